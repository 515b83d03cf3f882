/*
 * Parses the graph-check arguments, prints each fault to the error stream and a summary to the
 * output, and turns the result into an exit code: 0 for no faults or help, 1 for faults, 2 for bad
 * arguments or a missing folder. RunCommand hands the work to Run, which reads the seance rows
 * first, then loads and checks the graphs one after another. A single SeanceGraphChecker serves
 * the whole run.
 */
using Crescent.Engine.Scene;

/// <summary>"graph-check": checks every seance graph of the content, and that every seance row names one; non-zero exit on a fault.</summary>
public static class GraphCheckTool
{
    public const string Usage = "usage: crescent tool graph-check [NAME...] [--content DIR]";
    public static readonly string[] Languages = ["EN", "RU"];

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string content = ResourceStore.FindDefaultContentRoot();
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    output.WriteLine("checks the named graphs of DIR/Twine (default: all, and every seance row's graph):");
                    output.WriteLine("ports and connections, the seance's shape, text keys in EN and RU, the client's faces");
                    return 0;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                // A trailing --content without a value also lands here, since its case needs a
                // following argument, and is refused like an unknown option.
                default:
                    if (args[i].StartsWith('-'))
                    {
                        error.WriteLine(Usage);
                        return 2;
                    }
                    names.Add(args[i]);
                    break;
            }
        }
        if (ToolPaths.MissingFolder("--content", content, "Twine") is { } missing)
        {
            error.WriteLine("crescent: graph-check: " + missing);
            return 2;
        }
        // An empty name list is passed as null, because null is what makes Run take the whole
        // folder and check the rows.
        var faults = Run(content, names.Count > 0 ? names : null, out int checkedCount);
        foreach (var fault in faults) error.WriteLine(fault);
        output.WriteLine($"graph-check: {checkedCount} graphs, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The faults of the named graphs, or of all graphs and the seance table's references when names is none.</summary>
    public static List<SeanceGraphChecker.Fault> Run(string content, IReadOnlyList<string>? names, out int checkedCount)
    {
        var rows = SeanceGraphFiles.SeanceRows(content);
        var faults = new List<SeanceGraphChecker.Fault>();
        var all = names ?? SeanceGraphFiles.Names(content);
        // Rows are compared only when the whole folder is listed; with chosen names, a row naming
        // any other graph would look like a dangling reference.
        if (names == null)
        {
            foreach (var row in rows.Where(r => r.type == SalonSeanceType.seance))
                if (string.IsNullOrEmpty(row.seancename) || !all.Contains(row.seancename))
                    faults.Add(new(row.seancename ?? "", "", $"seance row {row.id} names a graph that does not exist"));
        }
        var checker = new SeanceGraphChecker(LocalizationTexts.Load(content), Languages);
        foreach (var name in all)
        {
            var problems = new List<string>();
            var graph = SeanceGraphFiles.Read(content, name, problems);
            // Added before the null check, so an unreadable graph still reports its reasons.
            faults.AddRange(problems.Select(p => new SeanceGraphChecker.Fault(name, "", p)));
            if (graph == null) continue;
            // The client is known only when the rows using this graph agree on one persname. With
            // no row, or rows for two clients, null is passed and the face ownership check is
            // skipped.
            var clients = rows.Where(r => r.seancename == name).Select(r => r.persname).Distinct().ToArray();
            faults.AddRange(checker.Check(name, graph, clients.Length == 1 ? clients[0] : null));
        }
        checkedCount = all.Count;
        return faults;
    }
}
