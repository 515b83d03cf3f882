namespace Kit.Utilites
{
    /// <summary>The wait between two fetches of one server table.</summary>
    public class ServerQueryInfo
    {
        public string pname = "";
        public int tmcomplete;
        public int deltatime;
    }
}
