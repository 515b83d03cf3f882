using System;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Utilites;

/// <summary>
/// A client seance: the fortune teller and the client talk line by line, the player answers questions
/// (some cost a perk), draws a tarot card in a spread, answers the main question and hears the end of
/// the story. Phase 0 and 3 talk in list 1, phase 1 (the main question) in list 2.
/// </summary>
public sealed partial class SalonSeance : BaseWindow
{
    public const float TmToNext = 3f;
    public const string GraphPathFormat = "Twine/{0}";

    public struct QuestionBalanceInfo
    {
        public PlayerItemType item_pay;
        public int count_pay;
        public PlayerItemType item_reward;
        public int count_reward;
    }

    public struct PhaseMoveInfo
    {
        public bool init;
        public bool fly_card;
        public RectTransform? fly_card_to_parent;
        public CanvasGroup cg;
        public float from_alpha;
        public float to_alpha;
        public float tm_wait;
        public float tm_move;
        public float cur_tm_move;
    }

    public int start_salon_seance_index;
    public int start_salon_level_index;
    public string pers_name = "";
    public TextGraph? graph;
    public int phase_index;
    public bool can_click;
    public bool is_question;
    public bool main_question_answered;
    public bool seance_complete;
    public bool can_close_by_complete;
    public float tm_wait_close_by_complete;
    public bool is_next_wait;
    public float tm_next_wait;
    public float tm_to_next = TmToNext;
    public sPoolInfo<QuestionBalanceInfo> used_resources = new(4);
    public PlayerItemType item_pay;
    public int count_pay;
    public int total_answers;
    public float total_time;
    public int card_index;
    public SalonCards seance_card_type;
    public sPoolInfo<PhaseMoveInfo> move_pool = new(4);
    /// <summary>The window's delayed steps (the spread, the main question's continuation, the close fade).</summary>
    public readonly SeanceSteps steps = new();

    private DataMgr? dataMgr;
    private LocationMgr? locationMgr;
    private AnalyticMgr? analyticMgr;
    private bool inited;

    private RectTransform? safeAria;
    private SceneObject? phase1;
    private SceneObject? phase2;
    private SceneObject? phase3;
    private SceneObject? info;
    private MainSalonWrapContent? list1;
    private MainSalonWrapContent? list2;
    private Text? persNameText;
    private Image? phase1Card;
    private RectTransform? phase2Card;
    private RectTransform? infoCard;
    private Text? infoText;
    private CanvasGroup? tapHint;
    private SceneObject? rightTop;

