namespace Crescent.Engine.Raylib;

/// <summary>The window's mode: full screen on the current monitor, or a window of a given size.</summary>
public sealed partial class RaylibBackend
{
    public bool IsFullScreen => _open && Raylib_cs.Raylib.IsWindowFullscreen();

    /// <summary>The size of the monitor the window is on; (0, 0) before the window opens.</summary>
    public (int Width, int Height) MonitorSize
    {
        get
        {
            if (!_open) return (0, 0);
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            return (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>Full screen at the monitor's size (a start in the mode the player left the game in).</summary>
    public void EnterFullScreen()
    {
        var (mw, mh) = MonitorSize;
        SetWindowMode(mw, mh, true);
        if (Options.Log)
            Console.Error.WriteLine($"crescent: monitor {mw}x{mh}, window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()} (full screen)");
    }

    /// <summary>
    /// Full screen at the given size (the monitor's, from the full-screen switch), or a window of the given
    /// size, centred on the monitor when it comes back from full screen.
    /// </summary>
    public void SetWindowMode(int width, int height, bool fullScreen)
    {
        if (!_open) return;
        bool full = Raylib_cs.Raylib.IsWindowFullscreen();
        if (fullScreen)
        {
            if (full) return;
            if (width > 0 && height > 0) Raylib_cs.Raylib.SetWindowSize(width, height);
            Raylib_cs.Raylib.ToggleFullscreen();
            return;
        }
        if (full) Raylib_cs.Raylib.ToggleFullscreen();
        if (width <= 0 || height <= 0) return;
        Raylib_cs.Raylib.SetWindowSize(width, height);
        if (full && MonitorSize is var (mw, mh) && mw > 0 && mh > 0)
            Raylib_cs.Raylib.SetWindowPosition(Math.Max(0, (mw - width) / 2), Math.Max(0, (mh - height) / 2));
    }
}
