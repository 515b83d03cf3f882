/*
 * Works on the field model held in f and keeps no state of its own: each flight is a view record
 * in the field's tables. A collected card gets its act and flight records first, is then removed,
 * and ActivateUpFieldCards runs last. A wild enters the deck as soon as its flight is created,
 * while a plus flight only reserves card ids, and AddDecCard makes the cards when it lands. Both
 * ways of adding to the deck shift the cards behind through MoveDeckOnAddCard.
 */
using System.Numerics;

/// <summary>
/// The bonus cards: wild, plus and jackpot cards collected the moment they turn face up, the sun and moon pair
/// that fly off together, the show flights' queue and the cards a landed flight deals into the deck.
/// Invariant: each new show flight waits behind the flights still pending (<see cref="GetWaitComboTime"/>), and
/// every card id a flight hands out comes from the model's last card id, so no two cards share one.
/// </summary>
internal sealed class BonusCards
{
    private readonly GameFieldInfo f;

    public BonusCards(GameFieldInfo f) => this.f = f;

    /// <summary>Coins a jackpot card pays.</summary>
    public int GetJackpotCardCoinsCount(CardType type) => type switch
    {
        CardType.jackpot or CardType.jackpot_1 => f.coins_jackpot_1,
        CardType.jackpot_2 => f.coins_jackpot_2,
        CardType.jackpot_3 => f.coins_jackpot_3,
        _ => 0,
    };

    /// <summary>
    /// Rests on the same count that sets how many cards are dealt, so the two cannot disagree.
    /// </summary>
    public static bool IsPlusCard(CardType type) => GameFieldInfo.GetPlusCardCount(type) > 0;

    public static bool IsJackpotCard(CardType type)
        => type is CardType.jackpot or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3;

    /// <summary>Collects a wild, plus or jackpot card that turned face up.</summary>
    public void ComboCardToDec(Cell card, float x, float y, float wait)
    {
        // A card of any other kind passes all three branches untouched; the sun and moon are
        // handled by PairCardAct.
        if (card.card == CardType.wild)
        {
            f.AddCardActInfo(card, GameFieldInfo.CardActType.destroy_from_field);
            CreateWildCombo(card.card_id, card.angle, x, y, false, wait);
            // The flight has already taken the id, angle and position it needs. The removal comes
            // before ActivateUpFieldCards so that the call works on a field without this card.
            f.RemoveCard(card.card_id);
            f.ActivateUpFieldCards();
            f.CreateCardAnalytic(1, CardType.wild);
            f.bot_field_wild_card_count += 1;
        }
        else if (IsPlusCard(card.card))
        {
            // Kept in a local because the kind is needed again after the card has been removed.
            var type = card.card;
            int n = GameFieldInfo.GetPlusCardCount(type);
            // Created before the act records, unlike the wild, because AddPlusCardActInfo needs
            // the flight's id and the ids it reserved.
            int id = CreatePlusCardCombo(card.card_id, card.angle, n, x, y, false, wait, out var ids);
            f.AddCardActInfo(card, GameFieldInfo.CardActType.destroy_from_field);
            f.AddPlusCardActInfo(id, card.card_id, ids, PlusCardActType.combo);
            f.RemoveCard(card.card_id);
            f.ActivateUpFieldCards();
            f.CreateCardAnalytic(n, type);
            f.bot_field_card_count += n;
        }
        else if (IsJackpotCard(card.card))
        {
            int coins = GetJackpotCardCoinsCount(card.card);
            // The coins are booked here, before the flight exists; the flight record just carries
            // the same amount.
            f.ChangeUserCoinsCount(coins, CoinsAnalyticView.CoinsType.combo_jackpot);
            f.AddCardActInfo(card, GameFieldInfo.CardActType.destroy_from_field);
            f.AddCoinsActInfo(GameFieldInfo.CoinsActType.jekpot_card, CoinsAnalyticView.CoinsType.combo_jackpot, coins, card.card_id);
            CreateJackpotCombo(card.card_id, card.angle, coins, x, y, false, wait);
            f.RemoveCard(card.card_id);
            f.ActivateUpFieldCards();
        }
    }

