using Kit.Utilites;

/// <summary>
/// Replaces the live location with the map of the player's current location: the old one unloads
/// first, and the new one is made once its record is gone, so it loads its own resources afresh.
/// </summary>
public static class MapReload
{
    private const int MaxWaits = 120;

    public static void StartPlayerLocation()
    {
        var locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        if (locMgr == null) return;
        uint current = locMgr.GetCurrentLocId();
        if (current == 0)
        {
            locMgr.CreateLocation<MainLocation>();
            return;
        }
        locMgr.UnloadLocationToNext(current);
        WaitGone(locMgr, current, 0);
    }

    private static void WaitGone(LocationMgr locMgr, uint old, int waits)
    {
        var tweenMgr = WorldModelLocator.GetModelInstance<TweenMgr>();
        if (locMgr.GetLocation(old) == null || tweenMgr == null || waits >= MaxWaits)
        {
            if (waits >= MaxWaits) CDebug.Log("map reload: the old location did not unload in time");
            locMgr.CreateLocation<MainLocation>();
            return;
        }
        tweenMgr.Wait(0f, null, () => WaitGone(locMgr, old, waits + 1));
    }
}
