// Records of the cards themselves on the field and of the surprise cover.

public partial class CardView : BaseCardView { }

public partial class WildCardView : BaseCardView { }

public partial class JackpotCardView : BaseCardView { }

public partial class PlusCardView : BaseCardView
{
    public int cardcount;
}

public partial class CardMoonView : PairCardView { }

public partial class CardSunView : PairCardView { }

public partial class CardSurpriceChanger : MoveView
{
    /// <summary>
    /// These repeat the fields of BaseCardView, except init_changer, because this class derives
    /// from MoveView directly.
    /// </summary>
    public float init_x;
    public float init_y;
    public float init_angle;
    public SuitType init_suit;
    public CardType init_card;
    public StartCardPlace init_place;
    /// <summary>
    /// References to live views, null until assigned, so both need a null test before use.
    /// </summary>
    public BaseCardView? card_view;
    public MoveView? mod_view;
}
