/*
 * Drives a single ECS system frame by frame on a headless engine, for tests that need control over
 * the time step. Call Start once, then set Before or After as needed and call Frame or Frames.
 */
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Ecs;

/// <summary>Runs one system between two hooks, so a test can act before or after its turn in the frame.</summary>
internal sealed class SystemsFixture : IDisposable
{
    public readonly EngineContext Context = EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false));
    public readonly EcsWorld World = new();
    public Action? Before;
    public Action? After;
    private EcsSystems? _systems;

    public void Start(IEcsSystem system)
    {
        // The hooks read the fields when they run, so tests can assign them after Start.
        _systems = new EcsSystems(World).Add(new Hook(() => Before?.Invoke())).Add(system).Add(new Hook(() => After?.Invoke()));
        _systems.Init();
    }

    public void Frame(float dt)
    {
        Context.Clock.FixedDelta = dt;
        Context.Clock.Advance(0);
        Context.Input.EndFeed();
        _systems!.Run();
        // Hooks last one frame; under Frames they fire in the first frame only.
        Before = After = null;
    }

    public void Frames(int n, float dt)
    {
        for (int i = 0; i < n; i++) Frame(dt);
    }

    public void Dispose() => Context.Dispose();

    private sealed class Hook(Action run) : IEcsRunSystem
    {
        public void Run(EcsSystems systems) => run();
    }
}
