/*
 * Checks the level-complete sequence by putting a GameCompleteView record straight into a model,
 * so a test can start from the state it needs. The first three tests step RunGameComplete by hand
 * and read the state back from that record. The next two drive a TouchChildProcessing, which
 * decides whether a tap may cut the sequence short. The last one leaves the sequence aside and
 * checks MoveHandCardDown on a dealt board.
 */
using static FieldFixture;

/// <summary>The level-complete sequence on a bound level, stepped by hand on a fixed frame time.</summary>
public sealed class GameCompleteTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Zeroes both clocks, so wait is the only delay set on the given state; with the default of 0,
    /// startwin passes on its first call. The caller keeps the returned record and watches its
    /// state change.
    /// </summary>
    private static GameCompleteView Complete(GameFieldInfo m, GameCompleteState state, float wait = 0, int deckEnd = 0)
    {
        var r = m.AddView<GameCompleteView>(-1);
        r.state = state;
        r.tmwait = wait;
        r.curtmwait = 0;
        r.tmmove = r.curtmmove = 0;
        r.deck_end_count = deckEnd;
        return r;
    }

    public static TheoryData<string> GateTables => new() { "bomb", "deck", "plus", "wild", "jackpot" };

    /// <summary>
    /// A name without a case here adds no record, so the gate would stay open and the waiting test
    /// would fail; keep the cases in step with GateTables.
    /// </summary>
    private static void AddGate(GameFieldInfo m, string table)
    {
        switch (table)
        {
            case "bomb": m.AddView<CardBombChangeCount>(1); break;
            case "deck": m.AddView<AddComboDeckCardView>(1); break;
            case "plus": m.AddView<ShowPlusCardView>(1); break;
            case "wild": m.AddView<ShowWildCardView>(1); break;
            case "jackpot": m.AddView<ShowJackpotCardView>(1); break;
        }
    }

    [Theory]
    [MemberData(nameof(GateTables))]
    public void The_sequence_waits_while_its_gate_table_holds_a_record_and_its_wait_counts_only_from_then(string table)
    {
        using var fx = new BoardFixture();
        var view = fx.Bind(new ViewChildProcessing());
        var m = fx.Model;
        var r = Complete(m, GameCompleteState.showmovetoscore, wait: 0.1f);
        AddGate(m, table);
        view.dtTime = Dt;
        // 30 frames are 0.5 s, five times the wait of 0.1 s, so a sequence that ignored the gate
        // would have moved on. curtmwait still at 0 shows that frames behind a closed gate don't
        // count towards the wait.
        for (int i = 0; i < 30; i++) view.RunGameComplete();
        Assert.Equal(GameCompleteState.showmovetoscore, r.state);
        Assert.Equal(0, r.curtmwait);
        Assert.False(r.init);

        m.ClearViewTable<CardBombChangeCount>();
        m.ClearViewTable<AddComboDeckCardView>();
        m.ClearViewTable<ShowPlusCardView>();
        m.ClearViewTable<ShowWildCardView>();
        m.ClearViewTable<ShowJackpotCardView>();
        // 0.1 s of wait is six frames from the frame the gate opened
        for (int i = 0; i < 5; i++) view.RunGameComplete();
        Assert.Equal(GameCompleteState.showmovetoscore, r.state);
        view.RunGameComplete();
        Assert.Equal(GameCompleteState.starshowblackplane, r.state);
    }

    [Fact]
    public void A_win_without_leftover_cards_runs_its_timed_steps_to_the_exit_state()
    {
        using var fx = new BoardFixture();
        var view = fx.Bind(new ViewChildProcessing());
        var r = Complete(fx.Model, GameCompleteState.startwin);
        view.dtTime = Dt;
        view.RunGameComplete();
        Assert.Equal(GameCompleteState.showmovetoscore, r.state);
        // With no wait and no MoveToScoreView in the table, showmovetoscore has nothing to hold it
        // and passes in one call.
        view.RunGameComplete();
        Assert.Equal(GameCompleteState.starshowblackplane, r.state);
        int frames = 0;
        // The cap of 200 frames turns a stuck sequence into a failed range instead of an endless
        // loop.
        while (r.state != GameCompleteState.closegame && frames < 200)
        {
            view.RunGameComplete();
            frames++;
        }
        // 0.25 s, one frame, then 0.35 s: 15 + 1 + 21 frames at 60 per second
        Assert.InRange(frames, 36, 39);
    }

    [Fact]
    public void Leftover_cards_hold_the_sequence_until_their_last_flight_is_done()
    {
        using var fx = new BoardFixture();
        var view = fx.Bind(new ViewChildProcessing());
        var m = fx.Model;
        var r = Complete(m, GameCompleteState.showmovetoscore);
        var card = m.AddView<MoveToScoreView>(20);
        card.card = CardType.c_2;
        // 0.2 s of wait and 0.3 s of flight make 30 frames; the range below leaves room for
        // rounding in the summed frame times.
        card.tmwait = 0.2f;
        card.tmmove = 0.3f;
        view.dtTime = Dt;
        int frames = 0;
        while (r.state == GameCompleteState.showmovetoscore && frames < 200)
        {
            // The cards step first, so the frame that lands the last one and empties the table can
            // also release the sequence.
            view.RunMoveToScore();
            view.RunGameComplete();
            frames++;
        }
        Assert.InRange(frames, 28, 31);
        Assert.Equal(0, m.GetViewTable<MoveToScoreView>().Count);
    }

    /// <summary>
    /// Dealt minus still in the table must reach 2: 3 - 2 = 1 is too few, 3 - 1 = 2 is enough, and
    /// a single dealt card can't get there.
    /// </summary>
    public static TheoryData<int, int, bool> QuickCases => new()
    {
        // dealt leftover cards, records still in the move-to-score table, quick complete made
        { 3, 3, false },
        { 3, 2, false },
        { 3, 1, true },
        { 2, 0, true },
        { 1, 0, false },
        { 0, 0, false },
    };

    /// <summary>
    /// The touch system's test counts the leftover cards that have already landed (dealt less still in the
    /// table), so a tap while all three still fly does nothing and one after two have landed cuts the sequence.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuickCases))]
    public void The_quick_complete_needs_two_leftover_cards_already_landed(int dealt, int inTable, bool quick)
    {
        using var fx = new BoardFixture();
        var touch = new TouchChildProcessing();
        var world = new Crescent.Engine.Ecs.EcsWorld(16);
        touch.Initialize(world);
        var m = FieldFixture.Play(BoardFixture.SmallLevel());
        m.has_view = true;
        touch.InitField(m, fx.Field.Transform, null);
        Complete(m, GameCompleteState.showmovetoscore, deckEnd: dealt);
        for (int i = 0; i < inTable; i++) m.AddView<MoveToScoreView>(100 + i);
        touch.OnTapStart(System.Numerics.Vector2.Zero);
        // The second tap must leave the count at 1, so tapping on doesn't ask for the cut twice.
        // Nothing lands between the taps, so one that came too early stays too early.
        touch.OnTapStart(System.Numerics.Vector2.Zero);
        Assert.Equal(quick ? 1 : 0, world.Filter<QuickGameCompleteComponent>().Count);
    }

    /// <summary>
    /// No leftover cards are dealt here, yet showmovetoscore answers true: IsSuccessCompleteShow
    /// goes by the state, not the landed count. A tap needs both, as the 0, 0 row of QuickCases
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(GameCompleteState.startwin, false)]
    [InlineData(GameCompleteState.starshowblackplane, false)]
    [InlineData(GameCompleteState.closegame, false)]
    [InlineData(GameCompleteState.showmovetoscore, true)]
    [InlineData(GameCompleteState.showpers, true)]
    [InlineData(GameCompleteState.waitlose, true)]
    public void Only_some_states_of_the_sequence_can_be_cut_short(GameCompleteState state, bool allowed)
    {
        using var fx = new BoardFixture();
        var touch = new TouchChildProcessing();
        touch.Initialize(new Crescent.Engine.Ecs.EcsWorld(16));
        var m = FieldFixture.Play(BoardFixture.SmallLevel());
        touch.InitField(m, fx.Field.Transform, null);
        Complete(m, state);
        Assert.Equal(allowed, touch.IsSuccessCompleteShow());
    }

    [Fact]
    public void Hand_cards_drop_from_where_a_pending_flight_ends_and_a_card_without_an_object_is_logged_and_skipped()
    {
        using var b = new DealtBoard(Level(
            Card(1, -300, 100, 0, CardType.c_5, SuitType.heart),
            Card(2, 300, 100, 0, CardType.c_9, SuitType.clubs),
            Hand(10, CardType.c_6, SuitType.diamonds),
            Deck(20, CardType.c_2, SuitType.spades)));
        var m = b.Model;
        b.View.tweenMgr = new TweenMgr(new Crescent.Engine.Ecs.EcsWorld(16));
        m.OnCardTap(1);
        var flight = m.GetViewTable<MoveHandView>()[0]!;
        // Read now, because MoveHandCardDown empties the table that holds the record. Five frames
        // don't finish the flight, so the drop has to move the card the rest of the way.
        var to = flight.field_to_pos;
        b.Run(5, 1f / 60f);
        var card = b.Card(1);
        Assert.NotEqual(new System.Numerics.Vector3(to, 0), card.tr!.LocalPosition);
        // the old hand card has lost its object
        m.RemoveView<CardView>(10);
        Assert.Null(b.View.GetCardView(10));

        using var log = new LogCapture();
        b.View.MoveHandCardDown();
        Assert.Equal(new System.Numerics.Vector3(to, 0), card.tr.LocalPosition);
        Assert.Equal(0, m.GetViewTable<MoveHandView>().Count);
        // Card 1 drops without a complaint; the two lines are one with the pool size and one for
        // card 10, whose view is gone.
        var lines = log.All.Where(l => l.Contains("move hand card down problem", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("move hand card down problem: pool=2", lines[0]);
        Assert.EndsWith("move hand card down problem: can't get view", lines[1]);
    }
}
