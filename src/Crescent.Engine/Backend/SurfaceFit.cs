using System.Numerics;

namespace Crescent.Engine.Backend;

/// <summary>
/// Where the game surface sits inside a window: the largest uniform scale that fits,
/// centred, with bars on the sides that are left over.
/// </summary>
public readonly record struct SurfaceFit(float Scale, float OffsetX, float OffsetY, int SurfaceWidth, int SurfaceHeight)
{
    public static SurfaceFit Compute(int windowWidth, int windowHeight, int surfaceWidth, int surfaceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new SurfaceFit(1, 0, 0, surfaceWidth, surfaceHeight);
        float scale = MathF.Min((float)windowWidth / surfaceWidth, (float)windowHeight / surfaceHeight);
        float w = surfaceWidth * scale, h = surfaceHeight * scale;
        return new SurfaceFit(scale, (windowWidth - w) / 2f, (windowHeight - h) / 2f, surfaceWidth, surfaceHeight);
    }

    /// <summary>The window rectangle the surface is drawn into.</summary>
    public RectF Destination => new(OffsetX, OffsetY, SurfaceWidth * Scale, SurfaceHeight * Scale);

    public Vector2 ToSurface(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 surface) => new(surface.X * Scale + OffsetX, surface.Y * Scale + OffsetY);

    /// <summary>
    /// A window that fits the screen: <paramref name="heightShare"/> of the screen's height, surface aspect,
    /// narrowed when the screen is too slim. Unknown screen sizes (0 or less) use the surface's own height.
    /// </summary>
    public static (int Width, int Height) WindowSize(int screenWidth, int screenHeight, int surfaceWidth, int surfaceHeight,
        float heightShare = 0.85f)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            screenWidth = surfaceWidth * 2;
            screenHeight = surfaceHeight;
        }
        float h = screenHeight * heightShare;
        float w = h * surfaceWidth / surfaceHeight;
        float maxW = screenWidth * 0.95f;
        if (w > maxW)
        {
            w = maxW;
            h = w * surfaceHeight / surfaceWidth;
        }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }
}
