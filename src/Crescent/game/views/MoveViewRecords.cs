// Records of card moves, in-place changes, modifier breaks, combo bonus cards and the level end.
using System.Numerics;

public partial class MoveHandView : MoveView
{
    public CardType card_type;
    /// <summary>
    /// A tm field holds a length and the curtm field of the same name the time spent;
    /// ShowDeckMoveView.SetMove shows the pairing by writing the length and putting the clock back
    /// to 0. A record that is used again needs both set: a new tmmove of 0.4 with 0.3 left in
    /// curtmmove would leave only 0.1 of the move.
    /// </summary>
    public float tmmove;
    public float curtmmove;
    public float tmshadow;
    public float curtmshadow;
    public float start_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    public int total_field_card_count;
    public bool is_complete_card;
    public bool is_combo_enabled;
}

public partial class WildCardMoveView : MoveView
{
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public bool isdown;
    public Vector2 hand_pos;
    public Vector2 from;
    public Vector2 to;
}

public partial class MoveHandUndoView : MoveView
{
    public float tmmove;
    public float curtmmove;
    public float tmrotate;
    public float curtmrotate;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
}

public partial class MoveDeckHandView : MoveView
{
    /// <summary>
    /// A Vector3, unlike the 2D end points below, so it can be assigned to a transform's position
    /// without adding a z.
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
    /// <summary>
    /// One of two pairs of end points: from_pos with field_to_pos, and view_from_pos with
    /// view_to_pos. All are Vector2, so the compiler will not catch a start from one pair used with
    /// an end from the other.
    /// </summary>
    public Vector2 from_pos;
    public float move_dist;
    public Vector2 field_to_pos;
    public Vector2 view_from_pos;
    public Vector2 view_to_pos;
}

public partial class MoveDeckHandUndoView : MoveView
{
    public CardType init_card;
    public SuitType init_suit;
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
    /// <summary>
    /// Kept apart from the inherited depth because SetDepth overwrites that one; this value can
    /// still be read after the card's depth has changed.
    /// </summary>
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
    public int field_card_id;
}

public partial class EmptyMoveView : MoveView
{
    public CardType card_type;
    /// <summary>
    /// OnClearView writes init_x, init_y and init_angle into the card's transform if its object is
    /// still alive. They must be filled before the record can be cleared: left at 0, they would
    /// send the card to the local origin with no rotation.
    /// </summary>
    public float init_x;
    public float init_y;
    public float init_angle;
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    /// <summary>
    /// dir, angle and dist start at 1, so a factor that was not set leaves a product unchanged
    /// instead of making it zero. The initialisers run only at construction; a record that is used
    /// again keeps its last values, such as a dir left at -1.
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
    /// Starts at 0, unlike dir below, so it has to be set before it is used as a factor, or the
    /// scaling term drops out.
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
    /// Floats start at 0, so both ends of the fade and of the scaling need values: a forgotten
    /// to_scale would shrink the card to nothing, and a forgotten from_alpha would start it
    /// invisible.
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
    /// Null until assigned, which is not the same as an empty array, so test it before looping.
    /// </summary>
    public MoveView[]? mod_arr;
    public CardType init_card;
    public SuitType init_suit;
    public float init_angle;
    public bool init_up;
    public bool cur_up;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// There is a clock but no tmmove beside it: the fall carries speed and angle_speed instead of
    /// a length, so no duration here says when it ends.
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
    public float tmwait_sound;
    public float curtmwait_sound;
    public Vector2 from;
    public Vector2 to;
    /// <summary>
    /// One start angle per axis, declared z, y, x. A Vector3 for LocalEulerAngles takes them the
    /// other way round, as x, y, z.
    /// </summary>
    public float start_angle_z;
    public float start_angle_y;
    public float start_angle_x;
    public float start_color;
    public float angle;
    public CardType card_type;
    public bool is_sound;
    public int move_depth;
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
    public float speed;
    public CardType card_type;
    public bool is_sound;

    public void SetMove(float tmmove, float gravity)
    {
        this.tmmove = tmmove;
        curtmmove = 0;
        this.gravity = gravity;
        // The launch speed that brings a thrown body back to its starting height after exactly
        // tmmove: the height, speed * t - gravity * t * t / 2, is zero again at t = tmmove. With
        // tmmove 0.8 and gravity 10 the speed is 4, and the peak, reached at 0.4, is 0.8. max_y is
        // not updated here.
        speed = tmmove * gravity * 0.5f;
    }
}

