using Kit.Utilites;

/// <summary>Asks whether to leave the game: yes saves and quits, no closes the question.</summary>
public class ConfirmQuit : BaseWindow
{
    private EventMgr? eventMgr;
    /// <summary>The yes button is armed (separate from the base window's closing flag).</summary>
    public bool canQuit;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnYesClick), OnYesClick);
        AddHandler(nameof(OnNoClick), OnNoClick);
        AddHandler(nameof(Quit), Quit);
    }

    public override void Init(bool firstTime)
    {
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        eventMgr?.AddReceiver(SceneObject, EventMsgType.LocalSaveComplete, OnSaveComplete);
        canQuit = true;
    }

    /// <summary>Saves, then quits once the save reports done (or at once when nothing needed saving).</summary>
    public void OnYesClick()
    {
        if (!canQuit) return;
        canQuit = false;
        GameQuit.SaveAndQuit();
    }

    public void OnNoClick() => CloseWindow();

    public void OnSaveComplete(object? sender, object? path) => canQuit = true;

    public override void OnClose()
    {
        eventMgr?.RemoveReceiver(SceneObject);
        base.OnClose();
    }

    public void Quit() => GameQuit.QuitNow();
}
