/*
 * Checks the size limit on file reads, first on the FileSystem helpers and then through the
 * classes that load files. Sparse makes files of a chosen length around FileSystem.MaxReadBytes,
 * and /dev/zero stands for input whose length is no guide. KeyValueStore and LocalNotifications
 * turn the refusal into a logged error and carry on empty, while ScriptedInput.Load lets the
 * exception out.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class CappedReadTests
{
    /// <summary>
    /// SetLength extends the file without writing any data, so even a file at the limit is quick to
    /// make.
    /// </summary>
    private static void Sparse(string path, long length)
    {
        using var f = File.Create(path);
        f.SetLength(length);
    }

    /// <summary>
    /// Both ends are inclusive: an empty file gives an empty array, and a file of exactly
    /// MaxReadBytes still passes.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(FileSystem.MaxReadBytes)]
    public void A_file_up_to_the_limit_is_read_whole(long length)
    {
        using var tmp = new TempFolder();
        var path = tmp.File("a.bin");
        Sparse(path, length);
        Assert.Equal(length, FileSystem.ReadBytesCapped(path).LongLength);
    }

    [Fact]
    public void A_file_one_byte_over_the_limit_is_refused_naming_the_file()
    {
        using var tmp = new TempFolder();
        var path = tmp.File("big.json");
        Sparse(path, FileSystem.MaxReadBytes + 1);
        // The text reader is used here and the byte reader in the other tests, so both are held to
        // the limit.
        var e = Assert.Throws<FileTooLargeException>(() => FileSystem.ReadTextCapped(path));
        Assert.Contains(path, e.Message);
        Assert.Contains("over the read limit", e.Message);
    }

    [Fact]
    public void A_file_whose_length_says_nothing_is_still_cut_at_the_limit()
    {
        // a device reports no length and never ends (the desktop build runs where /dev/zero exists)
        Assert.Throws<FileTooLargeException>(() => FileSystem.ReadBytesCapped("/dev/zero"));
    }

    public static TheoryData<string> Readers => ["prefs", "notifications", "input script"];

    [Theory]
    [MemberData(nameof(Readers))]
    public void Every_platform_reader_refuses_an_oversized_file_with_an_error(string reader)
    {
        using var tmp = new TempFolder();
        var path = tmp.File("file.json");
        Sparse(path, FileSystem.MaxReadBytes + 1);
        var log = new PlatformLog();
        string? problem = null;
        switch (reader)
        {
            case "prefs":
                Assert.False(new KeyValueStore(path, log).HasKey("FullScreen"));
                // set aside like a broken file, so the next save starts clean and the big one is kept
                Assert.True(File.Exists(path + ".corrupt"));
                break;
            case "notifications":
                Assert.Empty(new LocalNotifications(path, log).Scheduled);
                break;
            case "input script":
                // The loader is given no log, so the exception's own message serves as the problem
                // text.
                problem = Assert.Throws<FileTooLargeException>(() => ScriptedInput.Load(path)).Message;
                break;
        }
        // Evaluated only when no exception supplied the text. Single also fails if a store logged
        // the refusal twice.
        problem ??= Assert.Single(log.Records, r => r.Type == LogEntryType.Error).Text;
        Assert.Contains("over the read limit", problem);
    }
}
