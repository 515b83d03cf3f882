/*
 * Boots profiles with different progress and checks where the player lands and which notices the
 * map opens. A profile with three wins reaches the map, while a fresh one goes straight into level
 * 1. The notice tests register window classes and templates before booting, because the map looks
 * for its notices as soon as it shows, and they undo the class registrations in finally blocks
 * since the registry outlives a test. The remaining tests cover the slot's lock label and repeated
 * log lines.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class BootToMapTests : GameRunFixture
{
    [Fact]
    public void A_profile_past_the_first_levels_boots_to_the_map_with_its_panel_and_escape_asks_to_quit()
    {
        BootWithWins(3);
        Assert.True(RunUntil(OnMap), "the map with its panel never showed");
        var loc = Locations.GetCurrentLocObj<MainLocation>();
        Assert.NotNull(loc);
        Assert.Equal(LocActType.show, loc!.acttype);
        Assert.False(Match.IsGameStarted());
        // Gives the map time to become idle, as escape asks to quit only there.
        Frames(30);
        PressEscape();
        Assert.True(RunUntil(() => Windows.IsWndActive<ConfirmQuit>(), 30), "escape on the idle map opens the quit question");
    }

    [Fact]
    public void A_fresh_profile_goes_straight_into_the_first_level_without_a_charge()
    {
        Boot();
        // The manager is checked first because Boot returns before the world has to hold one.
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        Assert.True(Data.IsCoreGameplay());
        var games = WorldMgr.GetWorld()!.Filter<GameComponent>();
        var game = games.Get<GameComponent>(0);
        Assert.Equal(1, game.play_level_num);
        // No coins and no free play may be spent on this automatic start.
        Assert.Equal(0, game.coins_spent);
        Assert.Equal(0, game.used_free);
        Assert.True(RunUntil(() => Match.is_data_complete));
        // once the loading window has gone the start is at the deal-in or past it
        Assert.True(RunUntilLoaded(() => !Windows.IsWndExists<Loading>()), "the loading window never went");
        var start = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
        // A count of zero means the start request is already gone, so the level is past its
        // deal-in. It is tested first because Get(0) needs an entry to read.
        Assert.True(start.Count == 0 || start.Get<ShowGameComponent>(0).state is ShowGameState.startshowfield or ShowGameState.showfield or ShowGameState.showgamepanel);
        PressEscape();
        Frames(5);
        // In contrast to the idle map, escape in the first level does not bring up the quit
        // question.
        Assert.False(Windows.IsWndExists<ConfirmQuit>());
    }

    [Fact]
    public void A_notice_whose_window_is_not_built_is_skipped_once_and_the_next_notice_still_opens()
    {
        WindowClassRegistry.Register<DefaultWindowTests.SalonOpen>();
        // the reward notice stands for a window not built yet
        WindowClassRegistry.Unregister(typeof(Reward));
        try
        {
            Context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(MainLocation.SalonOpenClass), () => Crescent.Engine.Ui.UiBuild.Object("SalonOpenBody"));
            // With salonInvited false the salon notice is still due, which gives the test a second
            // notice below the reward.
            BootWithWins(3, salonInvited: false);
            Assert.True(RunUntil(() => WorldModelLocator.GetInstance<WindowMgr>() != null));
            // a reward is pending, but the reward window comes later
            Windows.CreateSlotRewardTask(RewardWndType.slot)[PlayerItemType.coins] = 10;
            Assert.True(RunUntil(() => Windows.IsWndActive<DefaultWindowTests.SalonOpen>()), "the salon notice never opened");
            Frames(30);
            // Skipping must not use up the reward: the 10 coins stay pending until a window can
            // show them.
            Assert.True(Windows.IsSlotReward(), "the skipped notice stays for its window");
        }
        finally
        {
            WindowClassRegistry.Unregister(typeof(DefaultWindowTests.SalonOpen));
            WindowClassRegistry.Register<Reward>();
        }
    }

    [Fact]
    public void A_live_but_hidden_reward_window_still_holds_the_lower_notices_back()
    {
        WindowClassRegistry.Register<DefaultWindowTests.SalonOpen>();
        WindowClassRegistry.Register<DefaultWindowTests.Reward>();
        try
        {
            // Each pass has its own name variable, so the two template lambdas build differently
            // named bodies although they run later.
            foreach (var name in new[] { MainLocation.SalonOpenClass, MainLocation.RewardClass })
                Context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(name), () => Crescent.Engine.Ui.UiBuild.Object(name + "Body"));
            BootWithWins(3, salonInvited: false);
            Assert.True(RunUntil(() => WorldModelLocator.GetInstance<WindowMgr>() != null));
            Windows.CreateSlotRewardTask(RewardWndType.slot)[PlayerItemType.coins] = 10;
            Assert.True(RunUntil(() => Windows.IsWndActive<DefaultWindowTests.Reward>()), "the reward notice never opened");
            // Hiding leaves the window alive, so it still exists but is not visible. The notice
            // order must go by existence, or the salon notice would open in the next 60 frames.
            Windows.HideWindow(Windows.GetWindowObj<DefaultWindowTests.Reward>()!.wndId);
            Frames(60);
            Assert.True(Windows.IsWndExists<DefaultWindowTests.Reward>());
            Assert.False(Windows.IsWndExists<DefaultWindowTests.SalonOpen>(), "a lower notice ran past the live reward window");
        }
        finally
        {
            WindowClassRegistry.Unregister(typeof(DefaultWindowTests.SalonOpen));
            WindowClassRegistry.Unregister(typeof(DefaultWindowTests.Reward));
        }
    }

    [Fact]
    public void The_slot_lock_label_follows_the_slot_schedule_when_the_map_is_uncovered()
    {
        BootToMap();
        var panel = Windows.GetWindowObj<MainPanel>()!;
        // With no top-up booked the label names level 8; once level 8 is recorded below, the next
        // one it names is 16.
        Assert.Equal(LocalizationUtility.GetFormatKey("level_n", 8), panel.slot_btn_disactive_text!.Content);
        // a won level booked the first top-up while a window covered the map
        Data.SetSlotRewardLevel(8);
        // The quit question serves as the window that covers the map. Closing it uncovers the
        // panel, which is when the label is expected to be read again.
        PressEscape();
        Assert.True(RunUntil(() => Windows.IsWndActive<ConfirmQuit>(), 120));
        Windows.CloseWindow(Windows.GetWindowObj<ConfirmQuit>()!.wndId);
        // Waits for the panel to be interactive again as well as for the question to go, since the
        // label is checked only after the uncovering.
        Assert.True(RunUntil(() => panel.interactiveState == InteractiveState.start && !Windows.IsWndExists<ConfirmQuit>(), 300));
        Frames(5);
        Assert.Equal(LocalizationUtility.GetFormatKey("level_n", 16), panel.slot_btn_disactive_text.Content);
    }

    [Fact]
    public void A_notice_step_without_its_window_logs_once_over_many_frames()
    {
        // Capturing starts before the boot, so lines logged on the way to the map count towards
        // the limit too.
        using var log = new LogCapture();
        BootToMap();
        var level = CDebug.GetLogLevel();
        CDebug.SetLogLevel(LogLevel.level0);
        try { Frames(200); }
        finally { CDebug.SetLogLevel(level); }
        // At most one, not exactly one: the step may not come up at all, but it must not log in
        // each of the 200 frames.
        Assert.True(log.All.Count(l => l.Contains("tips problem: show baloon", StringComparison.Ordinal)) <= 1);
        Assert.True(log.All.Count(l => l.Contains("window [Baloon] is not built yet", StringComparison.Ordinal)) <= 1);
    }
}

namespace DefaultWindowTests
{
    /// <summary>
    /// The namespace keeps these two apart from the game's own classes, while their short names
    /// still match the ones the notices look up.
    /// </summary>
    public class SalonOpen : BaseWindow { }
    public class Reward : BaseWindow { }
}
