/// <summary>
/// The level's counters of coins, chips, stars, score and tarot-suit points, and the deck-end payout.
/// Invariant: coins, chips and stars never fall below 0 (a change that would is logged and stops at 0); each counter's
/// sign field holds the sign of its last change, which decides when the panel's undo records are dropped.
/// </summary>
internal sealed class FieldCounters
{
    private readonly GameFieldInfo f;
    private int user_star_count, user_star_count_dic, user_score_count, user_coins_count;
    private int user_cups_count, user_wands_count, user_sword_count, user_pentacles_count;
    private int user_coins_count_dic, user_deck_end_coins, user_deck_end_card;
    private int user_chips_count, user_chips_count_dic;

    public FieldCounters(GameFieldInfo f) => this.f = f;

    /// <summary>Every counter back to its start: 0, each sign field 1.</summary>
    public void Reset()
    {
        user_star_count = 0;
        user_star_count_dic = 1;
        user_score_count = 0;
        user_coins_count = 0;
        user_cups_count = user_wands_count = user_sword_count = user_pentacles_count = 0;
        user_coins_count_dic = 1;
        user_deck_end_coins = user_deck_end_card = 0;
        user_chips_count = 0;
        user_chips_count_dic = 1;
    }

    public int GetUserStarCount() => user_star_count;
    public int GetUserChipsCount() => user_chips_count;
    public int GetUserScoreStar() => user_score_count;
    public int GetUserCoinsCount() => user_coins_count;
    public int GetUserCupsCount() => user_cups_count;
    public int GetUserWandsCount() => user_wands_count;
    public int GetUserSwordCount() => user_sword_count;
    public int GetUserPentaclesCount() => user_pentacles_count;
    public int GetUserEndDeckCoins() => user_deck_end_coins;
    public int GetUserEndDeckCard() => user_deck_end_card;

    /// <summary>Adds to the level's count of a tarot suit; returns the new count.</summary>
    public int ChangePerkCount(CardModifier perk, int delta)
    {
        switch (perk)
        {
            case CardModifier.cups: user_cups_count = Math.Max(user_cups_count + delta, 0); return user_cups_count;
            case CardModifier.wands: user_wands_count = Math.Max(user_wands_count + delta, 0); return user_wands_count;
            case CardModifier.sword: user_sword_count = Math.Max(user_sword_count + delta, 0); return user_sword_count;
            case CardModifier.pentacles: user_pentacles_count = Math.Max(user_pentacles_count + delta, 0); return user_pentacles_count;
            default: return 0;
        }
    }

    /// <summary>The coins the deck's cards left at the win paid, and how many cards they were.</summary>
    public void SetDeckEnd(int coins, int cards)
    {
        user_deck_end_coins = coins;
        user_deck_end_card = cards;
    }

    public void ChangeUserCoinsCount(int value, CoinsAnalyticView.CoinsType analytic_type)
    {
        int sign = value > 0 ? 1 : -1;
        if (value > 0 && sign != user_coins_count_dic) f.ClearViewTable<ConsoleCoinsChainUndoView>();
        user_coins_count_dic = sign;
        user_coins_count += value;
        if (user_coins_count < 0)
        {
            ModelLog.Error("coins count error");
            user_coins_count = 0;
        }
        f.CreateCoinsAnalytic(analytic_type, value);
    }

    public void ChangeUserChipsCount(int value)
    {
        int sign = value > 0 ? 1 : -1;
        if (sign != user_chips_count_dic)
        {
            if (value > 0) f.ClearViewTable<ConsoleChipsChainUndoView>();
            f.AddView<ConsoleChipsChainSyncView>(-1).value = user_chips_count;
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
            if (value > 0) f.ClearViewTable<ConsoleUndoStarChainView>();
            f.AddView<ConsoleStarChainSyncView>(-1).value = user_star_count;
        }
        user_star_count_dic = sign;
        user_star_count += value;
        if (user_star_count < 0)
        {
            ModelLog.Error("star count error");
            user_star_count = 0;
        }
    }

    /// <summary>Whether the level deals chips: a chips card in its layout or chips to hand out.</summary>
    public bool IsChipsExists()
    {
        if (f.originaldata?.carr is { } cells)
            foreach (var cell in cells)
                if (cell != null && cell.m == (int)CardModifier.chips) return true;
        return f.chips_count > 0;
    }
}
