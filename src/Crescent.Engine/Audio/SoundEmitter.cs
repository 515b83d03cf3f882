using Crescent.Engine.Scene;

namespace Crescent.Engine.Audio;

/// <summary>
/// A place sounds are posted on: a component of a scene object (or free-standing, for the global
/// emitter), with its own switch values. Once its object is destroyed it plays nothing.
/// </summary>
public class SoundEmitter : Behaviour
{
    private static long _nextId;

    public long Id { get; private set; } = Interlocked.Increment(ref _nextId);
    /// <summary>Environment (reverb) sends; the stand-in only keeps the flag.</summary>
    public bool UseEnvironmentEffects { get; set; } = true;
    public float Volume { get; set; } = 1f;
    public Dictionary<string, string> Switches { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>False once destroyed or disabled; a free-standing emitter is always alive.</summary>
    public bool CanPlay => !IsDestroyed && (_owner == null || IsActiveAndEnabled);

    protected override Component Clone()
    {
        var copy = (SoundEmitter)base.Clone();
        copy.Id = Interlocked.Increment(ref _nextId);
        copy.Switches = new Dictionary<string, string>(Switches, StringComparer.Ordinal);
        return copy;
    }
}

/// <summary>Where sounds are heard from; the stand-in only keeps which one is the default.</summary>
public class SoundListener : Behaviour
{
    public bool IsDefaultListener { get; set; }
}
