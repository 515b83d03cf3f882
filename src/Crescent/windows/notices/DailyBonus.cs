/*
 * Builds the daily bonus window and grants its reward. Init runs once: Grant picks the day, adds
 * the items and moves the stored track on, then the chests, week marks and reward rows are built
 * from the fields it filled, and InitFistMoveScroll queues the animation. SetScrollPos, MakeChest
 * and the SetWeek methods serve both this setup and the timed steps. The reward is therefore given
 * before anything is shown; the animation only presents it, and the save comes with the closing
 * tap.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Grants one day of the 28-day track as soon as it is built, then plays it: the track scrolls back from
/// day 28 to the current week, lost days flip back, today's chest jumps to the centre, opens on a tap
/// and gives way to the reward panel; a last tap saves and closes.
/// </summary>
public partial class DailyBonus : BaseWindow
{
    public const float ItemWidth = 300f;

    /// <summary>
    /// One chest on the track, made by MakeChest. rec is the copy's root, cg fades it and anim
    /// plays its jump and opening; anim is null when the template has no ChestMotion.
    /// </summary>
    public sealed class ItemInfo
    {
        public CanvasGroup? cg;
        public RectTransform? rec;
        public ChestMotion? anim;
        public bool is_chacked;
        public int item_type;
        public float pos;
    }

    public sealed class WeekInfo
    {
        /// <summary>
        /// The three faces of one week, stacked on the same spot; SetWeek shows one and hides the
        /// others. A widget that is not found stays null and is skipped.
        /// </summary>
        public SceneObject? number_go, select_go, check_go;
    }

    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    /// <summary>
    /// main_scroll_rec is the moving track that holds the chests; main_chest_rec is the still area
    /// around it, to which today's chest is moved for its jump.
    /// </summary>
    public RectTransform? main_scroll_rec, main_chest_rec;
    public SceneObject? chest_complete_go, chest_complete_daily_go, chest_def_go, chest_daily_go, chest_main_go;
    public SceneObject? particle_default_go, main_reward_go;
    public CanvasGroup? main_reward_cg;
    /// <summary>
    /// Indexed by day - 1. An entry is null when its template or the track was not found, so
    /// readers check for that.
    /// </summary>
    public ItemInfo?[] item_arr = new ItemInfo?[DailyBonusTrack.Days];
    public WeekInfo[] week_arr = new WeekInfo[4];
    public float item_width = ItemWidth;
    /// <summary>
    /// Distance scrolled, from 0 (day 1 centred) to last_item_pos (day 28 centred). Change it
    /// through SetScrollPos, which keeps the range and moves the track with it.
    /// </summary>
    public float scroll_pos;
    /// <summary>
    /// 27 * 300 = 8100, the position of day 28.
    /// </summary>
    public float last_item_pos = (DailyBonusTrack.Days - 1) * ItemWidth;
    public Vector2 last_mouse_pos, start_mouse_pos;
    /// <summary>
    /// The day being granted. It differs from last_bonus_day only when the track was set back, and
    /// the days from this one up to last_bonus_day - 1 are then the lost ones.
    /// </summary>
    public int cur_daily_bonus_day;
    /// <summary>
    /// The stored count plus one, taken before any reset: 9 collected days give 10. InitScroll
    /// draws the days before it as collected, so the player first sees the old progress.
    /// </summary>
    public int last_bonus_day;
    public string day_str = "", today_str = "";
    /// <summary>
    /// Filled by Grant with the same length as reward_values; InitReardGrid indexes both with one
    /// counter.
    /// </summary>
    public PlayerItemType[] reward_types = [];
    public int[] reward_values = [];

    /// <summary>
    /// The template's buttons send this method by name, so the name registered here has to match
    /// theirs.
    /// </summary>
    protected override void RegisterHandlers() => AddHandler(nameof(OnContinue), OnContinue);

    public override void Init(bool firstTime)
    {
        // A second grant would follow if this ran again on reopening.
        if (!firstTime) return;
        // The order below is needed: Grant sets the days and rewards, FindWidgets the templates
        // and the track, InitScroll and InitWeek the chests and marks that InitFistMoveScroll then
        // changes. If dataMgr is null the method stops with empty pools, and Step has nothing to
        // do.
        CreatePools();
        day_str = LocalizationUtility.Get("dailybonusday");
        today_str = LocalizationUtility.Get("dailybonustoday");
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        if (dataMgr == null) return;
        var (coins, booster, boosterCount) = Grant(dataMgr, GlobalUtilites.GetTotalDay());
        FindWidgets();
        InitScroll(last_bonus_day);
        InitWeek();
        InitFistMoveScroll();
        InitReardGrid();
        var info = dataMgr.GetLevelInfo();
        // Read after Grant, so the reported balance already includes today's coins.
        int loc = info.loc_level_index + 1, balance = dataMgr.GetPlayerItemCount(PlayerItemType.coins);
        analyticMgr?.D2DDailyBonusGet(loc, info.level_table_id, cur_daily_bonus_day, coins, booster, boosterCount, balance);
        analyticMgr?.D2DCoinsGet(loc, info.level_table_id, info.level_num, 0, dataMgr.GetXbt(), "Gift", "Gift_DailyBonus", "none", coins, balance);
        analyticMgr?.D2DBonusGet(loc, info.level_table_id, info.level_num, booster, "Daily_bonus", "none", boosterCount, dataMgr.GetXbt(),
            dataMgr.GetPlayerItemCount(booster));
    }

    /// <summary>
    /// Decides the day, gives its rewards and advances the stored track (not saved yet): the day after the
    /// last collected one when today follows the last grant, else the first day of the current week.
    /// </summary>
    public (int coins, PlayerItemType booster, int boosterCount) Grant(DataMgr data, int today)
    {
        last_bonus_day = data.GetDailyBonusCount() + 1;
        // Has to be asked before SetDailyBonusDay stores today at the end. With 9 days collected,
        // an unbroken run grants day 10; otherwise the count falls back to the week's start, 7,
        // and day 8 is granted.
        if (data.IsDailyBonusNexDay()) cur_daily_bonus_day = last_bonus_day;
        else
        {
            cur_daily_bonus_day = data.ResetDailyBonusCountToLastWeek() + 1;
            CDebug.LogFormat("reward problem: reset daily bonus to {0}", cur_daily_bonus_day);
        }
        data.GetDailyBonusRewardData(cur_daily_bonus_day, out var types, out var values);
        // The loop below reads both arrays with one index, so unequal lengths are logged and
        // replaced by 500 coins.
        if (types.Length != values.Length)
        {
            EngineLog.Error("daily bonus type arr and value arr not macth");
            types = [PlayerItemType.coins];
            values = [500];
        }
        CDebug.LogFormat("reward problem: cur_daily_bonus_day={0}", cur_daily_bonus_day);
        reward_types = types;
        reward_values = values;
        int coins = 0, boosterCount = 0;
        // Stays at coins with a count of 0 when the day has no other item, and the caller reports
        // it like that. With several other items all are added to the data, but the last one is
        // reported.
        var booster = PlayerItemType.coins;
        for (int i = 0; i < types.Length; i++)
        {
            data.AddPlayerItem(types[i], values[i], true, false, true);
            if (types[i] == PlayerItemType.coins) coins = values[i];
            else
            {
                booster = types[i];
                boosterCount = values[i];
            }
        }
        int count = data.GetDailyBonusCount();
        // Ends the track: when the rule gives 0 for the current count, the stored count starts
        // over instead of growing.
        if (DailyBonusTrack.CountAfterGrant(count) == 0) data.ResetDailyBonusCount();
        else data.AddDailyBonusCount();
        data.SetDailyBonusDay(today);
        return (coins, booster, boosterCount);
    }

    private void FindWidgets()
    {
        // The paths must match the node names the window template creates. A missing widget gives
        // null, which later code skips.
        main_scroll_rec = GetWidget("Chests/Body")?.Transform as RectTransform;
        main_chest_rec = GetWidget("Chests")?.Transform as RectTransform;
        chest_complete_go = GetWidget("Chests/Body/Chest0");
        chest_complete_daily_go = GetWidget("Chests/Body/Chest0_Big");
        chest_def_go = GetWidget("Chests/Body/Chest1");
        chest_daily_go = GetWidget("Chests/Body/Chest2");
        chest_main_go = GetWidget("Chests/Body/Chest3");
        particle_default_go = GetWidget("Chests/ParticleDefault");
        main_reward_go = GetWidget("Reward");
        if (main_reward_go != null) main_reward_cg = main_reward_go.GetComponent<CanvasGroup>() ?? main_reward_go.AddComponent<CanvasGroup>();
        // The chest faces serve as templates and stay hidden; MakeChest switches its copies on.
        // The particle waits here for OnContinue.
        foreach (var t in new[] { chest_complete_go, chest_complete_daily_go, chest_def_go, chest_daily_go, chest_main_go, particle_default_go })
            t?.SetActive(false);
    }

    /// <summary>
    /// Collected days use the big open chest on days 7, 14, 21 and 28 and the small one otherwise:
    /// day 14 gets Chest0_Big, day 13 Chest0. Days still to come go by ItemType, with Chest1 for
    /// values other than 1 and 2.
    /// </summary>
    private SceneObject? TemplateFor(int day, bool collected) => collected
        ? day % 7 == 0 ? chest_complete_daily_go : chest_complete_go
        : DailyBonusTrack.ItemType(day) switch { 2 => chest_main_go, 1 => chest_daily_go, _ => chest_def_go };

    /// <summary>The 28 chests: days before <paramref name="lastBonusDay"/> collected, the rest not.</summary>
    public void InitScroll(int lastBonusDay)
    {
        for (int d = 1; d <= DailyBonusTrack.Days; d++) item_arr[d - 1] = MakeChest(d, TemplateFor(d, d < lastBonusDay));
        // Starts at day 28, where the opening reveals the first chest.
        SetScrollPos(last_item_pos);
    }

    private ItemInfo? MakeChest(int day, SceneObject? template)
    {
        if (template == null || main_scroll_rec == null) return null;
        var copy = Instantiate(template, main_scroll_rec, false);
        copy.Name = "Day" + day;
        copy.SetActive(true);
        var rec = (RectTransform)copy.Transform;
        float pos = (day - 1) * item_width;
        rec.AnchoredPosition = new Vector2(pos, 0f);
        var cg = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        // Starts invisible; whoever makes a chest has to raise it. The opening fades in the first
        // set, while StepLostDays sets 1 itself.
        cg.Alpha = 0f;
        var text = copy.Transform.Find("Chest/Text")?.SceneObject.GetComponent<Text>();
        // A missing label is logged and the chest is kept. day_str is a format string that takes
        // the day number; today's chest shows today_str instead.
        if (text == null) EngineLog.Error(string.Format("can't get day text day_num={0}", day));
        else text.Content = day == cur_daily_bonus_day ? today_str : string.Format(day_str, day);
        return new ItemInfo { cg = cg, rec = rec, anim = copy.GetComponent<ChestMotion>(), item_type = DailyBonusTrack.ItemType(day), pos = pos };
    }

    public void SetScrollPos(float p)
    {
        // The track moves against the scroll: position 2100 puts its x at -2100 and brings day 8
        // to the centre. Values outside 0 to last_item_pos stop at the ends.
        scroll_pos = Math.Clamp(p, 0f, last_item_pos);
        if (main_scroll_rec != null) main_scroll_rec.AnchoredPosition = new Vector2(-scroll_pos, 0f);
    }

    public void InitWeek()
    {
        for (int k = 0; k < 4; k++)
        {
            string n = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            week_arr[k] = new WeekInfo
            {
                number_go = GetWidget("back/Week/Number" + n),
                select_go = GetWidget("back/Week/Select" + n),
                check_go = GetWidget("back/Week/Check" + n),
            };
            // All weeks begin as checked; InitFistMoveScroll then clears the current week and
            // those after it.
            SetWeekCheck(k);
        }
    }

    private void SetWeek(int k, int face)
    {
        // An index outside 0 to 3, or a week not built yet, is ignored. Face 0 is the check, 1 the
        // highlight and 2 the plain number.
        if (k < 0 || k > 3 || week_arr[k] == null) return;
        week_arr[k].check_go?.SetActive(face == 0);
        week_arr[k].select_go?.SetActive(face == 1);
        week_arr[k].number_go?.SetActive(face == 2);
    }

    public void SetWeekCheck(int k) => SetWeek(k, 0);
    public void SetWeekSelect(int k) => SetWeek(k, 1);
    public void SetWeekNumber(int k) => SetWeek(k, 2);

    /// <summary>The reward panel's rows, one per granted item; hidden until today's chest has opened.</summary>
    public void InitReardGrid()
    {
        var grid = GetWidget("Reward/Center/Grid")?.Transform;
        if (grid != null && grid.ChildCount > 0)
        {
            // The first child is the pattern for the rows. It is hidden after the copying and
            // before CentreRow places the row.
            var template = grid.GetChild(0).SceneObject;
            for (int i = 0; i < reward_types.Length; i++)
            {
                var row = Instantiate(template, grid, false);
                row.SetActive(true);
                var icon = row.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
                if (icon != null) icon.Sprite = NoticeSprites.Item(wndMgr, reward_types[i]);
                var text = row.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
                if (text != null) text.Content = reward_values[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            template.SetActive(false);
            WindowParts.CentreRow(grid, 300f);
        }
        // Input is off and the panel inactive until ShowReward turns both on, so its button cannot
        // take a tap meant for the chest.
        if (main_reward_cg != null)
        {
            main_reward_cg.Interactable = false;
            main_reward_cg.BlocksRaycasts = false;
        }
        main_reward_go?.SetActive(false);
    }

    public void OnTapStart(float x, float y)
    {
        // Kept in screen coordinates; OnTapHover converts them.
        start_mouse_pos = new Vector2(x, y);
        last_mouse_pos = start_mouse_pos;
    }

    public void OnTapHover(float x, float y)
    {
        if (wndMgr == null) return;
        var now = wndMgr.ScreenToUISpace(new Vector2(x, y));
        var last = wndMgr.ScreenToUISpace(last_mouse_pos);
        // The track follows the finger. Both points are converted to UI space first, so the step
        // does not depend on the screen's resolution: from x 500 to 400 the scroll grows by 100
        // and later days come in.
        SetScrollPos(scroll_pos + last.X - now.X);
        last_mouse_pos = new Vector2(x, y);
    }

    public void OnTapEnd() { }
}
