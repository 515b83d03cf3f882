/*
 * Checks the notices the map opens by itself: daily bonus, reward and gift. The day rules are
 * tested on a DailyBonus object that is never opened as a window, while the other tests change the
 * player data, run frames and wait for the map to react. Those tests dismiss pending notices
 * before setting their own state, so that the expected window is the one that appears. The daily
 * bonus tests follow today's chest through its numbered states and measure widget rectangles to
 * prove that nothing overlaps or is cut.
 */
using Kit.Utilites;

/// <summary>The map's notices: the daily bonus track and its window, the reward window and the gift.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class MapNoticeTests : GameRunFixture
{
    private int Today => GlobalUtilites.GetTotalDay();

    /// <summary>
    /// Writes the collected count (dbc) and the day of the last grant (dbd), then grants for today.
    /// The scroll setup must come after the grant, since it fills the pool whose size is returned
    /// as the number of lost days.
    /// </summary>
    private (int day, int countAfter, int lostDays) Grant(int dbc, int dbd)
    {
        var g = Data.GetPlayerGeneralInfo();
        g.dbc = dbc;
        g.dbd = dbd;
        var w = new DailyBonus();
        w.Grant(Data, Today);
        w.InitFistMoveScroll();
        Assert.Equal(Today, g.dbd);
        return (w.cur_daily_bonus_day, g.dbc, w.move_check_point_pool.Count);
    }

    /// <summary>
    /// After a missed day the track returns to the start of the week holding the next day. With 10
    /// collected that is 10 / 7 * 7 + 1 = 8, and 10 - 7 = 3 days flip back. With 14 collected the
    /// next day is 15, itself a week start, so nothing is lost.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 1, 0)] // first grant ever: nothing was collected
    [InlineData(0, true, 1, 1, 0)]
    [InlineData(9, true, 10, 10, 0)]
    [InlineData(27, true, 28, 0, 0)] // day 28 starts the track again
    [InlineData(10, false, 8, 8, 3)] // a missed day on day 11: back to day 8, days 10, 9, 8 flip back
    [InlineData(14, false, 15, 15, 0)] // a missed day at a week's end loses nothing
    [InlineData(6, false, 1, 1, 6)]
    [InlineData(27, false, 22, 22, 6)]
    public void A_grant_gives_the_next_day_or_falls_back_to_the_week_start(int dbc, bool consecutive, int day, int after, int lost)
    {
        BootToMap();
        // Yesterday counts as consecutive and three days ago as missed. Zero stands for no earlier
        // grant and is used only when nothing was collected and the row is not consecutive.
        int dbd = dbc == 0 && !consecutive ? 0 : consecutive ? Today - 1 : Today - 3;
        Assert.Equal((day, after, lost), Grant(dbc, dbd));
    }

    [Fact]
    public void Consecutive_days_run_through_28_and_start_again_at_day_1()
    {
        BootToMap();
        var days = new List<int>();
        int dbc = 0;
        for (int i = 0; i < 30; i++)
        {
            // Each round feeds the returned count back in with yesterday as the last grant. Day 28
            // returns 0, so rounds 29 and 30 give days 1 and 2.
            var (day, after, _) = Grant(dbc, Today - 1);
            days.Add(day);
            dbc = after;
        }
        Assert.Equal(Enumerable.Range(1, 28).Concat([1, 2]), days);
    }

    /// <summary>
    /// The middle days are 4, 11, 18 and 25. A day in week three or earlier starts at 18 and steps
    /// down to its own week, so day 14 gives 18, 11. Week four goes straight to 25, and day 28 is
    /// its own stop.
    /// </summary>
    [Theory]
    [InlineData(28, new[] { 28 })]
    [InlineData(22, new[] { 25 })]
    [InlineData(27, new[] { 25 })]
    [InlineData(21, new[] { 18 })]
    [InlineData(16, new[] { 18 })]
    [InlineData(15, new[] { 18 })]
    [InlineData(14, new[] { 18, 11 })]
    [InlineData(11, new[] { 18, 11 })]
    [InlineData(8, new[] { 18, 11 })]
    [InlineData(7, new[] { 18, 11, 4 })]
    [InlineData(3, new[] { 18, 11, 4 })]
    [InlineData(1, new[] { 18, 11, 4 })]
    public void The_opening_scroll_goes_back_week_by_week_to_the_middle_day_of_the_current_week(int day, int[] stops) =>
        Assert.Equal(stops, DailyBonusTrack.ScrollTargets(day));

    [Fact]
    public void The_map_opens_the_daily_bonus_whose_chest_opens_on_a_tap_and_whose_last_tap_saves_and_closes()
    {
        BootToMap();
        this.DismissNotices();
        var g = Data.GetPlayerGeneralInfo();
        g.ast = GlobalUtilites.ToUnix(GlobalUtilites.Now()) - 3 * 86400;
        // Two days collected and a grant yesterday make today day 3.
        g.dbc = 2;
        g.dbd = Today - 1;
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        // No window is created here: the map has to notice the due bonus itself.
        Assert.True(RunUntil(() => Windows.GetWindowObj<DailyBonus>() is { acttype: WndActType.show }, 600), "the map did not open the daily bonus");
        var w = Windows.GetWindowObj<DailyBonus>()!;
        Assert.Equal(3, w.cur_daily_bonus_day);
        Assert.Equal(3, g.dbc);
        // The coins arrive with the grant, before any tap on the chest.
        Assert.True(Data.GetPlayerItemCount(PlayerItemType.coins) > coins);
        // The array starts at zero, so index 2 is day 3.
        Assert.Equal(LocalizationUtility.Get("dailybonustoday"), w.item_arr[2]!.rec!.Find("Chest/Text")!.SceneObject.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        // today's chest sets off at about 4.15 s; a tap while it travels does nothing
        int frames = 0;
        // Counts frames until the chest sets off. The cap of 600 keeps a chest that never starts
        // from hanging the test, and the range check then fails.
        while (!w.move_anim_point_pool[0].init && frames < 600)
        {
            Frames(1);
            frames++;
        }
        Assert.InRange(frames / 60f, 4.1f, 4.3f);
        w.OnContinue();
        // The tap left the chest in state 0. It has to reach state 3, where it waits, before a tap
        // moves it on to 4.
        Assert.Equal(0, w.move_anim_point_pool[0].state);
        Assert.True(RunUntil(() => w.move_anim_point_pool[0].state == 3, 120), "today's chest never waited for the tap");
        // Day 3 belongs to the week whose middle is day 4, and three item widths bring day 4 into
        // place.
        Assert.Equal(3 * DailyBonus.ItemWidth, w.scroll_pos);
        w.OnContinue();
        Assert.Equal(4, w.move_anim_point_pool[0].state);
        // State 6 is where the reward panel must be visible.
        Assert.True(RunUntil(() => w.move_anim_point_pool[0].state == 6, 200));
        Assert.True(w.main_reward_go!.ActiveSelf);
        var reward = Box((Crescent.Engine.Ui.RectTransform)w.GetWidget("Reward/Frame")!.Transform);
        for (int k = 1; k <= 4; k++)
        {
            var mark = Box((Crescent.Engine.Ui.RectTransform)w.GetWidget("back/Week/Select" + k)!.Transform);
            // Two boxes are apart when one ends before the other starts on at least one axis. The
            // four tests cover left, right, below and above.
            Assert.True(reward.x1 <= mark.x0 || reward.x0 >= mark.x1 || reward.y1 <= mark.y0 || reward.y0 >= mark.y1, $"the reward panel covers week mark {k}");
        }
        // the opened chest's sparkles stay behind the reward panel
        foreach (var star in w.particle_default_go!.GetComponentsInChildren<Crescent.Engine.Ui.Image>())
        {
            var b = Box(star.RectTransform);
            Assert.True(b.x0 >= reward.x0 && b.x1 <= reward.x1 && b.y0 >= reward.y0 && b.y1 <= reward.y1, $"{star.SceneObject.Name} shows outside the reward panel");
        }
        w.OnContinue();
        Assert.True(RunUntil(() => !Windows.IsWndExists<DailyBonus>(), 120), "the window never closed");
        // Keeps the map running to show that it does not open the bonus again after today's grant.
        Frames(120);
        Assert.False(Windows.IsWndExists<DailyBonus>());
    }

    /// <summary>
    /// The middle day is the fourth of the current week, so day 8 lands on 11 and day 27 on 25. Day
    /// 28 lands on itself. The row with 3 collected and a gap of three days falls back to day 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, 4)] // the next day
    [InlineData(3, 3, 1, 4)] // a missed day: back to day 1, days 3, 2 and 1 flip back
    [InlineData(10, 2, 8, 11)]
    [InlineData(26, 1, 27, 25)]
    [InlineData(27, 1, 28, 28)]
    public void Today_lands_on_the_middle_day_whose_label_hides_under_it_and_no_chest_shows_cut_by_the_frame(int dbc, int daysAgo, int day, int middle)
    {
        BootToMap();
        this.DismissNotices();
        var g = Data.GetPlayerGeneralInfo();
        g.ast = GlobalUtilites.ToUnix(GlobalUtilites.Now()) - 3 * 86400;
        g.dbc = dbc;
        g.dbd = Today - daysAgo;
        Assert.True(RunUntil(() => Windows.GetWindowObj<DailyBonus>() is { acttype: WndActType.show }, 600), "the map did not open the daily bonus");
        var w = Windows.GetWindowObj<DailyBonus>()!;
        Assert.Equal(day, w.cur_daily_bonus_day);
        Assert.True(RunUntil(() => w.move_anim_point_pool.Count > 0 && w.move_anim_point_pool[0].state == 3, 900), "today's chest never waited for the tap");
        // Lets the layout settle after the chest has arrived, before anything is measured.
        Frames(30);
        // Positions count from zero, so day 11 sits at ten item widths.
        Assert.Equal((middle - 1) * DailyBonus.ItemWidth, w.scroll_pos);
        var frame = (Crescent.Engine.Ui.RectTransform)w.GetWidget("Chests")!.Transform;
        var (f0, f1) = Span(frame);
        var today = (Crescent.Engine.Ui.RectTransform)w.item_arr[day - 1]!.rec!.Find("Chest/Text")!;
        var (t0, t1) = Span(today);
        int shown = 0;
        for (int k = 0; k < w.item_arr.Length; k++)
        {
            // Today's own item is skipped because the others are compared with it, and so are
            // slots without a built item.
            if (k == day - 1 || w.item_arr[k]?.rec is not { } rec) continue;
            var label = (Crescent.Engine.Ui.RectTransform)rec.Find("Chest/Text")!;
            // Today's chest lies over this item, so its label must be hidden instead of measured.
            // On day 28 both are the same item, which the skip above has already taken out.
            if (k == middle - 1)
            {
                Assert.False(label.SceneObject.ActiveInHierarchy, $"day {middle}'s label shows under today's chest");
                continue;
            }
            foreach (var part in new[] { label, (Crescent.Engine.Ui.RectTransform)rec.Find("Chest/Body")! })
            {
                var (a0, a1) = Span(part);
                // A part may be wholly inside the frame, with half a unit of tolerance, or wholly
                // outside. Anything between is cut by the edge.
                bool inside = a0 >= f0 - 0.5f && a1 <= f1 + 0.5f, outside = a1 <= f0 || a0 >= f1;
                Assert.True(inside || outside, $"day {k + 1}'s {part.SceneObject.Name} is cut by the frame's edge");
                // Chest bodies need only the frame check. Labels inside the frame are also counted
                // and must not overlap today's label.
                if (!inside || part != label) continue;
                shown++;
                Assert.True(a1 <= t0 || a0 >= t1, $"day {k + 1}'s label lies under today's");
            }
        }
        // Guards against an empty pass: if no labels were visible, the overlap check would never
        // have run.
        Assert.InRange(shown, 3, 6);
    }

    /// <summary>
    /// Takes two opposite corners of the world rectangle and sorts them with Min and Max, so the
    /// result holds even if the axes are flipped.
    /// </summary>
    private static (float x0, float y0, float x1, float y1) Box(Crescent.Engine.Ui.RectTransform r)
    {
        Span<System.Numerics.Vector3> p = stackalloc System.Numerics.Vector3[4];
        r.GetWorldCorners(p);
        return (Math.Min(p[0].X, p[2].X), Math.Min(p[0].Y, p[2].Y), Math.Max(p[0].X, p[2].X), Math.Max(p[0].Y, p[2].Y));
    }

    /// <summary>
    /// The same as Box for the horizontal axis only, which is enough for a track that scrolls
    /// sideways.
    /// </summary>
    private static (float, float) Span(Crescent.Engine.Ui.RectTransform r)
    {
        Span<System.Numerics.Vector3> p = stackalloc System.Numerics.Vector3[4];
        r.GetWorldCorners(p);
        return (Math.Min(p[0].X, p[2].X), Math.Max(p[0].X, p[2].X));
    }

    /// <summary>
    /// Row i of n sits at (i - (n - 1) / 2) * 290, so three rows give -290, 0 and 290 and a single
    /// row sits at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -290f, 0f, 290f })]
    public void Reward_rows_are_centred_290_units_apart(int n, float[] xs)
    {
        BootToMap();
        this.DismissNotices();
        var task = Windows.CreateSlotRewardTask(RewardWndType.location_complete);
        PlayerItemType[] items = [PlayerItemType.coins, PlayerItemType.wild, PlayerItemType.undo];
        // The amounts are 10, 20 and 30, so the first row's text also shows that the order was
        // kept.
        for (int i = 0; i < n; i++) task[items[i]] = 10 * (i + 1);
        // A second task waits behind the first. The window must show the older one, and
        // IsSlotReward must stay false although a slot reward is queued.
        var second = Windows.CreateSlotRewardTask(RewardWndType.slot);
        second[PlayerItemType.extra] = 1;
        Assert.True(RunUntil(() => Windows.GetWindowObj<Reward>() is { acttype: WndActType.show }, 300), "the map did not open the reward");
        var r = Windows.GetWindowObj<Reward>()!;
        Assert.Equal(RewardWndType.location_complete, r.reward_type);
        Assert.False(Windows.IsSlotReward());
        Assert.Equal(xs, r.rows.Select(t => ((Crescent.Engine.Ui.RectTransform)t).AnchoredPosition.X));
        Assert.Equal("10", r.rows[0].Find("Text")!.SceneObject.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
    }

    [Fact]
    public void A_gift_is_credited_and_saved_when_its_window_is_built()
    {
        BootToMap();
        this.DismissNotices();
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        // Setting a pending gift is all that makes the map open the window.
        Data.gift_count = 250;
        Assert.True(RunUntil(() => Windows.GetWindowObj<Gift>() is { acttype: WndActType.show }, 300), "the map did not open the gift");
        var gift = Windows.GetWindowObj<Gift>()!;
        Assert.Equal("250", gift.GetWidget("Profit/Grid/Item (1)/Text")!.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
        // The coins are already there while the window is open, with no press, so closing it
        // cannot lose the gift.
        Assert.Equal(coins + 250, Data.GetPlayerItemCount(PlayerItemType.coins));
        // The pending count must be cleared along with the credit, or the map would have a gift to
        // show again.
        Assert.Equal(0, Data.GetGiftCount());
        Windows.CloseWindow(gift.wndId);
        Assert.True(RunUntil(() => !Windows.IsWndExists<Gift>(), 120));
        // Runs on after the close to show that the gift does not come back.
        Frames(60);
        Assert.False(Windows.IsWndExists<Gift>());
    }
}
