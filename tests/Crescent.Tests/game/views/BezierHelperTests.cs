/*
 * Checks the curve maths of BezierHelper against hand-worked points. Chain builds a helper one
 * AddPoint at a time, and the tests read positions back through GetPoint, whose t covers the whole
 * chain from 0 to 1. The last test holds the helper to a second spline class, which must give the
 * same position and velocity for the same seven points.
 */
using System.Numerics;

public class BezierHelperTests
{
    private static BezierHelper Chain(params (float x, float y)[] pts)
    {
        var b = new BezierHelper();
        foreach (var (x, y) in pts) b.AddPoint(new Vector2(x, y));
        return b;
    }

    /// <summary>
    /// At t = 0.5 the cubic weights are 1/8, 3/8, 3/8 and 1/8, so x = 30 * 3/8 + 30 * 1/8 = 15 and
    /// y = 10 * 3/8 + 10 * 3/8 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(1f, 30f, 0f)]
    [InlineData(7f, 30f, 0f)]
    [InlineData(0.5f, 15f, 7.5f)]
    public void One_segment_starts_and_ends_at_its_end_points_and_clamps_outside(float t, float x, float y)
    {
        var b = Chain((0, 0), (0, 10), (30, 10), (30, 0));
        var p = b.GetPoint(t);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void Half_way_along_two_segments_is_the_joint()
    {
        // Neighbouring segments share a point, so seven points make two curves with index 3 as the
        // joint.
        var b = Chain((0, 0), (1, 5), (2, 5), (3, 0), (4, -5), (5, -5), (6, 0));
        Assert.Equal(2, b.CurveCount);
        Assert.Equal(new Vector3(3, 0, 0), b.GetPoint(0.5f));
        Assert.Equal(new Vector3(6, 0, 0), b.GetPoint(1f));
    }

    [Fact]
    public void Reset_leaves_one_straight_segment()
    {
        var b = new BezierHelper();
        Assert.Empty(b.points);
        b.Reset();
        Assert.Equal(1, b.CurveCount);
        Assert.Equal(2, b.modes.Length);
        Assert.Equal(new Vector3(4, 0, 0), b.GetPoint(1));
    }

    [Fact]
    public void The_cubic_derivative_clamps_its_parameter_and_the_quadratic_one_does_not()
    {
        Vector2 a = new(0, 0), b = new(1, 0), c = new(2, 0), d = new(3, 0);
        Assert.Equal(BezierHelper.GetFirstDerivative(a, b, c, d, 1f), BezierHelper.GetFirstDerivative(a, b, c, d, 2f));
        Assert.Equal(new Vector2(2, 0), BezierHelper.GetFirstDerivative(a, b, new Vector2(2, 0), 2f));
        Assert.Equal(new Vector2(1, 0), BezierHelper.GetPoint(a, b, c, 0.5f));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.77f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_jackpot_path_and_the_particle_spline_agree_on_the_same_points(float t)
    {
        (float x, float y)[] pts = [(0, 0), (1, 5), (2, 5), (3, 0), (4, -7), (5.5f, -5), (6, 1)];
        var chain = Chain(pts);
        var spline = new Assets.Scripts.BezierCurvedParticlesFlow.Utilities.BezierLogic();
        spline.Reset();
        spline.AddPoint();
        // Reset and AddPoint must leave at least seven entries in Points, because the loop
        // overwrites indexes 0 to 6.
        for (int i = 0; i < pts.Length; i++) spline.Points[i] = new Vector3(pts[i].x, pts[i].y, 0);
        Assert.Equal(spline.GetPoint(t), chain.GetPoint(t));
        int first = t >= 1 ? 3 : t < 0.5f ? 0 : 3;
        // The derivative takes a segment's own parameter: t = 0.77 gives first = 3 and u = 1.54 -
        // 1 = 0.54.
        float u = t >= 1 ? 1 : Math.Clamp(t, 0, 1) * 2 - first / 3;
        var v = BezierHelper.GetFirstDerivative(chain.points[first], chain.points[first + 1], chain.points[first + 2], chain.points[first + 3], u);
        Assert.Equal(spline.GetVelocity(t), new Vector3(v, 0));
    }
}
