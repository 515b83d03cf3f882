/*
 * Sends pointer presses through the headless backend, so that a tap passes the same UI input path
 * as in the running game instead of calling a click method. OpenWithCloseButton supplies a window
 * with a red close button in its middle, and Tap presses and releases at a surface point. The
 * tests tap on the button or beside the panel, before or after the show animation, and read the
 * window's state.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Ui;

/// <summary>Taps through the real UI input: the canvas group gate, the buttons' triggers, the back plane, Escape.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class PointerTests : WindowFixture
{
    private HeadlessBackend Backend => (HeadlessBackend)Context.Backend;

    /// <summary>
    /// The press and the release are each held for two frames, so the input code sees both changes.
    /// One tap therefore advances the clock by 0.08 s, which counts towards any running animation.
    /// </summary>
    private void Tap(Vector2 surface)
    {
        Backend.SetPointer(surface, true);
        Frames(2, 0.02f);
        Backend.SetPointer(surface, false);
        Frames(2, 0.02f);
    }

    private TestWindow OpenWithCloseButton()
    {
        // The fixture has already registered a plain template under this name. This one must
        // replace it before CreateWindow, or the window would have no button to tap.
        RegisterTemplate(nameof(TestWindow), body =>
        {
            var image = UiBuild.Image("Close", body.Transform, UiPalette.Red);
            image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
            image.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
        });
        var w = Mgr.CreateWindow<TestWindow>(WndType.window)!;
        Frames(2, 0.02f);
        return w;
    }

    [Fact]
    public void A_close_button_cannot_be_tapped_during_the_show_animation_but_closes_after_it()
    {
        var w = OpenWithCloseButton();
        var centre = new Vector2(360, 640);
        Tap(centre);
        Assert.Equal(WndActType.show, State(w.wndId));

        // Another 0.4 s lets the show animation finish; the same tap at the same point now works.
        Frames(20, 0.02f);
        Tap(centre);
        Assert.NotEqual(WndActType.show, State(w.wndId));
        Frames(5, 0.02f);
        Assert.False(Mgr.IsWndExists<TestWindow>());
    }

    [Fact]
    public void A_tap_beside_the_window_lands_on_the_back_plane_and_closes_it()
    {
        var w = OpenWithCloseButton();
        Frames(20, 0.02f);
        // This point lies outside the 400 by 300 centre panel, so the back plane receives the tap.
        Tap(new Vector2(40, 40));
        Assert.NotEqual(WndActType.show, State(w.wndId));
    }
}
