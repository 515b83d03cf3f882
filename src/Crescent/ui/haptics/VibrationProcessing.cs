/*
 * Consumes the requests that VibrationMgr creates: a run drops them all while a pause marker
 * exists, otherwise it counts down their delays and plays those that are due. Init must come
 * first, since it sets the filters Run relies on.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>Plays each haptic request when its delay has run out; requests made while haptics are off are dropped.</summary>
public sealed class VibrationProcessing : IEcsInitSystem, IEcsRunSystem
{
    private EcsFilter? _requests;
    private EcsFilter? _pauses;
    private Haptics? _haptics;

    public VibrationProcessing() { }

    internal VibrationProcessing(Haptics haptics) => _haptics = haptics;

    public void Init(EcsSystems systems)
    {
        _requests = systems.World.Filter<VibrationComponent>();
        _pauses = systems.World.Filter<VibrationPauseComponent>();
        // Without an engine context the filters are still set, so Run works, but no host object is
        // made.
        if (EngineContext.CurrentOrNull == null) return;
        // a host the haptic facility may use for timed work
        var host = new SceneObject("VibrationHost");
        host.AddComponent<VibrationHost>();
        EngineObject.DontDestroyOnLoad(host);
    }

    public void Run(EcsSystems systems)
    {
        // With no context time stands still: a request with no delay still plays, one with 0.5 s
        // keeps waiting.
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        bool off = _pauses!.Count > 0;
        for (int i = _requests!.Count - 1; i >= 0; i--)
        {
            var e = _requests.GetEntity(i);
            if (!e.IsAlive) continue;
            if (off)
            {
                e.Destroy();
                continue;
            }
            ref var r = ref e.Get<VibrationComponent>();
            r.tm_wait -= dt;
            // A wait of 0.02 s at 0.016 s a frame leaves 0.004, so the pulse plays on the second
            // run.
            if (r.tm_wait > 0f) continue;
            // A type without a preset, or a missing haptics facility, plays nothing, yet the
            // request is still destroyed below.
            if (Preset(r.type) is { } preset) Haptics?.Play(preset);
            e.Destroy();
        }
    }

    /// <summary>
    /// A null result is not kept, so the lookup repeats until platform services exist.
    /// </summary>
    private Haptics? Haptics => _haptics ??= PlatformServices.HasCurrent ? PlatformServices.Current.Haptics : null;

    private static HapticPreset? Preset(VibrationType type) => type switch
    {
        VibrationType.soft => HapticPreset.SoftImpact,
        VibrationType.success => HapticPreset.Success,
        VibrationType.rigid => HapticPreset.RigidImpact,
        VibrationType.failure => HapticPreset.Failure,
        VibrationType.selection => HapticPreset.Selection,
        _ => null,
    };
}

/// <summary>An empty behaviour that keeps the haptics host object alive across scenes.</summary>
public sealed class VibrationHost : Behaviour;
