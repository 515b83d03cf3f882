/// <summary>A queued tutorial tip.</summary>
public struct CustomTipsComponent
{
    public int id;
}
