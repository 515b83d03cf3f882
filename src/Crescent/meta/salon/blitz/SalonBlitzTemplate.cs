/*
 * Assembles two quiz windows in code as trees of named scene objects and returns the root of each.
 * A tree starts from WindowParts.Body, and the names below it form paths such as
 * Progress/Grid/Item (1)/Check. SalonBlitz_Old finds the objects of BuildOld by such paths, so a
 * name, its number and its parent are a contract with that window. Question and answer labels
 * start empty for the window to fill. Nothing is kept between calls, so each call builds a new
 * tree.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The quiz window's template: a turning circle behind the card, the question, up to four answers, three marks and the result panel.</summary>
public static class SalonBlitzTemplate
{
    /// <summary>
    /// One Phase1 group holds the question here, and each button sits at GridButtons/Item
    /// (n)/Button, one level deeper than BuildOld's GridButtons/Button (n). A path written for one
    /// tree does not fit the other.
    /// </summary>
    public static SceneObject Build()
    {
        var root = WindowParts.Body("SalonBlitzBody", 0.75f);
        // the quiz's own "Back" group fades with its phases; the body's backdrop keeps out of its way by name
        root.Transform.Find("Back")!.SceneObject.Name = "Dim";
        var back = WindowParts.Group("Back", root.Transform, Vector2.Zero, new Vector2(2600, 1300));
        var circle = WindowParts.Icon("Circle", back.Transform, new Vector2(-620, 0), new Vector2(900, 900), SalonArt.Circle);
        circle.Color = new Color(1, 1, 1, 0.5f);
        var questionBack = WindowParts.Panel("ImageForText", back.Transform, new Vector2(420, 330), new Vector2(1400, 260), "SalonPanel");
        questionBack.RaycastTarget = false;

        var phase = WindowParts.Group("Phase1", root.Transform, Vector2.Zero, new Vector2(2600, 1300));
        var card = WindowParts.Icon("Card", phase.Transform, new Vector2(-620, 0), new Vector2(330, 550), SalonArt.CardBack);
        _ = card;
        var container = WindowParts.Node("ContainerText", phase.Transform, new Vector2(420, 330), new Vector2(1300, 230));
        WindowParts.Label("Text", container, "", 50, Vector2.Zero, new Vector2(1300, 230));
        var grid = WindowParts.Node("GridButtons", phase.Transform, new Vector2(420, -170), new Vector2(1300, 640));
        for (int i = 0; i < 4; i++)
        {
            // Rows run downwards: i = 0 to 3 gives y = 240, 80, -80 and -240. The step of 160 less
            // the height of 140 leaves 20 between rows.
            var slot = WindowParts.Node($"Item ({i + 1})", grid, new Vector2(0, 240 - i * 160), new Vector2(1200, 140));
            var b = WindowParts.Panel("Button", slot, Vector2.Zero, new Vector2(1200, 140), "Button");
            b.SceneObject.AddComponent<Button>();
            b.SceneObject.AddComponent<CanvasGroup>();
            // Shifted 40 to the left and kept to 1000 wide, so the text ends at x = 460, short of
            // the check icons, which begin at 495 (centre 540, width 90).
            WindowParts.Label("Text", b.Transform, "", 44, new Vector2(-40, 0), new Vector2(1000, 120));
            // 20 larger than the button both ways, which leaves a rim of 10 around it. This
            // overlay, Good and Bad cover the button, so they give up raycasts and leave pointer
            // hits to it.
            var sel = WindowParts.Panel("Selected", b.Transform, Vector2.Zero, new Vector2(1220, 160), "PanelLight");
            sel.Color = new Color(1, 1, 1, 0.35f);
            sel.RaycastTarget = false;
            // Both icons take the same spot and nothing here hides either, so the window has to
            // choose which one is seen.
            WindowParts.Icon("CheckGreen", b.Transform, new Vector2(540, 0), new Vector2(90, 90), "Star_M");
            WindowParts.Icon("CheckRed", b.Transform, new Vector2(540, 0), new Vector2(90, 90), "Disabled");
            var good = WindowParts.Panel("Good", b.Transform, Vector2.Zero, new Vector2(1200, 140), "ButtonGold");
            good.Color = new Color(0.6f, 1f, 0.6f, 0.45f);
            good.RaycastTarget = false;
            var bad = WindowParts.Panel("Bad", b.Transform, Vector2.Zero, new Vector2(1200, 140), "ButtonGrey");
            bad.Color = new Color(1f, 0.4f, 0.4f, 0.45f);
            bad.RaycastTarget = false;
        }

        var progress = WindowParts.Node("Progress", root.Transform, new Vector2(-620, -420), new Vector2(400, 100));
        var marks = WindowParts.Node("Grid", progress, Vector2.Zero, new Vector2(400, 100));
        for (int i = 0; i < 3; i++)
        {
            var m = WindowParts.Node($"Item ({i + 1})", marks, new Vector2(-130 + 130 * i, 0), new Vector2(100, 100));
            WindowParts.Icon("Image", m, Vector2.Zero, new Vector2(90, 90), "Circle").Color = UiPalette.PanelBottom;
            WindowParts.Icon("Check", m, Vector2.Zero, new Vector2(70, 70), "Star_M");
            WindowParts.Icon("CheckRed", m, Vector2.Zero, new Vector2(70, 70), "Disabled");
        }

        var reward = WindowParts.Group("Reward", root.Transform, Vector2.Zero, new Vector2(2600, 1300));
        WindowParts.Panel("Panel", reward.Transform, Vector2.Zero, new Vector2(1000, 640), "SalonPanel");
        WindowParts.Label("Title", reward.Transform, LocalizationUtility.Get("salon_blitz_result"), 64, new Vector2(0, 220), new Vector2(900, 100), UiPalette.Gold).Bold = true;
        var center = WindowParts.Node("Center", reward.Transform, new Vector2(0, 20), new Vector2(800, 240));
        var item = WindowParts.Node("Item (1)", center, Vector2.Zero, new Vector2(260, 240));
        WindowParts.Icon("Icon", item, new Vector2(0, 30), new Vector2(150, 150), "Coins_M");
        WindowParts.Label("Text", item, "0", 56, new Vector2(0, -90), new Vector2(260, 70), UiPalette.Cream).Bold = true;
        WindowParts.Button("ButtonTake", reward.Transform, "CreateRepAndClose", LocalizationUtility.Get("salon_blitz_take"), new Vector2(0, -220), new Vector2(420, 130));
        return root;
    }

    /// <summary>The earlier quiz: three question panels in turn, a result line and a card to enlarge.</summary>
    public static SceneObject BuildOld()
    {
        var root = WindowParts.Body("SalonBlitzOldBody", 0.75f);
        // Numbered from 1 because the window turns its 0-based phase into "Phase" + (index + 1):
        // phase 2 opens Phase3.
        for (int p = 1; p <= 3; p++)
        {
            var panel = WindowParts.Group("Phase" + p, root.Transform, Vector2.Zero, new Vector2(2600, 1300));
            WindowParts.Label("Text", panel.Transform, "", 50, new Vector2(420, 330), new Vector2(1300, 230));
            var card = WindowParts.Icon("Card", panel.Transform, new Vector2(-620, 0), new Vector2(330, 550), SalonArt.CardBack);
            card.RaycastTarget = true;
            var open = card.SceneObject.AddComponent<BaseButton>();
            open.clickActionType = BaseButton.ClickActionType.sendmes;
            // Must equal the name registered in SalonBlitz_Old.RegisterHandlers. That side uses
            // nameof, so renaming the method there leaves this string behind; the same holds for
            // OnCardClose below.
            open.messName = "OnCardOpen";
            var grid = WindowParts.Node("GridButtons", panel.Transform, new Vector2(420, -170), new Vector2(1300, 640));
            for (int i = 0; i < 4; i++)
            {
                var b = WindowParts.Panel($"Button ({i + 1})", grid, new Vector2(0, 240 - i * 160), new Vector2(1200, 140), "Button");
                b.SceneObject.AddComponent<Button>();
                WindowParts.Label("Text", b.Transform, "", 44, Vector2.Zero, new Vector2(1100, 120));
                // Only the colour of these three tints lasts: SetWin animates the alpha of the
                // overlays it shows up to 1, replacing 0.35 and 0.45. SetPhase switches all three
                // off whenever it fills the panel.
                WindowParts.Panel("Selected", b.Transform, Vector2.Zero, new Vector2(1220, 160), "PanelLight").Color = new Color(1, 1, 1, 0.35f);
                WindowParts.Panel("Good", b.Transform, Vector2.Zero, new Vector2(1200, 140), "ButtonGold").Color = new Color(0.6f, 1f, 0.6f, 0.45f);
                WindowParts.Panel("Bad", b.Transform, Vector2.Zero, new Vector2(1200, 140), "ButtonGrey").Color = new Color(1f, 0.4f, 0.4f, 0.45f);
            }
        }
        var title = WindowParts.Node("Title", root.Transform, new Vector2(0, 560), new Vector2(1200, 120));
        // SetWin moves and fades this container inside the resting Title node, so the zero
        // position given here is where the verdict text slides back to.
        var container = WindowParts.Group("Container", title, Vector2.Zero, new Vector2(1200, 120), 0f);
        WindowParts.Label("TextGood", container.Transform, LocalizationUtility.Get("salon_blitz_right"), 64, Vector2.Zero, new Vector2(1200, 110), UiPalette.Gold);
        WindowParts.Label("TextBad", container.Transform, LocalizationUtility.Get("salon_blitz_wrong"), 64, Vector2.Zero, new Vector2(1200, 110), UiPalette.Red);
        var progress = WindowParts.Node("Progress", root.Transform, new Vector2(-620, -420), new Vector2(400, 100));
        var marks = WindowParts.Node("Grid", progress, Vector2.Zero, new Vector2(400, 100));
        for (int i = 0; i < 3; i++)
        {
            var m = WindowParts.Node($"Item ({i + 1})", marks, new Vector2(-130 + 130 * i, 0), new Vector2(100, 100));
            WindowParts.Icon("Image", m, Vector2.Zero, new Vector2(90, 90), "Circle").Color = UiPalette.PanelBottom;
            WindowParts.Icon("Check", m, Vector2.Zero, new Vector2(70, 70), "Star_M");
        }
        var cardView = WindowParts.Node("Card", root.Transform, Vector2.Zero, new Vector2(2600, 1300));
        var black = UiBuild.Image("backBlack", cardView, new Color(0, 0, 0, 1));
        // Twice the width of the phase groups and more than twice their height, so a click well
        // away from the card still closes the view. The opaque black is only a starting value:
        // opening animates alpha from 0 to 0.43.
        black.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(5200, 3200));
        var close = black.SceneObject.AddComponent<BaseButton>();
        close.clickActionType = BaseButton.ClickActionType.sendmes;
        close.messName = "OnCardClose";
        // Same position and size as the small card in each phase panel. The window takes this
        // position as the start of the enlarging move, so change both together or the card will
        // appear to grow from elsewhere.
        WindowParts.Icon("Card", cardView, new Vector2(-620, 0), new Vector2(330, 550), SalonArt.CardBack);
        return root;
    }
}
