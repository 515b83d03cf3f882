namespace Kit.Utilites
{
    /// <summary>The public summary of the player sent with the server copy.</summary>
    public class ServerSwap
    {
        public string pn = "";
        public int lc;
        public uint rid;
        public int sc;
        public int str;
        public string sid = "";
        public int st;
    }
}
