/*
 * Replays seeded games on GameFieldInfo and feeds every observed integer into one 64-bit hash,
 * which is compared with a stored hex string. Each theory builds a level, then BotPlay or
 * PolicyPlay creates a new field per seed, hashes its state at the start and after each move
 * through AddState, and closes with AddEnd. One Fingerprint goes by reference through all the
 * plays of a case, so the order of the seeds, of the plays and of the Add calls is part of each
 * stored value. Dressed and FullyDressed also serve the reference model tests.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

// Whole plays reduced to one number: every move, every card's state after it, the hand card, the
// view-table counts and the final counters. The values were taken from the model before any speed
// work; a change to any of them means the same seed no longer plays the same game.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class PlayFingerprintTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, so before the constructor body silences the log; Dispose puts
    /// this level back after each test case.
    /// </summary>
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public PlayFingerprintTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    private static readonly uint[] Seeds = [1, 7, 4242, 90001];

    /// <summary>
    /// Two cases per layout. The count comes from ReserveLevels, so a layout added there produces
    /// cases that fail until Expected has a value for them.
    /// </summary>
    public static TheoryData<int, bool> Layouts()
    {
        var data = new TheoryData<int, bool>();
        for (int layout = 0; layout < ReserveLevels.Count; layout++)
        {
            data.Add(layout, false);
            data.Add(layout, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheBotPlaysTheSameGamesForTheSameSeeds(int layout, bool dressed)
    {
        var level = dressed ? Dressed(layout) : ReserveLevels.Get(layout);
        var hash = new Fingerprint();
        // The hash runs on across the seeds, so a mismatch says that some play of this layout
        // changed, not which seed it was.
        foreach (uint seed in Seeds) BotPlay(level, seed, ref hash);
        Assert.Equal(Expected("bot", layout, dressed), hash.Value.ToString("x16"));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ThePolicyPlaysTheSameGamesForTheSameSeeds(int layout, bool dressed)
    {
        var level = dressed ? Dressed(layout) : ReserveLevels.Get(layout);
        var hash = new Fingerprint();
        foreach (uint seed in Seeds)
        {
            PolicyPlay(level, seed, PlayPolicy.DefaultConfig(), ref hash);
            PolicyPlay(level, seed, PlayPolicy.RulesConfig(), ref hash);
        }
        Assert.Equal(Expected("policy", layout, dressed), hash.Value.ToString("x16"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void BotAndPolicyPlayTheSameGamesWithEveryModifierAndBonusCardsTurningUp(int layout)
    {
        var level = FullyDressed(layout);
        // Guards the coverage: a layout with too few cells to carry every modifier fails here
        // instead of passing with some of them untested.
        Assert.Equal(AllModifiers.Length, level.carr.Select(c => c.m).Where(m => m != 0).Distinct().Count());
        Assert.Contains(level.carr, c => c.c == (int)CardType.sun);
        Assert.Contains(level.carr, c => c.c == (int)CardType.moon);
        var hash = new Fingerprint();
        foreach (uint seed in Seeds)
        {
            BotPlay(level, seed, ref hash);
            PolicyPlay(level, seed, PlayPolicy.RulesConfig(), ref hash);
        }
        Assert.Equal(Expected("every", layout, true), hash.Value.ToString("x16"));
    }

    [Fact]
    public void OneModelPlaysTheSameGamesLevelAfterLevel()
    {
        // pools and caches carry over between levels: a reused model must deal as a fresh one does
        var runner = new BotRunner(3);
        var hash = new Fingerprint();
        for (int i = 0; i < 12; i++)
        {
            // Plain and dressed levels alternate while the layout index wraps. With five layouts,
            // round 0 plays layout 0 plain and round 5 plays it dressed, so ten rounds show each
            // layout both ways and the last two repeat.
            var run = runner.Play(i % 2 == 0 ? ReserveLevels.Get(i % ReserveLevels.Count) : Dressed(i % ReserveLevels.Count));
            hash.Add(run.Won ? 1 : 0);
            hash.Add(run.Moves);
            hash.Add(run.Draws);
            hash.Add(run.Extras);
            hash.Add(run.WildCards);
            AddCards(runner.Field, ref hash);
        }
        Assert.Equal(Expected("reuse", 0, false), hash.Value.ToString("x16"));
    }

    private static void BotPlay(GameWrapData level, uint seed, ref Fingerprint hash)
    {
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(level, FieldMode.play);
        AddState(field, ref hash);
        for (int step = 0; step < BotRunner.MaxSteps; step++)
        {
            field.OnUpdate(0);
            var result = field.OnBotCardTap();
            hash.Add((int)result);
            AddState(field, ref hash);
            // Tested after the result and the state are hashed, so the step that ends the game
            // counts too. Without such a result, MaxSteps bounds the loop.
            if (result is BotResult.game_complete or BotResult.tap_count_error) break;
        }
        AddEnd(field, ref hash);
    }

    private static void PolicyPlay(GameWrapData level, uint seed, GameFieldInfo.Config config, ref Fingerprint hash)
    {
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(config);
        field.CreateField(level, FieldMode.play);
        AddState(field, ref hash);
        // Cleared only after AddState, which hashes the counts of these tables; the same order
        // holds after every move below.
        field.ClearViewTables();
        int moves = 0;
        while (!field.IsGameComplete() && moves < ModelPlayTool.MaxMoves)
        {
            int tap = PlayPolicy.ChooseTap(field);
            // Hashed before the check, so a policy that gives up (a negative tap) leaves a
            // different value from one that runs into MaxMoves at the same point.
            hash.Add(tap);
            if (tap < 0) break;
            field.OnCardTap(tap);
            field.OnUpdate(0.016f);
            moves++;
            AddState(field, ref hash);
            if (!field.IsGameComplete()) field.ClearViewTables();
        }
        AddEnd(field, ref hash);
    }

    private static void AddState(GameFieldInfo field, ref Fingerprint hash)
    {
        var hand = field.GetUpHandCard();
        // A missing hand card adds -1 three times, so a state has the same number of leading
        // values with or without one.
        hash.Add(hand?.card_id ?? -1);
        hash.Add(hand == null ? -1 : (int)hand.card);
        hash.Add(hand == null ? -1 : (int)hand.suit);
        AddCards(field, ref hash);
        for (int i = 0; i < field.ViewTableCount; i++) hash.Add(field.GetViewTableInfo(i).count);
    }

    private static void AddCards(GameFieldInfo field, ref Fingerprint hash)
    {
        // The count goes in ahead of the cards, so a card appearing or vanishing changes the hash
        // from its first value on.
        hash.Add(field.cardarr.Count);
        for (int i = 0; i < field.cardarr.Count; i++)
        {
            var c = field.cardarr[i]!;
            hash.Add(c.card_id);
            hash.Add((int)c.card);
            hash.Add((int)c.suit);
            hash.Add((int)c.place);
            hash.Add((int)c.modifier);
            hash.Add((int)c.modifier_suit);
            hash.Add(c.mod_count);
            hash.Add(c.depth);
            hash.Add(c.is_up ? 1 : 0);
            hash.Add(c.is_open ? 1 : 0);
        }
    }

    private static void AddEnd(GameFieldInfo field, ref Fingerprint hash)
    {
        hash.Add(field.IsGameComplete() ? 1 : 0);
        // The outcome is the state of the first completion entry, or -1 when the play stopped
        // without one.
        hash.Add(field.complete_table.Count > 0 ? (int)field.complete_table[0]!.state : -1);
        hash.Add(field.GetUserCoinsCount());
        hash.Add(field.GetUserScoreStar());
        hash.Add(field.user_star_count);
        hash.Add(field.user_chain_count);
        hash.Add(field.user_combo_count);
        hash.Add(field.used_deck_card_count);
        // The generator's final state shows a random number drawn more or less often, even where
        // no card or counter gives it away.
        var (a, b, c, d) = field.random.State;
        hash.Add((int)a);
        hash.Add((int)b);
        hash.Add((int)c);
        hash.Add((int)d);
    }

    // a reserve layout dressed with most modifiers, bombs included
    internal static GameWrapData Dressed(int layout)
    {
        var level = ReserveLevels.Get(layout);
        CardModifier[] mods = [CardModifier.c_up, CardModifier.ice, CardModifier.coins, CardModifier.curtain, CardModifier.c_down,
            CardModifier.chips, CardModifier.color_ice, CardModifier.cups, CardModifier.bsuit, CardModifier.bomb_9, CardModifier.color_ice_red];
        int k = 0;
        // Changes the level's cells in place. k advances only on field cells whose id divides by
        // 3, so the eleven modifiers go round in list order: the twelfth such cell gets c_up
        // again.
        foreach (var cell in level.carr!)
            if (cell.pl == (int)StartCardPlace.field && cell.id % 3 == 0) cell.m = (int)mods[k++ % mods.Length];
        return level;
    }

    /// <summary>
    /// Follows the enum's value order, so a new or renumbered modifier shifts the rotation in
    /// FullyDressed and with it the "every" values.
    /// </summary>
    private static readonly CardModifier[] AllModifiers = Enum.GetValues<CardModifier>().Where(m => m != CardModifier.none).ToArray();

    // a reserve layout with every modifier, and bonus cards (a sun and moon pair among them) under other cards
    internal static GameWrapData FullyDressed(int layout)
    {
        var level = ReserveLevels.Get(layout);
        // A trial deal of the still unchanged level, needed only to learn which cells start face
        // down.
        var probe = new GameFieldInfo(new XorShiftRandom(1));
        probe.SetConfig(PlayPolicy.DefaultConfig());
        probe.CreateField(level, FieldMode.play);
        CardType[] bonus = [CardType.sun, CardType.moon, CardType.wild, CardType.plus_2, CardType.jackpot_1, CardType.suit, CardType.sun, CardType.moon];
        // Starting at the layout number gives each layout a different first modifier: layout 2
        // begins with the third.
        int m = layout, b = 0;
        foreach (var cell in level.carr!)
        {
            if (cell.pl != (int)StartCardPlace.field) continue;
            bool covered = !probe.GetCard(cell.id)!.is_up;
            // Covered cells with an odd id take the eight bonus cards first; once those run out,
            // such cells fall through to the modifiers. A covered cell 15 thus becomes a bonus
            // card while any is left, and stays plain afterwards.
            if (covered && b < bonus.Length && cell.id % 2 == 1)
            {
                cell.c = (int)bonus[b++];
                cell.s = (int)SuitType.heart;
                continue;
            }
            // a few plain cards keep the level playable
            if (cell.id % 5 != 0) cell.m = (int)AllModifiers[m++ % AllModifiers.Length];
        }
        return level;
    }

    private struct Fingerprint()
    {
        /// <summary>
        /// The 64-bit FNV-1a start value. It is set only through new Fingerprint(); a default value
        /// would start from zero and give other hashes.
        /// </summary>
        public ulong Value = 14695981039346656037UL;

        public void Add(int v)
        {
            for (int i = 0; i < 4; i++)
            {
                // Takes the low byte first: 258 goes in as 2, 1, 0, 0, and -1 as four bytes of
                // 255. The product is meant to wrap at 64 bits.
                Value ^= (byte)(v >> (8 * i));
                Value *= 1099511628211UL;
            }
        }
    }

    /// <summary>
    /// A missing key yields "unset", which can't equal sixteen hex digits, so the assertion fails
    /// and shows the computed hash to compare.
    /// </summary>
    private static string Expected(string kind, int layout, bool dressed) => (kind, layout, dressed) switch
    {
        ("bot", 0, false) => "18e5f31321cda29a",
        ("bot", 0, true) => "db1f1cf304393d27",
        ("bot", 1, false) => "fa1e1980106db308",
        ("bot", 1, true) => "1bbafcd033b54e87",
        ("bot", 2, false) => "c89058d0363176f2",
        ("bot", 2, true) => "9fc968801b65db10",
        ("bot", 3, false) => "261b73fd6e813fae",
        ("bot", 3, true) => "df4b4d1cc445d60e",
        ("bot", 4, false) => "5ba0b92dfadf0ff8",
        ("bot", 4, true) => "6cc99f43dde19e19",
        ("policy", 0, false) => "8a06eb562ea6c588",
        ("policy", 0, true) => "7d479d82ccffc994",
        ("policy", 1, false) => "6df30556ddbf5b05",
        ("policy", 1, true) => "560c0e824879b64f",
        ("policy", 2, false) => "7757db41811b818d",
        ("policy", 2, true) => "95a2dc1cceb8d3ba",
        ("policy", 3, false) => "d318cd10bdae6229",
        ("policy", 3, true) => "c2c8b19b7d2e517e",
        ("policy", 4, false) => "a73479e2f2cb465f",
        ("policy", 4, true) => "a395f67aa138514f",
        ("reuse", 0, false) => "067f74528fde02f1",
        ("every", 0, true) => "9f59b1cf09d61585",
        ("every", 1, true) => "1e55efe8d5236ee3",
        ("every", 2, true) => "df5a1137bb7cffe1",
        ("every", 3, true) => "29a4787bc85fa168",
        ("every", 4, true) => "eac9ee6ef4750653",
        _ => "unset",
    };
}
