/*
 * Checks how a dialogue graph is walked, copied, and written to and read from JSON. Several tests
 * start from the small branching graph of Fixture, built with Add, Link and Answer, and drive it
 * with the local Walk, which calls NextNode until it is refused or a question has no answer left
 * to take. The graph itself holds the state of a walk, cur_node and the history, so a test that
 * needs a fresh start builds or copies another graph. The loading tests pass text through
 * TextGraphJson or TextGraphAsset and compare the reported problems with fixed messages.
 */
using Crescent.Engine.Scene;
using Kit.Nodes;
using Kit.Nodes.TextNodes;

public class TextGraphTests
{
    private static T Add<T>(TextGraph g, string name, T node) where T : BaseNode
    {
        node.name = name;
        // Ports are made from the node as it stands, so a question must already hold its answers
        // here: three answers give questions 0 to questions 2. Link looks ports up by name and
        // needs them to exist.
        node.CreateExpectedPorts();
        return g.AddNode(node);
    }

    /// <summary>
    /// Connects to the target's input port, so a start node, which has none, cannot be a target. A
    /// refused connection fails here instead of showing up later as a wrong walk.
    /// </summary>
    private static void Link(BaseNode from, string port, BaseNode to) => Assert.True(from.GetPort(port)!.Connect(to.GetPort(BaseNode.InputPort)!));

    private static QuestionData Answer(string key, PlayerItemType pay = PlayerItemType.none, int count = 0) => new() { key = key, item_pay = pay, count_pay = count };

    /// <summary>
    /// S (a marker without input) feeds A; B is the first node with an open input. B, L, then Q with three answers:
    /// 0 to C and on to Q2, whose answers go nowhere; 1 to D and the end; 2 straight to the end.
    /// </summary>
    private static TextGraph Fixture()
    {
        var g = new TextGraph();
        var s = Add(g, "S", new StartNode());
        // The order of adding decides the start: S has no input and S takes A's, so B is the first
        // node with a free one. An open node added ahead of B would change the expected names.
        var a = Add(g, "A", new SpeechClientNode { key = "a", emotion = SalonEmotion.TANYA_IDLE });
        var b = Add(g, "B", new SpeechSelfNode { key = "b" });
        var l = Add(g, "L", new SpeechClientNode { key = "l", emotion = SalonEmotion.TANYA_SMILE });
        var q = Add(g, "Q", new QuestionNode { questions = [Answer("q0"), Answer("q1", PlayerItemType.cups, 2), Answer("q2")] });
        var c = Add(g, "C", new NarratorNode { key = "c" });
        var d = Add(g, "D", new SpeechClientNode { key = "d", emotion = SalonEmotion.TANYA_SAD });
        var e = Add(g, "E", new EndNode());
        var q2 = Add(g, "Q2", new QuestionNode { questions = [Answer("x"), Answer("y")] });
        Link(s, BaseNode.OutputPort, a);
        Link(b, BaseNode.OutputPort, l);
        Link(l, BaseNode.OutputPort, q);
        Link(q, QuestionNode.AnswerPortName(0), c);
        Link(q, QuestionNode.AnswerPortName(1), d);
        Link(q, QuestionNode.AnswerPortName(2), e);
        Link(c, BaseNode.OutputPort, q2);
        Link(d, BaseNode.OutputPort, e);
        return g;
    }

    /// <summary>
    /// Gives the visited names, a T or F per step for the end flag, and last, which is true when
    /// the walk paused at a question without a port to use and false when NextNode refused. Ports
    /// are spent at questions alone; other nodes are left with port 0.
    /// </summary>
    private static (string names, string ends, bool last) Walk(TextGraph g, params int[] ports)
    {
        var names = new List<string>();
        var ends = new List<char>();
        int step = 0;
        bool ok = true;
        while (ok)
        {
            int port = 0;
            // Before the first step cur_node is null, so that call uses port 0 and enters the
            // start node.
            if (g.cur_node is QuestionNode)
            {
                if (step >= ports.Length) break;
                port = ports[step++];
            }
            ok = g.NextNode(out var node, out bool end, port);
            if (!ok) break;
            names.Add(node!.name);
            ends.Add(end ? 'T' : 'F');
        }
        return (string.Join(" ", names), new string(ends.ToArray()), ok);
    }

    /// <summary>
    /// Q2 gets T because its answers lead nowhere. E gets T when reached from D, but F when reached
    /// straight from Q through port 2; there only the following call reports the end. The last row
    /// also answers Q2, and as that step is refused, its names and flags equal those of the first
    /// row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, "B L Q C Q2", "FFFFT")]
    [InlineData(new[] { 1 }, "B L Q D E", "FFFFT")]
    [InlineData(new[] { 2 }, "B L Q E", "FFFF")]
    [InlineData(new[] { 0, 0 }, "B L Q C Q2", "FFFFT")]
    public void TheWalkStartsAtTheFirstOpenInputAndFollowsTheAnswers(int[] answers, string names, string ends)
    {
        using var log = new LogCapture();
        var g = Fixture();
        var walk = Walk(g, answers);
        Assert.Equal(names, walk.names);
        Assert.Equal(ends, walk.ends);
        Assert.Equal(names.Split(' '), g.GetNodeHistory()!.Select(n => n.name));
        Assert.Empty(log.Errors);
        // past the end (or at a question whose answers lead nowhere) the walk stays where it is
        var last = g.cur_node;
        Assert.False(g.NextNode(out var none, out bool stillEnd, 0));
        Assert.Null(none);
        Assert.True(stillEnd);
        Assert.Same(last, g.cur_node);
    }

