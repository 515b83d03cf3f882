/*
 * Builds the widget tree of the daily bonus window in code. Build lays out the week marks, the
 * clipped track with five chest templates, the ring of stars and the reward panel, using Mark and
 * Chest for the repeated pieces. DailyBonus looks these nodes up by path, copies the chest faces
 * and the reward row, and shows or hides the rest, so names and nesting must stay in step with it.
 * Creation order matters too: later siblings cover earlier ones.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>
/// The daily bonus window: the week marks, a masked frame in which day d sits at (d − 1) · 300 of the
/// scrolled track, the five chest faces (each a chest drawn in code with a lid), the sparkle and the reward panel.
/// </summary>
public static class DailyBonusTemplate
{
    // seven whole chests once the track has shrunk to 0.9 around today's: no chest shows cut at the edges
    public static readonly Vector2 FrameSize = new(1900, 560);

    public static SceneObject Build()
    {
        var body = Body("DailyBonusBody", 0.7f);
        var bt = body.Transform;
        // a tap anywhere is the continue
        var tap = body.Transform.Find("Back")!.SceneObject.AddComponent<BaseButton>();
        // The tap goes out as a message carrying the method's name, which DailyBonus registers as
        // a handler.
        tap.clickActionType = BaseButton.ClickActionType.sendmes;
        tap.messName = nameof(DailyBonus.OnContinue);
        tap.playSound = false;
        // A different node from "Back" above: the names differ only in case, and the window looks
        // up the week marks under this one.
        var back = Node("back", bt, Vector2.Zero, new Vector2(2300, 1100));
        var frame = Panel("Frame", back, Vector2.Zero, new Vector2(2300, 1100));
        frame.RaycastTarget = false;
        Label("Title", back, LocalizationUtility.Get("dailybonustitle"), 84, new Vector2(0, 440), new Vector2(1600, 120), UiPalette.Gold).Bold = true;
        // the gift on both sides of the title, clear of its longest wording
        foreach (var (name, x) in new[] { ("GiftLeft", -700f), ("GiftRight", 700f) })
        {
            var gift = UiBuild.Image(name, back, Color.White, Ui(UiSymbols.SpriteName(UiSymbol.DailyBonus)));
            gift.RaycastTarget = false;
            gift.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 440), new Vector2(120, 120));
        }
        var week = Node("Week", back, new Vector2(0, 300), new Vector2(1400, 140));
        for (int k = 0; k < 4; k++)
        {
            string n = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The four weeks stand at x -450, -150, 150 and 450, centred on the row.
            var at = new Vector2(-450 + 300 * k, 0);
            // Three faces on one spot, all active when built. InitWeek finds them by the number in
            // the name, counted from 1, and leaves one showing.
            Mark("Number" + n, week, at, "Circle", UiPalette.Grey, n);
            Mark("Select" + n, week, at, "Circle", UiPalette.Gold, n);
            Mark("Check" + n, week, at, TutorialArt.Check, Color.White, "");
        }
        // The mask cuts the track at the frame's edges. With the track at 0.9 the days are 270
        // apart: the third chest box from the centre ends at 810 + 117 = 927, inside the half
        // width of 950, and the fourth begins at 1080 - 117 = 963, outside it.
        var chests = Node("Chests", bt, new Vector2(0, -60), FrameSize);
        chests.SceneObject.AddComponent<RectMask>();
        // Centred in the frame, so a track x of minus a day's position brings that day to the
        // middle.
        var track = Node("Body", chests, Vector2.Zero, new Vector2(ItemBox.X, ItemBox.Y));
        // The five faces lie on top of each other at the track's origin. They are templates:
        // FindWidgets hides them and MakeChest places the copies.
        Chest("Chest0", track, TutorialArt.ChestBody, TutorialArt.ChestLid, 1f, collected: true);
        Chest("Chest0_Big", track, TutorialArt.ChestBodyBig, TutorialArt.ChestLidBig, 1.15f, collected: true);
        Chest("Chest1", track, TutorialArt.ChestBody, TutorialArt.ChestLid, 1f, collected: false);
        Chest("Chest2", track, TutorialArt.ChestBodyBig, TutorialArt.ChestLidBig, 1.15f, collected: false);
        Chest("Chest3", track, TutorialArt.ChestBodyBig, TutorialArt.ChestLidBig, 1.35f, collected: false);
        // around today's chest, all of it behind the reward panel that follows
        var sparkle = Node("ParticleDefault", chests, Vector2.Zero, new Vector2(600, 600));
        for (int i = 0; i < 8; i++)
        {
            // Eight stars, 45 degrees apart, at radius 230: star 1 is at about (163, 163). The
            // ring stays put when the track scrolls because it hangs on Chests and not on Body.
            float a = i * System.MathF.PI / 4f;
            var star = UiBuild.Image("Star" + i, sparkle, Color.White, Ui("Star_M"));
            star.RaycastTarget = false;
            star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * 230f, new Vector2(70, 70));
        }
        // below the week marks, clear of them
        var reward = Node("Reward", bt, new Vector2(0, -95), new Vector2(1400, 650));
        // Lets DailyBonus fade the panel as a whole and hold back its input until it is visible.
        reward.SceneObject.AddComponent<CanvasGroup>();
        Panel("Frame", reward, Vector2.Zero, new Vector2(1400, 650), "PanelLight").RaycastTarget = false;
        var center = Node("Center", reward, new Vector2(0, 60), new Vector2(1200, 320));
        var grid = Node("Grid", center, Vector2.Zero, new Vector2(1200, 320));
        // Has to be the grid's first child, since InitReardGrid takes child 0 as the pattern for
        // its rows.
        var row = NoticeTemplates.ItemRow("Item", grid, Vector2.Zero);
        row.Find("Text")!.SceneObject.GetComponent<Text>()!.Color = UiPalette.Ink;
        // Sends the same message as the tap behind it, so either one closes the window once the
        // reward is up.
        Button("ButtonContinue", reward, nameof(DailyBonus.OnContinue), LocalizationUtility.Get("lc_continue"), new Vector2(0, -180), new Vector2(480, 140), "ButtonGold", 60);
        return body;
    }

    /// <summary>
    /// At 260 wide, boxes 300 apart leave a gap of 40 on the track.
    /// </summary>
    private static readonly Vector2 ItemBox = new(260, 420);

    private static void Mark(string name, RectTransform week, Vector2 at, string sprite, Color tint, string label)
    {
        var img = UiBuild.Image(name, week, tint, Ui(sprite));
        // Marks take no raycasts, so a tap on them is not caught here.
        img.RaycastTarget = false;
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(110, 110));
        // The check mark passes an empty label and gets no text node.
        if (label.Length > 0) Label("Text", img.Transform, label, 60, Vector2.Zero, new Vector2(110, 110), UiPalette.Ink).Bold = true;
    }

    /// <summary>A chest face: "Chest/Body" holds the chest and its lid, "Chest/Text" its day.</summary>
    private static void Chest(string name, RectTransform track, string bodySprite, string lidSprite, float size, bool collected)
    {
        var root = Node(name, track, Vector2.Zero, ItemBox);
        // MakeChest fades a copy through this group, so it has to sit on the root, above both the
        // chest and its label.
        root.SceneObject.AddComponent<CanvasGroup>();
        var chest = Node("Chest", root, Vector2.Zero, ItemBox);
        // Body holds just the box, the lid and the check. The grow and pulse steps scale this
        // node, and the label beside it keeps its size.
        var cbody = Node("Body", chest, new Vector2(0, 30), new Vector2(220, 220) * size);
        var box = UiBuild.Image("Box", cbody, Color.White, Ui(bodySprite));
        box.RaycastTarget = false;
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30 * size), new Vector2(200, 150) * size);
        var lid = UiBuild.Image("Lid", cbody, Color.White, Ui(lidSprite));
        lid.RaycastTarget = false;
        // At size 1 the box ends at y 45: a closed lid at 65 overlaps it, and a raised one at 120
        // leaves it open.
        lid.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, (collected ? 120 : 65) * size), new Vector2(210, 105) * size);
        if (collected)
        {
            lid.RectTransform.LocalEulerAngles = new Vector3(0, 0, 18);
            var check = UiBuild.Image("Check", cbody, Color.White, Ui(TutorialArt.Check));
            check.RaycastTarget = false;
            // Placed in fixed numbers, so the check is the same size on the small and the big
            // collected chest.
            check.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(70, -70), new Vector2(90, 90));
        }
        // Sits on the root because MakeChest looks for it there. It is given the body and lid of
        // this face, the parts its motions act on.
        var motion = root.SceneObject.AddComponent<ChestMotion>();
        motion.body = cbody;
        motion.lid = lid.Transform;
        // Left empty here; MakeChest writes the day or the word for today into each copy.
        var text = Label("Text", chest, "", 48, new Vector2(0, -160), new Vector2(260, 70), UiPalette.Cream);
        text.Bold = true;
    }
}
