public partial class LocationMgr
{
    /// <summary>Moves the player's map location on by one when a next one exists; false at the last location.</summary>
    public bool TrySwitchToNextLocation()
    {
        if (dataMgr == null) return false;
        int current = dataMgr.GetPlayerLoc();
        if (current + 1 >= dataMgr.GetLocationCount()) return false;
        return dataMgr.SetPlayerPlayLoc(current + 1);
    }
}
