using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>A parse job that receives the text of a loaded resource.</summary>
public abstract class BaseCSVTableJobItem : JobItem
{
    public string? text;
    public float queuedTime;

    public override void Init() => queuedTime = (float)CDebug.RealTime();

    protected override void DoWork() { }
}
