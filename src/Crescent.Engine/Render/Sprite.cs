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

    public Vector2 Size => new(Rect.Width, Rect.Height);
    /// <summary>Size in world units.</summary>
    public Vector2 Bounds => Size / PixelsPerUnit;

    public override string ToString() => Name;
}
