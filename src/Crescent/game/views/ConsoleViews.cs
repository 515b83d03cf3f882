// Records of the level panel: coin, chip, score, star and perk counters, the chest and the booster buttons.
using System.Numerics;

public partial class ConsoleCoinsChainView : BaseView
{
    /// <summary>
    /// Coins and chips, forward and undo, use records with identical fields; the type alone says
    /// which counter and direction is meant.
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
    /// <summary>
    /// Nothing in the record negates the amount, so its meaning on undo depends on the type.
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
    /// Unlike the chain records, the sync ones have no wait, only the value.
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
    /// Score records derive from MoveView, while the coin and chip counters derive from BaseView.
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
    /// <summary>
    /// Has the same fields as the forward score record, so code that handles both must distinguish
    /// them by type.
    /// </summary>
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
    /// <summary>
    /// Wait, move and star phases each have their own length and clock, so they can be timed
    /// independently.
    /// </summary>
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
    /// The record does not reverse anything by itself: the creator must supply start and target
    /// already in undo order.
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

/// <summary>A perk icon flying between its point on the combo strip and its item on the chest.</summary>
public abstract class PerkChainFlightView : MoveView
{
    /// <summary>
    /// Both directions share these fields, so the flight's direction comes from the endpoints given
    /// and from the derived type.
    /// </summary>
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
    /// <summary>
    /// Timed apart from the move, with its own elapsed value.
    /// </summary>
    public float tmstar;
    public float curtmstar;
}

public partial class ConsolePerkChainView : PerkChainFlightView;

public partial class ConsoleUndoPerkChainView : PerkChainFlightView;

public partial class ConsoleUndoPerkChainCountView : MoveView
{
    /// <summary>
    /// The perk flight's data without positions, move time or star time: only the wait is left to
    /// count.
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
    /// <summary>
    /// Carries the combo's id, which the perk flights do not store.
    /// </summary>
    public int combo_id;
    public CardModifier mod_type;
    public int combo_count;
    public int point_count;
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleChestAnimView : BaseView
{
    /// <summary>
    /// Nothing but a wait is stored, so the animation to play is not chosen by this record.
    /// </summary>
    public float tmwait;
    public float curtmwait;
}

public partial class ConsoleBottomMoveToEndView : BaseView
{
    /// <summary>
    /// Holds only the length of the wait, with no elapsed value beside it.
    /// </summary>
    public float tm_wait;
}

public partial class EnableBoosterView : BaseView
{
    public PlayerItemType booster_type;
    /// <summary>
    /// False by default, so a record that leaves it unset means the booster is disabled.
    /// </summary>
    public bool enable;
    public float tmmove;
}

public partial class UpdateBoosterLabelView : BaseView
{
    /// <summary>
    /// Names only the booster; the record holds no count, so the label's value must be read
    /// elsewhere when it is handled.
    /// </summary>
    public PlayerItemType booster_type;
}

public partial class FieldCoinsChainView : MoveView
{
    public int value;
    public float tmmove;
    public float curtmmove;
    public float tmwait;
    public float curtmwait;
    /// <summary>
    /// Only the starting point is stored; the record has no target field.
    /// </summary>
    public Vector2 from;
}