    [Fact]
    public void TheHistoryKeepsThePortUsedToLeaveEachNode()
    {
        var g = Fixture();
        Walk(g, 1);
        var history = g.GetNodeHistory()!;
        Assert.Equal(["B", "L", "Q", "D", "E"], history.Select(n => n.name));
        // B, L and D were left with port 0 passed in, yet record -1, as they are no questions. Q
        // records answer 1, and E reads 0 because no step has left it.
        Assert.Equal([-1, -1, 1, -1, 0], history.Select(g.GetNodeHistoryPort));

        g = Fixture();
        Assert.True(g.NextNode(out _, out _, 0));
        Assert.True(g.NextNode(out _, out _, 0));
        Assert.True(g.NextNode(out _, out _, 0));
        // The fourth step leaves Q by answer 1 and makes D current. D has not been left yet, so it
        // reads 0 here where the finished walk gave -1.
        Assert.True(g.NextNode(out _, out _, 1));
        Assert.Equal(["B", "L", "Q", "D"], g.GetNodeHistory()!.Select(n => n.name));
        Assert.Equal([-1, -1, 1, 0], g.GetNodeHistory()!.Select(g.GetNodeHistoryPort));
        // A node outside the history reads 0 too, so 0 alone does not tell a first answer from a
        // node never left.
        Assert.Equal(0, g.GetNodeHistoryPort(new StartNode()));
    }

    [Fact]
    public void AnAnswerWithoutAPortLogsEveryPortNameAndDoesNotMove()
    {
        using var log = new LogCapture();
        var g = Fixture();
        // Without ports the walk parks on Q, the first question.
        Walk(g);
        Assert.Equal("Q", g.cur_node!.name);
        Assert.False(g.NextNode(out var node, out bool end, 3));
        Assert.Null(node);
        Assert.True(end);
        // The spelling is part of the expected message. Q has its input and one port per answer, 0
        // to 2, so answer 3 is one past the last.
        Assert.Equal("can't find port=[questions 3], aweleble port=input,questions 0,questions 1,questions 2", Assert.Single(log.Errors));
        Assert.Equal("Q", g.cur_node!.name);
        // The refused step added nothing to B, L, Q, so a valid answer can still follow.
        Assert.Equal(3, g.GetNodeHistory()!.Length);
        Assert.True(g.NextNode(out node, out _, 2));
        Assert.Equal("E", node!.name);
    }

    [Fact]
    public void AGraphWithoutAnOpenInputHasNoStart()
    {
        var g = new TextGraph();
        var s = Add(g, "S", new StartNode());
        var a = Add(g, "A", new SpeechClientNode { key = "a" });
        var b = Add(g, "B", new EndNode());
        Link(s, BaseNode.OutputPort, a);
        Link(a, BaseNode.OutputPort, b);
        // A and B have connected inputs and S has none, which leaves no node to start at. The
        // history is then null, not empty.
        Assert.False(g.TryGetStartNode(out var start));
        Assert.Null(start);
        Assert.False(g.NextNode(out _, out bool end, 0));
        Assert.True(end);
        Assert.Null(g.GetNodeHistory());
    }

    [Fact]
    public void EveryNodeKindReportsItsTypeAndLineNodesHandOnTheirKey()
    {
        // The checks below index this array: 1 is the start node, 5 the action, 6 the end. A plain
        // BaseNode reports the same type as a start node.
        BaseNode[] nodes = [new BaseNode(), new StartNode(), new SpeechClientNode { key = "k1" }, new SpeechSelfNode { key = "k2" },
            new QuestionNode(), new ActionNode { key = "k3", crad = SalonCards.CARD_MOON }, new EndNode(), new NarratorNode { key = "k4" }];
        Assert.Equal(["start", "start", "speech_client", "speech_self", "question", "action", "end", "narrator"], nodes.Select(n => n.GetNodeType().ToString()));
        foreach (var n in nodes) n.CreateExpectedPorts();
        Assert.Equal(["k1", "k2", "k4"], nodes.OfType<BaseNode>().Where(n => n is SpeechClientNode or SpeechSelfNode or NarratorNode)
            .Select(n => n.GetValue(n.GetPort(BaseNode.OutputPort)!)));
        // The action node has a key as well, but hands out no value on its output port.
        Assert.Null(nodes[5].GetValue(nodes[5].GetPort(BaseNode.OutputPort)!));
        Assert.Equal(["input"], nodes[6].Ports.Select(p => p.fieldName));
        Assert.Equal(["output"], nodes[1].Ports.Select(p => p.fieldName));
        Assert.Equal(7, (int)TextGraph.NodeType.question_selected);
    }

