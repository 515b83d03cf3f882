using System.Numerics;

namespace Crescent.Engine.Render;

public enum CodeMotion { None, ScalePulse, FadeIn, FadeOut, SlideIn, SlideOut, Spin, ScaleIn, Glow, FadeOutAll }

/// <summary>What a code animation does to its object at one moment, relative to its resting state.</summary>
public struct AnimationPose
{
    public float Scale;
    public float Alpha;
    public Vector2 Offset;
    public float Rotation;

    public static AnimationPose Rest => new() { Scale = 1, Alpha = 1 };
}

/// <summary>
/// A short animation made in code, standing in for an authored clip: a pulse of the scale, a fade,
/// a slide by <see cref="Amount"/> along <see cref="Direction"/>, or a turn; a growth from <see cref="Amount"/>
/// of the size to the whole, a flash of a light sprite's alpha up to <see cref="Amount"/> and back, or a fade of
/// every sprite of the object's tree. <see cref="Target"/> names a child the clip moves instead of its object.
/// </summary>
public sealed record CodeClip(string Name, CodeMotion Motion, float Length, bool Loop = false)
{
    public float Amount { get; init; } = 0.15f;
    public Vector2 Direction { get; init; } = new(0, -1);
    public string? Target { get; init; }

    public AnimationPose Evaluate(float time)
    {
        float t = Length <= 0 ? 1 : Loop ? (time % Length + Length) % Length / Length : Math.Clamp(time / Length, 0, 1);
        var pose = AnimationPose.Rest;
        switch (Motion)
        {
            case CodeMotion.ScalePulse: pose.Scale = 1 + Amount * MathF.Sin(t * MathF.PI); break;
            case CodeMotion.FadeIn: pose.Alpha = t; break;
            case CodeMotion.FadeOut: pose.Alpha = 1 - t; break;
            case CodeMotion.SlideIn: pose.Offset = Direction * Amount * (1 - EaseOut(t)); break;
            case CodeMotion.SlideOut: pose.Offset = Direction * Amount * EaseIn(t); break;
            case CodeMotion.Spin: pose.Rotation = 360 * t; break;
            case CodeMotion.ScaleIn: pose.Scale = Amount + (1 - Amount) * EaseOut(t); break;
            case CodeMotion.Glow: pose.Alpha = Amount * MathF.Sin(t * MathF.PI); break;
            case CodeMotion.FadeOutAll: pose.Alpha = 1 - t; break;
        }
        return pose;
    }

    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);
    private static float EaseIn(float t) => t * t;
}
