/// <summary>
/// The typed tables of view records that the board animates: one pooled table per record type, registered in the
/// order the board walks them and found by a number each record type gets once per process, the tables the model
/// names, and which tables were added to since the last clearing pass.
/// Invariant: each record type has exactly one table and a slot holds only its own type's table; every add marks
/// its table touched, and while none is marked every table is empty; on a headless model the board-only types
/// keep no records, an add handing out the type's one scratch record instead.
/// </summary>
internal sealed class ViewTables
{
    // the tables the model, the board and the tools name: each the registry's table of its record type
    public lPoolInfoView<AddComboDeckCardView> add_deck_card_table { get; private set; } = null!;
    public lPoolInfoView<ShowWildCardView> show_wild_card_table { get; private set; } = null!;
    public lPoolInfoView<ShowPlusCardView> show_plus_card_table { get; private set; } = null!;
    public lPoolInfoView<ShowJackpotCardView> show_jackpot_card_table { get; private set; } = null!;
    public lPoolInfoView<GameCompleteView> complete_table { get; private set; } = null!;
    public lPoolInfoView<CardUpDownChangeView> card_updown_change_table { get; private set; } = null!;
    public lPoolInfoView<CardBombChangeCount> bomb_change_count_arr { get; private set; } = null!;
    public lPoolInfoView<CardCurtainChangeOpen> curtain_change_open_arr { get; private set; } = null!;
    public lPoolInfoView<CardTipsView> card_tips_table { get; private set; } = null!;
    public lPoolInfoView<BackTipsView> back_tips_table { get; private set; } = null!;
    public lPoolInfoView<BaloonTipsView> baloon_tips_table { get; private set; } = null!;
    public lPoolInfoView<ArrowTipsView> arrow_tips_table { get; private set; } = null!;
    public lPoolInfoView<BackTipsAlphaMove> back_alpha_tips_table { get; private set; } = null!;
    public lPoolInfoView<TipsActWaitView> tips_act_wait_table { get; private set; } = null!;
    public lPoolInfoView<TipsNoClickWaitView> tips_noclick_wait_table { get; private set; } = null!;
    public lPoolInfoView<TipsTimerView> tips_card_timer_table { get; private set; } = null!;
    public lPoolInfoView<BaloonTipsAnimationView> tips_anim_table { get; private set; } = null!;
    public lPoolInfoView<BaloonTipsSleepAnimation> tips_sleep_anim_table { get; private set; } = null!;
    public lPoolInfoView<BaloonTipsMoveView> baloon_tips_move_table { get; private set; } = null!;
    public lPoolInfoView<MoveMoonBreakView> move_carrot_break_table { get; private set; } = null!;
    public lPoolInfoView<MoveSunBreakView> move_rabbit_break_table { get; private set; } = null!;
    public lPoolInfoView<ExtraAddMoveCardView> extra_addmove_table { get; private set; } = null!;
    public lPoolInfoView<WildCardComboMove> wild_card_combo_table { get; private set; } = null!;
    public lPoolInfoView<BotTapWait> bot_tap_wait_table { get; private set; } = null!;
    public lPoolInfoView<MoveChipsBreakCard> move_chips_break_table { get; private set; } = null!;
    public lPoolInfoView<MoveCoinsBreakCard> move_coins_break_table { get; private set; } = null!;
    public lPoolInfoView<CoinsMoveComboView> coins_move_combo_table { get; private set; } = null!;
    public lPoolInfoView<ChipsMoveComboView> chips_move_combo_table { get; private set; } = null!;
    public lPoolInfoView<MoveDeckHandUndoView> move_deck_hand_undo_table { get; private set; } = null!;
    public lPoolInfoView<StartJackpotShowView> start_jackpot_move_table { get; private set; } = null!;
    public lPoolInfoView<ConsoleStarChainView> console_star_chain_table { get; private set; } = null!;
    public lPoolInfoView<ConsolePerkChainView> console_perk_chain_table { get; private set; } = null!;
    public lPoolInfoView<ConsoleUndoPerkChainView> console_perk_undo_chain_table { get; private set; } = null!;
    public lPoolInfoView<ConsoleUndoPerkChainCountView> console_perk_undo_chain_count_table { get; private set; } = null!;
    public lPoolInfoView<ComboNextUndoView> console_next_undo_table { get; private set; } = null!;
    public lPoolInfoView<ComboPointView> combo_point_table { get; private set; } = null!;
    public lPoolInfoView<ComboPointUndoView> combo_point_undo_table { get; private set; } = null!;
    public lPoolInfoView<ComboPerkView> combo_perk_table { get; private set; } = null!;
    public lPoolInfoView<FlyComboSuitView> fly_combo_suit_table { get; private set; } = null!;
    public lPoolInfoView<FlyComboPerkView> fly_combo_perk_table { get; private set; } = null!;
    public lPoolInfoView<ArrowTipsMoveView> arrow_tips_move_table { get; private set; } = null!;
    public lPoolInfoView<TipsBtnView> tips_btn_table { get; private set; } = null!;
    public lPoolInfoView<EnableBoosterView> enable_booster_table { get; private set; } = null!;

