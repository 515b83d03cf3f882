using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>
/// Triangles with a colour per vertex, in its object's space. The backend fills triangles with one
/// colour, so each triangle takes the mean of its three vertex colours.
/// </summary>
public sealed class SimpleMesh : Renderer
{
    public Vector3[] Vertices { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public int[] Triangles { get; set; } = [];
    /// <summary>Marks a mesh rewritten most frames; kept for the callers that set it.</summary>
    public bool IsDynamic { get; private set; }

    public void MarkDynamic() => IsDynamic = true;

    public void Clear()
    {
        Vertices = [];
        Colors = [];
        Triangles = [];
    }

    protected override Scene.Component Clone()
    {
        var copy = (SimpleMesh)base.Clone();
        copy.Vertices = (Vector3[])Vertices.Clone();
        copy.Colors = (Color[])Colors.Clone();
        copy.Triangles = (int[])Triangles.Clone();
        return copy;
    }

    protected internal override void Draw(in RenderContext ctx)
    {
        var v = Vertices;
        var tri = Triangles;
        for (int i = 0; i + 2 < tri.Length; i += 3)
        {
            int a = tri[i], b = tri[i + 1], c = tri[i + 2];
            if ((uint)a >= v.Length || (uint)b >= v.Length || (uint)c >= v.Length) continue;
            var col = Mean(a, b, c);
            if (col.A <= 0) continue;
            ctx.Backend.DrawTriangle(Point(ctx, v[a]), Point(ctx, v[b]), Point(ctx, v[c]), col.ToRgba());
        }
    }

    private Color Mean(int a, int b, int c)
    {
        if (Colors.Length != Vertices.Length) return Color.White;
        var x = Colors[a];
        var y = Colors[b];
        var z = Colors[c];
        return new Color((x.R + y.R + z.R) / 3, (x.G + y.G + z.G) / 3, (x.B + y.B + z.B) / 3, (x.A + y.A + z.A) / 3);
    }

    private Vector2 Point(in RenderContext ctx, Vector3 p)
    {
        var w = Transform.TransformPoint(p);
        return ctx.Projection.WorldToSurface(new Vector2(w.X, w.Y));
    }
}
