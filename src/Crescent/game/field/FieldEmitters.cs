/*
 * Turns changes in the model into view records and sets out hand and deck at the start of a level.
 * An emitter asks the model f for a new record through AddView and then fills its fields; nothing
 * is kept here between calls, so lasting state lives in f. The level-start methods write
 * positions, depths and is_up into the cards, and PrepareViews copies those values into records.
 * The layout therefore has to run before PrepareViews, or the records would carry the values from
 * before it.
 */
using System.Numerics;

/// <summary>
/// The small emitters the other parts share: the game panel's counter records, sound, vibration and analytics
/// records, the per-card view set-up, and the level-start layout of hand and deck.
/// Invariant: each emitter appends its fixed records (a record with no card id has -1); only the level-start
/// operations move cards, and only to their start places.
/// </summary>
internal sealed class FieldEmitters
{
    private readonly GameFieldInfo f;

    public FieldEmitters(GameFieldInfo f) => this.f = f;

    public void CreateCoinsAnalytic(CoinsAnalyticView.CoinsType type, int coins)
    {
        var view = f.AddView<CoinsAnalyticView>(-1);
        view.coins_type = type;
        view.coins = coins;
    }


    // panel, sound, vibration and analytics records

    public void CreateConsoleCoinsView(int value, float wait)
    {
        // The wait is stored beside a counter that starts at 0, so each new record begins its
        // delay from the start whatever other records are pending.
        var view = f.AddView<ConsoleCoinsChainView>(-1);
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
        // The On test comes first so that the message string is built only while tracing is on.
        if (ModelLog.On) ModelLog.Trace("coins problem: create console coins view value=" + value);
    }

    public void CreateConsoleChipsView(int value, float wait)
    {
        var view = f.AddView<ConsoleChipsChainView>(-1);
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
    }

    public void CreateConsoleStarView(int value, float wait)
    {
        // Unlike the coins and chips records this one has two timed stages, a wait set by the
        // caller and a move fixed at 1.2, each with its own counter starting at 0.
        var view = f.AddView<ConsoleStarChainView>(-1);
        view.value = value;
        view.star_index = 0;
        view.tmwait = wait;
        view.tmmove = 1.2f;
        view.curtmwait = 0;
        view.curtmmove = 0;
    }

    public void CreateSoundEvent(float wait, WwiseName name, bool single, float value, int card_id)
    {
        var view = f.AddView<SoundEventView>(card_id);
        view.name = name;
        view.value = value;
        view.tmwait = wait;
        view.curtmwait = 0;
        view.is_single = single;
    }

    public void CreateSoundLoopEvent(WwiseName start, WwiseName stop, float wait, int card_id)
    {
        var view = f.AddView<SoundLoopEventView>(card_id);
        view.event_id = 0;
        view.start_name = start;
        view.stop_name = stop;
        view.tmwait = wait;
        view.value = 0;
    }

