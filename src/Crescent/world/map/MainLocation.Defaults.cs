/*
 * Decides which notice, tip, dialogue or location switch the map starts next. OnUpdate calls
 * RunDefultWindowOnMeta, which asks IsReadyToDefaultWnd and then runs ShowDefaultWindows;
 * ShowPanel calls ShowDefaultWindows directly. The steps run from highest priority down, and the
 * first one that applies ends the pass, so later steps wait for a later pass. Progress between
 * passes lives in flags of the data and location managers, which the steps set or clear as they
 * go. Dialogues end in ShowBaloon, which also records them as done.
 */
using Kit.Utilites;

public partial class MainLocation
{
    public const string RewardClass = "Reward";
    public const string PlayerProgressNotifyClass = "PlayerProgressNotify";
    public const string GiftClass = "Gift";
    public const string DailyBonusClass = "DailyBonus";
    public const string SalonOpenClass = "SalonOpen";
    public const string CustomTipsClass = "CustomTips";
    public const string TipsAsset = "Tips";

    /// <summary>The map's notices in priority order; true when one of them opened (or started).</summary>
    public bool ShowDefaultWindows()
    {
        // A true result stops the pass, so a step that returns true without changing its own
        // condition holds back everything below it.
        if (dataMgr == null || wndMgr == null || locMgr == null) return false;
        if (wndMgr.IsSlotReward() && ShowIfNotExists(RewardClass)) return true;
        if (dataMgr.IsNeedCopareData() && ShowIfNotExists(PlayerProgressNotifyClass)) return true;
        if (dataMgr.GetGiftCount() > 0 && ShowIfNotExists(GiftClass)) return true;
        if (dataMgr.IsDailyBonus() && ShowIfNotExists(DailyBonusClass))
        {
            // Arms the flag that Activate014Tips reads, so that tip can follow in a later pass,
            // once this step no longer applies.
            dataMgr.EnableTips014Show();
            return true;
        }
        // Short-circuiting keeps this to one opening per pass: a start dialogue, then a queued
        // tip, then tip 14.
        if (CheckLocStartPlayDialog() || ActivateCustomTips() || Activate014Tips()) return true;
        // Needs at least six wins. Activating tip 15 below turns this condition off for the next
        // pass.
        if (dataMgr.GetPlayerWin() > 5 && !dataMgr.IsCustomTipsActive(15) && !dataMgr.IsCustomTipsComplete(15)
            && dataMgr.GetTLETime(TLEType.tle) > 0)
        {
            wndMgr.AddCustomTips(15);
            dataMgr.SetCustomTipsActive(15);
            // Must follow SetCustomTipsActive, because the panel reads the state of tip 15 in this
            // call.
            wndMgr.GetWindowObj<MainPanel>()?.CheckTipsObjectActive();
            if (dataMgr.GetDialogTLEAfterLevelComplete(6, out var tleDialog) && tleDialog != null)
            {
                CDebug.Log("TLE problem: set dialog active");
                dataMgr.SetDialogActive(tleDialog);
            }
            // The dialogue has to be set active above before this can find it. The result is
            // ignored: the pass ends here whether or not a balloon opened.
            CheckStartAfterPlayDialog();
            return true;
        }
        if (dataMgr.GetPlayerWin() >= 3 && !dataMgr.IsPlayerSalonSeanceShowOpen() && LaterWindows.Create(wndMgr, SalonOpenClass, WndType.window) != null)
            return true;
        if (locMgr.IsSwitchToNextLocation())
        {
            locMgr.StartNextLocation(dataMgr.GetPlayerLoc(), false);
            // Clearing the request keeps the next pass from starting the same switch again.
            locMgr.ClearSwitchToNextStageLocation();
            return true;
        }
        // Unlike the steps above, this one opens nothing and lets the pass go on.
        if (locMgr.IsUpdatePlayerWin())
        {
            wndMgr.GetWindowObj<MainPanel>()?.SetPlayerLevelText();
            locMgr.ClearUpdatePlayerWin();
        }
        // Reached when no step above ended the pass, so the jingle waits until the notices are
        // through. The flag then keeps it from repeating on each update.
        if (!is_jingle_sound)
        {
            soundMgr?.SendWwiseEvent(WwiseName.jingle_new_game_location, 0f);
            is_jingle_sound = true;
        }
        return false;
    }

    /// <summary>
    /// The step applies while its window is live, pending or opened now, so a hidden copy still holds the
    /// lower steps back; a class not built yet is skipped (logged once).
    /// </summary>
    private bool ShowIfNotExists(string className)
    {
        // Without the class, the result of Create decides, and a null lets the pass go on to the
        // next step.
        if (!LaterWindows.Exists(className)) return LaterWindows.Create(wndMgr, className, WndType.window) != null;
        if (!LaterWindows.IsLiveOrPending(wndMgr, className)) wndMgr!.CreateWindow(className, WndType.window);
        return true;
    }

    public void RunDefultWindowOnMeta()
    {
        if (matchMgr == null || matchMgr.IsGameStarted() || matchMgr.IsGameShowInProgress()) return;
        if (IsReadyToDefaultWnd()) ShowDefaultWindows();
    }

