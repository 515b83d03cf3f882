/// <summary>The player's items; stored as their integer value.</summary>
public enum PlayerItemType
{
    none = 0, wild = 1, undo = 2, free = 3, extra = 4, coins = 5, score = 6, star = 7, chips = 8, chips_premium = 9,
    reputation = 10, money = 11, cups = 12, wands = 13, sword = 14, pentacles = 15, crescent = 16,
}
