namespace Kit.Utilites
{
    /// <summary>The place of the player, or of the player's team, in a leaderboard.</summary>
    public class WrapServerTop : BaseData, IServerData
    {
        public uint id;
        public string leaderboard = "";
        public uint spot;

        public uint row_id => id;
        public bool IsTopUser => leaderboard == "top_users";
        public bool IsTopTeam => leaderboard == "top_rooms";
    }
}
