using Kit.Utilites;

public sealed partial class CameraScrollProcessing
{
    /// <summary>The back key: close the top window, cancel a held booster or pause the level, or ask to quit.</summary>
    public void OnBackKey()
    {
        if (wndMgr == null) return;
        if (wndMgr.IsWndActiveExists(WndType.tips)) return;
        var active = wndMgr.GetActiveWndType();
        if (active != WndType.none)
        {
            wndMgr.CloseShowWnd(active);
            return;
        }
        if (matchMgr != null && matchMgr.IsGame())
        {
            if (matchMgr.IsGameBoosterEnable())
                eventMgr?.AddSender(null, null, EventMsgType.EscapeBooster, null);
            else if (!matchMgr.IsBisyGame() && dataMgr?.IsCoreGameplay() == false && !matchMgr.IsEditor())
                eventMgr?.AddSender(null, null, EventMsgType.GamePause, null);
            return;
        }
        if (matchMgr != null && matchMgr.IsGameStarted()) return;
        wndMgr.CreateWindow<ConfirmQuit>(WndType.window);
    }
}
