/// <summary>A player team's room.</summary>
public class RoomData : BaseData, Kit.Utilites.IServerData
{
    public uint id;
    public int score;

    public uint row_id => id;
}
