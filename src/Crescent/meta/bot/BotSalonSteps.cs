using Kit.Nodes;
using Kit.Utilites;

/// <summary>
/// The bot's salon visits: it takes the invitation, plays the seance the salon's first tip asks for (the first
/// answer of every question, the spread as soon as it is laid), lets the result and the level-up pop-ups run,
/// slides a new decor open, and leaves the lobby for the map. Later it comes back by the map's salon button for
/// the next row, one row a visit: a client five wins after its last visit, a quiz as soon as the crescents
/// pay for it (the first answer of each question).
/// </summary>
public sealed class BotSalonSteps : BotSteps
{
    public int Visits { get; private set; }

    // the spread was asked for and is being laid out: no tap until it takes one
    private bool _spread;
    // wins at the last visit, the seances and quizzes started in this visit, and the last of each seen
    private int _salonWins;
    private int _salonPlays;
    private SalonSeance? _seance;
    private SalonBlitz? _blitz;
    private bool _blitzLeft;

    public const int SalonRevisitWins = 5;

    public BotSalonSteps(BotPlayRun bot) : base(bot) { }

    public override void Reset()
    {
        Visits = 0;
        _spread = false;
        _salonWins = _salonPlays = 0;
        _seance = null;
        _blitz = null;
        _blitzLeft = false;
    }

    /// <summary>The salon's current row can be played now: a client's seance, or a quiz the crescents pay for.</summary>
    public static bool SalonRowPlayable(DataMgr data)
    {
        if (data.IsPlayerSalonSeanceComplete() || !data.TryGetSalonSeanceData(out var row) || row == null) return false;
        return row.type != SalonSeanceType.blitz || data.GetPlayerItemCount(PlayerItemType.crescent) >= row.blitz_cost;
    }

    /// <summary>A visit after the first: a quiz as soon as it is paid for, a client five wins after the last visit.</summary>
    public override bool WantsVisit(DataMgr data, MainPanel panel)
    {
        if (data.GetPlayerSalonSeanceIndex() <= 0 || panel.salon_button_go is not { ActiveInHierarchy: true } || !SalonRowPlayable(data)) return false;
        bool quiz = data.TryGetSalonSeanceData(out var row) && row?.type == SalonSeanceType.blitz;
        return quiz || data.GetPlayerWin() >= _salonWins + SalonRevisitWins;
    }

