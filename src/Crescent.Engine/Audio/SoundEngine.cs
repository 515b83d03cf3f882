using Crescent.Engine.Render;

namespace Crescent.Engine.Audio;

/// <summary>
/// The event-based sound engine: events posted by name on emitters, global state groups,
/// switches per emitter, global real-time parameters, suspend and wake-up. Every request is
/// recorded in order; sounds reach the output only while awake, and an output that fails is
/// switched off after one log line instead of failing the game.
/// </summary>
public sealed class SoundEngine
{
    // the newest requests, for tests and tools; sized once so that recording allocates nothing while the game plays
    private readonly RecentRecords<SoundRecord> _records = new(4096);
    private readonly Dictionary<string, string> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private ISoundOutput? _output;
    private long _nextPlayingId;

    public SoundEngine(SoundBank? bank = null, ISoundOutput? output = null)
    {
        Bank = bank ?? new SoundBank();
        _output = output;
    }

    public SoundBank Bank { get; }
    public bool IsSuspended { get; private set; }
    /// <summary>The requests in order: the newest 4,096 at most (when full, the oldest quarter goes).</summary>
    public IReadOnlyList<SoundRecord> Records => _records;
    /// <summary>Receives a line when the output fails.</summary>
    public Action<string>? Log { get; set; }
    /// <summary>The emitter that hears global posts and global switches; created on first use.</summary>
    public SoundEmitter GlobalEmitter => _global ??= new SoundEmitter();
    public SoundListener? DefaultListener { get; set; }
    private SoundEmitter? _global;

    public void ClearRecords() => _records.Clear();

    private void Record(in SoundRecord r)
    {
        _records.Add(r);
    }

    /// <summary>
    /// Posts an event on an emitter (the global one for null). Returns a playing id above 0
    /// when a sound started, 0 when the event is silent, unknown or the engine is suspended.
    /// </summary>
    public long PostEvent(string eventName, SoundEmitter? emitter = null)
    {
        emitter ??= GlobalEmitter;
        long id = 0;
        if (!IsSuspended && Bank.TryGetCue(eventName, out var cue) && cue.Clip != null && emitter.IsAlive)
        {
            float volume = Volume(cue.Bus) * cue.Clip.Volume * emitter.Volume;
            if (volume > 0 && Play(Bank.Samples(cue.Clip), volume)) id = ++_nextPlayingId;
        }
        Record(new SoundRecord(SoundRecordKind.Event, eventName, null, 0, emitter.Id, id != 0));
        return id;
    }

    public void SetState(string group, string state)
    {
        _states[group] = state;
        Record(new SoundRecord(SoundRecordKind.State, group, state, 0, 0, false));
    }

    public string? GetState(string group) => _states.TryGetValue(group, out var s) ? s : null;

    public void SetSwitch(string group, string value, SoundEmitter? emitter = null)
    {
        emitter ??= GlobalEmitter;
        emitter.Switches[group] = value;
        Record(new SoundRecord(SoundRecordKind.Switch, group, value, 0, emitter.Id, false));
    }

    public string? GetSwitch(string group, SoundEmitter? emitter = null) =>
        (emitter ?? GlobalEmitter).Switches.TryGetValue(group, out var v) ? v : null;

    public void SetParameter(string name, float value)
    {
        _parameters[name] = value;
        Record(new SoundRecord(SoundRecordKind.Parameter, name, null, value, 0, false));
    }

    public float GetParameter(string name, float fallback = 1f) => _parameters.TryGetValue(name, out var v) ? v : fallback;

    public void Suspend()
    {
        IsSuspended = true;
        Record(new SoundRecord(SoundRecordKind.Suspend, "suspend", null, 0, 0, false));
    }

    public void WakeUp()
    {
        IsSuspended = false;
        Record(new SoundRecord(SoundRecordKind.WakeUp, "wakeup", null, 0, 0, false));
    }

    private float Volume(SoundBus bus) =>
        Math.Clamp(GetParameter(bus == SoundBus.Music ? Bank.MusicVolumeParameter : Bank.SfxVolumeParameter), 0f, 1f);

    private bool Play(short[] samples, float volume)
    {
        if (_output == null) return false;
        try
        {
            _output.Play(samples, Synth.SampleRate, volume);
            return true;
        }
        catch (Exception e)
        {
            Log?.Invoke($"sound output failed, continuing without sound: {e.Message}");
            _output = null;
            return false;
        }
    }
}
