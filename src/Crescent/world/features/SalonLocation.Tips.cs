/*
 * Chooses which tip or balloon the salon opens while it is idle. The frame update calls
 * IsReadyToDefaultWnd and then ShowDefaultWindows, which tries its candidates in a fixed order and
 * stops at the first that opens; an open tip then keeps the idle test false. The flags
 * show_tips_25 and show_tips_26 hold a request until such an idle pass.
 */
using Kit.Utilites;

public partial class SalonLocation
{
    /// <summary>Idle: shown and uncovered, nothing queued or flying, no window, dialog or tip open, no result sequence.</summary>
    public bool IsReadyToDefaultWnd() =>
        wndMgr != null
        && acttype == LocActType.show && interactiveState == InteractiveState.start
        && !wndMgr.IsAnyActWndExists() && !wndMgr.IsSeanceItemMoveExists()
        && !wndMgr.IsWndActiveExists(WndType.tips) && !wndMgr.IsWndActiveExists(WndType.window) && !wndMgr.IsWndActiveExists(WndType.dialog)
        && seance_complete_pool.Count == 0;

    /// <summary>Opens a tip once per player: it is marked active and complete and saved.</summary>
    public bool ShowTips(int id)
    {
        if (dataMgr == null || dataMgr.IsCustomTipsActive(id)) return false;
        var wnd = LaterWindows.Create(wndMgr, MainLocation.CustomTipsClass, WndType.tips, MainLocation.TipsAsset);
        if (wnd == null) return false;
        (wnd as ITipsDataReceiver)?.SetTipsData(id);
        // The tip is marked and saved once its window exists, so a failed creation leaves it
        // available for a later try.
        dataMgr.SetCustomTipsActive(id);
        dataMgr.SetCustomTipsComplete(id);
        dataMgr.SaveData();
        return true;
    }

    public void ShowTips26() => show_tips_26 = true;

    public bool ShowDefaultWindows()
    {
        if (dataMgr == null) return false;
        if (ShowTips(17)) return true;
        if (IsCurrentSeanceBlitz() && dataMgr.GetDialogOnFistBlitz(out var dialog) && dialog != null && ShowBaloon(dialog))
        {
            show_tips_25 = true;
            return true;
        }
        if (show_tips_25)
        {
            // Cleared before the attempt, so a tip that is already active or cannot open is not
            // tried again on the next frame.
            show_tips_25 = false;
            if (ShowTips(25)) return true;
        }
        if (show_tips_26)
        {
            show_tips_26 = false;
            if (ShowTips(26)) return true;
        }
        // Tip 28 needs a blitz seance and enough crescents for it: with a cost of 10, a count of
        // 10 passes and 9 does not.
        if (!dataMgr.IsCustomTipsActive(28) && SeanceRow(dataMgr.GetPlayerSalonSeanceIndex()) is { type: SalonSeanceType.blitz } row
            && dataMgr.GetPlayerItemCount(PlayerItemType.crescent) >= row.blitz_cost && ShowTips(28))
            return true;
        return ActivateCustomTips();
    }

    public void RunDefultWindowOnMeta()
    {
        if (IsReadyToDefaultWnd()) ShowDefaultWindows();
    }

    public bool IsProblemWaitTipsExists()
    {
        // Without a window manager the id becomes -1, which matches neither tip.
        int id = wndMgr?.GetCustomTipsId() ?? -1;
        return id is 19 or 20;
    }

    /// <summary>Only the waiting tips 19 and 20 open here; their own marks are left alone.</summary>
    public bool ActivateCustomTips()
    {
        if (!IsProblemWaitTipsExists()) return false;
        var wnd = LaterWindows.Create(wndMgr, MainLocation.CustomTipsClass, WndType.tips, MainLocation.TipsAsset);
        (wnd as ITipsDataReceiver)?.SetTipsData(wndMgr!.GetCustomTipsId());
        return wnd != null;
    }
}
