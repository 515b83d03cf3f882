/*
 * Derives a question's ports from its answers: two answers give "input", "questions 0" and
 * "questions 1", in that order.
 */
namespace Kit.Nodes.TextNodes;

/// <summary>A question with its answers; answer i leaves through the port "questions i".</summary>
public sealed class QuestionNode : BaseNode
{
    public QuestionData[] questions = [];

    public static string AnswerPortName(int index) => string.Format("questions {0}", index);

    public override TextGraph.NodeType GetNodeType() => TextGraph.NodeType.question;

    public override IEnumerable<(string name, PortDirection direction)> ExpectedPorts()
    {
        yield return (InputPort, PortDirection.Input);
        for (int i = 0; i < questions.Length; i++) yield return (AnswerPortName(i), PortDirection.Output);
    }

    /// <summary>
    /// Gives this node its own array, so replacing an entry leaves the other node's array alone.
    /// </summary>
    protected override void OnCopied() => questions = (QuestionData[])questions.Clone();
}
