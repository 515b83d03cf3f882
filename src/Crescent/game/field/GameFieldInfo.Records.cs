public partial class GameFieldInfo
{
    /// <summary>The level configuration that the match manager builds for each level.</summary>
    public struct Config
    {
        /// <summary>
        /// Config is a struct: assigning or passing it copies the numbers and flags, but the copies
        /// still share the same perk_proportion_arr and combo_len arrays. A default instance has
        /// zeros, false flags and null arrays.
        /// </summary>
        public int score_card, score_add_card;
        public int coins_card, coins_add_card;
        public int coins_deck_card, coins_deck_card_add;
        public int coins_modifier;
        public int coins_level_reward;
        public int coins_combo_add_gold_200;
        public int coins_combo_jackpot_gold;
        public int coins_jackpot_1, coins_jackpot_2, coins_jackpot_3;
        /// <summary>
        /// Nullable, so an absent table is null and must be checked apart from an empty one.
        /// </summary>
        public PerkInfo[]? perk_proportion_arr;
        public bool combo_enabled;
        public bool star_combo_only;
        public bool wild_enabled, undo_enabled, extra_enabled;
        public bool undo_tips_enabled;
        public bool undo_tips_enabled_infinity;
        public bool extra_tips_enabled;
        public int total_level_extra;
        public bool bot_no_editor_view;
        public int jackpot_size;
        public int coins_count, wild_count, plus_count, chips_count;
        public int diff;
        public int star_limit;
        public ComboInfoConfig[]? combo_len;
        public int level_plan;
        public int fuu;
        public bool is_piggy_bank;
        public int start_index;
        public bool is_editor;

        public struct PerkInfo
        {
            public CardModifier mod;
            public int proportion;
        }
    }

    public class ComboInfo
    {
        public int id;
        public ComboType type;
        public int card_count;
    }

    public class CardWeigthInfo
    {
        public CardType card_type;
        public int weigth;
    }

    /// <summary>
    /// A value type: changing a copy taken from a pool does not change the pooled entry. A default
    /// instance holds a null card although the field type is not nullable.
    /// </summary>
    public struct CardDownDepthInfo
    {
        public int down_depth;
        public Cell card;
    }

    public struct ChangeCardData
    {
        public int card_id, card, suit, modifier;
    }

    public class BotCardWeigth
    {
        public Cell? card;
        public int weigth;
    }

    public class ErrorInfo
    {
        /// <summary>
        /// Starts empty rather than null, so a fresh record can be looped over and its message
        /// printed without checks.
        /// </summary>
        public int[] cards = [];
        public string msg = "";
    }

    public class CardConnection
    {
        public Cell? card;
        /// <summary>
        /// Both neighbour arrays start empty, so an unconnected card needs no null test; only card
        /// itself can be null.
        /// </summary>
        public Cell[] top_connections = [];
        public Cell[] bottom_connections = [];
    }
}
