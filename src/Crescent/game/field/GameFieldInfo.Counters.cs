using System.Numerics;

public partial class GameFieldInfo
{
    // counter getters
    public int GetUserStarCount() => user_star_count;
    public int GetUserComboCount() => user_combo_count;
    public int GetUserChipsCount() => user_chips_count;
    public int GetUserScoreStar() => user_score_count;
    public int GetUserCoinsCount() => user_coins_count;
    public int GetLevelCoinsRewardCount() => coins_level_reward;
    public int GetUserCupsCount() => user_cups_count;
    public int GetUserWandsCount() => user_wands_count;
    public int GetUserSwordCount() => user_sword_count;
    public int GetUserPentaclesCount() => user_pentacles_count;
    public int GetUserEndDeckCoins() => user_deck_end_coins;
    public int GetUserEndDeckCard() => user_deck_end_card;
    public int GetUserExtraUseCount() => user_plus_5_level_count;
    public int GetUserAdsExtraUseCount() => user_ads_plus_5_level_count;
    public int GetUserWildUseCount() => total_user_combo_wild_card_count;
    public int GetStartFieldCardCount() => original_field_card_count;
    public int GetStartDeckCardCount() => original_deck_card_count;
    public int GetUsedDeckCardCount() => used_deck_card_count;
    public bool IsEndDeckCard() => used_deck_card_count >= original_deck_card_count;

    public int GetBeforeExtraFieldCardCount()
    {
        if (user_plus_5_level_count == 0) before_extra_field_card_count = GetFieldCardCount();
        return before_extra_field_card_count;
    }

    // level-design settings
    public bool IsStartExpa() => is_start_expa;
    public void SetStartExpa(bool value) => is_start_expa = value;
    public int GetStartExpaCount() => start_expa_count;
    public void SetStartExpaCount(int value) => start_expa_count = value;
    public int GetTotalLevelExtra() => total_level_extra;
    public string GetSpecialType() => special_type;
    public void SetSpecilaType(string value) => special_type = value ?? "";

    // configuration getters
    public bool IsComboEnabled() => combo_enabled;
    public bool IsWildEnabled() => wild_enabled;
    public bool IsUndoEnabled() => undo_enabled;
    public bool IsComboExists() => combo_config.Length > 0;

    public bool IsStarComboExists()
    {
        foreach (var entry in combo_config)
            if (entry.type == ComboType.star) return true;
        return false;
    }

    public bool IsEditorLevel() => config.is_editor;

    public bool IsChipsExists()
    {
        if (originaldata?.carr is { } cells)
            foreach (var cell in cells)
                if (cell != null && cell.m == (int)CardModifier.chips) return true;
        return chips_count > 0;
    }

    public float GetTopAnchor() => top_anchor;
    public float GetBottomAnchor() => bottom_anchor;

    // counter mutators: the only way the level's coins, chips and stars change

    public void ChangeUserCoinsCount(int value, CoinsAnalyticView.CoinsType analytic_type)
    {
        int sign = value > 0 ? 1 : -1;
        if (value > 0 && sign != user_coins_count_dic) ClearViewTable<ConsoleCoinsChainUndoView>();
        user_coins_count_dic = sign;
        user_coins_count += value;
        if (user_coins_count < 0)
        {
            ModelLog.Error("coins count error");
            user_coins_count = 0;
        }
        CreateCoinsAnalytic(analytic_type, value);
    }

    public void ChangeUserChipsCount(int value)
    {
        int sign = value > 0 ? 1 : -1;
        if (sign != user_chips_count_dic)
        {
            if (value > 0) ClearViewTable<ConsoleChipsChainUndoView>();
            AddView<ConsoleChipsChainSyncView>(-1).value = user_chips_count;
        }
        user_chips_count_dic = sign;
        user_chips_count += value;
        if (user_chips_count < 0)
        {
            ModelLog.Error("chips count error");
            user_chips_count = 0;
        }
    }

