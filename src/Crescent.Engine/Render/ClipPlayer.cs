namespace Crescent.Engine.Render;

/// <summary>
/// Plays named clips one at a time, from the start or from a given time (the way legacy clips are
/// started at a random point so that copies do not move in step). The newest plays are recorded.
/// </summary>
public sealed class ClipPlayer
{
    private readonly Dictionary<string, CodeClip> _clips = new(StringComparer.Ordinal);
    private readonly RecentRecords<AnimatorRecord> _records = new();

    public IReadOnlyList<AnimatorRecord> Records => _records;
    public CodeClip? Current { get; private set; }
    public float Time { get; set; }
    public bool IsRunning => Current != null && (Current.Loop || Time < Current.Length);
    public AnimationPose Pose { get; private set; } = AnimationPose.Rest;

    public ClipPlayer CopySetup()
    {
        var copy = new ClipPlayer();
        foreach (var c in _clips.Values) copy.AddClip(c);
        return copy;
    }

    /// <summary>Back to what <see cref="CopySetup"/> of the same clips makes: nothing playing, no records.</summary>
    public void ResetState()
    {
        _records.Clear();
        _queued = null;
        _queuedFrom = 0;
        Current = null;
        Time = 0;
        Pose = AnimationPose.Rest;
    }

    /// <summary>The room for the records of its plays, made now instead of at the first play.</summary>
    public void Prepare() => _records.Reserve();

    public void AddClip(CodeClip clip) => _clips[clip.Name] = clip;
    public CodeClip? GetClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;
    public IEnumerable<CodeClip> Clips => _clips.Values;

    public bool Play(string name, float fromTime = 0)
    {
        _records.Add(new AnimatorRecord("play", name, fromTime));
        Current = GetClip(name);
        Time = fromTime;
        Pose = Current?.Evaluate(Time) ?? AnimationPose.Rest;
        return Current != null;
    }

    /// <summary>Plays from a random point of the clip, drawn from <paramref name="random01"/> (0..1).</summary>
    public bool PlayFromRandomTime(string name, float random01) =>
        GetClip(name) is { } c ? Play(name, Math.Clamp(random01, 0, 1) * c.Length) : Play(name);

    public bool IsPlaying(string name) => IsRunning && Current!.Name == name;

    private string? _queued;
    private float _queuedFrom;

    /// <summary>Plays a clip once the current one has ended (at once when none runs); one clip waits at most.</summary>
    public bool PlayQueued(string name, float fromTime = 0)
    {
        if (GetClip(name) == null) return false;
        if (!IsRunning) return Play(name, fromTime);
        _records.Add(new AnimatorRecord("queue", name, fromTime));
        _queued = name;
        _queuedFrom = fromTime;
        return true;
    }

    public void Stop()
    {
        _queued = null;
        Current = null;
        Pose = AnimationPose.Rest;
    }

    public void Update(float dt)
    {
        if (Current == null) return;
        Time += dt;
        Pose = Current.Evaluate(Time);
        if (_queued != null && !IsRunning)
        {
            string next = _queued;
            _queued = null;
            Play(next, _queuedFrom);
        }
    }
}
