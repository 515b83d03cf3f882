/*
 * Tests Game Center sign-in and achievements as they pass between GameCenterMgr, which puts
 * request components into the world, and GameCenterProcessing, which handles them when the systems
 * run. The constructor adds the processor to the harness's world and replaces its lock-screen
 * callbacks with recorders. Tests then make a request, run the systems or call a processor
 * callback, and look at the remaining requests, the stored flag and the messages.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public sealed class GameCenterTests : IDisposable
{
    private readonly DataHarness _data = new();
    private readonly GameCenterProcessing _processing = new();
    private readonly EcsSystems _systems;
    private readonly GameCenterMgr _mgr;
    /// <summary>
    /// Holds the lock-screen calls in order, so a test can check both which ones came and how
    /// often.
    /// </summary>
    private readonly List<string> _lockScreen = new();

    public GameCenterTests()
    {
        _systems = new EcsSystems(_data.World).Add(_processing);
        _systems.Init();
        _mgr = WorldModelLocator.GetModelInstance<GameCenterMgr>()!;
        // Replaced after Init, so that no real window is needed and the calls can be counted.
        _processing.openLockScreen = _ => _lockScreen.Add("open");
        _processing.closeLockScreen = _ => _lockScreen.Add("close");
    }

    public void Dispose() => _data.Dispose();

    private int Requests => _data.World.Filter<InitGCComponent>().Count;

    [Fact]
    public void A_second_sign_in_call_gets_the_first_request_and_its_arguments_are_lost()
    {
        var first = _mgr.InitGameCenter(true, true, null, null);
        var second = _mgr.InitGameCenter(false, false, null, null);
        Assert.Equal(1, Requests);
        // No system has run yet, so the start time still has its initial -1.
        Assert.Equal(-1, first.tmStrt);
        // The second call passed false for both flags, yet true comes back: the pending request
        // from the first call is returned unchanged.
        Assert.True(second.connect);
        Assert.True(second.showLockScreen);
        Assert.False(second.callback_check_go);
    }

    [Fact]
    public void A_request_that_does_not_connect_is_removed_in_its_first_run_and_the_lock_closes()
    {
        _mgr.InitGameCenter(false, true, null, null);
        _systems.Run();
        Assert.Equal(0, Requests);
        // The close call comes even though this request never opened the lock.
        Assert.Equal(["close"], _lockScreen);
    }

    [Fact]
    public void A_connecting_request_that_is_allowed_is_taken_up_once_and_stays_behind_the_lock()
    {
        _data.Data.SetCanGameCenterConnect(true);
        _mgr.InitGameCenter(true, true, null, null);
        _systems.Run();
        // The second run must not open the lock again; the request stays because no answer from
        // the service has come.
        _systems.Run();
        Assert.Equal(1, Requests);
        Assert.Equal(["open"], _lockScreen);
        Assert.False(_mgr.IsConnect());
    }

    [Fact]
    public void Location_achievements_are_sent_when_the_table_knows_them_and_recorded_in_any_case()
    {
        // The table holds only the first location's achievement, which separates sending from
        // recording below.
        _data.Data.AddCSVTable("Tables/Achievement", new[] { new CSVAchievementData { achiev = AchievType.achLoc01, achivid_android = "CgkI_loc1" } });
        // Location numbers start at 0, so 0 is achLoc01 and 1 is achLoc02. Number 9 and the none
        // type lead to nothing.
        _mgr.AchievOnLocComplete(9);
        _mgr.AchievOnLocComplete(0);
        _mgr.AchievOnLocComplete(1);
        _mgr.SenAchiev(AchievType.none);
        _data.World.Flush();
        var achievs = _data.World.Filter<AchievGCComponent>();
        Assert.Equal("CgkI_loc1", Assert.Single(Enumerable.Range(0, achievs.Count).Select(i => achievs.Get<AchievGCComponent>(i).achievId)));
        Assert.True(_data.Data.IsPlayerAchievExists(AchievType.achLoc01));
        // achLoc02 has no table row, so it is recorded for the player but not sent.
        Assert.True(_data.Data.IsPlayerAchievExists(AchievType.achLoc02));
        Assert.False(_data.Data.IsPlayerAchievExists(AchievType.achLoc09));
        _systems.Run();
        Assert.Equal(0, achievs.Count);
    }

    [Fact]
    public void Consent_without_automatic_sign_in_reports_no_connection_once()
    {
        _data.Data.SetCanGameCenterConnect(false);
        _data.Events.AddSender(null, EventMsgType.GDPRConfirm, null);
        _data.Frame();
        _data.Events.AddSender(null, EventMsgType.GDPRConfirm, null);
        _data.Frame();
        // The extra frame gives a second message time to arrive, if one were sent.
        _data.Frame();
        Assert.Equal([false], _data.Messages.Where(m => m.type == EventMsgType.GameCenterConnected).Select(m => m.data));
        Assert.Equal(0, Requests);
    }

    [Fact]
    public void A_failure_with_code_12501_turns_automatic_sign_in_off()
    {
        _data.Data.SetCanGameCenterConnect(true);
        _mgr.InitGameCenter(true, false, null, null);
        // The code is recognised inside a longer text. The pending request goes as well, so a
        // later sign-in can start anew.
        _processing.OnGameServiceConnectFailed("Status{statusCode=SIGN_IN_CANCELLED 12501}");
        Assert.False(_data.Data.IsCanGameCenterConnect());
        Assert.Equal(0, Requests);
        // Switched on again so that the next failure, which lacks the code, can show that it
        // leaves the setting alone.
        _data.Data.SetCanGameCenterConnect(true);
        _processing.OnGameServiceConnectFailed("network");
        Assert.True(_data.Data.IsCanGameCenterConnect());
    }
}
