/*
 * Plays levels headless by taps and checks that the coin counter, the boosters' prices and the
 * player's stored coins agree when coins earned in a running level help to pay. Most tests start
 * through StartLevel, gather coins with EarnCoins or a tap loop of their own, then buy or undo
 * through the panel or the model. The figures compared are the stored coins in Data, the level's
 * coins from Match, the counts in the world's GameComponent and the numbers the GameConsole panel
 * holds. A test sets the stored coins and the panel's total together, since SetItem is followed by
 * hand-written totals wherever the counter must match.
 */
using Kit.Utilites;

/// <summary>
/// A booster bought during a level with the coins the panel shows, part of them earned in that level and not yet
/// credited: the player ends the level with exactly the coins a purchase from credited coins would leave.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelCoinsPurchaseTests : GameRunFixture
{
    /// <summary>
    /// How the level is finished: win lets the end sequence run, quickWin taps through it, loss is
    /// forced with CreateGameLose.
    /// </summary>
    public enum End { win, quickWin, loss }

    /// <summary>
    /// Returned by ref, so an assignment such as Game.player_total_coins = 100 writes into the
    /// world's component and not into a copy. It is looked up again on each use and needs a
    /// GameComponent to exist, so use it only once a level runs.
    /// </summary>
    private ref GameComponent Game => ref WorldMgr.GetWorld()!.Filter<GameComponent>().Get<GameComponent>(0);

    /// <summary>
    /// Starts the level on 5000 stored coins and no extra-cards booster, so that booster has to be
    /// bought. The start request is filled through the ref before Flush; the wait then lasts until
    /// the field exists and no ShowGameComponent is left.
    /// </summary>
    private (GameFieldInfo model, GameConsole panel) StartLevel(int levelIndex)
    {
        BootToMap();
        Data.SetPlayerLevelIndex(levelIndex);
        SetItem(PlayerItemType.extra, 0);
        SetItem(PlayerItemType.coins, 5000);
        ref var start = ref Match.ShowGame();
        start.fast_play_level_num = Data.GetPlayerLevelInfo().level_num;
        start.play_level_xbt = 1;
        start.checklife = false;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntilLoaded(() => Match.IsGame() && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the level never started");
        Frames(60);
        return (Match.GetFieldInfo()!, Windows.GetWindowObj<GameConsole>()!);
    }

    /// <summary>Taps as the hint would until the panel has counted at least <paramref name="coins"/> of the level's coins.</summary>
    private void EarnCoins(GameFieldInfo m, int coins)
    {
        // The loop watches the panel's count, not the model's, so coins still on their way do not
        // end it. The last move may overshoot, hence "at least"; 200 taps bound a level that earns
        // nothing.
        for (int taps = 0; taps < 200 && !m.IsGameComplete() && Game.level_coins_shown < coins; taps++)
        {
            m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
            Frames(20);
        }
        Assert.False(m.IsGameComplete(), "the level ended before it earned " + coins + " coins");
        // Callers read the level's coins from Match and compare them with panel figures, so both
        // counts must be equal before this returns.
        Assert.True(RunUntil(() => Game.level_coins_shown == Match.GetUserGameCoins(), 300), "the panel never caught up with the level's coins");
    }

    [Theory]
    [InlineData(End.win)]
    [InlineData(End.quickWin)]
    [InlineData(End.loss)]
    public void Five_cards_bought_partly_with_the_level_s_coins_leave_exactly_the_coins_shown_less_the_price(End end)
    {
        var (m, panel) = StartLevel(9);
        Assert.False(m.IsBoosterFreeTips(PlayerItemType.extra));
        int price = Match.GetBoosterCost(PlayerItemType.extra);
        // Together with at least 2 earned coins this makes both shares of the price 1 or more, so
        // the purchase really draws on both sources.
        Assert.True(price > 1);
        EarnCoins(m, 2);
        int earned = Match.GetUserGameCoins();
        // The level's share is capped one below the price. With a price of 100, 30 earned coins
        // give 30 from the level and 70 credited; 150 earned coins give 99 and 1.
        int fromLevel = Math.Min(earned, price - 1);
        var extra = panel.GetBoosterInfo(PlayerItemType.extra)!;

        // one coin short of the price, counting the level's coins: the free-coins window, nothing spent
        if (earned < price)
        {
            // With a price of 100 and 30 earned this stores 69, so 99 can be spent. Had the level
            // earned the full price or more, the stored count would have to be negative, which is
            // why the case is skipped then.
            SetItem(PlayerItemType.coins, price - 1 - earned);
            panel.SetBoosterLabel(PlayerItemType.extra);
            Assert.Equal(price - 1, panel.GetSpendableCoins());
            Assert.False(panel.UseBooster(PlayerItemType.extra));
            Assert.True(RunUntil(() => Windows.GetWindowObj<FreeCoins>() is { acttype: WndActType.show, canClose: true }, 300), "no free-coins window");
            Windows.GetWindowObj<FreeCoins>()!.CloseWindow();
            // The window has to be gone before the real purchase, because its absence is asserted
            // there as proof that the purchase was not refused.
            Assert.True(RunUntil(() => !Windows.IsWndExists<FreeCoins>(), 300), "the free-coins window did not close");
        }

        int credited = price - fromLevel;
        SetItem(PlayerItemType.coins, credited);
        // as if the player had held these coins from the level's start
        Game.player_total_coins = credited + earned;
        // Brings the counter to the total just written without running frames; the asserts on the
        // shown coins follow directly.
        panel.MoveEndPlayerCoinsText();
        // Equals the price when the level's coins are all needed, and more when the share was
        // capped: 1 credited and 150 earned show 151, leaving 51 after a price of 100.
        int shown = credited + earned;
        Assert.Equal(shown, panel.GetSpendableCoins());
        Assert.Equal(shown, panel.last_player_coins);
        int deck = m.GetDeckSortArrDown().Count;
        panel.OnBooster2Click();
        Assert.Equal(deck + 5, m.GetDeckSortArrDown().Count);
        Assert.False(Windows.IsWndExists<FreeCoins>());
        // the credited coins pay first; the counter drops by the price alone and stays there
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(shown - price, panel.GetSpendableCoins());
        Assert.Equal((shown - price, shown - price), (panel.last_player_coins, panel.show_player_coins));
        Assert.Equal(shown - price, Game.player_total_coins);
        Frames(30);
        Assert.Equal(shown - price, panel.last_player_coins);

        int reward = 0, refund = 0;
        if (end == End.loss)
        {
            // Read before the loss is created, so the expected sum does not rest on anything the
            // loss changes. The reward stays 0 on this path, as the refund does on the winning
            // one.
            refund = Match.GetCoinsOnLoseLevel();
            earned = Match.GetUserGameCoins();
            m.CreateGameLose();
            Assert.True(RunUntil(() => Windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show }, 2000), "the loss opened no lost window");
        }
        else
        {
            var touch = FindViewSystem<TouchChildProcessing>();
            for (int taps = 0; taps < 400 && !m.IsGameComplete(); taps++)
            {
                m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
                Frames(20);
            }
            Assert.True(m.IsGameComplete(), "the level never ended");
            // Read again because the taps that finished the level may have earned more since the
            // purchase.
            earned = Match.GetUserGameCoins();
            reward = Match.GetLevelCoinsReward();
            bool cut = false;
            var markers = WorldMgr.GetWorld()!.Filter<QuickGameCompleteComponent>();
            // The condition also acts: on each poll it taps for a quick win and notes whether a
            // marker exists. The result is accumulated in cut, since the marker may be gone by the
            // time the window shows.
            Assert.True(RunUntil(() =>
            {
                if (end == End.quickWin && !Windows.IsWndExists<LevelComplete>()) touch.OnTapStart(System.Numerics.Vector2.Zero);
                cut |= markers.Count > 0;
                return Windows.GetWindowObj<LevelComplete>() is { acttype: WndActType.show };
            }, 2000), "the win opened no level-complete window");
            Assert.Equal(end == End.quickWin, cut);
        }
        // With 70 credited, 50 earned by the end, a reward of 200 and a price of 100, the player
        // must hold 220. Charging the level's share twice, or not at all, would shift this sum.
        Assert.Equal(credited + earned + reward + refund - price, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(fromLevel, Game.level_coins_spent);
    }

    [Fact]
    public void An_undo_bought_with_the_coins_of_the_move_it_undoes_leaves_0_coins_and_later_coins_count_in_full()
    {
        // a pinned deal: an unseeded one may hide a jackpot card under the first coin move, which then earns more than the undo costs
        Settings = Settings with { ModelSeed = 1 };
        // The call boots the game itself, so the seed has to be in the settings before it.
        UndoBoughtWithTheMoveSCoins();
    }

    /// <summary>
    /// The move's coins help pay for the undo that removes them. With 20 earned and a price of 100,
    /// 80 are stored; the purchase takes 80 and 20, then the undo withdraws the 20. The spent count
    /// must fall back to 0 with them, or the next coins earned would be reduced by 20.
    /// </summary>
    private void UndoBoughtWithTheMoveSCoins()
    {
        var (m, panel) = StartLevel(9);
        SetItem(PlayerItemType.undo, 0);
        Assert.False(m.IsBoosterFreeTips(PlayerItemType.undo));
        // the first move that earns coins is the one to undo
        for (int taps = 0; taps < 200 && !m.IsGameComplete() && m.user_coins_count == 0; taps++)
        {
            m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
            Frames(20);
        }
        Assert.True(RunUntil(() => Game.level_coins_shown == Match.GetUserGameCoins() && Game.level_coins_shown > 0, 300), "no move earned coins");
        int earned = Match.GetUserGameCoins();
        int price = Match.GetBoosterCost(PlayerItemType.undo);
        // The lower bound makes the level pay a part, the upper one leaves at least 1 coin to be
        // stored.
        Assert.InRange(earned, 1, price - 1);
        SetItem(PlayerItemType.coins, price - earned);
        Game.player_total_coins = price;
        panel.OnBooster1Click();
        Assert.Equal(0, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(0, Match.GetUserGameCoins());
        Frames(60);
        // the undo took back the coins that paid for it: nothing is owed, the counter stops at 0
        Assert.Equal((0, 0, 0), (panel.GetSpendableCoins(), Game.player_total_coins, panel.last_player_coins));
        Assert.Equal(0, Game.level_coins_spent);

        EarnCoins(m, 1);
        int later = Match.GetUserGameCoins();
        Assert.Equal(later, panel.GetSpendableCoins());
        int refund = Match.GetCoinsOnLoseLevel();
        m.CreateGameLose();
        Assert.True(RunUntil(() => Windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show }, 2000), "the loss opened no lost window");
        // The stored coins were 0 after the purchase, so the balance now consists of the later
        // coins and the refund alone.
        Assert.Equal(later + refund, Data.GetPlayerItemCount(PlayerItemType.coins));
    }

    [Theory]
    // frames from the move to its undo: while the move's second coins are still on their way to the counter, and after
    [InlineData(5)]
    [InlineData(60)]
    public void An_undo_of_a_move_that_earned_coins_twice_leaves_the_counter_on_what_the_commit_credits(int undoAfter)
    {
        var (m, panel) = StartLevel(9);
        var check = new CounterCheck();
        int move = -1;
        for (int taps = 0; taps < 200 && !m.IsGameComplete() && move < 0; taps++)
        {
            int coins = m.user_coins_count;
            m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
            // No frames run after the move that earns coins, so undoAfter counts from that move.
            if (m.user_coins_count > coins) move = m.user_move_index;
            else Frames(20);
        }
        Assert.True(move >= 0, "no move earned coins");
        // the same move's coins from a second source, as a finished coin combo books them
        m.ChangeUserCoinsCount(20, CoinsAnalyticView.CoinsType.combo_200);
        m.AddCoinsActInfo(GameFieldInfo.CoinsActType.combo, CoinsAnalyticView.CoinsType.combo_200, 20, -1);
        m.CreateConsoleCoinsView(20, 0.5f);
        Frames(undoAfter);
        // With no undo in stock, the tap buys one out of the 5000 coins StartLevel stored.
        SetItem(PlayerItemType.undo, 0);
        // the button takes the tap once the move's card has landed
        Assert.True(RunUntil(() =>
        {
            panel.OnBooster1Click();
            // The index falling back by one shows that the move was withdrawn. Polling stops
            // there, so a further tap cannot undo an earlier move.
            return m.user_move_index == move - 1;
        }, 120), "the undo was never taken");
        int commit = 0;
        Assert.True(RunUntil(() =>
        {
            Assert.True(check.Step(), check.Failure);
            // What the player would own if the level were credited now: stored coins plus the
            // level's, less the part already spent. It is recomputed on each poll, and the last
            // value is compared with the text below.
            commit = Data.GetPlayerItemCount(PlayerItemType.coins) + Match.GetUserGameCoins() - Game.level_coins_spent;
            // Settled means that no coin view is left, the counter has reached its target and the
            // panel has counted the level's coins in full.
            return m.GetViewTable<ConsoleCoinsChainView>().Count == 0 && panel.last_player_coins == panel.show_player_coins
                && Game.level_coins_shown == Match.GetUserGameCoins();
        }, 600), "the counter never settled");
        for (int i = 0; i < 2 * CounterCheck.SettleFrames; i++)
        {
            Frames(1);
            Assert.True(check.Step(), check.Failure);
        }
        // Compares the formatted text, so the check covers what the player reads and not only the
        // panel's fields.
        Assert.Equal(LocalizationUtility.GetFormatNumber(commit), panel.player_coins_text!.Content);
    }

    [Theory]
    // the level's coins the panel counted on top of the credited ones, one short of the tutorial price or exactly it
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_wild_card_s_tutorial_price_counts_the_level_s_coins_for_its_badge_and_its_payment(int overPrice, bool free)
    {
        var (m, panel) = StartLevel(3);
        SetItem(PlayerItemType.wild, 0);
        Assert.True(m.IsBoosterFreeTips(PlayerItemType.wild));
        int price = panel.GetBoosterTipsCost(PlayerItemType.wild);
        const int levelCoins = 40;
        // With a price of 100, an overPrice of -1 stores 60 - 1 = 59, which makes 99 with the
        // level's 40 and keeps the card free. An overPrice of 0 stores 60, makes 100 and has to
        // pay.
        int credited = price - levelCoins + overPrice;
        SetItem(PlayerItemType.coins, credited);
        // Written directly instead of earned by moves, so the sum lands exactly on the edge of the
        // price.
        Game.level_coins_shown = levelCoins;
        panel.SetBoosterLabel(PlayerItemType.wild);
        var wild = panel.GetBoosterInfo(PlayerItemType.wild)!;
        Assert.Equal(free, wild.tutorial_go!.ActiveSelf);
        Assert.Equal(!free, wild.coins_go!.ActiveSelf);
        Assert.True(panel.UseBooster(PlayerItemType.wild));
        Assert.Equal(free ? credited : 0, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(free ? 0 : levelCoins, Game.level_coins_spent);
        // The free card leaves 59 + 40 = 99 untouched; the paid one uses up the stored 60 and the
        // level's 40.
        Assert.Equal(free ? price - 1 : 0, panel.GetSpendableCoins());
    }

    [Theory]
    // frames from the move to its undo: before the panel counted the move's coins, and after
    [InlineData(5)]
    [InlineData(60)]
    public void The_panel_counts_each_level_s_coins_from_0_so_an_undo_in_the_second_level_shows_its_new_total(int undoAfter)
    {
        // A plain boot leads straight into the first level, and its win into the second, so the
        // panel passes from one level to the next without the map.
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame() && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the first level never started");
        var m = Match.GetFieldInfo()!;
        for (int taps = 0; taps < 400 && !m.IsGameComplete(); taps++)
        {
            m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
            Frames(20);
        }
        Assert.True(RunUntil(() => Match.IsGame() && Match.GetGameStart().play_level_num == 2 && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0, 2000), "the second level did not follow");
        m = Match.GetFieldInfo()!;
        var panel = Windows.GetWindowObj<GameConsole>()!;
        Frames(60);
        bool undone = false;
        for (int taps = 0; taps < 200 && !m.IsGameComplete(); taps++)
        {
            int coins = m.user_coins_count;
            m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
            Frames(undoAfter);
            // A move that earned nothing or ended the level is no use for the undo; the extra
            // frames let it finish before the next tap.
            if (m.user_coins_count <= coins || m.IsGameComplete())
            {
                Frames(60);
                continue;
            }
            // Undone on the model directly, without a purchase, so the expected total below has no
            // price to subtract.
            m.CardPlayUndo();
            Assert.Equal(coins, m.user_coins_count);
            Frames(60);
            undone = true;
            break;
        }
        Assert.True(undone, "no move of the second level earned coins");
        int shown = Data.GetPlayerItemCount(PlayerItemType.coins) + Match.GetUserGameCoins();
        Assert.Equal(shown, Game.player_total_coins);
        Assert.True(RunUntil(() => panel.last_player_coins == shown, 300), $"the panel shows {panel.last_player_coins} for {shown} coins after the undo");
    }

    [Fact]
    public void An_event_level_s_counter_counts_on_from_the_player_s_coins()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 5000);
        ref var start = ref Match.ShowTLEGame();
        start.checklife = false;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntilLoaded(() => Match.IsGame() && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the event level never started");
        Frames(60);
        Assert.Equal(GameType.tle, Game.showtype);
        EarnCoins(Match.GetFieldInfo()!, 1);
        var panel = Windows.GetWindowObj<GameConsole>()!;
        // EarnCoins has waited for the panel to count the level's coins, so this sum is final. The
        // total must match at once, while the displayed number may still be counting up and is
        // waited for.
        int shown = 5000 + Game.level_coins_shown;
        Assert.Equal(shown, Game.player_total_coins);
        Assert.Equal(shown, panel.GetSpendableCoins());
        Assert.True(RunUntil(() => panel.last_player_coins == shown, 300), $"the counter shows {panel.last_player_coins} for {shown}");
    }

    /// <summary>
    /// Searches the direct children of the GameProcessing systems for exactly T, passing over
    /// subclasses, and throws when there is none so that a test does not go on with null.
    /// </summary>
    private static T FindViewSystem<T>() where T : class
    {
        foreach (var s in WorldMgr.GetSystems()!.All)
            if (s is GameProcessing g)
                foreach (var c in g.Children)
                    if (c is T v && c.GetType() == typeof(T)) return v;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }
}
