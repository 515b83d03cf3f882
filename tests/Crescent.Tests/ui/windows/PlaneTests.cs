/*
 * Checks how opening and closing windows and dialogs drives the dimming back plane and the
 * separate front plane. A test asks Mgr for a window, steps the inherited fixed clock, then reads
 * alpha and active state from Proc's plane images. The back plane moves between 0 and 0.5 over 0.6
 * s, the front plane between 0 and 0.7 over 0.4 s. Expected values are counted in frames since the
 * request, so adding or removing a Frame call shifts every later number in that test.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class PlaneTests : WindowFixture
{
    /// <summary>
    /// One step moves the back plane by 0.5 * 0.125 / 0.6, about 0.104, so a full fade takes five
    /// steps: four reach 0.417 and the fifth is capped at 0.5.
    /// </summary>
    private const float Dt = 0.125f;

    /// <summary>Opens a window and steps until its template is in place; the fade has then run one step.</summary>
    private TestWindow OpenWindow()
    {
        var w = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        // The request is carried out by a later frame, so the loop steps until the state turns to
        // show. It gives up after five frames, and the caller's assertions then fail instead of
        // the loop hanging.
        for (int i = 0; i < 5 && State(w.wndId) != WndActType.show; i++) Frame(Dt);
        return w;
    }

    [Fact]
    public void A_window_dims_the_scene_to_half_over_six_tenths_of_a_second_and_covers_it()
    {
        Assert.False(BackActive);
        OpenWindow();
        Assert.True(BackActive);
        Assert.Equal(0.5f * Dt / 0.6f, BackAlpha, 3);
        Assert.Equal([EventMsgType.EndLocationInteractive], Messages);
        Assert.False(Mgr.IsStartInteractive());
        Frame(Dt);
        Assert.Equal(0.5f * 2 * Dt / 0.6f, BackAlpha, 3);
        // These four steps make six since the fade began. Uncapped that would be 0.625, so the
        // check also proves that the alpha stops at 0.5.
        Frames(4, Dt);
        Assert.Equal(0.5f, BackAlpha, 3);
    }

    [Fact]
    public void Closing_the_only_window_releases_the_scene_and_fades_the_plane_out()
    {
        var w = OpenWindow();
        Frames(6, Dt);
        Mgr.CloseWindow(w.wndId);
        Frame(Dt);
        Assert.Equal([EventMsgType.EndLocationInteractive, EventMsgType.StartLocationInteractive], Messages);
        Assert.True(Mgr.IsStartInteractive());
        Assert.Equal(0.5f - 0.5f * Dt / 0.6f, BackAlpha, 3);
        // Four steps after the close the alpha is about 0.083, so the plane must still be active.
        // The next two bring it to zero, and only then is it switched off.
        Frames(3, Dt);
        Assert.True(BackActive);
        Frames(2, Dt);
        Assert.Equal(0f, BackAlpha);
        Assert.False(BackActive);
        Assert.False(Mgr.IsWndExists<TestWindow>());
    }

    [Fact]
    public void A_window_opened_during_the_fade_out_resumes_from_the_alpha_on_screen()
    {
        var first = OpenWindow();
        Frames(6, Dt);
        Mgr.CloseWindow(first.wndId);
        Frames(3, Dt);
        // Three steps down from 0.5 leave about 0.19. The wide range only makes sure that the fade
        // is caught midway, with room to move both ways.
        float low = BackAlpha;
        Assert.InRange(low, 0.05f, 0.3f);

        var second = Mgr.CreateWindow<OtherWindow>(WndType.window)!;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Frame(Dt);
            seen.Add(BackAlpha);
        }
        Assert.Equal(WndActType.show, State(second.wndId));
        // no jump to either end: it goes on down for the frame the request waits, then climbs from there
        Assert.All(seen, a => Assert.InRange(a, low - 0.5f * Dt / 0.6f - 0.001f, 0.5f));
        // With low near 0.19, the first frame falls to about 0.08 and the second climbs back to
        // about 0.19. A restart from zero or from full dim would break one of the bounds here.
        Assert.True(seen[1] > seen[0]);
        Assert.True(seen[1] <= low + 0.5f * 2 * Dt / 0.6f + 0.001f);
        Assert.Equal(0.5f, seen[^1], 3);
        Assert.True(BackActive);
    }

    [Fact]
    public void A_dialog_over_a_window_takes_the_dim_down_but_keeps_catching_taps()
    {
        var window = OpenWindow();
        Frames(6, Dt);
        var dialog = Mgr.CreateWindow<TestDialog>(WndType.dialog, window.wndId)!;
        // The window is hidden, not closed, so it can return when the dialog goes. Meanwhile the
        // plane stays active at zero alpha, which is what lets it go on receiving taps.
        Mgr.HideWindow(window.wndId);
        Frames(8, Dt);
        Assert.Equal(WndActType.show, State(dialog.wndId));
        Assert.Equal(0f, BackAlpha);
        Assert.True(BackActive);

        Mgr.CloseWindow(dialog.wndId);
        Frames(8, Dt);
        Assert.Equal(WndActType.show, State(window.wndId));
        Assert.Equal(0.5f, BackAlpha, 3);
    }

    [Fact]
    public void A_dialog_and_a_window_shown_together_keep_the_dim_down_without_flicker()
    {
        OpenWindow();
        Frames(6, Dt);
        Mgr.CreateWindow<TestDialog>(WndType.dialog);
        Frames(2, Dt);
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Frame(Dt);
            seen.Add(BackAlpha);
        }
        // Two frames are skipped first so that the dialog is up. After that the alpha may only
        // fall or rest; a single rise would mean that the window and the dialog pull the plane in
        // opposite directions.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1]);
        Assert.Equal(0f, seen[^1]);
    }

    [Fact]
    public void A_tap_on_the_back_plane_closes_the_shown_window_then_the_dialog()
    {
        var window = OpenWindow();
        var dialog = Mgr.CreateWindow<TestDialog>(WndType.dialog)!;
        Frames(8, Dt);
        // One tap closes one window: the plain window goes first although the dialog was opened
        // later. The second tap needs the two frames in between, after which the dialog is the one
        // left to close.
        Proc.OnBackPlaneClick();
        Assert.Equal(WndActType.close, State(window.wndId));
        Assert.Equal(WndActType.show, State(dialog.wndId));
        Frames(2, Dt);
        Proc.OnBackPlaneClick();
        Assert.Equal(WndActType.close, State(dialog.wndId));
    }

    [Fact]
    public void A_tap_on_the_back_plane_during_the_show_animation_closes_nothing()
    {
        var window = OpenWindow();
        // OpenWindow returns while the show animation still runs, and canClose stays false until
        // it ends. Both the direct call and the tap must respect that.
        Assert.False(window.canClose);
        Assert.False(Mgr.CloseShowWnd(WndType.window));
        Proc.OnBackPlaneClick();
        Assert.Equal(WndActType.show, State(window.wndId));
    }

    [Fact]
    public void The_front_plane_fades_to_seven_tenths_and_back_from_where_it_is()
    {
        Mgr.ShowFrontPlane(true);
        Frame(0.1f);
        Assert.True(Proc.frontPlaneImg!.SceneObject.ActiveSelf);
        Assert.Equal(0.7f * 0.1f / 0.4f, FrontAlpha, 3);
        // Asking again for a plane that is already fading in must not restart it: the alpha goes
        // on from 0.175 to 0.35.
        Mgr.ShowFrontPlane(true);
        Frame(0.1f);
        Assert.Equal(0.7f * 0.2f / 0.4f, FrontAlpha, 3);
        Frames(3, 0.1f);
        Assert.Equal(0.7f, FrontAlpha, 3);

        Mgr.ShowFrontPlane(false);
        Frame(0.1f);
        Assert.Equal(0.7f - 0.7f * 0.1f / 0.4f, FrontAlpha, 3);
        // Five steps of 0.175 would overshoot zero from 0.7, so the fade is capped at the bottom
        // too, and the image is then switched off.
        Frames(4, 0.1f);
        Assert.Equal(0f, FrontAlpha, 3);
        Assert.False(Proc.frontPlaneImg.SceneObject.ActiveSelf);
    }
}
