namespace Kit.Nodes;

/// <summary>
/// A named port of a node. A connection joins an output port to an input port and is listed on
/// both; a connection whose far end was never found is kept as a dangling entry (null).
/// </summary>
public sealed class NodePort
{
    private readonly List<NodePort?> _connections = new();

    internal NodePort(Node node, string fieldName, PortDirection direction)
    {
        this.node = node;
        this.fieldName = fieldName;
        this.direction = direction;
    }

    public readonly Node node;
    public readonly string fieldName;
    public readonly PortDirection direction;

    public bool IsInput => direction == PortDirection.Input;
    public bool IsOutput => direction == PortDirection.Output;
    public IReadOnlyList<NodePort?> Connections => _connections;
    public int ConnectionCount => _connections.Count;
    public bool IsConnected => _connections.Count > 0;

    /// <summary>Joins an output port to an input port, once; false when the directions do not fit.</summary>
    public bool Connect(NodePort other)
    {
        if (other == this || other.direction == direction) return false;
        if (!_connections.Contains(other)) _connections.Add(other);
        if (!other._connections.Contains(this)) other._connections.Add(this);
        return true;
    }

    /// <summary>Records a connection whose far end does not exist.</summary>
    public void AddDanglingConnection() => _connections.Add(null);

    /// <summary>Removes every connection of this port, on both ends.</summary>
    public void ClearAll()
    {
        foreach (var far in _connections) far?._connections.Remove(this);
        _connections.Clear();
    }

    internal void AddRaw(NodePort? port) => _connections.Add(port);

    public override string ToString() => fieldName;
}
