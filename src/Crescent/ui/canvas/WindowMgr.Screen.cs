/*
 * Switches between full screen and a window, and holds the window to its proportions as it is
 * resized. Both paths share the run's ScreenState: WindowSizeChanged records the reported size
 * there, and SwitchFullScreen reads it to restore the window when full screen ends.
 */
using Crescent.Engine.Platform;
using Kit.Utilites;

public partial class WindowMgr
{
    public const string FullScreenKey = "FullScreen";

    /// <summary>The display whose mode the full-screen switch changes.</summary>
    public static IScreenModeHost Screen => Display.Screen;

    /// <summary>The run's display and the window size it last kept.</summary>
    public sealed class ScreenState
    {
        public IScreenModeHost Screen = new ScreenModeRecord();
        internal int PrevWidth;
        internal int PrevHeight;
    }

    public static ScreenState Display => RunState<ScreenState>.Current;

    public static int PrevWidth => Display.PrevWidth;
    public static int PrevHeight => Display.PrevHeight;

    /// <summary>Forgets the remembered window size (a new run).</summary>
    public static void ResetScreenMemory()
    {
        var display = Display;
        display.PrevWidth = display.PrevHeight = 0;
    }

    public static void SwitchFullScreen()
    {
        var display = Display;
        int prevWidth = display.PrevWidth, prevHeight = display.PrevHeight;
        var screen = display.Screen;
        bool full = screen.FullScreen;
        var (resW, resH) = screen.CurrentResolution;
        int width = full ? prevWidth : resW;
        int height = full ? prevHeight : resH;
        // No window size has been recorded yet, so one is derived from the display: two thirds of
        // its height at 16:10. A height of 1080 gives 1152 x 720.
        if (width == 0 || height == 0)
        {
            height = resH * 2 / 3;
            width = height * 16 / 10;
        }
        bool toFull = !full;
        screen.SetResolution(width, height, toFull);
        // The choice goes to the platform preferences when there are any, and separately to the
        // DataMgr settings when that model exists.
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
        var display = Display;
        int prevWidth = display.PrevWidth, prevHeight = display.PrevHeight;
        var screen = display.Screen;
        if (screen.FullScreen) return;
        if (width == prevWidth && height == prevHeight) return;
        // The side that changed leads and the other follows. From 1280 x 800, a drag to 1440 x 800
        // or to 1280 x 900 ends at 1440 x 900; when both sides change, the height decides.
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
        // Stores the size as reported, not as corrected. If the corrected size is then reported,
        // it maps to itself, and a further identical report stops at the equality check above.
        display.PrevWidth = width;
        display.PrevHeight = height;
        screen.SetResolution(newW, newH, false);
    }
}
