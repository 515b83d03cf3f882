/*
 * Connects a `ParticleSimulation` to the scene: the component forwards control calls to it, steps
 * it each update and draws its live particles. Particles are stored in the object's space, so
 * moving the object carries those already born along. Cloning builds a separate simulation, while
 * `ResetTo` reuses the present one.
 */
using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>
/// A particle effect in its object's space, drawn as circles that fade out over their lifetime.
/// It steps with the frame's scaled delta and plays on enable when <see cref="ParticleSettings.PlayOnAwake"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private ParticleSimulation _sim = new();

    public ParticleSimulation Simulation => _sim;
    public ParticleSettings Main => _sim.Main;
    public bool IsPlaying => _sim.IsPlaying;
    public bool HasParticlesOrPlays => _sim.IsAlive;
    public int ParticleCount => _sim.ParticleCount;
    public uint RandomSeed { get => _sim.RandomSeed; set => _sim.RandomSeed = value; }

    public void Play() => _sim.Play();
    public void Stop(bool clear = false) => _sim.Stop(clear);
    public void Clear() => _sim.Clear();
    public void Emit(int count) => _sim.Emit(count);
    public int GetParticles(Particle[] buffer) => _sim.GetParticles(buffer);
    public void SetParticles(Particle[] buffer, int count) => _sim.SetParticles(buffer, count);
    /// <summary>
    /// Takes the whole time as a single step, still multiplied by `SimulationSpeed`; particles born
    /// in it start at full lifetime.
    /// </summary>
    public void Simulate(float seconds) => _sim.Update(seconds);

    /// <summary>Back to what a fresh copy of <paramref name="setup"/> would be, for an object that is used again.</summary>
    public void ResetTo(ParticleSystem setup)
    {
        // This leaves the simulation stopped and empty; `OnEnable` or a call to `Play` starts it
        // again.
        _sim.ResetTo(setup._sim);
        SortingOrder = setup.SortingOrder;
        Layer = setup.Layer;
        Material = setup.Material;
    }

    protected override void OnEnable()
    {
        if (Main.PlayOnAwake) Play();
    }

    protected override void Update() => _sim.Update(SceneObject.Graph.Context.Clock.DeltaTime);

    protected override Scene.Component Clone()
    {
        var copy = (ParticleSystem)base.Clone();
        var s = _sim.Main;
        // Settings are copied field by field so that changing one effect leaves the other alone. A
        // new setting must be added here and in `ParticleSimulation.ResetTo`. Live particles are
        // not carried over, but the seed is.
        copy._sim = new ParticleSimulation(new ParticleSettings
        {
            Duration = s.Duration, Loop = s.Loop, PlayOnAwake = s.PlayOnAwake, StartLifetime = s.StartLifetime,
            LifetimeSpread = s.LifetimeSpread, StartSpeed = s.StartSpeed, StartSize = s.StartSize, StartColor = s.StartColor,
            Gravity = s.Gravity, RateOverTime = s.RateOverTime, MaxParticles = s.MaxParticles, ShapeRadius = s.ShapeRadius,
            Arc = s.Arc, SimulationSpeed = s.SimulationSpeed,
        }) { RandomSeed = _sim.RandomSeed };
        return copy;
    }

    protected internal override void Draw(in RenderContext ctx)
    {
        float ppu = ctx.Projection.PixelsPerUnit;
        // The absolute value keeps the radius positive on a mirrored object.
        float scale = MathF.Abs(Transform.LossyScale.X);
        foreach (ref readonly var p in _sim.Live)
        {
            var w = Transform.TransformPoint(p.Position);
            var at = ctx.Projection.WorldToSurface(new Vector2(w.X, w.Y));
            // The fade equals the share of life left: 0.25 s of 1 s gives 0.25.
            float fade = 1 - p.Age01;
            var c = p.StartColor;
            // `StartSize` is a diameter, hence the halving; the radius never drops below one
            // pixel.
            ctx.Backend.DrawCircle(at, MathF.Max(1, p.StartSize * scale * ppu / 2), c.ToRgba(fade));
        }
    }
}
