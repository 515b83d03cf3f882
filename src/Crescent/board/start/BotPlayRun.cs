using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// The developer run in which the in-game bot plays every level: each level gets the bot marker, the
/// level-end windows take their default ways (continue, close) and the map's play button starts the next
/// level at bet 1, so a run plays levels unattended. Chips won take it to the slot machine, which it spins
/// at bet 1 until they are gone; short of coins it takes the free coins, or stops the run when they are not
/// due yet (<see cref="Stopped"/>), since nothing else in the game pays for a level. One per world: the boot
/// makes it with the world's managers, and the places that play on their own (the salon, the tarot collection,
/// the slot machine) add their steps to it (<see cref="BotSteps"/>).
/// </summary>
public sealed partial class BotPlayRun : BaseMgr
{
    /// <summary>Seconds a level-end window or the idle map is shown before the bot moves on.</summary>
    public const float Pause = 1f;

    public BotPlayRun(EcsWorld world) : base(world) { }

    /// <summary>The world's bot, or null before the world is made.</summary>
    public static BotPlayRun? Current => WorldModelLocator.GetInstance<BotPlayRun>() as BotPlayRun;

    public bool Enabled { get; set; }

    /// <summary>Where a run's results go (standard error on the desktop). Set by the boot from its settings.</summary>
    public System.IO.TextWriter Out { get; set; } = System.Console.Error;

    private float _idle, _mapIdle;
    private bool _spinning;
    // the player's map location last seen, -1 before the first look
    private int _location = -1;
    // the options: 0 not opened yet, 1 opened by the bot, 2 opened and closed
    private int _options;
    private Baloon? _dialogue;
    private DailyBonus? _bonus;

    // the steps of the places that play on their own, in the order their windows are looked at, and the order
    // in which the idle map visits them
    private readonly List<BotSteps> _steps = new();
    private readonly List<BotSteps> _visits = new();

    /// <summary>Why the run stopped on its own (out of coins with no free coins due), or null while it runs.</summary>
    public string? Stopped { get; private set; }

    /// <summary>Spins of the slot machine seen in the run.</summary>
    public int SlotSpins { get; private set; }

    /// <summary>Adds a place's steps; its windows are looked at after those of the steps added before it.</summary>
    public void AddSteps(BotSteps steps) => _steps.Add(steps);

    /// <summary>Lets the idle map visit a place, after the visits added before it (and the slot machine's).</summary>
    public void AddMapVisit(BotSteps steps) => _visits.Add(steps);

    /// <summary>The steps of that kind added to the bot, or null.</summary>
    public T? Steps<T>() where T : BotSteps
    {
        foreach (var s in _steps)
            if (s is T t) return t;
        return null;
    }

    /// <summary>A new run: nothing stopped, no spins counted.</summary>
    public void Reset()
    {
        Stopped = null;
        SlotSpins = 0;
        _idle = _mapIdle = 0f;
        _spinning = false;
        foreach (var s in _steps) s.Reset();
        ResetLevel();
        _location = -1;
        _options = 0;
        _dialogue = null;
        _bonus = null;
        ResetPointer();
    }

    public void Report(string line)
    {
        if (Enabled) Out.WriteLine("bot: " + line);
    }

    private const string StagePathPrefix = "Tables/Stage/";

