/// <summary>"check": the design and spacing checks over level files; non-zero exit when a level has errors.</summary>
public static class CheckTool
{
    public const string Usage = "usage: crescent tool check [--levels DIR] [--events FILE] LEVEL...   (LEVEL: a file, a level number, an id in DIR, reserve:0..4, or --all for every .json in DIR)";

    /// <summary>
    /// Returns 0 when every level passes or help is asked for, 1 when at least one level has
    /// messages, and 2 when the arguments can't be used, in which case no level is checked.
    /// </summary>
    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string levels = LevelFileReader.DefaultLevelsFolder();
        string? events = null;
        bool all = false;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    output.WriteLine("prints each level's messages; DIR defaults to the content levels; FILE is the event level table (TLE1_Levels.csv)");
                    return 0;
                // With no value after it, the option fails this guard and drops to the default
                // case, which answers with the usage text and 2.
                case "--levels" when i + 1 < args.Length:
                    levels = args[++i];
                    break;
                case "--events" when i + 1 < args.Length:
                    events = args[++i];
                    break;
                case "--all":
                    all = true;
                    break;
                default:
                    // Only a double dash marks an unknown option; something like "-x" is kept as a
                    // level name.
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        error.WriteLine(Usage);
                        return 2;
                    }
                    names.Add(args[i]);
                    break;
            }
        }
        if ((ToolPaths.MissingFolder("--levels", levels) ?? ToolPaths.MissingFile("--events", events)) is { } missing)
        {
            error.WriteLine("crescent: check: " + missing);
            return 2;
        }
        // Expanded after the loop, so "--all" may come before "--levels" and still list the right
        // folder. Named levels stay in front, and one that is also in the folder is checked twice.
        if (all) names.AddRange(ListLevels(levels, output));
        // Also reached when "--all" finds no .json file.
        if (names.Count == 0)
        {
            error.WriteLine(Usage);
            return 2;
        }
        // Without "--events" the table has no rows, so the set of event level names is empty.
        var checker = new LevelChecker(LevelCheckBits.GetEventLevelNames(LevelCheckBits.ReadEventTable(events)));
        output.WriteLine("check started!");
        int faulty = 0;
        for (int n = 0; n < names.Count; n++)
        {
            var path = LevelFileReader.ResolvePath(names[n], levels, out string refused);
            // A name that can't be resolved gets the refusal as its only message: it counts as a
            // faulty level and the remaining names are still checked.
            var messages = path == null ? [refused] : checker.Check(path, out _);
            string name = path == null ? names[n] : LevelFileReader.LevelName(path);
            if (messages.Count == 0)
            {
                output.WriteLine(name + ": no errors");
                continue;
            }
            faulty++;
            // The number is the level's place in the list, counted from 1, not its level number:
            // each message of the third name says "number:3".
            foreach (var m in messages) output.WriteLine(string.Format("{0}: number:{1} {2}", name, n + 1, m));
        }
        output.WriteLine("check complete count: " + names.Count);
        output.WriteLine(faulty == 0 ? "all levels pass" : faulty + " of " + names.Count + " levels have errors");
        return faulty == 0 ? 0 : 1;
    }

    /// <summary>Level files directly in the folder, by name.</summary>
    public static List<string> ListLevels(string folder, TextWriter output)
    {
        var found = new List<string>();
        if (!Directory.Exists(folder))
        {
            output.WriteLine(string.Format("LevelCheckHelper: directory [{0}] not exists", folder));
            return found;
        }
        var files = Directory.GetFiles(folder);
        // GetFiles promises no order, and the printed numbers depend on it. Ordinal order compares
        // characters, so "10.json" comes before "9.json".
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files)
        {
            string ext = Path.GetExtension(f);
            // The match is case-sensitive: "a.JSON" is not listed but reported below.
            if (ext == ".json") found.Add(f);
            // the editor's backup of a level it saved over ("gl_0012.bak") is skipped like a ".meta" file
            else if (ext != ".meta" && ext != Kit.Utilites.FileUtility.GetBackupFileExt()) output.WriteLine(string.Format("file not json path={0}, file={1}, ext={2}", folder, f, ext));
        }
        return found;
    }
}
