/*
 * Carries a finished level through its exit as a state machine kept in the first
 * ExitGameComponent, one state per OnExitGame call apart from a silent exit, which passes two.
 * ExitByResult turns the result into a level-end window, an immediate return to the map, or, in
 * core gameplay, a direct chain to the next level. The usual way back runs starthidegameback,
 * hidegameback, showmainpanel, removecomponent; the game component has to last until the final
 * clear, because the notices, the view clean-up and the analytics read it. The state
 * waitgamecomplete has no case here, so the machine rests in it until the state is changed from
 * elsewhere.
 */
using Crescent.Engine;
using Kit.Utilites;
using ExitGameComponent = Kit.Utilites.ExitGameComponent;
using ExitGameResult = Kit.Utilites.ExitGameResult;
using ExitGameState = Kit.Utilites.ExitGameState;

// The level-exit machine: the level-end window, then the next level or the road back to the map.
public sealed partial class GameProcessing
{
    /// <summary>
    /// These names are handed to LaterWindows.Create and the result is cast with "as": a name that
    /// yields another window type gives null, and SetResults is then skipped without an error.
    /// </summary>
    public const string LevelCompleteClass = "LevelComplete";
    public const string LevelLoseClass = "LevelLose";
    public const string SalonOpenClass = "SalonOpen";
    public const string DownloadContentClass = "DownloadContent";
    public const float StarFlightWait = 1.5f;
    public const float StarFlightMove = 1.6f;

    /// <summary>
    /// Needs an exit component to be present, since index 0 is read without a count check. The
    /// component is fetched again after calls that may change the world, so that the new state is
    /// written to the stored component and not through an outdated ref.
    /// </summary>
    private void OnExitGame()
    {
        ref var exit = ref _exits.Get<ExitGameComponent>(0);
        switch (exit.exitstate)
        {
            case ExitGameState.hidegamepanel:
                ExitByResult(ref exit);
                break;
            case ExitGameState.starthidegameback:
                StartGameBack(ref exit);
                break;
            case ExitGameState.hidegameback:
                ClearViewsOnExit();
                exit = ref _exits.Get<ExitGameComponent>(0);
                exit.exitstate = ExitGameState.showmainpanel;
                exit.curTime = 0;
                break;
            case ExitGameState.showmainpanel:
                // Only a win wakes the location here; after a loss or a silent exit this call is
                // skipped.
                if (exit.showlevelcomplete == ExitGameResult.win) locMgr?.StartInteractiveAftrePlay(0.2f);
                wndMgr?.ClearBtnTipsCmp();
                wndMgr?.ClearBtnBoosterCmp();
                exit = ref _exits.Get<ExitGameComponent>(0);
                exit.exitstate = ExitGameState.removecomponent;
                // The result is copied out so that the log line does not depend on the component
                // after the analytics call. Clearing waits for the next state, which leaves the
                // game component readable for that call.
                var result = exit.showlevelcomplete;
                if (_games.Count > 0) matchMgr?.SendAnalyticOnEnd(ref _games.Get<GameComponent>(0), result);
                CDebug.LogFormat("level exit: back to the map after {0}", result);
                break;
            case ExitGameState.removecomponent:
                wndMgr?.ClearUIInfinity();
                ClearGameComponents();
                matchMgr?.ClearGameResComponent();
                break;
            case ExitGameState.checkcore:
                // Core gameplay is asked about again here, after ExitByResult did so: if it has
                // ended in between, the exit takes the ordinary road to the map instead of
                // chaining a level.
                if (dataMgr?.IsCoreGameplay() == true) ChainNextLevel(sameBet: false);
                else
                {
                    exit.exitstate = ExitGameState.starthidegameback;
                    exit.curTime = 0;
                }
                break;
            case ExitGameState.next_game:
                ChainNextLevel(sameBet: true);
                break;
        }
    }

