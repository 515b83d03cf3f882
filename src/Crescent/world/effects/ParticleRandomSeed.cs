using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Gives one or two particle systems one fresh shared seed and starts them, so copies of an effect differ.</summary>
public class ParticleRandomSeed : Behaviour
{
    public const int SeedLimit = 11111111;

    public ParticleSystem? p1, p2;

    protected override void Awake()
    {
        uint seed = (uint)EngineContext.CurrentRandom.Range(0, SeedLimit);
        Seed(p1, seed);
        Seed(p2, seed);
    }

    private static void Seed(ParticleSystem? p, uint seed)
    {
        if (p == null) return;
        p.RandomSeed = seed;
        p.Play();
    }
}
