// Records of the in-level tutorial: the backdrop, balloons, arrows, buttons, waits and highlighted cards.
using System.Numerics;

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
    public float from;
    public float to;
    /// <summary>
    /// Holds the value reached between from and to. A new record has 0 here whatever from is, so
    /// set it to from when the fade should begin there.
    /// </summary>
    public float cur;
    public float tmwait;
    public float tmmove;
    public float curtmmove;
    public bool clear_back;
}

public partial class BaloonTipsView : MoveView
{
    /// <summary>
    /// Read pos together with this anchor: the same coordinates under another anchor may mean
    /// another place, so change the two as a pair.
    /// </summary>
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
    public float scale_factor;
    public Vector2 pos;
    public string? lockey;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// The showing has its own clock after the wait pair. Its length starts at 0, so guard the
    /// division when turning curtmshow into a fraction.
    /// </summary>
    public float tmshow;
    public float curtmshow;
}

public partial class BaloonTipsHideView : BaseView
{
    /// <summary>
    /// The wait has no running counter here although the showing has one, so counting it down in
    /// place uses up the original length.
    /// </summary>
    public float tmwait;
    public float tmshow;
    public float curtmshow;
}

public partial class BaloonTipsAnimationView : BaseView
{
    public string? anim_name;
    /// <summary>
    /// Two separate times with no running counter for either; changing one does not shift the
    /// other.
    /// </summary>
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
    /// <summary>
    /// The button kind is stored with the wait, so the action can still be chosen when the time is
    /// up.
    /// </summary>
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
    /// The showing and waiting times are separate pairs; restarting one needs only its own counter
    /// reset.
    /// </summary>
    public float curTime;
    public float showTime;
    public float curWaitTime;
    public float waitTime;
    public bool is_particles_up;
}

public partial class CardTipsView : MoveView
{
    /// <summary>
    /// The starting pose is kept so that later movement can be measured from it or undone. Capture
    /// all three values before the card is moved, since nothing here refreshes them.
    /// </summary>
    public float init_x;
    public float init_y;
    public float init_angle;
    public bool is_arrow;
    public float tmwait;
    public float curtmwait;
}
