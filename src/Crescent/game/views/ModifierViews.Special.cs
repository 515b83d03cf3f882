/*
 * Gives overlays with several sprites, animators or particles their own depth, visibility and
 * clean-up steps. SetDepth asks DepthDelta for one shift, applies it to the record's renderers so
 * that their order among themselves stays the same, and stores the new depth. SetUp shows the
 * object while the card is face up, except in CardSurpriceChanger, which shows its cover while the
 * card is face down and passes the change on to the card and modifier views it holds. Where
 * OnClearView is overridden, it also drops the references into the released object.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public partial class CardIceModifierView
{
    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_base_2;

    public override void SetDepth(int d)
    {
        // Must run before depth is overwritten, since DepthDelta subtracts the old depth. With
        // init set, 10 to 14 gives 4, so sprites at 10 and 11 go to 14 and 15. Without init the
        // full 14 is added, on each call, to the order the sprite already has.
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_base_2, delta);
        depth = d;
    }

    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        ShowObject(is_up);
    }
}

public partial class CardBombModifierView
{
    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_number;
    public Animator? anim;

    public override void SetDepth(int d)
    {
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_number, delta);
        depth = d;
    }

    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        ShowObject(is_up);
    }

    public override void OnClearView()
    {
        base.OnClearView();
        sr_number = null;
        anim = null;
        sr_base = null;
    }
}

public partial class CardCurtainModifierView
{
    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_top;
    public SpriteRenderer? sr_wire1;
    public SpriteRenderer? sr_wire2;
    public SpriteRenderer? sr_curtain;
    public Animator? anim;

    public override void SetDepth(int d)
    {
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_top, delta);
        Shift(sr_wire1, delta);
        Shift(sr_wire2, delta);
        Shift(sr_curtain, delta);
        depth = d;
    }

    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        ShowObject(is_up);
    }

    public override void OnClearView()
    {
        base.OnClearView();
        sr_base = sr_top = sr_wire1 = sr_wire2 = sr_curtain = null;
        anim = null;
    }
}

public partial class CardSuitIceModifierView
{
    public Animator? anim;
    public SpriteRenderer? sr_chain_1;
    public SpriteRenderer? sr_chain_2;
    public SpriteRenderer? sr_suit;
    public SpriteRenderer? sr_suit_1;
    public SpriteRenderer? sr_suit_2;
    public SpriteRenderer? sr_suit_3;
    public ParticleSystem? ps_chain_1;
    public ParticleSystem? ps_chain_2;
    public ParticleSystem? ps_suit_black;
    public ParticleSystem? ps_suit_red;

    public override void SetDepth(int d)
    {
        int delta = DepthDelta(d);
        Shift(sr_chain_1, delta);
        Shift(sr_chain_2, delta);
        Shift(sr_suit, delta);
        Shift(sr_suit_1, delta);
        Shift(sr_suit_2, delta);
        Shift(sr_suit_3, delta);
        depth = d;
    }

    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        ShowObject(is_up);
    }

    /// <summary>
    /// The order must match the suit fields and DisableSuit. An index outside 0 to 3 gives null,
    /// which both callers accept.
    /// </summary>
    private SpriteRenderer? SuitSprite(int index) => index switch
    {
        0 => sr_suit,
        1 => sr_suit_1,
        2 => sr_suit_2,
        3 => sr_suit_3,
        _ => null,
    };

    /// <summary>Clears a lock slot's sprite.</summary>
    private void ClearSuitSprite(int index)
    {
        // Only the sprite goes; the renderer stays bound, so GetSuitPos still returns this slot's
        // place after the lock is broken.
        if (SuitSprite(index) is { } r) r.Sprite = null;
    }

    /// <summary>The local position of a lock slot's sprite; zero for other indexes or a missing sprite.</summary>
    public System.Numerics.Vector3 GetSuitPos(int index) =>
        SuitSprite(index) is { } r ? r.Transform.LocalPosition : System.Numerics.Vector3.Zero;

    public override void OnClearView()
    {
        base.OnClearView();
        sr_chain_1 = sr_chain_2 = sr_suit = sr_suit_1 = sr_suit_2 = sr_suit_3 = null;
        ps_chain_1 = ps_chain_2 = ps_suit_black = ps_suit_red = null;
        anim = null;
    }
}

public partial class CardSurpriceChanger
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d)
    {
        Shift(sr_base, DepthDelta(d));
        depth = d;
        // The held views get the new depth itself, not the cover's shift, because each works out
        // its own change from the depth it has stored.
        card_view?.SetDepth(d);
        mod_view?.SetDepth(d);
    }

    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        // Without an object the flag is still stored, but the held views are not told about the
        // change either.
        if (tr == null) return;
        ShowObject(!is_up);
        Follow(card_view, is_up, matchMgr);
        Follow(mod_view, is_up, matchMgr);
    }

    private static void Follow(MoveView? view, bool is_up, MatchMgr? matchMgr)
    {
        if (view == null) return;
        view.SetUp(is_up, matchMgr);
        // Comes after SetUp so that the object's visibility ends up equal to is_up, whatever the
        // view's own override did.
        if (view.tr != null && view.tr.SceneObject.Alive) view.tr.SceneObject.SetActive(is_up);
    }

    public override void OnClearView()
    {
        // Releases the object here instead of calling the base method, which does the same. Only
        // the cover's own object goes back; those of card_view and mod_view are left alone.
        if (tr != null) ViewObjectPool.Release(tr.SceneObject);
        tr = null;
        sr_base = null;
        card_view = null;
        mod_view = null;
    }
}

public partial class CardTipsView
{
    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_arrow;

    public override void SetDepth(int d)
    {
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_arrow, delta);
        depth = d;
    }

    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        ShowObject(is_up);
    }
}
