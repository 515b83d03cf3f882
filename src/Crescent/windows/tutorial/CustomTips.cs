using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The tutorial tip overlay: darkens the screen, lifts the widgets it points at above the dark back,
/// hangs a balloon and a pointer on the first of them, and passes once the player clicks (a required
/// tip only on its target). Passing stores the tip, opens or queues its follow-ups and fades away.
/// </summary>
public partial class CustomTips : BaseWindow, ITipsDataReceiver
{
    public const string ClassName = "CustomTips";
    public const string AssetName = "Tips";

    public sealed class CanvasInfo
    {
        public string obj_path = "";
        public SceneObject? obj_go;
        public Canvas? canvas;
        public CanvasSorter? canvas_sorter;
        public GraphicRaycaster? graphic_raycaster;
        public EventTrigger? trigger;
        public EventTrigger.Entry? clicktrigger;
        public bool iscanvas, iscanvas_sorter, isgraphic_raycaster, istrigger;
        public int old_depth = -1;
    }

    public sealed class BtnInfo
    {
        public string path = "";
        public SceneObject? go;
    }

    public sealed class DisabledBtnInfo
    {
        public string path = "";
        public Transform? tr;
        public bool start_interactive;
    }

    public CustomTipsData? tipsData;
    public int node_id = -1;
    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    public Text? text;
    public Transform? tips_body_tr, baloon_tr, pers_tr;
    public SceneObject? button_close_window;
    public CanvasGroup? bodycg, arrowcg;
    public Transform? arrow_tr;
    public List<CanvasInfo> canvas_info_arr = new();
    public List<BtnInfo> btn_info_arr = new();
    public Image? backImage;
    public float tm_wnd_show;
    public bool wait_anim_close;
    public SkeletonAnimation? skeleton_animation;
    public Transform? widget_tr;
    public bool widget_prepared;
    public float last_scale_factor = 1f;
    public sPoolInfo<DisabledBtnInfo> dis_btn_info_pool = new();
    public Action? OnCompleteAction;
    private GraphicRaycaster? mainRaycaster;
    private UiSystem? eventSystem;
    private bool prepared;
    private SceneObject? close_panel;
    // the window the tip was laid over; when it is destroyed (its location left) the tip goes with it
    private BaseWindow? boundTarget;

    /// <summary>Opens the tip of that id, unless its record shows nothing: such an id is only a progress mark
    /// and leaves the queue (its active mark stays), so no invisible overlay eats the clicks.</summary>
    public static CustomTips? Open(WindowMgr? wndMgr, int id)
    {
        if (wndMgr == null) return null;
        var data = CustomTipsData.GetTipsData(id);
        if (data == null || !data.HasContent)
        {
            CDebug.LogFormat("tips problem: tip {0} has nothing to show, taken from the queue", id);
            wndMgr.RemoveCustomTips(id);
            return null;
        }
        return Open(wndMgr, data);
    }

    public static CustomTips? Open(WindowMgr? wndMgr, CustomTipsData data)
    {
        if (wndMgr?.CreateWindow(ClassName, WndType.tips, AssetName) is not CustomTips tips) return null;
        tips.SetTipsData(data);
        return tips;
    }

    public void SetTipsData(CustomTipsData record) => SetTipsData(record, -1);

    public void SetTipsData(CustomTipsData record, int nodeId)
    {
        tipsData = record;
        node_id = nodeId;
    }

    /// <summary>The built-in record of the id; an id without one leaves the window empty.</summary>
    public void SetTipsData(int tipsId)
    {
        var data = CustomTipsData.GetTipsData(tipsId);
        if (data != null) SetTipsData(data);
    }

    public int GetTipsId() => tipsData?.id ?? 0;

