/*
 * Follows single windows through their life: opening with an animation, hiding, closing, sounds
 * and the return to a previous window. Open requests a window and steps frames only until its
 * state is show, which is when the animation begins, so tests that need a usable window run more
 * frames afterwards. Posted counts the events recorded by the sound engine. Console tests also
 * watch PanelTween slides, which start and end as windows cover or free the scene.
 */
using System.Numerics;
using Crescent.Engine.Audio;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class BaseWindowTests : WindowFixture
{
    private SoundEngine Sound => WorldModelLocator.GetModelInstance<SoundMgr>()!.Engine;

    /// <summary>
    /// Counts since the engine's records began, so a test that closes two windows has to compare
    /// with the total so far.
    /// </summary>
    private int Posted(string name) => Sound.Records.Count(r => r.Kind == SoundRecordKind.Event && r.Name == name);

    private T Open<T>(WndType kind = WndType.window) where T : BaseWindow, new()
    {
        var w = Mgr.CreateWindow<T>(kind)!;
        // The id is read again on each turn because it is 0 until the window is activated. The
        // loop gives up after five frames and returns the window even if it is not shown yet.
        for (int i = 0; i < 5 && State(w.wndId) != WndActType.show; i++) Frame(0.05f);
        return w;
    }

    [Fact]
    public void The_show_animation_blocks_input_and_closing_until_it_ends()
    {
        var w = Open<TestWindow>();
        Assert.True(w.SceneObject.ActiveSelf);
        Assert.Same(w.Transform.GetChild(0), w.bodytr);
        Assert.False(w.canClose);
        Assert.False(w.canvasGroup!.Interactable);
        Assert.False(w.canvasGroup.BlocksRaycasts);
        // Both calls are ignored while canClose is false, so the state stays show.
        w.CloseWindow();
        w.HideWindow();
        Assert.Equal(WndActType.show, State(w.wndId));
        Assert.True(w.bodytr!.LocalScale.X < 1f);

        // Another 0.3 s is enough for the animation to finish. Input and closing are given back,
        // and the body has grown to its full scale.
        Frames(6, 0.05f);
        Assert.True(w.canClose);
        Assert.True(w.canvasGroup.Interactable);
        Assert.Equal(InteractiveState.start, w.interactiveState);
        Assert.Equal(Vector3.One, w.bodytr.LocalScale);
        Assert.Equal(1f, w.canvasGroup.Alpha);
    }

    [Fact]
    public void The_window_is_stretched_over_the_root_canvas_with_its_template_as_body()
    {
        var w = Open<TestWindow>();
        var rt = (RectTransform)w.Transform;
        Assert.Same(Proc.rootCanvasTr, rt.Parent);
        // Anchors at zero and one tie the window's corners to those of the root canvas, so it
        // follows the canvas size.
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
        Assert.Equal(Vector2.One, rt.AnchorMax);
        Assert.NotNull(w.GetWidget("Center"));
        Assert.Null(w.GetWidget("Nothing"));
    }

    [Fact]
    public void Manager_closes_play_the_close_sound_but_a_windows_own_close_plays_none()
    {
        var a = Open<TestWindow>();
        // Closing is ignored during the show animation, so it has to run out first.
        Frames(8, 0.05f);
        Assert.Equal(1, Posted("ui_window_open"));
        Mgr.CloseWindow(a.wndId);
        Frames(3, 0.05f);
        Assert.Equal(1, Posted("ui_window_close"));
        Assert.True(a.IsDestroyed);

        var b = Open<OtherWindow>();
        Frames(8, 0.05f);
        b.CloseWindow();
        Frames(3, 0.05f);
        // The count is still 1 from the first window, so the second window's own close added
        // nothing.
        Assert.Equal(1, Posted("ui_window_close"));
        Assert.True(b.IsDestroyed);
        Assert.False(Mgr.IsWndExists<OtherWindow>());
    }

    [Theory]
    [InlineData(WndType.tips)]
    [InlineData(WndType.lockscreen)]
    public void Tips_and_lock_screens_play_no_window_sound(WndType kind)
    {
        var w = Open<TestTips>(kind);
        Frames(8, 0.05f);
        Mgr.CloseWindow(w.wndId);
        Frames(3, 0.05f);
        // Counts cannot be negative, so a sum of 0 means that neither sound was posted.
        Assert.Equal(0, Posted("ui_window_open") + Posted("ui_window_close"));
    }

    [Fact]
    public void A_window_made_hidden_prepares_itself_on_the_first_hide_and_inits_again_when_shown()
    {
        var w = Mgr.CreateHideWindow<HiddenFirstWindow>(WndType.window)!;
        Frames(3, 0.05f);
        Assert.Equal(WndActType.hide, State(w.wndId));
        // A window that starts hidden still gets its body and its first init, during the hide and
        // not when it is first shown.
        Assert.Equal(1, w.FirstInits);
        Assert.NotNull(w.bodytr);
        Frames(2, 0.05f);
        // The object is not switched off at once: the state is hide after three frames, and two
        // more are run before this check.
        Assert.False(w.SceneObject.ActiveSelf);

        Mgr.ShowWindow(w.wndId);
        Frame(0.05f);
        Assert.Equal(1, w.FirstInits);
        // Showing the window runs the later init and does not repeat the first one.
        Assert.Equal(1, w.LaterInits);
        Assert.True(w.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_console_slides_in_while_the_scene_is_free_and_out_while_a_window_covers_it()
    {
        // The template has to be registered before the console is created. Its panel rests at 0 in
        // the start state and sits 300 higher in the end state.
        RegisterTemplate(nameof(TestConsole), body =>
        {
            var top = UiBuild.Object("Top", body.Transform);
            var panel = top.AddComponent<PanelTween>();
            panel.startPos = new Vector2(0, 0);
            panel.endPos = new Vector2(0, 300);
        });
        var console = Mgr.CreateHideWindow<TestConsole>(WndType.console)!;
        var window = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        Frames(3, 0.05f);
        // The console is shown while a window covers the scene, so its panel goes to the end
        // position.
        Mgr.ShowWindow(console.wndId);
        Frames(10, 0.05f);
        var top = (RectTransform)console.GetWidget("Top")!.Transform;
        Assert.Equal(InteractiveState.end, console.interactiveState);
        Assert.Equal(new Vector2(0, 300), top.AnchoredPosition);

        Mgr.CloseWindow(window.wndId);
        // These 0.6 s have to cover both the closing of the window and the 0.4 s slide back.
        Frames(12, 0.05f);
        Assert.Equal(InteractiveState.start, console.interactiveState);
        Assert.Equal(Vector2.Zero, top.AnchoredPosition);
        Assert.True(console.Starts >= 1);

        Mgr.CreateWindow<OtherWindow>(WndType.window);
        // The new window must first be activated before the console reacts and slides out, so this
        // wait of 0.8 s is longer still.
        Frames(16, 0.05f);
        Assert.Equal(InteractiveState.end, console.interactiveState);
        Assert.Equal(new Vector2(0, 300), top.AnchoredPosition);
    }

    [Fact]
    public void A_hidden_console_is_switched_off_after_its_panels_slid_away()
    {
        var console = Mgr.CreateWindow<TestConsole>(WndType.console)!;
        Frames(3, 0.05f);
        Assert.True(console.SceneObject.ActiveSelf);
        Mgr.HideWindow(console.wndId);
        // The console is still on after 0.35 s and off after 0.45 s, on either side of the 0.4 s
        // that a panel slide takes by default. Switching it off earlier would cut the slide short.
        Frames(7, 0.05f);
        Assert.True(console.SceneObject.ActiveSelf);
        Frames(2, 0.05f);
        Assert.False(console.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_opened_over_another_comes_back_to_it_on_close()
    {
        var first = Open<TestWindow>();
        Frames(8, 0.05f);
        // Opens the second window with the first as the one to return to, and hides the first
        // along the way.
        var next = first.SetPreviousWnd<OtherWindow>()!;
        Frames(8, 0.05f);
        Assert.Equal(WndActType.hide, State(first.wndId));
        Assert.Equal(WndActType.show, State(next.wndId));
        next.CloseWindow();
        // No frame is needed: the first window is shown again within the close call.
        Assert.Equal(WndActType.show, State(first.wndId));
    }

    [Fact]
    public void Localisation_reaches_every_label_of_every_live_window()
    {
        RegisterTemplate(nameof(TestWindow), body =>
        {
            var label = UiBuild.Text("Label", body.Transform, "template", 20, Color.White);
            label.SceneObject.AddComponent<UILocalization>().key = "";
            // The label is inactive, yet GetWidget below still finds it.
            label.SceneObject.SetActive(false);
        });
        var w = Open<TestWindow>();
        Events.AddSender(null, EventMsgType.NewLocalizationReady, null);
        // The message is followed by one frame before the window's flag is read.
        Frame(0.05f);
        Assert.True(w.localization_changed);
        Assert.Equal("template", w.GetWidget("Label")!.GetComponent<Text>()!.Content);
    }
}