public partial class WildCardComboMove : BaseView
{
    /// <summary>
    /// Derives from BaseView, so it has no tr, depth or alpha: it times a wait and drives no object
    /// of its own.
    /// </summary>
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
    /// No curtmwait goes with this wait, so the record cannot show how much of it has passed unless
    /// tmwait itself is changed. Write it anew for each use.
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
    /// <summary>
    /// Clearing this record only drops sr and tr. The animated object is not released to the pool
    /// and stays in the scene.
    /// </summary>
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
}

public partial class CardSuitIceChangeView : MoveView
{
    public float tmmove;
    /// <summary>
    /// The four suits follow lock slots 0 to 3, the order of suit, suit_1, suit_2 and suit_3 in
    /// CardSuitIceModifierView. There SuitType.disabled means an open slot, and a chain counts as
    /// gone once both of its slots have it.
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
    /// CardCurtainModifierView offers the same two choices: SetOpen returns "Open" or "Close" for a
    /// moving curtain, SetOpenImmedently "Opened" or "Closed" for a jump. So is_open together with
    /// immedeantly corresponds to "Opened". Both methods also store the new state in the overlay's
    /// own is_open.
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
    /// FieldSprites.BombNumberName gives a name only for 0 to 9 and an empty string otherwise, so a
    /// count of 10 has no sprite there.
    /// </summary>
    public int new_count;
    public int card_mod_count;
}

public partial class CardModUndoView : MoveView
{
    public float from_alpha;
    /// <summary>
    /// OnClearView writes this alpha into the sprites of mod_arr_sprite before dropping them,
    /// whether or not the fade has finished. It must hold the final alpha from the start: left at
    /// 0, the sprites would stay invisible after clearing.
    /// </summary>
    public float to_alpha;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
}

public partial class SetCardPosView : BaseView
{
    /// <summary>
    /// Some of these names also occur in MoveView, but this record derives from BaseView: they are
    /// values meant for a card, and setting them here changes no object.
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
    public float tmscale;
    public float tmrotate;
    public float curtmrotate;
    public float to_angle;
    public float card_angle;
    public Vector2 from_pos;
    public Vector2 field_to_pos;
    public int state;
}

public partial class MoveSuitIceBreakCard : MoveView
{
    public CardType hand_card_type;
    public SuitType hand_suit_type;
    /// <summary>
    /// DisableSuit on the suit ice overlay accepts 0 to 3 and silently ignores anything else, so an
    /// index outside that range would break no lock there.
    /// </summary>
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
    /// <summary>
    /// Scale and angle have their own clocks here, which MoveIceBreakCard lacks, so scaling,
    /// turning and moving can end at different times.
    /// </summary>
    public float curtmscale;
    public float tmrotate;
    public float curtmrotate;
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
    /// <summary>
    /// Also the value that Reward returns for this record, as chips_count is for
    /// MoveChipsBreakCard, so callers can read either payout through RewardBreakCard.
    /// </summary>
    public int coins_count;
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
    /// Null until assigned, so check it before reading its length or elements.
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
    public float tmwait;
    /// <summary>
    /// tmmove, tmscale, tmflyangle and tmangle each come with their own clock, so these parts can
    /// run side by side and end at different times. To start over, all four clocks need to go back
    /// to 0, along with state and is_end_angle.
    /// </summary>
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
    /// Starts at the enum's zero value. A record that is used again needs state, both clocks and
    /// the flags reset together, or the level end would pick up from its old stage.
    /// </summary>
    public GameCompleteState state;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    public bool isend_game_blur_hide;
    public int deck_end_count;
    public bool show_piggi_bank;
}

public partial class GameBlurShow : BaseView
{
    /// <summary>
    /// The length that goes with curtmmove. It is a float duration, not a count, and takes the
    /// place that tmmove has in the other records.
    /// </summary>
    public float tmcountmove;
    public float curtmmove;
}

public partial class GameBlurHide : BaseView
{
    public int oldMask;
    /// <summary>
    /// Hiding carries its own start value, which GameBlurShow does not, so a blur that is only
    /// partly in can fade from where it stands, provided the current value is written here first.
    /// </summary>
    public float start_val;
    public float tmcountmove;
    public float curtmmove;
}
