namespace Crescent.Engine.Audio;

public enum SoundRecordKind { Event, State, Switch, Parameter, Suspend, WakeUp }

/// <summary>
/// One thing the sound engine was asked to do, kept in order for tests and logs.
/// <see cref="Value"/> holds the state or switch value; <see cref="Number"/> the parameter value;
/// <see cref="EmitterId"/> is 0 for the global emitter. <see cref="Audible"/> says whether a sound was started.
/// </summary>
public readonly record struct SoundRecord(SoundRecordKind Kind, string Name, string? Value, float Number, long EmitterId, bool Audible);
