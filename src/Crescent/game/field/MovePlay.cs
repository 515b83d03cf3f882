using Kit.Utilites;
using System.Numerics;

/// <summary>
/// The player's move: a tap on a face-up field card plays it onto the hand card when the move rule allows it, a
/// tap on the deck draws its top card; both log their undo records, pay the chain coins, feed the combo, turn the
/// uncovered cards face up and append the view records. Also the out-of-moves loss of the first levels.
/// Invariant: a kept deck tap stands only while the deck's top card waits for a combo's card still flying onto the
/// deck; it is dropped when the deck runs out and run (once) when that card has landed.
/// Every play or draw counts one move (undo takes moves back through the model); a play resets the draws in a row
/// with nothing playable, a draw after which nothing can be played adds one.
/// </summary>
internal sealed class MovePlay
{
    private readonly GameFieldInfo f;
    private readonly MoveRule rule;

    // the moves made (a draw or a play; undo takes one back), the draws in a row with nothing playable,
    // the rank of the card turned face up last and the time of the last tap
    private int user_move_index, user_card_lose;
    private CardType last_card_up;
    private float last_time_click;

    public MovePlay(GameFieldInfo f, MoveRule rule)
    {
        this.f = f;
        this.rule = rule;
    }

    /// <summary>A new level: no move made, nothing turned up.</summary>
    public void Reset()
    {
        user_move_index = user_card_lose = 0;
        last_card_up = CardType.none;
    }

    public int MoveIndex => user_move_index;
    public int DrawsLost => user_card_lose;
    public CardType LastCardUp => last_card_up;
    public float LastTapTime => last_time_click;

    /// <summary>Undo takes the newest move back (never below none).</summary>
    public void TakeBackMove()
    {
        user_move_index -= 1;
        if (user_move_index < 0)
        {
            ModelLog.EngineError("undo error: user_move_index < 0");
            user_move_index = 0;
        }
    }

    /// <summary>The draws in a row with nothing playable, counted again from none (undo reports them).</summary>
    public int TakeDrawsLost()
    {
        int lost = user_card_lose;
        user_card_lose = 0;
        return lost;
    }

    /// <summary>A tap the tips let through counts as the player's last tap.</summary>
    public void StampTapTime() => last_time_click = (float)CDebug.RealTime();

    /// <summary>The rank of the card turned face up last (a test's set-up).</summary>
    public void NoteCardTurnedUp(CardType rank) => last_card_up = rank;

    public void OnCardTap(int card_id)
    {
        if (f.has_view) last_time_click = (float)CDebug.RealTime();
        f.RecycleLists();
        if (f.IsCompleteViewExists() || f.IsTipsActWait() || !f.HasFieldCard()) return;
        if (f.IsTips() && !f.TipsGateTap()) return;

        var card = f.GetCard(card_id);
        if (card == null)
        {
            if (f.IsCardTipsStep()) f.TipsClickFail();
            return;
        }
        if (f.IsHandCard(card))
        {
            if (f.IsCardTipsStep() && !f.IsTipsStepCard(card)) f.TipsClickFail();
            else CreateEmptyMoveView(card, 0);
            return;
        }
        if (card.place == StartCardPlace.add_deck)
        {
            var top = f.GetTopDeckCard();
            if (top == null) return;
            if (IsDeckWaitViewCard(top.card_id))
            {
                // the draw waits for the card a combo flies onto the deck, but the tap is not lost
                if (!deck_tap_kept && ModelLog.On) ModelLog.Trace("deck tap kept until the combo's card has landed");
                deck_tap_kept = true;
                return;
            }
            deck_tap_kept = false;
            card = top;
        }
        else
        {
            if (!card.is_up)
            {
                if (f.IsCardTipsStep()) f.CreateTipsClick(card);
                return;
            }
            if (!card.is_open)
            {
                if (f.IsCardTipsStep()) f.CreateTipsClick(card);
                else CreateEmptyMoveView(card, 0);
                return;
            }
        }
        if (f.IsCardTipsStep() && !f.IsTipsStepCard(card))
        {
            f.TipsClickFail();
            return;
        }

        last_card_up = CardType.none;
        bool showExtra = false;
        if (card.place == StartCardPlace.add_deck)
        {
            if (DrawDeckCard(card, ref showExtra)) return;
        }
        else if (card.place == StartCardPlace.field)
        {
            PlayFieldCard(card);
        }
        f.ClearWaitTipsTimer();
        FinishTap(showExtra);
    }

