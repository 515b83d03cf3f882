/// <summary>A replay file of the editor's test play: which level and when.</summary>
public class WrapUserAction : BaseData
{
    public int date_time;
    public string level = "";
    public TimeActInfo[] ti = [];
}
