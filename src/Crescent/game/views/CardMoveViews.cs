// Records of cards moving between field, hand and deck, and of the deal-in.
using System.Numerics;

public partial class MoveHandView : MotionView
{
    /// <summary>
    /// Card identity is stored by value, so the record keeps it even if the card it was taken from
    /// changes later.
    /// </summary>
    public CardType card_type;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// The shadow has its own time and clock, so its phase can differ in length from the move.
    /// </summary>
    public float tmshadow;
    public float curtmshadow;
    public float start_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    public int total_field_card_count;
    public bool is_complete_card;
    public bool is_combo_enabled;
}

public partial class WildCardMoveView : MotionView
{
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool isdown;
    /// <summary>
    /// Kept apart from from and to, so the hand position survives a change of either endpoint.
    /// </summary>
    public Vector2 hand_pos;
    public Vector2 from;
    public Vector2 to;
}

public partial class MoveHandUndoView : MotionView
{
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Rotation is timed separately from the move, so the two can end at different moments.
    /// </summary>
    public float tmrotate;
    public float curtmrotate;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
}

public partial class MoveDeckHandView : MotionView
{
    public Vector3 shadow_pos;
    public StartCardPlace init_place;
    public CardType init_card;
    public SuitType init_suit;
    /// <summary>
    /// Four phases, wait, move, up-down and shadow, each have a length and a clock of their own.
    /// Restarting one leaves the others where they were.
    /// </summary>
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmupdown;
    public float curtmupdown;
    public float tmshadow;
    public float curtmshadow;
    public float start_angle;
    public bool is_down_pos;
    public Vector2 from_pos;
    /// <summary>
    /// Stored, not computed from the endpoints: whoever changes from_pos or field_to_pos must
    /// update it too.
    /// </summary>
    public float move_dist;
    public Vector2 field_to_pos;
    /// <summary>
    /// A second pair of endpoints beside from_pos and field_to_pos; writing one pair does not
    /// update the other.
    /// </summary>
    public Vector2 view_from_pos;
    public Vector2 view_to_pos;
}

public partial class MoveDeckHandUndoView : MotionView
{
    /// <summary>
    /// Compared with MoveDeckHandView, this record has no wait or shadow phase, no shadow position
    /// and no starting place.
    /// </summary>
    public CardType init_card;
    public SuitType init_suit;
    public float tmmove;
    public float curtmmove;
    public float tmupdown;
    public float curtmupdown;
    public float start_angle;
    public bool is_down_pos;
    public Vector2 from_pos;
    /// <summary>
    /// Must be kept in step with the endpoints by the writer, as in MoveDeckHandView.
    /// </summary>
    public float move_dist;
    public Vector2 field_to_pos;
    public Vector2 view_from_pos;
    public Vector2 view_to_pos;
}

public partial class MoveCardView : MotionView
{
    public CardType card_type;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public Vector2 from;
    public Vector2 to;
    /// <summary>
    /// Remembers a depth by value, so later depth changes on the card do not alter it.
    /// </summary>
    public int start_depth;
}

public partial class MoveHandDeckUpDown : MotionView
{
    /// <summary>
    /// Carries the same data as MoveCardView plus is_down; the separate type lets code tell the two
    /// moves apart.
    /// </summary>
    public CardType card_type;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public Vector2 from;
    public Vector2 to;
    public int start_depth;
    public bool is_down;
}

public partial class ExtraAddMoveCardView : MotionView
{
    public Vector2 from;
    public Vector2 to;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Set per record, so among several cards moving together the sound can be given to chosen
    /// ones; the default is silent.
    /// </summary>
    public bool is_sound;
    public CardType card_type;
}

public partial class AddComboDeckCardView : MotionView
{
    public CardType card;
    public Vector2 from;
    public Vector2 to;
    public Vector2 card_pos;
    public bool isdown;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public bool wait_action;
    /// <summary>
    /// Refers to the field card by id, not through its view.
    /// </summary>
    public int field_card_id;
}

/// <summary>A card shaken about its resting place: a tap it refuses, or the refusal of an undo (with a scale pulse).</summary>
public abstract class CardShakeView : MoveView
{
    public CardType card_type;
    public float init_x;
    public float init_y;
    public float init_angle;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Direction, angle and distance start at 1 instead of the float default 0, so a record whose
    /// creator leaves them alone still has a non-zero shake.
    /// </summary>
    public float dir = 1f;
    public float angle = 1f;
    public float dist = 1f;
    /// <summary>
    /// Starts at 0, meaning no earlier offset, while dist starts at 1.
    /// </summary>
    public float last_dist;
    public int count;
}

