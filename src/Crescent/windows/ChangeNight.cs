using System.Collections;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The transition window of the map switch. It covers the screen, asks for the old location's unload once
/// its opening has had time to cover it, and closes after the new location reports that it is ready.
/// The secondary switches' windows are short subclasses that change the steps at the two hooks.
/// </summary>
public class ChangeNight : BaseWindow
{
    public const string AssetName = "ChangeNight";

    protected LocationMgr? locMgr;
    protected EventMgr? eventMgr;
    public float tmShowChild = 0.4f;
    public float tmHideChild = 0.1f;
    public float tm_start;
    public Animator? anim;
    private bool initialised;

    public ChangeNight()
    {
        tmShow = 0.3f;
        tmHide = 0.02f;
        canInteractable = true;
    }

    /// <summary>The time-spent timer the arrival starts.</summary>
    protected virtual AnalyticTimerType Timer => AnalyticTimerType.Lobby;

    public override void Init(bool firstTime)
    {
        if (initialised) return;
        initialised = true;
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        anim = bodytr?.Find("Body")?.SceneObject.GetComponent<Animator>();
        eventMgr?.AddReceiver(SceneObject, EventMsgType.LocationReady, OnLocationReady);
        if (GetType() == typeof(ChangeNight)) tm_start = (float)CDebug.RealTime();
        soundMgr?.SendWwiseEvent(WwiseName.enter_layout, 0f);
    }

    public override void OnShow()
    {
        canClose = false;
        SceneObject.SetActive(true);
        OnAfterActive();
        anim?.SetTrigger("Open");
        if (tweenMgr == null) OnCovered();
        else tweenMgr.Wait(tmShowChild, SceneObject, OnCovered);
    }

    /// <summary>The screen is covered: the old location goes.</summary>
    protected virtual void OnCovered()
    {
        if (locMgr == null) return;
        locMgr.UnloadLocationToNext(locMgr.GetCurrentLocId());
        locMgr.SetNextLocState(StartNextLocState.unloadcurloc, 0f);
    }

    public virtual void OnLocationReady(object? sender, object? data)
    {
        soundMgr?.SendWwiseEvent(WwiseName.exit_layout, 0f);
        StartRoutine(Closing());
    }

    protected virtual IEnumerator Closing()
    {
        yield return new WaitForSeconds(tmShowChild);
        anim?.SetTrigger("Close");
        canClose = true;
        locMgr?.SetNextLocState(StartNextLocState.closechangescreen, 0f);
        Finish();
    }

    /// <summary>The last step of every transition: the arrival's timer starts and the window closes.</summary>
    protected void Finish()
    {
        locMgr?.StartAnalyticTimer(Timer, 0f);
        CloseWindow();
    }

    public override void OnClose()
    {
        eventMgr?.RemoveReceiver(SceneObject);
        StartInteractive(false);
        void Gone()
        {
            wndMgr?.DestroyWindow(wndId);
            Destroy(SceneObject);
        }
        if (tweenMgr == null) Gone();
        else tweenMgr.Wait(tmHideChild, SceneObject, Gone);
    }
}

/// <summary>Base of the four transitions to a feature location: they hide the main panel and close at once.</summary>
public abstract class ChangeNightSecondary : ChangeNight
{
    protected abstract void Unload(uint currentId);
    protected abstract void SetState(SecondaryLocState state);

    protected override void OnCovered()
    {
        if (locMgr == null) return;
        wndMgr?.HideWindow<MainPanel>();
        Unload(locMgr.GetCurrentLocId());
        SetState(SecondaryLocState.unloadcurloc);
    }

    public override void OnLocationReady(object? sender, object? data)
    {
        anim?.SetTrigger("Close");
        soundMgr?.SendWwiseEvent(WwiseName.exit_layout, 0f);
        StartRoutine(Closing());
    }

    protected override IEnumerator Closing()
    {
        SetState(SecondaryLocState.startclosechangescreen);
        yield return new WaitForSeconds(tmHideChild);
        canClose = true;
        SetState(SecondaryLocState.closechangescreen);
        Finish();
    }
}

public class ChangeNightToSalon : ChangeNightSecondary
{
    public ChangeNightToSalon()
    {
        tmShowChild = 0.35f;
        tmHideChild = 0.1f;
    }

    protected override AnalyticTimerType Timer => AnalyticTimerType.Salon;
    protected override void Unload(uint currentId) => locMgr?.UnloadLocationToSalon(currentId);
    protected override void SetState(SecondaryLocState state) => locMgr?.SetSalonLocState(state, 0f);

    // the salon's "Close" starts with the routine, not on the ready message
    public override void OnLocationReady(object? sender, object? data)
    {
        soundMgr?.SendWwiseEvent(WwiseName.exit_layout, 0f);
        anim?.SetTrigger("Close");
        StartRoutine(Closing());
    }
}

public class ChangeNightToSlot : ChangeNightSecondary
{
    public ChangeNightToSlot()
    {
        tmShowChild = 0.5f;
        tmHideChild = 0.1f;
    }

    protected override AnalyticTimerType Timer => AnalyticTimerType.Slots;
    protected override void Unload(uint currentId) => locMgr?.UnloadLocationToSlot(currentId);
    protected override void SetState(SecondaryLocState state) => locMgr?.SetSlotLocState(state, 0f);
}

public class ChangeNightToTaro : ChangeNightSecondary
{
    public ChangeNightToTaro()
    {
        tmShowChild = 0.5f;
        tmHideChild = 0.1f;
    }

    protected override AnalyticTimerType Timer => AnalyticTimerType.Taro;
    protected override void Unload(uint currentId) => locMgr?.UnloadLocationToTaro(currentId);
    protected override void SetState(SecondaryLocState state) => locMgr?.SetTaroLocState(state, 0f);
}

public class ChangeNightToTLE : ChangeNightSecondary
{
    public ChangeNightToTLE()
    {
        tmShowChild = 1.0f;
        tmHideChild = 0.6f;
    }

    protected override AnalyticTimerType Timer => AnalyticTimerType.TLE;
    protected override void Unload(uint currentId) => locMgr?.UnloadLocationToTLE(currentId);
    protected override void SetState(SecondaryLocState state) => locMgr?.SetTLELocState(state, 0f);
}
