/// <summary>The command form of the packer: packs the content tables, or checks that the packed file is current.</summary>
public static class PackTablesTool
{
    public const string Usage = "usage: crescent tool pack-tables [--tables DIR] [--bundles DIR] [--check]";

    /// <summary>
    /// Exit code 0 covers help, a finished pack and a current check; 1 means a source could not be
    /// read, the write failed or the check found a difference; 2 means bad arguments or a missing
    /// tables folder. The rows are all built in memory before anything is written, so a source that
    /// cannot be read leaves the packed file as it was.
    /// </summary>
    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string? tables = null, bundles = null;
        bool check = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    output.WriteLine("packs every *.csv under the tables folder (default content/Tables) into Main_Table.csv there,");
                    output.WriteLine("filling the download table from the bundles (default content/StreamingAssets/Bundles/Android);");
                    output.WriteLine("--check writes nothing and fails when the packed file differs from its sources");
                    return 0;
                case "--check":
                    check = true;
                    break;
                // The guard needs a value after the option. As the last argument, "--tables" falls
                // through to the default case and ends with the usage text and code 2.
                case "--tables" when i + 1 < args.Length:
                    tables = args[++i];
                    break;
                case "--bundles" when i + 1 < args.Length:
                    bundles = args[++i];
                    break;
                default:
                    error.WriteLine(Usage);
                    return 2;
            }
        }
        // GetAllCSVInfo returns no rows for a folder that does not exist, so without this stop a
        // mistyped folder would be created and given a table holding just the header.
        if (ToolPaths.MissingFolder("--tables", tables) is { } missing)
        {
            error.WriteLine("crescent: pack-tables: " + missing);
            return 2;
        }
        // When just one folder is given, the other keeps its default.
        var helper = tables == null && bundles == null
            ? new MainTableCreatorHelper()
            : new MainTableCreatorHelper(tables ?? MainTableCreatorHelper.GetRootDir(), bundles ?? MainTableCreatorHelper.GetBundlesPath());
        CSVMain[] rows;
        try
        {
            rows = helper.GetAllCSVInfo();
        }
        catch (BundleMissingException e)
        {
            // BundleMissingException is an IOException, so its catch has to stand before the
            // general one to keep its own message.
            error.WriteLine($"pack-tables: bundle missing, main table not written: {e.Path}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"pack-tables: a table cannot be read, main table not written: {e.Message}");
            return 1;
        }
        if (check) return Check(helper, rows, output, error);
        string failure = helper.CreateCSVMainTable(rows);
        if (failure.Length > 0)
        {
            error.WriteLine("pack-tables: " + failure);
            return 1;
        }
        output.WriteLine($"packed {rows.Length} tables into {helper.GetMainTablePath()}");
        return 0;
    }

    private static int Check(MainTableCreatorHelper helper, CSVMain[] rows, TextWriter output, TextWriter error)
    {
        string path = helper.GetMainTablePath();
        string expected = MainTableCreatorHelper.BuildMainTableText(rows);
        // A missing packed file reads as empty text, which cannot equal the expected text because
        // that starts with the "path,data" header even for zero rows.
        string actual = File.Exists(path) ? Crescent.Engine.Platform.FileSystem.ReadTextCapped(path) : "";
        if (actual == expected)
        {
            output.WriteLine($"{path} is current ({rows.Length} tables)");
            return 0;
        }
        error.WriteLine($"pack-tables: {path} differs from its sources; run crescent tool pack-tables");
        return 1;
    }
}