    [Fact]
    public void ACopyIsIndependentOfTheAssetAndOfOtherCopies()
    {
        var asset = TextGraphAsset.FromResource(new TextAsset("fixture", TextGraphJson.Write(Fixture())))!;
        var one = asset.Copy();
        var two = asset.Copy();
        var q = (QuestionNode)one.FindNode("Q")!;
        // Both the edit and the walk touch this copy alone: the asset and the second copy must
        // keep 2 cups and a null cur_node.
        q.questions[1].item_pay = PlayerItemType.wands;
        q.questions[1].count_pay = 9;
        Walk(one, 1);
        foreach (var other in new[] { asset, two })
        {
            var original = (QuestionNode)other.FindNode("Q")!;
            Assert.Equal((PlayerItemType.cups, 2), (original.questions[1].item_pay, original.questions[1].count_pay));
            Assert.Null(other.cur_node);
        }
        // References inside a copy must stay inside it. A port still joined to a node of the asset
        // would lead a walk out of the copy and into shared nodes.
        Assert.All(one.GetNodeHistory()!, n => Assert.Same(one, n.graph));
        Assert.All(one.nodes.SelectMany(n => n.Ports).SelectMany(p => p.Connections), c => Assert.Contains(c!.node, one.nodes));
        Assert.Equal("B L Q D E", Walk(two, 1).names);
    }

    [Fact]
    public void AGraphFileReadsBackAsWrittenAndAConnectionNeedsOnlyOneEnd()
    {
        var g = TextGraphJson.Read(TextGraphJson.Write(Fixture()))!;
        Assert.Equal("B L Q D E", Walk(g, 1).names);
        var q = (QuestionNode)g.FindNode("Q")!;
        Assert.Equal((PlayerItemType.cups, 2, "q1"), (q.questions[1].item_pay, q.questions[1].count_pay, q.questions[1].key));
        Assert.Equal(SalonEmotion.TANYA_SAD, ((SpeechClientNode)g.FindNode("D")!).emotion);

        // Only a's output names the link; b's input lists none, and reading must still join both
        // ends.
        const string oneSided = """
            {"nodes":[
              {"name":"a","type":"narrator","key":"k","ports":[{"name":"input","direction":"input","connections":[]},
                {"name":"output","direction":"output","connections":[{"node":"b","port":"input"}]}]},
              {"name":"b","type":"end","ports":[{"name":"input","direction":"input","connections":[]}]}]}
            """;
        var problems = new List<string>();
        var small = TextGraphJson.Read(oneSided, problems)!;
        Assert.Empty(problems);
        Assert.True(small.FindNode("b")!.GetPort("input")!.IsConnected);
        Assert.Equal("a b", Walk(small).names);
    }

    /// <summary>
    /// Positions count differently in the messages: answers from 1, so the 7 in second place is
    /// answer 2, but nodes from 0, so the array in second place is node #1.
    /// </summary>
    [Theory]
    [InlineData("not json", "not a JSON file")]
    [InlineData("""{"nodes":[{"name":"a","type":"song"}]}""", "node a: unknown type \"song\"")]
    [InlineData("""{"nodes":[{"name":"a","type":"end"},{"name":"a","type":"end"}]}""", "node a: the name is used twice")]
    [InlineData("""{"nodes":[{"name":"q","type":"question","questions":[{"key":"k","count_pay":1},7]}]}""", "node q: answer 2 is no object")]
    [InlineData("""{"nodes":[{"name":"q","type":"question","questions":["k"]}]}""", "node q: answer 1 is no object")]
    [InlineData("""{"nodes":[{"name":"a","type":"end"},[1]]}""", "node #1 is no object")]
    public void AFileThatIsNoGraphGivesNoneAndLogsWhy(string text, string problem)
    {
        using var log = new LogCapture();
        Assert.Null(TextGraphAsset.FromResource(new TextAsset("broken", text)));
        Assert.Contains(log.Errors, e => e.StartsWith("graph broken: " + problem, StringComparison.Ordinal));
        Assert.Null(TextGraphAsset.FromResource(null));
    }

    [Fact]
    public void SmallFaultsAreMendedAndReported()
    {
        const string text = """
            {"nodes":[
              {"name":"a","type":"speech_client","key":"k","emotion":"NOBODY_IDLE","ports":[{"name":"input","direction":"input"},
                {"name":"output","direction":"output","connections":[{"node":"ghost","port":"input"}]}]}]}
            """;
        var problems = new List<string>();
        var g = TextGraphJson.Read(text, problems)!;
        // These faults do not reject the graph: the unknown emotion becomes none and the link to
        // the missing node is dropped.
        Assert.Equal(["node a: emotion \"NOBODY_IDLE\" is no SalonEmotion", "node a port output: no port input on node ghost"], problems);
        Assert.Equal(SalonEmotion.none, ((SpeechClientNode)g.nodes[0]).emotion);
        // With its only link gone, a is both start and end, so the first step already reports the
        // end.
        Assert.True(g.NextNode(out _, out bool end, 0));
        Assert.True(end);
    }
}
