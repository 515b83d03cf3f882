/// <summary>Counters of the level balance plans.</summary>
public class PlayerLevelCounter : BaseData<PlayerLevelCounter>
{
    /// <summary>
    /// Each number is independent and starts at 0; no setter here moves a next count into a current
    /// one.
    /// </summary>
    public int nscb1e0;
    public int nscb2e0;
    public int nscb1e1;
    public int nscb2e1;
    public int cb1e0;
    /// <summary>
    /// Backs next_count_b1_e0, while its e1 counterpart uses the key ncb1e1: the letter order
    /// differs between the two groups. Keep the names uneven as they are, since StoredJson matches
    /// keys by exact name and passes over a key that has no field.
    /// </summary>
    public int nb1ce0;
    public int cb2e0;
    public int nb2ce0;
    public int cb1e1;
    public int ncb1e1;
    public int cb2e1;
    public int ncb2e1;

    public int next_count_start_b1_e0 { get => nscb1e0; set => nscb1e0 = value; }
    public int next_count_start_b2_e0 { get => nscb2e0; set => nscb2e0 = value; }
    public int next_count_start_b1_e1 { get => nscb1e1; set => nscb1e1 = value; }
    public int next_count_start_b2_e1 { get => nscb2e1; set => nscb2e1 = value; }
    public int current_count_b1_e0 { get => cb1e0; set => cb1e0 = value; }
    public int next_count_b1_e0 { get => nb1ce0; set => nb1ce0 = value; }
    public int current_count_b2_e0 { get => cb2e0; set => cb2e0 = value; }
    public int next_count_b2_e0 { get => nb2ce0; set => nb2ce0 = value; }
    public int current_count_b1_e1 { get => cb1e1; set => cb1e1 = value; }
    public int next_count_b1_e1 { get => ncb1e1; set => ncb1e1 = value; }
    public int current_count_b2_e1 { get => cb2e1; set => cb2e1 = value; }
    public int next_count_b2_e1 { get => ncb2e1; set => ncb2e1 = value; }
}
