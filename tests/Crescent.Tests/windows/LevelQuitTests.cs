/*
 * Starts a real level through the briefing, opens the quit question over it and checks what
 * happens to the cards and the match. StartLevel has to run first, because it returns the field
 * whose slide table the tests read. Opening the question adds a downward slide per card; closing
 * it adds upward ones, while giving up adds none and leads to the lost window. The last test also
 * loses by a bomb to compare the two texts.
 */
using Kit.Utilites;

/// <summary>The give-up question over a running level: the hand and deck slide down while it is open.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelQuitTests : GameRunFixture
{
    private GameFieldInfo StartLevel()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 10000);
        var b = Windows.CreateWindow<Briefing>(WndType.window)!;
        Assert.True(RunUntil(() => b is { acttype: WndActType.show, canClose: true }, 300));
        b.OnPlay();
        // The field is taken only after loading is over and no ShowGameComponent is left, as the
        // match data is read right after.
        Assert.True(RunUntilLoaded(() => Match.IsGame() && WorldMgr.GetWorld()!.Filter<ShowGameComponent>().Count == 0), "the level never started");
        return Match.GetGameStart().fieldinfo!;
    }

    /// <summary>
    /// Waits for the shown state only, so the slides can be read early. Tests that press a button
    /// must also wait for canClose.
    /// </summary>
    private LevelQuit Open()
    {
        var q = Windows.CreateWindow<LevelQuit>(WndType.window)!;
        Assert.True(RunUntil(() => q is { acttype: WndActType.show }, 300), "the quit question never showed");
        return q;
    }

    /// <summary>
    /// Copies the table's entries into a list, so that a test can filter and count them with
    /// ordinary collection calls.
    /// </summary>
    private static List<MoveHandDeckUpDown> Slides(GameFieldInfo m)
    {
        var t = m.GetViewTable<MoveHandDeckUpDown>();
        var list = new List<MoveHandDeckUpDown>();
        for (int i = 0; i < t.Count; i++) list.Add(t[i]!);
        return list;
    }

    [Fact]
    public void Opening_slides_hand_and_deck_down_and_playing_on_slides_them_back()
    {
        var m = StartLevel();
        // Counted before the question opens, as the expected number of slides.
        int cards = m.GetDeckHandArr().Count;
        var q = Open();
        var down = Slides(m);
        Assert.Equal(cards, down.Count);
        // Down means 500 less in Y with X unchanged.
        Assert.All(down, v => Assert.True(v.is_down && v.to.Y == v.from.Y - 500 && v.to.X == v.from.X));
        Assert.True(RunUntil(() => q.canClose, 100));
        q.OnCloseClick();
        // The table may still hold downward slides, so only the upward ones are counted.
        var up = Slides(m).Where(v => !v.is_down).ToList();
        Assert.Equal(cards, up.Count);
        Assert.All(up, v => Assert.True(v.to.Y == v.from.Y + 500));
        Assert.False(Match.GetGameStart().fieldinfo!.IsGameComplete());
    }

    [Fact]
    public void Giving_up_leaves_the_cards_down_and_loses_the_level()
    {
        var m = StartLevel();
        var q = Open();
        Assert.True(RunUntil(() => q.canClose, 100));
        q.OnGameExit();
        // A second press must neither raise the cards nor stop the level from ending.
        q.OnGameExit();
        Assert.DoesNotContain(Slides(m), v => !v.is_down);
        Assert.True(RunUntil(() => Windows.IsWndExists<LevelLose>() || !Match.IsGame(), 2000), "giving up did not end the level");
    }

    [Theory]
    [InlineData(true, "ll_desc_gave_up")]
    [InlineData(false, "ll_desc_bomb")]
    public void The_lost_window_says_how_the_level_was_lost(bool giveUp, string key)
    {
        var m = StartLevel();
        if (giveUp)
        {
            var q = Open();
            Assert.True(RunUntil(() => q.canClose, 100));
            q.OnGameExit();
        }
        else
        {
            // a bomb at its limit: the cards fall and the hand and deck go down
            m.CreateCardFall();
            // This row calls both effects directly, without the quit question, so the loss must
            // not be reported as giving up.
            m.MoveHandDeckCardDown();
        }
        Assert.True(RunUntil(() => Windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show }, 2000), "no lost window");
        var text = Windows.GetWindowObj<LevelLose>()!.GetWidget("Center/Text")!.GetComponent<Crescent.Engine.Ui.Text>()!.Content;
        Assert.Equal(LocalizationUtility.Get(key), text);
        // If the lookup handed back the key for a missing text, the check above would pass on its
        // own. This one rules that out.
        Assert.NotEqual(key, text);
    }
}
