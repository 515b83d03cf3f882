// Records of the combo: points, suit and perk flights, the next combo and its show.
using System.Numerics;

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

/// <summary>A suit or perk icon flying between a field card and its point on the combo strip, then held there.</summary>
public abstract class ComboIconFlightView : MoveView
{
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

public partial class FlyComboSuitView : ComboIconFlightView
{
    public SuitType suit_type;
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

public partial class FlyComboSuitUndoView : ComboIconFlightView
{
    public SuitType suit_type;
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

public partial class FlyComboPerkView : ComboIconFlightView
{
    public CardModifier perk_type;
}

public partial class FlyComboPerkUndoView : ComboIconFlightView
{
    public CardModifier mod_type;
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
