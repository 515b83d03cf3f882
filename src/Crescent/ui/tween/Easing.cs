/// <summary>
/// Easing curves over a progress t, normally 0..1. Single precision throughout; nothing clamps,
/// so back and elastic curves overshoot and inputs outside 0..1 follow the same formulas.
/// </summary>
public static partial class Easing
{
    /// <summary>
    /// Selects a curve in EaseTween. A new member also needs its own arm in that switch, or it
    /// falls through to the default and the tween stays at its start value.
    /// </summary>
    public enum Ease
    {
        Linear = 0,
        EaseInOut = 1,
        EaseInQuad = 2,
        EaseOutQuad = 3,
        EaseInOutQuad = 4,
        EaseInCubic = 5,
        EaseOutCubic = 6,
        EaseInOutCubic = 7,
        EaseInQuart = 8,
        EaseOutQuart = 9,
        EaseInOutQuart = 10,
        EaseInQuint = 11,
        EaseOutQuint = 12,
        EaseInOutQuint = 13,
        EaseInSine = 14,
        EaseOutSine = 15,
        EaseInOutSine = 16,
        EaseInExpo = 17,
        EaseOutExpo = 18,
        EaseInOutExpo = 19,
        EaseInCirc = 20,
        EaseOutCirc = 21,
        EaseInOutCirc = 22,
        EaseInElastic = 23,
        EaseOutElastic = 24,
        EaseInOutElastic = 25,
        EaseInBack = 26,
        EaseOutBack = 27,
        EaseInOutBack = 28,
        EaseInBounce = 29,
        EaseOutBounce = 30,
        EaseInOutBounce = 31,
        /// <summary>
        /// One past the last curve, so it equals the number of curves and can bound a loop over
        /// them. Keep it last and raise it when a curve is added.
        /// </summary>
        ALL = 32,
    }

    /// <summary>The curve named by <paramref name="ease"/> at t; 0 for <see cref="Ease.ALL"/> and unknown values.</summary>
    public static float EaseTween(Ease ease, float t) => ease switch
    {
        Ease.Linear => Linear(t),
        Ease.EaseInOut => EaseInOut(t),
        Ease.EaseInQuad => EaseInQuad(t),
        Ease.EaseOutQuad => EaseOutQuad(t),
        Ease.EaseInOutQuad => EaseInOutQuad(t),
        Ease.EaseInCubic => EaseInCubic(t),
        Ease.EaseOutCubic => EaseOutCubic(t),
        Ease.EaseInOutCubic => EaseInOutCubic(t),
        Ease.EaseInQuart => EaseInQuart(t),
        Ease.EaseOutQuart => EaseOutQuart(t),
        Ease.EaseInOutQuart => EaseInOutQuart(t),
        Ease.EaseInQuint => EaseInQuint(t),
        Ease.EaseOutQuint => EaseOutQuint(t),
        Ease.EaseInOutQuint => EaseInOutQuint(t),
        Ease.EaseInSine => EaseInSine(t),
        Ease.EaseOutSine => EaseOutSine(t),
        Ease.EaseInOutSine => EaseInOutSine(t),
        Ease.EaseInExpo => EaseInExpo(t),
        Ease.EaseOutExpo => EaseOutExpo(t),
        Ease.EaseInOutExpo => EaseInOutExpo(t),
        Ease.EaseInCirc => EaseInCirc(t),
        Ease.EaseOutCirc => EaseOutCirc(t),
        Ease.EaseInOutCirc => EaseInOutCirc(t),
        Ease.EaseInElastic => EaseInElastic(t),
        Ease.EaseOutElastic => EaseOutElastic(t),
        Ease.EaseInOutElastic => EaseInOutElastic(t),
        Ease.EaseInBack => EaseInBack(t),
        Ease.EaseOutBack => EaseOutBack(t),
        Ease.EaseInOutBack => EaseInOutBack(t),
        Ease.EaseInBounce => EaseInBounce(t),
        Ease.EaseOutBounce => EaseOutBounce(t),
        Ease.EaseInOutBounce => EaseInOutBounce(t),
        _ => 0f,
    };