    private void FinishTap(bool showExtra)
    {
        if (showExtra && f.extra_tips_enabled) f.ShowExtraTips();
        else f.ShowNextTips();
    }

    /// <summary>The draw; true when it ended the tap itself (the undo tip).</summary>
    private bool DrawDeckCard(Cell deck, ref bool showExtra)
    {
        user_move_index += 1;
        f.AddUserChainCardActInfo();
        if (f.chain_length.Count > 0) f.lost_user_chain_card_count += Math.Max(f.chain_length[0] - f.user_chain_card_count, 0);
        f.user_chain_card_count = 0;
        f.prepared_chain_card.Clear();
        if (f.chain_length.Count > 0) f.chain_length.RemoveItem(0);
        f.AddRandomChainInGame();
        if (f.combo_enabled && f.IsComboExists())
        {
            var combo = f.GetComboInfo();
            f.AddComboActInfo(deck.card_id, GameFieldInfo.ComboActType.reset_by_deck, combo.type, combo.card_count, f.user_combo_card_count,
                f.user_combo_index, f.user_combo_count, f.user_combo_card_suit_table, f.user_combo_card_mod_table, null);
        }
        f.AddCardActInfo(deck, GameFieldInfo.CardActType.to_hand);
        f.AddUserChainActInfo();

        bool showUndo = false;
        var hand = f.GetUpHandCard();
        if (hand != null)
        {
            showUndo = ViewNoChainCard(hand);
            if (showUndo) user_card_lose += 1;
            else user_card_lose = 0;
        }
        f.user_chain_count = 0;
        f.user_real_chain_count = 0;
        f.ClearComboCards();
        f.ChangeUpDownMod(deck);
        showExtra = PlaceDeckCardToHand(deck);
        f.ClearComboHintViews();
        f.CreateEditorUpdateInfoView();
        f.used_deck_card_count += 1;
        f.ClearWaitTipsTimer();
        if (showUndo && f.undo_enabled && f.undo_tips_enabled)
        {
            f.ShowUndoTips();
            return true;
        }
        return false;
    }

    /// <summary>Shakes every card that could have been played; true when there was one.</summary>
    public bool ViewNoChainCard(Cell hand)
    {
        // a headless model keeps no shake: whether there was such a card is all that is left to find
        if (!f.KeepsView<EmptyMoveView>()) return f.AnyPlayableCard(hand);
        bool any = false;
        // every card neither of the deck place nor in the hand: the field cards and those of other places
        var live = f.cardarr.Live;
        var fields = f.FieldBits();
        var others = f.OtherBits();
        bool known = f.TryFaceUpBits(out var ups);
        for (int w = 0; w < fields.Length; w++)
        {
            ulong bits = (known && w < ups.Length ? fields[w] & ups[w] : fields[w]) | others[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (!c.is_up || !c.is_open || !rule.IsPutCard(c, hand)) continue;
                CreateEmptyMoveView(c, 0.3f);
                any = true;
            }
        }
        return any;
    }

