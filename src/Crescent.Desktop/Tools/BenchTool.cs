namespace Crescent.Desktop.Tools;

/// <summary>"bench NAME [args]": the benchmark modes, each printing its own measures.</summary>
public sealed class BenchTool : ITool
{
    private readonly SortedDictionary<string, (string Description, Func<string[], TextWriter, TextWriter, int> Run)> _benches =
        new(StringComparer.Ordinal);

    public BenchTool()
    {
        Add("bot", "[--levels N] [--rounds N] [--seed N] [--views] [--level LEVEL]: bot levels per second on a 50-card layout, bytes per level; a level's time per move with and without its modifiers", BotBench.RunCommand);
        Add("core", "bytes allocated per frame by an idle world", CoreBench.Run);
        Add("frame", "[--frames N] [--level N] [--size WxH]: the game in its window at the 60 fps cap (idle map, level 40 in play) beside bare scenes drawing the same frames, at 1280x800 and 1920x1200", FrameBench.Run);
        Add("level", "[--frames N] [--headless]: a 60-card level in play beside 60 bare card sprites, and its bytes per frame", LevelBench.Run);
        Add("lists", "[--frames N]: bytes and time per frame of the 10,000-row list dragged and flung", ListsBenchTool.Run);
        Add("model", "card model moves and levels per second, allocations per move", ModelBench.RunCommand);
        Add("start", "[--runs N]: process time of the game's first frame in its window beside a bare raylib window, started the same way", StartBench.Run);
        Add("ui", "median and p99 frame time of the UI demo scene", UiBench.Run);
        Add("startup", "[--runs N] [--frames N]: process start to the interactive map (headless and window), bytes per frame on the idle map", StartupBench.Run);
        Add("all", "every benchmark above in turn, with its defaults (the window ones only where a display exists)", RunAll);
    }

    /// <summary>Each benchmark in turn with its defaults; a failing one is reported and the rest still run.</summary>
    private int RunAll(string[] args, TextWriter output, TextWriter error)
    {
        if (new BenchArgs("all", "usage: crescent tool bench all   (runs every benchmark with its defaults; no flags)").Parse(args, output, error) is int exit)
            return exit;
        var display = Crescent.Engine.Raylib.RaylibBackend.DisplayProblem();
        if (display != null && UnderXvfb(output, error) is int code0) return code0;
        int failed = 0;
        foreach (var (name, bench) in _benches.ToArray())
        {
            if (name == "all") continue;
            if (WindowOnly.Contains(name) && display != null)
            {
                output.WriteLine($"== bench {name}: skipped, it needs a window ({display})");
                continue;
            }
            output.WriteLine($"== bench {name}");
            output.Flush();
            int code = bench.Run([], output, error);
            if (code != 0)
            {
                output.WriteLine($"== bench {name}: exit {code}");
                failed++;
            }
        }
        output.WriteLine(failed == 0 ? "== bench all: every benchmark ran" : $"== bench all: {failed} benchmarks did not run");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The benchmarks that measure nothing without a window.</summary>
    private static readonly HashSet<string> WindowOnly = new(StringComparer.Ordinal) { "frame", "start" };

    /// <summary>
    /// The tools' runtime configuration beside this program, when this run is under it (it turns tiered compilation
    /// on, which the game's own configuration beside it turns off); null otherwise.
    /// </summary>
    internal static string? ToolsRuntimeConfig()
    {
        if (AppContext.GetData("System.Runtime.TieredCompilation") is not string tiered || !bool.TryParse(tiered, out bool on) || !on) return null;
        string path = Path.Combine(AppContext.BaseDirectory, "Crescent.Desktop.tools.runtimeconfig.json");
        return File.Exists(path) ? path : null;
    }

    /// <summary>Set in the child that runs under xvfb-run, so it never starts another.</summary>
    private const string XvfbChild = "CRESCENT_BENCH_XVFB";

    /// <summary>
    /// Without a display, the whole run again under xvfb-run when it is installed, so the window benchmarks
    /// measure too; null when it is not there (or did not start), and the window ones are skipped here.
    /// </summary>
    private static int? UnderXvfb(TextWriter output, TextWriter error)
    {
        if (Environment.GetEnvironmentVariable(XvfbChild) == "1") return null;
        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Where(d => d.Length > 0).Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb == null) return null;
        output.WriteLine("== bench all: no display; running under xvfb-run");
        output.Flush();
        var psi = new System.Diagnostics.ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1200x24" }) psi.ArgumentList.Add(a);
        string exe = Environment.ProcessPath ?? "dotnet";
        psi.ArgumentList.Add(exe);
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            // the same runtime configuration as this run: the tools' own where this run has it
            if (ToolsRuntimeConfig() is string config)
                foreach (var a in new[] { "exec", "--runtimeconfig", config }) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add(typeof(BenchTool).Assembly.Location);
        }
        foreach (var a in new[] { "tool", "bench", "all" }) psi.ArgumentList.Add(a);
        psi.Environment[XvfbChild] = "1";
        System.Diagnostics.Process? child;
        try { child = System.Diagnostics.Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception e)
        {
            output.WriteLine($"== bench all: xvfb-run did not start ({e.Message}); the window benchmarks are skipped");
            return null;
        }
        if (child == null) return null;
        using (child)
        {
            var err = Task.Run(() =>
            {
                while (child.StandardError.ReadLine() is { } line) lock (error) error.WriteLine(line);
            });
            bool any = false;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                any = true;
                lock (output) output.WriteLine(line);
            }
            child.WaitForExit();
            err.Wait();
            if (!any)
            {
                // xvfb-run itself failed (no xauth, no server): measure what can be measured here
                output.WriteLine($"== bench all: xvfb-run ended with {child.ExitCode} before any benchmark; the window benchmarks are skipped");
                return null;
            }
            return child.ExitCode;
        }
    }

    /// <summary>The benchmarks' names, in the order the usage lists them.</summary>
    public IEnumerable<string> Names => _benches.Keys;

    public string Name => "bench";
    public string Description => "benchmarks: " + string.Join(", ", _benches.Keys);

    public void Add(string name, string description, Func<string[], TextWriter, TextWriter, int> run) =>
        _benches.Add(name, (description, run));

    public int Run(ToolContext context, string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            var w = args.Length == 0 ? context.Error : context.Out;
            w.WriteLine("usage: crescent tool bench NAME [args]   (NAME --help for its flags)");
            foreach (var (name, b) in _benches) w.WriteLine($"  {name,-8}  {b.Description}");
            return args.Length == 0 ? 2 : 0;
        }
        if (!_benches.TryGetValue(args[0], out var bench))
        {
            context.Error.WriteLine($"crescent: unknown benchmark \"{args[0]}\"");
            return 2;
        }
        return bench.Run(args[1..], context.Out, context.Error);
    }
}
