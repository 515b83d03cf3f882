/// <summary>A record that shows or drives one scene object; the board binds the object.</summary>
public partial class MoveView : BaseView
{
    public int depth;
    public bool is_up;
    public bool is_open;
    public float alpha;

    public virtual void SetDepth(int depth) => this.depth = depth;

    public virtual void SetUp(bool is_up, MatchMgr? matchMgr) => this.is_up = is_up;

    public virtual void SetAlpha(float alpha) => this.alpha = alpha;

    public virtual int GetDepth() => depth;

    public override void OnRemove()
    {
        active = false;
        init = false;
        ReleaseObject();
    }

    public override void OnClearView() => DestroyObject();
}

/// <summary>A record that animates an object another record owns (a card, its shadow): handing it back keeps the object.</summary>
public abstract partial class MotionView : MoveView
{
}
