/// <summary>Asks whether to abandon the running seance; the seance waits hidden behind it.</summary>
public sealed class SalonConfirmQuit : BaseWindow
{
    private bool answered;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnYesClick), OnYesClick);
        AddHandler(nameof(OnNoClick), OnNoClick);
    }

    public override void Init(bool fistTime) { }

    /// <summary>The seance is given up: it closes without paying anything, then this question closes.</summary>
    public void OnYesClick()
    {
        if (answered) return;
        answered = true;
        wndMgr?.GetWindowObj<SalonSeance>()?.BeforeClose();
        ClosePreviosWnd();
        canClose = true;
        CloseWindow();
    }

    /// <summary>Closing shows the seance again as it was.</summary>
    public void OnNoClick()
    {
        if (answered) return;
        answered = true;
        canClose = true;
        CloseWindow();
    }
}
