/*
 * Shows the result of a lost level and, on closing, pushes the pending exit onward. SetResults
 * only stores the values and Init writes them into the template's texts, so SetResults has to come
 * before the first Init. The coins are only displayed here; nothing in this class credits them.
 */
using Kit.Utilites;

/// <summary>The lost level's window: the consolation coins, already credited; closing it lets the exit go on.</summary>
public class LevelLose : BaseWindow
{
    public int total_coins;
    public int play_level_num;
    public bool gave_up;

    protected override void RegisterHandlers() => AddHandler(nameof(OnCloseClick), OnCloseClick);

    public void SetResults(int total_coins, int play_level_num, bool gave_up = false)
    {
        this.total_coins = total_coins;
        this.play_level_num = play_level_num;
        this.gave_up = gave_up;
    }

    public override void Init(bool firstTime)
    {
        // The texts are written on the first call only; later calls leave them as they are.
        if (!firstTime) return;
        var text = GetWidget("Center/Item (1)/Text")?.GetComponent<Crescent.Engine.Ui.Text>();
        if (text != null) text.Content = LocalizationUtility.GetFormatNumber(total_coins, false);
        var title = GetWidget("Center/Title")?.GetComponent<Crescent.Engine.Ui.Text>();
        if (title != null) title.Content = string.Format(LocalizationUtility.Get("ll_title"), play_level_num);
        // a level is lost by a bomb or given up, never for want of moves
        var desc = GetWidget("Center/Text")?.GetComponent<Crescent.Engine.Ui.Text>();
        if (desc != null) desc.Content = LocalizationUtility.Get(gave_up ? "ll_desc_gave_up" : "ll_desc_bomb");
        soundMgr?.SendWwiseEvent(WwiseName.reward_shining, 0f);
    }

    public void OnCloseClick() => CloseWindow();

    public override void OnClose()
    {
        LaterWindows.Hide(wndMgr, nameof(GameConsole));
        if (_world != null)
        {
            var exits = _world.Filter<ExitGameComponent>();
            // Only the entry at index 0 is moved on to checkcore; with no exit pending the window
            // just closes.
            if (exits.Count > 0) exits.Get<ExitGameComponent>(0).exitstate = ExitGameState.checkcore;
        }
        // Set before base.OnClose, so that closing code which reads tmShow gets this value.
        tmShow = 0.15f;
        base.OnClose();
    }
}
