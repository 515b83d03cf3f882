/*
 * Settles the stored daily count when the window opens, paints seven day cells from it and keeps a
 * countdown to the end of the day. Init must update the count before it sets cur_daily_bonus_day,
 * because SetDay compares each cell with that value. OnUpdate rewrites the countdown at intervals
 * of TimerStep. Claiming records today's day number, saves and closes.
 */
using System;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The second daily bonus window: a seven-day track without rewards and the time left today. Its claim stores
/// today as the last grant. Nothing in the game opens it.
/// </summary>
public class DailyBonus_Old2 : BaseWindow
{
    public const int Days = 7;
    public const float TimerStep = 0.3f;

    private DataMgr? dataMgr;
    public Text? time_text;
    public CSVDailyBonusData[] data_arr = [];
    public int cur_daily_bonus_day;
    public float last_time_show;
    private bool initialised;

    protected override void RegisterHandlers() => AddHandler(nameof(OnClaimClick), OnClaimClick);

    /// <summary>
    /// Without an engine context this is 0, so the difference in OnUpdate cannot reach the step and
    /// the countdown stands still.
    /// </summary>
    private static float RealTime => (float)(EngineContext.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0);

    public override void Init(bool firstTime)
    {
        if (initialised) return;
        initialised = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        data_arr = dataMgr?.GetCSVTable<CSVDailyBonusData>() ?? [];
        time_text = GetWidget("Timer/TextTimer")?.GetComponent<Text>();
        if (dataMgr != null)
        {
            // A count of 5 on the next day passes, as 5 + 1 ≤ 6, and moves on to day 7; a count of
            // 6 fails and the track is reset, as it is when IsDailyBonusNexDay is false.
            if (dataMgr.IsDailyBonusNexDay() && dataMgr.GetDailyBonusCount() + 1 <= Days - 1) dataMgr.AddDailyBonusCount();
            else dataMgr.ResetDailyBonusCount();
        }
        // The stored count starts from 0 and the days from 1; without a data manager the window
        // shows day 1.
        cur_daily_bonus_day = (dataMgr?.GetDailyBonusCount() ?? 0) + 1;
        ShowTime();
        last_time_show = RealTime;
        var grid = GetWidget("Grid")?.Transform;
        for (int i = 0; grid != null && i < grid.ChildCount; i++) SetDay(grid.GetChild(i), i + 1, "Day/Text");
        // Day 7 sits outside the grid and has its text directly beneath it. It takes no check
        // mark, since that marks days before today and no day follows this one.
        if (GetWidget("Day7")?.Transform is { } day7) SetDay(day7, Days, "Text", withCheck: false);
        soundMgr?.SendWwiseEvent(WwiseName.daily_bonus_appears, 0f);
    }

    private void SetDay(Transform item, int day, string textPath, bool withCheck = true)
    {
        // With today as day 3, days 1 and 2 get the check, day 3 the selection and the "today"
        // text, and later days neither.
        bool today = day == cur_daily_bonus_day;
        if (item.Find(textPath)?.SceneObject.GetComponent<Text>() is { } text)
            text.Content = today ? LocalizationUtility.Get("dailybonustoday") : string.Format(LocalizationUtility.Get("dailybonusday"), day);
        item.Find("Selected")?.SceneObject.SetActive(today);
        if (withCheck) item.Find("Check")?.SceneObject.SetActive(day < cur_daily_bonus_day);
    }

    /// <summary>The time left to 23:59:59 of <paramref name="now"/>'s day: whole hours, minutes and seconds, not padded.</summary>
    public static string TimeLeft(DateTime now)
    {
        // At 22:05:09 this leaves 1:54:50. Within the day's last second the difference turns
        // negative, hence the clamp to zero.
        var left = now.Date.AddHours(23).AddMinutes(59).AddSeconds(59) - now;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format("{0}:{1}:{2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void ShowTime()
    {
        if (time_text != null) time_text.Content = TimeLeft(GlobalUtilites.Now());
    }

    public override void OnUpdate()
    {
        if (RealTime - last_time_show < TimerStep) return;
        last_time_show = RealTime;
        ShowTime();
    }

    public static string GetSpriteName(int item) => item switch
    {
        1 => "Wild_XL",
        2 => "Undo_XL",
        3 => "Free_XL",
        4 => "Extra_XL",
        5 => "Coins_XL",
        _ => "",
    };

    public void OnClaimClick()
    {
        // The day is set before SaveData so that the save includes it.
        dataMgr?.SetDailyBonusDay(GlobalUtilites.GetTotalDay());
        dataMgr?.SaveData();
        CloseWindow();
    }
}
