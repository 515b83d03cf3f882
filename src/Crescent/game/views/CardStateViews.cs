// Records of a card changing in place: turning, modifier changes, position, depth and face-up writes.
using System.Numerics;

public partial class CardChangeView : MotionView
{
    /// <summary>
    /// A copied position, so it does not follow the shadow if that moves afterwards.
    /// </summary>
    public Vector3 shadow_pos;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public SuitType init_suit;
    public CardType init_card;
    public CardModifier init_modifier;
    public int act_index;
    /// <summary>
    /// Two independent sound flags, both false by default, so a record is silent unless one is set.
    /// </summary>
    public bool is_sound;
    public bool is_up_sound;
}

public partial class CardChangeDownView : MotionView
{
    public Vector3 shadow_pos;
    /// <summary>
    /// Has no running clock beside it, while CardChangeView keeps one for its wait.
    /// </summary>
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public SuitType init_suit;
    public CardType init_card;
    public bool is_down_pos;
    public Vector2 start_pos;
    /// <summary>
    /// Stored ready for use and not recomputed here when start_pos changes.
    /// </summary>
    public Vector2 perped_pos;
    public int act_index;
}

public partial class CardIceModifierBase2Move : MoveView
{
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
}

public partial class CardSuitIceChangeView : MotionView
{
    public float tmmove;
    /// <summary>
    /// Four independent suits; setting one does not alter the others, so the creator fills in each
    /// that matters.
    /// </summary>
    public SuitType modifier_suit;
    public SuitType modifier_suit_1;
    public SuitType modifier_suit_2;
    public SuitType modifier_suit_3;
}

public partial class CardUpDownChangeView : MoveView
{
    public CardModifier modifier;
    public CardType card_type;
    public float tmmove;
    public float curtmmove;
    public Vector2 start_pos;
}

public partial class CardCurtainChangeOpen : BaseView
{
    public float tmwait;
    /// <summary>
    /// False by default, so a record left as created asks for a closed curtain.
    /// </summary>
    public bool is_open;
    public bool immedeantly;
    public bool is_moved;
}

public partial class CardBombChangeCount : BaseView
{
    public float tmdel;
    public float curtmdel;
    /// <summary>
    /// Held beside card_mod_count as a separate number; nothing in the record keeps the two
    /// consistent.
    /// </summary>
    public int new_count;
    public int card_mod_count;
}

public partial class CardModUndoView : MoveView
{
    /// <summary>
    /// Both alphas default to 0, so a visible start or end has to be set explicitly.
    /// </summary>
    public float from_alpha;
    public float to_alpha;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
}

public partial class SetCardPosView : BaseView
{
    /// <summary>
    /// Describes a whole placement at once with no clock, so the record itself has nothing to
    /// spread the change over time.
    /// </summary>
    public float x;
    public float y;
    public float angle;
    public int depth;
    public bool is_up;
    public bool is_open;
    public CardType card_type;
    public StartCardPlace init_place;
    public CardChanger changer;
}

public partial class SetCardDepthView : BaseView
{
    /// <summary>
    /// A subset of SetCardPosView: depth, face and type without position, angle or place.
    /// </summary>
    public int depth;
    public bool is_up;
    public CardType card_type;
}

public partial class SetCardUpView : BaseView
{
    public bool is_up;
    public CardType card_type;
    /// <summary>
    /// The suit is carried here but not in the position and depth records. CardView picks its face
    /// sprites by suit as well as type.
    /// </summary>
    public SuitType suit_type;
}

public partial class SetCardAlphaView : MotionView
{
    public float tm_wait;
    /// <summary>
    /// Start and end are both stored, so the fade need not begin from the card's current alpha.
    /// </summary>
    public float from_alpha;
    public float to_alpha;
    public float tm_move;
    public float cur_tm_move;
}

public partial class CardDisabledDepthView : BaseView
{
    public bool is_desabled;
}

public partial class CorrectBottomView : BaseView
{
    /// <summary>
    /// Plain coordinates with no time or starting point.
    /// </summary>
    public float x;
    public float y;
}
