/*
 * Loads the registered flying star template, makes two copies under a canvas and lets both stream
 * sparkles. Each copy's particles must lie on its own spline. One copy is then destroyed, and the
 * template's spline and point objects, as well as the other copy, must come through unchanged.
 */
using System.Numerics;
using Assets.Scripts.BezierCurvedParticlesFlow;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The level's flying star carries a Bezier flow of sparkles; each copy owns its spline.</summary>
public sealed class StarSparklesTests : IDisposable
{
    private readonly EngineContext _engine = EngineContext.CreateHeadless();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Copies_stream_sparkles_on_the_arch_and_destroying_one_leaves_the_template_and_the_others_whole()
    {
        // Registration has to come first, as the load below finds the template by its path.
        FieldTemplates.RegisterAll();
        var template = (SceneObject)Resources.Load(PanelEffectTemplates.FlyStar)!;
        var flow = template.Transform.Find("Sparkles")!.SceneObject.GetComponent<ParticlesAnimatedBezierFlowController>()!;
        // Copied into an array, so later changes to the template's spline would show up in the
        // comparison.
        var points = flow.Points.ToArray();
        Assert.Equal(4, points.Length);
        using var log = new LogCapture();
        var canvas = new SceneObject("Canvas").Transform;
        var a = EngineObject.Instantiate(template, canvas, false);
        var b = EngineObject.Instantiate(template, canvas, false);
        _engine.RunFrames(40);
        foreach (var copy in new[] { a, b })
        {
            var sparkles = copy.Transform.Find("Sparkles")!.SceneObject;
            var ps = sparkles.GetComponent<ParticleSystem>()!;
            var own = sparkles.GetComponent<ParticlesAnimatedBezierFlowController>()!;
            // Destroying a point object can cut points from its spline, so a spline shared between
            // copies would let one copy's end damage the rest.
            Assert.NotSame(flow.BezierLogic, own.BezierLogic);
            Assert.True(ps.ParticleCount > 5);
            foreach (var p in ps.Simulation.Live)
            {
                float t = (p.StartLifetime - p.RemainingLifetime) / p.StartLifetime;
                Assert.True(Vector3.Distance(own.GetPoint(t), p.Position) < 1e-3f);
            }
        }
        EngineObject.Destroy(a);
        // Gives the destroy time to run, along with whatever the point objects do as they go,
        // before the survivors are checked.
        _engine.RunFrames(2);
        Assert.Equal(points, flow.Points);
        Assert.NotNull(template.Transform.Find("Sparkles/control_point_0/angle_out_0"));
        Assert.NotNull(template.Transform.Find("Sparkles/control_point_1/angle_in_1"));
        Assert.Empty(log.Errors);
        var bFlow = b.Transform.Find("Sparkles")!.SceneObject.GetComponent<ParticlesAnimatedBezierFlowController>()!;
        Assert.Equal(points, bFlow.Points);
        _engine.RunFrames(5);
        // The remaining copy must still hold live sparkles after more frames, not just an intact
        // list of points.
        Assert.True(b.Transform.Find("Sparkles")!.SceneObject.GetComponent<ParticleSystem>()!.ParticleCount > 5);
    }
}
