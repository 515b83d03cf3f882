/*
 * Holds the state of one sequence: its level count, loop counter, completion callback and flags.
 * It keeps no member list; tweens point to it through their seq field. TweenProcessing asks IsLoop
 * when all members are done, then calls either OnEndLoop or OnComplete.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>A group of tweens in numbered levels that run one after another.</summary>
public sealed class TweenSeqComponent
{
    public uint id;
    public int levelsCount;
    public int curLevel;
    public Action? callback;
    public EngineObject? gocallback;
    public bool checkgooncomplete;
    public bool calloncomplete;
    public LoopType loopType;
    public int loopCount;
    public int loopCur;
    public bool paused;
    public bool kill;

    internal EcsEntity entity;

    /// <summary>
    /// With loopCount 3, loopCur 0 and 1 ask for another pass and 2 ends it.
    /// </summary>
    public bool IsLoop() => loopCount < 0 || (loopCount > 0 && loopCur < loopCount - 1);

    public void OnEndLoop()
    {
        curLevel = 0;
        // An endless sequence has a negative loopCount, so its counter stays put.
        if (loopCur < loopCount) loopCur++;
    }

    public void OnComplete()
    {
        if (!calloncomplete) return;
        if (!checkgooncomplete || EngineObject.IsAlive(gocallback)) callback?.Invoke();
        // Cleared even when the owner is gone, so the callback is then dropped, not postponed.
        calloncomplete = false;
    }

    internal void Reset()
    {
        levelsCount = 0;
        curLevel = 0;
        callback = null;
        gocallback = null;
        checkgooncomplete = calloncomplete = false;
        loopType = LoopType.PingPong;
        loopCount = loopCur = 0;
        paused = kill = false;
    }
}
