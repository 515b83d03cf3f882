using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
public sealed class TweenCGAlphaComponent : TweenAlphaComponent
{
    public CanvasGroup? cg;
    /// <summary>A group of another kind, used instead of <see cref="cg"/> when set.</summary>
    public ITweenCanvasGroup? cgTarget;

    protected override void WriteAlpha(float alpha)
    {
        if (cgTarget != null) cgTarget.Alpha = alpha;
        else cg!.Alpha = alpha;
    }

    public override bool IsRemoved() => cgTarget != null ? cgTarget.IsGone : !EngineObject.IsAlive(cg);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        cg = null;
        cgTarget = null;
    }

    internal override void Reset()
    {
        base.Reset();
        cg = null;
        cgTarget = null;
    }

    internal override object? Target => (object?)cgTarget ?? cg;
}
