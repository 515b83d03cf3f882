/*
 * A command line call is parsed into a level, a seed, switches and an optional move script, and
 * each way in ends in the longest Run, which builds a GameFieldInfo from the seed and plays on it.
 * RunPolicy lets PlayPolicy choose the taps, while RunSteps follows the script and can hand over
 * to RunPolicy midway. Both pass each accepted move to AfterMove, which updates the field, writes
 * the transcript line and empties the view tables for the next move. That field is the shared
 * state of a run, and the move count is handed along and returned. Exit code 0 means the level was
 * played, even if unfinished, and 2 means the arguments or the level were refused.
 */
using Crescent.Engine.Ecs;
using System.Globalization;

/// <summary>Plays one level headless with the simple policy and writes a transcript of moves and records.</summary>
public static class ModelPlayTool
{
    /// <summary>
    /// Bounds the policy's loop, so a level that never completes still ends; ModelBench stops its
    /// levels at the same count.
    /// </summary>
    public const int MaxMoves = 2000;

    /// <summary>Turns a level argument into a record; the level-file loader plugs in here once it exists.</summary>
    public static Func<string, GameWrapData?> LevelLoader { get; set; } = LoadBareRecord;

    public const string Usage = "usage: crescent tool play LEVEL [--seed N] [--moves LIST | --moves-file FILE] [--plain] [--no-extras] [--log]   (LEVEL: a level number or id of the content, reserve:0..4, or a level file)";

