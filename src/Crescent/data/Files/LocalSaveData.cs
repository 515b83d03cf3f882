/// <summary>The save envelope: every local file is this record with the real record as text in <c>dt</c>.</summary>
public class LocalSaveData : BaseData
{
    public int v;
    public uint si;
    public int cmp;
    public int en;
    public string dt = "";

    public bool compressed { get => cmp != 0; set => cmp = Flag(value); }
    public bool encrypted { get => en != 0; set => en = Flag(value); }
    public string data { get => dt; set => dt = value ?? ""; }
    public uint saveiter { get => si; set => si = value; }
    public int version => v;

    public override void BeforeJson() => v = 0;
}
