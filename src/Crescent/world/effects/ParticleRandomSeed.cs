using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Gives one or two particle systems one fresh shared seed and starts them, so copies of an effect differ.</summary>
public class ParticleRandomSeed : Behaviour
{
    public const int SeedLimit = 11111111;

    public ParticleSystem? p1, p2;
    private bool _seeded;

    // on the first showing, as waking would, and again on the first showing after a pool put the copy back
    protected override void OnEnable()
    {
        if (_seeded) return;
        _seeded = true;
        uint seed = (uint)EngineContext.CurrentRandom.Range(0, SeedLimit);
        Seed(p1, seed);
        Seed(p2, seed);
    }

    /// <summary>Back to what a fresh copy would be: it draws its seed again when next shown.</summary>
    public void ResetTo() => _seeded = false;

    private static void Seed(ParticleSystem? p, uint seed)
    {
        if (p == null) return;
        p.RandomSeed = seed;
        p.Play();
    }
}
