/*
 * Logs what a move changes on a GameFieldInfo and plays that log back to take the newest move
 * away. While a move runs, the Add...ActInfo methods copy card, combo, chain or reward state into
 * pooled records stamped with model.user_move_index. CardPlayUndo then runs the Undo steps in a
 * fixed order: each walks its table from the newest record, restores or subtracts what the current
 * move's records hold, adds the views that animate it and removes those records. Destroyed cards
 * must be created again before the steps that look cards up, and the move number may step back
 * only after the steps have matched their records against it.
 */
using System.Numerics;
using static GameFieldInfo;

/// <summary>
/// The undo log of one model and the undo booster's take-back: a table of pooled records per record type (the ten
/// <c>UserAct...Info</c> kinds), each record stamped with the move number it was logged under, and the frozen hand
/// cards an ice break let go, by move.
/// Invariant: each record type has exactly one table; within a table records stand in the order they were logged,
/// so a move's records are found walking it from the newest, and none carries a move number above the model's
/// current one; taking a move back removes every record of that move from every table before the number steps
/// back. With <see cref="UndoLogOff"/> only hand-card destroy records are kept.
/// </summary>
internal sealed class UndoLog
{
    /// <summary>
    /// A base without the type parameter lets tables of different record types stand in one list,
    /// so clearing and reserving can run over them without knowing the record type.
    /// </summary>
    private abstract class UndoTableEntry
    {
        public abstract object Table { get; }
        public abstract void Clear();
        public abstract void Reserve(int capacity);
    }

    private sealed class UndoTableEntry<T> : UndoTableEntry where T : class, new()
    {
        public readonly lPoolInfo<T> table = new();
        public override object Table => table;
        public override void Clear() => table.Clear();
        public override void Reserve(int capacity) => table.Reserve(capacity);
    }

    private readonly GameFieldInfo model;
    // every record table by its record type, and the same tables in registration order
    private readonly Dictionary<Type, object> table_undo_dic = new();
    private readonly List<UndoTableEntry> undo_entries = new();
    /// <summary>
    /// The typed fields spare the logging and undo steps a look-up by type. They hold the same
    /// objects that AddUndoTable registered, so clearing through undo_entries also empties what
    /// these fields see.
    /// </summary>
    private readonly lPoolInfo<UserActCardInfo> user_act_card_info_table;
    private readonly lPoolInfo<UserActComboInfo> user_act_combo_info_table;
    private readonly lPoolInfo<UserActStarInfo> user_act_star_info_table;
    private readonly lPoolInfo<UserActCoinsInfo> user_act_coins_info_table;
    private readonly lPoolInfo<UserActChipsInfo> user_act_chips_info_table;
    private readonly lPoolInfo<UserActPlusCardInfo> user_act_plus_card_info_table;
    private readonly lPoolInfo<UserActPlusWildCardInfo> user_act_plus_wild_info_table;
    private readonly lPoolInfo<UserActChainCountInfo> user_act_chain_info_table;
    private readonly lPoolInfo<UserActChainCardCountInfo> user_act_chain_card_info_table;
    private readonly lPoolInfo<UserActModInfo> user_act_card_mod_info_table;

    public UndoLog(GameFieldInfo model)
    {
        this.model = model;
        // AddUndoTable registers the table under its record type and returns it, so this field and
        // a later GetUndoTable call for the type share one object. A table created outside this
        // registration would be missed by ClearUndoTables and ReserveUndoRecords.
        user_act_card_info_table = AddUndoTable<UserActCardInfo>()!;
        user_act_combo_info_table = AddUndoTable<UserActComboInfo>()!;
        user_act_star_info_table = AddUndoTable<UserActStarInfo>()!;
        user_act_coins_info_table = AddUndoTable<UserActCoinsInfo>()!;
        user_act_chips_info_table = AddUndoTable<UserActChipsInfo>()!;
        user_act_plus_card_info_table = AddUndoTable<UserActPlusCardInfo>()!;
        user_act_plus_wild_info_table = AddUndoTable<UserActPlusWildCardInfo>()!;
        user_act_chain_info_table = AddUndoTable<UserActChainCountInfo>()!;
        user_act_chain_card_info_table = AddUndoTable<UserActChainCardCountInfo>()!;
        user_act_card_mod_info_table = AddUndoTable<UserActModInfo>()!;
    }

    /// <summary>
    /// This hands out the live dictionary, not a copy: records added or removed later show in the
    /// tables reached through it.
    /// </summary>
    public IReadOnlyDictionary<Type, object> Tables => table_undo_dic;

    /// <summary>
    /// Set on a model that never takes a move back (the bot's): the log then keeps only the records the model
    /// reads outside <see cref="CardPlayUndo"/>, a hand card destroyed (<see cref="IsLastMoveDestroyFromHandExists"/>,
    /// asked by <see cref="IsUndoPossible"/>); every other record is read by the take-back alone, which such a
    /// model refuses. The game plays the same. Off by default; set it before a level is built.
    /// </summary>
    public bool UndoLogOff { get; set; }

    /// <summary>
    /// Logs a card's state as it stands at the call; UndoDestroyCardInfo and UndoCardInfo read it
    /// back. The rank, suit and place must still be the ones the undo should restore, so a
    /// destroyed card has to be logged while its Cell still carries them.
    /// </summary>
    public void AddCardActInfo(Cell card, CardActType type)
    {
        // Hand-card destroys pass even with the log off, because IsLastMoveDestroyFromHandExists,
        // and through it IsUndoPossible, reads them outside the take-back.
        if (UndoLogOff && type != CardActType.destroy_from_hand) return;
        var info = AddUndo(user_act_card_info_table);
        info.move_index = model.user_move_index;
        info.card_id = card.card_id;
        info.card_type = card.card;
        info.suit_type = card.suit;
        info.card_place = card.place;
        info.act_type = type;
        info.user_total_field_card_count = model.user_total_field_card_count;
        // The record holds the opposite of the card's present side, and the undo writes it back as
        // it is. A card logged with is_up true is stored as false, so taking a face_up record back
        // turns it down again; this expects the call to come after the turn.
        info.is_up = !card.is_up;
    }

