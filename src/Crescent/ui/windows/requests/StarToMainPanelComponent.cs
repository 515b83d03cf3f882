using System.Numerics;
using Crescent.Engine.Scene;

/// <summary>Stars flying to the main panel's counter, waiting until the panel is interactive again.</summary>
public struct StarToMainPanelComponent
{
    public bool init, complete;
    public int init_star_count, player_star_count;
    public float curtmwait, tmcountwait, curtmmove, tmcountmove;
    public SceneObject? template;
    public Transform[]? trs;
    public Transform? target;
    public Vector3 start_pos;
    public Vector2 start_size;
}
