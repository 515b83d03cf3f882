// The tables the model names, held by ViewTables
public partial class GameFieldInfo
{
    /// <summary>
    /// These names have no setter and read through to the view tables each time, so a table cannot
    /// be replaced from here, though its records can be added and removed. Init calls
    /// ClearViewTables, so do not hold on to a record from one field build to the next.
    /// </summary>
    public lPoolInfoView<AddComboDeckCardView> add_deck_card_table => views.add_deck_card_table;
    public lPoolInfoView<ShowWildCardView> show_wild_card_table => views.show_wild_card_table;
    public lPoolInfoView<ShowPlusCardView> show_plus_card_table => views.show_plus_card_table;
    public lPoolInfoView<ShowJackpotCardView> show_jackpot_card_table => views.show_jackpot_card_table;
    public lPoolInfoView<GameCompleteView> complete_table => views.complete_table;
    public lPoolInfoView<CardUpDownChangeView> card_updown_change_table => views.card_updown_change_table;
    /// <summary>
    /// The arr ending marks no other kind of storage: this is a pooled view table like its
    /// neighbours, and the same add, remove and clear calls apply to it.
    /// </summary>
    public lPoolInfoView<CardBombChangeCount> bomb_change_count_arr => views.bomb_change_count_arr;
    public lPoolInfoView<CardCurtainChangeOpen> curtain_change_open_arr => views.curtain_change_open_arr;
    public lPoolInfoView<CardTipsView> card_tips_table => views.card_tips_table;
    public lPoolInfoView<BackTipsView> back_tips_table => views.back_tips_table;
    public lPoolInfoView<BaloonTipsView> baloon_tips_table => views.baloon_tips_table;
    public lPoolInfoView<ArrowTipsView> arrow_tips_table => views.arrow_tips_table;
    public lPoolInfoView<BackTipsAlphaMove> back_alpha_tips_table => views.back_alpha_tips_table;
    public lPoolInfoView<TipsActWaitView> tips_act_wait_table => views.tips_act_wait_table;
    public lPoolInfoView<TipsNoClickWaitView> tips_noclick_wait_table => views.tips_noclick_wait_table;
    public lPoolInfoView<TipsTimerView> tips_card_timer_table => views.tips_card_timer_table;
    public lPoolInfoView<BaloonTipsAnimationView> tips_anim_table => views.tips_anim_table;
    public lPoolInfoView<BaloonTipsSleepAnimation> tips_sleep_anim_table => views.tips_sleep_anim_table;
    public lPoolInfoView<BaloonTipsMoveView> baloon_tips_move_table => views.baloon_tips_move_table;
    /// <summary>
    /// The records are of type MoveMoonBreakView. Calls such as AddView choose a table by record
    /// type, so search for that type, not for this name, to find the code that fills it.
    /// </summary>
    public lPoolInfoView<MoveMoonBreakView> move_carrot_break_table => views.move_carrot_break_table;
    /// <summary>
    /// The same holds here, with MoveSunBreakView as the type to search for.
    /// </summary>
    public lPoolInfoView<MoveSunBreakView> move_rabbit_break_table => views.move_rabbit_break_table;
    public lPoolInfoView<ExtraAddMoveCardView> extra_addmove_table => views.extra_addmove_table;
    public lPoolInfoView<WildCardComboMove> wild_card_combo_table => views.wild_card_combo_table;
    public lPoolInfoView<BotTapWait> bot_tap_wait_table => views.bot_tap_wait_table;
    public lPoolInfoView<MoveChipsBreakCard> move_chips_break_table => views.move_chips_break_table;
    public lPoolInfoView<MoveCoinsBreakCard> move_coins_break_table => views.move_coins_break_table;
    public lPoolInfoView<CoinsMoveComboView> coins_move_combo_table => views.coins_move_combo_table;
    public lPoolInfoView<ChipsMoveComboView> chips_move_combo_table => views.chips_move_combo_table;
    public lPoolInfoView<MoveDeckHandUndoView> move_deck_hand_undo_table => views.move_deck_hand_undo_table;
    public lPoolInfoView<StartJackpotShowView> start_jackpot_move_table => views.start_jackpot_move_table;
    public lPoolInfoView<ConsoleStarChainView> console_star_chain_table => views.console_star_chain_table;
    public lPoolInfoView<ConsolePerkChainView> console_perk_chain_table => views.console_perk_chain_table;
    public lPoolInfoView<ConsoleUndoPerkChainView> console_perk_undo_chain_table => views.console_perk_undo_chain_table;
    /// <summary>
    /// Differs from the table above only by Count in both name and record type. The two record
    /// types do not convert to each other, so mixing up the tables shows at compile time.
    /// </summary>
    public lPoolInfoView<ConsoleUndoPerkChainCountView> console_perk_undo_chain_count_table => views.console_perk_undo_chain_count_table;
    public lPoolInfoView<ComboNextUndoView> console_next_undo_table => views.console_next_undo_table;
    /// <summary>
    /// Private, so only the code of this class can use the combo tables by name. Other classes have
    /// to go through the generic calls, such as GetViewTable with the record type.
    /// </summary>
    private lPoolInfoView<ComboPointView> combo_point_table => views.combo_point_table;
    private lPoolInfoView<ComboPointUndoView> combo_point_undo_table => views.combo_point_undo_table;
    private lPoolInfoView<ComboPerkView> combo_perk_table => views.combo_perk_table;
    private lPoolInfoView<FlyComboSuitView> fly_combo_suit_table => views.fly_combo_suit_table;
    private lPoolInfoView<FlyComboPerkView> fly_combo_perk_table => views.fly_combo_perk_table;
    /// <summary>
    /// Internal, so the other classes of this assembly can use the name as well.
    /// </summary>
    internal lPoolInfoView<ArrowTipsMoveView> arrow_tips_move_table => views.arrow_tips_move_table;
    internal lPoolInfoView<TipsBtnView> tips_btn_table => views.tips_btn_table;
    private lPoolInfoView<EnableBoosterView> enable_booster_table => views.enable_booster_table;

    /// <summary>
    /// Needs no model, since it judges the record type alone. The type can come from a key of
    /// table_view_dic or from GetViewTableInfo.
    /// </summary>
    public static bool IsBoardOnlyView(Type type) => ViewTables.IsBoardOnlyView(type);
}
