public enum PlusCardActType { card = 0, combo = 1 }

public partial class GameFieldInfo
{
    public class UserActCardInfo
    {
        public int move_index;
        public int card_id;
        public CardType card_type;
        public SuitType suit_type;
        public StartCardPlace card_place;
        public CardActType act_type;
        public int user_total_field_card_count;
        public bool is_up;
    }

    /// <summary>The combo state before a card counted or a draw reset it; the lists are pooled and reused.</summary>
    public class UserActComboInfo
    {
        public int move_index;
        public ComboActType act_type;
        public int card_id;
        public ComboType combo_type;
        public int user_combo_card_count;
        public int combo_card_count;
        public int user_combo_index;
        public int user_combo_count;
        // sized for the longest combo up front: pooled records change places, so a first use must not grow them
        public readonly sPoolInfo<SuitType> suit_arr = new(16);
        public readonly sPoolInfo<CardModifier> view_mod_arr = new(16);
        public readonly sPoolInfo<CardModifier> add_mod_arr = new(16);
    }

    public class UserActStarInfo
    {
        public int card_id;
        public int move_index;
        public int star_count;
    }

    public class UserActCoinsInfo
    {
        public int move_index;
        public int count;
        public int card_id;
        public CoinsActType coins_source_type;
        public CoinsAnalyticView.CoinsType analytic_coins_type;
    }

    public class UserActChipsInfo
    {
        public int move_index;
        public int count;
        public int card_id;
    }

    public class UserActPlusCardInfo
    {
        public int move_index;
        public int combo_id;
        public int from_card_id;
        public int[] create_card_id_arr = [];
        public PlusCardActType card_source_type;
    }

    public class UserActPlusWildCardInfo
    {
        public int move_index;
        public int from_card_id;
        public int create_card_id;
        public PlusCardActType card_source_type;
    }

    public class UserActChainCountInfo
    {
        public int move_index;
        public int user_chain_count;
        public int user_real_chain_count;
        // a play can use a planned chain card too, and undo must give it back
        public int user_chain_card_count;
    }

    public class UserActChainCardCountInfo
    {
        public int move_index;
        public int user_chain_card_count;
        public int chain_length;
        public int used_deck_card_count;
        // plan entries before the draw: a draw that used up the plan made a new one, which undo takes away
        public int plan_count;
    }

    public class UserActModInfo
    {
        public int move_index;
        public int card_id;
        public CardType card_type;
        public SuitType suit_type;
        public CardModifier modifier;
        public SuitType modifier_suit;
        public SuitType modifier_suit_1;
        public SuitType modifier_suit_2;
        public SuitType modifier_suit_3;
        public CardActModType mod_act_type;
        public int mod_count;
        public bool is_open;
    }
}
