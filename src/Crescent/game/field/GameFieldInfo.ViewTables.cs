public partial class GameFieldInfo
{
    public lPoolInfoView<AddComboDeckCardView> add_deck_card_table = null!;
    public lPoolInfoView<ShowWildCardView> show_wild_card_table = null!;
    public lPoolInfoView<ShowPlusCardView> show_plus_card_table = null!;
    public lPoolInfoView<ShowJackpotCardView> show_jackpot_card_table = null!;
    public lPoolInfoView<GameCompleteView> complete_table = null!;
    public lPoolInfoView<CardUpDownChangeView> card_updown_change_table = null!;
    public lPoolInfoView<CardBombChangeCount> bomb_change_count_arr = null!;
    public lPoolInfoView<CardCurtainChangeOpen> curtain_change_open_arr = null!;
    public lPoolInfoView<CardTipsView> card_tips_table = null!;
    public lPoolInfoView<BackTipsView> back_tips_table = null!;
    public lPoolInfoView<BaloonTipsView> baloon_tips_table = null!;
    public lPoolInfoView<ArrowTipsView> arrow_tips_table = null!;
    public lPoolInfoView<BackTipsAlphaMove> back_alpha_tips_table = null!;
    public lPoolInfoView<TipsActWaitView> tips_act_wait_table = null!;
    public lPoolInfoView<TipsNoClickWaitView> tips_noclick_wait_table = null!;
    public lPoolInfoView<TipsTimerView> tips_card_timer_table = null!;
    public lPoolInfoView<BaloonTipsAnimationView> tips_anim_table = null!;
    public lPoolInfoView<BaloonTipsSleepAnimation> tips_sleep_anim_table = null!;
    public lPoolInfoView<BaloonTipsMoveView> baloon_tips_move_table = null!;
    public lPoolInfoView<MoveMoonBreakView> move_carrot_break_table = null!;
    public lPoolInfoView<MoveSunBreakView> move_rabbit_break_table = null!;
    public lPoolInfoView<ExtraAddMoveCardView> extra_addmove_table = null!;
    public lPoolInfoView<WildCardComboMove> wild_card_combo_table = null!;
    public lPoolInfoView<BotTapWait> bot_tap_wait_table = null!;
    public lPoolInfoView<MoveChipsBreakCard> move_chips_break_table = null!;
    public lPoolInfoView<MoveCoinsBreakCard> move_coins_break_table = null!;
    public lPoolInfoView<CoinsMoveComboView> coins_move_combo_table = null!;
    public lPoolInfoView<ChipsMoveComboView> chips_move_combo_table = null!;
    public lPoolInfoView<MoveDeckHandUndoView> move_deck_hand_undo_table = null!;
    public lPoolInfoView<StartJackpotShowView> start_jackpot_move_table = null!;
    public lPoolInfoView<ConsoleStarChainView> console_star_chain_table = null!;
    public lPoolInfoView<ConsolePerkChainView> console_perk_chain_table = null!;
    public lPoolInfoView<ConsoleUndoPerkChainView> console_perk_undo_chain_table = null!;
    public lPoolInfoView<ConsoleUndoPerkChainCountView> console_perk_undo_chain_count_table = null!;
    public lPoolInfoView<ComboNextUndoView> console_next_undo_table = null!;
    // tables cleared on every tap (and two the tips read), held by name so the clear needs no look-up by type
    private lPoolInfoView<ComboPointView> combo_point_table = null!;
    private lPoolInfoView<ComboPointUndoView> combo_point_undo_table = null!;
    private lPoolInfoView<ComboPerkView> combo_perk_table = null!;
    private lPoolInfoView<FlyComboSuitView> fly_combo_suit_table = null!;
    private lPoolInfoView<FlyComboPerkView> fly_combo_perk_table = null!;
    internal lPoolInfoView<ArrowTipsMoveView> arrow_tips_move_table = null!;
    internal lPoolInfoView<TipsBtnView> tips_btn_table = null!;
    private lPoolInfoView<EnableBoosterView> enable_booster_table = null!;

    // Records that only the board reads: the model, the editor and the tools never look them up
    // (no IsViewExists, IsViewTableEmpty, GetViewTable or named table), and no caller reads back what it
    // wrote into one. A headless model keeps none of them. A type read anywhere outside the board must
    // not stand here.
    private static readonly HashSet<Type> board_only_views =
    [
        // cards and modifiers as dealt
        typeof(WildCardView), typeof(JackpotCardView), typeof(PlusCardView),
        typeof(CardSunView), typeof(CardMoonView), typeof(CardSurpriceChanger), typeof(CorrectBottomView),
        typeof(CardIceModifierView), typeof(CardCoinsModifierView), typeof(CardChipsModifierView),
        typeof(CardCupsModifierView), typeof(CardWandsModifierView), typeof(CardSwordsModifierView),
        typeof(CardPentaclesModifierView), typeof(CardUpDownModifierView), typeof(CardColorIceModifierView),
        typeof(CardBombModifierView), typeof(CardCurtainModifierView), typeof(CardSuitIceModifierView),
        typeof(CardSuitIceChangeView), typeof(SetCardUpView), typeof(SetCardDepthView),
        // moves and turns
        typeof(MoveCardView), typeof(MoveHandView), typeof(MoveDeckHandView), typeof(WildCardMoveView),
        typeof(EmptyMoveView), typeof(CardChangeView), typeof(CardIceModifierBase2Move), typeof(CardBombModBreakView),
        typeof(MoveIceBreakCard), typeof(MoveColorIceBreakCard), typeof(MoveSuitIceBreakCard), typeof(MovePerkBreakCard),
        // combo, coin and panel effects
        typeof(ComboPointView), typeof(FlyComboSuitView), typeof(ComboNextView), typeof(CardCoinsView),
        typeof(ConsoleCoinsChainView), typeof(ConsoleChipsChainView), typeof(ConsoleChestAnimView),
        typeof(ConsoleCoinsChainSyncView), typeof(ConsoleStarChainSyncView), typeof(ConsoleChipsChainSyncView),
        typeof(UpdateBoosterLabelView), typeof(EnableBoosterView), typeof(EditorUpdateInfoView), typeof(BotCardTapView),
        // sound, vibration and analytics
        typeof(SoundEventView), typeof(VibrationEventView), typeof(CoinsAnalyticView), typeof(CardAnalyticView),
        typeof(ComboAnalyticView), typeof(ComboWildAnalyticView), typeof(UndoAnalyticView),
    ];

    /// <summary>Whether records of the type serve the board alone, so a headless model need not keep them.</summary>
    public static bool IsBoardOnlyView(Type type) => board_only_views.Contains(type);

    /// <summary>Every table the model, the board and the tools use, in the order the board walks them.</summary>
    private void RegisterTables()
    {
        AddViewTable<CardView>();
        AddViewTable<WildCardView>();
        AddViewTable<JackpotCardView>();
        AddViewTable<PlusCardView>();
        AddViewTable<CardMoonView>();
        AddViewTable<CardSunView>();
        AddViewTable<CardSurpriceChanger>();
        AddViewTable<CardChangeView>();
        AddViewTable<CardChangeDownView>();
        AddViewTable<EmptyMoveView>();
        AddViewTable<UndoCardEmptyMove>();
        AddViewTable<CardToPosHoverView>();
        AddViewTable<SetCardPosView>();
        AddViewTable<CardSelectView>();
        AddViewTable<CardSelectPosView>();
        AddViewTable<BoxSelectView>();
        AddViewTable<BoxSelectPosView>();
        AddViewTable<CardDisabledDepthView>();
        AddViewTable<MoveHandView>();
        AddViewTable<MoveDeckHandView>();
        AddViewTable<WildCardMoveView>();
        AddViewTable<MoveHandUndoView>();
        AddViewTable<FieldBoundsView>();
        AddViewTable<MoveCardView>();
        AddViewTable<GameBlurShow>();
        AddViewTable<GameBlurHide>();
        AddViewTable<MoveToScoreView>();
        AddViewTable<ConsoleCoinsChainView>();
        AddViewTable<ConsoleChipsChainView>();
        AddViewTable<ConsoleUndoStarChainView>();
        AddViewTable<ConsoleChestAnimView>();
        AddViewTable<ConsoleScoreChainView>();
        AddViewTable<CorrectBottomView>();
        combo_point_table = AddViewTable<ComboPointView>()!;
        combo_perk_table = AddViewTable<ComboPerkView>()!;
        AddViewTable<ComboNextView>();
        AddViewTable<AddJackpotComboView>();
        AddViewTable<ShowCombo>();
        fly_combo_suit_table = AddViewTable<FlyComboSuitView>()!;
        fly_combo_perk_table = AddViewTable<FlyComboPerkView>()!;
        AddViewTable<CoinsMoveComboWndView>();
        AddViewTable<EditorUpdateInfoView>();
        AddViewTable<CardIceModifierView>();
        AddViewTable<CardIceModifierBase2Move>();
        AddViewTable<CardSuitIceChangeView>();
        AddViewTable<CardChipsModifierView>();
        AddViewTable<CardCoinsModifierView>();
        AddViewTable<CardCupsModifierView>();
        AddViewTable<CardWandsModifierView>();
        AddViewTable<CardSwordsModifierView>();
        AddViewTable<CardPentaclesModifierView>();
        AddViewTable<CardUpDownModifierView>();
        AddViewTable<MoveIceBreakCard>();
        AddViewTable<MoveSuitIceBreakCard>();
        AddViewTable<CardColorIceModifierView>();
        AddViewTable<CardCurtainModifierView>();
        AddViewTable<CardSuitIceModifierView>();
        AddViewTable<MoveColorIceBreakCard>();
        AddViewTable<EditorModSuitColor>();
        AddViewTable<CardBombModifierView>();
        AddViewTable<MoveHandDeckUpDown>();
        AddViewTable<TipsCellsView>();
        AddViewTable<BaloonTipsHideView>();
        AddViewTable<CardTipsDepthMove>();
        AddViewTable<CardTipsDepthBackMove>();
        arrow_tips_move_table = AddViewTable<ArrowTipsMoveView>()!;
        AddViewTable<SetCardDepthView>();
        AddViewTable<CloseTipsBtnView>();
        AddViewTable<ShowNextTipsView>();
        AddViewTable<BaloonTipsWaitAndClose>();
        AddViewTable<CardBombModBreakView>();
        AddViewTable<CardFallView>();
        AddViewTable<ConsoleCoinsChainSyncView>();
        AddViewTable<ConsoleStarChainSyncView>();
        AddViewTable<ConsoleChipsChainSyncView>();
        AddViewTable<SoundLoopEventView>();
        AddViewTable<CardCoinsView>();
        AddViewTable<BaloonCloseTipsView>();
        AddViewTable<ComboPerkPointView>();
        AddViewTable<SetCardUpView>();
        AddViewTable<SetCardAlphaView>();
        AddViewTable<ConsoleBottomMoveToEndView>();
        AddViewTable<SoundEventView>();
        AddViewTable<VibrationEventView>();
        AddViewTable<ShowFieldMoveView>();
        AddViewTable<ShowDeckMoveView>();
        AddViewTable<MoveDestroyCardFromDeck>();
        AddViewTable<MoveDestroyCardToHandView>();
        AddViewTable<CardModUndoView>();
        AddViewTable<ConsoleCoinsChainUndoView>();
        AddViewTable<ConsoleChipsChainUndoView>();
        AddViewTable<MoveDestroyCardBack>();
        AddViewTable<CoinsMoveUndoWndView>();
        AddViewTable<ChipsMoveUndoWndView>();
        AddViewTable<CoinsMoveComboUndoView>();
        combo_point_undo_table = AddViewTable<ComboPointUndoView>()!;
        AddViewTable<FlyComboSuitUndoView>();
        AddViewTable<FlyComboPerkUndoView>();
        AddViewTable<CoinsAnalyticView>();
        AddViewTable<CardAnalyticView>();
        AddViewTable<ComboAnalyticView>();
        AddViewTable<ComboWildAnalyticView>();
        AddViewTable<UndoAnalyticView>();
        AddViewTable<BotCardTapView>();
        AddViewTable<UpdateBoosterLabelView>();
        add_deck_card_table = AddViewTable<AddComboDeckCardView>()!;
        show_wild_card_table = AddViewTable<ShowWildCardView>()!;
        show_plus_card_table = AddViewTable<ShowPlusCardView>()!;
        show_jackpot_card_table = AddViewTable<ShowJackpotCardView>()!;
        complete_table = AddViewTable<GameCompleteView>()!;
        card_updown_change_table = AddViewTable<CardUpDownChangeView>()!;
        bomb_change_count_arr = AddViewTable<CardBombChangeCount>()!;
        curtain_change_open_arr = AddViewTable<CardCurtainChangeOpen>()!;
        card_tips_table = AddViewTable<CardTipsView>()!;
        back_tips_table = AddViewTable<BackTipsView>()!;
        baloon_tips_table = AddViewTable<BaloonTipsView>()!;
        arrow_tips_table = AddViewTable<ArrowTipsView>()!;
        back_alpha_tips_table = AddViewTable<BackTipsAlphaMove>()!;
        tips_act_wait_table = AddViewTable<TipsActWaitView>()!;
        tips_noclick_wait_table = AddViewTable<TipsNoClickWaitView>()!;
        tips_card_timer_table = AddViewTable<TipsTimerView>()!;
        tips_anim_table = AddViewTable<BaloonTipsAnimationView>()!;
        tips_sleep_anim_table = AddViewTable<BaloonTipsSleepAnimation>()!;
        tips_btn_table = AddViewTable<TipsBtnView>()!;
        baloon_tips_move_table = AddViewTable<BaloonTipsMoveView>()!;
        move_carrot_break_table = AddViewTable<MoveMoonBreakView>()!;
        move_rabbit_break_table = AddViewTable<MoveSunBreakView>()!;
        extra_addmove_table = AddViewTable<ExtraAddMoveCardView>()!;
        wild_card_combo_table = AddViewTable<WildCardComboMove>()!;
        bot_tap_wait_table = AddViewTable<BotTapWait>()!;
        move_chips_break_table = AddViewTable<MoveChipsBreakCard>()!;
        AddViewTable<MovePerkBreakCard>();
        move_coins_break_table = AddViewTable<MoveCoinsBreakCard>()!;
        coins_move_combo_table = AddViewTable<CoinsMoveComboView>()!;
        chips_move_combo_table = AddViewTable<ChipsMoveComboView>()!;
        enable_booster_table = AddViewTable<EnableBoosterView>()!;
        move_deck_hand_undo_table = AddViewTable<MoveDeckHandUndoView>()!;
        start_jackpot_move_table = AddViewTable<StartJackpotShowView>()!;
        console_star_chain_table = AddViewTable<ConsoleStarChainView>()!;
        console_perk_chain_table = AddViewTable<ConsolePerkChainView>()!;
        console_perk_undo_chain_table = AddViewTable<ConsoleUndoPerkChainView>()!;
        console_perk_undo_chain_count_table = AddViewTable<ConsoleUndoPerkChainCountView>()!;
        console_next_undo_table = AddViewTable<ComboNextUndoView>()!;
    }
}
