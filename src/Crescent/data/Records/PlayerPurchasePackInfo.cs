/// <summary>A purchased pack; kept as loaded.</summary>
public class PlayerPurchasePackInfo : BaseData<PlayerPurchasePackInfo>
{
    public int pt;
    public int p;

    public int type { get => pt; set => pt = value; }
    public int pack { get => p; set => p = value; }
}
