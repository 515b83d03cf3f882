using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// A UI panel that slides between a start and an end anchored position. Screens drive it as the
/// scene becomes interactive or not; a blocked panel refuses the ordinary state changes.
/// </summary>
public class PanelTween : Behaviour
{
    public enum State
    {
        none = 0,
        start = 1,
        end = 2,
    }

    public Easing.Ease startMethod = Easing.Ease.EaseInBack;
    public float startDuration = 0.4f;
    public Vector2 startPos;
    public Easing.Ease endMethod = Easing.Ease.EaseOutBack;
    public float endDuration = 0.4f;
    public Vector2 endPos;
    public bool block;
    public State state;

    public float moveTime;
    public Vector2 curStartPos;
    public Vector2 curEndPos;
    public Easing.Ease ease;
    public TweenMgr? tweenMgr;
    public uint tweenId;
    public RectTransform? recttr;

    public void Init()
    {
        recttr ??= Transform as RectTransform;
    }

    public void MoveStart()
    {
        if (block || state == State.start) return;
        Slide(State.start);
    }

    public void MoveEnd()
    {
        if (block || state == State.end) return;
        Slide(State.end);
    }

    /// <summary>Slides even while blocked or already there, from wherever the panel is.</summary>
    public void MoveStartCurrent() => Slide(State.start);

    public void MoveEndCurrent() => Slide(State.end);

    /// <summary>Jumps to the end position; a slide under way is left running.</summary>
    public void SetEnd()
    {
        if (block) return;
        Init();
        if (recttr != null) recttr.AnchoredPosition = endPos;
        state = State.end;
    }

    public void Block() => block = true;

    public void UnBlock() => block = false;

    public void KillTween()
    {
        Mgr?.Kill(tweenId);
        tweenId = 0;
    }

    private TweenMgr? Mgr => tweenMgr ??= WorldModelLocator.GetModelInstance<TweenMgr>();

    private void Slide(State to)
    {
        Init();
        state = to;
        curStartPos = recttr?.AnchoredPosition ?? Vector2.Zero;
        bool end = to == State.end;
        curEndPos = end ? endPos : startPos;
        moveTime = end ? endDuration : startDuration;
        ease = end ? endMethod : startMethod;
        var mgr = Mgr;
        if (mgr == null) return;
        mgr.Kill(tweenId);
        tweenId = mgr.RecMove(recttr, new Vector3(curStartPos, 0f), new Vector3(curEndPos, 0f), moveTime, true).SetEase(ease).id;
    }
}
