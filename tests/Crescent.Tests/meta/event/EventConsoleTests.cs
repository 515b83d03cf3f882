/*
 * Drives the event location in a booted game and checks its windows against the player data. The
 * tests set the stored progress they need, then call EnterEvent, which returns once TLEPanel is on
 * screen. From there they call window methods or press the pointer, and let Frames or RunUntil
 * advance the game until the effect can be seen. Amounts are read from the data before the step
 * that changes them, so that the expected total can be worked out.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The event location entered through the developer entry, with its two consoles and the talisman.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class EventConsoleTests : GameRunFixture
{
    /// <summary>
    /// Progress that decides how the event opens has to be written before this call, since the
    /// windows are already up when it returns.
    /// </summary>
    private TLELocation EnterEvent()
    {
        DeveloperEntry.Run.EventRequested = true;
        // The two waits follow the switch in order: IsTLELocation must first turn true, which
        // shows that the request was taken, and then false again with the panel shown. The last 30
        // frames let the opening settle.
        Assert.True(RunUntil(() => Locations.IsTLELocation(), 300), "the map never started the event switch");
        Assert.True(RunUntil(() => !Locations.IsTLELocation() && Windows.GetWindowObj<TLEPanel>() is { acttype: WndActType.show }, 900), "the event never showed");
        Frames(30);
        return Locations.GetCurrentLocObj<TLELocation>()!;
    }

    [Fact]
    public void The_event_shows_its_running_look_its_price_and_a_coin_flight_that_lands_on_the_exact_total()
    {
        BootToMap();
        Data.GetPlayerTLEInfo(TLEType.tle).tl = 1;
        var loc = EnterEvent();
        Assert.True(loc.back1_go!.ActiveSelf);
        Assert.False(loc.back2_go!.ActiveSelf);
        var panel = Windows.GetWindowObj<TLEPanel>()!;
        Assert.True(Windows.GetWindowObj<TLELevels>() is { acttype: WndActType.show });

        SetItem(PlayerItemType.free, 0);
        // ShowXBT chooses the button from the stock of free items, so it is called again after
        // each SetItem: a stock of 0 shows the coin price, a stock of 2 the free button.
        panel.ShowXBT();
        Assert.True(panel.play_btn_coins_go!.ActiveSelf && !panel.play_btn_free_go!.ActiveSelf);
        Assert.Equal(LocalizationUtility.GetFormatNumber(Data.GetLevelCost(false)), panel.play_btn_coinst_text!.Content);
        SetItem(PlayerItemType.free, 2);
        panel.ShowXBT();
        Assert.True(panel.play_btn_free_go.ActiveSelf && !panel.play_btn_coins_go.ActiveSelf);
        // The label is not the stock: with two free items it reads 1.
        Assert.Equal("1", panel.play_btn_free_text!.Content);

        // the first collection after a grade is ready at once
        Assert.Equal(0, Data.GetTLETalismanTimeDelay(TLEType.tle));
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        int n = Data.GetTLETalismanFreeCoins(TLEType.tle);
        Assert.True(n > 0);
        panel.OnFreeCoins();
        // The whole sum is in the player data at once, while the counter on the panel keeps the
        // old total until the flight lands. Code that needs the true balance has to read the data,
        // not the text.
        Assert.Equal(coins + n, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(TLEPanel.FlightCoins, panel.coins_pool.Count);
        Assert.Equal(LocalizationUtility.GetFormatNumber(coins), panel.coins_text!.Content);
        Assert.True(panel.talisman_btn_not_full_go!.ActiveSelf, "the talisman waits after a collection");
        var info = Data.GetPlayerTLEInfo(TLEType.tle);
        // The delay was 0 before the collection and must now be at least 1, which is what keeps
        // the talisman from being collected again straight away.
        Assert.InRange(Data.GetTLETalismanTimeDelay(TLEType.tle), 1, int.MaxValue);
        // Either sign ends the wait: all coins counted as landed, or an empty pool. The pool was
        // seen to hold FlightCoins above, so the second sign cannot be met before the flight has
        // begun.
        Assert.True(RunUntil(() => panel.complete_coins_count == TLEPanel.FlightCoins || panel.coins_pool.Count == 0, 600));
        Assert.Equal(LocalizationUtility.GetFormatNumber(coins + n), panel.coins_text.Content);
        Assert.True(RunUntil(() => !Windows.IsCoinsToMainPanel(), 120));
        Assert.True(info.ltt > 0);
    }

    [Fact]
    public void Coins_credited_while_no_flight_waits_show_on_the_event_counter_as_on_the_map_s()
    {
        BootToMap();
        Data.GetPlayerTLEInfo(TLEType.tle).tl = 1;
        EnterEvent();
        var panel = Windows.GetWindowObj<TLEPanel>()!;
        var check = new CounterCheck();
        // the talisman's coins fly in; then a won event level pays its coins with no flight
        panel.OnFreeCoins();
        // The check sits inside the wait condition, so the counter is tested on the way and a
        // wrong value fails where it appears, not only after the flight.
        Assert.True(RunUntil(() =>
        {
            Assert.True(check.Step(), check.Failure);
            return !Windows.IsCoinsToMainPanel();
        }, 600), "the coin flight never ended");
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins) + 840;
        // Writing the item directly changes the balance with no flight, so the counter has to
        // notice the new total by itself. The loop runs for twice the settle time, which leaves
        // room to see that the value also stays right once reached.
        SetItem(PlayerItemType.coins, coins);
        for (int i = 0; i < 2 * CounterCheck.SettleFrames; i++)
        {
            Frames(1);
            Assert.True(check.Step(), check.Failure);
        }
        Assert.Equal(LocalizationUtility.GetFormatNumber(coins), panel.coins_text!.Content);
    }

    [Fact]
    public void A_pending_talisman_upgrade_is_paid_once_across_two_inits_and_queues_its_reward()
    {
        BootToMap();
        var tle = Data.GetPlayerTLEInfo(TLEType.tle);
        tle.tl = 2;
        Data.SetTLETalismanUpgaredReward(TLEType.tle, true);
        // The balance is read before EnterEvent because the reward is paid without any tap once
        // the talisman opens. Read later, it could already include r.
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        int r = Data.GetTLETalismanUbgradeReward(TLEType.tle);
        // With a reward of 0 the sums below could not tell a payment from none.
        Assert.True(r > 0);
        EnterEvent();
        // the path offers the pending reward on its first interactive start
        Assert.True(RunUntil(() => Windows.IsWndExists<TLETalisman>(), 120), "the talisman never opened");
        var wnd = Windows.GetWindowObj<TLETalisman>()!;
        Assert.True(RunUntil(() => wnd.acttype == WndActType.show, 120));
        Assert.Equal(coins + r, Data.GetPlayerItemCount(PlayerItemType.coins));
        // The pending flag is down once the reward is paid. That is what the second Init relies
        // on: it finds nothing pending and leaves the balance at coins + r.
        Assert.False(Data.IsTLETalismanUpgaredReward(TLEType.tle));
        Assert.True(wnd.active_go!.ActiveSelf);
        Assert.Equal(RewardWndType.tle_upgrade_talisman, Windows.GetSlotRewardType());
        wnd.Init(false);
        Assert.Equal(coins + r, Data.GetPlayerItemCount(PlayerItemType.coins));
    }

    [Fact]
    public void A_won_event_level_grows_its_prediction_ignores_taps_until_it_settles_and_floats()
    {
        BootToMap();
        Data.GetPlayerTLEInfo(TLEType.tle).cli = 1;
        EnterEvent();
        var path = Windows.GetWindowObj<TLELevels>()!;
        // StartTLEWin names the level won, counted from zero, and InitTLEWin then makes the open
        // path window show that win.
        Windows.StartTLEWin(0);
        path.InitTLEWin();
        Frames(2);
        Assert.True(path.prediction_rec!.SceneObject.ActiveSelf);
        Assert.False(Windows.GetWindowObj<TLEPanel>() is null);
        Assert.Equal(LocalizationUtility.Get("tle_prediction_1"), path.predication_text!.Content);
        // Forty close requests, one per frame, all have to be ignored, because can_tap_to_close
        // comes up only when the growth is over.
        for (int i = 0; i < 40; i++)
        {
            path.OnPredictionClose();
            Assert.True(path.prediction_rec.SceneObject.ActiveSelf, "a tap during the growth closed the prediction");
            Frames(1);
        }
        Assert.True(RunUntil(() => path.can_tap_to_close, 60));
        Assert.True(path.start_prediction_sin);
        float y0 = path.prediction_rec.AnchoredPosition.Y - path.levels_rec!.AnchoredPosition.Y;
        // The float is measured from the path's own position and may reach 20 units either way;
        // the extra 0.01 allows for rounding.
        Assert.InRange(MathF.Abs(y0), 0f, 20.01f);
        path.OnPredictionClose();
        // The flag drops at once but the object stays active for a while, so its disappearance
        // needs a wait.
        Assert.False(path.can_tap_to_close);
        Assert.True(RunUntil(() => !path.prediction_rec.SceneObject.ActiveSelf, 60));
    }

    [Fact]
    public void A_queued_announcement_with_nothing_to_show_leaves_the_queue_and_the_play_button_starts_the_level()
    {
        BootWithWins(8);
        Assert.True(RunUntilLoaded(OnMap), "the map with its panel never showed");
        Frames(30);
        var loc = EnterEvent();
        // what a won level queues while an event runs
        Windows.AddCustomTips(15);
        Frames(60);
        Assert.False(Windows.IsWndExists<CustomTips>(), "an empty tip overlay opened over the event");
        // An id of -1 means that no tip is queued. The entry has to go even though no window
        // opened for it, and the location must then be ready for its default windows.
        Assert.Equal(-1, Windows.GetCustomTipsId());
        Assert.True(loc.IsReadyToDefaultWnd());

        SetItem(PlayerItemType.free, 1);
        var panel = Windows.GetWindowObj<TLEPanel>()!;
        panel.ShowXBT();
        // The tap goes through the real pointer path, at the middle of the button's screen
        // rectangle: a button at X = 100 with Width = 40 is pressed at 120. Frames run between
        // press and release so that the interface sees both states.
        var r = ScreenRects.Of((RectTransform)panel.GetWidget("Bottom/Container/ButtonPlay")!.Transform);
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Backend.SetPointer(at, true);
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
        Assert.True(RunUntil(() => Match.IsGameStarted(), 120), "the play button never started the event level");
        Assert.False(Windows.IsWndExists<CustomTips>());
    }

    /// <summary>A tap on a level of the path still locked says which level comes first; a tap on the next level says nothing.</summary>
    [Fact]
    public void A_tap_on_a_locked_event_level_says_which_level_comes_first()
    {
        BootToMap();
        // cli counts from zero while the widgets count from one, so a value of 1 makes Level2 the
        // next level to play.
        Data.GetPlayerTLEInfo(TLEType.tle).cli = 1;
        EnterEvent();
        var path = Windows.GetWindowObj<TLELevels>()!;
        // Taps count only once the canvas group is interactable; being shown is not enough.
        Assert.True(RunUntil(() => path.acttype == WndActType.show && path.canvasGroup!.Interactable, 300), "the path never took taps");
        var hint = path.GetWidget("LockHint")!;
        void TapLevel(int n)
        {
            var r = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)path.GetWidget("Levels/Level" + n)!.Transform);
            var at = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            Backend.SetPointer(at, true);
            Frames(2);
            Backend.SetPointer(at, false);
            Frames(2);
        }
        // The next level is tapped first, since a hint raised by a locked one stays up for a time
        // and would spoil this check.
        TapLevel(2);
        Assert.False(hint.ActiveSelf, "the next level answered as locked");
        TapLevel(4);
        Assert.True(hint.ActiveSelf, "a locked level answered nothing");
        // The hint names the level to play now, not the one just before the tapped level: a tap on
        // 4 answers 2, not 3.
        Assert.Equal(string.Format(LocalizationUtility.Get("tle_level_locked"), 2), path.GetWidget("LockHint/Text")!.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        Assert.True(RunUntil(() => !hint.ActiveSelf, 4 * 60), "the reason never went away");
    }

    [Fact]
    public void After_the_event_is_complete_only_the_second_look_shows()
    {
        BootToMap();
        // Levels are indexed from zero, so the table length is one past the last level and stands
        // for a finished event.
        Data.GetPlayerTLEInfo(TLEType.tle).cli = Data.GetCSVTable<CSVTLELevelData>(DataMgr.TLELevelsPath).Length;
        var loc = EnterEvent();
        Assert.False(loc.back1_go!.ActiveSelf);
        Assert.True(loc.back2_go!.ActiveSelf);
        // Only active sprites are looked at, and each must be fully opaque, so a fade left half
        // done fails here.
        Assert.All(loc.back2_go.GetComponentsInChildren<SpriteRenderer>(includeInactive: false), sr => Assert.Equal(1f, sr.Color.A));
        Windows.GetWindowObj<TLEPanel>()!.OnTLEClose();
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900), "leaving the event never reached the map");
    }
}
