using System.Numerics;
using Crescent.Engine.Ecs;

namespace Crescent.Engine.Render;

/// <summary>
/// Particles in the emitter's local space: born by rate while playing or by <see cref="Emit"/>,
/// moved by velocity and gravity, dying at the end of their lifetime. One seeded generator makes
/// runs with the same seed identical.
/// </summary>
public sealed class ParticleSimulation
{
    private Particle[] _particles;
    private int _count;
    private float _emitDebt;
    private float _time;
    private XorShiftRandom _random;
    private uint _seed;

    public ParticleSimulation(ParticleSettings? settings = null)
    {
        Main = settings ?? new ParticleSettings();
        _particles = new Particle[Math.Max(1, Main.MaxParticles)];
        _seed = 1;
        _random = new XorShiftRandom(_seed);
    }

    public ParticleSettings Main { get; }
    public int ParticleCount => _count;
    public bool IsPlaying { get; private set; }
    /// <summary>False while stopped and every particle has died.</summary>
    public bool IsAlive => IsPlaying || _count > 0;
    public float Time => _time;

    public uint RandomSeed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random.SetSeed(value);
        }
    }

    /// <summary>
    /// Back to what a new simulation with <paramref name="setup"/>'s settings and seed is: no particles, not
    /// playing, the generator at its seed. Keeps its own buffer when it is large enough.
    /// </summary>
    public void ResetTo(ParticleSimulation setup)
    {
        var s = setup.Main;
        var m = Main;
        m.Duration = s.Duration;
        m.Loop = s.Loop;
        m.PlayOnAwake = s.PlayOnAwake;
        m.StartLifetime = s.StartLifetime;
        m.LifetimeSpread = s.LifetimeSpread;
        m.StartSpeed = s.StartSpeed;
        m.StartSize = s.StartSize;
        m.StartColor = s.StartColor;
        m.Gravity = s.Gravity;
        m.RateOverTime = s.RateOverTime;
        m.MaxParticles = s.MaxParticles;
        m.ShapeRadius = s.ShapeRadius;
        m.Arc = s.Arc;
        m.SimulationSpeed = s.SimulationSpeed;
        int size = Math.Max(1, m.MaxParticles);
        if (_particles.Length != size) _particles = new Particle[size];
        else Array.Clear(_particles);
        _count = 0;
        _emitDebt = 0;
        _time = 0;
        IsPlaying = false;
        RandomSeed = setup.RandomSeed;
    }

    public void Play()
    {
        if (!IsPlaying) _time = 0;
        IsPlaying = true;
    }

    /// <summary>Stops making particles; live ones finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _emitDebt = 0;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, _count);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="count"/> of <paramref name="buffer"/>.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        count = Math.Clamp(count, 0, buffer.Length);
        if (count > _particles.Length) Array.Resize(ref _particles, count);
        Array.Copy(buffer, _particles, count);
        _count = count;
        // a particle given no life left dies at the next step, as it would by age
    }

    public ReadOnlySpan<Particle> Live => _particles.AsSpan(0, _count);

    public void Update(float dt)
    {
        dt *= Main.SimulationSpeed;
        if (dt <= 0) return;
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0) continue;
            p.Velocity += Main.Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[w++] = p;
        }
        _count = w;
        if (!IsPlaying) return;
        _time += dt;
        _emitDebt += Main.RateOverTime * dt;
        while (_emitDebt >= 1)
        {
            _emitDebt -= 1;
            Spawn();
        }
        if (!Main.Loop && _time >= Main.Duration) IsPlaying = false;
    }

    private float Next01() => (_random.NextUInt() & 0xFFFFFF) / (float)0x1000000;

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        float angle = (90f + (Next01() - 0.5f) * Main.Arc) * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        float r = Main.ShapeRadius * MathF.Sqrt(Next01());
        float life = Main.StartLifetime * (1 + (Next01() * 2 - 1) * Main.LifetimeSpread);
        _particles[_count++] = new Particle
        {
            Position = dir * r,
            Velocity = dir * Main.StartSpeed,
            StartLifetime = life,
            RemainingLifetime = life,
            StartSize = Main.StartSize,
            StartColor = Main.StartColor,
            RandomSeed = _random.NextUInt(),
        };
    }
}
