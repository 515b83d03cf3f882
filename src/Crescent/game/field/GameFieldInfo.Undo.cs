using System.Numerics;

public partial class GameFieldInfo
{
    // a frozen hand card that an ice break let go, by move: taking the break back freezes it again
    private struct FrozenRelease
    {
        public int move_index;
        public int card_id;
    }

    private readonly sPoolInfo<FrozenRelease> frozen_releases = new();

    private void ReleaseFrozenHandCard()
    {
        int last = disabled_hand_card_arr.Count - 1;
        frozen_releases.AddItem(new FrozenRelease { move_index = user_move_index, card_id = disabled_hand_card_arr[last]!.card_id });
        disabled_hand_card_arr.RemoveItem(last);
    }

    private void RefreezeReleasedHandCards()
    {
        for (int i = frozen_releases.Count - 1; i >= 0; i--)
        {
            var release = frozen_releases[i];
            if (release.move_index != user_move_index) continue;
            frozen_releases.RemoveItem(i);
            var card = GetCard(release.card_id);
            if (card != null && IsHandCard(card) && disabled_hand_card_arr.GetIndex(card) < 0) disabled_hand_card_arr.AddItem(card);
        }
    }

    /// <summary>Whether the undo booster has a move to take back.</summary>
    public bool IsUndoPossible()
        => hand_card_arr.Count - disabled_hand_card_arr.Count > 1 || IsLastMoveDestroyFromHandExists();

    /// <summary>Takes back the newest move.</summary>
    public void CardPlayUndo()
    {
        if (UndoLogOff) throw new InvalidOperationException("a model that logs no undo cannot take a move back");
        // the frozen cards below a booster's card are never taken back
        if (!IsUndoPossible()) return;
        // a draw kept for a combo's flying card belonged to the move being taken back
        deck_tap_kept = false;
        int deck_before = GetDeckCardCount();
        UndoDestroyCardInfo();
        UndoCardInfo();
        RestackHand();
        UndoModInfo();
        UndoComboPointInfo();
        UndoPlusCardInfo();
        UndoWildCardInfo();
        UndoCoins();
        UndoStar();
        UndoChips();
        UndoUserChainCount();
        UndoUserChainPaln();
        RefreezeReleasedHandCards();
        user_move_index -= 1;
        if (user_move_index < 0)
        {
            ModelLog.EngineError("undo error: user_move_index < 0");
            user_move_index = 0;
        }
        if (!undo_tips_enabled_infinity) undo_tips_enabled = false;
        if (deck_before == 0 && HasDeckCard()) EnableBoosterView(PlayerItemType.extra, false);
        if (IsUndoPossible() && user_act_card_info_table.Count > 0) UpdateBoosterLabel(PlayerItemType.undo);
        else EnableBoosterView(PlayerItemType.undo, false);
        AddView<UndoAnalyticView>(-1).lose_card = user_card_lose;
        user_card_lose = 0;
        ClearViewTable<WildCardComboMove>();
    }

    // a card given back to the hand came back while the move's draw still lay on top of it
    private void RestackHand()
    {
        for (int i = 0; i < hand_card_arr.Count; i++)
        {
            var card = hand_card_arr[i]!;
            if (card.depth == i) continue;
            card.depth = i;
            var table = GetViewTable<MoveDestroyCardToHandView>();
            for (int k = 0; k < table.Count; k++)
                if (table[k]!.card_id == card.card_id) table[k]!.depth = i;
        }
    }

    /// <summary>The card's record in the level file, or none.</summary>
    public CellData? GetOriginalCardData(int card_id)
    {
        if (originaldata == null)
        {
            ModelLog.EngineError("undo error original is null");
            return null;
        }
        var cells = originaldata.carr;
        if (cells == null) return null;
        foreach (var cell in cells)
            if (cell != null && cell.id == card_id) return cell;
        return null;
    }

