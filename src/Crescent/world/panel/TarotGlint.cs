using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The tarot-star block's glint while a piece can be bought: a halo breathing behind the star icon and two
/// sparkles twinkling on its points, in turn.
/// </summary>
public sealed class TarotGlint : Behaviour
{
    public const float Period = 1.6f;

    public Image? halo, sparkle1, sparkle2;
    private float time;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        time += EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        float w = 0.5f + 0.5f * MathF.Sin(time * MathF.Tau / Period);
        if (halo != null)
        {
            halo.Color = halo.Color with { A = 0.45f + 0.45f * w };
            float s = 0.9f + 0.25f * w;
            halo.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        Twinkle(sparkle1, w);
        Twinkle(sparkle2, 1f - w);
    }

    private static void Twinkle(Image? img, float w)
    {
        if (img == null) return;
        img.Color = img.Color with { A = w };
        float s = 0.4f + 0.6f * w;
        img.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
