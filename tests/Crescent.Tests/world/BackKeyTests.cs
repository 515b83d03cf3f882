/*
 * Presses escape in different states of the game and checks what answers: the quit question, a
 * pause, the cancelling of a held booster, or nothing. Each test first drives the game into its
 * state, then presses the key and lets some frames run before it looks at windows and event
 * counts. The level tests count events through receivers that are added before the level starts.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class BackKeyTests : GameRunFixture
{
    [Fact]
    public void Escape_does_nothing_during_the_loading_window()
    {
        BootToLoading();
        PressEscape();
        Frames(3);
        Assert.False(Windows.IsWndExists<ConfirmQuit>());
        Assert.True(Windows.IsWndExists<Loading>());
    }

    [Fact]
    public void Escape_on_the_idle_map_asks_to_quit_and_a_second_escape_closes_the_question()
    {
        BootToMap();
        PressEscape();
        Assert.True(RunUntil(() => Windows.IsWndActive<ConfirmQuit>(), 30));
        // Keeps the two presses well apart, so the second one meets a settled question.
        Frames(40);
        PressEscape();
        Assert.True(RunUntil(() => !Windows.IsWndExists<ConfirmQuit>(), 60), "the second escape closes it");
        // Closing the question with escape counts as a no.
        Assert.False(GameQuit.Requested);
    }

    [Fact]
    public void Escape_over_a_shown_tip_does_nothing()
    {
        BootToMap();
        // BackKeyTip has no layout of its own, so a template is registered under the path made
        // from its class name; this must come before CreateWindow.
        Context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(nameof(BackKeyTip)), () => UiBuild.Object("TipBody"));
        Windows.CreateWindow<BackKeyTip>(WndType.tips);
        Assert.True(RunUntil(() => Windows.IsWndActiveExists(WndType.tips), 30));
        PressEscape();
        Frames(5);
        Assert.False(Windows.IsWndExists<ConfirmQuit>());
        Assert.True(Windows.IsWndExists<BackKeyTip>());
    }

    [Fact]
    public void Escape_in_a_level_that_is_still_starting_does_nothing_and_a_held_booster_is_cancelled()
    {
        BootToMap();
        int cancelled = 0, paused = 0;
        Events.AddReceiver(null, EventMsgType.EscapeBooster, (_, _) => cancelled++);
        Events.AddReceiver(null, EventMsgType.GamePause, (_, _) => paused++);
        ref var start = ref Match.ShowGame();
        // ShowGame returns its start request by reference, so this changes the request itself
        // before a frame has read it.
        start.checklife = false;
        Assert.True(RunUntil(() => Match.IsGame()));
        PressEscape();
        Frames(3);
        Assert.Equal(0, paused);
        Assert.False(Windows.IsWndExists<ConfirmQuit>());
        // An entity with this component is what a held booster looks like to the game. The same
        // key in the same starting level now cancels it, and still does not pause.
        WorldMgr.GetWorld()!.NewEntity().Add<GameBoosterComponent>().booster = PlayerItemType.wild;
        WorldMgr.GetWorld()!.Flush();
        PressEscape();
        Frames(2);
        Assert.Equal(1, cancelled);
        Assert.Equal(0, paused);
    }

    [Fact]
    public void Escape_in_a_running_level_past_the_first_levels_pauses_it()
    {
        BootToMap();
        int paused = 0;
        Events.AddReceiver(null, EventMsgType.GamePause, (_, _) => paused++);
        ref var start = ref Match.ShowGame();
        start.checklife = false;
        Assert.True(RunUntil(() => Match.IsGame() && Match.is_data_complete && Match.GetFieldInfo() != null), "the level never loaded");
        // the level runs once its start request is gone (the deal-in removes it after the last card)
        var world = WorldMgr.GetWorld()!;
        var starts = world.Filter<ShowGameComponent>();
        // Runs backwards so that destroying an entity cannot shift those still to be visited; the
        // flush then applies the removals before the next frame.
        for (int i = starts.Count - 1; i >= 0; i--) starts.GetEntity(i).Destroy();
        world.Flush();
        Frames(2);
        Assert.False(Match.IsBisyGame());
        PressEscape();
        Frames(2);
        Assert.Equal(1, paused);
        Assert.False(Windows.IsWndExists<ConfirmQuit>());
    }
}

/// <summary>
/// Empty on purpose: only its place in the tips layer matters.
/// </summary>
public class BackKeyTip : BaseWindow { }
