/// <summary>A scripted tip outside the level tutorials.</summary>
public class PlayerCustomTipsInfo : BaseData<PlayerCustomTipsInfo>
{
    public int id;
    /// <summary>
    /// An int in the JSON, not a bool: a stored true is a wrong type, is logged, and leaves the
    /// field as it was.
    /// </summary>
    public int act;
    public int cmp;

    public int tipsid { get => id; set => id = value; }
    public bool active { get => act != 0; set => act = Flag(value); }
    public bool complete { get => cmp != 0; set => cmp = Flag(value); }
}
