using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>One message about a rewarded video that failed; its close also closes the window that opened it.</summary>
public class RewardedVideoError : BaseWindow
{
    public string lockey = "";

    protected override void RegisterHandlers() => AddHandler(nameof(OnBack), OnBack);

    public void SetLocKey(string key) => lockey = key;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        var text = GetWidget("Text")?.GetComponent<Text>();
        if (text != null) text.Content = LocalizationUtility.Get(lockey);
    }

    public void OnBack()
    {
        ClosePreviosWnd();
        CloseWindow();
    }
}
