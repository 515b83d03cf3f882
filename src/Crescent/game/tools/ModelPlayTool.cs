/*
 * Runs one level from the command line and prints each step as text. RunCommand checks the
 * arguments and passes them to Run, which gets a record from LevelLoader or falls back to a
 * reserve layout and builds a new model from it. Each turn PlayPolicy picks a card, OnCardTap and
 * OnUpdate apply the move, and WriteRecords prints the view records the move left. Those tables
 * are cleared between moves, so every transcript line shows its own move alone.
 */
using Crescent.Engine.Ecs;
using System.Globalization;

/// <summary>Plays one level headless with the simple policy and writes a transcript of moves and records.</summary>
public static class ModelPlayTool
{
    /// <summary>
    /// Ends a level that neither completes nor runs out of moves; ModelBench stops at the same
    /// count.
    /// </summary>
    public const int MaxMoves = 2000;

    /// <summary>Turns a level argument into a record; the level-file loader plugs in here once it exists.</summary>
    public static Func<string, GameWrapData?> LevelLoader { get; set; } = LoadBareRecord;

    public const string Usage = "usage: crescent tool play LEVEL [--seed N]   (LEVEL: a level number, reserve:0..4 or a file with a bare level record)";

    /// <summary>The command line form: "LEVEL [--seed N]"; returns the exit code.</summary>
    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        // The "or" belongs to the pattern, so the length check guards both spellings. Help is
        // recognised as the first argument only.
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            output.WriteLine("plays the level headless: the first playable field card, else a draw; the same seed gives the same transcript");
            return 0;
        }
        string? level = null;
        uint seed = 1;
        for (int i = 0; i < args.Length; i++)
        {
            // Digits only, without sign or spaces. A failed parse writes 0 into seed, but that
            // value is not used: the argument drops to the check below and ends with the usage
            // text.
            if (args[i] == "--seed" && i + 1 < args.Length && uint.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out seed))
            {
                i++;
                continue;
            }
            // Catches a second level name as well as an unknown option or a --seed without a valid
            // number.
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
        return Run(level, seed, output);
    }

    public static int Run(string level, uint seed, TextWriter output)
    {
        var record = LevelLoader(level);
        if (record == null)
        {
            // The seed also picks the layout, so a repeated run gets the same one: with five
            // layouts, seed 7 plays layout 2.
            int index = (int)(seed % ReserveLevels.Count);
            output.WriteLine($"level {level} does not load: playing reserve layout {index}");
            record = ReserveLevels.Get(index);
        }
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(PlayPolicy.DefaultConfig());
        field.CreateField(record, FieldMode.play);
        output.WriteLine($"level {level} seed {seed}: {field.GetStartFieldCardCount()} field cards, {field.GetStartDeckCardCount()} deck cards");
        var hand = field.GetUpHandCard();
        if (hand != null) output.WriteLine($"hand {Describe(hand)}");
        WriteRecords(field, output);
        // The records of the deal are printed and dropped here, or they would be listed again
        // under the first move.
        field.ClearViewTables();

        int moves = 0;
        while (!field.IsGameComplete() && moves < MaxMoves)
        {
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0)
            {
                output.WriteLine("no playable card and an empty deck: the level waits (extra cards or giving up)");
                break;
            }
            var card = field.GetCard(tap)!;
            // Asked before the tap, because the tap takes a drawn card out of the deck.
            bool draw = field.IsDeckCard(card);
            field.OnCardTap(tap);
            field.OnUpdate(0);
            moves++;
            var top = field.GetUpHandCard()!;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "move {0}: {1} {2}; coins {3}; field {4}, deck {5}",
                moves, draw ? "draw" : "play", Describe(top), field.GetUserCoinsCount(), field.GetFieldCardCount(), field.GetDeckCardCount()));
            WriteRecords(field, output);
            // After the last move the tables stay, since the result below is read from
            // complete_table.
            if (!field.IsGameComplete()) field.ClearViewTables();
        }
        // Null when the loop ended at the move limit or without a playable card.
        var complete = field.complete_table.Count > 0 ? field.complete_table[0] : null;
        output.WriteLine(complete == null
            ? $"result: unfinished after {moves} moves"
            : $"result: {complete.state} after {moves} moves; coins {field.GetUserCoinsCount()}, deck paid {field.GetUserEndDeckCard()} cards for {field.GetUserEndDeckCoins()} coins");
        return 0;
    }

    private static string Describe(Cell card) => $"#{card.card_id} {card.card} {card.suit}";

    private static void WriteRecords(GameFieldInfo field, TextWriter output)
    {
        var line = new System.Text.StringBuilder("  records:");
        // Remembers the length of the bare prefix, so a line is printed only if some table had
        // records.
        int before = line.Length;
        for (int i = 0; i < field.ViewTableCount; i++)
        {
            var (type, count) = field.GetViewTableInfo(i);
            if (count > 0) line.Append(' ').Append(type.Name).Append(' ').Append(count.ToString(CultureInfo.InvariantCulture));
        }
        if (line.Length > before) output.WriteLine(line.ToString());
    }

    /// <summary>"reserve:N" picks a built-in layout; otherwise the argument is a file holding a bare level record.</summary>
    private static GameWrapData? LoadBareRecord(string level)
    {
        // The 8 skips "reserve:". The number cannot be negative, as a sign does not parse, so the
        // upper bound is enough; an index past the end is then tried as a file name.
        if (level.StartsWith("reserve:", StringComparison.Ordinal)
            && int.TryParse(level.AsSpan(8), NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            && index < ReserveLevels.Count)
            return ReserveLevels.Get(index);
        if (!File.Exists(level)) return null;
        try
        {
            return LevelJson.Parse(File.ReadAllText(level), level);
        }
        catch (IOException)
        {
            // An unreadable file counts as not loading, and Run goes on with a reserve layout.
            return null;
        }
    }
}
