namespace Kit.Nodes.TextNodes;

/// <summary>A line of the client, shown with the client's face.</summary>
public sealed class SpeechClientNode : BaseNode
{
    public string key = "";
    public SalonEmotion emotion;

    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.speech_client;
    public override IEnumerable<(string name, PortDirection direction)> ExpectedPorts() => InputOutput();
    public override object? GetValue(NodePort port) => key;
}
