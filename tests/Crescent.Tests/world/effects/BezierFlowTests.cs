/*
 * Tests the spline in two layers. The first tests work on a bare BezierLogic, checking evaluation,
 * moves and removals together with the events they raise. The later ones put a controller and a
 * particle system on a scene object and run frames, since edits made to the point objects reach
 * the spline, and the spline reaches the particles, when the engine steps. Points at indexes 0, 3
 * and 6 are control points and those between them are handles, a layout the index numbers in the
 * tests depend on.
 */
using System.Numerics;
using Assets.Scripts.BezierCurvedParticlesFlow;
using Assets.Scripts.BezierCurvedParticlesFlow.Utilities;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The Bezier particle flow: spline evaluation, its edits and the point objects that stand for its points.</summary>
public sealed class BezierFlowTests : IDisposable
{
    private readonly EngineContext _engine = EngineContext.CreateHeadless();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Reset leaves four points, one curve, and AddPoint appends three more, so the spline has
    /// seven points in two curves, with the joint at index 3.
    /// </summary>
    private static BezierLogic TwoCurves()
    {
        var b = new BezierLogic();
        b.Reset();
        b.AddPoint();
        return b;
    }

    [Fact]
    public void A_spline_of_fewer_than_four_points_puts_everything_at_one_one_one()
    {
        var b = TwoCurves();
        // The first call cuts the joint and its two handles, 7 to 4 points. Index 3 is then the
        // end point, which has one handle, so the second call leaves 2.
        b.RemovePoint(3, true);
        b.RemovePoint(3, true);
        Assert.True(b.ControlPointCount <= 3);
        Assert.Equal(Vector3.One, b.GetPoint(0.5f));
        Assert.Equal(Vector3.One, b.GetVelocity(0.2f));
    }

    [Fact]
    public void The_end_of_life_sits_on_the_last_curve_at_its_end_point_and_the_middle_on_the_curve_joint()
    {
        var b = TwoCurves();
        Assert.Equal(7, b.ControlPointCount);
        Assert.Equal(2, b.CurveCount);
        Assert.Equal(b.Points[6], b.GetPoint(1f));
        // Values outside 0 to 1 are clamped to the ends. With two curves, 0.5 falls exactly where
        // the second begins, at point 3.
        Assert.Equal(b.Points[6], b.GetPoint(1.5f));
        Assert.Equal(b.Points[3], b.GetPoint(0.5f));
        Assert.Equal(b.Points[0], b.GetPoint(-1f));
        // the new curve goes on along the old end direction, one unit a point
        Assert.Equal(new Vector3(7, 0, 0), b.Points[6]);
        Assert.Equal(Vector3.UnitX, b.GetDirection(1f));
    }

    [Fact]
    public void Moving_a_control_point_carries_both_its_handles()
    {
        var b = TwoCurves();
        var before = (b.Points[2], b.Points[4]);
        int moved = -1;
        b.OnMoved += i => moved = i;
        b.SetControlPoint(3, b.Points[3] + new Vector3(0, 2, 0), fireEvent: true);
        Assert.Equal(before.Item1 + new Vector3(0, 2, 0), b.Points[2]);
        Assert.Equal(before.Item2 + new Vector3(0, 2, 0), b.Points[4]);
        Assert.Equal(3, moved);
        // a handle moves alone
        b.SetControlPoint(4, Vector3.Zero, false);
        // Point 2 keeps its place although the handle across the joint moved, so the two handles
        // are not mirrored.
        Assert.Equal(before.Item1 + new Vector3(0, 2, 0), b.Points[2]);
    }

    [Theory]
    [InlineData(0, 0, 2, "1 0")]
    [InlineData(3, 2, 3, "2 4 3")]
    [InlineData(6, 5, 2, "5 6")]
    public void Removing_a_point_cuts_it_with_its_handles_and_names_the_old_indexes(int index, int start, int count, string removed)
    {
        // Handles are reported before their control point, under the indexes they had before the
        // cut. Removing 3 reports 2, 4, 3 and completes with start 2 and count 3; an end point has
        // one handle, so its count is 2.
        var b = TwoCurves();
        var events = new List<int>();
        (int, int) completed = (-1, -1);
        b.OnRemoved += events.Add;
        b.OnRemoveCompleted += (s, c) => completed = (s, c);
        b.RemovePoint(index, true);
        Assert.Equal(removed, string.Join(" ", events));
        Assert.Equal((start, count), completed);
        Assert.Equal(7 - count, b.ControlPointCount);
    }

