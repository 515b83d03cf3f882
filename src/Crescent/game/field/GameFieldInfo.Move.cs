using Kit.Utilites;
using System.Numerics;

public partial class GameFieldInfo
{
    /// <summary>Rank neighbours in the cycle 2 … K, A; a type outside the cycle counts as the first rank.</summary>
    public void GetNextChainCard(CardType type, out CardType prev, out CardType next)
    {
        int i = RankIndex(type);
        if (i < 0) i = 0;
        int last = cardorder.Length - 1;
        prev = cardorder[i == 0 ? last : i - 1];
        next = cardorder[i == last ? 0 : i + 1];
    }

    /// <summary>Place of the type in the rank cycle, or -1; a plain rank is found at its own slot without a search.</summary>
    private int RankIndex(CardType type)
    {
        int i = (int)type - 1;
        if ((uint)i < (uint)cardorder.Length && cardorder[i] == type) return i;
        // the other known types (blank, bonus cards) are answered from a table made once from the cycle
        uint t = (uint)type;
        var others = rank_slots ??= RankSlots();
        return t < (uint)others.Length ? others[t] : Array.IndexOf(cardorder, type);
    }

    private sbyte[]? rank_slots;

    private sbyte[] RankSlots()
    {
        var slots = new sbyte[(int)CardType.plus_9 + 1];
        for (int t = 0; t < slots.Length; t++) slots[t] = (sbyte)Array.IndexOf(cardorder, (CardType)t);
        return slots;
    }

    public bool IsPutCard(Cell card) => IsPutCard(card, GetUpHandCard());

    public bool IsPutCard(Cell card, Cell? hand)
    {
        if (hand == null) return false;
        int type = (int)card.card;
        if (type >= 14 && type <= 32 && card.card is not (CardType.wild_black or CardType.wild_red or CardType.suit)) return false;
        if (hand.card == CardType.wild) return true;
        switch (ModifierTable.Get(card.modifier).Placement)
        {
            case ModifierPlacement.black_suit: return CardKinds.IsBlack(hand.suit);
            case ModifierPlacement.red_suit: return !CardKinds.IsBlack(hand.suit);
            case ModifierPlacement.always: return true;
            case ModifierPlacement.modifier_suits:
                return hand.suit == card.modifier_suit || hand.suit == card.modifier_suit_1
                    || hand.suit == card.modifier_suit_2 || hand.suit == card.modifier_suit_3;
        }
        if (hand.card == CardType.suit || card.card == CardType.suit) return hand.suit == card.suit;
        GetNextChainCard(hand.card, out var prev, out var next);
        return card.card == prev || card.card == next;
    }

    public void OnCardTap(int card_id)
    {
        if (has_view) last_time_click = (float)CDebug.RealTime();
        RecycleLists();
        if (IsCompleteViewExists() || IsTipsActWait() || !HasFieldCard()) return;
        if (IsTips() && !TipsGateTap()) return;

        var card = GetCard(card_id);
        if (card == null)
        {
            if (IsCardTipsStep()) TipsClickFail();
            return;
        }
        if (IsHandCard(card))
        {
            if (IsCardTipsStep() && !IsTipsStepCard(card)) TipsClickFail();
            else CreateEmptyMoveView(card, 0);
            return;
        }
        if (card.place == StartCardPlace.add_deck)
        {
            var top = GetTopDeckCard();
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
                if (IsCardTipsStep()) CreateTipsClick(card);
                return;
            }
            if (!card.is_open)
            {
                if (IsCardTipsStep()) CreateTipsClick(card);
                else CreateEmptyMoveView(card, 0);
                return;
            }
        }
        if (IsCardTipsStep() && !IsTipsStepCard(card))
        {
            TipsClickFail();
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
        ClearWaitTipsTimer();
        FinishTap(showExtra);
    }

    private void FinishTap(bool showExtra)
    {
        if (showExtra && extra_tips_enabled) ShowExtraTips();
        else ShowNextTips();
    }

