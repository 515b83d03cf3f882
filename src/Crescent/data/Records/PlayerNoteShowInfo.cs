/// <summary>A salon note.</summary>
public class PlayerNoteShowInfo : BaseData<PlayerNoteShowInfo>
{
    public int n;
    public int s;

    public int note_number { get => n; set => n = value; }
    /// <summary>
    /// Any nonzero s reads as shown; setting it leaves note_number alone.
    /// </summary>
    public bool show { get => s != 0; set => s = Flag(value); }
}
