/*
 * Starts location switches and changes their current step. A switch is an entity holding one
 * record type, and the filter for that type tells whether it runs. Starting checks the filters,
 * adds the record, blocks the main panel and opens the transition window; later steps are set
 * through the Set...LocState methods. InitSwitchFilters has to run before anything else here,
 * since every check reads the filters.
 */
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// Start and state operations of the location switches. One switch runs at a time: a second start of the
/// running kind reuses it, a start of another kind while one runs is refused.
/// </summary>
public partial class LocationMgr
{
    internal EcsFilter nextSwitches = null!;
    internal EcsFilter slotSwitches = null!;
    internal EcsFilter taroSwitches = null!;
    internal EcsFilter salonSwitches = null!;
    internal EcsFilter tleSwitches = null!;

    private void InitSwitchFilters()
    {
        nextSwitches = _world.Filter<NextLocComponent>();
        slotSwitches = _world.Filter<SlotLocComponent>();
        taroSwitches = _world.Filter<TaroLocComponent>();
        salonSwitches = _world.Filter<SalonLocComponent>();
        tleSwitches = _world.Filter<TLELocComponent>();
    }

    /// <summary>The kind of switch running now, or null.</summary>
    public string? RunningSwitch() =>
        nextSwitches.Count > 0 ? "map" : slotSwitches.Count > 0 ? "slot" : taroSwitches.Count > 0 ? "tarot"
        : salonSwitches.Count > 0 ? "salon" : tleSwitches.Count > 0 ? "event" : null;

    /// <summary>
    /// Gives false both when nothing runs and when the same kind runs, so callers test their own
    /// filter first. The kind must be spelled as RunningSwitch returns it, or a switch would count
    /// as another kind.
    /// </summary>
    private bool RefuseWhileOtherRuns(string kind)
    {
        string? running = RunningSwitch();
        if (running == null || running == kind) return false;
        EngineLog.Warning(string.Format("location switch to {0} refused: the {1} switch runs", kind, running));
        return true;
    }

    /// <summary>
    /// While a map switch runs, this returns a copy of its record and ignores the new arguments;
    /// while another kind runs, it returns a default record and starts nothing.
    /// </summary>
    public NextLocComponent StartNextLocation(int loc_index, bool cleardata)
    {
        CDebug.LogFormat("StartNextLocation loctype={0}", loc_index);
        if (nextSwitches.Count > 0) return nextSwitches.Get<NextLocComponent>(0);
        if (RefuseWhileOtherRuns("map")) return default;
        ref var rec = ref _world.NewEntity().Add<NextLocComponent>();
        rec.loc_index = loc_index;
        rec.state = StartNextLocState.waitwndclose;
        rec.cleardata = cleardata;
        // A snapshot for the caller, which does not follow the later steps.
        var copy = rec;
        // Passes true, where StartSecondary passes false.
        wndMgr?.SetWndInteractable<MainPanel>(true);
        wndMgr?.BlockMainPanel(TopOnStart.none, false, false);
        wndMgr?.CreateWindow<ChangeNight>(WndType.window);
        _world.Flush();
        wndMgr?.ClearCustomWaitTips();
        return copy;
    }

    public void StartSlotLocation() => StartSecondary<SlotLocComponent, ChangeNightToSlot>(slotSwitches, "slot", static (ref SlotLocComponent _) => { });

    public void StartTaroLocation() => StartSecondary<TaroLocComponent, ChangeNightToTaro>(taroSwitches, "tarot", static (ref TaroLocComponent r) => r.show_main_wnd = false);

    public void StartSalonLocation() => StartSecondary<SalonLocComponent, ChangeNightToSalon>(salonSwitches, "salon", static (ref SalonLocComponent r) =>
    {
        r.show_main_wnd = false;
        r.after_show_state = 0;
    });

    /// <summary>Nothing in the game enters the event location; the developer tool does.</summary>
    public void StartTLELocation() => StartSecondary<TLELocComponent, ChangeNightToTLE>(tleSwitches, "event", static (ref TLELocComponent _) => { });

    /// <summary>
    /// Needed because Action&lt;T&gt; cannot take its argument by ref, and a setup working on a
    /// copy would leave the stored record unchanged.
    /// </summary>
    private delegate void Setup<T>(ref T rec);

    /// <summary>
    /// The struct constraint lets the interface setters write through the ref into the stored
    /// record, without boxing a copy.
    /// </summary>
    private void StartSecondary<T, TWnd>(EcsFilter running, string kind, Setup<T> setup)
        where T : struct, ILocSwitchRecord where TWnd : BaseWindow, new()
    {
        if (running.Count > 0 || RefuseWhileOtherRuns(kind)) return;
        ref var rec = ref _world.NewEntity().Add<T>();
        rec.StateValue = (int)SecondaryLocState.waitwndclose;
        // Runs after the step is set and before Flush, so the record is complete by then.
        setup(ref rec);
        _world.Flush();
        wndMgr?.SetWndInteractable<MainPanel>(false);
        wndMgr?.BlockMainPanel(TopOnStart.none, false, false);
        // Whatever TWnd is, the window is created with ChangeNight's asset name.
        wndMgr?.CreateWindow<TWnd>(WndType.window, ChangeNight.AssetName);
        wndMgr?.ClearCustomWaitTips();
    }

    public void SetNextLocState(StartNextLocState state, float tmAct) => SetState<NextLocComponent>(nextSwitches, (int)state, tmAct);
    public void SetSlotLocState(SecondaryLocState state, float tmAct) => SetState<SlotLocComponent>(slotSwitches, (int)state, tmAct);
    public void SetTaroLocState(SecondaryLocState state, float tmAct) => SetState<TaroLocComponent>(taroSwitches, (int)state, tmAct);
    public void SetSalonLocState(SecondaryLocState state, float tmAct) => SetState<SalonLocComponent>(salonSwitches, (int)state, tmAct);
    public void SetTLELocState(SecondaryLocState state, float tmAct) => SetState<TLELocComponent>(tleSwitches, (int)state, tmAct);

    /// <summary>On the first record of that kind; nothing when none runs.</summary>
    private static void SetState<T>(EcsFilter filter, int state, float tmAct) where T : struct, ILocSwitchRecord
    {
        if (filter.Count == 0) return;
        ref var rec = ref filter.Get<T>(0);
        rec.StateValue = state;
        rec.TmAct = tmAct;
        // Without the reset, time from the previous step would count towards the new one: at 1.2
        // elapsed, a new delay of 1 would already be over.
        rec.TmCurAct = 0f;
    }

    public bool IsNextLocation() => nextSwitches.Count > 0;
    public bool IsSlotLocation() => slotSwitches.Count > 0;
    public bool IsTaroLocation() => taroSwitches.Count > 0;
    public bool IsSalonLocation() => salonSwitches.Count > 0;
    public bool IsTLELocation() => tleSwitches.Count > 0;

    /// <summary>Whether a next map location exists; the index is the next one when it does, else the current one.</summary>
    public bool GetNextLocation(out int index)
    {
        int current = dataMgr?.GetPlayerLoc() ?? 0;
        // With 5 locations, current 3 gives index 4 and true; current 4 fails 5 < 5 and gives
        // index 4 and false. Without a data manager the result is index 0 and false.
        bool next = dataMgr != null && current + 1 < dataMgr.GetLocationCount();
        index = next ? current + 1 : current;
        return next;
    }
}
