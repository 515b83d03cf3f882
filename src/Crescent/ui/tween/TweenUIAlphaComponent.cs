using Crescent.Engine.Render;

public sealed class TweenUIAlphaComponent : TweenColorAlphaComponent
{
    public ITweenColored? graphic;

    protected override Color TargetColor
    {
        get => graphic!.Color;
        set => graphic!.Color = value;
    }

    public override bool IsRemoved() => graphic == null || graphic.IsGone;

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        graphic = null;
    }

    internal override void Reset()
    {
        base.Reset();
        graphic = null;
    }

    internal override object? Target => graphic;
}
