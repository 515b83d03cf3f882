using Crescent.Desktop.Tools;
using Crescent.Engine;
using Crescent.Engine.Backend;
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

    /// <summary>The game itself with the parsed flags (also what a tool that plays the game runs).</summary>
    public static int RunGame(DesktopOptions options, TextWriter stderr)
    {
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
        Crescent.Engine.Diagnostics.StartTrace.Mark("options");
        if (!TryCreateServices(options, stderr, out var services)) return 1;
        Crescent.Engine.Diagnostics.StartTrace.Mark("services");
        using (services)
        {
            PlatformServices.SetProcessDefault(services);
            using IBackend backend = options.Headless
                ? DesktopScreen.CreateHeadless(options, script)
                : new RaylibBackend(DesktopScreen.WindowOptions(options, services.Prefs));
            backend.Script = script;
            Crescent.Engine.Diagnostics.StartTrace.Mark("backend made");
            return RunFrames(backend, options, stderr);
        }
    }

    /// <summary>Closing the window (or a quit signal) asks the game to save and quit, and the frames go on until it has.</summary>
    private static long RunGame(EngineContext engine, IBackend backend, DesktopOptions options, QuitSignals signals, TextWriter stderr)
    {
        long n = 0, maxFrames = options.Frames;
        long closeAsked = -1;
        var screen = new DesktopScreen(engine, options.ScreenshotsAt.Select(s => s.Frame));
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
            engine.RunFrame();
            n++;
            if (n == 1 && backend is RaylibBackend) StartBench.MarkFirstFrame();
            if (n <= 12) Crescent.Engine.Diagnostics.StartTrace.Mark("frame " + n);
            foreach (var (frame, path) in options.ScreenshotsAt)
                if (frame == n && !backend.CaptureSurface(path)) stderr.WriteLine($"crescent: could not write the screenshot {path}");
        }
        return n;
    }

    private const long CloseFrameLimit = 600;

    private const uint ScriptedRunSeed = 1;

    private static bool TryCreateServices(DesktopOptions options, TextWriter stderr, out PlatformServices services)
    {
        try
        {
            services = PlatformServices.CreateDesktop(options.DataDir, options.Log);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"crescent: cannot use the data folder: {e.Message}");
            services = null!;
            return false;
        }
    }

    private static int RunFrames(IBackend backend, DesktopOptions options, TextWriter stderr)
    {
        if (!backend.Open(GameInfo.Title, out var openError))
        {
            stderr.WriteLine($"crescent: {openError}");
            return 1;
        }
        Crescent.Engine.Diagnostics.StartTrace.Mark("window open");
        using var engine = new EngineContext(backend).MakeCurrent();
        // a run of a set number of frames steps the clock evenly, so scripted runs do not depend on machine load
        if (options.Frames > 0) engine.Clock.FixedDelta = 1f / 60f;
        engine.Clock.TimeScale = options.TimeScale;
        // one seed gives one run; a scripted run without --seed draws from a fixed one
        if (options.Seed is int runSeed) engine.Random.SetSeed(unchecked((uint)runSeed));
        else if (options.Frames > 0) engine.Random.SetSeed(ScriptedRunSeed);
        Kit.Utilites.ThreadJob.Lockstep.Enabled = options.Frames > 0;
        WorldMgr.DebugLog = options.Log;
        MatchMgr.ModelSeed = options.Seed is int seed ? unchecked((uint)seed) : null;
        BotPlayRun.Enabled = options.Bot;
        BotPlayRun.Reset();
        WindowMgr.Screen = backend is RaylibBackend window ? new WindowScreenMode(window) : new ScreenModeRecord();
        Presentation.Of(engine);
        Crescent.Engine.Diagnostics.StartTrace.Mark("engine");
        WorldContent.RegisterAll(engine);
        Crescent.Engine.Diagnostics.StartTrace.Mark("content registered");
        GameQuit.Reset();
        GameBoot.Start(engine);
        Crescent.Engine.Diagnostics.StartTrace.Mark("boot started");
        AIMGUI.AIMGUIHost.Install(engine, AIMGUI.AIMGUIHost.IsDeveloperRun(options.Dev));
        using var signals = new QuitSignals();
        long ran = RunGame(engine, backend, options, signals, stderr);
        engine.Shutdown();
        if (options.Log) stderr.WriteLine($"crescent: ran {ran} frames");
        if (options.Screenshot != null && !backend.CaptureSurface(options.Screenshot))
        {
            stderr.WriteLine($"crescent: could not write the screenshot {options.Screenshot}");
            return 1;
        }
        return 0;
    }
}
