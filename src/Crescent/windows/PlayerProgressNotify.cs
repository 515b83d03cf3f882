using Kit.Utilites;

/// <summary>
/// Offers the newer copy of the progress that the server holds. Taking it replaces the local progress
/// and moves the map to the copy's location; keeping the local progress drops the copy.
/// </summary>
public class PlayerProgressNotify : BaseWindow
{
    public DataMgr? dataMgr;
    public LocationMgr? locMgr;
    public MatchMgr? matchMgr;
    public EventMgr? eventMgr;
    public DownloadMgr? downloadMgr;
    public bool is_selected;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnCloudSelect), OnCloudSelect);
        AddHandler(nameof(OnLocalSelect), OnLocalSelect);
    }

    public override bool BeforeCloseCheck() => is_selected;

    public override void Init(bool firstTime)
    {
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        downloadMgr = WorldModelLocator.GetModelInstance<DownloadMgr>();
        is_selected = false;
    }

    public void OnLocalSelect()
    {
        is_selected = true;
        dataMgr?.ClearCompareCmp();
        CloseWindow();
    }

    public void OnCloudSelect()
    {
        if (is_selected) return;
        is_selected = true;
        ProgressChoice.TakeServerCopy(dataMgr, matchMgr, SceneObject, move: true);
        CloseWindow();
    }
}
