using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>Blurs what its camera drew, from 0 (sharp) to 1 (strongest).</summary>
public sealed class ScreenBlur : Behaviour
{
    private float _amount;

    public float BlurAmount
    {
        get => _amount;
        set => _amount = Math.Clamp(value, 0f, 1f);
    }
}