    private ISalonScene? Scene => SalonScene.Current;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnClickNextPhase1), OnClickNextPhase1);
        AddHandler(nameof(OnClickNextPhase2), OnClickNextPhase2);
        AddHandler(nameof(OnClickNextPhase3), OnClickNextPhase3);
        AddHandler(nameof(OnPhase1CardClick), OnPhase1CardClick);
        AddHandler(nameof(OnInfoClose), OnInfoClose);
        AddHandler(nameof(OnCloseClick), OnCloseClick);
    }

    /// <summary>The seance row and salon level this window plays; set before it initialises.</summary>
    public void SetData(int seance_index, int level_index)
    {
        start_salon_seance_index = seance_index;
        start_salon_level_index = level_index;
    }

    public override bool BeforeCloseCheck() => seance_complete;

    /// <summary>How long a locked answer's reason shows, and its fades in and out.</summary>
    public const float LockHintTime = 2.5f, LockHintFade = 0.2f;
    private CanvasGroup? lockHint;
    private Text? lockHintText;
    /// <summary>Seconds the locked answer's reason has been shown; below 0 while it is not.</summary>
    public float lock_hint_shown = -1f;

    /// <summary>A tap on an answer the player cannot pay: the reason shows for a moment (the perk, its price and the count held).</summary>
    public void OnLockedAnswerClick(PlayerItemType item_pay, int count_pay)
    {
        if (lockHint == null || lockHintText == null || dataMgr == null) return;
        lockHintText.Content = string.Format(LocalizationUtility.Get("salon_answer_locked"), count_pay,
            LocalizationUtility.Get(PerkKey(item_pay)), dataMgr.GetPlayerItemCount(item_pay));
        lockHint.SceneObject.SetActive(true);
        lock_hint_shown = lock_hint_shown > LockHintFade ? LockHintFade : Math.Max(lock_hint_shown, 0f);
        Sound(WwiseName.button_click);
    }

    public static string PerkKey(PlayerItemType kind) => kind switch
    {
        PlayerItemType.cups => "salon_perk_cups",
        PlayerItemType.wands => "salon_perk_wands",
        PlayerItemType.sword => "salon_perk_sword",
        _ => "salon_perk_pentacles",
    };

    private void RunLockHint(float dt)
    {
        if (lock_hint_shown < 0f || lockHint == null) return;
        lock_hint_shown += dt;
        float left = LockHintTime - lock_hint_shown;
        lockHint.Alpha = Math.Clamp(Math.Min(lock_hint_shown, left) / LockHintFade, 0f, 1f);
        if (left > 0f) return;
        lock_hint_shown = -1f;
        lockHint.SceneObject.SetActive(false);
    }

    /// <summary>The spread's table is on screen (the spread and the main question over it), across the lobby's counters.</summary>
    public bool IsSpreadShown => table_img != null && table_img.SceneObject.ActiveInHierarchy;

    public override void Init(bool fistTime)
    {
        if (!fistTime || inited) return;
        inited = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locationMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        TryGetRow(out var row);
        pers_name = row?.persname ?? "";
        FindElements();
        list1?.SetOnClickAction(OnWrapClick);
        list2?.SetOnClickAction(OnWrapClick);
        if (persNameText != null) persNameText.Content = GetPersLocalizName(pers_name);
        InitSpread();

        string path = GetGraphPath();
        graph = path.Length == 0 ? null : TextGraphAsset.FromResource(Resources.Load(path))?.Copy();
        if (graph == null)
        {
            // nothing to talk about: the window may be closed at once instead of locking the salon
            EngineLog.Error(string.Format("salon seance: no conversation for seance={0} path=[{1}]", start_salon_seance_index, path));
            seance_complete = true;
            can_close_by_complete = true;
            tm_wait_close_by_complete = 0f;
            rightTop?.SetActive(true);
        }
        else
        {
            ShowCloseArea(true);
            phase1Card?.SceneObject.SetActive(false);
            info?.SetActive(false);
            phase_index = 0;
            phase1?.SetActive(true);
            phase2?.SetActive(false);
            steps.After(0.5f, () =>
            {
                AddNextNode(0, 0);
                can_click = true;
            });
        }
        Scene?.SwitchPersSoundEmotion(pers_name);
        ApplyMainSafeArea();
    }

    /// <summary>Shows or hides the close button area; the first seance is the salon's tutorial and never offers it.</summary>
    private void ShowCloseArea(bool show) => rightTop?.SetActive(show && start_salon_seance_index > 0);

    private void FindElements()
    {
        safeAria = bodytr?.Find("SafeAria") as RectTransform;
        phase1 = GetWidget("SafeAria/Center/Phase1");
        phase2 = GetWidget("SafeAria/Center/Phase2");
        phase3 = GetWidget("SafeAria/Center/Phase3");
        info = GetWidget("SafeAria/Center/Info");
        list1 = GetWidget("SafeAria/Center/Phase1/Scroll View/Viewport")?.GetComponent<MainSalonWrapContent>();
        list2 = GetWidget("SafeAria/Center/Phase2/Scroll View/Viewport")?.GetComponent<MainSalonWrapContent>();
        persNameText = GetWidget("SafeAria/Center/Phase1/PersName/Text")?.GetComponent<Text>();
        phase1Card = GetWidget("SafeAria/Center/Phase1/ButtonCard")?.GetComponent<Image>();
        phase2Card = GetWidget("SafeAria/Center/Phase2/ButtonCard")?.Transform as RectTransform;
        infoCard = GetWidget("SafeAria/Center/Info/ButtonCard")?.Transform as RectTransform;
        infoText = GetWidget("SafeAria/Center/Info/Image/Text")?.GetComponent<Text>();
        tapHint = GetWidget("SafeAria/Center/TapToContinueText")?.GetComponent<CanvasGroup>();
        lockHint = GetWidget("SafeAria/Center/LockHint")?.GetComponent<CanvasGroup>();
        lockHintText = GetWidget("SafeAria/Center/LockHint/Text")?.GetComponent<Text>();
        rightTop = GetWidget("SafeAria/RightTop");
        FindSpreadElements();
    }

    public bool TryGetRow(out CSVSalonSeanceData? row)
    {
        row = null;
        return dataMgr != null && dataMgr.TryGetSalonSeanceData(start_salon_seance_index, out row);
    }

    /// <summary>The perk and amount a paid answer of this seance costs: the seance row's; false without a row.</summary>
    public bool TryGetAnswerResources(out PlayerItemType kind, out int count)
    {
        kind = PlayerItemType.none;
        count = 0;
        if (!TryGetRow(out var row) || row == null) return false;
        kind = row.answer_perk;
        count = row.answer_perk_count;
        return true;
    }

    public string GetGraphPath() => TryGetRow(out var row) && !string.IsNullOrEmpty(row!.seancename)
        ? string.Format(GraphPathFormat, row.seancename) : "";

    public string GetPersName() => pers_name;

    public static string GetPersLocalizName(string name) => LocalizationUtility.Get(name);

    public override void OnUpdate()
    {
        float dt = FrameDelta;
        list1?.Run(dt);
        list2?.Run(dt);
        RunCGMove(dt);
        RunWaitTapToNext(dt);
        steps.Run(dt);
        RunLockHint(dt);
        if (can_close_by_complete) tm_wait_close_by_complete -= dt;
        total_time += dt;
        var area = GetSafeArea();
        if (!area.Equals(last_safe_area)) ApplySafeArea(area);
    }

    public override void ApplySafeArea(UiRect rect)
    {
        last_safe_area = rect;
        if (safeAria != null) wndMgr?.ApplySafeArea(safeAria, rect);
    }

    public override void OnClose()
    {
        base.OnClose();
        soundMgr?.SendWwiseEvent(WwiseName.salon_tarot_loop_stop, 0f);
    }

    private void Sound(WwiseName name, float tm_wait = 0f) => soundMgr?.SendWwiseEvent(name, tm_wait, 0f);

    private (int location, int placement) MapLevel()
    {
        var level = dataMgr?.GetLevelInfo() ?? default;
        return (level.loc_level_index + 1, level.level_table_id);
    }
}
