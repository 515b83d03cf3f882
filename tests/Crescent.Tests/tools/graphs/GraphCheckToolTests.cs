/*
 * Tests the graph-check and seance-walk tools on a small content folder. Seance builds a sound
 * conversation graph in memory, WriteContent saves it beside the tables and texts it refers to,
 * and Run starts a tool on that folder. A broken case must change the graph before WriteContent,
 * because the tools read only what was saved.
 */
using Kit.Nodes;
using Kit.Nodes.TextNodes;

public class GraphCheckToolTests
{
    /// <summary>
    /// The ports must exist before Link looks them up. A question has one port per answer, so its
    /// questions list has to be filled before the node is passed in here.
    /// </summary>
    private static T Add<T>(TextGraph g, string name, T node) where T : BaseNode
    {
        node.name = name;
        node.CreateExpectedPorts();
        return g.AddNode(node);
    }

    /// <summary>
    /// Runs from the named port of one node to the input of another. An unknown port name on the
    /// from side throws here, so a mistyped link can't quietly leave a graph unconnected.
    /// </summary>
    private static void Link(BaseNode from, string port, BaseNode to) => from.GetPort(port)!.Connect(to.GetPort(BaseNode.InputPort)!);

    /// <summary>The smallest whole seance: a greeting, the card, a lead-in, the main question, a farewell, the end.</summary>
    private static TextGraph Seance()
    {
        var g = new TextGraph();
        var hello = Add(g, "hello", new SpeechClientNode { key = "t_hello", emotion = SalonEmotion.TANYA_IDLE });
        var card = Add(g, "card", new ActionNode { key = "t_card", crad = SalonCards.CARD_SUN });
        var lead = Add(g, "lead", new SpeechSelfNode { key = "t_lead" });
        // The second answer costs one cups, which gives the walk a price to print and the coins
        // case something to change.
        var main = Add(g, "main", new QuestionNode
        {
            questions = [new() { key = "t_a0" }, new() { key = "t_a1", item_pay = PlayerItemType.cups, count_pay = 1 }],
        });
        var bye = Add(g, "bye", new SpeechClientNode { key = "t_bye", emotion = SalonEmotion.TANYA_SMILE });
        var end = Add(g, "end", new EndNode());
        Link(hello, BaseNode.OutputPort, card);
        Link(card, BaseNode.OutputPort, lead);
        Link(lead, BaseNode.OutputPort, main);
        Link(main, QuestionNode.AnswerPortName(0), bye);
        // Both answers meet in the same farewell, so one input port holds two links and either
        // choice reaches the end.
        Link(main, QuestionNode.AnswerPortName(1), bye);
        Link(bye, BaseNode.OutputPort, end);
        return g;
    }

    /// <summary>
    /// missingRu names the one key whose RU column is left blank; its EN text stays, so the key
    /// itself is still known.
    /// </summary>
    private static void WriteContent(string root, TextGraph graph, string missingRu = "")
    {
        Directory.CreateDirectory(Path.Combine(root, "Twine"));
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        Directory.CreateDirectory(Path.Combine(root, "Localization"));
        // The file name must match seancename in row 1 of the table written below, as that is how
        // a seance finds its graph.
        File.WriteAllText(Path.Combine(root, "Twine", "tanya_x.json"), TextGraphJson.Write(graph));
        // t_more isn't used by Seance; it is there so that the extra node some cases add doesn't
        // bring a missing text as well.
        var keys = new[] { "TANYA", "seance_self_name", "t_hello", "t_card", "t_lead", "t_a0", "t_a1", "t_bye", "t_more" };
        File.WriteAllLines(Path.Combine(root, "Localization", "Localization.csv"),
            new[] { "KEY,EN,RU" }.Concat(keys.Select(k => $"{k},{k} en,{(k == missingRu ? "" : k + " ru")}")));
        // Row 2 is a blitz with no seance name. The sound content passes with it, so such a row
        // needs no graph.
        File.WriteAllText(Path.Combine(root, "Tables", "SalonSeance.csv"),
            "id,type,persname,seancename\n1,seance,TANYA,tanya_x\n2,blitz,BEATRIX,\n");
    }

