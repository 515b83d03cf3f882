namespace Kit.Nodes.TextNodes;

/// <summary>A line of the fortune teller.</summary>
public sealed class SpeechSelfNode : BaseNode
{
    public string key = "";
    /// <summary>Kept with the line; the seance does not show the fortune teller's face.</summary>
    public SalonEmotion emotion;

    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.speech_self;
    public override IEnumerable<(string name, PortDirection direction)> ExpectedPorts() => InputOutput();
    public override object? GetValue(NodePort port) => key;
}
