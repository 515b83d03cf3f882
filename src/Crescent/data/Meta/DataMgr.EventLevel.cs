/*
 * Exposes the timed event's level through the same _event object that serves the other TLE calls
 * of DataMgr.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public LevelInfo GetTLELevelInfo() => _event.GetTLELevelInfo();
    }
}
