namespace Kit.Nodes.TextNodes;

/// <summary>A line of the narrator between the speakers.</summary>
public sealed class NarratorNode : BaseNode
{
    public string key = "";

    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.narrator;
    public override IEnumerable<(string name, PortDirection direction)> ExpectedPorts() => InputOutput();
    public override object? GetValue(NodePort port) => key;
}