    /// <summary>
    /// Removes the pending loop records that match both the card and the start sound; the stop
    /// sound is not compared, so records differing only in that go together. With no match nothing
    /// changes.
    /// </summary>
    public void ClearSoundLoopEvent(WwiseName start, int card_id)
    {
        var table = f.GetViewTable<SoundLoopEventView>();
        // Walks from the end so that removing a record cannot shift one that is still to be
        // checked.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var view = table[i]!;
            if (view.card_id == card_id && view.start_name == start) f.RemoveView(view);
        }
    }

    /// <summary>
    /// Sends the music intensity for the current combo as a sound record. It reads the count from
    /// the model, so the count must be updated before the call.
    /// </summary>
    public void ChangeUserComboMusicInstance()
    {
        int n = f.user_combo_card_count;
        // Rises by 0.284 a card up to six and then jumps to a flat 2: 3 cards give 0.852, 6 give
        // 1.704, 7 or more give 2. Zero or a negative count gives 0.
        float value = n <= 0 ? 0 : n <= 6 ? n * 2 * 0.142f : 2;
        CreateSoundEvent(0, WwiseName.music_intense, false, value, -1);
    }

    public void CreateVibration(VibrationType type, float wait)
    {
        var view = f.AddView<VibrationEventView>(-1);
        view.name = type;
        view.tmwait = wait;
    }

    public void CreateCardAnalytic(int count, CardType type)
    {
        var view = f.AddView<CardAnalyticView>(-1);
        view.card = type;
        view.count = count;
    }

    public void CreateComboFUAnalytic(int length, int step, int wild)
    {
        var view = f.AddView<ComboAnalyticView>(-1);
        view.combo = length;
        view.step = step;
        view.wild_count = wild;
    }

    public void CreateComboWildAnalytic(int length, int step, int field_cards)
    {
        var view = f.AddView<ComboWildAnalyticView>(-1);
        view.combo = length;
        view.step = step;
        view.field_card_count = field_cards;
    }

    public void CreateEditorUpdateInfoView() => f.AddView<EditorUpdateInfoView>(-1);

    /// <summary>
    /// Copies the card's face state as it is now, so the caller must change is_up, rank or suit
    /// before calling.
    /// </summary>
    public void ViewCardUp(Cell card)
    {
        var view = f.AddView<SetCardUpView>(card.card_id);
        view.is_up = card.is_up;
        view.card_type = card.card;
        view.suit_type = card.suit;
    }

    /// <summary>
    /// Takes the depth from the card, so the new depth has to be on the card before the call.
    /// </summary>
    public void ViewCardDepth(Cell card)
    {
        var view = f.AddView<SetCardDepthView>(card.card_id);
        view.depth = card.depth;
        view.is_up = card.is_up;
        view.card_type = card.card;
    }

    /// <summary>A coin label over a field point.</summary>
    public void CreateCoinsCountView(int coins, float x, float y)
    {
        var view = f.AddView<CardCoinsView>(-1);
        view.coins = coins;
        view.pos = new Vector3(x, y, 0);
        view.tmmove = 0;
    }

    // level start

    public void AddAllFieldCardToCardCount()
    {
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place == StartCardPlace.field && CardKinds.IsPlainRank(c.card)) f.AddChainCardCount(c.card);
        }
    }

    public void CorrectDeckPosDepth()
    {
        var deck = f.GetOriginalCardPool(StartCardPlace.add_deck);
        // The sort fixes which card takes which slot, since position and depth below both come
        // from the index.
        GameFieldInfo.StableSort(deck, f.sort_depth_down);
        for (int i = 0; i < deck.Count; i++)
        {
            var c = deck[i]!;
            var pos = f.GetDeckCardPos(i);
            c.x = pos.X;
            c.y = pos.Y;
            // Depth falls by one per slot from max_deck_card + 1: with a maximum of 50, slots 0, 1
            // and 2 get 51, 50 and 49.
            c.depth = f.max_deck_card + 1 - i;
            // Comes after the new x and y are written, so the corners are set up with the card
            // already in its deck slot.
            c.InitCornerPoints(f.card_width_half, f.card_heigth_half);
        }
    }

    public void GetInitCardHand()
    {
        var hand = f.GetInitHandCard();
        // A layout without a hand card still gets one: a card is added at the hand position and
        // marked as hand, then handled like a card from the layout.
        if (hand == null)
        {
            var pos = f.GetHandCardPos();
            hand = f.AddCard(pos.X, pos.Y, 0);
            hand.place = StartCardPlace.hand;
        }
        hand.is_up = true;
        f.hand_card_arr.AddItem(hand);
    }

    public void GetInitCardDeck()
    {
        foreach (var c in f.cardarr.Live)
            if (c.place == StartCardPlace.add_deck) c.is_up = false;
    }

    // per-card view set-up

    public void PrepareViews()
    {
        for (int i = 0; i < f.cardarr.Count; i++) PrepareViews(f.cardarr[i]!);
        foreach (var c in f.cardarr.Live)
        {
            // IsHandCard is asked as well as the start place, so a card it accepts is included
            // even if its place is neither hand nor deck.
            if (c.place is StartCardPlace.hand or StartCardPlace.add_deck || f.IsHandCard(c))
            {
                var view = f.AddView<CorrectBottomView>(c.card_id);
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
        // The card type picks the record class; a type not listed falls to the ordinary CardView.
        // The fields set after the switch belong to the shared base, so they are filled the same
        // way for each kind.
        BaseCardView view = card.card switch
        {
            CardType.wild => f.AddView<WildCardView>(card.card_id),
            CardType.jackpot or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3 => f.AddView<JackpotCardView>(card.card_id),
            CardType.plus or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.plus_5
                or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9 => PreparePlusView(card),
            CardType.sun => f.AddView<CardSunView>(card.card_id),
            CardType.moon => f.AddView<CardMoonView>(card.card_id),
            _ => f.AddView<CardView>(card.card_id),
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
        var view = f.AddView<PlusCardView>(card.card_id);
        // The count is stored in the record, so plus_3 carries 3.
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
        // Other changers add no record here; their value still reaches the view through
        // init_changer in the card record.
        if (card.changer != CardChanger.surprice) return;
        var view = f.AddView<CardSurpriceChanger>(card.card_id);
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
        // A modifier whose row has no overlay gets no record, and the set-up below is skipped.
        if (overlay == null) return;
        var view = overlay.Add(f, card.card_id);
        view.Follow(card);
        switch (view)
        {
            // A curtain also needs its open state, first in the record and then through a change
            // call with no wait.
            case CardCurtainModifierView curtain:
                curtain.is_open = card.is_open;
                f.CreateCardCurtainChangeOpen(card, 0, true);
                break;
            // The four suits are copied into the record before the change call.
            case CardSuitIceModifierView suit:
                suit.suit = card.modifier_suit; suit.suit_1 = card.modifier_suit_1;
                suit.suit_2 = card.modifier_suit_2; suit.suit_3 = card.modifier_suit_3;
                f.ChangeSitIceChangeView(card, 0);
                break;
        }
    }
}
