/*
 * Runs the location changes as small state machines held in ECS records, with one filter for each
 * kind of switch. RunSwitches adds the frame time to the first record of each filter, and once its
 * delay is reached the matching Run method acts on the record's state. That method then asks
 * LocationMgr for the next state or removes the record, which ends the switch. The usual path is
 * unload, load, wait, then close. No handler acts on waitnextloc, so a record rests there after
 * CreateLocation until its state is changed from outside the handlers.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// The location switch machines: each pass, the first record of every kind counts its delay and, once it
/// has passed, runs the action of its state.
/// </summary>
public sealed partial class LocationProcessing
{
    public const string SlotMachineGameClass = "SlotMachineGame";
    public const string SlotMachineClass = "SlotMachine";
    public const string CollectionTarotClass = "CollectionTarot";
    public const string SalonLobbyClass = "SalonLobby";

    /// <summary>The slot machine's first tip, opened when the machine shows and the tip is not complete.</summary>
    public const int SlotTipId = 8;

    private void RunSwitches()
    {
        // locMgr must be set before a pass runs: the ! checks nothing, and a null would throw at
        // the first filter read.
        var mgr = locMgr!;
        // The kinds don't exclude each other, so several can act in one pass, each on its own
        // first record.
        if (Due<NextLocComponent>(mgr.nextSwitches)) RunNext(mgr);
        if (Due<SlotLocComponent>(mgr.slotSwitches)) RunSlot(mgr);
        if (Due<TaroLocComponent>(mgr.taroSwitches)) RunTaro(mgr);
        if (Due<SalonLocComponent>(mgr.salonSwitches)) RunSalon(mgr);
        if (Due<TLELocComponent>(mgr.tleSwitches)) RunTLE(mgr);
    }

    /// <summary>Counts the first record's delay; true when its state's action is due this pass.</summary>
    private static bool Due<T>(EcsFilter filter) where T : struct, ILocSwitchRecord
    {
        // An empty filter is not due, which is what lets the Run methods read index 0 without a
        // check.
        if (filter.Count == 0) return false;
        ref var rec = ref filter.Get<T>(0);
        // Written through the ref, so the time stays in the stored record. With a delay of 0.1 and
        // frames of 0.04 the sums are 0.04, 0.08 and 0.12, so the third pass is due. The time is
        // not reset here: a record left in its state with its delay passed is due again on every
        // later pass.
        rec.TmCurAct += FrameDelta;
        return rec.TmCurAct >= rec.TmAct;
    }

    private void RunNext(LocationMgr mgr)
    {
        ref var rec = ref mgr.nextSwitches.Get<NextLocComponent>(0);
        switch (rec.state)
        {
            case StartNextLocState.unloadunusedassets:
                UnloadUnusedAssets();
                mgr.SetNextLocState(StartNextLocState.loadnextloc, 0.1f);
                mgr.ClearSwitchToNextStageLocation();
                break;
            case StartNextLocState.loadnextloc:
                // Only a switch that clears data touches the saved place. Both values are set
                // before SaveData, so the save holds the new location and no pending load.
                if (rec.cleardata && dataMgr != null)
                {
                    dataMgr.ResetPlayerLoadLoc();
                    dataMgr.SetPlayerPlayLoc(rec.loc_index);
                    dataMgr.SaveData();
                }
                // The wait state is set before the location is created; set afterwards, it would
                // overwrite a state that the creation itself had moved on.
                mgr.SetNextLocState(StartNextLocState.waitnextloc, 0f);
                mgr.CreateLocation<MainLocation>();
                break;
            case StartNextLocState.closechangescreen:
                MapHandOver(mgr);
                break;
        }
    }

    /// <summary>
    /// Ends the switch to the map: refreshes the main panel while the transition closes, shows it,
    /// starts a pending download and drops the record. Without a panel object the refresh is
    /// skipped, but the window is still asked for.
    /// </summary>
    private void MapHandOver(LocationMgr mgr)
    {
        mgr.ClearLocalGraphOnLoadProgress();
        var panel = wndMgr?.GetWindowObj<MainPanel>();
        if (panel != null)
        {
            panel.CheckTipsObjectActive();
            panel.RefreshStarCount();
            panel.InitStageProgress();
            panel.InitBtnSalonPers();
            panel.SetPlayerLevelText();
            panel.HideBubble();
            panel.CheckCrescentAlarm();
        }
        wndMgr?.ShowWindow<MainPanel>();
        // A missing dataMgr counts as 0, and 0 means that no location waits for a download.
        int load = dataMgr?.GetPlayerLoadLoc() ?? 0;
        if (load > 0 && wndMgr?.CreateWindow<DownloadContent>(WndType.window) is { } download)
            download.SetDownloadLocItem(load, DownloadContent.StartType.change_location_with_play);
        // Without this the record would stay due in closechangescreen and the whole hand-over
        // would run again next pass.
        RemoveFirst(mgr.nextSwitches);
        soundMgr?.SendWwiseEvent(WwiseName.fade_in_whoosh, 0f);
    }

    private void RunSlot(LocationMgr mgr)
    {
        switch (mgr.slotSwitches.Get<SlotLocComponent>(0).state)
        {
            case SecondaryLocState.unloadunusedassets:
                UnloadUnusedAssets();
                mgr.SetSlotLocState(SecondaryLocState.loadnextloc, 0.1f);
                break;
            case SecondaryLocState.loadnextloc:
                mgr.SetSlotLocState(SecondaryLocState.waitnextloc, 0f);
                mgr.CreateLocation<SlotLocation>();
                break;
            case SecondaryLocState.startclosechangescreen:
                // shown again every pass until the transition window has finished; a shown window stays as it is
                BringForward(SlotMachineGameClass);
                break;
            case SecondaryLocState.closechangescreen:
                LaterWindows.Show(wndMgr, SlotMachineClass);
                if (dataMgr != null && !dataMgr.IsCustomTipsComplete(SlotTipId)) OpenTip(SlotTipId);
                RemoveFirst(mgr.slotSwitches);
                break;
        }
    }

    private void RunTaro(LocationMgr mgr)
    {
        ref var rec = ref mgr.taroSwitches.Get<TaroLocComponent>(0);
        switch (rec.state)
        {
            case SecondaryLocState.unloadunusedassets:
                UnloadUnusedAssets();
                mgr.SetTaroLocState(SecondaryLocState.loadnextloc, 0.05f);
                dataMgr?.DisableTips014Show();
                break;
            case SecondaryLocState.loadnextloc:
                mgr.SetTaroLocState(SecondaryLocState.waitnextloc, 0f);
                mgr.CreateLocation<TaroLocation>();
                break;
            case SecondaryLocState.startclosechangescreen:
                // The state stays the same and its delay stays passed, so this case is reached
                // every pass. The flag in the record lets the window be brought forward only once.
                if (rec.show_main_wnd) break;
                CDebug.Log("taro loc problem: show collection taro wnd");
                rec.show_main_wnd = true;
                BringForward(CollectionTarotClass);
                break;
            case SecondaryLocState.closechangescreen:
                RemoveFirst(mgr.taroSwitches);
                break;
        }
    }

    private void RunSalon(LocationMgr mgr)
    {
        ref var rec = ref mgr.salonSwitches.Get<SalonLocComponent>(0);
        switch (rec.state)
        {
            case SecondaryLocState.unloadunusedassets:
                UnloadUnusedAssets();
                // A lobby that is live or pending gets ten times the delay before the load, 0.5
                // instead of 0.05.
                mgr.SetSalonLocState(SecondaryLocState.loadnextloc, LaterWindows.IsLiveOrPending(wndMgr, SalonLobbyClass) ? 0.5f : 0.05f);
                break;
            case SecondaryLocState.loadnextloc:
                mgr.SetSalonLocState(SecondaryLocState.waitnextloc, 0f);
                mgr.CreateLocation<SalonLocation>();
                break;
            // startclosechangescreen has no case here, because the lobby is brought forward later,
            // in step 2 of SalonAfterShow.
            case SecondaryLocState.closechangescreen:
                SalonAfterShow(mgr, ref rec);
                break;
        }
    }

    /// <summary>After the salon's transition closed: zoom out, then the lobby, then the client.</summary>
    private void SalonAfterShow(LocationMgr mgr, ref SalonLocComponent rec)
    {
        // The record stays in closechangescreen while after_show_state counts the steps. The waits
        // are 0.2, 0.45 and 0.45, so the record goes about 1.1 seconds after step 0, plus the rest
        // of a frame for each wait. A null salon skips the scaling but not the steps.
        var salon = mgr.GetCurrentLocObj<SalonLocation>();
        switch (rec.after_show_state)
        {
            case 0:
                Next(ref rec, 1, 0.2f);
                break;
            case 1:
                salon?.ScaleOutOnStart();
                Next(ref rec, 2, 0.45f);
                break;
            case 2:
                BringForward(SalonLobbyClass);
                Next(ref rec, 3, 0.45f);
                break;
            // Takes step 3 and any other value, so an unexpected step still ends the switch.
            default:
                salon?.ScaleShowPersOnStart(0f);
                RemoveFirst(mgr.salonSwitches);
                break;
        }
    }

    /// <summary>
    /// Sets the delay in the record directly and leaves its state alone. The counted time goes back
    /// to zero, or the next step would be due at once; time counted beyond the old delay is
    /// dropped.
    /// </summary>
    private static void Next(ref SalonLocComponent rec, int step, float delay)
    {
        rec.after_show_state = step;
        rec.tmAct = delay;
        rec.tmCurAct = 0f;
    }

    private void RunTLE(LocationMgr mgr)
    {
        switch (mgr.tleSwitches.Get<TLELocComponent>(0).state)
        {
            case SecondaryLocState.unloadunusedassets:
                UnloadUnusedAssets();
                mgr.SetTLELocState(SecondaryLocState.loadnextloc, 0.1f);
                break;
            case SecondaryLocState.loadnextloc:
                mgr.SetTLELocState(SecondaryLocState.waitnextloc, 0f);
                mgr.CreateLocation<TLELocation>();
                break;
            case SecondaryLocState.closechangescreen:
                // When the current location is not a TLELocation there is no panel to show, but
                // the record is removed all the same.
                mgr.GetCurrentLocObj<TLELocation>()?.ShowPanel();
                RemoveFirst(mgr.tleSwitches);
                break;
        }
    }

    private void BringForward(string className) => FeatureConsoles.ShowFirst(wndMgr, className);

    /// <summary>
    /// A window that was not created, or that takes no tip data, is left without the id and raises
    /// no error.
    /// </summary>
    private void OpenTip(int id)
    {
        var wnd = LaterWindows.Create(wndMgr, MainLocation.CustomTipsClass, WndType.tips, MainLocation.TipsAsset);
        (wnd as ITipsDataReceiver)?.SetTipsData(id);
    }

    // Code-built resources live as long as the store; the unload step keeps its place in the timing.
    private static void UnloadUnusedAssets() => CDebug.Log("location switch: unload unused assets");

    /// <summary>
    /// Ends a switch by destroying the entity of the first record. Another record of the same kind
    /// has not counted any time so far, since Due counts only index 0, and starts its delay once it
    /// is first.
    /// </summary>
    private void RemoveFirst(EcsFilter filter)
    {
        if (filter.Count == 0) return;
        filter.GetEntity(0).Destroy();
        _world.Flush();
    }
}
