using System.Diagnostics;
using System.Globalization;
using Crescent.Engine.Diagnostics;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tools;

// Counting frames: work time (the frame before the cap's wait), process CPU, rate, other threads' CPU, screens
// filled and bytes allocated over all threads, after a warm-up.
public static partial class FrameBench
{
    private const int RoundFrames = 60;
    private const int MaxWarmUpRounds = 12;

    private readonly record struct Stats(double WorkMedian, double WorkP99, double CpuPerFrameMs, double Fps, double OtherThreadsPercent,
        double BytesPerFrame, double ScreensFilled, double OtherThreadsBytesPerFrame);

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
        public double Seconds, CpuMs, Filled;
        public long OtherTicks, Bytes;
        /// <summary>Of the bytes, those allocated by threads other than the one running the frames.</summary>
        public long OtherThreadsBytes;
        /// <summary>Collections of the managed heap (any generation) while frames were counted.</summary>
        public int Collections;

        public Stats Stats()
        {
            var work = Work.ToArray();
            Array.Sort(work);
            int n = work.Length;
            return new Stats(work[n / 2], work[(int)Math.Min(n - 1, Math.Ceiling(n * 0.99) - 1)], CpuMs / n, n / Seconds,
                OtherTicks / ClockTicksPerSecond / Seconds * 100, (double)Bytes / n, Filled / n, (double)OtherThreadsBytes / n);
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
                if (WarmUp.Agree(last, median)) break;
                last = median;
            }
            tally.Warm = true;
            output.WriteLine($"bench frame: {backend.SurfaceWidth}x{backend.SurfaceHeight}: {tally.Name}: warmed up in {rounds} rounds of {RoundFrames} frames");
        }
        var proc = Process.GetCurrentProcess();
        var threadsBefore = ThreadTimes();
        long mainTid = Environment.ProcessId;
        var cpuBefore = proc.TotalProcessorTime;
        // the clock is read without an object, so the counted stretch holds the frames' bytes only
        long wallStart = Stopwatch.GetTimestamp();
        long bytesBefore = GC.GetTotalAllocatedBytes(true), ownBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        // the readings above are not the first frame's work
        backend.RestartWork();
        tally.Counting = true;
        for (int i = 0; i < frames && over?.Invoke() != true; i++)
        {
            frame();
            tally.Work.Add(backend.WorkSeconds * 1000);
            tally.Filled += backend.LastFrameScreensFilled;
        }
        tally.Counting = false;
        tally.Seconds += Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        long bytes = GC.GetTotalAllocatedBytes(true) - bytesBefore;
        tally.Bytes += bytes;
        tally.OtherThreadsBytes += bytes - (GC.GetAllocatedBytesForCurrentThread() - ownBefore);
        tally.Collections += GC.CollectionCount(0) - collectionsBefore;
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

    // one line of /proc/.../stat fits; a reused buffer, as the general file reader's 80 KB chunk per thread and
    // count would be garbage in the heap whose peak the bench reports
    private static readonly byte[] StatBuffer = new byte[4096];

    /// <summary>User and system clock ticks of each thread of this process (Linux; empty elsewhere).</summary>
    private static Dictionary<long, (string Name, long Ticks)> ThreadTimes()
    {
        var times = new Dictionary<long, (string, long)>();
        if (!Directory.Exists("/proc/self/task")) return times;
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                int read;
                using (var handle = File.OpenHandle(Path.Combine(task, "stat")))
                    read = RandomAccess.Read(handle, StatBuffer, 0);
                string stat = System.Text.Encoding.UTF8.GetString(StatBuffer, 0, read);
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
}
