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
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public double RealtimeSinceStartup { get; set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;
    public long FrameCount { get; private set; }

    /// <summary>When set, every frame lasts exactly this many real seconds.</summary>
    public float? FixedDelta { get; set; }

    /// <summary>Advances one frame by the real seconds that passed (or the fixed delta).</summary>
    public void Advance(float realSeconds)
    {
        float dt = FixedDelta ?? realSeconds;
        if (dt < 0) dt = 0;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * SmoothFactor;
        Time += DeltaTime;
        UnscaledTime += dt;
        RealtimeSinceStartup += dt;
        FrameCount++;
    }
}
