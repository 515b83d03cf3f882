/// <summary>
/// The command line of a tool that reads one level: LEVEL (a file, a level number, an id in the levels folder or
/// reserve:0..4), "--levels DIR", "--help" and the tool's own options. A bad or missing argument prints the usage
/// and exits 2; a level that does not load says why and exits 1.
/// </summary>
public static class LevelToolArgs
{
    /// <summary>Reads the tool's own option at args[i], moving i past its value; false when it is not one the tool takes.</summary>
    public delegate bool Option(string[] args, ref int i);

    /// <summary>The level the arguments name, loaded, and its path; null with the exit code when the tool stops here.</summary>
    public static GameWrapData? Load(string[] args, TextWriter output, TextWriter error, string usage, string[] help, Option? option,
        out string path, out int exit)
    {
        path = "";
        exit = 2;
        string levels = LevelFileReader.DefaultLevelsFolder();
        string? level = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                output.WriteLine(usage);
                foreach (var line in help) output.WriteLine(line);
                exit = 0;
                return null;
            }
            bool ok = arg == "--levels" ? i + 1 < args.Length && (levels = args[++i]).Length > 0
                : arg.StartsWith("--", StringComparison.Ordinal) ? option != null && option(args, ref i)
                : level == null && (level = arg) != null;
            if (!ok)
            {
                error.WriteLine(usage);
                return null;
            }
        }
        if (level == null)
        {
            error.WriteLine(usage);
            return null;
        }
        var found = LevelFileReader.ResolvePath(level, levels, out string refused);
        var record = found == null ? null : LevelFileReader.Load(found, out refused);
        if (record == null)
        {
            error.WriteLine("level " + level + " does not load: " + refused);
            exit = 1;
            return null;
        }
        path = found!;
        exit = 0;
        return record;
    }
}
