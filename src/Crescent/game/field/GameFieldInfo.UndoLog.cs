public partial class GameFieldInfo
{
    public enum CardActType { face_up = 0, to_hand = 1, destroy_from_field = 2, destroy_from_hand = 3 }

    public enum ComboActType { add_field_card = 0, reset_by_deck = 1 }

    public enum CardActModType { change = 0, destroy = 1 }

    public enum CoinsActType { chain = 0, coins_mod = 1, jekpot_card = 2, combo = 3 }

    /// <summary>
    /// Set on a model that never takes a move back (the bot's): the log then keeps only the records the model
    /// reads outside <see cref="CardPlayUndo"/>, a hand card destroyed (<see cref="IsLastMoveDestroyFromHandExists"/>,
    /// asked by <see cref="IsUndoPossible"/>); every other record is read by the take-back alone, which such a
    /// model refuses. The game plays the same. Off by default; set it before a level is built.
    /// </summary>
    public bool UndoLogOff { get; set; }

    public void AddCardActInfo(Cell card, CardActType type)
    {
        if (UndoLogOff && type != CardActType.destroy_from_hand) return;
        var info = AddUndo(user_act_card_info_table);
        info.move_index = user_move_index;
        info.card_id = card.card_id;
        info.card_type = card.card;
        info.suit_type = card.suit;
        info.card_place = card.place;
        info.act_type = type;
        info.user_total_field_card_count = user_total_field_card_count;
        info.is_up = !card.is_up;
    }

    public void AddModActInfo(Cell card, CardActModType type)
    {
        RemoveView<CardModUndoView>(card.card_id);
        if (UndoLogOff) return;
        var info = AddUndo(user_act_card_mod_info_table);
        info.move_index = user_move_index;
        info.card_id = card.card_id;
        info.card_type = card.card;
        info.suit_type = card.suit;
        info.modifier = card.modifier;
        info.modifier_suit = card.modifier_suit;
        info.modifier_suit_1 = card.modifier_suit_1;
        info.modifier_suit_2 = card.modifier_suit_2;
        info.modifier_suit_3 = card.modifier_suit_3;
        info.mod_act_type = type;
        info.mod_count = card.mod_count;
        info.is_open = card.is_open;
    }

    /// <summary>The combo state before the change; <paramref name="added"/> is the modifier the card appends, none for a draw.</summary>
    public void AddComboActInfo(int card_id, ComboActType type, ComboType combo_type, int combo_card_count, int combo_user_card_count,
        int combo_index, int combo_count, sPoolInfo<SuitType> suits, sPoolInfo<CardModifier> mods, CardModifier? added)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_combo_info_table);
        info.move_index = user_move_index;
        info.act_type = type;
        info.card_id = card_id;
        info.combo_type = combo_type;
        info.combo_card_count = combo_card_count;
        info.user_combo_card_count = combo_user_card_count;
        info.user_combo_index = combo_index;
        info.user_combo_count = combo_count;
        CopyList(suits, info.suit_arr);
        CopyList(mods, info.view_mod_arr);
        CopyList(mods, info.add_mod_arr);
        if (added.HasValue) info.add_mod_arr.AddItem(added.Value);
    }

    private static void CopyList<T>(sPoolInfo<T> from, sPoolInfo<T> to)
    {
        to.Clear();
        for (int i = 0; i < from.Count; i++) to.AddItem(from[i]);
    }

    public void AddCoinsActInfo(CoinsActType source, CoinsAnalyticView.CoinsType analytic, int count, int card_id)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_coins_info_table);
        info.move_index = user_move_index;
        info.count = count;
        info.card_id = card_id;
        info.coins_source_type = source;
        info.analytic_coins_type = analytic;
    }

    public void AddChipsActInfo(int card_id, int count)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_chips_info_table);
        info.move_index = user_move_index;
        info.count = count;
        info.card_id = card_id;
    }

    public void AddPlusCardActInfo(int combo_id, int from_card_id, int[] ids, PlusCardActType source)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_plus_card_info_table);
        info.move_index = user_move_index;
        info.combo_id = combo_id;
        info.from_card_id = from_card_id;
        // a copy of its own: the flight's array goes back to its pool when the flight lands
        if (info.create_card_id_arr.Length != ids.Length) info.create_card_id_arr = new int[ids.Length];
        Array.Copy(ids, info.create_card_id_arr, ids.Length);
        info.card_source_type = source;
    }

    public void AddWildCardActInfo(int from_card_id, int create_card_id, PlusCardActType source)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_plus_wild_info_table);
        info.move_index = user_move_index;
        info.from_card_id = from_card_id;
        info.create_card_id = create_card_id;
        info.card_source_type = source;
    }

    public void AddUserChainActInfo()
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_chain_info_table);
        info.move_index = user_move_index;
        info.user_chain_count = user_chain_count;
        info.user_real_chain_count = user_real_chain_count;
        info.user_chain_card_count = user_chain_card_count;
    }

    public void AddUserChainCardActInfo()
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_chain_card_info_table);
        info.move_index = user_move_index;
        info.user_chain_card_count = user_chain_card_count;
        info.chain_length = chain_length.Count > 0 ? chain_length[0] : -1;
        info.used_deck_card_count = used_deck_card_count;
        info.plan_count = chain_length.Count;
    }

    public void AddUserStarActInfo(int card_id, int star_count)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_star_info_table);
        info.move_index = user_move_index;
        info.card_id = card_id;
        info.star_count = star_count;
    }

    public void AddUserAdsExtraCount() => user_ads_plus_5_level_count += 1;

    public bool IsLastMoveDestroyFromHandExists()
    {
        var table = user_act_card_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index == user_move_index && info.act_type == CardActType.destroy_from_hand) return true;
        }
        return false;
    }

    /// <summary>Freezes the hand below its top card: boosters cannot be taken back.</summary>
    public void DisableGameUndo()
    {
        if (hand_card_arr.Count <= 1) return;
        disabled_hand_card_arr.Clear();
        for (int i = hand_card_arr.Count - 2; i >= 0; i--) disabled_hand_card_arr.AddItem(hand_card_arr[i]);
        EnableBoosterView(PlayerItemType.undo, false);
    }

    /// <summary><see cref="AddUndo{T}()"/> on a table already at hand, without the look-up by type.</summary>
    private static T AddUndo<T>(lPoolInfo<T> table) where T : class, new()
    {
        table.Changed = true;
        return table.AddItem();
    }
}
