/// <summary>A count per rank (dealt cards, cards of the current run): a map from rank to count kept in arrays indexed by the rank.</summary>
public sealed class RankCounts
{
    private const int Slots = 64;
    private readonly int[] counts = new int[Slots];
    private readonly bool[] present = new bool[Slots];
    // ranks past the slots, which no deal produces
    private Dictionary<CardType, int>? others;

    public int this[CardType rank]
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get
        {
            int i = (int)rank;
            if ((uint)i < Slots && present[i]) return counts[i];
            return Other(rank);
        }
        set
        {
            Version++;
            int i = (int)rank;
            if ((uint)i < Slots)
            {
                counts[i] = value;
                present[i] = true;
                return;
            }
            (others ??= new Dictionary<CardType, int>())[rank] = value;
        }
    }

    private int Other(CardType rank)
    {
        if (TryGetValue(rank, out int n)) return n;
        throw new KeyNotFoundException($"no count for rank {rank}");
    }

    /// <summary>Bumped by every write, so a reader can keep what it works out from the counts.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Version++;
        Array.Clear(counts);
        Array.Clear(present);
        others?.Clear();
    }

    public bool TryGetValue(CardType rank, out int count)
    {
        int i = (int)rank;
        if ((uint)i < Slots)
        {
            count = counts[i];
            return present[i];
        }
        count = 0;
        return others != null && others.TryGetValue(rank, out count);
    }
}
