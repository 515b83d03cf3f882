// Records of the modifier overlays that follow a card.

public partial class CardIceModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardCoinsModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardCupsModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardWandsModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardSwordsModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardPentaclesModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardChipsModifierView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardUpDownModifierView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardColorIceModifierView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardBombModifierView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;
}

public partial class CardCurtainModifierView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;

    public void SetOpen(bool is_open)
    {
        this.is_open = is_open;
        PlayCurtain(is_open ? "Open" : "Close");
    }

    public void SetOpenImmedently(bool is_open)
    {
        this.is_open = is_open;
        PlayCurtain(is_open ? "Opened" : "Closed");
    }

    /// <summary>The board fires the animator trigger.</summary>
    partial void PlayCurtain(string trigger);
}

public partial class CardSuitIceModifierView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;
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

    /// <summary>The board clears the slot's sprite.</summary>
    partial void ClearSuitSprite(int index);

    public bool IsChain1Enabled() => suit != SuitType.disabled || suit_1 != SuitType.disabled;

    public bool IsChain2Enabled() => suit_2 != SuitType.disabled || suit_3 != SuitType.disabled;
}
