using System.Diagnostics;
using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

// The game's child: boots to the map, counts the idle map, starts the level and counts it tapped, taking turns with
// its bare scene; records frames of each as the counted frames draw them for the bare scenes, and reports its peak
// memory after each part.
public static partial class FrameBench
{
    private const int TapEveryFrames = 30;
    // the level warms up by play: rounds of this many taps until one, with the frames between its taps, allocates
    // nothing on any thread (a deal's first jackpot, first combo of a length, a sound's first play make their objects
    // once), at most this many rounds
    private const int WarmUpTaps = 6;
    private const int MaxWarmUpTapRounds = 5;
    // a pinned deal, so every run counts the same taps
    private const uint DealSeed = 1;
    private const int Turns = 4;
    private const int MaxBookedWins = 400;

    private static int RunGame(int frames, int level, (int W, int H) size, string drawsPath, TextWriter output, TextWriter error)
    {
        string dir = Path.Combine(Path.GetTempPath(), "crescent-bench-frame-" + Environment.ProcessId);
        var log = CDebug.GetLogLevel();
        try
        {
            using var services = GameApp.OpenServices(new GameSettings { Mode = RunMode.Bench, DataDir = dir });
            PlatformServices.SetProcessDefault(services);
            return MeasureGame(frames, level, size, drawsPath, output, error);
        }
        finally
        {
            CDebug.SetLogLevel(log);
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static int MeasureGame(int frames, int level, (int W, int H) size, string drawsPath, TextWriter output, TextWriter error)
    {
        var inv = CultureInfo.InvariantCulture;
        string sz = $"{size.W}x{size.H}";
        using var backend = new RaylibBackend(new RaylibOptions { Size = size });
        if (!backend.Open(GameInfo.Title + " - frame bench", out var openError))
        {
            error.WriteLine($"crescent: {openError}");
            return 1;
        }
        var settings = new GameSettings { Mode = RunMode.Bench, Backend = backend, ModelSeed = DealSeed };
        using var engine = GameApp.CreateEngine(settings);
        GameApp.Boot(engine, settings);

        // on the way to the interactive map: the slowest frame after the first
        int frameNo = 0, slowestFrame = 0;
        double slowestMs = 0;
        var watch = new Stopwatch();
        void StartFrame()
        {
            watch.Restart();
            engine.RunFrame();
            double ms = watch.Elapsed.TotalMilliseconds;
            if (++frameNo > 1 && ms > slowestMs) (slowestMs, slowestFrame) = (ms, frameNo);
        }
        bool subscribed = false, local = false, booked = false;
        if (!RunUntil(StartFrame, () =>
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
                        // the levels before it booked as won, so the player's next level is the one measured and the
                        // map, past the first levels, stays idle instead of starting it by itself
                        for (int i = 0; i < MaxBookedWins && (i < 3 || data.GetLevelInfo().level_num != level); i++) WonLevelBooking.BookWin(data);
                        booked = data.GetLevelInfo().level_num == level;
                        data.SetPlayerSalonSeanceShowOpen();
                        for (int i = 0, n = Math.Max(data.GetMainDialog().mdarr?.Length ?? 0, 32); i < n; i++) data.SetDialogComplete(i);
                    });
                }
                return local && OnMap();
            }))
        {
            var windows = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
            error.WriteLine($"crescent: bench frame: the map never showed (player data {local}, main panel "
                + $"{windows?.GetWindowObj<MainPanel>()?.acttype.ToString() ?? "none"}, loading window {windows?.IsWndExists<Loading>() == true}, "
                + $"level {(booked ? "booked" : "not booked")}, {frameNo} frames)");
            return 1;
        }
        if (!booked)
        {
            error.WriteLine($"crescent: bench frame: no run of won levels makes level {level} the next one");
            return 1;
        }
        output.WriteLine(string.Format(inv, "bench frame: {0}: {1} frames to the interactive map, the slowest after the first {2:0.0} ms (frame {3})",
            sz, frameNo, slowestMs, slowestFrame));
        var mapTally = new Tally("idle map", frames);
        Count(mapTally, backend, frames, output, engine.RunFrame);
        var map = mapTally.Stats();
        double mapRss = PeakRssMb();
        var mapHeap = ManagedHeap();
        var mapDraws = Record(backend, engine);
        double mapRecordedFill = backend.LastFrameScreensFilled;
        WriteDraws(SceneFile(drawsPath, "map"), backend, mapDraws);
        double briefingFill = BriefingFill(engine, backend);
        if (!double.IsNaN(briefingFill))
            output.WriteLine(string.Format(inv, "bench frame: {0}: the map under a briefing (the scene's dimming and the window's): {1:0.00} screens filled per frame", sz, briefingFill));
        // the level's peak is its own, not the map's nor that of writing the map's textures out
        ResetPeakRss();

        var match = WorldModelLocator.GetModelInstance<MatchMgr>()!;
        ref var start = ref match.ShowGame();
        start.checklife = false;
        start.nolevelstart = true;
        WorldMgr.GetWorld()?.Flush();
        if (!RunUntil(engine.RunFrame, () => match.IsGame() && match.is_data_complete && match.GetFieldInfo() != null && !match.IsGameShowInProgress()))
        {
            error.WriteLine($"crescent: bench frame: level {level} never started (game {match.IsGame()}, data {match.is_data_complete}, "
                + $"field {match.GetFieldInfo() != null}, starting {match.IsGameShowInProgress()}, complete {match.IsGameComplete()}, "
                + $"tips {match.IsGameTipsActive()}, cards {match.IsGameCardExists()}, falling {match.IsGameCardFall()})");
            return 1;
        }
        // the picture of the level in play: its deal has landed and nothing is falling in
        RunUntil(engine.RunFrame, () => !match.IsGameCardFall() && !match.IsGameShowInProgress(), 600);
        for (int i = 0; i < 30; i++) engine.RunFrame();
        double dealtFill = backend.LastFrameScreensFilled;
        int fieldCards = match.GetFieldInfo()!.GetFieldCardCount(), deckCards = match.GetFieldInfo()!.GetDeckCount();
        // taps by frame count, so the level moves at the same pace whatever rate the machine draws at; the warm-up
        // taps until the level's first-time set-ups are done, and no more, so that the frames' warm-up does not play
        // the level's cards away
        int sinceTap = 0, warmUpTaps = 0, taps = 0;
        bool tapsWarm = false;
        long tapBytes = 0;
        var levelTally = new Tally("level", frames);
        void Tap()
        {
            if (!levelTally.Counting && tapsWarm) return;
            if (++sinceTap < TapEveryFrames || match.GetFieldInfo() is not { } field || match.IsGameShowInProgress()) return;
            sinceTap = 0;
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0 || field.IsGameComplete()) return;
            // the thread's own count: an all-threads count stops the runtime to add up every thread's, which
            // a counted frame would pay for; the other threads' bytes are counted over each stretch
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
        var bareTally = new Tally("bare level", frames);
        long endBytes = 0, growBytes = 0;
        int growFrames = 0;
        var canvas = SceneObject.Find(UiRoot.CanvasName)?.Transform;
        void LevelFrame()
        {
            int objects = canvas?.ChildCount ?? 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Tap();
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
        int warmRounds = 0, warmFrames = 0;
        long lastRoundBytes = -1;
        var warmWatch = Stopwatch.StartNew();
        while (!tapsWarm && !LevelOver() && warmRounds < MaxWarmUpTapRounds)
        {
            long before = GC.GetTotalAllocatedBytes(true);
            // bounded, for a stretch in which the field offers no tap
            for (int first = warmUpTaps, i = 0; warmUpTaps - first < WarmUpTaps && !LevelOver() && i < 4 * WarmUpTaps * TapEveryFrames; i++, warmFrames++)
                LevelFrame();
            warmRounds++;
            lastRoundBytes = GC.GetTotalAllocatedBytes(true) - before;
            tapsWarm = lastRoundBytes == 0;
        }
        output.WriteLine(string.Format(inv, "bench frame: {0}: level: {1} in {2} taps ({3} frames, {4:0.0} s, {5} rounds of {6} taps){7}",
            sz, tapsWarm ? "taps warmed up" : "taps not warmed up", warmUpTaps, warmFrames, warmWatch.Elapsed.TotalSeconds, warmRounds, WarmUpTaps,
            tapsWarm ? ": the last round allocated nothing" : string.Format(inv, ": the last round still allocated {0} B", lastRoundBytes)));
        tapsWarm = true;
        // the level and the bare scene take turns, so a change in the machine's load falls on both alike; the bare
        // replays a frame recorded in the middle of the level's turn before it, as the counted frames draw the level
        // (the taps play its cards away: the frame after the deal drew more of them than any counted frame)
        var recorded = new List<(DrawRecording Draws, double Filled, int Cards)>();
        for (int turn = 0; turn < Turns && !LevelOver(); turn++)
        {
            int turnFrames = frames / Turns;
            Count(levelTally, backend, turnFrames / 2, output, LevelFrame, LevelOver);
            if (!LevelOver()) recorded.Add((Record(backend, engine), backend.LastFrameScreensFilled, match.GetFieldInfo()!.GetFieldCardCount()));
            Count(levelTally, backend, turnFrames - turnFrames / 2, output, LevelFrame, LevelOver);
            if (recorded.Count > 0) Count(bareTally, backend, levelTally.Work.Count - bareTally.Work.Count, output, BareFrame(backend, recorded[^1].Draws, null));
        }
        if (levelTally.Work.Count == 0 || recorded.Count == 0 || bareTally.Work.Count == 0)
        {
            error.WriteLine($"crescent: bench frame: level {level} ended before its frames were counted");
            return 1;
        }
        levelTally.Bytes -= endBytes + growBytes;
        var play = levelTally.Stats();
        var bare = bareTally.Stats();
        double levelRss = PeakRssMb();
        var levelHeap = ManagedHeap();
        // the plain bare's frame: the recorded one that fills most nearly what the counted frames filled on average
        int chosen = 0;
        for (int i = 1; i < recorded.Count; i++)
            if (Math.Abs(recorded[i].Filled - play.ScreensFilled) < Math.Abs(recorded[chosen].Filled - play.ScreensFilled)) chosen = i;
        var levelDraws = recorded[chosen].Draws;
        double levelRecordedFill = recorded[chosen].Filled;
        int cardQuads = levelDraws.Draws.Count(d => d.Kind == RecordedKind.Texture);
        WriteDraws(SceneFile(drawsPath, "level"), backend, levelDraws);

        output.WriteLine(string.Format(inv, "bench frame: {0}: level {1}: {2} cards on the field and {9} in the deck after the deal, {3} textured quads and {4} draw calls in the plain bare's frame; a tap every {5} frames, {6} taps in {7} counted frames{8}; cap 60 fps",
            sz, level, fieldCards, cardQuads, levelDraws.Draws.Count, TapEveryFrames, taps, levelTally.Work.Count, LevelOver() ? " (counted until the level ended)" : "", deckCards));
        output.WriteLine(string.Format(inv, "bench frame: {0}: level: the frame after the deal landed filled {1:0.00} screens ({2} cards on the field); those recorded in the middle of each turn {3} "
            + "(the counted frames {4:0.00} on average); the plain bare replays turn {5}'s, which began with {6}",
            sz, dealtFill, fieldCards, string.Join(", ", recorded.Select(r => string.Format(inv, "{0:0.00} ({1} cards)", r.Filled, r.Cards))),
            play.ScreensFilled, chosen + 1, levelDraws.Clear is { A: not 0 } c ? $"a clear of ({c.R}, {c.G}, {c.B})" : "no clear (a backdrop covers the surface)"));
        output.WriteLine(string.Format(inv, "bench frame: {0}: counted apart from the level's bytes per frame: {1} frames that added an interface object {2} B{3}",
            sz, growFrames, growBytes, LevelOver() ? string.Format(inv, ", the frame that ended the level {0} B", endBytes) : ""));
        output.WriteLine($"bench frame: {sz}:  scene          work median   work p99   CPU/frame   fps    other threads   screens filled   bytes/frame (all threads, of them other threads)");
        foreach (var (name, s) in new[] { (mapTally.Name, map), (levelTally.Name, play), (bareTally.Name, bare) })
            output.WriteLine(string.Format(inv, "bench frame: {0}:  {1,-12} {2,9:0.000} ms {3,8:0.000} ms {4,8:0.000} ms {5,6:0.0} {6,10:0.0} %   {7,10:0.00}      {8,12:0.0} ({9:0.0})",
                sz, name, s.WorkMedian, s.WorkP99, s.CpuPerFrameMs, s.Fps, s.OtherThreadsPercent, s.ScreensFilled, s.BytesPerFrame, s.OtherThreadsBytesPerFrame));
        output.WriteLine(string.Format(inv, "bench frame: {0}: peak RSS {1:0} MB on the way to the map and on it, {2:0} MB from the level's start to its end; {3} frames since the window opened went through the surface (read back or blurred)",
            sz, mapRss, levelRss, backend.SurfaceFrames));
        output.WriteLine(string.Format(inv, "bench frame: {0}: managed heap on the map {1:0.0} MB in use, {2:0.0} MB committed, collections of generations 0/1/2 so far {3}; at the level's end {4:0.0} MB, {5:0.0} MB, {6}",
            sz, mapHeap.InUse, mapHeap.Committed, mapHeap.Collections, levelHeap.InUse, levelHeap.Committed, levelHeap.Collections));
        foreach (var t in new[] { mapTally, levelTally, bareTally })
            output.WriteLine($"bench frame: {sz}: {t.Name}: busiest other threads: {t.BusiestThreads()}");
        output.WriteLine(backend.AudioTried
            ? (backend.HasAudio ? $"bench frame: {sz}: the sound device is open" : $"bench frame: {sz}: no sound device (sound is off)")
            : $"bench frame: {sz}: no sound played, the sound device was never opened");
        output.WriteLine(string.Format(inv, "{0} map_rss_mb={1} level_rss_mb={2} map_fill={3} level_fill={4} level_median={5} level_p99={6} bare_median={7} level_bytes={8} tap_bytes={9} start_slowest_ms={10} start_slowest_frame={11} map_median={12} bare_p99={13} level_collections={14} briefing_fill={15} map_recorded_fill={16} level_recorded_fill={17}",
            DataPrefix, mapRss, levelRss, map.ScreensFilled, play.ScreensFilled, play.WorkMedian, play.WorkP99, bare.WorkMedian, play.BytesPerFrame,
            taps > 0 ? (double)tapBytes / taps : 0, slowestMs, slowestFrame, map.WorkMedian, bare.WorkP99, levelTally.Collections, briefingFill, mapRecordedFill, levelRecordedFill));
        engine.Shutdown();
        return 0;
    }

    /// <summary>Screens filled per frame on the map with a briefing open over it, once it has faded in; NaN when none opens.</summary>
    private static double BriefingFill(EngineContext engine, RaylibBackend backend)
    {
        const int Frames = 60;
        if (WorldModelLocator.GetInstance<WindowMgr>() is not WindowMgr windows || windows.CreateWindow<Briefing>(WndType.window) == null
            || !RunUntil(engine.RunFrame, () => windows.GetWindowObj<Briefing>() is { acttype: WndActType.show }, 600)) return double.NaN;
        for (int i = 0; i < Frames; i++) engine.RunFrame();
        double filled = 0;
        for (int i = 0; i < Frames; i++)
        {
            engine.RunFrame();
            filled += backend.LastFrameScreensFilled;
        }
        // closed and faded out, so the level starts from the idle map
        windows.CloseWindow<Briefing>();
        RunUntil(engine.RunFrame, () => !windows.IsWndExists<Briefing>(), 600);
        for (int i = 0; i < Frames; i++) engine.RunFrame();
        return filled / Frames;
    }

    /// <summary>The managed heap after the last collection, in use and committed, in MB, and the collections so far.</summary>
    private static (double InUse, double Committed, string Collections) ManagedHeap()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        var g = info.GenerationInfo;
        return (info.HeapSizeBytes / 1048576.0, info.TotalCommittedBytes / 1048576.0,
            FormattableString.Invariant($"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (large objects {g[3].SizeAfterBytes / 1048576.0:0.0} MB)"));
    }

    private static bool OnMap()
    {
        var windows = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        return windows != null && windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show } && !windows.IsWndExists<Loading>();
    }

    private static bool RunUntil(Action frame, Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            frame();
        }
        return done();
    }

    /// <summary>The draw calls of the next frame.</summary>
    private static DrawRecording Record(RaylibBackend backend, EngineContext engine)
    {
        var rec = new DrawRecording();
        backend.Recording = rec;
        try { engine.RunFrame(); }
        finally { backend.Recording = null; }
        return rec;
    }

    /// <summary>A frame of the bare scene: input polled, the recorded frame's clear and calls drawn again, nothing else.</summary>
    internal static Action BareFrame(RaylibBackend backend, DrawRecording draws, Func<TextureId, TextureId>? textures)
    {
        var input = new Input();
        return () =>
        {
            input.BeginFeed();
            backend.PollInput(input);
            input.EndFeed();
            backend.BeginFrame(draws.Clear);
            draws.Replay(backend, textures);
            backend.EndFrame();
        };
    }
}