    /// <summary>
    /// Chooses the next state from the result. Core gameplay opens no window and goes to checkcore;
    /// otherwise a win or a loss opens its window first and then rests in waitgamecomplete. With no
    /// game component the level number is 0.
    /// </summary>
    private void ExitByResult(ref ExitGameComponent exit)
    {
        if (_world.Filter<GameEditorComponent>().Count > 0) matchMgr?.EnableEditor(false, false);
        exit.curTime = 0;
        bool core = dataMgr?.IsCoreGameplay() == true;
        var result = exit.showlevelcomplete;
        int level = _games.Count > 0 ? _games.Get<GameComponent>(0).play_level_num : 0;
        switch (result)
        {
            case ExitGameResult.win:
                CDebug.LogFormat("level exit: level {0} won", level);
                bot?.Report(string.Format("level {0} won frame={1}", level, EngineContext.CurrentOrNull?.Clock.FrameCount ?? 0));
                if (core) exit.exitstate = ExitGameState.checkcore;
                else
                {
                    OpenLevelComplete();
                    exit = ref _exits.Get<ExitGameComponent>(0);
                    exit.exitstate = ExitGameState.waitgamecomplete;
                    locMgr?.CreateUpdatePlayerWin();
                }
                ExitSounds();
                break;
            case ExitGameResult.silent_exit:
                LaterWindows.Hide(wndMgr, GameConsoleClass);
                exit.exitstate = ExitGameState.starthidegameback;
                ExitSounds();
                // Called directly, so the exit reaches hidegameback within this same call and
                // starthidegameback is not handled a second time. ExitSounds comes first because
                // StartGameBack then sends the music state of the place returned to.
                StartGameBack(ref _exits.Get<ExitGameComponent>(0));
                break;
            case ExitGameResult.lose:
            case ExitGameResult.pause:
                CDebug.LogFormat("level exit: level {0} lost", level);
                bot?.Report(string.Format("level {0} lost frame={1}", level, EngineContext.CurrentOrNull?.Clock.FrameCount ?? 0));
                if (core)
                {
                    exit.exitstate = ExitGameState.checkcore;
                    // Leaves the switch early: a core loss sends no exit sounds and does not hide
                    // the game console, while a core win does send the sounds.
                    break;
                }
                OpenLevelLose(level);
                exit = ref _exits.Get<ExitGameComponent>(0);
                exit.exitstate = ExitGameState.waitgamecomplete;
                ExitSounds();
                LaterWindows.Hide(wndMgr, GameConsoleClass);
                break;
            default:
                // an unknown result must not strand the player on a dead field
                CDebug.LogFormat("level exit: unknown result {0}, taken as a loss", (int)result);
                // Rewriting the result before the call is what ends the recursion: the second pass
                // takes the loss case and goes no deeper.
                exit.showlevelcomplete = ExitGameResult.lose;
                ExitByResult(ref exit);
                break;
        }
    }

    private void OpenLevelComplete()
    {
        if (_games.Count == 0 || matchMgr == null) return;
        ref var gs = ref _games.Get<GameComponent>(0);
        int realStars = gs.fieldinfo?.GetUserStarCount() ?? 0;
        var wnd = LaterWindows.Create(wndMgr, LevelCompleteClass, WndType.dialog) as LevelComplete;
        wnd?.SetResults(gs.level_complete_star, realStars, gs.level_complete_chips, matchMgr.GetUserGameCoins(),
            matchMgr.GetLevelCoinsReward(), matchMgr.GetUserGameCups(), matchMgr.GetUserGameWands(), matchMgr.GetUserGameSword(),
            matchMgr.GetUserGamePentacles(), gs.level_complete_crescent, gs.play_level_num);
        // Fetched again because creating the window may have changed the world since gs was taken.
        ref var g = ref _games.Get<GameComponent>(0);
        CreateStarToMainPanel(g.level_complete_star, g.player_complete_star, StarFlightWait);
    }

    private void OpenLevelLose(int level)
    {
        var wnd = LaterWindows.Create(wndMgr, LevelLoseClass, WndType.dialog) as LevelLose;
        bool gaveUp = _games.Count > 0 && _games.Get<GameComponent>(0).fieldinfo is { gave_up: true };
        // Without a match manager the coins shown are 0, and without a game component the level
        // does not count as given up.
        wnd?.SetResults(matchMgr?.GetCoinsOnLoseLevel() ?? 0, LostTitleLevel(level), gaveUp);
    }

