using System.Diagnostics;
using System.Globalization;
using Crescent.Engine.Raylib;
using Raylib_cs;

namespace Crescent.Desktop.Tools;

/// <summary>
/// Start-up beside a bare raylib program started the same way: the process time of the game run for one frame in
/// its window, and of a program that only opens a raylib window and draws one cleared frame, each started from
/// this build by the same runtime, taking turns.
/// </summary>
public static class StartBench
{
    /// <summary>The program's only argument that makes it the bare raylib program.</summary>
    public const string BareFlag = "--bare-first-frame";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int runs = 5;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine("usage: crescent tool bench start [--runs N]");
                    output.WriteLine("process time of the game run for one frame in its window beside a bare raylib window drawing one frame, started the same way");
                    return 0;
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 && n <= 100:
                    runs = n;
                    i++;
                    break;
                default:
                    error.WriteLine($"crescent: bench start: unknown argument \"{args[i]}\"");
                    return 2;
            }
        }
        if (RaylibBackend.DisplayProblem() is { } problem)
        {
            error.WriteLine($"crescent: bench start needs a window: {problem}");
            return 1;
        }
        string host = Environment.ProcessPath ?? "dotnet";
        string dll = typeof(StartBench).Assembly.Location;
        string dir = Path.Combine(Path.GetTempPath(), "crescent-bench-start-" + Environment.ProcessId);
        try
        {
            string[] game = [dll, "--frames", "1", "--data-dir", dir];
            string[] bare = [dll, BareFlag];
            // one of each first, so both find the files in the disk cache and the game its profile made
            if (Time(host, game, error) < 0 || Time(host, bare, error) < 0) return 1;
            var g = new List<double>();
            var b = new List<double>();
            for (int r = 0; r < runs; r++)
            {
                g.Add(Time(host, game, error));
                b.Add(Time(host, bare, error));
            }
            double gm = Median(g), bm = Median(b);
            var inv = CultureInfo.InvariantCulture;
            output.WriteLine(string.Format(inv, "bench start: {0} runs each, process start to exit after the first frame in a 1280x800 window", runs));
            output.WriteLine(string.Format(inv, "bench start: game {0:0} ms (fastest {1:0}), bare raylib {2:0} ms (fastest {3:0}); game / bare {4:0.00}x (target 1.3x)",
                gm, g.Min(), bm, b.Min(), gm / Math.Max(bm, 1e-6)));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The bare program: a raylib window, one cleared frame, closed.</summary>
    public static int RunBare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 800, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(20, 16, 40, 255));
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    private static double Time(string host, string[] args, TextWriter error)
    {
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(start);
        if (p == null)
        {
            error.WriteLine("crescent: bench start: could not start " + host);
            return -1;
        }
        // drained as it comes, so a full pipe never holds the child up
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit();
        double ms = watch.Elapsed.TotalMilliseconds;
        if (p.ExitCode != 0)
        {
            error.WriteLine($"crescent: bench start: {string.Join(' ', args)} exited with {p.ExitCode}");
            return -1;
        }
        return ms;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
