/*
 * Holds the start-up window's state and the handlers that feed it. Init marks all milestones as
 * missing, subscribes to the loading events and then sends the event that sets the loads going.
 * Each handler records its milestone in actiondic and may raise lastval, the value the bar climbs
 * to; the table handler also starts the next loads, and the local-data handler checks whether
 * files must be downloaded first. The per-frame code reads these times through Arrived and
 * IsLoadinComplete to decide when to go on. OnDestroy drops the subscriptions and queues the
 * splash resources for unloading.
 */
using System.Collections.Generic;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The start-up window between the splash and the map: it records thirteen start-up milestones, moves
/// its bar toward their shares, creates the map location once the data is in and hands over to it.
/// </summary>
public partial class Loading : BaseWindow
{
    public const string SliderPath = "Body/Bottom/Container1/Slider";
    public const string ContainerPath = "Body/Bottom/Container1";
    public const string LoginButtonPath = "Body/Bottom/Container1/Button_Login/Button";
    public const string GuestButtonPath = "Body/Bottom/Container1/Button_Guest/Button";

    /// <summary>The milestones in the order the table is made.</summary>
    public static readonly EventMsgType[] Milestones =
    [
        EventMsgType.LocationReady, EventMsgType.SoundReady, EventMsgType.TableCSVReady, EventMsgType.LoadLocalData,
        EventMsgType.LoadServerData, EventMsgType.StartLoadLocation, EventMsgType.DialogDataReady, EventMsgType.IDFAConfirm,
        EventMsgType.GDPRConfirm, EventMsgType.LoadingCompleteGameRes, EventMsgType.LoadingCompleteGameLevel,
        EventMsgType.StartLoadServerMainTable, EventMsgType.LoadMainTableSyncData,
    ];

    /// <summary>The share of the bar each milestone adds when it arrives (0 for those that add none).</summary>
    public static float ShareOf(EventMsgType milestone) => milestone switch
    {
        EventMsgType.LocationReady => 0.25f,
        EventMsgType.SoundReady => 0.3f,
        EventMsgType.TableCSVReady => 0.2f,
        EventMsgType.LoadLocalData => 0.2f,
        EventMsgType.GDPRConfirm => 0.15f,
        _ => 0f,
    };

    private EventMgr? eventMgr;
    private LocationMgr? locMgr;
    private DataMgr? dataMgr;
    private MatchMgr? matchMgr;
    private AnalyticMgr? analyticMgr;
    private DownloadMgr? downloadMgr;
    public Slider? slider;
    public float sliderval;
    /// <summary>
    /// The target of the bar: the sum of the shares that have arrived and of the AddLoadingVal
    /// amounts. sliderval follows it in steps of deltaval.
    /// </summary>
    public float lastval;
    public float deltaval = 0.01f;
    public Transform? sliderTr;
    public Transform? gdprTr;
    public Transform? updateTr;
    /// <summary>
    /// Arrival time of each milestone in seconds on the engine's clock, with -1 for not yet
    /// arrived.
    /// </summary>
    public readonly Dictionary<EventMsgType, float> actiondic = new();
    public bool loadingComplete;
    /// <summary>
    /// While set, IsLoadinComplete stays false and CheckProgress shows the update panel, so the
    /// start cannot finish.
    /// </summary>
    public bool need_update;
    public bool isgdpr_show;
    /// <summary>
    /// Set when the player's location lacks files and the download window is open; OnUpdate then
    /// skips all progress until DownloadContentReady clears it.
    /// </summary>
    public bool is_download_show;
    public bool is_play_start;
    public int screen_width;
    public int screen_heigth;
    private SceneObject? go_btn_fb;
    private SceneObject? go_btn_guest;
    private SceneObject? go_slider;
    private SceneObject? go_nointernet;
    private bool initDone;

    /// <summary>The order in which milestones arrived (for the start-up log and its tests).</summary>
    public readonly List<EventMsgType> arrivalOrder = new();

    /// <summary>
    /// Gives 0 when there is no engine context. A milestone recorded at 0 satisfies Arrived but not
    /// ArrivedStrict.
    /// </summary>
    private static float Now => (float)(EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0);

