/*
 * Fades a CanvasGroup with the alpha computed by its base class, whose MoveValue and SetEndValue
 * test IsRemoved first because WriteAlpha needs a live group.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
public sealed class TweenCGAlphaComponent : TweenAlphaComponent
{
    public CanvasGroup? cg;

    protected override void WriteAlpha(float alpha) => cg!.Alpha = alpha;

    public override bool IsRemoved() => !EngineObject.IsAlive(cg);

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
