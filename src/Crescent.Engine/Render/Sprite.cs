using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// A named region of an atlas. Sizes are in pixels; <see cref="PixelsPerUnit"/> turns them into
/// world units for sprite renderers. <see cref="Pivot"/> is normalised, (0.5, 0.5) the centre.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteAtlas atlas, RectF pixelRect, Vector2 pivot, float pixelsPerUnit)
    {
        Name = name;
        Atlas = atlas;
        Rect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public SpriteAtlas Atlas { get; }
    /// <summary>Region inside the atlas texture, in pixels, origin top-left.</summary>
    public RectF Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>True for the stand-in drawn for a name the registry does not know.</summary>
    public bool IsPlaceholder { get; init; }
    /// <summary>Nine-slice border in pixels (left, bottom, right, top); zero for none.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Sprite renderers draw it from a bake at the size it covers on screen (see <see cref="BackdropBakes"/>).</summary>
    public bool IsBackdrop { get; init; }
    /// <summary>Every pixel of it, edges included, is fully opaque.</summary>
    public bool IsOpaque { get; init; }

    public Vector2 Size => new(Rect.Width, Rect.Height);
    /// <summary>Size in world units.</summary>
    public Vector2 Bounds => Size / PixelsPerUnit;

    /// <summary>The quad's corners in world units around the pivot: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] Vertices
    {
        get
        {
            var b = Bounds;
            var lo = -Pivot * b;
            return [lo, lo + new Vector2(0, b.Y), lo + b, lo + new Vector2(b.X, 0)];
        }
    }

    /// <summary>Texture coordinates of <see cref="Vertices"/> in the atlas, 0..1 with v up.</summary>
    public Vector2[] Uv
    {
        get
        {
            float w = Atlas.Width, h = Atlas.Height;
            float u0 = Rect.X / w, u1 = Rect.Right / w, v0 = 1 - Rect.Bottom / h, v1 = 1 - Rect.Y / h;
            return [new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)];
        }
    }

    public override string ToString() => Name;
}
