/*
 * Tests loading by path from a content folder on disk and from registered templates. The
 * constructor writes a small folder tree under the temp directory, Engine points a new
 * TestEngine's resources at it, and Dispose deletes it. xUnit makes a new instance of the class
 * for each test case, so every case has its own tree.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases that run at the same time out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "crescent-res-" + Guid.NewGuid().ToString("N"));

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Tables"));
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        // Starts with a byte order mark, which the loaded text is expected not to contain, and has
        // non-Latin letters to check the decoding.
        File.WriteAllText(Path.Combine(_root, "Tables", "Const.csv"), "\uFEFFid;value\n1;Привет\n");
        File.WriteAllBytes(Path.Combine(_root, "Levels", "gl_0001.bytes"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(_root, "Tables", "Main_Table.txt"), "main");
        // Shares its name with the .txt file but has another extension; loading Tables/Main_Table
        // must pick the .txt.
        File.WriteAllText(Path.Combine(_root, "Tables", "Main_Table.zzz"), "not this");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Call this before using Resources in a test; the caller owns the engine and disposes it.
    /// </summary>
    private TestEngine Engine()
    {
        var engine = new TestEngine();
        engine.Context.Resources.ContentRoot = _root;
        return engine;
    }

    [Fact]
    public void AContentFileOverTheReadLimitIsRefusedWithoutReadingIt()
    {
        // SetLength gives the file its size without writing any content, one byte past the limit.
        using (var f = File.Create(Path.Combine(_root, "Levels", "gl_0002.bytes"))) f.SetLength(Crescent.Engine.Platform.FileSystem.MaxReadBytes + 1);
        using var engine = Engine();

        Assert.Null(Resources.Load("Levels/gl_0002"));
        Assert.Contains(engine.Warnings, w => w.Contains("over the read limit"));
    }

    [Theory]
    [InlineData("Tables/Const", "Const", "id;value\n1;Привет\n")]
    [InlineData("Tables/Main_Table", "Main_Table", "main")]
    public void TextFilesLoadByPathWithoutExtension(string path, string name, string text)
    {
        using var engine = Engine();

        var asset = Resources.Load<TextAsset>(path)!;

        Assert.Equal(name, asset.Name);
        Assert.Equal(text, asset.Text);
        // A second load, even without the type argument, returns the same cached object.
        Assert.Same(asset, Resources.Load(path));
    }

    [Fact]
    public void BinaryFilesKeepTheirBytes()
    {
        using var engine = Engine();
        Assert.Equal(new byte[] { 1, 2, 3 }, Resources.Load<TextAsset>("Levels/gl_0001")!.Bytes);
    }

    /// <summary>
    /// A path must be relative and carry no extension. Tables/../Tables/Const is refused although
    /// it would lead back to an existing file, so ".." is rejected as such and not just when it
    /// leaves the root.
    /// </summary>
    [Theory]
    [InlineData("Tables/Missing")]
    [InlineData("Nowhere/Const")]
    [InlineData("Tables/Const.csv")]
    [InlineData("../Tables/Const")]
    [InlineData("Tables/../Tables/Const")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void MissingOrEscapingPathsYieldNone(string path)
    {
        using var engine = Engine();
        Assert.Null(Resources.Load(path));
    }

    [Fact]
    public void AsyncLoadCompletesInALaterFrame()
    {
        using var engine = Engine();
        var found = Resources.LoadAsync("Tables/Const");
        var missing = Resources.LoadAsync("Tables/Missing");
        AsyncOperation? seen = null;
        found.Completed += op => seen = op;

        // The request is not finished inside the call, even for a file that exists, which leaves
        // time to attach Completed.
        Assert.False(found.IsDone);
        Assert.Null(found.Asset);
        engine.Frames(1);

        Assert.True(found.IsDone);
        Assert.Same(found, seen);
        Assert.IsType<TextAsset>(found.Asset);
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
    }

    [Fact]
    public void RegisteredTemplatesWinOverFilesAndRebuildAfterUnload()
    {
        using var engine = Engine();
        int builds = 0;
        // The path also names Const.csv, so getting a SceneObject shows that the template comes
        // first. The counter separates a cached result from a rebuild: two loads, one unload and a
        // third load make 2 builds.
        Resources.RegisterTemplate("Tables/Const", () =>
        {
            builds++;
            return new SceneObject("Const");
        });

        var first = Resources.Load<SceneObject>("Tables/Const")!;
        Assert.Same(first, Resources.Load("Tables/Const"));
        Assert.True(Resources.Unload("Tables/Const"));
        var second = Resources.Load<SceneObject>("Tables/Const")!;

        Assert.NotSame(first, second);
        Assert.Equal(2, builds);
        Assert.Null(second.Scene);
    }

    [Fact]
    public void DefaultContentRootIsTheVariableElseTheNearestContentFolderAbove()
    {
        var deep = Directory.CreateDirectory(Path.Combine(_root, "Tables", "bin", "Debug")).FullName;
        Directory.CreateDirectory(Path.Combine(_root, "Tables", "content"));

        Assert.Equal(Path.GetFullPath(_root), ResourceStore.FindDefaultContentRoot(_ => _root, deep));
        // With no variable set, the search climbs from Tables/bin/Debug through bin to Tables, the
        // first folder that holds a "content" folder.
        Assert.Equal(Path.Combine(_root, "Tables", "content"), ResourceStore.FindDefaultContentRoot(_ => null, deep));
    }
}
