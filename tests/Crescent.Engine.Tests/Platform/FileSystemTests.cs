/*
 * Exercises the instance methods of FileSystem on real files inside a TempFolder, and uses
 * System.IO directly where the bytes on disk matter. The tests fix the behaviour callers lean on:
 * UTF-8 without a BOM, shared reads, sorted listings, and folders made on demand.
 */
using System.Text;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class FileSystemTests
{
    private readonly FileSystem _fs = new();

    [Fact]
    public void Text_is_utf8_without_bom_and_a_read_skips_a_bom()
    {
        using var tmp = new TempFolder();
        var path = tmp.File("sub", "a.txt");
        // The folder "sub" does not exist yet; the write has to create it.
        _fs.WriteAllText(path, "Привет");
        Assert.Equal(Encoding.UTF8.GetBytes("Привет"), File.ReadAllBytes(path));

        File.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("x")]);
        Assert.Equal("x", _fs.ReadAllText(path));
        // The length counts bytes on disk, so the three of the BOM are included with the one of
        // "x".
        Assert.Equal(4, _fs.FileLength(path));
    }

    [Fact]
    public void Read_works_while_another_writer_holds_the_file()
    {
        using var tmp = new TempFolder();
        var path = tmp.File("held.txt");
        // The writer allows sharing, but the reader must in turn allow a writer, or its open can
        // be refused.
        using var writer = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        writer.Write("abc"u8);
        // Without the flush the bytes could still sit in the stream's buffer and the read would
        // come back empty.
        writer.Flush();
        Assert.Equal("abc", _fs.ReadAllText(path));
    }

    [Fact]
    public void Listing_by_pattern_with_and_without_subfolders_is_sorted()
    {
        using var tmp = new TempFolder();
        // b.csv is written before a.csv, so creation order would not pass for sorted order.
        foreach (var f in new[] { "b.csv", "a.csv", "note.txt", "deep/c.csv" }) _fs.WriteAllText(tmp.File(f.Split('/')), f);

        Assert.Equal([tmp.File("a.csv"), tmp.File("b.csv")], _fs.GetFiles(tmp.Path, "*.csv"));
        Assert.Equal([tmp.File("a.csv"), tmp.File("b.csv"), tmp.File("deep", "c.csv")], _fs.GetFiles(tmp.Path, "*.csv", includeSubfolders: true));
        // A missing folder lists as empty instead of throwing.
        Assert.Empty(_fs.GetFiles(tmp.File("missing"), "*"));
    }

    [Fact]
    public void Move_creates_the_target_folder_and_delete_of_missing_is_quiet()
    {
        using var tmp = new TempFolder();
        _fs.WriteAllBytes(tmp.File("a.bin"), [1, 2, 3]);
        _fs.Move(tmp.File("a.bin"), tmp.File("x", "y", "b.bin"));
        Assert.False(_fs.Exists(tmp.File("a.bin")));
        Assert.Equal([1, 2, 3], _fs.ReadAllBytes(tmp.File("x", "y", "b.bin")));
        // The move already took this file away, so this delete has nothing to find and must not
        // throw.
        _fs.Delete(tmp.File("a.bin"));
    }
}
