/*
 * Drives the start-up window frame by frame until the map can take over. OnUpdate runs
 * CheckProgress, which records milestones, creates the map location when its inputs are in and
 * moves the bar; once the bar has passed its target and no milestone is missing, OnPlay starts the
 * lobby and closes the window, and OnClose fades it out and destroys it. Beside this, WatchWait
 * and WatchDownload count the waiting time and offer a retry. The milestone times in actiondic,
 * the bar's target lastval and the waitedFor counter tie these steps together.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class Loading
{
    /// <summary>How long the start-up may wait for its milestones before the wait panel names the missing ones. Set by the boot from its settings.</summary>
    public static float WaitTimeout => RunState<RunOptions>.Current.WaitTimeout;

    /// <summary>This run's settings of the start-up wait.</summary>
    public sealed class RunOptions { public float WaitTimeout = 90f; }

    private float startedAt;
    /// <summary>
    /// Seconds waited since the last reset, shared by WatchWait and WatchDownload. A retry or the
    /// end of a download sets it back to 0, so the next wait gets the full timeout.
    /// </summary>
    private float waitedFor;

    public override void OnUpdate()
    {
        if (loadingComplete) return;
        // While the download window holds the start, no progress is checked and the bar stands
        // still; only the download's own wait is counted.
        if (is_download_show)
        {
            WatchDownload();
            return;
        }
        CheckProgress();
        var safe = GetSafeArea();
        if (safe != last_safe_area) ApplyMainSafeArea();
        CheckBackdropSize();
        WatchWait();
    }

    /// <summary>One frame of the start-up run.</summary>
    public void CheckProgress()
    {
        if (loadingComplete) return;
        // Runs each frame until consent is given. IDFAConfirm is recorded as soon as the settings
        // are loaded, even if consent is still open; isgdpr_show then makes the consent part run
        // once, so its share is added once.
        if (!isgdpr_show && dataMgr != null && dataMgr.IsLoadSettingsComplete())
        {
            if (dataMgr.IsGdprConfirm())
            {
                isgdpr_show = true;
                lastval += ShareOf(EventMsgType.GDPRConfirm);
                Record(EventMsgType.GDPRConfirm);
                eventMgr?.AddSender(SceneObject, null, EventMsgType.GDPRConfirm, null);
                StartAfterConsent();
            }
            Record(EventMsgType.IDFAConfirm);
        }
        // Nothing below runs before the dialog data is in, so the bar does not move until then
        // either.
        if (!Arrived(EventMsgType.DialogDataReady)) return;
        if (!Arrived(EventMsgType.LoadingCompleteGameRes) && matchMgr != null && matchMgr.IsGameResLoadComplete())
        {
            ObjectPoolHelper.SetPoolParentTr();
            matchMgr.ClearGameResComponent();
            Record(EventMsgType.LoadingCompleteGameRes);
            // Leaves the frame here, so the location is created on a later frame than the clean-up
            // of the game resources.
            return;
        }
        if (ArrivedStrict(EventMsgType.LoadingCompleteGameRes)) StartLocation();
        if (!Arrived(EventMsgType.StartLoadServerMainTable) && actiondic[EventMsgType.LoadMainTableSyncData] > 0f
            && ArrivedStrict(EventMsgType.GDPRConfirm) && ArrivedStrict(EventMsgType.TableCSVReady))
            Record(EventMsgType.StartLoadServerMainTable);
        // The bar gains one step per frame and stops one step past its target. Completion is
        // tested only in the other branch, so the window cannot close before the bar has caught
        // up, even if all milestones came early.
        if (sliderval <= lastval)
        {
            sliderval += deltaval;
            if (slider != null) slider.Value = sliderval;
        }
        else
        {
            // Without core gameplay there is no level data to wait for, so the milestone counts as
            // reached; otherwise it waits for the match data.
            if (dataMgr?.IsCoreGameplay() == false || matchMgr?.is_data_complete == true) Record(EventMsgType.LoadingCompleteGameLevel);
            if (IsLoadinComplete())
            {
                // Set before OnPlay, so later frames of OnUpdate return at once and the hand-over
                // runs only once.
                loadingComplete = true;
                soundMgr?.SendWwiseEvent(WwiseName.music, 0f);
                OnPlay();
            }
        }
        if (need_update && updateTr != null && !updateTr.SceneObject.ActiveSelf)
        {
            updateTr.SceneObject.SetActive(true);
            gdprTr?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Loading of the game resources begins only here, so LoadingCompleteGameRes, and with it the
    /// map location, waits for the consent.
    /// </summary>
    private void StartAfterConsent()
    {
        matchMgr?.LoadGameRes();
        WorldMgr.Instance?.StartCountryQuery();
    }

    /// <summary>Creates the map location once the player's data, the server answer, the tables and the consent are in.</summary>
    public void StartLocation()
    {
        if (Arrived(EventMsgType.StartLoadLocation)) return;
        if (!Arrived(EventMsgType.LoadServerData) || !Arrived(EventMsgType.LoadLocalData) || !Arrived(EventMsgType.TableCSVReady)
            || !Arrived(EventMsgType.GDPRConfirm)) return;
        // Recorded before the location is created: CheckProgress calls this method on every frame,
        // and the first test above turns the later calls away.
        Record(EventMsgType.StartLoadLocation);
        locMgr?.CreateLocation<MainLocation>();
    }

    /// <summary>Hands the started game to the map location and closes.</summary>
    public void OnPlay()
    {
        WaitErrorPanel.Hide();
        if (wndMgr != null) wndMgr.GetSessionComponent().waitLoadingLoc = false;
        if (dataMgr != null)
        {
            // The count must be read before AddApplicationStartCount raises it, or the first start
            // would never be seen as one.
            if (dataMgr.GetApplicationStartCount() == 0) analyticMgr?.AppFistStart();
            dataMgr.SetApplicationFistStartTime();
            dataMgr.AddApplicationStartCount();
            dataMgr.SetApplicationVersion();
            if (dataMgr.CheckUptime()) dataMgr.SaveData();
        }
        // When a match is already running, the lobby panel and the lobby timer are left out.
        if (matchMgr == null || !matchMgr.IsGameStarted())
        {
            locMgr?.GetCurrentLocObj()?.ShowPanel();
            locMgr?.StartAnalyticTimer(AnalyticTimerType.Lobby, 0f);
        }
        dataMgr?.StartLoadExternalData();
        dataMgr?.StopSyncServerMainTableData();
        dataMgr?.InitAFSession();
        // Fetches the files of the location after the player's own ahead of time: a player at 4
        // starts the download of 5.
        if (dataMgr != null) downloadMgr?.DownloadFiles(dataMgr.GetPlayerLoc() + 1, true);
        CloseWindow();
    }

    /// <summary>
    /// Fades the splash pictures and the window side by side over 0.3 s. Each object is destroyed
    /// only when its own fade ends, or at once if there is no tween manager.
    /// </summary>
    public override void OnClose()
    {
        eventMgr?.AddSender(null, null, EventMsgType.StartCameraScroll, null);
        foreach (var name in new[] { "Image", "TopLogo" })
        {
            var obj = FindSplashObject(name);
            if (obj == null) continue;
            var cg = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
            if (tweenMgr == null) Destroy(obj);
            else tweenMgr.CGAlpha(cg, 1f, 0f, 0.3f, true).OnComplete(obj, () => Destroy(obj));
        }
        // Runs after the fade, because it destroys the window and releases the loading picture's
        // texture, which is still on screen until then.
        void Finish()
        {
            wndMgr?.DestroyWindow(wndId);
            Destroy(SceneObject);
            wndMgr?.ClearWaitLoading();
            // the loading picture is not drawn again once the map is in; the collection's trim takes its pages too
            Presentation.Of(EngineContext.Current).Sprites.ReleaseTexture(WorldSprites.LoadingAtlasName);
            Crescent.Engine.Platform.HeapCompaction.AfterLoading();
        }
        if (tweenMgr == null || canvasGroup == null) Finish();
        else tweenMgr.CGAlpha(canvasGroup, 1f, 0f, 0.3f, true).OnComplete(SceneObject, Finish);
    }

    private SceneObject? FindSplashObject(string name)
    {
        var canvas = wndMgr?.GetCameraCmp()?.canvas;
        if (canvas == null) return null;
        // The splash objects may lie under the canvas or beside it, so the canvas's parent is
        // searched second.
        return canvas.SceneObject.FindChild(name) ?? canvas.Transform.Parent?.SceneObject.FindChild(name);
    }

    private void CheckBackdropSize()
    {
        var screen = Presentation.Current.Screen;
        // The lookup and the scaling run only when the screen size differs from the remembered
        // one. Both fields start at 0, so the first check with a real screen does the work.
        if (screen.Width == screen_width && screen.Height == screen_heigth) return;
        var canvas = wndMgr?.GetCameraCmp()?.canvas;
        var image = canvas == null ? null : canvas.SceneObject.FindChild("Image") ?? canvas.Transform.Parent?.SceneObject.FindChild("Image");
        if (canvas != null && image != null) SetImageLoadingSize(canvas.Transform, image.Transform, wndMgr!.GetOriginalScaleFactor());
        screen_width = screen.Width;
        screen_heigth = screen.Height;
    }

    /// <summary>Scales the splash backdrop so its 4096 x 2048 design covers the whole screen.</summary>
    public static void SetImageLoadingSize(Transform canvas, Transform image, float canvasScale)
    {
        var c = canvas.SceneObject.GetComponent<Canvas>();
        var cam = c?.WorldCamera;
        if (cam == null || canvasScale <= 0f) return;
        // The corner's distance from the canvas is half the view, hence the factor 2. With 960 x
        // 540 and a canvas scale of 1, a is about 0.469 and b about 0.527; the larger one wins and
        // the picture becomes 2160 x 1080, enough for 1920 x 1080.
        var corner = cam.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var local = canvas.LocalPosition;
        float a = (corner.X - local.X) * 2f / 4096f;
        float b = (corner.Y - local.Y) * 2f / 2048f;
        float s = System.MathF.Max(a, b) / canvasScale;
        image.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>The milestones still missing, by name.</summary>
    public List<EventMsgType> PendingMilestones()
    {
        var list = new List<EventMsgType>();
        foreach (var m in Milestones)
            if (!Arrived(m)) list.Add(m);
        return list;
    }

    // The start-up never hangs silently: past the wait the panel names what is missing.
    private void WatchWait()
    {
        waitedFor += FrameDelta;
        // IsShown keeps the error from being logged again on every frame while the panel is open.
        if (waitedFor <= WaitTimeout || WaitErrorPanel.IsShown) return;
        var pending = PendingMilestones();
        // With no milestone missing, what still holds the start is the bar or a pending update, so
        // a fixed text takes the place of the list.
        string what = pending.Count == 0 ? "the progress bar" : string.Join(", ", pending);
        EngineLog.Error(string.Format("loading still waits after {0} s for: {1}", WaitTimeout, what));
        WaitErrorPanel.Show(what, RetryPending);
    }

    public const string DownloadWaitName = "the download of this location's files";

    // The download window retries on its own; past the wait the player may ask again or quit.
    private void WatchDownload()
    {
        waitedFor += FrameDelta;
        if (waitedFor <= WaitTimeout || WaitErrorPanel.IsShown) return;
        EngineLog.Error(string.Format("loading still waits after {0} s for: {1}", WaitTimeout, DownloadWaitName));
        WaitErrorPanel.Show(DownloadWaitName, () =>
        {
            waitedFor = 0f;
            if (dataMgr != null) downloadMgr?.DownloadFiles(dataMgr.GetPlayerLoc(), true);
        });
    }

    /// <summary>Asks again for the start-up loads whose milestones are missing.</summary>
    public void RetryPending()
    {
        waitedFor = 0f;
        // The local, dialog and sync loads are started by OnCSVTablesLoaded, so without the tables
        // only the event from Init is sent again. Once the tables are in, each missing load is
        // restarted by itself.
        if (!Arrived(EventMsgType.TableCSVReady)) eventMgr?.AddSender(null, null, EventMsgType.GameCenterConnected, false);
        else
        {
            if (!Arrived(EventMsgType.LoadLocalData)) dataMgr?.StartLoadLocalData();
            if (!Arrived(EventMsgType.DialogDataReady)) dataMgr?.StartLoadDialogData();
            if (!Arrived(EventMsgType.LoadMainTableSyncData)) dataMgr?.StartLoadMainTableSyncData();
        }
        // Id 0 stands for no current location, also when there is no manager; then there are no
        // location resources to restart.
        uint loc = locMgr?.GetCurrentLocId() ?? 0;
        if (loc != 0 && !Arrived(EventMsgType.LocationReady)) locMgr!.RestartLoadResources(loc);
    }
}
