using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop;

/// <summary>
/// The desktop's side of the screen mode: the first window (its size and the saved full-screen mode),
/// the 16:10 rule on every frame whose window size changed, F11 as the full-screen switch, a run of set length
/// that waits for the game's worker jobs before each frame, and a headless screenshot run that rasterises its
/// last frame only (and the frames shot on the way).
/// </summary>
public sealed class DesktopScreen(EngineContext engine, IEnumerable<long>? shotFrames = null)
{
    private (int W, int H) _seen;
    private readonly HashSet<long> _shots = shotFrames?.ToHashSet() ?? [];
    private static readonly TimeSpan WorkerWait = TimeSpan.FromSeconds(10);

    /// <summary>The headless screen: 1280 x 800 unless --size gives another; drawn only when a screenshot is due.</summary>
    public static HeadlessBackend CreateHeadless(DesktopOptions options, ScriptedInput? script)
    {
        var (w, h) = options.Size ?? (HeadlessBackend.DefaultWidth, HeadlessBackend.DefaultHeight);
        // a run of unknown length draws every frame, since any of them may be its last
        bool everyFrame = (options.Screenshot != null || options.ScreenshotsAt.Count > 0) && options.Frames <= 0;
        return new HeadlessBackend(script, rasterize: everyFrame, w, h);
    }

    /// <summary>The first window: --size, or the monitor's 16:10 rule.</summary>
    public static RaylibOptions WindowOptions(DesktopOptions options) => new()
    {
        Log = options.Log,
        Size = options.Size,
        TargetFps = options.Uncapped ? 0 : 60,
    };

    /// <summary>Whether the store says the game was left in full screen, so the window goes there once it is open.</summary>
    public static bool StartsFullScreen(KeyValueStore prefs) => prefs.GetInt(WindowMgr.FullScreenKey) == 1;

    /// <summary>Runs before frame <paramref name="frame"/> of a run of <paramref name="frames"/> (0: no end).</summary>
    public void BeforeFrame(long frame, long frames)
    {
        var backend = engine.Backend;
        // a run of set length, in the window too, does not outrun its loads: each frame sees the same finished
        // work, so a scripted run repeats frame for frame however loaded the machine is
        if (frames > 0 && !Kit.Utilites.ThreadJob.JobQueue.WaitForWorkers(WorkerWait))
            Console.Error.WriteLine("crescent: a worker job is still running after 10 s; the run goes on");
        // drawn only for the frames that are shot
        if (backend is HeadlessBackend headless && frames > 0)
            headless.Rasterize = frame == frames - 1 || _shots.Contains(frame + 1);
        if (engine.Input.GetKeyDown(KeyCode.Function(11))) WindowMgr.SwitchFullScreen();
        if (backend is not RaylibBackend window) return;
        var size = (window.SurfaceWidth, window.SurfaceHeight);
        if (size != _seen)
        {
            _seen = size;
            WindowMgr.WindowSizeChanged(size.SurfaceWidth, size.SurfaceHeight);
        }
    }
}
