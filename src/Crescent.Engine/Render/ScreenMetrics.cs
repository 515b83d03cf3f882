using Crescent.Engine.Ui;

namespace Crescent.Engine.Render;

public enum ScreenOrientation { Portrait, Landscape }

/// <summary>
/// The size of the game surface in pixels and the part of it that no notch or rounded corner
/// covers. On the desktop the safe area is the whole surface unless a test sets one.
/// </summary>
public sealed class ScreenMetrics
{
    private UiRect? _safeArea;

    public ScreenMetrics(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public float Dpi { get; set; } = 160f;
    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Safe rectangle in pixels, origin bottom-left; the whole screen by default.</summary>
    public UiRect SafeArea
    {
        get => _safeArea ?? new UiRect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    public void ResetSafeArea() => _safeArea = null;
}
