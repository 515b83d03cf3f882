using Kit.Utilites;

/// <summary>
/// What the bot notes and does inside a running level: the tutorial steps passed, each card modifier the first
/// time a level shows it, and each booster tapped once through its button on the level panel, as a player
/// would, while the player holds one (so it costs no coins). A tip step on a panel button waits for that
/// button's tap: the bot gives it once the button is highlighted, as the player the step speaks to would.
/// </summary>
public sealed partial class BotPlayRun
{
    // the modifiers and the surprise changer seen on the field so far (bit per value)
    private uint _metModifiers;
    private bool _surpriseMet;
    private int _tipStep = -1;
    private bool _inLevel;
    private int _boostersUsed;
    private bool _wildOffered;
    // a booster button tapped and the count held before it (-1: none); the wild tip step's tap
    private int _boosterAsked = -1, _boosterHeld;
    private bool _wildTipAsked;
    // boosters whose tap spent nothing in this level: not tapped again in it
    private int _boostersRefused;

    private static readonly string[] BoosterHandlers = ["OnBooster1Click", "OnBooster2Click", "OnBooster3Click"];

    private static readonly PlayerItemType[] Boosters = [PlayerItemType.undo, PlayerItemType.extra, PlayerItemType.wild];

    /// <summary>The card modifiers met in the run, by name, in the enum's order ("surprise" for the changer).</summary>
    public List<string> MetModifiers()
    {
        var names = new List<string>();
        foreach (var m in Enum.GetValues<CardModifier>())
            if (m != CardModifier.none && (_metModifiers & (1u << (int)m)) != 0) names.Add(m.ToString());
        if (_surpriseMet) names.Add("surprise");
        return names;
    }

    /// <summary>The boosters used through their buttons in the run.</summary>
    public List<string> UsedBoosters()
    {
        var names = new List<string>();
        for (int i = 0; i < Boosters.Length; i++)
            if ((_boostersUsed & (1 << i)) != 0) names.Add(Boosters[i].ToString());
        return names;
    }

    private void ResetLevel()
    {
        _metModifiers = 0;
        _surpriseMet = false;
        _tipStep = -1;
        _inLevel = false;
        _boostersUsed = 0;
        _wildOffered = false;
        _boosterAsked = -1;
        _wildTipAsked = false;
    }

    private void StepLevel(MatchMgr match, WindowMgr windows)
    {
        var m = match.GetFieldInfo();
        if (m == null) return;
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        int level = (data?.GetPlayerWinLevel() ?? 0) + 1;
        if (!_inLevel)
        {
            _inLevel = true;
            _tipStep = m.user_tips_index;
            _boostersRefused = 0;
        }
        if (m.user_tips_index != _tipStep)
        {
            if (m.user_tips_index > _tipStep && _tipStep >= 0)
                Report(string.Format(System.Globalization.CultureInfo.InvariantCulture, "tutorial step {0} of level {1} passed", _tipStep + 1, level));
            _tipStep = m.user_tips_index;
        }
        NoteModifiers(m, level);
        m.SetBotPanelTaps(true);
        if (data == null || windows.GetWindowObj<GameConsole>() is not { } console) return;
        if (NoteBoosterTap(m, data, level)) return;
        if (TapTipButton(m, console, windows, level)) return;
        NoteWildOffer(m, match, console, level);
        UseBoosters(m, console, data, level);
    }

    /// <summary>
    /// The current tip step names the wild button and the button is highlighted and offered: the bot taps it as a
    /// pointer does, the button's own handler and the tip's click on it. True when it tapped.
    /// </summary>
    private bool TapTipButton(GameFieldInfo m, GameConsole console, WindowMgr windows, int level)
    {
        if (!m.IsBtnTips() || m.IsTipsActWait() || m.IsGameComplete() || m.IsCardFallExists()) return false;
        var step = m.originaltipsdata[m.user_tips_index];
        if (step.gcb != (int)TipsGCBtnType.booster3 || !windows.IsBtnTipsCmp(TipsGCBtnType.booster3)) return false;
        if (console.GetBoosterInfo(PlayerItemType.wild) is not { is_enable: true, main_go.ActiveInHierarchy: true }) return false;
        bool wildBefore = m.IsHandWild();
        if (TapButton(console, BoosterHandlers[2])) _wildTipAsked = !wildBefore;
        return true;
    }

