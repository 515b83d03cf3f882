/*
 * Drives MatchMgr in a test world held by DataHarness: building a level's configuration, the
 * running level's record, its prices and earnings, then analytics, the editor and resource
 * loading. The constructor registers the model with that world and loads the prices, so the
 * expected numbers come from there and from Level. Tests of a running level call Running first,
 * which creates the record the manager's queries read. Results are checked as return values, as
 * components filtered from the world, and as harness messages read after its systems have run.
 */
using System.Runtime.CompilerServices;
using Kit.Utilites;
using static ProgressTables;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), LocalizationUtility, CDebug's log level, DataMgr's file cipher
public sealed class MatchMgrTests : IDisposable
{
    private readonly DataHarness _h = new();
    private readonly MatchMgr _match;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test, and every row of a theory, starts
    /// with its own world, model and tables.
    /// </summary>
    public MatchMgrTests()
    {
        _match = WorldModelLocator.InitModelInstance<MatchMgr>(_h.World);
        Consts(_h, (ConstType.costPileCard, 5), (ConstType.costPileCardAdd, 2), (ConstType.costSavedCard, 10), (ConstType.costSavedCardAdd, 4),
            (ConstType.combo10Coins, 200));
        // Undo and extra cards have three price steps, wild only one. The booster price rows below
        // are worked from these numbers.
        _h.Data.AddCSVTable(DataMgr.StageLevelsPath, new[]
        {
            new CSVStageLevelData { gs_level = 0, cost_level = 150, undo1 = 10, undo2 = 20, undo3 = 30, card_extra1 = 40, card_extra2 = 50, card_extra3 = 60, wild = 70 },
        });
    }

    /// <summary>
    /// The model is released before the harness whose world it was created with.
    /// </summary>
    public void Dispose()
    {
        WorldModelLocator.Cleanup();
        _h.Dispose();
    }

