/// <summary>
/// The cards of the list as bits by slot: field cards, deck cards and cards of the other places, each not in
/// the hand, with the count of field cards; and the face-up cards among the deck and other bits.
/// Invariant: the place bits hold while the card list's version, the cards' place clock and the hand's version
/// are those they were built with; a single card laid on the hand (ids unique) only clears that card's bit.
/// The face-up bits hold while, in addition, no card off the field turned (the clock's other-ups count);
/// cards laid on the hand only leave them.
/// </summary>
internal sealed class PlaceBits(lPoolInfo<Cell> cards, cPoolInfo<Cell> hand, CellClock clock, HandMarks marks, CardIdSlots slots)
{
    private ulong[] field_bits = [];
    private ulong[] deck_bits = [];
    private ulong[] other_bits = [];
    private int words;
    private int field_count;
    private int stamp_places = -1, stamp_list = -1, stamp_hand = -1;
    private int hand_count;

    private ulong[] off_up = [];
    private int off_up_clock = -1, off_up_places = -1, off_up_list = -1, off_up_hand = -1, off_up_hand_count;

    /// <summary>Field cards not in the hand.</summary>
    public int FieldCount
    {
        get
        {
            Sync();
            return field_count;
        }
    }

    public ReadOnlySpan<ulong> Field
    {
        get
        {
            Sync();
            return new ReadOnlySpan<ulong>(field_bits, 0, words);
        }
    }

    public ReadOnlySpan<ulong> Deck
    {
        get
        {
            Sync();
            return new ReadOnlySpan<ulong>(deck_bits, 0, words);
        }
    }

    public ReadOnlySpan<ulong> Other
    {
        get
        {
            Sync();
            return new ReadOnlySpan<ulong>(other_bits, 0, words);
        }
    }

    /// <summary>Every change of the hand since it had this version and count laid one more card on it (so none left it).</summary>
    public bool HandOnlyGrewSince(int version, int count) => hand.Version - version == hand.Count - count;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Sync()
    {
        if (stamp_places != clock.Places || stamp_list != cards.Version || stamp_hand != hand.Version) Build();
    }

    private void Build()
    {
        if (TakeLaidHandCard()) return;
        var live = cards.Live;
        int n = (live.Length + 63) >> 6;
        if (field_bits.Length < n)
        {
            field_bits = new ulong[Math.Max(n, field_bits.Length * 2)];
            deck_bits = new ulong[field_bits.Length];
            other_bits = new ulong[field_bits.Length];
        }
        field_bits.AsSpan(0, n).Clear();
        deck_bits.AsSpan(0, n).Clear();
        other_bits.AsSpan(0, n).Clear();
        int count = 0;
        for (int i = 0; i < live.Length; i++)
        {
            var c = live[i];
            if (c.place == StartCardPlace.add_deck)
            {
                if (!marks.Contains(c)) deck_bits[i >> 6] |= 1UL << i;
                continue;
            }
            if (marks.Contains(c)) continue;
            if (c.place != StartCardPlace.field)
            {
                other_bits[i >> 6] |= 1UL << i;
                continue;
            }
            field_bits[i >> 6] |= 1UL << i;
            count++;
        }
        words = n;
        field_count = count;
        stamp_places = clock.Places;
        stamp_list = cards.Version;
        stamp_hand = hand.Version;
        hand_count = hand.Count;
    }

    /// <summary>
    /// The common change, one card laid on the hand and nothing else: only that card leaves the field or
    /// deck bits (hand membership goes by id, so this needs ids that are unique in the list).
    /// </summary>
    private bool TakeLaidHandCard()
    {
        int n = hand.Count;
        if (stamp_places != clock.Places || stamp_list != cards.Version
            || hand.Version != stamp_hand + 1 || n != hand_count + 1) return false;
        int slot = slots.SlotOf(hand[n - 1]!);
        if (slot < 0) return false;
        ulong bit = 1UL << slot;
        ref ulong word = ref field_bits[slot >> 6];
        if ((word & bit) != 0)
        {
            word &= ~bit;
            field_count--;
        }
        deck_bits[slot >> 6] &= ~bit;
        other_bits[slot >> 6] &= ~bit;
        stamp_hand = hand.Version;
        hand_count = n;
        return true;
    }

    /// <summary>The face-up cards of the deck and the other places that are not in the hand, one bit each.</summary>
    public ReadOnlySpan<ulong> OffFieldUp()
    {
        var d = Deck;
        var o = Other;
        int n = d.Length;
        if (off_up_clock == clock.OtherUps && off_up_places == clock.Places && off_up_list == cards.Version)
        {
            if (off_up_hand == hand.Version) return new ReadOnlySpan<ulong>(off_up, 0, n);
            // cards laid on the hand have left the deck and other bits, and no other card moved or turned
            if (HandOnlyGrewSince(off_up_hand, off_up_hand_count))
            {
                for (int w = 0; w < n; w++) off_up[w] &= d[w] | o[w];
                off_up_hand = hand.Version;
                off_up_hand_count = hand.Count;
                return new ReadOnlySpan<ulong>(off_up, 0, n);
            }
        }
        if (off_up.Length < n) off_up = new ulong[field_bits.Length];
        var live = cards.Live;
        for (int w = 0; w < n; w++)
        {
            ulong bits = d[w] | o[w], ups = 0;
            while (bits != 0)
            {
                int i = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                if (live[i].is_up) ups |= 1UL << i;
            }
            off_up[w] = ups;
        }
        off_up_clock = clock.OtherUps;
        off_up_places = clock.Places;
        off_up_list = cards.Version;
        off_up_hand = hand.Version;
        off_up_hand_count = hand.Count;
        return new ReadOnlySpan<ulong>(off_up, 0, n);
    }
}