    public override void Init(bool firstTime)
    {
        // A second call must not go on: it would set the milestones back to missing and add the
        // receivers again.
        if (initDone) return;
        initDone = true;
        Crescent.Engine.Diagnostics.StartTrace.Mark("loading window init");
        actiondic.Clear();
        // Has to be done before any event can be recorded, since Record sees a first arrival by
        // the negative time it finds.
        foreach (var m in Milestones) actiondic[m] = -1f;
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        downloadMgr = WorldModelLocator.GetModelInstance<DownloadMgr>();
        matchMgr = _world == null ? WorldModelLocator.GetModelInstance<MatchMgr>() : WorldModelLocator.InitModelInstance<MatchMgr>(_world);
        if (wndMgr != null) wndMgr.GetSessionComponent().waitLoadingLoc = true;
        eventMgr?.AddSender(SceneObject, null, EventMsgType.LoadingSceneComplete, null);
        Subscribe();
        // Sent after Subscribe, so the answers find their receivers. RetryPending sends the same
        // event when the tables have not come.
        eventMgr?.AddSender(null, null, EventMsgType.GameCenterConnected, false);
        sliderval = 0f;
        lastval = 0f;
        BindWidgets();
        loadingComplete = false;
        if (dataMgr != null)
        {
            soundMgr?.SetSoundEnable(dataMgr.IsSoundEnable());
            soundMgr?.SetMusicEnable(dataMgr.IsMusicEnable());
            vibrationMgr?.SetVibrationEnable(dataMgr.IsVibrationEnable());
        }
        soundMgr?.SendWwiseEvent(WwiseName.music_state_lobby, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.ambience_start, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.switch_user_status_active, 0f);
        soundMgr?.StartCheckUserSoundStatus();
        startedAt = Now;
    }

