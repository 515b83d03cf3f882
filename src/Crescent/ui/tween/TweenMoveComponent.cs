/*
 * Moves a transform between two points, in local or world space as isLocal selects.
 */
using System.Numerics;

public sealed class TweenMoveComponent : TweenTransformComponent
{
    public override void MoveValue(float deltaTime)
    {
        if (!IsRemoved()) Place(Current);
    }

    public override void SetEndValue()
    {
        if (!IsRemoved()) Place(topos);
    }

    /// <summary>
    /// Callers check IsRemoved first, since movetr is dereferenced here.
    /// </summary>
    internal void Place(Vector3 value)
    {
        if (isLocal) movetr!.LocalPosition = value;
        else movetr!.Position = value;
    }
}