    public ViewTables() => RegisterTables();

    public IReadOnlyDictionary<Type, object> Tables => table_view_dic;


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

    /// <summary>One registered view table, reachable without knowing its record type.</summary>
    private abstract class ViewTableEntry
    {
        public abstract object Table { get; }
        /// <summary>Empties the table; <paramref name="release"/> first tells each record to drop what the board bound to it.</summary>
        public abstract void ClearAll(bool release);
        public abstract void MarkChanged();
        public abstract void ClearViewsOf(int card_id);
        public abstract int Count { get; }
        public abstract Type RecordType { get; }
        public abstract void Reserve(int capacity);
    }

    private sealed class ViewTableEntry<T> : ViewTableEntry where T : BaseView, new()
    {
        public readonly lPoolInfoView<T> table = new();
        public override object Table => table;

        public override void ClearAll(bool release)
        {
            // most tables are empty on most steps
            if (table.Count == 0) return;
            if (release)
            {
                table.ClearViews();
                table.RemoveViews();
            }
            table.Clear();
        }

        public override void MarkChanged() => table.Changed = true;

        public override int Count => table.Count;

        public override Type RecordType => typeof(T);

        public override void Reserve(int capacity) => table.Reserve(capacity);

        public override void ClearViewsOf(int card_id)
        {
            for (int i = 0; i < table.Count; i++)
                if (table[i]!.card_id == card_id) table[i]!.OnClearView();
            for (int i = table.Count - 1; i >= 0; i--)
                if (table[i]!.card_id == card_id) table.RemoveItem(i);
        }
    }

    private readonly Dictionary<Type, object> table_view_dic = new();
    private readonly List<ViewTableEntry> view_entries = new();
    // the entries' tables by count alone: clearing skips the empty ones without a call
    private lPoolCount[] view_counts = [];

    public lPoolInfoView<T>? AddViewTable<T>() where T : BaseView, new()
    {
        if (table_view_dic.TryGetValue(typeof(T), out var existing)) return existing as lPoolInfoView<T>;
        var entry = new ViewTableEntry<T>();
        table_view_dic[typeof(T)] = entry.table;
        view_entries.Add(entry);
        Array.Resize(ref view_counts, view_entries.Count);
        view_counts[^1] = entry.table;
        if (view_entries.Count > touched_tables.Length * 64) Array.Resize(ref touched_tables, touched_tables.Length * 2);
        // a table registered with records in it, or filled some other way, is cleared by the next pass
        touched_tables[(view_entries.Count - 1) >> 6] |= 1UL << (view_entries.Count - 1);
        any_touched = true;
        return entry.table;
    }

    public lPoolInfoView<T> GetViewTable<T>() where T : BaseView, new()
    {
        CheckRead<T>();
        return Table<T>(ViewSlot<T>.Index);
    }

