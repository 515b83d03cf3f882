public sealed class TweenCGAlphaComponent : TweenAlphaComponent
{
    public ITweenCanvasGroup? cg;

    protected override void WriteAlpha(float alpha) => cg!.Alpha = alpha;

    public override bool IsRemoved() => cg == null || cg.IsGone;

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        cg = null;
    }

    internal override void Reset()
    {
        base.Reset();
        cg = null;
    }

    internal override object? Target => cg;
}
