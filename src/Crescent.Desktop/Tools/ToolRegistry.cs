/*
 * Keeps the developer tools under their names and runs the one a command line asks for.
 * CreateDefault fills a registry through Add, which refuses a second tool of the same name.
 * Dispatch looks the name up with Find and passes the arguments to that tool, whose return value
 * becomes its own; a missing, unknown or help name ends in PrintList instead. The dictionary is
 * the one piece of state, and its sort order is the order of the printed list.
 */
namespace Crescent.Desktop.Tools;

/// <summary>The named developer tools. New tools are added in <see cref="CreateDefault"/>.</summary>
public sealed class ToolRegistry
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive and the order the same under every culture:
    /// "bot" comes before "bot-act", and "Bot" finds neither.
    /// </summary>
    private readonly SortedDictionary<string, ITool> _tools = new(StringComparer.Ordinal);

    /// <summary>
    /// The order of the Add calls has no effect on the list, which is sorted by name. A name used
    /// twice throws here, so no registry is returned at all.
    /// </summary>
    public static ToolRegistry CreateDefault()
    {
        var registry = new ToolRegistry();
        registry.Add(new InfoTool());
        registry.Add(new BenchTool());
        // The method is handed over, not called: the tool's work waits until it is run. The second
        // argument is the text PrintList shows beside the name.
        registry.Add(new CommandTool("play", "plays a level with the model (its own policy or a scripted move list with undo and boosters) and prints the result", ModelPlayTool.RunCommand));
        registry.Add(new CommandTool("check", "LEVEL... [--all] [--levels DIR] [--events FILE]: design and spacing checks; non-zero exit on errors", CheckTool.RunCommand));
        registry.Add(new CommandTool("bot", "LEVEL [--runs N] [--seed S] [--levels DIR]: plays a level with the bot; wins, losses, moves per run", BotTool.RunCommand));
        registry.Add(new CommandTool("edit", "SCRIPT [--out DIR] [--levels DIR] [--seed N]: editor command file; saves to DIR/Levels", EditTool.RunCommand));
        registry.Add(new CommandTool("metrics", "LEVEL [--levels DIR]: shape figures of a level (groups, blocks, mechanics, layers)", MetricsTool.RunCommand));
        registry.Add(new DemoTool());
        registry.Add(new DemoUiTool());
        registry.Add(new CommandTool("gen-levels", "builds the shipped levels from their plan, checks them and writes the bot's win rates", GenLevelsTool.RunCommand));
        registry.Add(new ProfileTool());
        registry.Add(new EventTool());
        registry.Add(new WindowTool());
        registry.Add(new CommandTool("graph-check", "[NAME...] [--content DIR]: checks the seance graphs (shape, answers, texts in EN and RU); non-zero exit on a fault", GraphCheckTool.RunCommand));
        registry.Add(new CommandTool("seance-walk", "NAME [--answers 0,1] [--lang EN|RU]: prints a seance's conversation along the chosen answers", SeanceWalkTool.RunCommand));
        registry.Add(new DataCommandTool("check-all", "[--distance] [--project DIR]: design checks over every level file; non-zero exit on an error or an unloadable level", LevelCheckTools.CheckAll));
        registry.Add(new DataCommandTool("levels-total", "[--match] [--count] [--project DIR]: rebuilds LevelsTotal.csv and EndPlacement.csv from the level files (and writes the type reports into the data folder)", LevelCheckTools.LevelsTotal));
        registry.Add(new DataCommandTool("bot-act", "[--select 3-5] [--plays N] [--workers N]: plays the levels with the bot and writes Bot/bot_act.csv", LevelCheckTools.BotAct));
        registry.Add(new DataCommandTool("bot-chain", "[--select 3-5] [--diff N] [--plays N]: bot plays at a difficulty; writes Bot/bot_chain.csv and Bot/bot_up_card.csv", LevelCheckTools.BotChain));
        registry.Add(new DataCommandTool("shape-report", "[--select 3-5]: measures each level's shape without playing; writes Bot/orvex_report.csv", LevelCheckTools.ShapeReport));
        registry.Add(new DataCommandTool("sim-locations", "[--plays N] [--seed S]: walks the locations with the bot buying tarot cards; writes Bot/bot_location.csv", SimTools.SimLocations));
        registry.Add(new DataCommandTool("sim-placements", "[--plays N] [--seed S]: plays every placement once with the table's extras; writes Bot/bot_location_line_extra.csv", SimTools.SimPlacements));
        registry.Add(new CommandTool("soak", "[--levels N] [--seed S]: the whole game headless with the bot for N levels (default 200); fails on an exception, an error line or a stuck level", SoakTool.Run));
        registry.Add(new CommandTool("pack-tables", "packs the content tables into Tables/Main_Table", PackTablesTool.RunCommand));
        return registry;
    }

    /// <summary>
    /// A live view in name order, not a copy: a tool added later shows up in it, and adding one
    /// during an enumeration makes the enumeration throw.
    /// </summary>
    public IEnumerable<ITool> All => _tools.Values;

    public void Add(ITool tool)
    {
        // TryAdd leaves the first tool in place when the name is taken, and the exception turns
        // the clash into a failure instead of a tool that silently goes missing.
        if (!_tools.TryAdd(tool.Name, tool)) throw new InvalidOperationException($"tool \"{tool.Name}\" is registered twice");
    }

    /// <summary>
    /// Gives null for an unknown name. The name itself must not be null, as the dictionary throws
    /// on a null key; Dispatch deals with that case before it calls.
    /// </summary>
    public ITool? Find(string name) => _tools.GetValueOrDefault(name);

    /// <summary>Runs "tool NAME args": 0 for the list, 2 for a missing or unknown name, else the tool's own code.</summary>
    public int Dispatch(string? name, string[] args, ToolContext context)
    {
        // Tested before the lookup, so a tool registered as "help" could not be reached through
        // here.
        if (name is null or "--help" or "-h" or "help")
        {
            // A list that was asked for is the result and goes to the normal output; after a
            // missing name it is part of the error, so piped output stays empty.
            PrintList(name == null ? context.Error : context.Out);
            return name == null ? 2 : 0;
        }
        var tool = Find(name);
        if (tool == null)
        {
            context.Error.WriteLine($"crescent: unknown tool \"{name}\"");
            PrintList(context.Error);
            return 2;
        }
        return tool.Run(context, args);
    }

    private void PrintList(TextWriter w)
    {
        w.WriteLine("usage: crescent tool NAME [args]   (crescent tool NAME --help for a tool's own flags)");
        w.WriteLine("tools:");
        // DefaultIfEmpty keeps Max from throwing on an empty registry. With only "bot" and "soak"
        // registered the width is 4, so "bot" gets one space of padding and the descriptions line
        // up.
        int width = _tools.Keys.Select(k => k.Length).DefaultIfEmpty(0).Max();
        foreach (var t in _tools.Values) w.WriteLine($"  {t.Name.PadRight(width)}  {t.Description}");
    }
}
