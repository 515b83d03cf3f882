/*
 * Checks that the packed tables and the download list agree with the sources and bundles they are
 * built from. Two tests run the content tools, one in check mode on the shipped files and one as a
 * full rebuild on a copy; another loads the tables through the game's data layer. The last two
 * read the CSV files directly, comparing bundle checksums and sizes and matching columns to row
 * fields. The tools report failure by exit code, with the reason on the error writer.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ContentTablesTests
{
    [Fact]
    public void The_packed_main_table_matches_its_sources()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Check mode compares the packed table with its sources; a non-zero code fails the test
        // with the tool's own error text.
        int code = PackTablesTool.RunCommand(["--check", "--tables", ShippedContent.Tables, "--bundles", ShippedContent.Bundles], output, error);
        Assert.True(code == 0, error.ToString());
    }

    [Fact]
    public void Levels_total_then_pack_tables_on_a_copy_of_the_content_give_the_shipped_files_byte_for_byte()
    {
        // The tools write their results in place, so they work on a copy and the shipped files
        // stay as they are.
        using var dir = new TempDir();
        string copy = dir.File("content"), data = dir.File("data");
        foreach (var file in Directory.GetFiles(ShippedContent.Root, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(ShippedContent.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var error = new StringWriter();
        string tables = Path.Combine(copy, "Tables");
        // LevelsTotal comes first because it writes into the tables folder that the packing step
        // then reads. Its reports go to a separate data folder, so they do not appear among the
        // copied files.
        Assert.True(LevelCheckTools.LevelsTotal(["--levels", Path.Combine(copy, "Levels"), "--tables", tables], TextWriter.Null, error, data) == 0, error.ToString());
        Assert.True(PackTablesTool.RunCommand(["--tables", tables, "--bundles", Path.Combine(copy, "StreamingAssets", "Bundles", MainTableCreatorHelper.PlatformFolder)],
            TextWriter.Null, error) == 0, error.ToString());

        // Paths are made relative and sorted by ordinal value, so two folders compare equal
        // whatever order the file system lists them in.
        static string[] Files(string root) => Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f)).Order(StringComparer.Ordinal).ToArray();
        // The names must agree first; only then does the loop over the copy cover every shipped
        // file.
        Assert.Equal(Files(ShippedContent.Root), Files(copy));
        foreach (var name in Files(copy))
            Assert.True(File.ReadAllBytes(Path.Combine(ShippedContent.Root, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(copy, name))), name + " differs from the shipped file");
        // Ordinal order puts the capital L before the underscore.
        Assert.Equal(["LevelsTotalReport.csv", "_LevelsType.csv"], Files(data));
    }

    [Fact]
    public void Every_table_loads_through_the_game_with_rows_and_no_error_line()
    {
        // The capture starts before the harness, so errors from loading are seen.
        using var log = new LogCapture();
        using var h = new DataHarness(ShippedContent.CopyInto);
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));

        Assert.Empty(log.Errors);
        var registered = h.Data.table_arr.Select(t => t.path).ToArray();
        foreach (var info in h.Data.table_arr)
            Assert.True(info.table.Length > 0, info.path + " has no rows");
        var stages = h.Data.GetCSVTable<CSVStageData>(DataMgr.StagesPath);
        Assert.True(stages.Length >= 5);
        // Each stage names a table of its own, which must have been registered along with the
        // fixed ones.
        foreach (var stage in stages) Assert.Contains(h.Data.GetStagePath(stage), registered);
        Assert.Contains("Tables/TLE1_Levels", registered);
        Assert.Contains("Tables/TLE1_Date", registered);
        Assert.Contains("Tables/TLE1_Talisman", registered);
        // The values are not looked at; each constant is read so that any error it logs shows in
        // the check that follows.
        foreach (var type in Enum.GetValues<ConstType>()) h.Data.GetConstVal(type);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_packed_download_row_zero_holds_every_built_in_bundle_with_its_checksum_and_size()
    {
        var main = MainTableUtillity.GetMainTable(Path.Combine(ShippedContent.Tables, "Main_Table.csv"));
        var rows = MainTableUtillity.GetDataFomCSVMain<CSVDownloadData>("Tables/Download", main);
        var stages = MainTableUtillity.GetDataFomCSVMain<CSVStageData>(DataMgr.StagesPath, main);
        var clients = MainTableUtillity.GetDataFomCSVMain<CSVSalonSeanceData>("Tables/SalonSeance", main).Select(r => r.persname!);
        // Three comma-separated lists run in parallel: entry i of each describes the same bundle.
        var files = rows[0].files!.Split(',');
        var md5 = rows[0].md5!.Split(',');
        var size = rows[0].size!.Split(',');
        Assert.Equal(stages.Length, rows.Length);
        // The first argument is the larger set: each stage bundle and each seance client must be
        // in the download list, which may hold more.
        Assert.Subset(files.ToHashSet(), stages.Select(s => s.bundle_name!).Concat(clients).ToHashSet());
        for (int i = 0; i < files.Length; i++)
        {
            // The list holds bare names, so the extension is added to reach the file.
            string bundle = Path.Combine(ShippedContent.Bundles, files[i] + ".assetbundle");
            Assert.Equal(FileUtility.GetMD5Checksum(bundle), md5[i]);
            // The size is compared as text, so it is formatted without culture-specific signs.
            Assert.Equal(new FileInfo(bundle).Length.ToString(System.Globalization.CultureInfo.InvariantCulture), size[i]);
        }
        // Row zero carries the built-in bundles; the rows after it must list no files.
        Assert.All(rows.Skip(1), r => Assert.True(string.IsNullOrEmpty(r.files)));
    }

    [Fact]
    public void Every_column_of_every_source_table_names_a_field_of_its_row()
    {
        // Keyed by file name without its extension; placement tables are not listed unless their
        // name needs it.
        var types = new Dictionary<string, Type>
        {
            ["Const"] = typeof(CSVConstData), ["DailyBonus"] = typeof(CSVDailyBonusData), ["Download"] = typeof(CSVDownloadData),
            ["EndPlacement"] = typeof(CSVPlacementData), ["LevelsTotal"] = typeof(CSVLevelsTotalData),
            ["SalonBlitz"] = typeof(CSVSalonBlitz), ["SalonLevel"] = typeof(CSVSalonLevelData), ["SalonSeance"] = typeof(CSVSalonSeanceData),
            ["TLE1_Date"] = typeof(CSVTLESchedule), ["TLE1_Levels"] = typeof(CSVTLELevelData), ["TLE1_Talisman"] = typeof(CSVTLETalismanData),
            ["TarotInfo"] = typeof(CSVTarotData), ["Slot_Reward"] = typeof(CSVSlotRewardOrder), ["Slot_Reward_Tutor"] = typeof(CSVSlotRewardOrder),
            ["Slot_Schedule"] = typeof(CSVSlotShedule), ["Slot_Store"] = typeof(CSVSlotData), ["Extra"] = typeof(CSVExtra),
            ["_Levels"] = typeof(CSVStageLevelData), ["_Stages"] = typeof(CSVStageData),
        };
        var helper = new MainTableCreatorHelper(ShippedContent.Tables, ShippedContent.Bundles);
        foreach (var file in Directory.GetFiles(helper.path_to_tables, "*.csv", SearchOption.AllDirectories))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // The packed table is the result of the others and has no single row type.
            if (name == MainTableCreatorHelper.MainTableName) continue;
            // The dictionary is asked first, so LevelsTotal gets its own type although it starts
            // with L; any other name with an L is taken as a placement table. A new table of
            // another name fails until its type is added.
            var type = types.GetValueOrDefault(name) ?? (name.StartsWith('L') ? typeof(CSVPlacementData) : null);
            Assert.True(type != null, "no row type known for " + file);
            var header = CSVUtillity.Parse(File.ReadAllText(file))[0];
            // The map has one entry per header column, null where no field has that name; without
            // this check a misspelled column would go unnoticed.
            var map = CSVUtillity.CollectFieldInfo(header, type);
            for (int i = 0; i < header.Count; i++) Assert.True(map[i] != null, $"{name}: column {header[i]} is no field of {type.Name}");
        }
    }
}