public partial class EmptyMoveView : CardShakeView
{
    /// <summary>
    /// Unlike the move time in the base class, this wait has no separate elapsed value.
    /// </summary>
    public float tmwait;
}

public partial class UndoCardEmptyMove : CardShakeView
{
    public float tmscale;
    public float curtmscale;
    /// <summary>
    /// Starts at 0, unlike the inherited dir, so it needs a value before it can give the pulse a
    /// direction.
    /// </summary>
    public float scale_dir;
}

public abstract partial class CardFadeView : MoveView;

public partial class MoveDestroyCardBack : CardFadeView
{
    public float tmmove;
    public float curtmmove;
    public float card_angle;
    public int card_depth;
    /// <summary>
    /// Both ends of the fade and of the scale default to 0, so the creator has to set all four; an
    /// unset to_scale would mean a size of zero.
    /// </summary>
    public float from_alpha;
    public float to_alpha;
    public float from_scale;
    public float to_scale;
}

public partial class MoveDestroyCardFromDeck : CardFadeView
{
    /// <summary>
    /// Holds the same fields as MoveDestroyCardToHandView, so only the type tells the two apart.
    /// </summary>
    public float tmmove;
    public float curtmmove;
    public float from_alpha;
    public float to_alpha;
    public Vector2 from;
    public Vector2 to;
}

public partial class MoveDestroyCardToHandView : CardFadeView
{
    public float tmmove;
    public float curtmmove;
    public float from_alpha;
    public float to_alpha;
    /// <summary>
    /// Position and alpha share the one tmmove and curtmmove pair, as the record has no separate
    /// time for the fade.
    /// </summary>
    public Vector2 from;
    public Vector2 to;
}

public partial class MoveToScoreView : MoveView
{
    public CardType card;
    public float x;
    public float y;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    public int coins_count;
}

public partial class CardFallView : MoveView
{
    /// <summary>
    /// Null until assigned; it holds references to the views, not copies, so changes to those views
    /// are visible through it.
    /// </summary>
    public MoveView[]? mod_arr;
    public CardType init_card;
    public SuitType init_suit;
    public float init_angle;
    public bool init_up;
    /// <summary>
    /// Kept apart from init_up so the current face can change during the fall without losing the
    /// starting one.
    /// </summary>
    public bool cur_up;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// There is no matching tmmove: the record stores no fixed length for the fall.
    /// </summary>
    public float curtmmove;
    public bool x_axis;
    public bool y_axis;
    /// <summary>
    /// Starts at 0 here, unlike dir in CardShakeView, so it must be set along with speed and
    /// angle_speed.
    /// </summary>
    public float dir;
    public float speed;
    public float angle_speed;
    public float cur_angle;
    /// <summary>Frame time not yet spent in whole fixed steps.</summary>
    public float step_time;
}

public partial class ShowFieldMoveView : MotionView
{
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// The sound waits on its own clock, so it need not coincide with the start of the move.
    /// </summary>
    public float tmwait_sound;
    public float curtmwait_sound;
    public Vector2 from;
    public Vector2 to;
    public float start_angle_z;
    public float start_angle_y;
    public float start_angle_x;
    public float start_color;
    public float angle;
    public CardType card_type;
    public bool is_sound;
    public int move_depth;
    /// <summary>
    /// False by default, so a new record stays disabled until someone sets it.
    /// </summary>
    public bool enabled;
}

public partial class ShowDeckMoveView : MotionView
{
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public float tmwait;
    public float curtmwait;
    public Vector2 from;
    public Vector2 to;
    public float max_y;
    public float gravity;
    /// <summary>
    /// Derived by SetMove from tmmove and gravity; writing either of those directly leaves this
    /// value out of step.
    /// </summary>
    public float speed;
    public CardType card_type;
    public bool is_sound;

    /// <summary>
    /// Prepares a throw that returns to its starting height exactly when the time runs out. If
    /// speed falls by gravity per unit of time, it reaches zero at half of tmmove. With tmmove 2
    /// and gravity 10 the speed is 10: after 1 the card is 5 up and at rest, and at 2 it is back.
    /// The wait and scale clocks are not touched.
    /// </summary>
    public void SetMove(float tmmove, float gravity)
    {
        this.tmmove = tmmove;
        // The speed holds for a throw counted from zero, so the move clock restarts with it.
        curtmmove = 0;
        this.gravity = gravity;
        speed = tmmove * gravity * 0.5f;
    }
}

public partial class WildCardComboMove : BaseView
{
    /// <summary>
    /// A wait and nothing else: the record carries no endpoints or move time.
    /// </summary>
    public float tmwait;
    public float curtmwait;
}
