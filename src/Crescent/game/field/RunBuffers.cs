/// <summary>
/// The run search's flat buffers: run r holds <see cref="Length"/>(r) cards from r × <see cref="Width"/> on,
/// with their ids and ranks alongside for the comparisons, and the ranks whose candidates the search read.
/// Invariant: the runs hold from <see cref="Start"/> to the next start; the buffers only grow, and a growth
/// that keeps the width keeps the runs, so a reader takes <see cref="Cells"/> after the search, not before.
/// </summary>
internal sealed class RunBuffers
{
    private int width;
    private int capacity;
    private int count;
    private Cell?[] cells = [];
    private int[] ids = [];
    private CardType[] types = [];
    private int[] length = [];

    /// <summary>Rank bits the search read, for the run memo.</summary>
    public int Ranks;

    public Cell?[] Cells => cells;
    public int Width => width;
    public int Count => count;

    public int Length(int run) => length[run];

    /// <summary>Empties the buffers for runs of up to the width, with room for at least that many runs.</summary>
    public void Start(int run_width, int min_capacity)
    {
        if (run_width > width) Size(run_width, Math.Max(capacity, min_capacity));
        count = 0;
        Ranks = 0;
    }

    public int NewRun()
    {
        if (count == capacity) Size(width, capacity * 2);
        length[count] = 0;
        return count++;
    }

    /// <summary>A new run that starts as the first cards of another.</summary>
    public int Branch(int run, int prefix)
    {
        int branch = NewRun();
        int from = run * width, to = branch * width;
        CopyCells(cells, from, cells, to, prefix);
        for (int i = 0; i < prefix; i++)
        {
            ids[to + i] = ids[from + i];
            types[to + i] = types[from + i];
        }
        length[branch] = prefix;
        return branch;
    }

    /// <summary>Adds the card to the run, carrying the rank it has for the search.</summary>
    public void Push(int run, Cell card, CardType rank)
    {
        int at = run * width + length[run]++;
        cells[at] = card;
        ids[at] = card.card_id;
        types[at] = rank;
    }

    /// <summary>Copies a run's cards one at a time: for the few a run holds this beats Array.Copy's bulk move
    /// of references, which goes through the runtime's native copy.</summary>
    public static void CopyCells(Cell?[] from, int at, Cell?[] to, int dest, int count)
    {
        for (int i = 0; i < count; i++) to[dest + i] = from[at + i];
    }

    /// <summary>The first of the longest runs.</summary>
    public int Longest()
    {
        int best = 0;
        for (int r = 1; r < count; r++)
            if (length[r] > length[best]) best = r;
        return best;
    }

    public bool InRun(int run, int prefix, int id)
    {
        var span = ids.AsSpan(run * width, prefix);
        for (int i = 0; i < span.Length; i++)
            if (span[i] == id) return true;
        return false;
    }

    /// <summary>Another run already follows the same rank sequence with the rank next: that branch adds nothing.</summary>
    public bool IsDuplicate(CardType next, int own, int k)
    {
        var t = types;
        int w = width, ownAt = own * w;
        for (int r = 0; r < count; r++)
        {
            if (r == own || length[r] < k + 1) continue;
            int at = r * w;
            int same = t[at + k] == next ? 1 : 0;
            for (int p = 0; p < k; p++)
                if (t[at + p] == t[ownAt + p]) same++;
            if (same >= k) return true;
        }
        return false;
    }

    private void Size(int run_width, int run_capacity)
    {
        var c = new Cell?[run_width * run_capacity];
        var i = new int[run_width * run_capacity];
        var t = new CardType[run_width * run_capacity];
        var l = new int[run_capacity];
        if (run_width == width)
        {
            Array.Copy(cells, c, cells.Length);
            Array.Copy(ids, i, ids.Length);
            Array.Copy(types, t, types.Length);
            Array.Copy(length, l, length.Length);
        }
        cells = c;
        ids = i;
        types = t;
        length = l;
        width = run_width;
        capacity = run_capacity;
    }

    /// <summary>The buffer's first length items, the buffer grown first when short; the deal's rank walks and the run search share it.</summary>
    public static Span<T> Scratch<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[length];
        return buffer.AsSpan(0, length);
    }
}
