using Kit.Utilites;

/// <summary>
/// The bot's tarot visits: when the free stars pay for the next piece of the collection, it leaves the idle map
/// by the stage button for the workshop, buys pieces with the collection's apply button while the stars last,
/// reads each page and closes it, and goes back to the map by the collection's close button.
/// </summary>
public sealed class BotTarotSteps : BotSteps
{
    /// <summary>Pieces bought in the run, by the bot's tap or a tip's.</summary>
    public int Pieces { get; private set; }

    // stars in pieces when the collection was last looked at (-1: not in the collection)
    private int _placed = -1;
    // free stars at a visit that could buy nothing: no new visit until they change
    private int _refused = -1;
    private int _boughtInVisit;

    public BotTarotSteps(BotPlayRun bot) : base(bot) { }

    public override void Reset()
    {
        Pieces = 0;
        _placed = _refused = -1;
        _boughtInVisit = 0;
    }

    /// <summary>The next piece in the collection's order is there and the free stars pay for it.</summary>
    public bool CanBuy(DataMgr data)
    {
        int cost = data.GetCurStagePeaceTarotStarCount();
        int free = data.GetPlayerStarTarotDelta();
        return cost > 0 && free >= cost && free != _refused && data.GetPlayerLoadLoc() <= 0;
    }

    public override bool WantsVisit(DataMgr data, MainPanel panel) => CanBuy(data);

    /// <summary>Leaves the idle map by the stage button for the workshop.</summary>
    public override bool Visit(DataMgr data, MainPanel panel)
    {
        if (!Bot.TapButton(panel, nameof(MainPanel.OnStage))) return false;
        Bot.ReportAt("tarot collection visit");
        return true;
    }

    /// <summary>Counts each purchase as the stars in pieces grow, whichever tap made it.</summary>
    public override void Note(WindowMgr windows)
    {
        if (!windows.IsWndExists<CollectionTarot>())
        {
            _placed = -1;
            return;
        }
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (data == null) return;
        int placed = data.GetTarotTotalStar();
        if (_placed >= 0 && placed > _placed)
        {
            Pieces++;
            _boughtInVisit++;
            Bot.ReportAt(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "tarot piece {0} bought for {1} stars ({2} free stars left)", Pieces, placed - _placed, data.GetPlayerStarTarotDelta()));
        }
        _placed = placed;
    }

    /// <summary>In the collection: buys, reads the page, or leaves. True while the collection is up.</summary>
    public override bool StepWindows(WindowMgr windows, LocationMgr? locations)
    {
        if (windows.GetWindowObj<CollectionTarot>() is not { } w) return false;
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        // hidden under its reward, still loading or fading in, or a tip or dialogue over it: wait
        if (data == null || locations == null || locations.IsNextLocation() || w.acttype != WndActType.show || w.is_loading
            || !w.canClose || windows.IsWndExists<CustomTips>() || windows.IsWndActiveExists(WndType.dialog)) return true;
        if (w.IsPaperOpen)
        {
            var paper = w.paper_arr[0];
            if (paper.curtm_show >= paper.tm_show && paper.tm_wait <= 0f && !w.is_wait_up_tap)
            {
                if (Bot.TapButton(w, nameof(CollectionTarot.OnPaperClose))) Bot.ReportAt("tarot page read");
            }
            return true;
        }
        if (w.buy_arr.Count > 0 || w.reward_arr.Count > 0 || w.complete_arr.Count > 0 || w.is_show_dialog || w.is_after_dialog
            || w.is_scroll_center || w.start_inertia) return true;
        int cost = w.GetPieceCost(w.view_index, w.piece_index);
        if (w.is_btn_ready && cost > 0 && data.GetPlayerStarTarotDelta() >= cost)
        {
            Bot.TapButton(w, nameof(CollectionTarot.OnApplyClick));
            return true;
        }
        if (!w.BeforeCloseCheck() || !Bot.TapButton(w, nameof(CollectionTarot.OnTaroClose))) return true;
        if (_boughtInVisit == 0) _refused = data.GetPlayerStarTarotDelta();
        _boughtInVisit = 0;
        Bot.ReportAt("tarot collection left");
        return true;
    }
}
