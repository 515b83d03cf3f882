/// <summary>
/// Tests that change process-wide settings (the log's level and prefixes, the root object)
/// run alone, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}
