/*
 * Turns dialogue graph text into a TextGraph and back. Read works in two passes: ReadNode builds
 * each node with its data and ports and queues its connections as names, then Read resolves those
 * names once the nodes exist. Faults that leave a node unusable end the read with null; smaller
 * ones add a line to the problem list and reading goes on. Text, Int and Enum check a value's kind
 * first and fall back to an empty string, zero or the default. Write uses the same field and type
 * names, so a change on one side needs the same change on the other.
 */
using System.Text;
using System.Text.Json;
using Kit.Nodes.TextNodes;

namespace Kit.Nodes;

/// <summary>
/// The dialogue graph file: a JSON object with "nodes", an ordered list. Each node has a "name"
/// unique in the graph, a "type" (a <see cref="TextGraph.NodeType"/> name), the data fields of its
/// class and its "ports" in port order; each port has a "name", a "direction" ("input" or "output")
/// and its "connections", each naming a "node" and a "port". A connection may be listed on one end
/// or on both. A file that is no JSON object, a node or an answer that is no object, a node of no known
/// type or a repeated node name gives no graph; smaller faults (an unknown enum name, a connection to
/// nothing, a port or a connection that is no object) are reported and mended. Every value's kind is
/// checked before it is read, so no file makes the reader throw.
/// </summary>
public static class TextGraphJson
{
    /// <summary>
    /// Problems are appended to the caller's list, which is not cleared. It can gain entries even
    /// when a graph is returned, so only a null result means the read failed.
    /// </summary>
    public static TextGraph? Read(string text, List<string>? problems = null)
    {
        problems ??= new List<string>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            problems.Add("not a JSON file: " + e.Message);
            return null;
        }
        using (doc)
        {
            // TryGetProperty throws on an element that is not an object, so the order of these
            // tests matters.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("nodes", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                problems.Add("no \"nodes\" list");
                return null;
            }
            var graph = new TextGraph();
            // Connections wait here as names because a node may point to one that comes later in
            // the list.
            var links = new List<(NodePort from, string node, string port)>();
            int index = 0;
            foreach (var item in list.EnumerateArray())
            {
                var node = ReadNode(item, index++, problems, links);
                // One unusable node gives up the whole graph; the nodes after it are not looked
                // at, so their problems are not reported.
                if (node == null) return null;
                // Connections find their node by name, so a repeated name would make them
                // ambiguous. A generated name such as "#2" can clash with a written one too.
                if (graph.FindNode(node.name) != null)
                {
                    problems.Add($"node {node.name}: the name is used twice");
                    return null;
                }
                graph.AddNode(node);
            }
            foreach (var (from, nodeName, portName) in links)
            {
                var far = graph.FindNode(nodeName)?.GetPort(portName);
                if (far == null)
                {
                    problems.Add($"node {from.node.name} port {from.fieldName}: no port {portName} on node {nodeName}");
                    from.AddDanglingConnection();
                }
                else if (!from.Connect(far))
                    problems.Add($"node {from.node.name} port {from.fieldName}: cannot connect to {nodeName}.{portName} (same direction)");
            }
            return graph;
        }
    }

    private static BaseNode? ReadNode(JsonElement item, int index, List<string> problems, List<(NodePort, string, string)> links)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"node #{index} is no object");
            return null;
        }
        string name = Text(item, "name");
        // The index counts list entries from zero, named ones included, so a nameless third node
        // becomes "#2".
        if (name.Length == 0) name = "#" + index;
        string type = Text(item, "type");
        // Types must equal the enum member's name, case included. question_selected is a NodeType
        // as well but has no arm here, so a file that uses it is rejected as an unknown type.
        BaseNode? node = type switch
        {
            nameof(TextGraph.NodeType.start) => new StartNode(),
            nameof(TextGraph.NodeType.speech_client) => new SpeechClientNode { key = Text(item, "key"), emotion = Enum<SalonEmotion>(item, "emotion", name, problems) },
            nameof(TextGraph.NodeType.speech_self) => new SpeechSelfNode { key = Text(item, "key"), emotion = Enum<SalonEmotion>(item, "emotion", name, problems) },
            nameof(TextGraph.NodeType.narrator) => new NarratorNode { key = Text(item, "key") },
            nameof(TextGraph.NodeType.action) => new ActionNode { key = Text(item, "key"), crad = Enum<SalonCards>(item, "crad", name, problems) },
            nameof(TextGraph.NodeType.end) => new EndNode(),
            nameof(TextGraph.NodeType.question) => Answers(item, name, problems) is { } answers ? new QuestionNode { questions = answers } : null,
            _ => null,
        };
        if (node == null)
        {
            // A question is null only when Answers failed, and Answers has already reported why.
            if (type != nameof(TextGraph.NodeType.question)) problems.Add($"node {name}: unknown type \"{type}\"");
            return null;
        }
        node.name = name;
        // A ports array is taken as it stands, even when empty, and expected ports missing from it
        // are not added. Only a node without the array gets the ports of its class; for a question
        // these depend on its answers, so the data must be set before this point.
        if (item.TryGetProperty("ports", out var ports) && ports.ValueKind == JsonValueKind.Array)
        {
            foreach (var p in ports.EnumerateArray())
            {
                string portName = Text(p, "name");
                string dir = Text(p, "direction");
                // Text gives an empty string for an entry that is no object, so such a port is
                // dropped here, before the TryGetProperty below could throw on it.
                if (portName.Length == 0 || (dir != "input" && dir != "output"))
                {
                    problems.Add($"node {name}: a port needs a name and the direction input or output");
                    continue;
                }
                var port = node.AddPort(portName, dir == "input" ? PortDirection.Input : PortDirection.Output);
                if (!p.TryGetProperty("connections", out var conns) || conns.ValueKind != JsonValueKind.Array) continue;
                // A malformed connection is queued with empty names and reported later, when Read
                // finds no target for it.
                foreach (var c in conns.EnumerateArray()) links.Add((port, Text(c, "node"), Text(c, "port")));
            }
        }
        else node.CreateExpectedPorts();
        return node;
    }

    /// <summary>A question's answers; none (with the problem) when one of them is no object.</summary>
    private static QuestionData[]? Answers(JsonElement item, string name, List<string> problems)
    {
        // A missing list counts as a question without answers, not as a fault.
        if (!item.TryGetProperty("questions", out var list) || list.ValueKind != JsonValueKind.Array) return [];
        var answers = new List<QuestionData>();
        foreach (var a in list.EnumerateArray())
        {
            if (a.ValueKind != JsonValueKind.Object)
            {
                // The message counts answers from 1: with two already read, the bad one is answer
                // 3.
                problems.Add($"node {name}: answer {answers.Count + 1} is no object");
                return null;
            }
            answers.Add(new QuestionData
            {
                key = Text(a, "key"),
                item_pay = Enum<PlayerItemType>(a, "item_pay", name, problems),
                count_pay = Int(a, "count_pay"),
                item_reward = Enum<PlayerItemType>(a, "item_reward", name, problems),
                count_reward = Int(a, "count_reward"),
            });
        }
        return answers.ToArray();
    }

    /// <summary>
    /// Names, types and keys are trimmed, so " end " still matches end. A missing field or a value
    /// of another kind gives an empty string without a report.
    /// </summary>
    private static string Text(JsonElement e, string field) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? (v.GetString() ?? "").Trim() : "";

    /// <summary>
    /// A missing count, a fraction such as 2.5 or a number outside the int range gives 0 without a
    /// report.
    /// </summary>
    private static int Int(JsonElement e, string field) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : 0;

    /// <summary>
    /// Accepts a member's name, case included, or its number. A missing field gives the default
    /// silently; an undefined value gives the default and a problem.
    /// </summary>
    private static T Enum<T>(JsonElement e, string field, string node, List<string> problems) where T : struct, Enum
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(field, out var v)) return default;
        // TryParse also takes digits that belong to no member, so "999" can parse; IsDefined is
        // what turns it down.
        if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(v.GetString(), false, out var named) && System.Enum.IsDefined(named)) return named;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && System.Enum.IsDefined(typeof(T), n)) return (T)(object)n;
        problems.Add($"node {node}: {field} \"{v}\" is no {typeof(T).Name}");
        return default;
    }

    /// <summary>
    /// Builds the text in memory in the graph's node order. Entries that are not a BaseNode are
    /// skipped, since WriteNode needs a node type.
    /// </summary>
    public static string Write(TextGraph graph)
    {
        var buffer = new MemoryStream();
        // The relaxed encoder keeps non-ASCII letters readable instead of escaping them. The
        // writer has to be disposed before the buffer is read, because that flushes its last
        // bytes.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartArray("nodes");
            foreach (var node in graph.nodes.OfType<BaseNode>()) WriteNode(w, node);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static void WriteNode(Utf8JsonWriter w, BaseNode node)
    {
        w.WriteStartObject();
        w.WriteString("name", node.name);
        w.WriteString("type", node.GetNodeType().ToString());
        // Start and end nodes match no case: they have no data fields beyond name, type and ports.
        switch (node)
        {
            case SpeechClientNode s:
                w.WriteString("key", s.key);
                w.WriteString("emotion", s.emotion.ToString());
                break;
            case SpeechSelfNode s:
                w.WriteString("key", s.key);
                // ReadNode gives the enum's default for a missing emotion, so leaving none out
                // relies on none being that default.
                if (s.emotion != SalonEmotion.none) w.WriteString("emotion", s.emotion.ToString());
                break;
            case NarratorNode s:
                w.WriteString("key", s.key);
                break;
            case ActionNode a:
                w.WriteString("key", a.key);
                w.WriteString("crad", a.crad.ToString());
                break;
            case QuestionNode q:
                w.WriteStartArray("questions");
                foreach (var a in q.questions)
                {
                    w.WriteStartObject();
                    w.WriteString("key", a.key);
                    w.WriteString("item_pay", a.item_pay.ToString());
                    w.WriteNumber("count_pay", a.count_pay);
                    w.WriteString("item_reward", a.item_reward.ToString());
                    w.WriteNumber("count_reward", a.count_reward);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                break;
        }
        w.WriteStartArray("ports");
        // Port order survives a save, as ReadNode adds ports in the order they are listed.
        foreach (var port in node.Ports)
        {
            w.WriteStartObject();
            w.WriteString("name", port.fieldName);
            w.WriteString("direction", port.IsInput ? "input" : "output");
            w.WriteStartArray("connections");
            foreach (var far in port.Connections)
            {
                // Without a far port there is no name to write, so a dangling connection is
                // dropped on saving.
                if (far == null) continue;
                w.WriteStartObject();
                w.WriteString("node", far.node.name);
                w.WriteString("port", far.fieldName);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
