public class TweenCGAlphaComponent : TweenBaseComponent
{
    public ITweenCanvasGroup? cg;
    public float fromAlpha;
    public float toAlpha;
}