    /// <summary>The draw; true when it ended the tap itself (the undo tip).</summary>
    private bool DrawDeckCard(Cell deck, ref bool showExtra)
    {
        user_move_index += 1;
        AddUserChainCardActInfo();
        if (chain_length.Count > 0) lost_user_chain_card_count += Math.Max(chain_length[0] - user_chain_card_count, 0);
        user_chain_card_count = 0;
        prepared_chain_card.Clear();
        if (chain_length.Count > 0) chain_length.RemoveItem(0);
        AddRandomChainInGame();
        if (combo_enabled && IsComboExists())
        {
            var combo = GetComboInfo();
            AddComboActInfo(deck.card_id, ComboActType.reset_by_deck, combo.type, combo.card_count, user_combo_card_count,
                user_combo_index, user_combo_count, user_combo_card_suit_table, user_combo_card_mod_table, null);
        }
        AddCardActInfo(deck, CardActType.to_hand);
        AddUserChainActInfo();

        bool showUndo = false;
        var hand = GetUpHandCard();
        if (hand != null)
        {
            showUndo = ViewNoChainCard(hand);
            if (showUndo) user_card_lose += 1;
            else user_card_lose = 0;
        }
        user_chain_count = 0;
        user_real_chain_count = 0;
        user_combo_card_suit_table.Clear();
        user_combo_card_mod_table.Clear();
        ChangeUpDownMod(deck);
        showExtra = PlaceDeckCardToHand(deck);
        ClearComboHintViews();
        CreateEditorUpdateInfoView();
        used_deck_card_count += 1;
        ClearWaitTipsTimer();
        if (showUndo && undo_enabled && undo_tips_enabled)
        {
            ShowUndoTips();
            return true;
        }
        return false;
    }

    /// <summary>Shakes every card that could have been played; true when there was one.</summary>
    public bool ViewNoChainCard(Cell hand)
    {
        // a headless model keeps no shake: whether there was such a card is all that is left to find
        if (!KeepsView<EmptyMoveView>()) return AnyPlayableCard(hand);
        bool any = false;
        // every card neither of the deck place nor in the hand: the field cards and those of other places
        var live = cardarr.Live;
        var fields = FieldBits();
        var others = OtherBits();
        bool known = TryFaceUpBits(out var ups);
        for (int w = 0; w < fields.Length; w++)
        {
            ulong bits = (known && w < ups.Length ? fields[w] & ups[w] : fields[w]) | others[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (!c.is_up || !c.is_open || !IsPutCard(c, hand)) continue;
                CreateEmptyMoveView(c, 0.3f);
                any = true;
            }
        }
        return any;
    }

    /// <summary>Whether <see cref="ViewNoChainCard"/> would shake a card: the field's playable cards from the read
    /// scope where it can give them (as the bot's candidates), the other places' cards one by one.</summary>
    private bool AnyPlayableCard(Cell hand)
    {
        using var scope = ReadScope();
        var found = new AnyCandidate();
        bool fromScope = PutCardsFromScope(ref found, hand);
        if (found.Any) return true;
        var live = cardarr.Live;
        var others = OtherBits();
        ReadOnlySpan<ulong> fields = default, ups = default;
        bool known = false;
        if (!fromScope)
        {
            fields = FieldBits();
            known = TryFaceUpBits(out ups);
        }
        for (int w = 0; w < others.Length; w++)
        {
            ulong bits = others[w];
            if (!fromScope) bits |= known && w < ups.Length ? fields[w] & ups[w] : fields[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (c.is_up && c.is_open && IsPutCard(c, hand)) return true;
            }
        }
        return false;
    }

    private struct AnyCandidate : ICandidateSink
    {
        public bool Any;

        public void Take(Cell card) => Any = true;
    }

    /// <summary>A deck card goes onto the hand; true when the extra-cards booster is offered.</summary>
    public bool PlaceDeckCardToHand(Cell deck)
    {
        int comboLength = GetComboInfo().card_count;
        int comboCount = user_combo_card_count;
        int comboWild = user_combo_wild_card_count;

        hand_card_arr.AddItem(deck);
        user_combo_card_count = 0;
        user_combo_wild_card_count = 0;
        user_combo_card_suit_table.Clear();
        user_combo_card_mod_table.Clear();
        deck.is_up = true;

        if (deck.card == CardType.none)
        {
            var rank = DealDeckRank();
            deck.card = rank;
            AddChainCardCount(rank);
        }
        if (deck.suit == SuitType.none) deck.suit = GetRandomSuitType(deck.card);

        MoveDeckCardToHand(deck, 0.3f);
        MoveCardDeckQueryForward(0);

        bool showExtra = false;
        if (!HasDeckCard() && HasFieldCard() && IsViewTableEmpty<ShowPlusCardView>())
        {
            EnableBoosterView(PlayerItemType.extra, true);
            showExtra = true;
        }
        if (comboCount > 0)
        {
            CreateViewNextCombo(0, 0, false);
            CreateComboFUAnalytic(comboLength, comboCount, comboWild);
        }
        EnableBoosterView(PlayerItemType.undo, true);
        user_total_field_card_count = 0;
        ChangeUserComboMusicInstance();
        return showExtra;
    }

