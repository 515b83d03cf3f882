/*
 * Tests how WorldModelLocator creates, links, hands out and disposes of managers. Three nested
 * managers act as probes: FirstMgr and SecondMgr ask for each other while being linked and write
 * their steps to the shared Steps list, and DisposableMgr records its own disposal. The registry
 * and Steps are both static, so the constructor empties them before each test and Dispose clears
 * the registry again afterwards.
 */
using Crescent.Engine.Ecs;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world)
public sealed class WorldModelLocatorTests : IDisposable
{
    /// <summary>
    /// Static because the locator builds the managers, which hold no reference to the test instance
    /// that reads the list.
    /// </summary>
    private static readonly List<string> Steps = new();

    public WorldModelLocatorTests()
    {
        WorldModelLocator.Cleanup();
        Steps.Clear();
    }

    public void Dispose() => WorldModelLocator.Cleanup();

    public sealed class FirstMgr(EcsWorld world) : BaseMgr(world)
    {
        public SecondMgr? second;
        public FirstMgr? self;
        public EcsWorld World => _world;
        public override void GetBroadCastMgr()
        {
            Steps.Add("link First");
            second = WorldModelLocator.InitModelInstance<SecondMgr>(_world);
            // Asks for itself while still being linked. This only ends because the locator
            // registers a manager before calling GetBroadCastMgr; otherwise the call would create
            // another FirstMgr, link it, and recurse without end.
            self = WorldModelLocator.InitModelInstance<FirstMgr>(_world);
        }
        public override void AfterInit() => Steps.Add("after First");
    }

    public sealed class SecondMgr : BaseMgr
    {
        public FirstMgr? first;
        public SecondMgr(EcsWorld world) : base(world) => Steps.Add("new Second");
        public override void GetBroadCastMgr()
        {
            Steps.Add("link Second");
            first = WorldModelLocator.InitModelInstance<FirstMgr>(_world);
        }
        public override void AfterInit() => Steps.Add("after Second");
    }

    public sealed class DisposableMgr(EcsWorld world) : BaseMgr(world), IDisposable
    {
        public bool disposed;
        public void Dispose() => disposed = true;
    }

    [Fact]
    public void A_manager_created_while_linking_completes_first_and_cycles_resolve_to_the_registered_instances()
    {
        var world = new EcsWorld();
        var first = WorldModelLocator.InitModelInstance<FirstMgr>(world);
        var second = WorldModelLocator.InitModelInstance<SecondMgr>(world);
        // FirstMgr logs no construction, so the list opens with its linking. SecondMgr is built,
        // linked and finished inside that step, which puts "after Second" ahead of "after First".
        // The second InitModelInstance call adds no entry, since it returns the manager already
        // registered.
        Assert.Equal(["link First", "new Second", "link Second", "after Second", "after First"], Steps);
        Assert.Same(second, first.second);
        Assert.Same(first, second.first);
        Assert.Same(first, first.self);
        Assert.Same(world, first.World);
    }

    [Fact]
    public void GetModelInstance_before_creation_logs_and_yields_nothing()
    {
        using var log = EngineLog.Capture();
        Assert.Null(WorldModelLocator.GetModelInstance<SecondMgr>());
        Assert.Equal(["WorldModel Manager:SecondMgr not init"], log.Texts(EngineLogType.Error));
        var created = WorldModelLocator.InitModelInstance<SecondMgr>(new EcsWorld());
        Assert.Same(created, WorldModelLocator.GetModelInstance<SecondMgr>());
    }

    [Fact]
    public void A_null_world_is_reported_but_the_manager_is_still_made()
    {
        using var log = EngineLog.Capture();
        var mgr = WorldModelLocator.InitModelInstance<DisposableMgr>(null!);
        Assert.NotNull(mgr);
        Assert.Equal(["world is null for DisposableMgr"], log.Texts(EngineLogType.Error));
    }

    [Fact]
    public void Cleanup_disposes_what_it_can_and_empties_the_registry()
    {
        using var log = EngineLog.Capture();
        var mgr = WorldModelLocator.InitModelInstance<DisposableMgr>(new EcsWorld());
        WorldModelLocator.Cleanup();
        Assert.True(mgr.disposed);
        Assert.Contains("ModelLocator::cleanup", log.Texts(EngineLogType.Log));
        Assert.Null(WorldModelLocator.GetInstance<DisposableMgr>());
    }
}
