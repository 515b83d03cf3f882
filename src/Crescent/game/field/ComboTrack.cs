/*
 * Counts played field cards toward the level's current combo, pays the combo when the count
 * reaches its length and moves on to the next. AddCardCombo drives this: it logs the act, records
 * the card's suit and modifier, raises the count, adds the strip views and, on the filling card,
 * calls CompleteCombo. That pays by combo type, clears the count, advances the index and queues
 * the next combo's view. Coins, stars, perks, views, sounds and random numbers go through
 * GameFieldInfo. The remaining methods mostly fill timed view records, whose running clocks start
 * at zero.
 */
using System.Numerics;

/// <summary>
/// The combo track: the field cards played since the last draw counted against the level's current combo, the
/// combo's reward when the count fills it, and the combo, coin, chip and tarot panel records.
/// Invariant: the current combo is the level's combo at the combo index, which wraps to the first past the last (the
/// empty combo when the level has none); the suit and modifier tables hold one entry per card counted, emptied
/// whenever the count is reset.
/// </summary>
internal sealed class ComboTrack
{
    private readonly GameFieldInfo f;

    private readonly lPoolInfo<GameFieldInfo.ComboInfo> combo_arr = new();
    private readonly sPoolInfo<SuitType> user_combo_card_suit_table = new();
    private readonly sPoolInfo<CardModifier> user_combo_card_mod_table = new();
    /// <summary>
    /// One shared instance handed out whenever the list is empty, so it must not be written to. Its
    /// length of 0 lets a single card fill it.
    /// </summary>
    private readonly GameFieldInfo.ComboInfo empty_combo = new() { id = 0, type = ComboType.none, card_count = 0 };
    /// <summary>
    /// The index wraps while the combos done keep growing: with three combos in the list, five
    /// completions from the start leave the index at 2 and the done count at 5.
    /// </summary>
    private int user_combo_index, user_combo_count, user_combo_card_count;
    private int user_combo_wild_card_count, total_user_combo_wild_card_count;

    public ComboTrack(GameFieldInfo f) => this.f = f;

    /// <summary>The level's combos, in order (the level's start fills them).</summary>
    public lPoolInfo<GameFieldInfo.ComboInfo> Combos => combo_arr;

    /// <summary>The suits and the modifiers of the cards counted toward the current combo.</summary>
    public sPoolInfo<SuitType> SuitTable => user_combo_card_suit_table;
    /// <summary>
    /// Both tables are handed out as the live lists, not as copies, so whatever a caller adds or
    /// removes is what the next counted card and the star payout work with.
    /// </summary>
    public sPoolInfo<CardModifier> ModTable => user_combo_card_mod_table;

    /// <summary>The current combo's place in the list, the combos done and the cards counted.</summary>
    public int Index => user_combo_index;
    public int Done => user_combo_count;
    public int Counted => user_combo_card_count;

    /// <summary>Undo puts the combo's place, the combos done and the cards counted back as a move found them.</summary>
    public void Restore(int index, int done, int counted)
    {
        // Only these three numbers are set. The suit and modifier tables and the wild counts keep
        // what they hold, so a caller that needs the tables to match the count fills them through
        // SuitTable and ModTable.
        user_combo_index = index;
        user_combo_count = done;
        user_combo_card_count = counted;
    }

    /// <summary>Wild cards laid toward the current combo, and in the whole level.</summary>
    public int Wilds => user_combo_wild_card_count;
    public int TotalWilds => total_user_combo_wild_card_count;

    /// <summary>A new level: no combo done, nothing counted.</summary>
    public void Reset()
    {
        // The combo list itself is not touched, so it may be filled before or after this call.
        user_combo_index = user_combo_count = user_combo_card_count = 0;
        user_combo_wild_card_count = total_user_combo_wild_card_count = 0;
        user_combo_card_suit_table.Clear();
        user_combo_card_mod_table.Clear();
    }

    /// <summary>Drops the suits and modifiers counted (a draw), the count staying until the card is on the hand.</summary>
    public void ClearComboCards()
    {
        user_combo_card_suit_table.Clear();
        user_combo_card_mod_table.Clear();
    }

