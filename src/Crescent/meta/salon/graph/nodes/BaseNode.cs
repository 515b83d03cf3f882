namespace Kit.Nodes.TextNodes;

/// <summary>Base of every dialogue node. A node that does not say otherwise is a start node.</summary>
public class BaseNode : Node
{
    public const string InputPort = "input";
    public const string OutputPort = "output";

    /// <summary>The value type every port is declared with, so any output may feed any input.</summary>
    public sealed class Connection { }

    public virtual TextGraph.NodeType GetNodeType() => TextGraph.NodeType.start;

    /// <summary>The ports a node of this class has, in port order, with its current data.</summary>
    public virtual IEnumerable<(string name, PortDirection direction)> ExpectedPorts()
    {
        yield return (OutputPort, PortDirection.Output);
    }

    /// <summary>Adds the class's ports that are still missing.</summary>
    public void CreateExpectedPorts()
    {
        foreach (var (portName, direction) in ExpectedPorts()) AddPort(portName, direction);
    }

    protected static IEnumerable<(string, PortDirection)> InputOutput()
    {
        yield return (InputPort, PortDirection.Input);
        yield return (OutputPort, PortDirection.Output);
    }
}
