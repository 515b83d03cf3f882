namespace Crescent.Engine.Raylib;

/// <summary>The window's mode: full screen on the current monitor, or a window of a given size.</summary>
public sealed partial class RaylibBackend
{
    private (int W, int H) _windowedSize;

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

    /// <summary>
    /// Goes full screen at the monitor's size, or back to a window. A window coming back from full screen
    /// takes the size it had before, so the portrait surface keeps its usual frame.
    /// </summary>
    public void SetWindowMode(int width, int height, bool fullScreen)
    {
        if (!_open) return;
        bool full = Raylib_cs.Raylib.IsWindowFullscreen();
        if (fullScreen)
        {
            if (full) return;
            _windowedSize = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            var (mw, mh) = MonitorSize;
            if (mw > 0 && mh > 0) Raylib_cs.Raylib.SetWindowSize(mw, mh);
            Raylib_cs.Raylib.ToggleFullscreen();
            return;
        }
        if (full) Raylib_cs.Raylib.ToggleFullscreen();
        var (w, h) = _windowedSize.W > 0 ? _windowedSize : (width, height);
        if (w > 0 && h > 0) Raylib_cs.Raylib.SetWindowSize(w, h);
    }
}