    /// <summary>A wild card laid on the hand (the booster).</summary>
    public void CountWildCard()
    {
        // A wild card does not advance the combo. Only the two tallies grow, and the per-combo one
        // goes to the analytic record when the combo fills.
        user_combo_wild_card_count += 1;
        total_user_combo_wild_card_count += 1;
    }

    /// <summary>The current combo; the list repeats once its last combo is done.</summary>
    public GameFieldInfo.ComboInfo GetComboInfo()
    {
        if (combo_arr.Count == 0) return empty_combo;
        // Wrapping writes the index back, so this getter changes state: with three combos,
        // finishing the third leaves the index at 3 and the next call turns it into 0. With an
        // empty list the line above returns first and the index stays unwrapped.
        if (user_combo_index >= combo_arr.Count || user_combo_index < 0) user_combo_index = 0;
        return combo_arr[user_combo_index]!;
    }

    /// <summary>The current combo for the game panel; zeros when the level has none.</summary>
    public void GetComboInfo(out int id, out int length, out ComboType type)
    {
        // Going through the other overload keeps the wrap and the empty case the same for both.
        var combo = GetComboInfo();
        id = combo.id;
        length = combo.card_count;
        type = combo.type;
    }

    /// <summary>
    /// Starts the current combo over. The count and both tables are emptied together, which keeps
    /// one table entry per counted card. Unlike Reset, it leaves the index, the combos done and the
    /// level's wild total alone.
    /// </summary>
    public void ResetCardComboCount()
    {
        user_combo_card_count = 0;
        user_combo_wild_card_count = 0;
        user_combo_card_suit_table.Clear();
        user_combo_card_mod_table.Clear();
    }

    /// <summary>Counts a played field card toward the current combo and pays the combo when it fills.</summary>
    public void AddCardCombo(Cell card, float x, float y, float wait)
    {
        var combo = GetComboInfo();
        int before = user_combo_card_count;
        // Logged before the card touches the count or the tables, so the record is given the state
        // the card found. Moved below the additions, it would show the card as already counted.
        f.AddComboActInfo(card.card_id, GameFieldInfo.ComboActType.add_field_card, combo.type, combo.card_count, before,
            user_combo_index, user_combo_count, user_combo_card_suit_table, user_combo_card_mod_table, card.modifier);
        user_combo_card_suit_table.AddItem(card.suit);
        user_combo_card_mod_table.AddItem(card.modifier);
        user_combo_card_count += 1;
        // This must come before completion, which sets the count back to zero. The view gets the
        // new count and a wait of 0; the caller's wait delays only the completion's effects.
        AddComboPointView(combo.id, combo.card_count, user_combo_card_count, combo.type, card, x, y, 0);
        // For a combo of 4, the fourth card brings the count to 4 and completes it. The empty
        // combo has length 0, so there one card is enough (1 >= 0) and the default case below
        // applies, with no reward.
        if (user_combo_card_count >= combo.card_count) CompleteCombo(combo, card, wait);
        f.ChangeUserComboMusicInstance();
    }

