using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// A bright slanted band that sweeps across its element, then rests for <see cref="Pause"/> seconds.
/// It is drawn over the element's graphic, kept inside the element's rectangle.
/// </summary>
public sealed class Shine : Behaviour
{
    public float Duration { get; set; } = 0.8f;
    public float Pause { get; set; } = 2f;
    /// <summary>Band width as a fraction of the element's width.</summary>
    public float Width { get; set; } = 0.25f;
    public Color Color { get; set; } = new(1, 1, 1, 0.45f);
    public bool Loop { get; set; } = true;
    public float Time { get; set; }

    /// <summary>Where the band's centre is, 0 at the left edge to 1 at the right; negative while resting.</summary>
    public float Position
    {
        get
        {
            float cycle = Duration + Pause;
            float t = Loop && cycle > 0 ? Time % cycle : Time;
            return t <= Duration && Duration > 0 ? -Width + t / Duration * (1 + 2 * Width) : -1;
        }
    }

    public void Play()
    {
        Time = 0;
        Enabled = true;
    }

    protected override void Update() => Time += SceneObject.Graph.Context.Clock.DeltaTime;

    internal void DrawOver(in UiDrawContext ctx)
    {
        if (Transform is not RectTransform rt || ctx.Alpha <= 0) return;
        float p = Position;
        if (p < -Width) return;
        var r = rt.Rect;
        var bounds = UiSystem.SurfaceBounds(rt, ctx.Space);
        var m = rt.LocalToWorldMatrix;
        float half = Width * r.Width / 2, slant = r.Height * 0.3f;
        float cx = r.X + p * r.Width;
        var a = Pt(ctx, m, cx - half + slant, r.YMax);
        var b = Pt(ctx, m, cx + half + slant, r.YMax);
        var c = Pt(ctx, m, cx + half - slant, r.Y);
        var d = Pt(ctx, m, cx - half - slant, r.Y);
        var rgba = Color.ToRgba(ctx.Alpha);
        ctx.Backend.BeginClip(bounds);
        ctx.Backend.DrawTriangle(a, b, c, rgba);
        ctx.Backend.DrawTriangle(a, c, d, rgba);
        ctx.Backend.EndClip();
    }

    private static Vector2 Pt(in UiDrawContext ctx, Matrix4x4 m, float x, float y) =>
        ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(x, y, 0), m));
}
