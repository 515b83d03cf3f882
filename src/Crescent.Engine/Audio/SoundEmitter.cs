namespace Crescent.Engine.Audio;

/// <summary>
/// A place sounds are posted on, with its own switch values. A component of a scene object holds
/// one and switches it off (<see cref="IsAlive"/> false) when the object goes.
/// </summary>
public class SoundEmitter
{
    private static long _nextId;

    public long Id { get; } = Interlocked.Increment(ref _nextId);
    /// <summary>Environment (reverb) sends; the stand-in only keeps the flag.</summary>
    public bool UseEnvironmentEffects { get; set; } = true;
    public float Volume { get; set; } = 1f;
    public bool IsAlive { get; set; } = true;
    public Dictionary<string, string> Switches { get; } = new(StringComparer.Ordinal);
}

/// <summary>Where sounds are heard from; the stand-in only keeps which one is the default.</summary>
public class SoundListener
{
    public bool IsDefaultListener { get; set; }
}
