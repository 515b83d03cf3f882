/*
 * Feeds broken files, keys, tables and configurations to the readers and checks the fallback each
 * one gives. Damaged generates the broken bytes for the save envelope and CSV tests; the other
 * tests list their bad inputs as theory rows. The file tests work in a TempDir of their own, but
 * LocalFileStore's refusals and the download server base are shared static state, so one is keyed
 * by path and the other is restored afterwards.
 */
using System.Text;
using System.Text.RegularExpressions;
using Kit.Utilites;

/// <summary>Damaged inputs never throw out of the readers; each gives its defined fallback.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ReaderFuzzTests
{
    private static readonly FileCipher Cipher = new("TestPhrase-14c", "TestSalt10");

    /// <summary>
    /// Yields prefixes of the input, then 60 copies with one flipped bit, then zeros of the same
    /// length. The fixed seed makes a failure repeatable. The input must not be empty, since the
    /// flips index into it.
    /// </summary>
    private static IEnumerable<byte[]> Damaged(byte[] good, int seed)
    {
        var rnd = new Random(seed);
        // About 40 evenly spaced cuts, starting with the empty file: 400 bytes are cut at 0, 10,
        // 20 up to 390. Max keeps the step at 1 for inputs under 40 bytes, where it would
        // otherwise be 0 and loop forever.
        for (int cut = 0; cut < good.Length; cut += Math.Max(1, good.Length / 40)) yield return good[..cut];
        for (int i = 0; i < 60; i++)
        {
            // Cloned each time so that flips do not pile up and the source array stays intact.
            var flipped = (byte[])good.Clone();
            int at = rnd.Next(flipped.Length);
            flipped[at] ^= (byte)(1 << rnd.Next(8));
            yield return flipped;
        }
        yield return new byte[good.Length];
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void DamagedEnvelopesFallBackToTheBackupOrFail(bool compress, bool encrypt)
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        var good = new PlayerGeneralInfo { cl = 7, pn = "fuzz" };
        LocalFileStore.Save(path, good, compress, encrypt, 1, false, Cipher, out _);
        byte[] bytes = File.ReadAllBytes(path);
        int n = 0;
        foreach (var damaged in Damaged(bytes, 17))
        {
            // Written anew each round, because a failed load may have moved the previous file
            // aside.
            File.WriteAllBytes(path, damaged);
            var outcome = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);
            // Some flips leave a readable file, so success only has to deliver data; a failure
            // must be reported as corrupt and not as an exception.
            if (outcome.success) Assert.NotNull(outcome.data);
            else Assert.Equal(FileReadResult.corrupt, outcome.fileresult);
            n++;
        }
        // Guards against a loop that tested next to nothing; the 60 flips alone satisfy it.
        Assert.True(n > 50);
    }

    /// <summary>
    /// Shares the pass phrase with Cipher and differs in the salt alone, which is enough to make
    /// its files unreadable to the other.
    /// </summary>
    private static readonly FileCipher OtherKey = new("TestPhrase-14c", "Sal4Salt10");

    // copies written under this key ("key"), under another ("other"), damaged ("junk") or missing ("none"): the
    // files the other key cannot open are kept, and saves wait, only when no copy opens at all
    [Theory]
    [InlineData("key", "key", true, false, "player.bak player.data")]
    [InlineData("other", "key", true, false, "player.bak player.data.corrupt")]
    [InlineData("key", "other", true, false, "player.bak player.data")]
    [InlineData("other", "other", false, true, "player.bak player.data")]
    [InlineData("other", "none", false, true, "player.data")]
    [InlineData("none", "other", false, true, "player.bak")]
    [InlineData("other", "junk", false, false, "player.bak.corrupt player.data.corrupt")]
    [InlineData("junk", "none", false, false, "player.data.corrupt")]
    public void CopiesNoneOfWhichTheKeyOpensAreKeptAndSavesWaitForTheRightKey(string main, string backup, bool loads, bool refused, string files)
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        // Places one copy of the wanted kind. The number cl goes into the data and the save index,
        // which keeps main (2) and backup (1) apart.
        void Put(string target, string kind, int cl)
        {
            if (kind == "none") return;
            // Made under a different name and then moved, so LocalFileStore has not handled the
            // tested path before Load does.
            string temp = dir.File("made.data");
            LocalFileStore.Save(temp, new PlayerGeneralInfo { cl = cl }, false, true, (uint)cl, false, kind == "other" ? OtherKey : Cipher, out _);
            // Puts characters outside the Base64 alphabet at the front of the payload: the
            // envelope is still valid JSON, but its content cannot be decoded.
            if (kind == "junk") File.WriteAllText(temp, File.ReadAllText(temp).Replace("\"dt\":\"", "\"dt\":\"@@"));
            File.Move(temp, target);
        }
        Put(path, main, 2);
        Put(FileUtility.GetBackupPath(path), backup, 1);
        // Names and bytes before the load, compared later to prove that a refused save altered
        // nothing.
        var kept = Directory.GetFiles(dir.Path).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

        var outcome = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);

        // A foreign copy beside a junk one is the borderline row: nothing loads, yet the key is
        // not refused, both files are set aside and the save below succeeds.
        Assert.Equal((loads, refused), (outcome.success, outcome.keyRefused));
        // Strips the dash and digits that end the name of a file set aside, then sorts, so that
        // the names compare as one fixed string.
        Assert.Equal(files, string.Join(" ", Directory.GetFiles(dir.Path).Select(f => Regex.Replace(Path.GetFileName(f), "-[0-9]+$", "")).Order()));
        Assert.Equal(refused, LocalFileStore.IsRefused(path));
        string saved = LocalFileStore.Save(path, new PlayerGeneralInfo { cl = 9 }, false, true, 9, true, Cipher, out _);
        if (!refused)
        {
            Assert.Equal("", saved);
            return;
        }
        // nothing is written over the copies; the right key reads them and saves go on
        Assert.Equal(LocalFileStore.KeyRefusedError, saved);
        // A wipe goes through the job rather than Save, so it needs its own check that it honours
        // the refusal.
        var wipe = new LocalSaveFileJobItem(path, false, true, 10, new PlayerGeneralInfo(), true, null) { wipe = true };
        wipe.Execute();
        Assert.Equal(LocalFileStore.KeyRefusedError, wipe.error);
        Assert.Equal(kept, Directory.GetFiles(dir.Path).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));
        // A successful load with the right key is what lifts the refusal for this path; the save
        // after it depends on that order.
        Assert.True(LocalFileStore.Load<PlayerGeneralInfo>(path, OtherKey).success);
        Assert.False(LocalFileStore.IsRefused(path));
        Assert.Equal("", LocalFileStore.Save(path, new PlayerGeneralInfo { cl = 9 }, false, true, 9, true, OtherKey, out _));
    }

    // a download table whose rows repeat files: the installed files stay ready, only real downloads are queued,
    // and the repeat is reported once however often the ready map is rebuilt
    [Theory]
    [InlineData("0,\"base,art\",\"X,Y\",\"1,2\"\r\n0,\"base,art\",\"X,Y\",\"1,2\"", 0, true)]
    [InlineData("0,\"base,art\",\"X,Y\",\"1,2\"\r\n1,\"art,loc2\",\"Y,Z\",\"2,40\"", 40, true)]
    [InlineData("0,\"base,art\",\"X,Y\",\"1,2\"\r\n1,\"loc2\",\"Z\",\"40\"", 40, false)]
    public void DownloadTablesRepeatingFilesKeepTheBuiltInOnesReady(string rows, int queued, bool reported)
    {
        using var h = new DataHarness(x => x.WriteContent("Tables/Main_Table.csv", DataHarness.Pack(
            ("Tables/Const", "id,amount\r\nbundleVersion,3"), ("Tables/Download", "stage,files,md5,size\r\n" + rows))));
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        // Opened after the tables have loaded, so only errors from building the ready map are
        // counted.
        using var log = new LogCapture();
        h.Downloads.GetAllFilesReadyInfo();
        // The second rebuild is deliberate: it would raise the error count to 2 if the repeat were
        // reported per build.
        h.Downloads.GetAllFilesReadyInfo();

        Assert.True(h.Downloads.IsLocFilesReadyExistsInfo(0));
        Assert.Equal(queued == 0, h.Downloads.IsLocFilesReadyExistsInfo(1));
        // The amount is the size of the files still to fetch. In the row listing art and loc2 only
        // loc2 counts, giving 40 and not 42, as art is already installed.
        Assert.Equal(queued, h.Downloads.DownloadFiles(1, false));
        Assert.Equal(reported ? 1 : 0, log.Errors.Count(e => e.StartsWith("download table lists files in more than one row", StringComparison.Ordinal)));
    }

    // each bad field gives one message naming the file and the field, never a value of the key
    [Theory]
    [InlineData("""{"pass":"TestPhrase-14c","salt":"TestSalt10"}""", null)]
    [InlineData("""{"pass":"TestPhrase-14c","salt":null}""", "\"salt\" is missing")]
    [InlineData("""{"pass":"TestPhrase-14c"}""", "\"salt\" is missing")]
    [InlineData("""{"pass":14,"salt":"TestSalt10"}""", "\"pass\" is not a text")]
    [InlineData("""{"pass":"TestPhrase-14c","salt":"TestSalt1"}""", "\"salt\" must hold 10 characters")]
    [InlineData("""{"pass":null,"salt":["TestSalt10"]}""", "\"pass\" is missing, \"salt\" is not a text")]
    [InlineData("""["TestPhrase-14c","TestSalt10"]""", "cipher configuration is not an object")]
    [InlineData("""null""", "cipher configuration is not an object")]
    [InlineData("""{"pass":"TestPhrase-14c",""", "")]
    public void CipherConfigurationsAreCheckedFieldByField(string text, string? problem)
    {
        using var dir = new TempDir();
        // WriteAllText creates no folders, so the directory has to exist first.
        Directory.CreateDirectory(dir.File("Config"));
        File.WriteAllText(dir.File(CipherConfig.FileName), text);
        Exception? failure = Record.Exception(() => CipherConfig.Load(dir.Path));
        if (problem == null)
        {
            Assert.Null(failure);
            return;
        }
        // the two kinds the boot turns into a log line and a game that refuses saves
        Assert.True(failure is InvalidDataException or System.Text.Json.JsonException, failure?.ToString());
        // For the cut-off JSON the expected text is empty and matches any message, so that row
        // only checks the exception type above.
        Assert.Contains(problem, failure!.Message);
        // Only the field errors have to name the file; a JSON syntax error is let through without
        // it.
        if (failure is InvalidDataException) Assert.Contains(dir.File(CipherConfig.FileName), failure.Message);
        Assert.DoesNotContain("TestPhrase", failure.Message);
        Assert.DoesNotContain("TestSalt", failure.Message);
    }

    [Theory]
    [InlineData("""{"server":"https://cdn.example.invalid/x/"}""", null)]
    [InlineData("""{"server":null}""", "\"server\" is missing")]
    [InlineData("""{"server":5}""", "\"server\" is not a text")]
    [InlineData("""{"server":"cdn/x"}""", "\"server\" is not an absolute address")]
    [InlineData("""[1]""", "the file holds no object")]
    [InlineData("""{"server":""", "content server configuration is broken")]
    public void ContentServerConfigurationsAreCheckedFieldByField(string text, string? problem)
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("Config"));
        File.WriteAllText(dir.File(ContentServerConfig.FileName), text);
        // The address is static and outlives the test, so it is remembered here and put back in
        // the finally block.
        string before = Kit.Utilites.DownloadContentHelper.ServerBase;
        using var log = new LogCapture();
        try
        {
            ContentServerConfig.Apply(dir.Path);
            if (problem == null) Assert.Equal("https://cdn.example.invalid/x/", Kit.Utilites.DownloadContentHelper.ServerBase);
            else
            {
                // A bad configuration must leave the previous address in force and log exactly one
                // error, without throwing.
                Assert.Equal(before, Kit.Utilites.DownloadContentHelper.ServerBase);
                Assert.Contains(problem, Assert.Single(log.Errors));
            }
        }
        finally { Kit.Utilites.DownloadContentHelper.SetServerBase(before); }
    }

    [Fact]
    public void DamagedCsvTextsNeverThrow()
    {
        // One row carries a whole Base64-coded table and the other has escaped quotes, so damage
        // can hit the outer CSV, the encoding or the inner table.
        string text = "path,data\r\n\"Tables/Const\",\"" + Convert.ToBase64String(Encoding.UTF8.GetBytes("id,amount\n\"bundleVersion\",3")) + "\"\r\nx,\"\"\"y\"\"\"\r\n";
        byte[] good = Encoding.UTF8.GetBytes(text);
        foreach (var damaged in Damaged(good, 5))
        {
            // Broken UTF-8 becomes replacement characters here instead of an exception, so the
            // parser receives the damage.
            string s = Encoding.UTF8.GetString(damaged);
            var main = CSVUtillity.GetCSVArray<CSVMain>(s);
            // Decodes the inner table as well. There is no assertion, since any exception fails
            // the test.
            Kit.Utilites.MainTableUtillity.GetDataFomCSVMain<CSVConstData>("Tables/Const", main);
        }
    }
}
