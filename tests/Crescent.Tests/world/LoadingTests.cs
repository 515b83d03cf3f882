/*
 * Runs the game's start-up up to the moment the loading window hands over to the map or the first
 * level. The table test reads the static milestone list alone; the run tests boot through
 * GameRunFixture, keep the live Loading window that BootToLoading returns, and read its state
 * while RunUntil steps frames. Settings have to be replaced before the boot, which passes them to
 * GameApp.Start, while receivers can be added only after it, because Events belongs to the booted
 * world.
 */
using Kit.Utilites;

public sealed class LoadingMilestoneTableTests
{
    [Fact]
    public void The_thirteen_milestones_come_in_table_order_and_their_shares_overshoot_the_full_bar()
    {
        Assert.Equal(
        [
            EventMsgType.LocationReady, EventMsgType.SoundReady, EventMsgType.TableCSVReady, EventMsgType.LoadLocalData,
            EventMsgType.LoadServerData, EventMsgType.StartLoadLocation, EventMsgType.DialogDataReady, EventMsgType.IDFAConfirm,
            EventMsgType.GDPRConfirm, EventMsgType.LoadingCompleteGameRes, EventMsgType.LoadingCompleteGameLevel,
            EventMsgType.StartLoadServerMainTable, EventMsgType.LoadMainTableSyncData,
        ], Loading.Milestones);
        // Compared to four decimals because the shares are floats added one after another.
        Assert.Equal(1.1f, Loading.Milestones.Sum(Loading.ShareOf), 4);
        Assert.Equal(0.25f, Loading.ShareOf(EventMsgType.LocationReady));
        Assert.Equal(0.3f, Loading.ShareOf(EventMsgType.SoundReady));
        // A share of zero leaves the bar where it is, yet the milestone still has to arrive, as
        // the run below counts all thirteen.
        Assert.Equal(0f, Loading.ShareOf(EventMsgType.LoadServerData));
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LoadingRunTests : GameRunFixture
{
    [Fact]
    public void Loading_records_every_milestone_starts_the_map_after_the_data_and_closes_with_the_camera_scroll()
    {
        // The condition below raises frames once before each step, so a receiver that runs inside
        // the step stores the number of that step. A value of -1 means the event has not come.
        int frames = 0, closedAt = -1, locationAt = -1;
        var loading = BootToLoading();
        Events.AddReceiver(null, EventMsgType.StartCameraScroll, (_, _) => closedAt = frames);
        Events.AddReceiver(null, EventMsgType.LocationReady, (_, _) => locationAt = frames);
        // Fetched once here and read after the run, so it has to be the window's own list, which
        // goes on filling, and not a snapshot.
        var order = loading.arrivalOrder;
        Assert.True(RunUntil(() =>
        {
            frames++;
            return closedAt >= 0;
        }), "the loading window never closed; pending: " + string.Join(",", loading.PendingMilestones()));
        // Distinct keeps a milestone recorded twice from standing in for a missing one.
        Assert.Equal(13, order.Distinct().Count());
        // the map location is asked for only once the player's data, the server answer, the tables and consent are in
        int start = order.IndexOf(EventMsgType.StartLoadLocation);
        // IndexOf gives -1 for a missing entry, which would pass as earlier than the start; the
        // count of thirteen above rules that out.
        foreach (var before in new[] { EventMsgType.LoadLocalData, EventMsgType.LoadServerData, EventMsgType.TableCSVReady, EventMsgType.GDPRConfirm })
            Assert.True(order.IndexOf(before) < start, before + " came after the location start");
        Assert.True(order.IndexOf(EventMsgType.LocationReady) > start);
        // the tables come before the three loads they start
        Assert.True(order.IndexOf(EventMsgType.TableCSVReady) < order.IndexOf(EventMsgType.LoadLocalData));
        Assert.True(order.IndexOf(EventMsgType.TableCSVReady) < order.IndexOf(EventMsgType.DialogDataReady));
        Assert.True(loading.sliderval > 1.1f, "the bar passes its final target before the hand-over");
        // Strictly later: a close in the same frame as the location's arrival would give equal
        // numbers and fail.
        Assert.True(locationAt >= 0 && closedAt > locationAt);
        // StartCameraScroll is sent while the window still exists, so its removal gets a wait of
        // its own.
        Assert.True(RunUntil(() => !Windows.IsWndExists<Loading>(), 120), "the window goes after its fade");
        Assert.False(Windows.GetSessionComponent().waitLoadingLoc);
        Assert.Equal(0, WorldMgr.GetWorld()!.Filter<WaitLoadingCloseComponent>().Count);
    }

    [Fact]
    public void A_fresh_profile_keeps_the_loading_window_until_the_first_level_data_is_complete()
    {
        var loading = BootToLoading();
        bool levelBeforeData = false;
        Assert.True(RunUntil(() =>
        {
            // Sampled every frame, because once loading has ended both facts may hold and their
            // order could no longer be seen.
            if (loading.Arrived(EventMsgType.LoadingCompleteGameLevel) && !Match.is_data_complete) levelBeforeData = true;
            return loading.loadingComplete;
        }));
        Assert.False(levelBeforeData);
        Assert.True(Match.IsGameStarted(), "the first level was started by the map");
        // the main panel is not handed over while a level is starting
        Assert.NotEqual(WndActType.show, Windows.GetWindowObj<MainPanel>()?.acttype ?? WndActType.none);
    }

    [Fact]
    public void A_start_up_that_waits_too_long_shows_the_panel_naming_what_is_missing_and_retry_asks_again()
    {
        // The settings are a record, so this makes a copy with one value changed. At 1/60 s a
        // frame, 0.3 s is about 18 frames, well inside the waits below.
        Settings = Settings with { LoadingWaitTimeout = 0.3f };
        var loading = BootToLoading();
        // hold the start-up back: the sound system's answer never comes
        Events.RemoveReceiver(loading.SceneObject, EventMsgType.SoundReady);
        Assert.True(RunUntil(() => WaitErrorPanel.IsShown), "no wait panel appeared");
        Assert.Contains("SoundReady", WaitErrorPanel.Message);
        Assert.True(Windows.IsWndExists<Loading>());
        WaitErrorPanel.Retry();
        // No frame runs between the two calls, so Retry itself has to take the panel down.
        Assert.False(WaitErrorPanel.IsShown);
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LoadingDownloadWaitTests : GameRunFixture
{
    [Fact]
    public void A_start_up_download_that_never_ends_shows_the_wait_panel_and_its_end_resumes_the_start()
    {
        Settings = Settings with { LoadingWaitTimeout = 0.3f };
        var loading = BootToLoading();
        // a blocking download window holds the start-up back
        loading.is_download_show = true;
        Assert.True(RunUntil(() => WaitErrorPanel.IsShown, 600), "no wait panel appeared");
        // The whole message is compared, so no milestone may be named beside the download.
        Assert.Equal(Loading.DownloadWaitName, WaitErrorPanel.Message);
        Events.AddSender(null, EventMsgType.DownloadContentReady);
        Assert.True(RunUntil(() => !WaitErrorPanel.IsShown, 10));
        // The test set this flag by hand and does not clear it; the window has to do so when the
        // event arrives.
        Assert.False(loading.is_download_show);
        Assert.True(RunUntil(() => loading.loadingComplete), "the start-up went on");
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LoadingHandOverTests : GameRunFixture
{
    [Fact]
    public void Consent_starts_the_analytics_service_and_the_hand_over_counts_the_first_start()
    {
        var sdk = new RecordingAnalyticsSdk { InitializeResult = true };
        Settings = Settings with { AnalyticsSdk = sdk };
        BootWithWins(3);
        // BootWithWins returns once the player's data is loaded, which is before the hand-over, so
        // the start is not counted yet.
        Assert.Equal(0, Data.GetApplicationStartCount());
        Assert.True(RunUntil(OnMap), "the map never showed");
        Assert.True(sdk.IsInitialized, "the analytics service was not started on consent");
        Assert.Equal(1, Data.GetApplicationStartCount());
    }
}
