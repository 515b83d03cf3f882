/*
 * Checks that replacing a file by way of a temporary sibling leaves either the whole new content
 * or the whole old one. Two theories take a name from Writers, and Write maps it to ReplaceAtomic,
 * KeyValueStore or LocalNotifications, so each writer meets the same leftover at the temporary
 * path. The failure tests swap the output stream through the static FileSystem.WriteFault, which
 * outlives a test and so is set back to null in a finally block.
 */
using System.Text;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class AtomicWriteTests
{
    /// <summary>
    /// Each name needs a matching case in Write: the switch there has no default, so an unknown
    /// name would write nothing.
    /// </summary>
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
                // Registering a channel writes the file by itself, so no save call follows.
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
        // The folder must exist before the writer runs, because the link is planted in it first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The link sits at the exact name the writer will use for its temporary file. Opening it
        // as it stands would overwrite elsewhere.txt.
        File.CreateSymbolicLink(path + FileSystem.TempExt, elsewhere);

        Write(writer, path);

        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        // Renaming the planted link onto path would leave a link here, even with the right text
        // behind it.
        Assert.False(new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint));
        Assert.StartsWith("{", File.ReadAllText(path));
        // LinkTarget is set for a link itself, so a leftover link is caught as well as a leftover
        // ordinary file.
        Assert.False(File.Exists(path + FileSystem.TempExt) || new FileInfo(path + FileSystem.TempExt).LinkTarget != null);
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_stale_temporary_file_is_replaced_whole(string writer)
    {
        using var tmp = new TempFolder();
        var path = tmp.File("file.json");
        // 12,000 characters, far longer than what the writers produce, so writing over the start
        // without truncating would leave STALE at the end.
        File.WriteAllText(path + FileSystem.TempExt, string.Concat(Enumerable.Repeat("STALE ", 2000)));

        Write(writer, path);

        Assert.DoesNotContain("STALE", File.ReadAllText(path));
        Assert.False(File.Exists(path + FileSystem.TempExt));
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
        }
        finally { FileSystem.WriteFault = null; }
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(tmp.Path));
    }

    [Fact]
    public void The_platform_stores_log_one_error_for_a_run_of_failed_writes_and_keep_their_files()
    {
        using var tmp = new TempFolder();
        var log = new PlatformLog();
        var store = new KeyValueStore(tmp.File(KeyValueStore.FileName), log);
        store.SetInt("FullScreen", 0);
        Assert.True(store.Save());
        var notifications = new LocalNotifications(tmp.File(LocalNotifications.FileName), log);
        notifications.RegisterChannel(new NotificationChannel("c", "C", "d"));
        // GetFiles promises no order, so both snapshots are sorted by path before their contents
        // are compared.
        var before = Directory.GetFiles(tmp.Path).Order().Select(File.ReadAllText).ToArray();

        FileSystem.WriteFault = s => new FullDisk(s, 0);
        try
        {
            for (int i = 0; i < 3; i++)
            {
                store.SetInt("FullScreen", i + 1);
                Assert.False(store.Save());
                notifications.Schedule(new LocalNotification { ChannelId = "c", Title = "t" + i, FireTime = DateTime.Today });
            }
        }
        finally { FileSystem.WriteFault = null; }

        Assert.Equal(before, Directory.GetFiles(tmp.Path).Order().Select(File.ReadAllText).ToArray());
        // Six writes failed, three from each store, yet each store logs only the first of its run:
        // 2 errors in all.
        Assert.Equal(2, log.Records.Count(r => r.Type == LogEntryType.Error));
        // The failed saves left the value in memory, so this save writes the 3 set in the last
        // pass of the loop.
        Assert.True(store.Save());
        Assert.Equal(3, new KeyValueStore(tmp.File(KeyValueStore.FileName)).GetInt("FullScreen"));
    }
}