    /// <summary>
    /// Pays the filled combo and moves on. The payout comes first because the star case still reads
    /// the modifier table, which the reset below empties.
    /// </summary>
    private void CompleteCombo(GameFieldInfo.ComboInfo combo, Cell card, float wait)
    {
        // w is the wait of the reward's views and m the move time of the next combo's view. With
        // wait 0 they are 0.5 and 2.8; the card, wild and jackpot cases keep that m, gold cuts it
        // to w + 1 = 1.5, and the star and default cases to 1.
        float w = wait + 0.5f;
        float m = w + 2.3f;
        switch (combo.type)
        {
            case ComboType.add_gold_200:
                int gold = f.coins_combo_add_gold_200;
                f.ChangeUserCoinsCount(gold, CoinsAnalyticView.CoinsType.combo_200);
                f.AddCoinsActInfo(GameFieldInfo.CoinsActType.combo, CoinsAnalyticView.CoinsType.combo_200, gold, -1);
                CreateComboCoinsView(w, false, false, false, false);
                CreateConsoleCoinsViewWnd(gold, w + wait);
                CreateConsoleChest(w + 1);
                m = w + 1;
                break;
            case ComboType.add_card_2:
                int id = f.CreatePlusCardCombo(-1, 0, 2, 0, 0, true, w, out var ids);
                // logged so that undo takes the two cards back with the combo
                f.AddPlusCardActInfo(id, -1, ids, PlusCardActType.combo);
                f.CreateCardAnalytic(2, CardType.plus_2);
                f.bot_combo_card_count += 2;
                break;
            case ComboType.add_wild_card:
                f.CreateWildCombo(-1, 0, 0, 0, true, w);
                f.CreateCardAnalytic(1, CardType.wild);
                f.CreateSoundEvent(0, WwiseName.combo_get_wild, false, 0, -1);
                f.bot_combo_wild_card_count += 1;
                break;
            case ComboType.add_jackpot:
                int jackpot = f.coins_combo_jackpot_gold;
                f.ChangeUserCoinsCount(jackpot, CoinsAnalyticView.CoinsType.combo_jackpot);
                f.AddCoinsActInfo(GameFieldInfo.CoinsActType.combo, CoinsAnalyticView.CoinsType.combo_jackpot, jackpot, -1);
                f.CreateJackpotCombo(-1, 0, jackpot, 0, 0, true, w);
                f.CreateSoundEvent(0, WwiseName.combo_get_jackpot, false, 0, -1);
                break;
            case ComboType.star:
                f.ChangeUserStarCount(1);
                f.AddUserStarActInfo(card.card_id, 1);
                // Star records left from an undo are dropped first, so they do not run alongside
                // the new total.
                f.ClearViewTable<ConsoleUndoStarChainView>();
                f.CreateConsoleStarView(f.user_star_count, wait);
                if (ModelLog.On) ModelLog.Trace("chest value problem: AddCardCombo!!! user_combo_card_mod_table=" + user_combo_card_mod_table.Count);
                // k counts only the perk modifiers, so the delays have no gaps, while i + 1 keeps
                // the card's own place in the combo. Perks on the first and third cards of a combo
                // give points 1 and 3, with waits w and w + 0.08.
                int k = 0;
                for (int i = 0; i < user_combo_card_mod_table.Count; i++)
                {
                    var mod = user_combo_card_mod_table[i];
                    if (!GameFieldInfo.IsPerkMod(mod)) continue;
                    int value = f.ChangePerkCount(mod, 1);
                    CreateConsolePerkView(mod, combo.card_count, i + 1, value, w + 0.08f * k);
                    k++;
                }
                f.CreateSoundEvent(0, WwiseName.combo_get_star, false, 0, -1);
                m = 1;
                break;
            default:
                m = 1;
                break;
        }
        // Both values are read out before the reset zeroes them, because the analytic record at
        // the end still needs them.
        int reached = user_combo_card_count;
        int wild = user_combo_wild_card_count;
        ResetCardComboCount();
        user_combo_index += 1;
        user_combo_count += 1;
        // Called after the index has moved and the count is cleared, so the view describes the
        // next combo with no points. Its read of the current combo also wraps an index that has
        // gone past the last one.
        CreateViewNextCombo(0.65f, m, true);
        f.CreateComboFUAnalytic(combo.card_count, reached, wild);
    }

    /// <summary>
    /// Adds a pair of records under the card's id: the icon's flight starts at wait and takes 0.5,
    /// and the strip point waits wait + 0.5, so it begins as the icon arrives. Change both numbers
    /// together.
    /// </summary>
    public void AddComboPointView(int combo_id, int length, int count, ComboType type, Cell card, float x, float y, float wait)
    {
        var point = f.AddView<ComboPointView>(card.card_id);
        StartPoint(point, combo_id, type, length, count, wait + 0.5f);
        point.suit_type = card.suit;
        var fly = f.AddView<FlyComboSuitView>(card.card_id);
        StartIconFlight(fly, x, y, length, count, wait, 0.5f);
        fly.suit_type = card.suit;
        f.CreateSoundEvent(0, GetSoundMatch(count), false, 0, -1);
    }

