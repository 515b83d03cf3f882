// Answers that whole-list scans gave many times a move, kept while the cards stay as they were:
// the list's version, the hand's version and the cards' clock all unchanged.
public partial class GameFieldInfo
{
    private readonly CellClock cell_clock = new();

    private struct CardStamp
    {
        public int clock, list, hand;
    }

    private static readonly CardStamp NoStamp = new() { clock = -1, list = -1, hand = -1 };

    private int field_count;
    private CardStamp init_hand_stamp = NoStamp;
    private Cell? init_hand;

    private void InitCardIndex() => cardarr.Created = c => c.clock = cell_clock;

    // for answers about the face-up field cards of plain ranks only
    private CardStamp StampNow() => new() { clock = cell_clock.Scoped, list = cardarr.Version, hand = hand_card_arr.Version };

    private bool IsFresh(in CardStamp stamp)
        => stamp.clock == cell_clock.Scoped && stamp.list == cardarr.Version && stamp.hand == hand_card_arr.Version;

    // for answers that depend on the places only, not on ranks or face-up flags
    private CardStamp PlaceStampNow() => new() { clock = cell_clock.Places, list = cardarr.Version, hand = hand_card_arr.Version };

    private bool IsPlaceFresh(in CardStamp stamp)
        => stamp.clock == cell_clock.Places && stamp.list == cardarr.Version && stamp.hand == hand_card_arr.Version;

    // the cards by place as bits by list slot (PlaceBits)
    private readonly PlaceBits place_bits;

    /// <summary>Field cards not in the hand.</summary>
    public int GetFieldCardCount() => place_bits.FieldCount;

    /// <summary>The field cards by slot of the card list, one bit each.</summary>
    private ReadOnlySpan<ulong> FieldBits() => place_bits.Field;

    /// <summary>The deck cards (not in the hand) by slot of the card list, one bit each.</summary>
    private ReadOnlySpan<ulong> DeckBits() => place_bits.Deck;

    /// <summary>The cards of places other than the field and the deck that are not in the hand, one bit each.</summary>
    private ReadOnlySpan<ulong> OtherBits() => place_bits.Other;

    /// <summary>The face-up cards of the deck and the other places that are not in the hand, one bit each.</summary>
    private ReadOnlySpan<ulong> OffFieldUpBits() => place_bits.OffFieldUp();

    /// <summary>Whether any field card is left.</summary>
    public bool HasFieldCard() => GetFieldCardCount() > 0;

    /// <summary>The first card of the list that started in the hand.</summary>
    public Cell? GetInitHandCard()
    {
        if (init_hand_stamp.clock == cell_clock.Places && init_hand_stamp.list == cardarr.Version) return init_hand;
        Cell? found = null;
        foreach (var c in cardarr.Live)
        {
            if (c.place == StartCardPlace.hand)
            {
                found = c;
                break;
            }
        }
        init_hand = found;
        init_hand_stamp = PlaceStampNow();
        return found;
    }

    private readonly CardIdSlots id_slots;

    /// <summary>The first card of the list with the id, or none.</summary>
    public Cell? GetCard(int card_id) => id_slots.Find(card_id);

    /// <summary>The list slot of that very card while every id of the list is unique and indexed, else -1.</summary>
    private int SlotOfCard(Cell card) => id_slots.SlotOf(card);

    // which kinds of modifier the list holds at all, so walks for them can be skipped on plain layouts
    private int mod_kinds_clock = -1, mod_kinds_list = -1;
    private bool has_bomb_mods, has_move_mods, has_block_suit_mods, has_lock_mods;

    private void SyncModKinds()
    {
        if (mod_kinds_clock == cell_clock.Modifiers && mod_kinds_list == cardarr.Version) return;
        bool bombs = false, moves = false, suits = false, locks = false;
        foreach (var c in cardarr.Live)
        {
            ref readonly var row = ref ModifierTable.Get(c.modifier);
            if (row.Turn == ModifierTurn.bomb_tick) bombs = true;
            else if (row.Turn != ModifierTurn.none) moves = true;
            if (row.Placement == ModifierPlacement.modifier_suits) suits = true;
            if (row.Placement != ModifierPlacement.rank) locks = true;
        }
        has_block_suit_mods = suits;
        has_lock_mods = locks;
        has_bomb_mods = bombs;
        has_move_mods = moves;
        mod_kinds_clock = cell_clock.Modifiers;
        mod_kinds_list = cardarr.Version;
    }

    /// <summary>Whether any card of the list carries a bomb.</summary>
    private bool HasBombMods()
    {
        SyncModKinds();
        return has_bomb_mods;
    }

    /// <summary>Whether any card of the list carries a suit lock.</summary>
    private bool HasBlockSuitMods()
    {
        SyncModKinds();
        return has_block_suit_mods;
    }

    /// <summary>Whether any card of the list carries a lock that plays by suit or colour rather than by rank.</summary>
    private bool HasLockMods()
    {
        SyncModKinds();
        return has_lock_mods;
    }

    /// <summary>Whether every id of the list is unique and indexed, so a card's slot follows from its id.</summary>
    private bool IdsUnique() => id_slots.Unique;

    /// <summary>Whether any card of the list carries a bomb, an up or down changer or a curtain: what a move changes.</summary>
    private bool HasMoveMods()
    {
        SyncModKinds();
        return has_bomb_mods || has_move_mods;
    }

    // the deck's top card: the first of the greatest depth among deck cards not in the hand
    private CardStamp top_deck_stamp = NoStamp;
    private int top_deck_depths = -1, top_deck_hand_count;
    private Cell? top_deck;

    public Cell? GetTopDeckCard()
    {
        if (top_deck_depths == cell_clock.DeckDepths && top_deck_stamp.clock == cell_clock.Places && top_deck_stamp.list == cardarr.Version)
        {
            if (top_deck_stamp.hand == hand_card_arr.Version) return top_deck;
            // cards only laid on the hand: the top stays unless it went there itself
            if (HandOnlyGrewSince(top_deck_stamp.hand, top_deck_hand_count) && (top_deck == null || !IsInHand(top_deck)))
            {
                top_deck_stamp.hand = hand_card_arr.Version;
                top_deck_hand_count = hand_card_arr.Count;
                return top_deck;
            }
        }
        Cell? top = null;
        var live = cardarr.Live;
        var deck = DeckBits();
        for (int w = 0; w < deck.Length; w++)
        {
            ulong bits = deck[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (top == null || c.depth > top.depth) top = c;
            }
        }
        top_deck = top;
        top_deck_stamp = PlaceStampNow();
        top_deck_depths = cell_clock.DeckDepths;
        top_deck_hand_count = hand_card_arr.Count;
        return top;
    }

    /// <summary>Whether any deck card is left.</summary>
    public bool HasDeckCard() => GetTopDeckCard() != null;
}
