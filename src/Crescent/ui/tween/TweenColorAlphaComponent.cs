using Crescent.Engine.Render;

/// <summary>Alpha kinds over a coloured target: red, green and blue stay, the written colour is kept in <see cref="color"/>.</summary>
public abstract class TweenColorAlphaComponent : TweenAlphaComponent
{
    public Color color;

    protected abstract Color TargetColor { get; set; }

    protected override void WriteAlpha(float alpha)
    {
        var c = TargetColor;
        c.A = alpha;
        TargetColor = c;
        color = c;
    }

    internal override void Reset()
    {
        base.Reset();
        color = default;
    }
}
