using System.Text;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class AtomicWriteTests
{
    public static TheoryData<string> Writers => ["replace", "prefs", "notifications"];

    private static void Write(string writer, string path)
    {
        switch (writer)
        {
            case "replace":
                FileSystem.ReplaceAtomic(path, "{}");
                break;
            case "prefs":
                var store = new KeyValueStore(path);
                store.SetInt("FullScreen", 1);
                Assert.True(store.Save());
                break;
            case "notifications":
                new LocalNotifications(path).RegisterChannel(new NotificationChannel("c", "C", "d"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_temporary_file_that_is_a_link_is_replaced_not_written_through(string writer)
    {
        using var tmp = new TempFolder();
        var elsewhere = tmp.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        var path = tmp.File("data", "file.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path + FileSystem.TempExt, elsewhere);

        Write(writer, path);

        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        Assert.False(new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint));
        Assert.StartsWith("{", File.ReadAllText(path));
        Assert.False(File.Exists(path + FileSystem.TempExt) || new FileInfo(path + FileSystem.TempExt).LinkTarget != null);
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_stale_temporary_file_is_replaced_whole(string writer)
    {
        using var tmp = new TempFolder();
        var path = tmp.File("file.json");
        File.WriteAllText(path + FileSystem.TempExt, string.Concat(Enumerable.Repeat("STALE ", 2000)));

        Write(writer, path);

        Assert.DoesNotContain("STALE", File.ReadAllText(path));
        Assert.False(File.Exists(path + FileSystem.TempExt));
    }

    /// <summary>A disk that takes the first bytes and then is full.</summary>
    internal sealed class FullDisk(Stream inner, int room) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            int fits = Math.Min(count, room);
            inner.Write(buffer, offset, fits);
            room -= fits;
            if (fits < count) throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    [Fact]
    public void A_write_that_fails_throws_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        using var tmp = new TempFolder();
        var path = tmp.File("file.json");
        File.WriteAllText(path, "old");
        FileSystem.WriteFault = s => new FullDisk(s, 100);
        try
        {
            Assert.Throws<IOException>(() => FileSystem.ReplaceAtomic(path, Encoding.UTF8.GetBytes(new string('n', 5000))));
            var store = new KeyValueStore(tmp.File("prefs.json"));
            store.SetString("k", new string('n', 5000));
            Assert.False(store.Save());
        }
        finally { FileSystem.WriteFault = null; }
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([tmp.File("file.json")], Directory.GetFiles(tmp.Path));
    }
}
