/*
 * Checks that saves written by LocalFileStore survive damage, interruption and a full disk, and
 * that the cipher and LZ4 code beneath them round-trip and refuse bad input. A save is a one-line
 * JSON envelope holding the iteration, the compression and encryption flags and the payload. Save
 * writes a temporary file, moves the current file to the backup and puts the new one in its place;
 * Load falls back to the backup when the main file is unusable. Each test that touches the disk
 * works in its own temporary folder, and most save several generations with different cl values,
 * so the value read back tells which copy was used.
 */
using System.Text;
using System.Text.Json;
using Kit.Utilites;

public class LocalFileStoreTests
{
    private static readonly FileCipher Cipher = new("TestPhrase-14c", "TestSalt10");

    /// <summary>
    /// The Cyrillic name makes the round trips cover text that takes several bytes a letter in
    /// UTF-8.
    /// </summary>
    private static PlayerGeneralInfo Sample(int cl) => new() { cl = cl, pn = "Имя", apv = "1.0" };

    [Fact]
    public void EncryptedUncompressedSaveIsOneLineEnvelopeInKeyOrderAndReadsBackEqual()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        var record = Sample(4);
        // Save returns an error text, empty on success. The arguments false, true and 12 come back
        // below as cmp 0, en 1 and si 12.
        Assert.Equal("", LocalFileStore.Save(path, record, false, true, 12, true, Cipher, out _));

        byte[] bytes = File.ReadAllBytes(path);
        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not carry.
        Assert.NotEqual(0xEF, bytes[0]);
        string text = Encoding.UTF8.GetString(bytes);
        Assert.DoesNotContain("\n", text);
        Assert.Matches("^\\{\"v\":0,\"si\":12,\"cmp\":0,\"en\":1,\"dt\":\"[A-Za-z0-9+/=]+\"\\}$", text);
        string dt = JsonDocument.Parse(text).RootElement.GetProperty("dt").GetString()!;
        Assert.Equal(record.ToJson(), Cipher.Decrypt(dt));