    /// <summary>
    /// The number the lost window's title names: a map level as its briefing named it, by the player's level (from
    /// level 81 on the level file's number differs); an event or editor level keeps its own.
    /// </summary>
    private int LostTitleLevel(int level)
    {
        if (_games.Count == 0 || dataMgr == null) return level;
        ref var gs = ref _games.Get<GameComponent>(0);
        // For example, a player's win level of 84 gives 85 in the title, whatever number the level
        // file carries.
        return gs.showtype == GameType.game && !gs.starteditonly ? dataMgr.GetPlayerWinLevel() + 1 : level;
    }

    private void ExitSounds()
    {
        soundMgr?.SendWwiseEvent(WwiseName.music_phase_0, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.music_intense, 0f);
    }

    private void StartGameBack(ref ExitGameComponent exit)
    {
        // The state is written before the call because OnExitGameStartGameBack receives a copy of
        // the component: it reads the result and type, but cannot advance the machine itself.
        exit.exitstate = ExitGameState.hidegameback;
        exit.curTime = 0;
        OnExitGameStartGameBack(exit);
    }

    /// <summary>The level is over for good: the field clears and the map or the event panels come back.</summary>
    public void OnExitGameStartGameBack(ExitGameComponent exit)
    {
        WwiseName music;
        // Event levels bring back their own panels and music and skip AfterMainWin and the field
        // hiding; every other game type takes the main-map branch.
        if (exit.showtype == GameType.tle)
        {
            if (exit.showlevelcomplete != ExitGameResult.silent_exit) SetPanelsInteractable(GameType.tle, true);
            ShowPanels(GameType.tle, clearInteractive: false);
            music = WwiseName.music_state_newyear;
        }
        else
        {
            if (exit.showlevelcomplete == ExitGameResult.win) AfterMainWin();
            matchMgr?.StartHideField();
            locMgr?.GetCurrentLocObj<MainLocation>()?.HideBack("Back01", 0f);
            ShowPanels(GameType.game, clearInteractive: false);
            music = WwiseName.music_state_lobby;
        }
        wndMgr?.ShowFrontPlane(false);
        soundMgr?.SendWwiseEvent(WwiseName.state_screen_overlay_off, 0f);
        soundMgr?.SendWwiseEvent(music, 0f);
        // Comparing with false matters: a missing match manager gives null, and nothing is sent.
        if (matchMgr?.IsGameplayMusic() == false) soundMgr?.SendWwiseEvent(WwiseName.state_music_gameplay_on, 0f);
        locMgr?.StartAnalyticTimer(AnalyticTimerType.Lobby, 0f);
    }

    // the balloon plays only the dialogue it is handed: without one it shows an empty box
    private bool ShowDialog(DialogWrapData? dialog)
    {
        // The null test comes first so that no window is created for a missing dialogue. True
        // means a window was created, which callers check before marking the dialogue complete.
        if (dialog == null || LaterWindows.Create(wndMgr, BaloonClass, WndType.window) is not { } wnd) return false;
        (wnd as IDialogReceiver)?.SetDialog(dialog);
        return true;
    }

