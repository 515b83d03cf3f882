/*
 * Shows wins and coins of the local progress and of the server's copy, and makes the player choose
 * one. BeforeCloseCheck returns is_selected, so both handlers set that flag before they call
 * CloseWindow. Keeping the local progress drops the copy through ClearCompareCmp; taking the copy
 * goes through ProgressChoice.TakeServerCopy.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Both copies of the progress side by side; the player keeps either.</summary>
public class PlayerProgress : BaseWindow
{
    public DataMgr? dataMgr;
    public DownloadMgr? downloadMgr;
    public LocationMgr? locMgr;
    public MatchMgr? matchMgr;
    public EventMgr? eventMgr;
    public bool is_selected;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnCloudSelect), OnCloudSelect);
        AddHandler(nameof(OnLocalSelect), OnLocalSelect);
    }

    public override bool BeforeCloseCheck() => is_selected;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        downloadMgr = WorldModelLocator.GetModelInstance<DownloadMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        // Without a data manager the counts keep whatever the template put there.
        if (dataMgr == null) return;
        SetText("SelectProgress/Local/Grid/Cups/Text", dataMgr.GetPlayerWin());
        SetText("SelectProgress/Local/Grid/Coins/Text", dataMgr.GetPlayerItemCount(PlayerItemType.coins));
        SetText("SelectProgress/Cloud/Grid/Cups/Text", dataMgr.GetCompareDtataPlayerWinCount());
        int coins = dataMgr.GetCompareDtataPlayerItemCount(PlayerItemType.coins);
        CDebug.LogFormat("coins count problem: coins_count={0}", coins);
        SetText("SelectProgress/Cloud/Grid/Coins/Text", coins);
    }

    private void SetText(string path, int value)
    {
        var t = GetWidget(path)?.GetComponent<Text>();
        // Plain digits with no grouping, so 12500 shows as "12500"; a path that finds no text is
        // skipped.
        if (t != null) t.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnLocalSelect()
    {
        CDebug.Log("PlayerProgress: OnLocalSelect");
        is_selected = true;
        dataMgr?.ClearCompareCmp();
        CloseWindow();
    }

    public void OnCloudSelect()
    {
        CDebug.Log("PlayerProgress: OnCloudSelect");
        // Once a choice is made, a further tap must not replace the progress again.
        if (is_selected) return;
        is_selected = true;
        // Decides whether the map moves too: a copy with 3 wins moves it, one with 2 does not. It
        // is read before TakeServerCopy puts the copy in place of the local data.
        bool move = dataMgr != null && dataMgr.GetCompareDtataPlayerWinCount() >= 3;
        // With no copy pending this changes nothing and returns false; the window closes either
        // way.
        ProgressChoice.TakeServerCopy(dataMgr, matchMgr, SceneObject, move);
        CloseWindow();
    }
}
