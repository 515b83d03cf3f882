using Crescent.Engine.Ecs;

/// <summary>
/// Base of every manager: one instance per world, created through <see cref="WorldModelLocator"/>.
/// Constructors never reach other managers; links are made in <see cref="GetBroadCastMgr"/>.
/// </summary>
public abstract class BaseMgr
{
    protected readonly EcsWorld _world;

    protected BaseMgr(EcsWorld world) => _world = world;

    /// <summary>When the registry constructed this manager, and when its set-up completed (1-based, per run).</summary>
    internal int CreatedAs { get; set; }
    internal int CompletedAs { get; set; }

    /// <summary>Fetches, or creates, the managers this one talks to.</summary>
    public virtual void GetBroadCastMgr() { }

    /// <summary>Set-up that needs the links made in <see cref="GetBroadCastMgr"/>.</summary>
    public virtual void AfterInit() { }
}
