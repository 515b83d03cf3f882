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
