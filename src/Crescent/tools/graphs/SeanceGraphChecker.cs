/*
 * Checks one seance graph in two stages and returns its faults as a list. Check first examines
 * each node alone, its ports, text keys and answer prices, then walks the conversation depth first
 * from the start node to judge the order of its steps. The walk carries a Path struct, copied for
 * each branch, while the trail, the seen states and the reached nodes are shared by the whole
 * walk. Both stages report through the same callback, which drops repeats. Nothing is kept between
 * calls, so one checker can serve many graphs.
 */
using Kit.Nodes;
using Kit.Nodes.TextNodes;

/// <summary>
/// The checks a shipped seance graph must pass: ports as their node classes give them, every answer
/// connected, one start and every node reached from it, on every path the seance's shape (opening
/// lines, the one card action, a lead-in line, the main question, closing lines, an end node) without
/// loops, every text key present in every language, and client faces that belong to the client.
/// </summary>
public sealed class SeanceGraphChecker(LocalizationTexts texts, IReadOnlyList<string> languages)
{
    /// <summary>
    /// Node is empty for a fault of the graph as a whole, and ToString then leaves the node part
    /// out.
    /// </summary>
    public readonly record struct Fault(string Graph, string Node, string Message)
    {
        public override string ToString() => Node.Length > 0 ? $"graph {Graph} node {Node}: {Message}" : $"graph {Graph}: {Message}";
    }

    private static readonly PlayerItemType[] Perks = [PlayerItemType.cups, PlayerItemType.wands, PlayerItemType.sword, PlayerItemType.pentacles];

    /// <summary>The faults of one graph; persname (when known) is the client whose faces its lines may show.</summary>
    public List<Fault> Check(string graphName, TextGraph graph, string? persname)
    {
        var faults = new List<Fault>();
        void Add(Node? node, string message)
        {
            // Fault compares by value, so the same message for the same node name is kept once
            // even when several paths through the walk report it.
            var fault = new Fault(graphName, node?.name ?? "", message);
            if (!faults.Contains(fault)) faults.Add(fault);
        }

        foreach (var node in graph.nodes)
        {
            if (node is not BaseNode dialogue)
            {
                Add(node, "is no dialogue node");
                continue;
            }
            CheckPorts(dialogue, Add);
            CheckTexts(dialogue, persname, Add);
        }
        // Counted over the whole graph, so two action nodes on separate branches are a fault here
        // although no single path in Walk meets both.
        int actions = graph.nodes.Count(n => n is ActionNode);
        if (actions != 1) Add(null, $"has {actions} action nodes; a seance draws exactly one card");

        // Without a start there is nothing to walk, so only the faults found so far are returned.
        if (!graph.TryGetStartNode(out var start) || start == null)
        {
            Add(null, "no node has an open input, so the conversation has no start");
            return faults;
        }
        foreach (var node in graph.nodes)
            if (node != start && node.Inputs.Any(p => !p.IsConnected))
                Add(node, "its input is not connected, so the conversation never reaches it");
        var reached = new HashSet<Node>(ReferenceEqualityComparer.Instance);
        Walk(graph, start, new Path(), new List<Node>(), new HashSet<(Node, int)>(), reached, Add);
        // Nodes with an open input were reported just above and are left out here. What remains
        // is, for example, two nodes that connect only to each other: their inputs are all
        // connected, yet no path from the start leads to them.
        foreach (var node in graph.nodes)
            if (node is not StartNode && !reached.Contains(node) && node.Inputs.All(p => p.IsConnected))
                Add(node, "is not reached from the start");
        return faults;
    }

    private static void CheckPorts(BaseNode node, Action<Node?, string> add)
    {
        foreach (var (name, direction) in node.ExpectedPorts())
        {
            var port = node.GetPort(name);
            if (port == null) add(node, $"has no port {name}");
            else if (port.direction != direction) add(node, $"port {name} must be an {(direction == PortDirection.Input ? "input" : "output")}");
        }
        foreach (var port in node.Ports)
            if (port.Connections.Any(c => c == null)) add(node, $"port {port.fieldName} connects to a node that does not exist");
        if (node is QuestionNode q)
        {
            if (q.questions.Length == 0) add(node, "a question without answers");
            for (int i = 0; i < q.questions.Length; i++)
            {
                var port = node.GetPort(QuestionNode.AnswerPortName(i));
                // An answer whose port is missing is passed over; this fault is only for a port
                // that exists but leads nowhere.
                if (port != null && !TextGraph.GetConnectionNode(port, out _)) add(node, $"answer {i} (port {port.fieldName}) is not connected");
            }
        }
    }

