namespace Crescent.Engine.Render;

/// <summary>One thing an animator was asked: a trigger set or reset, or a state played.</summary>
public readonly record struct AnimatorRecord(string Kind, string Name, float NormalizedTime);

/// <summary>
/// The stand-in for an authored state machine: states are code clips by name, a trigger moves to
/// the state it is mapped to (the state of the same name when unmapped). Everything asked is recorded.
/// </summary>
public sealed class AnimatorModel
{
    private readonly Dictionary<string, CodeClip> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggerTargets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pendingTriggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly RecentRecords<AnimatorRecord> _records = new();

    public IReadOnlyList<AnimatorRecord> Records => _records;
    public CodeClip? CurrentState { get; private set; }
    public float StateTime { get; private set; }
    public float Speed { get; set; } = 1f;
    public AnimationPose Pose { get; private set; } = AnimationPose.Rest;

    /// <summary>A fresh model with the same states and trigger mapping, for instanced copies.</summary>
    public AnimatorModel CopySetup()
    {
        var copy = new AnimatorModel { Speed = Speed };
        foreach (var s in _states.Values) copy.AddState(s);
        foreach (var (t, s) in _triggerTargets) copy.MapTrigger(t, s);
        return copy;
    }

    /// <summary>Back to the state of a fresh copy of the setup: no state, triggers, parameters or records.</summary>
    public void ResetState(float speed)
    {
        _pendingTriggers.Clear();
        _floats.Clear();
        _bools.Clear();
        _records.Clear();
        CurrentState = null;
        StateTime = 0;
        Speed = speed;
        Pose = AnimationPose.Rest;
    }

    /// <summary>The room for records and pending triggers, made now instead of at the first trigger or play.</summary>
    public void Prepare()
    {
        _records.Reserve();
        _pendingTriggers.EnsureCapacity(_triggerTargets.Count);
    }

    public void AddState(CodeClip clip) => _states[clip.Name] = clip;
    public void MapTrigger(string trigger, string state) => _triggerTargets[trigger] = state;
    public bool HasState(string name) => _states.ContainsKey(name);
    public CodeClip? GetState(string name) => _states.TryGetValue(name, out var clip) ? clip : null;

    public void SetTrigger(string name)
    {
        _records.Add(new AnimatorRecord("trigger", name, 0));
        _pendingTriggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        _records.Add(new AnimatorRecord("reset", name, 0));
        _pendingTriggers.Remove(name);
    }

    public bool IsTriggerSet(string name) => _pendingTriggers.Contains(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0;
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Plays a state from a normalised time; an unknown state is recorded and leaves the pose at rest.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        _records.Add(new AnimatorRecord("play", state, normalizedTime));
        CurrentState = _states.TryGetValue(state, out var clip) ? clip : null;
        StateTime = CurrentState != null ? normalizedTime * CurrentState.Length : 0;
        Pose = CurrentState?.Evaluate(StateTime) ?? AnimationPose.Rest;
    }

    /// <summary>Normalised time of the current state: above 1 once a one-shot state has run out.</summary>
    public float NormalizedTime => CurrentState is { Length: > 0 } c ? StateTime / c.Length : 1;

    public void Update(float dt)
    {
        foreach (var trigger in _pendingTriggers)
        {
            string target = _triggerTargets.TryGetValue(trigger, out var t) ? t : trigger;
            if (!_states.TryGetValue(target, out var clip)) continue;
            CurrentState = clip;
            StateTime = 0;
            _pendingTriggers.Remove(trigger);
            break;
        }
        if (CurrentState == null) return;
        StateTime += dt * Speed;
        Pose = CurrentState.Evaluate(StateTime);
    }
}