    // The map's notices after a won main level; the windows of later work are skipped with a log line.
    private void AfterMainWin()
    {
        // The main panel is blocked before any check, so this happens after each main win, even
        // when no notice follows.
        wndMgr?.BlockMainPanel(TopOnStart.top_on_end, false, false);
        wndMgr?.SetNoInteractiveMainPanel();
        if (dataMgr == null) return;
        dataMgr.TryGetSalonSeanceData(out var seance);
        int level = _games.Count > 0 ? _games.Get<GameComponent>(0).play_level_num : 0;
        // From here the order is a priority: the salon invitation, a level dialogue or the rate-us
        // check each end the method, so a later notice is not stacked on them. The steps after
        // those do not exclude one another.
        if (level == 3 && !dataMgr.IsPlayerSalonSeanceShowOpen())
        {
            LaterWindows.Create(wndMgr, SalonOpenClass, WndType.window);
            return;
        }
        if (dataMgr.GetDialogAfterLevelComplete(level, out var dialog))
        {
            // Marked complete only if its window was created, so a failed one stays unmarked; the
            // method returns either way and the later notices are skipped.
            if (ShowDialog(dialog)) dataMgr.SetDialogComplete(dialog);
            CDebug.Log("tips 27 problem: disable by dislog");
            return;
        }
        if (dataMgr.IsRateUsShow()) return;
        if (level > 5)
        {
            // ShowDialog stands last because it creates the window, so the cheaper conditions must
            // hold first. The lookup uses the fixed level 6, not the level just won.
            if (!dataMgr.IsCustomTipsComplete(15) && dataMgr.GetTLETime(TLEType.tle) > 0
                && dataMgr.GetDialogTLEAfterLevelComplete(6, out var tleDialog)
                && ShowDialog(tleDialog))
                dataMgr.SetDialogComplete(tleDialog);
            if (dataMgr.GetPlayerLoadLoc() > 0) LaterWindows.Create(wndMgr, DownloadContentClass, WndType.window);
        }
        // Reaching the cost exactly is enough: at a cost of 5, 5 crescents activate the tip and 4
        // do not.
        if (seance != null && (int)seance.type == 0 && dataMgr.GetPlayerItemCount(PlayerItemType.crescent) >= seance.blitz_cost)
        {
            dataMgr.SetCustomTipsActive(27);
            CDebug.Log("tips 27 problem: show tips 27");
        }
    }

    /// <summary>Returns every card object and view record of the level, then ends the clear-out.</summary>
    public void ClearViewsOnExit()
    {
        // The view tables are reached through the game component, so this must run before
        // ClearGameComponents; without a game only the hidden field is cleared.
        if (_games.Count > 0) _games.Get<GameComponent>(0).fieldinfo?.ClearViewTables();
        matchMgr?.ClearHideField();
    }

    /// <summary>Stars waiting to fly from the play button to the tarot icon once the map is back.</summary>
    public void CreateStarToMainPanel(int stars, int playerStars, float wait)
    {
        var filter = _world.Filter<StarToMainPanelComponent>();
        if (filter.Count > 0)
        {
            // Stars add up in the one waiting component: 2 waiting and 3 new make 5. The player's
            // star count and the wait stay as the first call set them.
            filter.Get<StarToMainPanelComponent>(0).init_star_count += stars;
            return;
        }
        _world.NewEntity().Replace(new StarToMainPanelComponent
        {
            init = false,
            init_star_count = stars,
            player_star_count = playerStars,
            curtmwait = 0f,
            tmcountwait = wait,
            curtmmove = 0f,
            tmcountmove = StarFlightMove,
        });
    }

    // States 10 and 11: the level is replaced by the start of the next one (the same one after a loss).
    private void ChainNextLevel(bool sameBet)
    {
        if (dataMgr == null || matchMgr == null) return;
        int level = dataMgr.GetPlayerLevelInfo().level_num;
        // Read before ClearGameComponents, because the bet comes from the level being left.
        int bet = sameBet && _games.Count > 0 ? _games.Get<GameComponent>(0).play_level_xbt : 1;
        CDebug.LogFormat("level exit: next level {0}", level);
        wndMgr?.ShowFrontPlane(false);
        ClearGameComponents();
        matchMgr.ClearGameResComponent();
        _world.Flush();
        // ShowGame returns a ref, so the fields below are filled in place, before the second
        // flush.
        ref var start = ref matchMgr.ShowGame();
        start.fast_play_level_num = level;
        start.nolevelstart = true;
        start.show_game_back = false;
        if (sameBet)
        {
            start.piggy_bank_enable = false;
            // A bet of 3 stays 3, while 0 or 1 becomes 1; the chain from checkcore starts at 1
            // whatever was played.
            start.play_level_xbt = bet >= 2 ? bet : 1;
            start.checklife = true;
        }
        else
        {
            start.play_level_xbt = 1;
            start.checklife = false;
        }
        _world.Flush();
    }
}
