/*
 * Turns the request entities made by SoundMgr into calls on its sound engine. Init takes the
 * filters and sets up two one-time receivers, one of which builds the global emitter. Run then
 * works in a fixed order: delayed requests, posts on own emitters, the idle watch, and the
 * clean-up. The clean-up must stay last, because it destroys the entities the earlier steps read
 * and the emitters they may just have posted on.
 */
using Crescent.Engine;
using Crescent.Engine.Audio;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// Carries out the sound requests of the frame: delayed events, states, parameters and switches,
/// posts on own emitters, the idle watch and the clean-up of finished requests and emitters.
/// </summary>
public sealed partial class SoundProcessing : IEcsInitSystem, IEcsRunSystem
{
    /// <summary>
    /// Measured on the realtime clock, not on the frame delta that drives the request countdowns.
    /// </summary>
    private const float IdleAfterSeconds = 20f;

    /// <summary>The global emitter: the sound root built when the loading scene starts.</summary>
    public SceneObject? service_go;
    /// <summary>
    /// Realtime of the last input seen. Starting at 15 puts the first idle report past 35 s when no
    /// input comes: at 36 the gap is 21, which is more than 20.
    /// </summary>
    public float last_sound_status_check = 15f;
    /// <summary>
    /// The status last sent to the engine; WatchIdle compares against it so that a request goes out
    /// on a change and not in every frame.
    /// </summary>
    public bool is_status_active = true;

    private SoundMgr? _mgr;
    private EventMgr? _events;
    private EcsFilter? _requests;
    private EcsFilter? _loops;
    private EcsFilter? _singles;
    private EcsFilter? _clips;
    private EcsFilter? _statusChecks;

    public SoundProcessing() { }

    /// <summary>
    /// With a manager given here, Init uses the given events as they are: null means no receivers
    /// are added, and the locator is not asked.
    /// </summary>
    internal SoundProcessing(SoundMgr mgr, EventMgr? events)
    {
        _mgr = mgr;
        _events = events;
    }

    public void Init(EcsSystems systems)
    {
        var world = systems.World;
        // Must be read before the next line fills _mgr, otherwise a manager found by the locator
        // would look like a given one and the event manager would not be looked up.
        bool given = _mgr != null;
        _mgr ??= WorldModelLocator.GetModelInstance<SoundMgr>();
        _requests = world.Filter<WwiseComponent>();
        _loops = world.Filter<WwiseLoopComponent>();
        _singles = world.Filter<WwiseUniqueLoopContainer, WwiseDestroyContainer>();
        _clips = world.Filter<SoundClipComponent>();
        _statusChecks = world.Filter<CheckUserSoundStatus>();
        RegisterTemplates();
        var events = given ? _events : WorldModelLocator.GetModelInstance<EventMgr>();
        if (events == null) return;
        // Declared ahead of the receivers because each handler captures its own id, which is
        // assigned when AddReceiver returns. The handler uses it to remove itself, so it acts
        // once.
        uint sceneInit = 0, consent = 0;
        sceneInit = events.AddReceiver(null, EventMsgType.LoadingSceneInit, (_, _) =>
        {
            CreateSoundRoot();
            events.RemoveReceiver(sceneInit);
        }).id;
        consent = events.AddReceiver(null, EventMsgType.GDPRConfirm, (_, _) =>
        {
            events.AddSender(null, EventMsgType.SoundReady, null);
            events.RemoveReceiver(consent);
        }).id;
    }

    public void Run(EcsSystems systems)
    {
        if (_mgr == null) return;
        var ctx = EngineContext.CurrentOrNull;
        // Without a context the delta is 0: waiting requests stand still, while those with no wait
        // left are still carried out.
        float dt = ctx?.Clock.DeltaTime ?? 0f;
        RunRequests(dt);
        RunLoops();
        if (ctx != null && _statusChecks!.Count > 0) WatchIdle(ctx.Input, (float)ctx.Clock.RealtimeSinceStartup);
        CleanUp(dt);
    }

    private static readonly Dictionary<WwiseName, string> EventNames = NameTable();

    private static Dictionary<WwiseName, string> NameTable()
    {
        var names = new Dictionary<WwiseName, string>();
        // Enum.GetValues repeats a value that has several names; TryAdd keeps the first entry
        // where Add would throw.
        foreach (var n in Enum.GetValues<WwiseName>()) names.TryAdd(n, n.ToString());
        return names;
    }

    // the event's name without boxing the value each time it is posted
    private static string EventName(WwiseName name) => EventNames.TryGetValue(name, out var s) ? s : name.ToString();

    /// <summary>
    /// Null before CreateSoundRoot has run; events and switches carried out before then pass null
    /// to the engine.
    /// </summary>
    private SoundEmitter? GlobalEmitter => service_go?.GetComponent<SoundEmitterComponent>()?.Emitter;

