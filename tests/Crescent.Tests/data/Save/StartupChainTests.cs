/*
 * Checks the start-up loads: the CSV tables first, then the player data, the dialogs and the table
 * sync file, which StartLoads begins when TableCSVReady arrives. Tests write content or sync
 * files, start a load and run frames until its message is posted. The dialog and sync files are
 * LocalSaveData envelopes with their payload as text in dt. A missing or broken file must be
 * logged and must still post its message, because start-up waits for it.
 */
using System.Text;
using Kit.Utilites;

/// <summary>The loads the loading window starts on TableCSVReady, made here by a stand-in.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class StartupChainTests
{
    private const string Dialogs = """{"mdarr":[{"dst":0,"loc":0,"darr":[{"lk":"hi","pl":"ann","pr":"","fpl":1}]}]}""";

    /// <summary>
    /// The other fields keep their defaults, so the payload goes in without compression or
    /// encryption.
    /// </summary>
    private static string Envelope(string payload) =>
        new LocalSaveData { dt = payload }.ToJson();

    private static void StartLoads(DataHarness h)
    {
        // The receiver is added before the tables start loading, so TableCSVReady cannot be posted
        // while nobody listens.
        h.Events.AddReceiver(h, EventMsgType.TableCSVReady, (_, _) =>
        {
            h.Data.StartLoadLocalData();
            h.Data.StartLoadDialogData();
            h.Data.StartLoadMainTableSyncData();
        });
        h.Data.StartLoadCSVTables();
    }

    [Fact]
    public void TablesReadyStartsPlayerDialogAndSyncLoadsAndTheServerCopyIsRefused()
    {
        using var h = new DataHarness(x =>
        {
            StartupTests.MinimalContent(x);
            x.WriteContent("Dialog/Main_Dialog.json", Envelope(Dialogs));
        });
        var frames = new Dictionary<EventMsgType, int>();
        int frame = 0;
        // Notes the frame in which each of the two messages arrives, so that their distance can be
        // checked below.
        foreach (var t in new[] { EventMsgType.LoadLocalData, EventMsgType.LoadServerData })
            h.Events.AddReceiver(frames, t, (_, _) => frames[t] = frame);
        using var log = new LogCapture();
        StartLoads(h);

        Assert.True(h.FrameUntil(() =>
        {
            if (frames.Count == 2 && h.Count(EventMsgType.DialogDataReady) > 0 && h.Count(EventMsgType.LoadMainTableSyncData) > 0) return true;
            // The counter moves on once for each check that is not yet satisfied, in step with the
            // frames that FrameUntil runs.
            frame++;
            return false;
        }));

        // The server step follows the local load by exactly one frame, so receivers of
        // LoadLocalData have run before it.
        Assert.Equal(frames[EventMsgType.LoadLocalData] + 1, frames[EventMsgType.LoadServerData]);
        // The message carries false: no server data was loaded, but the chain is not left waiting.
        Assert.Equal(false, h.Messages.Single(m => m.type == EventMsgType.LoadServerData).data);
        Assert.Equal(1, h.Count(EventMsgType.DialogDataReady));
        Assert.Equal(1, h.Count(EventMsgType.LoadMainTableSyncData));
        Assert.Contains(log.All, l => l.Contains("DON'T LOAD FROM SERVER"));
        Assert.True(h.Data.GetDialogOnLocationStart(0, out var d));
        Assert.Equal("hi", d!.darr[0].lk);
        // Without a server answer, saves to the server stay blocked and there is nothing to
        // compare, yet the data counts as ready and the game can start.
        Assert.False(h.Data.IsCanSaveServerData());
        Assert.False(h.Data.IsNeedCopareData());
        Assert.True(h.Data.IsDataReady());
    }

    /// <summary>
    /// The cases fail at different depths: no file, text that is not JSON, and a readable envelope
    /// marked as compressed whose dt is not valid Base64. The result must be the same empty table.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not an envelope")]
    [InlineData("{\"v\":0,\"si\":0,\"cmp\":1,\"en\":0,\"dt\":\"@@\"}")]
    public void MissingOrBrokenDialogTableBecomesEmptyAndStartUpGoesOn(string? content)
    {
        using var h = new DataHarness(x =>
        {
            StartupTests.MinimalContent(x);
            if (content != null) x.WriteContent("Dialog/Main_Dialog.json", content);
        });
        using var log = new LogCapture();
        h.Data.StartLoadDialogData();
        Assert.True(h.RunUntil(EventMsgType.DialogDataReady));
        Assert.True(log.HasError("dialog main data is null"));
        Assert.False(h.Data.GetDialogOnLocationStart(0, out var d));
        Assert.Null(d);
    }

    /// <summary>
    /// Two layers of JSON: the sync record with its version and value is serialized first and then
    /// stored as a string in the envelope's dt.
    /// </summary>
    private static string Sync(string version, string mval) =>
        new LocalSaveData { dt = new SyncData { v = version, mval = mval }.ToJson() }.ToJson();

    /// <summary>
    /// Builds a packed table set with one constant, encoded as UTF-8 and then Base64, the form
    /// expected in mval.
    /// </summary>
    private static string ConstTable(int bundle) => Convert.ToBase64String(Encoding.UTF8.GetBytes(
        DataHarness.Pack(("Tables/Const", "id,amount\r\nbundleVersion," + bundle))));

    [Fact]
    public void SyncFileOfThisVersionReplacesTablesAndOthersChangeNothing()
    {
        using var h = new DataHarness(StartupTests.MinimalContent);
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        string version = DataMgr.ApplicationVersionText;
        string path = h.Data.GetMainTableSyncDataPath();

        // The added x makes the version differ from the application's, so the table with 8 is
        // ignored and the constant keeps the 3 it got from the CSV load.
        File.WriteAllText(path, Sync(version.ToUpperInvariant() + "x", ConstTable(8)));
        h.Data.StartLoadMainTableSyncData();
        Assert.True(h.RunUntil(EventMsgType.LoadMainTableSyncData));
        Assert.Equal(3, h.Data.GetConstVal(ConstType.bundleVersion));

        File.WriteAllText(path, Sync(version, ConstTable(8)));
        h.Data.StartLoadMainTableSyncData();
        // The first sync load already posted this message. Starting from the current message count
        // skips that one; otherwise the wait would end before the second load is done.
        Assert.True(h.RunUntil(EventMsgType.LoadMainTableSyncData, after: h.Messages.Count));
        Assert.Equal(8, h.Data.GetConstVal(ConstType.bundleVersion));
    }

    [Fact]
    public void BrokenSyncFileIsLoggedAndTheMessageStillPosted()
    {
        using var h = new DataHarness(StartupTests.MinimalContent);
        using var log = new LogCapture();
        // The version matches on purpose. With another version the file would be passed over
        // before its broken Base64 was reached.
        File.WriteAllText(h.Data.GetMainTableSyncDataPath(), Sync(DataMgr.ApplicationVersionText, "@@not-base64@@"));
        h.Data.StartLoadMainTableSyncData();
        Assert.True(h.RunUntil(EventMsgType.LoadMainTableSyncData));
        Assert.True(log.HasError("main table sync data is broken"));
    }
}
