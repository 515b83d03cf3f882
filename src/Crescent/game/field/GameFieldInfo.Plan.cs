// The deal plan of run lengths, owned by DealPlan
public partial class GameFieldInfo
{
    /// <summary>
    /// These members hold no state or logic: arguments and results pass unchanged to and from deal,
    /// which must therefore be set before the first call. A change to a planning rule belongs in
    /// that object, while a change to a signature has to be made in both places.
    /// </summary>
    public void CreateGamePlan() => deal.CreateGamePlan();
    public int GetBlockCardCount() => deal.GetBlockCardCount();
    public int GetFieldPlusWildCardPlan() => deal.GetFieldPlusWildCardPlan();
    public void CreateMainGamePlan() => deal.CreateMainGamePlan();
    public void CreateGamePlanExtra(float potion) => deal.CreateGamePlanExtra(potion);
    public void CreateGamePlanNoExtra(float potion) => deal.CreateGamePlanNoExtra(potion);
    /// <summary>
    /// The caller supplies the list and the block count; nothing is checked here, so preconditions
    /// on either are those of the deal's own method.
    /// </summary>
    public void CorrectChainWithBlockCards(sPoolInfo<int> list, int block_count)
        => deal.CorrectChainWithBlockCards(list, block_count);
    public void RandomizeMaxChain(sPoolInfo<int> list) => deal.RandomizeMaxChain(list);
    /// <summary>
    /// Two results come back from one call: the return value and the out length, both filled by the
    /// deal.
    /// </summary>
    public int GetMaxChainLength(out int length) => deal.GetMaxChainLength(out length);
    public void CheckMaxChainLength() => deal.CheckMaxChainLength();
    public void ClearZeroChain() => deal.ClearZeroChain();
    public void AddRandomChainInGame() => deal.AddRandomChainInGame();
    public void CreateLastChainFromZero() => deal.CreateLastChainFromZero();
    public void InitCardChain() => deal.InitCardChain();
    /// <summary>
    /// May return null, so callers need a branch for no card found.
    /// </summary>
    public Cell? GetNextEmptyUpCard() => deal.GetNextEmptyUpCard();
    public bool IsChainCard() => deal.IsChainCard();
    public int GetNotZeroChainLength() => deal.GetNotZeroChainLength();
    public void MoveChainRandomUp() => deal.MoveChainRandomUp();
    public bool IsComboNextStarLimit(int max_chain_length) => deal.IsComboNextStarLimit(max_chain_length);
    public bool IsComboStarLimit(int max_chain_length) => deal.IsComboStarLimit(max_chain_length);
    public void AddChainCardCount(CardType type) => deal.AddChainCardCount(type);
    public void AddChainCardType(CardType type) => deal.AddChainCardType(type);
    public int[] GetRealChainLength() => deal.GetRealChainLength();
    public int[] GetRealUpCardCount() => deal.GetRealUpCardCount();
    public int[] GetSameCardCount() => deal.GetSameCardCount();
}
