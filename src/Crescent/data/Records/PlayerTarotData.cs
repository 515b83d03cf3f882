/// <summary>The stars spent on one piece of one tarot card.</summary>
public class PlayerTarotData : BaseData<PlayerTarotData>
{
    public int ci;
    public int pi;
    public int sc;

    public int card_index { get => ci; set => ci = value; }
    public int peace_index { get => pi; set => pi = value; }
    public int star_count { get => sc; set => sc = value; }
}