    private static (int code, string output, string error) Run(string tool, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Any name but graph-check starts the walk, so a misspelt tool name wouldn't be noticed
        // here.
        int code = tool == "graph-check" ? GraphCheckTool.RunCommand(args, output, error) : SeanceWalkTool.RunCommand(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void AWholeSeancePasses()
    {
        using var dir = new TempDir();
        WriteContent(dir.Path, Seance());
        var (code, output, error) = Run("graph-check", "--content", dir.Path);
        Assert.True(code == 0, error);
        Assert.Contains("1 graphs, 0 faults", output);
    }

    /// <summary>
    /// The first value picks the change made in the switch, the second is a piece of the expected
    /// error. "two actions" appears twice because one broken graph yields a message for the whole
    /// graph and one for the node.
    /// </summary>
    [Theory]
    [InlineData("unconnected answer", "graph tanya_x node main: answer 1 (port questions 1) is not connected")]
    [InlineData("missing key", "graph tanya_x node lead: key t_lead has no RU text")]
    [InlineData("two actions", "graph tanya_x: has 2 action nodes; a seance draws exactly one card")]
    [InlineData("two actions", "graph tanya_x node card2: a second card action on the way")]
    [InlineData("no lead-in", "graph tanya_x node main: the main question needs a lead-in line after the card action")]
    [InlineData("dead end", "graph tanya_x node bye: the conversation stops here; it must run on to an end node")]
    [InlineData("loop", "graph tanya_x node lead: the conversation loops back to this node")]
    [InlineData("foreign face", "graph tanya_x node hello: emotion DANIEL_IDLE is not a face of TANYA")]
    [InlineData("paid in coins", "graph tanya_x node main: answer t_a1 costs coins; a paid answer costs a tarot suit")]
    [InlineData("orphan", "graph tanya_x node more: its input is not connected, so the conversation never reaches it")]
    public void ABrokenSeanceFailsWithTheGraphAndNodeNamed(string fault, string message)
    {
        var g = Seance();
        var main = (QuestionNode)g.FindNode("main")!;
        var bye = (BaseNode)g.FindNode("bye")!;
        string missingRu = "";
        // There is no default branch: a row with an unknown fault name leaves the graph sound, and
        // the test then fails on the exit code.
        switch (fault)
        {
            case "unconnected answer":
                main.GetPort(QuestionNode.AnswerPortName(1))!.ClearAll();
                break;
            case "missing key":
                missingRu = "t_lead";
                break;
            case "two actions":
                // Put between lead and main so that both card actions lie on one path. It reuses
                // t_card, so its text exists in both languages.
                var second = Add(g, "card2", new ActionNode { key = "t_card" });
                var lead = (BaseNode)g.FindNode("lead")!;
                lead.GetPort(BaseNode.OutputPort)!.ClearAll();
                Link(lead, BaseNode.OutputPort, second);
                Link(second, BaseNode.OutputPort, main);
                break;
            case "no lead-in":
                var card = (BaseNode)g.FindNode("card")!;
                card.GetPort(BaseNode.OutputPort)!.ClearAll();
                // The card now leads straight to main and also to lead. Keeping the second link
                // leaves the lead's input connected, so the fault is the direct way past it.
                Link(card, BaseNode.OutputPort, main);
                Link(card, BaseNode.OutputPort, (BaseNode)g.FindNode("lead")!);
                break;
            case "dead end":
                bye.GetPort(BaseNode.OutputPort)!.ClearAll();
                // Cutting bye would leave the end node with no input, so a spare narrator feeds
                // it. That narrator is itself unreachable and adds a fault of its own, which the
                // Contains check tolerates.
                Link(Add(g, "more", new NarratorNode { key = "t_more" }), BaseNode.OutputPort, (BaseNode)g.FindNode("end")!);
                break;
            case "loop":
                bye.GetPort(BaseNode.OutputPort)!.ClearAll();
                // Closes the circle lead, main, bye and back to lead, which is the node the
                // message names.
                Link(bye, BaseNode.OutputPort, (BaseNode)g.FindNode("lead")!);
                Link(Add(g, "more", new NarratorNode { key = "t_more" }), BaseNode.OutputPort, (BaseNode)g.FindNode("end")!);
                break;
            // The table row names TANYA for this seance, so a DANIEL face is wrong even though it
            // is a valid emotion value.
            case "foreign face":
                ((SpeechClientNode)g.FindNode("hello")!).emotion = SalonEmotion.DANIEL_IDLE;
                break;
            case "paid in coins":
                // The price stays at 1 and only its kind changes. The message names the answer by
                // its key, unlike the unconnected case, which gives its index.
                main.questions[1].item_pay = PlayerItemType.coins;
                break;
            case "orphan":
                // The end already has its link from bye, so the conversation stays whole and the
                // unreachable node is the only thing wrong.
                Link(Add(g, "more", new NarratorNode { key = "t_more" }), BaseNode.OutputPort, (BaseNode)g.FindNode("end")!);
                break;
        }
        using var dir = new TempDir();
        WriteContent(dir.Path, g, missingRu);
        var (code, _, error) = Run("graph-check", "--content", dir.Path);
        Assert.Equal(1, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void ASeanceRowWithoutItsGraphIsAFault()
    {
        using var dir = new TempDir();
        WriteContent(dir.Path, Seance());
        // Renaming keeps a valid graph in the folder while row 1 still asks for tanya_x, so the
        // fault lies in the reference and not in the graph.
        File.Move(Path.Combine(dir.Path, "Twine", "tanya_x.json"), Path.Combine(dir.Path, "Twine", "other.json"));
        var (code, _, error) = Run("graph-check", "--content", dir.Path);
        Assert.Equal(1, code);
        Assert.Contains("graph tanya_x: seance row 1 names a graph that does not exist", error);
    }

    [Fact]
    public void TheWalkPrintsTheConversationInTheChosenLanguageAlongTheAnswers()
    {
        using var dir = new TempDir();
        WriteContent(dir.Path, Seance());
        // Answers are chosen by index from 0 but printed from 1: --answers 1 picks t_a1, shown
        // below as 2) with the > mark.
        var (code, output, error) = Run("seance-walk", "tanya_x", "--answers", "1", "--lang", "RU", "--content", dir.Path);
        Assert.True(code == 0, error);
        string[] expected =
        [
            "== tanya_x: TANYA ru ==",
            "TANYA ru (idle): t_hello ru",
            "   [CARD_SUN] t_card ru",
            "seance_self_name ru: t_lead ru",
            "    1) t_a0 ru",
            "  > 2) t_a1 ru  [1 cups]",
            "TANYA ru (smile): t_bye ru",
            "== end ==",
        ];
        // Splitting on the line feed and trimming the carriage return makes the comparison hold on
        // every platform; blank lines are dropped.
        Assert.Equal(expected, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));

        (code, _, error) = Run("seance-walk", "tanya_x", "--answers", "5", "--content", dir.Path);
        Assert.Equal(1, code);
        // The question is counted from 1 along the walk and followed by its node name, while the
        // answer is quoted as given. Only indexes 0 and 1 exist here.
        Assert.Contains("question 1 (main) has no answer 5", error);
        Assert.Equal(1, Run("seance-walk", "nobody", "--content", dir.Path).code);
    }
}
