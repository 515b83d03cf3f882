// Records of coins and chips flying from a combo to the panel or a window, and back on undo.
using System.Numerics;

/// <summary>A coin or chip flying over the panel: it turns through its frames, grows in its scale phase, then moves.</summary>
public abstract class CoinFlightView : MoveView
{
    public float tmcoins;
    public float curtmcoins;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
    public float tmscale;
    public float curtmscale;
}

public partial class CoinsMoveComboView : CoinFlightView
{
    public int coins_index;
    public Vector3 start_scale;
    public Vector3 start_pos;
    public Vector2 offset_pos;
    public Vector3 to_pos;
    public bool is_start_move;
    public bool is_star1_move;
    public bool is_star2_move;
    public bool is_star3_move;
    public bool custom_move;
}

public partial class ChipsMoveComboView : CoinFlightView
{
    public int index;
    public Vector3 start_scale;
    public Vector3 start_pos;
    public Vector2 offset_pos;
    public Vector3 to_pos;
}

public partial class CoinsMoveComboWndView : CoinFlightView
{
    public int coins_index;
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
}

public partial class CoinsMoveComboUndoView : CoinFlightView
{
    public int coins_index;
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

/// <summary>On undo, a coin or chip flies from the chest back to the corner of the card it came from.</summary>
public abstract partial class UndoCoinFlightView : CoinFlightView
{
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
    public float init_angle;
    public float init_x;
    public float init_y;

    /// <summary>The animation frame the coin or chip shows.</summary>
    public abstract ref int Frame { get; }
}

public partial class CoinsMoveUndoWndView : UndoCoinFlightView
{
    public int coins_index;

    public override ref int Frame => ref coins_index;
}

public partial class ChipsMoveUndoWndView : UndoCoinFlightView
{
    public int index;

    public override ref int Frame => ref index;
}
