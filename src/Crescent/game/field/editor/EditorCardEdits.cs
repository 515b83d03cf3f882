/// <summary>
/// The editor's edits of what a card is (suit, rank or bonus kind, changer, modifier, curtain, modifier suits), the
/// quick win of an edited level and the shortcuts that fire a combo reward on the spot.
/// Invariant: it keeps nothing of its own; every property edit ends alike: the card's views again, a single frame,
/// its suit-colour marker, a pending change and a snapshot.
/// </summary>
internal sealed class EditorCardEdits(GameFieldInfo f)
{
    /// <summary>
    /// An id that GetCard cannot resolve ends the edit silently, with no change marked and no
    /// snapshot taken; the other setters here start with the same guard.
    /// </summary>
    public void SetEditCardSuit(int id, SuitType suit)
    {
        if (f.GetCard(id) is not { } card) return;
        card.suit = suit;
        // Runs after the field is written, because it rebuilds the views from the card and then
        // takes the snapshot.
        EditCardTail(card);
    }

    public void SetEditCardType(int id, CardType card_type)
    {
        if (f.GetCard(id) is not { } card) return;
        card.card = card_type;
        EditCardTail(card);
    }

    public void SetEditCardChanger(int id, CardChanger card_changer)
    {
        if (f.GetCard(id) is not { } card) return;
        card.changer = card_changer;
        EditCardTail(card);
    }

    /// <summary>A curtain starts closed; the chips count follows the chips modifiers set here.</summary>
    public void SetEditCardMod(int id, CardModifier mod_type)
    {
        if (f.GetCard(id) is not { } card) return;
        // Kept before the overwrite, since the chips count below depends on both the old and the
        // new modifier.
        var former = card.modifier;
        card.modifier = mod_type;
        // Any modifier other than a curtain opens the card, so replacing a closed curtain with ice
        // also reopens it.
        card.is_open = mod_type != CardModifier.curtain;
        EditCardTail(card);
        // Setting chips on a card that already has them takes one off and adds it back: a count of
        // 2 goes to 1 and returns to 2. The floor of 0 keeps the count from going negative.
        if (former == CardModifier.chips) f.chips_count = Math.Max(f.chips_count - 1, 0);
        if (mod_type == CardModifier.chips) f.chips_count += 1;
    }

    /// <summary>Only a curtain can be closed.</summary>
    public void SetEditCardModOpen(int id, bool is_open)
    {
        if (f.GetCard(id) is not { } card) return;
        // With is_open false, a curtain card closes while a card with any other modifier stays
        // open.
        card.is_open = card.modifier != CardModifier.curtain || is_open;
        ModelLog.Trace(string.Format("curtain problem: set editor={0}", is_open));
        EditCardTail(card);
    }

    public void SetEditCardModSuit(int id, int mod_suit_index, SuitType suit)
    {
        if (f.GetCard(id) is not { } card) return;
        // An index outside 0 to 3 writes no suit, yet the shared tail still runs and records a
        // snapshot.
        switch (mod_suit_index)
        {
            case 0: card.modifier_suit = suit; break;
            case 1: card.modifier_suit_1 = suit; break;
            case 2: card.modifier_suit_2 = suit; break;
            case 3: card.modifier_suit_3 = suit; break;
        }
        EditCardTail(card);
    }

    private void EditCardTail(Cell card)
    {
        // The old views go first, so that clearing by card id cannot remove the views and
        // selection frame added next.
        f.ClearViews(card.card_id);
        f.PrepareViews(card);
        f.AddSelectCardView(card, SelectType.single);
        f.PrepareEditModSuitColor(card);
        f.editor.MarkChanged();
        f.AddEditorUndo();
    }

    public void SetEditLevelComplete()
    {
        // The field cards are gathered before any is moved, so the moves to the hand cannot
        // disturb this walk over the card list.
        var field = new List<Cell>();
        for (int i = 0; i < f.cardarr.Count; i++)
            if (f.IsFieldCard(f.cardarr[i]!)) field.Add(f.cardarr[i]!);
        foreach (var c in field)
        {
            c.is_up = true;
            // Only a blank rank or suit is drawn at random, before the card is shown face up;
            // values already set are kept.
            if (c.card == CardType.none) c.card = f.GetRandomCard();
            if (c.suit == SuitType.none) c.suit = f.GetRandomSuitType();
            c.modifier = CardModifier.none;
            f.hand_card_arr.AddItem(c);
            f.ViewCardUp(c);
            f.MoveCardToHand(c, 0.1f);
        }
        // Tip and modifier views are cleared by type across the whole level, as resetting a card's
        // modifier above only changes its field. Completion is created last, once the cards are in
        // the hand.
        f.ClearViewTable<CardTipsView>();
        f.ClearViewTable<BaloonTipsView>();
        f.ClearViewTable<BaloonTipsMoveView>();
        f.ClearViewTable<ArrowTipsView>();
        f.ClearViewTable<TipsNoClickWaitView>();
        f.ClearViewTable<BackTipsView>();
        f.ClearViewTable<BackTipsAlphaMove>();
        f.ClearViewTable<CardCurtainModifierView>();
        f.ClearViewTable<CardIceModifierView>();
        f.ClearViewTable<CardSuitIceModifierView>();
        f.ClearViewTable<CardCoinsModifierView>();
        f.ClearViewTable<CardUpDownModifierView>();
        f.ClearViewTable<CardColorIceModifierView>();
        f.ClearViewTable<CardBombModifierView>();
        f.ClearViewTable<CardCupsModifierView>();
        f.ClearViewTable<CardWandsModifierView>();
        f.ClearViewTable<CardSwordsModifierView>();
        f.ClearViewTable<CardPentaclesModifierView>();
        f.CreateGameComplete();
    }

    public void EditorCreateCoins200Combo()
    {
        // The balance changes first; the coins view below is given the same amount but does not
        // stand in for this call.
        f.ChangeUserCoinsCount(f.coins_combo_add_gold_200, CoinsAnalyticView.CoinsType.combo_200);
        f.CreateComboCoinsView(0, false, false, false, false);
        f.CreateConsoleCoinsView(f.coins_combo_add_gold_200, 0.1f);
        f.CreateConsoleChest(1);
    }

    public void EditorCreatePlusCardCombo(int card_count)
        => f.CreatePlusCardCombo(-1, 0, card_count, 0, 0, true, 0, out _);

    public void EditorCreateWildCardCombo() => f.CreateWildCombo(-1, 0, 0, 0, true, 0);

    public void EditorCreateJackpotCombo()
    {
        f.ChangeUserCoinsCount(f.coins_combo_jackpot_gold, CoinsAnalyticView.CoinsType.combo_jackpot);
        f.CreateJackpotCombo(-1, 0, f.coins_combo_jackpot_gold, 0, 0, true, 0);
    }
}
