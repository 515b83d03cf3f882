using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>One live particle, read and written in place by effects that steer particles.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;
    public uint RandomSeed;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => StartLifetime > 0 ? 1 - RemainingLifetime / StartLifetime : 1;
}

/// <summary>The settings of a particle effect: what a new particle starts with and how many are made.</summary>
public sealed class ParticleSettings
{
    public float Duration = 1f;
    public bool Loop = true;
    public bool PlayOnAwake = true;
    public float StartLifetime = 1f;
    /// <summary>Each new particle's lifetime varies by up to this fraction either way.</summary>
    public float LifetimeSpread = 0.2f;
    public float StartSpeed = 2f;
    public float StartSize = 0.2f;
    public Color StartColor = Color.White;
    public Vector3 Gravity = Vector3.Zero;
    public float RateOverTime = 10f;
    public int MaxParticles = 200;
    /// <summary>Particles are born inside a circle of this radius around the emitter.</summary>
    public float ShapeRadius;
    /// <summary>Directions spread over this arc (degrees) around up; 360 for all round.</summary>
    public float Arc = 360f;
    public float SimulationSpeed = 1f;
}
