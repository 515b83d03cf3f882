/// <summary>
/// The move rule over the rank cycle 2 … K, A: which field card may go onto a hand card, and each rank's
/// neighbours in the cycle.
/// Invariant: <see cref="RankIndex"/> of a type is its place in the model's rank order (-1 when it has none);
/// the order never changes, so the slot table made from it at construction stays exact.
/// </summary>
internal sealed class MoveRule
{
    private readonly CardType[] cardorder;
    // the place in the cycle of every known type that is not a plain rank (blank, bonus cards)
    private readonly sbyte[] rank_slots;

    public MoveRule(CardType[] cardorder)
    {
        this.cardorder = cardorder;
        rank_slots = new sbyte[(int)CardType.plus_9 + 1];
        for (int t = 0; t < rank_slots.Length; t++) rank_slots[t] = (sbyte)Array.IndexOf(cardorder, (CardType)t);
    }

    /// <summary>Rank neighbours in the cycle 2 … K, A; a type outside the cycle counts as the first rank.</summary>
    public void GetNextChainCard(CardType type, out CardType prev, out CardType next)
    {
        int i = RankIndex(type);
        if (i < 0) i = 0;
        int last = cardorder.Length - 1;
        prev = cardorder[i == 0 ? last : i - 1];
        next = cardorder[i == last ? 0 : i + 1];
    }

    /// <summary>Place of the type in the rank cycle, or -1; a plain rank is found at its own slot without a search.</summary>
    public int RankIndex(CardType type)
    {
        int i = (int)type - 1;
        if ((uint)i < (uint)cardorder.Length && cardorder[i] == type) return i;
        uint t = (uint)type;
        return t < (uint)rank_slots.Length ? rank_slots[t] : Array.IndexOf(cardorder, type);
    }

    public bool IsDefaultCard(CardType type) => RankIndex(type) >= 0;

    public bool IsNeighbourRank(CardType of, CardType type)
    {
        NeighbourRanks(of, out var prev, out var next);
        return type == prev || type == next;
    }

    /// <summary><see cref="GetNextChainCard"/> without a division.</summary>
    public void NeighbourRanks(CardType type, out CardType prev, out CardType next)
    {
        int n = cardorder.Length, i = Math.Max(RankIndex(type), 0);
        prev = cardorder[i == 0 ? n - 1 : i - 1];
        next = cardorder[i + 1 == n ? 0 : i + 1];
    }

    /// <summary>Whether the field card may go onto the hand card: a wild hand takes anything, a modifier may play by
    /// colour or suit instead of rank, a suit card by suit, any other by a neighbouring rank.</summary>
    public bool IsPutCard(Cell card, Cell? hand)
    {
        if (hand == null) return false;
        int type = (int)card.card;
        if (type >= 14 && type <= 32 && card.card is not (CardType.wild_black or CardType.wild_red or CardType.suit)) return false;
        if (hand.card == CardType.wild) return true;
        switch (ModifierTable.Get(card.modifier).Placement)
        {
            case ModifierPlacement.black_suit: return CardKinds.IsBlack(hand.suit);
            case ModifierPlacement.red_suit: return !CardKinds.IsBlack(hand.suit);
            case ModifierPlacement.always: return true;
            case ModifierPlacement.modifier_suits:
                return hand.suit == card.modifier_suit || hand.suit == card.modifier_suit_1
                    || hand.suit == card.modifier_suit_2 || hand.suit == card.modifier_suit_3;
        }
        if (hand.card == CardType.suit || card.card == CardType.suit) return hand.suit == card.suit;
        GetNextChainCard(hand.card, out var prev, out var next);
        return card.card == prev || card.card == next;
    }
}
