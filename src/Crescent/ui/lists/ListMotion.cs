/// <summary>The release and return rules that the recycling list and the dialogue list share.</summary>
public static class ListMotion
{
    /// <summary>Inertia and recorded drag steps use the distance of one 60 Hz frame.</summary>
    public const float Step = 1f / 60f;

    /// <summary>A drag step as the distance it would cover in one 60 Hz frame of the last frame's length.</summary>
    public static float PerStep(float step, float frameTime) => step * Step / Math.Clamp(frameTime, Step / 4, Step * 4);

    /// <summary>
    /// The coasting speed after a release: the mean of the last step and the average step, none
    /// below 9, and none when the last two of at least three steps were both below 3.
    /// </summary>
    public static float ReleaseVelocity(sPoolInfo<float> steps)
    {
        int n = steps.Count;
        if (n == 0) return 0;
        float sum = 0;
        for (int i = 0; i < n; i++) sum += steps[i];
        float a = sum / n, l = steps[n - 1];
        float v = l + (a - l) / 2;
        if (MathF.Abs(v) < 9) return 0;
        if (n >= 3 && MathF.Abs(l) < 3 && MathF.Abs(steps[n - 2]) < 3) return 0;
        return v;
    }

    /// <summary>
    /// Where a list that stands <paramref name="lastic_val"/> past an edge returns to: 0 past the start,
    /// −<paramref name="range"/> past the end. False when it is not past an edge by at least 0.1.
    /// </summary>
    public static bool TryReturnTarget(float lastic_val, float range, out float target)
    {
        target = 0;
        if (MathF.Abs(lastic_val) < 0.1f) return false;
        if (lastic_val > 0) return true;
        target = -range;
        return lastic_val < target;
    }

    /// <summary>
    /// Starts the return of a list <paramref name="lastic_val"/> past an edge over <paramref name="time"/> s, in
    /// place of one under way; none when it is not past an edge (<see cref="TryReturnTarget"/>).
    /// </summary>
    public static void StartReturn(sPoolInfo<LasticMove> pool, float lastic_val, float range, float time)
    {
        pool.Clear();
        if (!TryReturnTarget(lastic_val, range, out float target)) return;
        pool.AddItem(new LasticMove
        {
            from = lastic_val,
            to = target,
            start_lastic_val = lastic_val,
            tm_wait = 0,
            tm_move = time,
            cur_tm_move = 0,
        });
    }
}

/// <summary>A list's return from past an edge: from the pulled position to the edge, after a delay.</summary>
public struct LasticMove
{
    public float from;
    public float to;
    public float start_lastic_val;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}
