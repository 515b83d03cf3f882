/*
 * Runs the window from first load to teardown. Init fetches the models, builds one TarotViewInfo
 * per table row, starts loading and leaves the canvas transparent; OnShow then holds input and
 * closing back until RunStartShow has faded the window in. From there OnUpdate advances input,
 * loading and the timed records in a fixed order each frame. Hiding and closing both pass through
 * CloseAction, which fades the canvas before its callback runs, and only closing goes on to
 * TearDown. The flags canClose and first_show_pending tie these phases together.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The tarot collection: a sideways gallery of the collection's cards, one per tarot row. The player
/// uncovers a card's pieces in order with stars, reads the page of each piece, and a complete card
/// unlocks the next. Every animation is a small record advanced in the per-frame update.
/// </summary>
public partial class CollectionTarot : BaseWindow
{
    public const string CardPath = "Windows/Element/Tarot/Tarot{0}";
    public const string BorderPath = "Windows/Element/Tarot/Border";
    public const string NumberPath = "Windows/Element/Tarot/Number";
    public const string PaperPath = "Windows/Element/Tarot/Paper";
    public const string TexturePath = "Windows/Element/Tarot/Texture/Tarot{0}";
    public const string TextureMaskPath = "Windows/Element/Tarot/Texture/Tarot{0}_Mask";
    public const float FirstShowWait = 1.5f;
    public const float FirstShowMove = 0.25f;
    public const float ScaleLimit = 1.14f;

    public int woosh_index = -1;
    /// <summary>
    /// Distance between neighbouring cards on the scroll axis. Init places card i at delta_scroll *
    /// i, so the first three cards sit at 0, 0.2 and 0.4.
    /// </summary>
    public float delta_scroll = 0.2f;
    public float half_paper = 445.5f;
    public float disable_y = 700f;

    public DataMgr? dataMgr;
    public LocationMgr? locMgr;
    public AnalyticMgr? analyticMgr;
    public CSVTarotData[] tarot_rows = [];
    /// <summary>
    /// TarotViewInfo is a struct, so a change to an entry has to go through GetByRefItem, as in
    /// TearDown; writing to a local copy would leave the pool as it was.
    /// </summary>
    public sPoolInfo<TarotViewInfo> view_arr = new(8);

    public int view_index;
    public int piece_index;
    public float scroll_delta_pos;
    public int last_unlocked_index;
    public bool is_loading;
    public bool is_btn_ready;

    public bool start_hover;
    public bool is_hover;
    public Vector2 start_mouse_pos;
    public Vector2 last_mouse_pos;
    public sPoolInfo<float> velocity_pool = new(32);
    public float velocity;
    public float dir;
    public bool start_inertia;

    public float scroll_center_from;
    public float scroll_center_to;
    public float scroll_center_time;
    public float scroll_center_curtime;
    public bool is_scroll_center;

    public float woosh_time = -1f;
    /// <summary>
    /// The screen size CheckScale last worked with. It compares against these two to skip the work
    /// on frames where nothing changed.
    /// </summary>
    public int screen_width;
    public int screen_heigth;

    public MaterialInfo?[] material_pool = [];
    /// <summary>The shader of the selection shine's materials.</summary>
    public string selected_shader = "UI/TarotSelected";
    public bool is_show_selected;

    public RectTransform? top_left_rec;
    public RectTransform? top_right_rec;
    public RectTransform? body_tr;
    public RectTransform? back_tr;
    public RectTransform? main_btn_tr;
    public RectTransform? tool_tips_tr;
    public CanvasGroup? tooltips_cg;
    public Text? star_text;
    public Text? cost_star_text;
    public CanvasGroup? tap_to_close_cg;
    public CanvasGroup? read_btn_cg;

    public TarotStartShowInfo start_show;
    public bool first_show_pending;
    public float closing_wait = -1f;

    /// <summary>
    /// Closing is refused while complete_arr holds an entry. OnTaroClose asks this as well as
    /// canClose, so both must agree before the player can leave.
    /// </summary>
    public override bool BeforeCloseCheck() => complete_arr.Count == 0;

    /// <summary>
    /// The buttons built in TarotTemplates carry these same nameof strings, which is how a click
    /// finds its method. A button with a new message name needs its own entry here.
    /// </summary>
    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnTaroClose), OnTaroClose);
        AddHandler(nameof(OnInfoClick), OnInfoClick);
        AddHandler(nameof(OnApplyClick), OnApplyClick);
        AddHandler(nameof(OnTaroRead), OnTaroRead);
        AddHandler(nameof(OnPaperClose), OnPaperClose);
    }

    public override void Init(bool firstTime)
    {
        // Everything below happens once per window. A repeated run would add every card to
        // view_arr a second time.
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        tarot_rows = dataMgr?.GetCSVTable<CSVTarotData>(DataMgr.TarotPath) ?? [];
        // One slot for every piece of every row, all null at first; TearDown empties them again.
        material_pool = new MaterialInfo?[tarot_rows.Length * DataMgr.TarotPieces];

        top_left_rec = GetWidget("back/TopLeft")?.Transform as RectTransform;
        top_right_rec = GetWidget("back/TopRight")?.Transform as RectTransform;
        body_tr = GetWidget("Body")?.Transform as RectTransform;
        back_tr = GetWidget("back")?.Transform as RectTransform;
        main_btn_tr = GetWidget("back/ButtonApply")?.Transform as RectTransform;
        tool_tips_tr = GetWidget("back/ButtonApply/ToolTips")?.Transform as RectTransform;
        tooltips_cg = tool_tips_tr?.SceneObject.GetComponent<CanvasGroup>();
        main_btn_tr?.SceneObject.SetActive(false);
        tool_tips_tr?.SceneObject.SetActive(false);
        star_text = GetWidget("back/TopLeft/Container/Star/Text")?.GetComponent<Text>();
        cost_star_text = GetWidget("back/ButtonApply/Button/Star/Text")?.GetComponent<Text>();
        var tap = GetWidget("TapToClose");
        tap_to_close_cg = tap?.GetComponent<CanvasGroup>();
        tap?.SetActive(false);
        read_btn_cg = GetWidget("back/TopRight/Container/ButtonRead")?.GetComponent<CanvasGroup>();

        PreparePaper();
        for (int i = 0; i < tarot_rows.Length; i++)
            view_arr.AddItem(new TarotViewInfo { tarot_index = i, r_pos = delta_scroll * i, img_arr = [], buy_arr = [], sparcles_go = [], glint_cg_arr = [], shine_arr = [] });
        UpdateStarText();
        StartLoad();
        // Forced, so that the scale is set whatever size is stored; the calls from OnUpdate then
        // act only on a change.
        CheckScale(true);
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
        // The window stays transparent for 1.5 seconds, while cards can load, and then fades in
        // over 0.25 seconds.
        start_show = new TarotStartShowInfo { init = true, cg = canvasGroup, tm_wait = FirstShowWait, tm_move = FirstShowMove };
        first_show_pending = true;
        ApplyMainSafeArea();
    }

    public override void OnShow()
    {
        // The first show does its own activation instead of calling base.OnShow. The object has to
        // be active for the fade to be seen, but closing and input stay locked until RunStartShow
        // releases them.
        if (first_show_pending)
        {
            SceneObject.SetActive(true);
            OnAfterActive();
            canClose = false;
            StartInteractive(false);
            return;
        }
        base.OnShow();
    }

    public override void OnUpdate()
    {
        // Read once, so that all the timers below advance by the same amount within a frame.
        float dt = FrameDelta;
        OnInput();
        RunLoading();
        RunSelectedShine(dt);
        OnInertia(dt);
        RunScrollCenter(dt);
        RunBuy(dt);
        RunShowPaper(dt);
        RunHidePaper(dt);
        RunHideCards(dt);
        RunCompleteNumber(dt);
        RunHideUi(dt);
        RunCompleteStages(dt);
        RunToolTipsShow(dt);
        RunToolTipsHide(dt);
        RunDialogBefore(dt);
        RunDialogAfter(dt);
        RunStartShow(dt);
        RunRewardWnd(dt);
        RunGlints(dt);
        CheckScale(false);
        CheckSafeArea();
    }

    private void RunStartShow(float dt)
    {
        if (!start_show.init) return;
        // The frame that takes the wait to zero or below still returns here, so the fade starts on
        // the following frame.
        if (start_show.tm_wait > 0f)
        {
            start_show.tm_wait -= dt;
            return;
        }
        start_show.cur_tm_move += dt;
        float t = Math.Clamp(start_show.cur_tm_move / start_show.tm_move, 0f, 1f);
        if (start_show.cg != null) start_show.cg.Alpha = t;
        if (t < 1f) return;
        // Clearing init turns the later calls into no-ops. Clearing first_show_pending sends the
        // next OnShow down the ordinary base path.
        start_show.init = false;
        first_show_pending = false;
        canClose = true;
        StartInteractive(true);
    }

    public override void CloseAction(Action onComplete)
    {
        StartInteractive(false);
        // With nothing to fade, the callback runs at once, so hiding and closing still finish.
        if (tweenMgr == null || canvasGroup == null)
        {
            onComplete();
            return;
        }
        // Starts from the current alpha, so closing a half-faded window does not make it jump to
        // full brightness first.
        tweenMgr.CGAlpha(canvasGroup, canvasGroup.Alpha, 0.1f, 0.25f, true).OnComplete(SceneObject, onComplete);
    }

    // the workshop makes the window hidden and shows it soon after: a late end of the hide must not undo the show
    public override void OnHide() => CloseAction(() =>
    {
        if (acttype != WndActType.show) SceneObject.SetActive(false);
    });

    public override void OnClose() => CloseAction(() =>
    {
        if (tweenMgr == null) TearDown();
        else tweenMgr.Wait(0.3f, SceneObject, TearDown);
    });

    private void TearDown()
    {
        wndMgr?.DestroyWindow(wndId);
        for (int i = 0; i < view_arr.Count; i++)
        {
            // Taken by ref so that clearing main_tr and is_ready reaches the pool. The load entity
            // may already be gone, hence the IsAlive and Has checks before Get.
            ref var v = ref view_arr.GetByRefItem(i);
            if (v.is_loading && v.act_cmp.IsAlive && v.act_cmp.Has<LoadActComponent>()) v.act_cmp.Get<LoadActComponent>().acttype = LoadActType.used;
            if (v.main_tr != null) Destroy(v.main_tr);
            v.main_tr = null;
            v.is_ready = false;
        }
        for (int i = 0; i < material_pool.Length; i++) material_pool[i] = null;
        Destroy(SceneObject);
    }

    /// <summary>Back to the player's map location.</summary>
    public void OnTaroClose()
    {
        if (!canClose || !BeforeCloseCheck()) return;
        if (dataMgr == null) return;
        TarotWorkshop.LeaveToMap(this);
    }

    public void OnInfoClick()
    {
        if (interactiveState != InteractiveState.start) return;
        SetPreviousWnd<Info1>();
    }

    private void UpdateStarText()
    {
        // Shows 0 when there is no data model. The invariant culture keeps the number's format
        // independent of the device's language.
        if (star_text != null) star_text.Content = (dataMgr?.GetPlayerStarTarotDelta() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The gallery shrinks on screens whose canvas scale exceeds the limit.</summary>
    private void CheckScale(bool force)
    {
        var screen = Presentation.Current.Screen;
        if (!force && screen.Width == screen_width && screen.Height == screen_heigth) return;
        screen_width = screen.Width;
        screen_heigth = screen.Height;
        float s = wndMgr?.GetOriginalScaleFactor() ?? 1f;
        // Caps the gallery's effective scale at ScaleLimit. With s = 1.5, k is 1.14 / 1.5 = 0.76
        // and s * k comes back to 1.14; with s at 1.14 or less, k is 1.
        float k = s > ScaleLimit ? ScaleLimit / s : 1f;
        if (body_tr != null) body_tr.LocalScale = new Vector3(k, k, 1f);
    }

    private void CheckSafeArea()
    {
        var safe = GetSafeArea();
        if (!safe.Equals(last_safe_area)) ApplySafeArea(safe);
    }

    public override void ApplySafeArea(UiRect rect)
    {
        // Stored before the null check, so CheckSafeArea calls again only when the area changes.
        // Only "back" is inset; the gallery and the tap overlay are its siblings and keep the full
        // screen.
        last_safe_area = rect;
        if (back_tr != null) wndMgr?.ApplySafeArea(back_tr, rect);
    }

    // Tip 13 greets the first visit; later visits show tip 4 once.
    private void EnableTips()
    {
        if (dataMgr == null || wndMgr == null) return;
        if (dataMgr.IsCustomTipsComplete(13))
        {
            if (dataMgr.IsCustomTipsComplete(4)) return;
            ShowTips(4);
            dataMgr.SetCustomTipsComplete(4);
            dataMgr.SaveData();
            return;
        }
        bool shown = ShowTips(13);
        // Marked complete even when the tip failed to open, so tip 13 is tried on one visit only.
        // The result of ShowTips matters just for the wait on tip 3 below.
        dataMgr.SetCustomTipsComplete(13);
        if (!dataMgr.IsCustomTipsComplete(5))
        {
            wndMgr.AddCustomTips(5);
            dataMgr.SetCustomTipsActive(12);
        }
        dataMgr.SaveData();
        // a tip that cannot show must not hold the apply button
        if (shown) wndMgr.AddWaitActTips(3);
    }

    private bool ShowTips(int id)
    {
        // A null from Open means no tip window came up; the caller uses the false to avoid waiting
        // on it.
        if (CustomTips.Open(wndMgr, id) == null) return false;
        CDebug.LogFormat("tarot: tip {0} shown", id);
        return true;
    }

    /// <summary>
    /// One above loc_level_index, so it is 1 when there is no data model.
    /// </summary>
    private int LocNum => (dataMgr?.GetLevelInfo().loc_level_index ?? 0) + 1;
    private int Placement => dataMgr?.GetLevelInfo().level_table_id ?? 0;
}
