using Kit.Utilites;

/// <summary>Taking the server's copy of the progress, shared by both choice windows.</summary>
public static class ProgressChoice
{
    /// <summary>
    /// The copy replaces the local progress only while one is pending: nothing is cleared without a copy
    /// to put in its place. A running level is left silently; the map moves to the copy's location.
    /// </summary>
    public static bool TakeServerCopy(DataMgr? dataMgr, MatchMgr? matchMgr, Crescent.Engine.Scene.SceneObject? sender, bool move)
    {
        if (dataMgr == null || !dataMgr.IsNeedCopareData())
        {
            CDebug.Log("progress choice: no server copy pending, the local progress stays");
            return false;
        }
        dataMgr.ClearPlayerData();
        dataMgr.SetComparedToCurrentData();
        dataMgr.SaveData();
        if (matchMgr?.IsGame() == true) matchMgr.ExitGame(ExitGameResult.silent_exit, false);
        if (move) MoveToPlayerLocation(dataMgr);
        WorldModelLocator.GetModelInstance<EventMgr>()?.AddSender(sender, EventMsgType.MainPanelUpdateStarChest);
        return true;
    }

    private static void MoveToPlayerLocation(DataMgr dataMgr)
    {
        var wndMgr = WorldModelLocator.GetModelInstance<WindowMgr>();
        int load = dataMgr.GetPlayerLoadLoc();
        var downloadMgr = WorldModelLocator.GetModelInstance<DownloadMgr>();
        if (load > 0 || downloadMgr?.IsLocFilesReadyExistsInfo(dataMgr.GetPlayerLoc()) == false)
        {
            LaterWindows.Create(wndMgr, MainPanel.DownloadContentClass, WndType.window);
            return;
        }
        WorldModelLocator.GetModelInstance<LocationMgr>()?.StartNextLocation(dataMgr.GetPlayerLoc(), false);
    }
}
