using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Alpha and layer setters, single-listener buttons and geometry between transforms.</summary>
public static partial class CommonExtensions
{
    public static SpriteRenderer SetAlpha(this SpriteRenderer renderer, float alpha)
    {
        var c = renderer.Color;
        c.A = alpha;
        renderer.Color = c;
        return renderer;
    }

    public static float GetAlpha<T>(this T graphic) where T : Graphic => graphic.Color.A;

    public static T SetAlpha<T>(this T graphic, float alpha) where T : Graphic
    {
        var c = graphic.Color;
        c.A = alpha;
        graphic.Color = c;
        return graphic;
    }

    /// <summary>
    /// Sets the drawing layer of the object's renderers; with <paramref name="includeChildren"/> also of the object of
    /// every component of type T below it, inactive ones included.
    /// </summary>
    public static void SetLayer<T>(this SceneObject obj, int layer, bool includeChildren) where T : Component
    {
        SetRendererLayer(obj, layer);
        if (!includeChildren) return;
        foreach (var component in obj.GetComponentsInChildren<T>(includeInactive: true))
            if (component.SceneObject != obj) SetRendererLayer(component.SceneObject, layer);
    }

    private static void SetRendererLayer(SceneObject obj, int layer)
    {
        foreach (var r in obj.GetComponents<Renderer>()) r.Layer = layer;
    }

    /// <summary>Leaves the button with exactly one click listener.</summary>
    public static void AddSingleListener(this Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>From the local space of <paramref name="from"/> to the local space of <paramref name="to"/> (points multiply on the left).</summary>
    public static Matrix4x4 TransformTo(this Transform from, Transform to)
    {
        Matrix4x4.Invert(to.LocalToWorldMatrix, out var worldToLocal);
        return from.LocalToWorldMatrix * worldToLocal;
    }

    /// <summary>The rectangle of <paramref name="rectTransform"/> with its corners carried into the space of <paramref name="to"/>.</summary>
    public static UiRect RectRelativeTo(this RectTransform rectTransform, Transform to)
    {
        var m = rectTransform.TransformTo(to);
        var r = rectTransform.Rect;
        var min = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        var max = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        return UiRect.MinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>The length in seconds of the animator's clip of that name; 0 when it has none.</summary>
    public static float GetLength(this Animator animator, string clipName) => animator.GetClip(clipName)?.Length ?? 0;
}
