using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Crescent.Engine.Diagnostics;
using Crescent.Engine.Raylib;
using Raylib_cs;

namespace Crescent.Desktop.Tools;

/// <summary>
/// Start-up beside a bare raylib program started the same way: from the process start to the first frame
/// presented in its window, for the game started as a player starts it (it shows the loading window's picture
/// in that frame) and for a program that only opens a raylib window and presents one cleared frame. Both are
/// this build, started by the same host, taking turns; each child says when its first frame is presented on a
/// line of its standard output, and the game is then asked to quit.
/// </summary>
public static class StartBench
{
    /// <summary>The program's only argument that makes it the bare raylib program.</summary>
    public const string BareFlag = "--bare-first-frame";

    /// <summary>Set in a child: it writes <see cref="FirstFrameLine"/> once its first frame is presented.</summary>
    public const string MarkVariable = "CRESCENT_FIRST_FRAME_MARK";

    public const string FirstFrameLine = "crescent: first frame presented";

    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int runs = 9;
        var flags = new BenchArgs("start", "usage: crescent tool bench start [--runs N]",
                "process start to the first frame presented in the window: the game beside a bare raylib window, started the same way;",
                "warm-up rounds until two successive rounds agree within 5 %, then N runs of each, taking turns (default 9)")
            .Int("--runs", n => runs = n, max: 100);
        if (flags.Parse(args, output, error) is int code) return code;
        // it boots the game: without content it would measure a loading window
        if (GameContent.Refuse(error) is int noContent) return noContent;
        if (RaylibBackend.DisplayProblem() is { } problem)
        {
            error.WriteLine($"crescent: bench start needs a window: {problem}");
            return 1;
        }
        string dir = Path.Combine(Path.GetTempPath(), "crescent-bench-start-" + Environment.ProcessId);
        try
        {
            string[] game = ["--data-dir", dir];
            string[] bare = [BareFlag];
            // warm-up: the files come into the disk cache and the game's data folder is made; a round runs
            // one of each, until both took within 5 % of their previous round's time
            double lastGame = double.NaN, lastBare = double.NaN;
            int rounds = 0;
            bool steady = false;
            while (rounds < WarmUp.MaxRounds && !steady)
            {
                double g0 = Time(game, error), b0 = Time(bare, error);
                if (g0 < 0 || b0 < 0) return 1;
                rounds++;
                steady = WarmUp.Agree(lastGame, g0) && WarmUp.Agree(lastBare, b0);
                (lastGame, lastBare) = (g0, b0);
            }
            var g = new List<double>();
            var b = new List<double>();
            for (int r = 0; r < runs; r++)
            {
                double gr = Time(game, error), br = Time(bare, error);
                if (gr < 0 || br < 0) return 1;
                g.Add(gr);
                b.Add(br);
            }
            double gm = Median(g), bm = Median(b);
            var inv = CultureInfo.InvariantCulture;
            output.WriteLine(string.Format(inv, "bench start: warmed up in {0} rounds{1}; then {2} runs each, process start to the first frame presented in a 1280x800 window",
                rounds, steady ? "" : " (no two rounds agreed within 5 %)", runs));
            output.WriteLine(string.Format(inv, "bench start: game {0:0} ms (fastest {1:0}), bare raylib {2:0} ms (fastest {3:0}); game / bare {4:0.00}x (target 1.3x)",
                gm, g.Min(), bm, b.Min(), gm / Math.Max(bm, 1e-6)));
            output.WriteLine(string.Format(inv, "bench start: load average {0}", LoadAverage()));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The bare program: a raylib window, one cleared frame presented, closed.</summary>
    public static int RunBare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        StartTrace.Mark("init window");
        Raylib.InitWindow(1280, 800, "bare");
        StartTrace.Mark("window inited");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(20, 16, 40, 255));
        Raylib.EndDrawing();
        StartTrace.Mark("first frame presented");
        MarkFirstFrame();
        StartTrace.Flush();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>In a child of this bench, says on standard output that the first frame is presented.</summary>
    public static void MarkFirstFrame()
    {
        if (Environment.GetEnvironmentVariable(MarkVariable) != "1") return;
        Console.Out.WriteLine(FirstFrameLine);
        Console.Out.Flush();
    }

    /// <summary>Milliseconds from the child's start to its first presented frame; -1 when it failed.</summary>
    private static double Time(string[] args, TextWriter error)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // the same host runs both: the runtime with this program's file, or this program's own launcher
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(StartBench).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[MarkVariable] = "1";
        var presented = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(start);
        if (p == null)
        {
            error.WriteLine("crescent: bench start: could not start " + host);
            return -1;
        }
        // drained as it comes, so a full pipe never holds the child up; the native library's own buffered
        // output may land in front of the line, so it is looked for inside each line
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(FirstFrameLine, StringComparison.Ordinal) == true) presented.TrySetResult(watch.Elapsed.TotalMilliseconds);
        };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool seen = presented.Task.Wait(ChildLimit);
        // the game runs until asked to quit, as a player's would; it saves and ends as on closing the window
        if (seen && args[0] != BareFlag && !p.HasExited) AskToQuit(p);
        if (!p.WaitForExit((int)ChildLimit.TotalMilliseconds)) p.Kill(entireProcessTree: true);
        // the output read to its end, so a line that came just before the exit is seen
        p.WaitForExit();
        seen = seen || presented.Task.IsCompleted;
        if (!seen)
        {
            error.WriteLine($"crescent: bench start: {string.Join(' ', args)} presented no frame (exit {p.ExitCode})");
            return -1;
        }
        if (p.ExitCode != 0)
        {
            error.WriteLine($"crescent: bench start: {string.Join(' ', args)} exited with {p.ExitCode}");
            return -1;
        }
        return presented.Task.Result;
    }

    private static void AskToQuit(Process p)
    {
        if (OperatingSystem.IsWindows() || SendSignal(p.Id, SigTerm) != 0) p.Kill(entireProcessTree: true);
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    private static string LoadAverage()
    {
        try
        {
            return File.Exists("/proc/loadavg") ? string.Join(' ', Crescent.Engine.Platform.FileSystem.ReadTextCapped("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        }
        catch (IOException) { return "unknown"; }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
