public partial class CardView : BaseCardView { }

public partial class WildCardView : BaseCardView { }

public partial class JackpotCardView : BaseCardView { }

public partial class PlusCardView : BaseCardView
{
    public int cardcount;
}

public partial class CardMoonView : BaseCardView { }

public partial class CardSunView : BaseCardView { }

public partial class CardIceModifierView : MoveView
{
    /// <summary>
    /// The card's place as plain numbers. Writing them moves nothing by itself: the overlay's
    /// object moves only when its transform, tr, is written.
    /// </summary>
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
}

public partial class CardSuitIceModifierView : MoveView
{
    public CardModifier mod_type;
    public float init_x;
    public float init_y;
    public float init_angle;
    /// <summary>
    /// Lock slots 0 to 3 in this order, matching SuitSprite and DisableSuit. SuitType.disabled
    /// marks an open slot; any other value counts as a closed lock.
    /// </summary>
    public SuitType suit;
    public SuitType suit_1;
    public SuitType suit_2;
    public SuitType suit_3;

    /// <summary>
    /// The first chain holds slots 0 and 1 and stays until both are disabled. With suit = heart and
    /// suit_1 = clubs, DisableSuit(0) leaves the result true through suit_1; DisableSuit(1) then
    /// makes it false.
    /// </summary>
    public bool IsChain1Enabled() => suit != SuitType.disabled || suit_1 != SuitType.disabled;

    /// <summary>
    /// Same rule for slots 2 and 3, tested apart from the first pair, so one chain can be gone
    /// while the other still holds.
    /// </summary>
    public bool IsChain2Enabled() => suit_2 != SuitType.disabled || suit_3 != SuitType.disabled;
}

public partial class CardSurpriceChanger : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
    public SuitType init_suit;
    public CardType init_card;
    public StartCardPlace init_place;
    /// <summary>
    /// SetDepth and SetUp pass changes on to this view and to mod_view, and either may be null.
    /// OnClearView only drops the two references, so releasing their objects is left to whoever
    /// else holds those records.
    /// </summary>
    public BaseCardView? card_view;
    public MoveView? mod_view;
}

public partial class CardTipsView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
    public bool is_arrow;
    public float tmwait;
    public float curtmwait;
}
