using System.Diagnostics;
using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>
/// Start-up of the program itself, from process start to the interactive map, headless and in the window
/// (each a fresh child process on a fresh data folder, median of the runs); then the bytes allocated per
/// frame on the idle map, in this process on the headless backend.
/// </summary>
public static class StartupBench
{
    private const string Marker = "start interactive";

    /// <summary>At most this many warm-up starts of each kind: each is a whole boot to the map.</summary>
    private const int WarmUpRounds = 8;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int runs = 3, frames = 600;
        bool mapOnly = false;
        var flags = new BenchArgs("startup", "usage: crescent tool bench startup [--runs N] [--frames N]",
                "milliseconds from process start to the interactive map, headless and in the window (median of N fresh starts),",
                "then bytes allocated per frame on the idle map (headless, N frames; --map measures only that, in this process)")
            .Switch("--map", () => mapOnly = true)
            .Int("--runs", r => runs = r)
            .Int("--frames", f => frames = f);
        if (flags.Parse(args, output, error) is int code) return code;
        // it boots the game: without content it would measure a loading window
        if (GameContent.Refuse(error) is int noContent) return noContent;
        var inv = CultureInfo.InvariantCulture;
        if (mapOnly)
        {
            double map = MapBytesPerFrame(frames, error);
            if (map < 0) return 1;
            output.WriteLine(string.Format(inv, "bench startup: idle map, headless: {0:0.0} bytes allocated per frame over {1} frames", map, frames));
            return 0;
        }
        foreach (bool headless in new[] { true, false })
        {
            string kind = headless ? "headless" : "window";
            if (!headless && RaylibBackend.DisplayProblem() is { } problem)
            {
                output.WriteLine($"bench startup: {kind}: skipped ({problem})");
                continue;
            }
            // warm-up starts until two in a row agree within 5 % (the files in the disk cache, the runtime's own caches)
            double last = double.NaN;
            int rounds = 0;
            while (rounds < WarmUpRounds)
            {
                double ms = TimeToMap(headless, error);
                if (ms < 0) return 1;
                rounds++;
                if (Crescent.Engine.Diagnostics.WarmUp.Agree(last, ms)) break;
                last = ms;
            }
            var times = new List<double>();
            for (int r = 0; r < runs; r++)
            {
                double ms = TimeToMap(headless, error);
                if (ms < 0) return 1;
                times.Add(ms);
            }
            times.Sort();
            output.WriteLine(string.Format(inv, "bench startup: {0,-8} process start to the interactive map: median {1:0} ms (runs: {2}; after {3} warm-up starts)",
                kind, times[times.Count / 2], string.Join(", ", times.Select(t => t.ToString("0", inv))), rounds));
        }
        // the game boots once per process: the map is measured in a child of its own
        var psi = SelfStart();
        foreach (var a in new[] { "tool", "bench", "startup", "--map", "--frames", frames.ToString(inv) }) psi.ArgumentList.Add(a);
        using (var child = Process.Start(psi)!)
        {
            var err = child.StandardError.ReadToEndAsync();
            output.Write(child.StandardOutput.ReadToEnd());
            child.WaitForExit();
            if (child.ExitCode != 0)
            {
                error.Write(err.Result);
                return 1;
            }
        }
        return 0;
    }

    /// <summary>A fresh child of this program on a fresh data folder, killed once its log says the map is interactive.</summary>
    private static double TimeToMap(bool headless, TextWriter error)
    {
        string dir = Path.Combine(Path.GetTempPath(), "crescent-bench-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var psi = SelfStart();
            foreach (var a in new[] { "--log", "--data-dir", dir }) psi.ArgumentList.Add(a);
            if (headless) psi.ArgumentList.Add("--headless");
            var watch = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            var seen = new TaskCompletionSource<double>();
            void Watch(StreamReader reader)
            {
                while (reader.ReadLine() is { } line)
                    if (line.Contains(Marker, StringComparison.Ordinal)) seen.TrySetResult(watch.Elapsed.TotalMilliseconds);
            }
            var a1 = Task.Run(() => Watch(p.StandardOutput));
            var a2 = Task.Run(() => Watch(p.StandardError));
            bool done = seen.Task.Wait(TimeSpan.FromSeconds(120));
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit();
            if (!done)
            {
                error.WriteLine("crescent: bench startup: the map never became interactive");
                return -1;
            }
            return seen.Task.Result;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static ProcessStartInfo SelfStart()
    {
        string exe = Environment.ProcessPath ?? "dotnet";
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        return psi;
    }

    private static double MapBytesPerFrame(int frames, TextWriter error)
    {
        string dir = Path.Combine(Path.GetTempPath(), "crescent-bench-map-" + Environment.ProcessId);
        var log = CDebug.GetLogLevel();
        bool lockstep = Kit.Utilites.ThreadJob.Lockstep.Enabled;
        try
        {
            // the game's worker jobs end within the frame that waits for them, as in scripted runs: what they
            // allocate falls in the same frames on every run
            Kit.Utilites.ThreadJob.Lockstep.Enabled = true;
            // bytes of the game itself: no strings kept of what was drawn
            using var backend = new HeadlessBackend(null, false) { RecordsTexts = false };
            var settings = new GameSettings { Mode = RunMode.Bench, DataDir = dir, Backend = backend };
            using var services = GameApp.OpenServices(settings);
            PlatformServices.SetProcessDefault(services);
            if (!backend.Open(GameInfo.Title + " - map bench", out var openError))
            {
                error.WriteLine($"crescent: {openError}");
                return -1;
            }
            using var engine = GameApp.CreateEngine(settings);
            GameApp.Boot(engine, settings);
            bool subscribed = false, local = false;
            for (int i = 0; i < 3000 && !(local && HeadlessGame.IsMapShown()); i++)
            {
                if (!subscribed && WorldModelLocator.GetInstance<EventMgr>() is EventMgr events && WorldModelLocator.GetInstance<DataMgr>() is DataMgr data)
                {
                    subscribed = true;
                    // past the first levels, so the map stays idle instead of starting the next level itself
                    events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) => { local = true; data.SetPlayerWin(3); });
                }
                engine.RunFrame();
            }
            if (!HeadlessGame.IsMapShown())
            {
                error.WriteLine("crescent: bench startup: the map never showed");
                return -1;
            }
            // the map's clock steps a sixtieth of a second per frame, as a player's does at 60 frames per second
            // (unstepped, headless frames come faster than its timers); warm-up rounds of one such second run until
            // one allocates nothing, so what the map does once (its timers, first-time code) stays out of the count
            engine.Clock.FixedDelta = 1f / 60f;
            for (int round = 0; round < Crescent.Engine.Diagnostics.WarmUp.MaxRounds; round++)
            {
                long start = GC.GetTotalAllocatedBytes(precise: true);
                for (int i = 0; i < 60; i++) engine.RunFrame();
                if (GC.GetTotalAllocatedBytes(precise: true) == start) break;
            }
            long before = GC.GetTotalAllocatedBytes(precise: true);
            for (int i = 0; i < frames; i++) engine.RunFrame();
            double bytes = (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / frames;
            engine.Shutdown();
            return bytes;
        }
        finally
        {
            Kit.Utilites.ThreadJob.Lockstep.Enabled = lockstep;
            CDebug.SetLogLevel(log);
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
