/*
 * Holds the panel's widgets and its life cycle: one-time setup, the per-frame update, and the
 * switch between interactive and covered. Init finds the models, creates the request filters and
 * binds the widgets. OnUpdate, while the panel is shown, first handles a pending request to become
 * interactive and then steps the play button, flights and bubble. StartInteractive slides the
 * containers and, on the way in, starts coin, star and count-up work that was waiting. Hiding the
 * panel drops flights still in progress.
 */
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The map's panel: coins, stage progress, the tarot stars, the play button with the next level, and the
/// buttons into the features. Its containers slide in while the map is usable and out when it is covered.
/// </summary>
public partial class MainPanel : BaseConsole, IMainPanel
{
    private MatchMgr? matchMgr;
    private EventMgr? eventMgr;
    private DataMgr? dataMgr;
    private LocationMgr? locMgr;
    private AnalyticMgr? analyticMgr;
    /// <summary>
    /// The filters stay null when there is no world; the methods that read them then return at
    /// once. Those methods work on the entity at index 0 only.
    /// </summary>
    private Crescent.Engine.Ecs.EcsFilter? _startBtn;
    private Crescent.Engine.Ecs.EcsFilter? _starTo;
    private Crescent.Engine.Ecs.EcsFilter? _coinsTo;
    private Crescent.Engine.Ecs.EcsFilter? _startInteractive;

    public SceneObject? crescent_alarm_go;
    public SceneObject? salon_button_go;
    public Image? btn_salon_pers_img;
    public Text? coins_text;
    public Transform? coins_body_tr;
    /// <summary>The coin counter's own scale, which its landing pulse starts from and returns to.</summary>
    public System.Numerics.Vector3 coins_body_rest = System.Numerics.Vector3.One;
    public Transform? coins_btn_play;
    public Transform? coins_btn_tarject;
    public float lastTimeCheckSmall;
    /// <summary>
    /// Set when a ShowResData arrives and cleared when the panel next becomes interactive, whether
    /// or not a count-up could be shown.
    /// </summary>
    public bool waitshowres;
    public ShowResData showdata;
    public Text? coinstext;
    public PanelTween? toppt;
    public PanelTween? bottompt;
    public Slider? level_star_slider;
    public SceneObject? tarot_glint_go;
    public Text? level_star_text;
    /// <summary>
    /// The number of stars on display, which can trail the player's real count while stars are
    /// flying.
    /// </summary>
    public int star_count;
    public int star_to_complete;
    public bool is_card_complete;
    public Text? player_level_text;
    public SceneObject? star_icon_go;
    public SceneObject? play_btn_go;
    public SceneObject? slot_btn_go;
    public SceneObject? slot_btn_active_go;
    public SceneObject? slot_btn_disactive_go;
    public Text? slot_btn_disactive_text;
    public CanvasGroup? slot_bubble_cg;
    public Text? slot_bubble_text;
    public SceneObject? fc_btn_go;
    public SceneObject? fc_btn_active_go;
    public SceneObject? fc_btn_diactive_go;
    public Text? fc_btn_diactive_text;
    public bool show_level_chest_full;
    public bool is_tle_active;
    public bool is_xbt_pressed;
    public bool is_fc_timer;
    public Image? cur_sp_img;
    public Image? next_sp_img;
    public SceneObject? next_sp_go;
    public Slider? slider_sp;
    public Text? text_sp;
    private bool panelInit;
    /// <summary>"Progress cannot be saved: …" while the player file's saves fail.</summary>
    public readonly SaveNotice saveNotice = new();

