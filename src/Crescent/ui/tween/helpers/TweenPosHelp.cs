/// <summary>Moves the local position from <see cref="TweenBaseHelp.from"/> to <see cref="TweenBaseHelp.to"/>, jumping to the start at once.</summary>
public class TweenPosHelp : TweenBaseHelp
{
    protected override void StartTween()
    {
        created = tweenMgr?.Move(Transform, from, to, time, false).SetEase(ease);
        base.StartTween();
    }
}