    /// <summary>
    /// The settings are non-zero on purpose: a zero in a built configuration then shows that the
    /// level number switched the setting off, not that the table lacked it.
    /// </summary>
    private static LevelInfo Level(int num) => new()
    {
        level_num = num, coins_card_modifier = 7, reward_level = 50, coins_jackpot_1 = 100, coins_jackpot_2 = 200, coins_jackpot_3 = 300,
        extra_count = 2, jackpot_size = 2, coins_count = 3, wild_count = 1, plus_count = 1, chips_count = 4, star_limit = 6, level_plan = 2, fuu = 15,
        cost_level = 150, combo_len = [new() { type = ComboType.add_gold_200, card_count = 6 }],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFirstTwoLevelsHaveNoCombosBoostersOrRewards(int num)
    {
        var c = _match.GetGameConfig(Level(num));
        Assert.False(c.combo_enabled || c.wild_enabled || c.undo_enabled || c.extra_enabled || c.undo_tips_enabled);
        Assert.Empty(c.combo_len!);
        // The level gives 2, 3, 6 and 2 for these, and all four are suppressed on the first two
        // levels.
        Assert.Equal((0, 0, 0, 0), (c.jackpot_size, c.coins_count, c.star_limit, c.level_plan));
        // Coin amounts still pass through: the first four from the constants, then the level's own
        // modifier and reward. The jackpot combo's 100 matches coins_jackpot_1.
        Assert.Equal((5, 2, 10, 4, 7, 50, 200, 100), (c.coins_card, c.coins_add_card, c.coins_deck_card, c.coins_deck_card_add,
            c.coins_modifier, c.coins_level_reward, c.coins_combo_add_gold_200, c.coins_combo_jackpot_gold));
        Assert.Equal((2, 15), (c.total_level_extra, c.fuu));
    }

    [Fact]
    public void LevelThreeHasTwoStarCombosAndUndoWithAnEndlessTip()
    {
        var c = _match.GetGameConfig(Level(3));
        Assert.True(c.combo_enabled && c.undo_enabled && c.undo_tips_enabled && c.undo_tips_enabled_infinity);
        Assert.False(c.wild_enabled || c.extra_enabled);
        // Level 3 has its own combos of 4 and 5 cards, in place of the table's single combo of 6.
        Assert.Equal([4, 5], MatchMgr.GetComboLength(c.combo_len));
        Assert.Equal(0, c.jackpot_size);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void LaterLevelsTakeTheLevelTableAndWildWaitsForItsTip(bool tip_done, bool wild)
    {
        // Whether tip 1014 is complete decides if wild is enabled. Tip 1011 is active in both
        // rows, yet the undo tip flags stay off at this level.
        _h.Data.GetCustomTips(1014).complete = tip_done;
        _h.Data.GetCustomTips(1011).active = true;
        var c = _match.GetGameConfig(Level(4));
        Assert.Equal(wild, c.wild_enabled);
        Assert.True(c.extra_enabled && c.undo_enabled && c.combo_enabled);
        Assert.False(c.undo_tips_enabled || c.undo_tips_enabled_infinity);
        // From level 4 on, the values given in Level arrive unchanged, including those zeroed on
        // levels 1 and 2.
        Assert.Equal((2, 3, 1, 1, 4, 6, 2), (c.jackpot_size, c.coins_count, c.wild_count, c.plus_count, c.chips_count, c.star_limit, c.level_plan));
        Assert.Equal([6], MatchMgr.GetComboLength(c.combo_len));
    }

    [Theory]
    [InlineData(3, "")]
    [InlineData(4, "wands:0 pentacles:3 cups:5 sword:10")]
    public void TarotSuitsComeFromTheNextSeanceFromTheFourthWin(int wins, string expected)
    {
        // Three wins give no suits at all, four give them, so the two rows sit on either side of
        // the threshold.
        _h.Data.GetPlayerTotalStat().wincount = wins;
        // The blitz row comes first and must be skipped: its 99 cups would show in the result. The
        // seance row's suits are expected in rising proportion, 0, 3, 5, 10, not in column order.
        _h.Data.AddCSVTable("Tables/SalonSeance", new[]
        {
            new CSVSalonSeanceData { id = 1, type = SalonSeanceType.blitz, cups = 99 },
            new CSVSalonSeanceData { id = 2, type = SalonSeanceType.seance, cups = 5, wands = 0, swords = 10, pentacles = 3 },
        });
        var perks = _match.GetGameConfig(Level(5)).perk_proportion_arr!;
        Assert.Equal(expected, string.Join(" ", perks.Select(p => p.mod + ":" + p.proportion)));
    }

    [Fact]
    public void TheEditorConfigurationEnablesEverythingAndDropsTheSteps()
    {
        // Level 2 is used because a normal start would switch all of these off. The editor also
        // takes 10 in place of the level's coin modifier of 7, and drops the reward of 50 and the
        // fuu of 15.
        var c = _match.GetEditorGameConfig(Level(2));
        Assert.True(c.combo_enabled && c.wild_enabled && c.undo_enabled && c.extra_enabled);
        Assert.Equal((10, 0, 2, 0, 0), (c.coins_modifier, c.coins_level_reward, c.start_index, c.fuu, c.diff));
        Assert.Empty(c.perk_proportion_arr!);
    }

    /// <summary>
    /// Level 5 is past the levels with restricted settings. The record is returned by reference, so
    /// a test can set its fields directly in the world's copy.
    /// </summary>
    private ref GameComponent Running(int xbt)
    {
        var entity = _match.CreateGameCmp(xbt, false, Level(5));
        return ref entity.Get<GameComponent>();
    }

    [Fact]
    public void ARecordMadeAgainKeepsItsModelPiggyCoinsCostAndStartTime()
    {
        ref var first = ref Running(1);
        // The values set here fall into two kinds: piggy bank coins, cost, start time and the
        // model must outlive a new record, while earnings and used boosters must start again from
        // 0. The 77 is there to be replaced.
        first.player_total_coins = 77;
        first.piggibank_coins = 40;
        first.play_level_cost = 150;
        first.tmStart = 12.5f;
        first.coins_earned = 99;
        first.used_undo = 2;
        var model = first.fieldinfo;

        // an event record, like a regular one, counts the panel's coins on from the player's
        _h.Data.AddPlayerItem(PlayerItemType.coins, 300, false, false, false);
        var entity = _match.CreateTLEGameCmp(Level(6));
        ref var again = ref entity.Get<GameComponent>();
        // The panel's coins read 300, the player's own amount, and not the old 77. The other three
        // are carried over.
        Assert.Equal((300, 40, 150, 12.5f), (again.player_total_coins, again.piggibank_coins, again.play_level_cost, again.tmStart));
        Assert.Equal((0, 0, 6, GameType.tle), (again.coins_earned, again.used_undo, again.play_level_num, again.showtype));
        Assert.Same(model, again.fieldinfo);
        // Making the record again reuses the one in the world. A second would leave the queries
        // with two levels to choose from.
        Assert.Equal(1, _h.World.Filter<GameComponent>().Count);

        // a regular record takes the player's coins afresh
        _h.Data.AddPlayerItem(PlayerItemType.coins, 100, false, false, false);
        ref var third = ref _match.CreateGameCmp(2, false, Level(5)).Get<GameComponent>();
        // 300 + 100 = 400 coins, with the piggy bank and cost still kept, and the bet taken from
        // the new call.
        Assert.Equal((400, 40, 150, 2), (third.player_total_coins, third.piggibank_coins, third.play_level_cost, third.play_level_xbt));
    }

    /// <summary>
    /// The price is the step for the uses so far, times the bet. One undo used at bet 2 gives 20 x
    /// 2 = 40; five used stay on the last step, 30 x 2 = 60; a first extra at bet 4 costs 40 x 4 =
    /// 160. Wild stays at 70, and an item that is no booster costs 0.
    /// </summary>
    [Theory]
    [InlineData(1, PlayerItemType.undo, 1, 20)]
    [InlineData(2, PlayerItemType.undo, 1, 40)]
    [InlineData(2, PlayerItemType.undo, 5, 60)]
    [InlineData(4, PlayerItemType.extra, 0, 160)]
    [InlineData(1, PlayerItemType.wild, 3, 70)]
    [InlineData(2, PlayerItemType.coins, 0, 0)]
    public void BoosterPricesRiseWithUseAndTheBet(int xbt, PlayerItemType type, int used, int price)
    {
        Running(xbt);
        // Uses alternate between bought and owned, since both kinds push the price up.
        for (int i = 0; i < used; i++) _match.AddBoosterUse(type, i % 2 == 0);
        Assert.Equal(price, _match.GetBoosterCost(type));
    }

    [Fact]
    public void BoosterUseCountsBoughtAndOwnedApart()
    {
        ref var g = ref Running(1);
        _match.AddBoosterUse(PlayerItemType.undo, true);
        _match.AddBoosterUse(PlayerItemType.undo, false);
        // Coins are not a booster, so this call must leave the counters alone.
        _match.AddBoosterUse(PlayerItemType.coins, true);
        g = ref _match.GetGameStart();
        // The total is the sum of both kinds: one bought and one from the inventory make 2.
        Assert.Equal((2, 1, 1), (g.used_undo, g.used_undo_bought, g.used_undo_inv));
        Assert.Equal(2, _match.GetBoosterUseCount(PlayerItemType.undo));
    }

    [Theory]
    [InlineData(4, 60, 4)]
    [InlineData(1, 15, 1)]
    [InlineData(2, 30, 2)]
    public void TheBetMultipliesTheLevelsEarningsAndTheLosePayout(int xbt, int payout, int factor)
    {
        Running(xbt);
        var field = _match.GetFieldInfo()!;
        // The field keeps amounts without the bet. The manager multiplies when asked, so 10 coins
        // at bet 4 read as 40, and the losing payout rises likewise from 15 to 60.
        field.ChangeUserCoinsCount(10, CoinsAnalyticView.CoinsType.card);
        field.ChangePerkCount(CardModifier.cups, 2);
        Assert.Equal(payout, _match.GetCoinsOnLoseLevel());
        Assert.Equal((10 * factor, 2 * factor, 50 * factor), (_match.GetUserGameCoins(), _match.GetUserGameCups(), _match.GetLevelCoinsReward()));
    }

    /// <summary>
    /// Bets of 1, 2 and 4 multiply by themselves, while 0, 3 and 5 count as 1. The panel's Bet()
    /// has to follow the same rule, or it would show a different factor from the one applied to
    /// earnings.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 1)]
    public void TheLevelsEarningsAndTheLevelPanelReadOneBetRule(int xbt, int factor)
    {
        Running(xbt);
        var field = _match.GetFieldInfo()!;
        field.ChangeUserCoinsCount(10, CoinsAnalyticView.CoinsType.card);
        field.ChangeUserStarCount(3);
        var view = new ViewChildProcessing();
        view.Initialize(_h.World);
        Assert.Equal((10 * factor, 3 * factor, factor), (_match.GetUserGameCoins(), _match.GetUserGameStars(), view.Bet()));
    }

    /// <summary>
    /// No record is created here, so each query must cope with its absence. Most answer 0, null or
    /// none, but IsGameCardExists answers true.
    /// </summary>
    [Fact]
    public void WithoutALevelTheQueriesAnswerNeutrally()
    {
        Assert.False(_match.IsGame());
        Assert.Null(_match.GetFieldInfo());
        Assert.Equal(0, _match.GetBoosterCost(PlayerItemType.undo));
        Assert.Equal(0, _match.GetUserGameCoins());
        Assert.True(_match.IsGameCardExists());
        // GetGameStart returns a reference and so cannot answer null. Without a level it gives a
        // record whose level number is 0.
        Assert.Equal(0, _match.GetGameStart().play_level_num);
        Assert.Null(_match.GetTapCard(0, 0, 0));
        Assert.Equal(GameEditorState.none, _match.GetEditorState());
        Assert.Equal((GameEditorState.none, 0f), (_match.GetGameEditor().editorstate, _match.GetDescreteness()));
        Assert.Equal(0, _match.GetCoinsOnLoseLevel());
        // the operations that need a record log and do nothing
        _match.OnGameStart(0.5f);
        _match.EnableEditor(false, false);
        _match.SetDescreteness(1);
        Assert.False(_match.IsEditor());
    }

    [Fact]
    public void ASecondPrepareWhileALevelRunsIsRefusedVisibly()
    {
        Running(1);
        // A refusal shows in two ways, accepted is false and the returned level has number 0, and
        // the running record stays the only one.
        var info = _match.PrepareGame(1, false, 0, 0, out bool accepted);
        Assert.False(accepted);
        Assert.Equal(0, info.level_num);
        Assert.Equal(1, _h.World.Filter<GameComponent>().Count);
    }

    [Fact]
    public void ALevelStartRequestHasItsDefaultsAndTheExitIsMadeOnce()
    {
        ref var show = ref _match.ShowGame();
        // Level -1 stands for no level chosen yet, and the bet starts at 1.
        Assert.Equal((GameType.game, ShowGameState.checkhappy, true, true, 1, -1), (show.showtype, show.state, show.show_game_back, show.checklife, show.play_level_xbt, show.game_level_num));
        Assert.True(_match.IsGameShowInProgress() && _match.IsBisyGame());
        _match.SetShowGameState(ShowGameState.waitgamepanel);
        Assert.Equal(ShowGameState.waitgamepanel, _h.World.Filter<ShowGameComponent>().Get<ShowGameComponent>(0).state);
        Running(1);
        ref var exit = ref _match.ExitGame(ExitGameResult.win, false);
        exit.curTime = 3;
        // A second exit request hands back the first one, so the win and the time of 3 set on it
        // survive a later call that asks for a loss.
        ref var again = ref _match.ExitGame(ExitGameResult.lose, true);
        Assert.Equal((ExitGameResult.win, 3f), (again.showlevelcomplete, again.curTime));
        Assert.Equal(1, _h.World.Filter<Kit.Utilites.ExitGameComponent>().Count);
        // the map's after-level mark holds the first exit's result
        var marks = _h.World.Filter<AfterPlayMoveComponent>();
        Assert.Equal((1, ExitGameResult.win, false), (marks.Count, marks.Get<AfterPlayMoveComponent>(0).result, marks.Get<AfterPlayMoveComponent>(0).wait_levelstart));
    }

    [Theory]
    [InlineData(GameEditorState.loadreplay, GameEditorState.replay, "gl_0001")]
    [InlineData(GameEditorState.edit, GameEditorState.edit, "")]
    public void ARecordedLevelThatArrivesIsReplayedOnlyWhileTheEditorWaitsForIt(GameEditorState waiting, GameEditorState after, string level)
    {
        Running(1);
        // Only loadreplay means the editor is waiting for a recorded level. In the edit state the
        // same arrival must be ignored, or it would replace what is being edited.
        _match.SetEditorState(waiting, false);
        // Cleared first, so a name found afterwards can only come from the arrival.
        _match.GetGameEditor().level = "";
        // Invokes the data manager's callback directly, as if the file had just come in.
        _h.Data.ReplayLevelLoaded!(ReserveLevels.Get(1)!, "gl_0001");
        Assert.Equal((after, level), (_match.GetEditorState(), _match.GetGameEditor().level));
    }

    [Fact]
    public void ALevelFileThatArrivesBuildsTheFieldAndMovesTheStartOn()
    {
        // The start request has to exist before the callback runs, because the callback moves that
        // request's state on to the one passed in.
        _match.ShowGame();
        var entity = _match.CreateGameCmp(1, false, Level(5));
        // Called by hand with a reserve level, so the test needs no file loading.
        _match.OnColmpleteLoadCallback(ShowGameState.check_dialog, entity, ReserveLevels.Get(1));
        Assert.True(_match.GetFieldInfo()!.GetFieldCardCount() > 0);
        Assert.Equal(ShowGameState.check_dialog, _h.World.Filter<ShowGameComponent>().Get<ShowGameComponent>(0).state);
    }

    /// <summary>
    /// Rank names use the card's number, with 12 for the queen and 14 for the ace. B goes with
    /// clubs, R with hearts and with no suit. Suit cards use the suit's number instead, and a wild
    /// card has no name here.
    /// </summary>
    [Theory]
    [InlineData(CardType.c_q, SuitType.clubs, "CardNumberB_12")]
    [InlineData(CardType.c_a, SuitType.none, "CardNumberR_14")]
    [InlineData(CardType.c_2, SuitType.heart, "CardNumberR_2")]
    [InlineData(CardType.suit, SuitType.heart, "Suit1_Big")]
    [InlineData(CardType.suit, SuitType.spades, "Suit4_Big")]
    [InlineData(CardType.wild, SuitType.spades, "")]
    public void CardSpriteNamesFollowRankAndSuit(CardType type, SuitType suit, string name)
        => Assert.Equal(name, MatchMgr.GetCardSpriteName(type, suit));

    /// <summary>
    /// A plain plus card grants 1 and the numbered ones their number; everything else grants 0.
    /// Ranks, sun and suit cards do not show their face by this rule.
    /// </summary>
    [Theory]
    [InlineData(CardType.c_a, false, 0)]
    [InlineData(CardType.wild, true, 0)]
    [InlineData(CardType.wild_red, true, 0)]
    [InlineData(CardType.plus, true, 1)]
    [InlineData(CardType.plus_4, true, 4)]
    [InlineData(CardType.jackpot_3, true, 0)]
    [InlineData(CardType.sun, false, 0)]
    [InlineData(CardType.suit, false, 0)]
    [InlineData(CardType.plus_5, true, 5)]
    [InlineData(CardType.plus_9, true, 9)]
    public void BonusCardsShowTheirFaceUnlessASurpriseHidesThem(CardType type, bool face_up, int plus)
    {
        Assert.Equal(face_up, MatchMgr.IsFaceUpCard(new Cell { card = type }));
        // The surprise overrides the type, so even a bonus card that would show its face is
        // hidden.
        Assert.False(MatchMgr.IsFaceUpCard(new Cell { card = type, changer = CardChanger.surprice }));
        Assert.Equal(plus, MatchMgr.GetPlusCardCount(type));
    }

    /// <summary>
    /// A modifier that is no bomb answers 0.
    /// </summary>
    [Theory]
    [InlineData(CardModifier.bomb_9, 9)]
    [InlineData(CardModifier.bomb_8, 8)]
    [InlineData(CardModifier.bomb_7, 7)]
    [InlineData(CardModifier.chips, 0)]
    public void BombsAllowTheirNumberOfMoves(CardModifier mod, int moves) => Assert.Equal(moves, MatchMgr.GetBombModCoint(mod));

    /// <summary>
    /// The suits are numbered 1 heart, 2 clubs, 3 diamonds, 4 spades in both mark and ice names.
    /// Without a suit only the plain face name remains.
    /// </summary>
    [Theory]
    [InlineData(SuitType.heart, "CardOpenSuitRed", "Suit1", "SuitBlockSuit1")]
    [InlineData(SuitType.diamonds, "CardOpenSuitRed", "Suit3", "SuitBlockSuit3")]
    [InlineData(SuitType.spades, "CardOpenSuitBlack", "Suit4", "SuitBlockSuit4")]
    [InlineData(SuitType.clubs, "CardOpenSuitBlack", "Suit2", "SuitBlockSuit2")]
    [InlineData(SuitType.none, "CardOpen", "", "")]
    public void SuitSpriteNamesFollowTheSuit(SuitType suit, string face, string mark, string ice)
        => Assert.Equal((face, mark, ice), (MatchMgr.GetCardUpSpriteName(suit), MatchMgr.GetSuitSpriteName(suit), MatchMgr.GetSuitIceSpriteName(suit)));

    /// <summary>
    /// Just 0 to 9 have a sprite. The rows on both sides of that range, -1 and 10, get an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData(0, "CardPlusNumbers_0", "BonusNumbers_0")]
    [InlineData(9, "CardPlusNumbers_9", "BonusNumbers_9")]
    [InlineData(10, "", "")]
    [InlineData(-1, "", "")]
    public void NumberSpritesCoverOneDigit(int n, string plus, string bomb)
        => Assert.Equal((plus, bomb), (MatchMgr.GetPlusCardNumberSpriteName(n), MatchMgr.GetBombCardSpriteName(n)));

    /// <summary>
    /// Copies the requests out of the world into a list so tests can search them by type. Callers
    /// flush the world first.
    /// </summary>
    private List<SenderAnalyticComponent> AnalyticRequests()
    {
        var filter = _h.World.Filter<SenderAnalyticComponent>();
        var list = new List<SenderAnalyticComponent>();
        foreach (int i in filter) list.Add(filter.Get<SenderAnalyticComponent>(i));
        return list;
    }

    [Fact]
    public void TheLevelStartReportsTheLevelAndWhatWasSpentOnIt()
    {
        ref var game = ref Running(2);
        game.coins_spent = 30;
        game.used_free = 1;
        game.play_level_cost = 150;
        _match.SendAnalyticOnStart(ref game);
        _h.World.Flush();
        var sent = AnalyticRequests();
        // One start sends two requests: a plain event with the level, 5, and the bet, 2, and a
        // progression event that carries the cost as its difficulty and the spending by item name.
        Assert.Equal(2, sent.Count);
        var start = sent.Single(a => a.type == AnalyticEventType.levelstart).param!;
        Assert.Equal((5, 2), ((int)start[AnalyticParam.item2_value]!, (int)start[AnalyticParam.item3_value]!));
        var progression = (AnalyticsProgressionParams)sent.Single(a => a.type == AnalyticEventType.d2d_start_progression_event).param![AnalyticParam.item1_value]!;
        Assert.Equal(150, progression.Difficulty);
        Assert.Equal(30, progression.Spent[AnalyticMgr.GetItemName(PlayerItemType.coins)]);
        Assert.Equal(1, progression.Spent[AnalyticMgr.GetItemName(PlayerItemType.free)]);
    }

    [Theory]
    [InlineData(ExitGameResult.win, true)]
    [InlineData(ExitGameResult.lose, false)]
    public void TheLevelEndReportsEarningsOnlyOnAWin(ExitGameResult result, bool earned)
    {
        // Bet 2 is chosen so that multiplied and unmultiplied amounts differ: 40 coins must be
        // reported as 80.
        ref var game = ref Running(2);
        game.fieldinfo!.ChangeUserCoinsCount(40, CoinsAnalyticView.CoinsType.card);
        game.fieldinfo.ChangeUserStarCount(2);
        game.used_undo_bought = 1;
        _match.SendAnalyticOnEnd(ref game, result);
        _h.World.Flush();
        var sent = AnalyticRequests().Single();
        Assert.Equal((AnalyticEventType.d2d_end_progression_event, 5), (sent.type, (int)sent.param![AnalyticParam.item_value]!));
        var progression = (AnalyticsProgressionParams)sent.param![AnalyticParam.item1_value]!;
        Assert.Equal((bool?)earned, progression.Success);
        // Spending is reported for a win and a loss alike; only the earnings depend on the result.
        Assert.Equal(1, progression.Spent["Undo_bought"]);
        if (!earned)
        {
            Assert.Empty(progression.Earned);
            return;
        }
        // the bet doubles the coins, never the stars
        Assert.Equal((80, 2), (progression.Earned[AnalyticMgr.GetItemName(PlayerItemType.coins)], progression.Earned["Stars"]));
    }

    [Fact]
    public void StoppingTheBotRemovesEveryBotRecord()
    {
        // Started twice on purpose: a stop that removed just one record would leave the bot
        // running.
        _match.StartBot();
        _match.StartBot();
        Assert.True(_match.IsBot());
        _match.StopBot();
        Assert.False(_match.IsBot());
    }

    [Fact]
    public void ATapFindsTheTopmostCardUnderThePoint()
    {
        Running(1);
        _match.GetFieldInfo()!.CreateField(FieldFixture.Level(FieldFixture.Card(1, 0, 0, 0), FieldFixture.Card(2, 50, 0, 5),
            FieldFixture.Hand(100, CardType.c_5, SuitType.heart)), FieldMode.play);
        // x 40 falls on both cards and the deeper number, 5, wins. x -60 is past card 2's left
        // edge, so card 1 is found, and the last point misses both.
        Assert.Equal(2, _match.GetTapCard(40, 0, 0)!.card_id);
        Assert.Equal(1, _match.GetTapCard(-60, 0, 0)!.card_id);
        Assert.Null(_match.GetTapCard(600, 300, 0));
    }

    [Fact]
    public void TheEditorGridSnapsFieldPointsDown()
    {
        Running(1);
        // With a step of 2.5, 6.2 goes down to 5.0 and -1.0 down to -2.5. Rounding towards zero
        // would give 0 for the second, so the negative value matters.
        Assert.Equal(new System.Numerics.Vector2(5.0f, -2.5f), _match.WorldToFieldDiscrPos(6.2f, -1.0f, 0, 2.5f));
        // A step as tiny as 0.00005 turns snapping off and the point comes back unchanged.
        Assert.Equal(new System.Numerics.Vector2(6.2f, -1.0f), _match.WorldToFieldDiscrPos(6.2f, -1.0f, 0, 0.00005f));
    }

    [Fact]
    public void SwitchingTheEditorOnTwiceKeepsOneRecordAndPostsOnce()
    {
        Running(1);
        _match.GetFieldInfo()!.CreateField(ReserveLevels.Get(0), FieldMode.play);
        using (var log = new LogCapture())
        {
            _match.EnableEditor(true, true);
            Assert.Empty(log.Errors);
        }
        // the debug console's frame is built, and takes no pointer hits from the field under it
        var frame = _match.GetGameEditor().edit_back_go;
        Assert.NotNull(frame);
        Assert.Equal("EditCenter", frame.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.NotEmpty(frame.GetComponentsInChildren<Crescent.Engine.Ui.Graphic>());
        Assert.All(frame.GetComponentsInChildren<Crescent.Engine.Ui.Graphic>(), g => Assert.False(g.RaycastTarget));
        // Switching on again must neither add a second editor record nor post a second message,
        // which the checks below confirm after the systems have run.
        _match.EnableEditor(true, true);
        Assert.Equal(1, _h.World.Filter<GameEditorComponent>().Count);
        Assert.Equal(GameEditorState.edit, _match.GetEditorState());
        _h.Systems.Run();
        Assert.Single(_h.Messages, m => m.type == EventMsgType.OnEditorEnable);
        _match.EnableEditor(false, false);
        Assert.False(_match.IsEditor());
        _h.Systems.Run();
        // switched off from editing, the field is rebuilt for play
        Assert.Contains(_h.Messages, m => m.type == EventMsgType.GameStart);
        Assert.Contains(_h.Messages, m => m.type == EventMsgType.OnEditorDisable);
    }

    [Fact]
    public void SwitchingTheEditorOffFromPlaySavesTheMovesAndKeepsTheField()
    {
        Running(1);
        var field = _match.GetFieldInfo()!;
        field.CreateField(ReserveLevels.Get(0), FieldMode.play);
        _match.EnableEditor(true, false);
        // switched on outside the debug console, the field is asked to slide aside
        var pos = _h.World.Filter<GameEditorPosComponent>();
        Assert.Equal(1, pos.Count);
        var request = pos.Get<GameEditorPosComponent>(0);
        Assert.False(request.is_field_pos || request.is_game_console_pos || request.is_show_tips || request.is_hide_tips);
        Assert.Equal(-GameEditorPosComponent.delta_field_x, request.editor_delta_field_x);
        // The level name and the play state are set before switching off, because the save takes
        // its level from the editor record and only play leads to a save with the field kept.
        _match.GetGameEditor().level = "gl_0005";
        _match.SetEditorState(GameEditorState.play, false);
        var cards = field.cardarr.Count;
        // Delivers what is already pending, so the count of GameStart messages taken next is a
        // clean base line.
        _h.Systems.Run();
        int starts = _h.Count(EventMsgType.GameStart);
        _match.EnableEditor(false, false);
        var saves = _h.World.Filter<SaveUserActComponent>();
        Assert.Equal("gl_0005", saves.Get<SaveUserActComponent>(0).data!.level);
        _h.Systems.Run();
        // An unchanged count shows the field was not rebuilt, unlike switching off from editing,
        // which posts a GameStart.
        Assert.Equal(starts, _h.Count(EventMsgType.GameStart));
        Assert.Contains(_h.Messages, m => m.type == EventMsgType.OnEditorDisable);
        Assert.Equal(cards, field.cardarr.Count);
    }

    [Fact]
    public void TheResourceRecordReportsTemplatesThatFailedToLoad()
    {
        _match.LoadGameRes();
        // Loading spans several frames, so the harness steps frames until the state leaves
        // loading.
        Assert.True(_h.FrameUntil(() => _match.GetGameResLoadState() != GameResLoadState.loading));
        Assert.Equal(GameResLoadState.missing, _match.GetGameResLoadState());
        // Complete means that loading has ended, not that it succeeded: it is true here although
        // the state is missing.
        Assert.True(_match.IsGameResLoadComplete());
        _match.ClearGameResComponent();
        Assert.Equal(GameResLoadState.none, _match.GetGameResLoadState());
    }

    [Fact]
    public void AnEditorStartOfLevelTwoUsesTheFirstLevelsConfigurationWithoutSteps()
    {
        // Level 2 lies in the restricted range, so combos and undo stay off in the editor too,
        // while start_index takes the level number.
        ref var game = ref _match.EditorPrepareGame(2, 0, 0);
        Assert.True(game.starteditonly);
        Assert.Equal("gl_0002", game.editorlevel);
        var c = game.fieldinfo!.GetConfig();
        Assert.False(c.combo_enabled || c.undo_enabled);
        Assert.Equal(2, c.start_index);
        // Compares the references themselves, not the contents: asking for level 3 must hand back
        // the very record made for level 2.
        Assert.True(Unsafe.AreSame(ref game, ref _match.EditorPrepareGame(3, 0, 0)));
    }
}
