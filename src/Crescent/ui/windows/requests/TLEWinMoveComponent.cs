/// <summary>The event panel's win move after an event level.</summary>
public struct TLEWinMoveComponent
{
    public bool init;
    public float tm_wait;
    public int level_index;
}