    /// <summary>
    /// Gives 0 without an engine context, so the quarter-second check in OnUpdate does not fire
    /// then.
    /// </summary>
    private static float RealTime => (float)(EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0);

    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        // The base runs on each call, but the rest only once; a second pass would add the event
        // receivers again.
        if (panelInit) return;
        panelInit = true;
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        if (_world != null)
        {
            _startBtn = _world.Filter<StartBtnPlayMainPanel>();
            _starTo = _world.Filter<StarToMainPanelComponent>();
            _coinsTo = _world.Filter<CoinsMainPanelComponent>();
            _startInteractive = _world.Filter<StartInteractiveMainPanel>();
        }
        // Comes before the calls below, which fill the widgets it binds.
        BindWidgets();
        tarot_glint_go?.SetActive(false);
        crescent_alarm_go?.SetActive(false);
        InitStarCount();
        CheckTipsObjectActive();
        CheckCoinsCount();
        CheckLevelStar();
        InitStageProgress();
        InitBtnSalonPers();
        CheckCrescentAlarm();
        InitBtnFreeCoins();
        SetPlayerLevelText();
        eventMgr?.AddReceiver(SceneObject, EventMsgType.MainPanelShowResource, OnShowRes);
        eventMgr?.AddReceiver(SceneObject, EventMsgType.MainPanelShowLevelChestFull, (_, _) => show_level_chest_full = true);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (acttype != WndActType.show)
        {
            // a PLAY kept for the coins does not outlive the map it was tapped on
            PlayKept = false;
            takesTaps = false;
            return;
        }
        // Handled before the steps below, so flights prepared by StartInteractive begin moving in
        // this same frame. The requests are cleared afterwards so that it runs once.
        if (_startInteractive?.Count > 0)
        {
            wndMgr?.ClearBlockMainPanel();
            StartInteractive(true);
            wndMgr?.ClearStartInteractiveMainPanel();
            wndMgr?.ClearInteractiveMainPanel();
        }
        TrackTakesTaps();
        float dt = FrameDelta;
        saveNotice.Refresh(dataMgr);
        RunBtnPlay(dt);
        OnCoinsMainPanel(dt);
        // Placed after the coin step: when that step removes the coin request, a kept PLAY can be
        // acted on in the same frame.
        RunKeptPlay();
        RunStarMainPanel(dt);
        RunBuubleMove(dt);
        if (RealTime - lastTimeCheckSmall > 0.25f)
        {
            CheckFreeCoinsTimer();
            lastTimeCheckSmall = RealTime;
        }
    }

    public override void StartInteractive(bool start)
    {
        canInteractable = start;
        if (canvasGroup != null) StartCanvas(start);
        interactiveState = start ? InteractiveState.start : InteractiveState.end;
        if (!start)
        {
            // With IsExceptTopActive the canvas is switched back on although the panel is leaving
            // the interactive state. Otherwise the containers are unblocked, unless the camera is
            // still scrolling to a point.
            if (wndMgr?.IsExceptTopActive() == true) StartCanvas(true);
            else if (locMgr?.IsToPointScroll() != true) UnBlockPanelOnCameraMove();
            MoveEndPanelTween();
            OnEndInteractive();
        }
        else if (locMgr?.IsSwitchToNextLocation() != true)
        {
            if (locMgr?.IsCheckAftrePlay() != true && matchMgr?.IsGameStarted() != true) UnBlockPanelOnCameraMove();
            MoveStartPanelTween();
            OnStartInteractive();
            // Coins are not launched while a match is running; their request keeps waiting.
            if (matchMgr?.IsGameStarted() != true) CheckCoinsMainPanel();
            CheckStartInteractive();
        }
        HideBubble();
    }

    private void CheckStartInteractive()
    {
        if (waitshowres)
        {
            if (showdata.restype == PlayerItemType.coins && coinstext != null && tweenMgr != null)
            {
                coinstext.Content = showdata.from.ToString();
                // Copied to locals because the callback runs later, when a new event may already
                // have replaced showdata.
                var text = coinstext;
                var type = showdata.restype;
                // The count ends on the player's balance at that moment, not on showdata.to, so
                // coins gained or spent meanwhile are shown correctly.
                tweenMgr.NumMove(coinstext, "{0}", showdata.from, showdata.to, showdata.tmMove, true).SetDelay(2f)
                    .OnComplete(SceneObject, () => text.Content = (dataMgr?.GetPlayerItemCount(type) ?? 0).ToString());
            }
            waitshowres = false;
        }
        CheckCoinsCount();
        CheckStarMainPanel();
        // the slot button follows the progress booked while the panel was covered (a level, a seance)
        CheckTipsObjectActive();
    }

    public override void OnHide()
    {
        // Both calls also remove the requests, so a flight cut short by hiding does not resume
        // when the panel returns.
        base.OnHide();
        ClearStarPool();
        ClearCoinsPool();
    }

    protected override void OnDestroy()
    {
        eventMgr?.RemoveReceiver(SceneObject);
        base.OnDestroy();
    }

    /// <summary>
    /// Only the latest request is kept: a second one arriving before the panel is interactive
    /// replaces the first. Data of another type is ignored.
    /// </summary>
    private void OnShowRes(object? sender, object? data)
    {
        if (data is not ShowResData res) return;
        showdata = res;
        waitshowres = true;
    }

    public void BlockAllPanelOnCameraMoveTop()
    {
        toppt?.MoveEndCurrent();
        toppt?.Block();
        bottompt?.MoveEndCurrent();
        bottompt?.Block();
    }

    public override void UnBlockPanelOnCameraMove()
    {
        toppt?.UnBlock();
        bottompt?.UnBlock();
    }

    public void UnBlockAndRemovePanel()
    {
        // Unblocks before sliding out, the same order StartInteractive(false) uses.
        UnBlockPanelOnCameraMove();
        MoveEndPanelTween();
    }

    public void HideBubble()
    {
        // Emptying the pool stops the animation midway, so alpha and visibility are reset here by
        // hand. The scale can stay as it is, since state 0 sets it for the next bubble.
        bubble_pool.Clear();
        if (slot_bubble_cg == null) return;
        slot_bubble_cg.Alpha = 0f;
        slot_bubble_cg.SceneObject.SetActive(false);
    }
}

/// <summary>A resource count-up the panel runs the next time it becomes interactive.</summary>
public struct ShowResData
{
    /// <summary>
    /// Only coins produce a count-up; a request for another type is used up without showing
    /// anything.
    /// </summary>
    public PlayerItemType restype;
    public int from;
    public int to;
    /// <summary>
    /// Passed to the number tween; the panel's 2 s delay comes on top of it.
    /// </summary>
    public float tmMove;
}
