using System.Reflection;
using Crescent.Engine.Ecs;
using Kit.Utilites;

// A headless model drops the records only the board reads; everything else must play exactly as with
// every record kept: the same cards after every step, the same kept records, the same runs.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class HeadlessBotTests : IDisposable
{
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public HeadlessBotTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    private static readonly uint[] Seeds = [1, 7, 4242, 90001];

    [Theory]
    [MemberData(nameof(PlayFingerprintTests.Layouts), MemberType = typeof(PlayFingerprintTests))]
    public void TheHeadlessBotPlaysTheSameGamesStepByStep(int layout, bool dressed)
    {
        foreach (uint seed in Seeds) SameBotGame(dressed ? Dressed(layout) : ReserveLevels.Get(layout), seed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(40)]
    public void TheHeadlessBotPlaysShippedLevelsWithTheirTutorialsAlike(int number)
    {
        var level = LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", LevelFiles.GetLevelName(number) + ".json"), out _)!;
        foreach (uint seed in Seeds) SameBotGame(level, seed);
    }

    [Theory]
    [MemberData(nameof(PlayFingerprintTests.Layouts), MemberType = typeof(PlayFingerprintTests))]
    public void TheHeadlessPolicyPlaysTheSameGamesWithRecordsKeptAcrossMoves(int layout, bool dressed)
    {
        // no table is cleared before the end of a move here: kept records live on into later moves
        var level = dressed ? Dressed(layout) : ReserveLevels.Get(layout);
        foreach (uint seed in Seeds.AsSpan(0, 2))
        {
            SamePolicyGame(level, seed, PlayPolicy.DefaultConfig());
            SamePolicyGame(level, seed, PlayPolicy.RulesConfig());
        }
    }

    [Theory]
    [MemberData(nameof(PlayFingerprintTests.Layouts), MemberType = typeof(PlayFingerprintTests))]
    public void HeadlessAndDrawnRunnersGiveTheSameRunsLevelAfterLevel(int layout, bool dressed)
    {
        var level = dressed ? Dressed(layout) : ReserveLevels.Get(layout);
        foreach (uint seed in Seeds)
        {
            var drawn = new BotRunner(seed, views: true);
            var headless = new BotRunner(seed);
            Assert.False(drawn.Field.Headless);
            Assert.True(headless.Field.Headless);
            // one model per runner plays the level three times: pools carry over in both alike
            for (int run = 0; run < 3; run++)
            {
                Assert.Equal(drawn.Play(level), headless.Play(level));
                AssertSameCards(drawn.Field, headless.Field, $"seed {seed} run {run}");
                Assert.Equal(drawn.Field.random.State, headless.Field.random.State);
            }
        }
    }

    [Theory]
    [MemberData(nameof(ReserveLayouts))]
    public void MostHeadlessTapsOnAPlainLayoutLeaveNoRecordToClear(int layout)
    {
        // what the model keeps of a tap is cleared before the next one, so a record kept on every tap
        // (the panel's booster switches were one) costs the bot a clearing pass per tap
        int taps = 0, bare = 0;
        foreach (uint seed in Seeds)
        {
            var field = Start(ReserveLevels.Get(layout), seed, LevelCheckConfig.Bot(), headless: true);
            for (int step = 0; step < BotRunner.MaxSteps; step++)
            {
                field.OnUpdate(0);
                var result = field.OnBotCardTap();
                if (result is BotResult.game_complete or BotResult.tap_count_error) break;
                if (result != BotResult.card_field_click) continue;
                taps++;
                bool kept = false;
                for (int i = 0; i < field.ViewTableCount && !kept; i++) kept = field.GetViewTableInfo(i).count > 0;
                if (!kept) bare++;
            }
        }
        Assert.True(taps > 0, "no field card was played");
        Assert.True(bare * 4 >= taps * 3, $"{taps - bare} of {taps} taps kept a record");
    }

    public static TheoryData<int> ReserveLayouts()
    {
        var data = new TheoryData<int>();
        for (int layout = 0; layout < ReserveLevels.Count; layout++) data.Add(layout);
        return data;
    }

    [Fact]
    public void NoTableTheModelReadsByNameIsDropped()
    {
        // the tables the model names, which it forwards from its view tables
        var named = typeof(GameFieldInfo).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(lPoolInfoView<>))
            .Select(p => p.PropertyType.GetGenericArguments()[0])
            .ToList();
        Assert.Contains(typeof(GameCompleteView), named);
        Assert.Contains(typeof(BotTapWait), named);
        Assert.All(named, t => Assert.False(GameFieldInfo.IsBoardOnlyView(t), t.Name));
        // read through IsViewExists, IsViewTableEmpty or GetViewTable by the model or the editor
        Type[] looked_up = [typeof(CardView), typeof(CardTipsView), typeof(TipsBtnView), typeof(CardTipsDepthMove),
            typeof(CardTipsDepthBackMove), typeof(MoveToScoreView), typeof(CardFallView), typeof(MoveDestroyCardToHandView),
            typeof(ShowFieldMoveView), typeof(SoundLoopEventView), typeof(CardSelectView), typeof(GameBlurShow), typeof(GameBlurHide)];
        Assert.All(looked_up, t => Assert.False(GameFieldInfo.IsBoardOnlyView(t), t.Name));
    }

    [Fact]
    public void AHeadlessModelHandsOutOneScratchRecordAndKeepsTheRest()
    {
        var plain = new GameFieldInfo(new XorShiftRandom(1));
        Assert.False(plain.Headless);
        var a = plain.AddView<SoundEventView>(3);
        var b = plain.AddView<SoundEventView>(4);
        Assert.NotSame(a, b);
        Assert.Equal(2, plain.GetViewTable<SoundEventView>().Count);

        var headless = new GameFieldInfo(new XorShiftRandom(1)) { Headless = true };
        var c = headless.AddView<SoundEventView>(3);
        var d = headless.AddView<SoundEventView>(4);
        Assert.Same(c, d);
        Assert.Equal(4, d.card_id);
        headless.Headless = false;
        Assert.Equal(0, headless.GetViewTable<SoundEventView>().Count);
        headless.Headless = true;
        // a type the model reads stays kept
        headless.AddView<GameCompleteView>(-1);
        Assert.False(headless.IsViewTableEmpty<GameCompleteView>());
#if DEBUG
        // reading a dropped type is a fault in the model, not an empty answer
        Assert.Throws<InvalidOperationException>(() => headless.IsViewTableEmpty<SoundEventView>());
#endif
    }

    private static void SameBotGame(GameWrapData level, uint seed)
    {
        var drawn = Start(level, seed, LevelCheckConfig.Bot(), headless: false);
        var headless = Start(level, seed, LevelCheckConfig.Bot(), headless: true);
        AssertSame(drawn, headless, $"seed {seed} start");
        bool listed = false;
        for (int step = 0; step < BotRunner.MaxSteps; step++)
        {
            drawn.OnUpdate(0);
            headless.OnUpdate(0);
            var result = drawn.OnBotCardTap();
            Assert.Equal(result, headless.OnBotCardTap());
            AssertSame(drawn, headless, $"seed {seed} step {step}");
            // the candidate list is only for a look at a drawn model
            listed |= drawn.bot_weigth_arr.Count > 0;
            Assert.True(headless.bot_weigth_arr.Count == 0, $"seed {seed} step {step}: headless candidate list");
            if (result is BotResult.game_complete or BotResult.tap_count_error) break;
        }
        Assert.True(listed, $"seed {seed}: the drawn model listed no candidate");
        AssertSameEnd(drawn, headless);
    }

    private static void SamePolicyGame(GameWrapData level, uint seed, GameFieldInfo.Config config)
    {
        var drawn = Start(level, seed, config, headless: false);
        var headless = Start(level, seed, config, headless: true);
        int moves = 0;
        while (!drawn.IsGameComplete() && moves < ModelPlayTool.MaxMoves)
        {
            int tap = PlayPolicy.ChooseTap(drawn);
            Assert.Equal(tap, PlayPolicy.ChooseTap(headless));
            if (tap < 0) break;
            drawn.OnCardTap(tap);
            headless.OnCardTap(tap);
            drawn.OnUpdate(0.016f);
            headless.OnUpdate(0.016f);
            moves++;
            AssertSame(drawn, headless, $"seed {seed} move {moves}");
        }
        Assert.Equal(drawn.IsGameComplete(), headless.IsGameComplete());
        AssertSameEnd(drawn, headless);
    }

    private static GameFieldInfo Start(GameWrapData level, uint seed, GameFieldInfo.Config config, bool headless)
    {
        var field = new GameFieldInfo(new XorShiftRandom(seed)) { Headless = headless };
        field.SetConfig(config);
        field.CreateField(level, FieldMode.play);
        return field;
    }

    private static void AssertSame(GameFieldInfo drawn, GameFieldInfo headless, string where)
    {
        Assert.Equal(drawn.GetUpHandCard()?.card_id, headless.GetUpHandCard()?.card_id);
        AssertSameCards(drawn, headless, where);
        Assert.Equal(drawn.ViewTableCount, headless.ViewTableCount);
        for (int i = 0; i < drawn.ViewTableCount; i++)
        {
            var (type, count) = drawn.GetViewTableInfo(i);
            var (_, kept) = headless.GetViewTableInfo(i);
            Assert.True(GameFieldInfo.IsBoardOnlyView(type) ? kept == 0 : kept == count,
                $"{where}: {type.Name} holds {kept} records headless, {count} drawn");
        }
        Assert.Equal(drawn.user_chain_count, headless.user_chain_count);
        Assert.Equal(drawn.user_combo_count, headless.user_combo_count);
        Assert.Equal(drawn.used_deck_card_count, headless.used_deck_card_count);
    }

    private static void AssertSameCards(GameFieldInfo drawn, GameFieldInfo headless, string where)
    {
        Assert.True(drawn.cardarr.Count == headless.cardarr.Count, $"{where}: card count");
        for (int i = 0; i < drawn.cardarr.Count; i++)
        {
            var a = drawn.cardarr[i]!;
            var b = headless.cardarr[i]!;
            Assert.True((a.card_id, a.card, a.suit, a.place, a.modifier, a.modifier_suit, a.mod_count, a.depth, a.is_up, a.is_open, a.x, a.y, a.angle)
                == (b.card_id, b.card, b.suit, b.place, b.modifier, b.modifier_suit, b.mod_count, b.depth, b.is_up, b.is_open, b.x, b.y, b.angle),
                $"{where}: card {a.card_id} differs");
        }
    }

    private static void AssertSameEnd(GameFieldInfo drawn, GameFieldInfo headless)
    {
        Assert.Equal(drawn.IsGameComplete(), headless.IsGameComplete());
        Assert.Equal(drawn.complete_table.Count > 0 ? (int)drawn.complete_table[0]!.state : -1,
            headless.complete_table.Count > 0 ? (int)headless.complete_table[0]!.state : -1);
        Assert.Equal(drawn.GetUserCoinsCount(), headless.GetUserCoinsCount());
        Assert.Equal(drawn.GetUserScoreStar(), headless.GetUserScoreStar());
        Assert.Equal(drawn.user_star_count, headless.user_star_count);
        Assert.Equal(drawn.random.State, headless.random.State);
    }

    private static GameWrapData Dressed(int layout) => PlayFingerprintTests.Dressed(layout);
}
