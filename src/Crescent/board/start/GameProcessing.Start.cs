using Crescent.Engine;
using Kit.Utilites;

public sealed partial class GameProcessing
{
    public const string MainPanelClass = "MainPanel";

    // seconds the start has waited for its level record or its level file
    private float waitTime;
    public const string GameConsoleClass = "GameConsole";
    public const string FreeCoinsClass = "FreeCoins";
    public const string BaloonClass = "Baloon";
    public const string TLEPanelClass = "TLEPanel";
    public const string TLELevelsClass = "TLELevels";

    /// <summary>One step of the level start on the first request; some states run on in the same frame.</summary>
    private void OnShowGame()
    {
        for (int guard = 0; guard < 8 && _starts.Count > 0; guard++)
            if (!StepShowGame()) break;
    }

    /// <summary>Runs the current state; true when the machine goes again in this frame.</summary>
    private bool StepShowGame()
    {
        var entity = _starts.GetEntity(0);
        ref var r = ref entity.Get<ShowGameComponent>();
        switch (r.state)
        {
            case ShowGameState.checkhappy:
                return CheckPayment(ref r);
            case ShowGameState.closehappystartgame:
                r.state = ShowGameState.hidegamepanel;
                return false;
            case ShowGameState.closehappy:
                ShowPanels(r.showtype, clearInteractive: true);
                ClearGameComponents();
                matchMgr?.ClearGameResComponent();
                return false;
            case ShowGameState.hidegamepanel:
                SetPanelsInteractable(r.showtype, false);
                wndMgr?.BlockMainPanel(TopOnStart.top_on_end, false, false);
                r.state = ShowGameState.loaddata;
                r.curTime = 0f;
                locMgr?.StartAnalyticTimer(r.showtype == GameType.tle ? AnalyticTimerType.TLE : AnalyticTimerType.Levels, 0f);
                return true;
            case ShowGameState.waitgamepanel:
                return WaitGamePanel(ref r);
            case ShowGameState.hidemainpanel:
                r.state = ShowGameState.loadres;
                HidePanels(r.showtype);
                wndMgr?.ClearMaunPanelPlayBtn();
                wndMgr?.CompleteCoinsToMainPanel();
                return false;
            case ShowGameState.loaddata:
                r.state = ShowGameState.waitloaddata;
                waitTime = 0f;
                PrepareLevel(ref _starts.Get<ShowGameComponent>(0));
                return false;
            case ShowGameState.waitloaddata:
                WaitLevelData(ref r);
                return false;
            case ShowGameState.closelevelstart:
                ShowPanels(r.showtype, clearInteractive: false);
                ClearGameComponents();
                matchMgr?.ClearGameResComponent();
                return false;
            case ShowGameState.loadres:
                LoadRes(ref r);
                return false;
            case ShowGameState.showgamepanel:
                ShowGamePanel(ref r);
                return false;
            case ShowGameState.check_dialog:
                return CheckDialog(ref r);
            case ShowGameState.wait_dialog:
                return WaitDialog(ref r);
            default:
                return false;
        }
    }

    private void PrepareLevel(ref ShowGameComponent r)
    {
        if (matchMgr == null || dataMgr == null) return;
        if (r.starteditonly)
        {
            CDebug.Log("level start: the editor path is built with the level editor");
            return;
        }
        LevelInfo info;
        bool accepted;
        if (r.showtype == GameType.tle) info = matchMgr.PrepareTLEGame(r.coins_spent, r.used_free, out accepted);
        else
        {
            info = matchMgr.PrepareGame(r.play_level_xbt, r.piggy_bank_enable, r.coins_spent, r.used_free, out accepted);
            if (accepted && info.change_level_type_index) dataMgr.AddPlayerLevelTypeIndex(info.level_num);
            if (accepted) bot?.ReportPlacement(info);
        }
        if (_starts.Count == 0) return;
        if (!accepted)
        {
            // a refused preparation never calls back: the start ends now instead of waiting
            EngineLog.Error("level start: the level could not be prepared");
            Abandon(ref _starts.Get<ShowGameComponent>(0));
            return;
        }
        ref var again = ref _starts.Get<ShowGameComponent>(0);
        again.game_level_num = info.level_num;
        dataMgr.AddPlayerExtraIndex();
        dataMgr.AddPlayerTotalStartCount();
        dataMgr.AddPlayerLevelStartCount();
        if (info.level_num == 3240)
        {
            CDebug.Log("wild problem: set tips 1014 active and complete");
            dataMgr.SetCustomTipsActive(1014);
            dataMgr.SetCustomTipsComplete(1014);
        }
        dataMgr.SaveData();
    }

