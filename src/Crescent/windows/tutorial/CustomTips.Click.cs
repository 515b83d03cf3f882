/*
 * Lets the player reach chosen widgets through the tutorial overlay, decides whether a click
 * passes the tip, and puts the widgets back afterwards. Prepare fills btn_info_arr first, then
 * calls CreateBtnCanvas and PrepareDisabledButton, which record what they change in
 * canvas_info_arr and dis_btn_info_pool. Clicks from the overlay, the close button and lifted
 * targets meet in OnClickClose, which asks CallWidget whether a target was hit and, if the tip
 * passes, runs ClearAndClose. That method undoes the recorded changes through RestoreDisabled and
 * ClearCanvas, and closes the window last.
 */
using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class CustomTips
{
    /// <summary>
    /// Buffer reused by CallWidget for its raycasts, so a click needs no new list.
    /// </summary>
    private readonly List<RaycastResult> hits = new();

    /// <summary>Lifts the listed widgets above the dark back; the tip's targets among them take clicks.</summary>
    public void CreateBtnCanvas()
    {
        var paths = Data.path_to_canvas_obj;
        // With nothing to lift, targets are still reachable: the overlay's click panel takes the
        // click and CallWidget finds the target by raycast.
        if (paths == null || paths.Count == 0) return;
        var target = TargetWindow;
        if (target == null)
        {
            EngineLog.Error(string.Format("CustomTips: can't find window [{0}]", Data.wndName));
            return;
        }
        int s = WindowMgr.GetTipsSortOrder();
        for (int i = 0; i < paths.Count; i++)
        {
            var go = target.GetWidget(paths[i]);
            if (go == null)
            {
                EngineLog.Error(string.Format("CustomTips: can't find widget [{0}]", paths[i]));
                continue;
            }
            var info = new CanvasInfo { obj_path = paths[i], obj_go = go };
            info.canvas = go.GetComponent<Canvas>();
            // A canvas the widget already had is only noted with its order; iscanvas stays false,
            // so ClearCanvas resets that order instead of destroying the canvas.
            if (info.canvas != null) info.old_depth = info.canvas.SortingOrder;
            else
            {
                info.canvas_sorter = go.AddComponent<CanvasSorter>();
                // Later paths get higher orders. A missing widget leaves a gap: if the second of
                // three is not found, the others get s and s + 2.
                info.canvas_sorter.SetSortOrder(s + i);
                info.canvas = info.canvas_sorter.canvas;
                info.iscanvas = true;
                info.iscanvas_sorter = true;
            }
            // Lifted widgets that are not targets get no raycaster or click entry here; their
            // trigger fields stay null, which ClearCanvas has to allow for.
            if (IsTarget(go))
            {
                info.graphic_raycaster = go.GetComponent<GraphicRaycaster>();
                if (info.graphic_raycaster == null)
                {
                    info.graphic_raycaster = go.AddComponent<GraphicRaycaster>();
                    info.isgraphic_raycaster = true;
                }
                // The entry goes on the object whose button handles the click, which may be a
                // child of the lifted widget, while the raycaster stays on the widget itself.
                var host = ClickHost(go);
                info.trigger = host.GetComponent<EventTrigger>();
                if (info.trigger == null)
                {
                    info.trigger = host.AddComponent<EventTrigger>();
                    // A trigger added beside a BaseButton is left unmarked, so ClearCanvas removes
                    // the tip's entry from it but keeps the component.
                    info.istrigger = host.GetComponent<BaseButton>() == null;
                }
                var raycaster = info.graphic_raycaster;
                // The widget's raycaster is handed over as its identity: CallWidget compares it
                // with canvas_info_arr to tell a direct click on a lifted target from one on the
                // overlay.
                info.clicktrigger = info.trigger.Add(EventTriggerType.PointerClick, e => OnClickClose(raycaster, e, Data.click_from_raycaster));
                CDebug.LogFormat("tips problem: create clicktrigger for path={0}", paths[i]);
            }
            canvas_info_arr.Add(info);
        }
    }

    /// <summary>
    /// Matches the widget object itself, not its children; TargetOf is the wider test. It relies on
    /// btn_info_arr being filled before the lifting starts.
    /// </summary>
    private bool IsTarget(SceneObject go)
    {
        foreach (var b in btn_info_arr)
            if (b.go == go) return true;
        return false;
    }

    /// <summary>Takes back only what the lifting added; a canvas of the widget's own gets its sorting back.</summary>
    public void ClearCanvas()
    {
        foreach (var info in canvas_info_arr)
        {
            // The raycaster and sorter go before the canvas they were added with. The flags decide
            // what is destroyed, so components the widget had before the tip survive.
            if (info.isgraphic_raycaster) DestroyImmediate(info.graphic_raycaster);
            if (info.iscanvas_sorter) DestroyImmediate(info.canvas_sorter);
            if (info.iscanvas) DestroyImmediate(info.canvas);
            else if (info.canvas != null && IsAlive(info.canvas)) info.canvas.SortingOrder = info.old_depth;
            // The entry is taken off even when the trigger stays; otherwise later clicks on the
            // widget would still call this tip.
            if (info.trigger != null && IsAlive(info.trigger) && info.clicktrigger != null) info.trigger.Remove(info.clicktrigger);
            if (info.istrigger) DestroyImmediate(info.trigger);
        }
        // Emptying the list makes a second call do nothing and stops CallWidget from matching
        // widgets that are no longer lifted.
        canvas_info_arr.Clear();
    }

    public void PrepareDisabledButton()
    {
        var paths = Data.path_to_disabled_btn_obj;
        var target = TargetWindow;
        if (paths == null || paths.Count == 0 || target == null) return;
        foreach (var path in paths)
        {
            var go = target.GetWidget(path);
            if (go == null)
            {
                EngineLog.Error(string.Format("CustomTips: can't find disabled!!!! btn obj [{0}]", path));
                continue;
            }
            // Looks on the widget itself only; null means it carries neither kind of button, which
            // differs from a button that is already off.
            bool? state = GetInteractable(go);
            if (state == null)
            {
                EngineLog.Error(string.Format("CustomTips: can't find get Button class for obj [{0}]", path));
                continue;
            }
            // The state is stored before the button is switched off, so one that was already
            // disabled stays disabled after RestoreDisabled.
            dis_btn_info_pool.AddItem(new DisabledBtnInfo { path = path, tr = go.Transform, start_interactive = state.Value });
            SetInteractable(go, false);
            CDebug.LogFormat("tips problem: disable btn path=[{0}]", path);
        }
    }

    // a widget's button: the UI button, else the game's own button and its enabled flag
    private static bool? GetInteractable(SceneObject go) =>
        go.GetComponent<Button>() is { } b ? b.Interactable : go.GetComponent<BaseButton>() is { } bb ? bb.btn_enabled : null;

    /// <summary>
    /// Tries the components in the same order as GetInteractable, so a restored value lands on the
    /// component it was read from.
    /// </summary>
    private static void SetInteractable(SceneObject go, bool value)
    {
        if (go.GetComponent<Button>() is { } b) b.Interactable = value;
        else if (go.GetComponent<BaseButton>() is { } bb) bb.btn_enabled = value;
    }

    /// <summary>A click on the overlay, its close button or a lifted target.</summary>
    public void OnClickClose(GraphicRaycaster? raycaster, PointerEventData? e, bool forward)
    {
        CDebug.LogFormat("tips problem: On Click tips={0} canClose={1}, wait_anim_close={2}", Data.id, canClose, wait_anim_close);
        // canClose turns true once the fade-in ends, and wait_anim_close is set when closing
        // starts, so early clicks and repeated clicks during the closing are ignored.
        if (wait_anim_close || !canClose) return;
        // Read before the wait entry is marked complete below, since that call works on the same
        // id and could change the answer.
        bool wait = wndMgr?.IsWaitTipsActExists(Data.id) == true;
        wndMgr?.SetWaitActTipsComplete(Data.id);
        wndMgr?.RemoveCustomTips(Data.id);
        bool hit = CallWidget(raycaster, e, forward, wait);
        // An optional tip passes on any click. A required one needs a hit; a miss leaves it open
        // and plays the Fail animation.
        if (!Data.isrequired || hit)
        {
            var action = OnCompleteAction;
            // Must run before ClearAndClose, which sets OnCompleteAction to null.
            action?.Invoke();
            ClearAndClose();
            int step = AnalyticMgr.GetTutorialIdTipsClose(Data.lockey);
            if (step > 0) analyticMgr?.Tutorial(step);
            return;
        }
        PlayOnce("Fail");
    }

    /// <summary>Whether the click hit a target; a click that came through the overlay is sent on to it.</summary>
    public bool CallWidget(GraphicRaycaster? raycaster, PointerEventData? e, bool forward, bool wait)
    {
        // A click on a lifted target has already reached the widget, so its button is called from
        // here only when a wait entry existed for the tip.
        if (raycaster != null)
            foreach (var info in canvas_info_arr)
                if (info.graphic_raycaster == raycaster && info.obj_go != null && IsTarget(info.obj_go))
                {
                    if (wait) CallBtn(info.obj_go);
                    return true;
                }
        // WatchAnyTap passes no raycaster, so its tap counts as no hit and nothing is sent on; it
        // acts only for tips that are not required, which pass anyway.
        if (raycaster == null || eventSystem == null) return false;
        var at = e?.Position ?? eventSystem.PointerScreenPosition;
        eventSystem.RaycastAll(at, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var obj = hits[i].SceneObject;
            var btn = TargetOf(obj);
            CDebug.LogFormat("tips problem: send onclick found index={0}, Widget={1}, callbtn={2} IsGOBtn={3}", i, obj.Name, btn != null, obj.GetComponent<BaseButton>() != null);
            // Hits outside the targets, such as the overlay's own panel, are skipped; the first
            // hit on a target ends the search, so at most one button is called.
            if (btn == null) continue;
            if (forward) CallBtn(btn);
            return true;
        }
        return false;
    }

    // the target widget a hit lies on (the widget itself or a child of it)
    private SceneObject? TargetOf(SceneObject obj)
    {
        // Returns the target rather than the child that was hit, so CallBtn can look for the
        // button from the target down.
        foreach (var b in btn_info_arr)
            if (b.go != null && (obj == b.go || obj.Transform.IsChildOf(b.go.Transform))) return b.go;
        return null;
    }

    /// <summary>Plays the character's animation once on track 0, then it idles again.</summary>
    private void PlayOnce(string name)
    {
        if (skeleton_animation == null) return;
        skeleton_animation.SetAnimation(0, name, false);
        skeleton_animation.QueueAnimation(0, "Idle", true, 0f);
    }

    /// <summary>
    /// The object a click on the widget reaches: the widget when it is a button, else the button inside it
    /// (a click goes to the nearest handler, so an entry on a wrapper of a button would never fire).
    /// </summary>
    public static SceneObject ClickHost(SceneObject go)
    {
        if (go.GetComponent<BaseButton>() != null || go.GetComponent<Button>() != null) return go;
        // A BaseButton among the children wins over a Button; with neither, the widget itself is
        // returned, so the result is not null.
        return go.GetComponentInChildren<BaseButton>()?.SceneObject ?? go.GetComponentInChildren<Button>()?.SceneObject ?? go;
    }

    /// <summary>
    /// An object carrying both kinds of button has both called; one with neither is left alone.
    /// </summary>
    public static void CallBtn(SceneObject? target)
    {
        if (target == null) return;
        var go = ClickHost(target);
        go.GetComponent<Button>()?.OnClick.Invoke();
        go.GetComponent<BaseButton>()?.OnClick();
    }

    /// <summary>The tip is passed: stored and saved, follow-ups issued, balloon and pointer leave, the lifting undone.</summary>
    public void ClearAndClose()
    {
        OnCompleteAction = null;
        // Set before anything else can react: it blocks further clicks and stops OnUpdate from
        // looking for the target while the tip fades.
        wait_anim_close = true;
        widget_prepared = false;
        dataMgr?.SetCustomTipsComplete(Data.id);
        dataMgr?.SaveData();
        StartInteractive(false);
        // a follow-up the player has already passed is not shown again
        if (Data.next_id > 0 && dataMgr?.IsCustomTipsComplete(Data.next_id) != true
            && CustomTipsData.GetTipsData(Data.next_id) is { } next) Open(wndMgr, next);
        if (Data.next_active_id > 0) wndMgr?.AddCustomTips(Data.next_active_id);
        if (Data.next_wait_id > 0) wndMgr?.AddCustomWaitTips(Data.next_wait_id, Data.next_wait_time);
        var root = wndMgr?.GetCameraCmp()?.canvas?.Transform;
        float wait = 0f;
        if (tips_body_tr != null && IsAlive(tips_body_tr.SceneObject))
        {
            if (Data.enable_cheers_anim)
            {
                PlayOnce("Cheer");
                // Keeps the balloon for one second so the cheer can be seen, although the window
                // starts closing after about 0.2 seconds.
                wait = 1f;
            }
            Leave(tips_body_tr, root, wait);
        }
        if (arrow_tr != null && IsAlive(arrow_tr.SceneObject)) Leave(arrow_tr, root, wait);
        RestoreDisabled();
        if (arrowcg != null && IsAlive(arrowcg)) Fade(arrowcg, canvasGroup?.Alpha ?? 1f, 0f, 0.15f, null);
        // The lifting is undone when the pointer's 0.15 second fade is over, and the window closes
        // 0.05 seconds later. Without a tween engine After runs both at once, before this method
        // returns.
        After(0.15f, () =>
        {
            ClearCanvas();
            After(0.05f, CloseWindow);
        });
    }

    private void RestoreDisabled()
    {
        for (int i = 0; i < dis_btn_info_pool.Count; i++)
        {
            var d = dis_btn_info_pool[i];
            // Widgets destroyed while the tip was open are skipped. The pool is not emptied, so a
            // repeated call writes the same stored states again.
            if (d.tr != null && IsAlive(d.tr.SceneObject)) SetInteractable(d.tr.SceneObject, d.start_interactive);
        }
    }

    private void Leave(Transform tr, Transform? root, float wait)
    {
        // The balloon and pointer may hang under the target widget or the tip window; moving them
        // to the root canvas lets them outlive either until the delayed destroy.
        if (root != null) tr.SetParent(root, true);
        Destroy(tr.SceneObject, wait);
    }
}
