/*
 * Tests bundle downloading from the CSV table to files on disk, using a loopback HTTP server in
 * place of the real one. WithDownloads writes and loads a table with a built-in stage 0 and a
 * two-file stage 1. A test then sets the server address, calls GetAllFilesReadyInfo, queues a
 * stage with DownloadFiles and steps frames until the work ends. Other tests cover clearing old
 * folders, which server addresses are accepted, parsing of table entries, and the delayed recheck
 * of a finished file.
 */
using System.Text;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class DownloadTests
{
    /// <summary>
    /// The two payloads differ in length, 8 and 16 bytes, so stage 1 totals 24 and a mix-up of
    /// their sizes would show.
    /// </summary>
    private static readonly byte[] A = Encoding.UTF8.GetBytes("bundle a");
    private static readonly byte[] B = Encoding.UTF8.GetBytes("bundle b, longer");

    /// <summary>
    /// The checksum of loc2b is left to the caller, so a test can make that one file fail while
    /// loc2a stays valid.
    /// </summary>
    private static DataHarness WithDownloads(string md5B)
    {
        string md5A = FileUtility.GetMD5Checksum(A);
        // The table has to be written in the harness callback, before StartLoadCSVTables reads it.
        // Files, checksums and sizes are comma lists matched by position, and bundleVersion 3
        // becomes part of both the server path and the local folder.
        var h = new DataHarness(x => x.WriteContent("Tables/Main_Table.csv", DataHarness.Pack(
            ("Tables/Const", "id,amount\r\nbundleVersion,3"),
            ("Tables/Download", $"stage,files,md5,size\r\n0,\"base\",\"X\",\"1\"\r\n1,\"loc2a,loc2b\",\"{md5A},{md5B}\",\"{A.Length},{B.Length}\""))));
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        return h;
    }

    private static void RunDownloads(DataHarness h)
    {
        // An entity carrying both components is a download in progress. The condition below is
        // evaluated while frames are stepped, so it also checks that files are fetched one at a
        // time.
        var running = h.World.Filter<DownloadComponent, ProcessDownloadComponent>();
        h.FrameUntil(() =>
        {
            Assert.True(running.Count <= 1);
            return !h.Downloads.IsDownloadProcess();
        });
        // Repeated because the result of FrameUntil is not looked at: if it gives up while a
        // download is still running, the test must fail here.
        Assert.False(h.Downloads.IsDownloadProcess());
    }

    [Fact]
    public void VerifiedFilesAreStoredUnderTheBundleVersionAndMarkedReady()
    {
        using var server = new LoopbackServer();
        server.Add("/bundles/main/3/Android/loc2a.assetbundle", A);
        server.Add("/bundles/main/3/Android/loc2b.assetbundle", B);
        using var h = WithDownloads(FileUtility.GetMD5Checksum(B));
        Assert.True(DownloadContentHelper.SetServerBase(server.BaseAddress));
        h.Downloads.GetAllFilesReadyInfo();
        Assert.True(h.Downloads.IsLocFilesReadyExistsInfo(0));
        Assert.True(h.Downloads.IsBuildInFile("base"));
        Assert.False(h.Downloads.IsBuildInFile("loc2a"));
        Assert.False(h.Downloads.IsLocFilesReadyExistsInfo(1));

        Assert.Equal(A.Length + B.Length, h.Downloads.DownloadFiles(1, false));
        Assert.Equal(A.Length + B.Length, h.Downloads.GetTotalDownloadSize());
        // Asking again while the stage is queued returns the same 24 bytes. The request count of 2
        // further down shows that nothing was fetched twice.
        Assert.Equal(0, h.Downloads.DownloadFiles(1, false) - A.Length - B.Length);
        RunDownloads(h);

        Assert.True(h.Downloads.IsLocFilesReadyExistsInfo(1));
        Assert.Equal(A, File.ReadAllBytes(DownloadContentHelper.GetDownloadLocalPath(3, "loc2a")));
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(h.Persistent.Path + "/Bundles/3/loc2b.assetbundle", DownloadContentHelper.GetDownloadLocalPath(3, "loc2b"));
        Assert.True(DownloadContentHelper.IsOwnVersionFolder(h.Persistent.Path + "/Bundles", "3"), "the game marks the folder it made");

        // Asks for the ready state afresh after the downloads, and the stage must still count as
        // ready.
        h.Downloads.GetAllFilesReadyInfo();
        Assert.True(h.Downloads.IsLocFilesReadyExistsInfo(1));
    }

    [Fact]
    public void ChecksumMismatchWritesNothing()
    {
        using var server = new LoopbackServer();
        server.Add("/bundles/main/3/Android/loc2a.assetbundle", A);
        server.Add("/bundles/main/3/Android/loc2b.assetbundle", B);
        using var h = WithDownloads("00000000000000000000000000000000");
        DownloadContentHelper.SetServerBase(server.BaseAddress);
        h.Downloads.GetAllFilesReadyInfo();
        using var log = new LogCapture();
        h.Downloads.DownloadFiles(1, false);
        RunDownloads(h);
        // The failure is per file: loc2a is stored and ready, although loc2b in the same stage was
        // rejected.
        Assert.True(h.Downloads.IsFileReadyInfo(3, "loc2a"));
        Assert.False(h.Downloads.IsFileReadyInfo(3, "loc2b"));
        Assert.False(File.Exists(DownloadContentHelper.GetDownloadLocalPath(3, "loc2b")));
        Assert.Contains(log.Errors, e => e.StartsWith("download error: file [loc2b] md5: ["));
    }

    [Fact]
    public void OnlyTheGameSOwnOldVersionFoldersAreCleared()
    {
        using var h = WithDownloads("x");
        string bundles = h.Persistent.Path + "/Bundles";
        DownloadContentHelper.EnsureVersionFolder(bundles + "/2");
        // Gives the old folder some content, so clearing it has to remove a folder that is not
        // empty.
        Directory.CreateDirectory(bundles + "/2/x");
        DownloadContentHelper.EnsureVersionFolder(bundles + "/3");
        // folders the game did not make: a look-alike version number without the marker, and a user's folder
        Directory.CreateDirectory(bundles + "/1");
        Directory.CreateDirectory(bundles + "/myfolder");
        File.WriteAllText(bundles + "/myfolder/important.txt", "hi");
        // Holds the marker but has no version number as its name, while "1" is the reverse. Both
        // survive, so deletion needs the name and the marker together. Of the two folders the game
        // made, 3 stays because it is the current version, and only 2 goes.
        File.WriteAllText(bundles + "/myfolder/" + DownloadContentHelper.VersionFolderMarker, "");
        h.Downloads.ClearOldBundles();
        Assert.Equal(["1", "3", "myfolder"], FileUtility.GetDirectories(bundles).Order());
        Assert.Equal("hi", File.ReadAllText(bundles + "/myfolder/important.txt"));
    }

    /// <summary>
    /// Plain http passes only for the loopback host, https also for a remote one, and ftp is
    /// refused even on loopback.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("https://cdn.example.com", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    public void ServerAddressMustBeHttpsOrLoopback(string address, bool accepted)
    {
        Assert.Equal(accepted, DownloadContentHelper.SetServerBase(address));
    }

    [Fact]
    public void TableEntriesPairByPositionAndUnsafeNamesAreRefused()
    {
        using var log = new LogCapture();
        // The refused "../c" still uses up position 2 and its checksum M3. So d, at position 3,
        // finds no checksum and gets null instead of inheriting M3. Likewise b keeps its place
        // with size 0 when "x" cannot be parsed.
        var files = DownloadContentHelper.GetLocFilesInfo(new CSVDownloadData { files = "a,b,../c,d", md5 = "M1,M2,M3", size = "5,x" });
        Assert.Equal(["a", "b", "d"], files.Select(f => f.file_name));
        Assert.Equal((5, "M1"), (files[0].size, files[0].md5));
        Assert.Equal(0, files[1].size);
        Assert.Null(files[2].md5);
        Assert.True(log.HasError("can't parse size for file [b] from CSVDownloadData"));
        Assert.True(log.HasError("can't get md5 sum for file [d] from CSVDownloadData"));
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class DownloadRecheckTests
{
    /// <summary>
    /// Uses a hand-driven clock, so the waiting time passes by changing a variable. The recheck is
    /// dropped only when two things coincide: enough time has gone by, and one of the periodic
    /// examinations takes place.
    /// </summary>
    [Fact]
    public void ReadyFileLosesItsRecheckAtTheFirstExaminationAfterFiveMinutes()
    {
        double now = 1000;
        // The clock is static, so the previous one is kept and put back in the finally block;
        // otherwise later tests would run on this frozen time.
        var clock = DownloadProcessing.Now;
        DownloadProcessing.Now = () => now;
        try
        {
            using var server = new LoopbackServer();
            byte[] a = System.Text.Encoding.UTF8.GetBytes("a");
            server.Add("/bundles/main/0/Android/f.assetbundle", a);
            // This table sets no bundleVersion, so the version is 0, which is why the server path
            // above contains /0/.
            using var h = new DataHarness(x => x.WriteContent("Tables/Main_Table.csv", DataHarness.Pack(
                ("Tables/Download", $"stage,files,md5,size\r\n0,\"base\",\"X\",\"1\"\r\n1,\"f\",\"{FileUtility.GetMD5Checksum(a)}\",\"1\""))));
            h.Data.StartLoadCSVTables();
            Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
            DownloadContentHelper.SetServerBase(server.BaseAddress);
            h.Downloads.GetAllFilesReadyInfo();
            h.Downloads.DownloadFiles(1, with_check: true);
            var checks = h.World.Filter<CheckDownloadComponent>();
            Assert.True(h.FrameUntil(() => !h.Downloads.IsDownloadProcess()));
            Assert.True(h.Downloads.IsFileReadyInfo(0, "f"));
            // Frames alone must not end the recheck: the clock stands still here, so the component
            // stays.
            for (int i = 0; i < 40; i++) h.Frame();
            Assert.Equal(1, checks.Count);
            now += DownloadProcessing.RecheckSeconds;
            // Examinations happen only once in CheckEveryPasses passes, so this many frames are
            // needed to be sure of meeting one after the clock has moved.
            for (int i = 0; i < DownloadProcessing.CheckEveryPasses + 1; i++) h.Frame();
            Assert.Equal(0, checks.Count);
        }
        finally
        {
            DownloadProcessing.Now = clock;
        }
    }
}