    public void UndoDestroyCardInfo()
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
            if (info.move_index != user_move_index) continue;
            if (info.act_type == CardActType.destroy_from_hand)
            {
                ClearViews(info.card_id);
                var pos = GetHandCardPos();
                var card = AddCard(info.card_id, pos.X, pos.Y, 0);
                card.card = info.card_type;
                card.suit = info.suit_type;
                card.place = info.card_place;
                hand_card_arr.AddItem(card);
                card.depth = GetCardHandDepth(card);
                card.is_up = true;
                card.is_open = true;
                PrepareViews(card);
                var view = AddView<MoveDestroyCardToHandView>(card.card_id);
                view.from = new Vector2(card.x, card.y + 2.3f * card_heigth_half);
                view.to = new Vector2(card.x, card.y);
                view.from_alpha = 0;
                view.to_alpha = 1;
                view.tmmove = 0.35f;
                view.curtmmove = 0;
                view.depth = card.depth;
                if (!HasDeckCard() && HasFieldCard() && IsViewTableEmpty<ShowPlusCardView>())
                    EnableBoosterView(PlayerItemType.extra, true);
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
                ClearViews(info.card_id);
                var card = AddCard(info.card_id, entry.x, entry.y, entry.a);
                SetCardData(card, entry);
                card.card = info.card_type;
                card.suit = info.suit_type;
                card.place = info.card_place;
                card.is_up = true;
                card.is_open = true;
                PrepareViews(card);
                var view = AddView<MoveDestroyCardBack>(card.card_id);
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
            if (info.move_index != user_move_index) continue;
            var card = GetCard(info.card_id);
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
                    if (IsFaceUpCard(card)) break;
                    if (card.is_up) CreateCardChangeView(card);
                    else CreateCardChangeDownView(card, 0.15f);
                    break;
                case CardActType.to_hand when card.place == StartCardPlace.add_deck:
                    // a draw zeroed the count of field cards since the last draw
                    user_total_field_card_count = info.user_total_field_card_count;
                    UndoDeckDraw(card);
                    break;
                case CardActType.to_hand:
                    UndoFieldPlay(card, info);
                    break;
            }
            table.RemoveItem(i);
        }
        CreateEditorUpdateInfoView();
    }

    private void UndoFieldPlay(Cell card, UserActCardInfo info)
    {
        var entry = GetOriginalCardData(card.card_id);
        if (entry == null)
        {
            ModelLog.EngineError("undo error: can't find original data id=" + card.card_id);
            return;
        }
        user_total_field_card_count = info.user_total_field_card_count;
        RemoveView<FlyComboSuitView>(card.card_id);
        RemoveView<ComboPointView>(card.card_id);
        RemoveView<MoveHandView>(card.card_id);
        var from = GetHandCardPos();
        card.x = entry.x;
        card.y = entry.y;
        card.angle = entry.a;
        card.depth = entry.d;
        card.InitCornerPoints(card_width_half, card_heigth_half);
        MoveCardToHandUndo(card, from, 0.35f);
        RemoveFromHand(card);
    }

    private void UndoDeckDraw(Cell card)
    {
        card.is_up = false;
        RemoveView<CardUpDownChangeView>(card.card_id);
        RemoveView<MoveDeckHandView>(card.card_id);
        MoveDeckCardToHandUndo(card, 0.35f);
        MoveCardDeckQueryBack();
        RemoveFromHand(card);
    }

    public void MoveCardToHandUndo(Cell card, Vector2 from, float time)
    {
        var view = AddView<MoveHandUndoView>(card.card_id);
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
        var slot = GetDeckCardPos(0);
        var view = AddView<MoveDeckHandUndoView>(card.card_id);
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.from_pos = GetHandCardPos();
        view.field_to_pos = slot;
        view.tmmove = time;
        view.curtmmove = 0;
        view.tmupdown = time / 2 - 0.03f;
        view.curtmupdown = 0;
        view.is_up = false;
        view.depth = max_deck_card + 1;
        card.x = slot.X;
        card.y = slot.Y;
        card.depth = max_deck_card + 1;
        card.InitCornerPoints(card_width_half, card_heigth_half);
    }

    /// <summary>A deck card shifted back takes a new depth: its pending undo flight follows, its deck move is dropped.</summary>
    public void ClearCardMoveUndo(int depth, int card_id)
    {
        var table = move_deck_hand_undo_table;
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) table[i]!.depth = depth;
        RemoveView<MoveCardView>(card_id);
    }

    public void RemoveDeckUndoMove(Cell card, int depth) => ClearCardMoveUndo(depth, card.card_id);

    public void UndoModInfo()
    {
        var table = user_act_card_mod_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            table.RemoveItem(i);
            var card = GetCard(info.card_id);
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

    private void UndoModChange(Cell card, UserActModInfo info)
    {
        RemoveView<CardBombChangeCount>(card.card_id);
        RemoveView<CardUpDownChangeView>(card.card_id);
        RemoveView<CardSuitIceChangeView>(card.card_id);
        card.card = info.card_type;
        card.suit = info.suit_type;
        switch (ModifierTable.Family(card.modifier))
        {
            case ModifierFamily.rank_shift:
                CreateUpDownChangeView(card, info.card_type);
                break;
            case ModifierFamily.bomb:
                CreateBombChangeCount(card);
                RestartFuse(card);
                break;
            case ModifierFamily.curtain:
                CreateCardCurtainChangeOpen(card, 0, false);
                break;
            case ModifierFamily.suit_ice:
                ChangeSitIceChangeView(card, 0);
                break;
        }
    }

    private void UndoModDestroy(Cell card)
    {
        RemoveModifierViews(card.card_id);
        PrepareModifierView(card);
        float wait = ModifierTable.Get(card.modifier).Undo;
        switch (ModifierTable.Family(card.modifier))
        {
            case ModifierFamily.bomb:
                CreateBombChangeCount(card);
                RestartFuse(card);
                break;
            case ModifierFamily.curtain:
                CreateCardCurtainChangeOpen(card, wait, false);
                break;
            case ModifierFamily.suit_ice:
                ChangeSitIceChangeView(card, 0);
                break;
        }
        MoveCardModUndo(card, wait, 0.2f);
    }

    // one fuse loop per bomb: the card may still have the loop it had before the move
    private void RestartFuse(Cell card)
    {
        ClearSoundLoopEvent(WwiseName.bomb_fuse_loop, card.card_id);
        CreateSoundLoopEvent(WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop, 0, card.card_id);
    }

    private void RemoveModifierViews(int card_id)
    {
        RemoveView<CardUpDownChangeView>(card_id);
        RemoveView<CardUpDownModifierView>(card_id);
        RemoveView<CardBombModifierView>(card_id);
        RemoveView<CardBombModBreakView>(card_id);
        RemoveView<CardBombChangeCount>(card_id);
        RemoveView<CardIceModifierView>(card_id);
        RemoveView<CardColorIceModifierView>(card_id);
        RemoveView<CardCurtainModifierView>(card_id);
        RemoveView<CardSuitIceModifierView>(card_id);
        RemoveView<CardSuitIceChangeView>(card_id);
        // reward overlays too, so the restored card does not carry two
        RemoveView<CardCoinsModifierView>(card_id);
        RemoveView<CardChipsModifierView>(card_id);
        RemoveView<CardCupsModifierView>(card_id);
        RemoveView<CardWandsModifierView>(card_id);
        RemoveView<CardSwordsModifierView>(card_id);
        RemoveView<CardPentaclesModifierView>(card_id);
    }

    public void MoveCardModUndo(Cell card, float wait, float time)
    {
        var view = AddView<CardModUndoView>(card.card_id);
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = time;
        view.curtmmove = 0;
        view.from_alpha = 0;
        view.to_alpha = 1;
    }

    public void UndoComboPointInfo()
    {
        var current = GetComboInfo();
        int p0 = user_combo_card_count;
        var table = user_act_combo_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            user_combo_index = info.user_combo_index;
            user_combo_count = info.user_combo_count;
            user_combo_card_count = info.user_combo_card_count;
            ChangeUserComboMusicInstance();
            CopyList(info.suit_arr, user_combo_card_suit_table);
            CopyList(info.view_mod_arr, user_combo_card_mod_table);
            if (info.act_type == ComboActType.reset_by_deck)
            {
                if (ModelLog.On) ModelLog.Trace("perk problem: undo 2");
                CreateViewNextComboUndo(GetComboInfo(), info.suit_arr, info.view_mod_arr, 0);
            }
            else
            {
                UndoComboCard(info, current, p0);
            }
            table.RemoveItem(i);
        }
    }

    private void UndoComboCard(UserActComboInfo info, ComboInfo current, int p0)
    {
        var card = GetCard(info.card_id);
        var next = GetComboInfo();
        if (ModelLog.On)
            ModelLog.Trace("chest value problem: undo!!! add_field_card next_combo_info.id=" + next.id + ", cur_combo_info.id=" + current.id + ", old_user_combo_card_count=" + p0);
        if (p0 > 0 && card != null)
        {
            var point = AddView<ComboPointUndoView>(-1);
            point.combo_id = current.id;
            point.combo_type = current.type;
            point.suit_type = card.suit;
            point.combo_count = current.card_count;
            point.point_count = p0;
            point.tmwait = 0;
            point.curtmwait = 0;
            var fly = AddView<FlyComboSuitUndoView>(-1);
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
                var perk = AddView<FlyComboPerkUndoView>(-1);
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
        if (ReferenceEquals(next, current)) return;
        CreateViewNextComboUndo(next, info.suit_arr, info.view_mod_arr, 0.15f);
        float wait = 0;
        for (int p = 0; p < info.view_mod_arr.Count; p++)
        {
            var mod = info.view_mod_arr[p];
            if (!IsPerkMod(mod)) continue;
            CreateConsolePerkEnableView(mod, next.id, next.card_count, p + 1, wait);
            CreateConsoleUndoPerkView(mod, next.card_count, p + 1, -1, wait);
            wait += 0.05f;
        }
        // only a star combo credited tarot points
        if (next.type != ComboType.star) return;
        wait = 0;
        for (int q = 0; q < info.add_mod_arr.Count; q++)
        {
            var mod = info.add_mod_arr[q];
            if (ModelLog.On) ModelLog.Trace("chest value problem: undo!!! mod=" + mod);
            if (!IsPerkMod(mod)) continue;
            int value = ChangePerkCount(mod, -1);
            CreateConsoleUndoPerkCountView(mod, next.card_count, q + 1, value, wait);
            wait += 0.05f;
        }
    }

    public void CreateViewNextComboUndo(ComboInfo next, sPoolInfo<SuitType> suits, sPoolInfo<CardModifier> mods, float wait)
    {
        ClearViewTable<ComboNextView>();
        ClearNextComboUndo(next.card_count, user_combo_card_count);
        var view = AddView<ComboNextUndoView>(-1);
        view.combo_id = next.id;
        view.combo_type = next.type;
        view.combo_count = next.card_count;
        view.point_count = user_combo_card_count;
        view.user_point_count = user_combo_card_count;
        view.play_sound = false;
        view.combo_cell_show = false;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.tmmove = 0.15f;
        view.curtmmove = 0;
        view.suit_arr = CopyToArray(suits, view.suit_arr);
        view.mod_arr = CopyToArray(mods, view.mod_arr);
    }

    private static T[] CopyToArray<T>(sPoolInfo<T> from, T[]? reuse)
    {
        var array = reuse != null && reuse.Length == from.Count ? reuse : new T[from.Count];
        for (int i = 0; i < from.Count; i++) array[i] = from[i];
        return array;
    }

    public void ClearNextComboUndo(int combo_count, int point_count)
    {
        var table = console_next_undo_table;
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i]!.combo_count == combo_count && table[i]!.point_count == point_count) RemoveAt(table, i);
    }

    public void UndoPlusCardInfo()
    {
        var table = user_act_plus_card_info_table;
        var collected = card_pool.Get();
        collected.Clear();
        bool any = false, shifted = false;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            any = true;
            if (ModelLog.On) ModelLog.Trace("plus card problem: undo id=" + info.combo_id);
            RemoveView<ShowPlusCardView>(info.combo_id);
            var ids = info.create_card_id_arr;
            for (int k = ids.Length - 1; k >= 0; k--)
            {
                int id = ids[k];
                RemoveView<AddComboDeckCardView>(id);
                ClearViews(id);
                var card = GetCard(id);
                if (card == null)
                {
                    int b = 0;
                    if (!shifted)
                    {
                        b = MakeDeckRoom(ids.Length);
                        shifted = true;
                    }
                    card = AddCard(id, 0, 0, 0);
                    card.place = StartCardPlace.add_deck;
                    card.depth = b - k;
                }
                PrepareViews(card);
                collected.AddItem(card);
            }
            table.RemoveItem(i);
        }
        if (any)
        {
            LayOutDeckAtOnce();
            for (int i = 0; i < collected.Count; i++)
            {
                var card = collected[i]!;
                MoveDestroyCardFromDeckOnUndo(card, 0.35f);
                RemoveCard(card.card_id);
            }
            MoveDeckAfterUndo();
        }
        card_pool.Recycle(collected);
    }

    // not-yet-dealt plus cards are put back into the deck so their removal can be shown
    private int MakeDeckRoom(int count)
    {
        var deck = GetDeckArr();
        int b = deck.Count - RandomInt(2, 4);
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            if (c.depth < b) c.depth -= count;
            else c.depth += 1;
        }
        return b;
    }

    private void LayOutDeckAtOnce()
    {
        var deck = GetDeckSortArrDown();
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var pos = GetDeckCardPos(i);
            c.x = pos.X;
            c.y = pos.Y;
            c.angle = 0;
            c.depth = max_deck_card - i + 1;
            c.InitCornerPoints(card_width_half, card_heigth_half);
            ViewCardPos(c);
        }
    }

    /// <summary>Places a card's views at once.</summary>
    public void ViewCardPos(Cell card)
    {
        var view = AddView<SetCardPosView>(card.card_id);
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

    public void MoveDestroyCardFromDeckOnUndo(Cell card, float time)
    {
        var view = AddView<MoveDestroyCardFromDeck>(card.card_id);
        view.from = new Vector2(card.x, card.y);
        view.to = new Vector2(card.x, card.y + 2.3f * card_heigth_half);
        view.from_alpha = 1;
        view.to_alpha = 0;
        view.tmmove = time;
        view.curtmmove = 0;
        view.depth = card.depth;
    }

    public void UndoWildCardInfo()
    {
        var table = user_act_plus_wild_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            table.RemoveItem(i);
            RemoveView<ShowWildCardView>(info.create_card_id);
            var card = GetCard(info.create_card_id);
            if (card == null)
            {
                ModelLog.EngineError("undo error: can't find wild card id=" + info.create_card_id);
                continue;
            }
            ClearViews(card.card_id);
            PrepareViews(card);
            ViewCardPos(card);
            MoveDestroyCardFromDeckOnUndo(card, 0.35f);
            RemoveCard(card.card_id);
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
            if (info.move_index != user_move_index) continue;
            table.RemoveItem(i);
            if (info.count == 0) continue;
            ChangeUserCoinsCount(-info.count, info.analytic_coins_type);
            taken = true;
            var card = info.card_id > 0 ? GetCard(info.card_id) : null;
            if (card != null) CreateComboCoinsUndoWnd(card, card_width_half - 20, 20 - card_heigth_half, 0);
        }
        if (!taken) return;
        var counter = AddView<ConsoleCoinsChainUndoView>(-1);
        counter.value = user_coins_count;
        counter.tmwait = 0;
        counter.curtmwait = 0;
    }

    public void UndoStar()
    {
        var table = user_act_star_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            table.RemoveItem(i);
            ChangeUserStarCount(-info.star_count);
            ClearViewTable<ConsoleStarChainView>();
            CreateConsoleUndoStarView(user_star_count, 0);
        }
    }

    public void UndoChips()
    {
        var table = user_act_chips_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            table.RemoveItem(i);
            if (user_chips_count - info.count < 0) ModelLog.EngineError("undo problem: user_chips_count < 0");
            ChangeUserChipsCount(-info.count);
            var counter = AddView<ConsoleChipsChainUndoView>(-1);
            counter.value = user_chips_count;
            counter.tmwait = 0;
            counter.curtmwait = 0;
            ClearViewTable<ConsoleChipsChainView>();
            var card = GetCard(info.card_id);
            if (card != null) CreateComboChipsUndoWnd(card, card_width_half - 20, 20 - card_heigth_half, 0);
            CreateConsoleChest(0.1f);
        }
    }

    public void CreateComboChipsUndoWnd(Cell card, float to_x, float to_y, float delay)
    {
        var view = AddView<ChipsMoveUndoWndView>(-1);
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        StartCoinFlight(view, delay, 0.8f, 0.25f);
        view.index = RandomInt(1, 16);
        float s = RandomFloat(0.3f, 0.5f);
        view.start_scale = new Vector2(s, s);
        view.to_pos = new Vector2(to_x, to_y);
    }

    public void CreateComboCoinsUndoWnd(Cell card, float to_x, float to_y, float delay)
    {
        var view = AddView<CoinsMoveUndoWndView>(-1);
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        StartCoinFlight(view, delay, 0.8f, 0.25f);
        view.coins_index = RandomInt(1, 16);
        float s = RandomFloat(0.3f, 0.5f);
        view.start_scale = new Vector2(s, s);
        view.to_pos = new Vector2(to_x, to_y);
    }

    public void CreateConsoleChipsUndoViewWnd(int value, float wait)
    {
        var view = AddView<ConsoleChipsChainUndoView>(-1);
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    public void UndoUserChainCount()
    {
        var table = user_act_chain_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            user_chain_count = info.user_chain_count;
            user_real_chain_count = info.user_real_chain_count;
            user_chain_card_count = info.user_chain_card_count;
            table.RemoveItem(i);
        }
    }

    public void UndoUserChainPaln()
    {
        var table = user_act_chain_card_info_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var info = table[i]!;
            if (info.move_index != user_move_index) continue;
            used_deck_card_count = info.used_deck_card_count;
            user_chain_card_count = info.user_chain_card_count;
            if (info.plan_count <= 1) chain_length.Clear();
            if (info.plan_count > 0) chain_length.InsertItem(0, info.chain_length);
            lost_user_chain_card_count = Math.Max(lost_user_chain_card_count - Math.Max(0, info.chain_length - info.user_chain_card_count), 0);
            table.RemoveItem(i);
        }
    }

    /// <summary>Lays the deck out again after cards left it.</summary>
    public void MoveDeckAfterUndo()
    {
        var deck = GetDeckSortArrDown();
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var from = new Vector2(c.x, c.y);
            var to = GetDeckCardPos(i);
            c.x = to.X;
            c.y = to.Y;
            c.depth = max_deck_card - i + 1;
            c.InitCornerPoints(card_width_half, card_heigth_half);
            RemoveView<MoveCardView>(c.card_id);
            var view = AddView<MoveCardView>(c.card_id);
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
}
