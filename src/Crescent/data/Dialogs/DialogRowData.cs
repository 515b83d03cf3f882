/// <summary>One line of a dialogue: the speaker is the left character when <c>fpl</c> is 1.</summary>
public class DialogRowData : BaseData<DialogRowData>
{
    public string lk = "";
    public string pl = "";
    public string pr = "";
    public int fpl;
}
