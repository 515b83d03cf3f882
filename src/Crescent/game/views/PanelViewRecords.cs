// Records of the level panel, combos, tips, sounds, analytics and the developer tools.
using System.Numerics;

public partial class ConsoleCoinsChainView : BaseView
{
    /// <summary>
    /// No method of the record applies this amount; whatever reads the record does. The type
    /// accepts zero and negative values, and nothing here rejects them.
    /// </summary>
    public int value;
    public float tmwait;
    /// <summary>
    /// Kept apart from tmwait so the set length survives while the wait runs. Both are 0 in a new
    /// record, which leaves no delay until tmwait is filled in.
    /// </summary>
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
    /// <summary>
    /// Undo has its own record type rather than a flag on ConsoleCoinsChainView, so code that
    /// selects by type keeps the two apart. A field added to one must be added to the other by
    /// hand.
    /// </summary>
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
    /// There is no wait pair beside the amount, unlike in ConsoleCoinsChainView, so the record
    /// itself holds nothing that could delay the change.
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
    /// <summary>
    /// The same three fields as the coin and chip chains, but on a MoveView base, so code that
    /// works on MoveView accepts this record and not those.
    /// </summary>
    public int value;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleScoreChainSyncView : MoveView
{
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
    /// <summary>
    /// Both ends are stored, so a position can be worked out from progress alone instead of being
    /// added up step by step. Changing either end during the move shifts the whole path.
    /// </summary>
    public Vector2 start_pos;
    public Vector2 to_pos;
    public int value;
    /// <summary>
    /// A new record holds 0 here, so an index that was never set cannot be told from a real index
    /// 0.
    /// </summary>
    public int star_index;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// Wait, move and star each have their own clock, and setting one leaves the others alone. Give
    /// tmmove a length above zero before dividing by it: 0f / 0f is NaN, which would spread into
    /// the position.
    /// </summary>
    public float curtmmove;
    public float tmmove;
    public float tmstar;
    public float curtmstar;
}

public partial class ConsoleUndoStarChainView : MoveView
{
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
    /// <summary>
    /// combo_count, point_count and value are independent ints. Nothing here derives one from
    /// another, so whoever fills the record must set all three consistently.
    /// </summary>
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
    /// This variant drops the end points and the move and star clocks of ConsoleUndoPerkChainView,
    /// leaving the counts and one wait, so no path can be computed from it.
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
    /// <summary>
    /// With no running counter beside it, a countdown must either lower this field, losing the
    /// original length, or keep its elapsed time elsewhere.
    /// </summary>
    public float tm_wait;
}

public partial class EnableBoosterView : BaseView
{
    /// <summary>
    /// One record type serves both directions. The default is false, so a record created without
    /// setting this asks for disabling.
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
    /// <summary>
    /// Only the starting point travels with the record; the destination has to come from elsewhere
    /// when the move is computed.
    /// </summary>
    public Vector2 from;
}

public partial class ComboPointView : BaseView
{
    /// <summary>
    /// combo_id and combo_type are set separately and nothing checks that they belong together, so
    /// copy both when one record is built from another.
    /// </summary>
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
    /// <summary>
    /// A third point, separate from the path ends from and to. Changing it does not move either
    /// end.
    /// </summary>
    public Vector2 field_pos;
    public Vector2 from;
    public Vector2 to;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// Starts false and does not follow the wait clock by itself: the code that advances curtmwait
    /// must also set it. It has to go back to false if the same record is to run a second wait.
    /// </summary>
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
    /// The type matches mod_type in FlyComboPerkUndoView but the name differs, so code shared
    /// between the two records cannot read it under one name.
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
    /// These three switches are independent and start false, so a record filled only with counts
    /// and times asks for no sound and no showing.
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
    /// <summary>
    /// Held beside point_count, not computed from it; a change to one has to be carried to the
    /// other where both matter.
    /// </summary>
    public int user_point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool play_sound;
    public bool combo_cell_show;
    /// <summary>
    /// Both arrays are null until assigned, and null differs from an empty array, so check before
    /// looping. Assignment stores a reference: if the caller later changes the same array, this
    /// record sees the change.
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
    /// <summary>
    /// A new record has scale (0, 0, 0), not (1, 1, 1). Fill it before using it as the start of a
    /// scaling, or the object begins with no size.
    /// </summary>
    public Vector3 start_scale;
    public Vector3 start_pos;
    /// <summary>
    /// Two components against the three of start_pos. System.Numerics has no operator adding a
    /// Vector2 to a Vector3, so the sum needs a z supplied, as in new Vector3(offset_pos, 0f).
    /// </summary>
    public Vector2 offset_pos;
    public Vector3 to_pos;
    /// <summary>
    /// The move flags are separate bools, not one state value, so several can be true at once. Code
    /// that restarts the move must reset each of them.
    /// </summary>
    public bool is_start_move;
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
    /// Scale and positions are two-component here and three-component in CoinsMoveComboView, so
    /// values passed between the two need z dropped or supplied.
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
    /// <summary>
    /// The initial pose is stored as plain floats beside start_pos and is not kept in step with it.
    /// Moving start_pos leaves init_x and init_y as they were.
    /// </summary>
    public float init_angle;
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
    public int depth;
}

public partial class BackTipsView : MoveView
{
}

public partial class BackTipsAlphaMove : MoveView
{
    /// <summary>
    /// The fade can run either way: from below to raises the value, from above to lowers it. No
    /// range is enforced here, so the caller picks the limits.
    /// </summary>
    public float from;
    public float to;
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
    /// <summary>
    /// OnClearView of this class only nulls cg and does not call the base, so it leaves the anchor,
    /// position, key and times as they were. Set them all again if a record is reused.
    /// </summary>
    public WndElAnchor anchor;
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
    public string? lockey;
}

public partial class ArrowTipsView : MoveView
{
    public WndElAnchor anchor;
    public Vector2 pos;
    /// <summary>
    /// The pointer kinds are three bools rather than one enum, so the type permits none or several
    /// at once. The code that fills the record must keep the choice single if it needs to be.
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
    /// <summary>
    /// Holds the earlier depth so that it can be put back. It must be captured before the depth is
    /// changed; captured afterwards, it would restore the raised value.
    /// </summary>
    public int olddepth;
    public float curTime;
    public float showTime;
    public float curWaitTime;
    public float waitTime;
    public bool is_particles_up;
}

public partial class CoinsAnalyticView : BaseView
{
    /// <summary>
    /// The numbers are explicit, so reordering the names does not change them. Because combo_200 is
    /// 0, a record whose coins_type was never set reads as combo_200.
    /// </summary>
    public enum CoinsType { combo_200 = 0, combo_jackpot = 1, combo_progress = 2, card = 3, deck_card = 4, stars = 5, level_win = 6 }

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
    /// <summary>
    /// Zero means no loop to stop. OnClearView posts the stop only for a nonzero id and then zeroes
    /// it, so clearing twice posts one stop. Store the id once the loop has started, or clearing
    /// leaves it playing.
    /// </summary>
    public uint event_id;
    public WwiseName start_name;
    public WwiseName stop_name;
    public float value;
    public float tmwait;
    /// <summary>
    /// Needed at clearing as well as at start: with null here OnClearView skips the stop event but
    /// still zeroes event_id, after which the loop can no longer be stopped through this record.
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
    /// Four separate corners can describe a rotated card, which a minimum and maximum could not.
    /// They are not recomputed from x, y and angle, so update both sets together when the card
    /// moves.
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
    /// Two points describe only an upright rectangle. Nothing orders them, so start may exceed end
    /// on either axis; take the minimum and maximum before testing whether a point lies inside.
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
    /// The initializer runs only when the object is constructed, so a reused record keeps its last
    /// length. With 0.5, a tmCurMove of 0.25 is a progress of 0.5.
    /// </summary>
    public float tmMove = 0.5f;
    public float tmCurMove;
    public int count;
    public Vector2 startpos;
    public Vector2 endpos;
    public bool complete;

    /// <summary>
    /// Cubic ease that pulls back before going forward. Ease(0) is 0 and Ease(1) is 1, but
    /// Ease(0.5) is 0.25 * (1.35079 - 1.70158), about -0.088, and the lowest value is about -0.1
    /// near t = 0.42. Interpolation must therefore accept negative factors. t is not clamped, so
    /// above 1 the result overshoots the end.
    /// </summary>
    public static float Ease(float t) => t * t * (2.70158f * t - 1.70158f);
}
