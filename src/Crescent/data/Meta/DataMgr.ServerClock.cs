namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>The server's time of its last answer; stays 0 while the server is never signed in.</summary>
        public uint server_time;

        /// <summary>Real seconds since start-up when <see cref="server_time"/> was taken.</summary>
        public float connect_local_time;
    }
}
