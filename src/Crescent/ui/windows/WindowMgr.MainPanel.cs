/*
 * Controls the main panel's blocks, button, notices and coin flights by adding, changing or
 * removing entities. For several of them the mere presence of an entity is the state, so starting
 * means adding one and clearing means emptying its filter through RemoveAll. Calls that must not
 * stack look at the filter count first; the others add an entity each time. The methods only write
 * settings and reset timers, and do not advance them.
 */
using System.Numerics;
using Kit.Utilites;

public partial class WindowMgr
{
    public const string TLEPanelClass = "TLEPanel";

    /// <summary>
    /// Keeps one block entity and overwrites all three flags, so the latest call wins.
    /// BaseWindow.CheckMPInit, for instance, sets top_on_end with chest and bank false, whatever
    /// was there before.
    /// </summary>
    public void BlockMainPanel(TopOnStart top, bool chest, bool bank)
    {
        CDebug.LogFormat("panel block: top_on_start={0}, chest_on_start={1}, bank_on_start={2}", top, chest, bank);
        if (blockPanelFilter.Count == 0)
        {
            _world.NewEntity().Add<BlockMainPanelTweenComponent>();
            _world.Flush();
        }
        ref var c = ref blockPanelFilter.Get<BlockMainPanelTweenComponent>(0);
        c.top_on_start = top;
        c.chest_on_start = chest;
        c.bank_on_start = bank;
    }

    public void ClearBlockMainPanel() => RemoveAll(blockPanelFilter, flush: true);

    /// <summary>
    /// Ignored while an earlier win move exists, so its level index is kept until ClearTLEWin. The
    /// TLE panel is blocked only if a live one is found and is a BaseConsole.
    /// </summary>
    public void StartTLEWin(int levelIndex)
    {
        if (tleWinFilter.Count > 0) return;
        CDebug.LogFormat("init tle: satrt tle level={0}", levelIndex);
        _world.NewEntity().Add<TLEWinMoveComponent>().level_index = levelIndex;
        (GetWindowObj(TLEPanelClass) as BaseConsole)?.BlockPanelOnCameraMove();
        _world.Flush();
    }

    public void ClearTLEWin() => RemoveAll(tleWinFilter, flush: true);

    /// <summary>
    /// Starts with wait true, a wait time of 0.5 and a move time of 0.6. StopWaitPlayMainPanelBtn
    /// can end the waiting early by clearing that flag.
    /// </summary>
    public void PrepareMainPanelBtn(int startLevel)
    {
        ref var c = ref _world.NewEntity().Add<StartBtnPlayMainPanel>();
        c.init_text = false;
        c.wait = true;
        c.init = false;
        c.tmwait = 0.5f;
        c.curtmwait = 0f;
        c.tmmove = 0.6f;
        c.curtmmove = 0f;
        c.start_level = startLevel;
    }

    public void StopWaitPlayMainPanelBtn()
    {
        if (playBtnFilter.Count > 0) playBtnFilter.Get<StartBtnPlayMainPanel>(0).wait = false;
    }

    public void ClearMaunPanelPlayBtn() => RemoveAll(playBtnFilter, flush: true);

    /// <summary>
    /// Takes the move time first and the wait second, the reverse of ShowChatNotify: (0.3, 1) means
    /// wait 1, move 0.3.
    /// </summary>
    public void HideTaskMainPanel(float moveTime, float waitTime)
    {
        ref var c = ref _world.NewEntity().Add<HideTaskMainPanel>();
        c.tmcountwait = waitTime;
        c.tmcountmove = moveTime;
        c.curtmwait = 0f;
        c.curtmmove = 0f;
        c.task_curpos = new Vector2(0f, 500f);
    }

    /// <summary>
    /// Reuses one entity and zeroes both running timers, so calling again during a notice restarts
    /// it with the new times.
    /// </summary>
    public void ShowChatNotify(bool enable, float waitTime, float showTime)
    {
        if (chatNotifyFilter.Count == 0)
        {
            _world.NewEntity().Add<ShowChatNotify>();
            _world.Flush();
        }
        ref var c = ref chatNotifyFilter.Get<ShowChatNotify>(0);
        c.curtmmove = 0f;
        c.curtmwait = 0f;
        c.tmcountwait = waitTime;
        c.tmcountmove = showTime;
        c.eneble = enable;
        _world.Flush();
    }

    /// <summary>
    /// The component carries no settings here; its existence is the marker, so a second one would
    /// add nothing.
    /// </summary>
    public void SetNoInteractiveMainPanel()
    {
        if (noInteractiveFilter.Count > 0) return;
        _world.NewEntity().Add<InteractiveMainPanelComponent>();
        _world.Flush();
    }

    /// <summary>
    /// True while the marker added by SetNoInteractiveMainPanel exists. BaseWindow clears that
    /// marker when an ordinary window is shown.
    /// </summary>
    public bool IsInteractiveMainPanel() => noInteractiveFilter.Count > 0;

    public void ClearInteractiveMainPanel() => RemoveAll(noInteractiveFilter, flush: true);

    public void StartInteractiveMainPanel()
    {
        _world.NewEntity().Add<StartInteractiveMainPanel>();
        _world.Flush();
    }

    public void ClearStartInteractiveMainPanel() => RemoveAll(startInteractiveFilter, flush: true);

    /// <summary>
    /// Zero or negative amounts create nothing. Each positive call gets its own entity, so calls
    /// with 50 and 20 are two separate flights, not one of 70.
    /// </summary>
    public void CreateCoinsToMainPanel(int coins)
    {
        if (coins <= 0) return;
        ref var c = ref _world.NewEntity().Add<CoinsMainPanelComponent>();
        c.isplaybtn = true;
        c.isfreecoinsbtn = false;
        c.init = c.complete = c.isstart_sound = c.issound = false;
        c.coins = coins;
        c.activate_custom_tips = -1;
        c.tmcountmove = 3f;
        c.curtmmove = 0f;
        c.coins_curtmmove = 0f;
        c.after_move_tw_wait = 0.5f;
        _world.Flush();
    }

    /// <summary>
    /// Raises the progress flags on all flights but leaves the entities, so IsCoinsToMainPanel does
    /// not turn false through this call alone.
    /// </summary>
    public void CompleteCoinsToMainPanel()
    {
        for (int i = coinsFilter.Count - 1; i >= 0; i--)
        {
            ref var c = ref coinsFilter.Get<CoinsMainPanelComponent>(i);
            c.init = c.complete = c.isstart_sound = c.issound = true;
        }
    }

    public void ClearCoinsToMainPanel() => RemoveAll(coinsFilter, flush: true);

    public void ClearStarToMainPanel() => RemoveAll(starFilter, flush: true);

    public bool IsCoinsToMainPanel() => coinsFilter.Count > 0;

    public void CreateWaitLoading() => _world.NewEntity().Add<WaitLoadingCloseComponent>();

    /// <summary>
    /// Passes flush: false, unlike the other Clear methods here, so this call does not itself flush
    /// the world.
    /// </summary>
    public void ClearWaitLoading() => RemoveAll(waitLoadingFilter, flush: false);
}
