namespace Crescent.Engine.Render;

/// <summary>An animation set or queued on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(CodeClip? clip, string name, bool loop, float delay)
    {
        Clip = clip;
        AnimationName = name;
        Loop = loop;
        Delay = delay;
    }

    public CodeClip? Clip { get; }
    public string AnimationName { get; }
    public bool Loop { get; set; }
    /// <summary>Seconds after the previous entry starts before this one takes over.</summary>
    public float Delay { get; set; }
    public float TrackTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public float AnimationEnd => Clip?.Length ?? 0;
    public bool IsComplete => !Loop && TrackTime >= AnimationEnd;
    public event Action<TrackEntry>? Complete;
    internal void RaiseComplete() => Complete?.Invoke(this);
}

/// <summary>
/// The stand-in for a skeletal animation player: named animations are code clips; each track plays
/// one entry and keeps a queue of entries that start after their delay. Set and add calls are recorded.
/// </summary>
public sealed class SkeletonModel
{
    private readonly Dictionary<string, CodeClip> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<int, TrackEntry> _current = new();
    private readonly Dictionary<int, Queue<TrackEntry>> _queued = new();
    private readonly RecentRecords<AnimatorRecord> _records = new();
    private readonly List<int> _tracks = new();

    public IReadOnlyList<AnimatorRecord> Records => _records;
    public float TimeScale { get; set; } = 1f;
    /// <summary>Alpha of the whole figure.</summary>
    public float Alpha { get; set; } = 1f;
    public AnimationPose Pose { get; private set; } = AnimationPose.Rest;

    public SkeletonModel CopySetup()
    {
        var copy = new SkeletonModel { TimeScale = TimeScale, Alpha = Alpha };
        foreach (var c in _animations.Values) copy.AddAnimation(c);
        return copy;
    }

    public void AddAnimation(CodeClip clip) => _animations[clip.Name] = clip;
    public CodeClip? FindAnimation(string name) => _animations.TryGetValue(name, out var c) ? c : null;

    public TrackEntry? GetCurrent(int track) => _current.TryGetValue(track, out var e) ? e : null;

    /// <summary>Plays an animation now on a track, dropping whatever was queued there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        _records.Add(new AnimatorRecord(loop ? "set-loop" : "set", name, track));
        var entry = new TrackEntry(FindAnimation(name), name, loop, 0);
        _current[track] = entry;
        if (_queued.TryGetValue(track, out var q)) q.Clear();
        Pose = entry.Clip?.Evaluate(0) ?? AnimationPose.Rest;
        return entry;
    }

    /// <summary>Queues an animation on a track to start <paramref name="delay"/> seconds after the entry before it starts.</summary>
    public TrackEntry QueueAnimation(int track, string name, bool loop, float delay)
    {
        _records.Add(new AnimatorRecord(loop ? "add-loop" : "add", name, track));
        var entry = new TrackEntry(FindAnimation(name), name, loop, delay);
        if (!_current.ContainsKey(track)) _current[track] = entry;
        else
        {
            if (!_queued.TryGetValue(track, out var q)) _queued[track] = q = new Queue<TrackEntry>();
            q.Enqueue(entry);
        }
        return entry;
    }

    public void Update(float dt)
    {
        _tracks.Clear();
        _tracks.AddRange(_current.Keys);
        foreach (int track in _tracks)
        {
            var entry = _current[track];
            bool wasComplete = entry.IsComplete;
            entry.TrackTime += dt * TimeScale * entry.TimeScale;
            if (!wasComplete && entry.IsComplete) entry.RaiseComplete();
            if (_queued.TryGetValue(track, out var q) && q.Count > 0 && entry.TrackTime >= q.Peek().Delay)
            {
                var next = q.Dequeue();
                next.TrackTime = entry.TrackTime - next.Delay;
                _current[track] = next;
            }
        }
        Pose = GetCurrent(0) is { Clip: { } clip } e ? clip.Evaluate(e.TrackTime) : AnimationPose.Rest;
    }
}
