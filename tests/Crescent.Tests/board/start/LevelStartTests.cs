/*
 * Follows a level start from its request to its end through the ShowGameComponent record in the
 * world. A test fills in such a record, runs frames and watches the count of records: zero means
 * the start is over, whether it succeeded, was refused or timed out. The record also holds what
 * was charged, which is how a failed start can give it back. The last test starts twice in one
 * run, to show that the reused panel is put right again.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelStartTests : GameRunFixture
{
    private int Starts => WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count;
    /// <summary>
    /// Refers to the live record in the world, so read it only while Starts is above zero and ask
    /// for it again after each frame.
    /// </summary>
    private ref ShowGameComponent FirstStart => ref WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Get<ShowGameComponent>(0);

    /// <summary>
    /// The local must stay a ref: a plain copy would take the values and leave the world's record
    /// unchanged. Flush comes last, so the systems meet a request that is already filled in.
    /// </summary>
    private void Request(int bet, bool tutor = false)
    {
        ref var start = ref Match.ShowGame();
        start.checklife = true;
        start.play_level_xbt = bet;
        start.is_xbt_tutor = tutor;
        WorldMgr.GetWorld()!.Flush();
    }

    /// <summary>
    /// Each unit of the bet costs one ticket or one price: a bet of 4 with 1 ticket takes 3 prices.
    /// With 1 ticket and 2 prices it is one short, and then nothing at all is taken. The bet
    /// tutorial counts its 3 units as tickets without the player holding any.
    /// </summary>
    [Theory]
    // free tickets, coins (in prices), bet, bet tutorial -> tickets used, coins spent (in prices), started
    [InlineData(2, 0, 2, false, 2, 0, true)]
    [InlineData(1, 3, 4, false, 1, 3, true)]
    [InlineData(0, 3, 3, false, 0, 3, true)]
    [InlineData(0, 0, 3, true, 3, 0, true)]
    [InlineData(1, 2, 4, false, 0, 0, false)]
    public void The_entry_takes_free_tickets_first_then_coins_and_gives_up_when_coins_are_short(
        int free, int coinPrices, int bet, bool tutor, int usedFree, int spentPrices, bool started)
    {
        BootToMap();
        int price = Data.GetLevelCost(true);
        // With a price of zero the coin amounts would all be 0 and the rows would no longer
        // differ.
        Assert.True(price > 0);
        SetItem(PlayerItemType.free, free);
        SetItem(PlayerItemType.coins, coinPrices * price);
        Request(bet, tutor);
        Frames(1);
        if (!started)
        {
            Assert.Equal(0, Starts);
            Assert.False(Match.IsGame());
            Assert.Equal(free, Data.GetPlayerItemCount(PlayerItemType.free));
            Assert.Equal(coinPrices * price, Data.GetPlayerItemCount(PlayerItemType.coins));
            return;
        }
        Assert.Equal(1, Starts);
        Assert.Equal(usedFree, FirstStart.used_free);
        Assert.Equal(spentPrices * price, FirstStart.coins_spent);
        // A tutorial records used tickets but leaves the player's own count alone; subtracting
        // here would expect 0 - 3 = -3.
        Assert.Equal(tutor ? free : free - usedFree, Data.GetPlayerItemCount(PlayerItemType.free));
        Assert.Equal((coinPrices - spentPrices) * price, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.True(Match.IsGame(), "the preparation made the level record");
    }

    [Theory]
    [InlineData(ShowGameState.waitloaddata)]
    [InlineData(ShowGameState.waitgamepanel)]
    public void A_start_whose_level_never_comes_gives_back_the_charge_and_ends(ShowGameState stuck)
    {
        // The short limit makes the stuck start give up after 0.3 s, well within the 600 frames
        // allowed below.
        Settings = Settings with { LevelStartTimeout = 0.3f };
        BootToMap();
        SetItem(PlayerItemType.free, 1);
        SetItem(PlayerItemType.coins, 500);
        // the entry was paid (one ticket, 40 coins) but nothing will bring the level
        ref var start = ref Match.ShowGame();
        // Setting the state by hand skips the entry step that charges the player, so the charge is
        // written into the record here and taken from the items below.
        start.state = stuck;
        start.checklife = true;
        start.play_level_xbt = 2;
        start.used_free = 1;
        start.coins_spent = 40;
        SetItem(PlayerItemType.free, 0);
        SetItem(PlayerItemType.coins, 460);
        WorldMgr.GetWorld()!.Flush();
        using var log = new LogCapture();
        Assert.True(RunUntil(() => Starts == 0, 600), "the start never ended");
        // Each stuck state reports its own error, which proves that the intended wait ran out and
        // not the other one.
        Assert.Contains(log.Errors, e => e.Contains(stuck == ShowGameState.waitgamepanel ? "game filter not created" : "did not arrive"));
        // The refund comes from the record: 0 + 1 ticket and 460 + 40 coins restore the starting
        // amounts.
        Assert.Equal(1, Data.GetPlayerItemCount(PlayerItemType.free));
        Assert.Equal(500, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.False(Match.IsGame());
        Assert.True(RunUntil(() => Windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show }, 120), "the panel is back");
    }

    [Fact]
    public void A_refused_preparation_gives_back_the_charge_at_once()
    {
        BootToMap();
        int price = Data.GetLevelCost(true);
        SetItem(PlayerItemType.coins, 2 * price);
        // a level record left over from before: the match manager refuses a second one
        WorldMgr.GetWorld()!.NewEntity().Add<GameComponent>();
        WorldMgr.GetWorld()!.Flush();
        Request(2);
        // Ten frames are allowed here, far fewer than a timeout would need, so the refund must
        // come from the refusal itself.
        Assert.True(RunUntil(() => Starts == 0, 10), "the start did not end");
        Assert.Equal(2 * price, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.False(Match.IsGame(), "every level record is cleared with the start");
    }

    [Fact]
    public void A_second_level_in_one_run_shows_its_panel_strips_in_place_after_the_first_blocked_them()
    {
        BootToMap();
        // Two starts with a bet of 2 need at most four prices, so coins cannot be what stops the
        // second one.
        SetItem(PlayerItemType.coins, 10 * Data.GetLevelCost(true));
        Request(2);
        Assert.True(RunUntil(() => Starts == 0, 3000), "the first start never ended");
        var panel = Windows.GetWindowObj<GameConsole>()!;
        // what a level end does to the strips before its window opens
        panel.MoveToEndBefoLevelComplete();
        panel.MoveToEndTop();
        // Confirms that the strips really are blocked; otherwise the checks after the second start
        // would prove nothing.
        Assert.True(panel.bottom_main_pt!.block);

        Match.ExitGame(ExitGameResult.lose, false);
        Assert.True(Locations.IsCheckAftrePlay(), "the exit leaves the map its after-play record");
        Assert.Equal(ExitGameResult.lose, WorldMgr.GetWorld()!.Filter<AfterPlayMoveComponent>().Get<AfterPlayMoveComponent>(0).result);
        // the level's records go as the exit's last step takes them
        WorldMgr.GetSystems()!.All.OfType<GameProcessing>().Single().ClearGameComponents();
        Match.ClearGameResComponent();
        Frames(2);
        // A level record still present would make the second start be refused, as the test above
        // shows.
        Assert.False(Match.IsGame());

        Request(2);
        Assert.True(RunUntil(() => Starts == 0, 3000), "the second start never ended");
        Frames(30);
        // The same panel object serves both levels, so blocked or moved strips would carry over
        // unless the second start restores them.
        Assert.Same(panel, Windows.GetWindowObj<GameConsole>());
        foreach (var pt in new[] { panel.bottom_main_pt!, panel.top_coin_pt!, panel.options_main_pt! })
        {
            Assert.False(pt.block);
            Assert.Equal(pt.startPos, ((Crescent.Engine.Ui.RectTransform)pt.Transform).AnchoredPosition);
        }
    }
}
