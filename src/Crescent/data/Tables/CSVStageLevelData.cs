/// <summary>Prices and rewards in force from one player level on.</summary>
public class CSVStageLevelData
{
    /// <summary>
    /// Lowest player level of the row. With rows at 1 and 10, a player at level 7 is still under
    /// the row of 1.
    /// </summary>
    public int gs_level;
    public int stars;
    public int cost_level;
    public int card_extra1;
    public int card_extra2;
    public int card_extra3;
    public int wild;
    public int undo1;
    public int undo2;
    public int undo3;
    public int coins_card;
    public int reward_level;
    public int daily_bonus;
    public int jackpot_1;
    public int jackpot_2;
    public int jackpot_3;
    /// <summary>
    /// The six slot_coins fields end like the coins members of SlotRewardType, from coins1 to
    /// coins2_2, so keep the two sets in step.
    /// </summary>
    public int slot_coins1;
    public int slot_coins2;
    public int slot_coins1_1;
    public int slot_coins1_2;
    public int slot_coins2_1;
    public int slot_coins2_2;
    public int reward_video_store;
    public int blitz_answer1;
    public int blitz_answer2;
    public int blitz_answer3;
    public int blitz_lose_coins;
    public int free_coins;
}
