using System.Numerics;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// Animates the object it sits on whenever the object is enabled, usually in an endless loop,
/// and stops when it is disabled.
/// </summary>
public abstract class TweenBaseHelp : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float time = 1f;
    public float startDelay;
    public float delay;
    public Easing.Ease ease = Easing.Ease.Linear;
    public bool loop;
    public LoopType loopType = LoopType.PingPong;

    public TweenMgr? tweenMgr;
    public uint tween;
    public uint wait;

    /// <summary>The record the kind just made, for the shared settings.</summary>
    protected TweenBaseComponent? created;

    /// <summary>Kills what runs and starts again as if the object had just been enabled.</summary>
    public void RestartTween()
    {
        Stop();
        Begin();
    }

    protected override void OnEnable() => Begin();

    protected override void OnDisable() => Stop();

    /// <summary>Each kind makes its tween into <see cref="created"/>, then calls this.</summary>
    protected virtual void StartTween()
    {
        if (created == null) return;
        tween = created.id;
        if (delay > 0.001f) created.SetDelay(delay);
        if (loop) created.SetLoop(loopType, -1);
        created = null;
    }

    private void Begin()
    {
        tweenMgr ??= WorldModelLocator.GetModelInstance<TweenMgr>();
        if (tweenMgr == null) return;
        if (startDelay > 0f) wait = tweenMgr.Wait(startDelay, SceneObject, StartTween).id;
        else StartTween();
    }

    private void Stop()
    {
        tweenMgr?.Kill(tween);
        tweenMgr?.Kill(wait);
    }
}
