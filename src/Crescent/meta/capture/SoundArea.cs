using Crescent.Engine.Scene;

/// <summary>Marks a sound zone by name with an inner and an outer radius; it has no behaviour.</summary>
public sealed class SoundArea : Behaviour
{
    public string soundName = "";
    public float radiusHigth;
    public float radiusLow;
}
