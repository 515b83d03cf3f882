using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Watches the coin, star and chip counters on screen against the player's data, frame by frame: once a
/// screen has settled (no flight, count-up or switch running for its counter) every counter it shows equals
/// the player's value, and in a level the coin counter equals what the level's commit would leave the player
/// with. A difference that holds for <see cref="SettleFrames"/> settled frames is a failure, named by its
/// screen, its counter and both values.
/// </summary>
public sealed class CounterCheck
{
    /// <summary>Settled frames a difference must hold before it counts: a counter written later in the same frame or the next is no fault.</summary>
    public const int SettleFrames = 30;

    private enum Counter { MapCoins, MapStars, EventCoins, LevelCoins, LevelStars, LevelChips, TarotStars, SlotChips }

    private static readonly Counter[] Counters = Enum.GetValues<Counter>();

    private struct Watch
    {
        public int shown, expected, frames;
    }

    private readonly Watch[] watches = new Watch[Counters.Length];
    private readonly long[] settled = new long[Counters.Length];

    /// <summary>The first difference that held, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>One frame's look at every counter; true while no difference has held.</summary>
    public bool Step()
    {
        if (Failure != null) return false;
        var wnd = WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr;
        var data = WorldModelLocator.GetInstance<DataMgr>() as DataMgr;
        var match = WorldModelLocator.GetModelInstance<MatchMgr>();
        if (wnd == null || data == null || match == null) return true;
        var locs = WorldModelLocator.GetModelInstance<LocationMgr>();
        // a location switch or the map's move after a level is a transition: the panels follow once it is over
        bool moving = locs != null && (locs.IsSwitchToNextLocation() || locs.IsNextLocation() || locs.IsCheckAftrePlay()
            || locs.IsSlotLocation() || locs.IsTaroLocation() || locs.IsSalonLocation() || locs.IsTLELocation());
        foreach (var c in Counters)
        {
            ref var w = ref watches[(int)c];
            if (moving || !Read(c, wnd, data, match, out int shown, out int expected))
            {
                w.frames = 0;
                continue;
            }
            settled[(int)c]++;
            if (shown == expected)
            {
                w.frames = 0;
                continue;
            }
            if (w.frames > 0 && (w.shown, w.expected) == (shown, expected)) w.frames++;
            else w = new Watch { shown = shown, expected = expected, frames = 1 };
            if (w.frames < SettleFrames) continue;
            Failure = Describe(c, match, shown, expected);
            return false;
        }
        return true;
    }

    /// <summary>The frames each counter was on screen and settled, so compared: "map coins 1200, ...".</summary>
    public string DescribeCompared() => string.Join(", ", Counters.Select(c => Name(c) + " " + settled[(int)c]));

    private static string Name(Counter c) => c switch
    {
        Counter.MapCoins => "map coins",
        Counter.MapStars => "map stars",
        Counter.EventCoins => "event coins",
        Counter.LevelCoins => "level coins",
        Counter.LevelStars => "level stars",
        Counter.LevelChips => "level chips",
        Counter.TarotStars => "tarot stars",
        _ => "slot chips",
    };

    private static string Describe(Counter c, MatchMgr match, int shown, int expected) => c switch
    {
        Counter.MapCoins => $"counter check: the map's coin counter shows {shown}, the player has {expected} coins",
        Counter.MapStars => $"counter check: the map's tarot-star counter shows {shown}, the player has {expected} stars to spend",
        Counter.EventCoins => $"counter check: the event map's coin counter shows {shown}, the player has {expected} coins",
        Counter.LevelCoins => $"counter check: level {match.GetGameStart().play_level_num}'s coin counter shows {shown}, the commit would leave the player {expected} coins",
        Counter.LevelStars => $"counter check: level {match.GetGameStart().play_level_num}'s chest shows {shown} stars, the commit would credit {expected}",
        Counter.LevelChips => $"counter check: level {match.GetGameStart().play_level_num}'s chest shows {shown} chips, the commit would credit {expected}",
        Counter.TarotStars => $"counter check: the tarot collection's star counter shows {shown}, the player has {expected} stars to spend",
        _ => $"counter check: the slot machine's chip counter shows {shown}, the player has {expected} chips",
    };

    /// <summary>The counter's shown and expected values when it is on screen and settled; false otherwise.</summary>
    private static bool Read(Counter c, WindowMgr wnd, DataMgr data, MatchMgr match, out int shown, out int expected)
    {
        shown = expected = 0;
        int coins = data.GetPlayerItemCount(PlayerItemType.coins);
        switch (c)
        {
            case Counter.MapCoins:
                if (wnd.GetWindowObj<MainPanel>() is not { } mp || !Interactive(mp) || wnd.IsCoinsToMainPanel() || mp.waitshowres
                    || CountsUp(mp.coins_text) || CountsUp(mp.coinstext))
                    return false;
                expected = coins;
                return Shown(mp.coins_text, out shown);
            case Counter.MapStars:
                if (wnd.GetWindowObj<MainPanel>() is not { } panel || !Interactive(panel) || StarsFlying(panel)) return false;
                expected = data.GetPlayerStarTarotDelta();
                return Shown(panel.level_star_text, out shown);
            case Counter.EventCoins:
                if (wnd.GetWindowObj<TLEPanel>() is not { } tle || !Interactive(tle) || wnd.IsCoinsToMainPanel()) return false;
                expected = coins;
                return Shown(tle.coins_text, out shown);
            case Counter.LevelCoins:
                return LevelCoins(wnd, match, coins, out shown, out expected);
            case Counter.LevelStars:
            case Counter.LevelChips:
                return LevelChest(c == Counter.LevelStars ? PlayerItemType.star : PlayerItemType.chips, wnd, match, out shown, out expected);
            case Counter.TarotStars:
                if (wnd.GetWindowObj<CollectionTarot>() is not { } tarot || !Interactive(tarot)) return false;
                expected = data.GetPlayerStarTarotDelta();
                return Shown(tarot.star_text, out shown);
            default:
                var locs = WorldModelLocator.GetModelInstance<LocationMgr>();
                if (wnd.GetWindowObj<SlotMachineGame>() is not { } slot || !Interactive(slot)
                    || locs?.GetCurrentLocObj<SlotLocation>() is not { } scene || scene.IsPlay())
                    return false;
                expected = data.GetPlayerItemCount(PlayerItemType.chips) + data.GetPlayerItemCount(PlayerItemType.chips_premium);
                return Shown(slot.count_text, out shown);
        }
    }