    public void ChangeUserStarCount(int value)
    {
        int sign = value > 0 ? 1 : -1;
        if (sign != user_star_count_dic)
        {
            if (value > 0) ClearViewTable<ConsoleUndoStarChainView>();
            AddView<ConsoleStarChainSyncView>(-1).value = user_star_count;
        }
        user_star_count_dic = sign;
        user_star_count += value;
        if (user_star_count < 0)
        {
            ModelLog.Error("star count error");
            user_star_count = 0;
        }
    }

    public void CreateCoinsAnalytic(CoinsAnalyticView.CoinsType type, int coins)
    {
        var view = AddView<CoinsAnalyticView>(-1);
        view.coins_type = type;
        view.coins = coins;
    }

    // panel, sound, vibration and analytics records

    public void CreateConsoleCoinsView(int value, float wait)
    {
        var view = AddView<ConsoleCoinsChainView>(-1);
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
        if (ModelLog.On) ModelLog.Trace("coins problem: create console coins view value=" + value);
    }

    public void CreateConsoleChipsView(int value, float wait)
    {
        var view = AddView<ConsoleChipsChainView>(-1);
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    public void CreateConsoleStarView(int value, float wait)
    {
        var view = AddView<ConsoleStarChainView>(-1);
        view.value = value;
        view.star_index = 0;
        view.tmwait = wait;
        view.tmmove = 1.2f;
        view.curtmwait = 0;
        view.curtmmove = 0;
    }

    public void CreateSoundEvent(float wait, WwiseName name, bool single, float value, int card_id)
    {
        var view = AddView<SoundEventView>(card_id);
        view.name = name;
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.is_single = single;
    }

    public void CreateSoundLoopEvent(WwiseName start, WwiseName stop, float wait, int card_id)
    {
        var view = AddView<SoundLoopEventView>(card_id);
        view.event_id = 0;
        view.start_name = start;
        view.stop_name = stop;
        view.tmwait = wait;
        view.value = 0;
    }

    public void ClearSoundLoopEvent(WwiseName start, int card_id)
    {
        var table = GetViewTable<SoundLoopEventView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var view = table[i]!;
            if (view.card_id == card_id && view.start_name == start) RemoveView(view);
        }
    }

    public void ChangeUserComboMusicInstance()
    {
        int n = user_combo_card_count;
        float value = n <= 0 ? 0 : n <= 6 ? n * 2 * 0.142f : 2;
        CreateSoundEvent(0, WwiseName.music_intense, false, value, -1);
    }

    public void CreateVibration(VibrationType type, float wait)
    {
        var view = AddView<VibrationEventView>(-1);
        view.name = type;
        view.tmwait = wait;
    }

    public void CreateCardAnalytic(int count, CardType type)
    {
        var view = AddView<CardAnalyticView>(-1);
        view.card = type;
        view.count = count;
    }

    public void CreateComboFUAnalytic(int length, int step, int wild)
    {
        var view = AddView<ComboAnalyticView>(-1);
        view.combo = length;
        view.step = step;
        view.wild_count = wild;
    }

    public void CreateComboWildAnalytic(int length, int step, int field_cards)
    {
        var view = AddView<ComboWildAnalyticView>(-1);
        view.combo = length;
        view.step = step;
        view.field_card_count = field_cards;
    }

    public void CreateEditorUpdateInfoView() => AddView<EditorUpdateInfoView>(-1);

    public void ViewCardUp(Cell card)
    {
        var view = AddView<SetCardUpView>(card.card_id);
        view.is_up = card.is_up;
        view.card_type = card.card;
        view.suit_type = card.suit;
    }

    public void ViewCardDepth(Cell card)
    {
        var view = AddView<SetCardDepthView>(card.card_id);
        view.depth = card.depth;
        view.is_up = card.is_up;
        view.card_type = card.card;
    }

    /// <summary>A coin label over a field point.</summary>
    public void CreateCoinsCountView(int coins, float x, float y)
    {
        var view = AddView<CardCoinsView>(-1);
        view.coins = coins;
        view.pos = new Vector3(x, y, 0);
        view.tmmove = 0;
    }

    // level start

