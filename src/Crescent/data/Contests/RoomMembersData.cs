/// <summary>A member of a player team's room.</summary>
public class RoomMembersData : BaseData, Kit.Utilites.IServerData
{
    public uint id;
    public uint account;
    public string name = "";
    public int score;

    public uint row_id => id;
}