    /// <summary>
    /// The same seven-point spline as TwoCurves, built through the controller on an object that
    /// also has a particle system.
    /// </summary>
    private static (SceneObject root, ParticlesAnimatedBezierFlowController c) Controller()
    {
        var root = new SceneObject("Flow");
        root.AddComponent<ParticleSystem>();
        var c = root.AddComponent<ParticlesAnimatedBezierFlowController>();
        c.Reset();
        c.AddPoint();
        return (root, c);
    }

    [Fact]
    public void Point_objects_are_named_and_nested_and_moving_one_moves_the_spline()
    {
        var (root, c) = Controller();
        _engine.RunFrame();
        // Sorted by index, so the test does not depend on the order in which the informers are
        // returned.
        var names = c.GetInformers().OrderBy(i => i.Index).Select(i => i.SceneObject.Name);
        Assert.Equal(["control_point_0", "angle_out_0", "angle_in_1", "control_point_1", "angle_out_1", "angle_in_2", "control_point_2"], names);
        var cp1 = c.GetInformer(3)!;
        Assert.Same(root.Transform, cp1.Transform.Parent);
        Assert.Same(cp1.Transform, c.GetInformer(2)!.Transform.Parent);
        Assert.Same(cp1.Transform, c.GetInformer(4)!.Transform.Parent);
        var handle = c.Points[4];
        // The handles are children of this object and move with it. The spline itself is read
        // after the next frame, when point 3 has gone from (4, 0, 0) to (4, 1, 0).
        cp1.Transform.LocalPosition += new Vector3(0, 1, 0);
        _engine.RunFrame();
        Assert.Equal(new Vector3(4, 1, 0), c.Points[3]);
        Assert.Equal(handle + new Vector3(0, 1, 0), c.Points[4]);
    }

    [Fact]
    public void Destroying_the_middle_control_point_leaves_one_curve_and_renumbers_the_later_points()
    {
        var (_, c) = Controller();
        _engine.RunFrame();
        EngineObject.Destroy(c.GetInformer(3)!.SceneObject);
        _engine.RunFrame();
        // Three of seven points go. The old points 5 and 6 become 2 and 3, and their objects are
        // renamed to match.
        Assert.Equal(4, c.BezierLogic.ControlPointCount);
        Assert.Equal("control_point_1", c.GetInformer(3)!.SceneObject.Name);
        Assert.Equal("angle_in_1", c.GetInformer(2)!.SceneObject.Name);
        Assert.Equal(3, c.GetInformer(3)!.Index);
    }

    [Fact]
    public void Destroying_a_handle_is_refused_with_an_error_and_the_spline_stays()
    {
        var (_, c) = Controller();
        _engine.RunFrame();
        // A copy, so that the comparison at the end is with the points as they were before the
        // destroy.
        var points = c.Points.ToArray();
        using var log = new LogCapture();
        EngineObject.Destroy(c.GetInformer(4)!.SceneObject);
        _engine.RunFrame();
        Assert.Contains(log.All, l => l.Contains("One shall not remove Bezier curve Angle Points! Please Undo!"));
        Assert.Equal(points, c.Points);
    }

    [Fact]
    public void Live_particles_ride_the_spline_by_the_share_of_their_life_spent()
    {
        var (root, c) = Controller();
        c.UseVelocities = true;
        var ps = root.GetComponent<ParticleSystem>()!;
        ps.Main.StartLifetime = 2f;
        ps.Emit(1);
        // One second of a two-second life puts the emitted particle about halfway, and the frame
        // that follows ages it a little more. The share is therefore worked out below from the
        // particle's own times rather than assumed to be 0.5.
        ps.Simulate(1f);
        _engine.RunFrame();
        var buf = new Particle[ps.Main.MaxParticles];
        int n = ps.GetParticles(buf);
        Assert.True(n > 0);
        for (int i = 0; i < n; i++)
        {
            float f = (buf[i].StartLifetime - buf[i].RemainingLifetime) / buf[i].StartLifetime;
            Assert.Equal(c.GetPoint(f), buf[i].Position);
            Assert.Equal(c.GetVelocity(f), buf[i].Velocity);
        }
    }
}