    private CustomTipsData Data => tipsData ??= new CustomTipsData();

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        canvas_info_arr.Clear();
        btn_info_arr.Clear();
        dis_btn_info_pool = new sPoolInfo<DisabledBtnInfo>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        text = GetWidget("body/baloon/Text")?.GetComponent<Text>();
        tips_body_tr = GetWidget("body")?.Transform;
        baloon_tr = GetWidget("body/baloon")?.Transform;
        pers_tr = GetWidget("body/Pers")?.Transform;
        button_close_window = GetWidget("ButtonX");
        backImage = GetWidget("BackPanel")?.GetComponent<Image>();
        if (tips_body_tr != null) bodycg = tips_body_tr.SceneObject.GetComponent<CanvasGroup>() ?? tips_body_tr.SceneObject.AddComponent<CanvasGroup>();
        foreach (var name in PointerNames) GetWidget(name)?.SetActive(false);
        tips_body_tr?.SceneObject.SetActive(false);
        close_panel = GetWidget("ClosePanel");
        string pointer = Data.enable_arrow ? "Arrow" : Data.enable_finger_left ? "FingerLeft" : Data.enable_finger_right ? "FingerRight" : "Arrow";
        arrow_tr = GetWidget(pointer)?.Transform;
        if (arrow_tr != null) arrowcg = arrow_tr.SceneObject.GetComponent<CanvasGroup>() ?? arrow_tr.SceneObject.AddComponent<CanvasGroup>();
        if (Data.id == 5) dataMgr?.SetCustomTipsComplete(12);
        GetWidget("body/baloon/TextKey")?.SetActive(false);
    }

    private static readonly string[] PointerNames = ["Arrow", "Finger", "FingerLeft", "FingerRight"];

    public override void OnShow()
    {
        tmShow = Data.tm_show;
        canClose = false;
        StartInteractive(true);
        SceneObject.SetActive(true);
        if (bodycg != null) bodycg.Alpha = 0f;
        if (arrowcg != null) arrowcg.Alpha = 0f;
        After(Data.tm_wait_show, () =>
        {
            if (wait_anim_close || !IsAlive(SceneObject)) return;
            if (prepared && TargetShown(false)) Reveal();
            else BeginWaitForTarget();
        });
    }

    /// <summary>Game seconds a tip waits for its target to come on screen before it closes unpassed.</summary>
    public const float TargetWaitLimit = 5f;

    /// <summary>
    /// The tip is open but its target is not on screen and hit-testable yet: nothing is dimmed and the
    /// overlay takes no taps, so the screen under it stays playable while the tip waits.
    /// </summary>
    public bool WaitingForTarget { get; private set; }

    /// <summary>Game seconds spent waiting for the target so far.</summary>
    public float TargetWaitTime { get; private set; }

    private void BeginWaitForTarget()
    {
        WaitingForTarget = true;
        TargetWaitTime = 0f;
        canClose = false;
        backImage?.SceneObject.SetActive(false);
        button_close_window?.SetActive(false);
        if (bodycg != null) bodycg.Alpha = 0f;
        if (arrowcg != null) arrowcg.Alpha = 0f;
        CheckTarget();
    }

    private void CheckTarget()
    {
        if (TargetShown(!prepared))
        {
            WaitingForTarget = false;
            Prepare();
            Reveal();
            return;
        }
        // while it waits a tap must reach the screen under the tip
        close_panel?.SetActive(false);
        if (TargetWaitTime < TargetWaitLimit) return;
        WaitingForTarget = false;
        CDebug.LogFormat("tips: the target [{0}] {1} of tip {2} did not come on screen, the tip closes unpassed and waits for it",
            Data.wndName, TargetPath(Data) ?? "", Data.id);
        wndMgr?.DeferCustomTips(Data.id, Data.wndName, TargetPath(Data));
        CloseUnpassed();
    }

    // the dark back, the click panel and the balloon come in over a target the player can tap
    private void Reveal()
    {
        close_panel?.SetActive(true);
        backImage?.SceneObject.SetActive(Data.enable_dark_back);
        button_close_window?.SetActive(Data.enable_close_window_btn);
        if (Data.enable_scale_show)
        {
            ScaleIn(tips_body_tr);
            ScaleIn(arrow_tr);
        }
        Fade(bodycg, 0f, 1f, tmShow, null);
        Fade(arrowcg, 0f, 1f, tmShow, () => canClose = !WaitingForTarget);
    }

    /// <summary>Closes without passing: what the tip lifted or disabled gets its own state back.</summary>
    private void CloseUnpassed()
    {
        wait_anim_close = true;
        widget_prepared = false;
        StartInteractive(false);
        RestoreDisabled();
        ClearCanvas();
        // clicks are shut out by the closing mark; the close itself must not wait for the fade-in
        canClose = true;
        CloseWindow();
    }

    public override void OnHide()
    {
        StartInteractive(false);
        float from = canvasGroup?.Alpha ?? 1f;
        Fade(bodycg, from, 0f, tmShow, null);
        Fade(arrowcg, from, 0f, tmShow, () => SceneObject.SetActive(false));
    }

    public override void OnClose()
    {
        wndMgr?.DestroyWindow(wndId);
        Destroy(SceneObject);
        if (arrow_tr != null) Destroy(arrow_tr.SceneObject);
    }

    public override void OnUpdate()
    {
        KeepBodyOnScreen();
        if (acttype != WndActType.show) return;
        if (TargetGone())
        {
            CDebug.LogFormat("tips: the window [{0}] of tip {1} is gone, the tip closes unpassed", Data.wndName, Data.id);
            boundTarget = null;
            CloseUnpassed();
            return;
        }
        if (wait_anim_close) return;
        if (WaitingForTarget)
        {
            TargetWaitTime += FrameDelta;
            CheckTarget();
            return;
        }
        // a shown tip whose target window hid under it waits again instead of dimming a screen with nothing to tap
        if (prepared && !TargetShown(false))
        {
            BeginWaitForTarget();
            return;
        }
        SetScaledFactor();
        WatchAnyTap();
        if (Data.tm_wait_close <= 0.02f) return;
        tm_wnd_show += FrameDelta;
        if (tm_wnd_show > Data.tm_wait_close) CloseWindow();
    }

    // a press made while the tip takes taps, and a whole tap seen that no click of the tip's own took
    private bool any_press, any_tap;

    /// <summary>
    /// A tip that asks for no particular tap is passed by any: also by one a lifted widget's own handler took, or
    /// one on the balloon. The tap is acted on a frame later, so the tip's own click (which forwards it) goes first.
    /// </summary>
    private void WatchAnyTap()
    {
        var input = Crescent.Engine.EngineContext.CurrentOrNull?.Input;
        if (Data.isrequired || !canClose || wait_anim_close || input == null)
        {
            any_press = any_tap = false;
            return;
        }
        if (any_tap)
        {
            any_tap = false;
            CDebug.LogFormat("tips: a tap beside the overlay's click panel passes tip {0}", Data.id);
            OnClickClose(null, null, false);
            return;
        }
        if (input.PointerPressedThisFrame) any_press = true;
        else if (any_press && input.PointerReleasedThisFrame)
        {
            any_press = false;
            any_tap = true;
        }
    }

    /// <summary>Runs the action after the delay; at once without a tween engine (tests) or with no delay.</summary>
    private void After(float delay, Action action)
    {
        if (tweenMgr == null) action();
        else tweenMgr.Wait(delay, SceneObject, action);
    }

    private void Fade(CanvasGroup? cg, float from, float to, float time, Action? done)
    {
        if (cg == null || tweenMgr == null || time <= 0f)
        {
            if (cg != null) cg.Alpha = to;
            done?.Invoke();
            return;
        }
        var t = tweenMgr.CGAlpha(cg, from, to, time, true);
        if (done != null) t.OnComplete(SceneObject, done);
    }

    private void ScaleIn(Transform? tr)
    {
        if (tr == null) return;
        if (tweenMgr == null) tr.LocalScale = Vector3.One;
        else tweenMgr.Scale(tr, new Vector3(0, 0, 1), Vector3.One, tmShow, true).SetEase(Easing.Ease.EaseOutBack);
    }

    private BaseWindow? TargetWindow => string.IsNullOrEmpty(Data.wndName) ? null : wndMgr?.GetWindowObj(Data.wndName);

    private bool TargetGone() =>
        boundTarget != null && wndMgr != null && (wndMgr.GetWindowObj(boundTarget.wndId) == null || !IsAlive(boundTarget.SceneObject));

    private void Prepare()
    {
        if (prepared || !IsAlive(SceneObject)) return;
        prepared = true;
        int s = WindowMgr.GetTipsSortOrder();
        if (tips_body_tr != null) Sorter(tips_body_tr.SceneObject, s + 1);
        if (arrow_tr != null) Sorter(arrow_tr.SceneObject, s + 2);
        skeleton_animation = GetWidget("body/Pers/Pers")?.GetComponent<SkeletonAnimation>();
        var cam = wndMgr?.GetCameraCmp();
        if (cam?.canvas == null)
        {
            EngineLog.Error("Tips: cant get canvas from CameraComponent");
            mainRaycaster = null;
        }
        else
        {
            mainRaycaster = cam.Value.raycaster ?? cam.Value.canvas.GetComponent<GraphicRaycaster>();
            eventSystem = cam.Value.eventsys;
        }
        AddClick(GetWidget("ClosePanel"), e => OnClickClose(mainRaycaster, e, true));
        AddClick(button_close_window, e =>
        {
            OnClickClose(mainRaycaster, e, true);
            wndMgr?.CloseWindow<Briefing>();
        });
        var target = TargetWindow;
        boundTarget = target;
        if (target != null && Data.path_to_btn_obj != null)
            foreach (var path in Data.path_to_btn_obj)
            {
                var go = target.GetWidget(path);
                if (go == null) EngineLog.Error(string.Format("CustomTips: can't find btn obj [{0}]", path));
                else btn_info_arr.Add(new BtnInfo { path = path, go = go });
            }
        if (Data.child_to_object) ParentToWidget();
        else SetAnchor();
        if (tips_body_tr is RectTransform brt) brt.AnchoredPosition = Data.bodyPos;
        if (arrow_tr is RectTransform art) art.AnchoredPosition = widget_tr is RectTransform wrt ? OnWidget(Data.arrowPos, wrt.Rect.Size) : Data.arrowPos;
        CreateBtnCanvas();
        if (arrow_tr != null) arrow_tr.LocalEulerAngles = new Vector3(0, 0, Data.arrowAngle);
        if (text != null) text.Content = Data.enable_custom_message ? Data.custom_body_message ?? "" : LocalizationUtility.Get(Data.lockey ?? "");
        int step = AnalyticMgr.GetTutorialIdTipsStart(Data.lockey);
        if (step > 0) analyticMgr?.Tutorial(step);
        if (Data.enable_arrow || Data.enable_finger_left || Data.enable_finger_right) arrow_tr?.SceneObject.SetActive(true);
        if (!string.IsNullOrEmpty(Data.lockey) || Data.enable_custom_message) tips_body_tr?.SceneObject.SetActive(true);
        else ShowTapCaption();
        PrepareDisabledButton();
        soundMgr?.SendWwiseEvent(WwiseName.tips, 0f);
    }

    /// <summary>A tip without words says what to tap: the target's own label, on a caption by the hand.</summary>
    private void ShowTapCaption()
    {
        if (arrow_tr?.Find("Caption") is not { } caption || btn_info_arr.Count == 0 || btn_info_arr[0].go is not { } target) return;
        string? label = null;
        foreach (var t in target.GetComponentsInChildren<Text>())
            if (t.SceneObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.Content))
            {
                label = t.Content;
                break;
            }
        if (label == null) return;
        if (caption.Find("Text")?.SceneObject.GetComponent<Text>() is { } text) text.Content = string.Format(LocalizationUtility.Get("tips_tap_target"), label);
        caption.SceneObject.SetActive(true);
    }

    private static void Sorter(SceneObject obj, int order)
    {
        var sorter = obj.GetComponent<CanvasSorter>() ?? obj.AddComponent<CanvasSorter>();
        sorter.SetSortOrder(order);
    }

    private static EventTrigger.Entry? AddClick(SceneObject? obj, Action<PointerEventData> action)
    {
        if (obj == null) return null;
        var trigger = obj.GetComponent<EventTrigger>() ?? obj.AddComponent<EventTrigger>();
        return trigger.Add(EventTriggerType.PointerClick, action);
    }

    public void ParentToWidget()
    {
        var target = TargetWindow;
        if (target == null)
        {
            EngineLog.Error(string.Format("Tips: can't find window [{0}]", Data.wndName));
            return;
        }
        if (Data.path_to_arrow_obj == null || Data.path_to_arrow_obj.Count == 0) return;
        string path = Data.path_to_arrow_obj[0];
        var widget = target.GetWidget(path);
        if (widget == null)
        {
            EngineLog.Error(string.Format("Tips: can't find widget [{0}]", path));
            return;
        }
        tips_body_tr?.SetParent(widget.Transform, false);
        arrow_tr?.SetParent(widget.Transform, false);
        widget_tr = widget.Transform;
        widget_prepared = true;
        last_scale_factor = float.NaN;
        SetScaledFactor();
    }

    /// <summary>
    /// The point the pointer shows, kept on the widget it hangs on: a place beside the widget is drawn in over its
    /// edge (a quarter of its smaller side inside), on the side the place lies, so the pointer touches what it names.
    /// </summary>
    public static Vector2 OnWidget(Vector2 at, Vector2 size)
    {
        float inset = MathF.Min(size.X, size.Y) * 0.25f;
        float hx = MathF.Max(size.X * 0.5f - inset, 0f), hy = MathF.Max(size.Y * 0.5f - inset, 0f);
        return new Vector2(Math.Clamp(at.X, -hx, hx), Math.Clamp(at.Y, -hy, hy));
    }

    /// <summary>Keeps the balloon and pointer at the root canvas's size whatever the scale of their widget.</summary>
    public void SetScaledFactor()
    {
        if (!widget_prepared || wndMgr == null) return;
        float scale = widget_tr != null && IsAlive(widget_tr.SceneObject) ? widget_tr.LossyScale.X : last_scale_factor;
        if (!float.IsNaN(last_scale_factor) && MathF.Abs(scale - last_scale_factor) < 1e-5f) return;
        float f = wndMgr.GetLossyToLocalFactor(scale);
        if (f > 0f)
        {
            if (tips_body_tr != null) tips_body_tr.LocalScale = new Vector3(f, f, 1f);
            if (arrow_tr != null) arrow_tr.LocalScale = new Vector3(f, f, 1f);
        }
        last_scale_factor = scale;
    }

    /// <summary>
    /// Moves the balloon back inside the screen where its place beside the widget would cut it off: a tip
    /// beside a button at the screen's edge must still be read whole.
    /// </summary>
    private void KeepBodyOnScreen()
    {
        if (tips_body_tr is not RectTransform body || !body.SceneObject.ActiveInHierarchy) return;
        var root = body.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (root == null) return;
        var screen = UIUtility.TransformBoundsTo(root.RectTransform, root.Transform);
        var box = UIUtility.TransformBoundsTo(body, root.Transform);
        float dx = Math.Max(0f, screen.Min.X + ScreenMargin - box.Min.X) - Math.Max(0f, box.Max.X - (screen.Max.X - ScreenMargin));
        float dy = Math.Max(0f, screen.Min.Y + ScreenMargin - box.Min.Y) - Math.Max(0f, box.Max.Y - (screen.Max.Y - ScreenMargin));
        if (MathF.Abs(dx) < 0.5f && MathF.Abs(dy) < 0.5f) return;
        body.Position += root.Transform.TransformVector(new Vector3(dx, dy, 0f));
    }

    /// <summary>Canvas units kept free between a moved balloon and the screen's edge.</summary>
    private const float ScreenMargin = 16f;

    private void SetAnchor()
    {
        Vector2? point = Data.anchor switch
        {
            WndElAnchor.center => new Vector2(0.5f, 0.5f),
            WndElAnchor.left => new Vector2(0f, 1f),
            WndElAnchor.right => new Vector2(1f, 1f),
            WndElAnchor.top => new Vector2(0.5f, 1f),
            WndElAnchor.bottom => new Vector2(0.5f, 0f),
            _ => null,
        };
        if (point is not { } p) return;
        foreach (var tr in new[] { tips_body_tr, arrow_tr })
            if (tr is RectTransform rt)
            {
                rt.AnchorMin = p;
                rt.AnchorMax = p;
                rt.Pivot = new Vector2(0.5f, 0.5f);
            }
    }

    public override IEnumerator OnJournalCor(string key)
    {
        yield return new Crescent.Engine.Scene.WaitForSeconds(2f);
        OnJournal(key);
        yield return null;
        yield return new Crescent.Engine.Scene.WaitForSeconds(0.3f);
        OnJournalNext();
    }

    public override void OnJournalNext()
    {
        wndMgr?.RemoveCustomTips(Data.id);
        if (btn_info_arr.Count > 0) CallBtn(btn_info_arr[0].go);
        CloseWindow();
    }
}
