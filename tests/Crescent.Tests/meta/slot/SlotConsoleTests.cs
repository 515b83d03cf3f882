/*
 * Checks the bet limit by a table, then drives the slot machine in a booted game to check bets,
 * chips, wins, animations and timing. The console tests go in through Enter, which leads from the
 * map into the machine with chosen chip counts and returns the location and its two windows; Bet
 * and SpinToEnd then advance the game. A test that needs a certain win sets si, the player's place
 * in the reward order, before it clicks play. The game advances by Frames and RunUntil at 60
 * frames a second, so values read straight after a click are those the click itself set.
 */
using Kit.Utilites;

public sealed class SlotMaxBetTests
{
    /// <summary>
    /// Any premium chips decide alone, capped at 3: 5 premium give 3, and 1 premium with 9 plain
    /// still gives 1. Without premium chips, 1 or 2 plain chips limit the bet to their number, and
    /// other counts give 3, even 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(5, 0, 3)]
    [InlineData(2, 5, 2)]
    [InlineData(1, 9, 1)]
    [InlineData(0, 2, 2)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 7, 3)]
    [InlineData(0, 0, 3)]
    public void The_highest_bet_follows_the_premium_chips_first_then_one_or_two_plain_chips(int premium, int simple, int max) =>
        Assert.Equal(max, SlotMachineGame.GetMaxBet(premium, simple));
}

