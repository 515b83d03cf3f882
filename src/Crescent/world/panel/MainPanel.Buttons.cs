using Crescent.Engine;
using Kit.Utilites;

public partial class MainPanel
{
    public const string BriefingClass = "Briefing";
    public const string FreeCoinsClass = "FreeCoins";
    public const string OptionsClass = "Options";
    public const string ProgressClass = "Progress";
    public const string WipeClass = "Wipe";
    public const string DownloadContentClass = "DownloadContent";

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnPlayFist), OnPlayFist);
        AddHandler(nameof(OnSlot), OnSlot);
        AddHandler(nameof(OnSalon), OnSalon);
        AddHandler(nameof(OnFeeCoins), OnFeeCoins);
        AddHandler(nameof(OnOptions), OnOptions);
        AddHandler(nameof(OnStage), OnStage);
        AddHandler(nameof(OnStageInfo), OnStageInfo);
        AddHandler(nameof(OnTeam), OnTeam);
        AddHandler(nameof(DeleteClick), DeleteClick);
        AddHandler(nameof(OnTimeScale), OnTimeScale);
    }

    public void OnPlayFist()
    {
        if (_startBtn?.Count > 0 || locMgr?.IsWaitAfterPlayStartLevel() == true) return;
        if (wndMgr == null || wndMgr.IsWndActiveExists(WndType.window)) return;
        if (wndMgr.IsCoinsToMainPanel())
        {
            // the tap is not lost: the level start opens once the coins have landed
            if (!PlayKept) CDebug.Log("main panel: PLAY kept until the coins have landed");
            PlayKept = true;
            return;
        }
        PlayKept = false;
        LaterWindows.Create(wndMgr, BriefingClass, WndType.window);
    }

    /// <summary>PLAY was tapped while coins flew to the panel; it is acted on when they have landed.</summary>
    public bool PlayKept { get; private set; }

    private void RunKeptPlay()
    {
        if (!PlayKept || wndMgr == null || wndMgr.IsCoinsToMainPanel()) return;
        PlayKept = false;
        OnPlayFist();
    }

    /// <summary>The slot machine is open (its tip reached) and the player holds chips to spin with.</summary>
    public bool CanEnterSlot() =>
        dataMgr != null && dataMgr.IsCustomTipsActive(7) && dataMgr.GetPlayerItemCount(PlayerItemType.chips) > 0;

    public void OnSlot()
    {
        if (CanEnterSlot())
        {
            locMgr?.StartSlotLocation();
            wndMgr?.SetWndInteractable(WindowMgr.MainPanelClass, false);
            return;
        }
        AddBubbleMoveInfo();
    }

    /// <summary>The salon is left through its lobby: without the lobby the salon is not entered.</summary>
    public void OnSalon()
    {
        if (!LaterWindows.Exists(LocationProcessing.SalonLobbyClass))
        {
            CDebug.Log("main panel: the salon lobby is not built yet, the salon stays closed");
            return;
        }
        locMgr?.StartSalonLocation();
    }

    public void OnFeeCoins()
    {
        if ((dataMgr?.GetTimeToFreeCoins() ?? 1) > 0) return;
        LaterWindows.Create(wndMgr, FreeCoinsClass, WndType.window);
    }

    public bool CanTopWndOpen() => locMgr?.IsToPointScroll() != true && wndMgr?.IsInteractiveMainPanel() != true;

    /// <summary>The line logged when the panel starts taking taps: shown, interactive, its containers slid in.</summary>
    public const string TakesTapsLine = "main panel: takes taps";

    private bool takesTaps;

    /// <summary>
    /// Whether a tap on the panel's buttons is taken now: the panel is shown and interactive, a feature window
    /// may open (<see cref="CanTopWndOpen"/>) and no container is out or still sliding.
    /// </summary>
    public bool TakesTaps() => TakesTaps(checkSlides: true);

    private bool TakesTaps(bool checkSlides)
    {
        if (acttype != WndActType.show || !canInteractable || canvasGroup is { Interactable: false } or { BlocksRaycasts: false }
            || !CanTopWndOpen()) return false;
        foreach (var p in panelTween)
            if (p.state == PanelTween.State.end || checkSlides && p.tweenId != 0 && tweenMgr?.IsTweenExists(p.tweenId) == true) return false;
        return true;
    }

    /// <summary>Logs <see cref="TakesTapsLine"/> on the frame the panel starts taking taps, again after each time it stopped.</summary>
    private void TrackTakesTaps()
    {
        // once it takes taps, only a container sent out ends that: every slide in starts from out
        bool now = TakesTaps(checkSlides: !takesTaps);
        if (now && !takesTaps) CDebug.Log(TakesTapsLine);
        takesTaps = now;
    }

    public void OnOptions()
    {
        if (!CanTopWndOpen() || wndMgr == null) return;
        uint top = wndMgr.GetHideTopWndForMp(null);
        var type = WindowClassRegistry.Find(OptionsClass);
        if (type == null)
        {
            LaterWindows.Create(wndMgr, OptionsClass, WndType.window);
            return;
        }
        if (top != 0)
        {
            UnBlockPanelOnCameraMove();
            MoveEndPanelTween();
            StartCanvas(false);
            wndMgr.GetOrCreateWindow(type, WndType.window, top, "");
            wndMgr.HideWindow(top);
        }
        else wndMgr.CreateWindow(OptionsClass, WndType.window);
        wndMgr.SetWndInteractable(WindowMgr.MainPanelClass, false);
    }

    public void OnStage()
    {
        if (dataMgr == null || wndMgr == null) return;
        int load = dataMgr.GetPlayerLoadLoc();
        // the workshop is left through its collection window: without it the workshop is not entered
        if (load <= 0 && LaterWindows.Exists(LocationProcessing.CollectionTarotClass)) locMgr?.StartTaroLocation();
        else if (load <= 0) CDebug.Log("main panel: the tarot collection is not built yet, the workshop stays closed");
        else wndMgr.CreateWindow<DownloadContent>(WndType.window)?.SetDownloadLocItem(load, DownloadContent.StartType.change_location_with_play);
        wndMgr.SetWndInteractable(WindowMgr.MainPanelClass, false);
    }

    public void OnStageInfo() => LaterWindows.Create(wndMgr, ProgressClass, WndType.window);

    public void OnTeam()
    {
        if (wndMgr?.IsCoinsToMainPanel() == true) return;
        analyticMgr?.D2DTeamAction("Open_icon");
    }

    /// <summary>The data wipe window; nothing happens until it exists, and it keeps its own control word.</summary>
    public void DeleteClick() => LaterWindows.Create(wndMgr, WipeClass, WndType.window);

    public void OnTimeScale()
    {
        var clock = EngineContext.CurrentOrNull?.Clock;
        if (clock != null) clock.TimeScale = 1f;
    }
}
