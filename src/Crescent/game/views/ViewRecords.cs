/*
 * Holds the working state of card, console, combo, tips, sound and editor steps as mutable records
 * with public fields and no checks. Inputs and progress sit in the same object, so one instance
 * describes one running step and should not serve two at once. Timed records mostly pair a tm
 * length with a curtm counter, as ShowDeckMoveView.SetMove shows by storing the length and zeroing
 * the counter. Fields without an initializer start as zero, false, null or the enum member
 * numbered 0. The only logic here is SetMove and UserMoveView.Ease; both just compute numbers and
 * move nothing themselves.
 */
using System.Numerics;

public partial class MoveHandView : MoveView
{
    public CardType card_type;
    /// <summary>
    /// Zero until set. A progress taken as curtmmove / tmmove would then be 0 / 0, which for floats
    /// gives NaN instead of an exception and spreads into every position computed from it.
    /// </summary>
    public float tmmove;
    public float curtmmove;
    public float tmshadow;
    public float curtmshadow;
    public float start_angle;
    /// <summary>
    /// Vector2 is a struct, so from_pos and field_to_pos are snapshots: a card that moves after the
    /// record is filled does not change them.
    /// </summary>
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    public int total_field_card_count;
    public bool is_complete_card;
    public bool is_combo_enabled;
}

public partial class WildCardMoveView : MoveView
{
    /// <summary>
    /// The wait and the move have separate counters, so resetting or finishing one leaves the other
    /// as it was.
    /// </summary>
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool isdown;
    /// <summary>
    /// Stored apart from from and to, so changing either end of the move does not alter it.
    /// </summary>
    public Vector2 hand_pos;
    public Vector2 from;
    public Vector2 to;
}

public partial class MoveHandUndoView : MoveView
{
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Rotation has its own length, so a fraction worked out for the move must not be reused for
    /// it. With tmmove 0.4 and tmrotate 0.2, a shared time of 0.3 is 0.75 of the move but 1.5 of
    /// the rotation, which then needs clamping.
    /// </summary>
    public float tmrotate;
    public float curtmrotate;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
}

public partial class MoveDeckHandView : MoveView
{
    /// <summary>
    /// A Vector3 beside Vector2 end points: converting to two dimensions drops z, so z has to be
    /// supplied again on the way back.
    /// </summary>
    public Vector3 shadow_pos;
    public StartCardPlace init_place;
    public CardType init_card;
    public SuitType init_suit;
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
    /// A stored number, not a calculation: editing from_pos or field_to_pos later leaves the old
    /// distance here.
    /// </summary>
    public float move_dist;
    public Vector2 field_to_pos;
    /// <summary>
    /// Second pair of end points, independent of from_pos and field_to_pos. Changing the target of
    /// one pair does not shift the other, so a change of destination has to consider both.
    /// </summary>
    public Vector2 view_from_pos;
    public Vector2 view_to_pos;
}

public partial class MoveDeckHandUndoView : MoveView
{
    public CardType init_card;
    public SuitType init_suit;
    /// <summary>
    /// Unlike MoveDeckHandView, this record has no wait or shadow timers, so a delay before the
    /// undo cannot be stored in these fields.
    /// </summary>
    public float tmmove;
    public float curtmmove;
    public float tmupdown;
    public float curtmupdown;
    public float start_angle;
    public bool is_down_pos;
    public Vector2 from_pos;
    public float move_dist;
    public Vector2 field_to_pos;
    public Vector2 view_from_pos;
    public Vector2 view_to_pos;
}

public partial class MoveCardView : MoveView
{
    public CardType card_type;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public Vector2 from;
    public Vector2 to;
    public int start_depth;
}

public partial class MoveHandDeckUpDown : MoveView
{
    public CardType card_type;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public Vector2 from;
    public Vector2 to;
    public int start_depth;
    /// <summary>
    /// The other fields repeat those of MoveCardView but are declared separately, so a change to
    /// one class has to be carried over to the other by hand.
    /// </summary>
    public bool is_down;
}

public partial class ExtraAddMoveCardView : MoveView
{
    public Vector2 from;
    public Vector2 to;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool is_sound;
    public CardType card_type;
}