    private void CheckTexts(BaseNode node, string? persname, Action<Node?, string> add)
    {
        switch (node)
        {
            case SpeechClientNode s:
                CheckKey(node, s.key, add);
                if (s.emotion == SalonEmotion.none) add(node, "a client line needs the client's face (emotion)");
                else if (persname != null && !s.emotion.ToString().StartsWith(persname + "_", StringComparison.Ordinal))
                    add(node, $"emotion {s.emotion} is not a face of {persname}");
                break;
            case SpeechSelfNode s:
                CheckKey(node, s.key, add);
                break;
            case NarratorNode s:
                CheckKey(node, s.key, add);
                break;
            case ActionNode a:
                CheckKey(node, a.key, add);
                break;
            case QuestionNode q:
                foreach (var answer in q.questions)
                {
                    CheckKey(node, answer.key, add);
                    // A free answer has no price to check. For a paid one the two checks below are
                    // independent, so a wrong item with amount 0 gives two faults.
                    if (answer.item_pay == PlayerItemType.none) continue;
                    if (Array.IndexOf(Perks, answer.item_pay) < 0) add(node, $"answer {answer.key} costs {answer.item_pay}; a paid answer costs a tarot suit");
                    if (answer.count_pay <= 0) add(node, $"answer {answer.key} costs {answer.item_pay} but no amount");
                }
                break;
        }
    }

    private void CheckKey(Node node, string key, Action<Node?, string> add)
    {
        // An empty key is reported once and not looked up, which would repeat the fault for each
        // language.
        if (string.IsNullOrEmpty(key))
        {
            add(node, "has no text key");
            return;
        }
        // Get returns null for an empty text as well as an absent key, so a blank cell in the
        // table counts as missing.
        foreach (var lang in languages)
            if (texts.Get(lang, key) == null) add(node, $"key {key} has no {lang} text");
    }

    /// <summary>Where a path stands in the seance's shape.</summary>
    private struct Path
    {
        public int opening_lines;
        public bool action;
        public int lead_in_lines;
        public bool main_question;
        public int closing_lines;

        /// <summary>
        /// Packs the path into five bits, keeping only whether each stage has happened, not how
        /// many lines it had. Two opening lines, the action and one lead-in line give 1 + 2 + 4 =
        /// 7, the same as with one opening line. As the rules in Walk test counts only against
        /// zero, equal states lead to equal faults.
        /// </summary>
        public readonly int State =>
            (opening_lines > 0 ? 1 : 0) | (action ? 2 : 0) | (lead_in_lines > 0 ? 4 : 0) | (main_question ? 8 : 0) | (closing_lines > 0 ? 16 : 0);
    }

    /// <summary>
    /// Follows every answer from the node. A node met again in the same shape state adds no new fault,
    /// so it is walked once per state.
    /// </summary>
    private static void Walk(TextGraph graph, BaseNode node, Path path, List<Node> trail, HashSet<(Node, int)> seen, HashSet<Node> reached, Action<Node?, string> add)
    {
        // Must come before the seen test: a loop that returns in an unchanged state would
        // otherwise be dropped there without a fault.
        if (trail.Contains(node))
        {
            add(node, "the conversation loops back to this node");
            return;
        }
        // The state is taken on entry, before this node changes the path. Returning here is before
        // the trail is extended, so there is nothing to remove.
        if (!seen.Add((node, path.State))) return;
        reached.Add(node);
        trail.Add(node);
        switch (node.GetNodeType())
        {
            case TextGraph.NodeType.action:
                if (path.action) add(node, "a second card action on the way");
                else if (path.opening_lines == 0) add(node, "the card action needs opening lines before it");
                path.action = true;
                break;
            // The first question after the action becomes the main one, even when its lead-in is
            // missing, so later lines count as closing lines. Questions before the action or after
            // the main one leave the path unchanged.
            case TextGraph.NodeType.question:
                if (path.action && !path.main_question)
                {
                    if (path.lead_in_lines == 0) add(node, "the main question needs a lead-in line after the card action");
                    path.main_question = true;
                }
                break;
            // Only the earliest missing stage is reported for a path.
            case TextGraph.NodeType.end:
                if (!path.action) add(node, "the conversation ends before the card action");
                else if (!path.main_question) add(node, "the conversation ends before the main question");
                else if (path.closing_lines == 0) add(node, "the conversation needs closing lines after the main question");
                break;
            default:
                // The stage reached decides which counter grows: line, action, line, question,
                // line ends with one opening, one lead-in and one closing line.
                if (!path.action) path.opening_lines++;
                else if (!path.main_question) path.lead_in_lines++;
                else path.closing_lines++;
                break;
        }
        if (node is QuestionNode q)
        {
            // Path is passed by value, so each answer continues from the shape at this question,
            // unaffected by its siblings. Unconnected answers are skipped, as CheckPorts reports
            // them.
            for (int i = 0; i < q.questions.Length; i++)
                if (q.GetPort(QuestionNode.AnswerPortName(i)) is { } port && TextGraph.GetConnectionNode(port, out var next) && next != null)
                    Walk(graph, next, path, trail, seen, reached, add);
        }
        else if (node is not EndNode)
        {
            if (graph.TryGetOutputNode(node, -1, out var next) && next != null) Walk(graph, next, path, trail, seen, reached, add);
            else add(node, "the conversation stops here; it must run on to an end node");
        }
        // Takes this node off again, so the trail holds only the current path. Two answers that
        // join at the same later line are therefore no loop.
        trail.RemoveAt(trail.Count - 1);
    }
}
