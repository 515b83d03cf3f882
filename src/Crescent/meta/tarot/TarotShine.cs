using System;
using Crescent.Engine.Render;

/// <summary>
/// The selection shine of a piece: two shader values, written by name on the piece's material, that
/// light the piece's "Shine" overlay (the fade sets how much of it shows, the intensity how bright).
/// </summary>
public static class TarotShine
{
    public const string FadeParam = "_Brightness_Fade_1";
    public const string IntensityParam = "_ShinyFX_Intensity_1";
    public const float FadeTop = 0.218f;
    public const float IntensityTop = 0.785f;

    public static void Apply(MaterialInfo m)
    {
        m.material.SetFloat(FadeParam, m.value_fade);
        m.material.SetFloat(IntensityParam, m.value_intensity);
        if (m.shine == null) return;
        float a = Math.Clamp(m.value_fade / FadeTop, 0f, 1f) * Math.Clamp(m.value_intensity / IntensityTop, 0f, 1f);
        var c = m.shine.Color;
        m.shine.Color = new Color(c.R, c.G, c.B, 0.35f * a);
    }
}
