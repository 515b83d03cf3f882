/*
 * Checks the session-duration bucket names and those AnalyticMgr reports that end in a log line,
 * or in nothing, instead of a service call. The report cases go through Run, which starts an
 * AnalyticsHarness, queues the requests through the facade, runs one frame and returns the lines
 * logged during it. The harness comes back as an out value, so the caller asserts on h.Sdk.Calls
 * and disposes it. CDebug's settings are shared by the whole process, so these tests must stay in
 * the global state collection.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level
public sealed class AnalyticDormantTests
{
    /// <summary>
    /// Upper bounds are inclusive: 60 seconds is still 1m and 61 moves to 2m; 1200 is 20m and 1201
    /// falls in the open-ended 20+m. A negative duration lands in the lowest bucket.
    /// </summary>
    [Theory]
    [InlineData(0, "af_session_duration_1m")]
    [InlineData(60, "af_session_duration_1m")]
    [InlineData(61, "af_session_duration_2m")]
    [InlineData(300, "af_session_duration_5m")]
    [InlineData(301, "af_session_duration_10m")]
    [InlineData(1200, "af_session_duration_20m")]
    [InlineData(1201, "af_session_duration_20+m")]
    [InlineData(-30, "af_session_duration_1m")]
    public void Session_time_buckets(int seconds, string bucket) => Assert.Equal(bucket, AnalyticDormant.SessionDurationEvent(seconds));

    private static List<string> Run(Action<AnalyticMgr> op, out AnalyticsHarness harness)
    {
        harness = new AnalyticsHarness().Started();
        // Both settings come after Started and before Capture, so start-up lines stay out of the
        // result and no time prefix spoils the exact text comparison.
        CDebug.SetLogLevel(LogLevel.level0);
        CDebug.ShowTime(false);
        using var log = EngineLog.Capture();
        harness.Send(op);
        CDebug.ShowTime(true);
        return log.Entries.Select(e => e.Type + ": " + e.Text).ToList();
    }

    [Theory]
    [InlineData("session", "Log: Analytic: AppsFlyer_FB OnSessionDuration time=1201, event:[af_session_duration_20+m]")]
    [InlineData("location", "Log: Analytic: AppsFlyer_FB OnLocComplete time=3, event:[af_complete_loc_3]")]
    [InlineData("tarot", "Log: Analytic: AppsFlyer_FB OnOpenTaro card_num=2, piece_num:[5]")]
    [InlineData("first start", "Log: Analytic: AppsFlyer_FB: FistStart")]
    [InlineData("third level", "Log: Analytic: AppsFlyer_FB: FistLevelWon")]
    [InlineData("rewarded", "Log: Analytic: AppsFlyer_FB OnADCounterRewarded [ad_counter_rewarded]")]
    [InlineData("level 10", null)]
    [InlineData("extra first buy", null)]
    public void Attribution_reports_only_log_even_after_the_service_started(string report, string? line)
    {
        // The last arm catches any other name: "extra first buy" reaches ExtraFistBuy through it,
        // and a mistyped report name would too.
        Action<AnalyticMgr> op = report switch
        {
            "session" => a => a.AFSessionDuration(1201),
            "location" => a => a.AFLocComplete(3),
            "tarot" => a => a.AFTaroOpen(2, 5),
            "first start" => a => a.AppFistStart(),
            "third level" => a => a.ThirdLevelWon(),
            "rewarded" => a => a.AppsFlyerAdCounterRewarded(),
            "level 10" => a => a.AppsFlyerLevel10Win(),
            _ => a => a.ExtraFistBuy(),
        };
        var lines = Run(op, out var h);
        using (h)
        {
            Assert.Empty(h.Sdk.Calls);
            // A null line means the log must be empty, not that it goes unchecked.
            Assert.Equal(line == null ? [] : [line], lines);
        }
    }

    [Fact]
    public void Checked_requests_pass_silently_and_send_nothing()
    {
        // All seven requests share one frame; the Pending of 0 below shows that the dispatch
        // removed them although nothing was sent or logged.
        var lines = Run(a =>
        {
            a.WindowOpen("Options");
            a.StartFrom("notify1001_x");
            a.AppError("can't create window path=[Windows/Prefabs/Gift], name=[Gift]");
            a.RateUs("Close");
            a.CreateAnalyticAct(AnalyticEventType.undo_fu);
            a.InAppPurchase(1.99, "USD", "pack", "t1", "sig", "rcpt", false);
            a.SelectPers(DayOfWeek.Monday, SexType.woman);
        }, out var h);
        using (h)
        {
            Assert.Empty(h.Sdk.Calls);
            Assert.Empty(lines);
            Assert.Equal(0, h.Pending);
        }
    }

    [Fact]
    public void A_checked_request_missing_a_key_names_it_in_the_older_or_the_common_form()
    {
        // Requests are handled in queue order, so the errors appear in that order. The
        // screen_orient request has item_name set, which moves its check on to item_value.
        var lines = Run(a =>
        {
            a.CreateAnalyticAct(AnalyticEventType.view_item)[AnalyticParam.item_id] = 3;
            a.CreateAnalyticAct(AnalyticEventType.window_open);
            a.CreateAnalyticAct(AnalyticEventType.screen_orient)[AnalyticParam.item_name] = "portrait";
        }, out var h);
        using (h)
        {
            Assert.Equal(
                ["Error: [analytic] OnViewItem no parameter [item_location_id]", "Error: [analytic] OnWindowOpen parameter is item_name null",
                    "Error: [analytic] OnScreenOrient parameter is item_value null"],
                lines);
        }
    }

    [Fact]
    public void The_two_log_only_handlers_write_their_values()
    {
        var lines = Run(a =>
        {
            var orient = a.CreateAnalyticAct(AnalyticEventType.screen_orient);
            orient[AnalyticParam.item_name] = "portrait";
            orient[AnalyticParam.item_value] = 1;
            a.CreateAnalyticAct(AnalyticEventType.nomoves)[AnalyticParam.level_name] = "gl_0004";
        }, out var h);
        using (h)
            Assert.Equal(["Log: Analytic: OnScreenOrient item_name=portrait, item_value=1", "Log: Analytic: OnNoMoves level_name=gl_0004"], lines);
    }
}
