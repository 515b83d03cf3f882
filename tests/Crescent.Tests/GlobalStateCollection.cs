/// <summary>
/// Tests that touch the state the game keeps once per process (the world's registry and root, the clock, the
/// loaded language, the log's level; README, Layout) run alone, after the parallel ones. Each class in it says
/// beside its attribute which of them it shares. A run's own state lives with its engine, so a class that
/// makes its own engine and touches nothing else runs in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}