    /// <summary>The rank of a drawn deck card that has none yet; the field is only read meanwhile.</summary>
    private CardType DealDeckRank()
    {
        using var scope = ReadScope();
        CardType rank;
        if (IsChainCard())
        {
            if (user_card_lose <= 0)
            {
                rank = GetRandomNextChainCardField();
                user_chain_card_count += 1;
            }
            else
            {
                rank = GetUniqueUpCardType(GetRandomCard());
            }
            if (!CardKinds.IsPlainRank(rank))
            {
                ModelLog.EngineError("card to deck error: is chain card=" + rank);
                rank = GetRandomCard();
            }
        }
        else
        {
            rank = GetFieldAndHandBreakCardTypeForHand();
            if (!CardKinds.IsPlainRank(rank)) rank = GetRandomCard();
        }
        return rank;
    }

    private void PlayFieldCard(Cell card)
    {
        if (!IsPutCard(card))
        {
            CreateEmptyMoveView(card, 0);
            return;
        }
        var hand = GetUpHandCard()!;
        user_move_index += 1;
        user_card_lose = 0;
        ChangeUpDownMod(card);
        switch (ModifierTable.Get(card.modifier).Play)
        {
            case ModifierPlay.plain:
                AddUserChainActInfo();
                ClearCardModView(card, card.modifier);
                PutFieldCardToHand(card);
                break;
            case ModifierPlay.break_ice:
                BreakIceCard(card, hand);
                break;
            case ModifierPlay.reward:
                AddModActInfo(card, CardActModType.destroy);
                AddUserChainActInfo();
                PayModifierReward(card);
                PutFieldCardToHand(card);
                card.modifier = CardModifier.none;
                break;
            default:
                bool curtain = card.modifier == CardModifier.curtain;
                AddModActInfo(card, CardActModType.destroy);
                AddUserChainActInfo();
                ClearCardModView(card, card.modifier);
                PutFieldCardToHand(card);
                card.modifier = CardModifier.none;
                if (curtain) CreateSoundEvent(0, WwiseName.cards_curtain_collect, false, 0, -1);
                break;
        }
        user_real_chain_count += 1;
        if (wild_enabled) AddComboWildCardShow();
        CreateVibration(VibrationType.selection, 0);
    }

    public void PutFieldCardToHand(Cell card)
    {
        float x = card.x, y = card.y;
        AddCardActInfo(card, CardActType.to_hand);
        hand_card_arr.AddItem(card);
        if (!ActivateUpFieldCards() && !IsPreparedChainCard(card)) user_chain_card_count += 1;
        MoveCardToHand(card, 0.5f);
        int coins = coins_crad + coins_add_crad * user_chain_count;
        CreateConsoleCoinsView(coins, 0.5f);
        AddCardChainReward(x, y);
        EnableBoosterView(PlayerItemType.undo, true);
        if (combo_enabled && IsComboExists()) AddCardCombo(card, x, y, 0.5f);
        user_total_field_card_count += 1;
    }

    private void AddCardChainReward(float x, float y)
    {
        int coins = coins_crad + coins_add_crad * user_chain_count;
        ChangeUserCoinsCount(coins, CoinsAnalyticView.CoinsType.combo_progress);
        AddCoinsActInfo(CoinsActType.chain, CoinsAnalyticView.CoinsType.combo_progress, coins, -1);
        CreateCoinsCountView(coins, x, y + card_heigth_half);
        user_chain_count += 1;
    }

    public void MoveCardToHand(Cell card, float t)
    {
        var pos = GetHandCardPos();
        int depth = GetCardHandDepth(card);
        var view = AddView<MoveHandView>(card.card_id);
        view.card_type = card.card;
        view.from_pos = new Vector2(card.x, card.y);
        view.field_to_pos = pos;
        view.tmmove = t;
        view.curtmmove = 0;
        view.depth = depth;
        view.total_field_card_count = user_total_field_card_count;
        view.is_complete_card = !HasFieldCard();
        view.is_combo_enabled = combo_enabled;
        card.x = pos.X;
        card.y = pos.Y;
        card.angle = 0;
        card.depth = depth;
        card.InitCornerPoints(card_width_half, card_heigth_half);
    }

