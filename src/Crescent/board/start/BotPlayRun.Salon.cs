using Kit.Nodes;

/// <summary>
/// The bot's salon visit: it takes the invitation, plays the seance the salon's first tip asks for (the first
/// answer of every question, the spread as soon as it is laid), lets the result and the level-up pop-ups run,
/// slides a new decor open, and leaves the lobby for the map.
/// </summary>
public static partial class BotPlayRun
{
    public static int SalonVisits { get; private set; }

    // the spread was asked for and is being laid out: no tap until it takes one
    private static bool s_spread;

    /// <summary>One seance step when the seance takes a tap; true while a seance or a salon pop-up is up.</summary>
    private static bool StepSeance(WindowMgr windows)
    {
        if (windows.GetWindowObj<SalonSeance>() is { acttype: WndActType.show } s)
        {
            if (s.seance_complete)
            {
                s_spread = false;
                if (s.tm_wait_close_by_complete < 0f) s.OnWrapClick();
                return true;
            }
            if (s.phase3_click_ready)
            {
                s.OnClickNextPhase3();
                return true;
            }
            // the spread ends in the main question (phase 1), with or without its tap
            if (s_spread && s.phase_index == 0) return true;
            s_spread = false;
            int active = s.phase_index == 1 ? 2 : 1;
            var list = SeanceList(s, active);
            if (!s.can_click || list == null || list.IsBusy()) return true;
            if (!s.is_question)
            {
                if (s.phase_index == 1) s.OnClickNextPhase2();
                else s.OnClickNextPhase1();
                return true;
            }
            var lines = list.GetItemsData();
            if (lines.Length == 0) return true;
            // the newest line is the first of the list's data
            if (lines[0].type == TextGraph.NodeType.action && s.phase_index == 0)
            {
                ReportAt("seance spread");
                s.OnActionClick(lines[0].card_type, lines[0].key);
                s_spread = true;
            }
            else if (FirstAnswer(lines) is { } a)
            {
                ReportAt("seance answer");
                s.OnQuestionClick(a.question_index, a.item_pay, a.count_pay, a.item_reward, a.count_reward);
            }
            return true;
        }
        s_spread = false;
        if (windows.GetWindowObj<SalonNewDecor>() is { acttype: WndActType.show } decor)
        {
            if (decor.slider is { Interactable: true } slider)
            {
                slider.Value = 1f;
                decor.OnSlideComplete(1f);
            }
            return true;
        }
        return windows.IsWndExists<SalonComplete>() || windows.IsWndExists<SalonNewLevel>() || windows.IsWndExists<SalonNewPers>();
    }

    private static readonly string[] SeanceListPaths =
        ["SafeAria/Center/Phase1/Scroll View/Viewport", "SafeAria/Center/Phase2/Scroll View/Viewport"];

    private static MainSalonWrapContent? SeanceList(SalonSeance s, int n) =>
        s.GetWidget(SeanceListPaths[n - 1])?.GetComponent<MainSalonWrapContent>();

    /// <summary>The first answer offered for the newest question (the lines are newest first).</summary>
    private static NodeInfo? FirstAnswer(NodeInfo[] lines)
    {
        NodeInfo? first = null;
        for (int i = 0; i < lines.Length && !lines[i].is_select; i++)
            if (lines[i].type == TextGraph.NodeType.question) first = lines[i];
        return first;
    }

    /// <summary>The invitation taken, or the idle lobby left for the map; true when the bot acted.</summary>
    private static bool StepSalonWindows(WindowMgr windows, LocationMgr? locations)
    {
        if (windows.GetWindowObj<SalonOpen>() is { acttype: WndActType.show, is_open_click: false } open)
        {
            SalonVisits++;
            ReportAt("salon visit " + SalonVisits.ToString(System.Globalization.CultureInfo.InvariantCulture));
            open.OnOpenClick();
            return true;
        }
        if (locations == null || locations.IsSalonLocation() || locations.IsNextLocation()) return false;
        if (windows.GetWindowObj<SalonLobby>() is { acttype: WndActType.show } lobby && lobby.canvasGroup is { Interactable: true }
            && !lobby.IsBusy() && !windows.IsWndExists<CustomTips>() && !windows.IsWndActiveExists(WndType.window)
            && !windows.IsWndActiveExists(WndType.dialog))
        {
            ReportAt("salon left");
            lobby.OnSalonClose();
            return true;
        }
        return false;
    }
}
