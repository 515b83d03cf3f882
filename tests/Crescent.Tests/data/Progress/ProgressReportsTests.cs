/*
 * Checks which analytics events the data manager emits for grants, saves and sessions. Events are
 * components in the harness world; Reports flushes the world and copies them into a list, and as
 * nothing consumes them, later calls return the earlier events as well.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ProgressReportsTests
{
    private static List<(AnalyticEventType type, Dictionary<AnalyticParam, object?>? param)> Reports(DataHarness h)
    {
        h.World.Flush();
        var filter = h.World.Filter<SenderAnalyticComponent>();
        var list = new List<(AnalyticEventType, Dictionary<AnalyticParam, object?>?)>();
        for (int i = 0; i < filter.Count; i++)
        {
            ref var c = ref filter.Get<SenderAnalyticComponent>(i);
            list.Add((c.type, c.param));
        }
        return list;
    }

    [Fact]
    public void OnlyPositiveReportedGrantsReachAnalytics()
    {
        using var h = new DataHarness();
        // Three changes that must stay silent: a zero amount, a grant with its flags off and a
        // removal.
        h.Data.AddPlayerItem(PlayerItemType.coins, 0, true, false, false);
        h.Data.AddPlayerItem(PlayerItemType.coins, 5, false, false, false);
        h.Data.RemovePlayerItem(PlayerItemType.coins, 2, true, false);
        Assert.DoesNotContain(Reports(h), r => r.type == AnalyticEventType.d2d_currency_accrual);

        h.Data.AddPlayerItem(PlayerItemType.star, 3, true, true, false);
        var accrual = Assert.Single(Reports(h), r => r.type == AnalyticEventType.d2d_currency_accrual);
        Assert.Contains(3, accrual.param!.Values);
    }

    [Fact]
    public void SavesAfterTheCoreWinsReportTheProfileAndSessionsReportStartAndEnd()
    {
        using var h = new DataHarness();
        PlayerSaveTests.LoadPlayer(h);
        // Before any win a save sends no profile; after three wins, the end of core gameplay, it
        // does.
        h.Data.SaveData();
        Assert.DoesNotContain(Reports(h), r => r.type == AnalyticEventType.d2d_set_user_profile);
        for (int i = 0; i < 3; i++) h.Data.OnWinLevel();
        h.Data.SaveData();
        Assert.Contains(Reports(h), r => r.type == AnalyticEventType.d2d_set_user_profile);

        h.Data.PrepareSession();
        Assert.Single(Reports(h), r => r.type == AnalyticEventType.d2d_session_start);
        var r = h.Data.GetSessionInfo();
        // Moves the close time back past the allowed gap, so the next PrepareSession ends the old
        // session and starts another. The starts then total 2, counting the first one.
        r.time_close -= DataMgr.SessionGapSeconds + 1;
        h.Data.PrepareSession();
        Assert.Equal(2, Reports(h).Count(x => x.type == AnalyticEventType.d2d_session_start));
        Assert.Single(Reports(h), x => x.type == AnalyticEventType.d2d_session_end);
    }
}
