using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// Building blocks of the level-flow windows' templates, in root-canvas units (the landscape canvas is
/// 2600 x 1300 units, so a 1280 x 800 window shows about half a pixel per unit).
/// </summary>
public static class WindowParts
{
    public static Sprite? Ui(string name) =>
        Presentation.Current.Sprites.Contains(name) ? Presentation.Current.Sprites.GetSprite(name) : null;

    /// <summary>The window body: stretched over the canvas with a dimming back that swallows touches.</summary>
    public static SceneObject Body(string name, float dim = 0.6f)
    {
        var body = UiBuild.Object(name);
        body.Rect().StretchToParent();
        var back = UiBuild.Image("Back", body.Transform, new Color(0.04f, 0.02f, 0.08f, dim));
        back.RectTransform.StretchToParent();
        return body;
    }

    public static RectTransform Node(string name, Transform parent, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var obj = UiBuild.Object(name, parent);
        return obj.Rect().Place(anchor ?? new Vector2(0.5f, 0.5f), at, size);
    }

    public static Image Panel(string name, Transform parent, Vector2 at, Vector2 size, string sprite = "Panel")
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        img.Type = ImageType.Sliced;
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size);
        return img;
    }

    public static Image Icon(string name, Transform parent, Vector2 at, Vector2 size, string sprite)
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        img.RaycastTarget = false;
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size);
        return img;
    }

    public static Text Label(string name, Transform parent, string content, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        var t = UiBuild.Text(name, parent, content, size, color ?? UiPalette.Cream);
        t.RectTransform.Place(new Vector2(0.5f, 0.5f), at, box);
        return t;
    }

    /// <summary>A button whose click calls the window's handler by name; its label is the child "Text".</summary>
    public static Image Button(string name, Transform parent, string handler, string label, Vector2 at, Vector2 size, string sprite = "ButtonGold", float fontSize = 56)
    {
        var img = Panel(name, parent, at, size, sprite);
        var b = img.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = handler;
        if (label.Length > 0)
        {
            var t = UiBuild.Text("Text", img.Transform, label, fontSize, sprite == "ButtonGold" ? UiPalette.Ink : UiPalette.Cream);
            t.RectTransform.StretchToParent();
        }
        return img;
    }

    /// <summary>A group with a canvas group, so it can be faded as one.</summary>
    public static CanvasGroup Group(string name, Transform parent, Vector2 at, Vector2 size, float alpha = 1f)
    {
        var rt = Node(name, parent, at, size);
        var cg = rt.SceneObject.AddComponent<CanvasGroup>();
        cg.Alpha = alpha;
        return cg;
    }

    /// <summary>Lays the active children of a row side by side, centred, <paramref name="step"/> units apart.</summary>
    public static void CentreRow(Transform row, float step)
    {
        int n = 0;
        for (int i = 0; i < row.ChildCount; i++) if (row.GetChild(i).SceneObject.ActiveSelf) n++;
        float x = -(n - 1) * step / 2f;
        for (int i = 0; i < row.ChildCount; i++)
        {
            var c = row.GetChild(i);
            if (!c.SceneObject.ActiveSelf || c is not RectTransform rt) continue;
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
            x += step;
        }
    }
}
