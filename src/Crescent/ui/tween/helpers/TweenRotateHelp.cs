/// <summary>Turns the world Euler angles.</summary>
public class TweenRotateHelp : TweenBaseHelp
{
    protected override void StartTween()
    {
        created = tweenMgr?.Rotate(Transform, from, to, time, false).SetEase(ease);
        base.StartTween();
    }
}
