/*
 * Links these card overlays to their single sprite and passes depth and face-up changes on to it.
 * SetDepth goes to SetSpriteDepth in MoveView, which shifts the renderer's sorting order by the
 * change in depth and then stores the new depth. SetUp goes to ShowWhileUp, which stores the flag
 * and turns the bound object on or off. Both accept a record with no sprite or object bound yet:
 * the value is stored and the drawing step is skipped.
 */
using Crescent.Engine.Render;

// Modifier overlays that follow a card: one sprite each, shown while the card is face up.

public partial class CardCoinsModifierView
{
    public SpriteRenderer? sr_base;

    /// <summary>
    /// With init set, going from depth 5 to 8 adds 3 to the sorting order and keeps any offset the
    /// sprite had; without init the whole 8 is added.
    /// </summary>
    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardCupsModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardWandsModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardSwordsModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardPentaclesModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardChipsModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardUpDownModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}

public partial class CardColorIceModifierView
{
    public SpriteRenderer? sr_base;

    public override void SetDepth(int d) => SetSpriteDepth(sr_base, d);

    public override void SetUp(bool is_up, MatchMgr? matchMgr) => ShowWhileUp(is_up);
}
