using Kit.Utilites;

/// <summary>The road from a level's end back to the map or on to the next level, headless, as a player plays it.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelExitTests : GameRunFixture
{
    private static Crescent.Engine.Ecs.EcsFilter Exits => WorldMgr.GetWorld()!.Filter<ExitGameComponent>();

    /// <summary>Waits for the level's field to be dealt in and taps it to its end the way the hint would.</summary>
    private int PlayLevelToEnd()
    {
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame() && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the level never started");
        var m = Match.GetFieldInfo()!;
        int level = Match.GetGameStart().play_level_num;
        for (int taps = 0; taps < 400 && !m.IsGameComplete(); taps++)
        {
            m.OnCardTap(ViewChildProcessing.NextTapCard(m)?.card_id ?? -1);
            Frames(20);
        }
        Assert.True(m.IsGameComplete(), "level " + level + " never ended");
        return level;
    }

    private bool WindowShown<T>() where T : BaseWindow, new() => Windows.GetWindowObj<T>() is { acttype: WndActType.show, canClose: true };

    [Fact]
    public void A_new_player_wins_three_levels_in_a_row_then_continues_to_the_map_and_a_loss_pays_its_consolation()
    {
        Boot();
        var seen = new List<string>();
        // first-levels phase: each win starts the next level at once, with no window and no charge
        for (int expected = 1; expected <= 2; expected++)
        {
            Assert.Equal(expected, PlayLevelToEnd());
            Assert.True(RunUntil(() => Match.IsGame() && Match.GetGameStart().play_level_num == expected + 1, 2000),
                "level " + (expected + 1) + " did not follow at once");
            Assert.False(Windows.IsWndExists<LevelComplete>());
            Assert.Equal(1, Match.GetGameStart().play_level_xbt);
        }
        Assert.Equal(3, PlayLevelToEnd());
        Assert.True(RunUntil(WindowShown<LevelComplete>, 2000), "the third win opened no level-complete window");
        seen.Add(nameof(LevelComplete));
        var lc = Windows.GetWindowObj<LevelComplete>()!;
        int coinsAfterWin = Data.GetPlayerItemCount(PlayerItemType.coins);
        Assert.Equal(lc.game_coins + lc.reward_coins, lc.total_coins);
        Assert.Equal(3, Data.GetPlayerWin());
        Assert.True(RunUntil(() => lc.IsContinueShown, 400), "the continue button never slid in");
        Assert.True(RunUntil(() => lc.coins_val == lc.total_coins, 200), "the coins never counted up to the total");
        lc.OnBtnEndGame();
        lc.OnBtnEndGame();
        Assert.True(RunUntil(() => !Match.IsGame() && Exits.Count == 0, 400), "continue did not end the level");
        Assert.True(RunUntil(OnMap, 600), "continue did not lead back to the map");
        Assert.False(Match.IsGame(), "continue started a level on its own");
        Assert.Equal(coinsAfterWin, Data.GetPlayerItemCount(PlayerItemType.coins));
        // the first levels save nothing; the third win is the first save of the player's file
        Assert.True(RunUntil(() => Data.TryGetLastSaveResult(Data.GetDataLocalPath(), out var r) && r.success, 300), "the third win was not saved");
        Assert.True(File.Exists(Data.GetDataLocalPath()));

        // a loss outside the first levels: the lost window with ceil(cost / 10) coins, then the map
        Frames(60);
        // a level without a tutorial step, so its moves earn coins before the loss; the player is at level 157,
        // which plays a level file of another number as the files repeat
        Data.SetPlayerLevelIndex(9);
        Data.SetPlayerWinLevel(156);
        int levelFile = Data.GetPlayerLevelInfo().level_num;
        Assert.NotEqual(157, levelFile);
        ref var start = ref Match.ShowGame();
        start.fast_play_level_num = levelFile;
        start.play_level_xbt = 1;
        start.checklife = false;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntilLoaded(() => Match.IsGame() && Match.GetFieldInfo() != null
            && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the level to lose never started");
        Frames(120);
        // a few moves first, so the loss has coins of its own to credit
        var played = Match.GetFieldInfo()!;
        for (int taps = 0; taps < 40 && played.user_coins_count == 0 && !played.IsGameComplete(); taps++)
        {
            played.OnCardTap(ViewChildProcessing.NextTapCard(played)?.card_id ?? -1);
            Frames(20);
        }
        Assert.False(played.IsGameComplete(), "the level ended before it could be lost");
        int consolation = Match.GetCoinsOnLoseLevel();
        int beforeLoss = Data.GetPlayerItemCount(PlayerItemType.coins);
        // the coins the level earned before the loss are credited with the consolation, once
        int earned = Match.GetUserGameCoins();
        Assert.True(earned > 0, "no move earned coins");
        played.CreateGameLose();
        Assert.True(RunUntil(WindowShown<LevelLose>, 2000), "the loss opened no lost window");
        seen.Add(nameof(LevelLose));
        var lose = Windows.GetWindowObj<LevelLose>()!;
        Assert.Equal(consolation, lose.total_coins);
        // the title names the level as the briefing did, not the level file
        Assert.Equal(levelFile, Match.GetGameStart().play_level_num);
        Assert.Equal(157, lose.play_level_num);
        Assert.Equal(string.Format(LocalizationUtility.Get("ll_title"), 157),
            lose.GetWidget("Center/Title")!.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        Assert.Equal((int)Math.Ceiling(0.1 * Data.GetLevelCost(false)), consolation);
        Assert.Equal(beforeLoss + earned + consolation, Data.GetPlayerItemCount(PlayerItemType.coins));
        lose.CloseWindow();
        Assert.True(RunUntil(() => !Match.IsGame() && Exits.Count == 0 && OnMap(), 600), "the lost window did not lead back to the map");
        Assert.Equal(3, Data.GetPlayerWin());
        Assert.Equal([nameof(LevelComplete), nameof(LevelLose)], seen);
    }

    [Fact]
    public void Closing_the_level_complete_window_without_continue_goes_to_the_map_and_charges_nothing()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 5000);
        ref var start = ref Match.ShowGame();
        start.fast_play_level_num = Data.GetPlayerLevelInfo().level_num;
        start.play_level_xbt = 2;
        WorldMgr.GetWorld()!.Flush();
        PlayLevelToEnd();
        Assert.True(RunUntil(WindowShown<LevelComplete>, 2000), "no level-complete window");
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        Windows.GetWindowObj<LevelComplete>()!.CloseWindow();
        Assert.True(RunUntil(() => !Match.IsGame() && Exits.Count == 0 && OnMap(), 600), "the close did not lead back to the map");
        Frames(30);
        Assert.False(Match.IsGame(), "a close without continue started the next level");
        Assert.Equal(coins, Data.GetPlayerItemCount(PlayerItemType.coins));
    }
}
