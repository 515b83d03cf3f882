/// <summary>
/// The slot in the card list of each card id below <see cref="Limit"/>, for look-ups by id.
/// Invariant: while the list's version is the one indexed, the slot of an id is that of its first card
/// in the list, or -1 when no card has it. Card ids are only written as a card joins the list, so only a
/// change of the list (its version) invalidates the slots; ids at or past the limit are found by a walk.
/// </summary>
internal sealed class CardIdSlots(lPoolInfo<Cell> cards)
{
    public const int Limit = 4096;
    private int[] slots = [];
    private int version = -1;
    private bool unique;

    /// <summary>The first card of the list with the id, or none.</summary>
    public Cell? Find(int card_id)
    {
        Sync();
        var live = cards.Live;
        if ((uint)card_id < (uint)slots.Length)
        {
            int slot = slots[card_id];
            return slot < 0 ? null : live[slot];
        }
        foreach (var c in live)
            if (c.card_id == card_id) return c;
        return null;
    }

    /// <summary>The list slot of that very card while every id of the list is unique and indexed, else -1.</summary>
    public int SlotOf(Cell card)
    {
        Sync();
        int id = card.card_id;
        if (!unique || (uint)id >= (uint)slots.Length) return -1;
        int slot = slots[id];
        return slot >= 0 && ReferenceEquals(cards.Live[slot], card) ? slot : -1;
    }

    /// <summary>Every id of the list is indexed and held by one card only.</summary>
    public bool Unique
    {
        get
        {
            Sync();
            return unique;
        }
    }

    private void Sync()
    {
        if (version != cards.Version) Build();
    }

    private void Build()
    {
        var live = cards.Live;
        int size = 0;
        foreach (var c in live)
            if ((uint)c.card_id < Limit && c.card_id >= size) size = c.card_id + 1;
        if (slots.Length < size) slots = new int[Math.Max(size, Math.Min(Limit, slots.Length * 2))];
        Array.Fill(slots, -1);
        bool all = true;
        for (int i = 0; i < live.Length; i++)
        {
            int id = live[i].card_id;
            if ((uint)id >= (uint)slots.Length) all = false;
            else if (slots[id] < 0) slots[id] = i;
            else all = false;
        }
        unique = all;
        version = cards.Version;
    }
}