    /// <summary>A deck card goes onto the hand; true when the extra-cards booster is offered.</summary>
    public bool PlaceDeckCardToHand(Cell deck)
    {
        int comboLength = f.GetComboInfo().card_count;
        int comboCount = f.user_combo_card_count;
        int comboWild = f.user_combo_wild_card_count;

        f.hand_card_arr.AddItem(deck);
        f.ResetCardComboCount();
        deck.is_up = true;

        if (deck.card == CardType.none)
        {
            var rank = DealDeckRank();
            deck.card = rank;
            f.AddChainCardCount(rank);
        }
        if (deck.suit == SuitType.none) deck.suit = f.GetRandomSuitType(deck.card);

        f.MoveDeckCardToHand(deck, 0.3f);
        MoveCardDeckQueryForward(0);

        bool showExtra = false;
        if (!f.HasDeckCard() && f.HasFieldCard() && f.IsViewTableEmpty<ShowPlusCardView>())
        {
            f.EnableBoosterView(PlayerItemType.extra, true);
            showExtra = true;
        }
        if (comboCount > 0)
        {
            f.CreateViewNextCombo(0, 0, false);
            f.CreateComboFUAnalytic(comboLength, comboCount, comboWild);
        }
        f.EnableBoosterView(PlayerItemType.undo, true);
        f.user_total_field_card_count = 0;
        f.ChangeUserComboMusicInstance();
        return showExtra;
    }

    /// <summary>The rank of a drawn deck card that has none yet; the field is only read meanwhile.</summary>
    private CardType DealDeckRank()
    {
        using var scope = f.ReadScope();
        CardType rank;
        if (f.IsChainCard())
        {
            if (user_card_lose <= 0)
            {
                rank = f.GetRandomNextChainCardField();
                f.user_chain_card_count += 1;
            }
            else
            {
                rank = f.GetUniqueUpCardType(f.GetRandomCard());
            }
            if (!CardKinds.IsPlainRank(rank))
            {
                ModelLog.EngineError("card to deck error: is chain card=" + rank);
                rank = f.GetRandomCard();
            }
        }
        else
        {
            rank = f.GetFieldAndHandBreakCardTypeForHand();
            if (!CardKinds.IsPlainRank(rank)) rank = f.GetRandomCard();
        }
        return rank;
    }

    private void PlayFieldCard(Cell card)
    {
        if (!f.IsPutCard(card))
        {
            CreateEmptyMoveView(card, 0);
            return;
        }
        var hand = f.GetUpHandCard()!;
        user_move_index += 1;
        user_card_lose = 0;
        f.ChangeUpDownMod(card);
        switch (ModifierTable.Get(card.modifier).Play)
        {
            case ModifierPlay.plain:
                f.AddUserChainActInfo();
                f.ClearCardModView(card, card.modifier);
                PutFieldCardToHand(card);
                break;
            case ModifierPlay.break_ice:
                f.BreakIceCard(card, hand);
                break;
            case ModifierPlay.reward:
                f.AddModActInfo(card, GameFieldInfo.CardActModType.destroy);
                f.AddUserChainActInfo();
                f.PayModifierReward(card);
                PutFieldCardToHand(card);
                card.modifier = CardModifier.none;
                break;
            default:
                bool curtain = card.modifier == CardModifier.curtain;
                f.AddModActInfo(card, GameFieldInfo.CardActModType.destroy);
                f.AddUserChainActInfo();
                f.ClearCardModView(card, card.modifier);
                PutFieldCardToHand(card);
                card.modifier = CardModifier.none;
                if (curtain) f.CreateSoundEvent(0, WwiseName.cards_curtain_collect, false, 0, -1);
                break;
        }
        f.user_real_chain_count += 1;
        if (f.wild_enabled) f.AddComboWildCardShow();
        f.CreateVibration(VibrationType.selection, 0);
    }

