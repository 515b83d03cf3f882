/*
 * Drives one window through its life: SetParam binds it to its id, world and managers, then
 * SetStatus receives the wanted state on each run. A change of state finds the body's parts on
 * first use, calls Init, and starts the show, hide or close hook; an unchanged state only runs the
 * update hooks. HideWindow and CloseWindow start the same hooks from the window's side and set
 * acttype themselves, so the next SetStatus with that state sees no change. canClose guards both
 * while the show animation plays.
 */
using System;
using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// A window on its own object; its first child, the copy of its template, is its body. The window
/// system hands it its record's state every frame and the base turns changes into animations and hooks.
/// </summary>
public partial class BaseWindow : Behaviour
{
    public uint wndId;
    protected EcsWorld? _world;
    protected WindowMgr? wndMgr;
    protected TweenMgr? tweenMgr;
    protected LoadMgr? loadMgr;
    protected SoundMgr? soundMgr;
    protected VibrationMgr? vibrationMgr;
    public WndActType acttype;
    public Transform? bodytr;
    public CanvasGroup? canvasGroup;
    public InteractiveState interactiveState;
    public bool localization_changed;
    public BasePlayerItemText[] playeritemtextarr = [];
    public float tmShow = 0.3f;
    public float tmHide = 0.02f;
    public UiRect last_safe_area;
    public bool canClose;
    public bool canInteractable = true;

    public EcsWorld? World => _world;

    /// <summary>
    /// Falls back to 0 without a current engine context, so timers stepped by it stand still.
    /// </summary>
    protected static float FrameDelta => EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    /// <summary>
    /// Must run before the first SetStatus: resetting acttype to none is what makes CheckStatus
    /// treat the next show or hide as the first.
    /// </summary>
    public virtual void SetParam(uint id, EcsWorld world)
    {
        wndId = id;
        _world = world;
        acttype = WndActType.none;
        wndMgr = WorldModelLocator.GetModelInstance<WindowMgr>();
        tweenMgr = WorldModelLocator.GetModelInstance<TweenMgr>();
        loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
        soundMgr = WorldModelLocator.GetModelInstance<SoundMgr>();
        vibrationMgr = WorldModelLocator.GetModelInstance<VibrationMgr>();
    }

    /// <summary>Called by the window system every run with show, hide or close.</summary>
    public virtual void SetStatus(WndActType state)
    {
        // Repeated states skip the hooks, so show sent over 100 runs plays one opening animation.
        if (state != acttype)
        {
            var old = acttype;
            acttype = state;
            switch (state)
            {
                case WndActType.close:
                    OnClose();
                    PlayWindowSound(WwiseName.ui_window_close);
                    break;
                case WndActType.hide:
                    CheckStatus(old);
                    OnHide();
                    break;
                case WndActType.show:
                    // Runs before OnShow because that method needs bodytr and canvasGroup, which
                    // InitUIComponents finds on the first pass.
                    CheckStatus(old);
                    OnShow();
                    CheckMPInit();
                    PlayWindowSound(WwiseName.ui_window_open);
                    break;
            }
        }
        // Tests acttype again, not the argument, since a hook above may have changed it.
        // OnUpdateTotal runs in the other states too.
        if (acttype == WndActType.show)
        {
            foreach (var counter in playeritemtextarr) counter.OnUpdate();
            OnUpdate();
        }
        OnUpdateTotal();
    }

    public virtual bool BeforeCloseCheck() => true;

    /// <summary>
    /// An object without children leaves bodytr null, and OnShow then opens without animation. The
    /// body gets a CanvasGroup if it has none, because StartInteractive works through it. Inactive
    /// buttons and counters are included so that ones revealed later are already wired.
    /// </summary>
    public virtual void InitUIComponents()
    {
        if (Transform.ChildCount == 0) return;
        bodytr = Transform.GetChild(0);
        var body = bodytr.SceneObject;
        canvasGroup = body.GetComponent<CanvasGroup>() ?? body.AddComponent<CanvasGroup>();
        foreach (var button in body.GetComponentsInChildren<BaseButton>(includeInactive: true)) button.SetParam(wndId, _world, this);
        playeritemtextarr = body.GetComponentsInChildren<BasePlayerItemText>(includeInactive: true);
    }

    public virtual void Init(bool firstTime) { }

    public virtual void OnAfterActive() { }

    /// <summary>
    /// Locks input and closing, activates the object, then fades alpha from 0.9 to 1 and scales the
    /// body from 0.9 to 1 over tmShow. Completion of the scale tween unlocks both, so an override
    /// that skips this method must set canClose itself or HideWindow and CloseWindow will keep
    /// returning early.
    /// </summary>
    public virtual void OnShow()
    {
        canClose = false;
        StartInteractive(false);
        SceneObject.SetActive(true);
        OnAfterActive();
        // With nothing to animate no completion callback would come, so the window is unlocked at
        // once.
        if (tweenMgr == null || bodytr == null)
        {
            canClose = true;
            StartInteractive(true);
            return;
        }
        if (canvasGroup != null) tweenMgr.CGAlpha(canvasGroup, 0.9f, 1f, tmShow, true);
        tweenMgr.Scale(bodytr, new(0.9f, 0.9f, 1f), new(1f, 1f, 1f), tmShow, true)
            .SetEase(Easing.Ease.EaseOutBack)
            .OnComplete(SceneObject, () =>
            {
                canClose = true;
                StartInteractive(true);
            });
    }

