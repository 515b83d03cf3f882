namespace Kit.Utilites
{
    /// <summary>One row of a team-chest top.</summary>
    public class ChestRow : BaseData, IServerData
    {
        public uint id;
        public uint user_id;
        public uint score;

        public uint row_id => id;
    }
}
