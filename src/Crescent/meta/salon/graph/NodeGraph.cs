namespace Kit.Nodes;

/// <summary>A graph of nodes in list order. A copy duplicates every node and points every connection at the duplicates.</summary>
public class NodeGraph
{
    public List<Node> nodes = new();

    public T AddNode<T>(T node) where T : Node
    {
        node.graph = this;
        nodes.Add(node);
        return node;
    }

    public Node? FindNode(string name)
    {
        foreach (var node in nodes)
            if (node.name == name) return node;
        return null;
    }

    /// <summary>An independent deep copy: changing a copy's nodes or walking it leaves this graph as it is.</summary>
    public virtual NodeGraph Copy()
    {
        var copy = (NodeGraph)MemberwiseClone();
        copy.nodes = new List<Node>(nodes.Count);
        var map = new Dictionary<Node, Node>(nodes.Count, ReferenceEqualityComparer.Instance);
        foreach (var node in nodes)
        {
            var twin = node.CopyUnconnected();
            twin.graph = copy;
            copy.nodes.Add(twin);
            map[node] = twin;
        }
        foreach (var node in nodes)
        {
            var twin = map[node];
            for (int i = 0; i < node.Ports.Count; i++)
                foreach (var far in node.Ports[i].Connections)
                    twin.Ports[i].AddRaw(far != null && map.TryGetValue(far.node, out var farTwin) ? farTwin.GetPort(far.fieldName) : null);
        }
        copy.OnCopied(map);
        return copy;
    }

    /// <summary>Lets a derived graph re-point its own references to nodes at their copies.</summary>
    protected virtual void OnCopied(IReadOnlyDictionary<Node, Node> map) { }
}
