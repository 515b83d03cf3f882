/*
 * Closes a conversation: its one expected port is an input, so CreateExpectedPorts adds no way
 * onward.
 */
namespace Kit.Nodes.TextNodes;

/// <summary>The last node of a conversation.</summary>
public sealed class EndNode : BaseNode
{
    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.end;

    public override IEnumerable<(string name, PortDirection direction)> ExpectedPorts()
    {
        yield return (InputPort, PortDirection.Input);
    }
}
