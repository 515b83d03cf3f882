/*
 * Gives the shared alpha tween a sprite renderer's colour to read and write.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public sealed class TweenSpriteAlphaComponent : TweenColorAlphaComponent
{
    public SpriteRenderer? sr;

    /// <summary>
    /// Both accessors dereference sr, so they need IsRemoved to be false.
    /// </summary>
    protected override Color TargetColor
    {
        get => sr!.Color;
        set => sr!.Color = value;
    }

    public override bool IsRemoved() => !EngineObject.IsAlive(sr);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        sr = null;
    }

    internal override void Reset()
    {
        base.Reset();
        sr = null;
    }

    internal override object? Target => sr;
}
