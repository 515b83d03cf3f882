/// <summary>
/// The longest ready run from a card, kept per card id below <see cref="Limit"/>: the run's cards, its length,
/// the ranks whose candidates the search read, and the card it was found for with its rank.
/// Invariant: an entry holds while the same card keeps that rank and none of the ranks it read has changed
/// its candidates since it was stored, which the read scope reports through <see cref="MarkRankChanged"/>
/// and <see cref="MarkAllRanksChanged"/> on a clock of the memo's own; an entry checked in the scope
/// generation now open holds for the rest of it. Growing the memo empties it.
/// </summary>
internal sealed class RunMemo
{
    public const int Limit = 4096;
    private int width;
    private int[] generation = [];
    private int[] time = [];
    private Cell?[] card = [];
    private CardType[] rank = [];
    private int[] length = [];
    private int[] ranks = [];
    private Cell?[] cells = [];
    // when each rank's candidates last changed
    private int clock;
    private int[] rank_changed_at = [];

    /// <summary>The runs' cards: the run of a slot starts at slot × <see cref="Width"/>.</summary>
    public Cell?[] Cells => cells;

    public int Width => width;

    public int Length(int slot) => length[slot];

    /// <summary>The ranks whose candidates the search of the slot's run read, a bit each.</summary>
    public int ReadRanks(int slot) => ranks[slot];

    public void MarkRankChanged(int rank_index, int rank_count)
    {
        if (rank_changed_at.Length <= rank_index) rank_changed_at = new int[Math.Max(rank_index + 1, rank_count)];
        rank_changed_at[rank_index] = ++clock;
    }

    public void MarkAllRanksChanged(int rank_count)
    {
        if (rank_changed_at.Length < rank_count) rank_changed_at = new int[rank_count];
        Array.Fill(rank_changed_at, ++clock);
    }

    private bool RanksUnchangedSince(int read, int since)
    {
        while (read != 0)
        {
            int r = System.Numerics.BitOperations.TrailingZeroCount(read);
            if (rank_changed_at[r] > since) return false;
            read &= read - 1;
        }
        return true;
    }

    /// <summary>The slot that holds the card's longest run now, or -1 when it would take a search.</summary>
    public int Kept(Cell check_card, int scope_generation)
    {
        int id = check_card.card_id;
        if ((uint)id >= (uint)generation.Length || !ReferenceEquals(card[id], check_card)) return -1;
        if (generation[id] == scope_generation) return id;
        if (rank[id] != check_card.card || !RanksUnchangedSince(ranks[id], time[id])) return -1;
        generation[id] = scope_generation;
        return id;
    }

    /// <summary>Keeps the run just found for the card (its id below the limit); returns its slot.</summary>
    public int Store(Cell check_card, int scope_generation, Cell?[] run, int at, int run_length, int read_ranks)
    {
        int id = check_card.card_id;
        if (id >= generation.Length || run_length > width) Grow(id, run_length);
        RunBuffers.CopyCells(run, at, cells, id * width, run_length);
        length[id] = run_length;
        ranks[id] = read_ranks;
        card[id] = check_card;
        rank[id] = check_card.card;
        time[id] = clock;
        generation[id] = scope_generation;
        return id;
    }

    /// <summary>Room for the id and runs of the length; the memo starts empty again.</summary>
    private void Grow(int id, int run_length)
    {
        int ids = generation.Length;
        if (id >= ids) ids = Math.Min(Limit, Math.Max(id + 1, Math.Max(64, ids * 2)));
        int w = width;
        if (run_length > w) w = Math.Max(run_length, Math.Max(32, w * 2));
        generation = new int[ids];
        Array.Fill(generation, -1);
        time = new int[ids];
        card = new Cell?[ids];
        rank = new CardType[ids];
        length = new int[ids];
        ranks = new int[ids];
        cells = new Cell?[ids * w];
        width = w;
    }
}