/// <summary>The slot machine's consoles on the machine entered from the map's slot button.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SlotConsoleTests : GameRunFixture
{
    private (SlotLocation slot, SlotMachineGame game, SlotMachine reward) Enter(int premium, int simple)
    {
        BootToMap();
        Data.SetCustomTipsActive(7);
        // Tip 8 is the machine's first tip, and it comes up on entry when only tip 7 has been set
        // active. Marking it complete keeps it from covering the machine.
        Data.SetCustomTipsComplete(8);
        SetItem(PlayerItemType.chips_premium, premium);
        // The machine is entered with at least one plain chip; a wanted count of 0 is set only
        // once the window shows.
        SetItem(PlayerItemType.chips, Math.Max(simple, 1));
        Windows.GetWindowObj<MainPanel>()!.OnSlot();
        // IsSlotLocation has to turn false here, although the current location is by then the
        // SlotLocation.
        Assert.True(RunUntil(() => !Locations.IsSlotLocation() && Windows.GetWindowObj<SlotMachineGame>() is { acttype: WndActType.show }, 900), "the machine never showed");
        SetItem(PlayerItemType.chips, simple);
        Frames(90);
        return (Locations.GetCurrentLocObj<SlotLocation>()!, Windows.GetWindowObj<SlotMachineGame>()!, Windows.GetWindowObj<SlotMachine>()!);
    }

    private void Bet(SlotMachineGame game)
    {
        game.OnBetClick();
        Frames(20);
    }

    private void SpinToEnd(SlotLocation slot)
    {
        // Without this check a spin that never started would pass the wait below at once.
        Assert.True(slot.IsPlay(), "the spin did not start");
        Assert.True(RunUntil(() => !slot.IsPlay(), 60 * 15), "the spin never ended");
    }

    [Fact]
    public void With_2_premium_and_5_plain_chips_the_bet_cycles_1_2_1_and_a_bet_2_spin_uses_the_premium_chips()
    {
        var (slot, game, _) = Enter(premium: 2, simple: 5);
        // GetMaxBet(2, 5) is 2, so the click after bet 2 wraps round to 1.
        var seen = new List<int> { game.xbet_num };
        for (int i = 0; i < 2; i++)
        {
            Bet(game);
            seen.Add(game.xbet_num);
        }
        Assert.Equal([1, 2, 1], seen);
        Bet(game);
        Assert.Equal(2, slot.xbet_num);
        game.OnPlayClick();
        Assert.Equal(2, slot.premium_num);
        SpinToEnd(slot);
        // Bet 2 took both premium chips and left the plain ones alone.
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.chips_premium));
        Assert.Equal(5, Data.GetPlayerItemCount(PlayerItemType.chips));
        // five plain chips still allow bet 2
        Assert.Equal(2, game.xbet_num);
    }

    /// <summary>The spin's analytics requests still queued: the bet each of them reports.</summary>
    private static List<(AnalyticEventType Type, object? Bet)> QueuedBets()
    {
        var world = WorldMgr.GetWorld()!;
        // Queued entities are flushed first so that the filter sees them.
        world.Flush();
        var f = world.Filter<SenderAnalyticComponent>();
        var bets = new List<(AnalyticEventType, object?)>();
        for (int i = 0; i < f.Count; i++)
        {
            var act = f.Get<SenderAnalyticComponent>(i);
            // The bet sits at a different parameter position in each event type; other types give
            // -1 and are skipped.
            int at = act.type switch { AnalyticEventType.d2d_chips_spent => 3, AnalyticEventType.d2d_coins_get => 4, _ => -1 };
            if (at >= 0) bets.Add((act.type, act.param![AnalyticMgr.Slot(at)]));
        }
        return bets;
    }

    [Fact]
    public void The_last_premium_spin_at_bet_2_pays_and_reports_bet_2_and_the_lowered_bet_holds_for_the_next_spin_only()
    {
        var (slot, game, _) = Enter(premium: 3, simple: 0);
        Bet(game);
        Assert.Equal(2, slot.xbet_num);
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        // the reels have stopped on a three-coin win of a spin started with the premium chips
        slot.premium_num = game.premium_k;
        slot.slot_reward_num = (int)SlotRewardType.coins1;
        // No play click came before this call, so the drop from 3 premium chips to 1 shows that
        // EndPLay itself takes the bet's chips.
        slot.EndPLay();
        Assert.Equal(1, Data.GetPlayerItemCount(PlayerItemType.chips_premium));
        Assert.Equal(2 * game.premium_k * Data.GetPlayerLevelData().slot_coins1, Data.GetPlayerItemCount(PlayerItemType.coins) - coins);
        // Both events must carry the bet of the finished spin, although the bet has been lowered
        // by the time they are read.
        Assert.Equal([(AnalyticEventType.d2d_coins_get, 2), (AnalyticEventType.d2d_chips_spent, 2)], QueuedBets().OrderBy(b => b.Type).Select(b => (b.Type, (int)b.Bet!)));
        // One premium chip is left, and GetMaxBet(1, 0) is 1, so bet 2 can no longer stand.
        Assert.Equal((1, 1), (game.xbet_num, slot.xbet_num));
    }

    [Fact]
    public void Fifteen_chips_stack_ten_and_a_bet_3_spin_shows_12_at_once_with_three_off_and_three_in()
    {
        var (slot, game, _) = Enter(premium: 0, simple: 15);
        // The pile shows at most ten chips, while the label gives the full count.
        Assert.Equal(10, game.chips_pool.Count);
        Assert.Equal("15", game.count_text!.Content);
        Bet(game);
        Bet(game);
        Assert.Equal(3, game.xbet_num);
        // The transforms are kept from before the spin, to tell chips that were there from those
        // that come in.
        var before = game.chips_pool.Select(c => c.main_tr).ToList();
        game.OnPlayClick();
        Assert.Equal("12", game.count_text.Content);
        Assert.Equal(3, game.fly_chip_pool.Count);
        Assert.Equal(10, game.chips_pool.Count);
        Assert.Equal(3, game.chips_pool.Count(c => !before.Contains(c.main_tr)));
        // Seven old chips slide down and three new ones come in, so all ten are moving.
        Assert.Equal(10, game.move_add_chip_pool.Count);
        // the new chips start 42, 84 and 126 units above the first slot
        var first = game.chips_pos_arr[0];
        Assert.Equal([42f, 84f, 126f], game.move_add_chip_pool.Where(m => !before.Contains(m.tr)).Select(m => m.from.Y - first.Y).Order());
        // After 24 frames, 0.4 s, both animations must have emptied their lists.
        Frames(24);
        Assert.Empty(game.move_add_chip_pool);
        Assert.Empty(game.fly_chip_pool);
        SpinToEnd(slot);
        Assert.Equal(12, Data.GetPlayerItemCount(PlayerItemType.chips));
    }

    [Theory]
    [InlineData(SlotRewardType.coins1)]
    [InlineData(SlotRewardType.undo)]
    [InlineData(SlotRewardType.plus)]
    [InlineData(SlotRewardType.free)]
    [InlineData(SlotRewardType.wild)]
    public void A_win_shown_in_the_row_is_credited_and_the_save_line_tells_it(SlotRewardType win)
    {
        var (slot, game, reward) = Enter(premium: 0, simple: 1);
        int row = Array.FindIndex(Data.GetSlotRewardOrder(), r => r.xbet1 == win);
        Assert.True(row >= 0, "no row of the reward order wins " + win);
        // With si on this row the next spin at bet 1 lands on the wanted win. It has to be set
        // before play is clicked.
        Data.GetPlayerSlotInfo().si = row;
        var kinds = new[] { PlayerItemType.coins, PlayerItemType.undo, PlayerItemType.extra, PlayerItemType.free, PlayerItemType.wild };
        var before = kinds.ToDictionary(k => k, Data.GetPlayerItemCount);
        // The spent chip would change the save line by itself, so the line is cut before its chips
        // part and any difference left comes from the win.
        static string WithoutChips(string line) => line[..line.IndexOf(" chips=", StringComparison.Ordinal)];
        string line = WithoutChips(Data.DescribeProgress());
        game.OnPlayClick();
        SpinToEnd(slot);
        var shown = reward.items_arr[0];
        Assert.Contains(shown.type, kinds);
        Assert.True(shown.reward_count > 0);
        // Just the kind shown in the row may grow, and by the count shown; the other four must
        // stay as they were.
        Assert.Equal(kinds.ToDictionary(k => k, k => before[k] + (k == shown.type ? shown.reward_count : 0)), kinds.ToDictionary(k => k, Data.GetPlayerItemCount));
        Assert.NotEqual(line, WithoutChips(Data.DescribeProgress()));
    }

    [Fact]
    public void The_reward_row_fills_in_the_order_of_the_wins_and_counts_up_to_the_total()
    {
        var (slot, _, reward) = Enter(premium: 0, simple: 3);
        reward.OnReward(PlayerItemType.undo, 1);
        Assert.True(slot.IsPlay(), "a flight counts as playing");
        // the flying win is named, not only counted
        Assert.Equal(LocalizationUtility.Get("reward_item_undo"), reward.reward_icon_name!.Content);
        Assert.Equal(PlayerItemType.undo, reward.items_arr[0].type);
        // The second win waits until the first has landed, so each flight is checked alone.
        Assert.True(RunUntil(() => !reward.IsMoveReward, 300));
        reward.OnReward(PlayerItemType.coins, 300);
        Assert.Equal(PlayerItemType.coins, reward.items_arr[1].type);
        Assert.True(RunUntil(() => !reward.IsMoveReward, 300));
        Assert.True(reward.start_show_count);
        // Counts the frames the count-up lasts, stopping at 300 if it never ends; 80 to 120 frames
        // are about 1.3 to 2 s.
        int frames = 0;
        while (reward.start_show_count && frames++ < 300) Frames(1);
        Assert.InRange(frames, 80, 120);
        Assert.Equal("300", reward.items_arr[1].text!.Content);
        Assert.Equal(300, reward.items_arr[1].reward_count);
    }

    [Fact]
    public void Leaving_after_wins_creates_a_slot_reward_task_and_leaving_without_creates_none()
    {
        var (slot, game, reward) = Enter(premium: 0, simple: 3);
        reward.OnSlotClose();
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900), "the map never came back");
        Assert.False(Windows.IsSlotReward());

        Windows.GetWindowObj<MainPanel>()!.OnSlot();
        Assert.True(RunUntil(() => !Locations.IsSlotLocation() && Windows.GetWindowObj<SlotMachine>() is { acttype: WndActType.show }, 900));
        Frames(60);
        // The second visit has its own windows and location, so reward and slot are fetched again.
        reward = Windows.GetWindowObj<SlotMachine>()!;
        var order = Data.GetSlotRewardOrder();
        Data.GetPlayerSlotInfo().si = Array.FindIndex(order, r => r.xbet1 == SlotRewardType.coins1);
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        Windows.GetWindowObj<SlotMachineGame>()!.OnPlayClick();
        slot = Locations.GetCurrentLocObj<SlotLocation>()!;
        SpinToEnd(slot);
        // The win is measured on the player's coins, which are credited before the machine is
        // left; the task must name the same amount.
        int won = Data.GetPlayerItemCount(PlayerItemType.coins) - coins;
        Assert.True(won > 0);
        reward.OnSlotClose();
        Assert.True(Windows.IsSlotReward());
        Assert.Equal(RewardWndType.slot, Windows.GetSlotRewardType());
        Assert.Equal(won, Windows.GetSlotRewardTask()![PlayerItemType.coins]);
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && Locations.GetCurrentLocObj<MainLocation>() != null, 900));
    }

    [Fact]
    public void Spending_the_last_chip_brings_in_the_end_panel_after_0_15_s_or_2_2_s_after_a_win()
    {
        var (slot, game, _) = Enter(premium: 0, simple: 1);
        game.OnPlayClick();
        Assert.True(slot.IsPlay());
        // Stops on the first frame with the reels at rest, when the wait has hardly begun to run
        // down. The 0.02 s allowed below is a little more than one frame.
        Assert.True(RunUntil(() => !slot.reels.IsPlay, 60 * 15));
        Assert.True(game.show_end, "no chips left: the end panel comes in");
        // The spin is not steered here, so either case can come up: slot_reward_num is 0 or more
        // after a win and negative without one.
        float wait = slot.slot_reward_num >= 0 ? 2.2f : 0.15f;
        Assert.InRange(game.wait_cur_tm_end, wait - 0.02f, wait);
        Assert.Contains(Data.GetNextSlotMachineLevel().ToString(), game.end_body_tr!.Find("Text")!.SceneObject.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        Assert.True(RunUntil(() => !game.show_end, 300));
        Assert.Equal(0f, game.end_body_tr.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_coin_win_s_burst_comes_on_0_6_s_and_goes_off_3_s_after_the_call()
    {
        var (_, _, reward) = Enter(premium: 0, simple: 1);
        var burst = reward.coin_ps[0]!;
        reward.StartRewardParticles(SlotRewardType.coins1);
        int on = -1, off = -1;
        for (int f = 1; f <= 60 * 4 && off < 0; f++)
        {
            Frames(1);
            if (on < 0 && burst.ActiveSelf) on = f;
            if (on >= 0 && !burst.ActiveSelf) off = f;
        }
        // 0.6 s is frame 36 and 3 s is frame 180, both counted from the call, so the burst stays
        // on for about 2.4 s. If it never came on, on is still -1 and fails here.
        Assert.InRange(on, 35, 38);
        Assert.InRange(off, 179, 182);
    }
}
