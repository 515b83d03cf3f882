/*
 * Checks the float easing curves in Easing against a table of known values, and the EaseTween
 * selector against the curves themselves. Points feeds one theory, which finds each curve by name
 * through reflection and compares its result with the table. The other tests cover what the table
 * does not reach: the values at 0 and 1, selector values that name no curve, and the shape of the
 * back curve's overshoot. The tests share no state, so they can run in any order.
 */
using System.Reflection;

/// <summary>
/// Each row of Points holds a method name, an input and the expected output. For 0.3, EaseInQuad
/// gives 0.3 * 0.3 = 0.09, EaseOutQuad 1 - 0.7 * 0.7 = 0.51 and EaseInOutQuad 2 * 0.09 = 0.18. The
/// last five rows go outside 0 to 1 and show that those curves do not clamp their input: Linear
/// returns 2 for 2, and EaseOutSine(3) is sin(3 * pi / 2) = -1. Back and elastic rows may fall
/// below 0 or rise above 1. A new curve needs its rows here, under the exact name of its method.
/// </summary>
public class EasingTests
{
    // Expected values were worked out separately in double precision from the textbook forms of each curve.
    public static TheoryData<string, float, float> Points => new()
    {
        { "Linear", 0.1f, 0.1f },
        { "Linear", 0.3f, 0.3f },
        { "Linear", 0.6f, 0.6f },
        { "Linear", 0.9f, 0.9f },
        { "EaseInOut", 0.1f, 0.0064511f },
        { "EaseInOut", 0.3f, 0.1486347f },
        { "EaseInOut", 0.6f, 0.6935489f },
        { "EaseInOut", 0.9f, 0.9935489f },
        { "EaseInQuad", 0.1f, 0.01f },
        { "EaseInQuad", 0.3f, 0.09f },
        { "EaseInQuad", 0.6f, 0.36f },
        { "EaseInQuad", 0.9f, 0.81f },
        { "EaseOutQuad", 0.1f, 0.19f },
        { "EaseOutQuad", 0.3f, 0.51f },
        { "EaseOutQuad", 0.6f, 0.84f },
        { "EaseOutQuad", 0.9f, 0.99f },
        { "EaseInOutQuad", 0.1f, 0.02f },
        { "EaseInOutQuad", 0.3f, 0.18f },
        { "EaseInOutQuad", 0.6f, 0.68f },
        { "EaseInOutQuad", 0.9f, 0.98f },
        { "EaseInCubic", 0.1f, 0.001f },
        { "EaseInCubic", 0.3f, 0.027f },
        { "EaseInCubic", 0.6f, 0.216f },
        { "EaseInCubic", 0.9f, 0.729f },
        { "EaseOutCubic", 0.1f, 0.271f },
        { "EaseOutCubic", 0.3f, 0.657f },
        { "EaseOutCubic", 0.6f, 0.936f },
        { "EaseOutCubic", 0.9f, 0.999f },
        { "EaseInOutCubic", 0.1f, 0.004f },
        { "EaseInOutCubic", 0.3f, 0.108f },
        { "EaseInOutCubic", 0.6f, 0.744f },
        { "EaseInOutCubic", 0.9f, 0.996f },
        { "EaseInQuart", 0.1f, 0.0001f },
        { "EaseInQuart", 0.3f, 0.0081f },
        { "EaseInQuart", 0.6f, 0.1296f },
        { "EaseInQuart", 0.9f, 0.6561f },
        { "EaseOutQuart", 0.1f, 0.3439f },
        { "EaseOutQuart", 0.3f, 0.7599f },
        { "EaseOutQuart", 0.6f, 0.9744f },
        { "EaseOutQuart", 0.9f, 0.9999f },
        { "EaseInOutQuart", 0.1f, 0.0008f },
        { "EaseInOutQuart", 0.3f, 0.0648f },
        { "EaseInOutQuart", 0.6f, 0.7952f },
        { "EaseInOutQuart", 0.9f, 0.9992f },
        { "EaseInQuint", 0.1f, 0.00001f },
        { "EaseInQuint", 0.3f, 0.00243f },
        { "EaseInQuint", 0.6f, 0.07776f },
        { "EaseInQuint", 0.9f, 0.59049f },
        { "EaseOutQuint", 0.1f, 0.40951f },
        { "EaseOutQuint", 0.3f, 0.83193f },
        { "EaseOutQuint", 0.6f, 0.98976f },
        { "EaseOutQuint", 0.9f, 0.99999f },
        { "EaseInOutQuint", 0.1f, 0.00016f },
        { "EaseInOutQuint", 0.3f, 0.03888f },
        { "EaseInOutQuint", 0.6f, 0.83616f },
        { "EaseInOutQuint", 0.9f, 0.99984f },
        { "EaseInSine", 0.1f, 0.0123117f },
        { "EaseInSine", 0.3f, 0.1089935f },
        { "EaseInSine", 0.6f, 0.4122147f },
        { "EaseInSine", 0.9f, 0.8435655f },
        { "EaseOutSine", 0.1f, 0.1564345f },
        { "EaseOutSine", 0.3f, 0.4539905f },
        { "EaseOutSine", 0.6f, 0.809017f },
        { "EaseOutSine", 0.9f, 0.9876883f },
        { "EaseInOutSine", 0.1f, 0.0244717f },
        { "EaseInOutSine", 0.3f, 0.2061074f },
        { "EaseInOutSine", 0.6f, 0.6545085f },
        { "EaseInOutSine", 0.9f, 0.9755283f },
        { "EaseInExpo", 0.1f, 0.0019531f },
        { "EaseInExpo", 0.3f, 0.0078125f },
        { "EaseInExpo", 0.6f, 0.0625f },
        { "EaseInExpo", 0.9f, 0.5f },
        { "EaseOutExpo", 0.1f, 0.5f },
        { "EaseOutExpo", 0.3f, 0.875f },
        { "EaseOutExpo", 0.6f, 0.984375f },
        { "EaseOutExpo", 0.9f, 0.9980469f },
        { "EaseInOutExpo", 0.1f, 0.0019531f },
        { "EaseInOutExpo", 0.3f, 0.03125f },
        { "EaseInOutExpo", 0.6f, 0.875f },
        { "EaseInOutExpo", 0.9f, 0.9980469f },
        { "EaseInCirc", 0.1f, 0.0050126f },
        { "EaseInCirc", 0.3f, 0.0460608f },
        { "EaseInCirc", 0.6f, 0.2f },
        { "EaseInCirc", 0.9f, 0.5641101f },
        { "EaseOutCirc", 0.1f, 0.4358899f },
        { "EaseOutCirc", 0.3f, 0.7141428f },
        { "EaseOutCirc", 0.6f, 0.9165151f },
        { "EaseOutCirc", 0.9f, 0.9949874f },
        { "EaseInOutCirc", 0.1f, 0.0101021f },
        { "EaseInOutCirc", 0.3f, 0.1f },
        { "EaseInOutCirc", 0.6f, 0.8f },
        { "EaseInOutCirc", 0.9f, 0.9898979f },
        { "EaseInElastic", 0.1f, 0.0019531f },
        { "EaseInElastic", 0.3f, -0.0039062f },
        { "EaseInElastic", 0.6f, -0.03125f },
        { "EaseInElastic", 0.9f, -0.25f },
        { "EaseOutElastic", 0.1f, 1.25f },
        { "EaseOutElastic", 0.3f, 0.875f },
        { "EaseOutElastic", 0.6f, 0.984375f },
        { "EaseOutElastic", 0.9f, 0.9980469f },
        { "EaseInOutElastic", 0.1f, 0.0003392f },
        { "EaseInOutElastic", 0.3f, 0.0239389f },
        { "EaseInOutElastic", 0.6f, 1.1174616f },
        { "EaseInOutElastic", 0.9f, 0.9996608f },
        { "EaseInBack", 0.1f, -0.0143142f },
        { "EaseInBack", 0.3f, -0.0801995f },
        { "EaseInBack", 0.6f, -0.0290275f },
        { "EaseInBack", 0.9f, 0.591172f },
        { "EaseOutBack", 0.1f, 0.408828f },
        { "EaseOutBack", 0.3f, 0.9071323f },
        { "EaseOutBack", 0.6f, 1.0993517f },
        { "EaseOutBack", 0.9f, 1.0143142f },
        { "EaseInOutBack", 0.1f, -0.0375186f },
        { "EaseInOutBack", 0.3f, -0.0788335f },
        { "EaseInOutBack", 0.6f, 0.9100742f },
        { "EaseInOutBack", 0.9f, 1.0375186f },
        { "EaseInBounce", 0.1f, 0.011875f },
        { "EaseInBounce", 0.3f, 0.069375f },
        { "EaseInBounce", 0.6f, 0.09f },
        { "EaseInBounce", 0.9f, 0.924375f },
        { "EaseOutBounce", 0.1f, 0.075625f },
        { "EaseOutBounce", 0.3f, 0.680625f },
        { "EaseOutBounce", 0.6f, 0.7725f },
        { "EaseOutBounce", 0.9f, 0.988125f },
        { "EaseInOutBounce", 0.1f, 0.03f },
        { "EaseInOutBounce", 0.3f, 0.045f },
        { "EaseInOutBounce", 0.6f, 0.65125f },
        { "EaseInOutBounce", 0.9f, 0.97f },
        { "EaseInQustom", 0.1f, 0.0948497f },
        { "EaseInQustom", 0.3f, 0.2595492f },
        { "EaseInQustom", 0.6f, 0.5048943f },
        { "EaseInQustom", 0.9f, 0.8536475f },
        { "EaseInOutSineD", 0.1f, 0.4854028f },
        { "EaseInOutSineD", 0.3f, 1.2708009f },
        { "EaseInOutSineD", 0.6f, 1.4939161f },
        { "EaseInOutSineD", 0.9f, 0.4854028f },
        { "Linear", 2.0f, 2.0f },
        { "EaseInQuad", -0.5f, 0.25f },
        { "EaseOutBack", 1.5f, 1.7630925f },
        { "EaseInCubic", -1.0f, -1.0f },
        { "EaseOutSine", 3.0f, -1.0f },
    };