    public void PairCardAct(Cell card) => PairCardAct(card, 0);

    public void PairCardAct(Cell card, float wait)
    {
        // The result is dropped on purpose of the rule that a card without a partner stays: the
        // pair can still form when a later call finds one.
        if (card.card is CardType.sun or CardType.moon) CreateSunMoonPair(card, wait);
    }

    /// <summary>Pairs a sun or moon with the nearest face-up partner and takes both off the field.</summary>
    public bool CreateSunMoonPair(Cell card, float wait)
    {
        // wait_act marks a card already taken by a pair, so a second call for it does nothing.
        if (card.wait_act || card.card is not (CardType.sun or CardType.moon)) return false;
        var other = card.card == CardType.sun ? CardType.moon : CardType.sun;
        Cell? partner = null;
        float best = float.MaxValue;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            // A partner must be of the other kind, face up and not yet taken.
            if (c.card != other || !c.is_up || c.wait_act || c.card_id == card.card_id) continue;
            float d = Vector2.Distance(new Vector2(c.x, c.y), new Vector2(card.x, card.y));
            // The strict comparison lets the earlier card in cardarr win when two are equally
            // near.
            if (d < best)
            {
                best = d;
                partner = c;
            }
        }
        if (partner == null) return false;
        // The card passed in may be either kind, so the two are sorted out here before each gets
        // its own type of flight.
        var moon = card.card == CardType.moon ? card : partner;
        var sun = card.card == CardType.sun ? card : partner;
        f.AddCardActInfo(card, GameFieldInfo.CardActType.destroy_from_field);
        f.AddCardActInfo(partner, GameFieldInfo.CardActType.destroy_from_field);
        // Both are marked before RemoveCard and ActivateUpFieldCards run, so a pairing started
        // from there cannot pick either of them again.
        card.wait_act = true;
        partner.wait_act = true;
        var c0 = GetFieldCenter();
        var m = f.AddView<MoveMoonBreakView>(moon.card_id);
        m.tmwait = wait;
        // Both records get the same wait and the same move time of 0.6, which keeps the two
        // flights in step; change them together.
        m.curtmwait = 0;
        m.tmmove = 0.6f;
        m.curtmmove = 0;
        m.stage = 0;
        m.from = new Vector2(moon.x, moon.y);
        // The moon ends 113 to one side of the centre and the sun 113 to the other, so they stop
        // 226 apart at the same height.
        m.to = new Vector2(c0.X - 113, c0.Y);
        m.center = c0;
        m.angle = moon.angle;
        // Each record holds the other card's id, which links the two halves of the pair.
        m.rabbit_card_id = sun.card_id;
        var s = f.AddView<MoveSunBreakView>(sun.card_id);
        s.tmwait = wait;
        s.curtmwait = 0;
        s.tmmove = 0.6f;
        s.curtmmove = 0;
        s.stage = 0;
        s.from = new Vector2(sun.x, sun.y);
        s.to = new Vector2(c0.X + 113, c0.Y);
        s.angle = sun.angle;
        s.rabbit_card_id = moon.card_id;
        f.RemoveCard(moon.card_id);
        f.RemoveCard(sun.card_id);
        f.ActivateUpFieldCards();
        return true;
    }

    /// <summary>
    /// The limits are subtracted, so they act as margins around an origin at 0 and not as
    /// coordinates: equal limits give 0, while left 100 and right 40 give X = 30.
    /// </summary>
    public Vector2 GetFieldCenter() => new((f.left_limit - f.right_limit) / 2, (f.bottom_limit - f.top_limit) / 2);

    /// <summary>Time the pending show flights still need; each new flight waits behind them.</summary>
    public float GetWaitComboTime()
    {
        // The shares of all three tables are added up; with nothing pending the sum is 0 and a new
        // flight has just its own wait.
        float q = 0;
        var wild = f.show_wild_card_table;
        for (int i = 0; i < wild.Count; i++)
            q += Pending(wild[i]!.tmwaitmove, wild[i]!.curtmwaitmove, wild[i]!.tmmove, wild[i]!.curtmmove, 1.0f);
        var plus = f.show_plus_card_table;
        for (int i = 0; i < plus.Count; i++)
            q += Pending(plus[i]!.tmwaitmove, plus[i]!.curtmwaitmove, plus[i]!.tmmove, plus[i]!.curtmmove, 2.0f);
        var jackpot = f.show_jackpot_card_table;
        for (int i = 0; i < jackpot.Count; i++)
            q += Pending(jackpot[i]!.tmwaitmove, jackpot[i]!.curtmwaitmove, jackpot[i]!.tmmove, jackpot[i]!.curtmmove, 1.5f);
        return q;
    }

    /// <summary>
    /// One flight's share: what is left of its wait plus what is left of its move. Flights are
    /// created with a move time of 0, so until one has moved, full stands in for it: a plus flight
    /// that has waited 0.2 of 0.5 gives 0.3 + 2.0 = 2.3.
    /// </summary>
    private static float Pending(float wait, float waited, float move, float moved, float full)
    {
        // Held at 0 or more, so a wait that has run over does not shorten the move's part.
        float q = Math.Max(wait - waited, 0);
        return q + (moved < 0.001f ? full : Math.Max(move - moved, 0));
    }

    /// <summary>
    /// A tilt of more than 0.1 either way gets 0.5; a card that lies nearly straight loses no time
    /// on it.
    /// </summary>
    private static float StartAngleTime(float angle) => Math.Abs(angle) > 0.1f ? 0.5f : 0;

    public void CreateWildCombo(int source_id, float angle, float x, float y, bool from_top, float wait)
    {
        // Read before AddView, or the new record would be counted as pending and wait for itself.
        // The plus and jackpot flights keep the same order.
        float q = GetWaitComboTime();
        // The card is placed in the deck model now, because the flight needs its id, final
        // position and depth as the target.
        var card = AddDecWildCard(CardType.wild, wait);
        // A source id of 0 or less means that no field card lies behind the flight, and the act is
        // then recorded as a combo.
        f.AddWildCardActInfo(source_id, card.card_id, source_id <= 0 ? PlusCardActType.combo : PlusCardActType.card);
        var view = f.AddView<ShowWildCardView>(card.card_id);
        view.card = CardType.wild;
        view.state = 0;
        view.from = new Vector2(x, y);
        view.tmwaitmove = q + wait;
        view.curtmwaitmove = 0;
        view.tmmove = 0;
        view.curtmmove = 0;
        view.move_from_top = from_top;
        view.card_pos = new Vector2(card.x, card.y);
        view.card_depth = card.depth;
        view.isdown = false;
        view.disable_deck_card = false;
        view.field_card_id = source_id;
        // The same 0.1 limit as in StartAngleTime, so a start angle and the time for it are either
        // both set or both 0.
        bool tilted = Math.Abs(angle) > 0.1f;
        view.start_angle = tilted ? angle : 0;
        view.tmstartangle = StartAngleTime(angle);
        view.curtmstartangle = 0;
    }

    /// <summary>The plus-card show flight; returns the record's id and the ids of the cards it will deal.</summary>
    public int CreatePlusCardCombo(int source_id, float angle, int count, float x, float y, bool from_top, float wait, out int[] ids)
    {
        float q = GetWaitComboTime();
        // Starts with -1 because the record's own id is drawn only after those of its cards.
        var view = f.AddView<ShowPlusCardView>(-1);
        // the pooled record keeps its id array when the size matches
        if (view.create_card_arr == null || view.create_card_arr.Length != count) view.create_card_arr = new int[count];
        // This is the record's own array and not a copy: a write by the caller changes the flight,
        // and a reused record with the same count fills it anew.
        ids = view.create_card_arr;
        for (int i = 0; i < count; i++)
        {
            f.last_card_id += 1;
            ids[i] = f.last_card_id;
        }
        // With a last id of 40 and a count of 3, the cards get 41 to 43 and the record 44.
        f.last_card_id += 1;
        int id = f.last_card_id;
        view.card_id = id;
        if (ModelLog.On) ModelLog.Trace("plus card problem: create id=" + id);
        view.state = 0;
        view.curcount = 0;
        view.from = new Vector2(x, y);
        // AddDecCard starts its cards from this same point, so change both together or the dealt
        // cards will jump.
        view.to = new Vector2(0, 0.75f * f.card_heigth);
        view.tmwaitmove = q + wait;
        view.curtmwaitmove = 0;
        view.tmmove = 0;
        view.curtmmove = 0;
        view.move_from_top = from_top;
        view.field_card_id = source_id;
        view.disable_deck_card = false;
        view.depth = 150;
        bool tilted = Math.Abs(angle) > 0.1f;
        view.start_angle = tilted ? angle : 0;
        view.tmstartangle = StartAngleTime(angle);
        view.curtmstartangle = 0;
        return id;
    }

    /// <summary>
    /// Reserves n ids in a row in a fresh array that no flight record shares; a negative n gives an
    /// empty array and draws none.
    /// </summary>
    public int[] CreateNewCardIdArr(int n)
    {
        var ids = new int[Math.Max(n, 0)];
        for (int i = 0; i < ids.Length; i++)
        {
            f.last_card_id += 1;
            ids[i] = f.last_card_id;
        }
        return ids;
    }

    public void CreateJackpotCombo(int source_id, float angle, int coins, float x, float y, bool from_top, float wait)
    {
        float q = GetWaitComboTime();
        // This flight deals no card, so no id is drawn for it; field_card_id ties it to its
        // source.
        var view = f.AddView<ShowJackpotCardView>(-1);
        view.tmwaitmove = q + wait;
        view.curtmwaitmove = 0;
        view.tmmove = 0;
        view.curtmmove = 0;
        view.coins_count = coins;
        view.state = 0;
        view.start_angle = angle;
        view.tmstartangle = StartAngleTime(angle);
        view.curtmstartangle = 0;
        view.from = new Vector2(x, y);
        view.field_card_id = source_id;
        view.move_from_top = from_top;
    }

    /// <summary>
    /// Counts only flights still in state 0, the state they are created in; a record in a later
    /// state no longer holds this true.
    /// </summary>
    public bool IsPlusCardShow()
    {
        var plus = f.show_plus_card_table;
        for (int i = 0; i < plus.Count; i++)
            if (plus[i]!.state == 0) return true;
        return false;
    }

    /// <summary>The slot a combo card goes into: near the top of the deck, never the very top once it has cards.</summary>
    private int GetDeckInsertSlot(int n)
    {
        if (n == 0) return 0;
        // Handled apart because n / 2 - 1 would be -1 for one card and 0 for two or three, which
        // leaves nothing to draw from.
        if (n <= 3) return 1;
        // The slot is at least 1 and at most n / 2, so in a deck of 10 the card goes no deeper
        // than slot 5.
        return 1 + f.RandomInt(0, n / 2 - 1);
    }

    public Cell AddDecWildCard(CardType type, float wait)
    {
        // Taken before the card is added, because MoveDeckOnAddCard reads the list's indexes as
        // the old slots.
        var deck = f.GetDeckSortArrDown();
        int slot = GetDeckInsertSlot(deck.Count);
        var pos = f.GetDeckCardPos(slot);
        var card = f.AddCard(pos.X, pos.Y, 0);
        card.card = type;
        card.place = StartCardPlace.add_deck;
        // Depth falls by one per slot. With max_deck_card 100 and slot 1 the new card gets 100,
        // and the old card of slot 1 is moved to 99 below.
        card.depth = f.max_deck_card - slot + 1;
        f.PrepareViews(card);
        MoveDeckOnAddCard(deck, 1, slot, wait);
        f.EnableBoosterView(PlayerItemType.extra, false);
        return card;
    }

    /// <summary>Deals the cards of a plus flight into the deck (the board calls this when the flight lands).</summary>
    public void AddDecCard(int source_id, int[] ids, CardType type, float wait)
    {
        var deck = f.GetDeckSortArrDown();
        int slot = GetDeckInsertSlot(deck.Count);
        var hand = f.GetHandCardPos();
        for (int k = 0; k < ids.Length; k++)
        {
            var pos = f.GetDeckCardPos(slot + k);
            // Uses the id reserved when the flight was created, so records that already name this
            // card stay right.
            var card = f.AddCard(ids[k], pos.X, pos.Y, 0);
            card.card = type;
            card.place = StartCardPlace.add_deck;
            // Each further card lies one lower: with max_deck_card 100, slot 1 and three ids the
            // depths are 100, 99 and 98, and the old card of slot 1 then gets 97.
            card.depth = f.max_deck_card - slot - k + 1;
            f.PrepareViews(card);
            var view = f.AddView<AddComboDeckCardView>(card.card_id);
            view.card = type;
            view.wait_action = true;
            view.from = new Vector2(0, 0.75f * f.card_heigth);
            view.card_pos = pos;
            view.to = new Vector2(pos.X, hand.Y + 2.3f * f.card_heigth_half);
            view.tmscale = 0.25f;
            view.curtmscale = 0;
            view.tmwait = 0;
            view.curtmwait = 0;
            view.tmmove = 0.55f;
            view.curtmmove = 0;
            view.isdown = false;
            view.depth = card.depth;
            view.field_card_id = source_id;
        }
        // Ids reserved by a flight are already counted; this covers ids that run past the counter,
        // so the next one drawn is still new. It takes the last id for the highest, so the array
        // must be in rising order.
        if (ids.Length > 0 && ids[^1] > f.last_card_id) f.last_card_id = ids[^1];
        MoveDeckOnAddCard(deck, ids.Length, slot, wait);
        f.EnableBoosterView(PlayerItemType.extra, false);
    }

    /// <summary>Moves the deck cards from a slot on further away to make room; the list is the deck before the insert.</summary>
    public void MoveDeckOnAddCard(cPoolInfo<Cell> deck, int count, int slot, float wait)
    {
        // Cards above the slot stay where they are, and a slot equal to the deck's count moves
        // nothing.
        for (int i = slot; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var from = f.GetDeckCardPos(i);
            var to = f.GetDeckCardPos(i + count);
            // The model takes the new place at once; the view record below only plays the move
            // from the old slot.
            c.x = to.X;
            c.y = to.Y;
            c.depth = f.max_deck_card - count - i + 1;
            // The corners are cached from the position, so they have to be set again after x and y
            // change.
            c.InitCornerPoints(f.card_width_half, f.card_heigth_half);
            var view = f.AddView<MoveCardView>(c.card_id);
            view.card_type = c.card;
            view.from = from;
            view.to = to;
            view.tmwait = wait;
            view.curtmwait = 0;
            view.tmmove = 0.3f;
            view.curtmmove = 0;
            view.start_depth = c.depth;
        }
    }

    /// <summary>The level-start flights of the jackpot cards on the field.</summary>
    public void CreateShowJackPot(float wait)
    {
        var center = GetFieldCenter();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            // A card with the surprice changer gets no flight, even if its kind is a jackpot.
            if (c.place != StartCardPlace.field || c.changer == CardChanger.surprice) continue;
            // Narrower than IsJackpotCard, which also accepts the plain jackpot kind; using that
            // test here would add flights for it.
            if (c.card is not (CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3)) continue;
            var view = f.AddView<StartJackpotShowView>(c.card_id);
            view.to = new Vector2(c.x, c.y);
            view.field_center = center;
            view.angle = c.angle;
            view.depth = c.depth;
            view.state = 0;
            // All records get the same wait, so these flights start together and do not queue
            // through GetWaitComboTime.
            view.tmwait = wait;
            view.curtmmove = 0;
            view.curtmscale = 0;
            view.curtmflyangle = 0;
            view.curtmangle = 0;
        }
    }

    public void CreateStartJackPotView(float wait) => CreateShowJackPot(wait);
}