    // The level file's read moves the state on; one that never reports (or a refused preparation) ends the start.
    private void WaitLevelData(ref ShowGameComponent r)
    {
        waitTime += FrameDelta;
        if (waitTime <= LevelStartTimeout) return;
        EngineLog.Error(string.Format("level start: level {0} data did not arrive within {1} s", r.game_level_num, LevelStartTimeout));
        Abandon(ref r);
    }

    private bool WaitGamePanel(ref ShowGameComponent r)
    {
        if (_games.Count == 0)
        {
            // the level record may still be on its way; a start without one never goes on
            waitTime += FrameDelta;
            if (waitTime <= LevelStartTimeout) return false;
            EngineLog.Error("game filter not created before  ShowGameState.waitgamepanel");
            Abandon(ref r);
            return false;
        }
        ref var gs = ref _games.Get<GameComponent>(0);
        matchMgr?.SendAnalyticOnStart(ref gs);
        wndMgr?.BlockMainPanel(TopOnStart.top_on_end, false, false);
        matchMgr?.LoadGameRes();
        dataMgr?.SetGameStarted();
        r = ref _starts.Get<ShowGameComponent>(0);
        if (r.showtype == GameType.game && r.show_game_back) locMgr?.GetCurrentLocObj<MainLocation>()?.BakeBackAhead();
        UiTemplates.BakeLevelAhead();
        r.state = ShowGameState.hidemainpanel;
        waitTime = 0f;
        return false;
    }

    /// <summary>Gives back what the entry charged, saves, and drops the start as a closed start does.</summary>
    private void Abandon(ref ShowGameComponent r)
    {
        if (dataMgr != null)
        {
            if (r.coins_spent > 0) dataMgr.AddPlayerItem(PlayerItemType.coins, r.coins_spent, false, false, true);
            if (r.used_free > 0 && !r.is_xbt_tutor) dataMgr.AddPlayerItem(PlayerItemType.free, r.used_free, false, false, true);
            CDebug.LogFormat("level start abandoned: refunded coins={0}, free={1}", r.coins_spent, r.used_free);
            r.coins_spent = 0;
            r.used_free = 0;
            dataMgr.SaveData();
        }
        r.state = ShowGameState.closelevelstart;
        r.curTime = 0f;
    }

    private void LoadRes(ref ShowGameComponent r)
    {
        if (matchMgr == null || !matchMgr.IsGameResLoadComplete()) return;
        // a first level started during loading can get here before the splash has gone: the level
        // record must not be made before the scene's field root and canvas are known
        if (!startLoaded)
        {
            waitTime += FrameDelta;
            if (waitTime <= LevelStartTimeout) return;
            EngineLog.Error("level start: the splash never reported its end; the field root is taken now");
            OnStartLoading(null, null);
        }
        ref var gs = ref matchMgr.StartGame();
        gs.fieldtr = fieldtr;
        gs.canvastr = canvastr;
        int level = gs.play_level_num;
        r = ref _starts.Get<ShowGameComponent>(0);
        r.state = ShowGameState.startshowfield;
        if (r.showtype == GameType.game && r.show_game_back)
            locMgr?.GetCurrentLocObj<MainLocation>()?.ShowBack("Back01", 0.25f);
        var console = LaterWindows.Exists(GameConsoleClass) ? WindowClassRegistry.Find(GameConsoleClass) : null;
        if (console != null) wndMgr?.CreateHideWindow(console, WndType.console, 0, "");
        else LaterWindows.Create(wndMgr, GameConsoleClass, WndType.console);
        analyticMgr?.Tutorial(analyticMgr.GetTutotialIdGameTaskStart(level));
        // the level is made and its panel on its way: what the map's screen and the start let go of goes back
        // before the backdrop's fade and the deal stand on it
        Crescent.Engine.Platform.HeapCompaction.AfterSetUpStep();
    }

