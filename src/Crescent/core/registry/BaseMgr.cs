using Crescent.Engine.Ecs;

/// <summary>
/// Base of every manager: one instance per world, created through <see cref="WorldModelLocator"/>.
/// Constructors never reach other managers; links are made in <see cref="GetBroadCastMgr"/>.
/// </summary>
public abstract class BaseMgr
{
    protected readonly EcsWorld _world;

    protected BaseMgr(EcsWorld world) => _world = world;

    /// <summary>Fetches, or creates, the managers this one talks to.</summary>
    public virtual void GetBroadCastMgr() { }

    /// <summary>Set-up that needs the links made in <see cref="GetBroadCastMgr"/>.</summary>
    public virtual void AfterInit() { }
}
