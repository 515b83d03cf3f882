using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Crescent.Bare;

/// <summary>
/// The frame bench's baseline: a window of the given size drawing one frame the bench recorded in the game, over and
/// over at 60 frames per second, with nothing of the game loaded. Prints its frame times, the screens each frame
/// fills and its peak memory, and a line of figures for the bench. With --walk, the bot bench's baseline instead
/// (<see cref="Walk"/>).
/// </summary>
public static class Program
{
    private const string DataPrefix = "bench-frame-data:";
    private const int RoundFrames = 60;
    private const int MaxWarmUpRounds = 12;
    // two rounds' median work agreeing this closely ends the warm-up
    private const double Agreement = 0.05;
    private const string Usage = "usage: Crescent.Bare --draws FILE --size WxH [--frames N] [--name NAME]\n"
        + "       Crescent.Bare --walk THREADS [--rounds N] [--gate FILE]";

    public static int Main(string[] args)
    {
        string? draws = null, name = "frame", gate = null;
        int frames = 600, width = 0, height = 0, walk = 0, rounds = 15;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--draws" => (draws = value) != null,
                "--name" => (name = value) != null,
                "--frames" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0,
                "--size" => ParseSize(value, out width, out height),
                "--walk" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out walk) && walk is > 0 and <= 256,
                "--rounds" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out rounds) && rounds > 0,
                "--gate" => (gate = value) != null,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"crescent-bare: bad argument {args[i]}{(value != null ? " " + value : "")}");
                Console.Error.WriteLine(Usage);
                return 2;
            }
            i++;
        }
        if (walk > 0) return Walk.Run(walk, rounds, gate, Console.Out);
        if (draws == null || width == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return Run(draws, width, height, frames, name!);
    }

    private static bool ParseSize(string? s, out int w, out int h)
    {
        w = h = 0;
        int x = s?.IndexOf('x') ?? -1;
        return x > 0 && int.TryParse(s![..x], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(s[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out h) && w >= 320 && h >= 200;
    }

    private static int Run(string path, int width, int height, int frames, string name)
    {
        var inv = CultureInfo.InvariantCulture;
        string sz = $"{width}x{height}";
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "bare frame");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("crescent-bare: the window could not be created");
            return 1;
        }
        try
        {
            Raylib.SetTargetFPS(0);
            BareScene scene;
            try
            {
                scene = BareScene.Load(path);
            }
            catch (Exception e) when (e is IOException or EndOfStreamException or InvalidDataException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"crescent-bare: cannot read {path}: {e.Message}");
                return 1;
            }
            using (scene)
            {
                double filled = BareScene.ScreensFilled(scene.File, width, height);
                var pacer = new Pacer(60);
                int rounds = WarmUp(scene, pacer);
                Console.WriteLine($"bench frame: {sz}: plain bare {name}: warmed up in {rounds} rounds of {RoundFrames} frames");
                var work = new double[frames];
                var watch = Stopwatch.StartNew();
                // the runtime's own reading: the process class would load assemblies of its own
                var cpu = Environment.CpuUsage.TotalTime;
                pacer.RestartWork();
                for (int i = 0; i < frames; i++)
                {
                    scene.DrawFrame();
                    work[i] = pacer.EndFrame() * 1000;
                }
                double seconds = watch.Elapsed.TotalSeconds;
                double cpuMs = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / frames;
                Array.Sort(work);
                double median = work[frames / 2], p99 = work[(int)Math.Min(frames - 1, Math.Ceiling(frames * 0.99) - 1)];
                double rss = PeakRssMb();
                Console.WriteLine(string.Format(inv, "bench frame: {0}: plain bare {1} (a program of its own): {2} draw calls from {3} textures{4}{5}, "
                    + "work median {6:0.000} ms, p99 {7:0.000} ms, CPU {8:0.000} ms per frame, {9:0.0} fps, {10:0.00} screens filled, peak RSS {11:0} MB",
                    sz, name, scene.DrawCount, scene.TextureCount, scene.MissingTextureDraws > 0 ? $" ({scene.MissingTextureDraws} draws of textures not in the file left out)" : "",
                    scene.HasFont ? "" : ", texts in raylib's own font", median, p99, cpuMs, frames / seconds, filled, rss));
                Console.WriteLine(string.Format(inv, "{0} rss_mb={1} fill={2} median={3} p99={4}", DataPrefix, rss, filled, median, p99));
            }
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // rounds of frames until two rounds' median work agrees
    private static int WarmUp(BareScene scene, Pacer pacer)
    {
        var round = new double[RoundFrames];
        double last = double.NaN;
        int rounds = 0;
        while (rounds < MaxWarmUpRounds)
        {
            for (int i = 0; i < RoundFrames; i++)
            {
                scene.DrawFrame();
                round[i] = pacer.EndFrame();
            }
            Array.Sort(round);
            double median = round[RoundFrames / 2];
            rounds++;
            if (!double.IsNaN(last) && Math.Abs(last - median) <= Agreement * Math.Max(last, median)) break;
            last = median;
        }
        return rounds;
    }

    /// <summary>The peak resident memory of this process, in MB (Linux; NaN elsewhere).</summary>
    private static double PeakRssMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return double.NaN;
    }
}

/// <summary>
/// Holds frames to a fixed rate with absolute deadlines (a late frame is made up by a shorter wait), sleeping while
/// more than two milliseconds are left and spinning out the rest.
/// </summary>
internal sealed class Pacer(int fps)
{
    private readonly long _period = Stopwatch.Frequency / fps;
    private long _deadline = Stopwatch.GetTimestamp(), _workStart = Stopwatch.GetTimestamp();

    /// <summary>The next frame's work is counted from now.</summary>
    public void RestartWork() => _workStart = Stopwatch.GetTimestamp();

    /// <summary>Called when a frame was presented: waits for its deadline; returns the seconds of the frame's work.</summary>
    public double EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double work = (now - _workStart) / (double)Stopwatch.Frequency;
        _deadline += _period;
        if (now - _deadline > _period) _deadline = now;
        long margin = Stopwatch.Frequency / 500;
        while (_deadline - now > margin)
        {
            Thread.Sleep(1);
            now = Stopwatch.GetTimestamp();
        }
        while (now < _deadline)
        {
            Thread.SpinWait(32);
            now = Stopwatch.GetTimestamp();
        }
        _workStart = now;
        return work;
    }
}
