/*
 * Pays out a timed coin gift. Init binds the models and widgets, and OnUpdate then re-reads the
 * remaining time each frame to swap the take button for the countdown one. A click runs
 * OnGetClick, which credits and saves through AddPlayerCoins before it touches other windows,
 * reports the gift and closes. The taken flag is shared by the click and the per-frame refresh.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Gives the free coins once the wait has run out, then starts the next wait; shows a countdown meanwhile.</summary>
public class FreeCoins : BaseWindow
{
    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    private MatchMgr? matchMgr;
    public bool is_ads_coins_start;
    public int ads_error_show;
    public float start_error_time;
    public SceneObject? fc_btn_active_go;
    public SceneObject? fc_btn_diactive_go;
    public Text? fc_btn_diactive_text;
    // one take per opening: two clicks in one frame credit once
    private bool taken;

    protected override void RegisterHandlers() => AddHandler(nameof(OnGetClick), OnGetClick);

    public override void Init(bool firstTime)
    {
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        fc_btn_active_go = GetWidget("ButtonGetActive");
        fc_btn_diactive_go = GetWidget("ButtonGetDisactive");
        fc_btn_diactive_text = GetWidget("ButtonGetDisactive/TimerText")?.GetComponent<Text>();
        InitCountText();
        InitTimerText();
    }

    public override void OnUpdate() => InitTimerText();

    public void InitCountText()
    {
        var t = GetWidget("TextCountCoins")?.GetComponent<Text>();
        if (t != null) t.Content = string.Format("{0}", GetFreeCoins());
    }

    public void InitTimerText()
    {
        long t = dataMgr?.GetTimeToFreeCoins() ?? 0;
        // A taken gift counts as not ready even at t = 0, so the take button cannot come back
        // while the window closes.
        bool ready = t <= 0 && !taken;
        fc_btn_active_go?.SetActive(ready);
        fc_btn_diactive_go?.SetActive(!ready);
        if (!ready && fc_btn_diactive_text != null) fc_btn_diactive_text.Content = LocalizationUtility.GetTimeLabel(t);
    }

    public int GetFreeCoins() => dataMgr?.GetFreeCoinsReward() ?? 0;

    public int GetFreeCoinsAds() => 2 * GetFreeCoins();

    public void OnGetClick()
    {
        // The time is read again here because the button only shows what the last refresh saw.
        if (taken || dataMgr == null || dataMgr.GetTimeToFreeCoins() > 0) return;
        taken = true;
        // Read once, before the next wait is set, so the credited, displayed and reported amounts
        // agree.
        int coins = GetFreeCoins();
        AddPlayerCoins(coins);
        wndMgr?.GetWindowObj<MainPanel>()?.InitBtnFreeCoins();
        CreateRewardWnd(coins);
        var info = dataMgr.GetLevelInfo();
        // The balance argument is read after the credit, so it already includes these coins.
        analyticMgr?.D2DCoinsGet(info.loc_level_index + 1, info.level_table_id, info.level_num, 0, dataMgr.GetXbt(), "Gift", "FreeCoins", "",
            coins, dataMgr.GetPlayerItemCount(PlayerItemType.coins));
        CloseWindow();
    }

    public void AddPlayerCoins(int coins)
    {
        if (dataMgr == null) return;
        bool inGame = matchMgr?.IsGame() == true;
        // A running game keeps its own coin total, which must rise by the same amount as the
        // stored balance.
        if (inGame) matchMgr!.GetGameStart().player_total_coins += coins;
        dataMgr.AddPlayerItem(PlayerItemType.coins, coins, true, false, true);
        if (inGame) wndMgr?.GetWindowObj<GameConsole>()?.MoveEndPlayerCoinsText();
        dataMgr.SetTimeToFreeCoins();
        // Saving comes last so that the credit and the new wait are both set by then.
        dataMgr.SaveData();
    }

    public void CreateRewardWnd(int coins)
    {
        if (wndMgr != null && wndMgr.GetPrewWndId(wndId) == 0) wndMgr.CreateCoinsToMainPanel(coins);
    }
}
