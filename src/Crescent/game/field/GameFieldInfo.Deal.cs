// Ranks and suits of the cards that turn face up, chosen by DealPlan
public partial class GameFieldInfo
{
    public CardType GetRandomCard() => deal.GetRandomCard();
    public CardType GetUniqueUpCardType(CardType check_type) => deal.GetUniqueUpCardType(check_type);
    public sPoolInfo<CardType> GetCardPoolWeigthLimit(int top_limit_val) => deal.GetCardPoolWeigthLimit(top_limit_val);
    public sPoolInfo<CardType> GetFieldBreakTapePool() => deal.GetFieldBreakTapePool();
    public CardType GetFieldAndHandBreakCardType() => deal.GetFieldAndHandBreakCardType();
    public CardType GetFieldAndHandBreakCardTypeForHand() => deal.GetFieldAndHandBreakCardTypeForHand();
    public CardType GetRandomNextChainCardField() => deal.GetRandomNextChainCardField();
    /// <summary>
    /// This overload works from a given card, a chain length and a user count; the one without
    /// arguments leaves all of these to DealPlan.
    /// </summary>
    public CardType GetRandomNextChainCardField(Cell check_card, int chain_length, int user_count)
        => deal.GetRandomNextChainCardField(check_card, chain_length, user_count);
    public CardType GetRandomLimitChainCardField(Cell check_card, int next_chain_length)
        => deal.GetRandomLimitChainCardField(check_card, next_chain_length);
    public CardType GetMinFildCountCard(sPoolInfo<CardType> list) => deal.GetMinFildCountCard(list);
    public CardType GetMinChainCard(sPoolInfo<CardType> list) => deal.GetMinChainCard(list);
    /// <summary>
    /// Returns nothing, unlike the choosers around it: it works on the card passed in.
    /// </summary>
    public void CreateCardType(Cell up_card) => deal.CreateCardType(up_card);
    public SuitType GetRandomSuitType() => deal.GetRandomSuitType();
    public sPoolInfo<SuitType> GetFreeCardSuit(CardType rank) => deal.GetFreeCardSuit(rank);
    public void RemovePoolSuit(SuitType suit) => deal.RemovePoolSuit(suit);
    public int GetPoolSuitIndex(SuitType suit) => deal.GetPoolSuitIndex(suit);
    public SuitType GetRandomSuitTypeForCard(CardType rank) => deal.GetRandomSuitTypeForCard(rank);
    /// <summary>
    /// The suit is meant to be read only when the result is true.
    /// </summary>
    public bool TryGetRandomSuitBlock(out SuitType suit) => deal.TryGetRandomSuitBlock(out suit);
    public SuitType GetRandomSuitType(CardType rank) => deal.GetRandomSuitType(rank);
    /// <summary>
    /// Exposes DealPlan's own BlockSuits pool, so its contents are shared with the plan.
    /// </summary>
    internal sPoolInfo<SuitType> tmp_block_suit => deal.BlockSuits;

    /// <summary>
    /// Both results are out parameters, so whatever the caller held in them is replaced.
    /// </summary>
    internal void GatherSuits(CardType rank, out int shown, out SuitCounts counts)
        => deal.GatherSuits(rank, out shown, out counts);
    /// <summary>
    /// Takes the totals by ref, so the caller must set them first, normally to zero, and earlier
    /// values can flow into the result.
    /// </summary>
    internal void GatherSuitsByScan(CardType rank, ref int shown, ref SuitCounts counts)
        => deal.GatherSuitsByScan(rank, ref shown, ref counts);

    /// <summary>Face-up field cards of one rank per suit, by suit value.</summary>
    internal struct SuitCounts
    {
        /// <summary>
        /// One counter per suit value, zero in a default struct. Cards without a suit and cards
        /// with the disabled suit have counters of their own, so they do not blur the four real
        /// suits.
        /// </summary>
        public int none, heart, diamonds, spades, clubs, disabled;

        /// <summary>
        /// Changes the struct in place: call it on a variable or a ref, since counts added to a
        /// copy are lost.
        /// </summary>
        public void Add(SuitType suit)
        {
            // A value outside these six is skipped without an error. A new suit needs a case here
            // and an arm in Of.
            switch (suit)
            {
                case SuitType.heart: heart++; break;
                case SuitType.diamonds: diamonds++; break;
                case SuitType.spades: spades++; break;
                case SuitType.clubs: clubs++; break;
                case SuitType.none: none++; break;
                case SuitType.disabled: disabled++; break;
            }
        }

        /// <summary>
        /// Reads back what Add counted: after heart, heart and none, heart gives 2, none gives 1
        /// and spades 0. A suit without a counter gives 0.
        /// </summary>
        public readonly int Of(SuitType suit) => suit switch
        {
            SuitType.heart => heart,
            SuitType.diamonds => diamonds,
            SuitType.spades => spades,
            SuitType.clubs => clubs,
            SuitType.none => none,
            SuitType.disabled => disabled,
            _ => 0,
        };
    }
}
