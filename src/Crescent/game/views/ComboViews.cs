// Records of the combo: points, suit and perk flights, the next combo and its show.
using System.Numerics;

/// <summary>A point of the combo strip: its combo, the strip's length and the point's place, with the point's clocks.</summary>
public abstract class ComboPointRecord : BaseView
{
    public int combo_id;
    public ComboType combo_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
    public float tmmove;
    public float curtmmove;
}

public partial class ComboPointView : ComboPointRecord
{
    public SuitType suit_type;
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

public partial class ComboPointUndoView : ComboPointRecord
{
    public SuitType suit_type;
}

public partial class FlyComboSuitUndoView : ComboIconFlightView
{
    public SuitType suit_type;
}

public partial class ComboPerkView : ComboPointRecord
{
    public CardModifier mod_type;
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
