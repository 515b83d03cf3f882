/// <summary>
/// The mechanic tags, the block and line names and their totals keep the alphabetical order the invariant
/// culture's collation gave them: name-order.txt holds every name those lists can hold, in that order.
/// </summary>
public class NameOrderTests
{
    // past the largest field: every count of cards a block can have
    private const int MostCards = 120;

    private static List<string> EveryName()
    {
        var names = new List<string> { "jackpot", "pair", "suit", "plus", "surprice" };
        foreach (var m in Enum.GetValues<CardModifier>())
            if (ModifierTable.Get(m).EditorTag is { } tag) names.Add(tag);
        void WithTotal(string name)
        {
            names.Add(name);
            names.Add(ShapeMetrics.TotalKey(name));
        }
        WithTotal(" Одиночные открытые карты");
        WithTotal(ShapeMetrics.BlockName(0));
        for (int n = 2; n <= MostCards; n++)
        {
            WithTotal(ShapeMetrics.BlockName(n));
            names.Add("Блок " + n + "-1");
        }
        for (int n = 2; n <= PlayOutMetrics.MaxLineSteps + 1; n++) WithTotal(ShapeMetrics.LineName(n));
        return names.Distinct().ToList();
    }

    private static List<string> Recorded()
    {
        using var stream = typeof(NameOrderTests).Assembly.GetManifestResourceStream("name-order.txt")!;
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    [Fact]
    public void EveryNameSortsWhereTheInvariantCultureSortedIt()
    {
        var recorded = Recorded();
        var names = EveryName();
        Assert.Equal(recorded.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        names.Reverse();
        names.Sort(ShapeMetrics.NameOrder);
        Assert.Equal(recorded, names);
    }
}
