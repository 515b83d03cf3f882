// The hidden rewards (RewardCards) behind the model's named operations.
public partial class GameFieldInfo
{
    /// <summary>
    /// Readonly, so it can be assigned only during construction. Every operation below goes
    /// straight to it, and none works before it is set.
    /// </summary>
    private readonly RewardCards rewards;

    public cPoolInfo<Cell> GetIntersectCardsNextDepth(Cell card) => rewards.GetIntersectCardsNextDepth(card);
    /// <summary>
    /// The returned pool holds one depth with each card, while the out value reports the maximum
    /// depth from the same call.
    /// </summary>
    public sPoolInfo<CardDownDepthInfo> GetDownDepthInfo(out int max_down_depth) => rewards.GetDownDepthInfo(out max_down_depth);
    public cPoolInfo<Cell> GetLostRewardsCardPool() => rewards.GetLostRewardsCardPool();
    public cPoolInfo<Cell> GetLostRewardsCardPoolAll() => rewards.GetLostRewardsCardPoolAll();
    public void ClearIntersectCardsLostRewards(cPoolInfo<Cell> pool, Cell card) => rewards.ClearIntersectCardsLostRewards(pool, card);
    public cPoolInfo<Cell> GetLostRewardsRandomCard(int count) => rewards.GetLostRewardsRandomCard(count);
    public void PrepareRewardCard() => rewards.PrepareRewardCard();
    public void PrepareRewardMod() => rewards.PrepareRewardMod();
    /// <summary>
    /// This overload names the modifier and the number to add; the version without arguments leaves
    /// both to the rewards object.
    /// </summary>
    public void PrepareRewardMod(CardModifier modifier, int addnum) => rewards.PrepareRewardMod(modifier, addnum);
    public cPoolInfo<Cell> GetLostRewardsRandomCardCoins() => rewards.GetLostRewardsRandomCardCoins();
}
