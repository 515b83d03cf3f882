namespace Kit.Utilites
{
    /// <summary>The server copy of the progress: the player save, its summary and a gift of coins.</summary>
    public class WrapServerData : BaseData
    {
        public WrapData? md;
        public ServerSwap? sw;
        public int gf;
    }
}