    private const float Pi = MathF.PI;
    /// <summary>
    /// Radians in a full turn. The elastic curves count in whole waves and multiply by this before
    /// taking the sine.
    /// </summary>
    private const float TwoPi = 2f * MathF.PI;
    private const float HalfPi = MathF.PI / 2f;

    public static float Linear(float t) => t;

    /// <summary>Zero slope at both ends, 0.5 at the middle.</summary>
    public static float EaseInOut(float t) => t - MathF.Sin(TwoPi * t) / TwoPi;

    /// <summary>
    /// Lags behind linear without changing the ends, because the sine is 0 at t = 0 and t = 1. At t
    /// = 0.5 it gives 0.5 - 0.5 / 6, about 0.417.
    /// </summary>
    public static float EaseInQustom(float t) => t - t * MathF.Sin(Pi * t) / 6f;

    /// <summary>The slope of <see cref="EaseInOutSine"/>.</summary>
    public static float EaseInOutSineD(float t) => HalfPi * MathF.Sin(Pi * t);

    public static float EaseInQuad(float t) => t * t;

    /// <summary>
    /// Equals 2t - t * t, so the slope falls from 2 to 0; t = 0.5 gives 0.75.
    /// </summary>
    public static float EaseOutQuad(float t) => -t * (t - 2f);

    public static float EaseInOutQuad(float t)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u;
        // A downward parabola with its peak at u = 2. It gives 0.5 at u = 1, matching the first
        // half, and 1 at u = 2.
        return -0.5f * ((u - 1f) * (u - 3f) - 1f);
    }

    public static float EaseInCubic(float t) => t * t * t;

    public static float EaseOutCubic(float t)
    {
        // Measures from the end, so u runs from -1 to 0. An odd power keeps the minus sign, and
        // adding 1 lifts the range to 0..1: t = 0.5 gives -0.125 + 1 = 0.875.
        float u = t - 1f;
        return u * u * u + 1f;
    }

    public static float EaseInOutCubic(float t)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * u;
        // Moves the second half from 1..2 to -1..0, so the same cube can be used approaching the
        // end. For t = 0.75, u becomes -0.5 and the result is 0.9375.
        u -= 2f;
        return 0.5f * (u * u * u + 2f);
    }

    public static float EaseInQuart(float t) => t * t * t * t;

    public static float EaseOutQuart(float t)
    {
        float u = t - 1f;
        // An even power loses the sign of u, so the result is negated here, unlike in the cubic
        // and quintic versions. For t = 0.5 this is -(0.0625 - 1) = 0.9375.
        return -(u * u * u * u - 1f);
    }

    public static float EaseInOutQuart(float t)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * u * u;
        u -= 2f;
        // Negated for the same reason as in EaseOutQuart; at u = -1 it gives 0.5, joining the
        // first half.
        return -0.5f * (u * u * u * u - 2f);
    }

    public static float EaseInQuint(float t) => t * t * t * t * t;

    public static float EaseOutQuint(float t)
    {
        float u = t - 1f;
        return u * u * u * u * u + 1f;
    }

    public static float EaseInOutQuint(float t)
    {
        float u = 2f * t;
        // The factor 0.5 scales the half to end at 0.5; t = 0.25 gives u = 0.5 and a result of
        // 0.015625.
        if (u < 1f) return 0.5f * u * u * u * u * u;
        u -= 2f;
        return 0.5f * (u * u * u * u * u + 2f);
    }

    /// <summary>
    /// The first quarter of a cosine wave, turned upside down: flat at t = 0 and steepest at t = 1.
    /// EaseOutSine is its mirror image.
    /// </summary>
    public static float EaseInSine(float t) => 1f - MathF.Cos(t * HalfPi);

    public static float EaseOutSine(float t) => MathF.Sin(t * HalfPi);

    /// <summary>
    /// Half a cosine wave mapped from 1..-1 to 0..1. EaseInOutSineD is its derivative, so a change
    /// here must be carried over there.
    /// </summary>
    public static float EaseInOutSine(float t) => -0.5f * (MathF.Cos(Pi * t) - 1f);
}
