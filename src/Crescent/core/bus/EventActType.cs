/// <summary>
/// Tag stored in each bus registration; EventMgr.AddReceiver sets it to keep.
/// </summary>
public enum EventActType
{
    used = 0,
    keep = 1,
}