    /// <summary>
    /// Finds the widgets by the names LoadingTemplate gives them, so a renamed object there must be
    /// renamed here too. A widget that is not found stays null and is skipped; the panels and
    /// buttons found start hidden.
    /// </summary>
    private void BindWidgets()
    {
        go_slider = GetWidget(SliderPath);
        slider = go_slider?.GetComponent<Slider>();
        if (slider != null) slider.Value = 0f;
        sliderTr = GetWidget(ContainerPath)?.Transform;
        go_btn_fb = GetWidget(LoginButtonPath);
        go_btn_guest = GetWidget(GuestButtonPath);
        go_nointernet = GetWidget("NoInternet");
        updateTr = GetWidget("Update")?.Transform;
        gdprTr = GetWidget("Terms")?.Transform;
        updateTr?.SceneObject.SetActive(false);
        go_btn_fb?.SetActive(false);
        go_btn_guest?.SetActive(false);
        go_nointernet?.SetActive(false);
        gdprTr?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// All receivers, the lambdas too, are registered under this window's SceneObject, which lets
    /// OnDestroy remove them with a single call.
    /// </summary>
    private void Subscribe()
    {
        if (eventMgr == null) return;
        eventMgr.AddReceiver(SceneObject, EventMsgType.TableCSVReady, OnCSVTablesLoaded);
        eventMgr.AddReceiver(SceneObject, EventMsgType.LoadLocalData, OnLoadLocalData);
        eventMgr.AddReceiver(SceneObject, EventMsgType.LoadServerData, OnLoadServerData);
        eventMgr.AddReceiver(SceneObject, EventMsgType.LocationReady, OnLocationReady);
        eventMgr.AddReceiver(SceneObject, EventMsgType.SoundReady, OnSoundReady);
        eventMgr.AddReceiver(SceneObject, EventMsgType.AddLoadingVal, OnLoadingValueChange);
        eventMgr.AddReceiver(SceneObject, EventMsgType.DialogDataReady, (_, _) => Record(EventMsgType.DialogDataReady));
        eventMgr.AddReceiver(SceneObject, EventMsgType.LoadMainTableSyncData, (_, _) => Record(EventMsgType.LoadMainTableSyncData));
        eventMgr.AddReceiver(SceneObject, EventMsgType.DownloadContentReady, (_, _) =>
        {
            is_download_show = false;
            // The time spent on the download must not count against the start-up wait that resumes
            // now.
            waitedFor = 0f;
            WaitErrorPanel.Hide();
        });
    }

    /// <summary>Records the milestone's arrival time (the latest, when it comes again).</summary>
    public void Record(EventMsgType milestone)
    {
        // Only the change from a negative time enters the order list. A milestone that comes at 3
        // s and again at 5 s is listed once and keeps the time 5.
        if (actiondic.TryGetValue(milestone, out float was) && was < 0f) arrivalOrder.Add(milestone);
        actiondic[milestone] = Now;
    }

    /// <summary>
    /// False for a milestone that has no entry as well as for one still at -1.
    /// </summary>
    public bool Arrived(EventMsgType milestone) => actiondic.TryGetValue(milestone, out float t) && t >= 0f;

    /// <summary>
    /// Also refuses a time of exactly 0, which Arrived accepts.
    /// </summary>
    private bool ArrivedStrict(EventMsgType milestone) => actiondic.TryGetValue(milestone, out float t) && t > 1e-10f;

    public void OnCSVTablesLoaded(object? sender, object? data)
    {
        Record(EventMsgType.TableCSVReady);
        lastval += ShareOf(EventMsgType.TableCSVReady);
        // These three loads begin only once the tables are in; their milestones arrive later
        // through their own events.
        dataMgr?.StartLoadLocalData();
        dataMgr?.StartLoadDialogData();
        dataMgr?.StartLoadMainTableSyncData();
    }

    public void OnLoadLocalData(object? sender, object? data)
    {
        Record(EventMsgType.LoadLocalData);
        lastval += ShareOf(EventMsgType.LoadLocalData);
        // the player's map is known now, a good way ahead of the frame that first draws it
        LocationScenes.BakeMapHalfAhead(MainLocation.BundleOf(dataMgr));
        WorldSprites.BakeMapAtlasAhead();
        // Comes after the local data, because the check asks for the player's location.
        CheckDownloads();
    }

    public void OnLoadServerData(object? sender, object? data)
    {
        Record(EventMsgType.LoadServerData);
        // The chat is started only when the event carries a true value; with null, false or
        // another type the milestone still counts.
        if (data is true) eventMgr?.AddSender(SceneObject, null, EventMsgType.ChatInit, null);
    }

    public void OnLocationReady(object? sender, object? data)
    {
        Record(EventMsgType.LocationReady);
        lastval += ShareOf(EventMsgType.LocationReady);
        // The waiting display made here is taken down by ClearWaitLoading at the end of OnClose.
        wndMgr?.CreateWaitLoading();
    }

    public void OnSoundReady(object? sender, object? data)
    {
        Record(EventMsgType.SoundReady);
        lastval += ShareOf(EventMsgType.SoundReady);
    }

    public void OnLoadingValueChange(object? sender, object? data)
    {
        // Only a boxed float counts; an int or a double is ignored.
        if (data is float f) lastval += f;
    }

    /// <summary>
    /// Decides between two downloads. A pending target location above 0 comes first and opens the
    /// window for a change of location, without pausing the start. Otherwise the files of the
    /// player's own location are checked, and the start pauses only if they are missing and the
    /// window could be made.
    /// </summary>
    private void CheckDownloads()
    {
        if (downloadMgr == null || dataMgr == null) return;
        downloadMgr.GetAllFilesReadyInfo();
        downloadMgr.ClearOldBundles();
        int loc = dataMgr.GetPlayerLoc();
        int loadLoc = dataMgr.GetPlayerLoadLoc();
        if (loadLoc > 0)
        {
            (LaterWindows.Create(wndMgr, DownloadContentClass, WndType.window) as DownloadContent)?.SetDownloadLocItem(loadLoc, DownloadContent.StartType.change_location_with_play);
            return;
        }
        if (!downloadMgr.IsLocFilesReadyExistsInfo(loc))
        {
            // without the download window there is nothing that could bring the files, so the start goes on
            var wnd = LaterWindows.Create(wndMgr, DownloadContentClass, WndType.top_loading) as DownloadContent;
            wnd?.SetDownloadLocItem(loc, DownloadContent.StartType.loading);
            if (wnd != null) is_download_show = true;
        }
    }

    public const string DownloadContentClass = "DownloadContent";

    public bool IsLoadinComplete()
    {
        if (need_update) return false;
        // A single negative time is enough to keep the window open; a time of 0 counts as arrived.
        foreach (var t in actiondic.Values)
            if (t < 0f) return false;
        return true;
    }

    public override void OnShow()
    {
        canClose = true;
        SceneObject.SetActive(true);
        OnAfterActive();
        StartInteractive(true);
    }

    public override void OnHide() { }

    protected override void OnDestroy()
    {
        eventMgr?.RemoveReceiver(SceneObject);
        if (loadMgr != null)
        {
            foreach (var path in new[] { "Loading/Loading/Loading", "Windows/Texture/Logo", "Windows/Texture/Loading_Left", "Windows/Texture/Loading_Right" })
                if (EngineContext.CurrentOrNull?.Resources.HasTemplate(path) == true)
                    loadMgr.CreateUnloadActComponent(LoadType.Resources, path, ObjectType.Default);
        }
        base.OnDestroy();
    }
}