    public void AddAllFieldCardToCardCount()
    {
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place == StartCardPlace.field && CardKinds.IsPlainRank(c.card)) AddChainCardCount(c.card);
        }
    }

    public void CorrectDeckPosDepth()
    {
        var deck = GetOriginalCardPool(StartCardPlace.add_deck);
        StableSort(deck, sort_depth_down);
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var pos = GetDeckCardPos(i);
            c.x = pos.X;
            c.y = pos.Y;
            c.depth = max_deck_card + 1 - i;
            c.InitCornerPoints(card_width_half, card_heigth_half);
        }
    }

    public void GetInitCardHand()
    {
        var hand = GetInitHandCard();
        if (hand == null)
        {
            var pos = GetHandCardPos();
            hand = AddCard(pos.X, pos.Y, 0);
            hand.place = StartCardPlace.hand;
        }
        hand.is_up = true;
        hand_card_arr.AddItem(hand);
    }

    public void GetInitCardDeck()
    {
        foreach (var c in cardarr.Live)
            if (c.place == StartCardPlace.add_deck) c.is_up = false;
    }

    // per-card view set-up

    public void PrepareViews()
    {
        for (int i = 0; i < cardarr.Count; i++) PrepareViews(cardarr[i]!);
        foreach (var c in cardarr.Live)
        {
            if (c.place is StartCardPlace.hand or StartCardPlace.add_deck || IsHandCard(c))
            {
                var view = AddView<CorrectBottomView>(c.card_id);
                view.x = c.x;
                view.y = c.y;
            }
        }
    }

    public void PrepareViews(Cell card)
    {
        PrepareCardView(card);
        PrepareChangerView(card);
        PrepareModifierView(card);
    }

    public void PrepareCardView(Cell card)
    {
        BaseCardView view = card.card switch
        {
            CardType.wild => AddView<WildCardView>(card.card_id),
            CardType.jackpot or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3 => AddView<JackpotCardView>(card.card_id),
            CardType.plus or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.plus_5
                or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9 => PreparePlusView(card),
            CardType.sun => AddView<CardSunView>(card.card_id),
            CardType.moon => AddView<CardMoonView>(card.card_id),
            _ => AddView<CardView>(card.card_id),
        };
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        view.depth = card.depth;
        view.init_place = card.place;
        view.is_up = card.is_up;
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.init_changer = card.changer;
    }

    private PlusCardView PreparePlusView(Cell card)
    {
        var view = AddView<PlusCardView>(card.card_id);
        view.cardcount = GetPlusCardCount(card.card);
        return view;
    }

    /// <summary>Cards a plus card adds to the deck.</summary>
    public static int GetPlusCardCount(CardType type) => type switch
    {
        CardType.plus => 1,
        CardType.plus_2 => 2,
        CardType.plus_3 => 3,
        CardType.plus_4 => 4,
        CardType.plus_5 => 5,
        CardType.plus_6 => 6,
        CardType.plus_7 => 7,
        CardType.plus_8 => 8,
        CardType.plus_9 => 9,
        _ => 0,
    };

    public void PrepareChangerView(Cell card)
    {
        if (card.changer != CardChanger.surprice) return;
        var view = AddView<CardSurpriceChanger>(card.card_id);
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        view.depth = card.depth;
        view.is_up = card.is_up;
        view.init_place = card.place;
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.card_view = null;
        view.mod_view = null;
    }

    /// <summary>Adds the overlay record the modifier's row names, placed on the card.</summary>
    public void PrepareModifierView(Cell card)
    {
        var overlay = ModifierTable.Get(card.modifier).Overlay;
        if (overlay == null) return;
        var view = overlay.Add(this, card.card_id);
        view.Follow(card);
        switch (view)
        {
            case CardCurtainModifierView curtain:
                curtain.is_open = card.is_open;
                CreateCardCurtainChangeOpen(card, 0, true);
                break;
            case CardSuitIceModifierView suit:
                suit.suit = card.modifier_suit; suit.suit_1 = card.modifier_suit_1;
                suit.suit_2 = card.modifier_suit_2; suit.suit_3 = card.modifier_suit_3;
                ChangeSitIceChangeView(card, 0);
                break;
        }
    }
}
