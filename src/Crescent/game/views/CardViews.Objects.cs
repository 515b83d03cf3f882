/*
 * Gives each kind of card its renderers and the overrides that act on them. SetDepth moves a
 * card's parts together, SetUp picks the sprites for the face or the back, SetAlpha passes one
 * alpha to the parts, and GetSprites lists them for code that works on the whole card. Paired
 * cards share PairCardView and differ only in the sprite names they pass to its constructor.
 */
using Crescent.Engine.Render;

public partial class CardView
{
    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_suit;
    public SpriteRenderer? sr_number;

    public override void SetDepth(int d)
    {
        // One delta is applied to every part, so their order relative to each other stays the
        // same; depth is overwritten only after the delta has been taken.
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_suit, delta);
        Shift(sr_number, delta);
        Shift(sr_shadow, delta);
        Shift(sr_shade, delta);
        depth = d;
    }

    /// <summary>
    /// The face is recorded even when there is no base renderer yet, so is_up stays correct while
    /// the sprites are left alone. The matchMgr argument is not used here.
    /// </summary>
    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        this.is_up = is_up;
        if (sr_base == null) return;
        if (is_up)
        {
            // Only a card of type suit has a base sprite chosen by its suit; the others share one
            // face. A missing suit or type becomes an empty name, which makes SetPart hide that
            // part.
            sr_base.Sprite = FieldSprites.Get(init_card == CardType.suit ? FieldSprites.CardUpName(init_suit) : FieldSprites.CardUpName());
            SetPart(sr_suit, init_suit == SuitType.none ? "" : FieldSprites.SuitName(init_suit));
            SetPart(sr_number, init_card == CardType.none ? "" : FieldSprites.CardName(init_card, init_suit));
        }
        else
        {
            sr_base.Sprite = FieldSprites.Get(FieldSprites.CardDownName());
            SetPart(sr_suit, "");
            SetPart(sr_number, "");
        }
    }

    /// <summary>
    /// An empty name skips the lookup and hides the part, and so does a lookup that yields null.
    /// The object is active only while it has a sprite.
    /// </summary>
    private static void SetPart(SpriteRenderer? r, string name)
    {
        if (r == null) return;
        var sprite = name.Length == 0 ? null : FieldSprites.Get(name);
        r.Sprite = sprite;
        r.SceneObject.SetActive(sprite != null);
    }

    /// <summary>
    /// Includes the shadow and shade, which GetSprites leaves out, so this fade reaches more
    /// renderers than a walk over that list.
    /// </summary>
    public override void SetAlpha(float a)
    {
        alpha = a;
        SetRendererAlpha(sr_base, a);
        SetRendererAlpha(sr_suit, a);
        SetRendererAlpha(sr_number, a);
        SetRendererAlpha(sr_shadow, a);
        SetRendererAlpha(sr_shade, a);
    }

    /// <summary>
    /// Replaces the base list of shadow and shade. The array needs three slots; entries may be
    /// null, and slots past the returned count keep their old contents.
    /// </summary>
    public override int GetSprites(SpriteRenderer?[] into)
    {
        into[0] = sr_base;
        into[1] = sr_suit;
        into[2] = sr_number;
        return 3;
    }
}

public partial class WildCardView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d)
    {
        Shift(sr_base, DepthDelta(d));
        depth = d;
    }

    public override void SetAlpha(float a)
    {
        alpha = a;
        SetRendererAlpha(sr_base, a);
    }

    public override int GetSprites(SpriteRenderer?[] into)
    {
        into[0] = sr_base;
        return 1;
    }
}

public partial class JackpotCardView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d)
    {
        Shift(sr_base, DepthDelta(d));
        depth = d;
    }

    public override int GetSprites(SpriteRenderer?[] into)
    {
        into[0] = sr_base;
        return 1;
    }
}

public partial class PlusCardView
{
    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_number;

    public override void SetDepth(int d)
    {
        // Base and number shift equally, so the number keeps its place relative to the card.
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_number, delta);
        depth = d;
    }

    public override int GetSprites(SpriteRenderer?[] into)
    {
        into[0] = sr_base;
        into[1] = sr_number;
        return 2;
    }
}

/// <summary>
/// A card of the sun and moon pair: a picture and its icon, both shown face up; face down only the card back.
/// Each kind names its two sprites.
/// </summary>
public abstract class PairCardView : BaseCardView
{
    /// <summary>
    /// Fixed at construction, so a card cannot change to the other kind of the pair later.
    /// </summary>
    private readonly string face;
    private readonly string icon;

    public SpriteRenderer? sr_base;
    public SpriteRenderer? sr_icon;

    protected PairCardView(string face, string icon)
    {
        this.face = face;
        this.icon = icon;
    }

    public override void SetDepth(int d)
    {
        int delta = DepthDelta(d);
        Shift(sr_base, delta);
        Shift(sr_icon, delta);
        depth = d;
    }

    /// <summary>
    /// Skips the sprite work only when init is set and the face is unchanged. With init false, a
    /// call from face down to face down still loads the back and hides the icon; with init true the
    /// same call returns early.
    /// </summary>
    public override void SetUp(bool is_up, MatchMgr? matchMgr)
    {
        // Read before the field is overwritten; afterwards the comparison would always find them
        // equal.
        bool was_up = this.is_up;
        this.is_up = is_up;
        if (init && was_up == is_up) return;
        if (sr_base != null) sr_base.Sprite = FieldSprites.Get(is_up ? face : FieldSprites.CardDownName());
        if (sr_icon == null) return;
        // The icon gets its sprite even when face down, since the object's active flag alone
        // decides whether it shows.
        sr_icon.Sprite = FieldSprites.Get(icon);
        sr_icon.SceneObject.SetActive(is_up);
    }

    public override int GetSprites(SpriteRenderer?[] into)
    {
        into[0] = sr_base;
        into[1] = sr_icon;
        return 2;
    }
}

public partial class CardMoonView
{
    /// <summary>
    /// The first name is the picture, the second the icon; the back comes from CardDownName and is
    /// the same for both kinds.
    /// </summary>
    public CardMoonView() : base("Pair2", "Pair2b") { }
}

public partial class CardSunView
{
    public CardSunView() : base("Pair1", "Pair1b") { }
}