    /// <summary>A point record of the combo strip, waiting until its time.</summary>
    private static void StartPoint(ComboPointRecord point, int combo_id, ComboType type, int length, int count, float wait)
    {
        point.combo_id = combo_id;
        point.combo_type = type;
        point.combo_count = length;
        point.point_count = count;
        point.tmwait = wait;
        point.curtmwait = 0;
        point.tmmove = 0;
        point.curtmmove = 0;
    }

    /// <summary>An icon's flight from a field point to its point on the combo strip.</summary>
    private static void StartIconFlight(ComboIconFlightView fly, float x, float y, int length, int count, float wait, float tmmove)
    {
        fly.field_pos = new Vector2(x, y);
        fly.combo_count = length;
        fly.point_count = count;
        fly.tmwait = wait;
        fly.curtmwait = 0;
        fly.tmmove = tmmove;
        fly.curtmmove = 0;
        fly.iswait_end = false;
    }

    /// <summary>
    /// The clamp maps every count to a grade: 0 gives the first and 9 the seventh, so the last arm
    /// stands for 7 and above.
    /// </summary>
    public static WwiseName GetSoundMatch(int count) => Math.Clamp(count, 1, 7) switch
    {
        1 => WwiseName.combo_grade_1,
        2 => WwiseName.combo_grade_2,
        3 => WwiseName.combo_grade_3,
        4 => WwiseName.combo_grade_4,
        5 => WwiseName.combo_grade_5,
        6 => WwiseName.combo_grade_6,
        _ => WwiseName.combo_grade_7,
    };

    public void CreateViewNextCombo(float wait, float tmmove, bool sound)
    {
        var combo = GetComboInfo();
        var view = f.AddView<ComboNextView>(-1);
        view.combo_id = combo.id;
        view.combo_type = combo.type;
        view.combo_count = combo.card_count;
        // Taken from the live count, so it is 0 right after a completion but shows the cards
        // already counted when called in mid-combo.
        view.point_count = user_combo_card_count;
        view.play_sound = sound;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = tmmove;
        view.curtmmove = 0;
        view.combo_cell_show = false;
        view.show_combo = false;
    }

    /// <summary>The combo panel's show record at the start of play.</summary>
    public void CreateShowCombo(float tmmove)
    {
        var combo = GetComboInfo();
        var view = f.AddView<ShowCombo>(-1);
        view.combo_type = combo.type;
        view.combo_id = combo.id;
        view.tmmove = tmmove;
        view.curtmmove = 0;
        view.play_sound = false;
    }

    // coin, chip and perk flights the board asks for

    /// <summary>The clocks every coin or chip flight starts with: its wait, a frame every 0.04 s, its scale phase and its move.</summary>
    public static void StartCoinFlight(CoinFlightView view, float wait, float tmmove, float tmscale)
    {
        // Each clock gets its length and its running value together, so none of them depends on
        // what the record held before.
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmcoins = 0.04f;
        view.curtmcoins = 0;
        view.tmmove = tmmove;
        view.curtmmove = 0;
        view.tmscale = tmscale;
        view.curtmscale = 0;
    }

    /// <summary>
    /// Fifteen coins start 0.02 apart and each flies for 1, so the last starts at wait + 0.28 and
    /// ends at wait + 1.28. The four flags are copied to every coin; a combo payout passes them all
    /// as false.
    /// </summary>
    public void CreateComboCoinsView(float wait, bool start, bool star1, bool star2, bool star3)
    {
        for (int k = 0; k < 15; k++)
        {
            var view = f.AddView<CoinsMoveComboView>(-1);
            StartCoinFlight(view, wait + 0.02f * k, 1, 0.15f);
            // RandomInt leaves out its upper bound, so the index runs from 1 to 15.
            view.coins_index = 1 + f.RandomInt(0, 15);
            float s = f.RandomFloat(0.3f, 0.5f);
            view.start_scale = new Vector3(s, s, 1);
            view.offset_pos = Vector2.Zero;
            view.is_start_move = start;
            view.is_star1_move = star1;
            view.is_star2_move = star2;
            view.is_star3_move = star3;
            view.custom_move = false;
        }
        f.CreateSoundEvent(wait, WwiseName.coins_to_chest, false, 0, -1);
    }