    /// <summary>The command line form: "LEVEL [--seed N]"; returns the exit code.</summary>
    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            output.WriteLine("plays the level headless: the first playable field card, else a draw, else five extra cards (at most the level's extra count),");
            output.WriteLine("  else it gives up; the same seed gives the same transcript");
            output.WriteLine("--moves LIST / --moves-file FILE: play these moves first, then stop (add auto* to finish with the policy)");
            output.WriteLine(PlayScript.Help);
            output.WriteLine("--plain: no combos, boosters or modifier rewards (chain coins and the deck payout only)");
            output.WriteLine("--no-extras: the policy never takes extra cards");
            output.WriteLine("--log: keep the game's log in the transcript (silenced otherwise, as in the game)");
            return 0;
        }
        string? level = null, script = null;
        uint seed = 1;
        bool plain = false, log = false, extras = true;
        for (int i = 0; i < args.Length; i++)
        {
            // NumberStyles.None takes bare digits, so "-1", "+1" or " 1" do not parse. A missing
            // or unreadable number fails this test, falls through to the "--" check below and ends
            // with the usage line and code 2, so the 0 that TryParse leaves in seed is never
            // played.
            if (args[i] == "--seed" && i + 1 < args.Length && uint.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out seed))
            {
                i++;
                continue;
            }
            // The null test lets one script through, whether given as a list or as a file; a
            // second one falls through to the usage refusal.
            if (args[i] == "--moves" && i + 1 < args.Length && script == null)
            {
                script = args[++i];
                continue;
            }
            if (args[i] == "--moves-file" && i + 1 < args.Length && script == null)
            {
                string path = args[++i];
                // Errors of reading the file become one line and code 2; other exception types
                // pass through to the caller.
                try
                {
                    script = Crescent.Engine.Platform.FileSystem.ReadTextCapped(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    error.WriteLine("can't read the move list " + path + ": " + e.Message);
                    return 2;
                }
                continue;
            }
            if (args[i] == "--plain")
            {
                plain = true;
                continue;
            }
            if (args[i] == "--no-extras")
            {
                extras = false;
                continue;
            }
            if (args[i] == "--log")
            {
                log = true;
                continue;
            }
            // Reached by a second level argument, an unknown flag, or a known flag whose value is
            // missing or refused above.
            if (level != null || args[i].StartsWith("--", StringComparison.Ordinal))
            {
                error.WriteLine(Usage);
                return 2;
            }
            level = args[i];
        }
        if (level == null)
        {
            error.WriteLine(Usage);
            return 2;
        }
        // Parsed after the loop, so flags may come in any order and a bad script is reported
        // before a level is loaded. Without a script steps stays null, which later selects the
        // policy.
        List<PlayStep>? steps = null;
        if (script != null && !PlayScript.TryParse(script, out steps, out string problem))
        {
            error.WriteLine(problem);
            error.WriteLine(PlayScript.Help);
            return 2;
        }
        if (log) return Play(level, seed, output, error, steps, plain, extras);
        // Held until Play returns, so loading the level is covered as well as the moves; the using
        // disposes it on an exception too.
        using var quiet = QuietLog.Start();
        return Play(level, seed, output, error, steps, plain, extras);
    }

    /// <summary>A level that does not load is refused in one line, as a bad flag is.</summary>
    private static int Play(string level, uint seed, TextWriter output, TextWriter error, List<PlayStep>? steps, bool plain, bool extras)
    {
        var record = LevelLoader(level);
        if (record != null) return Run(level, record, seed, output, steps, plain, extras);
        error.WriteLine($"crescent: play: level {level} does not load (a level number or id of the content, reserve:0..4, or a level file)");
        return 2;
    }

    /// <summary>Plays a level that loads; a level that does not is refused with its line and code 2.</summary>
    public static int Run(string level, uint seed, TextWriter output)
    {
        // Plays by the policy with the plain configuration and extra cards allowed; the refusal
        // goes to output, as there is no error writer here.
        var record = LevelLoader(level);
        if (record != null) return Run(level, record, seed, output, null, true);
        output.WriteLine($"level {level} does not load");
        return 2;
    }

    public static int Run(string level, GameWrapData record, uint seed, TextWriter output, List<PlayStep>? steps, bool plain, bool extras = true)
    {
        // The seed enters here alone, and the configuration is set before CreateField deals the
        // level.
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(plain ? PlayPolicy.DefaultConfig() : PlayPolicy.RulesConfig());
        field.CreateField(record, FieldMode.play);
        output.WriteLine($"level {level} seed {seed}: {field.GetStartFieldCardCount()} field cards, {field.GetStartDeckCardCount()} deck cards");
        var hand = field.GetUpHandCard();
        if (hand != null) output.WriteLine($"hand {Describe(hand)}");
        // The records made by the deal are written and then cleared, so that the first move's line
        // does not list them again.
        WriteRecords(field, output);
        field.ClearViewTables();

        int moves = 0;
        if (steps != null) moves = RunSteps(field, steps, output, extras);
        else moves = RunPolicy(field, output, 0, extras);
        // Still filled here because AfterMove leaves the tables alone once the game is complete.
        // An empty table means the policy gave up, the move limit was reached or the script ran
        // out first.
        var complete = field.complete_table.Count > 0 ? field.complete_table[0] : null;
        output.WriteLine(complete == null
            ? $"result: unfinished after {moves} moves"
            : $"result: {complete.state} after {moves} moves; coins {field.GetUserCoinsCount()}, deck paid {field.GetUserEndDeckCard()} cards for {field.GetUserEndDeckCoins()} coins");
        return 0;
    }

    /// <summary>
    /// Continues from the count it is given and returns the new total, so scripted moves use up the
    /// limit: after 1990 of them the policy has 10 left.
    /// </summary>
    private static int RunPolicy(GameFieldInfo field, TextWriter output, int moves, bool extras)
    {
        while (!field.IsGameComplete() && moves < MaxMoves)
        {
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0)
            {
                // as the bot: five extra cards while the level has some left, then give up
                if (extras && PlayPolicy.TakeExtraCards(field))
                {
                    moves++;
                    AfterMove(field, output, moves, "extra cards");
                    continue;
                }
                output.WriteLine(extras
                    ? "no playable card, an empty deck and no extra cards left: the policy gives up"
                    : "no playable card and an empty deck: the level waits (extra cards or giving up)");
                break;
            }
            // Asked before the tap, since the tap may move the card out of the deck.
            bool draw = field.IsDeckCard(field.GetCard(tap)!);
            field.OnCardTap(tap);
            moves++;
            AfterMove(field, output, moves, draw ? "draw" : "play");
        }
        return moves;
    }

    private static int RunSteps(GameFieldInfo field, List<PlayStep> steps, TextWriter output, bool extras)
    {
        int moves = 0;
        foreach (var step in steps)
        {
            if (field.IsGameComplete()) break;
            if (step.kind == PlayStepKind.auto_all)
            {
                // The returned total replaces the count rather than adding to it, because
                // RunPolicy started from it. Later steps still run if the level is not complete.
                moves = RunPolicy(field, output, moves, extras);
                continue;
            }
            if (!PlayScript.Apply(field, step, out string what))
            {
                // A refused step is reported but not counted, and the script goes on with the next
                // one.
                output.WriteLine("step " + what + ": refused");
                continue;
            }
            moves++;
            AfterMove(field, output, moves, what);
        }
        return moves;
    }

    /// <summary>
    /// The order matters: the update comes first so that the line shows the state after the move,
    /// and the records are written before they are cleared.
    /// </summary>
    private static void AfterMove(GameFieldInfo field, TextWriter output, int moves, string what)
    {
        field.OnUpdate(0);
        var top = field.GetUpHandCard();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "move {0}: {1} {2}; coins {3}; stars {4}; field {5}, deck {6}",
            moves, what, top == null ? "(empty hand)" : Describe(top), field.GetUserCoinsCount(), field.GetUserStarCount(),
            field.GetFieldCardCount(), field.GetDeckCardCount()));
        WriteRecords(field, output);
        PlayScript.SettleViews(field);
        if (!field.IsGameComplete()) field.ClearViewTables();
    }

    private static string Describe(Cell card) => $"#{card.card_id} {card.card} {card.suit}";

    private static void WriteRecords(GameFieldInfo field, TextWriter output)
    {
        var line = new System.Text.StringBuilder("  records:");
        // The bare heading's length is kept to tell whether a table added anything; with every
        // table empty no line is written.
        int before = line.Length;
        for (int i = 0; i < field.ViewTableCount; i++)
        {
            var (type, count) = field.GetViewTableInfo(i);
            if (count > 0) line.Append(' ').Append(type.Name).Append(' ').Append(count.ToString(CultureInfo.InvariantCulture));
        }
        if (line.Length > before) output.WriteLine(line.ToString());
    }

    /// <summary>"reserve:N" picks a built-in layout, a number or id a level of the shipped content, anything else a file (enveloped or bare).</summary>
    private static GameWrapData? LoadBareRecord(string level)
    {
        string folder;
        try
        {
            folder = LevelFileReader.DefaultLevelsFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Failing to find the levels folder is not fatal: the relative name "Levels" is used,
            // so ResolvePath still gets to judge the argument.
            folder = "Levels";
        }
        var path = LevelFileReader.ResolvePath(level, folder, out _);
        return path == null ? null : LevelFileReader.Load(path, out _);
    }
}
