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

    /// <summary>The card atlas, kept until the match manager takes it.</summary>
    public Crescent.Engine.Render.SpriteAtlas? fieldAtlas;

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

    /// <summary>Fades the front plane in or out, from the alpha it shows now.</summary>
    public void ShowFrontPlane(bool enable)
    {
        _fronts ??= _world.Filter<FrontPlaneComponent>();
        if (_fronts.Count == 0)
        {
            _world.NewEntity().Add<FrontPlaneComponent>();
            _world.Flush();
        }
        ref var c = ref _fronts.Get<FrontPlaneComponent>(0);
        c.curMoveTime = 0f;
        c.enable = enable;
    }

    private EcsFilter? _fronts;

    public static string GetWndResPath(string name) => string.Format("Windows/Prefabs/{0}", name);
}