public partial class AddComboDeckCardView : MoveView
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
    /// An id rather than a reference, so the card must be looked up when needed. An id that was
    /// never set reads as 0 and cannot be told from a real id of 0.
    /// </summary>
    public int field_card_id;
}

public partial class EmptyMoveView : MoveView
{
    public CardType card_type;
    public float init_x;
    public float init_y;
    public float init_angle;
    /// <summary>
    /// Has no curtmwait beside it. Code that counts this field down loses the original length, so a
    /// wait that must be repeated needs its length kept elsewhere.
    /// </summary>
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Starts at 1, as angle and dist do, so a product using them is not wiped out by a field left
    /// unset. The initializers run once, at construction; a reused instance keeps its last values.
    /// </summary>
    public float dir = 1f;
    public float angle = 1f;
    public float dist = 1f;
    public float last_dist;
    public int count;
}

public partial class UndoCardEmptyMove : MoveView
{
    public CardType card_type;
    public float init_x;
    public float init_y;
    public float init_angle;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    /// <summary>
    /// Has no initializer, unlike dir: it starts at 0, and a scale step multiplied by it stays at
    /// nothing until it is set.
    /// </summary>
    public float scale_dir;
    public float dir = 1f;
    public float angle = 1f;
    public float dist = 1f;
    public float last_dist;
    public int count;
}

public partial class MoveDestroyCardBack : MoveView
{
    public float tmmove;
    public float curtmmove;
    public float card_angle;
    public int card_depth;
    /// <summary>
    /// Both ends are stored, so the direction of the fade lies in the values alone: from 1 to 0, a
    /// quarter of the way is 0.75; from 0 to 1 it is 0.25. The two scale fields also start at 0,
    /// not 1.
    /// </summary>
    public float from_alpha;
    public float to_alpha;
    public float from_scale;
    public float to_scale;
}

public partial class MoveDestroyCardFromDeck : MoveView
{
    public float tmmove;
    public float curtmmove;
    public float from_alpha;
    public float to_alpha;
    public Vector2 from;
    public Vector2 to;
}

public partial class MoveDestroyCardToHandView : MoveView
{
    /// <summary>
    /// Matches MoveDestroyCardFromDeck field for field, so only the class tells the two apart, and
    /// a type check for one does not accept the other.
    /// </summary>
    public float tmmove;
    public float curtmmove;
    public float from_alpha;
    public float to_alpha;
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
    /// Null until assigned, and then shared by reference: a change to an element made through
    /// another reference to the array is seen here too.
    /// </summary>
    public MoveView[]? mod_arr;
    public CardType init_card;
    public SuitType init_suit;
    public float init_angle;
    public bool init_up;
    /// <summary>
    /// Current values sit beside initial ones, here and in cur_angle, so the starting state is
    /// still known after the card has turned. Nothing here copies init_up or init_angle across, so
    /// both sides have to be seeded.
    /// </summary>
    public bool cur_up;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// A counter with no tmmove beside it: the record stores no length for the fall, only speed and
    /// angle_speed, so the end cannot be read from a time limit here.
    /// </summary>
    public float curtmmove;
    public bool x_axis;
    public bool y_axis;
    public float dir;
    public float speed;
    public float angle_speed;
    public float cur_angle;
}

public partial class ShowFieldMoveView : MoveView
{
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// A separate wait from tmwait, so the sound can come earlier or later than the move; shifting
    /// one delay does not shift the other.
    /// </summary>
    public float tmwait_sound;
    public float curtmwait_sound;
    public Vector2 from;
    public Vector2 to;
    /// <summary>
    /// The angles are declared z, y, x, while the Vector3 constructor takes x, y, z. Passing them
    /// in field order would swap the first and last axes.
    /// </summary>
    public float start_angle_z;
    public float start_angle_y;
    public float start_angle_x;
    public float start_color;
    public float angle;
    public CardType card_type;
    public bool is_sound;
    public int move_depth;
    /// <summary>
    /// Starts false, so a new record is disabled until something sets it.
    /// </summary>
    public bool enabled;
}

