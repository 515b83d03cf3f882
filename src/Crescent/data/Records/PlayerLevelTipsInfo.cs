/// <summary>The tutorial tip of one field modifier.</summary>
public class PlayerLevelTipsInfo : BaseData<PlayerLevelTipsInfo>
{
    public int gfm;
    public int c;

    public GameFieldModifier field_modifier { get => (GameFieldModifier)gfm; set => gfm = (int)value; }
    public bool complete { get => c != 0; set => c = Flag(value); }
}
