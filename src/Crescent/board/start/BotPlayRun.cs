using Kit.Utilites;

/// <summary>
/// The developer run in which the in-game bot plays every level: each level gets the bot marker, the
/// level-end windows take their default ways (continue, close) and the map's play button starts the next
/// level at bet 1, so a run plays levels unattended.
/// </summary>
public static class BotPlayRun
{
    /// <summary>Seconds a level-end window or the idle map is shown before the bot moves on.</summary>
    public const float Pause = 1f;

    public static bool Enabled { get; set; }

    /// <summary>Where a run's results go (standard error on the desktop).</summary>
    public static System.IO.TextWriter Out { get; set; } = System.Console.Error;

    private static float s_idle;

    public static void Report(string line)
    {
        if (Enabled) Out.WriteLine("bot: " + line);
    }

    /// <summary>One frame of the run; the game system calls it before its own step.</summary>
    public static void Step(float dt, bool levelRunning, MatchMgr? match, WindowMgr? windows, LocationMgr? locations)
    {
        if (!Enabled || match == null || windows == null) return;
        if (levelRunning)
        {
            if (!match.IsBot()) match.StartBot();
            s_idle = 0f;
            return;
        }
        s_idle += dt;
        if (s_idle < Pause) return;
        if (windows.GetWindowObj<Baloon>() is { acttype: WndActType.show } dialogue)
        {
            dialogue.OnClickNext();
            s_idle = 0f;
            return;
        }
        if (windows.GetWindowObj<DailyBonus>() is { acttype: WndActType.show } bonus)
        {
            bonus.OnContinue();
            s_idle = 0f;
            return;
        }
        foreach (var notice in new BaseWindow?[] { windows.GetWindowObj<Reward>(), windows.GetWindowObj<Gift>() })
            if (notice is { acttype: WndActType.show, canClose: true })
            {
                notice.CloseWindow();
                s_idle = 0f;
                return;
            }
        if (windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true } tip)
        {
            tip.ClickTarget();
            s_idle = 0f;
            return;
        }
        if (windows.GetWindowObj<LevelComplete>() is { acttype: WndActType.show, IsContinueShown: true } complete)
        {
            complete.OnBtnEndGame();
            s_idle = 0f;
            return;
        }
        if (windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show, canClose: true } lose)
        {
            lose.CloseWindow();
            s_idle = 0f;
            return;
        }
        if (windows.GetWindowObj<Briefing>() is { acttype: WndActType.show, canClose: true } briefing)
        {
            briefing.SetBet(0);
            briefing.OnPlay();
            s_idle = 0f;
            return;
        }
        if (match.IsGame() || locations?.IsWaitAfterPlayStartLevel() == true) return;
        if (windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show, interactiveState: InteractiveState.start } panel
            && !windows.IsWndActiveExists(WndType.window) && !windows.IsWndActiveExists(WndType.dialog))
        {
            panel.OnPlayFist();
            s_idle = 0f;
        }
    }
}