    public void PutFieldCardToHand(Cell card)
    {
        float x = card.x, y = card.y;
        f.AddCardActInfo(card, GameFieldInfo.CardActType.to_hand);
        f.hand_card_arr.AddItem(card);
        if (!ActivateUpFieldCards() && !f.IsPreparedChainCard(card)) f.user_chain_card_count += 1;
        MoveCardToHand(card, 0.5f);
        int coins = f.coins_crad + f.coins_add_crad * f.user_chain_count;
        f.CreateConsoleCoinsView(coins, 0.5f);
        AddCardChainReward(x, y);
        f.EnableBoosterView(PlayerItemType.undo, true);
        if (f.combo_enabled && f.IsComboExists()) f.AddCardCombo(card, x, y, 0.5f);
        f.user_total_field_card_count += 1;
    }

    private void AddCardChainReward(float x, float y)
    {
        int coins = f.coins_crad + f.coins_add_crad * f.user_chain_count;
        f.ChangeUserCoinsCount(coins, CoinsAnalyticView.CoinsType.combo_progress);
        f.AddCoinsActInfo(GameFieldInfo.CoinsActType.chain, CoinsAnalyticView.CoinsType.combo_progress, coins, -1);
        f.CreateCoinsCountView(coins, x, y + f.card_heigth_half);
        f.user_chain_count += 1;
    }

    public void MoveCardToHand(Cell card, float t)
    {
        var pos = f.GetHandCardPos();
        int depth = f.GetCardHandDepth(card);
        var view = f.AddView<MoveHandView>(card.card_id);
        view.card_type = card.card;
        view.from_pos = new Vector2(card.x, card.y);
        view.field_to_pos = pos;
        view.tmmove = t;
        view.curtmmove = 0;
        view.depth = depth;
        view.total_field_card_count = f.user_total_field_card_count;
        view.is_complete_card = !f.HasFieldCard();
        view.is_combo_enabled = f.combo_enabled;
        card.x = pos.X;
        card.y = pos.Y;
        card.angle = 0;
        card.depth = depth;
        card.InitCornerPoints(f.card_width_half, f.card_heigth_half);
    }

