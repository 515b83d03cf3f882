/*
 * Draws a progress ring out of triangles and keeps its integer value within range. The Progress
 * setter stores a clamped value, Fraction turns it into a share of the maximum, and DrawContent
 * rounds that share to whole segments. Pt takes each corner from ring angle to local point to
 * surface pixel.
 */
using System.Numerics;

namespace Crescent.Engine.Ui;

/// <summary>A ring that fills clockwise from the top as <see cref="Progress"/> goes from 0 to <see cref="MaxProgress"/>.</summary>
public sealed class CircularProgress : Graphic
{
    private int _progress;

    public int MaxProgress { get; set; } = 100;
    /// <summary>Ring thickness as a fraction of the radius.</summary>
    public float Thickness { get; set; } = 0.2f;
    public Render.Color TrackColor { get; set; } = new(1, 1, 1, 0.15f);

    public int Progress
    {
        get => _progress;
        // Clamped against the maximum held at this moment, so set MaxProgress before Progress. A
        // negative maximum counts as 0.
        set => _progress = Math.Clamp(value, 0, Math.Max(0, MaxProgress));
    }

    public float Fraction => MaxProgress > 0 ? _progress / (float)MaxProgress : 0;

    protected internal override void DrawContent(in UiDrawContext ctx)
    {
        var r = RectTransform.Rect;
        var m = RectTransform.LocalToWorldMatrix;
        const int Steps = 64;
        float radius = MathF.Min(r.Width, r.Height) / 2;
        float inner = radius * (1 - Math.Clamp(Thickness, 0.01f, 1f));
        // Progress 30 of 100 gives 64 * 0.3 = 19.2, so 19 segments take the fill colour and 45 the
        // track colour.
        int filled = (int)MathF.Round(Steps * Fraction);
        var fill = Color.ToRgba(ctx.Alpha);
        var track = TrackColor.ToRgba(ctx.Alpha);
        for (int i = 0; i < Steps; i++)
        {
            // Angles start at the top (a quarter turn) and decrease, which runs clockwise with y
            // up: segment 16 starts at angle 0, on the right.
            float a0 = MathF.PI / 2 - MathF.Tau * i / Steps, a1 = MathF.PI / 2 - MathF.Tau * (i + 1) / Steps;
            var o0 = Pt(ctx, m, r.Center, radius, a0);
            var o1 = Pt(ctx, m, r.Center, radius, a1);
            var i0 = Pt(ctx, m, r.Center, inner, a0);
            var i1 = Pt(ctx, m, r.Center, inner, a1);
            var c = i < filled ? fill : track;
            if (c.A == 0) continue;
            ctx.Backend.DrawTriangle(o0, o1, i1, c);
            ctx.Backend.DrawTriangle(o0, i1, i0, c);
        }
    }

    private static Vector2 Pt(in UiDrawContext ctx, Matrix4x4 m, Vector2 centre, float radius, float angle) =>
        ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(centre.X + MathF.Cos(angle) * radius, centre.Y + MathF.Sin(angle) * radius, 0), m));
}
