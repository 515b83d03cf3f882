/// <summary>Progress through the levels of one level type.</summary>
public class PlayerLevelIndexInfo : BaseData<PlayerLevelIndexInfo>
{
    public string lt = "";
    public int i;

    public string level_type { get => lt; set => lt = value ?? ""; }
    public int index { get => i; set => i = value; }
}
