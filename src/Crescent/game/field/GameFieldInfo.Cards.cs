/*
 * Answers which cards lie on the field, in the deck or in the hand, and works out where deck cards
 * are drawn. Searches, counts and edits of the lists are passed to the CardQueries object, while
 * the short tests on place and hand order are settled here. A card in the hand may still carry the
 * place it came from, so the field and deck tests also rule out hand membership. The hand list is
 * read with its last item as the top card.
 */
using System.Numerics;

// The card lists' queries (CardQueries) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly CardQueries queries;

    public Cell AddCard(int card_id, float x, float y, float angle) => queries.AddCard(card_id, x, y, angle);
    public Cell AddCard(float x, float y, float angle) => queries.AddCard(x, y, angle);
    public void RemoveCard(int card_id) => queries.RemoveCard(card_id);
    public bool IsTopDeck(Cell card) => queries.IsTopDeck(card);
    public int GetDeckCount() => queries.GetDeckCount();
    public int GetFieldCardCount(CardType type) => queries.GetFieldCardCount(type);
    public int GetFieldModCount(CardModifier modifier) => queries.GetFieldModCount(modifier);
    public int GetUpCardCount(SuitType suit) => queries.GetUpCardCount(suit);
    public int GetUpCardCount(CardType type, SuitType suit) => queries.GetUpCardCount(type, suit);
    public int GetUpCardCount(CardType type) => queries.GetUpCardCount(type);
    public int GetUpCardNoHandCount(CardType type) => queries.GetUpCardNoHandCount(type);
    public int GetUpCardCount() => queries.GetUpCardCount();
    internal bool IsDepthDisabled(Cell card) => queries.IsDepthDisabled(card);
    public Cell[] GetCards(float x, float y) => queries.GetCards(x, y);
    public Cell? GetTopCard(float x, float y) => queries.GetTopCard(x, y);
    public Cell? GetCardPair(CardType type, float x, float y) => queries.GetCardPair(type, x, y);
    public Vector2 GetHandCardPos() => queries.GetHandCardPos();
    public void CheckCardHandExists() => queries.CheckCardHandExists();
    public void SetCardData(Cell card, CellData entry) => queries.SetCardData(card, entry);
    public int GetDeckCardCount() => queries.GetDeckCardCount();
    public cPoolInfo<Cell> GetDeckArr() => queries.GetDeckArr();
    public cPoolInfo<Cell> GetDeckSortArrDown() => queries.GetDeckSortArrDown();
    public cPoolInfo<Cell> GetDeckHandArr() => queries.GetDeckHandArr();
    public cPoolInfo<Cell> GetOriginalCardPool(StartCardPlace place) => queries.GetOriginalCardPool(place);
    public bool IsCardExists(Cell card, cPoolInfo<Cell> list) => queries.IsCardExists(card, list);
    internal static void StableSort(cPoolInfo<Cell> list, IComparer<Cell> comparer) => CardQueries.StableSort(list, comparer);

    // the core lists' own accessors
    public bool IsHandCard(Cell card) => IsInHand(card);

    /// <summary>
    /// The place alone is not enough: a card laid on the hand can still say field, and it must stop
    /// counting as one there.
    /// </summary>
    public bool IsFieldCard(Cell card) => card.place == StartCardPlace.field && !IsHandCard(card);

    public bool IsDeckCard(Cell card) => card.place == StartCardPlace.add_deck && !IsHandCard(card);

    /// <summary>
    /// Only the two ice families count as blocking; a modifier of another family gives false.
    /// </summary>
    public bool IsBlockCard(CardModifier modifier)
        => ModifierTable.Family(modifier) is ModifierFamily.ice or ModifierFamily.colour_ice;

    /// <summary>
    /// A negative index is raised to 0, so 0 is returned both for the first hand card and for a
    /// card without an index in the hand.
    /// </summary>
    public int GetCardHandDepth(Cell card) => Math.Max(HandIndexOf(card), 0);

    /// <summary>
    /// Hands out the hand list itself, so a caller that changes it changes the hand.
    /// </summary>
    public cPoolInfo<Cell> GetHandArr() => hand_card_arr;

    public Vector2 GetDeckCardPos(int n) => DeckCardPos(GetHandCardPos(), n);

    /// <summary>
    /// The offset to the left of the hand is 1.25 card widths plus a tenth of a width per step: n =
    /// 3 adds three steps. From max_deck_card on, the cards share one spot.
    /// </summary>
    internal Vector2 DeckCardPos(Vector2 hand, int n)
        => new(hand.X - 1.25f * card_width - card_width / 10 * Math.Min(n, max_deck_card), hand.Y);

    /// <summary>
    /// Runs opposite to n: 0 gives max_deck_card + 1 and max_deck_card gives 1. Unlike the
    /// position, n is not capped here.
    /// </summary>
    public int GetDeckCardDepth(int n) => max_deck_card - n + 1;


    public Cell? GetUpHandCard() => hand_card_arr.Count > 0 ? hand_card_arr[hand_card_arr.Count - 1]! : null;

    /// <summary>
    /// Sets the card under the top one; with fewer than two cards in the hand it sets null and
    /// returns false.
    /// </summary>
    public bool GetPrewHandCard(out Cell? card) => (card = hand_card_arr.Count >= 2 ? hand_card_arr[hand_card_arr.Count - 2]! : null) != null;


    public bool IsPreparedChainCard(Cell card) => IsCardExists(card, prepared_chain_card);
}
