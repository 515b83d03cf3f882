using System.Numerics;

/// <summary>
/// The end of a level: the win once the field is clear and no flight that could still change it is pending (the
/// deck left turning into coins), the loss by the card fall, giving up, and the hand and deck sliding away.
/// Invariant: one end record at most: neither the win nor the loss starts while one exists; the level counts as
/// given up only when the player gave up with field cards left.
/// </summary>
internal sealed class LevelEnd
{
    private readonly GameFieldInfo f;

    public LevelEnd(GameFieldInfo f) => this.f = f;

    public bool IsGameComplete() => !f.IsViewTableEmpty<GameCompleteView>();

    public bool IsCompleteViewExists() => IsGameComplete();

    /// <summary>The win check: a cleared field once every flight that could still change the outcome has landed.</summary>
    public void CreateGameComplete()
    {
        if (f.HasFieldCard() || IsGameComplete() || IsFlightPending()) return;
        int n = CreateDeckToCoins();
        f.HideBaloonTips();
        var view = f.AddView<GameCompleteView>(-1);
        view.state = GameCompleteState.startwin;
        view.deck_end_count = n;
        view.tmwait = 0.35f;
        view.curtmwait = 0;
    }

    public bool IsFlightPending()
        => !f.IsViewTableEmpty<ShowPlusCardView>() || !f.IsViewTableEmpty<ShowWildCardView>()
        || !f.IsViewTableEmpty<ShowJackpotCardView>() || !f.IsViewTableEmpty<AddComboDeckCardView>()
        || !f.IsViewTableEmpty<MoveMoonBreakView>() || !f.IsViewTableEmpty<MoveSunBreakView>()
        || !f.IsViewTableEmpty<MoveChipsBreakCard>() || !f.IsViewTableEmpty<MoveCoinsBreakCard>()
        || !f.IsViewTableEmpty<CoinsMoveComboView>() || !f.IsViewTableEmpty<ChipsMoveComboView>()
        || !f.IsViewTableEmpty<ConsoleStarChainView>();

    public int CreateDeckToCoins()
    {
        var deck = f.GetOriginalCardPool(StartCardPlace.add_deck);
        GameFieldInfo.StableSort(deck, f.sort_depth_up);
        int k = 0;
        for (int i = deck.Count - 1; i >= 0; i--)
        {
            var c = deck[i]!;
            if (f.IsHandCard(c) || IsMoveToScoreExists(c.card_id)) continue;
            int coins = f.coins_deck_card + k * f.coins_deck_card_add;
            float wait = 1.5f + 0.35f * k;
            var view = f.AddView<MoveToScoreView>(c.card_id);
            view.card = c.card;
            view.x = c.x;
            view.y = c.y;
            view.tmmove = 1;
            view.curtmmove = 0;
            view.tmwait = wait;
            view.curtmwait = 0;
            view.coins_count = coins;
            f.CreateConsoleCoinsView(coins, wait);
            k++;
        }
        if (k == 0) return 0;
        int total = k * ((k - 1) * f.coins_deck_card_add + 2 * f.coins_deck_card) / 2;
        if (ModelLog.On) ModelLog.Trace("end deck card count=" + k + ", coins=" + total);
        f.ChangeUserCoinsCount(total, CoinsAnalyticView.CoinsType.deck_card);
        f.SetDeckEnd(total, k);
        return k;
    }

    public bool IsMoveToScoreExists(int card_id) => f.IsViewExists<MoveToScoreView>(card_id);

    public bool IsCardFallExists() => !f.IsViewTableEmpty<CardFallView>();

    /// <summary>The loss: every field card falls; other cards are lifted above them.</summary>
    public void CreateCardFall()
    {
        if (!f.HasFieldCard() || IsGameComplete()) return;
        // the fall order lives on a copy: a bomb starts the fall from inside a walk over the card list
        var order = f.card_pool.Get();
        order.Clear();
        for (int i = 0; i < f.cardarr.Count; i++) order.AddItem(f.cardarr[i]);
        GameFieldInfo.StableSort(order, f.sort_pos_y);
        float t = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i]!;
            if (f.IsFieldCard(c))
            {
                if (c.card == CardType.none) c.card = f.GetRandomCard();
                if (c.suit == SuitType.none) c.suit = f.GetRandomSuitType();
                var view = f.AddView<CardFallView>(c.card_id);
                view.init_card = c.card;
                view.init_suit = c.suit;
                view.init_angle = c.angle;
                view.init_up = c.is_up;
                view.tmwait = t;
                view.curtmwait = 0;
                view.curtmmove = 0;
                view.cur_angle = 0;
                bool yAxis = f.RandomInt(0, 100) >= 50;
                view.y_axis = yAxis;
                view.x_axis = !yAxis;
                view.dir = f.RandomInt(0, 100) < 50 ? 1 : -1;
                view.speed = f.RandomFloat(40, 80);
                view.angle_speed = f.RandomInt(0, 100) < 50 ? 120 : 240;
                t += 0.05f;
            }
            else
            {
                c.depth += 20;
                f.ViewCardDepth(c);
            }
        }
        f.card_pool.Recycle(order);
        f.CreateSoundLoopEvent(WwiseName.bomb_falling_cards, WwiseName.bomb_falling_cards_stop, 0, -1);
        CreateGameLose(2);
    }

    /// <summary>The level was given up from the quit window (a loss otherwise comes from a bomb).</summary>
    private bool gave_up;

    public bool GaveUp => gave_up;

    /// <summary>A new level: not given up.</summary>
    public void Reset() => gave_up = false;

    public void CreateGameLose()
    {
        if (f.HasFieldCard() && !IsGameComplete()) gave_up = true;
        f.CompleteTips();
        CreateCardFall();
        f.ClearViewTable<ConsoleStarChainView>();
    }

    public void CreateGameLose(float wait)
    {
        if (!f.HasFieldCard() || IsGameComplete()) return;
        var view = f.AddView<GameCompleteView>(-1);
        view.state = GameCompleteState.startlose;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    public void MoveHandDeckCardDown() => SlideHandDeck(true);

    public void MoveHandDeckCardUp() => SlideHandDeck(false);

    private void SlideHandDeck(bool down)
    {
        if (down) f.ClearViewTable<MoveHandDeckUpDown>();
        var cards = f.GetDeckHandArr();
        var handPos = f.GetHandCardPos();
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i]!;
            var pos = f.IsHandCard(c) ? handPos : new Vector2(c.x, c.y);
            var low = pos - new Vector2(0, 500);
            var view = f.AddView<MoveHandDeckUpDown>(c.card_id);
            view.card_type = c.card;
            view.from = down ? pos : low;
            view.to = down ? low : pos;
            view.tmwait = 0;
            view.curtmwait = 0;
            view.tmmove = 0.3f;
            view.curtmmove = 0;
            view.is_down = down;
            view.start_depth = c.depth;
        }
    }
}
