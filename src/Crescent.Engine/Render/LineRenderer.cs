/*
 * Draws a polyline straight to the backend, one thick segment per pair of neighbouring points.
 * Points stay as they were given and are converted to surface pixels at each draw, so a line in
 * object space follows its transform.
 */
using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>A polyline of a fixed width in world units, in world space or in its object's space.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }

    public int PositionCount
    {
        get => _positions.Length;
        // Resizing keeps the points that still fit and sets new ones to zero; a negative count
        // empties the line.
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_positions.Length != positions.Length) _positions = new Vector3[positions.Length];
        positions.CopyTo(_positions);
    }

    protected override Scene.Component Clone()
    {
        var copy = (LineRenderer)base.Clone();
        // The copy needs its own array, or moving its points would move this line's too.
        copy._positions = (Vector3[])_positions.Clone();
        return copy;
    }

    protected internal override void Draw(in RenderContext ctx)
    {
        int n = _positions.Length;
        if (n < 2 || Color.A <= 0) return;
        // At 108 pixels per unit a width of 0.05 is 5.4 pixels; thinner lines stop at one pixel.
        float thickness = MathF.Max(1f, Width * ctx.Projection.PixelsPerUnit);
        var rgba = Color.ToRgba();
        // Three points give two segments, or three when looped, where the modulo below leads back
        // to point 0.
        int segments = Loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = Point(ctx, _positions[i]);
            var b = Point(ctx, _positions[(i + 1) % n]);
            ctx.Backend.DrawLine(a, b, thickness, rgba);
            // A disc at the segment's end fills the notch where thick segments meet at an angle.
            if (thickness > 2) ctx.Backend.DrawCircle(b, thickness / 2, rgba);
        }
    }

    private Vector2 Point(in RenderContext ctx, Vector3 p)
    {
        var w = UseWorldSpace ? p : Transform.TransformPoint(p);
        return ctx.Projection.WorldToSurface(new Vector2(w.X, w.Y));
    }
}