    private void ShowGamePanel(ref ShowGameComponent r)
    {
        if (r.curTime < 0.00001f)
        {
            // a level end or the quit window may have blocked the strips off-screen
            wndMgr?.GetWindowObj<GameConsole>()?.UnBlockPanelTweenTop();
            LaterWindows.Show(wndMgr, GameConsoleClass);
            eventMgr?.AddSender(null, null, EventMsgType.MimicSwitch, MimicSwitchType.joy);
            eventMgr?.AddSender(null, null, EventMsgType.GameStart, null);
        }
        r.curTime += FrameDelta;
        if (r.curTime <= 0.6f) return;
        if (_games.Count > 0) _games.Get<GameComponent>(0).tmStart = (float)(EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0);
        r.state = ShowGameState.removecomponent;
        locMgr?.ClearCheckAfterPlay();
        for (int i = _starts.Count - 1; i >= 0; i--) _starts.GetEntity(i).Destroy();
        _world.Flush();
    }

    private bool CheckDialog(ref ShowGameComponent r)
    {
        if (dataMgr != null && dataMgr.GetDialogBeforeLevelStart(r.game_level_num, out var dialog) && dialog != null)
        {
            // a window made under the start-up loading window goes with its scene: the dialogue waits for the map's
            if (WndProcessing.LoadingType is { } loading && wndMgr != null && wndMgr.IsWndExists(loading)) return false;
            var wnd = LaterWindows.Create(wndMgr, BaloonClass, DialogWindowKind.Of(dialog));
            if (wnd != null)
            {
                (wnd as IDialogReceiver)?.SetDialog(dialog);
                dataMgr.SetDialogComplete(dialog);
                _starts.Get<ShowGameComponent>(0).state = ShowGameState.wait_dialog;
                return false;
            }
        }
        r = ref _starts.Get<ShowGameComponent>(0);
        r.state = ShowGameState.waitgamepanel;
        r.curTime = 0f;
        waitTime = 0f;
        return true;
    }

    // the balloon moves the start on when it closes; without one live or pending nothing would
    private bool WaitDialog(ref ShowGameComponent r)
    {
        if (LaterWindows.IsLiveOrPending(wndMgr, BaloonClass)) return false;
        CDebug.Log("level start: no dialogue window to wait for, the start goes on");
        r.state = ShowGameState.waitgamepanel;
        r.curTime = 0f;
        waitTime = 0f;
        return true;
    }

    private void ShowPanels(GameType type, bool clearInteractive)
    {
        if (type == GameType.tle)
        {
            LaterWindows.Show(wndMgr, TLEPanelClass);
            LaterWindows.Show(wndMgr, TLELevelsClass);
            return;
        }
        LaterWindows.Show(wndMgr, MainPanelClass);
        if (clearInteractive) wndMgr?.ClearInteractiveMainPanel();
    }

    private void HidePanels(GameType type)
    {
        if (type == GameType.tle)
        {
            LaterWindows.Hide(wndMgr, TLEPanelClass);
            LaterWindows.Hide(wndMgr, TLELevelsClass);
            return;
        }
        LaterWindows.Hide(wndMgr, MainPanelClass);
        wndMgr?.HideTaskMainPanel(0f, 0f);
    }

    private void SetPanelsInteractable(GameType type, bool value)
    {
        if (type == GameType.tle)
        {
            wndMgr?.SetWndInteractable(TLEPanelClass, value);
            wndMgr?.SetWndInteractable(TLELevelsClass, value);
        }
        else wndMgr?.SetWndInteractable(MainPanelClass, value);
    }
}
