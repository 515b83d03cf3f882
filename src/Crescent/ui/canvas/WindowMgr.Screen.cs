using Crescent.Engine.Platform;
using Kit.Utilites;

public partial class WindowMgr
{
    public const string FullScreenKey = "FullScreen";

    /// <summary>The display whose mode the full-screen switch changes.</summary>
    public static IScreenModeHost Screen { get; set; } = new ScreenModeRecord();

    private static int prevWidth;
    private static int prevHeight;

    public static int PrevWidth => prevWidth;
    public static int PrevHeight => prevHeight;

    /// <summary>Forgets the remembered window size (a new run).</summary>
    public static void ResetScreenMemory() => prevWidth = prevHeight = 0;

    public static void SwitchFullScreen()
    {
        var screen = Screen;
        bool full = screen.FullScreen;
        var (resW, resH) = screen.CurrentResolution;
        int width = full ? prevWidth : resW;
        int height = full ? prevHeight : resH;
        if (width == 0 || height == 0)
        {
            height = resH * 2 / 3;
            width = height * 16 / 10;
        }
        bool toFull = !full;
        screen.SetResolution(width, height, toFull);
        if (PlatformServices.HasCurrent)
        {
            var prefs = PlatformServices.Current.Prefs;
            prefs.SetInt(FullScreenKey, toFull ? 1 : 0);
            prefs.Save();
        }
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        data?.SetFullScreen(toFull);
        data?.SaveSettings();
    }

    /// <summary>Keeps a window at 16:10 and at least 1024 x 640.</summary>
    public static void WindowSizeChanged(int width, int height)
    {
        var screen = Screen;
        if (screen.FullScreen) return;
        if (width == prevWidth && height == prevHeight) return;
        int candH = width == prevWidth ? height : width * 10 / 16;
        int candW = height == prevHeight ? width : height * 16 / 10;
        int newW, newH;
        if (candH < 640 || candW < 1024)
        {
            newW = 1024;
            newH = 640;
        }
        else if (width == prevWidth)
        {
            newW = candH * 16 / 10;
            newH = candH;
        }
        else
        {
            newW = candW;
            newH = candW * 10 / 16;
        }
        prevWidth = width;
        prevHeight = height;
        screen.SetResolution(newW, newH, false);
    }
}
