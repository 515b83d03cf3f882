/// <summary>Turns the world Euler angles, each angle on its own, so a turn past 360 degrees is kept.</summary>
public sealed class TweenRotateComponent : TweenTransformComponent
{
    public override void MoveValue(float deltaTime)
    {
        if (!IsRemoved()) movetr!.EulerAngles = Current;
    }

    public override void SetEndValue()
    {
        if (!IsRemoved()) movetr!.EulerAngles = topos;
    }
}
