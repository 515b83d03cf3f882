using Crescent.Engine.Render;

/// <summary>A firework effect over the canvas.</summary>
public struct FireworkComponent
{
    public ParticleSystem? ps;
    public float tmwait;
    public bool is_destroy;
    public bool init;
}
