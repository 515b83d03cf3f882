using System.Numerics;

/// <summary>
/// The boosters in a level: the wild card laid on the hand, the extra cards put on top of the deck, and the
/// booster panel's records.
/// Invariant: a booster the level does not allow (<see cref="IsBoosterPermEnable"/>) is never shown enabled, and the
/// level's allowance of extra cards never falls below 0; the field cards counted before the first extra cards are
/// fixed from that use on.
/// </summary>
internal sealed class BoosterUse
{
    private readonly GameFieldInfo f;

    // extra cards taken in the level, and the field cards left before the first of them
    private int user_plus_5_level_count;
    private int before_extra_field_card_count;

    public BoosterUse(GameFieldInfo f) => this.f = f;

    /// <summary>A new level: no extra cards taken.</summary>
    public void Reset() => user_plus_5_level_count = before_extra_field_card_count = 0;

    public int GetUserExtraUseCount() => user_plus_5_level_count;

    public int BeforeExtraFieldCards => before_extra_field_card_count;

    public int GetBeforeExtraFieldCardCount()
    {
        if (user_plus_5_level_count == 0) before_extra_field_card_count = f.GetFieldCardCount();
        return before_extra_field_card_count;
    }

    /// <summary>Whether the level lets the booster be used at all.</summary>
    public bool IsBoosterPermEnable(PlayerItemType type) => type switch
    {
        PlayerItemType.wild => f.wild_enabled,
        PlayerItemType.extra => f.extra_enabled,
        PlayerItemType.undo => f.undo_enabled,
        _ => true,
    };

    public void EnableBoosterView(PlayerItemType type, bool enable)
    {
        var view = f.AddView<EnableBoosterView>(-1);
        view.booster_type = type;
        view.enable = enable && IsBoosterPermEnable(type);
        view.tmmove = 0;
    }

    public void UpdateBoosterLabel(PlayerItemType type) => f.AddView<UpdateBoosterLabelView>(-1).booster_type = type;

    public void AddLevelUseExtra(int n) => f.total_level_extra = Math.Max(f.total_level_extra - n, 0);

    /// <summary>Puts n blank cards on top of the deck (the extra-cards booster).</summary>
    public void AddExtraCards(int n)
    {
        var hand = f.GetHandCardPos();
        // cards still in the deck make room below the new ones, so no two cards share a slot and a depth
        var deck = f.GetDeckSortArrDown();
        if (deck.Count > 0) f.MoveDeckOnAddCard(deck, n, 0, 0);
        for (int i = 0; i < n; i++)
        {
            var pos = f.GetDeckCardPos(i);
            var card = f.AddCard(pos.X, pos.Y, 0);
            card.place = StartCardPlace.add_deck;
            card.depth = f.max_deck_card + 1 - i;
            f.PrepareViews(card);
            var view = f.AddView<ExtraAddMoveCardView>(card.card_id);
            view.card_type = card.card;
            view.to = pos;
            view.from = new Vector2(pos.X, hand.Y - (f.card_heigth + 100));
            view.tmwait = (n - i) * 0.06f + 0.08f;
            view.curtmwait = 0;
            view.tmmove = 0.4f;
            view.curtmmove = 0;
            view.is_sound = false;
            view.depth = card.depth;
        }
        f.ClearZeroChain();
        int field = f.GetFieldCardCount();
        if (field < n && f.total_level_extra > 0)
        {
            int zeros = f.RandomInt(0, n - field + 1);
            for (int i = 0; i < zeros; i++) f.chain_length.AddItem(0);
        }
        f.EnableBoosterView(PlayerItemType.extra, false);
        f.DisableGameUndo();
        f.ClearViewTable<WildCardComboMove>();
        f.CreateSoundEvent(0.06f, WwiseName.plus_five_use, false, 0, -1);
        f.extra_tips_enabled = false;
        if (user_plus_5_level_count == 0) before_extra_field_card_count = field;
        user_plus_5_level_count += 1;
        f.is_plus_5_chain = true;
    }

    /// <summary>Puts a new wild card on the hand (the wild booster).</summary>
    public void AddWildCard()
    {
        var pos = f.GetHandCardPos();
        var card = f.AddCard(pos.X, pos.Y, 0);
        card.place = StartCardPlace.combo;
        card.suit = SuitType.none;
        card.card = CardType.wild;
        card.is_up = true;
        card.is_open = true;
        f.hand_card_arr.AddItem(card);
        card.depth = f.GetCardHandDepth(card);
        f.CountWildCard();
        f.PrepareViews(card);
        var view = f.AddView<WildCardMoveView>(card.card_id);
        view.hand_pos = pos;
        view.from = pos;
        view.to = pos;
        view.depth = card.depth;
        view.tmwait = 0.06f;
        view.curtmwait = 0;
        view.tmmove = 0.25f;
        view.curtmmove = 0;
        view.isdown = true;
        f.DisableGameUndo();
        f.CreateComboWildAnalytic(f.GetComboInfo().card_count, f.user_combo_card_count, f.GetFieldCardCount());
        f.ClearViewTable<WildCardComboMove>();
        f.CreateSoundEvent(0, WwiseName.cardwild_activation, false, 0, card.card_id);
    }

    /// <summary>The hint that a wild card would finish the combo.</summary>
    public void AddComboWildCardShow()
    {
        var combo = f.GetComboInfo();
        int length = combo.card_count, count = f.user_combo_card_count;
        if (length <= 0 || count < length - 1 || f.GetFieldCardCount() < length - count || f.IsForHandCardExists()) return;
        var table = f.wild_card_combo_table;
        var view = table.Count > 0 ? table[0]! : f.AddView<WildCardComboMove>(-1);
        view.tmwait = 1.5f;
        view.curtmwait = 0;
        table.Changed = true;
    }
}
