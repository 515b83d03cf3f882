using Crescent.Engine.Render;

/// <summary>Something a tween writes to that the engine has no type for; it tells when it is gone.</summary>
public interface ITweenTarget
{
    bool IsGone { get; }
}

/// <summary>A material whose main colour a tween fades.</summary>
public interface ITweenMaterial : ITweenTarget
{
    Color Color { get; set; }
}
