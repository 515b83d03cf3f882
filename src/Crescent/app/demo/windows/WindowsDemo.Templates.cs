/*
 * Builds the interface trees for the demo's console, window and dialog, and registers a builder
 * for each under the resource path that WindowMgr derives from the class name. Each builder makes
 * a stretched root, puts one or two scaled panels on it and fills them through shared helpers for
 * buttons, counters and toggles. A button either sends a named handler message or carries a
 * ready-made click action such as close. Build calls RegisterTemplates right after WorldMgr.Init,
 * before the driver that asks for the windows exists.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public static partial class WindowsDemo
{
    /// <summary>
    /// The builders are passed as delegates and not run here. The keys come from nameof, so
    /// renaming a window class changes its path as well, and a window with no entry here has no
    /// builder under its path.
    /// </summary>
    private static void RegisterTemplates(EngineContext context)
    {
        context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(nameof(DemoConsole)), BuildConsole);
        context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(nameof(DemoWindow)), BuildWindow);
        context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(nameof(DemoDialog)), BuildDialog);
    }

    /// <summary>
    /// Makes the root of a window with no parent yet. Stretching it lets the panels' anchors refer
    /// to the edges of whatever the root is later attached to.
    /// </summary>
    private static SceneObject Body(string name)
    {
        var body = UiBuild.Object(name);
        body.Rect().StretchToParent();
        return body;
    }

    private const float PanelScale = 1.5f;

    /// <summary>
    /// Size and the children's coordinates are in units before scaling: a panel of 700 by 100
    /// covers 1050 by 150 of its parent's units. Position is in the parent's units and does not
    /// grow with the scale.
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite = "Panel")
    {
        var image = UiBuild.Image(name, parent, Color.White, UiSprite(sprite));
        image.Type = ImageType.Sliced;
        image.RectTransform.Place(anchor, position, size);
        // drawn larger than their layout units, to read on the 2600-unit-wide landscape canvas
        image.RectTransform.LocalScale = new System.Numerics.Vector3(PanelScale, PanelScale, 1f);
        return image;
    }

    /// <summary>
    /// Joins two components on one object: the engine's button with its label, and a BaseButton
    /// that holds the action. The handler name goes with sendmes; the other actions here leave it
    /// empty. The BaseButton is returned so that a caller can set more on it or hang children under
    /// it.
    /// </summary>
    private static BaseButton Button(Transform parent, string name, string label, Vector2 position, Vector2 size, BaseButton.ClickActionType action,
        string handler = "", string sprite = "Button")
    {
        var button = UiBuild.Button(name, parent, label, Color.White, UiPalette.Cream, 26, UiSprite(sprite));
        button.RectTransform().Place(new Vector2(0.5f, 0.5f), position, size);
        var b = button.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = action;
        b.messName = handler;
        return b;
    }

    /// <summary>
    /// The cast throws if the button's transform is not a RectTransform, so use it only on
    /// interface objects.
    /// </summary>
    private static RectTransform RectTransform(this Button b) => (RectTransform)b.Transform;

    /// <summary>An icon and an item counter side by side.</summary>
    private static void Counter(Transform parent, string name, PlayerItemType item, Vector2 position)
    {
        var row = UiBuild.Object(name, parent).Rect();
        row.Place(new Vector2(0.5f, 0.5f), position, new Vector2(240, 64));
        var icon = UiBuild.Image("Icon", row, Color.White, UiSprite(WindowMgr.GetUIPlayerItemSpriteName(item)));
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(32, 0), new Vector2(56, 56));
        // The zero is only the first text; the component added below is told which item this label
        // counts.
        var text = UiBuild.Text("Count", row, "0", 30, UiPalette.Cream, TextAnchor.MiddleLeft);
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(150, 0), new Vector2(170, 56));
        var counter = text.SceneObject.AddComponent<BasePlayerItemText>();
        counter.itemtype = item;
        counter.isCounter = true;
        counter.isNumFormat = true;
    }

    private static void Toggle(Transform parent, string name, string label, Vector2 position, BaseButton.ClickActionType action)
    {
        var b = Button(parent, name, label, position, new Vector2(160, 64), action, sprite: "ButtonGold");
        // The child's name comes from BaseButton's own constant, so the badge must keep that name
        // to stay tied to the button.
        var off = UiBuild.Image(BaseButton.DisabledChild, b.Transform, Color.White, UiSprite("Disabled"));
        off.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-8, -8), new Vector2(36, 36));
        // The badge lies over the button's corner, so it must not take the clicks meant for the
        // button.
        off.RaycastTarget = false;
    }

    /// <summary>The location's panels: a top bar with the counters and a bottom bar with the actions.</summary>
    private static SceneObject BuildConsole()
    {
        var body = Body("ConsoleBody");
        var top = Panel("Top", body.Transform, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(700, 100));
        var topSlide = top.SceneObject.AddComponent<PanelTween>();
        // The start repeats the panel's resting place and the end lies past the top edge, since
        // the anchor is that edge and y grows upwards. Move the panel and startPos together, or
        // the slide will no longer match the layout.
        topSlide.startPos = new Vector2(0, -90);
        topSlide.endPos = new Vector2(0, 100);
        Counter(top.Transform, "Coins", PlayerItemType.coins, new Vector2(-160, 0));
        Counter(top.Transform, "Stars", PlayerItemType.star, new Vector2(160, 0));

        var bottom = Panel("Bottom", body.Transform, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(700, 120));
        var bottomSlide = bottom.SceneObject.AddComponent<PanelTween>();
        // The same pairing at the bottom edge, where a negative y is off the screen.
        bottomSlide.startPos = new Vector2(0, 110);
        bottomSlide.endPos = new Vector2(0, -110);
        // The driver's autoplay calls this same handler by its constant, so a click and the
        // scripted step take one path.
        Button(bottom.Transform, "Window", "Window", new Vector2(-170, 0), new Vector2(280, 80), BaseButton.ClickActionType.sendmes, DemoConsole.OpenWindowHandler);
        Button(bottom.Transform, "Coins", "+250 coins", new Vector2(170, 0), new Vector2(280, 80), BaseButton.ClickActionType.sendmes, DemoConsole.AddCoinsHandler, "ButtonGold");
        return body;
    }

    /// <summary>
    /// Title and text hang from the panel's top edge, while the rest is placed from its centre.
    /// </summary>
    private static SceneObject BuildWindow()
    {
        var body = Body("WindowBody");
        var center = Panel("Center", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(620, 640));
        var title = UiBuild.Text("Title", center.Transform, "The cards are laid", 36, UiPalette.Gold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(540, 60));
        var text = UiBuild.Text("Text", center.Transform, "Your fortune: coins are coming.", 24, UiPalette.Cream);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(540, 50));
        Counter(center.Transform, "Coins", PlayerItemType.coins, new Vector2(0, 120));
        Button(center.Transform, "Dialog", "Ask the cards", new Vector2(0, 20), new Vector2(360, 80), BaseButton.ClickActionType.sendmes, DemoWindow.OpenDialogHandler);
        // The three toggles are 160 wide and set 180 apart, which leaves a gap of 20; a wider
        // toggle needs a wider step.
        Toggle(center.Transform, "Sound", "Sound", new Vector2(-180, -100), BaseButton.ClickActionType.soundpause);
        Toggle(center.Transform, "Music", "Music", new Vector2(0, -100), BaseButton.ClickActionType.musicpause);
        Toggle(center.Transform, "FullScreen", "Screen", new Vector2(180, -100), BaseButton.ClickActionType.fullscreen);
        Button(center.Transform, "Ok", "Thank you", new Vector2(0, -220), new Vector2(300, 80), BaseButton.ClickActionType.close);
        var close = Button(center.Transform, "Close", "", new Vector2(280, 290), new Vector2(72, 72), BaseButton.ClickActionType.close, sprite: "ButtonClose");
        // Set on the corner button only; the "Thank you" button closes too but keeps the default.
        close.clickOnce = true;
        return body;
    }

    /// <summary>
    /// Refusing needs no handler, because the close action is enough; agreeing sends AgainHandler,
    /// and what follows is up to DemoDialog.
    /// </summary>
    private static SceneObject BuildDialog()
    {
        var body = Body("DialogBody");
        var center = Panel("Center", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(520, 320), "PanelLight");
        var text = UiBuild.Text("Text", center.Transform, "Shall the cards speak again?", 28, UiPalette.Ink);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(460, 90));
        Button(center.Transform, "No", "Not now", new Vector2(-120, -80), new Vector2(200, 76), BaseButton.ClickActionType.close, sprite: "ButtonGrey");
        Button(center.Transform, "Yes", "Again", new Vector2(120, -80), new Vector2(200, 76), BaseButton.ClickActionType.sendmes, DemoDialog.AgainHandler);
        return body;
    }
}
