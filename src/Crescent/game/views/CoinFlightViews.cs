// Records of coins and chips flying from a combo to the panel or a window, and back on undo.
using System.Numerics;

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
    public Vector2 offset_pos;
    public Vector3 to_pos;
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
