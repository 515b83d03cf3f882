using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// <see cref="Polygon"/> fills <see cref="SpriteLayer.Points"/>; <see cref="Crescent"/> is the disc of the area
/// less a disc shifted to the right by <see cref="SpriteLayer.CornerRadius"/> of the area's width (0..1).
/// </summary>
public enum SpriteShape { RoundedRect, Circle, Star, Spade, Heart, Diamond, Club, Label, Polygon, Crescent }

/// <summary>
/// One drawn layer of a code-drawn sprite. <see cref="Area"/> is normalised to the sprite
/// (0..1, origin top-left); border and corner radius are in pixels.
/// </summary>
public sealed record SpriteLayer(SpriteShape Shape, Color Fill)
{
    public RectF Area { get; init; } = new(0, 0, 1, 1);
    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public Color? FillBottom { get; init; }
    public Color Border { get; init; } = Color.Clear;
    public float BorderWidth { get; init; }
    public float CornerRadius { get; init; }
    /// <summary>Text of a <see cref="SpriteShape.Label"/> layer (or a suit glyph drawn as text).</summary>
    public string? Text { get; init; }
    /// <summary>Outline of a <see cref="SpriteShape.Polygon"/> layer, normalised to <see cref="Area"/> (0..1, origin top-left).</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Points { get; init; }
}

/// <summary>What a sprite looks like: its pixel size and its layers, drawn in order.</summary>
public sealed record SpriteDescriptor(int Width, int Height, IReadOnlyList<SpriteLayer> Layers)
{
    /// <summary>Nine-slice border kept by the baked sprite (left, bottom, right, top in pixels).</summary>
    public System.Numerics.Vector4 SliceBorder { get; init; }
    public float PixelsPerUnit { get; init; } = 100f;
    /// <summary>A large still picture behind the scene: drawn from a copy baked at the size it covers on screen.</summary>
    public bool Backdrop { get; init; }

    public static SpriteDescriptor RoundedRect(int w, int h, Color fill, float radius, Color? fillBottom = null,
        Color? border = null, float borderWidth = 0) =>
        new(w, h, [new SpriteLayer(SpriteShape.RoundedRect, fill)
        {
            CornerRadius = radius, FillBottom = fillBottom, Border = border ?? Color.Clear, BorderWidth = borderWidth,
        }])
        { SliceBorder = new(radius + borderWidth, radius + borderWidth, radius + borderWidth, radius + borderWidth) };

    public static SpriteDescriptor Shape(SpriteShape shape, int w, int h, Color fill, Color? border = null, float borderWidth = 0) =>
        new(w, h, [new SpriteLayer(shape, fill) { Border = border ?? Color.Clear, BorderWidth = borderWidth }]);

    public static SpriteDescriptor Label(int w, int h, string text, Color color, Color? background = null)
    {
        var layers = new List<SpriteLayer>();
        if (background is { } bg) layers.Add(new SpriteLayer(SpriteShape.RoundedRect, bg) { CornerRadius = h * 0.2f });
        layers.Add(new SpriteLayer(SpriteShape.Label, color) { Text = text, Area = new RectF(0.08f, 0.12f, 0.84f, 0.76f) });
        return new SpriteDescriptor(w, h, layers);
    }
}
