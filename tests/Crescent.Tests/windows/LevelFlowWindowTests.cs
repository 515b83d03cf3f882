/*
 * Boots the game to the map, opens its windows and checks their widgets against the player data
 * behind them. Most tests set items or timers first, open a window, press it through its handlers
 * or the pointer, and then compare texts, active states and coin counts. Windows change state over
 * frames, so a test has to run frames until a window is shown, and usually closable, before it
 * acts. World, clock and localization are shared global state, which is why the class sits in the
 * global-state collection.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The map's windows on the road to a level, driven headless the way a player presses them.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelFlowWindowTests : GameRunFixture
{
    /// <summary>
    /// Creates the window and runs the game until it is both shown and closable, then looks it up
    /// by type. On a timeout the failure names the window type.
    /// </summary>
    private T Open<T>(WndType kind) where T : BaseWindow, new()
    {
        Windows.CreateWindow<T>(kind);
        Assert.True(RunUntil(() => Windows.GetWindowObj<T>() is { acttype: WndActType.show, canClose: true }, 300), typeof(T).Name + " never showed");
        return Windows.GetWindowObj<T>()!;
    }

    private static string TextOf(BaseWindow w, string path) => w.GetWidget(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void Play_on_the_map_opens_the_briefing_at_the_stored_bet_and_its_play_starts_the_level_with_that_bet()
    {
        BootToMap();
        // 3 is not one of the bets, so the briefing must fall back to index 0, and starting the
        // level must store 1 in its place.
        Data.SetXbt(3);
        // With no free tickets the price has to appear in coins, and the coins set next cover it.
        SetItem(PlayerItemType.free, 0);
        SetItem(PlayerItemType.coins, 10000);
        Windows.GetWindowObj<MainPanel>()!.OnPlayFist();
        Assert.True(RunUntil(() => Windows.GetWindowObj<Briefing>() is { acttype: WndActType.show, canClose: true }, 300), "play opened no briefing");
        var b = Windows.GetWindowObj<Briefing>()!;
        Assert.Equal(0, b.xbt_index);
        // The number shown is the level about to be played, one more than the levels won.
        Assert.Equal((Data.GetPlayerWinLevel() + 1).ToString(), TextOf(b, "Body/TextNumber"));
        Assert.Equal(LocalizationUtility.GetFormatNumber(Data.GetLevelCost(false)), TextOf(b, "Body/Coins/Price"));
        Assert.False(b.GetWidget("Body/Free")!.ActiveSelf);
        // x2 is locked this early: plus shows the lock hint once, however often it is pressed
        Assert.True(b.GetWidget("Body/ButtonPlusDisable")!.ActiveSelf);
        b.OnPlus();
        b.OnPlus();
        Assert.Equal(0, b.xbt_index);
        Assert.Single(b.bubble_show_pool);
        Assert.Equal(string.Format(LocalizationUtility.Get("bet_locked"), Briefing.X2UnlockLevel), TextOf(b, "Body/ButtonPlus/Bubble/Static/Text"));
        // The hint leaves the pool by itself as frames pass, with no further press.
        Assert.True(RunUntil(() => b.bubble_show_pool.Count == 0, 200), "the lock hint never went away");
        // Read before play, so that the later difference is exactly the entry cost.
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        b.OnPlay();
        // Being in a match is not enough: the wait also lasts until no ShowGameComponent entity is
        // left in the world.
        Assert.True(RunUntilLoaded(() => Match.IsGame() && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the level never started");
        Assert.Equal(1, Match.GetGameStart().play_level_xbt);
        Assert.Equal(1, Data.GetXbt());
        Assert.Equal(coins - Data.GetLevelCost(false), Data.GetPlayerItemCount(PlayerItemType.coins));
    }

    /// <summary>A tap on a locked bet's tile shows the plus's lock hint with the level that bet opens at.</summary>
    [Theory]
    [InlineData("Body/TapX2", Briefing.X2UnlockLevel)]
    [InlineData("Body/TapX4", Briefing.X4UnlockLevel)]
    public void A_tap_on_a_locked_bet_tile_says_when_it_opens(string tile, int level)
    {
        BootToMap();
        var b = Open<Briefing>(WndType.window);
        var r = ScreenRects.Of((RectTransform)b.GetWidget(tile)!.Transform);
        // The tap goes to the middle of the tile's screen rectangle through the backend pointer,
        // so it tests that the tile receives touches and not just that a handler works.
        var at = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Backend.SetPointer(at, true);
        // Frames run between press and release so that the game sees both pointer states.
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
        Assert.Single(b.bubble_show_pool);
        Assert.Equal(0, b.xbt_index);
        // Both tiles write to the one bubble under the plus button, so the text must carry the
        // tapped bet's own level.
        Assert.Equal(string.Format(LocalizationUtility.Get("bet_locked"), level), TextOf(b, "Body/ButtonPlus/Bubble/Static/Text"));
    }

    [Fact]
    public void The_briefing_shows_free_tickets_when_they_cover_the_bet()
    {
        BootToMap();
        SetItem(PlayerItemType.free, 2);
        var b = Open<Briefing>(WndType.window);
        Assert.True(b.GetWidget("Body/Free")!.ActiveSelf);
        Assert.False(b.GetWidget("Body/Coins")!.ActiveSelf);
        // The count is the tickets this bet uses, 1 at x1, not the 2 the player owns.
        Assert.Equal("1", TextOf(b, "Body/Free/TextCount"));
    }

    [Fact]
    public void Free_coins_count_down_in_hours_and_minutes_and_a_double_take_credits_once()
    {
        BootToMap();
        var info = Data.GetPlayerFreeCoinsInfo();
        // 3700 s is 1 h 1 min 40 s, so the label starts with 01, the hour sign and the tens digit
        // of the minutes. The rest is left open.
        info.olt = GlobalUtilites.ToUnix(GlobalUtilites.Now()) + 3700;
        var fc = Open<FreeCoins>(WndType.window);
        Frames(2);
        Assert.False(fc.GetWidget("ButtonGetActive")!.ActiveSelf);
        string label = TextOf(fc, "ButtonGetDisactive/TimerText");
        Assert.StartsWith("01" + LocalizationUtility.Get("hours_short") + "0", label);
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        // A press during the wait must credit nothing.
        fc.OnGetClick();
        Assert.Equal(coins, Data.GetPlayerItemCount(PlayerItemType.coins));

        // A zero time ends the wait, and the open window picks this up on its next frames without
        // being reopened.
        info.olt = 0;
        Frames(2);
        Assert.True(fc.GetWidget("ButtonGetActive")!.ActiveSelf);
        int reward = Data.GetFreeCoinsReward();
        Assert.True(reward > 0);
        fc.OnGetClick();
        // The second press follows with no frame between, so the first one must already have
        // restarted the wait in the data.
        fc.OnGetClick();
        Assert.Equal(coins + reward, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.True(Data.GetTimeToFreeCoins() > 0, "the take did not restart the wait");
        Assert.True(Windows.IsCoinsToMainPanel(), "no coin flight to the main panel");
    }

    [Fact]
    public void The_lock_screen_blocks_touches_from_its_first_frame_and_fades_out_from_where_it_got()
    {
        BootToMap();
        Windows.CreateWindow<LockScreen>(WndType.lockscreen);
        Assert.True(RunUntil(() => Windows.GetWindowObj<LockScreen>() is { acttype: WndActType.show }, 100));
        var ls = Windows.GetWindowObj<LockScreen>()!;
        Assert.True(ls.canvasGroup!.BlocksRaycasts);
        // Touches are blocked while the fade-in is still below its final alpha, so nothing under
        // the screen can be pressed during the fade.
        Assert.True(ls.canvasGroup.Alpha < LockScreen.LockAlpha);
        Frames(30);
        Assert.Equal(LockScreen.LockAlpha, ls.canvasGroup.Alpha, 2);
        // Closing takes frames, so the window is polled until it no longer exists.
        Windows.CloseWindow(ls.wndId);
        Assert.True(RunUntil(() => !Windows.IsWndExists<LockScreen>(), 100), "the lock screen was never destroyed");
    }
}
