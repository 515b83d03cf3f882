using Kit.Utilites;

/// <summary>Asks whether to give up the running level; the hand and deck move out of view while it is open.</summary>
public class LevelQuit : BaseWindow
{
    private MatchMgr? matchMgr;
    private EventMgr? eventMgr;
    private GameFieldInfo? fieldinfo;
    public bool is_exit;
    private bool closed;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnGameExit), OnGameExit);
        AddHandler(nameof(OnCloseClick), OnCloseClick);
    }

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        fieldinfo = matchMgr != null && matchMgr.IsGame() ? matchMgr.GetGameStart().fieldinfo : null;
        fieldinfo?.MoveHandDeckCardDown();
    }

    /// <summary>Gives up: the model starts its loss sequence and the panel slides to its end places.</summary>
    public void OnGameExit()
    {
        if (is_exit) return;
        fieldinfo?.CreateGameLose();
        var console = wndMgr?.GetWindowObj<GameConsole>();
        console?.MoveToEndBefoLevelComplete();
        console?.MoveToEndTop();
        is_exit = true;
        CloseWindow();
    }

    public void OnCloseClick() => CloseWindow();

    public override void OnClose()
    {
        if (closed) return;
        closed = true;
        eventMgr?.AddSender(SceneObject, EventMsgType.GameConsoleHideOptions);
        base.OnClose();
        if (!is_exit) fieldinfo?.MoveHandDeckCardUp();
    }
}
