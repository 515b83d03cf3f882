namespace Kit.Utilites
{
    /// <summary>One row of a groupment top.</summary>
    public class GroupmentRow : BaseData, IServerData
    {
        public uint id;
        public uint room_id;
        public uint score;

        public uint row_id => id;
    }
}