    /// <summary>
    /// The manager is told to drop the window before its object is destroyed; both happen after the
    /// CloseAction delay.
    /// </summary>
    public virtual void OnClose() => CloseAction(() =>
    {
        wndMgr?.DestroyWindow(wndId);
        Destroy(SceneObject);
    });

    public virtual void OnHide() => CloseAction(() => SceneObject.SetActive(false));

    /// <summary>
    /// Input is cut first so that no tap lands during the tmHide delay. Without a tween manager the
    /// callback runs immediately, inside this call.
    /// </summary>
    public virtual void CloseAction(Action onComplete)
    {
        StartInteractive(false);
        if (tweenMgr == null) onComplete();
        else tweenMgr.Wait(tmHide, SceneObject, onComplete);
    }

    public virtual void OnUpdate() { }

    public virtual void OnUpdateTotal() { }

    /// <summary>
    /// The canvas is left alone while canInteractable is false, but interactiveState is recorded
    /// either way.
    /// </summary>
    public virtual void StartInteractive(bool start)
    {
        if (canvasGroup != null && canInteractable) StartCanvas(start);
        interactiveState = start ? InteractiveState.start : InteractiveState.end;
    }

    /// <summary>
    /// Ignored until the show animation has ended. Setting acttype here keeps SetStatus from
    /// running OnHide a second time when the manager's hide arrives.
    /// </summary>
    public virtual void HideWindow()
    {
        if (!canClose) return;
        wndMgr?.HideWindow(wndId);
        acttype = WndActType.hide;
        OnHide();
    }

    /// <summary>
    /// BeforeCloseCheck lets a subclass veto the close; a close that arrives through SetStatus does
    /// not ask it.
    /// </summary>
    public void CloseWindow()
    {
        if (!canClose || !BeforeCloseCheck()) return;
        wndMgr?.CloseWindow(wndId);
        acttype = WndActType.close;
        OnClose();
    }

    /// <summary>
    /// An id of 0 means no previous window. The link is cleared before the close, so a second call
    /// finds nothing to close.
    /// </summary>
    public void ClosePreviosWnd()
    {
        if (wndMgr == null) return;
        uint prev = wndMgr.GetPrewWndId(wndId);
        if (prev == 0) return;
        wndMgr.ClearPrewWndId(wndId);
        wndMgr.CloseWindow(prev);
    }

    public void StartCanvas(bool start)
    {
        if (canvasGroup == null) return;
        canvasGroup.Interactable = start;
        canvasGroup.BlocksRaycasts = start;
    }

    /// <summary>
    /// Passing false also stops StartInteractive from touching the canvas, so the end of a show
    /// animation does not turn input back on.
    /// </summary>
    public void SetInteractable(bool value)
    {
        canInteractable = value;
        if (canvasGroup != null) StartCanvas(value);
    }

    public void InteractableCanvas(bool start)
    {
        if (canvasGroup != null) canvasGroup.Interactable = start;
    }

    public SceneObject? GetWidget(string path) => bodytr?.Find(path)?.SceneObject;

    public EngineObject? GetResource(string path) => loadMgr?.GetResource(path);

    public Crescent.Engine.Render.Sprite? GetSprite(string name) => wndMgr?.GetSpriteCashe(name);

    public T? SetPreviousWnd<T>() where T : BaseWindow, new() => SetPreviousWnd<T>(WndType.window);

    /// <summary>
    /// The new window is created with this wndId as its previous id, which ClosePreviosWnd later
    /// reads. HideWindow still obeys canClose, so a window in mid-animation stays up.
    /// </summary>
    public T? SetPreviousWnd<T>(WndType kind) where T : BaseWindow, new()
    {
        var next = wndMgr?.CreateWindow<T>(kind, wndId);
        HideWindow();
        return next;
    }

    /// <summary>
    /// Going none, hide, show gives InitUIComponents and Init(true) on the first step, then
    /// Init(false) on the second. Other old states need no setup.
    /// </summary>
    private void CheckStatus(WndActType old)
    {
        if (old is WndActType.none or WndActType.loading)
        {
            InitUIComponents();
            Init(true);
        }
        else if (old == WndActType.hide) Init(false);
    }

    /// <summary>
    /// Silent for kinds that IsWindow rejects and for classes on the exception list.
    /// </summary>
    private void PlayWindowSound(WwiseName name)
    {
        if (wndMgr == null || soundMgr == null) return;
        if (!WindowMgr.IsWindow(wndMgr.GetWndType(wndId)) || WindowMgr.IsExceptSound(GetType())) return;
        soundMgr.SendWwiseEvent(name, 0f);
    }

    /// <summary>After a show: the level-complete window keeps the main panel above it; other windows send it away.</summary>
    private void CheckMPInit()
    {
        if (wndMgr == null) return;
        if (WindowMgr.IsExceptTop(GetType()))
        {
            wndMgr.BlockMainPanel(TopOnStart.top_on_end, false, false);
            wndMgr.SetWndToTopSibling(WindowClassRegistry.Find(WindowMgr.MainPanelClass));
            wndMgr.SetWndInteractable(WindowMgr.MainPanelClass, true);
            wndMgr.SetWndInteractable(WindowMgr.SalonLobbyClass, true);
            // Leaving here keeps the code below from removing the block that was just set.
            return;
        }
        if (!WindowMgr.IsWindow(wndMgr.GetWndType(wndId))) return;
        (wndMgr.GetWindowObj(WindowMgr.MainPanelClass) as IMainPanel)?.UnBlockAndRemovePanel();
        wndMgr.ClearInteractiveMainPanel();
    }
}
