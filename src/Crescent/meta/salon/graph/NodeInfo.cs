using Kit.Nodes;

/// <summary>One line of a seance chat list, made from a dialogue node.</summary>
public struct NodeInfo
{
    /// <summary>The prompt line that heads a question's answers; it has no text key.</summary>
    public bool is_select;
    public TextGraph.NodeType type;
    public SalonCards card_type;
    public PlayerItemType item_pay;
    public int count_pay;
    public PlayerItemType item_reward;
    public int count_reward;
    public string key;
    public SalonEmotion emotion;
    /// <summary>0-based number of the answer within its question.</summary>
    public int question_index;
    /// <summary>Seance phase in which an answered-question line was made.</summary>
    public int phase_index;
}
