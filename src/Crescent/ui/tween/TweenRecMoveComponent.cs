/*
 * Slides a UI rect by interpolating between two points and writing X and Y to its
 * AnchoredPosition. MoveValue handles the steps and SetEndValue lands exactly on topos; both do
 * nothing once the rect is gone.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Moves the anchored position of a UI rect; z of the end points is ignored.</summary>
public sealed class TweenRecMoveComponent : TweenBaseComponent
{
    public RectTransform? moverec;
    public Vector3 frompos;
    public Vector3 topos;

    public override void MoveValue(float deltaTime)
    {
        if (IsRemoved()) return;
        // Progress is not clamped here, so a value above 1 carries the rect beyond topos.
        var v = frompos + (topos - frompos) * Progress;
        moverec!.AnchoredPosition = new Vector2(v.X, v.Y);
    }

    public override void SetEndValue()
    {
        if (!IsRemoved()) moverec!.AnchoredPosition = new Vector2(topos.X, topos.Y);
    }

    public override bool IsRemoved() => !EngineObject.IsAlive(moverec);

    /// <summary>
    /// Swapping the ends makes the same interpolation run backwards.
    /// </summary>
    public override void ChangeEndPoints() => (frompos, topos) = (topos, frompos);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        moverec = null;
    }

    internal override void Reset()
    {
        base.Reset();
        moverec = null;
        frompos = topos = default;
    }

    internal override object? Target => moverec;
}
