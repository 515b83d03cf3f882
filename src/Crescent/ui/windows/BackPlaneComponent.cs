/// <summary>A running fade of the back plane.</summary>
public struct BackPlaneComponent
{
    public float curMoveTime;
    public bool downonly;
}