    /// <summary>
    /// The placement row a main-map level start took and how its level was chosen, as "placement L001 row 5:
    /// level 5 by type regular, index 0" or "... level 4 named"; rows of the endless table name it and their location.
    /// </summary>
    public void ReportPlacement(in LevelInfo info)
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
    internal void ReportAt(string line) =>
        Report(line + " frame=" + (Crescent.Engine.EngineContext.CurrentOrNull?.Clock.FrameCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>One frame of the run; the game system calls it before its own step.</summary>
    public void Step(float dt, bool levelRunning, MatchMgr? match, WindowMgr? windows, LocationMgr? locations)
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
            _idle = _mapIdle = 0f;
            return;
        }
        _inLevel = false;
        NoteLocation();
        CountSpins(locations);
        foreach (var s in _steps) s.Note(windows);
        foreach (var s in _steps)
            if (s.StepAtOnce(windows))
            {
                _idle = _mapIdle = 0f;
                return;
            }
        _idle += dt;
        if (_idle < Pause) return;
        if (windows.GetWindowObj<Baloon>() is { acttype: WndActType.show } dialogue)
        {
            if (!ReferenceEquals(dialogue, _dialogue)) ReportAt("dialogue shown");
            _dialogue = dialogue;
            if (TapButton(dialogue, nameof(Baloon.OnClickNext))) _idle = _mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<DailyBonus>() is { acttype: WndActType.show } bonus)
        {
            if (!ReferenceEquals(bonus, _bonus)) ReportAt("daily bonus shown");
            _bonus = bonus;
            if (TapButton(bonus, nameof(DailyBonus.OnContinue))) _idle = _mapIdle = 0f;
            return;
        }
        if (NoticeUp(windows) is { } notice)
        {
            if (!TapButton(notice, null)) return;
            ReportAt(notice.GetType().Name.ToLowerInvariant() + " window closed");
            _idle = _mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<CustomTips>() is { acttype: WndActType.show, canClose: true } tip)
        {
            if (!TapTip(tip)) return;
            ReportAt("tip " + (tip.tipsData?.id ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + " passed");
            _idle = _mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<FreeCoins>() is { acttype: WndActType.show, canClose: true } free)
        {
            OutOfCoins(free);
            _idle = _mapIdle = 0f;
            return;
        }
        if (_options == 1 && windows.GetWindowObj<Options>() is { acttype: WndActType.show, canClose: true } options)
        {
            if (!TapButton(options, null)) return;
            ReportAt("options closed");
            _options = 2;
            _idle = _mapIdle = 0f;
            return;
        }
        foreach (var s in _steps)
            if (s.StepWindows(windows, locations))
            {
                _idle = _mapIdle = 0f;
                return;
            }
        if (windows.GetWindowObj<LevelComplete>() is { acttype: WndActType.show, IsContinueShown: true } complete)
        {
            if (TapButton(complete, nameof(LevelComplete.OnBtnEndGame))) _idle = _mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<LevelLose>() is { acttype: WndActType.show, canClose: true } lose)
        {
            if (TapButton(lose, nameof(LevelLose.OnCloseClick))) _idle = _mapIdle = 0f;
            return;
        }
        if (windows.GetWindowObj<Briefing>() is { acttype: WndActType.show, canClose: true } briefing)
        {
            if (windows.GetWindowObj<MainPanel>()?.CanEnterSlot() == true)
            {
                // chips to spin: back to the map and its slot button first
                if (TapButton(briefing, null)) _idle = _mapIdle = 0f;
                return;
            }
            ChooseBet(briefing);
            if (TapButton(briefing, nameof(Briefing.OnPlay))) _idle = _mapIdle = 0f;
            return;
        }
        if (match.IsGame() || locations?.IsWaitAfterPlayStartLevel() == true) return;
        if (windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show, interactiveState: InteractiveState.start } panel
            && !windows.IsWndActiveExists(WndType.window) && !windows.IsWndActiveExists(WndType.dialog))
        {
            // the idle map itself is shown for the pause, however long the way to it took
            _mapIdle += dt;
            if (_mapIdle < Pause) return;
            if (_options == 0)
            {
                if (!TapButton(panel, nameof(MainPanel.OnOptions))) return;
                ReportAt("options opened");
                _options = 1;
            }
            else if (panel.CanEnterSlot())
            {
                if (!TapButton(panel, nameof(MainPanel.OnSlot))) return;
                ReportAt("slot machine visit");
            }
            else if (WantedVisit(panel, out var data) is { } visit)
            {
                if (!visit.Visit(data!, panel)) return;
            }
            else if (!TapButton(panel, nameof(MainPanel.OnPlayFist))) return;
            _idle = _mapIdle = 0f;
        }
        _mapIdle = 0f;
    }

    /// <summary>The first notice up that its close button closes: the reward, the gift, then the places' own.</summary>
    private BaseWindow? NoticeUp(WindowMgr windows)
    {
        if (windows.GetWindowObj<Reward>() is { acttype: WndActType.show, canClose: true } reward) return reward;
        if (windows.GetWindowObj<Gift>() is { acttype: WndActType.show, canClose: true } gift) return gift;
        foreach (var s in _steps)
            if (s.Notice(windows) is { acttype: WndActType.show, canClose: true } notice) return notice;
        return null;
    }

    /// <summary>The first place the idle map wants to visit now, in the visits' order.</summary>
    private BotSteps? WantedVisit(MainPanel panel, out DataMgr? data)
    {
        foreach (var v in _visits)
            if ((data = WorldModelLocator.GetModelInstance<DataMgr>()) != null && v.WantsVisit(data, panel)) return v;
        data = null;
        return null;
    }

    /// <summary>A tip is passed by a tap on its target (where the target takes clicks), or anywhere on it when it names none.</summary>
    private bool TapTip(CustomTips tip)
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
    private void NoteLocation()
    {
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (data == null) return;
        int loc = data.GetPlayerLoc();
        if (_location >= 0 && loc != _location)
            ReportAt("location " + (loc + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " entered");
        _location = loc;
    }

    /// <summary>Takes the free coins when they are due; otherwise closes the window and stops the run with a line.</summary>
    private void OutOfCoins(FreeCoins free)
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
    private void CountSpins(LocationMgr? locations)
    {
        bool spinning = locations?.GetCurrentLocObj<SlotLocation>() is { } slot && slot.reels.IsPlay;
        if (spinning && !_spinning)
        {
            SlotSpins++;
            ReportAt("slot spin " + SlotSpins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        _spinning = spinning;
    }
}