    private void RunRequests(float dt)
    {
        for (int i = 0; i < _requests!.Count; i++)
        {
            var e = _requests.GetEntity(i);
            if (!e.IsAlive) continue;
            ref var r = ref e.Get<WwiseComponent>();
            if (r.name == WwiseName.none)
            {
                e.Destroy();
                continue;
            }
            // The wait is reduced before it is tested, so a request with wait 0 is carried out in
            // the first run that sees it. With a wait of 0.05 and a delta of 0.02 it goes 0.03,
            // 0.01, −0.01 and is carried out in the third run.
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            Carry(r.name, r.value);
        }
    }

    /// <summary>
    /// The vocabulary decides the call and its arguments. The request's own value is used for
    /// RequestParameter alone; other kinds take their fixed data from the SoundAction, and Nothing
    /// matches no case.
    /// </summary>
    private void Carry(WwiseName name, float value)
    {
        var engine = _mgr!.Engine;
        var act = SoundVocabulary.Of(name);
        switch (act.Kind)
        {
            case SoundActionKind.State:
                engine.SetState(act.Group, act.Value);
                break;
            case SoundActionKind.Parameter:
                engine.SetParameter(act.Group, act.Number);
                break;
            case SoundActionKind.RequestParameter:
                engine.SetParameter(act.Group, value);
                break;
            case SoundActionKind.Switch:
                engine.SetSwitch(act.Group, act.Value, GlobalEmitter);
                break;
            case SoundActionKind.Event:
                engine.PostEvent(EventName(name), GlobalEmitter);
                break;
        }
    }

    private void RunLoops()
    {
        var engine = _mgr!.Engine;
        for (int i = 0; i < _loops!.Count; i++)
        {
            var e = _loops.GetEntity(i);
            if (!e.IsAlive) continue;
            ref var r = ref e.Get<WwiseLoopComponent>();
            var emitter = r.go?.GetComponent<SoundEmitterComponent>()?.Emitter;
            // A missing object or emitter skips the post without an error; the request is still
            // removed by CleanUp.
            if (emitter != null) engine.PostEvent(EventName(r.name), emitter);
            // The stop event has to be posted first, since retiring destroys the emitter's object,
            // and with that its IsAlive turns false.
            if (SoundVocabulary.IsLoopStop(r.name)) RetireEmitter(r.go);
        }
    }

    private void RetireEmitter(SceneObject? go)
    {
        var containers = _mgr!.Containers;
        for (int i = containers.Count - 1; i >= 0; i--)
        {
            var e = containers.GetEntity(i);
            // Compares by reference: StartOwnEmitter makes a new object for each container, so at
            // most one container matches and the search can end there.
            if (!e.IsAlive || !ReferenceEquals(e.Get<WwiseUniqueLoopContainer>().go, go)) continue;
            EngineObject.Destroy(go);
            e.Destroy();
            return;
        }
    }

    private void WatchIdle(Input input, float now)
    {
        if (input.TouchCount > 0 || input.PointerDown) last_sound_status_check = now;
        // Strictly more than the limit: a gap of exactly 20 s still counts as active.
        bool idle = now - last_sound_status_check > IdleAfterSeconds;
        if (idle && is_status_active)
        {
            // This request is made after RunRequests and before CleanUp, with wait 0. It survives
            // because a new entity shows in the filter only after a flush; a flush between here
            // and CleanUp would have it destroyed before it was carried out.
            _mgr!.SendWwiseEvent(WwiseName.switch_user_status_idle, 0f);
            is_status_active = false;
        }
        else if (!idle && !is_status_active)
        {
            _mgr!.SendWwiseEvent(WwiseName.switch_user_status_active, 0f);
            is_status_active = true;
        }
    }

    private void CleanUp(float dt)
    {
        for (int i = 0; i < _requests!.Count; i++)
        {
            var e = _requests.GetEntity(i);
            // The exact opposite of the test that keeps a request waiting in RunRequests. The two
            // must change together, or a request would be carried out again in the next run or
            // dropped too early.
            if (e.IsAlive && e.Get<WwiseComponent>().tm_wait <= 0f) e.Destroy();
        }
        // Loop requests have no wait and live for a single run.
        for (int i = 0; i < _loops!.Count; i++) _loops.GetEntity(i).Destroy();
        for (int i = 0; i < _singles!.Count; i++)
        {
            var e = _singles.GetEntity(i);
            if (!e.IsAlive) continue;
            ref var d = ref e.Get<WwiseDestroyContainer>();
            d.tmwait -= dt;
            // Runs after RunLoops, so even an emitter with a very short life gets its event posted
            // first. Emitters started as loops lack the countdown component, are not in this
            // filter, and last until their stop event.
            if (d.tmwait >= 0f) continue;
            EngineObject.Destroy(e.Get<WwiseUniqueLoopContainer>().go);
            e.Destroy();
        }
        for (int i = 0; i < _clips!.Count; i++) _clips.GetEntity(i).Destroy();
    }
}
