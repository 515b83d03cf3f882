namespace Crescent.Engine.Backend;

/// <summary>The size a game window opens at: landscape 16:10.</summary>
public static class WindowSizing
{
    public const int MinWidth = 1024;
    public const int MinHeight = 640;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    /// <summary>
    /// Two thirds of the monitor's height at 16:10 (integer arithmetic), at least 1024 x 640, and within the
    /// monitor, which wins on a monitor smaller than the minimum. An unknown monitor (0 or less) gets 1280 x 800.
    /// </summary>
    public static (int Width, int Height) FirstWindow(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        int h = monitorHeight * 2 / 3;
        int w = h * 16 / 10;
        if (w < MinWidth || h < MinHeight) (w, h) = (MinWidth, MinHeight);
        if (w > monitorWidth) (w, h) = (monitorWidth, monitorWidth * 10 / 16);
        if (h > monitorHeight) (w, h) = (monitorHeight * 16 / 10, monitorHeight);
        return (Math.Max(1, w), Math.Max(1, h));
    }
}