    /// <summary>
    /// Asks for the public static overload that takes a single float, so other overloads of the
    /// same name do not make the lookup ambiguous. A misspelt name finds no method and ends in a
    /// NullReferenceException, and an exception inside the curve arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private static float ByName(string name, float t) =>
        (float)typeof(Easing).GetMethod(name, BindingFlags.Public | BindingFlags.Static, [typeof(float)])!.Invoke(null, [t])!;

    [Theory]
    [MemberData(nameof(Points))]
    public void Curve_matches_its_formula_and_its_selector(string name, float t, float expected)
    {
        float value = ByName(name, t);
        // The table is rounded to seven decimals and the curves compute in float, hence the
        // tolerance.
        Assert.Equal(expected, value, 0.00002f);
        // A name with no Ease member gets only the table check. Where there is a member, the
        // selector must return exactly the same float as the direct call, with no tolerance.
        if (Enum.TryParse<Easing.Ease>(name, out var ease))
            Assert.Equal(value, Easing.EaseTween(ease, t));
    }

    /// <summary>
    /// Walks the enum by number from EaseInQuad up to ALL, so a curve added between them is covered
    /// without a change here, and ALL has to stay last. A curve in that range must run from 0 to 1;
    /// EaseInOutSineD, which falls back to 0 at 1, could not stand there.
    /// </summary>
    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        for (var e = Easing.Ease.EaseInQuad; e < Easing.Ease.ALL; e++)
        {
            Assert.Equal(0f, Easing.EaseTween(e, 0f), 0.00001f);
            Assert.Equal(1f, Easing.EaseTween(e, 1f), 0.00001f);
        }
    }

    /// <summary>
    /// ALL itself, a number past it and a negative one must give 0 and not throw. The input 1
    /// matters because a real curve would return 1 there.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Selector_outside_the_curves_yields_zero(float t)
    {
        Assert.Equal(0f, Easing.EaseTween(Easing.Ease.ALL, t));
        Assert.Equal(0f, Easing.EaseTween((Easing.Ease)40, t));
        Assert.Equal(0f, Easing.EaseTween((Easing.Ease)(-1), t));
    }

    /// <summary>
    /// These ends are compared without tolerance. The exponential formula alone does not reach
    /// them: 2^(10t - 10) at 0 is 2^-10, about 0.00098, and its mirror image stops at about
    /// 0.99902. The elastic curves carry the same factor.
    /// </summary>
    [Fact]
    public void Exact_ends_of_expo_elastic_and_bounce()
    {
        Assert.Equal(0f, Easing.EaseInExpo(0f));
        Assert.Equal(1f, Easing.EaseOutExpo(1f));
        Assert.Equal(1f, Easing.EaseOutBounce(1f));
        Assert.Equal(0f, Easing.EaseInElastic(0f));
        Assert.Equal(1f, Easing.EaseInElastic(1f));
        Assert.Equal(0f, Easing.EaseInOutElastic(0f));
        Assert.Equal(1f, Easing.EaseOutElastic(1f));
        // This curve does not run from 0 to 1: it is (pi / 2) * sin(pi * t), a hump that peaks at
        // pi / 2 in the middle.
        Assert.Equal(MathF.PI / 2f, Easing.EaseInOutSineD(0.5f), 0.000001f);
    }

    /// <summary>
    /// With u = t - 1 the curve is 1 + 2.70158u^3 + 1.70158u^2. It crosses 1 at u = -1.70158 /
    /// 2.70158, so t is about 0.370, between the probes 0.36 and 0.38. The slope is zero at two
    /// thirds of that u, about -0.42, which puts the peak at t = 0.58 with a height of 1.1.
    /// </summary>
    [Fact]
    public void Out_back_overshoots_between_about_a_third_and_the_end_peaking_near_0_58()
    {
        Assert.True(Easing.EaseOutBack(0.36f) < 1f);
        Assert.True(Easing.EaseOutBack(0.38f) > 1f);
        Assert.True(Easing.EaseOutBack(0.99f) > 1f);
        // Scans in steps of 0.001, fine enough for the tolerance of 0.02 on the peak's position.
        float best = 0f, at = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f;
            float v = Easing.EaseOutBack(t);
            if (v > best) { best = v; at = t; }
        }
        Assert.Equal(1.1f, best, 0.01f);
        Assert.Equal(0.58f, at, 0.02f);
    }
}
