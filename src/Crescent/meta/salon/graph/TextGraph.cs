using Kit.Nodes.TextNodes;

namespace Kit.Nodes;

/// <summary>
/// A seance's dialogue graph and the walk along it. The walk only moves forward: each successful
/// <see cref="NextNode"/> appends one node to the history and records the port used to leave the
/// previous one; a failed step changes nothing.
/// </summary>
public class TextGraph : NodeGraph
{
    public enum NodeType
    {
        start = 0, speech_client = 1, speech_self = 2, question = 3, action = 4, end = 5, narrator = 6,
        /// <summary>Only list records of an answered question carry it; no node has it.</summary>
        question_selected = 7,
    }

    /// <summary>Every node returned by <see cref="NextNode"/>, in order; none before the first step.</summary>
    public BaseNode[]? node_history;
    /// <summary>The port used to leave each node: -1 for a single-output node, the answer for a question.</summary>
    public Dictionary<BaseNode, int>? port_dic;
    public BaseNode? cur_node;

    public bool NextNode(out BaseNode? node, out bool is_end_node, int port_index)
    {
        node = null;
        is_end_node = true;
        if (cur_node == null)
        {
            if (!TryGetStartNode(out var start) || start == null) return false;
            node_history = [start];
            port_dic = new Dictionary<BaseNode, int>(ReferenceEqualityComparer.Instance) { [start] = -1 };
            cur_node = start;
            node = start;
            is_end_node = !TryGetOutputNode(start, -1, out _);
            return true;
        }
        switch (cur_node.GetNodeType())
        {
            case NodeType.start:
            case NodeType.speech_client:
            case NodeType.speech_self:
            case NodeType.action:
            case NodeType.narrator:
            {
                if (!TryGetOutputNode(cur_node, -1, out var next) || next == null) return false;
                Advance(-1, next);
                node = next;
                is_end_node = !TryGetOutputNode(next, -1, out _);
                return true;
            }
            case NodeType.question:
            {
                if (!TryGetOutputNode(cur_node, port_index, out var next) || next == null) return false;
                Advance(port_index, next);
                node = next;
                is_end_node = false;
                return true;
            }
            default:
                return false;
        }
    }

    /// <summary>
    /// Whether the conversation has nothing more to show: the walk stands on the end, or on a line that leads
    /// nowhere or only to the end. A question is never over, its answers lead on.
    /// </summary>
    public bool IsOver()
    {
        if (cur_node == null) return false;
        switch (cur_node.GetNodeType())
        {
            case NodeType.end:
                return true;
            case NodeType.question:
                return false;
            default:
                return !TryGetOutputNode(cur_node, -1, out var next) || next == null || next.GetNodeType() == NodeType.end;
        }
    }

    private void Advance(int port_index, BaseNode next)
    {
        port_dic![cur_node!] = port_index;
        cur_node = next;
        var history = node_history ?? [];
        Array.Resize(ref history, history.Length + 1);
        history[^1] = next;
        node_history = history;
    }

    /// <summary>The first node in list order that has an input port without a connection.</summary>
    public bool TryGetStartNode(out BaseNode? start)
    {
        start = null;
        foreach (var node in nodes)
        {
            if (node is not BaseNode baseNode) continue;
            foreach (var port in node.Inputs)
            {
                if (port.IsConnected) continue;
                start = baseNode;
                return true;
            }
        }
        return false;
    }

    /// <summary>The node reached through an answer port, or (negative index) through the first connected output.</summary>
    public bool TryGetOutputNode(Node node, int port_index, out BaseNode? next)
    {
        next = null;
        if (port_index < 0)
        {
            foreach (var port in node.Outputs)
                if (GetConnectionNode(port, out next)) return true;
            return false;
        }
        string portName = QuestionNode.AnswerPortName(port_index);
        var answer = node.GetPort(portName);
        if (answer != null) return GetConnectionNode(answer, out next);
        EngineLog.Error(string.Format("can't find port=[{0}], aweleble port={1}", portName, string.Join(",", node.Ports.Select(p => p.fieldName))));
        return false;
    }

    /// <summary>The dialogue node of the port's first connection that leads to one.</summary>
    public static bool GetConnectionNode(NodePort port, out BaseNode? node)
    {
        foreach (var far in port.Connections)
        {
            if (far?.node is BaseNode found)
            {
                node = found;
                return true;
            }
        }
        node = null;
        return false;
    }

    public BaseNode[]? GetNodeHistory() => node_history;

    public BaseNode[] GetNodes() => nodes.OfType<BaseNode>().ToArray();

    /// <summary>The port stored for a node that has been left; 0 for any other node.</summary>
    public int GetNodeHistoryPort(BaseNode node) => port_dic != null && port_dic.TryGetValue(node, out int port) ? port : 0;

    public new TextGraph Copy() => (TextGraph)base.Copy();

    protected override void OnCopied(IReadOnlyDictionary<Node, Node> map)
    {
        cur_node = cur_node == null ? null : (BaseNode)map[cur_node];
        node_history = node_history?.Select(n => (BaseNode)map[n]).ToArray();
        if (port_dic != null)
        {
            var ports = new Dictionary<BaseNode, int>(ReferenceEqualityComparer.Instance);
            foreach (var (n, p) in port_dic) ports[(BaseNode)map[n]] = p;
            port_dic = ports;
        }
    }
}
