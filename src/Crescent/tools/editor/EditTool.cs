/*
 * Runs an editor script from a file or standard input and turns the result into an exit code.
 * RunCommand reads the arguments, loads the script text, then builds a seeded GameFieldInfo with
 * the editor configuration and passes it to an EditScript. Saving is a callback that creates one
 * LevelSaver on the first save and reuses it for later ones. The exit code is 0 on success or
 * help, 2 for bad arguments and 1 for an unreadable script or a failing line.
 */
using Crescent.Engine.Ecs;

/// <summary>"edit": runs an editor command file on a card model of its own and saves through the data manager.</summary>
public static class EditTool
{
    public const string Usage = "usage: crescent tool edit SCRIPT [--out DIR] [--levels DIR] [--seed N]   (SCRIPT: a command file, - for standard input)";

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string? script = null, outDir = null;
        string levels = LevelFileReader.DefaultLevelsFolder();
        uint seed = 1;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    output.WriteLine("saves go to DIR/Levels/NAME.json, where a game with CRESCENT_CONTENT=DIR loads it; commands:");
                    output.WriteLine(EditScript.Commands);
                    return 0;
                // A flag without its value fails the guard and falls to the default case, which
                // prints the usage. A repeated flag keeps its last value.
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--levels" when i + 1 < args.Length: levels = args[++i]; break;
                // NumberStyles.None takes digits alone, so "-1" or "+1" ends in the usage.
                case "--seed" when i + 1 < args.Length && uint.TryParse(args[i + 1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                default:
                    // A lone "-" does not start with "--" and so passes as the script name for
                    // standard input.
                    if (script != null || (args[i].StartsWith("--", StringComparison.Ordinal)))
                    {
                        error.WriteLine(Usage);
                        return 2;
                    }
                    script = args[i];
                    break;
            }
        }
        if (script == null)
        {
            error.WriteLine(Usage);
            return 2;
        }
        string[] lines;
        try
        {
            lines = script == "-" ? Console.In.ReadToEnd().Split('\n') : Crescent.Engine.Platform.FileSystem.ReadTextCapped(script).ReplaceLineEndings("\n").Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("cannot read " + script + ": " + e.Message);
            return 1;
        }
        using var quiet = QuietLog.Start();
        LevelSaver? saver = null;
        try
        {
            // The seed fixes the generator's sequence, so random choices can be repeated from run
            // to run; it is 1 unless --seed is given.
            var field = new GameFieldInfo(new XorShiftRandom(seed));
            field.SetConfig(LevelCheckConfig.Editor());
            var run = new EditScript(field, output, levels, (record, id) =>
            {
                // The folder is missed when a save is reached, so a script that just checks or
                // prints runs without --out.
                if (outDir == null) return "no --out folder given";
                saver ??= new LevelSaver(outDir);
                if (!saver.Save(record, id, out string why)) return why;
                output.WriteLine("saved " + saver.GetPath(id));
                return null;
            });
            if (run.Run(lines, out string failure)) return 0;
            error.WriteLine(failure);
            return 1;
        }
        finally
        {
            saver?.Dispose();
        }
    }
}
