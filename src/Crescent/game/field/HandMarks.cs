/// <summary>
/// Hand membership by card id, asked for every card in almost every scan. Each id of the hand stack is
/// marked with its first and its last place in the stack, plus one.
/// Invariant: while <see cref="Exact"/> holds and the hand's version is the one marked, an id is in the hand
/// exactly when its first mark is not 0. Any change of the hand list (seen by its version) marks it again,
/// a single card laid on top only that card; a hand id of <see cref="Limit"/> or more leaves the marks inexact,
/// and the answers then come from a walk of the hand.
/// </summary>
internal sealed class HandMarks(cPoolInfo<Cell> hand, lPoolInfo<Cell> cards)
{
    public const int Limit = 4096;
    private int[] first = new int[64];
    private int[] last = new int[64];
    private int version = -1;
    private bool exact;
    private int count;
    private int cards_version = -1;

    public bool Contains(Cell card)
    {
        Sync();
        int id = card.card_id;
        if (exact) return (uint)id < (uint)first.Length && first[id] != 0;
        for (int i = 0; i < hand.Count; i++)
            if (hand[i]!.card_id == id) return true;
        return false;
    }

    /// <summary>Whether membership and depth go by the marks alone.</summary>
    public bool Exact
    {
        get
        {
            Sync();
            return exact;
        }
    }

    /// <summary>The first place of that very card in the hand, or -1.</summary>
    public int IndexOf(Cell card)
    {
        Sync();
        int id = card.card_id;
        if (exact && (uint)id < (uint)first.Length)
        {
            // an earlier place of the same card would carry the same id, so the marked place is the first
            int at = first[id] - 1;
            if (at >= 0 && ReferenceEquals(hand[at], card)) return at;
        }
        return hand.GetIndex(card);
    }

    /// <summary>How many cards lie on top of the last hand card with the card's id; -1 when none has it.</summary>
    public int Depth(Cell card)
    {
        Sync();
        int id = card.card_id;
        if (exact) return (uint)id < (uint)last.Length && last[id] != 0 ? hand.Count - last[id] : -1;
        for (int i = hand.Count - 1; i >= 0; i--)
            if (hand[i]!.card_id == id) return hand.Count - 1 - i;
        return -1;
    }

    private void Sync()
    {
        if (version == hand.Version) return;
        int n = hand.Count;
        if (exact && hand.Version == version + 1 && n == count + 1 && cards_version == cards.Version)
        {
            int id = hand[n - 1]!.card_id;
            if ((uint)id < (uint)first.Length)
            {
                if (first[id] == 0) first[id] = n;
                last[id] = n;
                count = n;
                version = hand.Version;
                return;
            }
        }
        MarkAll();
    }

    private void MarkAll()
    {
        Array.Clear(first);
        Array.Clear(last);
        exact = true;
        for (int i = 0; i < hand.Count; i++)
        {
            int id = hand[i]!.card_id;
            if ((uint)id >= Limit)
            {
                exact = false;
                continue;
            }
            if (id >= first.Length)
            {
                Array.Resize(ref first, Math.Max(id + 1, first.Length * 2));
                Array.Resize(ref last, first.Length);
            }
            if (first[id] == 0) first[id] = i + 1;
            last[id] = i + 1;
        }
        version = hand.Version;
        count = hand.Count;
        cards_version = cards.Version;
    }
}
