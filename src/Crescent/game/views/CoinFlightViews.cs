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

public partial class CoinsMoveUndoWndView : CoinFlightView
{
    public int coins_index;
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
    public float init_angle;
    public float init_x;
    public float init_y;
}

public partial class ChipsMoveUndoWndView : CoinFlightView
{
    public int index;
    public Vector2 start_scale;
    public Vector2 start_pos;
    public Vector2 to_pos;
    public float init_angle;
    public float init_x;
    public float init_y;
}
