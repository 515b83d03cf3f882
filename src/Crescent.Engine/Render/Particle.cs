using System.Numerics;

namespace Crescent.Engine.Render;

/// <summary>One live particle, read and written in place by effects that steer particles.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;
    public float startSize;
    public Color startColor;
    public uint randomSeed;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => startLifetime > 0 ? 1 - remainingLifetime / startLifetime : 1;
}

/// <summary>The settings of a particle effect: what a new particle starts with and how many are made.</summary>
public sealed class ParticleSettings
{
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float startLifetime = 1f;
    /// <summary>Each new particle's lifetime varies by up to this fraction either way.</summary>
    public float lifetimeSpread = 0.2f;
    public float startSpeed = 2f;
    public float startSize = 0.2f;
    public Color startColor = Color.white;
    public Vector3 gravity = Vector3.Zero;
    public float rateOverTime = 10f;
    public int maxParticles = 200;
    /// <summary>Particles are born inside a circle of this radius around the emitter.</summary>
    public float shapeRadius;
    /// <summary>Directions spread over this arc (degrees) around up; 360 for all round.</summary>
    public float arc = 360f;
    public float simulationSpeed = 1f;
}