public partial class ShowDeckMoveView : MoveView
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
    /// Derived by SetMove and 0 before it is called. Assigning tmmove or gravity directly does not
    /// refresh it, so go through SetMove to keep the three in step.
    /// </summary>
    public float speed;
    public CardType card_type;
    public bool is_sound;

    /// <summary>
    /// Prepares a rise and fall lasting tmmove by storing the inputs, restarting the counter and
    /// deriving the launch speed. It leaves from, to, max_y and the wait and scale timers alone, so
    /// those need setting separately. Inputs are not checked: a zero in either gives speed 0, and
    /// one negative value makes speed negative.
    /// </summary>
    public void SetMove(float tmmove, float gravity)
    {
        // The parameters hide the fields of the same name, so without this the parameter would be
        // assigned to itself and the field would keep its old length.
        this.tmmove = tmmove;
        // Makes a repeated call start the move over; otherwise time spent on an earlier move would
        // count toward the new one.
        curtmmove = 0;
        this.gravity = gravity;
        // Chosen so that the height speed * t - gravity * t * t / 2 returns to 0 exactly at t =
        // tmmove. With tmmove 0.4 and gravity 1000, speed is 200; the top is 20 at t = 0.2, and at
        // t = 0.4 the height is 80 - 80 = 0.
        speed = tmmove * gravity * 0.5f;
    }
}

public partial class WildCardComboMove : BaseView
{
    public float tmwait;
    public float curtmwait;
}

public partial class CardChangeView : MoveView
{
    public Vector3 shadow_pos;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public SuitType init_suit;
    public CardType init_card;
    public CardModifier init_modifier;
    public int act_index;
    public bool is_sound;
    public bool is_up_sound;
}

