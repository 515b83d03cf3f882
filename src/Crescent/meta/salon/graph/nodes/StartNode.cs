namespace Kit.Nodes.TextNodes;

/// <summary>A marker node without an input; it is never where a conversation starts.</summary>
public sealed class StartNode : BaseNode
{
    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.start;
}
