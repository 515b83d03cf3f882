/// <summary>Shared shape of the five alpha kinds.</summary>
public abstract class TweenAlphaComponent : TweenBaseComponent
{
    public float fromAlpha;
    public float toAlpha;

    /// <summary>
    /// Not clamped, so a curve that overshoots passes the end: 0 to 1 at progress 1.1 gives 1.1.
    /// </summary>
    protected float CurrentAlpha => fromAlpha + (toAlpha - fromAlpha) * Progress;

    public override void MoveValue(float deltaTime)
    {
        if (!IsRemoved()) WriteAlpha(CurrentAlpha);
    }

    public override void SetEndValue()
    {
        // Writes toAlpha itself, because by now tmMoveCur may lie beyond tmMove and CurrentAlpha
        // would miss the end.
        if (!IsRemoved()) WriteAlpha(toAlpha);
    }

    public override void ChangeEndPoints() => (fromAlpha, toAlpha) = (toAlpha, fromAlpha);

    protected abstract void WriteAlpha(float alpha);

    internal override void Reset()
    {
        base.Reset();
        fromAlpha = toAlpha = 0;
    }
}
