/*
 * Exercises the item ledger of the data manager: grants, removals, name lookup, achievements and
 * the gift. Each test builds its own DataHarness, changes items through h.Data and reads the
 * counts and lifetime totals back. Redraw requests are entities in the harness world, so they are
 * counted through Refreshes rather than read from the data manager.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class PlayerItemsTests
{
    /// <summary>
    /// Flushes the world first so that entities just created show up in the filter. Nothing here
    /// removes the components, so the count is cumulative within a test.
    /// </summary>
    private static int Refreshes(DataHarness h, PlayerItemType type)
    {
        h.World.Flush();
        var filter = h.World.Filter<UIDataRefreshComponent>();
        int n = 0;
        foreach (int i in filter)
            if (filter.Get<UIDataRefreshComponent>(i).itemtype == type) n++;
        return n;
    }

    [Fact]
    public void FirstLookupOfAnItemCreatesOneRecordThatIsSaved()
    {
        using var h = new DataHarness();
        Assert.Equal(0, h.Data.GetPlayerItemCount(PlayerItemType.star));
        Assert.Equal(0, h.Data.GetPlayerItemCount(PlayerItemType.star));
        // Two lookups must share one record: Single fails if the second had added a duplicate.
        var item = Assert.Single(h.Data.GetDataTable<PlayerItemInfo>());
        Assert.Equal((PlayerItemType.star, 0, 0, 0), (item.playerType, item.count, item.total_get, item.total_spend));
        Assert.Single(h.Data.GetCurrentWrapData().pi!);
    }

    /// <summary>
    /// Spending is capped by the stock: holding 10 and removing 15 leaves 0 and books 10 as spent,
    /// while removing 4 leaves 6 and books 4.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 0, 10)]
    [InlineData(10, 4, 6, 4)]
    [InlineData(0, 3, 0, 0)]
    public void RemovingCountsOnlyWhatWasHeldAsSpent(int held, int remove, int left, int spent)
    {
        using var h = new DataHarness();
        h.Data.AddPlayerItem(PlayerItemType.coins, held, false, false, false);
        h.Data.RemovePlayerItem(PlayerItemType.coins, remove, true, false);
        Assert.Equal(left, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(spent, h.Data.GetPlayerItemTotalSpend(PlayerItemType.coins));
    }

    [Fact]
    public void NegativeGrantIsLoggedAppliedAndFlooredAtZero()
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        h.Data.AddPlayerItem(PlayerItemType.star, 3, false, false, false);
        // The count goes 3 - 5 = -2 and is floored at 0, but total_get has no floor and stays at
        // -2. Removing -2 then adds 2 to the floored count, which gives the 2 asserted below.
        h.Data.AddPlayerItem(PlayerItemType.star, -5, true, false, false);
        h.Data.RemovePlayerItem(PlayerItemType.star, -2, false, false);
        Assert.True(log.HasError("PlayerData: AddPlayerItem count for star < 0"));
        Assert.True(log.HasError("PlayerData: RemovePlayerItem count for star < 0"));
        Assert.Equal(2, h.Data.GetPlayerItemCount(PlayerItemType.star));
        Assert.Equal(-2, h.Data.GetPlayerItemTotalGet(PlayerItemType.star));
    }

    [Fact]
    public void ZeroGrantChangesNothingButStillAsksForARedraw()
    {
        using var h = new DataHarness();
        h.Data.AddPlayerItem(PlayerItemType.coins, 0, true, false, true);
        Assert.Equal(0, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(1, Refreshes(h, PlayerItemType.coins));
        // Nothing of this type is held, so the removal changes no count, yet the last argument
        // still asks for a redraw.
        h.Data.RemovePlayerItem(PlayerItemType.wild, 1, false, true);
        Assert.Equal(1, Refreshes(h, PlayerItemType.wild));
        // With the last argument false a real change of 5 asks for no redraw, so the earlier
        // single request is still the only one.
        h.Data.AddPlayerItem(PlayerItemType.coins, 5, true, false, false);
        Assert.Equal(1, Refreshes(h, PlayerItemType.coins));
    }

    [Fact]
    public void ChipsGrantAlwaysWritesItsLogLine()
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        // A zero amount with all three flags off must still reach the log.
        h.Data.AddPlayerItem(PlayerItemType.chips, 0, false, false, false);
        Assert.Contains(log.All, l => l.Contains("chips problem: add chips count=0"));
    }

    [Theory]
    [InlineData("COINS", PlayerItemType.coins)]
    [InlineData("chips_premium", PlayerItemType.chips_premium)]
    [InlineData("gold", PlayerItemType.none)]
    [InlineData("", PlayerItemType.none)]
    public void ItemNamesIgnoreLetterCase(string name, PlayerItemType expected) =>
        Assert.Equal(expected, DataMgr.StrToPlayerItem(name));

    [Fact]
    public void AchievementsAndGift()
    {
        using var h = new DataHarness();
        // The none value must not create a record, hence the empty table below.
        h.Data.SetPlayerAchiev(AchievType.none);
        Assert.False(h.Data.IsPlayerAchievExists(AchievType.achLoc01));
        Assert.Empty(h.Data.GetDataTable<PlayerAchievInfo>());
        h.Data.SetPlayerAchiev(AchievType.achLoc02);
        Assert.True(h.Data.IsPlayerAchievExists(AchievType.achLoc02));

        // An empty gift credits nothing but requests a redraw; a gift of 40 is credited once and
        // gift_count returns to 0.
        h.Data.SetGift();
        Assert.Equal(0, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(1, Refreshes(h, PlayerItemType.coins));
        h.Data.gift_count = 40;
        h.Data.SetGift();
        Assert.Equal(40, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(0, h.Data.GetGiftCount());
    }

    [Fact]
    public void TotalChipsAddBothKinds()
    {
        using var h = new DataHarness();
        h.Data.AddPlayerItem(PlayerItemType.chips, 3, false, false, false);
        h.Data.AddPlayerItem(PlayerItemType.chips_premium, 4, false, false, false);
        Assert.Equal(7, h.Data.GetPlayerTotalChipsCount());
    }
}
