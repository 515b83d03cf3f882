using Crescent.Engine.Audio;
using Crescent.Engine.Scene;

/// <summary>Puts an emitter of the sound engine on a scene object; it falls silent with the object.</summary>
public sealed class SoundEmitterComponent : Component
{
    public SoundEmitter Emitter { get; } = new() { UseEnvironmentEffects = false };

    protected override void OnDestroy() => Emitter.IsAlive = false;
}

/// <summary>Where sounds are heard from.</summary>
public sealed class SoundListenerComponent : Component
{
    public SoundListener Listener { get; } = new();
}
