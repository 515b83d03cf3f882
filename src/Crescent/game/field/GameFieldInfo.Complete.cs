using System.Numerics;

public partial class GameFieldInfo
{
    public bool IsGameComplete() => !IsViewTableEmpty<GameCompleteView>();

    public bool IsCompleteViewExists() => IsGameComplete();

    /// <summary>The win check: a cleared field once every flight that could still change the outcome has landed.</summary>
    public void CreateGameComplete()
    {
        if (HasFieldCard() || IsGameComplete() || IsFlightPending()) return;
        int n = CreateDeckToCoins();
        HideBaloonTips();
        var view = AddView<GameCompleteView>(-1);
        view.state = GameCompleteState.startwin;
        view.deck_end_count = n;
        view.tmwait = 0.35f;
        view.curtmwait = 0;
    }

    internal bool IsFlightPending()
        => !IsViewTableEmpty<ShowPlusCardView>() || !IsViewTableEmpty<ShowWildCardView>()
        || !IsViewTableEmpty<ShowJackpotCardView>() || !IsViewTableEmpty<AddComboDeckCardView>()
        || !IsViewTableEmpty<MoveMoonBreakView>() || !IsViewTableEmpty<MoveSunBreakView>()
        || !IsViewTableEmpty<MoveChipsBreakCard>() || !IsViewTableEmpty<MoveCoinsBreakCard>()
        || !IsViewTableEmpty<CoinsMoveComboView>() || !IsViewTableEmpty<ChipsMoveComboView>()
        || !IsViewTableEmpty<ConsoleStarChainView>();

    public int CreateDeckToCoins()
    {
        var deck = GetOriginalCardPool(StartCardPlace.add_deck);
        StableSort(deck, sort_depth_up);
        int k = 0;
        for (int i = deck.Count - 1; i >= 0; i--)
        {
            var c = deck[i]!;
            if (IsHandCard(c) || IsMoveToScoreExists(c.card_id)) continue;
            int coins = coins_deck_card + k * coins_deck_card_add;
            float wait = 1.5f + 0.35f * k;
            var view = AddView<MoveToScoreView>(c.card_id);
            view.card = c.card;
            view.x = c.x;
            view.y = c.y;
            view.tmmove = 1;
            view.curtmmove = 0;
            view.tmwait = wait;
            view.curtmwait = 0;
            view.coins_count = coins;
            CreateConsoleCoinsView(coins, wait);
            k++;
        }
        if (k == 0) return 0;
        int total = k * ((k - 1) * coins_deck_card_add + 2 * coins_deck_card) / 2;
        if (ModelLog.On) ModelLog.Trace("end deck card count=" + k + ", coins=" + total);
        ChangeUserCoinsCount(total, CoinsAnalyticView.CoinsType.deck_card);
        counters.SetDeckEnd(total, k);
        return k;
    }

    public bool IsMoveToScoreExists(int card_id) => IsViewExists<MoveToScoreView>(card_id);

    public bool IsCardFallExists() => !IsViewTableEmpty<CardFallView>();

    /// <summary>The loss: every field card falls; other cards are lifted above them.</summary>
    public void CreateCardFall()
    {
        if (!HasFieldCard() || IsGameComplete()) return;
        // the fall order lives on a copy: a bomb starts the fall from inside a walk over the card list
        var order = card_pool.Get();
        order.Clear();
        for (int i = 0; i < cardarr.Count; i++) order.AddItem(cardarr[i]);
        StableSort(order, sort_pos_y);
        float t = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i]!;
            if (IsFieldCard(c))
            {
                if (c.card == CardType.none) c.card = GetRandomCard();
                if (c.suit == SuitType.none) c.suit = GetRandomSuitType();
                var view = AddView<CardFallView>(c.card_id);
                view.init_card = c.card;
                view.init_suit = c.suit;
                view.init_angle = c.angle;
                view.init_up = c.is_up;
                view.tmwait = t;
                view.curtmwait = 0;
                view.curtmmove = 0;
                view.cur_angle = 0;
                bool yAxis = RandomInt(0, 100) >= 50;
                view.y_axis = yAxis;
                view.x_axis = !yAxis;
                view.dir = RandomInt(0, 100) < 50 ? 1 : -1;
                view.speed = RandomFloat(40, 80);
                view.angle_speed = RandomInt(0, 100) < 50 ? 120 : 240;
                t += 0.05f;
            }
            else
            {
                c.depth += 20;
                ViewCardDepth(c);
            }
        }
        card_pool.Recycle(order);
        CreateSoundLoopEvent(WwiseName.bomb_falling_cards, WwiseName.bomb_falling_cards_stop, 0, -1);
        CreateGameLose(2);
    }

    /// <summary>Giving up from the quit window.</summary>
    /// <summary>The level was given up from the quit window (a loss otherwise comes from a bomb).</summary>
    public bool gave_up;

    public void CreateGameLose()
    {
        if (HasFieldCard() && !IsGameComplete()) gave_up = true;
        CompleteTips();
        CreateCardFall();
        ClearViewTable<ConsoleStarChainView>();
    }

    public void CreateGameLose(float wait)
    {
        if (!HasFieldCard() || IsGameComplete()) return;
        var view = AddView<GameCompleteView>(-1);
        view.state = GameCompleteState.startlose;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    public void MoveHandDeckCardDown() => SlideHandDeck(true);

    public void MoveHandDeckCardUp() => SlideHandDeck(false);

    private void SlideHandDeck(bool down)
    {
        if (down) ClearViewTable<MoveHandDeckUpDown>();
        var cards = GetDeckHandArr();
        var handPos = GetHandCardPos();
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i]!;
            var pos = IsHandCard(c) ? handPos : new Vector2(c.x, c.y);
            var low = pos - new Vector2(0, 500);
            var view = AddView<MoveHandDeckUpDown>(c.card_id);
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
