/// <summary>A running fade of the front plane.</summary>
public struct FrontPlaneComponent
{
    public float curMoveTime;
    public bool enable;
}
