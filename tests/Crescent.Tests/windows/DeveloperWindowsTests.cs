/*
 * Opens each developer-only window through the static request slot on the idle map and checks its
 * content, buttons and closing. Open boots the map, clears notices, writes the class name into the
 * slot and steps until the window shows. The test then drives the window by its public methods,
 * and most finish in AssertClosedAndMapUsable, which waits for the window to go and opens the
 * options from the map. A few theories call static helpers of the windows directly, with no world
 * stepping.
 */
using System.Numerics;
using Crescent.Engine.Platform;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The windows only the developer tool opens, each asked for by name on the idle map the way the tool asks:
/// what its buttons do, how it closes, and that the map is usable afterwards.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class DeveloperWindowsTests : GameRunFixture
{
    private T Open<T>() where T : BaseWindow, new()
    {
        BootToMap();
        this.DismissNotices();
        DeveloperWindows.Run.Requested = typeof(T).Name;
        Assert.True(RunUntil(() => Windows.GetWindowObj<T>() is { acttype: WndActType.show }, 600), typeof(T).Name + " never showed");
        // An empty slot shows that the request was taken, so the window will not be opened again
        // on a later frame.
        Assert.Null(DeveloperWindows.Requested);
        return Windows.GetWindowObj<T>()!;
    }

    /// <summary>
    /// Stricter than the wait in Open: canClose must be true as well, so the show animation is over
    /// and clicks that need a closable window will work.
    /// </summary>
    private bool Shown<T>() where T : BaseWindow, new() => Windows.GetWindowObj<T>() is { acttype: WndActType.show, canClose: true };

    private void AssertClosedAndMapUsable<T>() where T : BaseWindow, new()
    {
        Assert.True(RunUntil(() => !Windows.IsWndExists<T>(), 600), typeof(T).Name + " did not close");
        // The main panel must be interactive again before the options are asked for. Opening them
        // proves that the closed window left nothing blocking the map.
        Assert.True(RunUntil(() => OnMap() && Windows.GetWindowObj<MainPanel>()!.interactiveState == InteractiveState.start, 600), "the map was not usable again");
        Windows.GetWindowObj<MainPanel>()!.OnOptions();
        Assert.True(RunUntil(Shown<Options>, 300), "the options did not open from the map afterwards");
    }

    /// <summary>
    /// A path that does not exist also counts as inactive, so a negative check cannot reveal a
    /// misspelt name; TextOf fails on one instead.
    /// </summary>
    private static bool Active(BaseWindow w, string path) => w.GetWidget(path)?.ActiveInHierarchy == true;

    private static string TextOf(BaseWindow w, string path) => w.GetWidget(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_table_names_each_window_once_and_every_one_has_its_class_and_template()
    {
        BootToMap();
        var names = DeveloperWindows.All.Select(e => e.Name).ToArray();
        Assert.Equal(names.Distinct().Count(), names.Length);
        // The comparison includes the order, so adding, removing or moving a table entry means
        // changing this list.
        Assert.Equal(
            ["NoInternet", "RateUs", "RateUsOld", "DailyBonus_Old", "DailyBonus_Old2", "LevelCompleteStars", "SalonSeanceCard", "SlotDisactive"], names);
        foreach (var n in names)
        {
            Assert.NotNull(WindowClassRegistry.Find(n));
            Assert.True(Context.Resources.HasTemplate(WindowMgr.GetWndResPath(n)), n);
        }
    }

    [Fact]
    public void No_internet_shows_the_tab_of_the_problem_and_closes_itself_once_there_is_none()
    {
        // Reachability has to be set before the window opens, because it looks for the problem by
        // itself from then on.
        Services.Environment.InternetReachability = NetworkReachability.NotReachable;
        var w = Open<NoInternet>();
        Assert.Equal(NoInternet.OpenAction.playerteam, w.open_action);
        Assert.True(RunUntil(() => w.state == NoInternet.StateType.LanNotReachable, 60), "the missing network was not found: " + w.state);
        Assert.True(Active(w, "Center/NoInternet"));
        Assert.False(Active(w, "Center/NoServer") || Active(w, "Center/WaitConnect") || Active(w, "Center/NoGameCenter"));

        // the network comes back: the team chat is not reached, so the window waits for it
        Services.Environment.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Nothing calls FindProblem here: the window notices the restored network within two
        // frames.
        Frames(2);
        Assert.Equal(NoInternet.StateType.WaitChatConnect, w.state);
        Assert.True(Active(w, "Center/WaitConnect"));
        Assert.False(Active(w, "Center/NoInternet"));

        // the game-service retry has no manager to ask: its sign-in fails, and the setting allowing it is saved
        w.OnGCLoginClick();
        Assert.Equal(NoInternet.StateType.GCNoConnect, w.state);
        Assert.True(Active(w, "Center/NoGameCenter"));
        Assert.True(Data.IsCanGameCenterConnect());

        // opened for no online feature, a reachable network is no problem at all
        w.SetOpenAction(NoInternet.OpenAction.none);
        w.FindProblem();
        AssertClosedAndMapUsable<NoInternet>();
    }

    [Fact]
    public void Rate_us_counts_the_prompt_pulses_the_stars_and_its_rate_button_pays_the_reward_once_a_star_is_chosen()
    {
        int shown = 0;
        var w = Open<RateUs>();
        // Opening the prompt is what counts it, before any click, so the counter is already 1
        // here.
        shown = Data.GetPlayerGeneralInfo().rateusshowcount;
        Assert.Equal(1, shown);
        Assert.Equal("500", TextOf(w, "Reward/Coins/Text"));
        Assert.True(Active(w, "ButtonRateFake"));
        Assert.False(Active(w, "ButtonRate"));
        Assert.All(w.star_arr, s => Assert.NotNull(s.tr_disable));
        Assert.True(RunUntil(Shown<RateUs>, 120));
        // the first wave: the middle star is at its peak 0.25 + 0.3 + 0.225 s in
        Assert.True(RunUntil(() => w.star_arr[2].tr_disable!.LocalScale.X > 1.25f, 120), "the stars never pulsed");

        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        w.OnRateClick();
        Assert.Equal(coins, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.True(Windows.IsWndExists<RateUs>(), "rate without a star closed the window");

        w.OnStarClick(2);
        Assert.False(Active(w, "ButtonRateFake"));
        Assert.True(Active(w, "ButtonRate"));
        Assert.True(RunUntil(() => !w.star_moved, 200), "the last wave never ended");
        // Star indexes start at zero, so choosing 2 lights three stars. The wait above lets the
        // last wave finish, which is why every scale is back at one.
        Assert.Equal([true, true, true, false, false], w.star_arr.Select(s => s.tr_enable!.SceneObject.ActiveSelf));
        Assert.All(w.star_arr, s => Assert.Equal(Vector3.One, s.tr_disable!.LocalScale));

        w.OnRateClick();
        // The second click must be harmless: the balance rises by 500 once, not by 1000.
        w.OnRateClick();
        Assert.Equal(coins + 500, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.True(Data.GetPlayerGeneralInfo().rateusvote);
        Assert.True(Windows.IsCoinsToMainPanel(), "no coin flight to the panel");
        AssertClosedAndMapUsable<RateUs>();
    }

    /// <summary>
    /// Times start with a 0.33 s fade. Star 2 then waits 2 * 0.15 = 0.3 s and grows for 0.45 s to
    /// its peak of 1.3; half of that growth, 0.225 s, gives 1.15. The backward wave starts 1.8 s
    /// after the fade in reverse order, so with three chosen star 2 goes at once and star 0 waits
    /// the 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 1f)]
    [InlineData(0, 3, 0.29f, 1f)]
    [InlineData(0, 3, 0.33f + 0.225f, 1.15f)]
    [InlineData(2, 3, 0.33f + 0.3f + 0.45f, 1.3f)]
    [InlineData(2, 3, 0.33f + 0.9f + 0.75f, 1.0f)]
    [InlineData(0, 3, 0.33f + 1.8f + 0.3f + 0.45f, 1.3f)]
    [InlineData(2, 3, 0.33f + 1.8f + 0.45f, 1.3f)]
    public void Rate_us_old_stars_grow_and_shrink_forwards_then_backwards_after_their_fade(int star, int chosen, float t, float scale)
        => Assert.Equal(scale, RateUsOld.StarScale(star, chosen, t), 2);

    [Fact]
    public void Rate_us_old_takes_one_star_tap_once_it_may_close_then_closes_two_seconds_later_without_a_store_page()
    {
        var w = Open<RateUsOld>();
        Assert.Equal(1, Data.GetPlayerGeneralInfo().rateusshowcount);
        Assert.False(Active(w, "ButtonSend"), "a support button without an address");
        Assert.All(w.starttrbarr, b => Assert.False(b!.SceneObject.ActiveSelf));
        Assert.True(RunUntil(Shown<RateUsOld>, 120));
        w.OnStarClick(3);
        Assert.True(Data.GetPlayerGeneralInfo().rateusvote);
        Assert.False(w.canClose);
        // The first tap fixed the choice and made canClose false, so this one is ignored: the
        // index stays 3 and four stars remain lit.
        w.OnStarClick(1);
        Assert.Equal(3, w.selectedinex);
        Assert.Equal([true, true, true, true, false], w.starttrbarr.Select(b => b!.SceneObject.ActiveSelf));
        // At 60 frames a second this is about 1.7 s, just short of the closing time.
        Frames(100);
        Assert.True(Windows.IsWndExists<RateUsOld>(), "closed before its 2 s");
        AssertClosedAndMapUsable<RateUsOld>();
        Assert.Empty(Services.Environment.OpenedUrls);
    }

    [Fact]
    public void Daily_bonus_old_deals_a_closed_chest_per_table_row_in_a_random_order_and_reveals_all_but_the_chosen()
    {
        var w = Open<DailyBonus_Old>();
        int rows = Data.GetCSVTable<CSVDailyBonusData>().Length;
        Assert.True(rows > 1);
        Assert.Equal(rows, w.infoarr.Length);
        // The order is random, so the indexes are sorted first; matching 0 to rows - 1 proves that
        // no row is missing or dealt twice.
        Assert.Equal(Enumerable.Range(0, rows), w.infoarr.Select(i => i.index).Order());
        Assert.All(w.infoarr, i => Assert.True(i.closedgo!.ActiveSelf && !i.openedgo!.ActiveSelf && !i.glowgo!.ActiveSelf));
        Assert.True(Active(w, "Text2"));
        Assert.False(Active(w, "ButtonClaim"));

        // The choice is written straight into the field and the reveal steps are called by hand,
        // so the test does not depend on a chest's own click handling.
        w.selectedindex = 1;
        w.DisableInteractable();
        w.ShowAllItems();
        w.ShowCloseBtn();
        Frames(30);
        for (int i = 0; i < rows; i++)
        {
            // The chosen chest stays closed in this reveal while all the others open, so both
            // objects of each entry are checked.
            Assert.Equal(i != 1, w.infoarr[i].openedgo!.ActiveSelf);
            Assert.Equal(i == 1, w.infoarr[i].closedgo!.ActiveSelf);
        }
        Assert.True(Active(w, "ButtonClaim"));
        Assert.False(Active(w, "Text2"));
        w.OnClaimClick();
        AssertClosedAndMapUsable<DailyBonus_Old>();
    }

    [Fact]
    public void The_old_deal_draws_each_index_once()
    {
        // The fixed seed makes the draws repeatable. Sizes 0 to 5 include the empty deal, which
        // must give an empty result.
        var random = new Crescent.Engine.Ecs.XorShiftRandom(7);
        for (int n = 0; n < 6; n++) Assert.Equal(Enumerable.Range(0, n), DailyBonus_Old.Shuffle(n, random).Order());
    }

    /// <summary>
    /// A last claim one day ago moves the count on, 2 to 3, and a full track wraps from 6 to 0. A
    /// gap of three days restarts at 0 whatever the count was. The day shown is one more than the
    /// stored count.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(true, 5, 6)]
    [InlineData(true, 6, 0)]
    [InlineData(false, 4, 0)]
    public void Daily_bonus_old2_steps_the_seven_day_track_on_a_following_day_and_restarts_it_otherwise(bool nextDay, int count, int after)
    {
        BootToMap();
        this.DismissNotices();
        var g = Data.GetPlayerGeneralInfo();
        g.dbc = count;
        // The track is judged when the window opens, so the stored count and day must be in place
        // before the request.
        g.dbd = GlobalUtilites.GetTotalDay() - (nextDay ? 1 : 3);
        DeveloperWindows.Run.Requested = nameof(DailyBonus_Old2);
        Assert.True(RunUntil(Shown<DailyBonus_Old2>, 600));
        var w = Windows.GetWindowObj<DailyBonus_Old2>()!;
        Assert.Equal(after, g.dbc);
        Assert.Equal(after + 1, w.cur_daily_bonus_day);
        var grid = w.GetWidget("Grid")!.Transform;
        for (int i = 0; i < grid.ChildCount; i++)
        {
            int day = i + 1;
            var item = grid.GetChild(i);
            // Days before the current one carry a check, the current one is selected and reads as
            // today, and later ones have neither mark.
            Assert.Equal(day == after + 1 ? LocalizationUtility.Get("dailybonustoday") : string.Format(LocalizationUtility.Get("dailybonusday"), day),
                item.Find("Day/Text")!.SceneObject.GetComponent<Text>()!.Content);
            Assert.Equal(day == after + 1, item.Find("Selected")!.SceneObject.ActiveSelf);
            Assert.Equal(day < after + 1, item.Find("Check")!.SceneObject.ActiveSelf);
        }
        // Day seven has a widget of its own outside the grid, so it is checked separately; it is
        // selected when the stored count is 6.
        Assert.Equal(after == 6, Active(w, "Day7/Selected"));
        // The time may move on between the two readings, so only the number of parts is compared,
        // not the digits.
        Assert.Equal(DailyBonus_Old2.TimeLeft(GlobalUtilites.Now()).Split(':').Length, TextOf(w, "Timer/TextTimer").Split(':').Length);
        w.OnClaimClick();
        Assert.Equal(GlobalUtilites.GetTotalDay(), g.dbd);
        AssertClosedAndMapUsable<DailyBonus_Old2>();
    }

    /// <summary>
    /// The countdown ends at 23:59:59, not at midnight, so a new day starts with 23:59:59 left. In
    /// the last half second the difference is negative, yet the text stays at 0:0:0. Single digits
    /// get no leading zero.
    /// </summary>
    [Theory]
    [InlineData("2026-01-05T00:00:00", "23:59:59")]
    [InlineData("2026-01-05T12:30:00", "11:29:59")]
    [InlineData("2026-01-05T23:59:00", "0:0:59")]
    [InlineData("2026-01-05T23:59:59.5", "0:0:0")]
    public void Daily_bonus_old2_shows_the_time_left_today_without_padding(string now, string left)
        => Assert.Equal(left, DailyBonus_Old2.TimeLeft(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Level_complete_stars_shows_its_stars_drops_pending_star_flights_waits_for_the_bank_flight_then_closes_itself()
    {
        BootToMap();
        this.DismissNotices();
        var world = WorldMgr.GetWorld()!;
        var pending = new Crescent.Engine.Scene.SceneObject("PendingStar");
        // Three records are planted before the window opens: a star flight it must discard, a bank
        // flight it must wait for, and an exit that its closing must move on. Flush applies them,
        // so that the filters see them.
        world.NewEntity().Replace(new StarToMainPanelComponent { init = false, trs = [pending.Transform] });
        var bank = world.NewEntity();
        bank.Replace(new BankToMainPanelComponent { coins = 10 });
        var exit = world.NewEntity();
        exit.Replace(new ExitGameComponent { exitstate = ExitGameState.waitgamecomplete });
        world.Flush();
        DeveloperWindows.Run.Requested = nameof(LevelCompleteStars);
        Assert.True(RunUntil(() => Windows.GetWindowObj<LevelCompleteStars>() is { acttype: WndActType.show }, 600));
        var w = Windows.GetWindowObj<LevelCompleteStars>()!;
        w.SetResults(2, 9);
        Frames(2);
        Assert.Equal(0, world.Filter<StarToMainPanelComponent>().Count);
        Assert.False(Crescent.Engine.Scene.EngineObject.IsAlive(pending));
        // The results set after the window showed do not change the stars on screen, so the third
        // star's object is still the active one.
        Assert.True(w.star3_go!.ActiveSelf, "the tool's three stars");
        Assert.False(w.star1_go!.ActiveSelf || w.star2_go!.ActiveSelf || w.full_bank_go!.ActiveSelf || w.not_full_bank_go!.ActiveSelf);
        Assert.False(w.BeforeCloseCheck());
        // While BeforeCloseCheck is false a close request is ignored, so the window has to end by
        // its own timing.
        w.CloseWindow();
        Assert.True(Windows.IsWndExists<LevelCompleteStars>(), "closed before it was ready");
        // 0.15 + 1 + 2.7 s, and then as long as the bank's coins fly
        Frames(300);
        Assert.True(Windows.IsWndExists<LevelCompleteStars>(), "closed while the bank flight was on");
        // Removing the bank record ends the last wait. The exit record is still there, which shows
        // that the window's closing, not the bank flight, moves it on.
        bank.Destroy();
        world.Flush();
        Assert.Equal(1, world.Filter<ExitGameComponent>().Count);
        Assert.True(RunUntil(() => !Windows.IsWndExists<LevelCompleteStars>(), 120), "did not close after the flights");
        // its close moved the exit on to removing its records
        Assert.True(RunUntil(() => world.Filter<ExitGameComponent>().Count == 0, 10), "the exit record stayed");
        AssertClosedAndMapUsable<LevelCompleteStars>();
    }

    /// <summary>
    /// The three waits add up to 2.65 s with no star, 3.85 s with one star, and 2.4 s in the row
    /// with three stars and the tip active.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f, 0f, 2.65f)]
    [InlineData(1, false, 0.15f, 1f, 2.7f)]
    [InlineData(3, true, 0.15f, 1f, 1.25f)]
    public void Level_complete_stars_waits_by_its_stars_and_tip_4(int stars, bool tip4, float a, float b, float c)
    {
        BootToMap();
        // The tip is made active before the window is asked for, so it already counts when the
        // waits are read.
        if (tip4) Data.GetCustomTips(LevelCompleteStars.TipStarsLong).active = true;
        DeveloperWindows.Run.Requested = nameof(LevelCompleteStars);
        Assert.True(RunUntil(() => Windows.GetWindowObj<LevelCompleteStars>() != null, 600));
        var w = Windows.GetWindowObj<LevelCompleteStars>()!;
        Assert.True(RunUntil(() => w.acttype == WndActType.show, 60));
        w.SetResults(stars, 1);
        Assert.Equal((a, b, c), w.Waits());
    }

    [Fact]
    public void The_spread_window_draws_a_slot_flies_the_card_shows_its_reading_and_a_tap_after_the_hint_closes_it()
    {
        var w = Open<SalonSeanceCard>();
        Assert.InRange(w.drawn_slot, 1, SalonSeanceCard.MaxDrawnSlot);
        Assert.All(w.slots, s => Assert.NotNull(s));
        // The drawn slot counts from 1 while the array starts at 0.
        var card = w.slots[w.drawn_slot - 1]!;
        Assert.Equal(0f, w.GetWidget("Info")!.GetComponent<Crescent.Engine.Ui.CanvasGroup>()!.Alpha);
        // Before the hint appears a tap is dropped, not remembered, so it cannot close the window
        // later.
        w.OnTap();
        Assert.False(w.tapped, "a tap before the hint");
        // At 60 frames a second this is a little over six seconds, enough for the draw, the flight
        // and the reading to finish but not yet for the hint.
        Frames(60 * 5 + 70);
        Assert.Equal(new Vector3(0, -60, 0), card.LocalPosition);
        // The card has been moved from its slot to the centre, so its local position is measured
        // from there.
        Assert.Same(w.GetWidget("Center")!.Transform, card.Parent);
        Assert.Equal(SalonArt.CardName(DeveloperWindows.SpreadCard), TextOf(w, "Info/Title"));
        Assert.Equal(LocalizationUtility.Get(DeveloperWindows.SpreadKey), TextOf(w, "Info/Text"));
        Assert.False(w.BeforeCloseCheck());
        Assert.True(RunUntil(() => w.can_tap, 60), "the hint never came");
        w.OnTap();
        AssertClosedAndMapUsable<SalonSeanceCard>();
    }

    [Fact]
    public void The_slot_closed_notice_names_the_level_of_the_next_chips_and_its_button_closes_it()
    {
        var w = Open<SlotDisactive>();
        Assert.Equal(string.Format(LocalizationUtility.Get("slot_end"), Data.GetNextSlotMachineLevel()), TextOf(w, "body/baloon/Text"));
        // The button is pressed only once the window may close. The click goes through the button
        // component, so the wiring in the template is tested as well.
        Assert.True(RunUntil(Shown<SlotDisactive>, 120));
        w.GetWidget("body/ButtonOk")!.GetComponent<BaseButton>()!.OnClick();
        AssertClosedAndMapUsable<SlotDisactive>();
    }

    [Fact]
    public void A_window_the_game_opens_itself_comes_up_plainly_by_name()
    {
        BootToMap();
        this.DismissNotices();
        // FreeCoins is not in the developer table, yet the slot accepts its name, so a request is
        // not limited to the listed windows.
        DeveloperWindows.Run.Requested = nameof(FreeCoins);
        Assert.True(RunUntil(Shown<FreeCoins>, 600));
        Windows.GetWindowObj<FreeCoins>()!.CloseWindow();
        AssertClosedAndMapUsable<FreeCoins>();
    }
}
