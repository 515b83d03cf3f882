/// <summary>A slot entry; kept as loaded.</summary>
public class PlayerSlotItemsInfo : BaseData<PlayerSlotItemsInfo>
{
    public int xbtn;
    public int rw;
    public int rnn;
    public int rsn;

    public int xbt_number { get => xbtn; set => xbtn = value; }
    public int reward { get => rw; set => rw = value; }
    /// <summary>
    /// Stored without a check against restart_slot_number; the two can hold any values, negative
    /// ones included, so readers must not assume an order between them.
    /// </summary>
    public int next_slot_number { get => rnn; set => rnn = value; }
    public int restart_slot_number { get => rsn; set => rsn = value; }
}
