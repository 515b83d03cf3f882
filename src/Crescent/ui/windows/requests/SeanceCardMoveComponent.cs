using System.Numerics;
using Crescent.Engine.Ui;
using Crescent.Engine.Scene;

/// <summary>A seance card flying from the deck to its place.</summary>
public struct SeanceCardMoveComponent
{
    public bool init;
    public bool is_end_click;
    public int state;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
    public Vector3 from_pos;
    public Vector3 from_angle;
    public Vector3 end_pos;
    public RectTransform? rec;
    public Transform? parent_rec;
    public int card_type;
}