public partial class CardChangeDownView : MoveView
{
    public Vector3 shadow_pos;
    /// <summary>
    /// The wait has no counter here although the move does; CardChangeView has counters for both,
    /// so timing code cannot be carried over unchanged.
    /// </summary>
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public SuitType init_suit;
    public CardType init_card;
    public bool is_down_pos;
    public Vector2 start_pos;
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

public partial class CardSuitIceChangeView : MoveView
{
    public float tmmove;
    /// <summary>
    /// The four suits are separate fields, not an array, so they cannot be indexed or looped over,
    /// and code that handles them must name each one.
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
    public bool is_open;
    public bool immedeantly;
    public bool is_moved;
}

public partial class CardBombChangeCount : BaseView
{
    public float tmdel;
    public float curtmdel;
    public int new_count;
    public int card_mod_count;
}

public partial class CardModUndoView : MoveView
{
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
    /// Comes with no timer, so the record describes a finished placement and cannot express a
    /// position partway there.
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
    public int depth;
    public bool is_up;
    public CardType card_type;
}

public partial class SetCardUpView : BaseView
{
    public bool is_up;
    public CardType card_type;
    public SuitType suit_type;
}

public partial class SetCardAlphaView : MoveView
{
    /// <summary>
    /// Only the move has a counter, cur_tm_move. The underscored names also mean that a search for
    /// tmwait or curtmmove misses this record.
    /// </summary>
    public float tm_wait;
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
    public float x;
    public float y;
}

public partial class MoveIceBreakCard : MoveView
{
    public CardType hand_card_type;
    public int ice_card_id;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Has no counter of its own, here or in MoveSuitIceBreakCard, while MoveColorIceBreakCard has
    /// curtmscale. Scaling code moved between them has to take its elapsed time from a different
    /// field.
    /// </summary>
    public float tmscale;
    public float tmrotate;
    public float curtmrotate;
    public float to_angle;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    /// <summary>
    /// A plain int starting at 0, so a new record enters whichever stage the code numbers 0, and
    /// the compiler cannot catch a number that no stage uses.
    /// </summary>
    public int state;
}

public partial class MoveSuitIceBreakCard : MoveView
{
    public CardType hand_card_type;
    public SuitType hand_suit_type;
    public int break_index;
    public bool is_break_complete;
    public int ice_card_id;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float tmrotate;
    public float curtmrotate;
    public float to_angle;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    public int state;
}

public partial class MoveColorIceBreakCard : MoveView
{
    public SuitType init_suit;
    public CardType init_card;
    public CardType hand_card_type;
    public CardType ice_card_type;
    public CardModifier mod_type;
    public int ice_card_id;
    public float field_angle;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public float tmrotate;
    public float curtmrotate;
    /// <summary>
    /// The fifth timer pair, after wait, move, scale and rotate. Nothing resets them together, so
    /// restarting a step means zeroing each counter it uses.
    /// </summary>
    public float tmangle;
    public float curtmangle;
    public float to_angle;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    public int state;
}

public partial class MoveCoinsBreakCard : MoveView
{
    public int coins_count;
    /// <summary>
    /// Only this starting point is stored; the destination has to come from outside the record's
    /// own fields, as in MoveChipsBreakCard.
    /// </summary>
    public float init_x;
    public float init_y;
    public float tmmove;
    public float curtmmove;
}

public partial class MoveChipsBreakCard : MoveView
{
    public int chips_count;
    public float init_x;
    public float init_y;
    public float tmmove;
    public float curtmmove;
}

public partial class MovePerkBreakCard : MoveView
{
    public CardModifier type;
    public int combo_id;
    public ComboType combo_type;
    public int combo_count;
    public int point_count;
    public float init_x;
    public float init_y;
    public float tmmove;
    public float curtmmove;
}

public partial class CardBombModBreakView : MoveView
{
    public float tmmove;
    public float curtmmove;
    public Vector2 pos;
}

public partial class MoveMoonBreakView : MoveView
{
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float angle;
    public Vector2 from;
    public Vector2 to;
    /// <summary>
    /// A third point that MoveSunBreakView lacks, so path code that reads it cannot serve both
    /// records.
    /// </summary>
    public Vector2 center;
    public int stage;
    public int rabbit_card_id;
}

public partial class MoveSunBreakView : MoveView
{
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float angle;
    public Vector2 from;
    public Vector2 to;
    public int stage;
    public int rabbit_card_id;
}

public partial class ShowPlusCardView : MoveView
{
    public int state;
    /// <summary>
    /// Null until assigned, so check before reading its length. If curcount is used as an index, it
    /// must stay below that length: three entries allow 0 to 2.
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
    /// <summary>
    /// The wait before the move is named tmwaitmove here, not tmwait, and has its own counter
    /// beside the starting turn and the move.
    /// </summary>
    public float tmwaitmove;
    public float curtmwaitmove;
    public float tmmove;
    public float curtmmove;
    public float start_angle;
    public Vector2 from;
    public Vector2 to;
    public Vector2 card_pos;
    public int card_depth;
    public bool move_from_top;
    public bool isdown;
    public bool disable_deck_card;
}

public partial class ShowJackpotCardView : MoveView
{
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
    /// The one length in this record without a counter; move, scale and both turns each have one.
    /// </summary>
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    /// <summary>
    /// Timed apart from tmangle, so one turn can end while the other is still running, and neither
    /// counter says that both are done.
    /// </summary>
    public float tmflyangle;
    public float curtmflyangle;
    public float tmangle;
    public float curtmangle;
    public float flyangle;
    public int state;
    public bool enabled;
    public bool is_end_angle;
}

public partial class AddJackpotComboView : MoveView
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
    public float tmmove;
}

public partial class GameCompleteView : BaseView
{
    /// <summary>
    /// Starts as startwin, because that member is 0. A lost game therefore has to set startlose
    /// explicitly, or the record begins on the winning side.
    /// </summary>
    public GameCompleteState state;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    /// <summary>
    /// One wait pair and one move pair serve whichever state is current. If they count up, zero
    /// them on a change of state: a leftover 0.5 would cut a following wait of 0.8 to 0.3.
    /// </summary>
    public float curtmwait;
    public bool isend_game_blur_hide;
    public int deck_end_count;
    public bool show_piggi_bank;
}

public partial class GameBlurShow : BaseView
{
    public float tmcountmove;
    public float curtmmove;
}

