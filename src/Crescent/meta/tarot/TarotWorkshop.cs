/// <summary>Where the collection is opened from and where its close button leads.</summary>
public static class TarotWorkshop
{
    /// <summary>Opens the collection on its own, over whatever shows (the workshop scene opens it hidden and shows it).</summary>
    public static CollectionTarot? Open(WindowMgr? wndMgr) => wndMgr?.CreateWindow<CollectionTarot>(WndType.console);

    /// <summary>The close button's way back to the player's map; the workshop closes the window as it unloads.</summary>
    public static void LeaveToMap(CollectionTarot wnd)
    {
        var locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        if (locMgr != null && locMgr.IsLocationExists(typeof(TaroLocation))) MapReload.StartPlayerLocation();
        else wnd.CloseWindow();
    }
}
