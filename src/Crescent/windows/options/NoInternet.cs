/*
 * Runs a small state machine over four tabs. Init looks up the tabs and, after a short delay,
 * FindProblem asks GetProblem for the state, shows its tab and acts on it. OnUpdate repeats the
 * check while the network or the chat is awaited, and closes the window once nothing is in the
 * way. The sign-in path is separate: OnGCLoginClick leads to OnGCLogin and then OnServerData, each
 * setting the state from the result. Whoever changes state must call ShowTab afterwards, since the
 * tabs don't follow it by themselves.
 */
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The connection problem window: it looks up why an online feature cannot be reached and shows that tab.
/// Nothing in the game opens it; the game-service manager it would retry with is never created.
/// </summary>
public class NoInternet : BaseWindow
{
    public enum OpenAction { none = 0, playerteam = 1, playertop = 2, optionssocial = 3, optionsoptions = 4 }

    public enum StateType
    {
        none = 0, FindProblem = 1, LanNotReachable = 2, GCNoConnect = 3, WaitConnect = 4, WaitChatConnect = 5,
        BackEndNoConnect = 6, ChatNoConnect = 7, ReadyContinue = 8,
    }

    /// <summary>
    /// Seconds the window stays in FindProblem before the first check.
    /// </summary>
    public const float FindDelay = 0.5f;

    public OpenAction open_action;
    public StateType state;
    public GameCenterMgr? gcMgr;
    private DataMgr? dataMgr;
    public SceneObject? noInternetGO, noGameCenterGO, noServerGO, waitConnectGO;
    private bool initialised;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnGCLoginClick), OnGCLoginClick);
        AddHandler(nameof(ContinueAndClose), ContinueAndClose);
    }

    /// <summary>
    /// Call it before the first check runs, as GetProblem reads the value to decide whether the
    /// chat matters.
    /// </summary>
    public void SetOpenAction(OpenAction action) => open_action = action;

    public override void Init(bool firstTime)
    {
        // Guards with its own flag and ignores firstTime, so a repeated Init neither resets the
        // state nor starts a second delayed check.
        if (initialised) return;
        initialised = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        gcMgr = WorldModelLocator.GetInstance<GameCenterMgr>() as GameCenterMgr;
        noInternetGO = GetWidget("Center/NoInternet");
        noGameCenterGO = GetWidget("Center/NoGameCenter");
        noServerGO = GetWidget("Center/NoServer");
        waitConnectGO = GetWidget("Center/WaitConnect");
        state = StateType.FindProblem;
        ShowTab();
        // With no tween manager there is nothing to wait on, so the check runs at once, inside
        // Init.
        if (tweenMgr == null) FindProblem();
        else tweenMgr.Wait(FindDelay, SceneObject, FindProblem);
    }

    /// <summary>The problem there is now: no network, the team chat not reached, or none.</summary>
    public StateType GetProblem()
    {
        // Lack of network comes first, as it outranks the chat. With no platform set, the network
        // counts as reachable.
        if (PlatformServices.HasCurrent && PlatformServices.Current.Environment.InternetReachability == NetworkReachability.NotReachable)
            return StateType.LanNotReachable;
        if (open_action == OpenAction.playerteam) return StateType.ChatNoConnect;
        return StateType.ReadyContinue;
    }

    public void FindProblem()
    {
        var problem = GetProblem();
        // An unchanged problem is left alone, so polling a lost network each frame doesn't switch
        // the tabs again.
        if (problem == state) return;
        state = problem;
        ShowTab();
        ResolveProblem();
    }

    private void ResolveProblem()
    {
        if (state == StateType.GCNoConnect) OnGCLoginClick();
        else if (state == StateType.ChatNoConnect)
        {
            // The chat problem turns straight into waiting, a state OnUpdate polls, so the window
            // can go on when GetProblem's answer changes.
            state = StateType.WaitChatConnect;
            ShowTab();
        }
    }

    public void ShowTab()
    {
        bool wait = state is StateType.WaitConnect or StateType.WaitChatConnect;
        noInternetGO?.SetActive(state == StateType.LanNotReachable);
        noGameCenterGO?.SetActive(state == StateType.GCNoConnect);
        // The server tab takes the remaining states: BackEndNoConnect, but also FindProblem,
        // ReadyContinue and none.
        noServerGO?.SetActive(!wait && state is not (StateType.LanNotReachable or StateType.GCNoConnect));
        waitConnectGO?.SetActive(wait);
    }

    public override void OnUpdate()
    {
        // A result found before the window is fully shown waits here, so the window doesn't close
        // while still opening.
        if (acttype != WndActType.show) return;
        if (state is StateType.LanNotReachable or StateType.WaitChatConnect) FindProblem();
        if (state == StateType.ReadyContinue)
        {
            // Cleared before closing so that later frames don't ask to close again.
            state = StateType.none;
            ContinueAndClose();
        }
    }

    public void ContinueAndClose() => CloseWindow();

    /// <summary>Retries the game-service sign-in; without its manager the sign-in fails at once.</summary>
    public void OnGCLoginClick()
    {
        state = StateType.WaitConnect;
        ShowTab();
        // The permission is stored and saved before the attempt, so it stays in the settings even
        // if the sign-in fails.
        dataMgr?.SetCanGameCenterConnect(true);
        dataMgr?.SaveSettings();
        if (gcMgr == null)
        {
            CDebug.Log("no internet: no game service to sign in with");
            OnGCLogin(false);
            return;
        }
        gcMgr.InitGameCenter(true, false, SceneObject, OnGCLogin);
    }

    private void OnGCLogin(bool success)
    {
        if (!success)
        {
            state = StateType.GCNoConnect;
            ShowTab();
            return;
        }
        // Signing in is only half the way: the wait tab stays up until the player's server data
        // has loaded or failed.
        state = StateType.WaitConnect;
        ShowTab();
        if (dataMgr == null) OnServerData(false);
        else dataMgr.LoadPlayerServerData(SceneObject, OnServerData);
    }

    private void OnServerData(bool success)
    {
        // Success goes on to the chat wait, from where OnUpdate checks again; failure rests on the
        // server tab, which OnUpdate doesn't poll.
        state = success ? StateType.WaitChatConnect : StateType.BackEndNoConnect;
        ShowTab();
    }
}
