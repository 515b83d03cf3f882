namespace Kit.Nodes.TextNodes;

/// <summary>The card action: the tarot card drawn in the spread and the key of its reading.</summary>
public sealed class ActionNode : BaseNode
{
    public string key = "";
    public SalonCards crad;

    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.action;
    public override IEnumerable<(string name, PortDirection direction)> ExpectedPorts() => InputOutput();
}
