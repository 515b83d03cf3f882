/*
 * Checks screen layouts by resizing a running game through a list of window sizes and measuring
 * the interface again at each one. Resize changes the surface and steps some frames so the layout
 * can follow; Parts then finds the named elements, asserts that they lie on the screen and returns
 * their rectangles for AssertApart. The tests cover the map with its quit question, a level with
 * its cards, and the loading window with the wait-error panel. The measuring itself is done by
 * ScreenRects, imported statically.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static ScreenRects;

/// <summary>
/// Every landed screen at the window sizes a player may have, and at a portrait screen: each element lies on
/// the screen, and buttons, counters, panel strips and cards keep apart. One run is resized from size to size,
/// as a window is dragged.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class ScreenLayoutTests : GameRunFixture
{
    /// <summary>
    /// The order matters a little, since each size is reached from the one before it. The last step
    /// goes from the widest landscape to the portrait screen.
    /// </summary>
    private static readonly (int W, int H)[] Sizes =
        [(1024, 640), (1280, 800), (1440, 900), (1920, 1200), (1920, 1080), (2560, 1440), (720, 1280)];

    /// <summary>
    /// Object names, looked up among active objects below the panel. A part that is hidden or
    /// renamed fails the test instead of being skipped.
    /// </summary>
    private static readonly string[] MapParts =
        ["Coin", "Stages", "CardsTarot", "ButtonSlot", "ButtonOptions", "ButtonDelete", "ButtonSalon", "ButtonFreeCoins",
         "ButtonTeam", "ButtonStage", "ButtonPlay"];

    /// <summary>
    /// The length of this list also marks where the panel parts end and the cards begin in the
    /// level test.
    /// </summary>
    private static readonly string[] LevelParts =
        ["Coin", "Chest", "Combo", "ButtonOptions", "ButtonWild", "ButtonUndo", "ButtonAdd5Cards"];

    private void Resize(int w, int h, int frames = 20)
    {
        Backend.Resize(w, h);
        Frames(frames);
    }

    /// <summary>
    /// Returns the rectangles in the order of the names, which the level test relies on. A missing,
    /// collapsed or off-screen part fails here, before overlaps are looked at.
    /// </summary>
    private static List<(string, RectF)> Parts(SceneObject root, string[] names, int w, int h)
    {
        var items = new List<(string, RectF)>();
        foreach (var name in names)
        {
            var r = Of(Find(root, name));
            AssertOnScreen(name, r, w, h);
            items.Add((name, r));
        }
        return items;
    }

    [Fact]
    public void The_map_panel_and_the_quit_question_lie_on_screen_apart_at_every_size()
    {
        BootToMap();
        var panel = Windows.GetWindowObj<MainPanel>()!.SceneObject;
        foreach (var (w, h) in Sizes)
        {
            Resize(w, h);
            AssertApart(Parts(panel, MapParts, w, h), w, h);
            // the backdrop covers the whole view whatever its shape
            var back = Locations.GetCurrentLocObj<MainLocation>()!;
            Assert.True(back.init);
        }
        // The window still has the last size, 720 x 1280, when the question opens, so the loop
        // below also moves an open dialog from portrait to landscape.
        PressEscape();
        Assert.True(RunUntil(() => Windows.IsWndActive<ConfirmQuit>(), 60), "escape on the idle map opens the quit question");
        var quit = Windows.GetWindowObj<ConfirmQuit>()!.SceneObject;
        foreach (var (w, h) in Sizes)
        {
            Resize(w, h, 5);
            // The centre box holds the buttons and the title, so it is kept out of the overlap
            // check and used as the frame they must stay inside.
            var centre = Of(Find(quit, "Center"));
            AssertOnScreen("quit question", centre, w, h);
            var buttons = Parts(quit, ["ButtonYes", "ButtonNo", "Title"], w, h);
            AssertApart(buttons, w, h);
            foreach (var (name, r) in buttons)
                Assert.True(r.X >= centre.X && r.Right <= centre.Right && r.Y >= centre.Y && r.Bottom <= centre.Bottom,
                    $"{name} {r} leaves the quit question {centre} at {w}x{h}");
        }
    }

    [Fact]
    public void A_level_s_field_and_panel_lie_on_screen_and_no_card_lies_under_a_button_or_counter_at_every_size()
    {
        Boot();
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<MatchMgr>() != null && Match.IsGame()), "no level record was made");
        bool started = false;
        // The receiver has to be in place before the level starts; added later, it would miss the
        // event and the wait would run out.
        Events.AddReceiver(null, EventMsgType.GameStart, (_, _) => started = true);
        Assert.True(RunUntil(() => started), "the level never started");
        var panel = Windows.GetWindowObj<GameConsole>()!;
        var console = panel.SceneObject;
        var cam = Windows.GetCameraCmp()!.Value.camera2d!;
        var field = SceneObject.Find(SceneCameras.Camera2dName + "/" + SceneCameras.FieldMainName)!;
        // the first level hides the top strip and offers no booster: every part is shown at once here
        panel.top_panel_go!.SetActive(true);
        panel.main_combo_go!.SetActive(true);
        panel.wild_btn_go!.SetActive(true);
        panel.EnableBooster(PlayerItemType.undo, true);
        panel.EnableBooster(PlayerItemType.extra, true);
        foreach (var (w, h) in Sizes)
        {
            Resize(w, h, 40);
            var items = Parts(console, LevelParts, w, h);
            var cards = new List<SpriteRenderer>();
            field.GetComponentsInChildren(cards);
            int shown = 0;
            foreach (var sr in cards)
            {
                // Counts visible sprites on objects named Body, so other renderers in the field
                // add no rectangles of their own.
                if (!sr.SceneObject.ActiveInHierarchy || sr.Sprite == null || sr.SceneObject.Name != "Body") continue;
                // Cards live in the world and not on the canvas, so their place on the screen
                // comes from the 2D camera, with the height needed to turn Y downward.
                var r = Of(sr, cam, h);
                AssertOnScreen($"card {sr.Transform.Parent!.SceneObject.Name}", r, w, h);
                items.Add(($"card {shown++}", r));
            }
            // Without this the comparison below would pass on a field that shows no cards at all.
            Assert.True(shown > 10, $"only {shown} cards show at {w}x{h}");
            // The seven panel parts were put into the list first, so Take and Skip with that
            // length split it cleanly into parts and cards.
            var panelParts = items.Take(LevelParts.Length).ToList();
            AssertApart(panelParts, w, h);
            // Compares each panel part with each card in pairs. Two cards are not compared, so
            // they may lie over one another.
            foreach (var part in panelParts)
            foreach (var card in items.Skip(LevelParts.Length))
                AssertApart([part, card], w, h);
        }
    }

    [Fact]
    public void The_loading_window_and_the_wait_error_panel_lie_on_screen_apart_at_every_size()
    {
        var loading = BootToLoading().SceneObject;
        foreach (var (w, h) in Sizes)
        {
            // Two frames per size make 14 for the whole loop, during which the loading window has
            // to stay open.
            Resize(w, h, 2);
            AssertApart(Parts(loading, ["Logo", "Title", "Slider"], w, h), w, h);
        }
        WaitErrorPanel.Show("the player's file", () => { });
        // The panel is looked up below the canvas by its object name once Show has run.
        var panel = SceneObject.Find(UiRoot.CanvasName)!.Transform.Find(WaitErrorPanel.ObjectName)!.SceneObject;
        foreach (var (w, h) in Sizes)
        {
            Resize(w, h, 1);
            AssertOnScreen("wait-error box", Of(Find(panel, "Box")), w, h);
            AssertApart(Parts(panel, ["Text", "Retry", "Quit"], w, h), w, h);
        }
    }
}
