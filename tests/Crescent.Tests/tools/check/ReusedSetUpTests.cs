using Crescent.Engine.Ecs;
using Kit.Utilites;

// A runner deals every level on the one model it keeps, so what the last play left (the overlap table's start,
// the face-up pass, the pools) is where the next deal starts. Each of its plays must be the play a model built
// for that play alone gives from the same random state: the same deal, the same taps, the same end.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class ReusedSetUpTests : IDisposable
{
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public ReusedSetUpTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    public static TheoryData<bool> Boosters() => new() { true, false };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void EveryPlayOnAKeptModelIsThePlayOfAFreshOne(bool boosters)
    {
        var levels = new List<(string Name, GameWrapData Level)>();
        for (int n = 1; n <= LevelDesign.LevelCount; n++)
            levels.Add(("level " + n, LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", LevelFiles.GetLevelName(n) + ".json"), out _)!));
        for (int layout = 0; layout < ReserveLevels.Count; layout++)
        {
            levels.Add(("dressed " + layout, PlayFingerprintTests.Dressed(layout)));
            levels.Add(("fully dressed " + layout, PlayFingerprintTests.FullyDressed(layout)));
        }
        var config = Config(boosters);
        var kept = Model(5);
        int taps = 0;
        // each level twice in a row (its own start kept), and after another level (the other's start kept)
        foreach (var (name, level) in levels)
            for (int run = 0; run < 2; run++)
            {
                var fresh = Model(0);
                fresh.random.State = kept.random.State;
                taps += SamePlay(kept, fresh, level, config, boosters, $"{name} run {run}");
            }
        Assert.True(taps > levels.Count * 20, $"only {taps} taps");
    }

    private static GameFieldInfo.Config Config(bool boosters)
    {
        var config = LevelCheckConfig.Bot();
        if (!boosters)
        {
            config.undo_enabled = config.wild_enabled = config.extra_enabled = false;
            config.total_level_extra = 0;
        }
        return config;
    }

    // the runner's model: headless and without the undo log
    private static GameFieldInfo Model(uint seed) => new(new XorShiftRandom(seed)) { Headless = true, UndoLogOff = true };

    // deals the level on both models and plays them step by step as the runner does; returns the taps
    private static int SamePlay(GameFieldInfo kept, GameFieldInfo fresh, GameWrapData level, GameFieldInfo.Config config, bool boosters, string where)
    {
        foreach (var f in new[] { kept, fresh })
        {
            f.SetConfig(config);
            f.SetBotNoBoosters(!boosters);
            f.CreateField(level, FieldMode.play);
        }
        AssertSameCards(fresh, kept, where + " dealt");
        Assert.True(fresh.random.State == kept.random.State, where + " dealt: random state");
        int step = 0;
        for (; step < BotRunner.MaxSteps; step++)
        {
            kept.OnUpdate(0);
            fresh.OnUpdate(0);
            bool fell = fresh.IsCardFallExists();
            Assert.True(fell == kept.IsCardFallExists(), $"{where} step {step}: fall");
            if (fell) break;
            var result = fresh.OnBotCardTap();
            Assert.True(result == kept.OnBotCardTap(), $"{where} step {step}: tap");
            AssertSameCards(fresh, kept, $"{where} step {step}");
            if (result is BotResult.game_complete or BotResult.tap_count_error) break;
        }
        Assert.True(fresh.IsGameComplete() == kept.IsGameComplete(), where + ": end");
        Assert.True(fresh.GetUserCoinsCount() == kept.GetUserCoinsCount(), where + ": coins");
        Assert.True(fresh.random.State == kept.random.State, where + ": random state");
        return step;
    }

    private static void AssertSameCards(GameFieldInfo a, GameFieldInfo b, string where)
    {
        Assert.True(a.cardarr.Count == b.cardarr.Count, $"{where}: card count");
        Assert.True(a.GetUpHandCard()?.card_id == b.GetUpHandCard()?.card_id, $"{where}: hand card");
        for (int i = 0; i < a.cardarr.Count; i++)
        {
            var x = a.cardarr[i]!;
            var y = b.cardarr[i]!;
            Assert.True((x.card_id, x.card, x.suit, x.place, x.modifier, x.modifier_suit, x.mod_count, x.depth, x.is_up, x.is_open)
                == (y.card_id, y.card, y.suit, y.place, y.modifier, y.modifier_suit, y.mod_count, y.depth, y.is_up, y.is_open),
                $"{where}: card {x.card_id} differs");
        }
    }
}
