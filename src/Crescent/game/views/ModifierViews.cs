// Records of the modifier overlays that follow a card.

/// <summary>An overlay that follows a card: the modifier it shows and the card's place when it was made.</summary>
public partial class ModifierOverlayView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;

    /// <summary>Takes the card's modifier, place, depth and face-up flag.</summary>
    public void Follow(Cell card)
    {
        mod_type = card.modifier;
        init_x = card.x;
        init_y = card.y;
        init_angle = card.angle;
        depth = card.depth;
        is_up = card.is_up;
    }
}

public partial class CardIceModifierView : ModifierOverlayView;

public partial class CardCoinsModifierView : ModifierOverlayView;

public partial class CardCupsModifierView : ModifierOverlayView;

public partial class CardWandsModifierView : ModifierOverlayView;

public partial class CardSwordsModifierView : ModifierOverlayView;

public partial class CardPentaclesModifierView : ModifierOverlayView;

public partial class CardChipsModifierView : ModifierOverlayView;

public partial class CardUpDownModifierView : ModifierOverlayView;

public partial class CardColorIceModifierView : ModifierOverlayView;

public partial class CardBombModifierView : ModifierOverlayView;

public partial class CardCurtainModifierView : ModifierOverlayView
{
    /// <summary>Opens or closes the curtain; the animator trigger that moves it there.</summary>
    public string SetOpen(bool is_open)
    {
        this.is_open = is_open;
        return is_open ? "Open" : "Close";
    }

    /// <summary>Opens or closes the curtain at once; the animator trigger that puts it there.</summary>
    public string SetOpenImmedently(bool is_open)
    {
        this.is_open = is_open;
        return is_open ? "Opened" : "Closed";
    }
}

public partial class CardSuitIceModifierView : ModifierOverlayView
{
    public SuitType suit;
    public SuitType suit_1;
    public SuitType suit_2;
    public SuitType suit_3;

    /// <summary>Breaks one lock slot (0 to 3); other indexes change nothing.</summary>
    public void DisableSuit(int index)
    {
        switch (index)
        {
            case 0: suit = SuitType.disabled; break;
            case 1: suit_1 = SuitType.disabled; break;
            case 2: suit_2 = SuitType.disabled; break;
            case 3: suit_3 = SuitType.disabled; break;
            default: return;
        }
        ClearSuitSprite(index);
    }

    public bool IsChain1Enabled() => suit != SuitType.disabled || suit_1 != SuitType.disabled;

    public bool IsChain2Enabled() => suit_2 != SuitType.disabled || suit_3 != SuitType.disabled;
}
