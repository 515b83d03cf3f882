using System.Numerics;

// Answers that whole-list scans gave many times a move, kept while the cards stay as they were:
// the list's version, the hand's version and the cards' clock all unchanged.
public partial class GameFieldInfo
{
    internal readonly CellClock cell_clock = new();

    private int field_count;

    private void InitCardIndex() => cardarr.Created = c => c.clock = cell_clock;

    // for answers about the face-up field cards of plain ranks only
    internal CardStamp StampNow() => new() { clock = cell_clock.Scoped, list = cardarr.Version, hand = hand_card_arr.Version };

    internal bool IsFresh(in CardStamp stamp)
        => stamp.clock == cell_clock.Scoped && stamp.list == cardarr.Version && stamp.hand == hand_card_arr.Version;

    // for answers that depend on the places only, not on ranks or face-up flags
    private CardStamp PlaceStampNow() => new() { clock = cell_clock.Places, list = cardarr.Version, hand = hand_card_arr.Version };

    private bool IsPlaceFresh(in CardStamp stamp)
        => stamp.clock == cell_clock.Places && stamp.list == cardarr.Version && stamp.hand == hand_card_arr.Version;

    // the cards by place as bits by list slot (PlaceBits)
    private readonly PlaceBits place_bits;
    internal PlaceBits Places => place_bits;

    /// <summary>Field cards not in the hand.</summary>
    public int GetFieldCardCount() => place_bits.FieldCount;

    /// <summary>The field cards by slot of the card list, one bit each.</summary>
    internal ReadOnlySpan<ulong> FieldBits() => place_bits.Field;

    /// <summary>The deck cards (not in the hand) by slot of the card list, one bit each.</summary>
    internal ReadOnlySpan<ulong> DeckBits() => place_bits.Deck;

    /// <summary>The cards of places other than the field and the deck that are not in the hand, one bit each.</summary>
    internal ReadOnlySpan<ulong> OtherBits() => place_bits.Other;

    /// <summary>Whether any field card is left.</summary>
    public bool HasFieldCard() => GetFieldCardCount() > 0;

    // the first card of the list that started in the hand (InitHandCard)
    private readonly InitHandCard init_hand;

    /// <summary>The first card of the list that started in the hand.</summary>
    public Cell? GetInitHandCard() => init_hand.Get();

    private readonly CardIdSlots id_slots;
    internal CardIdSlots IdSlots => id_slots;

    /// <summary>The first card of the list with the id, or none.</summary>
    public Cell? GetCard(int card_id) => id_slots.Find(card_id);

    /// <summary>The list slot of that very card while every id of the list is unique and indexed, else -1.</summary>
    internal int SlotOfCard(Cell card) => id_slots.SlotOf(card);

    // which kinds of modifier the list holds at all (ModifierKinds)
    private readonly ModifierKinds mod_kinds;
    internal ModifierKinds ModKinds => mod_kinds;

    /// <summary>Whether any card of the list carries a bomb, an up or down changer or a curtain: what a move changes.</summary>
    internal bool HasMoveMods() => mod_kinds.MoveEffects;

    // the deck's top card (TopDeckCard)
    internal readonly TopDeckCard top_deck;

    public Cell? GetTopDeckCard() => top_deck.Get();

    /// <summary>Whether any deck card is left.</summary>
    public bool HasDeckCard() => GetTopDeckCard() != null;

    // the deck sorted by depth, highest first (DeckOrder)
    private readonly DeckOrder deck_order;

    /// <summary>The deck cards not in the hand, highest depth first and in list order at equal depth, as
    /// <see cref="GetDeckSortArrDown"/> gives them; valid until the next change of the cards.</summary>
    internal ReadOnlySpan<Cell> DeckSortedDown() => deck_order.Get();

    // the read scope (RankScope), the overlap table (OverlapTable) and the face-up pass (FaceUpPass)
    internal readonly RankScope rank_scope;

    /// <summary>Opens a read-only stretch (or joins the one open) until the handle is disposed.</summary>
    internal ReadScopeHandle ReadScope() => rank_scope.Enter();

    internal readonly OverlapTable overlaps;

    /// <summary>Every change of the hand since it had this version and count laid one more card on it (so none left it).</summary>
    internal bool HandOnlyGrewSince(int version, int count) => hand_card_arr.Version - version == hand_card_arr.Count - count;

    private readonly FaceUpPass face_up;

    internal bool TryFaceUpBits(out ReadOnlySpan<ulong> ups) => face_up.TryBits(out ups);
}
