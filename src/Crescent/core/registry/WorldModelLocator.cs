using Crescent.Engine.Ecs;

/// <summary>
/// The registry from manager type to its one instance. A new manager is registered before it links
/// to others, so managers may refer to each other in cycles.
/// </summary>
public static class WorldModelLocator
{
    private static Dictionary<Type, BaseMgr>? m_instances;
    private static int s_created;
    private static int s_completed;

    /// <summary>The instance of T, created, registered, linked and completed on the first request.</summary>
    public static T InitModelInstance<T>(EcsWorld world) where T : BaseMgr
    {
        if (world == null) EngineLog.Error($"world is null for {typeof(T).Name}");
        if (GetInstance<T>() is T existing) return existing;
        var mgr = (T)Activator.CreateInstance(typeof(T), world)!;
        mgr.CreatedAs = ++s_created;
        m_instances![typeof(T)] = mgr;
        mgr.GetBroadCastMgr();
        mgr.AfterInit();
        mgr.CompletedAs = ++s_completed;
        return mgr;
    }

    /// <summary>The registered instance of T, or null with an error line when there is none.</summary>
    public static T? GetModelInstance<T>() where T : BaseMgr
    {
        if (GetInstance<T>() is T mgr) return mgr;
        EngineLog.Error($"WorldModel Manager:{typeof(T).Name} not init");
        return null;
    }

    public static BaseMgr? GetInstance<T>() where T : BaseMgr
    {
        m_instances ??= new Dictionary<Type, BaseMgr>();
        return m_instances.GetValueOrDefault(typeof(T));
    }

    /// <summary>Disposes the managers that can be disposed and empties the registry.</summary>
    public static void Cleanup()
    {
        EngineLog.Log("ModelLocator::cleanup");
        if (m_instances == null) return;
        foreach (var mgr in m_instances.Values)
            (mgr as IDisposable)?.Dispose();
        m_instances.Clear();
        s_created = 0;
        s_completed = 0;
    }

    /// <summary>The registered managers, in no particular order.</summary>
    internal static IEnumerable<BaseMgr> Registered => m_instances?.Values ?? Enumerable.Empty<BaseMgr>();
}
