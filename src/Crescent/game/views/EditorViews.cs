// Records of the level editor and the bot: selections, bounds, hover, taps and waits.
using System.Numerics;
using Crescent.Engine.Render;

public partial class CardSelectView : MoveView
{
    /// <summary>
    /// The four corners, x, y and angle are plain numbers. Changing them redraws nothing until they
    /// are written to ln_ren or tr.
    /// </summary>
    public SelectType select_type;
    public Vector2 up_left_corner;
    public Vector2 up_right_corner;
    public Vector2 down_right_corner;
    public Vector2 down_left_corner;
    public float x;
    public float y;
    public float angle;
    public bool is_top;
    public LineRenderer? ln_ren;

    public override void OnClearView()
    {
        // The line renderer is dropped as well as tr, because the base call only hands the object
        // back to ViewObjectPool and resets tr. A reference kept here would point into an object
        // that may already serve another record.
        ln_ren = null;
        base.OnClearView();
    }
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
    public LineRenderer? ln_ren;
}

public partial class BoxSelectView : MoveView
{
    public Vector2 up_left_corner;
    public Vector2 up_right_corner;
    public Vector2 down_rigth_corner;
    public Vector2 down_left_corner;
    public LineRenderer? ln_ren;

    public override void OnClearView()
    {
        ln_ren = null;
        base.OnClearView();
    }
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
    public Vector2 start;
    public Vector2 end;
    public LineRenderer? ln_ren;

    public override void OnClearView()
    {
        ln_ren = null;
        base.OnClearView();
    }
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
    public SpriteRenderer? sr;
}

public partial class BotTapWait : BaseView
{
    public float tmmove;
    public float curtmmove;
}

public partial class UserMoveView : BaseView
{
    /// <summary>
    /// The initialiser runs once, at construction, so a record that is used again keeps the last
    /// length written to it rather than 0.5.
    /// </summary>
    public float tmMove = 0.5f;
    public float tmCurMove;
    public int count;
    public Vector2 startpos;
    public Vector2 endpos;
    public bool complete;

    /// <summary>
    /// Runs from 0 to 1 but dips below zero first: Ease(0.5) = 0.25 * (1.35079 - 1.70158), about
    /// -0.088, and the result turns positive only past t = 0.63. Interpolating from startpos with
    /// it backs away from endpos before moving towards it. t is not clamped, so callers must keep
    /// it within 0 to 1; Ease(2) is already about 14.8.
    /// </summary>
    public static float Ease(float t) => t * t * (2.70158f * t - 1.70158f);
}
