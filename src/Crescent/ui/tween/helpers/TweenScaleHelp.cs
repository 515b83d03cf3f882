using System.Numerics;

/// <summary>Changes the local scale; a new one starts and ends at full size.</summary>
public class TweenScaleHelp : TweenBaseHelp
{
    public TweenScaleHelp()
    {
        from = Vector3.One;
        to = Vector3.One;
    }

    protected override void StartTween()
    {
        created = tweenMgr?.Scale(Transform, from, to, time, false).SetEase(ease);
        base.StartTween();
    }
}