    /// <summary>
    /// Copies the modifier, its suits, the counter and the open flag as they are at the call.
    /// UndoModInfo writes these values straight back, so the call must come before the card's
    /// modifier is changed or removed.
    /// </summary>
    public void AddModActInfo(Cell card, CardActModType type)
    {
        // Dropped before the log-off check, so a restore fade left by an earlier take-back
        // (MoveCardModUndo) ends even on a model that logs nothing.
        model.RemoveView<CardModUndoView>(card.card_id);
        if (UndoLogOff) return;
        var info = AddUndo(user_act_card_mod_info_table);
        info.move_index = model.user_move_index;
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
        // The caller passes the counters and lists as they were before the change, since the undo
        // restores them as given. Two modifier lists are kept: with mods holding A and added being
        // B, view_mod_arr gets A, which the undo puts back, and add_mod_arr gets A and B, which
        // UndoComboCard uses to lower the perk counts.
        if (UndoLogOff) return;
        var info = AddUndo(user_act_combo_info_table);
        info.move_index = model.user_move_index;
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

    /// <summary>
    /// Clears the target first, because it may belong to a pooled record or to the model and still
    /// hold an earlier combo's entries. The elements are copied one by one, so later changes to the
    /// source list do not reach the logged copy.
    /// </summary>
    private static void CopyList<T>(sPoolInfo<T> from, sPoolInfo<T> to)
    {
        to.Clear();
        for (int i = 0; i < from.Count; i++) to.AddItem(from[i]);
    }

    /// <summary>
    /// The count is the amount gained, not the total: UndoCoins passes it back negated under the
    /// same analytic type. A card id of zero or below means there is no card for the returning
    /// coins to start from.
    /// </summary>
    public void AddCoinsActInfo(CoinsActType source, CoinsAnalyticView.CoinsType analytic, int count, int card_id)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_coins_info_table);
        info.move_index = model.user_move_index;
        info.count = count;
        info.card_id = card_id;
        info.coins_source_type = source;
        info.analytic_coins_type = analytic;
    }

    /// <summary>
    /// Holds the amount added, which UndoChips subtracts again, so the record stays right whatever
    /// the total was at the time.
    /// </summary>
    public void AddChipsActInfo(int card_id, int count)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_chips_info_table);
        info.move_index = model.user_move_index;
        info.count = count;
        info.card_id = card_id;
    }

    /// <summary>
    /// The ids are the cards the bonus creates. The undo removes them by id whether or not they
    /// have reached the model yet, so the list must be complete at the time of logging.
    /// </summary>
    public void AddPlusCardActInfo(int combo_id, int from_card_id, int[] ids, PlusCardActType source)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_plus_card_info_table);
        info.move_index = model.user_move_index;
        info.combo_id = combo_id;
        info.from_card_id = from_card_id;
        // a copy of its own: the flight's array goes back to its pool when the flight lands
        if (info.create_card_id_arr.Length != ids.Length) info.create_card_id_arr = new int[ids.Length];
        // The pooled record's own array is reused when the length fits and replaced otherwise. The
        // exact length matters, because UndoPlusCardInfo walks the whole array and would take a
        // stale id at its end for a card of this move.
        Array.Copy(ids, info.create_card_id_arr, ids.Length);
        info.card_source_type = source;
    }

    /// <summary>
    /// The undo finds the wild card through create_card_id, so the id must be the one the card
    /// carries in the model.
    /// </summary>
    public void AddWildCardActInfo(int from_card_id, int create_card_id, PlusCardActType source)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_plus_wild_info_table);
        info.move_index = model.user_move_index;
        info.from_card_id = from_card_id;
        info.create_card_id = create_card_id;
        info.card_source_type = source;
    }

    /// <summary>
    /// These are snapshots rather than amounts: UndoUserChainCount writes the three counters back
    /// as stored, so they must be logged before the move changes them.
    /// </summary>
    public void AddUserChainActInfo()
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_chain_info_table);
        info.move_index = model.user_move_index;
        info.user_chain_count = model.user_chain_count;
        info.user_real_chain_count = model.user_real_chain_count;
        info.user_chain_card_count = model.user_chain_card_count;
    }

    public void AddUserChainCardActInfo()
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_chain_card_info_table);
        info.move_index = model.user_move_index;
        info.user_chain_card_count = model.user_chain_card_count;
        // The head of the plan is stored together with the plan's size. An empty plan gives -1 and
        // a plan_count of 0, and UndoUserChainPaln tests plan_count before it inserts the head, so
        // the -1 does not enter the list.
        info.chain_length = model.chain_length.Count > 0 ? model.chain_length[0] : -1;
        info.used_deck_card_count = model.used_deck_card_count;
        info.plan_count = model.chain_length.Count;
    }

    /// <summary>
    /// The star count is the amount gained; UndoStar takes it off the model's total again.
    /// </summary>
    public void AddUserStarActInfo(int card_id, int star_count)
    {
        if (UndoLogOff) return;
        var info = AddUndo(user_act_star_info_table);
        info.move_index = model.user_move_index;
        info.card_id = card_id;
        info.star_count = star_count;
    }


    /// <summary>
    /// Looks for a hand card destroyed in the current move. It goes by the move number and not by
    /// the newest record alone, since other card records of the same move may have been logged
    /// after the destroy.
    /// </summary>
    public bool IsLastMoveDestroyFromHandExists()
    {
        var table = user_act_card_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index == model.user_move_index && info.act_type == CardActType.destroy_from_hand) return true;
        }
        return false;
    }

    /// <summary>Freezes the hand below its top card: boosters cannot be taken back.</summary>
    public void DisableGameUndo()
    {
        // With one card or none there is nothing below the top to freeze, and the list of frozen
        // cards and the booster are left as they were.
        if (model.hand_card_arr.Count <= 1) return;
        model.disabled_hand_card_arr.Clear();
        // The cards go in from just below the top down to the bottom: a hand of a, b, c, with c on
        // top, gives b, a. One card stays unfrozen, so IsUndoPossible counts 3 - 2 = 1 and refuses
        // until another card joins the hand or the current move has a hand-card destroy.
        for (int i = model.hand_card_arr.Count - 2; i >= 0; i--) model.disabled_hand_card_arr.AddItem(model.hand_card_arr[i]);
        model.EnableBoosterView(PlayerItemType.undo, false);
    }

    /// <summary><see cref="AddUndo{T}()"/> on a table already at hand, without the look-up by type.</summary>
    private static T AddUndo<T>(lPoolInfo<T> table) where T : class, new()
    {
        // The record comes from a pool and may still hold values from earlier use, so the caller
        // must set each field that the undo reads.
        table.Changed = true;
        return table.AddItem();
    }

    // a frozen hand card that an ice break let go, by move: taking the break back freezes it again
    private struct FrozenRelease
    {
        public int move_index;
        public int card_id;
    }

    /// <summary>
    /// Kept apart from the record tables because it holds structs. ReserveUndoRecords does not
    /// cover it, and ClearUndoTables has to empty it by name.
    /// </summary>
    private readonly sPoolInfo<FrozenRelease> frozen_releases = new();

    /// <summary>
    /// Lets the last entry of the frozen list go and notes it under the current move. At least one
    /// card must be frozen, since the last entry is read without a check. IsUndoPossible then
    /// counts one more card that can be taken back.
    /// </summary>
    public void ReleaseFrozenHandCard()
    {
        int last = model.disabled_hand_card_arr.Count - 1;
        frozen_releases.AddItem(new FrozenRelease { move_index = model.user_move_index, card_id = model.disabled_hand_card_arr[last]!.card_id });
        model.disabled_hand_card_arr.RemoveItem(last);
    }

    private void RefreezeReleasedHandCards()
    {
        // Walking from the newest release restores the old order. With b, a frozen, releasing a
        // and then b logs a, b; the walk adds b first and then a, which gives b, a again.
        for (int i = frozen_releases.Count - 1; i >= 0; i--)
        {
            var release = frozen_releases[i];
            if (release.move_index != model.user_move_index) continue;
            // Removed before the checks below, so a release whose card is no longer in the hand
            // does not stay behind and match a later move with the same number.
            frozen_releases.RemoveItem(i);
            var card = model.GetCard(release.card_id);
            // The card must exist, lie in the hand and not be frozen already. A duplicate entry
            // would raise the frozen count and make IsUndoPossible refuse a move too early.
            if (card != null && model.IsHandCard(card) && model.disabled_hand_card_arr.GetIndex(card) < 0) model.disabled_hand_card_arr.AddItem(card);
        }
    }

    /// <summary>Whether the undo booster has a move to take back.</summary>
    public bool IsUndoPossible()
        => model.hand_card_arr.Count - model.disabled_hand_card_arr.Count > 1 || IsLastMoveDestroyFromHandExists();

    /// <summary>Takes back the newest move.</summary>
    public void CardPlayUndo()
    {
        // Thrown before anything changes. With the log off most records were never written, so a
        // take-back would restore only part of the move.
        if (UndoLogOff) throw new InvalidOperationException("a model that logs no undo cannot take a move back");
        // the frozen cards below a booster's card are never taken back
        if (!IsUndoPossible()) return;
        // a draw kept for a combo's flying card belonged to the move being taken back
        model.DropKeptDeckTap();
        // Read before the undo steps, because a draw or plus cards going back change the deck. The
        // comparison with the deck afterwards decides whether the extra booster is still offered.
        int deck_before = model.GetDeckCardCount();
        // Must run before UndoCardInfo, which removes the remaining card records of the move and
        // would drop the destroy records unread. It also creates the cards that UndoModInfo and
        // UndoComboCard look up by id.
        UndoDestroyCardInfo();
        UndoCardInfo();
        // Runs once cards have both returned to the hand and left it, so that the depths match the
        // final hand order.
        RestackHand();
        UndoModInfo();
        UndoComboPointInfo();
        UndoPlusCardInfo();
        UndoWildCardInfo();
        UndoCoins();
        UndoStar();
        UndoChips();
        // Both chain steps write user_chain_card_count. The plan step runs second, so its value
        // stands when a move logged both kinds of record.
        UndoUserChainCount();
        UndoUserChainPaln();
        // Runs while user_move_index still names the move being taken back, and after the card
        // steps have settled which cards are in the hand.
        RefreezeReleasedHandCards();
        model.TakeBackMove();
        if (!model.undo_tips_enabled_infinity) model.undo_tips_enabled = false;
        // The deck was empty before and has cards again, so the extra booster is switched off.
        // This also reverses the switch-on in UndoDestroyCardInfo when a draw goes back within the
        // same move.
        if (deck_before == 0 && model.HasDeckCard()) model.EnableBoosterView(PlayerItemType.extra, false);
        // Asked again after the number has stepped back, so the answer is about the move before.
        // The undo booster stays on only if that move can be taken back and card records are left
        // in the log.
        if (IsUndoPossible() && user_act_card_info_table.Count > 0) model.UpdateBoosterLabel(PlayerItemType.undo);
        else model.EnableBoosterView(PlayerItemType.undo, false);
        model.AddView<UndoAnalyticView>(-1).lose_card = model.TakeDrawsLost();
        model.ClearViewTable<WildCardComboMove>();
    }

    // a card given back to the hand came back while the move's draw still lay on top of it
    private void RestackHand()
    {
        for (int i = 0; i < model.hand_card_arr.Count; i++)
        {
            var card = model.hand_card_arr[i]!;
            // The index in the hand is the depth. A card already at its index is skipped; for
            // another card the return flight that copied the old depth is corrected too, or it
            // would be drawn at the wrong height in the pile.
            if (card.depth == i) continue;
            card.depth = i;
            var table = model.GetViewTable<MoveDestroyCardToHandView>();
            for (int k = 0; k < table.Count; k++)
                if (table[k]!.card_id == card.card_id) table[k]!.depth = i;
        }
    }

    /// <summary>The card's record in the level file, or none.</summary>
    public CellData? GetOriginalCardData(int card_id)
    {
        // Missing level data is logged as an error, while a level without a card list or without
        // the id returns null quietly. Callers must handle null: cards that were not laid out by
        // the level have no entry.
        if (model.originaldata == null)
        {
            ModelLog.EngineError("undo error original is null");
            return null;
        }
        var cells = model.originaldata.carr;
        if (cells == null) return null;
        foreach (var cell in cells)
            if (cell != null && cell.id == card_id) return cell;
        return null;
    }

    /// <summary>
    /// Creates the cards that the current move destroyed. A card from the hand is rebuilt at the
    /// hand position from the record alone, while a card from the field also needs its level entry
    /// for its place on the table.
    /// </summary>
    public void UndoDestroyCardInfo()
    {
        var table = user_act_card_info_table;
        if (table.Count == 0)
        {
            ModelLog.EngineError("undo error: card arr info is empty");
            return;
        }
        // Walking down keeps the indices still to come valid while records are removed on the way.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            if (info.act_type == CardActType.destroy_from_hand)
            {
                model.ClearViews(info.card_id);
                var pos = model.GetHandCardPos();
                var card = model.AddCard(info.card_id, pos.X, pos.Y, 0);
                card.card = info.card_type;
                card.suit = info.suit_type;
                card.place = info.card_place;
                model.hand_card_arr.AddItem(card);
                // The card is added to the hand first, since its depth is asked for as a card of
                // the hand. RestackHand corrects it later if a card above it leaves.
                card.depth = model.GetCardHandDepth(card);
                card.is_up = true;
                card.is_open = true;
                model.PrepareViews(card);
                var view = model.AddView<MoveDestroyCardToHandView>(card.card_id);
                view.from = new Vector2(card.x, card.y + 2.3f * model.card_heigth_half);
                view.to = new Vector2(card.x, card.y);
                view.from_alpha = 0;
                view.to_alpha = 1;
                view.tmmove = 0.35f;
                view.curtmmove = 0;
                view.depth = card.depth;
                // The extra booster is offered again when the deck is empty, the field still has
                // cards and no ShowPlusCardView is waiting to add some.
                if (!model.HasDeckCard() && model.HasFieldCard() && model.IsViewTableEmpty<ShowPlusCardView>())
                    model.EnableBoosterView(PlayerItemType.extra, true);
                table.RemoveItem(i);
            }
            else if (info.act_type == CardActType.destroy_from_field)
            {
                var entry = GetOriginalCardData(info.card_id);
                if (entry == null)
                {
                    // a record kept here would be taken for the next move's
                    ModelLog.EngineError("undo error: can't find original data id=" + info.card_id);
                    table.RemoveItem(i);
                    continue;
                }
                model.ClearViews(info.card_id);
                var card = model.AddCard(info.card_id, entry.x, entry.y, entry.a);
                model.SetCardData(card, entry);
                // The level entry supplies the layout, but the rank, suit and place come from the
                // record, because play may have changed them since the level was built. They must
                // be written after SetCardData and before PrepareViews, which builds the views
                // from the card.
                card.card = info.card_type;
                card.suit = info.suit_type;
                card.place = info.card_place;
                card.is_up = true;
                card.is_open = true;
                model.PrepareViews(card);
                var view = model.AddView<MoveDestroyCardBack>(card.card_id);
                view.card_angle = card.angle;
                view.card_depth = card.depth;
                view.from_alpha = 0.2f;
                view.to_alpha = 1;
                view.from_scale = 1.15f;
                view.to_scale = 1;
                view.tmmove = 0.25f;
                view.curtmmove = 0;
                view.depth = card.depth;
                table.RemoveItem(i);
            }
        }
    }

    /// <summary>
    /// Reverses the move's turns, draws and field plays. The newest goes first, so a card turned up
    /// after another was played is turned down before that other card returns.
    /// </summary>
    public void UndoCardInfo()
    {
        var table = user_act_card_info_table;
        if (table.Count == 0)
        {
            ModelLog.EngineError("undo error: card arr info is empty");
            return;
        }
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            var card = model.GetCard(info.card_id);
            // A record without a card is still removed, or it would stay in the table under this
            // move number. The error is logged only for turns and plays, which cannot be reversed
            // without the card.
            if (card == null)
            {
                if (info.act_type is CardActType.face_up or CardActType.to_hand)
                    ModelLog.EngineError("undo error: can't find card id=" + info.card_id);
                table.RemoveItem(i);
                continue;
            }
            switch (info.act_type)
            {
                case CardActType.face_up:
                    card.is_up = info.is_up;
                    // A card for which IsFaceUpCard holds gets its side back without a flip view.
                    if (IsFaceUpCard(card)) break;
                    if (card.is_up) model.CreateCardChangeView(card);
                    else model.CreateCardChangeDownView(card, 0.15f);
                    break;
                // The card's place tells a draw from a field play, as both are logged as to_hand.
                // This guarded case must stand before the plain one, which would otherwise take
                // draws as well.
                case CardActType.to_hand when card.place == StartCardPlace.add_deck:
                    // a draw zeroed the count of field cards since the last draw
                    model.user_total_field_card_count = info.user_total_field_card_count;
                    UndoDeckDraw(card);
                    break;
                case CardActType.to_hand:
                    UndoFieldPlay(card, info);
                    break;
            }
            table.RemoveItem(i);
        }
        model.CreateEditorUpdateInfoView();
    }

    /// <summary>
    /// Sends a played card back to its place in the level file. Without a level entry it returns
    /// early and the card stays in the hand, while the caller still removes the record.
    /// </summary>
    private void UndoFieldPlay(Cell card, UserActCardInfo info)
    {
        var entry = GetOriginalCardData(card.card_id);
        if (entry == null)
        {
            ModelLog.EngineError("undo error: can't find original data id=" + card.card_id);
            return;
        }
        model.user_total_field_card_count = info.user_total_field_card_count;
        model.RemoveView<FlyComboSuitView>(card.card_id);
        model.RemoveView<ComboPointView>(card.card_id);
        model.RemoveView<MoveHandView>(card.card_id);
        var from = model.GetHandCardPos();
        // The model takes the final position at once and the view animates the way there. The
        // coordinates must be set before InitCornerPoints, which computes from them, and before
        // MoveCardToHandUndo, which reads the card's position as its target.
        card.x = entry.x;
        card.y = entry.y;
        card.angle = entry.a;
        card.depth = entry.d;
        card.InitCornerPoints(model.card_width_half, model.card_heigth_half);
        MoveCardToHandUndo(card, from, 0.35f);
        model.RemoveFromHand(card);
    }

    /// <summary>
    /// Turns the card down, drops the views of the draw that may still be running, puts the card
    /// into the deck's first slot, and then has the deck shift back to make room before the card
    /// leaves the hand.
    /// </summary>
    private void UndoDeckDraw(Cell card)
    {
        card.is_up = false;
        model.RemoveView<CardUpDownChangeView>(card.card_id);
        model.RemoveView<MoveDeckHandView>(card.card_id);
        MoveDeckCardToHandUndo(card, 0.35f);
        model.MoveCardDeckQueryBack();
        model.RemoveFromHand(card);
    }

    public void MoveCardToHandUndo(Cell card, Vector2 from, float time)
    {
        var view = model.AddView<MoveHandUndoView>(card.card_id);
        view.from_pos = from;
        view.field_to_pos = new Vector2(card.x, card.y);
        view.card_angle = card.angle;
        view.tmmove = time;
        view.curtmmove = 0;
        view.tmrotate = 0;
        view.curtmrotate = 0;
        view.depth = card.depth;
    }

    /// <summary>A drawn card goes back face down to the deck's first slot.</summary>
    public void MoveDeckCardToHandUndo(Cell card, float time)
    {
        var slot = model.GetDeckCardPos(0);
        var view = model.AddView<MoveDeckHandUndoView>(card.card_id);
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.from_pos = model.GetHandCardPos();
        view.field_to_pos = slot;
        view.tmmove = time;
        view.curtmmove = 0;
        // The turn takes a little under half the flight: a flight of 0.35 gives 0.175 - 0.03 =
        // 0.145.
        view.tmupdown = time / 2 - 0.03f;
        view.curtmupdown = 0;
        view.is_up = false;
        view.depth = model.max_deck_card + 1;
        card.x = slot.X;
        card.y = slot.Y;
        // This is the depth MoveDeckAfterUndo gives index 0, so the returned card lies where a
        // fresh layout would put the first deck card.
        card.depth = model.max_deck_card + 1;
        card.InitCornerPoints(model.card_width_half, model.card_heigth_half);
    }

    /// <summary>A deck card shifted back takes a new depth: its pending undo flight follows, its deck move is dropped.</summary>
    public void ClearCardMoveUndo(int depth, int card_id)
    {
        // The flight copied its depth when it was created, so it has to be told of the new one.
        // Without a pending flight for the card only the MoveCardView is dropped.
        var table = model.move_deck_hand_undo_table;
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) table[i]!.depth = depth;
        model.RemoveView<MoveCardView>(card_id);
    }

    public void RemoveDeckUndoMove(Cell card, int depth) => ClearCardMoveUndo(depth, card.card_id);

    /// <summary>
    /// Puts modifiers back as logged. A card with several records in one move ends at its oldest
    /// state: with counters 3 and then 2 logged, the walk writes 2 first and 3 last.
    /// </summary>
    public void UndoModInfo()
    {
        var table = user_act_card_mod_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            // Removed before the card is looked up, so a missing card cannot leave the record
            // behind.
            table.RemoveItem(i);
            var card = model.GetCard(info.card_id);
            if (card == null)
            {
                ModelLog.EngineError("undo problem can't get card for UndoModInfo id=" + info.card_id);
                continue;
            }
            card.modifier = info.modifier;
            card.modifier_suit = info.modifier_suit;
            card.modifier_suit_1 = info.modifier_suit_1;
            card.modifier_suit_2 = info.modifier_suit_2;
            card.modifier_suit_3 = info.modifier_suit_3;
            card.mod_count = info.mod_count;
            card.is_open = info.is_open;
            if (info.mod_act_type == CardActModType.change) UndoModChange(card, info);
            else UndoModDestroy(card);
        }
    }

    /// <summary>
    /// Reverses a change that left the modifier on the card. UndoModInfo has already restored the
    /// modifier, so its family here is that of the old state and picks the view to rebuild. The
    /// rank and suit are restored in this branch only.
    /// </summary>
    private void UndoModChange(Cell card, UserActModInfo info)
    {
        model.RemoveView<CardBombChangeCount>(card.card_id);
        model.RemoveView<CardUpDownChangeView>(card.card_id);
        model.RemoveView<CardSuitIceChangeView>(card.card_id);
        card.card = info.card_type;
        card.suit = info.suit_type;
        switch (ModifierTable.Family(card.modifier))
        {
            case ModifierFamily.rank_shift:
                model.CreateUpDownChangeView(card, info.card_type);
                break;
            case ModifierFamily.bomb:
                model.CreateBombChangeCount(card);
                RestartFuse(card);
                break;
            case ModifierFamily.curtain:
                model.CreateCardCurtainChangeOpen(card, 0, false);
                break;
            case ModifierFamily.suit_ice:
                model.ChangeSitIceChangeView(card, 0);
                break;
        }
    }

    /// <summary>
    /// Gives back a modifier that had been removed. The old views go first and PrepareModifierView
    /// then builds new ones from the restored modifier; in the other order the new views would be
    /// removed as well. The fade-in waits for the time the modifier's table entry sets.
    /// </summary>
    private void UndoModDestroy(Cell card)
    {
        RemoveModifierViews(card.card_id);
        model.PrepareModifierView(card);
        float wait = ModifierTable.Get(card.modifier).Undo;
        switch (ModifierTable.Family(card.modifier))
        {
            case ModifierFamily.bomb:
                model.CreateBombChangeCount(card);
                RestartFuse(card);
                break;
            case ModifierFamily.curtain:
                model.CreateCardCurtainChangeOpen(card, wait, false);
                break;
            case ModifierFamily.suit_ice:
                model.ChangeSitIceChangeView(card, 0);
                break;
        }
        MoveCardModUndo(card, wait, 0.2f);
    }

    // one fuse loop per bomb: the card may still have the loop it had before the move
    private void RestartFuse(Cell card)
    {
        model.ClearSoundLoopEvent(WwiseName.bomb_fuse_loop, card.card_id);
        model.CreateSoundLoopEvent(WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop, 0, card.card_id);
    }

    private void RemoveModifierViews(int card_id)
    {
        model.RemoveView<CardUpDownChangeView>(card_id);
        model.RemoveView<CardUpDownModifierView>(card_id);
        model.RemoveView<CardBombModifierView>(card_id);
        model.RemoveView<CardBombModBreakView>(card_id);
        model.RemoveView<CardBombChangeCount>(card_id);
        model.RemoveView<CardIceModifierView>(card_id);
        model.RemoveView<CardColorIceModifierView>(card_id);
        model.RemoveView<CardCurtainModifierView>(card_id);
        model.RemoveView<CardSuitIceModifierView>(card_id);
        model.RemoveView<CardSuitIceChangeView>(card_id);
        // reward overlays too, so the restored card does not carry two
        model.RemoveView<CardCoinsModifierView>(card_id);
        model.RemoveView<CardChipsModifierView>(card_id);
        model.RemoveView<CardCupsModifierView>(card_id);
        model.RemoveView<CardWandsModifierView>(card_id);
        model.RemoveView<CardSwordsModifierView>(card_id);
        model.RemoveView<CardPentaclesModifierView>(card_id);
    }

    /// <summary>
    /// Fades the restored modifier in from nothing after the wait. AddModActInfo removes this view
    /// again when the card's modifier is next logged.
    /// </summary>
    public void MoveCardModUndo(Cell card, float wait, float time)
    {
        var view = model.AddView<CardModUndoView>(card.card_id);
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = time;
        view.curtmmove = 0;
        view.from_alpha = 0;
        view.to_alpha = 1;
    }

    public void UndoComboPointInfo()
    {
        // The combo and its card count are read before the loop, since RestoreCombo overwrites
        // them. The returning flight starts from this newer state, not from the restored one.
        var current = model.GetComboInfo();
        int p0 = model.user_combo_card_count;
        var table = user_act_combo_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            // Counters and lists go back together, from the same record. Since the walk runs from
            // newest to oldest, the state before the move's first combo change is the one that
            // stands at the end.
            model.RestoreCombo(info.user_combo_index, info.user_combo_count, info.user_combo_card_count);
            model.ChangeUserComboMusicInstance();
            CopyList(info.suit_arr, model.user_combo_card_suit_table);
            CopyList(info.view_mod_arr, model.user_combo_card_mod_table);
            if (info.act_type == ComboActType.reset_by_deck)
            {
                // A draw that reset the combo has no card or points to fly back, so only the
                // restored combo is shown, without a wait.
                if (ModelLog.On) ModelLog.Trace("perk problem: undo 2");
                CreateViewNextComboUndo(model.GetComboInfo(), info.suit_arr, info.view_mod_arr, 0);
            }
            else
            {
                UndoComboCard(info, current, p0);
            }
            table.RemoveItem(i);
        }
    }

    /// <summary>
    /// Shows the card's contribution leaving the combo and, when the card had moved play on to
    /// another combo, brings the earlier one back. The model's combo is already restored here, so
    /// GetComboInfo gives the earlier combo while current is the later one.
    /// </summary>
    private void UndoComboCard(UserActComboInfo info, ComboInfo current, int p0)
    {
        var card = model.GetCard(info.card_id);
        var next = model.GetComboInfo();
        if (ModelLog.On)
            ModelLog.Trace("chest value problem: undo!!! add_field_card next_combo_info.id=" + next.id + ", cur_combo_info.id=" + current.id + ", old_user_combo_card_count=" + p0);
        // With a count of 0 the card had completed its combo, or nothing was collected, so there
        // is no point in the current combo to fly back.
        if (p0 > 0 && card != null)
        {
            var point = model.AddView<ComboPointUndoView>(-1);
            point.combo_id = current.id;
            point.combo_type = current.type;
            point.suit_type = card.suit;
            point.combo_count = current.card_count;
            point.point_count = p0;
            point.tmwait = 0;
            point.curtmwait = 0;
            var fly = model.AddView<FlyComboSuitUndoView>(-1);
            fly.suit_type = card.suit;
            fly.field_pos = new Vector2(card.x, card.y);
            fly.combo_count = current.card_count;
            fly.point_count = p0;
            fly.tmwait = 0;
            fly.curtmwait = 0;
            fly.tmmove = 0.35f;
            fly.curtmmove = 0;
            fly.iswait_end = false;
            if (IsPerkMod(card.modifier))
            {
                var perk = model.AddView<FlyComboPerkUndoView>(-1);
                perk.mod_type = card.modifier;
                perk.field_pos = fly.field_pos;
                perk.combo_count = current.card_count;
                perk.point_count = p0;
                perk.tmwait = 0;
                perk.curtmwait = 0;
                perk.tmmove = 0.35f;
                perk.curtmmove = 0;
                perk.iswait_end = false;
            }
        }
        // The same ComboInfo object means the card did not complete a combo, so the console keeps
        // its combo and no perk was counted.
        if (ReferenceEquals(next, current)) return;
        CreateViewNextComboUndo(next, info.suit_arr, info.view_mod_arr, 0.15f);
        float wait = 0;
        for (int p = 0; p < info.view_mod_arr.Count; p++)
        {
            // Positions count from 1 and include entries that are no perks, while the delay grows
            // only for perks. With perks at indices 0 and 2 the positions are 1 and 3 and the
            // waits 0 and 0.05.
            var mod = info.view_mod_arr[p];
            if (!IsPerkMod(mod)) continue;
            model.CreateConsolePerkEnableView(mod, next.id, next.card_count, p + 1, wait);
            model.CreateConsoleUndoPerkView(mod, next.card_count, p + 1, -1, wait);
            wait += 0.05f;
        }
        // only a star combo credited tarot points
        if (next.type != ComboType.star) return;
        wait = 0;
        // Uses add_mod_arr, which includes the modifier of the card that completed the combo,
        // since that one was counted too. Reading view_mod_arr here would leave its perk count one
        // too high.
        for (int q = 0; q < info.add_mod_arr.Count; q++)
        {
            var mod = info.add_mod_arr[q];
            if (ModelLog.On) ModelLog.Trace("chest value problem: undo!!! mod=" + mod);
            if (!IsPerkMod(mod)) continue;
            int value = model.ChangePerkCount(mod, -1);
            model.CreateConsoleUndoPerkCountView(mod, next.card_count, q + 1, value, wait);
            wait += 0.05f;
        }
    }

    /// <summary>
    /// Replaces what is queued for the same combo size and point count, so that two views do not
    /// show one state. The combo counters must be restored before the call, because the point
    /// counts are read from the model.
    /// </summary>
    public void CreateViewNextComboUndo(ComboInfo next, sPoolInfo<SuitType> suits, sPoolInfo<CardModifier> mods, float wait)
    {
        model.ClearViewTable<ComboNextView>();
        ClearNextComboUndo(next.card_count, model.user_combo_card_count);
        var view = model.AddView<ComboNextUndoView>(-1);
        view.combo_id = next.id;
        view.combo_type = next.type;
        view.combo_count = next.card_count;
        view.point_count = model.user_combo_card_count;
        view.user_point_count = model.user_combo_card_count;
        view.play_sound = false;
        view.combo_cell_show = false;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = 0.15f;
        view.curtmmove = 0;
        view.suit_arr = CopyToArray(suits, view.suit_arr);
        view.mod_arr = CopyToArray(mods, view.mod_arr);
    }

    /// <summary>
    /// Gives the view an array of its own, so it does not change when the logged record is reused.
    /// The view's old array is kept only when its length is exactly the list's, as a longer one
    /// would carry stale entries at its end.
    /// </summary>
    private static T[] CopyToArray<T>(sPoolInfo<T> from, T[]? reuse)
    {
        var array = reuse != null && reuse.Length == from.Count ? reuse : new T[from.Count];
        for (int i = 0; i < from.Count; i++) array[i] = from[i];
        return array;
    }

    public void ClearNextComboUndo(int combo_count, int point_count)
    {
        var table = model.console_next_undo_table;
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i]!.combo_count == combo_count && table[i]!.point_count == point_count) RemoveAt(table, i);
    }

    /// <summary>
    /// Takes back the cards a combo added to the deck. The ids are gathered over all records of the
    /// move first; then the deck is laid out once, the cards are shown leaving and are removed, and
    /// the deck closes up.
    /// </summary>
    public void UndoPlusCardInfo()
    {
        var table = user_act_plus_card_info_table;
        var collected = model.card_pool.Get();
        collected.Clear();
        bool any = false, shifted = false;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            any = true;
            if (ModelLog.On) ModelLog.Trace("plus card problem: undo id=" + info.combo_id);
            model.RemoveView<ShowPlusCardView>(info.combo_id);
            var ids = info.create_card_id_arr;
            for (int k = ids.Length - 1; k >= 0; k--)
            {
                int id = ids[k];
                model.RemoveView<AddComboDeckCardView>(id);
                model.ClearViews(id);
                var card = model.GetCard(id);
                if (card == null)
                {
                    int b = 0;
                    if (!shifted)
                    {
                        b = MakeDeckRoom(ids.Length);
                        shifted = true;
                    }
                    card = model.AddCard(id, 0, 0, 0);
                    card.place = StartCardPlace.add_deck;
                    card.depth = b - k;
                }
                model.PrepareViews(card);
                collected.AddItem(card);
            }
            table.RemoveItem(i);
        }
        if (any)
        {
            // The cards need their deck positions before MoveDestroyCardFromDeckOnUndo copies them
            // as the start of the flight. The model cards are removed only after that, and the
            // final layout then runs without them.
            LayOutDeckAtOnce();
            for (int i = 0; i < collected.Count; i++)
            {
                var card = collected[i]!;
                MoveDestroyCardFromDeckOnUndo(card, 0.35f);
                model.RemoveCard(card.card_id);
            }
            MoveDeckAfterUndo();
        }
        model.card_pool.Recycle(collected);
    }

    // not-yet-dealt plus cards are put back into the deck so their removal can be shown
    private int MakeDeckRoom(int count)
    {
        // Opens a gap of depths near the top of the deck. With 10 cards, a random draw of 2 and a
        // count of 3, b is 8: depth 7 becomes 4 and depth 8 becomes 9, which leaves 5 to 8 free.
        var deck = model.GetDeckArr();
        int b = deck.Count - model.RandomInt(2, 4);
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            if (c.depth < b) c.depth -= count;
            else c.depth += 1;
        }
        return b;
    }

    /// <summary>
    /// Sets positions and views without a move, so the fades that follow start from a settled deck.
    /// Depth falls with the index: with max_deck_card at 20 the first three cards get 21, 20 and
    /// 19.
    /// </summary>
    private void LayOutDeckAtOnce()
    {
        var deck = model.GetDeckSortArrDown();
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var pos = model.GetDeckCardPos(i);
            c.x = pos.X;
            c.y = pos.Y;
            c.angle = 0;
            c.depth = model.max_deck_card - i + 1;
            c.InitCornerPoints(model.card_width_half, model.card_heigth_half);
            ViewCardPos(c);
        }
    }

    /// <summary>Places a card's views at once.</summary>
    public void ViewCardPos(Cell card)
    {
        var view = model.AddView<SetCardPosView>(card.card_id);
        view.x = card.x;
        view.y = card.y;
        view.angle = card.angle;
        view.depth = card.depth;
        view.is_up = card.is_up;
        view.is_open = card.is_open;
        view.card_type = card.card;
        view.init_place = card.place;
        view.changer = card.changer;
    }

    /// <summary>
    /// Lifts the card by 2.3 half heights while it fades out. The view keeps its own copy of the
    /// position and depth, so the caller can remove the card from the model right after.
    /// </summary>
    public void MoveDestroyCardFromDeckOnUndo(Cell card, float time)
    {
        var view = model.AddView<MoveDestroyCardFromDeck>(card.card_id);
        view.from = new Vector2(card.x, card.y);
        view.to = new Vector2(card.x, card.y + 2.3f * model.card_heigth_half);
        view.from_alpha = 1;
        view.to_alpha = 0;
        view.tmmove = time;
        view.curtmmove = 0;
        view.depth = card.depth;
    }

    /// <summary>
    /// Takes back wild cards that were added to the deck. The leaving view is made while the card
    /// still exists, and the deck is laid out after RemoveCard so that it closes the gap.
    /// </summary>
    public void UndoWildCardInfo()
    {
        var table = user_act_plus_wild_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            table.RemoveItem(i);
            model.RemoveView<ShowWildCardView>(info.create_card_id);
            var card = model.GetCard(info.create_card_id);
            if (card == null)
            {
                ModelLog.EngineError("undo error: can't find wild card id=" + info.create_card_id);
                continue;
            }
            model.ClearViews(card.card_id);
            model.PrepareViews(card);
            ViewCardPos(card);
            MoveDestroyCardFromDeckOnUndo(card, 0.35f);
            model.RemoveCard(card.card_id);
            MoveDeckAfterUndo();
        }
    }

    /// <summary>
    /// Coins a move earned go back with it, so replaying the move cannot pay twice. The panel's counter
    /// follows the level's total after every coin record of the move is taken back: the panel walks its
    /// records newest first, so one record per coin record would leave it on a total taken halfway.
    /// </summary>
    public void UndoCoins()
    {
        var table = user_act_coins_info_table;
        bool taken = false;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            table.RemoveItem(i);
            // A record of zero coins is used up without touching the total, so it causes neither a
            // flight nor a counter view.
            if (info.count == 0) continue;
            model.ChangeUserCoinsCount(-info.count, info.analytic_coins_type);
            taken = true;
            var card = info.card_id > 0 ? model.GetCard(info.card_id) : null;
            if (card != null) CreateComboCoinsUndoWnd(card, model.card_width_half - 20, 20 - model.card_heigth_half, 0);
        }
        if (!taken) return;
        // Created after the loop with the finished total. For gains of 5 and 3 on a total of 20 it
        // shows 12, not the 17 or 15 that stood between.
        var counter = model.AddView<ConsoleCoinsChainUndoView>(-1);
        counter.value = model.user_coins_count;
        counter.tmwait = 0;
        counter.curtmwait = 0;
    }

    /// <summary>
    /// Subtracts the stars the move earned. The gain's own counter view is cleared before the new
    /// one is added, so the console does not run on to the higher total.
    /// </summary>
    public void UndoStar()
    {
        var table = user_act_star_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            table.RemoveItem(i);
            model.ChangeUserStarCount(-info.star_count);
            model.ClearViewTable<ConsoleStarChainView>();
            model.CreateConsoleUndoStarView(model.user_star_count, 0);
        }
    }

    /// <summary>
    /// Subtracts the chips the move earned, with a counter view and a chest update per record. The
    /// record is removed before the card is looked up, and a missing card only means that no chip
    /// flies back.
    /// </summary>
    public void UndoChips()
    {
        var table = user_act_chips_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            table.RemoveItem(i);
            // The message only reports the case; the amount is still handed to
            // ChangeUserChipsCount.
            if (model.user_chips_count - info.count < 0) ModelLog.EngineError("undo problem: user_chips_count < 0");
            model.ChangeUserChipsCount(-info.count);
            var counter = model.AddView<ConsoleChipsChainUndoView>(-1);
            counter.value = model.user_chips_count;
            counter.tmwait = 0;
            counter.curtmwait = 0;
            model.ClearViewTable<ConsoleChipsChainView>();
            var card = model.GetCard(info.card_id);
            if (card != null) CreateComboChipsUndoWnd(card, model.card_width_half - 20, 20 - model.card_heigth_half, 0);
            model.CreateConsoleChest(0.1f);
        }
    }

    public void CreateComboChipsUndoWnd(Cell card, float to_x, float to_y, float delay)
    {
        var view = model.AddView<ChipsMoveUndoWndView>(-1);
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        ComboTrack.StartCoinFlight(view, delay, 0.8f, 0.25f);
        view.index = model.RandomInt(1, 16);
        // One random value serves both axes, so the chip keeps its proportions.
        float s = model.RandomFloat(0.3f, 0.5f);
        view.start_scale = new Vector2(s, s);
        view.to_pos = new Vector2(to_x, to_y);
    }

    public void CreateComboCoinsUndoWnd(Cell card, float to_x, float to_y, float delay)
    {
        var view = model.AddView<CoinsMoveUndoWndView>(-1);
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        ComboTrack.StartCoinFlight(view, delay, 0.8f, 0.25f);
        view.coins_index = model.RandomInt(1, 16);
        float s = model.RandomFloat(0.3f, 0.5f);
        view.start_scale = new Vector2(s, s);
        view.to_pos = new Vector2(to_x, to_y);
    }

    public void CreateConsoleChipsUndoViewWnd(int value, float wait)
    {
        var view = model.AddView<ConsoleChipsChainUndoView>(-1);
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    /// <summary>
    /// Writes the logged counters back whole instead of subtracting. With several records in one
    /// move the oldest is written last, which leaves the values from before the move.
    /// </summary>
    public void UndoUserChainCount()
    {
        var table = user_act_chain_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            model.user_chain_count = info.user_chain_count;
            model.user_real_chain_count = info.user_real_chain_count;
            model.user_chain_card_count = info.user_chain_card_count;
            table.RemoveItem(i);
        }
    }

    /// <summary>
    /// Puts back the chain plan, the count of deck cards used and the progress in the chain, and
    /// takes off the lost cards that the draw had added.
    /// </summary>
    public void UndoUserChainPaln()
    {
        var table = user_act_chain_card_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != model.user_move_index) continue;
            model.used_deck_card_count = info.used_deck_card_count;
            model.user_chain_card_count = info.user_chain_card_count;
            // A logged plan of 5, 3 has plan_count 2: the list now starts at 3, and inserting 5 in
            // front gives 5, 3. For a plan of one entry the list is cleared first, so a plan made
            // since the draw does not stay behind it; an empty plan is just cleared.
            if (info.plan_count <= 1) model.chain_length.Clear();
            if (info.plan_count > 0) model.chain_length.InsertItem(0, info.chain_length);
            // The draw lost the part of the planned chain that was not played. With a chain of 5,
            // 3 cards played and 4 lost in total, 2 go back and 2 remain. Both limits at 0 keep a
            // chain played past its plan, or an empty plan's -1, from changing the total the wrong
            // way.
            model.lost_user_chain_card_count = Math.Max(model.lost_user_chain_card_count - Math.Max(0, info.chain_length - info.user_chain_card_count), 0);
            table.RemoveItem(i);
        }
    }

    /// <summary>Lays the deck out again after cards left it.</summary>
    public void MoveDeckAfterUndo()
    {
        var deck = model.GetDeckSortArrDown();
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            // The old position is kept before it is overwritten, as the view starts its move
            // there. The model has the new place at once, so code that runs next sees the finished
            // deck.
            var from = new Vector2(c.x, c.y);
            var to = model.GetDeckCardPos(i);
            c.x = to.X;
            c.y = to.Y;
            c.depth = model.max_deck_card - i + 1;
            c.InitCornerPoints(model.card_width_half, model.card_heigth_half);
            // A move still running for the card is dropped first, so one card does not follow two
            // paths.
            model.RemoveView<MoveCardView>(c.card_id);
            var view = model.AddView<MoveCardView>(c.card_id);
            view.card_type = c.card;
            view.from = from;
            view.to = to;
            view.tmwait = 0;
            view.curtmwait = 0;
            view.tmmove = 0.25f;
            view.curtmmove = 0;
            view.start_depth = c.depth;
        }
    }

    /// <summary>
    /// Safe to repeat for a type: a second call returns the table already registered, which keeps
    /// one table per record type. A new table enters both the dictionary and the list, and the list
    /// is what clearing and reserving go through.
    /// </summary>
    public lPoolInfo<T>? AddUndoTable<T>() where T : class, new()
    {
        if (table_undo_dic.TryGetValue(typeof(T), out var existing)) return existing as lPoolInfo<T>;
        var entry = new UndoTableEntry<T>();
        table_undo_dic[typeof(T)] = entry.table;
        undo_entries.Add(entry);
        return entry.table;
    }

    /// <summary>
    /// Creates the table on first use, so a record type outside the constructor's ten can be logged
    /// too and is cleared with the others.
    /// </summary>
    public lPoolInfo<T> GetUndoTable<T>() where T : class, new()
        => table_undo_dic.TryGetValue(typeof(T), out var table) && table is lPoolInfo<T> typed
            ? typed
            : AddUndoTable<T>()!;

    /// <summary>
    /// Makes every undo table's records up front, enough for a level of <paramref name="cards"/> cards (each move
    /// logs at most about two records of a kind per card it moves or turns), so that a drawn level's taps make
    /// none as its log grows.
    /// </summary>
    public void ReserveUndoRecords(int cards)
    {
        // A level of 40 cards reserves 88 records in each table. Tables registered after this call
        // get no reserve, so the ones a level needs must exist before it.
        for (int i = 0; i < undo_entries.Count; i++) undo_entries[i].Reserve(2 * cards + 8);
    }

    public T AddUndo<T>() where T : class, new()
    {
        var table = GetUndoTable<T>();
        table.Changed = true;
        return table.AddItem();
    }

    /// <summary>
    /// Finds the record by reference, not by its values, since two records of a move can hold the
    /// same data. It removes one entry at most, and a record that is not in the table changes
    /// nothing.
    /// </summary>
    public void RemoveUndo<T>(T record) where T : class, new()
    {
        var table = GetUndoTable<T>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(table[i]!, record)) continue;
            table.RemoveItem(i);
            return;
        }
    }

    public void ClearUndoTable<T>() where T : class, new() => GetUndoTable<T>().Clear();

    public void ClearUndoTables()
    {
        foreach (var entry in undo_entries) entry.Clear();
        // Releases are matched by move number as well, so one left over from before the clearing
        // could freeze a card again when a later move with the same number is taken back.
        frozen_releases.Clear();
    }
}
