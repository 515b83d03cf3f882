// Records of modifiers breaking and of sun and moon pairs leaving the field.
using System.Numerics;

/// <summary>The hand card flying onto an ice-bound card, breaking the ice and bouncing off the screen.</summary>
public abstract partial class IceBreakFlightView : MoveView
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

public class MoveIceBreakCard : IceBreakFlightView;

public class MoveSuitIceBreakCard : IceBreakFlightView
{
    public SuitType hand_suit_type;
    public int break_index;
    public bool is_break_complete;
}

public class MoveColorIceBreakCard : IceBreakFlightView
{
    public SuitType init_suit;
    public CardType init_card;
    public CardType ice_card_type;
    public CardModifier mod_type;
    public float field_angle;
    public float curtmscale;
    public float tmangle;
    public float curtmangle;
}

/// <summary>A coin or chip card broken: its reward flies from the modifier to the chest.</summary>
public abstract class RewardBreakCard : MoveView
{
    public float init_x;
    public float init_y;
    public float tmmove;
    public float curtmmove;

    /// <summary>How many coins or chips the break pays.</summary>
    public abstract int Reward { get; }
}

public partial class MoveCoinsBreakCard : RewardBreakCard
{
    public int coins_count;

    public override int Reward => coins_count;
}

public partial class MoveChipsBreakCard : RewardBreakCard
{
    public int chips_count;

    public override int Reward => chips_count;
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

/// <summary>
/// One card of a sun and moon pair flying from its field place (`from`, turned by `angle`) to its side of the
/// field's centre (`to`) after `tmwait`; `rabbit_card_id` is the other card of the pair.
/// </summary>
public abstract partial class PairBreakView : MoveView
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

public class MoveMoonBreakView : PairBreakView
{
    public Vector2 center;
}

public class MoveSunBreakView : PairBreakView;
