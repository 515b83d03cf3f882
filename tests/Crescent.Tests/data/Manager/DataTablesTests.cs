/*
 * Exercises the data manager's table store: player tables, CSV tables looked up by row type or by
 * path, stage lookups, merging a synced main table, and JSON resources. Each test owns a fresh
 * DataHarness and disposes it at the end of its scope. Tests that need CSV data start from
 * WithTables, which returns only after TableCSVReady, so lookups never race the parse jobs.
 * LogCapture sees just what is logged while it is open, so it has to be created before the step
 * whose error is expected.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), DataMgr's file cipher
public class DataTablesTests
{
    /// <summary>
    /// The caller takes ownership of the running harness and must dispose it.
    /// </summary>
    private static DataHarness WithTables()
    {
        var h = new DataHarness(StartupTests.MinimalContent);
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        return h;
    }

    [Fact]
    public void InitTablesCreatesEveryPlayerTableEmpty()
    {
        using var h = new DataHarness();
        Assert.Equal(22, h.Data.datadic.Count);
        // The tables exist before any row does, so the single row found below was made by the
        // first GetPlayerGeneralInfo call, and the second call returned it again.
        Assert.All(h.Data.datadic.Values, t => Assert.Empty(t));
        var g = h.Data.GetPlayerGeneralInfo();
        Assert.Same(g, h.Data.GetPlayerGeneralInfo());
        Assert.Single(h.Data.GetDataTable<PlayerGeneralInfo>());
    }

    [Fact]
    public void PlayerTableOperationsRunTheHooksAndCopyRows()
    {
        using var h = new DataHarness();
        var item = h.Data.CreateDataTableItem<PlayerItemInfo>();
        item.count = 4;
        var copy = h.Data.CreateCopyTable(h.Data.GetDataTable<PlayerItemInfo>());
        // Changing the source after the copy shows that rows are cloned: a copy that shared them
        // would read 9 instead of 4.
        item.count = 9;
        Assert.Equal(4, copy[0].count);
        h.Data.RemoveDataTableItem(item);
        Assert.Empty(h.Data.GetDataTable<PlayerItemInfo>());
    }

    [Fact]
    public void LookupsByTypeAndByPath()
    {
        using var h = WithTables();
        using var log = new LogCapture();
        // The path exists but holds another row type, which gives an empty result and a log line,
        // not an exception.
        Assert.Empty(h.Data.GetCSVTable<CSVExtra>("Tables/Const"));
        Assert.True(log.HasError("wrong table type for name=Tables/Const, type=CSVExtra"));
        Assert.Equal(9, h.Data.GetCSVTable<CSVPlacementData>()[0].id);
        // A constant absent from the table reads as 0; the 2 in the message is the number of rows
        // in Tables/Const.
        Assert.Equal(0, h.Data.GetConstVal(ConstType.costTeamCreate));
        Assert.True(log.HasError("can't find csv const value=costTeamCreate, table=2"));
    }

    /// <summary>
    /// The content has two stages. Location 1 has the two L001 rows before it. Location 7 lies past
    /// the end, so the last bundle is used and the count covers both stages: 2 for L001 plus 1 for
    /// L404, which falls back to the single end placement row, making 3.
    /// </summary>
    [Theory]
    [InlineData(0, "Loc01", 0)]
    [InlineData(1, "Loc02", 2)]
    [InlineData(7, "Loc02", 3)]
    public void StageLookupsClampToTheLastRow(int location, string bundle, int previousCount)
    {
        using var h = WithTables();
        h.Data.GetPlayerGeneralInfo().play_location = location;
        Assert.Equal(bundle, h.Data.GetPlayerStageData().bundle_name);
        Assert.Equal(previousCount, h.Data.GetPrewLocationStageCount());
    }

    [Fact]
    public void MissingStagePlacementIsLoggedAndFallsBackToTheEndPlacement()
    {
        // Opened ahead of WithTables because the missing L404 table is reported during the load
        // itself.
        using var log = new LogCapture();
        using var h = WithTables();
        Assert.True(log.HasError("external main table path is empty path:[Tables/Stage/L404]"));
        Assert.Equal(9, h.Data.GetLevelData("Tables/Stage/L404")[0].id);
    }

    [Fact]
    public void SyncKeepsCountCheckedTablesAndStorePrices()
    {
        using var h = WithTables();
        h.Data.AddCSVTable("Tables/SlotMachine/Slot_Store", new[] { new CSVSlotData { androidstorid = "p1", label = "old", realcount = 1.5 } });
        // Const is taken over, so bundleVersion goes from 3 to 4. The stage list has three rows
        // against the two loaded and is refused as a whole. The store row has the same id p1, yet
        // its loaded label and realcount stay.
        var sync = CSVUtillity.GetCSVArray<CSVMain>(DataHarness.Pack(
            ("Tables/Const", "id,amount\r\nbundleVersion,4"),
            ("Tables/Stage/_Stages", "bundle_name,level_table\r\nA,L001\r\nB,L001\r\nC,L001"),
            ("Tables/SlotMachine/Slot_Store", "label,realcount,androidstorid\r\nnew,9,p1")));
        using var log = new LogCapture();
        h.Data.SyncMainTableData(sync);
        Assert.Equal(4, h.Data.GetConstVal(ConstType.bundleVersion));
        Assert.Equal("Loc01", h.Data.GetCSVTable<CSVStageData>("Tables/Stage/_Stages")[0].bundle_name);
        Assert.True(log.HasError("external main table data count not match path:[Tables/Stage/_Stages]"));
        var store = h.Data.GetCSVTable<CSVSlotData>()[0];
        Assert.Equal(("old", 1.5), (store.label, store.realcount));
    }

    private sealed class Dialog : BaseData
    {
        public string n = "";
    }

    [Fact]
    public void JsonResourcesLoadAndTheParseQueueStopsAfterThreeIdleRuns()
    {
        using var h = new DataHarness(x =>
        {
            x.WriteContent("Dialog/Main.json", SaveEnvelope.Pack(new Dialog { n = "hi" }, true, false, 0, null));
            x.WriteContent("Dialog/Empty.json", "");
        });
        using var log = new LogCapture();
        Dialog? got = null;
        bool emptyDone = false;
        // Starts non-null so that the null asserted later must have come from the callback;
        // emptyDone is needed because a null result cannot signal completion.
        Dialog? empty = new();
        h.Data.StartLoadJsonTable<Dialog>("Dialog/Main", d => got = d);
        h.Data.StartLoadJsonTable<Dialog>("Dialog/Empty", d => { empty = d; emptyDone = true; });
        Assert.True(h.FrameUntil(() => got != null && emptyDone));
        Assert.Equal("hi", got!.n);
        Assert.Null(empty);
        Assert.True(log.HasError("ParseJsonDataJobItem type=Dialog cant parse msg=[text is empty]"));
        var holders = h.World.Filter<JobCSVParseComponent>();
        // Allows at most four frames for the entity that carries the parse queue to disappear once
        // no work is left.
        for (int i = 0; i < 4 && holders.Count > 0; i++) h.Frame();
        Assert.Equal(0, holders.Count);
    }
}