    /// <summary>Goes to the salon by the map's button; true when it tapped.</summary>
    public override bool Visit(DataMgr data, MainPanel panel)
    {
        if (!Bot.TapButton(panel, nameof(MainPanel.OnSalon))) return false;
        Visits++;
        _salonWins = data.GetPlayerWin();
        _salonPlays = 0;
        Bot.ReportAt("salon visit " + Visits.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>One quiz step: the first answer of each question as soon as it takes a tap, then the result's way out.</summary>
    private void StepBlitz(SalonBlitz b)
    {
        if (!ReferenceEquals(b, _blitz))
        {
            _blitz = b;
            _blitzLeft = false;
            _salonPlays++;
            Bot.ReportAt("blitz started");
        }
        if (b.is_complete)
        {
            if (!_blitzLeft && b.phase_index >= 3 && b.GetWidget(BlitzRewardPath)?.GetComponent<Crescent.Engine.Ui.CanvasGroup>() is { Interactable: true })
            {
                if (!Bot.TapButton(b, nameof(SalonBlitz.CreateRepAndClose))) return;
                _blitzLeft = true;
                Bot.ReportAt(b.is_win_exists ? "blitz won" : "blitz lost");
            }
            return;
        }
        if (b.GetWidget(BlitzPhasePath)?.GetComponent<Crescent.Engine.Ui.CanvasGroup>() is not { Interactable: true } || b.btn_arr.Length == 0) return;
        if (b.btn_arr[0].main_rec.SceneObject.GetComponent<Crescent.Engine.Ui.Button>() is not { } first) return;
        if (!Bot.TapWidget(first.SceneObject, "answer 1", nameof(SalonBlitz))) return;
        Bot.ReportAt("blitz answer");
    }

    private const string BlitzPhasePath = "Phase1", BlitzRewardPath = "Reward";

    /// <summary>One seance step when the seance takes a tap; true while a seance or a salon pop-up is up.</summary>
    public override bool StepAtOnce(WindowMgr windows)
    {
        if (windows.GetWindowObj<SalonBlitz>() is { acttype: WndActType.show } blitz)
        {
            StepBlitz(blitz);
            return true;
        }
        if (windows.GetWindowObj<SalonSeance>() is { acttype: WndActType.show } s)
        {
            if (!ReferenceEquals(s, _seance))
            {
                _seance = s;
                _salonPlays++;
            }
            if (s.seance_complete)
            {
                _spread = false;
                // the last line is shown: a tap on the conversation ends the seance
                if (s.tm_wait_close_by_complete < 0f && s.can_close_by_complete && SeanceList(s, ChatOf(s)) is { } chat && !chat.IsBusy()
                    && TapChat(s, ChatOf(s)))
                    Bot.ReportAt("seance ended");
                return true;
            }
            if (s.phase3_click_ready)
            {
                if (Bot.TapButton(s, nameof(SalonSeance.OnClickNextPhase3))) Bot.ReportAt("seance spread seen");
                return true;
            }
            // the spread ends in the main question (phase 1), with or without its tap
            if (_spread && s.phase_index == 0) return true;
            _spread = false;
            int active = ChatOf(s);
            var list = SeanceList(s, active);
            if (!s.can_click || list == null || list.IsBusy()) return true;
            if (!s.is_question)
            {
                TapChat(s, active);
                return true;
            }
            var lines = list.GetItemsData();
            if (lines.Length == 0) return true;
            // the newest line is the first of the list's data
            if (lines[0].type == TextGraph.NodeType.action && s.phase_index == 0)
            {
                if (!Bot.TapControl(RowButton(list, 0), "spread", nameof(SalonSeance))) return true;
                Bot.ReportAt("seance spread");
                _spread = true;
            }
            else if (FirstAnswer(lines) is int a)
            {
                if (!Bot.TapControl(RowButton(list, a), "answer 1", nameof(SalonSeance))) return true;
                Bot.ReportAt("seance answer");
            }
            return true;
        }
        _spread = false;
        if (windows.GetWindowObj<SalonNewDecor>() is { acttype: WndActType.show } decor)
        {
            // the handle is dragged across to the slider's far end
            if (decor.slider is { Interactable: true } slider && !decor.slide_in && !decor.slide_out
                && Bot.DragWidget(slider.HandleRect?.SceneObject, slider.SceneObject, new System.Numerics.Vector2(1f, 0.5f), "Slider", nameof(SalonNewDecor)))
                Bot.ReportAt("new decor slid open");
            return true;
        }
        return windows.IsWndExists<SalonComplete>() || windows.IsWndExists<SalonNewLevel>() || windows.IsWndExists<SalonNewPers>();
    }

    private static readonly string[] SeanceListPaths =
        ["SafeAria/Center/Phase1/Scroll View/Viewport", "SafeAria/Center/Phase2/Scroll View/Viewport"];

    /// <summary>The chat the seance talks in now: 2 for the main question (phase 1), else 1.</summary>
    private static int ChatOf(SalonSeance s) => s.phase_index == 1 ? 2 : 1;

    private static MainSalonWrapContent? SeanceList(SalonSeance s, int n) =>
        s.GetWidget(SeanceListPaths[n - 1])?.GetComponent<MainSalonWrapContent>();

    /// <summary>A tap on the conversation itself, which takes the seance on to its next line.</summary>
    private bool TapChat(SalonSeance s, int n) => Bot.TapWidget(s.GetWidget(SeanceListPaths[n - 1]), SeanceListPaths[n - 1], nameof(SalonSeance));

    /// <summary>The button of a chat row (an answer, the spread), the row counted from the newest.</summary>
    private static Crescent.Engine.Scene.SceneObject? RowButton(MainSalonWrapContent list, int row) =>
        list.ChildSystem is { } rows && row < rows.Count && rows.GetItem(row).item is SalonWrapItem { bodytr: { } body }
            ? body.Find("Button")?.SceneObject : null;

    /// <summary>The row of the first answer offered for the newest question (the lines are newest first).</summary>
    private static int? FirstAnswer(NodeInfo[] lines)
    {
        int? first = null;
        for (int i = 0; i < lines.Length && !lines[i].is_select; i++)
            if (lines[i].type == TextGraph.NodeType.question) first = i;
        return first;
    }

    /// <summary>The invitation taken, or the idle lobby left for the map; true when the bot acted.</summary>
    public override bool StepWindows(WindowMgr windows, LocationMgr? locations)
    {
        if (windows.GetWindowObj<SalonOpen>() is { acttype: WndActType.show, is_open_click: false } open)
        {
            if (!Bot.TapButton(open, nameof(SalonOpen.OnOpenClick))) return true;
            Visits++;
            _salonPlays = 0;
            _salonWins = WorldModelLocator.GetModelInstance<DataMgr>()?.GetPlayerWin() ?? 0;
            Bot.ReportAt("salon visit " + Visits.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }
        // a client's card the tap on the client opened: read, then closed
        if (windows.GetWindowObj<SalonClientInfo>() is { acttype: WndActType.show } client)
        {
            if (Bot.TapButton(client, nameof(SalonClientInfo.OnClickClose))) Bot.ReportAt("client card closed");
            return true;
        }
        if (locations == null || locations.IsSalonLocation() || locations.IsNextLocation()) return false;
        if (windows.GetWindowObj<SalonLobby>() is { acttype: WndActType.show } lobby && lobby.canvasGroup is { Interactable: true }
            && !lobby.IsBusy() && !windows.IsWndExists<CustomTips>() && !lobby.IsTipOpening() && !windows.IsWndActiveExists(WndType.window)
            && !windows.IsWndActiveExists(WndType.dialog))
        {
            var data = WorldModelLocator.GetModelInstance<DataMgr>();
            if (_salonPlays == 0 && data != null && SalonRowPlayable(data))
            {
                if (!Bot.TapButton(lobby, nameof(SalonLobby.OnSeance))) return true;
                Bot.ReportAt("salon play");
                _salonPlays++;
                return true;
            }
            if (!Bot.TapButton(lobby, nameof(SalonLobby.OnSalonClose))) return true;
            Bot.ReportAt("salon left");
            return true;
        }
        return false;
    }

    /// <summary>The salon's closing notice, when it is up.</summary>
    public override BaseWindow? Notice(WindowMgr windows) => windows.GetWindowObj<SalonClose>();
}
