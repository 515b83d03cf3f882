/// <summary>A timed action of a replay.</summary>
public class TimeActInfo : BaseData<TimeActInfo>
{
    public uint cycle;
    public float dtTime;
}
