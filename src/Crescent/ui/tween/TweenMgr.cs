using Crescent.Engine.Ecs;

/// <summary>Canvas-group fades only, until the full tween engine lands.</summary>
public partial class TweenMgr : BaseMgr
{
    public uint tid;
    internal readonly List<TweenCGAlphaComponent> cgAlphas = new();

    public TweenMgr(EcsWorld world) : base(world) { }

    public TweenCGAlphaComponent CGAlpha(ITweenCanvasGroup? cg, float fromAlpha, float toAlpha, float tmMove, bool checkobj)
    {
        var t = new TweenCGAlphaComponent { id = ++tid, cg = cg, fromAlpha = fromAlpha, toAlpha = toAlpha, tmMove = tmMove };
        if (cg != null) cg.Alpha = fromAlpha;
        cgAlphas.Add(t);
        return t;
    }
}
