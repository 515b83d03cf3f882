using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// One running tween. Records are pooled per kind and handed out again, so a factory resets
/// every field but <see cref="id"/> through <see cref="Reset"/>.
/// </summary>
public abstract class TweenBaseComponent
{
    public uint id;
    public TweenSeqComponent? seq;
    public int seqlevel;
    public Easing.Ease ease;
    public float tmMove;
    public float tmMoveCur;
    public float tmDelay;
    public float tmDelayCur;
    public Action? callback;
    public Action? updatecallback;
    public EngineObject? gocallback;
    public bool checkgooncomplete;
    public bool checkgoonupdate;
    public bool calloncomplete;
    public bool callonupdate;
    public LoopType loopType;
    public int loopCount;
    public int loopCur;
    public bool paused;
    public bool kill;

    internal EcsEntity entity;

    public virtual bool IsComplete() => !IsDelay() && !IsLoop() && tmMoveCur > tmMove;

    public virtual bool IsDelay() => tmDelay > tmDelayCur;

    public virtual bool IsLoop() => loopCount < 0 || (loopCount > 0 && loopCur < loopCount - 1);

    public virtual void OnEndLoop()
    {
        // the delay is waited again before every run
        tmMoveCur = 0;
        tmDelayCur = 0;
        if (loopCur < loopCount) loopCur++;
        if (loopType == LoopType.PingPong) ChangeEndPoints();
    }

    public virtual void OnComplete()
    {
        if (!calloncomplete) return;
        calloncomplete = false;
        if (checkgooncomplete && !EngineObject.IsAlive(gocallback)) return;
        callback?.Invoke();
    }

    public virtual void OnMove(float deltaTime)
    {
        if (paused) return;
        tmDelayCur += deltaTime;
        if (IsDelay()) return;
        tmMoveCur += deltaTime;
        if (tmMoveCur < tmMove)
        {
            MoveValue(deltaTime);
            return;
        }
        SetEndValue();
        if (IsLoop()) OnEndLoop();
        else OnComplete();
    }

    /// <summary>Writes the value for the current eased progress; only called while the run is under way.</summary>
    public virtual void MoveValue(float deltaTime) { }

    public virtual void BeforeRemove() => seq = null;

    public virtual bool IsRemoved() => false;

    public virtual void OnSeqRestart()
    {
        loopCur = 0;
        tmMoveCur = 0;
        tmDelayCur = 0;
    }

    public virtual void ChangeEndPoints() { }

    public virtual void OnRemoveComp()
    {
        seq = null;
        updatecallback = null;
        gocallback = null;
        callback = null;
    }

    public virtual void SetEndValue() { }

    /// <summary>Eased progress of the current run, unclamped.</summary>
    protected float Progress => Easing.EaseTween(ease, tmMoveCur / tmMove);

    /// <summary>Zeroes every field but the id; kinds add their own.</summary>
    internal virtual void Reset()
    {
        seq = null;
        seqlevel = 0;
        ease = Easing.Ease.Linear;
        tmMove = tmMoveCur = tmDelay = tmDelayCur = 0;
        callback = null;
        updatecallback = null;
        gocallback = null;
        checkgooncomplete = checkgoonupdate = calloncomplete = callonupdate = false;
        loopType = LoopType.PingPong;
        loopCount = loopCur = 0;
        paused = false;
        kill = false;
    }

    /// <summary>The target this record animates, for the reuse search; none for kinds without one.</summary>
    internal virtual object? Target => null;
}
