// Records of bonus cards shown and collected: plus, wild and jackpot cards, and coins from a card.
using System.Numerics;

public partial class ShowPlusCardView : MoveView
{
    /// <summary>
    /// OnClearView of this class nulls only its renderers and animator itself, so the state, times
    /// and endpoints keep their last values until written again.
    /// </summary>
    public int state;
    /// <summary>
    /// Null until assigned, so a reader must test it before taking its length.
    /// </summary>
    public int[]? create_card_arr;
    public int curcount;
    public float tmwaitmove;
    public float curtmwaitmove;
    public float tmmove;
    public float curtmmove;
    public float tmstartangle;
    public float curtmstartangle;
    public float start_angle;
    public Vector2 from;
    public Vector2 to;
    public bool move_from_top;
    /// <summary>
    /// Names the field card by id, so this record does not itself hold a reference to the card's
    /// view.
    /// </summary>
    public int field_card_id;
    public bool disable_deck_card;
}

public partial class ShowWildCardView : MoveView
{
    public int field_card_id;
    public CardType card;
    public int state;
    public float tmstartangle;
    public float curtmstartangle;
    public float tmwaitmove;
    public float curtmwaitmove;
    public float tmmove;
    public float curtmmove;
    public float start_angle;
    public Vector2 from;
    public Vector2 to;
    /// <summary>
    /// A separate copy of a position: writing from or to leaves it unchanged.
    /// </summary>
    public Vector2 card_pos;
    public int card_depth;
    public bool move_from_top;
    public bool isdown;
    public bool disable_deck_card;
}

public partial class ShowJackpotCardView : MoveView
{
    /// <summary>
    /// As in the plus and wild records, the card is named by id and has to be looked up by whoever
    /// needs its view.
    /// </summary>
    public int field_card_id;
    public int coins_count;
    public int state;
    public float tmwaitmove;
    public float curtmwaitmove;
    public float tmstartangle;
    public float curtmstartangle;
    public float tmmove;
    public float curtmmove;
    public float start_angle;
    public Vector2 from;
    public Vector2 to;
    public Vector2 card_pos;
    public bool move_from_top;
    public bool isdown;
}

public partial class StartJackpotShowView : MoveView
{
    public Vector2 from;
    public Vector2 to;
    public Vector2 field_center;
    public Vector2 field_top;
    public float angle;
    /// <summary>
    /// The wait has no running counterpart here, unlike the move, scale, fly-angle and angle times.
    /// </summary>
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public float tmflyangle;
    public float curtmflyangle;
    public float tmangle;
    public float curtmangle;
    public float flyangle;
    public int state;
    /// <summary>
    /// False in a new record, so it has to be switched on explicitly.
    /// </summary>
    public bool enabled;
    public bool is_end_angle;
}

public partial class AddJackpotComboView : MotionView
{
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public Vector2 from;
    public Vector2 to;
    public int coins_count;
    public bool iswnd_wait;
}

public partial class CardCoinsView : MoveView
{
    public int coins;
    public Vector3 pos;
    /// <summary>
    /// Only the length of the move is stored; the record has no field for elapsed time.
    /// </summary>
    public float tmmove;
}
