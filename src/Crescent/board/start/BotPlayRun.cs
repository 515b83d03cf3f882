using Kit.Utilites;

/// <summary>
/// The developer run in which the in-game bot plays every level: each level gets the bot marker, the
/// level-end windows take their default ways (continue, close) and the map's play button starts the next
/// level at bet 1, so a run plays levels unattended. Chips won take it to the slot machine, which it spins
/// at bet 1 until they are gone; short of coins it takes the free coins, or stops the run when they are not
/// due yet (<see cref="Stopped"/>), since nothing else in the game pays for a level.
/// </summary>
public static partial class BotPlayRun
{
    /// <summary>Seconds a level-end window or the idle map is shown before the bot moves on.</summary>
    public const float Pause = 1f;

    public static bool Enabled { get; set; }

    /// <summary>Where a run's results go (standard error on the desktop). Set by the boot from its settings.</summary>
    public static System.IO.TextWriter Out { get; internal set; } = System.Console.Error;

    private static float s_idle, s_mapIdle;
    // spins the machine refused in a row: after a few the bot leaves instead of waiting on it
    private static int s_refusedSpins;
    private static bool s_spinning, s_spinAsked;
    // the player's map location last seen, -1 before the first look
    private static int s_location = -1;
    // the options: 0 not opened yet, 1 opened by the bot, 2 opened and closed
    private static int s_options;
    private static Baloon? s_dialogue;
    private static DailyBonus? s_bonus;

    /// <summary>Why the run stopped on its own (out of coins with no free coins due), or null while it runs.</summary>
    public static string? Stopped { get; private set; }

    /// <summary>Spins of the slot machine seen in the run.</summary>
    public static int SlotSpins { get; private set; }

    /// <summary>A new run: nothing stopped, no spins counted.</summary>
    public static void Reset()
    {
        Stopped = null;
        SlotSpins = 0;
        ResetSalon();
        s_idle = s_mapIdle = 0f;
        s_refusedSpins = 0;
        s_spinning = s_spinAsked = false;
        ResetTarot();
        ResetLevel();
        s_location = -1;
        s_options = 0;
        s_dialogue = null;
        s_bonus = null;
        ResetPointer();
    }

    public static void Report(string line)
    {
        if (Enabled) Out.WriteLine("bot: " + line);
    }

    private const string StagePathPrefix = "Tables/Stage/";

    /// <summary>
    /// The placement row a main-map level start took and how its level was chosen, as "placement L001 row 5:
    /// level 5 by type regular, index 0" or "... level 4 named"; rows of the endless table name it and their location.
    /// </summary>
    public static void ReportPlacement(in LevelInfo info)
    {
        if (!Enabled) return;
        string table = info.end_placement_loc_index >= 0
            ? "EndPlacement"
            : info.level_table.StartsWith(StagePathPrefix, StringComparison.Ordinal) ? info.level_table[StagePathPrefix.Length..] : info.level_table;
        string how = info.select_level_index > 0
            ? "named"
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "by type {0}, index {1}", info.level_type, info.level_type_index);
        Report(string.Format(System.Globalization.CultureInfo.InvariantCulture, "placement {0} row {1}: level {2} {3}{4}", table, info.level_table_id, info.level_num, how,
            info.end_placement_loc_index >= 0 ? " (location " + (info.end_placement_loc_index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ")" : ""));
    }