    private lPoolInfoView<T> Table<T>(int slot) where T : BaseView, new()
    {
        // a slot only ever holds its own record type's table, so the cast needs no type test
        var slots = view_slots;
        if ((uint)slot < (uint)slots.Length && slots[slot] is { } known)
            return System.Runtime.CompilerServices.Unsafe.As<lPoolInfoView<T>>(known);
        return FillSlot<T>(slot);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private lPoolInfoView<T> FillSlot<T>(int slot) where T : BaseView, new()
    {
        var table = table_view_dic.TryGetValue(typeof(T), out var found) && found is lPoolInfoView<T> typed
            ? typed
            : AddViewTable<T>()!;
        if (slot >= view_slots.Length)
        {
            Array.Resize(ref view_slots, Math.Max(slot + 1, view_slots.Length * 2));
            Array.Resize(ref slot_entries, view_slots.Length);
        }
        view_slots[slot] = table;
        slot_entries[slot] = IndexOfTable(table);
        return table;
    }

    // Each record type gets a number once per process; a model keeps its tables in an array by that number,
    // so adding a view costs no dictionary look-up.
    private static int view_slot_count;
    private object?[] view_slots = new object?[256];
    // the registration index of each slot's table, and which tables were added to since the last clear
    private int[] slot_entries = new int[256];
    private ulong[] touched_tables = new ulong[1];
    // Whether any bit of touched_tables is set. Only AddView fills a table and every add sets its table's bit, and
    // the clearing pass empties every table it finds touched, so while this is false every table is empty: the
    // pass and the emptiness checks answer from this one field without looking at a table.
    private bool any_touched;

    private int IndexOfTable(object table)
    {
        for (int i = 0; i < view_entries.Count; i++)
            if (ReferenceEquals(view_entries[i].Table, table)) return i;
        return -1;
    }

    private static class ViewSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref view_slot_count) - 1;
        public static readonly bool BoardOnly = IsBoardOnlyView(typeof(T));
    }

    /// <summary>
    /// Set on a model no board ever draws (the bot's): it keeps no records of the types only the board
    /// reads, and adding one hands back a scratch record of that type whose writes go nowhere. Every type
    /// the model or the tools read back is kept as before, so the game plays the same. Off by default;
    /// set it before a level is built.
    /// </summary>
    public bool Headless { get; set; }

    // one record per skipped type, by slot, handed out by every add of that type
    private BaseView?[] scratch_views = [];

    /// <summary>Whether records of the type are kept: false only for board-only types on a headless model.</summary>
    public bool KeepsView<T>() where T : BaseView, new() => !(Headless && ViewSlot<T>.BoardOnly);

    // taken in where the record type is known: the slot and whether the type is board-only are constants there,
    // so an add neither looks them up through the shared code's type context nor tests the type's kind
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public T AddView<T>(int card_id) where T : BaseView, new()
    {
        if (ViewSlot<T>.BoardOnly && Headless) return ScratchView<T>(ViewSlot<T>.Index, card_id);
        return KeptView<T>(ViewSlot<T>.Index, card_id);
    }

    private T ScratchView<T>(int slot, int card_id) where T : BaseView, new()
    {
        var scratch = scratch_views;
        var spare = (uint)slot < (uint)scratch.Length ? scratch[slot] : null;
        var record = spare != null ? System.Runtime.CompilerServices.Unsafe.As<T>(spare) : NewScratchView<T>(slot);
        record.card_id = card_id;
        return record;
    }

    private T KeptView<T>(int slot, int card_id) where T : BaseView, new()
    {
        var table = Table<T>(slot);
        int entry = slot_entries[slot];
        touched_tables[entry >> 6] |= 1UL << entry;
        any_touched = true;
        var view = table.AddItem();
        view.card_id = card_id;
        view.active = true;
        view.init = false;
        table.Changed = true;
        return view;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private T NewScratchView<T>(int slot) where T : BaseView, new()
    {
        if (slot >= scratch_views.Length) Array.Resize(ref scratch_views, Math.Max(slot + 1, view_slots.Length));
        var view = new T();
        scratch_views[slot] = view;
        return view;
    }

    // a skipped type read back would make a headless game differ from a drawn one
    [System.Diagnostics.Conditional("DEBUG")]
    public void CheckRead<T>() where T : BaseView, new()
    {
        if (Headless && ViewSlot<T>.BoardOnly)
            throw new InvalidOperationException($"a headless model keeps no {typeof(T).Name} records, yet they are read");
    }

    public bool IsViewExists<T>(int card_id) where T : BaseView, new()
    {
        CheckRead<T>();
        if (NoneTouched()) return false;
        var table = Table<T>(ViewSlot<T>.Index);
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) return true;
        return false;
    }

    public bool IsViewTableEmpty<T>() where T : BaseView, new()
    {
        CheckRead<T>();
        return NoneTouched() || Table<T>(ViewSlot<T>.Index).Count == 0;
    }

    /// <summary>True only while no table was added to since the last clearing pass, when every table is empty.</summary>
    public bool NoneTouched()
    {
        if (any_touched) return false;
        CheckAllCleared();
        return true;
    }

    public void RemoveView<T>(T view) where T : BaseView, new()
    {
        var table = Table<T>(ViewSlot<T>.Index);
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(table[i]!, view)) continue;
            RemoveAt(table, i);
            return;
        }
    }

    public void RemoveView<T>(int card_id) where T : BaseView, new()
    {
        var table = Table<T>(ViewSlot<T>.Index);
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i]!.card_id == card_id) RemoveAt(table, i);
    }

    public static void RemoveAt<T>(lPoolInfoView<T> table, int index) where T : BaseView, new()
    {
        var view = table[index]!;
        view.active = false;
        view.init = false;
        view.OnClearView();
        view.OnRemove();
        table.RemoveItem(index);
    }

    // most taps come without tips: a named table that is empty needs no clearing call
    public void ClearIfAny<T>(lPoolInfoView<T> table) where T : BaseView, new()
    {
        if (table.Count > 0) ClearViewTable<T>();
    }

    public void ClearViewTable<T>() where T : BaseView, new()
    {
        var table = Table<T>(ViewSlot<T>.Index);
        if (table.Count == 0) return;
        for (int i = 0; i < table.Count; i++)
        {
            var view = table[i]!;
            view.OnClearView();
            view.OnRemove();
            view.active = false;
            view.init = false;
        }
        table.Clear();
    }

    /// <summary>
    /// Clears every table, in registration order; only tables added to since the last clear can hold records.
    /// A headless model's records are only emptied out: the calls that let a record go (OnClearView, OnRemove)
    /// drop the scene objects, sprites and sounds the board bound to it and reset the board's own state, which
    /// no board ever set on such a model, and the flags they clear are set afresh by the add that hands the
    /// record out again, so they would change nothing the model or the tools read.
    /// </summary>
    public void ClearViewTables()
    {
        // most bot steps add no record a headless model keeps
        if (any_touched) ClearTouchedTables();
    }

    private void ClearTouchedTables()
    {
        any_touched = false;
        bool release = !Headless;
        var counts = view_counts;
        var touched = touched_tables;
        for (int w = 0; w < touched.Length; w++)
        {
            ulong bits = touched[w];
            touched[w] = 0;
            while (bits != 0)
            {
                int i = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                if (counts[i].Count != 0) view_entries[i].ClearAll(release);
            }
        }
        CheckAllCleared();
    }

    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckAllCleared()
    {
        for (int i = 0; i < view_counts.Length; i++)
            if (view_counts[i].Count != 0) throw new InvalidOperationException("view table filled past AddView: " + view_entries[i].RecordType.Name);
    }

    public void UpdateViewTables()
    {
        foreach (var entry in view_entries) entry.MarkChanged();
    }

    public void ClearViews(int card_id)
    {
        foreach (var entry in view_entries) entry.ClearViewsOf(card_id);
    }

    public void ClearViews(Cell card) => ClearViews(card.card_id);

    public int ViewTableCount => view_entries.Count;

    /// <summary>The record type and live record count of the table at a registration position.</summary>
    public (Type type, int count) GetViewTableInfo(int index) => (view_entries[index].RecordType, view_entries[index].Count);

    /// <summary>Makes at least <paramref name="each"/> records of every view table up front, for a drawn level.</summary>
    public void ReserveViewRecords(int each)
    {
        for (int i = 0; i < view_entries.Count; i++) view_entries[i].Reserve(each);
    }

    /// <summary>Whether the panel still has a switch of the booster to show.</summary>
    public bool IsBoosterEnableWait(PlayerItemType type)
    {
        CheckRead<EnableBoosterView>();
        var table = enable_booster_table;
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.booster_type == type) return true;
        return false;
    }

    /// <summary>Combo records a deck draw makes stale.</summary>
    public void ClearComboHintViews()
    {
        ClearIfAny(wild_card_combo_table);
        ClearIfAny(combo_point_table);
        ClearIfAny(combo_point_undo_table);
        ClearIfAny(combo_perk_table);
        ClearIfAny(fly_combo_suit_table);
        ClearIfAny(fly_combo_perk_table);
    }
}
