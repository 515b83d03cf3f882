/// <summary>A card on the field: where it rests and what it is.</summary>
public partial class BaseCardView : MoveView
{
    public float init_x;
    public float init_y;
    public float init_angle;
    public SuitType init_suit;
    public CardType init_card;
    public CardChanger init_changer;
    public StartCardPlace init_place;
}