        var back = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);
        Assert.True(back.success);
        Assert.Equal(12u, back.iteration);
        Assert.Equal(record.ToJson(), back.data.ToJson());
    }

    [Fact]
    public void AnOversizedSaveIsNotReadAndTheBackupServes()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        LocalFileStore.Save(path, Sample(3), false, true, 1, false, Cipher, out _);
        // Turns the good save into the backup and frees the main path for the oversized file.
        File.Move(path, FileUtility.GetBackupPath(path));
        // One byte over the limit is the smallest size to be refused, and SetLength reaches it
        // without writing the content out.
        using (var f = File.Create(path)) f.SetLength(FileUtility.MaxReadBytes + 1);
        using var log = new LogCapture();

        var back = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);

        Assert.True(back.success);
        Assert.Equal(3, back.data.cl);
        Assert.True(log.HasError("over the read limit"));
    }

    [Fact]
    public void BothFlagsCompressTheCipherTextAndReadBack()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        var record = Sample(2);
        LocalFileStore.Save(path, record, true, true, 3, false, Cipher, out _);
        var env = SaveEnvelope.TryParse(File.ReadAllText(path))!;
        Assert.True(env.compressed && env.encrypted);
        // Undoes the save in reverse: base64 first, then LZ4, then the cipher. The data was
        // encrypted before it was compressed, so swapping the last two steps would fail.
        string cipherText = Encoding.UTF8.GetString(lz4.Decompress(Convert.FromBase64String(env.dt))!);
        Assert.Equal(record.ToJson(), Cipher.Decrypt(cipherText));
        Assert.Equal(record.ToJson(), LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher).data.ToJson());
    }

    /// <summary>
    /// The cases fail at different points: no JSON at all, an envelope with an empty payload, a
    /// payload that is not base64, and one flagged as compressed whose four characters give only
    /// three bytes, fewer than the magic number of an LZ4 frame.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"v\":0,\"si\":9,\"cmp\":0,\"en\":1,\"dt\":\"\"}")]
    [InlineData("{\"v\":0,\"si\":9,\"cmp\":0,\"en\":1,\"dt\":\"@@not-base64@@\"}")]
    [InlineData("{\"v\":0,\"si\":9,\"cmp\":1,\"en\":0,\"dt\":\"AAAA\"}")]
    public void CorruptMainFileWithGoodBackupLoadsTheBackupAndSetsTheMainAside(string corrupt)
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        LocalFileStore.Save(path, Sample(1), false, true, 5, true, Cipher, out _);
        // Moves save 5 into the backup. Iteration 5 with cl 1 below therefore proves that the
        // backup was read.
        LocalFileStore.Save(path, Sample(2), false, true, 6, true, Cipher, out _);
        File.WriteAllText(path, corrupt);

        var back = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);
        Assert.True(back.success);
        Assert.Equal(5u, back.iteration);
        Assert.Equal(1, back.data.cl);
        // The load succeeds as a whole, yet fileresult still reports what was wrong with the main
        // file, which is kept under a new name rather than deleted.
        Assert.Equal(FileReadResult.corrupt, back.fileresult);
        Assert.Single(Directory.GetFiles(dir.Path, "player.data.corrupt-*"));
    }

    [Fact]
    public void EncryptedFilesReadWithoutACipherFailButStayInPlace()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        LocalFileStore.Save(path, Sample(1), false, true, 5, true, Cipher, out _);
        LocalFileStore.Save(path, Sample(2), false, true, 6, true, Cipher, out _);

        // A missing cipher says nothing about the files being damaged, so neither may be renamed
        // as corrupt. The last assertion loads save 2 from the same path once the cipher is
        // supplied.
        var back = LocalFileStore.Load<PlayerGeneralInfo>(path, null);

        Assert.False(back.success);
        Assert.Equal("no file cipher", back.error);
        Assert.Equal(["player.bak", "player.data"],
            Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        Assert.Equal(2, LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher).data.cl);
    }

    [Fact]
    public void MissingFileAndBackupFailWithIterationZero()
    {
        using var dir = new TempDir();
        var back = LocalFileStore.Load<SettingsData>(dir.File("settings.data"), null);
        // With neither file present both read results say so, and the iteration is 0.
        Assert.False(back.success);
        Assert.Equal(0u, back.iteration);
        Assert.Equal(FileReadResult.notexists, back.fileresult);
        Assert.Equal(FileReadResult.notexists, back.bakresult);
    }

    [Fact]
    public void FirstSaveMakesNoBackupAndTheSecondRotatesIt()
    {
        using var dir = new TempDir();
        string path = dir.File("settings.data");
        LocalFileStore.Save(path, new SettingsData(), false, false, 1, true, null, out _);
        // The first save finds no current file, so there is nothing to rotate.
        Assert.False(File.Exists(dir.File("settings.bak")));
        LocalFileStore.Save(path, new SettingsData { se = 0 }, false, false, 2, true, null, out _);
        // After the second save the backup holds iteration 1 and the main file iteration 2, and
        // the temporary file is gone.
        Assert.Equal(1u, SaveEnvelope.TryParse(File.ReadAllText(dir.File("settings.bak")))!.si);
        Assert.Equal(2u, SaveEnvelope.TryParse(File.ReadAllText(path))!.si);
        Assert.False(File.Exists(path + LocalFileStore.TempExt));
    }

    [Theory]
    [InlineData(SaveStep.TempWritten)]
    [InlineData(SaveStep.CurrentMovedToBackup)]
    [InlineData(SaveStep.Replaced)]
    public void SaveInterruptedAtAnyStepKeepsAGoodCopy(SaveStep crashAfter)
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        LocalFileStore.Save(path, Sample(1), false, true, 1, true, Cipher, out _);
        LocalFileStore.Save(path, Sample(2), false, true, 2, true, Cipher, out _);
        // stopAfter breaks the third save off after the given step. Depending on the step, the
        // newest whole copy is save 2 or save 3, so a cl of 1 would mean that a good copy was
        // lost.
        LocalFileStore.Save(path, Sample(3), false, true, 3, true, Cipher, out _, stopAfter: s => s == crashAfter);

        var back = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);
        Assert.True(back.success);
        Assert.True(back.data.cl >= 2, $"loaded {back.data.cl}");

        // A later save must also cope with whatever the interrupted one left behind.
        LocalFileStore.Save(path, Sample(4), false, true, 4, true, Cipher, out _);
        Assert.Equal(4, LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher).data.cl);
    }

    [Fact]
    public void UnreadableCurrentFileIsSetAsideAndNeverBecomesTheBackup()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        LocalFileStore.Save(path, Sample(1), false, true, 1, true, Cipher, out _);
        LocalFileStore.Save(path, Sample(2), false, true, 2, true, Cipher, out _);
        // Destroys save 2 while save 1 sits in the backup. Rotating as usual would overwrite that
        // last good copy with garbage, so the backup must still hold iteration 1 after the next
        // save.
        File.WriteAllText(path, "garbage");
        LocalFileStore.Save(path, Sample(3), false, true, 3, true, Cipher, out _);

        Assert.Equal(1u, SaveEnvelope.TryParse(File.ReadAllText(dir.File("player.bak")))!.si);
        Assert.Equal("garbage", File.ReadAllText(Directory.GetFiles(dir.Path, "player.data.corrupt-*").Single()));
    }


    /// <summary>
    /// Runs a save job on the calling thread, Execute and then OnFinished, and returns the success
    /// flag given to its callback. The callback must have run by the time OnFinished returns,
    /// otherwise ok is still null and reading its value throws.
    /// </summary>
    private static bool SaveByJob(string path, int cl)
    {
        bool? ok = null;
        // past the 4 KiB of a stream buffer, as a player file is after some hundred levels
        var record = new PlayerGeneralInfo { cl = cl, pn = new string('я', 3000), apv = "1.0" };
        var job = new LocalSaveFileJobItem(path, false, false, (uint)cl, record, true, (_, success, _) => ok = success);
        job.Execute();
        job.OnFinished();
        return ok!.Value;
    }

    [Fact]
    public void SavesOnAFullDiskFailAndKeepTheFileAndItsBackupWithOneErrorLinePerRunOfFailures()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        // Two good saves first, so that both a main file and a backup exist to be compared byte
        // for byte after the failures.
        Assert.True(SaveByJob(path, 1));
        Assert.True(SaveByJob(path, 2));
        byte[] current = File.ReadAllBytes(path), backup = File.ReadAllBytes(dir.File("player.bak"));
        using var log = new LogCapture();

        // The record's 3000 Cyrillic letters take at least 6000 bytes, more than the 4096 given
        // here, so the space runs out before the file is complete.
        Crescent.Engine.Platform.FileSystem.WriteFault = s => new FullDisk(s, 4096);
        // WriteFault is static, so it is cleared in the finally block even when an assertion
        // throws; otherwise later writes would fail too.
        try
        {
            Assert.False(SaveByJob(path, 3));
            Assert.False(SaveByJob(path, 4));
            Assert.False(SaveByJob(path, 5));
        }
        finally { Crescent.Engine.Platform.FileSystem.WriteFault = null; }

        Assert.Equal(current, File.ReadAllBytes(path));
        Assert.Equal(backup, File.ReadAllBytes(dir.File("player.bak")));
        Assert.Equal(["player.bak", "player.data"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        // Three failures in a row give one error line for this path, while the counter goes on to
        // 3. The successful save below sets it back to 0.
        Assert.Single(log.Errors, e => e.Contains(path));
        Assert.Equal(3, SaveFailureLog.FailingCount(path));

        Assert.True(SaveByJob(path, 6));
        Assert.Equal(6, LocalFileStore.Load<PlayerGeneralInfo>(path, null).data.cl);
        Assert.Equal(0, SaveFailureLog.FailingCount(path));
    }

    [Fact]
    public void ASaveNeverWritesThroughALinkInPlaceOfItsTemporaryFile()
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        string elsewhere = dir.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        // The link sits where Save puts its temporary file. Opening that path for writing in the
        // usual way would follow the link and overwrite elsewhere.txt, so Save has to get rid of
        // the link itself.
        File.CreateSymbolicLink(path + LocalFileStore.TempExt, elsewhere);

        Assert.Equal("", LocalFileStore.Save(path, Sample(7), false, true, 1, true, Cipher, out _));

        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        Assert.Equal(7, LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher).data.cl);
        Assert.False(File.Exists(path + LocalFileStore.TempExt));
    }

    [Fact]
    public void KeyDerivationIsDeterministicAndTheVectorIsTheKeyStart()
    {
        // Saved files can be decrypted only if the same phrase and salt give the same key each
        // time; a change in the derivation would make existing saves unreadable.
        var a = new FileCipher("TestPhrase-14c", "TestSalt10");
        var b = new FileCipher("TestPhrase-14c", "TestSalt10");
        Assert.Equal(32, a.Key.Length);
        Assert.True(a.Key.SequenceEqual(b.Key));
        // The vector is not derived separately: it equals the first 16 bytes of the key.
        Assert.True(a.IV.SequenceEqual(a.Key[..16]));
        // The key bytes are the character codes of 32 lower-case hex digits, not raw binary.
        Assert.Matches("^[0-9a-f]{32}$", Encoding.UTF8.GetString(a.Key));
    }

    [Fact]
    public void Lz4RoundTripsAndRefusesBadInput()
    {
        byte[] data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("crescent moon ", 200)));
        byte[] packed = lz4.Compress(data, 3)!;
        Assert.Equal(data.Length, lz4.RecordedSize(packed));
        Assert.Equal(data, lz4.Decompress(packed));
        // Empty input gives null in both directions, and so do bytes that are not an LZ4 frame.
        Assert.Null(lz4.Compress([], 3));
        Assert.Null(lz4.Decompress([]));
        Assert.Null(lz4.Decompress([1, 2, 3, 4, 5, 6, 7, 8]));

        byte[] lying = (byte[])packed.Clone();
        // In an LZ4 frame the eight-byte content size follows the four magic bytes and two
        // descriptor bytes, hence offset 6. The first false size is one more than the real length,
        // the second one more than the cap; both must be refused.
        BitConverter.GetBytes((long)data.Length + 1).CopyTo(lying, 6);
        Assert.Null(lz4.Decompress(lying));
        BitConverter.GetBytes((long)lz4.MaxUncompressedSize + 1).CopyTo(lying, 6);
        Assert.Null(lz4.Decompress(lying));
    }

    [Fact]
    public void Lz4FramesThatRecordNoSizeDecodeAsAStreamUnderTheSameCap()
    {
        // Encodes without stating the length, so the frame header records no size. The inner using
        // must end before ToArray, because disposing the encoder writes the end of the frame;
        // leaveOpen keeps the buffer usable after that.
        static byte[] Unsized(byte[] data)
        {
            using var output = new MemoryStream();
            using (var encoder = K4os.Compression.LZ4.Streams.LZ4Stream.Encode(output, leaveOpen: true)) encoder.Write(data);
            return output.ToArray();
        }
        byte[] data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("crescent moon ", 200)));
        byte[] frame = Unsized(data);
        // -1 means that the header holds no size.
        Assert.Equal(-1, lz4.RecordedSize(frame));
        Assert.Equal(data, lz4.Decompress(frame));
        // With no size in the header to check, the cap has to be applied while decoding. The input
        // is one byte too long once unpacked.
        Assert.Null(lz4.Decompress(Unsized(new byte[lz4.MaxUncompressedSize + 1])));
        // Half a frame must give null, not the part that could be decoded.
        Assert.Null(lz4.Decompress(frame[..(frame.Length / 2)]));
    }

    [Fact]
    public void CompressedPayloadDecodesWithTheStandardTool()
    {
        string? tool = new[] { "/usr/bin/lz4", "/usr/local/bin/lz4" }.FirstOrDefault(File.Exists);
        // Where the lz4 tool is not installed, the test ends here and passes.
        if (tool == null) return;
        using var dir = new TempDir();
        byte[] data = Encoding.UTF8.GetBytes(new PlayerGeneralInfo { pn = "moon" }.ToJson());
        File.WriteAllBytes(dir.File("in.lz4"), lz4.Compress(data, 3)!);
        var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(tool, ["-d", "-f", dir.File("in.lz4"), dir.File("out")])
            { RedirectStandardError = true })!;
        // Bounded wait, so a tool that hangs fails the test instead of blocking the run.
        Assert.True(p.WaitForExit(Crescent.Testing.HangGuard.Limit), "lz4 never ended");
        Assert.Equal(0, p.ExitCode);
        Assert.Equal(data, File.ReadAllBytes(dir.File("out")));
    }
}
