/// <summary>
/// The deck cards not in the hand, highest depth first and, at equal depth, by list slot: the order
/// <see cref="GameFieldInfo.GetDeckSortArrDown"/> builds, kept across draws, where each draw takes the first card
/// and gives the rest new depths in the same order.
/// Invariant: the kept entries have distinct slots, each with the card it held when kept. They are checked on
/// every read, not trusted to a clock: entries whose slot has left the deck bits are dropped, and the rest stand
/// when each slot still holds its card, their depths as they are now keep the order above, and they number the
/// deck bits. They are then exactly the deck bits' cards, in the order a rebuilt and sorted list has (that order is
/// total, by depth and then slot); otherwise the order is built again. So no write needs to tell it anything.
/// </summary>
internal sealed class DeckOrder(lPoolInfo<Cell> cards, PlaceBits places)
{
    private Cell[] order = [];
    private int[] slots = [];
    private int head, count;

    public ReadOnlySpan<Cell> Get()
    {
        if (!Check()) Build();
        return new ReadOnlySpan<Cell>(order, head, count - head);
    }

    private bool Check()
    {
        var deck = places.Deck;
        var live = cards.Live;
        var cells = order.AsSpan(0, count);
        var at = slots.AsSpan(0, count);
        int h = head;
        // the cards a draw took lie first: they only move the head
        while (h < at.Length && !InDeck(deck, at[h])) h++;
        head = h;
        int kept = h, lastDepth = int.MaxValue, lastSlot = -1;
        for (int i = h; i < at.Length; i++)
        {
            int slot = at[i];
            if (!InDeck(deck, slot)) continue;
            var c = cells[i];
            if ((uint)slot >= (uint)live.Length || !ReferenceEquals(live[slot], c)) return false;
            int depth = c.depth;
            if (depth > lastDepth || (depth == lastDepth && slot < lastSlot)) return false;
            lastDepth = depth;
            lastSlot = slot;
            if (kept != i)
            {
                cells[kept] = c;
                at[kept] = slot;
            }
            kept++;
        }
        count = kept;
        int bits = 0;
        foreach (ulong w in deck) bits += System.Numerics.BitOperations.PopCount(w);
        return bits == kept - h;
    }

    private static bool InDeck(ReadOnlySpan<ulong> deck, int slot)
        => (uint)(slot >> 6) < (uint)deck.Length && (deck[slot >> 6] & (1UL << slot)) != 0;

    private void Build()
    {
        var deck = places.Deck;
        var live = cards.Live;
        int n = 0;
        foreach (ulong w in deck) n += System.Numerics.BitOperations.PopCount(w);
        if (order.Length < n)
        {
            order = new Cell[Math.Max(n, order.Length * 2)];
            slots = new int[order.Length];
        }
        head = 0;
        count = 0;
        for (int w = 0; w < deck.Length; w++)
        {
            ulong bits = deck[w];
            while (bits != 0)
            {
                int slot = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                // an insertion by depth, highest first, after the equal ones (the list order holds among them)
                var c = live[slot];
                int depth = c.depth, j = count - 1;
                while (j >= 0 && order[j].depth < depth)
                {
                    order[j + 1] = order[j];
                    slots[j + 1] = slots[j];
                    j--;
                }
                order[j + 1] = c;
                slots[j + 1] = slot;
                count++;
            }
        }
    }
}
