namespace Kit.Utilites;

/// <summary>A query result that lives for a while.</summary>
public struct DataCallbackComponernt
{
    public float curtmwait;
    public float tmcountwait;
    public object? result;
    public bool success;
}
