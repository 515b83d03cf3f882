/// <summary>Outcome of a slot spin.</summary>
public enum SlotRewardType
{
    none = 0, coins1 = 1, coins2 = 2, undo = 3, plus = 4, free = 5, wild = 6, coins1_1 = 7, coins1_2 = 8, coins2_1 = 9, coins2_2 = 10,
}
