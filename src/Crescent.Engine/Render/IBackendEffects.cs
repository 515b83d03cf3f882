namespace Crescent.Engine.Render;

/// <summary>Screen effects a backend may offer beyond plain drawing.</summary>
public interface IBackendEffects
{
    /// <summary>Blurs everything drawn so far this frame; 0 leaves it sharp, 1 is the strongest blur.</summary>
    void BlurSurface(float amount);

    /// <summary>Said before the frame begins when it will blur, so a backend can draw that frame where a blur can read it.</summary>
    void ExpectBlur() { }
}
