/*
 * Draws a sprite or plain colour in one of several ways and decides whether a pointer hit lands on
 * a solid enough pixel. DrawContent picks the local rectangle, then hands over to the sliced,
 * linear or radial routine, or draws one quad itself. The sprite routines pair a piece of the
 * atlas with a piece of the rectangle and send both through Place and DrawSprite. Local y grows up
 * while atlas rows grow down, so code that pairs the two has to flip the vertical direction.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

namespace Crescent.Engine.Ui;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite stretched over the rectangle (a plain colour without sprite), nine-sliced by the
/// sprite's border, or filled part way. A radial fill is drawn as a flat-coloured pie.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 fills from the left (or bottom, or top for radial), 1 from the other side.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    /// <summary>Pointer hits on sprite pixels with less alpha than this go through; 0 keeps every hit.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SizeDelta = Sprite.Size;
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        // Without a threshold or a sprite there is no alpha to test, so the whole rectangle takes
        // hits.
        if (AlphaHitTestMinimumThreshold <= 0 || Sprite is not { } s) return true;
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        // The point becomes fractions of the rectangle, with v flipped to count from the top. For
        // a rectangle from -50 to 50, local x 0 gives u = 0.5; in a sprite 20 wide starting at
        // atlas x 10, that is pixel 20.
        float u = (localPoint.X - r.X) / r.Width, v = 1 - (localPoint.Y - r.Y) / r.Height;
        // The upper limit is the last pixel inside the sprite, since u = 1 would otherwise read a
        // neighbour in the atlas.
        int px = (int)Math.Clamp(s.Rect.X + u * s.Rect.Width, s.Rect.X, s.Rect.Right - 1);
        int py = (int)Math.Clamp(s.Rect.Y + v * s.Rect.Height, s.Rect.Y, s.Rect.Bottom - 1);
        return s.Atlas.AlphaReaches(px, py, AlphaHitTestMinimumThreshold);
    }

    protected internal override void DrawContent(in UiDrawContext ctx)
    {
        if (Color.A <= 0 || ctx.Alpha <= 0) return;
        var sprite = Sprite ?? ctx.Presentation.WhiteSprite;
        var rect = RectTransform.Rect;
        // Only the drawn rectangle shrinks; the RectTransform keeps its size.
        if (PreserveAspect && Sprite != null) rect = FitAspect(rect, Sprite.Size);
        switch (Type)
        {
            // A sliced image without a sprite or border falls through to the default case and is
            // stretched whole.
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                DrawSliced(ctx, sprite, rect);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                DrawRadial(ctx, rect);
                break;
            case ImageType.Filled:
                DrawLinearFill(ctx, sprite, rect);
                break;
            default:
                var quad = Place(ctx, rect);
                // a plain colour over the whole surface goes as a fill, which the backend can join with the next one
                if (Sprite == null && quad.Rotation == 0 && quad.Height > 0
                    && ScreenFill.Covers(quad.Bounds, ctx.Backend.SurfaceWidth, ctx.Backend.SurfaceHeight))
                    ctx.Backend.DrawRect(quad.Bounds, Color.ToRgba(ctx.Alpha));
                else DrawSprite(ctx, sprite, sprite.Rect, quad, Color);
                break;
        }
    }

    private static UiRect FitAspect(UiRect r, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        // The smaller ratio makes the whole sprite fit, centred. A 50 x 50 sprite in a 200 x 100
        // rectangle gets scale 2, so it draws at 100 x 100 with 50 free on either side.
        float scale = MathF.Min(r.Width / size.X, r.Height / size.Y);
        float w = size.X * scale, h = size.Y * scale;
        return new UiRect(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    private void DrawLinearFill(in UiDrawContext ctx, Sprite sprite, UiRect r)
    {
        if (_fillAmount <= 0) return;
        var src = sprite.Rect;
        bool fromEnd = FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            // Rectangle and source are cut by the same fraction, so the picture is uncovered
            // rather than squeezed. At 0.25, a 200 wide rectangle draws 50 of its width from 10 of
            // a 40 pixel wide sprite.
            float w = r.Width * _fillAmount, sw = src.Width * _fillAmount;
            r = fromEnd ? r with { X = r.XMax - w, Width = w } : r with { Width = w };
            src = fromEnd ? src with { X = src.Right - sw, Width = sw } : src with { Width = sw };
        }
        else
        {
            float h = r.Height * _fillAmount, sh = src.Height * _fillAmount;
            // UI y grows up while atlas rows grow down
            r = fromEnd ? r with { Y = r.YMax - h, Height = h } : r with { Height = h };
            // Filling from the bottom keeps the last atlas rows, and filling from the top keeps
            // the first.
            src = fromEnd ? src with { Height = sh } : src with { Y = src.Bottom - sh, Height = sh };
        }
        DrawSprite(ctx, sprite, src, Place(ctx, r), Color);
    }

    private void DrawSliced(in UiDrawContext ctx, Sprite sprite, UiRect r)
    {
        var b = sprite.Border; // left, bottom, right, top
        var src = sprite.Rect;
        // Each border takes at most half the rectangle, so opposite edges meet instead of
        // overlapping: borders of 30 in a width of 40 are drawn 20 wide each. The source cuts
        // below keep the full border, so those corners shrink.
        float l = MathF.Min(b.X, r.Width / 2), rr = MathF.Min(b.Z, r.Width / 2);
        float bo = MathF.Min(b.Y, r.Height / 2), t = MathF.Min(b.W, r.Height / 2);
        Span<float> xs = [r.X, r.X + l, r.XMax - rr, r.XMax];
        // Listed from top to bottom to match the source rows in sys, so row 0 is the top strip in
        // both. Heights are therefore the earlier value minus the later one.
        Span<float> ys = [r.YMax, r.YMax - t, r.Y + bo, r.Y];
        Span<float> sxs = [src.X, src.X + b.X, src.Right - b.Z, src.Right];
        Span<float> sys = [src.Y, src.Y + b.W, src.Bottom - b.Y, src.Bottom];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var local = new UiRect(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
            var s = new RectF(sxs[col], sys[row], sxs[col + 1] - sxs[col], sys[row + 1] - sys[row]);
            // Cells can be empty, such as the middle column when the side borders use up the whole
            // width.
            if (local.Width <= 0 || local.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
            DrawSprite(ctx, sprite, s, Place(ctx, local), Color);
        }
    }

    private void DrawRadial(in UiDrawContext ctx, UiRect r)
    {
        if (_fillAmount <= 0) return;
        const int Steps = 48;
        var m = RectTransform.LocalToWorldMatrix;
        var centre = ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(r.Center, 0), m));
        // A full circle takes 48 triangles and half of one 24; the minimum of one keeps a tiny
        // fill visible. The sweep is divided by n, so the last edge lands exactly on the fill
        // amount.
        int n = Math.Max(1, (int)MathF.Ceiling(Steps * _fillAmount));
        // Degrees run counter-clockwise from the right: 90 is the top, 0 the right, -90 the bottom
        // and 180 the left. A clockwise fill therefore has a negative sweep.
        float start = FillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
        float sweep = 360f * _fillAmount * (FillClockwise ? -1 : 1);
        var rgba = Color.ToRgba(ctx.Alpha);
        var prev = Rim(r, m, ctx, start);
        for (int i = 1; i <= n; i++)
        {
            var next = Rim(r, m, ctx, start + sweep * i / n);
            ctx.Backend.DrawTriangle(centre, prev, next, rgba);
            prev = next;
        }
    }

    private static Vector2 Rim(UiRect r, Matrix4x4 m, in UiDrawContext ctx, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        // Half the width and half the height act as separate radii, so a rectangle that is not
        // square gives an ellipse touching its sides.
        var local = r.Center + new Vector2(MathF.Cos(a) * r.Width / 2, MathF.Sin(a) * r.Height / 2);
        return ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(local, 0), m));
    }
}
