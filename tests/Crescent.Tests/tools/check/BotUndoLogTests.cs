/*
 * Plays pairs of game models that differ in the UndoLogOff switch and compares them as they go.
 * SameGame drives a pair in lockstep: Start builds both from one level, seed and config, then
 * OnUpdate and OnBotCardTap run on each in the same order, since a call made on one alone could
 * part the two games. AssertSameCards and AssertOnlyDestructionsKept then check the cards and the
 * record tables after the step. Another test makes the comparison through BotRunner on shipped
 * levels.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

// A model that logs no undo keeps only the hand-card destructions the model asks about outside undo;
// the bot must play the same games as with the whole log, and the model must give the same answers.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class BotUndoLogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the level in force before
    /// the constructor sets nolog; Dispose needs that value.
    /// </summary>
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public BotUndoLogTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    private static readonly uint[] Seeds = [1, 7, 4242];

    public static TheoryData<int, bool> Cases()
    {
        var data = new TheoryData<int, bool>();
        for (int layout = 0; layout < ReserveLevels.Count; layout++)
        {
            data.Add(layout, true);
            data.Add(layout, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBotPlaysTheSameGamesWithoutTheUndoLog(int layout, bool boosters)
    {
        // Summed over two dressings and three seeds of one layout, so the final check asks for a
        // give-up somewhere among six games, not in each.
        int destroyed = 0;
        foreach (var level in new[] { PlayFingerprintTests.Dressed(layout), PlayFingerprintTests.FullyDressed(layout) })
            foreach (uint seed in Seeds) destroyed += SameGame(level, seed, boosters);
        // the ice breaks give up hand cards: the one record kind the model asks about is met
        Assert.True(destroyed > 0, "no hand card was given up");
    }

    [Fact]
    public void RunnersGiveTheSameRunsWithoutTheUndoLog()
    {
        foreach (bool boosters in new[] { true, false })
        {
            var logged = new BotRunner(5, boosters: boosters);
            logged.Field.UndoLogOff = false;
            var unlogged = new BotRunner(5, boosters: boosters);
            // Pins the runner's own default. If runners logged by default, both would log here and
            // their equal runs would prove nothing.
            Assert.True(unlogged.Field.UndoLogOff);
            // Each runner carries its model through the twelve levels, so a difference left behind
            // by one level can also surface in a later one.
            for (int number = 1; number <= 12; number++)
            {
                var level = LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", LevelFiles.GetLevelName(number) + ".json"), out _)!;
                Assert.Equal(logged.Play(level), unlogged.Play(level));
                // Equal results could still hide an extra random draw; the generator state gives
                // it away.
                Assert.Equal(logged.Field.random.State, unlogged.Field.random.State);
            }
        }
    }

    [Fact]
    public void AModelWithoutTheLogRefusesToTakeAMoveBack()
    {
        // One bot step is played first, so the undo is asked for on a game under way. The refusal
        // must be an exception, not a quiet return.
        var field = Start(PlayFingerprintTests.Dressed(0), 1, LevelCheckConfig.Bot(), off: true);
        field.OnUpdate(0);
        field.OnBotCardTap();
        Assert.Throws<InvalidOperationException>(field.CardPlayUndo);
    }

    // plays both models step by step; returns the steps after which the last move gave up a hand card
    private static int SameGame(GameWrapData level, uint seed, bool boosters)
    {
        var config = LevelCheckConfig.Bot();
        if (!boosters)
        {
            config.undo_enabled = config.wild_enabled = config.extra_enabled = false;
            config.total_level_extra = 0;
        }
        var logged = Start(level, seed, config, off: false);
        var unlogged = Start(level, seed, config, off: true);
        logged.SetBotNoBoosters(!boosters);
        unlogged.SetBotNoBoosters(!boosters);
        int destroyed = 0;
        for (int step = 0; step < BotRunner.MaxSteps; step++)
        {
            logged.OnUpdate(0);
            unlogged.OnUpdate(0);
            Assert.Equal(logged.IsCardFallExists(), unlogged.IsCardFallExists());
            var result = logged.OnBotCardTap();
            Assert.Equal(result, unlogged.OnBotCardTap());
            string where = $"seed {seed} step {step}";
            AssertSameCards(logged, unlogged, where);
            bool last = logged.IsLastMoveDestroyFromHandExists();
            Assert.True(last == unlogged.IsLastMoveDestroyFromHandExists(), where);
            Assert.True(logged.IsUndoPossible() == unlogged.IsUndoPossible(), where);
            if (last) destroyed++;
            AssertOnlyDestructionsKept(logged, unlogged, where);
            // Both models gave this result, so leaving here puts neither a step ahead for the
            // final comparison.
            if (result is BotResult.game_complete or BotResult.tap_count_error) break;
        }
        Assert.Equal(logged.IsGameComplete(), unlogged.IsGameComplete());
        Assert.Equal(logged.GetUserCoinsCount(), unlogged.GetUserCoinsCount());
        Assert.Equal(logged.random.State, unlogged.random.State);
        return destroyed;
    }

    private static void AssertOnlyDestructionsKept(GameFieldInfo logged, GameFieldInfo unlogged, string where)
    {
        var kept = unlogged.user_act_card_info_table;
        var all = logged.user_act_card_info_table;
        // Position in the kept table while i walks the full log, so number and order must both
        // agree. With give-ups at 2 and 5 in the full log, they must be kept[0] and kept[1], and k
        // ends at 2.
        int k = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var info = all[i]!;
            if (info.act_type != GameFieldInfo.CardActType.destroy_from_hand) continue;
            // Guards the index on the next line: a missing record fails with the seed and step
            // instead of a range error.
            Assert.True(k < kept.Count, where);
            Assert.True((info.move_index, info.card_id) == (kept[k]!.move_index, kept[k]!.card_id), where);
            k++;
        }
        Assert.True(k == kept.Count, $"{where}: {kept.Count - k} records kept that are no hand card given up");
        // Counts cannot be negative, so a sum of zero means that all these tables are empty.
        Assert.True(unlogged.user_act_card_mod_info_table.Count + unlogged.user_act_combo_info_table.Count
            + unlogged.user_act_coins_info_table.Count + unlogged.user_act_chips_info_table.Count
            + unlogged.user_act_plus_card_info_table.Count + unlogged.user_act_plus_wild_info_table.Count
            + unlogged.user_act_chain_info_table.Count + unlogged.user_act_chain_card_info_table.Count
            + unlogged.user_act_star_info_table.Count == 0, $"{where}: undo records logged");
    }

    /// <summary>
    /// Each model gets its own generator from the same seed; a shared one would deal the two models
    /// different draws. UndoLogOff is set before CreateField, so the field is already built under
    /// it.
    /// </summary>
    private static GameFieldInfo Start(GameWrapData level, uint seed, GameFieldInfo.Config config, bool off)
    {
        var field = new GameFieldInfo(new XorShiftRandom(seed)) { Headless = true, UndoLogOff = off };
        field.SetConfig(config);
        field.CreateField(level, FieldMode.play);
        return field;
    }

    private static void AssertSameCards(GameFieldInfo a, GameFieldInfo b, string where)
    {
        Assert.True(a.cardarr.Count == b.cardarr.Count, $"{where}: card count");
        // Two absent hand cards count as equal; an absent one against an id fails.
        Assert.Equal(a.GetUpHandCard()?.card_id, b.GetUpHandCard()?.card_id);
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
