using Kit.Utilites;

/// <summary>The demo's location panel: counters on top, actions below.</summary>
public sealed class DemoConsole : BaseConsole
{
    public const string OpenWindowHandler = "OpenWindow";
    public const string AddCoinsHandler = "AddCoins";

    protected override void RegisterHandlers()
    {
        AddHandler(OpenWindowHandler, () => wndMgr?.CreateWindow<DemoWindow>(WndType.window));
        AddHandler(AddCoinsHandler, () => WorldModelLocator.GetModelInstance<DataMgr>()?.AddPlayerItem(PlayerItemType.coins, 250, false, false, true));
    }
}

/// <summary>The demo's window: a counter, the setting toggles and a dialog on request.</summary>
public sealed class DemoWindow : BaseWindow
{
    public const string OpenDialogHandler = "OpenDialog";

    protected override void RegisterHandlers() =>
        AddHandler(OpenDialogHandler, () => wndMgr?.CreateWindow<DemoDialog>(WndType.dialog));
}

/// <summary>The demo's dialog over the window.</summary>
public sealed class DemoDialog : BaseWindow
{
    public const string AgainHandler = "Again";

    protected override void RegisterHandlers() => AddHandler(AgainHandler, () =>
    {
        WorldModelLocator.GetModelInstance<DataMgr>()?.AddPlayerItem(PlayerItemType.coins, 100, false, false, true);
        CloseWindow();
    });
}