    /// <summary>Turns newly uncovered field cards face up; true when any did.</summary>
    public bool ActivateUpFieldCards()
    {
        var changed = f.CheckFieldCardsUp();
        f.up_card_count += changed.Count;
        float wait = 0.35f;
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i]!;
            int id = c.card_id;
            if (c.modifier != CardModifier.curtain) c.is_open = true;
            bool colourIce = GameFieldInfo.IsColorIceMod(c.modifier);
            if (colourIce || c.card != CardType.none)
            {
                if (c.changer == CardChanger.surprice) wait += 0.6f;
                // logged first: a collected card leaves the list and its pooled instance may be reused
                last_card_up = c.card;
                f.AddCardActInfo(c, GameFieldInfo.CardActType.face_up);
                f.ComboCardToDec(c, c.x, c.y, wait);
                if (!IsLiveCard(c, id)) continue;
                f.PairCardAct(c, wait);
                if (!IsLiveCard(c, id)) continue;
            }
            else
            {
                f.CreateCardType(c);
                last_card_up = c.card;
                f.AddCardActInfo(c, GameFieldInfo.CardActType.face_up);
            }
            if (c.suit == SuitType.none) c.suit = f.GetRandomSuitType(c.card);
            f.SetRandomModSuitCard(c, 0);
            f.CreateCardChangeView(c);
        }
        bool any = changed.Count > 0;
        f.card_pool.Recycle(changed);
        return any;
    }

    private bool IsLiveCard(Cell card, int id) => card.card_id == id && ReferenceEquals(f.GetCard(id), card);

    public void MoveCardDeckQueryForward(float wait)
    {
        var deck = f.DeckSortedDown();
        var hand = f.GetHandCardPos();
        bool views = f.KeepsView<MoveCardView>();
        // DeckCardPos's terms that are the same for every card, worked out once in the same order
        float left = hand.X - 1.25f * f.card_width, step = f.card_width / 10, w = f.card_width_half, h = f.card_heigth_half;
        int most = f.max_deck_card;
        // each card takes a lower depth than the one before: the order stands, and its first card is the top
        bool ordered = true;
        int last = int.MaxValue;
        for (int i = 0; i < deck.Length; i++)
        {
            var c = deck[i];
            var to = new Vector2(left - step * Math.Min(i, most), hand.Y);
            c.x = to.X;
            c.y = to.Y;
            int depth = f.GetDeckCardDepth(i);
            ordered &= depth < last;
            last = depth;
            c.depth = depth;
            c.InitCornerPoints(w, h);
            if (!views) continue;
            var view = f.AddView<MoveCardView>(c.card_id);
            view.card_type = c.card;
            view.from = f.DeckCardPos(hand, i + 1);
            view.to = to;
            view.tmwait = wait;
            view.curtmwait = 0;
            view.tmmove = 0.25f;
            view.curtmmove = 0;
            view.start_depth = c.depth;
        }
        if (ordered) f.top_deck.Set(deck.Length > 0 ? deck[0] : null);
    }

    public void MoveCardDeckQueryBack()
    {
        var deck = f.GetDeckSortArrDown();
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var from = f.GetDeckCardPos(i);
            var to = f.GetDeckCardPos(i + 1);
            c.x = to.X;
            c.y = to.Y;
            c.depth = f.max_deck_card - i;
            c.InitCornerPoints(f.card_width_half, f.card_heigth_half);
            f.RemoveDeckUndoMove(c, c.depth);
            var view = f.AddView<MoveCardView>(c.card_id);
            view.card_type = c.card;
            view.from = from;
            view.to = to;
            view.tmwait = 0;
            view.curtmwait = 0;
            view.tmmove = 0.3f;
            view.curtmmove = 0;
            view.start_depth = c.depth;
        }
    }

    public void CheckDeckDepth(int card_id, int depth)
    {
        var c = f.GetCard(card_id);
        if (c == null || !f.IsDeckCard(c) || c.depth == depth) return;
        var view = f.AddView<MoveCardView>(c.card_id);
        view.card_type = c.card;
        view.from = new Vector2(c.x, c.y);
        view.to = view.from;
        view.tmwait = 0;
        view.curtmwait = 0;
        view.tmmove = 0;
        view.curtmmove = 0;
        view.start_depth = c.depth;
    }

    public bool IsDeckWaitViewCard(int card_id) => f.IsViewExists<AddComboDeckCardView>(card_id);

    /// <summary>A deck tap came while a combo's card was still flying onto the deck; it draws once that card has landed.</summary>
    private bool deck_tap_kept;

    public bool DeckTapKept => deck_tap_kept;

    /// <summary>Forgets a kept deck tap (the move it belonged to is taken back, or a new level).</summary>
    public void DropKeptDeckTap() => deck_tap_kept = false;

    public void RunKeptDeckTap()
    {
        if (!deck_tap_kept) return;
        var top = f.GetTopDeckCard();
        if (top == null)
        {
            deck_tap_kept = false;
            return;
        }
        if (IsDeckWaitViewCard(top.card_id)) return;
        deck_tap_kept = false;
        OnCardTap(top.card_id);
    }

    public int GetChainLength() => f.chain_length.Count > 0 ? f.chain_length[0] : -1;

    public int GetCardArrIndex(sPoolInfo<CardType> list, CardType type)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == type) return i;
        return -1;
    }

    public void CreateEmptyMoveView(Cell card, float wait)
    {
        var view = f.AddView<EmptyMoveView>(card.card_id);
        view.card_type = card.card;
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        view.tmwait = wait;
        view.tmmove = 0.35f;
        view.curtmmove = 0;
    }

    /// <summary>The refusal shake of an undo: a short swing with a scale pulse.</summary>
    public void CreateUndoEmptyMoveView(Cell card)
    {
        var view = f.AddView<UndoCardEmptyMove>(card.card_id);
        view.card_type = card.card;
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        view.tmmove = 0.15f;
        view.curtmmove = 0;
        view.tmscale = 0.15f;
        view.curtmscale = 0;
        view.scale_dir = 1f;
    }

    // new players (fewer than three wins) have no way to give up; a dead end ends the level instead
    private bool out_of_moves_loss;

    public void SetOutOfMovesLoss(bool enable) => out_of_moves_loss = enable;

    public bool IsOutOfMovesLoss() => out_of_moves_loss;

    /// <summary>In the first levels only: an empty deck, nothing playable and no usable booster lose the level.</summary>
    public void CheckOutOfMoves()
    {
        if (!out_of_moves_loss || !f.HasFieldCard() || f.IsGameComplete() || f.IsCardFallExists()) return;
        if (f.HasDeckCard() || f.IsFlightPending() || !f.IsViewTableEmpty<ExtraAddMoveCardView>() || f.IsTips()) return;
        if (f.undo_enabled && f.IsUndoPossible()) return;
        if (f.wild_enabled || f.extra_enabled) return;
        var hand = f.GetUpHandCard();
        foreach (var c in f.cardarr.Live)
        {
            if (c.is_up && c.is_open && f.IsFieldCard(c) && rule.IsPutCard(c, hand)) return;
        }
        f.CreateCardFall();
        f.MoveHandDeckCardDown();
    }

    /// <summary>Field cards that could go onto the given hand card (shared scratch list).</summary>
    public cPoolInfo<Cell> GetNextChainCard(Cell hand_card)
    {
        f.tmp_card_arr.Clear();
        foreach (var c in f.cardarr.Live)
        {
            if (!c.is_up || !c.is_open || c.place == StartCardPlace.add_deck || f.IsHandCard(c)) continue;
            if (rule.IsPutCard(c, hand_card)) f.tmp_card_arr.AddItem(c);
        }
        return f.tmp_card_arr;
    }

    public bool IsForHandCardExists()
    {
        var hand = f.GetUpHandCard();
        if (hand == null) return false;
        if (hand.card == CardType.wild) return true;
        foreach (var c in f.cardarr.Live)
        {
            if (c.is_up && c.card != CardType.none && f.IsFieldCard(c) && rule.IsNeighbourRank(hand.card, c.card)) return true;
        }
        return false;
    }

    public bool IsHandWild()
    {
        var hand = f.GetUpHandCard();
        if (hand == null)
        {
            ModelLog.EngineError("IsHandWild: up card is null");
            return false;
        }
        return hand.card == CardType.wild;
    }

    public void RemoveFromHand(Cell card)
    {
        for (int i = f.hand_card_arr.Count - 1; i >= 0; i--)
            if (f.hand_card_arr[i]!.card_id == card.card_id) f.hand_card_arr.RemoveItem(i);
    }

    /// <summary>Whether <see cref="ViewNoChainCard"/> would shake a card: the field's playable cards from the read
    /// scope where it can give them (as the bot's candidates), the other places' cards one by one.</summary>
    public bool AnyPlayableCard(Cell hand)
    {
        using var scope = f.ReadScope();
        var found = new AnyCandidate();
        bool fromScope = f.rank_scope.PutCards(ref found, hand);
        if (found.Any) return true;
        var live = f.cardarr.Live;
        var others = f.OtherBits();
        ReadOnlySpan<ulong> fields = default, ups = default;
        bool known = false;
        if (!fromScope)
        {
            fields = f.FieldBits();
            known = f.TryFaceUpBits(out ups);
        }
        for (int w = 0; w < others.Length; w++)
        {
            ulong bits = others[w];
            if (!fromScope) bits |= known && w < ups.Length ? fields[w] & ups[w] : fields[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (c.is_up && c.is_open && rule.IsPutCard(c, hand)) return true;
            }
        }
        return false;
    }

    private struct AnyCandidate : GameFieldInfo.ICandidateSink
    {
        public bool Any;

        public void Take(Cell card) => Any = true;
    }
}
