/*
 * Checks how load requests, entities carrying a LoadActComponent, are served by LoadMgr and the
 * systems that DataHarness runs in each frame. A test makes a request through the manager or adds
 * the component by hand, runs frames, then looks at the request's ready flag and obj and at the
 * number of LoadComponent records. The harness must be built before Loader is used, because it
 * installs the manager in a fresh world.
 */
using Crescent.Engine.Scene;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class LoadMgrTests
{
    /// <summary>
    /// Looked up on each use, since every harness replaces the registered instance.
    /// </summary>
    private static LoadMgr Loader => WorldModelLocator.GetModelInstance<LoadMgr>()!;

    [Fact]
    public void MissingResourceGivesNoneTwiceFromTheCachedRecord()
    {
        using var h = new DataHarness();
        Assert.Null(Loader.GetResource("Nope/Nothing"));
        Assert.Null(Loader.GetResource("Nope/Nothing"));
        h.Frame();
        h.Frame();
        // Two misses on one path leave one record, so the second call was answered from it, and no
        // request entity stays behind.
        Assert.Equal(1, h.World.Filter<LoadComponent>().Count);
        Assert.Equal(0, h.World.Filter<LoadActComponent>().Count);
    }

    [Fact]
    public void AsyncLoadIsServedInALaterPassAndASecondRequestAtOnce()
    {
        using var h = new DataHarness(x => x.WriteContent("Texts/a.txt", "alpha"));
        var first = Loader.PrepareDefLoadActComponent(LoadType.AsyncResorces, "Texts/a", ObjectType.Text, (Action<EcsEntityRef>?)null);
        Assert.False(first.Get<LoadActComponent>().ready);
        for (int i = 0; i < 3 && !first.Get<LoadActComponent>().ready; i++) h.Frame();
        Assert.Equal("alpha", (first.Get<LoadActComponent>().obj as TextAsset)?.Text);
        // The record already holds the text, so this request gets a single frame where the first
        // was allowed three, and the record count stays at 1.
        var second = Loader.PrepareDefLoadActComponent(LoadType.AsyncResorces, "Texts/a", ObjectType.Text, (Action<EcsEntityRef>?)null);
        h.Frame();
        Assert.Equal(1, h.World.Filter<LoadComponent>().Count);
        Assert.Equal("alpha", (second.Get<LoadActComponent>().obj as TextAsset)?.Text);
    }

    [Fact]
    public void StreamingAssetFilesLoadFromABarePathAndEveryRequestOfTheRecordIsServed()
    {
        using var h = new DataHarness(x => x.WriteContent("StreamingAssets/notes/a.txt", "alpha"));
        Assert.Equal(h.Content.Path + "/StreamingAssets/notes/a.txt", Loader.GetFullUrlForSA("notes/a.txt"));
        var first = Loader.PrepareDefLoadActComponent(LoadType.StreamingAssets, "notes/a.txt", ObjectType.Text, (Action<EcsEntityRef>?)null);
        // Made before the first load has finished; it must join the same record and still be
        // served, at the latest one frame after the first.
        var second = Loader.PrepareDefLoadActComponent(LoadType.StreamingAssets, "notes/a.txt", ObjectType.Text, (Action<EcsEntityRef>?)null);
        Assert.True(h.FrameUntil(() => first.Get<LoadActComponent>().ready));
        Assert.Equal("alpha", (first.Get<LoadActComponent>().obj as TextAsset)?.Text);
        h.Frame();
        Assert.Equal(1, h.World.Filter<LoadComponent>().Count);
        Assert.Equal("alpha", (second.Get<LoadActComponent>().obj as TextAsset)?.Text);
    }

    [Fact]
    public void RemoveRequestWithoutRecordStaysAndPoolRequestsAreNeverStarted()
    {
        using var h = new DataHarness();
        var remove = h.World.NewEntity();
        ref var r = ref remove.Add<LoadActComponent>();
        // No record exists for this path, so there is nothing to remove and the request is still
        // there after three frames.
        r.path = "X/y";
        r.acttype = LoadActType.removeloadentity;
        var pool = h.World.NewEntity();
        ref var p = ref pool.Add<LoadActComponent>();
        p.path = "X/z";
        p.acttype = LoadActType.pool;
        // Handing the pool request to the manager directly must not start a load either.
        Loader.OnEntityAdded(pool);
        for (int i = 0; i < 3; i++) h.Frame();
        Assert.True(remove.Has<LoadActComponent>());
        Assert.True(pool.Has<LoadActComponent>());
        Assert.False(pool.Get<LoadActComponent>().ready);
        Assert.Equal(0, h.World.Filter<LoadComponent>().Count);
    }

    [Fact]
    public void LocalTextFilesAreReadOnTheLoaderQueue()
    {
        using var h = new DataHarness(x => x.WriteContent("notes.txt", "note"));
        var req = Loader.PrepareDefLoadActComponent(LoadType.DataPathFU, "notes.txt", ObjectType.Text, (Action<EcsEntityRef>?)null);
        Assert.True(h.FrameUntil(() => req.Get<LoadActComponent>().ready));
        // This load type delivers a plain string, where the requests above deliver a TextAsset.
        Assert.Equal("note", req.Get<LoadActComponent>().obj);
        for (int i = 0; i < 3; i++) h.Frame();
        Assert.Equal(0, h.World.Filter<JobActComponent>().Count);
    }

    /// <summary>
    /// The upper-case JPG case shows that letter case does not matter; a path without an extension
    /// gets RGBA32.
    /// </summary>
    [Theory]
    [InlineData("a/b.JPG", Crescent.Engine.Platform.TextureFormat.RGB24)]
    [InlineData("a/b.png", Crescent.Engine.Platform.TextureFormat.RGBA32)]
    [InlineData("a/b", Crescent.Engine.Platform.TextureFormat.RGBA32)]
    public void PictureFormatFollowsTheExtension(string path, Crescent.Engine.Platform.TextureFormat format)
    {
        Assert.Equal(format, LoadProcessing.GetFormatFromPath(path));
    }
}
