/*
 * Turns eased progress into whole steps on a CircularProgress. MoveValue writes only when the
 * rounded number changes, and SetEndValue writes the exact end.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Drives the integer progress of a circular progress graphic, rounding up.</summary>
public sealed class TweenCircleComponent : TweenBaseComponent
{
    public CircularProgress? circle;
    public int from;
    public int to;
    /// <summary>
    /// Last number MoveValue wrote. CircleMove seeds it with from - 1 so the starting number does
    /// not count as already shown.
    /// </summary>
    public int cur;
    public int tmp;

    public override void MoveValue(float deltaTime)
    {
        if (IsRemoved()) return;
        // From 0 to 10 at progress 0.31 this is 3.1, shown as 4.
        int value = (int)MathF.Ceiling(from + (to - from) * Progress);
        if (value == cur) return;
        circle!.Progress = value;
        cur = value;
    }

    public override void SetEndValue()
    {
        if (!IsRemoved()) circle!.Progress = to;
    }

    public override bool IsRemoved() => !EngineObject.IsAlive(circle);

    public override void ChangeEndPoints() => (from, to) = (to, from);

    public override void BeforeRemove()
    {
        base.BeforeRemove();
        circle = null;
    }

    internal override void Reset()
    {
        base.Reset();
        circle = null;
        from = to = cur = tmp = 0;
    }

    internal override object? Target => circle;
}
