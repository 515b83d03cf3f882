/*
 * Builds the object trees of three windows in code: the scrolling stage list, the notice about two
 * saved progresses and the choice between them. Each Build method returns the root of a new tree,
 * put together from the helpers of WindowParts and from Face and Side, which build the parts that
 * repeat. The window classes later find their widgets by object name and the buttons name their
 * handler methods, so the names given here must stay in step with those classes. Stage pictures
 * are not set here; StageProgressWrapItem assigns them when it receives its data.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The stage list window and the two progress-choice windows.</summary>
public static class ProgressTemplates
{
    /// <summary>
    /// Used for the scroll area, the content and the item height, so that an item fills the list
    /// from top to bottom.
    /// </summary>
    public static readonly Vector2 ViewportSize = new(1900, 720);

    /// <summary>
    /// Progress looks for "Body/Scroll View/Viewport" and the item script for "Complete", "Current"
    /// and "Uncomplete", each with an "Icon". Renaming one of these leaves the list or a face empty
    /// without an exception, since the lookups tolerate null.
    /// </summary>
    public static SceneObject BuildProgress()
    {
        var body = Body("ProgressBody", 0.75f);
        var frame = Panel("Body", body.Transform, new Vector2(0, -20), new Vector2(2000, 1040));
        Label("Title", frame.Transform, LocalizationUtility.Get("progress_title"), 72, new Vector2(0, 440), new Vector2(1600, 110), UiPalette.Gold).Bold = true;
        var scroll = Node("Scroll View", frame.Transform, new Vector2(0, -30), ViewportSize);
        var viewport = UiBuild.Object("Viewport", scroll);
        viewport.Rect().StretchToParent();
        viewport.AddComponent(new Image { Color = new Color(0, 0, 0, 0.18f) });
        // Clips the items to the viewport, so that stages scrolled past its edge do not draw over
        // the frame.
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Object("Content", viewport.Transform);
        content.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ViewportSize);
        var item = UiBuild.Object("Item", content.Transform);
        // The item has the width of an ordinary stage, 551. The widest face is 470, so it fits
        // too, while GetItemSize gives the current stage 712 in the list.
        item.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(StageProgressWrapContent.OtherSize, ViewportSize.Y));
        Face(item.Transform, "Complete", new Vector2(400, 500), "progress_done", UiPalette.Gold);
        Face(item.Transform, "Current", new Vector2(470, 590), "progress_here", UiPalette.Cream);
        Face(item.Transform, "Uncomplete", new Vector2(400, 500), "progress_ahead", UiPalette.Grey);
        item.AddComponent<StageProgressWrapItem>();
        var wrap = viewport.AddComponent<StageProgressWrapContent>();
        wrap.wrapDirection = Kit.WrapContent.Direction.left;
        wrap.lasticDelta = 160;
        var close = UiBuild.Image("ButtonClose", frame.Transform, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(940, 460), new Vector2(110, 110));
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
        return body;
    }

    /// <summary>
    /// Builds one state's picture with its caption below. The caption's centre lies 35 under the
    /// picture's lower edge: a height of 590 gives -590 / 2 - 35 = -330, a height of 500 gives
    /// -285. Only "Current" gets the larger bold text.
    /// </summary>
    private static void Face(Transform parent, string name, Vector2 size, string key, Color labelColor)
    {
        var face = Node(name, parent, new Vector2(0, 35), size);
        var icon = UiBuild.Image("Icon", face, Color.White);
        icon.RaycastTarget = false;
        icon.RectTransform.StretchToParent();
        var label = Label("Label", face, LocalizationUtility.Get(key), name == "Current" ? 48 : 40, new Vector2(0, -size.Y / 2 - 35), new Vector2(size.X + 100, 64), labelColor);
        label.Bold = name == "Current";
    }

    /// <summary>
    /// The handlers are passed as method names; nameof makes the compiler catch a renamed method,
    /// which a plain string would not.
    /// </summary>
    public static SceneObject BuildNotify()
    {
        var body = Body("PlayerProgressNotifyBody", 0.7f);
        var frame = Panel("Frame", body.Transform, Vector2.Zero, new Vector2(1300, 760));
        Label("Title", frame.Transform, LocalizationUtility.Get("cloud_title"), 70, new Vector2(0, 260), new Vector2(1200, 110), UiPalette.Gold).Bold = true;
        Label("Text", frame.Transform, LocalizationUtility.Get("cloud_desc"), 46, new Vector2(0, 80), new Vector2(1150, 200));
        Button("ButtonLocal", frame.Transform, nameof(PlayerProgressNotify.OnLocalSelect), LocalizationUtility.Get("cloud_keep"),
            new Vector2(-300, -220), new Vector2(520, 140), "Button", 52);
        Button("ButtonCloud", frame.Transform, nameof(PlayerProgressNotify.OnCloudSelect), LocalizationUtility.Get("cloud_take"),
            new Vector2(300, -220), new Vector2(520, 140), "ButtonGold", 52);
        return body;
    }

    /// <summary>
    /// The two panels are 640 wide and centred at -360 and 360, so they span -680 to -40 and 40 to
    /// 680: a gap of 80 between them, inside the frame's half width of 750.
    /// </summary>
    public static SceneObject BuildChoice()
    {
        var body = Body("PlayerProgressBody", 0.7f);
        var frame = Panel("SelectProgress", body.Transform, Vector2.Zero, new Vector2(1500, 860));
        Label("Title", frame.Transform, LocalizationUtility.Get("cloud_title"), 70, new Vector2(0, 330), new Vector2(1400, 110), UiPalette.Gold).Bold = true;
        Side(frame.Transform, "Local", -360, "cloud_local", nameof(PlayerProgress.OnLocalSelect), "Button");
        Side(frame.Transform, "Cloud", 360, "cloud_server", nameof(PlayerProgress.OnCloudSelect), "ButtonGold");
        return body;
    }

    /// <summary>
    /// Both sides have the same inner names, so only the panel's own name, "Local" or "Cloud",
    /// tells their paths apart. The two counters start at "0", and their rows, 110 high and centred
    /// 130 apart, leave 20 between them.
    /// </summary>
    private static void Side(Transform parent, string name, float x, string key, string handler, string sprite)
    {
        var side = Panel(name, parent, new Vector2(x, -40), new Vector2(640, 620), "PanelLight");
        Label("Title", side.Transform, LocalizationUtility.Get(key), 52, new Vector2(0, 230), new Vector2(600, 90), UiPalette.Ink).Bold = true;
        var grid = Node("Grid", side.Transform, new Vector2(0, 40), new Vector2(600, 260));
        var cups = Node("Cups", grid, new Vector2(0, 65), new Vector2(560, 110));
        Icon("Icon", cups, new Vector2(-160, 0), new Vector2(96, 96), "Star_M");
        Label("Text", cups, "0", 56, new Vector2(60, 0), new Vector2(300, 100), UiPalette.Ink).Bold = true;
        var coins = Node("Coins", grid, new Vector2(0, -65), new Vector2(560, 110));
        Icon("Icon", coins, new Vector2(-160, 0), new Vector2(96, 96), "Coins_M");
        Label("Text", coins, "0", 56, new Vector2(60, 0), new Vector2(300, 100), UiPalette.Ink).Bold = true;
        Button("Button", side.Transform, handler, LocalizationUtility.Get("cloud_choose"), new Vector2(0, -220), new Vector2(440, 130), sprite, 52);
    }
}
