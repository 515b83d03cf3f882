public static partial class Easing
{
    /// <summary>
    /// Length of one sine wave in units of t, so the elastic curves swing through a full wave every
    /// 0.3 of progress.
    /// </summary>
    private const float ElasticPeriod = 0.3f;
    private const float ElasticPeriodInOut = 0.45f;
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Works out at about 2.595. It is larger because each half of EaseInOutBack is scaled by 0.5,
    /// which would otherwise shrink the overshoot.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float BounceFactor = 7.5625f;

    /// <summary>
    /// The power alone gives 2^-10, about 0.001, at t = 0, so the start is pinned to 0. At t = 1
    /// the exponent is 0 and the result is exactly 1.
    /// </summary>
    public static float EaseInExpo(float t) => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    public static float EaseOutExpo(float t) => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    public static float EaseInOutExpo(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        float u = 2f * t;
        // Both halves give 0.5 at u = 1, so the curve has no jump where the formulas change.
        if (u < 1f) return 0.5f * MathF.Pow(2f, 10f * (u - 1f));
        return 0.5f * (2f - MathF.Pow(2f, -10f * (u - 1f)));
    }

    /// <summary>
    /// Past 1 or below -1 the root's argument is negative and the result is NaN, not an
    /// extrapolated value.
    /// </summary>
    public static float EaseInCirc(float t) => 1f - MathF.Sqrt(1f - t * t);

    public static float EaseOutCirc(float t)
    {
        float u = t - 1f;
        return MathF.Sqrt(1f - u * u);
    }

    public static float EaseInOutCirc(float t)
    {
        float u = 2f * t;
        if (u < 1f) return -0.5f * (MathF.Sqrt(1f - u * u) - 1f);
        u -= 2f;
        return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
    }

    public static float EaseInElastic(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        // Runs from -1 to 0, so the power grows towards 1 while the wave swings wider.
        float a = t - 1f;
        return -MathF.Pow(2f, 10f * a) * MathF.Sin((a / ElasticPeriod - 0.25f) * TwoPi);
    }

    public static float EaseOutElastic(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        // The quarter-wave shift makes the sine -1 at t = 0, which cancels the added 1; the
        // decaying power then settles the curve on 1.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t / ElasticPeriod - 0.25f) * TwoPi) + 1f;
    }

    public static float EaseInOutElastic(float t)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        float a = 2f * t - 1f;
        float wave = MathF.Sin((a / ElasticPeriodInOut - 0.25f) * TwoPi);
        if (2f * t < 1f) return -0.5f * MathF.Pow(2f, 10f * a) * wave;
        return 0.5f * MathF.Pow(2f, -10f * a) * wave + 1f;
    }

    /// <summary>
    /// Negative while t is below BackOvershoot / (BackOvershoot + 1), about 0.63, with its lowest
    /// value near -0.1.
    /// </summary>
    public static float EaseInBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float EaseOutBack(float t)
    {
        float u = t - 1f;
        return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
    }

    public static float EaseInOutBack(float t)
    {
        const float s = BackOvershootInOut;
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * ((s + 1f) * u - s);
        u -= 2f;
        return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
    }

    /// <summary>
    /// Four parabolas of equal steepness. Each branch moves t to the centre of its arc and adds the
    /// height of that arc's lowest point, so neighbours meet at 1: at t = 1/2.75 the first gives 1,
    /// and the second gives 0.25 + 0.75.
    /// </summary>
    public static float EaseOutBounce(float t)
    {
        if (t < 1f / 2.75f) return BounceFactor * t * t;
        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return BounceFactor * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return BounceFactor * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return BounceFactor * t * t + 0.984375f;
    }

    public static float EaseInBounce(float t) => 1f - EaseOutBounce(1f - t);

    public static float EaseInOutBounce(float t)
    {
        // For t = 0.25 this takes EaseOutBounce(0.5) = 0.765625 and returns 0.5 * 0.234375, about
        // 0.117.
        if (t < 0.5f) return 0.5f * (1f - EaseOutBounce(1f - 2f * t));
        return 0.5f * EaseOutBounce(2f * t - 1f) + 0.5f;
    }
}
