/*
 * Checks the salon's shipped seances and blitz questions in the form packed into the main table.
 * Packed reads a table out of Main_Table.csv and Source reads the authored CSV, so comparing them
 * shows whether packing is up to date. Each seance row is then followed to its text graph, which
 * is loaded through a headless engine pointed at the shipped content.
 */
using Kit.Utilites;
using Crescent.Engine;
using Kit.Nodes;
using Kit.Nodes.TextNodes;

public class ContentSeanceTests
{
    /// <summary>
    /// The path is the table's name inside the main table, not a file on disk.
    /// </summary>
    private static T[] Packed<T>(string path) where T : new() =>
        MainTableUtillity.GetDataFomCSVMain<T>(path, MainTableUtillity.GetMainTable(Path.Combine(ShippedContent.Tables, "Main_Table.csv")));

    private static T[] Source<T>(string name) where T : new() =>
        CSVUtillity.GetCSVArray<T>(File.ReadAllText(Path.Combine(ShippedContent.Tables, name + ".csv")));

    [Fact]
    public void EveryShippedGraphPassesTheGraphCheck()
    {
        var faults = GraphCheckTool.Run(ShippedContent.Root, null, out int count);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without a minimum, a check that found no graphs would pass with no faults.
        Assert.True(count >= 10);
    }

    [Fact]
    public void ThePackedTableGivesTheAuthoredSeanceRowsAndEachSeanceItsGraph()
    {
        var rows = Packed<CSVSalonSeanceData>(DataMgr.SalonSeancePath);
        // The rows are compared as tuples, by value and in order, so a reordered row fails as a
        // changed one does.
        Assert.Equal(Source<CSVSalonSeanceData>("SalonSeance").Select(r => (r.id, r.type, r.persname, r.seancename, r.level_up, r.note, r.answer_perk, r.answer_perk_count)),
            rows.Select(r => (r.id, r.type, r.persname, r.seancename, r.level_up, r.note, r.answer_perk, r.answer_perk_count)));
        var seances = rows.Where(r => r.type == SalonSeanceType.seance).ToArray();
        Assert.True(seances.Length >= 10);
        // The first argument is the larger set: every client of the salon panel needs a seance,
        // while other persons may have one too.
        Assert.Subset(seances.Select(r => r.persname!).ToHashSet(), DataMgr.SalonPanelClients.ToHashSet());
        // Distinct would shorten the list if an id came twice.
        Assert.Equal(rows.Select(r => r.id), rows.Select(r => r.id).Distinct());

        // the salon rises one level per marked seance, and the level table has a row for each level reached
        var levels = rows.Where(r => r.level_up > 0).Select(r => r.level_up).ToArray();
        // Three marked seances must read 1, 2, 3 in row order; a gap, a repeat or a swap fails.
        Assert.Equal(Enumerable.Range(1, levels.Length), levels);
        // One row more than there are rises, for the level the salon starts at: three rises need
        // four rows.
        Assert.Equal(levels.Length + 1, Packed<CSVSalonLevelData>(DataMgr.SalonLevelPath).Length);
        // notes are numbered in play order, one per seance at most
        var notes = rows.Where(r => r.note > 0).Select(r => r.note).ToArray();
        Assert.Equal(Enumerable.Range(1, notes.Length), notes);

        using var engine = EngineContext.CreateHeadless(new Crescent.Engine.Backend.HeadlessBackend());
        // Set before the first graph is loaded, because graphs are found under this root.
        engine.Resources.ContentRoot = ShippedContent.Root;
        foreach (var row in seances)
        {
            var graph = TextGraphAsset.LoadCopy(row.seancename!);
            Assert.True(graph != null, row.seancename);
            Assert.InRange(graph.nodes.Count, 12, 30);
            var answers = graph.GetNodes().OfType<QuestionNode>().SelectMany(q => q.questions).ToArray();
            // The perk and count named in the row must be the price of at least one answer in the
            // graph, so the two cannot drift apart.
            Assert.Contains(answers, a => a.item_pay == row.answer_perk && a.count_pay == row.answer_perk_count);
            // The step from the start must reach a real node, not the start node again.
            Assert.True(graph.NextNode(out var first, out _, 0) && first is not StartNode, row.seancename);
        }
    }

    [Fact]
    public void EveryBlitzQuestionHasItsRightAnswerAmongItsAnswers()
    {
        var rows = Packed<CSVSalonBlitz>(DataMgr.SalonBlitzPath);
        Assert.True(rows.Length >= 3);
        foreach (var row in rows)
        {
            // The right answer is numbered from 1, and the upper bounds are the two, three and
            // four answers the questions have.
            Assert.InRange(row.answer1_n, 1, 2);
            Assert.InRange(row.answer2_n, 1, 3);
            Assert.InRange(row.answer3_n, 1, 4);
            string?[] cards = [row.card1name, row.card2name, row.card3name];
            // A card is either named as face down or must come out face up, so a name that yields
            // only the back is caught.
            for (int phase = 0; phase < 3; phase++)
                Assert.True(cards[phase] == SalonBlitz.FaceDown || SalonBlitz.Shown(row, phase).FaceUp, $"blitz {row.id}: {cards[phase]}");
        }
    }
}
