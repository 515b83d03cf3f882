public partial class GameFieldInfo
{
    /// <summary>
    /// The numbers are written out, so moving a member within the list does not change its value. A
    /// destroyed card has two members because its source, field or hand, is part of the act.
    /// </summary>
    public enum CardActType { face_up = 0, to_hand = 1, destroy_from_field = 2, destroy_from_hand = 3 }

    public enum ComboActType { add_field_card = 0, reset_by_deck = 1 }

    public enum CardActModType { change = 0, destroy = 1 }

    public enum CoinsActType { chain = 0, coins_mod = 1, jekpot_card = 2, combo = 3 }

    /// <summary>
    /// The record types differ, so the tables share one map as plain objects under their record
    /// type, and a reader has to cast. The map is read-only through this property, but the tables
    /// in it can still be changed.
    /// </summary>
    public IReadOnlyDictionary<Type, object> table_undo_dic => undo.Tables;
    /// <summary>
    /// Asks the log by record type on each read and keeps no reference here, so take the table into
    /// a local before a long loop.
    /// </summary>
    public lPoolInfo<UserActCardInfo> user_act_card_info_table => undo.GetUndoTable<UserActCardInfo>();
    public lPoolInfo<UserActComboInfo> user_act_combo_info_table => undo.GetUndoTable<UserActComboInfo>();
    public lPoolInfo<UserActStarInfo> user_act_star_info_table => undo.GetUndoTable<UserActStarInfo>();
    public lPoolInfo<UserActCoinsInfo> user_act_coins_info_table => undo.GetUndoTable<UserActCoinsInfo>();
    public lPoolInfo<UserActChipsInfo> user_act_chips_info_table => undo.GetUndoTable<UserActChipsInfo>();
    public lPoolInfo<UserActPlusCardInfo> user_act_plus_card_info_table => undo.GetUndoTable<UserActPlusCardInfo>();
    public lPoolInfo<UserActPlusWildCardInfo> user_act_plus_wild_info_table => undo.GetUndoTable<UserActPlusWildCardInfo>();
    public lPoolInfo<UserActChainCountInfo> user_act_chain_info_table => undo.GetUndoTable<UserActChainCountInfo>();
    public lPoolInfo<UserActChainCardCountInfo> user_act_chain_card_info_table => undo.GetUndoTable<UserActChainCardCountInfo>();
    public lPoolInfo<UserActModInfo> user_act_card_mod_info_table => undo.GetUndoTable<UserActModInfo>();

    /// <summary>
    /// Unlike GetUndoTable, this can return null, so a caller must check the result before using
    /// it.
    /// </summary>
    public lPoolInfo<T>? AddUndoTable<T>() where T : class, new() => undo.AddUndoTable<T>();
    public lPoolInfo<T> GetUndoTable<T>() where T : class, new() => undo.GetUndoTable<T>();
    public void ReserveUndoRecords(int cards) => undo.ReserveUndoRecords(cards);
    /// <summary>
    /// Takes no values: the caller receives the record and fills in its fields afterwards.
    /// </summary>
    public T AddUndo<T>() where T : class, new() => undo.AddUndo<T>();
    public void RemoveUndo<T>(T record) where T : class, new() => undo.RemoveUndo<T>(record);
    public void ClearUndoTable<T>() where T : class, new() => undo.ClearUndoTable<T>();
    public void ClearUndoTables() => undo.ClearUndoTables();

    public bool UndoLogOff { get => undo.UndoLogOff; set => undo.UndoLogOff = value; }
    public void AddCardActInfo(Cell card, CardActType type) => undo.AddCardActInfo(card, type);
    public void AddModActInfo(Cell card, CardActModType type) => undo.AddModActInfo(card, type);
    /// <summary>
    /// Four counts of type int stand in a row here, so two swapped arguments still compile; check
    /// their order at each call. A null added means that no modifier is given.
    /// </summary>
    public void AddComboActInfo(int card_id, ComboActType type, ComboType combo_type, int combo_card_count, int combo_user_card_count, int combo_index, int combo_count, sPoolInfo<SuitType> suits, sPoolInfo<CardModifier> mods, CardModifier? added)
        => undo.AddComboActInfo(card_id, type, combo_type, combo_card_count, combo_user_card_count, combo_index, combo_count, suits, mods, added);
    public void AddCoinsActInfo(CoinsActType source, CoinsAnalyticView.CoinsType analytic, int count, int card_id)
        => undo.AddCoinsActInfo(source, analytic, count, card_id);
    public void AddChipsActInfo(int card_id, int count) => undo.AddChipsActInfo(card_id, count);
    /// <summary>
    /// The ids array goes on as the same object, so a caller should not reuse it for other cards
    /// after the call.
    /// </summary>
    public void AddPlusCardActInfo(int combo_id, int from_card_id, int[] ids, PlusCardActType source)
        => undo.AddPlusCardActInfo(combo_id, from_card_id, ids, source);
    public void AddWildCardActInfo(int from_card_id, int create_card_id, PlusCardActType source)
        => undo.AddWildCardActInfo(from_card_id, create_card_id, source);
    public void AddUserChainActInfo() => undo.AddUserChainActInfo();
    public void AddUserChainCardActInfo() => undo.AddUserChainCardActInfo();
    public void AddUserStarActInfo(int card_id, int star_count) => undo.AddUserStarActInfo(card_id, star_count);
    public bool IsLastMoveDestroyFromHandExists() => undo.IsLastMoveDestroyFromHandExists();
    public void DisableGameUndo() => undo.DisableGameUndo();

    /// <summary>
    /// Changes the model's own counter and writes no undo record here. Init sets it back to 0
    /// through ResetCounters, so two calls after Init leave it at 2.
    /// </summary>
    public void AddUserAdsExtraCount() => user_ads_plus_5_level_count += 1;
}
