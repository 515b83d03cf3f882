using Kit.Utilites;
using ExitGameComponent = Kit.Utilites.ExitGameComponent;
using ExitGameState = Kit.Utilites.ExitGameState;

// The level's way out until the level-end windows exist: the panel goes, the field is cleared, and the
// map comes back the way a cancelled level start brings it back. The result was committed before the request.
public sealed partial class GameProcessing
{
    /// <summary>How long the cleared field is left before the level records go.</summary>
    public const float ExitClearTime = 0.4f;

    private void OnExitGame()
    {
        ref var exit = ref _exits.Get<ExitGameComponent>(0);
        switch (exit.exitstate)
        {
            case ExitGameState.hidegamepanel:
                if (_games.Count > 0)
                {
                    ref var gs = ref _games.Get<GameComponent>(0);
                    matchMgr?.SendAnalyticOnEnd(ref gs, exit.showlevelcomplete);
                }
                LaterWindows.Hide(wndMgr, GameConsoleClass);
                matchMgr?.StartHideField();
                exit = ref _exits.Get<ExitGameComponent>(0);
                exit.exitstate = ExitGameState.hidefield;
                exit.curTime = 0;
                break;
            case ExitGameState.hidefield:
                exit.curTime += FrameDelta;
                if (exit.curTime < ExitClearTime) return;
                var type = exit.showtype;
                if (type == GameType.game) locMgr?.GetCurrentLocObj<MainLocation>()?.HideBack("Back01", 0.25f);
                matchMgr?.ClearHideField();
                ShowPanels(type, clearInteractive: true);
                ClearGameComponents();
                matchMgr?.ClearGameResComponent();
                // the map takes its after-play record back once it is free again
                locMgr?.StartInteractiveAftrePlay(0.1f);
                break;
        }
    }
}
