namespace Crescent.Engine.Platform;

/// <summary>
/// The frame clock. The loop advances it once per frame; tests can fix the delta
/// and set the smoothed delta and real time directly.
/// </summary>
public sealed class Clock
{
    private const float SmoothFactor = 0.1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; set; } = 1f / 60f;
    public float Time => (float)TimeAsDouble;

    /// <summary>Scaled time kept in double so long runs and waits do not drift.</summary>
    public double TimeAsDouble { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public double RealtimeSinceStartup { get; set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;
    public long FrameCount { get; private set; }

    /// <summary>The longest measured frame the clock accepts; a longer pause counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>When set, every frame lasts exactly this many real seconds.</summary>
    public float? FixedDelta { get; set; }

    /// <summary>
    /// A wall clock in seconds. When set (and no fixed delta), a frame lasts the time it moved since the
    /// previous frame, whatever the backend reports: a backend that does not wait out its frames (a headless
    /// run of no set length) would otherwise run game time many times faster than the wall clock.
    /// </summary>
    public Func<double>? WallSeconds
    {
        get => _wallSeconds;
        set
        {
            _wallSeconds = value;
            _lastWall = null;
        }
    }

    private Func<double>? _wallSeconds;
    private double? _lastWall;

    /// <summary>Advances one frame by the real seconds that passed (or the fixed delta).</summary>
    public void Advance(float realSeconds)
    {
        if (FixedDelta is null && _wallSeconds is not null)
        {
            double now = _wallSeconds();
            if (_lastWall is double last) realSeconds = (float)(now - last);
            _lastWall = now;
        }
        float raw = Math.Max(0f, FixedDelta ?? realSeconds);
        // A stall (breakpoint, window drag) must not leap animations and timers forward.
        float dt = FixedDelta.HasValue ? raw : Math.Min(raw, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * SmoothFactor;
        TimeAsDouble += DeltaTime;
        UnscaledTimeAsDouble += dt;
        RealtimeSinceStartup += raw;
        FrameCount++;
    }

    /// <summary>Whether scaled time has reached <paramref name="mark"/>, allowing for float frame deltas.</summary>
    public bool Reached(double mark) => TimeAsDouble + TimeEpsilon >= mark;

    internal const double TimeEpsilon = 1e-5;
}
