/*
 * Fades a material through ITweenMaterial. The base class reads TargetColor, changes only its
 * alpha and writes it back.
 */
using Crescent.Engine.Render;

public sealed class TweenMaterialAlpha : TweenColorAlphaComponent
{
    public ITweenMaterial? material;

    protected override Color TargetColor
    {
        get => material!.Color;
        set => material!.Color = value;
    }

    /// <summary>
    /// Asks the material's own IsGone, since ITweenMaterial is not tested through
    /// EngineObject.IsAlive here.
    /// </summary>
    public override bool IsRemoved() => material == null || material.IsGone;

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        material = null;
    }

    internal override void Reset()
    {
        base.Reset();
        material = null;
    }

    internal override object? Target => material;
}