    public void RunPlayerProgressWindowOnGame()
    {
        // Covers the case ShowDefaultWindows is kept from: the progress notice while a level is
        // being played, provided no other window or tip is up.
        if (acttype != LocActType.show || interactiveState != InteractiveState.start) return;
        if (matchMgr == null || wndMgr == null || dataMgr == null) return;
        if (!matchMgr.IsGame() || matchMgr.IsGameShowInProgress() || wndMgr.IsAnyActWndExists()) return;
        if (wndMgr.IsWndActiveExists(WndType.tips) || !dataMgr.IsNeedCopareData()) return;
        if (!LaterWindows.IsLiveOrPending(wndMgr, PlayerProgressNotifyClass))
            LaterWindows.Create(wndMgr, PlayerProgressNotifyClass, WndType.window);
    }

    public bool IsReadyToDefaultWnd()
    {
        if (wndMgr == null || locMgr == null || matchMgr == null) return false;
        return acttype == LocActType.show
            && interactiveState == InteractiveState.start
            && !locMgr.IsCheckAftrePlay()
            && !locMgr.IsCameraScroll()
            && !wndMgr.IsAnyActWndExists()
            && !wndMgr.IsWndActiveExists(WndType.tips)
            && !wndMgr.IsCoinsToMainPanel()
            && !matchMgr.IsBisyGame();
    }

    public bool CheckLocStartPlayDialog()
    {
        if (dataMgr == null) return false;
        DialogWrapData? dialog = null;
        // The second lookup runs when the first finds nothing, and then overwrites dialog.
        bool found = dataMgr.GetDialogOnLocationStart(loc_index, out dialog) || dataMgr.GetDialogOnLocationStartAfterSeance(loc_index, out dialog);
        if (!found || dialog == null) return false;
        // without a balloon window the step is skipped quietly; the missing class is logged once
        if (!LaterWindows.Exists(GameProcessing.BaloonClass)) return ShowBaloon(dialog);
        CDebug.Log("tips problem: show baloon");
        return ShowBaloon(dialog);
    }

    public bool ActivateCustomTips()
    {
        if (wndMgr == null) return false;
        int id = wndMgr.GetCustomTipsId();
        // An id of zero or less counts as no tip. The switch check comes before Open, so a waiting
        // tip is not opened.
        return id > 0 && !WaitsForSwitch(id) && CustomTips.Open(wndMgr, id) != null;
    }

    /// <summary>
    /// With a location switch due the panel stays out: a tip into it would only wait, holding the switch back, so
    /// it is not opened now (a queued one stays queued for the panel's next showing) and the switch goes first.
    /// </summary>
    private bool WaitsForSwitch(int id)
    {
        // Gives false when no switch is due, the tip has no data, or its target is already on
        // screen. Otherwise the tip's step reports false and ShowDefaultWindows can reach the
        // switch step.
        if (locMgr?.IsSwitchToNextLocation() != true || CustomTipsData.GetTipsData(id) is not { } data
            || TipTarget.IsShown(wndMgr, data.wndName, CustomTips.TargetPath(data), null, false)) return false;
        CDebug.LogFormat("tips: tip {0} waits, a location switch is due", id);
        return true;
    }

    public bool Activate014Tips()
    {
        if (dataMgr == null || !dataMgr.is_tips014_show || dataMgr.IsTarotCardComplete() || WaitsForSwitch(14)) return false;
        // The flag is spent before the stars are checked: with a cost of 5 and 3 stars the tip is
        // dropped until the flag is set again. Waiting for a switch returns earlier and keeps the
        // flag.
        dataMgr.DisableTips014Show();
        int cost = dataMgr.GetCurStagePeaceTarotStarCount();
        if (cost <= 0 || dataMgr.GetPlayerStarTarotDelta() < cost) return false;
        return CustomTips.Open(wndMgr, 14) != null;
    }

    public bool CheckStartAfterPlayDialog()
    {
        if (dataMgr == null) return false;
        // A dialogue for a completed level goes ahead of a TLE one, which stays for a later call.
        if (dataMgr.GetDialogAfterLevelCompleteActive(out var dialog) && dialog != null) return ShowBaloon(dialog);
        if (dataMgr.GetDialogTLEAfterLevelCompleteActive(out dialog) && dialog != null)
        {
            CDebug.Log("TLE problem: set dialog show");
            return ShowBaloon(dialog);
        }
        return false;
    }

    /// <summary>Opens the dialogue balloon; a dialogue is only marked done when its balloon exists to show it.</summary>
    public bool ShowBaloon(DialogWrapData dialog)
    {
        var wnd = LaterWindows.Create(wndMgr, GameProcessing.BaloonClass, DialogWindowKind.Of(dialog));
        if (wnd == null) return false;
        (wnd as IDialogReceiver)?.SetDialog(dialog);
        // Marked and saved as the balloon opens, not when the player has finished reading. With no
        // balloon the method has already returned, so the dialogue can be offered again.
        dataMgr?.SetDialogComplete(dialog);
        dataMgr?.SaveData();
        return true;
    }
}
