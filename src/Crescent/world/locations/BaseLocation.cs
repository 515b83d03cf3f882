/*
 * Gives location scenes their managers, status and interactive state, and leaves the scene's own
 * work to virtual hooks. SetParam must run first, since it supplies the id, the world and the
 * managers that the hooks use. After that SetStatus is called repeatedly with the record's step: a
 * change of step goes through CheckStatus, while a repeated show becomes the per-frame OnUpdate.
 * Interactive changes take a separate path through SetInteractive and CheckInteractive.
 */
using System;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// Base of every location scene: turns lifecycle steps into the virtual operations in a fixed order,
/// announces that the location is ready and forwards orientation and interactive changes.
/// </summary>
public class BaseLocation : Behaviour
{
    protected WindowMgr? wndMgr;
    protected TweenMgr? tweenMgr;
    protected LocationMgr? locMgr;
    protected EventMgr? eventMgr;
    protected LoadMgr? loadMgr;
    protected DataMgr? dataMgr;
    protected MatchMgr? matchMgr;
    protected SoundMgr? soundMgr;
    protected AnalyticMgr? analyticMgr;
    public LocActType acttype;
    public InteractiveState interactiveState;
    public uint locId;
    protected EcsWorld? _world;
    public bool init;

    public virtual void SetParam(uint id, EcsWorld world)
    {
        CDebug.LogFormat("location problem: SetParam, class={0}", GetType().Name);
        _world = world;
        // Starting at none lets the first start or end through, because SetInteractive ignores a
        // state equal to the current one.
        interactiveState = InteractiveState.none;
        locId = id;
        wndMgr = WorldModelLocator.GetModelInstance<WindowMgr>();
        tweenMgr = WorldModelLocator.GetModelInstance<TweenMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        soundMgr = WorldModelLocator.GetModelInstance<SoundMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        // Runs after the id and managers are set, so an override can already call AddResInfo,
        // which needs both locMgr and locId.
        SetSettings();
        init = false;
    }

    public virtual void SetSettings() { }
    public virtual void Init() { }
    public virtual void OnUpdate() { }
    public virtual void OnUnload() { }
    public virtual void ScaleLocation() { }
    public virtual void FistStart() { }
    public virtual void BeforeStart() { }
    public virtual void AfterStart() { }
    public virtual void OnStartInteractive() { }
    public virtual void OnEndInteractive() { }
    public virtual void ShowPanel() { }

    /// <summary>
    /// The first call with show runs the start hooks and the next one with show runs OnUpdate, so
    /// the two never share a call. Other repeated steps do nothing.
    /// </summary>
    public void SetStatus(LocActType state)
    {
        if (state != acttype)
        {
            acttype = state;
            CheckStatus();
        }
        else if (state == LocActType.show) OnUpdate();
    }

    public void CheckStatus()
    {
        switch (acttype)
        {
            case LocActType.show:
                // The four hooks run in this order before LocationReady is sent, so the event is
                // queued only once they have all returned.
                Init();
                FistStart();
                BeforeStart();
                AfterStart();
                eventMgr?.AddSender(SceneObject, null, EventMsgType.LocationReady, null);
                eventMgr?.AddReceiver(SceneObject, EventMsgType.ChangeScreenOrientation, OnChangeOrientation);
                break;
            case LocActType.unload_to_next:
            case LocActType.unload_to_slot:
            case LocActType.unload_to_taro:
            case LocActType.unload_to_tle:
            case LocActType.unload_to_salon:
                // Receivers of this scene object go first, so an orientation change is not routed
                // to ScaleLocation while OnUnload takes the scene apart.
                eventMgr?.RemoveReceiver(SceneObject);
                OnUnload();
                break;
        }
    }

    public void SetInteractive(InteractiveState state)
    {
        CDebug.Log("start interactive");
        if (state == interactiveState) return;
        interactiveState = state;
        CheckInteractive();
    }

    /// <summary>
    /// Runs the hook for the current state even when that state has not changed, which
    /// SetInteractive would refuse. State none runs neither hook.
    /// </summary>
    public void CheckInteractive()
    {
        if (interactiveState == InteractiveState.end) OnEndInteractive();
        else if (interactiveState == InteractiveState.start) OnStartInteractive();
    }

    public void OnChangeOrientation(object? sender, object? data) => ScaleLocation();

    public LocationResInfoComponent? AddResInfo(LoadType loadType, string path, ObjectType objType, Type? stype) =>
        locMgr?.AddResInfo(locId, loadType, path, objType, stype);

    public T? PrepareConsole<T>(bool hide) where T : BaseWindow, new() => PrepareConsole<T>("", hide);

    /// <summary>
    /// Gives null when SetParam has not supplied a window manager. The hide flag chooses between
    /// creating the console hidden and creating it shown.
    /// </summary>
    public T? PrepareConsole<T>(string assetName, bool hide) where T : BaseWindow, new()
    {
        if (wndMgr == null) return null;
        return hide ? wndMgr.CreateHideWindow<T>(WndType.console, 0, assetName) : wndMgr.CreateWindow<T>(WndType.console, assetName);
    }

    public void UnloadLocation() => OnUnload();
}