    /// <summary>
    /// Three coins leave the given point at wait, wait + 0.1 and wait + 0.2. custom_move is true
    /// and the four other move flags are cleared, the reverse of a combo shower, which sets no
    /// start point. No sound is queued here.
    /// </summary>
    public void CreateCoinsModView(float x, float y, float wait)
    {
        for (int k = 0; k < 3; k++)
        {
            var view = f.AddView<CoinsMoveComboView>(-1);
            view.start_pos = new Vector3(x, y, 0);
            StartCoinFlight(view, wait + 0.1f * k, 0.8f, 0.25f);
            view.coins_index = 1 + f.RandomInt(0, 15);
            float s = f.RandomFloat(0.3f, 0.5f);
            view.start_scale = new Vector3(s, s, 1);
            view.offset_pos = Vector2.Zero;
            view.custom_move = true;
            view.is_start_move = view.is_star1_move = view.is_star2_move = view.is_star3_move = false;
        }
    }

    /// <summary>
    /// A single chip with the same move and scale times as the coins of CreateCoinsModView.
    /// </summary>
    public void CreateChipsModView(float x, float y, float wait)
    {
        var view = f.AddView<ChipsMoveComboView>(-1);
        view.start_pos = new Vector3(x, y, 0);
        StartCoinFlight(view, wait, 0.8f, 0.25f);
        view.index = 1 + f.RandomInt(0, 15);
        float s = f.RandomFloat(0.3f, 0.5f);
        view.start_scale = new Vector3(s, s, 1);
        view.offset_pos = Vector2.Zero;
    }

    /// <summary>
    /// Twenty-five coins start 0.05 apart and fly for 0.8, so the last starts at delay + 1.2 and
    /// ends at delay + 2. One sound covers them all.
    /// </summary>
    public void CreateComboCoinsWnd(float x, float y, float delay)
    {
        for (int k = 0; k < 25; k++)
        {
            var view = f.AddView<CoinsMoveComboWndView>(-1);
            StartCoinFlight(view, delay + 0.05f * k, 0.8f, 0.25f);
            view.start_pos = new Vector2(x, y);
            view.coins_index = 1 + f.RandomInt(0, 15);
            float s = f.RandomFloat(0.3f, 0.5f);
            view.start_scale = new Vector2(s, s);
        }
        f.CreateSoundEvent(delay, WwiseName.coins_to_chest, false, 0, -1);
    }

    /// <summary>
    /// Pairs point and flight as AddComboPointView does, with 0.35 as both the flight time and the
    /// point's extra wait; keep the two equal. It changes no count and queues no sound.
    /// </summary>
    public void AddComboPerkView(int combo_id, int length, int count, ComboType type, CardModifier perk, float x, float y, float wait)
    {
        var point = f.AddView<ComboPerkView>(-1);
        StartPoint(point, combo_id, type, length, count, wait + 0.35f);
        point.mod_type = perk;
        var fly = f.AddView<FlyComboPerkView>(-1);
        fly.perk_type = perk;
        StartIconFlight(fly, x, y, length, count, wait, 0.35f);
    }

