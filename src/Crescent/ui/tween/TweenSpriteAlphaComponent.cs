using Crescent.Engine.Render;

public sealed class TweenSpriteAlphaComponent : TweenColorAlphaComponent
{
    public ITweenColored? sr;

    protected override Color TargetColor
    {
        get => sr!.Color;
        set => sr!.Color = value;
    }

    public override bool IsRemoved() => sr == null || sr.IsGone;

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
