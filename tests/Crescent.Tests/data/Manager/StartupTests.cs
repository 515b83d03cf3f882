/*
 * Runs the start sequence from settings through localization to the CSV tables, once with good
 * content and once with a broken main table. Control moves by messages: each stage is awaited with
 * RunUntil, and a GameCenterConnected message is sent before the tables are awaited.
 * MinimalContent is also the base data of other test classes, whose expected numbers depend on its
 * rows.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites, LocalizationUtility, CDebug's log level, DataMgr's file cipher
public class StartupTests
{
    internal const string Localization = "KEY,EN,RU\r\nLanguageName,English,Русский\r\nhello,Hello,Привет\r\n";

    /// <summary>
    /// Changing a row here breaks assertions elsewhere: the two constants, the two L001 rows, the
    /// single end placement with id 9 and the absence of an L404 table are all counted on. The
    /// quoted combo cell keeps its comma inside one CSV field.
    /// </summary>
    internal static void MinimalContent(DataHarness h)
    {
        h.WriteContent("Localization/Localization.csv", Localization);
        h.WriteContent("Tables/Main_Table.csv", DataHarness.Pack(
            ("Tables/Const", "id,amount\r\nbundleVersion,3\r\nfreeCoinsButtonSeconds,600"),
            ("Tables/Stage/_Stages", "bundle_name,level_table,ambience,reward\r\nLoc01,L001,amb,10\r\nLoc02,L404,amb,20"),
            ("Tables/Stage/L001", "id,level_name,combo_len\r\n1,0,\"3, 6\"\r\n2,5,"),
            ("Tables/EndPlacement", "id,level_name\r\n9,0"),
            ("Tables/TLE1_Levels", "id,level_name\r\n1,7"),
            ("Tables/Download", "stage,files,md5,size\r\n0,\"base\",\"X\",\"1\"\r\n1,\"loc2a,loc2b\",\"A,B\",\"10,20\"")));
    }

    [Fact]
    public void FirstStartRunsFromSettingsToTheTables()
    {
        using var h = new DataHarness(MinimalContent);
        h.Data.StartLoadSettings();
        Assert.True(h.RunUntil(EventMsgType.LoadingSettingsComplete));
        Assert.True(h.Data.IsSoundEnable() && h.Data.IsMusicEnable() && h.Data.IsVibrationEnable());
        Assert.True(h.Data.IsLocalNotificationEnable() && h.Data.IsCanGameCenterConnect() && h.Data.IsGdprConfirm());
        Assert.Equal("", h.Data.GetSelectedLang());
        Assert.Equal(OrientationType.horizontal, GlobalUtilites.AppliedOrientation);
        Assert.True(h.Data.IsLoadSettingsComplete());

        Assert.True(h.RunUntil(EventMsgType.NewLocalizationReady));
        Assert.Equal("Hello", LocalizationUtility.Get("hello"));

        // The message carries false and the tables still become ready, so the start does not
        // depend on a positive connection result.
        h.Events.AddSender(null, EventMsgType.GameCenterConnected, false);
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        Assert.Equal(3, h.Data.GetConstVal(ConstType.bundleVersion));
        // Having the CSV tables is not enough for the data to count as ready.
        Assert.True(h.Data.IsDataReady() == false);
        Assert.Equal([3, 6], h.Data.GetLevelData("Tables/Stage/L001")[0].GetComboLengths());
        // L404 has no table of its own, so its stage gets the end placement row.
        Assert.Equal(9, h.Data.GetLevelData("Tables/Stage/L404")[0].id);
        Assert.Single(h.Data.GetCSVTable<CSVTLELevelData>("Tables/TLE1_Levels"));
        Assert.Empty(h.Data.GetCSVTable<CSVTLESchedule>("Tables/TLE1_Date"));

        // A repeated message must not load the tables again, so the ready count stays at 1 after
        // further frames.
        h.Events.AddSender(null, EventMsgType.GameCenterConnected, false);
        for (int i = 0; i < 5; i++) h.Frame();
        Assert.Equal(1, h.Count(EventMsgType.TableCSVReady));
    }

    [Fact]
    public void BrokenOrMissingMainTableStillReachesTableReady()
    {
        // The path cell is valid but its data is not Base64, so no constants can be read from it.
        using var h = new DataHarness(x => x.WriteContent("Tables/Main_Table.csv", "path,data\r\nTables/Const,@@notbase64@@\r\n"));
        using var log = new LogCapture();
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        Assert.Equal(0, h.Data.GetConstVal(ConstType.bundleVersion));
        // The content holds no stage list at all, so this name comes from a fallback that keeps
        // the stage lookup usable.
        Assert.Equal("Loc01", h.Data.GetPlayerStageData().bundle_name);
    }
}
