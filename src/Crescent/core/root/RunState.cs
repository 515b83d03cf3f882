using System.Runtime.CompilerServices;
using Crescent.Engine;

/// <summary>
/// State one run of the game owns, kept with the engine that runs it: two engines (two tests at once) never
/// share it, and a fresh engine starts from the defaults. Without an engine on the thread, <see cref="Current"/>
/// is one record shared by every such caller; the boot sets a run's settings only with its engine current.
/// </summary>
public static class RunState<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<EngineContext, T> Runs = new();
    private static readonly T Detached = new();

    /// <summary>The state of the engine current on this thread.</summary>
    public static T Current => EngineContext.CurrentOrNull is { } engine ? Of(engine) : Detached;

    public static T Of(EngineContext engine) => Runs.GetValue(engine, static _ => new T());
}
