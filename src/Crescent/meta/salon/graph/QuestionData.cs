/// <summary>One answer of a question: its text key, the perk it costs (none = free) and what it grants when the seance completes.</summary>
public struct QuestionData
{
    public PlayerItemType item_pay;
    public int count_pay;
    public PlayerItemType item_reward;
    public int count_reward;
    public string key;
}
