using System.Numerics;
using Crescent.Engine.Ui;

/// <summary>A seance reward flying to the lobby's counter.</summary>
public struct SeanceItemMoveComponent
{
    public int salon_seance_index;
    public int count;
    public int item_type;
    public RectTransform? rec;
    public Vector2 from;
    public Vector2 to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}
