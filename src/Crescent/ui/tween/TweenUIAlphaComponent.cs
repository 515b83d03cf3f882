/*
 * Gives the shared alpha tween the colour of a UI graphic to read and write.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed class TweenUIAlphaComponent : TweenColorAlphaComponent
{
    public Graphic? graphic;

    /// <summary>
    /// Both accessors dereference graphic, so they need IsRemoved to be false.
    /// </summary>
    protected override Color TargetColor
    {
        get => graphic!.Color;
        set => graphic!.Color = value;
    }

    public override bool IsRemoved() => !EngineObject.IsAlive(graphic);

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