    /// <summary>Whether the tip's tap on the wild button put the wild card in the hand.</summary>
    private void NoteWildTipTap(MatchMgr match)
    {
        if (!_wildTipAsked || match.GetFieldInfo() is not { } m) return;
        _wildTipAsked = false;
        if (!m.IsHandWild() || (_boostersUsed & WildBit) != 0) return;
        _boostersUsed |= WildBit;
        int level = (WorldModelLocator.GetModelInstance<DataMgr>()?.GetPlayerWinLevel() ?? 0) + 1;
        ReportAt(string.Format(System.Globalization.CultureInfo.InvariantCulture, "booster wild used in level {0} (its tutorial step)", level));
    }

    /// <summary>What the last booster tap did, once the pointer let go of it; true when there was one to look at.</summary>
    private bool NoteBoosterTap(GameFieldInfo m, DataMgr data, int level)
    {
        if (_boosterAsked < 0) return false;
        int i = _boosterAsked;
        _boosterAsked = -1;
        if (data.GetPlayerItemCount(Boosters[i]) >= _boosterHeld)
        {
            _boostersRefused |= 1 << i;
            return true;
        }
        _boostersUsed |= 1 << i;
        ReportAt(string.Format(System.Globalization.CultureInfo.InvariantCulture, "booster {0} used in level {1}", Boosters[i], level));
        return true;
    }

    /// <summary>The first level that offers the wild button outside its tutorial, at its price.</summary>
    private void NoteWildOffer(GameFieldInfo m, MatchMgr match, GameConsole console, int level)
    {
        if (_wildOffered || m.IsBoosterFreeTips(PlayerItemType.wild)
            || console.GetBoosterInfo(PlayerItemType.wild) is not { is_enable: true, main_go.ActiveInHierarchy: true }) return;
        _wildOffered = true;
        Report(string.Format(System.Globalization.CultureInfo.InvariantCulture, "booster wild offered in level {0} for {1} coins", level, match.GetBoosterCost(PlayerItemType.wild)));
    }

    private int WildBit => 1 << Array.IndexOf(Boosters, PlayerItemType.wild);

    private void NoteModifiers(GameFieldInfo m, int level)
    {
        foreach (var c in m.cardarr.Live)
        {
            uint bit = 1u << (int)c.modifier;
            if (c.modifier != CardModifier.none && (uint)c.modifier < 32 && (_metModifiers & bit) == 0)
            {
                _metModifiers |= bit;
                Report("modifier " + c.modifier + " met in level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            if (c.changer == CardChanger.surprice && !_surpriseMet)
            {
                _surpriseMet = true;
                Report("modifier surprise met in level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>Each booster not used yet is tapped once on the panel while it is offered and one is held.</summary>
    private void UseBoosters(GameFieldInfo m, GameConsole console, DataMgr data, int level)
    {
        if (m.IsTipsActive() || m.IsGameComplete() || m.IsCardFallExists() || m.IsCompleteViewExists() || !m.IsGameFieldCardExists()) return;
        for (int i = 0; i < Boosters.Length; i++)
        {
            var type = Boosters[i];
            if (((_boostersUsed | _boostersRefused) & (1 << i)) != 0) continue;
            int held = data.GetPlayerItemCount(type);
            if (held <= 0 || console.GetBoosterInfo(type) is not { is_enable: true, main_go.ActiveInHierarchy: true } || m.IsBoosterEnableWait(type)) continue;
            if (type == PlayerItemType.wild && m.IsHandWild()) continue;
            if (!TapButton(console, BoosterHandlers[i])) return;
            _boosterAsked = i;
            _boosterHeld = held;
            return;
        }
    }
}

public sealed partial class BotPlayRun
{
    /// <summary>The windows open (name, state, interactive state) and the current location, for a run that got stuck.</summary>
    public static string DescribeScreen()
    {
        var b = new System.Text.StringBuilder();
        if (WorldModelLocator.GetInstance<WindowMgr>() is WindowMgr windows)
            for (int i = 0; i < windows.wnds.Count; i++)
            {
                ref var w = ref windows.wnds.Get<WndComponent>(i);
                b.Append(b.Length > 0 ? ", " : "windows: ").Append(w.obj?.GetType().Name ?? w.wndname)
                    .Append('(').Append(w.wndtype).Append(' ').Append(w.acttype).Append(' ').Append(w.interactiveState).Append(')');
            }
        var locations = WorldModelLocator.GetModelInstance<LocationMgr>();
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        b.Append("; location ").Append(locations?.GetCurrentLocObj<BaseLocation>()?.GetType().Name ?? "none")
            .Append(locations?.IsNextLocation() == true ? " (switching)" : "");
        if (data != null) b.Append("; ").Append(data.DescribeProgress());
        return b.ToString();
    }
}
