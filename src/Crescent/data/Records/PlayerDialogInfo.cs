/// <summary>One scripted dialogue.</summary>
public class PlayerDialogInfo : BaseData<PlayerDialogInfo>
{
    public int i;
    public int c;
    public int a;

    public int index { get => i; set => i = value; }
    /// <summary>
    /// Independent of is_activated: setting one flag leaves the other alone, so a dialogue can have
    /// both, either or neither.
    /// </summary>
    public bool is_complete { get => c != 0; set => c = Flag(value); }
    public bool is_activated { get => a != 0; set => a = Flag(value); }
}
