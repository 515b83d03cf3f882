using System.Diagnostics;
using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>
/// Measures what the idle map allocates per frame: the game boots from a fresh data folder with a player
/// past the first levels, loads its tables and its location, settles, and is then counted on every thread.
/// </summary>
public static class CoreBench
{
    private const int SettleFrames = 240;
    private const int BootFrameLimit = 20_000;
    private const int MapWins = 3;

    /// <summary>Bytes allocated per frame by the ordered system pass of the idle map.</summary>
    public static double IdlePass(int frames) => MeasureIdleMap(frames).SystemPassBytesPerFrame;

    public static IdlePassResult MeasureIdleMap(int frames) => Measure(frames, NewHeadlessBackend());

    private static HeadlessBackend NewHeadlessBackend()
    {
        var backend = new HeadlessBackend(rasterize: false) { RecordsTexts = false };
        backend.Open(GameInfo.Title, out _);
        return backend;
    }

    public static IdlePassResult Measure(int frames, IBackend backend)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        string folder = Path.Combine(Path.GetTempPath(), "crescent-bench-" + Guid.NewGuid().ToString("N"));
        var outer = PlatformServices.HasCurrent ? PlatformServices.Current : null;
        bool lockstep = Lockstep.Enabled;
        var settings = new GameSettings { Mode = RunMode.Bench, DataDir = folder, Backend = backend, Clock = RunClock.Fixed, Seed = 1 };
        var services = GameApp.OpenServices(settings);
        try
        {
            PlatformServices.Current = services;
            // start-up jobs finish at a defined frame, so every measure starts from the same map
            Lockstep.Enabled = true;
            GameApp.Reset();
            using var context = GameApp.CreateEngine(settings);
            GameApp.Boot(context, settings);
            int boot = BootToMap(context);
            context.RunFrames(SettleFrames);
            var systems = WorldMgr.GetSystems() ?? throw new InvalidOperationException("the world was not built");

            long before = GC.GetTotalAllocatedBytes(precise: true);
            for (int i = 0; i < frames; i++) systems.Run();
            long pass = GC.GetTotalAllocatedBytes(precise: true) - before;

            before = GC.GetTotalAllocatedBytes(precise: true);
            context.RunFrames(frames);
            long whole = GC.GetTotalAllocatedBytes(precise: true) - before;

            context.Shutdown();
            GameApp.Reset();
            return new IdlePassResult(frames, (double)pass / frames, (double)whole / frames, boot);
        }
        finally
        {
            Lockstep.Enabled = lockstep;
            PlatformServices.Current = outer!;
            services.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    // Frames until the loading window has handed over to the map; the player counts as past the first levels.
    private static int BootToMap(EngineContext context)
    {
        bool subscribed = false, ready = false, scrolled = false;
        for (int n = 0; n < BootFrameLimit; n++)
        {
            if (!subscribed && WorldModelLocator.GetInstance<EventMgr>() is EventMgr events && WorldModelLocator.GetInstance<DataMgr>() is DataMgr data)
            {
                subscribed = true;
                events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) => data.SetPlayerWin(MapWins));
                events.AddReceiver(null, EventMsgType.LocationReady, (_, _) => ready = true);
                events.AddReceiver(null, EventMsgType.StartCameraScroll, (_, _) => scrolled = true);
            }
            context.RunFrame();
            if (!ready || !scrolled) continue;
            if (WorldModelLocator.GetInstance<DataMgr>() is not DataMgr loaded || !loaded.IsDataReady() || loaded.IsCoreGameplay())
                throw new InvalidOperationException("the bench did not reach the map with the player's data loaded");
            return n + 1;
        }
        throw new InvalidOperationException($"the map was not ready after {BootFrameLimit} frames");
    }

    /// <summary>The tool mode: "[--frames N]"; prints one line per measure.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 10_000;
        var flags = new BenchArgs("core", "usage: crescent tool bench core [--frames N]",
                "bytes allocated per frame on all threads by the idle map, tables loaded and location ready (default 10000 frames)")
            .Int("--frames", n => frames = n);
        if (flags.Parse(args, output, error) is int code) return code;
        // it boots the game: without content it would measure a loading window
        if (GameContent.Refuse(error) is int noContent) return noContent;
        var result = MeasureIdleMap(frames);
        output.WriteLine(result.ToString());
        return 0;
    }
}

public readonly record struct IdlePassResult(int Frames, double SystemPassBytesPerFrame, double WholeFrameBytesPerFrame, int BootFrames)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "idle map (ready after {3} frames) over {0} frames, all threads: systems {1:0.###} bytes/frame, whole frame {2:0.###} bytes/frame",
        Frames, SystemPassBytesPerFrame, WholeFrameBytesPerFrame, BootFrames);
}
