using System.Runtime.ExceptionServices;
using Crescent.Desktop.Tools;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Diagnostics;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;
using Crescent.Engine.Render;

namespace Crescent.Desktop;

/// <summary>Parses the command line, picks the backend and runs the frames (or a tool).</summary>
public static class DesktopApp
{
    public const string NoDisplayMessage =
        "crescent: no display found (DISPLAY is not set); run with --headless or under a desktop session";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (error == null && !options.Help) error = options.CheckValues();
        if (error != null)
        {
            stderr.WriteLine($"crescent: {error}");
            stderr.WriteLine("run crescent --help for the flags");
            return 2;
        }
        if (options.Help)
        {
            stdout.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.ToolRequested)
        {
            var context = new ToolContext(options, new AppEnvironment(options.DataDir), stdout, stderr);
            return ToolRegistry.CreateDefault().Dispatch(options.Tool, options.ToolArgs, context);
        }
        return RunGame(options, stderr);
    }

    /// <summary>
    /// The game itself with the parsed flags (also what a tool that plays the game runs, with
    /// <paramref name="tool"/> adding its own settings to the flags'). A tool's <paramref name="unmet"/> is asked
    /// once the frames end, while the world still stands: a line when what the tool asked of the game never came
    /// to pass, which fails the run.
    /// </summary>
    public static int RunGame(DesktopOptions options, TextWriter stderr, Func<GameSettings, GameSettings>? tool = null, Func<string?>? unmet = null)
    {
        // before the data folder is touched: a run without content writes nothing there
        if (GameContent.Refuse(stderr, new AppEnvironment(options.DataDir).ContentRoot) is int noContent) return noContent;
        ScriptedInput? script = null;
        if (options.InputFile != null)
        {
            try
            {
                script = ScriptedInput.Load(options.InputFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                stderr.WriteLine($"crescent: cannot read the input script {options.InputFile}: {e.Message}");
                return 2;
            }
        }
        if (!options.Headless && RaylibBackend.DisplayProblem() != null)
        {
            stderr.WriteLine(NoDisplayMessage);
            return 1;
        }
        if (options.Headless && options.Frames == 0)
            stderr.WriteLine("crescent: --headless without --frames runs until interrupted");
        StartTrace.Mark("options");
        using IBackend backend = options.Headless
            ? DesktopScreen.CreateHeadless(options, script)
            : new RaylibBackend(DesktopScreen.WindowOptions(options));
        backend.Script = script;
        bool opened;
        string? openError;
        Prepared prepared;
        QuitSignals? signals = null;
        if (backend is RaylibBackend)
        {
            // while the window opens, a worker makes the data folder's services and sets the engine and the
            // start scene up: none of it needs the window, and the window needs none of it; another sets the
            // console up for the first lines. Own threads: the thread pool's start would come before the window.
            Prepared? made = null;
            ExceptionDispatchInfo? failed = null;
            var preparing = new Thread(() =>
            {
                try
                {
                    // before the first picture: a quit asked for once it shows is heard
                    signals = new QuitSignals();
                    made = Prepare(backend, options, tool);
                }
                catch (Exception e) { failed = ExceptionDispatchInfo.Capture(e); }
            }) { IsBackground = true, Name = "prepare" };
            preparing.Start();
            new Thread(ConsoleWriter.Warm) { IsBackground = true, Name = "console" }.Start();
            opened = backend.Open(GameInfo.Title, out openError);
            StartTrace.Mark("window open");
            preparing.Join();
            failed?.Throw();
            prepared = made!;
        }
        else
        {
            opened = backend.Open(GameInfo.Title, out openError);
            signals = new QuitSignals();
            prepared = Prepare(backend, options, tool);
        }
        using var quit = signals!;
        if (prepared.Services == null)
        {
            stderr.WriteLine($"crescent: cannot use the data folder: {prepared.Error?.Message}");
            return 1;
        }
        using (prepared.Services)
        using (prepared.Engine)
        {
            if (!opened)
            {
                stderr.WriteLine($"crescent: {openError}");
                return 1;
            }
            if (backend is RaylibBackend window && DesktopScreen.StartsFullScreen(prepared.Services.Prefs)) window.EnterFullScreen();
            return RunFrames(prepared.Engine!, backend, options, quit, stderr, unmet);
        }
    }

    /// <summary>What the frames start from: the services and the engine with the start scene, or why the data folder cannot be used.</summary>
    private sealed record Prepared(PlatformServices? Services, Exception? Error, EngineContext? Engine);

    /// <summary>
    /// The services over the data folder (the file cipher's key derivation starts beside them), then the engine
    /// with the game's content and the start scene; it touches neither the window nor the frames.
    /// </summary>
    private static Prepared Prepare(IBackend backend, DesktopOptions options, Func<GameSettings, GameSettings>? tool)
    {
        var settings = Settings(options, backend, backend is HeadlessBackend);
        if (tool != null) settings = tool(settings);
        PlatformServices services;
        try
        {
            services = GameApp.OpenServices(settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Prepared(null, e, null);
        }
        PlatformServices.SetProcessDefault(services);
        Kit.Utilites.DataMgr.LoadCipherAhead(services.Environment.ContentRoot);
        StartTrace.Mark("services");
        var engine = new EngineContext(backend);
        engine.Invoke(() =>
        {
            GameApp.Boot(engine, settings);
            StartTrace.Mark("boot started");
        });
        return new Prepared(services, null, engine);
    }

    /// <summary>Closing the window (or a quit signal) asks the game to save and quit, and the frames go on until it has.</summary>
    private static long RunGame(EngineContext engine, IBackend backend, DesktopOptions options, QuitSignals signals, TextWriter stderr)
    {
        long n = 0, maxFrames = options.Frames;
        long closeAsked = -1;
        var screen = new DesktopScreen(engine, options.ScreenshotsAt.Select(s => s.Frame));
        // a headless run of no set length keeps the window's pace: its clock follows the wall, so faster frames gain nothing
        var pacer = backend is HeadlessBackend && maxFrames <= 0 && !options.Uncapped ? new FramePacer(60) : null;
        while (!GameQuit.Requested && (maxFrames <= 0 || n < maxFrames))
        {
            screen.BeforeFrame(n, maxFrames);
            if ((backend.ShouldClose || signals.Received) && closeAsked < 0)
            {
                closeAsked = n;
                GameQuit.SaveAndQuit();
            }
            // a game that cannot finish its quit still ends a few seconds after the window was closed
            if (closeAsked >= 0 && n - closeAsked > CloseFrameLimit) break;
            // a frame that is shot is drawn where it can be read back
            if (ShotAfter(options, n + 1, maxFrames)) backend.KeepNextFrame();
            engine.RunFrame();
            pacer?.EndFrame();
            n++;
            if (n <= 12) StartTrace.Mark("frame " + n);
            if (n == 12) StartTrace.Flush();
            foreach (var (frame, path) in options.ScreenshotsAt)
                if (frame == n && !backend.CaptureSurface(path)) stderr.WriteLine($"crescent: could not write the screenshot {path}");
        }
        return n;
    }

    private const long CloseFrameLimit = 600;

    private static bool ShotAfter(DesktopOptions options, long frames, long maxFrames)
    {
        if (options.Screenshot != null && frames == maxFrames) return true;
        var shots = options.ScreenshotsAt;
        for (int i = 0; i < shots.Count; i++)
            if (shots[i].Frame == frames) return true;
        return false;
    }

    private const uint ScriptedRunSeed = 1;

    /// <summary>
    /// The boot's settings from the flags. A run of a set number of frames steps the clock evenly, so scripted
    /// runs do not depend on machine load. Any other headless run keeps to the wall clock: its frames take no
    /// set time, and waits counted in game time (for data on the file queue, for the quit's save) must not run
    /// out while the files take real time. One seed gives one run; a scripted run without --seed draws from a
    /// fixed one.
    /// </summary>
    internal static GameSettings Settings(DesktopOptions options, IBackend? backend, bool headless) => new()
    {
        Mode = RunMode.Program,
        DataDir = options.DataDir,
        Backend = backend,
        Clock = options.Frames > 0 ? RunClock.Fixed : headless ? RunClock.Wall : RunClock.AsMade,
        TimeScale = options.TimeScale,
        Seed = options.Seed is int runSeed ? unchecked((uint)runSeed) : options.Frames > 0 ? ScriptedRunSeed : null,
        ModelSeed = options.Seed is int seed ? unchecked((uint)seed) : null,
        Log = options.Log,
        Bot = options.Bot,
        Developer = options.Dev,
        Screen = backend is RaylibBackend window ? new WindowScreenMode(window) : new ScreenModeRecord(),
    };

    private static int RunFrames(EngineContext engine, IBackend backend, DesktopOptions options, QuitSignals signals, TextWriter stderr, Func<string?>? unmet)
    {
        engine.MakeCurrent();
        // set for the thread that runs the frames
        Kit.Utilites.ThreadJob.Lockstep.Enabled = options.Frames > 0;
        if (backend is RaylibBackend window)
        {
            // the window shows the splash's loading picture at once, drawn straight into it; the first frame
            // then builds the world
            window.DrawNextFrameToWindow();
            engine.Present();
            StartTrace.Mark("first picture presented");
            StartBench.MarkFirstFrame();
            StartTrace.Flush();
        }
        // a run shot after a last frame nobody can name ahead keeps every frame
        if (options.Screenshot != null && options.Frames <= 0 && backend is RaylibBackend kept) kept.KeepEveryFrame = true;
        long ran = RunGame(engine, backend, options, signals, stderr);
        string? missed = unmet?.Invoke();
        StartTrace.Flush();
        engine.Shutdown();
        if (options.Log) stderr.WriteLine($"crescent: ran {ran} frames");
        if (options.Screenshot != null && !backend.CaptureSurface(options.Screenshot))
        {
            stderr.WriteLine($"crescent: could not write the screenshot {options.Screenshot}");
            return 1;
        }
        int code = 0;
        if (missed != null)
        {
            stderr.WriteLine(missed);
            code = 1;
        }
        // a run that ended before a shot's frame (closed, or quit) took no picture: say so
        foreach (var (frame, path) in options.ScreenshotsAt)
        {
            if (frame <= ran) continue;
            stderr.WriteLine($"crescent: the screenshot at frame {frame} ({path}) was not taken: the run ended after {ran} frames");
            code = 1;
        }
        return code;
    }
}
