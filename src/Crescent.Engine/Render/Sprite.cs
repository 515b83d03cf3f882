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
        this.name = name;
        Atlas = atlas;
        rect = pixelRect;
        this.pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }
    public SpriteAtlas Atlas { get; }
    /// <summary>Region inside the atlas texture, in pixels, origin top-left.</summary>
    public RectF rect { get; }
    public Vector2 pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>True for the stand-in drawn for a name the registry does not know.</summary>
    public bool IsPlaceholder { get; init; }
    /// <summary>Nine-slice border in pixels (left, bottom, right, top); zero for none.</summary>
    public Vector4 border { get; init; }

    public Vector2 size => new(rect.Width, rect.Height);
    /// <summary>Size in world units.</summary>
    public Vector2 bounds => size / PixelsPerUnit;

    public override string ToString() => name;
}
