/// <summary>The switch to the map of the player's current location, with its transition.</summary>
public static class MapReload
{
    public static void StartPlayerLocation()
    {
        var locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        var dataMgr = WorldModelLocator.GetModelInstance<Kit.Utilites.DataMgr>();
        if (locMgr == null || dataMgr == null) return;
        locMgr.StartNextLocation(dataMgr.GetPlayerLoc(), false);
    }
}
