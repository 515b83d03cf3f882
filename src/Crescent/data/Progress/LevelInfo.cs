/// <summary>Which level the player plays next and with which table values. A value record: copied whole.</summary>
public struct LevelInfo
{
    public int loc_level_index;
    public int placement_index;
    /// <summary>
    /// Passes made over the placement rows, starting at 0. At a wrap GetLevelInfo already gives the
    /// next pass, for example 1 while the saved record still says 0.
    /// </summary>
    public int placement_cycle;
    public int level_start_count;
    public int end_placement_index;
    /// <summary>
    /// Stays -2 unless the level comes from the end placement table; then it is the row's
    /// parent_placement.
    /// </summary>
    public int end_placement_loc_index;
    public int select_level_index;
    public int level_type_index;
    public string level_table;
    public int level_table_id;
    public int extra_count;
    public int extra_id;
    public int fuu;
    public int level_num;
    public int jackpot_size;
    public int wild_count;
    public int coins_count;
    public int plus_count;
    public int chips_count;
    public int diff;
    /// <summary>
    /// Copies of this struct share the one array, so a changed element shows in each copy.
    /// </summary>
    public ComboInfoConfig[] combo_len;
    public int analytic_combo_len;
    public int level_data_length;
    public int selected_total_data_length;
    public int star_limit;
    public string level_type;
    /// <summary>
    /// GetLevelInfo only reports this; GetPlayerLevelInfo acts on it by changing the saved record.
    /// </summary>
    public bool reset_level_index;
    public bool change_level_index;
    public bool reset_level_type_index;
    /// <summary>
    /// False for a level named by its placement row and for a tutorial level, as neither should
    /// move a type index.
    /// </summary>
    public bool change_level_type_index;
    public int coins_jackpot_1;
    public int coins_jackpot_2;
    public int coins_jackpot_3;
    public int reward_level;
    public int coins_card_modifier;
    public int cost_level;
    public int card_extra1;
    public int card_extra2;
    public int card_extra3;
    public int wild;
    public int undo1;
    public int undo2;
    public int undo3;
    public int crescent;
    public int tips_field_modifier;
    public int game_type;
    public int level_plan;
    public bool is_tutorial_level;

    /// <summary>The values a placement row gives its level: star limit, bonus cards, crescents and the row's id.</summary>
    public void TakePlacementValues(CSVPlacementData row)
    {
        star_limit = row.star_limit;
        jackpot_size = row.jackpot;
        coins_count = row.coins;
        plus_count = row.cardplus;
        wild_count = row.wild;
        crescent = row.crescent;
        level_table_id = row.id;
    }
}
