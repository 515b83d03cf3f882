/*
 * Builds the quit question as a stretched, otherwise empty body holding one centred panel with a
 * title and two buttons. Choice makes each button send a handler name, which ConfirmQuit maps to
 * its methods, so the window class holds the behaviour and this one only the layout.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>The quit question's template: a panel with the question and the yes and no buttons.</summary>
public static class ConfirmQuitTemplate
{
    /// <summary>
    /// Scales the panel with its children: 560 by 360 layout units are drawn as 896 by 576.
    /// </summary>
    public const float PanelScale = 1.6f;

    public static SceneObject Build()
    {
        var body = UiBuild.Object("ConfirmQuitBody");
        body.Rect().StretchToParent();
        var panel = UiBuild.Image("Center", body.Transform, Color.White, Presentation.Current.Sprites.GetSprite("Panel"));
        panel.Type = ImageType.Sliced;
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 360));
        // drawn larger than its layout units, so it reads on the 2600-unit-wide landscape canvas
        panel.RectTransform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        var title = UiBuild.Text("Title", panel.Transform, Kit.Utilites.LocalizationUtility.Get("quit_question"), 38, UiPalette.Cream);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(500, 140));
        // The handler names are plain strings, so renaming OnYesClick or OnNoClick in ConfirmQuit
        // must be repeated here. With 220-wide buttons at -130 and 130, a gap of 40 units is left
        // between them.
        Choice(panel.Transform, "ButtonYes", "OnYesClick", Kit.Utilites.LocalizationUtility.Get("yes"), "ButtonGold", new Vector2(-130, 80));
        Choice(panel.Transform, "ButtonNo", "OnNoClick", Kit.Utilites.LocalizationUtility.Get("no"), "Button", new Vector2(130, 80));
        return body;
    }

    /// <summary>
    /// Positions are measured from the panel's bottom centre, so a positive y moves the button up.
    /// </summary>
    private static void Choice(Transform parent, string name, string handler, string label, string sprite, Vector2 at)
    {
        var img = UiBuild.Image(name, parent, Color.White, Presentation.Current.Sprites.GetSprite(sprite));
        img.Type = ImageType.Sliced;
        img.RectTransform.Place(new Vector2(0.5f, 0f), at, new Vector2(220, 90));
        var b = img.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = handler;
        var t = UiBuild.Text("Text", img.Transform, label, 34, UiPalette.Ink);
        t.RectTransform.StretchToParent();
    }
}
