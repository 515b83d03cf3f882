/*
 * Checks that LocalFileLoader resolves file addresses and plain paths to local paths, and that a
 * load ends with either the contents or an error. Loads are run to their end through
 * HttpServiceTests.WaitDone before the result is read. A failure shows in the result's Error and
 * is not thrown.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class LocalFileLoaderTests
{
    /// <summary>
    /// Percent escapes are decoded and raw spaces pass, a drive letter loses the slash before it,
    /// and another scheme or an empty address gives null.
    /// </summary>
    [Theory]
    [InlineData("file:///data/a b.txt", "/data/a b.txt")]
    [InlineData("file:///data/a%20b.txt", "/data/a b.txt")]
    [InlineData("file:///data/a.txt", "/data/a.txt")]
    [InlineData("file:///tmp/Bundles/1/x.assetbundle", "/tmp/Bundles/1/x.assetbundle")]
    [InlineData("file:///C:/data/a.txt", "C:/data/a.txt")]
    [InlineData("/plain/path.txt", "/plain/path.txt")]
    [InlineData("https://example.org/x", null)]
    [InlineData("", null)]
    public void Addresses_resolve_to_local_paths(string address, string? expected) =>
        Assert.Equal(expected, LocalFileLoader.ToPath(address));

    [Fact]
    public void Existing_file_yields_bytes_and_text_by_path_or_address()
    {
        using var tmp = new TempFolder();
        var path = tmp.File("load text.txt");
        // The file starts with the UTF-8 byte order mark: Text must come without it, while Bytes
        // must match the file exactly.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "строка"u8]);
        var loader = new LocalFileLoader();

        var byPath = HttpServiceTests.WaitDone(loader.Load(path));
        var byAddress = HttpServiceTests.WaitDone(loader.Load("file://" + path));

        foreach (var r in new[] { byPath, byAddress })
        {
            Assert.Null(r.Error);
            Assert.Equal("строка", r.Text);
            Assert.Equal(File.ReadAllBytes(path), r.Bytes);
            Assert.Equal(1f, r.Progress);
        }
        // Requested keeps the addresses as the caller wrote them, not the resolved paths, in call
        // order.
        Assert.Equal([path, "file://" + path], loader.Requested);
    }

    [Fact]
    public void Missing_file_or_foreign_address_finishes_with_an_error_and_no_bytes()
    {
        using var tmp = new TempFolder();
        var loader = new LocalFileLoader();
        var missing = HttpServiceTests.WaitDone(loader.Load(tmp.File("nope", "gone.txt")));
        var foreign = HttpServiceTests.WaitDone(loader.Load("https://example.org/x"));
        foreach (var r in new[] { missing, foreign })
        {
            Assert.False(string.IsNullOrEmpty(r.Error));
            Assert.Empty(r.Bytes);
            Assert.Equal("", r.Text);
        }
        // The error has to name the file, so that a log line is enough to find what was missing.
        Assert.Contains("gone.txt", missing.Error, StringComparison.Ordinal);
    }
}
