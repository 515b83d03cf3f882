/// <summary>A tutorial tip that opens after a delay unless a window is made first.</summary>
public struct CustomTipsWaitComponent
{
    public int id;
    public float tm_wait;
}
