using System.Numerics;

public partial class GameFieldInfo
{
    /// <summary>Whether the level lets the booster be used at all.</summary>
    public bool IsBoosterPermEnable(PlayerItemType type) => type switch
    {
        PlayerItemType.wild => wild_enabled,
        PlayerItemType.extra => extra_enabled,
        PlayerItemType.undo => undo_enabled,
        _ => true,
    };

    public void EnableBoosterView(PlayerItemType type, bool enable)
    {
        var view = AddView<EnableBoosterView>(-1);
        view.booster_type = type;
        view.enable = enable && IsBoosterPermEnable(type);
        view.tmmove = 0;
    }

    /// <summary>Whether the panel still has a switch of the booster to show; only the board asks.</summary>
    public bool IsBoosterEnableWait(PlayerItemType type)
    {
        CheckRead<EnableBoosterView>();
        var table = enable_booster_table;
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.booster_type == type) return true;
        return false;
    }

    public void UpdateBoosterLabel(PlayerItemType type) => AddView<UpdateBoosterLabelView>(-1).booster_type = type;

    public void AddLevelUseExtra(int n) => total_level_extra = Math.Max(total_level_extra - n, 0);

    /// <summary>Puts n blank cards on top of the deck (the extra-cards booster).</summary>
    public void AddExtraCards(int n)
    {
        var hand = GetHandCardPos();
        // cards still in the deck make room below the new ones, so no two cards share a slot and a depth
        var deck = GetDeckSortArrDown();
        if (deck.Count > 0) MoveDeckOnAddCard(deck, n, 0, 0);
        for (int i = 0; i < n; i++)
        {
            var pos = GetDeckCardPos(i);
            var card = AddCard(pos.X, pos.Y, 0);
            card.place = StartCardPlace.add_deck;
            card.depth = max_deck_card + 1 - i;
            PrepareViews(card);
            var view = AddView<ExtraAddMoveCardView>(card.card_id);
            view.card_type = card.card;
            view.to = pos;
            view.from = new Vector2(pos.X, hand.Y - (card_heigth + 100));
            view.tmwait = (n - i) * 0.06f + 0.08f;
            view.curtmwait = 0;
            view.tmmove = 0.4f;
            view.curtmmove = 0;
            view.is_sound = false;
            view.depth = card.depth;
        }
        ClearZeroChain();
        int field = GetFieldCardCount();
        if (field < n && total_level_extra > 0)
        {
            int zeros = RandomInt(0, n - field + 1);
            for (int i = 0; i < zeros; i++) chain_length.AddItem(0);
        }
        EnableBoosterView(PlayerItemType.extra, false);
        DisableGameUndo();
        ClearViewTable<WildCardComboMove>();
        CreateSoundEvent(0.06f, WwiseName.plus_five_use, false, 0, -1);
        extra_tips_enabled = false;
        if (user_plus_5_level_count == 0) before_extra_field_card_count = field;
        user_plus_5_level_count += 1;
        is_plus_5_chain = true;
    }

    /// <summary>Puts a new wild card on the hand (the wild booster).</summary>
    public void AddWildCard()
    {
        var pos = GetHandCardPos();
        var card = AddCard(pos.X, pos.Y, 0);
        card.place = StartCardPlace.combo;
        card.suit = SuitType.none;
        card.card = CardType.wild;
        card.is_up = true;
        card.is_open = true;
        hand_card_arr.AddItem(card);
        card.depth = GetCardHandDepth(card);
        user_combo_wild_card_count += 1;
        PrepareViews(card);
        var view = AddView<WildCardMoveView>(card.card_id);
        view.hand_pos = pos;
        view.from = pos;
        view.to = pos;
        view.depth = card.depth;
        view.tmwait = 0.06f;
        view.curtmwait = 0;
        view.tmmove = 0.25f;
        view.curtmmove = 0;
        view.isdown = true;
        DisableGameUndo();
        CreateComboWildAnalytic(GetComboInfo().card_count, user_combo_card_count, GetFieldCardCount());
        ClearViewTable<WildCardComboMove>();
        CreateSoundEvent(0, WwiseName.cardwild_activation, false, 0, card.card_id);
        total_user_combo_wild_card_count += 1;
    }

    /// <summary>The hint that a wild card would finish the combo.</summary>
    public void AddComboWildCardShow()
    {
        var combo = GetComboInfo();
        int length = combo.card_count, count = user_combo_card_count;
        if (length <= 0 || count < length - 1 || GetFieldCardCount() < length - count || IsForHandCardExists()) return;
        var table = wild_card_combo_table;
        var view = table.Count > 0 ? table[0]! : AddView<WildCardComboMove>(-1);
        view.tmwait = 1.5f;
        view.curtmwait = 0;
        table.Changed = true;
    }
}
