namespace Kit.Utilites
{
    /// <summary>A main table for one application version: <c>mval</c> is the Base64 of its CSV text.</summary>
    public class SyncData : BaseData
    {
        public string v = "";
        public string mval = "";
    }
}
