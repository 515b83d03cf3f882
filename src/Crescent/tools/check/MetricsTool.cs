/*
 * Reports the shape of one level as lines of text. RunCommand gets the level through
 * LevelToolArgs.Load, which deals with the arguments and their messages, then prints what Measure
 * returns. Measure builds the level into a LevelChecker and asks its field for the figures,
 * formatting numbers with the invariant culture so that the report does not vary with the
 * machine's settings. The layer figures come last because working them out moves cards off the
 * field.
 */
using System.Globalization;
using System.Text;

/// <summary>"metrics": the shape figures of one level.</summary>
public static class MetricsTool
{
    public const string Usage = "usage: crescent tool metrics LEVEL [--levels DIR]   (LEVEL: a file, a level number, an id in DIR or reserve:0..4)";

    private static readonly string[] Help = ["prints counts, groups, blocks, mechanics and the cards face up at each layer of play"];

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        // With no option handler passed, a flag other than --levels or --help ends in the usage
        // and exit code 2. The record is null after --help as well, with exit code 0.
        var record = LevelToolArgs.Load(args, output, error, Usage, Help, null, out _, out int exit);
        if (record == null) return exit;
        foreach (var line in Measure(record)) output.WriteLine(line);
        return 0;
    }

    /// <summary>
    /// The figures in report order. The field is built once for counts, groups, blocks and mechanics,
    /// and again for the layers, since the play-outs empty it.
    /// </summary>
    public static List<string> Measure(GameWrapData record)
    {
        var checker = new LevelChecker();
        // The field is fetched once and read after both Build calls, so this relies on Build
        // refilling the same object.
        var f = checker.Field;
        checker.Build(record);
        var lines = new List<string>();
        var inv = CultureInfo.InvariantCulture;
        lines.Add(string.Format(inv, "field cards: {0}", f.GetFieldCards().Length));
        lines.Add(string.Format(inv, "deck cards: {0}", f.GetDeckCardCount()));
        lines.Add(string.Format(inv, "block cards: {0}", f.GetBlockCardCount()));
        var groups = f.GetCardGroups();
        var depths = f.GetGroupDepth(groups).GetArray();
        lines.Add(string.Format(inv, "groups: {0}, single cards: {1}, layers per group: [{2}]",
            f.GetCardGroupsCount(groups), f.GetCardSingleGroupsCount(groups), string.Join(",", depths)));
        f.GetBlocksByConnections(out var graphNames, out var graphKeys);
        string result = f.GetBlocksByUpCard(out var names, out var totals, out var keys);
        lines.Add("blocks: " + string.Join(",", keys) + (result.Length > 0 ? " (" + result + ")" : ""));
        var sorted = new List<string>(totals.Keys);
        sorted.Sort(ShapeMetrics.NameOrder);
        foreach (var key in sorted) lines.Add(string.Format(inv, "  {0}: {1}", key, totals[key]));
        lines.Add("blocks by overlap: " + string.Join(",", graphKeys) + " [" + string.Join(";", graphNames) + "]");
        var tags = f.GetMechanics(out int plus);
        lines.Add(string.Format(inv, "mechanics: {0}; plus cards: {1}", tags.Count == 0 ? "none" : string.Join(",", tags), plus));
        checker.Build(record);
        // A figure of -1 means play has no such layer: a level of two layers prints -1 for "before
        // last" and "last".
        f.GetOrvexDepthParam(out int open, out int second, out int beforeEnd, out int last);
        var layers = new StringBuilder();
        layers.AppendFormat(inv, "face up per layer: first {0}, second {1}, before last {2}, last {3}", open, second, beforeEnd, last);
        lines.Add(layers.ToString());
        return lines;
    }
}
