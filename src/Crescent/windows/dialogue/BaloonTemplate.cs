/*
 * Builds the scene tree that Baloon.Init searches by path, so object names such as
 * Bottom/PersLeft/Pers are a contract between the two classes. Build creates a full-size tap area
 * first and then the centre, the character containers, the panel and the tap hint above it.
 * RegisterElements supplies the characters separately, as templates that Baloon instantiates under
 * the Pers nodes.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The dialogue window's template and its characters, each a figure drawn in code.</summary>
public static class BaloonTemplate
{
    public static readonly Vector2 BackSize = new(1900, 360);
    public static readonly Vector2 PersSize = new(380, 532);
    public const float PersX = 640f;
    public const float PersY = 640f;

    public static SceneObject Build()
    {
        var root = UiBuild.Object("BaloonBody");
        root.Rect().StretchToParent();
        var rt = root.Transform;
        var tap = UiBuild.Image("TapArea", rt, new Color(0.03f, 0.02f, 0.07f, 0.3f));
        tap.RectTransform.StretchToParent();
        var button = tap.SceneObject.AddComponent<BaseButton>();
        button.clickActionType = BaseButton.ClickActionType.sendmes;
        // The button sends this name, and Baloon registers its handler under the same one.
        button.messName = nameof(Baloon.OnClickNext);
        button.playSound = false;
        var center = Node("Center", rt, new Vector2(0, 160), new Vector2(900, 600));
        // Invisible until InitCenter fades the group in, which happens only for a dialogue with a
        // centre element.
        center.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var bottom = Node("Bottom", rt, Vector2.Zero, new Vector2(2600, 0), new Vector2(0.5f, 0f));
        Side("PersLeft", bottom, -PersX);
        Side("PersRight", bottom, PersX);
        var back = Panel("Back", bottom, Baloon.BackRaised, BackSize, "PanelLight");
        // The panel lies over the tap area, so it must let touches through or taps on the text
        // would not advance the dialogue.
        back.RaycastTarget = false;
        var text = UiBuild.Text("Text", back.Transform, "", 54, UiPalette.Ink, TextAnchor.MiddleLeft);
        // Leaves a margin inside the panel: 1900 x 360 less 220 x 130 gives a text box of 1680 x
        // 230.
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), BackSize - new Vector2(220, 130));
        var key = UiBuild.Text("TextKey", back.Transform, "", 22, UiPalette.Grey);
        key.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-120, 24), new Vector2(200, 30));
        // The plates mirror each other: -950 + 300 = -650 on the left and 650 on the right.
        NamePlate("PersLeftName", back.Transform, -BackSize.X / 2 + 300);
        NamePlate("PersRightName", back.Transform, BackSize.X / 2 - 300);
        var hint = Node("TapToClose", rt, new Vector2(Baloon.BackRaised.X + 640, 70), new Vector2(520, 60), new Vector2(0.5f, 0f));
        hint.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        // The hint is translated once, when the template is built.
        var hintText = UiBuild.Text("Text", hint, LocalizationUtility.Get("dialog_tap"), 36, UiPalette.GoldDark, TextAnchor.MiddleRight);
        hintText.RectTransform.StretchToParent();
        return root;
    }

    private static void Side(string name, RectTransform bottom, float x)
    {
        var side = Node(name, bottom, new Vector2(x, PersY), PersSize);
        // Baloon scales this inner node for the speaker highlight, so the outer node's position
        // stays untouched.
        Node("Pers", side, Vector2.Zero, PersSize);
    }

    private static void NamePlate(string name, Transform back, float x)
    {
        var plate = Panel(name, back, new Vector2(x, BackSize.Y / 2), new Vector2(440, 96), TutorialArt.NamePlate);
        plate.RaycastTarget = false;
        var label = UiBuild.Text("Text", plate.Transform, "", 46, UiPalette.Ink);
        label.Bold = true;
        label.RectTransform.StretchToParent();
    }

    /// <summary>A character: its figure image at the container's centre.</summary>
    public static SceneObject BuildPers(string key)
    {
        // White matters: the highlight reads the red channel as its starting grey, and 1 is the
        // full brightness of a speaker.
        var img = UiBuild.Object(key).AddComponent(new Image { Color = Color.White, Sprite = Ui(TutorialArt.PersSprite(key)) });
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PersSize);
        return img.SceneObject;
    }

    public static void RegisterElements(EngineContext context)
    {
        foreach (var (key, _, _) in TutorialArt.Characters)
        {
            string path = string.Format(Baloon.ElementPath, key);
            // The check makes repeated calls harmless. Each loop pass has its own key, so each
            // factory builds its own character when it is invoked.
            if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, () => BuildPers(key));
        }
    }
}
