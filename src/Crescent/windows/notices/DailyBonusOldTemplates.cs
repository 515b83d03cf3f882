/*
 * Builds in code the widget trees for two daily bonus windows and a ring of stars. BuildOld and
 * BuildOld2 both start from a body and Frame, then add their own parts; Chest draws a chest from a
 * box and a lid for either of them. The node names and nesting matter as much as the looks,
 * because the windows find their parts by path. Labels created with empty text are left to be
 * filled later.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The two earlier daily bonus windows and the first one's particle.</summary>
public static class DailyBonusOldTemplates
{
    public const float ItemStep = 380f;
    /// <summary>
    /// Shared by both windows. From the centre it reaches 1000 to each side and 480 up and down,
    /// and the positions below are chosen within that.
    /// </summary>
    public static readonly Vector2 PanelSize = new(2000, 960);

    // the windows find their parts straight under the body
    private static Transform Frame(SceneObject body)
    {
        // Takes no raycasts, so the backdrop does not catch taps. It is created before the other
        // parts, which have to lie over it.
        Panel("Frame", body.Transform, Vector2.Zero, PanelSize).RaycastTarget = false;
        Label("Title", body.Transform, LocalizationUtility.Get("dailybonustitle"), 84, new Vector2(0, 380), new Vector2(1600, 120), UiPalette.Gold).Bold = true;
        return body.Transform;
    }

    private static Image Chest(string name, Transform parent, Vector2 at, float size, bool open)
    {
        // All sizes and offsets are multiplied by size, so the chest keeps its shape at any scale.
        var root = Node(name, parent, at, new Vector2(220, 220) * size);
        var box = UiBuild.Image("Box", root, Color.White, Ui(TutorialArt.ChestBody));
        box.RaycastTarget = false;
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30 * size), new Vector2(200, 150) * size);
        var lid = UiBuild.Image("Lid", root, Color.White, Ui(TutorialArt.ChestLid));
        lid.RaycastTarget = false;
        // At size 1 the box reaches up to y 45. A closed lid spans 12.5 to 117.5 and overlaps it;
        // an open one is centred at 120, starts at 67.5 before its tilt and so leaves a gap.
        lid.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, (open ? 120 : 65) * size), new Vector2(210, 105) * size);
        if (open) lid.RectTransform.LocalEulerAngles = new Vector3(0, 0, 18);
        return box;
    }

    public static SceneObject BuildOld()
    {
        var body = Body("DailyBonusOldBody", 0.7f);
        var c = Frame(body);
        var grid = Node("Grid", c, new Vector2(0, 20), new Vector2(1800, 420));
        // The grid gets a single Item, whose whole panel is the button.
        var item = Panel("Item", grid, Vector2.Zero, new Vector2(340, 400), "PanelLight");
        var b = item.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        // nameof ties the message to the handler, so renaming the method cannot leave an old
        // string behind here.
        b.messName = nameof(DailyBonus_Old.OnBtnClick);
        // Added before both chests so that it lies behind them; raycasts are off so that taps go
        // to the item.
        var glow = UiBuild.Image("Glow", item.Transform, UiPalette.Gold with { A = 0.5f }, Ui("Circle"));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360));
        // Closed and Opened share one centre, and both are left active here. Showing the right one
        // is up to the code that uses the item.
        var closed = Node("Closed", item.Transform, Vector2.Zero, new Vector2(300, 300));
        Chest("Chest", closed, Vector2.Zero, 1.2f, open: false);
        // A looping pulse of 1.4 s on the Closed node, so the chest inside moves with it and the
        // glow and panel stay still.
        closed.SceneObject.AddComponent<LegacyAnimation>().AddClip(new CodeClip("DailyBonusItem", CodeMotion.ScalePulse, 1.4f, Loop: true) { Amount = 0.04f });
        var opened = Node("Opened", item.Transform, Vector2.Zero, new Vector2(300, 300));
        Chest("Chest", opened, new Vector2(0, 30), 1f, open: true);
        Icon("Icon", opened, new Vector2(0, 40), new Vector2(110, 110), "Coins_M");
        Label("Text", opened, "", 52, new Vector2(0, -130), new Vector2(300, 80)).Bold = true;
        // Text2 and ButtonClaim sit on the same spot at y -310, so they would overlap if shown
        // together.
        Label("Text2", c, LocalizationUtility.Get("dbold_pick"), 64, new Vector2(0, -310), new Vector2(1400, 110));
        Button("ButtonClaim", c, nameof(DailyBonus_Old.OnClaimClick), LocalizationUtility.Get("dbold_claim"), new Vector2(0, -310), new Vector2(480, 140));
        return body;
    }

    public static SceneObject BuildOld2()
    {
        var body = Body("DailyBonusOld2Body", 0.7f);
        var c = Frame(body);
        var timer = Node("Timer", c, new Vector2(0, 270), new Vector2(1200, 80));
        Label("TextLabel", timer, LocalizationUtility.Get("dbold_next"), 44, new Vector2(-140, 0), new Vector2(700, 80));
        Label("TextTimer", timer, "", 48, new Vector2(330, 0), new Vector2(300, 80)).Bold = true;
        var grid = Node("Grid", c, new Vector2(-210, 0), new Vector2(1500, 380));
        // Six days are centred on the grid by the 2.5: x runs from -625 to 625 in steps of 250.
        // The grid itself is at -210, so day 6 ends at 415 + 115 = 530.
        for (int i = 0; i < DailyBonus_Old2.Days - 1; i++) Day("Day" + (i + 1), grid, new Vector2((i - 2.5f) * 250, 0), 1f, "Day/Text");
        // Stands outside the grid and is 1.3 times as large. It is 299 wide around 790, so its
        // left edge at 640.5 clears day 6. Its label lies directly under the item, hence the other
        // path.
        Day("Day7", c, new Vector2(790, 0), 1.3f, "Text");
        Button("ButtonClaim", c, nameof(DailyBonus_Old2.OnClaimClick), LocalizationUtility.Get("dbold_claim"), new Vector2(0, -330), new Vector2(480, 140));
        return body;
    }

    private static void Day(string name, Transform parent, Vector2 at, float size, string textPath)
    {
        var item = Panel(name, parent, at, new Vector2(230, 330) * size, "PanelLight");
        item.RaycastTarget = false;
        Icon("Selected", item.Transform, new Vector2(0, 170 * size), new Vector2(90, 90) * size, "Star_M");
        // low enough that the closed lid stays under the day's star
        Chest("Chest", item.Transform, new Vector2(0, 15 * size), 0.9f * size, open: false);
        // The label lands at y -115 * size either way. With the path "Text" it hangs on the item;
        // otherwise a Day node carries the offset and the label sits at zero inside it.
        var holder = textPath == "Text" ? item.Transform : Node("Day", item.Transform, new Vector2(0, -115 * size), new Vector2(220, 70) * size);
        var text = Label("Text", holder, "", 40 * size, textPath == "Text" ? new Vector2(0, -115 * size) : Vector2.Zero, new Vector2(220, 70) * size, UiPalette.Ink);
        text.Bold = true;
        // Days with the nested label also get a check mark. Its place and size are fixed numbers
        // that do not follow size, which fits the days built at scale 1.
        if (textPath != "Text")
        {
            var check = UiBuild.Image("Check", item.Transform, Color.White, Ui(TutorialArt.Check));
            check.RaycastTarget = false;
            check.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(70, 110), new Vector2(80, 80));
        }
    }

    public static SceneObject BuildParticle()
    {
        var root = UiBuild.Object("DailyBonusParticle");
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        for (int i = 0; i < 6; i++)
        {
            // Six stars, 60 degrees apart, on a circle of radius 110: star 0 is at (110, 0) and
            // star 1 at about (55, 95).
            float a = i * System.MathF.PI / 3f;
            var star = UiBuild.Image("Star" + i, root.Transform, Color.White, Ui("Star_M"));
            star.RaycastTarget = false;
            star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * 110f, new Vector2(50, 50));
        }
        return root;
    }
}