    /// <summary>A line with the frame it happened in, as the level-end lines carry it.</summary>
    private static void ReportAt(string line) =>
        Report(line + " frame=" + (Crescent.Engine.EngineContext.CurrentOrNull?.Clock.FrameCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>One frame of the run; the game system calls it before its own step.</summary>
    public static void Step(float dt, bool levelRunning, MatchMgr? match, WindowMgr? windows, LocationMgr? locations)
    {
        if (!Enabled || match == null || windows == null) return;
        // a tap under way is let go even when the run has just stopped
        if (StepPointer(dt) || Stopped != null)
        {
            // the tip's wild tap is judged as it is let go, before the level's own bot plays the wild card away
            if (levelRunning && PointerFree) NoteWildTipTap(match);
            return;
        }
        if (levelRunning)
        {
            if (!match.IsBot()) match.StartBot();
            StepLevel(match, windows);
            s_idle = s_mapIdle = 0f;
            return;
        }
        s_inLevel = false;
        NoteLocation();
        CountSpins(locations);
        CountTarot(windows);
        if (StepSeance(windows))
        {
            s_idle = s_mapIdle = 0f;
            return;
        }
        s_idle += dt;
        if (s_idle < Pause) return;
        if (windows.GetWindowObj<Baloon>() is { acttype: WndActType.show } dialogue)
        {
            if (!ReferenceEquals(dialogue, s_dialogue)) ReportAt("dialogue shown");
            s_dialogue = dialogue;
            if (TapButton(dialogue, nameof(Baloon.OnClickNext))) s_idle = s_mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<DailyBonus>() is { acttype: WndActType.show } bonus)
        {
            if (!ReferenceEquals(bonus, s_bonus)) ReportAt("daily bonus shown");
            s_bonus = bonus;
            if (TapButton(bonus, nameof(DailyBonus.OnContinue))) s_idle = s_mapIdle = 0f;
            return;
        }
        foreach (var notice in new BaseWindow?[] { windows.GetWindowObj<Reward>(), windows.GetWindowObj<Gift>(), SalonNotice(windows) })
            if (notice is { acttype: WndActType.show, canClose: true })
            {
                if (!TapButton(notice, null)) return;
                ReportAt(notice.GetType().Name.ToLowerInvariant() + " window closed");
                s_idle = s_mapIdle = 0f;
                return;
            }
        if (windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true } tip)
        {
            if (!TapTip(tip)) return;
            ReportAt("tip " + (tip.tipsData?.id ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + " passed");
            s_idle = s_mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<FreeCoins>() is { acttype: WndActType.show, canClose: true } free)
        {
            OutOfCoins(free);
            s_idle = s_mapIdle = 0f;
            return;
        }
        if (s_options == 1 && windows.GetWindowObj<Options>() is { acttype: WndActType.show, canClose: true } options)
        {
            if (!TapButton(options, null)) return;
            ReportAt("options closed");
            s_options = 2;
            s_idle = s_mapIdle = 0f;
            return;
        }
        if (StepSalonWindows(windows, locations))
        {
            s_idle = s_mapIdle = 0f;
            return;
        }
        if (StepTarot(windows, locations))
        {
            s_idle = s_mapIdle = 0f;
            return;
        }
        if (StepSlot(windows, locations))
        {
            s_idle = s_mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<LevelComplete>() is { acttype: WndActType.show, IsContinueShown: true } complete)
        {
            if (TapButton(complete, nameof(LevelComplete.OnBtnEndGame))) s_idle = s_mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show, canClose: true } lose)
        {
            if (TapButton(lose, nameof(LevelLose.OnCloseClick))) s_idle = s_mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<Briefing>() is { acttype: WndActType.show, canClose: true } briefing)
        {
            if (windows.GetWindowObj<MainPanel>()?.CanEnterSlot() == true)
            {
                // chips to spin: back to the map and its slot button first
                if (TapButton(briefing, null)) s_idle = s_mapIdle = 0f;
                return;
            }
            ChooseBet(briefing);
            if (TapButton(briefing, nameof(Briefing.OnPlay))) s_idle = s_mapIdle = 0f;
            return;
        }
        if (match.IsGame() || locations?.IsWaitAfterPlayStartLevel() == true) return;
        if (windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show, interactiveState: InteractiveState.start } panel
            && !windows.IsWndActiveExists(WndType.window) && !windows.IsWndActiveExists(WndType.dialog))
        {
            // the idle map itself is shown for the pause, however long the way to it took
            s_mapIdle += dt;
            if (s_mapIdle < Pause) return;
            if (s_options == 0)
            {
                if (!TapButton(panel, nameof(MainPanel.OnOptions))) return;
                ReportAt("options opened");
                s_options = 1;
            }
            else if (panel.CanEnterSlot())
            {
                if (!TapButton(panel, nameof(MainPanel.OnSlot))) return;
                ReportAt("slot machine visit");
            }
            else if (WorldModelLocator.GetModelInstance<DataMgr>() is { } data && CanBuyTarot(data))
            {
                if (!TapButton(panel, nameof(MainPanel.OnStage))) return;
                ReportAt("tarot collection visit");
            }
            else if (WorldModelLocator.GetModelInstance<DataMgr>() is { } salonData && WantsSalon(salonData, panel))
            {
                if (!VisitSalon(salonData, panel)) return;
            }
            else if (!TapButton(panel, nameof(MainPanel.OnPlayFist))) return;
            s_idle = s_mapIdle = 0f;
        }
        s_mapIdle = 0f;
    }

