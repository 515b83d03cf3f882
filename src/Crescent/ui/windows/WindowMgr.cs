using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// Opens, shows, hides, closes and finds windows. Asking for a window makes a request in the world and
/// returns its behaviour at once; <see cref="WndProcessing"/> decides when the request becomes a live window.
/// </summary>
public partial class WindowMgr : BaseMgr
{
    /// <summary>Ids handed out so far; the first window id is 1 and ids are never reused.</summary>
    public uint wid;

    internal AnalyticMgr? analyticMgr;
    internal DataMgr? dataMgr;

    internal readonly EcsFilter acts;
    internal readonly EcsFilter wnds;
    private readonly EcsFilter _sessions;

    public WindowMgr(EcsWorld world) : base(world)
    {
        acts = world.Filter<WndActComponent>();
        wnds = world.Filter<WndComponent>();
        _sessions = world.Filter<WndSessionComponent>();
        InitRequestFilters();
    }

    internal EcsWorld World => _world;

    public override void GetBroadCastMgr()
    {
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
    }

    /// <summary>The window session, made on first use.</summary>
    public ref WndSessionComponent GetSessionComponent()
    {
        if (_sessions.Count == 0)
        {
            var e = _world.NewEntity();
            e.Add<WndSessionComponent>();
            _world.Flush();
        }
        return ref _sessions.Get<WndSessionComponent>(0);
    }

    public bool IsStartInteractive() => GetSessionComponent().IsInteractive();

    /// <summary>The slide time in seconds of console panels.</summary>
    public static float GetWndShowTime() => 0.4f;

    public static string GetWndResPath(string name) => string.Format("Windows/Prefabs/{0}", name);
}
