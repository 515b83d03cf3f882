using System.Globalization;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Helpers the scroll lists share: traces that cost nothing while the log is silent, and the
/// conversion of a pointer position to a local point of the root canvas.
/// </summary>
public static class ListTrace
{
    /// <summary>Whether a trace line would reach the log; checked before a line is formatted.</summary>
    public static bool On => CDebug.GetLogLevel() == LogLevel.level0;

    public static void Trace(string line)
    {
        if (On) CDebug.Log(line);
    }

    public static void Trace(string format, float value)
    {
        if (On) CDebug.Log(string.Format(CultureInfo.InvariantCulture, format, value));
    }

    /// <summary>
    /// A screen point as a local point of the root canvas: through the window manager when the game
    /// runs, else through the root canvas above <paramref name="at"/> (stand-alone scenes and tools).
    /// </summary>
    public static Vector2 ScreenToUi(WindowMgr? wndMgr, SceneObject at, Vector2 screen)
    {
        if (wndMgr?.GetCameraCmp()?.canvas != null)
        {
            var p = wndMgr.ScreenToUISpace(screen);
            return new Vector2(p.X, p.Y);
        }
        var canvas = at.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;
        if (canvas == null) return screen;
        var local = canvas.Transform.InverseTransformPoint(canvas.ScreenToWorldPoint(screen));
        return new Vector2(local.X, local.Y);
    }
}

/// <summary>The delay and step rule of the lists' animation records.</summary>
public static class ListTime
{
    /// <summary>
    /// Counts a record's delay down by <paramref name="dt"/>. False while it still waits; true when
    /// it runs this frame, with <paramref name="run"/> the part of the frame left after the delay.
    /// </summary>
    public static bool Wait(ref float tm_wait, float dt, out float run)
    {
        run = dt;
        if (tm_wait <= 0) return true;
        tm_wait -= dt;
        if (tm_wait > 0) return false;
        run = -tm_wait;
        tm_wait = 0;
        return true;
    }
}
