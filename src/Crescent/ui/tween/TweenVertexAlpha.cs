/*
 * Fades a mesh through its vertex colours, keeping the last colour written in the color field.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Writes one colour, the first vertex colour with the tweened alpha, into every vertex of a mesh.</summary>
public sealed class TweenVertexAlpha : TweenAlphaComponent
{
    public SimpleMesh? mesh;
    public Color color;

    protected override void WriteAlpha(float alpha)
    {
        var colors = mesh!.Colors;
        // Without this test, reading the first element would throw on a mesh that has no vertex
        // colours.
        if (colors == null || colors.Length == 0) return;
        var c = colors[0];
        c.A = alpha;
        mesh.MarkDynamic();
        // All vertices take the first one's red, green and blue, so differences between vertices
        // are lost.
        Array.Fill(colors, c);
        mesh.Colors = colors;
        color = c;
    }

    public override bool IsRemoved() => !EngineObject.IsAlive(mesh);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        mesh = null;
    }

    internal override void Reset()
    {
        base.Reset();
        mesh = null;
        color = default;
    }

    internal override object? Target => mesh;
}
