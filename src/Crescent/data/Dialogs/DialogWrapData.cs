/// <summary>One dialogue with its trigger, keys and lines.</summary>
public class DialogWrapData : BaseData<DialogWrapData>
{
    public int dst;
    public int ca;
    public int loc;
    public int tcn;
    public int tpn;
    public int ln;
    public int be;
    public string co = "";
    public DialogRowData[] darr = [];

    public DialogStartTrigger trigger => (DialogStartTrigger)dst;
    public DialogCloseAction close_action => (DialogCloseAction)ca;

    /// <summary>A copied dialogue copies its lines.</summary>
    public override DialogWrapData CreateCopy()
    {
        var copy = base.CreateCopy();
        copy.darr = darr.Select(r => r.CreateCopy()).ToArray();
        return copy;
    }
}
