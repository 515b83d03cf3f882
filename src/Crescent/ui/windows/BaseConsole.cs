/*
 * Drives a console's sliding panels from the interactive state of the scene. OnUpdate compares
 * interactiveState with the window manager and calls StartInteractive on a change, which sends the
 * panels to their start or end position. Hiding and closing both slide the panels out first and
 * act on the object only after the window show time: OnHide through the timer in OnUpdateTotal,
 * OnClose through a tween wait. Init must run with firstTime set before the panels can move,
 * because it collects them.
 */
using Crescent.Engine.Scene;

/// <summary>
/// An on-screen panel of a location. Its sub-panels slide in while the scene is interactive and out
/// while a window covers it; it has no show animation of its own.
/// </summary>
public class BaseConsole : BaseWindow
{
    public PanelTween[] panelTween = [];
    public bool movetohide;
    public float tmcountmove;
    public float curtmmove;
    private bool _hasPanels;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        if (bodytr != null)
        {
            // Inactive children are included, so panels that are switched off at this point are
            // still driven later.
            panelTween = bodytr.SceneObject.GetComponentsInChildren<PanelTween>(includeInactive: true);
            _hasPanels = true;
        }
        wndMgr?.GetSessionComponent();
        movetohide = false;
        tmcountmove = WindowMgr.GetWndShowTime();
        ApplyMainSafeArea();
    }

    public override void OnShow()
    {
        canClose = true;
        // Cancels a hide still counting down, which would otherwise deactivate the console after
        // it was shown again.
        movetohide = false;
        SceneObject.SetActive(true);
        OnAfterActive();
        // The console opens non-interactive; OnUpdate brings the panels in once the scene is
        // interactive.
        StartInteractive(false);
        SetEndPanelTween();
    }

    public override void StartInteractive(bool start)
    {
        base.StartInteractive(start);
        if (start)
        {
            MoveStartPanelTween();
            OnStartInteractive();
        }
        else
        {
            MoveEndPanelTween();
            OnEndInteractive();
        }
    }

    public override void OnUpdate()
    {
        // Without a window manager the scene counts as interactive.
        bool interactive = wndMgr?.IsStartInteractive() ?? true;
        if (interactiveState == InteractiveState.end && interactive) StartInteractive(true);
        else if (interactiveState == InteractiveState.start && !interactive) StartInteractive(false);
        var safe = GetSafeArea();
        // The layout is touched only when the safe area differs from the last one applied.
        if (safe != last_safe_area) ApplySafeArea(safe);
    }

    public override void OnHide()
    {
        StartInteractive(false);
        curtmmove = 0f;
        // Only starts the countdown; the object stays active so that the slide can be seen.
        movetohide = true;
    }

    public override void OnUpdateTotal()
    {
        if (!movetohide) return;
        curtmmove += FrameDelta;
        // Deactivates on the first update where the summed time exceeds tmcountmove, then clears
        // the flag so it happens once per hide.
        if (curtmmove <= tmcountmove) return;
        SceneObject.SetActive(false);
        movetohide = false;
    }

    public override void OnClose()
    {
        StartInteractive(false);
        void Finish()
        {
            wndMgr?.DestroyWindow(wndId);
            Destroy(SceneObject);
        }
        // With no tween manager there is nothing to wait on, so the console is destroyed at once.
        if (tweenMgr == null) Finish();
        else tweenMgr.Wait(WindowMgr.GetWndShowTime(), SceneObject, Finish);
    }

    public virtual void OnStartInteractive() { }
    public virtual void OnEndInteractive() { }
    public virtual void BlockPanelOnCameraMove() { }
    public virtual void UnBlockPanelOnCameraMove() { }
    public virtual void UnBlockPanelAndMove() { }
    public virtual void SetBannerTween() { }
    public virtual void ClearBannerTween() { }
    public virtual void SetBannerBottom(float height) { }

    /// <summary>Opens a window over a hidden one that comes back when the new one closes.</summary>
    public T? ShowWndForTop<T>(uint hideId) where T : BaseWindow, new()
    {
        // Comes first so that an override which unblocks the panels takes effect before MoveEnd,
        // which blocked panels ignore.
        UnBlockPanelOnCameraMove();
        MoveEndPanelTween();
        StartCanvas(false);
        var wnd = wndMgr?.CreateWindow<T>(WndType.window, hideId);
        wndMgr?.HideWindow(hideId);
        return wnd;
    }

    public void MoveStartPanelTween()
    {
        if (!_hasPanels) return;
        foreach (var p in panelTween) p.MoveStart();
    }

    public void MoveEndPanelTween()
    {
        if (!_hasPanels) return;
        foreach (var p in panelTween) p.MoveEnd();
    }

    public void SetEndPanelTween()
    {
        if (!_hasPanels) return;
        foreach (var p in panelTween) p.SetEnd();
    }

    public void MoveEndAndBlock()
    {
        if (!_hasPanels) return;
        foreach (var p in panelTween)
        {
            // Slides a panel even if it is already blocked; after Block, MoveStart, MoveEnd and
            // SetEnd are ignored.
            p.MoveEndCurrent();
            p.Block();
        }
    }

    /// <summary>
    /// Only lifts the block: the panels stay where they are until the next move call.
    /// </summary>
    public void UnBlock()
    {
        if (!_hasPanels) return;
        foreach (var p in panelTween) p.UnBlock();
    }
}