    /// <summary>
    /// The level's coin counter against the player's coins after the commit: the credited coins, the level's
    /// coins at its bet, less what boosters spent of those. Settled once the panel has counted every coin the
    /// level holds (a panel behind the level is still counting; one ahead of it is wrong).
    /// </summary>
    private static bool LevelCoins(WindowMgr wnd, MatchMgr match, int coins, out int shown, out int expected)
    {
        shown = expected = 0;
        if (wnd.GetWindowObj<GameConsole>() is not { acttype: WndActType.show } gc || !match.IsGame()) return false;
        var m = match.GetFieldInfo();
        if (m == null || m.IsGameComplete()) return false;
        ref var g = ref match.GetGameStart();
        if (g.level_coins_credited) return false;
        if (m.GetViewTable<ConsoleCoinsChainView>().Count > 0 || m.GetViewTable<ConsoleCoinsChainUndoView>().Count > 0) return false;
        if (gc.start_show_player_coins && gc.last_player_coins != gc.show_player_coins) return false;
        int level = match.GetUserGameCoins();
        if (g.level_coins_shown < level) return false;
        expected = coins + level - g.level_coins_spent;
        return Shown(gc.player_coins_text, out shown);
    }

    /// <summary>
    /// A chest entry of the level against what the commit credits of its item; settled as the coins are, once
    /// every flight and count-up toward it has ended and it is not behind the level.
    /// </summary>
    private static bool LevelChest(PlayerItemType item, WindowMgr wnd, MatchMgr match, out int shown, out int expected)
    {
        shown = expected = 0;
        if (wnd.GetWindowObj<GameConsole>() is not { acttype: WndActType.show } gc || !match.IsGame()) return false;
        var m = match.GetFieldInfo();
        if (m == null || m.IsGameComplete() || match.GetGameStart().level_coins_credited) return false;
        if (!gc.game_chest_dic.TryGetValue(item, out var entry) || entry.main_tr is not { SceneObject.ActiveInHierarchy: true }) return false;
        for (int i = 0; i < gc.value_move_pool.Count; i++)
            if (gc.value_move_pool[i].type == item) return false;
        bool flying = item == PlayerItemType.star
            ? m.console_star_chain_table.Count > 0 || m.GetViewTable<ConsoleUndoStarChainView>().Count > 0
            : m.GetViewTable<ConsoleChipsChainView>().Count > 0 || m.GetViewTable<ConsoleChipsChainUndoView>().Count > 0;
        if (flying) return false;
        expected = item == PlayerItemType.star ? match.GetUserGameStars() : m.user_chips_count;
        if (!Shown(entry.text, out shown)) return false;
        return shown >= expected;
    }

    private static bool Interactive(BaseWindow w) => w.acttype == WndActType.show && w.interactiveState == InteractiveState.start;

    private static bool StarsFlying(MainPanel panel)
    {
        if (WorldMgr.GetWorld()?.Filter<StarToMainPanelComponent>().Count > 0) return true;
        for (int i = 0; i < panel.star_pool.Count; i++)
            if (panel.star_pool[i].active) return true;
        return false;
    }

    private static bool CountsUp(Text? text)
    {
        var tweens = WorldModelLocator.GetModelInstance<TweenMgr>();
        return text != null && tweens != null && tweens.numMoves.FindByTarget(text, true) != null;
    }

    private static bool Shown(Text? text, out int value)
    {
        value = text is { SceneObject.ActiveInHierarchy: true } && SlidIn(text) ? ShownNumber(text.Content) : -1;
        return value >= 0;
    }

    /// <summary>Every sliding panel the counter sits on is in, and still: a panel slid out or under way hides or moves it.</summary>
    private static bool SlidIn(Text text)
    {
        for (var t = text.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<PanelTween>() is { } pt
                && (pt.state == PanelTween.State.end || pt.state == PanelTween.State.start && pt.recttr != null && pt.recttr.AnchoredPosition != pt.startPos))
                return false;
        return true;
    }

    /// <summary>
    /// The first number a counter's text shows, its digit groups joined ("1 020", "1,020"), markup skipped
    /// ("&lt;color=#B4C3D7&gt;3&lt;/color&gt;/10" shows 3); -1 when it shows none.
    /// </summary>
    public static int ShownNumber(string text)
    {
        long n = -1;
        bool tag = false;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (tag)
            {
                tag = ch != '>';
                continue;
            }
            if (ch == '<')
            {
                if (n >= 0) break;
                tag = true;
                continue;
            }
            if (char.IsAsciiDigit(ch))
            {
                n = Math.Min(int.MaxValue, Math.Max(0, n) * 10 + (ch - '0'));
                continue;
            }
            if (n < 0) continue;
            // a group separator stands between digits
            bool separator = ch is ',' or '.' or ' ' or '\u00A0' or '\u202F' && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1]);
            if (!separator) break;
        }
        return (int)n;
    }
}
