using System.Numerics;
using Crescent.Engine.Ui;

/// <summary>A seance client flying to the lobby's strip.</summary>
public struct SeancePersMoveComponent
{
    public bool init;
    public string pers_name;
    public RectTransform? rec;
    public Vector2 from;
    public Vector2 to;
    public float tm_wait;
    public float tm_move;
    public float cur_tm_move;
}