    public void CreateConsoleChest(float wait)
    {
        var view = f.AddView<ConsoleChestAnimView>(-1);
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    /// <summary>
    /// Only queues the display. CompleteCombo changes the coin balance itself before calling this.
    /// </summary>
    public void CreateConsoleCoinsViewWnd(int value, float wait) => f.CreateConsoleCoinsView(value, wait);

    // tarot and star panel records

    public void CreateConsolePerkView(CardModifier suit, int length, int point, int value, float wait)
    {
        // A new gain replaces undo records for the same place, matched by combo length and point
        // whatever their perk, so an old undo does not play over it.
        RemovePerkRecords(f.console_perk_undo_chain_table, length, point);
        var table = f.console_perk_undo_chain_count_table;
        // Walks from the end so that a removal cannot shift a record not yet looked at.
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i]!.combo_count == length && table[i]!.point_count == point) f.RemoveView(table[i]!);
        var view = f.AddView<ConsolePerkChainView>(-1);
        FillPerk(view, suit, length, point, value, wait, 1.2f);
    }

    /// <summary>
    /// Records made here are the kind CompleteCombo clears when a new star is earned.
    /// </summary>
    public void CreateConsoleUndoStarView(int value, float wait)
    {
        var view = f.AddView<ConsoleUndoStarChainView>(-1);
        view.value = value;
        view.star_index = 0;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = 1.2f;
        view.curtmmove = 0;
    }

    /// <summary>
    /// Adds a record without removing earlier ones; a later CreateConsolePerkView for the same
    /// length and point takes them out.
    /// </summary>
    public void CreateConsoleUndoPerkView(CardModifier suit, int length, int point, int value, float wait)
    {
        var view = f.AddView<ConsoleUndoPerkChainView>(-1);
        view.mod_type = suit;
        view.combo_count = length;
        view.point_count = point;
        view.value = value;
        view.index = 0;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = 0.8f;
        view.curtmmove = 0;
    }

    public void CreateConsoleUndoPerkCountView(CardModifier suit, int length, int point, int value, float wait)
    {
        // The reverse of CreateConsolePerkView: gain records for the place go first, so a value
        // that was undone is not shown afterwards.
        ClearPerkChain(length, point);
        var view = f.AddView<ConsoleUndoPerkChainCountView>(-1);
        view.mod_type = suit;
        view.combo_count = length;
        view.point_count = point;
        view.value = value;
        view.index = 0;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    /// <summary>
    /// Nothing is cleared beforehand, so two calls for the same place add two records.
    /// </summary>
    public void CreateConsolePerkEnableView(CardModifier suit, int combo_id, int length, int point, float wait)
    {
        var view = f.AddView<ComboPerkPointView>(-1);
        view.combo_id = combo_id;
        view.mod_type = suit;
        view.combo_count = length;
        view.point_count = point;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    public void ClearPerkChain(int length, int point)
    {
        // The message is built only when logging is on, which spares the string work otherwise.
        string text = ModelLog.On ? "chest value problem: clear perk chain combo_count=" + length + ", point_count=" + point : "";
        if (ModelLog.On) ModelLog.Trace(text);
        var table = f.console_perk_chain_table;
        // Runs backwards because it removes while walking, and goes on after a match so that
        // duplicates for the same place are taken out too.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (ModelLog.On) ModelLog.Trace(text + "-->");
            if (table[i]!.combo_count != length || table[i]!.point_count != point) continue;
            f.RemoveView(table[i]!);
            if (ModelLog.On) ModelLog.Trace(text + "--> -->success");
        }
    }

    /// <summary>
    /// A match needs both numbers: point 2 of a combo of 4 leaves point 2 of a combo of 5 in place.
    /// </summary>
    private void RemovePerkRecords(lPoolInfoView<ConsoleUndoPerkChainView> table, int length, int point)
    {
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i]!.combo_count == length && table[i]!.point_count == point) f.RemoveView(table[i]!);
    }

    private static void FillPerk(ConsolePerkChainView view, CardModifier suit, int length, int point, int value, float wait, float move)
    {
        view.mod_type = suit;
        view.combo_count = length;
        view.point_count = point;
        view.value = value;
        view.index = 0;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = move;
        view.curtmmove = 0;
    }

    /// <summary>Whether the level has a star combo.</summary>
    public bool IsStarComboExists()
    {
        // Reads the level's configuration rather than Combos, so an empty configuration answers
        // false whatever the list holds.
        foreach (var entry in f.combo_config)
            if (entry.type == ComboType.star) return true;
        return false;
    }
}
