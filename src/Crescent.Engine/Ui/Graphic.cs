using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>What a graphic needs to draw itself: the backend, the canvas's screen mapping and the group alpha.</summary>
public readonly struct UiDrawContext(IBackend backend, CanvasSpace space, Presentation presentation, float alpha)
{
    public IBackend Backend { get; } = backend;
    public CanvasSpace Space { get; } = space;
    public Presentation Presentation { get; } = presentation;
    public float Alpha { get; } = alpha;
}

/// <summary>A rectangle on the surface after placement: top-left corner, size and clockwise rotation.</summary>
public readonly record struct SurfaceQuad(Vector2 TopLeft, float Width, float Height, float Rotation)
{
    public bool IsAxisAligned => MathF.Abs(Rotation) < 0.01f;
    public RectF Bounds => new(TopLeft.X, TopLeft.Y, Width, Height);
}

/// <summary>A visible UI element: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Shader parameters set by name (see <see cref="Render.Material"/>).</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"graphic '{Name}' needs a RectTransform");

    /// <summary>The nearest enabled canvas at or above this object.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = SceneObject; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { Enabled: true } c) return c;
            return null;
        }
    }

    /// <summary>Whether a point inside the rectangle (local units, origin at the pivot) counts as a hit.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    protected internal abstract void DrawContent(in UiDrawContext ctx);

    /// <summary>A local rectangle of this element placed on the surface.</summary>
    protected SurfaceQuad Place(in UiDrawContext ctx, UiRect local)
    {
        var m = RectTransform.LocalToWorldMatrix;
        var tl = ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(local.X, local.YMax, 0), m));
        var tr = ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), m));
        var bl = ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(local.X, local.Y, 0), m));
        var across = tr - tl;
        var down = bl - tl;
        float w = across.Length(), h = down.Length();
        float rot = w > 0 ? MathF.Atan2(across.Y, across.X) * 180f / MathF.PI : 0;
        // a mirrored element keeps its top-left where the mirror puts it
        if (across.X * down.Y - across.Y * down.X < 0) h = -h;
        return new SurfaceQuad(tl, w, h, rot);
    }

    /// <summary>Draws a region of a sprite over a local rectangle.</summary>
    protected static void DrawSprite(in UiDrawContext ctx, Sprite sprite, RectF source, SurfaceQuad q, Color tint)
    {
        if (q.Width < 0.01f || MathF.Abs(q.Height) < 0.01f) return;
        var src = source;
        float h = q.Height;
        if (h < 0)
        {
            src = src with { Y = src.Y + src.Height, Height = -src.Height };
            h = -h;
        }
        ctx.Backend.DrawTexture(sprite.Atlas.GetTexture(ctx.Backend), src, new RectF(q.TopLeft.X, q.TopLeft.Y, q.Width, h),
            Vector2.Zero, q.Rotation, tint.ToRgba(ctx.Alpha));
    }
}
