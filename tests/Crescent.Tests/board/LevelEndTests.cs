using Kit.Utilites;

/// <summary>A fresh profile's first level played to its end by taps, headless, straight on to the second.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelEndTests : GameRunFixture
{
    /// <summary>One tap as a player would: the card a tip points at, else a playable card, else the deck.</summary>
    private static int NextTap(GameFieldInfo m) => ViewChildProcessing.NextTapCard(m)?.card_id ?? -1;

    private GameFieldInfo StartFirstLevel()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        var starts = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
        Assert.True(RunUntil(() => starts.Count == 0 && Match.GetFieldInfo() != null, 3000), "the level never started");
        return Match.GetFieldInfo()!;
    }

    /// <summary>Plays to the end; with <paramref name="undoOnce"/> the first move that earns coins is undone and played again.</summary>
    private void PlayToEnd(GameFieldInfo m, bool undoOnce)
    {
        bool undone = false;
        for (int taps = 0; taps < 400 && !m.IsGameComplete(); taps++)
        {
            int coins = m.user_coins_count;
            int card = NextTap(m);
            m.OnCardTap(card);
            Frames(20);
            if (!undoOnce || undone || m.IsGameComplete() || m.user_coins_count <= coins) continue;
            m.CardPlayUndo();
            Frames(30);
            Assert.Equal(coins, m.user_coins_count);
            undone = true;
        }
        Assert.True(m.IsGameComplete(), "the level never ended");
        if (undoOnce) Assert.True(undone, "no move earned coins to undo");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_first_level_played_to_its_end_credits_the_models_coins_once_and_starts_the_next_level(bool quick, bool undoOnce)
    {
        var m = StartFirstLevel();
        var view = FindViewSystem<ViewChildProcessing>();
        var touch = FindViewSystem<TouchChildProcessing>();
        var markers = WorldMgr.GetWorld()!.Filter<QuickGameCompleteComponent>();
        int before = Data.GetPlayerItemCount(PlayerItemType.coins);
        PlayToEnd(m, undoOnce);
        int coins = Match.GetUserGameCoins();
        var complete = m.complete_table[0]!;
        Assert.Equal(GameCompleteState.startwin, complete.state);
        Assert.True(coins > 0, "the level earned no coins");
        int reward = Match.GetLevelCoinsReward();
        bool cut = false;
        Assert.True(RunUntil(() =>
        {
            // a player tapping through the end sequence
            if (quick && Match.IsGame()) touch.OnTapStart(System.Numerics.Vector2.Zero);
            cut |= markers.Count > 0;
            return !Match.IsGame();
        }, 1200), "the level never left the screen");
        Assert.Equal(quick, cut);
        Assert.Equal(coins, view.committed_coins);
        Assert.Equal(before + coins + reward, Data.GetPlayerItemCount(PlayerItemType.coins));
        // the first levels chain without a window: level 2 starts at once, free
        Assert.True(RunUntil(() => Match.IsGame() && Match.GetGameStart().play_level_num == 2, 1200), "the second level did not follow");
        Assert.False(Windows.IsWndExists<LevelComplete>());
        Assert.Equal(before + coins + reward, Data.GetPlayerItemCount(PlayerItemType.coins));
    }

    private static T FindViewSystem<T>() where T : class
    {
        foreach (var s in WorldMgr.GetSystems()!.All)
            if (s is GameProcessing g)
                foreach (var c in g.Children)
                    if (c is T v && c.GetType() == typeof(T)) return v;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }
}