public partial class GameBlurHide : BaseView
{
    public int oldMask;
    public float start_val;
    public float tmcountmove;
    public float curtmmove;
}

public partial class ConsoleCoinsChainView : BaseView
{
    /// <summary>
    /// The coins and chips records and their undo forms hold these same three fields, so the class
    /// alone tells which total the value belongs to.
    /// </summary>
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleChipsChainView : BaseView
{
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleCoinsChainUndoView : BaseView
{
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleChipsChainUndoView : BaseView
{
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleCoinsChainSyncView : BaseView
{
    /// <summary>
    /// No wait fields, unlike ConsoleCoinsChainView, so a sync record cannot carry a delay.
    /// </summary>
    public int value;
}

public partial class ConsoleChipsChainSyncView : BaseView
{
    public int value;
}

public partial class ConsoleStarChainSyncView : BaseView
{
    public int value;
}

public partial class ConsoleScoreChainView : MoveView
{
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleScoreChainSyncView : MoveView
{
    /// <summary>
    /// The score records derive from MoveView, while the coins, chips and star sync records derive
    /// from BaseView, so they cannot all be handled through MoveView.
    /// </summary>
    public int value;
}

public partial class ConsoleScoreChainUndoView : MoveView
{
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleStarChainView : MoveView
{
    public Vector2 start_pos;
    public Vector2 to_pos;
    public int value;
    public int star_index;
    public float tmwait;
    public float curtmwait;
    public float curtmmove;
    public float tmmove;
    public float tmstar;
    public float curtmstar;
}

public partial class ConsoleUndoStarChainView : MoveView
{
    /// <summary>
    /// Same set of fields as ConsoleStarChainView. Nothing here swaps the end points, so the
    /// creator has to supply start_pos and to_pos for the way back.
    /// </summary>
    public Vector2 start_pos;
    public Vector2 to_pos;
    public int value;
    public float tmwait;
    public float curtmwait;
    public float curtmmove;
    public float tmmove;
    public float tmstar;
    public float curtmstar;
    public int star_index;
}

public partial class ConsolePerkChainView : MoveView
{
    public Vector2 start_pos;
    public Vector2 to_pos;
    public CardModifier mod_type;
    public int combo_count;
    public int point_count;
    public int value;
    public int index;
    public float tmwait;
    public float curtmwait;
    public float curtmmove;
    public float tmmove;
    public float tmstar;
    public float curtmstar;
}

public partial class ConsoleUndoPerkChainView : MoveView
{
    public Vector2 start_pos;
    public Vector2 to_pos;
    public CardModifier mod_type;
    public int combo_count;
    public int point_count;
    public int value;
    public int index;
    public float tmwait;
    public float curtmwait;
    public float curtmmove;
    public float tmmove;
    public float tmstar;
    public float curtmstar;
}

public partial class ConsoleUndoPerkChainCountView : MoveView
{
    /// <summary>
    /// Keeps the counts and the wait of ConsoleUndoPerkChainView without its points or move timers,
    /// so it cannot describe a flight.
    /// </summary>
    public CardModifier mod_type;
    public int combo_count;
    public int point_count;
    public int value;
    public int index;
    public float tmwait;
    public float curtmwait;
}

public partial class ComboPerkPointView : BaseView
{
    public int combo_id;
    public CardModifier mod_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleChestAnimView : BaseView
{
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleBottomMoveToEndView : BaseView
{
    public float tm_wait;
}

public partial class EnableBoosterView : BaseView
{
    /// <summary>
    /// False by default, so a record created without setting it carries a request to disable.
    /// </summary>
    public bool enable;
    public float tmmove;
}

public partial class UpdateBoosterLabelView : BaseView
{
}

public partial class FieldCoinsChainView : MoveView
{
    public int value;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    public Vector2 from;
}

public partial class ComboPointView : BaseView
{
    public int combo_id;
    public ComboType combo_type;
    public SuitType suit_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
}

public partial class FlyComboSuitView : MoveView
{
    public SuitType suit_type;
    public Vector2 field_pos;
    public Vector2 from;
    public Vector2 to;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool iswait_end;
}

public partial class ComboPointUndoView : BaseView
{
    public int combo_id;
    public ComboType combo_type;
    public SuitType suit_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
}

public partial class FlyComboSuitUndoView : MoveView
{
    public SuitType suit_type;
    public Vector2 field_pos;
    public Vector2 from;
    public Vector2 to;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool iswait_end;
}

public partial class ComboPerkView : BaseView
{
    public int combo_id;
    public ComboType combo_type;
    public CardModifier mod_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
}

public partial class FlyComboPerkView : MoveView
{
    /// <summary>
    /// The undo record names its field of this type mod_type, so a change made by searching for one
    /// name misses the other.
    /// </summary>
    public CardModifier perk_type;
    public Vector2 field_pos;
    public Vector2 from;
    public Vector2 to;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool iswait_end;
}

public partial class FlyComboPerkUndoView : MoveView
{
    public CardModifier mod_type;
    public Vector2 field_pos;
    public Vector2 from;
    public Vector2 to;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool iswait_end;
}

public partial class ComboNextView : BaseView
{
    public int combo_id;
    public ComboType combo_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// This flag, combo_cell_show and show_combo are independent and start false; each has to be
    /// switched on by itself.
    /// </summary>
    public bool play_sound;
    public bool combo_cell_show;
    public bool show_combo;
}

public partial class ComboNextUndoView : BaseView
{
    public int combo_id;
    public ComboType combo_type;
    public int combo_count;
    public int point_count;
    public int user_point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool play_sound;
    public bool combo_cell_show;
    /// <summary>
    /// This array and mod_arr can be null independently, so each needs its own check. Null is not
    /// the same as empty: foreach skips an empty array but throws on null.
    /// </summary>
    public SuitType[]? suit_arr;
    public CardModifier[]? mod_arr;
}

public partial class ShowCombo : BaseView
{
    public ComboType combo_type;
    public int combo_id;
    public float tmmove;
    public float curtmmove;
    public bool play_sound;
}

public partial class CoinsMoveComboView : MoveView
{
    public int coins_index;
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public Vector3 start_scale;
    public Vector3 start_pos;
    /// <summary>
    /// A Vector2 that must be widened before it is added to start_pos. With z given as 0, a start
    /// of (10, 20, 5) and an offset of (3, -4) make (13, 16, 5), and depth is kept.
    /// </summary>
    public Vector2 offset_pos;
    public Vector3 to_pos;
    public bool is_start_move;
    /// <summary>
    /// The star flags are separate bools, so nothing here stops several being true at once; code
    /// that treats them as exclusive has to clear the others itself.
    /// </summary>
    public bool is_star1_move;
    public bool is_star2_move;
    public bool is_star3_move;
    public bool custom_move;
}

public partial class ChipsMoveComboView : MoveView
{
    public int index;
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public Vector3 start_scale;
    public Vector3 start_pos;
    public Vector2 offset_pos;
    public Vector3 to_pos;
}

public partial class CoinsMoveComboWndView : MoveView
{
    public int coins_index;
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    /// <summary>
    /// Vector2 here but Vector3 in CoinsMoveComboView. System.Numerics has no implicit conversion
    /// between them, so values passed across need an explicit one and a choice of z.
    /// </summary>
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
}

public partial class CoinsMoveComboUndoView : MoveView
{
    public int coins_index;
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public Vector3 start_scale;
    public Vector3 start_pos;
    public Vector2 offset_pos;
    public Vector3 to_pos;
    public bool is_sound;
    public bool is_start_move;
    public bool is_star1_move;
    public bool is_star2_move;
    public bool is_star3_move;
}

public partial class CoinsMoveUndoWndView : MoveView
{
    public int coins_index;
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
    public float init_angle;
    /// <summary>
    /// Stored beside start_pos and not tied to it, so updating one point leaves the other where it
    /// was.
    /// </summary>
    public float init_x;
    public float init_y;
}

public partial class ChipsMoveUndoWndView : MoveView
{
    public int index;
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
    public float init_angle;
    public float init_x;
    public float init_y;
}

public partial class CardTipsDepthMove : BaseView
{
    public int depth;
}

public partial class CardTipsDepthBackMove : BaseView
{
    /// <summary>
    /// Not linked to the depth in CardTipsDepthMove. To return a card to its earlier depth, that
    /// value has to be captured before it is overwritten.
    /// </summary>
    public int depth;
}

public partial class BackTipsView : MoveView
{
}

public partial class BackTipsAlphaMove : MoveView
{
    public float from;
    public float to;
    /// <summary>
    /// Starts at 0, not at from, so it has to be seeded when the fade begins at another value.
    /// </summary>
    public float cur;
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public bool clear_back;
}

public partial class BaloonTipsView : MoveView
{
    public WndElAnchor anchor;
    public Vector2 pos;
    public string? lockey;
    public bool is_drag;
    public bool is_close_on_exit;
    public bool is_anim_sleep_enabled;
    public bool is_anim_close_enabled;
    public float field_bottom_y;
}

public partial class BaloonTipsMoveView : BaseView
{
    public WndElAnchor anchor;
    /// <summary>
    /// Starts at 0, not 1, so any size multiplied by it collapses to nothing until the creator sets
    /// it.
    /// </summary>
    public float scale_factor;
    public Vector2 pos;
    public string? lockey;
    public float tmwait;
    public float curtmwait;
    public float tmshow;
    public float curtmshow;
}

public partial class BaloonTipsHideView : BaseView
{
    public float tmwait;
    public float tmshow;
    public float curtmshow;
}

public partial class BaloonTipsAnimationView : BaseView
{
    public string? anim_name;
    public float tm_wait_del;
    public float tm_wait;
}

public partial class BaloonTipsSleepAnimation : BaseView
{
    public int state;
    public float tm_wait_del;
    public float tm_wait;
}

public partial class BaloonTipsWaitAndClose : MoveView
{
    public float tm_wait;
}

public partial class BaloonCloseTipsView : BaseView
{
    /// <summary>
    /// Comparing strings with == goes by content and is case-sensitive, so matching a balloon by
    /// this key needs the exact spelling; two unset keys, both null, also compare equal.
    /// </summary>
    public string? lockey;
}

public partial class ArrowTipsView : MoveView
{
    public WndElAnchor anchor;
    public Vector2 pos;
    /// <summary>
    /// Three flags instead of one enum, so having none set is possible and is the starting state.
    /// </summary>
    public bool is_arrow;
    public bool is_hand_left;
    public bool is_hand_right;
    public bool is_drag;
}

public partial class ArrowTipsMoveView : BaseView
{
    public WndElAnchor anchor;
    public float scale_factor;
    public Vector2 pos;
    public float angle;
    public float tmwait;
    public float curtmwait;
}

public partial class TipsBtnView : MoveView
{
    public bool isup;
    public int index;
    public TipsGCBtnType gcb;
    public int stage;
}

public partial class CloseTipsBtnView : MoveView
{
    public int index;
}

public partial class TipsActWaitView : BaseView
{
    public TipsGCBtnType tips_btn;
    public float tmwait;
    public float curtmwait;
}

public partial class TipsNoClickWaitView : BaseView
{
    public float tmwait;
    public float curtmwait;
}

public partial class ShowNextTipsView : BaseView
{
    public float tmwait;
    public float curtmwait;
}

public partial class TipsTimerView : BaseView
{
    public float tmwait;
    public float curtmwait;
}

public partial class TipsCellsView : MoveView
{
    public bool isup;
    public bool istips;
    public int olddepth;
    /// <summary>
    /// Pairs with showTime, and curWaitTime with waitTime. These are the same kind of counters as
    /// the curtm fields elsewhere, under other names.
    /// </summary>
    public float curTime;
    public float showTime;
    public float curWaitTime;
    public float waitTime;
    public bool is_particles_up;
}

public partial class CoinsAnalyticView : BaseView
{
    public enum CoinsType { combo_200 = 0, combo_jackpot = 1, combo_progress = 2, card = 3, deck_card = 4, stars = 5, level_win = 6 }

    /// <summary>
    /// Defaults to combo_200, the member numbered 0, so a record whose type was never set reports
    /// its coins under that source.
    /// </summary>
    public CoinsAnalyticView.CoinsType coins_type;
    public int coins;
}

public partial class CardAnalyticView : BaseView
{
    public CardType card;
    public int count;
}

public partial class ComboAnalyticView : BaseView
{
    public int combo;
    public int step;
    public int wild_count;
}

public partial class ComboWildAnalyticView : BaseView
{
    public int combo;
    public int step;
    public int field_card_count;
}

public partial class UndoAnalyticView : BaseView
{
    public int lose_card;
}

public partial class SoundEventView : BaseView
{
    public WwiseName name;
    public float value;
    public float tmwait;
    public float curtmwait;
    public bool is_single;
}

public partial class SoundLoopEventView : BaseView
{
    public uint event_id;
    public WwiseName start_name;
    public WwiseName stop_name;
    public float value;
    public float tmwait;
    /// <summary>
    /// A reference that is null until assigned, so code that uses it to stop the loop has to check
    /// it first.
    /// </summary>
    public SoundMgr? soundMgr;
}

public partial class VibrationEventView : BaseView
{
    public VibrationType name;
    public float tmwait;
}

public partial class CardSelectView : MoveView
{
    public SelectType select_type;
    /// <summary>
    /// The corners are stored, not worked out from x, y and angle. Adding 10 to x alone leaves all
    /// four corners 10 behind, so update them together.
    /// </summary>
    public Vector2 up_left_corner;
    public Vector2 up_right_corner;
    public Vector2 down_right_corner;
    public Vector2 down_left_corner;
    public float x;
    public float y;
    public float angle;
    public bool is_top;
}

public partial class CardSelectPosView : MoveView
{
    public Vector2 up_left_corner;
    public Vector2 up_right_corner;
    public Vector2 down_right_corner;
    public Vector2 down_left_corner;
    public float x;
    public float y;
    public float angle;
}

public partial class BoxSelectView : MoveView
{
    public Vector2 up_left_corner;
    public Vector2 up_right_corner;
    /// <summary>
    /// Spelled differently from down_right_corner in the card selection records, so a rename or
    /// search has to cover both spellings.
    /// </summary>
    public Vector2 down_rigth_corner;
    public Vector2 down_left_corner;
}

public partial class BoxSelectPosView : MoveView
{
    public Vector2 up_left_corner;
    public Vector2 up_right_corner;
    public Vector2 down_rigth_corner;
    public Vector2 down_left_corner;
}

public partial class FieldBoundsView : MoveView
{
    /// <summary>
    /// Nothing orders the two points, so a size taken as end - start can be negative: (5, 5) to (2,
    /// 9) gives (-3, 4).
    /// </summary>
    public Vector2 start;
    public Vector2 end;
}

public partial class EditorModSuitColor : BaseView
{
    public CardType card_type;
    public CardModifier mod_type;
}

public partial class EditorUpdateInfoView : BaseView
{
}

public partial class CardToPosHoverView : BaseView
{
    public float x;
    public float y;
    public int depth;
}

public partial class BotCardTapView : MoveView
{
    public Vector2 pos;
    public float tmmove;
    public float curtmmove;
}

public partial class BotTapWait : BaseView
{
    public float tmmove;
    public float curtmmove;
}

public partial class UserMoveView : BaseView
{
    /// <summary>
    /// The only timer length here with a preset value, so tmCurMove / tmMove is defined from the
    /// start; setting it to 0 would take that away.
    /// </summary>
    public float tmMove = 0.5f;
    public float tmCurMove;
    public int count;
    public Vector2 startpos;
    public Vector2 endpos;
    public bool complete;

    /// <summary>
    /// Eases in with a pull back first: 0 maps to 0 and 1 to 1, but results are negative below
    /// about t = 0.63, with a low of about -0.1 near t = 0.42. A move from 0 to 100 thus dips to
    /// about -10 before going forward, so callers must allow values outside 0 to 1. The input is
    /// not clamped: t = 1.1 gives about 1.54, an overshoot, so limit t to 1 before calling.
    /// </summary>
    public static float Ease(float t) => t * t * (2.70158f * t - 1.70158f);
}
