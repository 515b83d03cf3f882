namespace Crescent.Desktop.Tools;

/// <summary>"bench NAME [args]": the benchmark modes, each printing its own measures.</summary>
public sealed class BenchTool : ITool
{
    private readonly SortedDictionary<string, (string Description, Func<string[], TextWriter, TextWriter, int> Run)> _benches =
        new(StringComparer.Ordinal);

    public BenchTool()
    {
        Add("bot", "[--levels N] [--rounds N] [--seed N] [--views] [--level LEVEL]: bot levels per second on a 50-card layout, bytes per level; a level's time per move with and without its modifiers", BotBench.RunCommand);
        Add("core", "bytes allocated per frame by an idle world", (a, o, _) => CoreBench.Run(a, o));
        Add("frame", "[--frames N] [--level N]: the game in its window at the 60 fps cap (idle map, level 73 in play) beside a bare scene of the level's cards", FrameBench.Run);
        Add("level", "[--frames N] [--headless]: a 60-card level in play beside 60 bare card sprites, and its bytes per frame", LevelBench.Run);
        Add("lists", "[--frames N]: bytes and time per frame of the 10,000-row list dragged and flung", ListsBenchTool.Run);
        Add("model", "card model moves and levels per second, allocations per move", ModelBench.RunCommand);
        Add("start", "[--runs N]: process time of the game's first frame in its window beside a bare raylib window, started the same way", StartBench.Run);
        Add("ui", "median and p99 frame time of the UI demo scene", (a, o, _) => UiBench.Run(a, o));
    }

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
