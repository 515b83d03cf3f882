/*
 * Pins down how wins, losses, application starts and timed queries are counted. Main-map and event
 * (TLE) results go through separate methods that share the total win count but keep their own
 * extra counts. Most tests call the data manager directly on a new harness; the first-start test
 * also replaces the global clock and must restore it.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level, DataMgr's file cipher
public class WinLossStatsTests
{
    [Fact]
    public void MainWinAfterTwoLossesClearsTheUsedExtraCount()
    {
        using var h = new DataHarness();
        var lec = new List<int> { h.Data.GetPlayerLevelUsedExtra() };
        h.Data.OnLoseLevel();
        lec.Add(h.Data.GetPlayerLevelUsedExtra());
        h.Data.OnLoseLevel();
        lec.Add(h.Data.GetPlayerLevelUsedExtra());
        h.Data.OnWinLevel();
        lec.Add(h.Data.GetPlayerLevelUsedExtra());

        Assert.Equal([0, 1, 2, 0], lec);
        Assert.Equal((2, 1, 1, 1), (h.Data.GetPlayerLose(), h.Data.GetPlayerWin(), h.Data.GetPlayerMainLocWin(), h.Data.GetPlayerWinLevel()));
        // Each of the three finished levels, lost or won, adds one.
        Assert.Equal(3, h.Data.interstitial_level_exit);
    }

    [Fact]
    public void EventWinCountsAWinButNoMapProgress()
    {
        using var h = new DataHarness();
        h.Data.OnTLELoseLevel();
        Assert.Equal(1, h.Data.GetTLEPlayUsedExtra(TLEType.tle));
        // The win moves the event on to index 1 and clears its extra count, while the two map
        // counters stay 0.
        h.Data.OnTLEWinLevel();
        Assert.Equal((1, 0, 0), (h.Data.GetPlayerWin(), h.Data.GetPlayerMainLocWin(), h.Data.GetPlayerWinLevel()));
        var ev = Assert.Single(h.Data.GetDataTable<PlayerTLEInfo>());
        Assert.Equal((1, 0), (ev.play_level_index, ev.level_extra_count));
    }

    [Fact]
    public void CoreGameplayEndsWithTheThirdWin()
    {
        using var h = new DataHarness();
        for (int i = 0; i < 2; i++) h.Data.OnWinLevel();
        Assert.True(h.Data.IsCoreGameplay());
        // An event win serves as the third, so core gameplay is measured by total wins and not by
        // map progress.
        h.Data.OnTLEWinLevel();
        Assert.False(h.Data.IsCoreGameplay());
    }

    [Fact]
    public void StartCounterFallsBackToTenAfterItsLimit()
    {
        using var h = new DataHarness();
        // Starts one below the limit: the first call reaches it, and the next drops to 10 instead
        // of passing it or restarting at zero.
        h.Data.GetPlayerGeneralInfo().ac = PlayerGeneralInfo.CounterLimit - 1;
        h.Data.AddApplicationStartCount();
        Assert.Equal(PlayerGeneralInfo.CounterLimit, h.Data.GetApplicationStartCount());
        h.Data.AddApplicationStartCount();
        Assert.Equal(10, h.Data.GetApplicationStartCount());
    }

    [Fact]
    public void FirstStartTimeIsKept()
    {
        using var h = new DataHarness();
        var clock = new DateTime(2026, 1, 2, 3, 4, 5);
        // The lambda reads the captured variable, so moving clock by three days is seen by the
        // second call, which must not overwrite the stored time.
        GlobalUtilites.Now = () => clock;
        try
        {
            h.Data.SetApplicationFistStartTime();
            clock = clock.AddDays(3);
            h.Data.SetApplicationFistStartTime();
            Assert.Equal(GlobalUtilites.ToUnix(new DateTime(2026, 1, 2, 3, 4, 5)), h.Data.GetApplicationFistStartTime());
        }
        finally { GlobalUtilites.Now = () => DateTime.Now; }
    }

    [Fact]
    public void QueryThrottleAndAdvertTime()
    {
        using var h = new DataHarness();
        // A query that was never completed counts as expired, so the first request may go out;
        // completing it starts the wait.
        Assert.True(h.Data.IsQueryWaitTimeExpired("chat.chest_top"));
        h.Data.SetQueryTimeComplete("chat.chest_top");
        Assert.False(h.Data.IsQueryWaitTimeExpired("chat.chest_top"));
        Assert.Single(h.Data.server_query_arr);
        h.Data.GetPlayerAdsInfo().ads_coins_time = 5;
        Assert.Equal(0, h.Data.GetAdsCoinsTime());
    }

    /// <summary>
    /// The result lies strictly above the level: 10 with step 5 gives 15, not 10. A step of 0
    /// yields 0 rather than dividing by it.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 10)]
    [InlineData(10, 5, 15)]
    [InlineData(3, 0, 0)]
    public void NextChestLevelIsTheNextMultiple(int level, int step, int expected) =>
        Assert.Equal(expected, DataMgr.GetNextChestLevel(level, step));
}
