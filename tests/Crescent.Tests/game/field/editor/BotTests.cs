/*
 * Drives the bot that plays a level by itself. OnBotCardTap makes one step and tells by its
 * BotResult what it did, and most tests set up a small field with Simulator and Set and check one
 * such decision. BotRunner plays whole levels, which the tests use to compare runs with and
 * without boosters and to replay a run from a saved random state. The log level is global, so it
 * is silenced for each test and put back afterwards.
 */
using Kit.Utilites;
using static FieldFixture;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class BotTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so this holds the level from before
    /// it was silenced, and Dispose can restore it.
    /// </summary>
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public BotTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    /// <summary>Four free field cards and a deck; ranks and modifiers are set after the build.</summary>
    private static GameFieldInfo Simulator(int deck = 2)
    {
        var cards = new List<CellData> { Card(1, -600, 100), Card(2, -200, 100), Card(3, 200, 100), Card(4, 600, 100), Hand(5) };
        for (int i = 0; i < deck; i++) cards.Add(Deck(10 + i));
        var field = Play(Level([.. cards]), config: LevelCheckConfig.Bot());
        // Kings do not go on a c_5, so nothing is playable until a test sets a fitting rank. Ranks
        // are written straight into the built cards, which keeps the outcome independent of the
        // deal.
        field.GetUpHandCard()!.card = CardType.c_5;
        Set(field, 1, CardType.c_k);
        Set(field, 2, CardType.c_k);
        Set(field, 3, CardType.c_k);
        Set(field, 4, CardType.c_k);
        return field;
    }

    /// <summary>
    /// Also opens the card, and clears its modifier when none is given. The id must exist on the
    /// field.
    /// </summary>
    private static void Set(GameFieldInfo field, int id, CardType card, CardModifier mod = CardModifier.none)
    {
        var c = field.GetCard(id)!;
        c.card = card;
        c.modifier = mod;
        c.is_open = true;
    }

    /// <summary>
    /// Cards 1, 2 and 3 form the run 6, 7, 8 on the hand c_5, so card 1 weighs 3. The iced c_4
    /// weighs 11 and wins although no run follows it.
    /// </summary>
    [Fact]
    public void AnIceCardOutweighsALongerPlainRun()
    {
        var field = Simulator();
        Set(field, 1, CardType.c_6);
        Set(field, 2, CardType.c_7);
        Set(field, 3, CardType.c_8);
        Set(field, 4, CardType.c_4, CardModifier.ice);
        Assert.Equal(3, field.GetPutCardWeigth(field.GetCard(1)!));
        Assert.Equal(11, field.GetPutCardWeigth(field.GetCard(4)!));
        Assert.Equal(4, field.GetBotTapCard()!.card_id);
    }

    /// <summary>
    /// Both c_4 and c_6 go on the c_5 and neither leads on to another card, so they tie and card 2
    /// is taken before card 3.
    /// </summary>
    [Fact]
    public void EqualWeightsGoToTheEarlierCard()
    {
        var field = Simulator();
        Set(field, 2, CardType.c_4);
        Set(field, 3, CardType.c_6);
        Assert.Equal(2, field.GetBotTapCard()!.card_id);
        Assert.Equal(BotResult.card_field_click, field.OnBotCardTap());
        Assert.True(field.IsHandCard(field.GetCard(2)!));
    }

    /// <summary>
    /// The c_9 does not go on the c_5, so the bomb cannot be collected directly. The bot first
    /// spends a step putting a wild card on the hand, and the field card is played in the next
    /// step.
    /// </summary>
    [Fact]
    public void ABombAboutToBlowGetsAWildCardThenAPlay()
    {
        var field = Simulator();
        Set(field, 1, CardType.c_9, CardModifier.bomb_7);
        field.GetCard(1)!.mod_count = 6;
        Assert.Equal(BotResult.card_bomb_wild_click, field.OnBotCardTap());
        Assert.Equal(CardType.wild, field.GetUpHandCard()!.card);
        Assert.Equal(BotResult.card_field_click, field.OnBotCardTap());
    }

    /// <summary>
    /// The tip names card 1, a king that does not fit. Card 2 would fit, but during a tip the bot
    /// keeps to the tip's cards, so it finds no tap and draws.
    /// </summary>
    [Fact]
    public void ATutorialCardThatCannotBePlayedMakesTheBotDraw()
    {
        var field = Simulator();
        Set(field, 2, CardType.c_4);
        field.originaltipsdata = [new GameTipsWrapData { lk = "tip", cls = [new CellTipsData { id = 1 }] }];
        Assert.Null(field.GetBotTapCard());
        Assert.Equal(BotResult.card_deck_click, field.OnBotCardTap());
    }

    /// <summary>
    /// The tip has no card list, so there is nothing to tap; the step index moves from 0 to 1
    /// instead.
    /// </summary>
    [Fact]
    public void AStepWithoutCardsIsPassedWithoutATap()
    {
        var field = Simulator();
        field.originaltipsdata = [new GameTipsWrapData { lk = "tip" }];
        Assert.Equal(BotResult.default_tips_click, field.OnBotCardTap());
        Assert.Equal(1, field.user_tips_index);
    }

    /// <summary>
    /// The count is compared before buying: at 100 drawn cards the bot still buys five extras, at
    /// 101 it gives up with tap_count_error.
    /// </summary>
    [Fact]
    public void WithNothingToPlayTheBotBuysExtrasUntilItHasDrawn101Cards()
    {
        var field = Simulator(deck: 0);
        field.used_deck_card_count = 100;
        Assert.Equal(BotResult.card_extra_click, field.OnBotCardTap());
        Assert.Equal(5, field.GetDeckCardCount());

        var spent = Simulator(deck: 0);
        spent.used_deck_card_count = 101;
        Assert.Equal(BotResult.tap_count_error, spent.OnBotCardTap());
    }

    /// <summary>
    /// The same two situations as in the tests with boosters, an empty deck and a bomb_7 with
    /// mod_count 6, but here the bot stops at the first and simply draws at the second.
    /// </summary>
    [Fact]
    public void ABotThatSpendsNothingGivesUpAtAnEmptyDeckAndLetsABombTick()
    {
        var empty = Simulator(deck: 0);
        empty.SetBotNoBoosters(true);
        Assert.Equal(BotResult.tap_count_error, empty.OnBotCardTap());
        Assert.Equal(0, empty.GetDeckCardCount());

        var bomb = Simulator();
        bomb.SetBotNoBoosters(true);
        Set(bomb, 1, CardType.c_9, CardModifier.bomb_7);
        bomb.GetCard(1)!.mod_count = 6;
        Assert.Equal(BotResult.card_deck_click, bomb.OnBotCardTap());
        Assert.NotEqual(CardType.wild, bomb.GetUpHandCard()!.card);
    }

    /// <summary>
    /// The short deck keeps the level's other cards and just two deck cards. Both runners live
    /// through the five rounds, so their random state moves on and the rounds need not be dealt
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(1u)]
    [InlineData(5u)]
    public void ARunWithoutBoostersBuysNothingAndAShortDeckLosesIt(uint seed)
    {
        var level = ReserveLevels.Get(4);
        var bare = new BotRunner(seed, boosters: false);
        var full = new BotRunner(seed);
        // two deck cards cannot clear the field alone; the bot with boosters buys its way through
        var shortDeck = new GameWrapData { carr = [.. level.carr.Where(c => c.pl != (int)StartCardPlace.add_deck), .. level.carr.Where(c => c.pl == (int)StartCardPlace.add_deck).Take(2)] };
        for (int r = 0; r < 5; r++)
        {
            var run = bare.Play(level);
            Assert.Equal((0, 0), (run.Extras, run.WildCards));
            Assert.False(bare.Play(shortDeck).Won);
            Assert.True(full.Play(shortDeck).Won);
        }
    }

    /// <summary>
    /// Card 1 is put into the hand array directly, which leaves the field empty without a move.
    /// With bot_no_editor_view off, OnUpdate first raises the complete view, and the bot has to
    /// wait for it.
    /// </summary>
    [Fact]
    public void AClearedFieldEndsTheRunButOnScreenTheWinSequenceIsAwaited()
    {
        var field = Play(Level(Card(1, 0, 100), Hand(2)), config: LevelCheckConfig.Bot());
        field.hand_card_arr.AddItem(field.GetCard(1)!);
        Assert.Equal(BotResult.game_complete, field.OnBotCardTap());

        var config = LevelCheckConfig.Bot();
        config.bot_no_editor_view = false;
        var onScreen = Play(Level(Card(1, 0, 100), Hand(2)), config: config);
        onScreen.hand_card_arr.AddItem(onScreen.GetCard(1)!);
        onScreen.OnUpdate(0);
        Assert.True(onScreen.IsCompleteViewExists());
        Assert.Equal(BotResult.wait_field_active, onScreen.OnBotCardTap());
    }

    /// <summary>
    /// No update runs between the two calls, so the 1.2 wait queued by the first tap is still
    /// pending at the second.
    /// </summary>
    [Fact]
    public void OnScreenEachTapWaitsBeforeTheNext()
    {
        var config = LevelCheckConfig.Bot();
        config.bot_no_editor_view = false;
        var field = Play(ReserveLevels.Get(3), config: config);
        field.ClearViewTables();
        var first = field.OnBotCardTap();
        Assert.True(first is BotResult.card_field_click or BotResult.card_deck_click);
        Assert.Equal(1, field.GetViewTable<BotCardTapView>().Count);
        Assert.Equal(1.2f, field.bot_tap_wait_table[0]!.tmmove);
        Assert.Equal(BotResult.wait_field_active, field.OnBotCardTap());
    }

    [Theory]
    // a step on the wild button passes by itself for a bot with no panel, and waits for the button where the game's bot run taps it
    [InlineData(false, 0, BotResult.default_tips_click)]
    [InlineData(true, 0, BotResult.wait_field_active)]
    // a step that any tap passes is the bot's to pass either way
    [InlineData(true, 1, BotResult.default_tips_click)]
    public void AButtonStepIsLeftToThePanelOnlyWhereThePanelIsTapped(bool panelTaps, int anyTap, BotResult result)
    {
        // The c_6 fits the c_5, so a bot that ignored the tip would play it; the last assertion,
        // hand card 2 still on top, rules that out in each row.
        var level = Level(Card(1, 0, 100, card: CardType.c_6), Hand(2, CardType.c_5), Deck(3, CardType.c_9));
        level.tarr = [new GameTipsWrapData { lk = "tip", sf = 1, gcb = (int)TipsGCBtnType.booster3, dc = anyTap }];
        var field = Play(level, config: LevelCheckConfig.Bot());
        field.ShowTips();
        field.SetBotPanelTaps(panelTaps);
        Assert.Equal(result, field.OnBotCardTap());
        Assert.Equal(result == BotResult.default_tips_click ? 1 : 0, field.user_tips_index);
        Assert.Equal(2, field.GetUpHandCard()!.card_id);
    }

    /// <summary>
    /// The results count ranks, not cards: fives and kings are two ranks held more than once, and
    /// the nine is one rank held once. Counting the hand card twice would not be visible as an
    /// extra card here, only as a wrong rank group.
    /// </summary>
    [Fact]
    public void SameRankStatisticsCountTheHandCardOnce()
    {
        var field = Simulator();
        Set(field, 1, CardType.c_5);
        Set(field, 2, CardType.c_9);
        field.GetSameUpCardCount(out int same, out int single);
        // fives: hand and card 1; kings: cards 3 and 4; nine alone
        Assert.Equal((2, 1), (same, single));
    }

    /// <summary>
    /// A run is fixed by its level and the random state at its start, so putting the saved state
    /// back must give an equal result. The third run is the measured one.
    /// </summary>
    [Theory]
    [InlineData(3, 1u)]
    [InlineData(4, 7u)]
    public void ASimulatorRunEndsAndAReplayOfItAllocatesNothing(int layout, uint seed)
    {
        var runner = new BotRunner(seed);
        var level = ReserveLevels.Get(layout);
        var state = runner.Field.random.State;
        var first = runner.Play(level);
        // a warm replay first: first calls may still fill lazy caches
        runner.Field.random.State = state;
        Assert.Equal(first, runner.Play(level));
        // only a silent log formats nothing: the model's trace lines are the one thing allowed to allocate
        CDebug.SetLogLevel(LogLevel.nolog);
        runner.Field.random.State = state;
        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it. The difference is taken before the assertions, which may allocate
        // themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = runner.Play(level);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var levelAfter = CDebug.GetLogLevel();
        Assert.True(first.Won);
        Assert.Equal(first, again);
        Assert.True(bytes == 0, $"the replay allocated {bytes} bytes (log level at the end: {levelAfter})");
    }
}
