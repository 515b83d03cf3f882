using Crescent.Engine;
using Crescent.Engine.Audio;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The door to sound for every screen: each call becomes a request in the world that
/// <see cref="SoundProcessing"/> carries out. Loop and single-event emitters share one id counter.
/// </summary>
public partial class SoundMgr : BaseMgr
{
    /// <summary>Emitter ids handed out so far; the first is 1.</summary>
    public uint wwise_id;

    internal LoadMgr? loadMgr;

    private readonly EcsFilter _pauses;
    private readonly EcsFilter _containers;
    private readonly EcsFilter _statusChecks;
    private SoundEngine? _engine;

    public SoundMgr(EcsWorld world) : base(world)
    {
        _pauses = world.Filter<SoundPauseComponent>();
        _containers = world.Filter<WwiseUniqueLoopContainer>();
        _statusChecks = world.Filter<CheckUserSoundStatus>();
    }

    internal EcsFilter Containers => _containers;

    public override void GetBroadCastMgr()
    {
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
    }

    /// <summary>
    /// The sound engine the requests go to: the engine context's own, with the game's sound project
    /// loaded into it on first use; a silent one when there is no context.
    /// </summary>
    public SoundEngine Engine
    {
        get
        {
            if (_engine != null) return _engine;
            var ctx = EngineContext.CurrentOrNull;
            _engine = ctx == null ? new SoundEngine() : Presentation.Of(ctx).Sound;
            SoundProject.Load(_engine.Bank);
            return _engine;
        }
        set => _engine = value;
    }

    public void SendWwiseEvent(WwiseName name, float value) => SendWwiseEvent(name, 0f, value);

    public void SendWwiseEvent(WwiseName name, float tm_wait, float value)
    {
        ref var r = ref _world.NewEntity().Add<WwiseComponent>();
        r.name = name;
        r.tm_wait = tm_wait;
        r.value = value;
    }

    /// <summary>Starts an event on an emitter of its own and returns the id that stops it.</summary>
    public uint StartWwiseLoopEvent(WwiseName name, float value)
    {
        StartOwnEmitter(name, value, out _);
        _world.Flush();
        CDebug.LogFormat("wwise event start: (loop) name={0}", name.ToString());
        return wwise_id;
    }

    public void StopWwiseLoopEvent(WwiseName name, uint id, float value)
    {
        if (!TryGetWwiseLoop(id, out var go))
        {
            EngineLog.Error(string.Format("can't find wwise loop conteiner id={0}", id));
            return;
        }
        AddLoopRequest(go, name, value);
        _world.Flush();
    }

    /// <summary>An event that may overlap itself: its emitter lives for <paramref name="tmwait"/> seconds.</summary>
    public void StartWwiseSingleEvent(WwiseName name, float tmwait, float value)
    {
        StartOwnEmitter(name, value, out var entity);
        entity.Add<WwiseDestroyContainer>().tmwait = tmwait;
        _world.Flush();
        CDebug.LogFormat("wwise event start: (single) name={0}", name.ToString());
    }

    public bool TryGetWwiseLoop(uint id, out SceneObject? go)
    {
        for (int i = _containers.Count - 1; i >= 0; i--)
        {
            if (!_containers.GetEntity(i).IsAlive) continue;
            ref var c = ref _containers.Get<WwiseUniqueLoopContainer>(i);
            if (c.event_id != id) continue;
            go = c.go;
            return true;
        }
        go = null;
        return false;
    }

    private void StartOwnEmitter(WwiseName name, float value, out EcsEntity entity)
    {
        wwise_id++;
        var go = new SceneObject("SoundEmitter_" + wwise_id);
        go.AddComponent<SoundEmitterComponent>();
        entity = _world.NewEntity();
        ref var c = ref entity.Add<WwiseUniqueLoopContainer>();
        c.event_id = wwise_id;
        c.go = go;
        c.name = name;
        AddLoopRequest(go, name, value);
    }

    private void AddLoopRequest(SceneObject? go, WwiseName name, float value)
    {
        ref var r = ref _world.NewEntity().Add<WwiseLoopComponent>();
        r.go = go;
        r.name = name;
        r.value = value;
    }
}
