/*
 * Fills a window that has two modes: it pays a grade's coin reward, or it counts down to the next
 * free coins. One of the two setters has to run before Init, because Init reads the mode to decide
 * whether to pay and which half of the body to show. Init finds the widgets, fills the grade and
 * coin texts and then pays if the mode asks for it. OnUpdate does work only in the countdown mode,
 * where it refreshes the label and closes the window once the delay has run out.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The talisman: the upgrade reward of a new grade (paid once, when one is pending), or, while its free
/// coins are not ready, the grade and the time left.
/// </summary>
public class TLETalisman : BaseWindow
{
    public const string AssetName = "TLE_Talisman";
    public enum Mode { no_active_info = 0, upgrade_reward = 1 }

    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    /// <summary>
    /// Starts as no_active_info, the zero value, so a window on which no setter was called shows
    /// the countdown and pays nothing.
    /// </summary>
    public Mode wnd_mode;
    public SceneObject? active_go, no_active_go;
    /// <summary>
    /// Index g - 1 holds the object of grade g, so grade 1 sits at index 0. An entry can be null.
    /// </summary>
    public readonly SceneObject?[] grade_go_arr = new SceneObject?[4];
    public Text? timer_text;

    public void SetForUpgradeReward() => wnd_mode = Mode.upgrade_reward;
    public void SetForNoActiveInfo() => wnd_mode = Mode.no_active_info;

    public override void Init(bool firstTime)
    {
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        for (int i = 0; i < 4; i++) grade_go_arr[i] = GetWidget("Body/Grade" + (i + 1));
        active_go = GetWidget("Body/Active");
        no_active_go = GetWidget("Body/NoActive");
        timer_text = GetWidget("Body/NoActive/TextTimer")?.GetComponent<Text>();
        if (dataMgr == null) return;
        InitUpgrade();
        InitCoinsText();
        bool reward = wnd_mode == Mode.upgrade_reward;
        // The result is not used: the reward half is shown even when nothing was pending and no
        // coins were added.
        if (reward) SetUpgradeReawardData();
        active_go?.SetActive(reward);
        no_active_go?.SetActive(!reward);
        if (!dataMgr.IsCustomTipsActive(16))
        {
            wndMgr?.AddCustomTips(16);
            dataMgr.SetCustomTipsActiveNoLastActive(16);
            dataMgr.SaveData();
        }
    }

    private void InitUpgrade()
    {
        // All grades are hidden first, so a grade outside 1 to 4 leaves none visible and a window
        // shown again does not keep the old one.
        foreach (var go in grade_go_arr) go?.SetActive(false);
        int g = dataMgr!.GetTLETalismanLevel(TLEType.tle);
        if (g is < 1 or > 4) return;
        var grade = grade_go_arr[g - 1];
        grade?.SetActive(true);
        if (grade == null) return;
        if (g > 1 && grade.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } text)
            text.Content = string.Format(LocalizationUtility.Get("talisman1002"), LocalizationUtility.GetFormatNumber(dataMgr.GetTLETalismanUbgradeDelta(TLEType.tle)));
        // The second text reads grade g + 1, so grade 4, the last, is left out. At grade 3 the
        // pair shows the free coins of grades 3 and 4. If either text is missing, neither is
        // filled.
        if (g <= 3 && grade.Transform.Find("Text1")?.SceneObject.GetComponent<Text>() is { } t1
            && grade.Transform.Find("Text2")?.SceneObject.GetComponent<Text>() is { } t2)
        {
            t1.Content = LocalizationUtility.GetFormatNumber(dataMgr.GetTLETalismanFreeCoins(g, TLEType.tle));
            t2.Content = LocalizationUtility.GetFormatNumber(dataMgr.GetTLETalismanFreeCoins(g + 1, TLEType.tle));
        }
    }

    private void InitCoinsText()
    {
        if (GetWidget("Body/Active/Coins/textCoin")?.GetComponent<Text>() is { } t)
            t.Content = string.Format("+{0}", LocalizationUtility.GetFormatNumber(dataMgr!.GetTLETalismanUbgradeReward(TLEType.tle)));
    }

    /// <summary>Pays the grade's upgrade reward once: only while one is pending; the flag is cleared and saved first.</summary>
    public bool SetUpgradeReawardData()
    {
        if (dataMgr == null || !dataMgr.IsTLETalismanUpgaredReward(TLEType.tle)) return false;
        dataMgr.SetTLETalismanUpgaredReward(TLEType.tle, false);
        int r = dataMgr.GetTLETalismanUbgradeReward(TLEType.tle);
        dataMgr.AddPlayerItem(PlayerItemType.coins, r, true, false, true);
        dataMgr.SaveData();
        // The coins are already added and saved here; this part only queues the window that
        // presents them. A reward of 0 skips it, yet the call is still reported and returns true.
        if (wndMgr != null && r > 0)
        {
            wndMgr.CreateSlotRewardTask(RewardWndType.tle_upgrade_talisman)[PlayerItemType.coins] = r;
            LaterWindows.Create(wndMgr, MainLocation.RewardClass, WndType.window);
        }
        var map = dataMgr.GetLevelInfo();
        var tle = dataMgr.GetTLELevelInfo();
        // The indices are raised by one for the report, and the coin count passed last is read
        // after the payment, so it includes r.
        analyticMgr?.D2DCoinsGet(map.loc_level_index + 1, map.level_table_id, map.level_num, tle.placement_index + 1, dataMgr.GetXbt(),
            "TLE", "Reward_Grade", "none", r, dataMgr.GetPlayerItemCount(PlayerItemType.coins));
        return true;
    }

    public override void OnUpdate()
    {
        if (wnd_mode != Mode.no_active_info || dataMgr == null) return;
        int d = dataMgr.GetTLETalismanTimeDelay(TLEType.tle);
        if (timer_text != null) timer_text.Content = LocalizationUtility.GetTimeLabel(d);
        // The label is written before this test, so a delay of 0 or less is still shown once
        // before the window closes.
        if (d <= 0)
        {
            canClose = true;
            CloseWindow();
        }
    }
}
