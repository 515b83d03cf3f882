using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using static WindowParts;

/// <summary>
/// The tip overlay's template. The dark back and the click panel have canvases just below the lifting
/// order, so lifted widgets (410 and up), the balloon (411) and the pointer (412) are drawn above them;
/// the close button sits on top of all.
/// </summary>
public static class CustomTipsTemplate
{
    public const int BackOrder = 409;
    public const int CloseOrder = 413;
    public static readonly Vector2 BalloonSize = new(760, 250);
    private static readonly Vector2 Overhang = new(3000, 2000);

    public static SceneObject Build()
    {
        var root = UiBuild.Object("TipsBody");
        root.Rect().StretchToParent();
        var rt = root.Transform;
        var back = UiBuild.Image("BackPanel", rt, new Color(0.03f, 0.02f, 0.07f, 0.62f), Ui(TutorialArt.Back));
        // the back and the click panel reach past a window's own rect to the screen's edges
        back.RectTransform.StretchToParent();
        back.RectTransform.SizeDelta = Overhang;
        back.RaycastTarget = false;
        UiBuild.SortedCanvas(back.SceneObject, BackOrder);
        back.SceneObject.SetActive(false);
        var close = UiBuild.Image("ClosePanel", rt, Color.Clear);
        close.RectTransform.StretchToParent();
        close.RectTransform.SizeDelta = Overhang;
        UiBuild.SortedCanvas(close.SceneObject, BackOrder);
        var x = UiBuild.Image("ButtonX", rt, Color.White, Ui("ButtonClose"));
        x.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-110, -110), new Vector2(120, 120));
        UiBuild.SortedCanvas(x.SceneObject, CloseOrder);
        x.SceneObject.SetActive(false);
        Pointer("Arrow", rt, TutorialArt.Arrow, new Vector2(110, 150), new Vector2(0.5f, 0f));
        Pointer("Finger", rt, TutorialArt.FingerRight, new Vector2(150, 150), new Vector2(0.06f, 0.94f));
        Caption(Pointer("FingerLeft", rt, TutorialArt.FingerLeft, new Vector2(150, 150), new Vector2(0.94f, 0.94f)));
        Caption(Pointer("FingerRight", rt, TutorialArt.FingerRight, new Vector2(150, 150), new Vector2(0.06f, 0.94f)));
        var body = Node("body", rt, Vector2.Zero, BalloonSize);
        body.SceneObject.AddComponent<CanvasGroup>();
        var balloon = UiBuild.Image("baloon", body, Color.White, Ui(TutorialArt.Balloon));
        balloon.Type = ImageType.Sliced;
        balloon.RectTransform.StretchToParent();
        balloon.RaycastTarget = false;
        var text = UiBuild.Text("Text", balloon.Transform, "", 46, UiPalette.Ink);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(70, 0), BalloonSize - new Vector2(200, 40));
        var key = UiBuild.Text("TextKey", balloon.Transform, "", 20, UiPalette.Grey);
        key.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-80, 20), new Vector2(140, 26));
        var pers = Node("Pers", body, new Vector2(-BalloonSize.X / 2 + 70, 10), new Vector2(170, 238));
        var figure = UiBuild.Image("Pers", pers, Color.White, Ui(TutorialArt.PersSprite("BEATRIX")));
        figure.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 238));
        figure.RaycastTarget = false;
        var skel = figure.SceneObject.AddComponent<SkeletonAnimation>();
        skel.AddAnimation(new CodeClip("Idle", CodeMotion.ScalePulse, 1.8f, Loop: true) { Amount = 0.03f });
        skel.AddAnimation(new CodeClip("Fail", CodeMotion.ScalePulse, 0.4f) { Amount = -0.12f });
        skel.AddAnimation(new CodeClip("Cheer", CodeMotion.Spin, 0.8f));
        skel.SetAnimation(0, "Idle", true);
        return root;
    }

    /// <summary>Where a hand's caption sits: above its fingertip, clear of the button it points into.</summary>
    public static readonly Vector2 CaptionAt = new(0, 210);
    public static readonly Vector2 CaptionSize = new(600, 96);

    // a hand's caption for a tip without words: what to tap (hidden until such a tip fills it)
    private static void Caption(Image hand)
    {
        var back = UiBuild.Image("Caption", hand.Transform, Color.White, Ui(TutorialArt.Balloon));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        back.RectTransform.Place(hand.RectTransform.Pivot, CaptionAt, CaptionSize);
        var text = UiBuild.Text("Text", back.Transform, "", 40, UiPalette.Ink);
        text.RectTransform.StretchToParent();
        text.RectTransform.OffsetMin = new Vector2(20, 8);
        text.RectTransform.OffsetMax = new Vector2(-20, -8);
        back.SceneObject.SetActive(false);
    }

    // a pointer whose pivot is its tip, so its anchored position is the point it shows
    private static Image Pointer(string name, Transform parent, string sprite, Vector2 size, Vector2 pivot)
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size, pivot);
        img.RaycastTarget = false;
        return img;
    }
}
