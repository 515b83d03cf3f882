/// <summary>
/// Tweens LocalScale whatever isLocal says, and leaves a transform that is gone alone.
/// </summary>
public sealed class TweenScaleComponent : TweenTransformComponent
{
    public override void MoveValue(float deltaTime)
    {
        if (!IsRemoved()) movetr!.LocalScale = Current;
    }

    public override void SetEndValue()
    {
        if (!IsRemoved()) movetr!.LocalScale = topos;
    }
}
