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

/// <summary>The release and return rules that the recycling list and the dialogue list share.</summary>
public static class ListMotion
{
    /// <summary>Inertia and recorded drag steps use the distance of one 60 Hz frame.</summary>
    public const float Step = 1f / 60f;

    /// <summary>A drag step as the distance it would cover in one 60 Hz frame of the last frame's length.</summary>
    public static float PerStep(float step, float frameTime) => step * Step / Math.Clamp(frameTime, Step / 4, Step * 4);

    /// <summary>
    /// The coasting speed after a release: the mean of the last step and the average step, none
    /// below 9, and none when the last two of at least three steps were both below 3.
    /// </summary>
    public static float ReleaseVelocity(sPoolInfo<float> steps)
    {
        int n = steps.Count;
        if (n == 0) return 0;
        float sum = 0;
        for (int i = 0; i < n; i++) sum += steps[i];
        float a = sum / n, l = steps[n - 1];
        float v = l + (a - l) / 2;
        if (MathF.Abs(v) < 9) return 0;
        if (n >= 3 && MathF.Abs(l) < 3 && MathF.Abs(steps[n - 2]) < 3) return 0;
        return v;
    }

    /// <summary>
    /// Where a list that stands <paramref name="lastic_val"/> past an edge returns to: 0 past the start,
    /// −<paramref name="range"/> past the end. False when it is not past an edge by at least 0.1.
    /// </summary>
    public static bool TryReturnTarget(float lastic_val, float range, out float target)
    {
        target = 0;
        if (MathF.Abs(lastic_val) < 0.1f) return false;
        if (lastic_val > 0) return true;
        target = -range;
        return lastic_val < target;
    }
}
