/*
 * Keeps small pieces of pending work as marker entities, where the presence of an entity is the
 * flag. Create methods add a marker, Is methods test the filter's count, and Clear methods go
 * through RemoveAll. The after-level marker also carries timing that LocationProcessing counts
 * down, and the timers started here are reported and removed there.
 */
using Crescent.Engine.Ecs;

public partial class LocationMgr
{
    public void ClearCheckAfterPlay() => RemoveAll(afterPlay);

    public bool IsCheckAftrePlay() => afterPlay.Count > 0;

    /// <summary>
    /// Only arms the wait: LocationProcessing counts curtmstart_interactive up to this delay and
    /// then wakes the locations. Without an after-level marker the call does nothing.
    /// </summary>
    public void StartInteractiveAftrePlay(float delay)
    {
        if (afterPlay.Count == 0) return;
        ref var m = ref afterPlay.Get<AfterPlayMoveComponent>(0);
        m.tmstart_interactive = delay;
        m.start_interactive = true;
        m.curtmstart_interactive = 0f;
    }

    public bool IsWaitAfterPlayStartLevel() => afterPlay.Count > 0 && afterPlay.Get<AfterPlayMoveComponent>(0).wait_levelstart;

    /// <summary>
    /// An after-level marker counts as scrolling even when no scroll entity exists.
    /// </summary>
    public bool IsCameraScroll() => cameraScrolls.Count > 0 || toPointScrolls.Count > 0 || afterPlay.Count > 0;

    public bool IsToPointScroll() => toPointScrolls.Count > 0;

    public void CreateSwitchToNextStageLocation()
    {
        _world.NewEntity().Add<SwitchToNextLocation>();
        _world.Flush();
    }

    public void ClearSwitchToNextStageLocation() => RemoveAll(switchNext);

    public bool IsSwitchToNextLocation() => switchNext.Count > 0;

    public void CreateUpdatePlayerWin()
    {
        _world.NewEntity().Add<UpdatePlayerWinLevelComponent>();
        _world.Flush();
    }

    public void ClearUpdatePlayerWin() => RemoveAll(updateWin);

    public bool IsUpdatePlayerWin() => updateWin.Count > 0;

    public void ClearLocalGraphOnLoadProgress()
    {
        _world.Flush();
        wndMgr?.ClearStartInteractiveMainPanel();
        wndMgr?.ClearMaunPanelPlayBtn();
        wndMgr?.ClearCoinsToMainPanel();
    }

    /// <summary>Every running timer reports on the next run; a new one starts counting.</summary>
    public void StartAnalyticTimer(AnalyticTimerType type, float tm_wait_start)
    {
        // Running timers are stopped before the new one is added, otherwise it would be stopped
        // too.
        for (int i = timers.Count - 1; i >= 0; i--) timers.Get<AnalyticTimerComponent>(i).is_active = false;
        ref var t = ref _world.NewEntity().Add<AnalyticTimerComponent>();
        t.is_active = true;
        t.timer_type = type;
        t.tm_wait_start = tm_wait_start;
        t.tm_wait_end = 0f;
        t.cur_time = 0f;
        _world.Flush();
    }

    /// <summary>
    /// Walks backwards so that a removal cannot shift entries still to be visited, and flushes once
    /// for the whole batch.
    /// </summary>
    private void RemoveAll(EcsFilter filter)
    {
        for (int i = filter.Count - 1; i >= 0; i--) filter.GetEntity(i).Destroy();
        _world.Flush();
    }

    /// <summary>
    /// A missing data manager reads as disabled, since null does not equal true.
    /// </summary>
    public string GetAltStoreActName() => dataMgr?.IsXsolla() == true ? "Alter Store (enable)" : "Alter Store (disable)";
    public string GetAltStoreTestName() => dataMgr?.IsTestYM() == true ? "TEST Alter Store (enable)" : "TEST Alter Store (disable)";
    public string GetAltStoreCountry() => "AlterStore[" + (WorldMgr.Instance?.GetCountryName() ?? "") + "]";
}
