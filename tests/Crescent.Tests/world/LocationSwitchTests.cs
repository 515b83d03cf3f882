/*
 * Drives the location switches from the map to the slot machine, the tarot workshop or another
 * map, and back. A switch is started through Locations or the main panel, lives as a component in
 * the world while it runs, and shows a transition window that covers the change. Follow steps such
 * a switch and notes when each stage happens, and Near compares those moments with the expected
 * ones. The slot tests enter through EnterSlot and play through Spin, which both leave the game at
 * rest for the next step.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>The switches between the map and the feature locations, driven frame by frame on the fixed 1/60 s clock.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LocationSwitchTests : GameRunFixture
{
    private float Now => Context.Clock.Time;

    /// <summary>The moments of one switch, from the frame its transition window was shown.</summary>
    private sealed record Timeline(float Unload, float Ready, float Close, float Destroy, float Removed);

    /// <summary>
    /// Waits for the transition window to show, then looks at the switch after each frame and notes
    /// the first time each stage is seen, in seconds since the window was found showing. Only the
    /// window's removal and the switch's end stop the loop; another stage that was missed stays at
    /// -1, which puts the figures built on it outside Near's margin.
    /// </summary>
    private Timeline Follow<TWnd, TLoc>(Func<bool> switchRuns, Func<bool> oldGone) where TWnd : BaseWindow where TLoc : BaseLocation
    {
        Assert.True(RunUntil(() => Windows.GetWindowObj<TWnd>() is { acttype: WndActType.show }, 120), typeof(TWnd).Name + " never showed");
        float shown = Now;
        float unload = -1, ready = -1, close = -1, destroy = -1, removed = -1;
        for (int i = 0; i < 600 && (destroy < 0 || removed < 0); i++)
        {
            Step();
            float t = Now - shown;
            if (unload < 0 && oldGone()) unload = t;
            if (ready < 0 && Locations.GetCurrentLocObj<TLoc>() is { acttype: LocActType.show }) ready = t;
            var wnd = Windows.GetWindowObj<TWnd>();
            // A window that is already gone counts as closed too, so the stage is noted even if
            // its closing state was not seen between two looks.
            if (close < 0 && (wnd == null || wnd.acttype == WndActType.close)) close = t;
            if (destroy < 0 && !Windows.IsWndExists<TWnd>()) destroy = t;
            if (removed < 0 && !switchRuns()) removed = t;
        }
        Assert.True(destroy >= 0 && removed >= 0, "the switch never ended");
        return new Timeline(unload, ready, close, destroy, removed);
    }

    /// <summary>
    /// Stages are seen only once a frame, so the margin is two and a half frames, about 0.042 s:
    /// for 0.5 s, two frames off (0.467 or 0.533) passes and three frames off (0.45 or 0.55) fails.
    /// </summary>
    private static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= 2.5f / 60f, string.Format("{0}: expected {1:0.000} s, was {2:0.000} s", what, expected, actual));

    private bool TimerStarted(AnalyticTimerType type)
    {
        var timers = WorldMgr.GetWorld()!.Filter<AnalyticTimerComponent>();
        for (int i = 0; i < timers.Count; i++)
        {
            var t = timers.Get<AnalyticTimerComponent>(i);
            if (t.is_active && t.timer_type == type) return true;
        }
        return false;
    }

    [Fact]
    public void The_slot_switch_and_the_way_back_keep_the_transition_timings_and_the_back_key_cannot_close_them()
    {
        BootToMap();
        Data.SetCustomTipsActive(7);
        Data.SetCustomTipsComplete(8);
        SetItem(PlayerItemType.chips, 5);
        Windows.GetWindowObj<MainPanel>()!.OnSlot();
        // No frame has run since the tap handler, so the switch has to be registered within the
        // call.
        Assert.True(Locations.IsSlotLocation());
        Assert.True(RunUntil(() => Windows.GetWindowObj<ChangeNightToSlot>() is { acttype: WndActType.show }, 120));
        // The window is already showing, so the key meets it open. These two frames pass before
        // Follow starts its clock, which makes the unload time read about two frames short, still
        // within Near's margin.
        PressEscape();
        Assert.True(Windows.IsWndExists<ChangeNightToSlot>(), "the back key closed the transition");
        var slot = Follow<ChangeNightToSlot, SlotLocation>(Locations.IsSlotLocation, () => Locations.GetCurrentLocObj<MainLocation>() == null);
        Near(0.5f, slot.Unload, "slot: unload asked");
        // Counted from the moment the location is ready, which keeps the length of the load out of
        // the figure.
        Near(0.1f, slot.Close - slot.Ready, "slot: closes after ready");
        Near(0.2f, slot.Destroy - slot.Ready, "slot: destroyed after ready");
        Assert.True(TimerStarted(AnalyticTimerType.Slots));
        Assert.False(Windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show }, "the main panel stays hidden on the slot machine");

        Locations.StartNextLocation(Data.GetPlayerLoc(), false);
        var back = Follow<ChangeNight, MainLocation>(Locations.IsNextLocation, () => Locations.GetCurrentLocObj<SlotLocation>() == null);
        Near(0.4f, back.Unload, "map: unload asked");
        Near(0.4f, back.Close - back.Ready, "map: closes after ready");
        Near(0.5f, back.Destroy - back.Ready, "map: destroyed after ready");
        Assert.True(TimerStarted(AnalyticTimerType.Lobby));
        Assert.True(RunUntil(OnMap, 60), "the main panel is back on the map");
    }

    [Fact]
    public void A_second_start_of_the_running_switch_reuses_it_and_a_start_of_another_kind_is_refused()
    {
        BootToMap();
        var first = Locations.StartNextLocation(Data.GetPlayerLoc(), false);
        // Asks for another location and for clearing, to show that the running switch keeps its
        // own arguments: the index stays the first one and cleardata stays false.
        var again = Locations.StartNextLocation(Data.GetPlayerLoc() + 1, true);
        Assert.Equal(first.loc_index, again.loc_index);
        Assert.False(again.cleardata);
        Locations.StartTaroLocation();
        Locations.StartSlotLocation();
        Assert.False(Locations.IsTaroLocation() || Locations.IsSlotLocation());
        Frames(2);
        // A single component means that none of the three later calls added a switch beside the
        // first.
        Assert.Equal(1, WorldMgr.GetWorld()!.Filter<NextLocComponent>().Count);
        Assert.True(Windows.IsWndExists<ChangeNight>());
        Assert.True(RunUntil(() => !Locations.IsNextLocation(), 600));
        // once the switch has ended another kind may start
        Locations.StartTaroLocation();
        Assert.True(Locations.IsTaroLocation());
    }

    [Fact]
    public void A_map_switch_with_clear_data_resets_the_location_to_load_sets_the_play_location_and_saves()
    {
        BootToMap();
        // Set to something other than zero, so that the reset checked below can be seen.
        Data.SetPlayerLoadLoc(1);
        bool saved = false;
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, _) => saved = true);
        Locations.StartNextLocation(1, true);
        Assert.True(RunUntil(() => !Locations.IsNextLocation(), 900), "the map switch never ended");
        Assert.Equal(0, Data.GetPlayerLoadLoc());
        Assert.Equal(1, Data.GetPlayerLoc());
        Assert.Equal(1, Locations.GetCurrentLocObj<MainLocation>()!.loc_index);
        // The save may finish after the switch has ended, so it gets its own, longer wait.
        Assert.True(RunUntilLoaded(() => saved), "the switch saved nothing");
    }

    [Fact]
    public void Winning_the_last_placement_of_a_location_arrives_on_the_next_map_with_the_progress_saved()
    {
        BootToMap();
        // what the level end does when the location's last placement is won
        Assert.True(Locations.TrySwitchToNextLocation());
        // This only leaves a request. The map's default windows pick it up in a later frame, start
        // the real switch and clear the request, which the next two checks follow.
        Locations.CreateSwitchToNextStageLocation();
        Assert.True(RunUntil(() => Windows.IsWndExists<ChangeNight>(), 300), "the map's default windows never started the map switch");
        Assert.False(Locations.IsSwitchToNextLocation());
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900));
        Assert.Equal(1, Locations.GetCurrentLocObj<MainLocation>()!.loc_index);
        Assert.Equal(LocationScenes.Bundles[1], Locations.GetCurrentLocObj<MainLocation>()!.GetLocStr());
    }

    private SlotLocation EnterSlot()
    {
        BootToMap();
        Data.SetCustomTipsActive(7);
        Data.SetCustomTipsComplete(8);
        SetItem(PlayerItemType.chips, 5);
        Windows.GetWindowObj<MainPanel>()!.OnSlot();
        // Waits for the switch to end and for the location's init flag, since the location object
        // can be current before it can be played.
        Assert.True(RunUntil(() => !Locations.IsSlotLocation() && Locations.GetCurrentLocObj<SlotLocation>() is { init: true }, 900), "the slot machine never showed");
        return Locations.GetCurrentLocObj<SlotLocation>()!;
    }

    /// <summary>
    /// Starts a spin and steps until it ends, for at most 900 frames or 15 s; false when it is
    /// still running then. The spin has to be under way as soon as StartPlay returns, or the wait
    /// would end at once without playing.
    /// </summary>
    private bool Spin(SlotLocation slot, int premium)
    {
        slot.StartPlay(premium);
        Assert.True(slot.IsPlay());
        return RunUntil(() => !slot.IsPlay(), 60 * 15);
    }

    [Fact]
    public void A_spin_charges_the_chip_kind_chosen_at_its_start_and_a_premium_bet_2_top_coin_win_pays_four_times_the_base()
    {
        var slot = EnterSlot();
        SetItem(PlayerItemType.chips_premium, 3);
        slot.SetXBet(2);
        Assert.True(Spin(slot, premium: 1), "the spin never ended");
        // With premium 1 the bet of 2 comes out of the ordinary chips, 5 - 2 = 3, and the premium
        // chips stay at 3.
        Assert.Equal(3, Data.GetPlayerItemCount(PlayerItemType.chips));
        Assert.Equal(3, Data.GetPlayerItemCount(PlayerItemType.chips_premium));

        var order = Data.GetSlotRewardOrder();
        int row = Array.FindIndex(order, r => r.xbet2 == SlotRewardType.coins1);
        Assert.True(row >= 0, "the reward order has a top coin row for bet 2");
        // The spin takes its result from the row this index points to, so setting it makes the
        // outcome certain.
        Data.GetPlayerSlotInfo().si = row;
        // Read after the first spin, so that whatever it paid or counted stays out of the
        // comparison.
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        int spins = Data.GetSlotTotalNumber();
        Assert.True(Spin(slot, premium: 2));
        Assert.Equal(new[] { SlotType.coins, SlotType.coins, SlotType.coins }, new[] { slot.slot1_val, slot.slot2_val, slot.slot3_val });
        // With a slot_coins1 of 100, for example, the win has to add 400 coins.
        Assert.Equal(coins + 4 * Data.GetPlayerLevelData().slot_coins1, Data.GetPlayerItemCount(PlayerItemType.coins));
        // With premium 2 the bet is taken from the premium chips, 3 - 2 = 1.
        Assert.Equal(1, Data.GetPlayerItemCount(PlayerItemType.chips_premium));
        Assert.Equal(spins + 1, Data.GetSlotTotalNumber());
        // Each spin moves the index one row on, and after the last row it wraps round to 0.
        Assert.Equal((row + 1) % order.Length, Data.GetPlayerSlotInfo().si);
    }

    [Fact]
    public void The_tarot_workshop_asks_for_one_card_object_per_tarot_row_and_nothing_more()
    {
        BootToMap();
        Locations.StartTaroLocation();
        Assert.True(RunUntil(() => !Locations.IsTaroLocation() && Locations.GetCurrentLocObj<TaroLocation>() is { init: true }, 900), "the workshop never showed");
        var loc = Locations.GetCurrentLocObj<TaroLocation>()!;
        var resources = WorldMgr.GetWorld()!.Filter<LocationResInfoComponent>();
        var cards = new List<string>();
        for (int i = 0; i < resources.Count; i++)
        {
            var r = resources.Get<LocationResInfoComponent>(i);
            // Filtering by location id leaves out resources another location asked for, and the
            // path prefix leaves out the workshop's other objects.
            if (r.locId == loc.locId && r.path.StartsWith("Windows/Element/Tarot/", StringComparison.Ordinal)) cards.Add(r.path);
        }
        int rows = Data.GetCSVTable<CSVTarotData>().Length;
        Assert.True(rows > 0);
        // Both sides are sorted because the order of the components does not matter here. The
        // lists are compared whole, so a missing, extra or doubled card fails.
        Assert.Equal(Enumerable.Range(1, rows).Select(TaroLocation.CardPath).OrderBy(p => p), cards.OrderBy(p => p));
        Assert.True(TimerStarted(AnalyticTimerType.Taro));
    }
}
