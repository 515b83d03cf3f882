using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>
/// The whole game in its window under the 60 fps cap: the idle map and a level in play, beside a bare scene
/// that draws the level's own card quads straight through the backend, in one run. Each block warms up until
/// two successive warm-up rounds agree within 5 %, then counts frames: work time per frame (the frame before
/// the cap's wait), process CPU per frame, the achieved rate, CPU of the other threads, and bytes allocated
/// per frame over all threads. The level is tapped every <see cref="TapEveryFrames"/> frames and counted until
/// it ends; the bytes of the model's taps, of the frame that ends the level and of frames that add an interface
/// object are printed apart from the frames' own.
/// </summary>
public static class FrameBench
{
    private const int RoundFrames = 60;
    private const int MaxWarmUpRounds = 12;
    private const int TapEveryFrames = 30;
    private const int WarmUpTaps = 6;
    private const int Turns = 4;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 600, level = 73;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine("usage: crescent tool bench frame [--frames N] [--level N]");
                    output.WriteLine("the game in its window at the 60 fps cap: idle map, level N (default 73) in play, and a bare scene of the level's cards");
                    return 0;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--level" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int l) && l > 0:
                    level = l;
                    i++;
                    break;
                default:
                    error.WriteLine($"crescent: bench frame: unknown argument \"{args[i]}\"");
                    return 2;
            }
        }
        if (RaylibBackend.DisplayProblem() is { } problem)
        {
            error.WriteLine($"crescent: bench frame needs a window: {problem}");
            return 1;
        }
        string dir = Path.Combine(Path.GetTempPath(), "crescent-bench-frame-" + Environment.ProcessId);
        var log = CDebug.GetLogLevel();
        try
        {
            using var services = PlatformServices.CreateDesktop(dir, false);
            PlatformServices.SetProcessDefault(services);
            return Measure(frames, level, output, error);
        }
        finally
        {
            CDebug.SetLogLevel(log);
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static int Measure(int frames, int level, TextWriter output, TextWriter error)
    {
        var inv = CultureInfo.InvariantCulture;
        using var backend = new RaylibBackend(new RaylibOptions { Size = (1280, 800) });
        if (!backend.Open(GameInfo.Title + " - frame bench", out var openError))
        {
            error.WriteLine($"crescent: {openError}");
            return 1;
        }
        using var engine = new EngineContext(backend).MakeCurrent();
        WindowMgr.Screen = new ScreenModeRecord();
        Presentation.Of(engine);
        WorldContent.RegisterAll(engine);
        GameQuit.Reset();
        GameBoot.Start(engine);
        engine.RunFrame();
        double firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        bool subscribed = false, local = false;
        if (!RunUntil(engine, () =>
            {
                if (!subscribed && WorldModelLocator.GetInstance<EventMgr>() is EventMgr events && WorldModelLocator.GetInstance<DataMgr>() is DataMgr data)
                {
                    subscribed = true;
                    // past the first levels, so the map stays idle instead of starting the next level itself,
                    // the salon's opening notice seen, so no window lies over the map and the level,
                    // and every dialogue seen, so no balloon holds the level's start
                    events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) =>
                    {
                        local = true;
                        data.SetPlayerWin(3);
                        data.SetPlayerSalonSeanceShowOpen();
                        for (int i = 0, n = Math.Max(data.GetMainDialog().mdarr?.Length ?? 0, 32); i < n; i++) data.SetDialogComplete(i);
                    });
                }
                return local && OnMap();
            }))
        {
            error.WriteLine("crescent: bench frame: the map never showed");
            return 1;
        }
        var mapTally = new Tally("idle map", frames);
        Count(mapTally, backend, frames, output, engine.RunFrame);
        var map = mapTally.Stats();

        var match = WorldModelLocator.GetModelInstance<MatchMgr>()!;
        ref var start = ref match.ShowGame();
        start.checklife = false;
        start.fast_play_level_num = level;
        start.nolevelstart = true;
        WorldMgr.GetWorld()?.Flush();
        if (!RunUntil(engine, () => match.IsGame() && match.is_data_complete && match.GetFieldInfo() != null && !match.IsGameShowInProgress()))
        {
            error.WriteLine($"crescent: bench frame: level {level} never started (game {match.IsGame()}, data {match.is_data_complete}, "
                + $"field {match.GetFieldInfo() != null}, starting {match.IsGameShowInProgress()}, complete {match.IsGameComplete()}, "
                + $"tips {match.IsGameTipsActive()}, cards {match.IsGameCardExists()}, falling {match.IsGameCardFall()})");
            return 1;
        }
        // taps by frame count, so the level moves at the same pace whatever rate the machine draws at; the warm-up
        // plays its first few taps (each kind of flight's first run makes its objects), and no more, so that a long
        // warm-up does not play the level's cards away
        int sinceTap = 0, warmUpTaps = 0, taps = 0;
        long tapBytes = 0;
        var levelTally = new Tally("level", frames);
        void Tap()
        {
            if (!levelTally.Counting && warmUpTaps >= WarmUpTaps) return;
            if (++sinceTap < TapEveryFrames || match.GetFieldInfo() is not { } field || match.IsGameShowInProgress()) return;
            sinceTap = 0;
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0 || field.IsGameComplete()) return;
            long before = GC.GetAllocatedBytesForCurrentThread();
            field.OnCardTap(tap);
            if (!levelTally.Counting)
            {
                warmUpTaps++;
                return;
            }
            tapBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            taps++;
        }
        bool LevelOver() => match.GetFieldInfo() is not { } f || f.IsGameComplete();
        var quads = SnapshotQuads(engine, backend);
        // the level and the bare scene take turns, so a change in the machine's load falls on both alike
        var bareTally = new Tally("bare level cards", frames);
        var bareFrame = BareFrame(backend, quads);
        long endBytes = 0, growBytes = 0;
        int growFrames = 0;
        var canvas = SceneObject.Find(UiRoot.CanvasName)?.Transform;
        void LevelFrame()
        {
            Tap();
            int objects = canvas?.ChildCount ?? 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame();
            if (!levelTally.Counting) return;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // the frame that ends the level opens its end windows: that is the level's end, not a frame of play
            if (LevelOver()) endBytes += bytes;
            // one that adds an interface object (a coin label when more show at once than ever before) makes it once
            else if ((canvas?.ChildCount ?? 0) > objects)
            {
                growBytes += bytes;
                growFrames++;
            }
        }
        for (int turn = 0; turn < Turns && !LevelOver(); turn++)
        {
            Count(levelTally, backend, frames / Turns, output, LevelFrame, LevelOver);
            Count(bareTally, backend, levelTally.Work.Count - bareTally.Work.Count, output, bareFrame);
        }
        if (levelTally.Work.Count == 0)
        {
            error.WriteLine($"crescent: bench frame: level {level} ended before its frames were counted");
            return 1;
        }
        // the model's taps are the card model's cost, and the end windows the level's end, not the frames'
        levelTally.Bytes -= tapBytes + endBytes + growBytes;
        var play = levelTally.Stats();
        var bare = bareTally.Stats();
        int levelTaps = taps;

        // a launcher that execs the runtime (scripts/crescent) keeps its process, so its own time counts here too
        output.WriteLine(string.Format(inv, "bench frame: first frame {0:0} ms after process start", firstFrameMs));
        output.WriteLine(string.Format(inv, "bench frame: level {0}: {1} card quads, a tap every {2} frames, {3} taps in {4} counted frames{5}; 1280x800 window, cap 60 fps",
            level, quads.Count, TapEveryFrames, levelTaps, levelTally.Work.Count, LevelOver() ? " (counted until the level ended)" : ""));
        output.WriteLine(string.Format(inv, "bench frame: counted apart from the level's bytes per frame: the model's taps {0:0} B per tap, {1} frames that added an interface object {2} B{3}",
            levelTaps > 0 ? (double)tapBytes / levelTaps : 0, growFrames, growBytes,
            LevelOver() ? string.Format(inv, ", the frame that ended the level {0} B", endBytes) : ""));
        output.WriteLine("bench frame:                 work median   work p99   CPU/frame   fps    other threads   bytes/frame (all threads)");
        foreach (var (name, s) in new[] { (mapTally.Name, map), (levelTally.Name, play), (bareTally.Name, bare) })
            output.WriteLine(string.Format(inv, "bench frame: {0,-16} {1,9:0.000} ms {2,8:0.000} ms {3,8:0.000} ms {4,6:0.0} {5,10:0.0} %   {6,12:0.0}",
                name, s.WorkMedian, s.WorkP99, s.CpuPerFrameMs, s.Fps, s.OtherThreadsPercent, s.BytesPerFrame));
        output.WriteLine(string.Format(inv, "bench frame: level / bare median {0:0.00}x (target 1.1x); level p99 / median {1:0.00}x (target 1.5x)",
            play.WorkMedian / Math.Max(bare.WorkMedian, 1e-6), play.WorkP99 / Math.Max(play.WorkMedian, 1e-6)));
        foreach (var t in new[] { mapTally, levelTally, bareTally })
            output.WriteLine($"bench frame: {t.Name}: busiest other threads: {t.BusiestThreads()}");
        output.WriteLine(backend.AudioTried
            ? (backend.HasAudio ? "bench frame: the sound device is open" : "bench frame: no sound device (sound is off)")
            : "bench frame: no sound played, the sound device was never opened");
        engine.Shutdown();
        return 0;
    }

    private static bool OnMap()
    {
        var windows = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        return windows != null && windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show } && !windows.IsWndExists<Loading>();
    }

    private static bool RunUntil(EngineContext engine, Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            engine.RunFrame();
        }
        return done();
    }

    private readonly record struct Stats(double WorkMedian, double WorkP99, double CpuPerFrameMs, double Fps, double OtherThreadsPercent, double BytesPerFrame);

    /// <summary>What the counted frames of one scene added up to, over one or more stretches.</summary>
    private sealed class Tally(string name, int frames)
    {
        public readonly string Name = name;
        // sized up front: growing it while counting would show as allocations of the frames
        public readonly List<double> Work = new(frames);
        public readonly Dictionary<string, long> OtherThreads = new();
        public bool Warm;
        /// <summary>Set while frames are being counted (not while warming up).</summary>
        public bool Counting;
        public double Seconds, CpuMs;
        public long OtherTicks, Bytes;

        public Stats Stats()
        {
            var work = Work.ToArray();
            Array.Sort(work);
            int n = work.Length;
            return new Stats(work[n / 2], work[(int)Math.Min(n - 1, Math.Ceiling(n * 0.99) - 1)], CpuMs / n, n / Seconds,
                OtherTicks / ClockTicksPerSecond / Seconds * 100, (double)Bytes / n);
        }

        public string BusiestThreads() => string.Join(", ", OtherThreads.Where(p => p.Value > 0).OrderByDescending(p => p.Value).Take(4)
            .Select(p => string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} %", p.Key, p.Value / ClockTicksPerSecond / Seconds * 100)));
    }

    /// <summary>
    /// Counts <paramref name="frames"/> frames into the tally, or fewer when <paramref name="over"/> says the scene ended;
    /// the first time, warms up until two rounds' median work agrees within 5 %.
    /// </summary>
    private static void Count(Tally tally, RaylibBackend backend, int frames, TextWriter output, Action frame, Func<bool>? over = null)
    {
        if (frames <= 0) return;
        if (!tally.Warm)
        {
            var round = new double[RoundFrames];
            double last = double.NaN;
            int rounds = 0;
            while (rounds < MaxWarmUpRounds)
            {
                for (int i = 0; i < RoundFrames; i++)
                {
                    frame();
                    round[i] = backend.WorkSeconds * 1000;
                }
                if (over?.Invoke() == true) break;
                Array.Sort(round);
                double median = round[RoundFrames / 2];
                rounds++;
                if (!double.IsNaN(last) && Math.Abs(median - last) <= 0.05 * Math.Max(median, last)) break;
                last = median;
            }
            tally.Warm = true;
            output.WriteLine($"bench frame: {tally.Name}: warmed up in {rounds} rounds of {RoundFrames} frames");
        }
        var proc = Process.GetCurrentProcess();
        var threadsBefore = ThreadTimes();
        long mainTid = Gettid();
        var cpuBefore = proc.TotalProcessorTime;
        long bytesBefore = GC.GetTotalAllocatedBytes(true);
        var wall = Stopwatch.StartNew();
        tally.Counting = true;
        for (int i = 0; i < frames && over?.Invoke() != true; i++)
        {
            frame();
            tally.Work.Add(backend.WorkSeconds * 1000);
        }
        tally.Counting = false;
        tally.Seconds += wall.Elapsed.TotalSeconds;
        tally.Bytes += GC.GetTotalAllocatedBytes(true) - bytesBefore;
        proc.Refresh();
        tally.CpuMs += (proc.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        foreach (var (tid, (threadName, ticks)) in ThreadTimes())
        {
            if (tid == mainTid) continue;
            long used = ticks - (threadsBefore.TryGetValue(tid, out var b) ? b.Ticks : 0);
            tally.OtherTicks += used;
            tally.OtherThreads[threadName] = tally.OtherThreads.GetValueOrDefault(threadName) + used;
        }
    }

    private const double ClockTicksPerSecond = 100;

    /// <summary>User and system clock ticks of each thread of this process (Linux; empty elsewhere).</summary>
    private static Dictionary<long, (string Name, long Ticks)> ThreadTimes()
    {
        var times = new Dictionary<long, (string, long)>();
        if (!Directory.Exists("/proc/self/task")) return times;
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                string stat = Crescent.Engine.Platform.FileSystem.ReadTextCapped(Path.Combine(task, "stat"));
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                var fields = stat[(close + 2)..].Split(' ');
                times[long.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close],
                    long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture));
            }
            catch (IOException) { }
            catch (FormatException) { }
        }
        return times;
    }

    // the main thread's kernel id: the process id on Linux, where the process's first thread runs the frames
    private static long Gettid() => Environment.ProcessId;

    private readonly record struct Quad(TextureId Texture, RectF Source, RectF Dest, Vector2 Origin, float Rotation, Rgba Tint);

    /// <summary>The quads the level's sprite renderers draw now, computed as the renderers compute them.</summary>
    private static List<Quad> SnapshotQuads(EngineContext engine, IBackend backend)
    {
        var quads = new List<Quad>();
        var cam = Presentation.Of(engine).Renderers.MainCamera;
        if (cam == null) return quads;
        var proj = cam.Projection;
        var graph = engine.Scenes;
        void Walk(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return;
            if (obj.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true, Sprite: { } sprite } sr && sr.Color.A > 0)
            {
                var t = obj.Transform;
                var pos = t.Position;
                var scale = t.LossyScale;
                float w = MathF.Abs(sprite.Bounds.X * scale.X * proj.PixelsPerUnit), h = MathF.Abs(sprite.Bounds.Y * scale.Y * proj.PixelsPerUnit);
                if (w >= 0.01f && h >= 0.01f)
                {
                    var at = proj.WorldToSurface(new Vector2(pos.X, pos.Y));
                    quads.Add(new Quad(sprite.Atlas.GetTexture(backend), sprite.Rect, new RectF(at.X, at.Y, w, h),
                        new Vector2(sprite.Pivot.X * w, (1 - sprite.Pivot.Y) * h), -t.EulerAngles.Z, sr.Color.ToRgba()));
                }
            }
            for (int i = 0; i < obj.Transform.ChildCount; i++) Walk(obj.Transform.GetChild(i).SceneObject);
        }
        for (int s = 0; s < graph.SceneCount; s++)
            if (graph.GetSceneAt(s) is { IsLoaded: true } scene)
                for (int i = 0; i < scene.RootObjects.Count; i++) Walk(scene.RootObjects[i]);
        for (int i = 0; i < graph.Persistent.RootObjects.Count; i++) Walk(graph.Persistent.RootObjects[i]);
        return quads;
    }

    private static Action BareFrame(RaylibBackend backend, List<Quad> quads)
    {
        var input = new Input();
        return () =>
        {
            input.BeginFeed();
            backend.PollInput(input);
            input.EndFeed();
            backend.BeginFrame(new Rgba(20, 16, 40));
            foreach (var q in quads) backend.DrawTexture(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
            backend.EndFrame();
        };
    }
}