    /// <summary>A tip is passed by a tap on its target (where the target takes clicks), or anywhere on it when it names none.</summary>
    private static bool TapTip(CustomTips tip)
    {
        foreach (var b in tip.btn_info_arr)
            if (b.go != null && !b.go.IsDestroyed)
                return TapWidget(CustomTips.ClickHost(b.go), b.path.Length > 0 ? b.path : b.go.Name, "CustomTips");
        return TapWidget(tip.GetWidget("ClosePanel"), "ClosePanel", "CustomTips");
    }

    /// <summary>Bet 1, and every fifth level the highest bet open to the player, unless the bet tutorial chose one.</summary>
    private static void ChooseBet(Briefing briefing)
    {
        if (briefing.is_xbt_tutor) return;
        int level = WorldModelLocator.GetModelInstance<DataMgr>()?.GetPlayerWinLevel() ?? 0;
        int best = Briefing.IsUnlocked(2, level) ? 2 : Briefing.IsUnlocked(1, level) ? 1 : 0;
        briefing.SetBet(level % 5 == 4 ? best : 0);
    }

    /// <summary>Reports each move to another map location.</summary>
    private static void NoteLocation()
    {
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (data == null) return;
        int loc = data.GetPlayerLoc();
        if (s_location >= 0 && loc != s_location)
            ReportAt("location " + (loc + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " entered");
        s_location = loc;
    }

    /// <summary>Takes the free coins when they are due; otherwise closes the window and stops the run with a line.</summary>
    private static void OutOfCoins(FreeCoins free)
    {
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (data != null && data.GetTimeToFreeCoins() <= 0)
        {
            int coins = free.GetFreeCoins();
            if (!TapButton(free, nameof(FreeCoins.OnGetClick))) return;
            Report(string.Format(System.Globalization.CultureInfo.InvariantCulture, "out of coins: took {0} free coins", coins));
            return;
        }
        if (!TapButton(free, null)) return;
        Stopped = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "out of coins ({0}) and the free coins are due in {1} s: the bot run stops",
            data?.GetPlayerItemCount(PlayerItemType.coins) ?? 0, data?.GetTimeToFreeCoins() ?? 0);
        Out.WriteLine("bot: " + Stopped);
    }

    /// <summary>Reports each spin of the reels when it starts, whichever tap (the bot's or a tip's) started it.</summary>
    private static void CountSpins(LocationMgr? locations)
    {
        bool spinning = locations?.GetCurrentLocObj<SlotLocation>() is { } slot && slot.reels.IsPlay;
        if (spinning && !s_spinning)
        {
            SlotSpins++;
            ReportAt("slot spin " + SlotSpins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        s_spinning = spinning;
    }

    // the salon's, the tarot's and the slot machine's steps live with them (meta/bot): the level flow steps the bot
    // without knowing them
    private static partial BaseWindow? SalonNotice(WindowMgr windows);
    private static partial bool StepSlot(WindowMgr windows, LocationMgr? locations);
    private static partial void ResetSalon();
    private static partial bool WantsSalon(DataMgr data, MainPanel panel);
    private static partial bool VisitSalon(DataMgr data, MainPanel panel);
    private static partial bool StepSeance(WindowMgr windows);
    private static partial bool StepSalonWindows(WindowMgr windows, LocationMgr? locations);
    private static partial void ResetTarot();
    public static partial bool CanBuyTarot(DataMgr data);
    private static partial void CountTarot(WindowMgr windows);
    private static partial bool StepTarot(WindowMgr windows, LocationMgr? locations);
}
