/// <summary>Where the collection is opened from and where its close button leads.</summary>
public static class TarotWorkshop
{
    /// <summary>Opens the collection over whatever shows, as its scene does.</summary>
    public static CollectionTarot? Open(WindowMgr? wndMgr) => wndMgr?.CreateWindow<CollectionTarot>(WndType.console);

    /// <summary>The close button's way back to the player's map.</summary>
    public static void LeaveToMap(CollectionTarot wnd)
    {
        wnd.canClose = true;
        wnd.CloseWindow();
    }
}
