/*
 * Runs one download attempt at a time as a small polling loop. The caller names the location and
 * start type first; activation then starts the download, and OnUpdate polls the manager until it
 * stops, after which the files on the device decide between success and the retry panel. Retry
 * re-enters StartDownload, which resets the attempt's state.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Fetches the content bundles of one map location with a progress bar; on a failure it shows the
/// "NoInternet" panel with a retry. When every bundle is on the device it either lets the start-up go on
/// or starts the map switch to that location.
/// </summary>
public class DownloadContent : BaseWindow
{
    public enum StartType { loading = 0, change_location = 1, change_location_with_play = 2 }

    private DownloadMgr? downloadMgr;
    private EventMgr? eventMgr;
    private LocationMgr? locMgr;
    private DataMgr? dataMgr;
    public SceneObject? btn_close_go;
    public SceneObject? download_go;
    public SceneObject? no_internet_go;
    public Slider? slider;
    public int loc_index;
    /// <summary>
    /// Doubles as the permission to close: BeforeCloseCheck returns it, so it is also set after a
    /// failure that the player may walk away from.
    /// </summary>
    public bool download_complete;
    public bool is_download;
    public StartType start_type;
    /// <summary>
    /// Size reported when the attempt began; the progress bar measures what remains against it.
    /// </summary>
    public int total_download_size;
    public int index_update;
    private bool initialised;

    protected override void RegisterHandlers() => AddHandler(nameof(OnTryAgain), OnTryAgain);

    /// <summary>
    /// Call this before the window is initialised and activated: Init reads start_type once for the
    /// close button, and activation downloads loc_index.
    /// </summary>
    public void SetDownloadLocItem(int loc_index, StartType start_type)
    {
        CDebug.LogFormat("download problem: set download loc_index={0}, start_type={1}", loc_index, start_type);
        this.loc_index = loc_index;
        this.start_type = start_type;
    }

    public override void Init(bool firstTime)
    {
        if (initialised) return;
        initialised = true;
        downloadMgr = WorldModelLocator.GetModelInstance<DownloadMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        btn_close_go = Widget("back/ButtonX");
        download_go = Widget("Download");
        no_internet_go = Widget("NoInternet");
        slider = Widget("Download/Slider")?.GetComponent<Slider>();
        download_go?.SetActive(true);
        no_internet_go?.SetActive(false);
        // Only this start type offers a way out.
        btn_close_go?.SetActive(start_type == StartType.change_location_with_play);
    }

    private SceneObject? Widget(string path)
    {
        var go = GetWidget(path);
        if (go == null) EngineLog.Error(string.Format("download content: can't find [{0}]", path));
        return go;
    }

    public override void OnAfterActive() => StartDownload();

    public void StartDownload()
    {
        CDebug.Log("download problem: download content start download");
        total_download_size = downloadMgr?.DownloadFiles(loc_index, false) ?? 0;
        index_update = 0;
        if (slider != null) slider.Value = 0f;
        download_go?.SetActive(true);
        no_internet_go?.SetActive(false);
        // A retry withdraws the permission to close that an earlier failure may have given.
        download_complete = false;
        is_download = true;
    }

    public void OnTryAgain() => StartDownload();

    public override bool BeforeCloseCheck() => download_complete;

    public override void OnUpdate()
    {
        if (!is_download || downloadMgr == null) return;
        index_update++;
        // Refreshes the bar on every fourth update. With a total of 200 and 50 left, the share
        // left is 0.25 and the bar shows 0.75; a total of zero counts as nothing left, so the bar
        // is full. The floor at 0 covers a remainder larger than the total.
        if (index_update > 3)
        {
            float left = total_download_size <= 0 ? 0f : (float)downloadMgr.GetTotalDownloadSize() / total_download_size;
            if (slider != null) slider.Value = System.MathF.Max(0f, 1f - left);
            index_update = 0;
        }
        if (downloadMgr.IsDownloadProcess()) return;
        // Cleared before the outcome is handled, so each attempt is settled once.
        is_download = false;
        // The manager stopping does not mean success, so the location's files are checked.
        if (downloadMgr.IsLocFilesReadyExistsInfo(loc_index))
        {
            download_complete = true;
            if (start_type == StartType.loading) eventMgr?.AddSender(SceneObject, null, EventMsgType.DownloadContentReady, null);
            else
            {
                locMgr?.StartNextLocation(loc_index, true);
                // the following location is fetched in the background, when there is one
                int next = (dataMgr?.GetPlayerLoc() ?? 0) + 1;
                // Location indexes start at zero: with 5 locations, a next index of 5 is past the
                // end and nothing is fetched.
                if (dataMgr != null && next < dataMgr.GetLocationCount()) downloadMgr.DownloadFiles(next, true);
            }
            canClose = true;
            CloseWindow();
            return;
        }
        download_go?.SetActive(false);
        no_internet_go?.SetActive(true);
        // Lets the close button work after a failure; the other start types stay open until a
        // retry succeeds.
        if (start_type == StartType.change_location_with_play) download_complete = true;
    }
}
