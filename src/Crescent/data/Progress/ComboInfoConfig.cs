/// <summary>
/// Names the combo rewards and pairs one with a card count.
/// </summary>
public enum ComboType { none = 0, add_gold_200 = 1, add_card_2 = 2, add_wild_card = 3, add_jackpot = 4, star = 5 }

public struct ComboInfoConfig
{
    public ComboType type;
    public int card_count;
}
