namespace Kit.Nodes;

/// <summary>A node of a node graph: a name unique in its graph and an ordered list of named ports.</summary>
public abstract class Node
{
    private List<NodePort> _ports = new();

    public string name = "";
    public NodeGraph? graph;

    public IReadOnlyList<NodePort> Ports => _ports;
    public IEnumerable<NodePort> Inputs => _ports.Where(p => p.IsInput);
    public IEnumerable<NodePort> Outputs => _ports.Where(p => p.IsOutput);

    public NodePort? GetPort(string fieldName)
    {
        foreach (var port in _ports)
            if (port.fieldName == fieldName) return port;
        return null;
    }

    /// <summary>Adds a port at the end of the port order; a name already taken gives the existing port.</summary>
    public NodePort AddPort(string fieldName, PortDirection direction)
    {
        var port = GetPort(fieldName);
        if (port != null) return port;
        port = new NodePort(this, fieldName, direction);
        _ports.Add(port);
        return port;
    }

    /// <summary>The value a port hands on; none unless a node class says otherwise.</summary>
    public virtual object? GetValue(NodePort port) => null;

    /// <summary>Deep-copies the node's own data fields into a fresh copy (arrays of records and the like).</summary>
    protected virtual void OnCopied() { }

    /// <summary>A copy with the same fields and ports in the same order, but no connections yet.</summary>
    internal Node CopyUnconnected()
    {
        var copy = (Node)MemberwiseClone();
        copy.graph = null;
        copy._ports = new List<NodePort>(_ports.Count);
        foreach (var port in _ports) copy._ports.Add(new NodePort(copy, port.fieldName, port.direction));
        copy.OnCopied();
        return copy;
    }

    public override string ToString() => name.Length > 0 ? name : GetType().Name;
}
