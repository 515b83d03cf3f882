/*
 * Holds the transform, the end points and the interpolation for the move, rotate and scale kinds,
 * which differ in the property they write.
 */
using System.Numerics;
using Crescent.Engine.Scene;

/// <summary>Shared shape of the kinds that drive a transform between two 3D values.</summary>
public abstract class TweenTransformComponent : TweenBaseComponent
{
    public Transform? movetr;
    public Vector3 frompos;
    public Vector3 topos;
    public bool isLocal;

    /// <summary>
    /// Each axis is blended separately: from 2 to 10 at Progress 0.25 gives 4.
    /// </summary>
    protected Vector3 Current => frompos + (topos - frompos) * Progress;

    public override bool IsRemoved() => !EngineObject.IsAlive(movetr);

    public override void ChangeEndPoints() => (frompos, topos) = (topos, frompos);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        // Afterwards IsRemoved is true, which stops further writes.
        movetr = null;
    }

    internal override void Reset()
    {
        base.Reset();
        movetr = null;
        frompos = topos = default;
        isLocal = false;
    }

    internal override object? Target => movetr;
}
