namespace Kit.Utilites
{
    /// <summary>One stage of a contest; times in server Unix seconds.</summary>
    public class StageRow : BaseData, IServerData
    {
        public uint contest_id;
        public uint stage;
        public bool completed;
        public string title = "";
        public long begin_at;
        public long end_at;
        public uint range;

        public uint row_id => contest_id;
        public uint edit_id { set => contest_id = value; }
    }
}
