/// <summary>The player's holding of one item.</summary>
public class PlayerItemInfo : BaseData<PlayerItemInfo>
{
    public int pt;
    public int c;
    public int tg;
    public int ts;

    public PlayerItemType playerType { get => (PlayerItemType)pt; set => pt = (int)value; }
    /// <summary>
    /// Independent of the totals: setting count from 5 to 3 leaves total_spend as it was, so the
    /// caller must record the 2 itself.
    /// </summary>
    public int count { get => c; set => c = value; }
    public int total_get { get => tg; set => tg = value; }
    public int total_spend { get => ts; set => ts = value; }
}
