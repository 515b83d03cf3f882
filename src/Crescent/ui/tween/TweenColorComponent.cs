/*
 * Blends two colours channel by channel and passes the result to a callback when callonupdate is
 * set. There is no target to write to, so curval holds the latest colour.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>A colour with no target, handed to a per-step callback.</summary>
public sealed class TweenColorComponent : TweenBaseComponent
{
    public Color from;
    public Color to;
    public Color curval;
    /// <summary>
    /// Hides the base field of the same name, so the two are separate: clearing one through a
    /// TweenBaseComponent reference leaves this one set, hence the extra clearing in OnRemoveComp
    /// and Reset.
    /// </summary>
    public new Action<Color>? updatecallback;

    public override void MoveValue(float deltaTime)
    {
        float p = Progress;
        curval = new Color(
            from.R + (to.R - from.R) * p,
            from.G + (to.G - from.G) * p,
            from.B + (to.B - from.B) * p,
            from.A + (to.A - from.A) * p);
        if (!callonupdate) return;
        if (checkgoonupdate && !EngineObject.IsAlive(gocallback)) return;
        updatecallback?.Invoke(curval);
    }

    public override void SetEndValue() => curval = to;

    public override void ChangeEndPoints() => (from, to) = (to, from);

    public override void OnRemoveComp()
    {
        base.OnRemoveComp();
        updatecallback = null;
    }

    internal override void Reset()
    {
        base.Reset();
        from = to = curval = default;
        updatecallback = null;
    }
}