    /// <summary>Turns newly uncovered field cards face up; true when any did.</summary>
    public bool ActivateUpFieldCards()
    {
        var changed = CheckFieldCardsUp();
        up_card_count += changed.Count;
        float wait = 0.35f;
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i]!;
            int id = c.card_id;
            if (c.modifier != CardModifier.curtain) c.is_open = true;
            bool colourIce = IsColorIceMod(c.modifier);
            if (colourIce || c.card != CardType.none)
            {
                if (c.changer == CardChanger.surprice) wait += 0.6f;
                // logged first: a collected card leaves the list and its pooled instance may be reused
                last_card_up = c.card;
                AddCardActInfo(c, CardActType.face_up);
                ComboCardToDec(c, c.x, c.y, wait);
                if (!IsLiveCard(c, id)) continue;
                PairCardAct(c, wait);
                if (!IsLiveCard(c, id)) continue;
            }
            else
            {
                CreateCardType(c);
                last_card_up = c.card;
                AddCardActInfo(c, CardActType.face_up);
            }
            if (c.suit == SuitType.none) c.suit = GetRandomSuitType(c.card);
            SetRandomModSuitCard(c, 0);
            CreateCardChangeView(c);
        }
        bool any = changed.Count > 0;
        card_pool.Recycle(changed);
        return any;
    }

    private bool IsLiveCard(Cell card, int id) => card.card_id == id && ReferenceEquals(GetCard(id), card);

    public void MoveCardDeckQueryForward(float wait)
    {
        var deck = DeckSortedDown();
        var hand = GetHandCardPos();
        bool views = KeepsView<MoveCardView>();
        // DeckCardPos's terms that are the same for every card, worked out once in the same order
        float left = hand.X - 1.25f * card_width, step = card_width / 10, w = card_width_half, h = card_heigth_half;
        int most = max_deck_card;
        // each card takes a lower depth than the one before: the order stands, and its first card is the top
        bool ordered = true;
        int last = int.MaxValue;
        for (int i = 0; i < deck.Length; i++)
        {
            var c = deck[i];
            var to = new Vector2(left - step * Math.Min(i, most), hand.Y);
            c.x = to.X;
            c.y = to.Y;
            int depth = GetDeckCardDepth(i);
            ordered &= depth < last;
            last = depth;
            c.depth = depth;
            c.InitCornerPoints(w, h);
            if (!views) continue;
            var view = AddView<MoveCardView>(c.card_id);
            view.card_type = c.card;
            view.from = DeckCardPos(hand, i + 1);
            view.to = to;
            view.tmwait = wait;
            view.curtmwait = 0;
            view.tmmove = 0.25f;
            view.curtmmove = 0;
            view.start_depth = c.depth;
        }
        if (ordered) top_deck.Set(deck.Length > 0 ? deck[0] : null);
    }

    public void MoveCardDeckQueryBack()
    {
        var deck = GetDeckSortArrDown();
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var from = GetDeckCardPos(i);
            var to = GetDeckCardPos(i + 1);
            c.x = to.X;
            c.y = to.Y;
            c.depth = max_deck_card - i;
            c.InitCornerPoints(card_width_half, card_heigth_half);
            RemoveDeckUndoMove(c, c.depth);
            var view = AddView<MoveCardView>(c.card_id);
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
        var c = GetCard(card_id);
        if (c == null || !IsDeckCard(c) || c.depth == depth) return;
        var view = AddView<MoveCardView>(c.card_id);
        view.card_type = c.card;
        view.from = new Vector2(c.x, c.y);
        view.to = view.from;
        view.tmwait = 0;
        view.curtmwait = 0;
        view.tmmove = 0;
        view.curtmmove = 0;
        view.start_depth = c.depth;
    }

    public bool IsDeckWaitViewCard(int card_id) => IsViewExists<AddComboDeckCardView>(card_id);

    /// <summary>A deck tap came while a combo's card was still flying onto the deck; it draws once that card has landed.</summary>
    public bool deck_tap_kept;

    private void RunKeptDeckTap()
    {
        if (!deck_tap_kept) return;
        var top = GetTopDeckCard();
        if (top == null)
        {
            deck_tap_kept = false;
            return;
        }
        if (IsDeckWaitViewCard(top.card_id)) return;
        deck_tap_kept = false;
        OnCardTap(top.card_id);
    }

    public int GetChainLength() => chain_length.Count > 0 ? chain_length[0] : -1;

    public int GetCardArrIndex(sPoolInfo<CardType> list, CardType type)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == type) return i;
        return -1;
    }

    public void CreateEmptyMoveView(Cell card, float wait)
    {
        var view = AddView<EmptyMoveView>(card.card_id);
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
        var view = AddView<UndoCardEmptyMove>(card.card_id);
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
}
