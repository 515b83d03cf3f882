// The quick win of an edited level and the shortcuts that fire a combo reward on the spot.
public partial class GameFieldInfo
{
    public void SetEditLevelComplete()
    {
        // The field cards are collected before any is touched, so that moving them to the hand
        // cannot disturb the scan of cardarr.
        var field = new List<Cell>();
        for (int i = 0; i < cardarr.Count; i++)
            if (IsFieldCard(cardarr[i]!)) field.Add(cardarr[i]!);
        foreach (var c in field)
        {
            c.is_up = true;
            // Rank and suit are filled in separately and only where blank, so a card with a set
            // rank but no suit keeps its rank and gets a random suit.
            if (c.card == CardType.none) c.card = GetRandomCard();
            if (c.suit == SuitType.none) c.suit = GetRandomSuitType();
            c.modifier = CardModifier.none;
            hand_card_arr.AddItem(c);
            ViewCardUp(c);
            MoveCardToHand(c, 0.1f);
        }
        // The tip and modifier records are cleared after the cards have lost their modifiers and
        // before the completion is created.
        ClearViewTable<CardTipsView>();
        ClearViewTable<BaloonTipsView>();
        ClearViewTable<BaloonTipsMoveView>();
        ClearViewTable<ArrowTipsView>();
        ClearViewTable<TipsNoClickWaitView>();
        ClearViewTable<BackTipsView>();
        ClearViewTable<BackTipsAlphaMove>();
        ClearViewTable<CardCurtainModifierView>();
        ClearViewTable<CardIceModifierView>();
        ClearViewTable<CardSuitIceModifierView>();
        ClearViewTable<CardCoinsModifierView>();
        ClearViewTable<CardUpDownModifierView>();
        ClearViewTable<CardColorIceModifierView>();
        ClearViewTable<CardBombModifierView>();
        ClearViewTable<CardCupsModifierView>();
        ClearViewTable<CardWandsModifierView>();
        ClearViewTable<CardSwordsModifierView>();
        ClearViewTable<CardPentaclesModifierView>();
        CreateGameComplete();
    }

    public void EditorCreateCoins200Combo()
    {
        // The same constant goes to the balance change and to the console view, so the amount
        // shown matches the amount credited.
        ChangeUserCoinsCount(coins_combo_add_gold_200, CoinsAnalyticView.CoinsType.combo_200);
        CreateComboCoinsView(0, false, false, false, false);
        CreateConsoleCoinsView(coins_combo_add_gold_200, 0.1f);
        CreateConsoleChest(1);
    }

    public void EditorCreatePlusCardCombo(int card_count)
        => CreatePlusCardCombo(-1, 0, card_count, 0, 0, true, 0, out _);

    public void EditorCreateWildCardCombo() => CreateWildCombo(-1, 0, 0, 0, true, 0);

    public void EditorCreateJackpotCombo()
    {
        // The coins are credited by this call, and CreateJackpotCombo gets the same amount, so
        // change both together.
        ChangeUserCoinsCount(coins_combo_jackpot_gold, CoinsAnalyticView.CoinsType.combo_jackpot);
        CreateJackpotCombo(-1, 0, coins_combo_jackpot_gold, 0, 0, true, 0);
    }
}
