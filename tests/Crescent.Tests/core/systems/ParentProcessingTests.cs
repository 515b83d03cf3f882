/*
 * Tests that a ParentProcessing passes Init and Run to its children in the order they were added,
 * and Destroy in reverse. The children write to one shared log, which is compared as a whole.
 */
using Crescent.Engine.Ecs;

public class ParentProcessingTests
{
    private sealed class Parent : ParentProcessing { }

    private sealed class Child(string name, List<string> log) : IEcsChildRunSystem
    {
        public void Init(EcsSystems systems) => log.Add($"init {name}");
        public void Run(EcsSystems systems) => log.Add($"run {name}");
        public void Destroy(EcsSystems systems) => log.Add($"destroy {name}");
    }

    /// <summary>
    /// Relies on the interface's default Init and Destroy, so it appears in the log once, between
    /// the two other runs.
    /// </summary>
    private sealed class RunOnly(List<string> log) : IEcsChildRunSystem
    {
        public void Run(EcsSystems systems) => log.Add("run plain");
    }

    [Fact]
    public void Children_initialise_and_run_in_order_and_are_destroyed_in_reverse()
    {
        var log = new List<string>();
        var parent = new Parent();
        parent.Add(new Child("a", log)).Add(new RunOnly(log)).Add(new Child("b", log));
        var systems = new EcsSystems(new EcsWorld()).Add(parent);
        systems.Init();
        systems.Run();
        systems.Destroy();
        Assert.Equal(["init a", "init b", "run a", "run plain", "run b", "destroy b", "destroy a"], log);
    }
}
