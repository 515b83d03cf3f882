/*
 * Checks how AnalyticProcessing turns queued SenderAnalyticComponent requests into service calls.
 * A request made through AnalyticMgr becomes an entity in the world; the next run of the dispatch
 * sends or drops it and removes it either way. Consent posted on the event bus leads to the start
 * request, and requests handled before that one are lost rather than kept. Tests that need a
 * running service call Started, which also clears the recorded start calls, then queue with Send,
 * Before or After and compare h.Sdk.Calls with the captured errors.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level
public sealed class AnalyticProcessingTests
{
    private static IEnumerable<string> Errors(EngineLog.LogCapture log) => log.Texts(EngineLogType.Error);

    [Fact]
    public void Requests_before_the_start_are_dropped_silently_and_the_start_comes_the_frame_after_consent()
    {
        using var h = new AnalyticsHarness();
        using var log = EngineLog.Capture();

        // No consent has been given yet. The Pending of 0 below shows that the request is removed,
        // not held back for a later start.
        h.Send(a => a.LevelStart(1, 1, 2, 3, 1, 10, 0, 0));
        Assert.Empty(h.Sdk.Calls);
        Assert.Equal(0, h.Pending);

        // consent posted during the frame is delivered after the dispatch ran: the start request waits a frame,
        // and a request queued ahead of it is handled before the service starts
        h.Before.Add(a => a.D2DLevelUp(4));
        h.After.Add(a => a.D2DLevelUp(5));
        h.PostConsent();
        h.Frame();
        Assert.Empty(h.Sdk.Calls);

        // The second frame's queue is level 5, the start request, then level 6: 5 is dropped, the
        // start runs, and 6 goes out right after it in the same frame. Level 4 was already dropped
        // a frame earlier.
        h.Before.Add(a => a.D2DLevelUp(6));
        h.Frame();
        Assert.Equal(["SetAppVersion", "Initialize", "SetLogLevel", "LevelUp"], h.Sdk.Calls.Select(c => c.Method));
        Assert.Equal(6, h.Sdk.Calls[3].Args[0]);
        Assert.Equal(AnalyticsSdkLogLevel.release, h.Sdk.LogLevel);
        Assert.Empty(Errors(log));

        h.Sdk.Clear();
        h.Send(a => a.D2DLevelUp(7));
        Assert.Equal("LevelUp", Assert.Single(h.Sdk.Calls).Method);
    }

    [Fact]
    public void An_earlier_system_request_goes_out_the_same_frame_and_a_later_one_the_next_frame()
    {
        using var h = new AnalyticsHarness().Started();
        h.Before.Add(a => a.D2DLevelUp(1));
        // This step runs behind the dispatch in the pass, so level 2 is queued too late for the
        // first frame and waits for the second.
        h.After.Add(a => a.D2DLevelUp(2));
        h.Frame();
        Assert.Equal([1], h.Sdk.Calls.Select(c => (int)c.Args[0]!));
        h.Frame();
        Assert.Equal([1, 2], h.Sdk.Calls.Select(c => (int)c.Args[0]!));
    }

    [Fact]
    public void A_second_consent_and_a_second_start_request_do_not_start_the_service_again()
    {
        using var h = new AnalyticsHarness().Started();
        h.PostConsent();
        // The first frame only delivers the consent; the second handles whatever that delivery
        // queued. Both must pass before the direct InitAnalytics call is tried.
        h.Frame();
        h.Frame();
        h.Send(a => a.InitAnalytics());
        Assert.Empty(h.Sdk.Calls);
    }

    /// <summary>
    /// Each row spoils one credential and keeps the other valid, so a refusal can be traced to it:
    /// an empty key, an empty secret, a key one character short, and a secret of full length that
    /// ends in a hyphen.
    /// </summary>
    [Theory]
    [InlineData("", AnalyticsHarness.Secret)]
    [InlineData(AnalyticsHarness.Key, "")]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950", AnalyticsHarness.Secret)]
    [InlineData(AnalyticsHarness.Key, "a1B2c3D4e5F6g7H8i9J0k1L2m3N4o5P-")]
    public void A_refused_start_leaves_the_service_unstarted_and_never_logs_the_credentials(string key, string secret)
    {
        using var h = new AnalyticsHarness(new AnalyticsConfig { AppKey = key, AppSecret = secret });
        using var log = EngineLog.Capture();
        h.Started();
        h.Send(a => a.D2DLevelUp(3));
        Assert.Empty(h.Sdk.Calls);
        Assert.False(h.Processing.IsAnalyticReady(AnalyticType.dev2dev));
        Assert.Equal(AnalyticInitState.error, h.Processing.GetState(AnalyticType.dev2dev));
        // One error covers the refused start and the level-up after it, so a request dropped for
        // lack of a service must not add a line.
        Assert.Single(Errors(log));
        Assert.All(log.Entries, e => Assert.DoesNotContain(AnalyticsHarness.Secret, e.Text));
        Assert.All(log.Entries, e => Assert.DoesNotContain(AnalyticsHarness.Key, e.Text));
    }

    [Fact]
    public void The_provider_states_at_start_and_after_the_service_started()
    {
        using var h = new AnalyticsHarness();
        Assert.Equal(AnalyticInitState.wait, h.Processing.GetState(AnalyticType.google));
        Assert.Equal(AnalyticInitState.disable, h.Processing.GetState(AnalyticType.yandex));
        Assert.False(h.Processing.IsAllAnalyticInit());
        h.Started();
        // Readiness is kept per provider: the start makes dev2dev ready and leaves the other two
        // as they were, not ready.
        Assert.True(h.Processing.IsAnalyticReady(AnalyticType.dev2dev));
        Assert.False(h.Processing.IsAnalyticReady(AnalyticType.appsflyer));
        Assert.False(h.Processing.IsAnalyticReady(AnalyticType.mrgs));
    }

    [Fact]
    public void Several_requests_of_one_frame_go_out_in_queue_order_and_none_survives_the_frame()
    {
        using var h = new AnalyticsHarness().Started();
        h.Send(a =>
        {
            a.D2DMoonGet(1, 1, 1, 1);
            a.RateUs("Stars_5");
            a.D2DBlitzStart(1, 1, 1, 1);
            a.CreateAnalyticAct(AnalyticEventType.undo_fu);
            a.CreateAnalyticAct(AnalyticEventType.none);
            a.CreateAnalyticAct((AnalyticEventType)200);
            a.D2DLevelUp(7);
        });
        // Seven requests give three calls. The rating, undo_fu, none and the undefined 200 reach
        // no service call and do not stop the requests behind them. The null is the LevelUp call,
        // which records no event name.
        Assert.Equal(["Moons_get", "Blitz_start", null], h.Sdk.Calls.Select(c => c.Name));
        Assert.Equal(0, h.Pending);
    }

    [Fact]
    public void Every_event_type_with_an_empty_map_is_handled_and_removed_without_reaching_the_service_unasked()
    {
        using var h = new AnalyticsHarness().Started();
        using var log = EngineLog.Capture();
        // The start request is left out, as it is not a report. The bound is a literal, so a type
        // numbered above 114 is covered only once it is raised.
        for (int t = 0; t <= 114; t++)
            if ((AnalyticEventType)t != AnalyticEventType.init) h.Analytics.CreateAnalyticAct((AnalyticEventType)t);
        h.Frame();
        Assert.Equal(0, h.Pending);
        // handlers without required keys still send, with defaults, and each missing read is logged
        Assert.Contains(h.Sdk.Calls, c => c.Name == "Level_Start" && c.Params.All(p => Equals(p.Value, 0)));
        Assert.Contains("Analytic: can't find param item_value", Errors(log));
        // On an empty map these three stop before sending, unlike Level_Start, which goes out with
        // zeros.
        Assert.DoesNotContain(h.Sdk.Calls, c => c.Name is "Level_Lose" or "Cup_Get" or "Leaderboard_Open");
    }

    [Fact]
    public void A_missing_value_goes_out_as_the_kind_default_with_an_error_naming_its_key()
    {
        using var h = new AnalyticsHarness().Started();
        using var log = EngineLog.Capture();
        // Only item_value is set. The default follows the kind the handler reads, so the status
        // becomes an empty text and the team id 0L.
        h.Send(a => a.CreateAnalyticAct(AnalyticEventType.d2d_team_action)[AnalyticParam.item_value] = "Open_icon");
        var call = Assert.Single(h.Sdk.Calls);
        Assert.Equal("", call.Params.Single(p => p.Name == "Team_Status").Value);
        Assert.Equal(0L, call.Params.Single(p => p.Name == "Team_ID").Value);
        Assert.Contains("Analytic: can't find param item3_value", Errors(log));
    }

    [Fact]
    public void A_required_value_missing_stops_the_handler_with_its_name_and_the_key()
    {
        using var h = new AnalyticsHarness().Started();
        using var log = EngineLog.Capture();
        // The facade leaves item5_value unset, so its own request already fails the handler's
        // check. Each Send runs a frame of its own, which fixes the order of the two errors.
        h.Send(a => a.D2DLeaderBoardOpen("Global"));
        h.Send(a => a.CreateAnalyticAct(AnalyticEventType.tutorial));
        Assert.Empty(h.Sdk.Calls);
        Assert.Equal(["[analytic] OnD2DLeaderboardOpen parameter is item5_value null", "[analytic] OnTutorial parameter is item_id null"], Errors(log));
    }

    [Fact]
    public void A_value_stored_in_an_unreadable_kind_reads_as_the_default_instead_of_failing_the_frame()
    {
        using var h = new AnalyticsHarness().Started();
        using var log = EngineLog.Capture();
        h.Send(a => a.CreateAnalyticAct(AnalyticEventType.d2d_levelup)[AnalyticParam.item_value] = "twelve");
        // A long can be read as an int, so 12L goes out as 12 without a complaint; "twelve" cannot
        // and goes out as 0, which accounts for the single error.
        h.Send(a => a.CreateAnalyticAct(AnalyticEventType.d2d_levelup)[AnalyticParam.item_value] = 12L);
        Assert.Equal([0, 12], h.Sdk.Calls.Select(c => (int)c.Args[0]!));
        Assert.Single(Errors(log));
    }

    [Fact]
    public void Tutorial_steps_carry_the_service_start_and_finish_markers()
    {
        using var h = new AnalyticsHarness().Started();
        // Step 1 is preceded by -1 and step 34 is followed by -2, while 2 and 35 go out alone, so
        // four steps give six calls.
        foreach (int step in new[] { 1, 2, 34, 35 }) h.Analytics.Tutorial(step);
        h.Frame();
        Assert.Equal([-1, 1, 2, 34, -2, 35], h.Sdk.Calls.Select(c => (int)c.Args[0]!));
    }

    [Fact]
    public void Currency_accrual_progression_and_payments_use_the_service_calls()
    {
        using var h = new AnalyticsHarness().Started();
        var progression = new AnalyticsProgressionParams { Difficulty = 2 };
        h.Send(a =>
        {
            a.D2DCurrencyAccrual(30, PlayerItemType.coins, AnalyticsAccrualType.purchased);
            a.D2DStartProgressionEvent(progression);
            a.D2DEndProgressionEvent(17, progression);
            a.D2DRealPayment("t1", 1.99f, "pack", "USD");
            a.D2DHardBuy("p1", "coins", 3, 199, "USD");
        });
        // Progression calls are compared without their arguments, because they carry the parameter
        // object that Assert.Same checks below. The invariant culture keeps the dot in 1.99
        // whatever the machine's locale.
        Assert.Equal(
            ["CurrencyAccrual Coins (30, purchased)", "StartProgressionEvent 0", "EndProgressionEvent 17",
                "RealPayment t1 (1.99, pack, USD)", "InAppPurchase p1 (coins, 3, 199, USD)"],
            h.Sdk.Calls.Select(c => c.Method + " " + c.Name + (c.Method.EndsWith("ProgressionEvent") ? "" : " (" + string.Join(", ", c.Args.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture))) + ")")));
        Assert.Same(progression, h.Sdk.Calls[1].Args[0]);
    }

    [Fact]
    public void User_data_has_one_key_per_stored_value_named_by_its_key()
    {
        using var h = new AnalyticsHarness().Started();
        h.Data.Items[PlayerItemType.coins] = (120, 500, 380);
        h.Data.Items[PlayerItemType.chips] = (0, 40, 0);
        h.Data.Items[PlayerItemType.chips_premium] = (0, 2, 0);
        h.Data.Chips = 9;
        h.Data.StarsDelta = 4;
        h.Data.Starts = 12;
        h.Data.Wins = 10;
        h.Data.Loses = 2;
        h.Data.TestGroup = 3;
        h.Send(a => a.D2DSetUserProfile());
        var data = (IReadOnlyDictionary<string, object?>)Assert.Single(h.Sdk.Calls).Args[0]!;
        Assert.Equal(
            ["Coins_Balance", "Chips_balance", "Stars_balance", "Coins_get", "Coins_spend", "Chips_get", "Stars_get", "Played_Levels",
                "Win_levels", "Lose_levels", "Wild_spend", "Undo_spend", "Extra_spend", "Test_group", "WildCard", "Undo", "Extra_5_Cards", "Free_Ticket"],
            data.Keys);
        // Chips_get is 42 because the 40 chips and 2 premium chips received are added together.
        // Chips_balance 9 and Stars_balance 4 come from Data.Chips and Data.StarsDelta, not from
        // the item counts. Item types missing from Items read as 0.
        Assert.Equal([120, 9, 4, 500, 380, 42, 0, 12, 10, 2, 0, 0, 0, 3, 0, 0, 0, 0], data.Values.Cast<int>());
    }

    [Fact]
    public void A_custom_field_of_the_wrong_kind_is_left_out_and_the_rest_still_goes_out()
    {
        using var h = new AnalyticsHarness().Started();
        using var log = EngineLog.Capture();
        h.Send(a =>
        {
            // The pool is filled by hand to pair a declared type with an unfit value. "three" is
            // no int and null no double, so each is dropped with an error, while the number 5
            // declared as "string" is sent as text.
            var fields = a.CreateAnalyticActPool(AnalyticEventType.d2d_offer4);
            fields.AddItem(new SenderAnalyticComponent.FieldInfo("Location", "int", "three"));
            fields.AddItem(new SenderAnalyticComponent.FieldInfo("Usd", "double", null));
            fields.AddItem(new SenderAnalyticComponent.FieldInfo("Action", "string", 5));
        });
        Assert.Equal("Limited Offer|Action:t=5", AnalyticCatalogueTests.Wire(Assert.Single(h.Sdk.Calls)));
        Assert.Equal(2, Errors(log).Count(e => e.StartsWith("analytic error OnD2DOffer3, field=")));
    }

    [Fact]
    public void A_request_without_a_value_map_reports_its_handler_and_sends_nothing()
    {
        using var h = new AnalyticsHarness().Started();
        using var log = EngineLog.Capture();
        // Requests made through the facade get a map, so these are built directly in the world
        // with param left null. The custom-event error also names the event type.
        h.World.NewEntity().Replace(new SenderAnalyticComponent { type = AnalyticEventType.levelstart });
        h.World.NewEntity().Replace(new SenderAnalyticComponent { type = AnalyticEventType.d2d_offer3 });
        h.World.Flush();
        h.Frame();
        Assert.Empty(h.Sdk.Calls);
        Assert.Equal(["[analytic] OnLevelStart parameter is null", "[analytic] SendD2DCustomEvent parameter is null event=d2d_offer3"], Errors(log));
        Assert.Equal(0, h.Pending);
    }

    [Fact]
    public void Removed_requests_hand_their_maps_back_for_the_next_events()
    {
        using var h = new AnalyticsHarness().Started();
        var first = h.Analytics.CreateAnalyticAct(AnalyticEventType.d2d_levelup);
        first[AnalyticParam.item_value] = 1;
        h.Frame();
        var second = h.Analytics.CreateAnalyticAct(AnalyticEventType.moon_get);
        // The dispatch empties a handled map and gives it back for reuse, so a caller must not
        // hold on to one past that frame: first would then show another event's values.
        Assert.Same(first, second);
        Assert.Empty(second);
    }
}
