/*
 * Finds and holds the level panel's widgets and connects them to the game's models, events and
 * button messages. Init does this once, on the first call, and OnDestroy removes the event
 * receivers again. A GameStart event leads to GameRestart, which puts counters, labels and strips
 * back to their starting state, while OnUpdate drives the chest, the tips and the delayed ad error
 * as long as the panel is shown. A widget that can't be found is logged and left null, so code
 * using these fields has to allow for null.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The level panel: a console over the field with the coin counter, chest and combo strip on top, the
/// booster strip below and the options column; it owns no game state and is reset at every level start.
/// </summary>
public partial class GameConsole : BaseConsole
{
    public DataMgr? dataMgr;
    public MatchMgr? matchMgr;
    public EventMgr? eventMgr;
    public AnalyticMgr? analyticMgr;
    public GameFieldInfo? fieldinfo;
    public EcsFilter? _btntips;

    public Transform? chest_tr, coin_img_tr;
    public SceneObject? top_panel_go, main_combo_go, main_combo_grid_go, combo_point_go;
    public SceneObject? wild_btn_go, undo_btn_go, extra_btn_go, extra_btn_ads_3_go, extra_btn_ads_2_go;
    public Transform? orig_combo_grid_tr;
    public Image? main_combo_img;
    public Vector2 start_wild_pos;
    public CanvasGroup? pb_cg, pt_coin_cg, btn_end_game_cg;
    public Text? pb_coins_text;
    public Text? levelid_info_text, level_cost_info_text, level_table_stap_info_text, level_table_type_info_text, card_info_text, level_plan_text;
    public PanelTween? top_coin_pt, top_chest_pt, top_combo_pt, bottom_main_pt, options_main_pt;
    public Image? pt_coin_img;
    public RectTransform? pt_chest_grid;
    public int last_show_comobo_point, last_show_comobo_id = -1;
    public bool is_ads_extra_3_start, is_ads_extra_2_start;
    /// <summary>
    /// 0 means nothing is waiting; 1 and 2 choose the message. RunAdsErroShow counts its delay from
    /// start_error_time and sets this back to 0.
    /// </summary>
    public int ads_error_show;
    public float start_error_time;

    public Transform? wild_card_body_tr, wild_card_free_tr;
    public SceneObject? wild_card_correct_go;
    /// <summary>
    /// Layout values for a scale of 1. GameConsoleTemplate repeats the card's size and card_y as
    /// its own numbers, so both places must change together.
    /// </summary>
    public float card_y = 190f, card_width = 192.4528f, card_heigth = 273.5849f, free_x = 52f, free_y = 106f;

    public void SetFieldInfo(GameFieldInfo? model) => fieldinfo = model;

    protected override void RegisterHandlers()
    {
        // These strings are what the template's buttons carry as their message, so a renamed
        // handler needs the same name there.
        AddHandler("OnPause", OnPause);
        AddHandler("OnCloseOptions", OnCloseOptions);
        AddHandler("OnGameExit", OnGameExit);
        AddHandler("OnEnableBot", OnEnableBot);
        AddHandler("OnDisableBot", OnDisableBot);
        AddHandler("OnBooster1Click", OnBooster1Click);
        AddHandler("OnBooster2Click", OnBooster2Click);
        AddHandler("OnBooster3Click", OnBooster3Click);
        AddHandler("OnBoosterAds3Click", OnBoosterAds3Click);
        AddHandler("OnBoosterAds2Click", OnBoosterAds2Click);
    }

    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        // The wiring below must happen once; a second pass would register the event receivers
        // again.
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        _btntips = _world?.Filter<GCBtnTipsComponent>();
        // Must come before SetWildCardFieldScale, which skips fields that are still null and would
        // then leave the wild card unscaled.
        FindWidgets();
        InitOptionPanel();
        InitButtonBooster();
        InitComboPanel();
        InitGameChestPanel();
        EnableInfo(false);
        SetWildCardFieldScale();
        // the panel's parts shown only later in a level (the five extra cards' offer, the end-game button) make
        // their labels' and buttons' objects now, so that showing them in play makes none
        SceneObject.PrepareFirstShow();
        if (eventMgr != null)
        {
            eventMgr.AddReceiver(SceneObject, EventMsgType.GameStart, OnGameRestart);
            eventMgr.AddReceiver(SceneObject, EventMsgType.GamePause, (_, _) => OnPause());
            eventMgr.AddReceiver(SceneObject, EventMsgType.GameConsoleHideOptions, OnHideOptions);
        }
    }

    protected override void OnDestroy()
    {
        // Drops the receivers that Init added under this object, so a later GameStart or GamePause
        // doesn't call into a destroyed panel.
        eventMgr?.RemoveReceiver(SceneObject);
        base.OnDestroy();
    }

    /// <summary>
    /// Looks up one widget in the form asked for: the object itself, one of its components, or its
    /// transform when T is Transform and GetComponent finds none. A wrong path is logged, but a
    /// widget that merely lacks the component gives null without a message.
    /// </summary>
    private T? W<T>(string path) where T : class
    {
        var o = GetWidget(path);
        if (o == null)
        {
            EngineLog.Error($"GameConsole: can't find widget {path}");
            return null;
        }
        return typeof(T) == typeof(SceneObject) ? o as T : o.GetComponent<T>() ?? (typeof(T) == typeof(Transform) ? o.Transform as T : null);
    }

    private void FindWidgets()
    {
        top_panel_go = W<SceneObject>("Top/Container");
        coin_img_tr = W<Transform>("Top/Container/Coin/Coin");
        top_coin_pt = W<PanelTween>("Top/Container/Coin");
        top_chest_pt = W<PanelTween>("Top/Container/Chest");
        top_combo_pt = W<PanelTween>("Top/Container/Combo");
        bottom_main_pt = W<PanelTween>("Bottom/Container");
        options_main_pt = W<PanelTween>("Options/Container");
        pt_coin_img = W<Image>("Top/Container/Coin/IconGreen");
        pt_chest_grid = W<Transform>("Top/Container/Chest/Mask/Grid") as RectTransform;
        pt_coin_cg = W<CanvasGroup>("Top/Container/Coin");
        chest_tr = W<Transform>("Top/Container/Chest/Chest/Chest");
        main_combo_go = W<SceneObject>("Top/Container/Combo");
        main_combo_grid_go = W<SceneObject>("Top/Container/Combo/Grid");
        main_combo_img = W<Image>("Top/Container/Combo/Grid/Icon/Image");
        orig_combo_grid_tr = W<Transform>("Top/Container/Combo/Grid/Grid");
        combo_point_go = W<SceneObject>("Top/Container/Combo/Grid/Grid/Point (1)");
        // the combo grid and its point only serve as models for copies
        if (orig_combo_grid_tr != null)
        {
            // Detaching ends the path lookups through this grid, which is why its point is fetched
            // above first.
            orig_combo_grid_tr.SetParent(null, false);
            orig_combo_grid_tr.SceneObject.SetActive(false);
        }
        if (combo_point_go != null)
        {
            // Taken out of the grid model as well, so that a copy of the grid doesn't bring this
            // point along.
            combo_point_go.Transform.SetParent(null, false);
            combo_point_go.SetActive(false);
        }
        level_info_go = W<SceneObject>("Top/Info");
        levelid_info_text = W<Text>("Top/Info/TextLevelID");
        level_cost_info_text = W<Text>("Top/Info/TextCostSpent");
        level_table_stap_info_text = W<Text>("Top/Info/TextTableStep");
        level_table_type_info_text = W<Text>("Top/Info/TextTypeStep");
        card_info_text = W<Text>("Top/Info/TextCardInfo");
        level_plan_text = W<Text>("Top/Info/TextMode");
        xbt_count_text = W<Text>("Top/Container/Combo/Grid/Icon/Text");
        wild_btn_go = W<SceneObject>("Bottom/Container/ButtonWild");
        if (wild_btn_go?.Transform is RectTransform wrt) start_wild_pos = wrt.AnchoredPosition;
        undo_btn_go = W<SceneObject>("Bottom/Container/ButtonUndo");
        extra_btn_go = W<SceneObject>("Bottom/Container/ButtonAdd5Cards");
        extra_btn_ads_3_go = W<SceneObject>("Bottom/Container/ButtonAdd3Cards");
        extra_btn_ads_2_go = W<SceneObject>("Bottom/Container/ButtonAdd2Cards");
        btn_end_game_cg = W<CanvasGroup>("Bottom/Container/ButtonEndGame");
        player_coins_text = W<Text>("Top/Container/Coin/Text");
        wild_card_correct_go = W<SceneObject>("Bottom/ContainerStatic/ButtonWildCheckObj");
        wild_card_body_tr = W<Transform>("Bottom/Container/ButtonWild/Body");
        wild_card_free_tr = W<Transform>("Bottom/Container/ButtonWild/Free");
        pb_cg = W<CanvasGroup>("Bottom/PiggyCounter");
        pb_coins_text = W<Text>("Bottom/PiggyCounter/Counter/TextCoins");
        GetWidget("Bottom/PiggyCounter")?.SetActive(false);
    }

    public override void OnStartInteractive()
    {
        // Without a match manager the comparison is null == true, which is false, so the labels
        // are left alone.
        if (matchMgr?.IsGame() == true) SetBoosterLabels();
    }

    private void OnGameRestart(object? sender, object? data) => GameRestart();

    /// <summary>Puts the panel into its level-start state.</summary>
    public void GameRestart()
    {
        start_show_player_coins = false;
        is_ads_extra_3_start = is_ads_extra_2_start = false;
        ads_error_show = 0;
        start_error_time = 0;
        last_show_comobo_id = -1;
        // With no data manager the last known count is kept rather than dropped to zero.
        last_player_coins = dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? last_player_coins;
        // the label shows the coins from the first frame; it would otherwise keep the last level's count
        if (player_coins_text != null) LocalizationUtility.SetFormatNumber(player_coins_text, last_player_coins);
        ClearComboPointPool();
        GetWidget("Bottom/PiggyCounter")?.SetActive(false);
        ClearComboId();
        SetGameChest();
        SetBoosterBtn();
        HideOptionsImmedeantly();
        SetCombo();
        SetXbtNum(1);
        EnableChest(true);
    }

    public void EditorGameRestart()
    {
        GameRestart();
        // Has to follow GameRestart, which sets the bet number to 1.
        SetXbtNum(GetBet());
    }

    private int GetBet()
    {
        var filter = _world?.Filter<GameComponent>();
        // Takes the bet from the first game component, or 1 when there is no world or no game in
        // it.
        return filter is { Count: > 0 } ? MatchMgr.BetFactor(filter.Get<GameComponent>(0).play_level_xbt) : 1;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // The base update runs in every state; the panel's own work stops unless the window is
        // fully in its show state.
        if (acttype != WndActType.show) return;
        RunChest();
        ShowTips();
        RunAdsErroShow();
    }

    /// <summary>A rewarded-video error waits half a second of real time, then shows its window once.</summary>
    public void RunAdsErroShow()
    {
        if (ads_error_show != 1 && ads_error_show != 2) return;
        // Real time is used because the game clock can be sped up, as OnEnableBot does.
        float now = (float)(EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0);
        if (now - start_error_time < 0.5f) return;
        string key = ads_error_show == 1 ? "rew_video_error1" : "rew_video_error2";
        // Cleared before the window is created, so the next update doesn't ask for it again.
        ads_error_show = 0;
        if (LaterWindows.Create(wndMgr, nameof(RewardedVideoError), WndType.window) is RewardedVideoError wnd) wnd.SetLocKey(key);
    }

    /// <summary>World position of the fixed marker under the wild button; none before the panel is built.</summary>
    public Vector3? GetWildWorldStaticPos()
    {
        // The pattern rejects both a missing marker and one whose object is no longer alive.
        if (wild_card_correct_go is not { Alive: true } go) return null;
        var canvas = go.GetComponentInParent<Canvas>();
        // only a camera-mode canvas maps its units to the world; in overlay mode the field keeps its own line
        return canvas is { RenderMode: RenderMode.ScreenSpaceCamera, WorldCamera: not null } ? go.Transform.Position : null;
    }

    /// <summary>Scales the wild button with the field so a card on it matches the cards on the field.</summary>
    public void SetWildCardFieldScale()
    {
        float s = wndMgr?.GetScaleFactor() ?? -1;
        // The -1 stands for a missing window manager; the template's layout is then kept.
        if (s < 0) return;
        // Half of the height the card gains: at s = 1.2 it grows by 54.72, so h is 27.36. Lifting
        // a card that scales about its centre by this much keeps its lower edge in place. At s = 1
        // the offset is 0.
        float h = (s * card_heigth - card_heigth) * 0.5f;
        if (wild_card_body_tr != null)
        {
            wild_card_body_tr.LocalScale = new Vector3(s, s, 1);
            wild_card_body_tr.LocalPosition = new Vector3(wild_card_body_tr.LocalPosition.X, h, 0);
        }
        if (wild_card_correct_go != null)
        {
            // The marker rises with the card's centre: at s = 1.2 it goes to 27.36 + 190 = 217.36.
            // Its x is kept.
            var t = wild_card_correct_go.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, h + card_y, 0);
        }
        // The badge isn't a child of the scaled body, so it is moved to follow the card's
        // top-right corner: half the added width, but the full added height because the lower edge
        // stays. At s = 1.2 that is 19.25 + 52 = 71.25 across and 54.72 + 106 = 160.72 up.
        if (wild_card_free_tr != null)
            wild_card_free_tr.LocalPosition = new Vector3((s * card_width - card_width) * 0.5f + free_x, 2 * h + free_y, 0);
    }
}
