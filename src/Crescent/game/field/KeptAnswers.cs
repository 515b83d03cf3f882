/// <summary>
/// Which kinds of modifier the card list holds at all, so walks for them can be skipped on plain layouts.
/// Invariant: the answers hold while the list's version and the cards' modifier clock are those they were
/// worked out with; any modifier write ticks that clock.
/// </summary>
internal sealed class ModifierKinds(lPoolInfo<Cell> cards, CellClock clock)
{
    private int stamp_clock = -1, stamp_list = -1;
    private bool bombs, moves, block_suits, locks;

    /// <summary>A bomb on any card.</summary>
    public bool Bombs
    {
        get
        {
            Sync();
            return bombs;
        }
    }

    /// <summary>A bomb, an up or down changer or a curtain: what a move changes.</summary>
    public bool MoveEffects
    {
        get
        {
            Sync();
            return bombs || moves;
        }
    }

    /// <summary>A suit lock on any card.</summary>
    public bool BlockSuits
    {
        get
        {
            Sync();
            return block_suits;
        }
    }

    /// <summary>A lock that plays by suit or colour rather than by rank.</summary>
    public bool Locks
    {
        get
        {
            Sync();
            return locks;
        }
    }

    private void Sync()
    {
        if (stamp_clock == clock.Modifiers && stamp_list == cards.Version) return;
        bool b = false, m = false, s = false, l = false;
        foreach (var c in cards.Live)
        {
            ref readonly var row = ref ModifierTable.Get(c.modifier);
            if (row.Turn == ModifierTurn.bomb_tick) b = true;
            else if (row.Turn != ModifierTurn.none) m = true;
            if (row.Placement == ModifierPlacement.modifier_suits) s = true;
            if (row.Placement != ModifierPlacement.rank) l = true;
        }
        bombs = b;
        moves = m;
        block_suits = s;
        locks = l;
        stamp_clock = clock.Modifiers;
        stamp_list = cards.Version;
    }
}

/// <summary>
/// The first card of the list whose place is the hand (the card a level starts with in the hand).
/// Invariant: the answer holds while the list's version and the cards' place clock are those it was found with.
/// </summary>
internal sealed class InitHandCard(lPoolInfo<Cell> cards, CellClock clock)
{
    private int stamp_places = -1, stamp_list = -1;
    private Cell? card;

    public Cell? Get()
    {
        if (stamp_places == clock.Places && stamp_list == cards.Version) return card;
        Cell? found = null;
        foreach (var c in cards.Live)
        {
            if (c.place == StartCardPlace.hand)
            {
                found = c;
                break;
            }
        }
        card = found;
        stamp_places = clock.Places;
        stamp_list = cards.Version;
        return found;
    }
}

/// <summary>
/// The deck's top card: the first of the greatest depth among the deck cards not in the hand.
/// Invariant: the answer holds while the list's version, the place clock, the deck-depth clock and the hand's
/// version are those it was found with or given with (<see cref="Set"/>); cards only laid on the hand keep it
/// unless the top card went there.
/// </summary>
internal sealed class TopDeckCard(lPoolInfo<Cell> cards, cPoolInfo<Cell> hand, CellClock clock, HandMarks marks, PlaceBits places)
{
    private int stamp_places = -1, stamp_list = -1, stamp_depths = -1, stamp_hand = -1, hand_count;
    private Cell? top;

    public Cell? Get()
    {
        if (stamp_depths == clock.DeckDepths && stamp_places == clock.Places && stamp_list == cards.Version)
        {
            if (stamp_hand == hand.Version) return top;
            if (places.HandOnlyGrewSince(stamp_hand, hand_count) && (top == null || !marks.Contains(top)))
            {
                stamp_hand = hand.Version;
                hand_count = hand.Count;
                return top;
            }
        }
        Cell? found = null;
        var live = cards.Live;
        var deck = places.Deck;
        for (int w = 0; w < deck.Length; w++)
        {
            ulong bits = deck[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (found == null || c.depth > found.depth) found = c;
            }
        }
        Set(found);
        return found;
    }

    /// <summary>The top as of now, from a caller that has just given every deck card a lower depth than the one
    /// before in an order that holds exactly the deck cards: its first card, or none for an empty deck.</summary>
    public void Set(Cell? first)
    {
        top = first;
        stamp_places = clock.Places;
        stamp_list = cards.Version;
        stamp_hand = hand.Version;
        stamp_depths = clock.DeckDepths;
        hand_count = hand.Count;
    }
}

/// <summary>An answer kept for one generation of the read scope: it holds while that generation stands.</summary>
internal struct GenerationAnswer
{
    private int generation;
    private int value;

    public static GenerationAnswer None => new() { generation = -1 };

    public readonly bool TryGet(int now, out int answer)
    {
        answer = value;
        return generation == now;
    }

    public void Set(int now, int answer)
    {
        generation = now;
        value = answer;
    }
}
