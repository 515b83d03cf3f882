/*
 * Exercises FileUtility on real files, in a temporary folder of the test's own wherever something
 * is written. The rules pinned are that a save returns an empty string on success, that reads of
 * missing files or lines give an empty string, and that folder calls tolerate a missing folder.
 * LogCapture tells a missing file from an empty one, since both read the same.
 */
using System.Text;
using Kit.Utilites;

public class FileUtilityTests
{
    [Fact]
    public void TextRoundTripsWithoutByteOrderMarkAndReadsSkipOne()
    {
        using var dir = new TempDir();
        string path = dir.File("a.txt");
        Assert.Equal("", FileUtility.SaveStrToFile(path, "Луна ☾"));
        // The first letter encodes as 0xD0 in UTF-8, so a first byte of 0xEF could only come from
        // a byte order mark.
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]);
        Assert.Equal("Луна ☾", FileUtility.ReadAllStrFromFile(path));
        FileUtility.SaveStrToFileBom(path, "x");
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'x' }, File.ReadAllBytes(path));
        Assert.Equal("x", FileUtility.ReadAllStrFromFile(path));
    }

    [Fact]
    public void ASavedTextReplacesALinkInItsTemporaryPlaceInsteadOfWritingThroughIt()
    {
        using var dir = new TempDir();
        string elsewhere = dir.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        // A save goes by way of the target's path plus .tmp. With a link already in that place,
        // writing through it would change elsewhere.txt and lose its text.
        File.CreateSymbolicLink(dir.File("a.csv.tmp"), elsewhere);

        Assert.Equal("", FileUtility.SaveStrToFile(dir.File("a.csv"), "new"));

        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        Assert.Equal("new", File.ReadAllText(dir.File("a.csv")));
        Assert.False(File.Exists(dir.File("a.csv.tmp")));
    }

    [Fact]
    public void MissingFileLogsAndReadsEmptyButAnEmptyFileDoesNotLog()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        Assert.Equal("", FileUtility.ReadAllStrFromFile(dir.File("none")));
        Assert.Contains(log.All, l => l == $"File doesn't exist: [{dir.File("none")}]");
        File.WriteAllBytes(dir.File("empty"), []);
        Assert.Equal("", FileUtility.ReadAllStrFromFile(dir.File("empty")));
        Assert.DoesNotContain(log.All, l => l.Contains("empty]"));
    }

    [Theory]
    [InlineData("/x/settings.data", "/x/settings.bak")]
    [InlineData("/x/a.b.data", "/x/a.b.bak")]
    [InlineData("player.data", "/player.bak")]
    public void BackupPathReplacesTheLastExtension(string path, string expected)
    {
        Assert.Equal(expected, FileUtility.GetBackupPath(path));
    }

    [Fact]
    public void Md5IsUpperCaseHex()
    {
        // The byte array is hashed itself, while a string is taken as a path; a missing file gives
        // an empty string, not an exception.
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", FileUtility.GetMD5Checksum(Array.Empty<byte>()));
        Assert.Equal("", FileUtility.GetMD5Checksum("/no/such/file"));
    }

    [Fact]
    public void FoldersAreCreatedListedAndRemoved()
    {
        using var dir = new TempDir();
        string sub = dir.File("a/b");
        // True means the folder was made, with its missing parents; false means it was already
        // there.
        Assert.True(FileUtility.CreatePath(sub));
        Assert.False(FileUtility.CreatePath(sub));
        File.WriteAllText(Path.Combine(sub, "f"), "1");
        // Only direct children are listed, by name and not by full path, so a/b shows up as a.
        // Removing a also takes the file inside it.
        Assert.Equal(["a"], FileUtility.GetDirectories(dir.Path));
        FileUtility.RemoveDirectory(dir.File("a"));
        Assert.Empty(FileUtility.GetDirectories(dir.Path));
        Assert.Empty(FileUtility.GetDirectories(dir.File("gone")));
    }

    [Fact]
    public void ReadLineCountsFromZero()
    {
        using var dir = new TempDir();
        // Mixed line ends on purpose: CR LF and LF both end a line, so index 1 is b. Index 5 lies
        // past the end and gives an empty string.
        File.WriteAllText(dir.File("l"), "a\r\nb\nc");
        Assert.Equal("b", FileUtility.ReadLineStrFromFile(dir.File("l"), 1));
        Assert.Equal("", FileUtility.ReadLineStrFromFile(dir.File("l"), 5));
    }
}
