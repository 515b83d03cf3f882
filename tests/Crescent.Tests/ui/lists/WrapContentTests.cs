/*
 * Checks the recycling list, which shows many records through a few row views. It covers how many
 * views are built, that they always show one unbroken run of records at the right positions, and
 * how dragging, coasting, elastic edges and timed scrolls move the list. Lists come from
 * ListFixture.Rows and Filled, after which a test drives the child system directly with OnDrag,
 * OnEndDrag and Run. A top list scrolls from 0 up to its range, a bottom list from 0 down to minus
 * its range, and so the expected signs differ.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.WrapContent;

public sealed class WrapContentTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly ListFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // viewport, record length, gap, records, views
    [InlineData(1000, 100, 0, 40, 15)]      // base 10, extra 5
    [InlineData(1000, 200, 0, 40, 8)]       // base 5, extra 3
    [InlineData(1000, 90, 10, 40, 15)]      // the gap counts
    [InlineData(700, 100, 0, 40, 11)]       // base 7 gives 4 extra
    [InlineData(100, 100, 0, 40, 4)]        // base 1 gives 3 extra
    [InlineData(1000, 100, 0, 6, 6)]        // fewer records than views: one view each
    [InlineData(1000, 100, 0, 0, 0)]        // no records
    [InlineData(1000, 0.00005f, 0, 40, 0)]  // too short to count
    public void The_view_count_covers_the_viewport_with_the_shortest_record_plus_spares(float viewport, float length, float gap, int records, int views)
    {
        var rows = _f.Rows(Direction.top, viewport, offset: gap, sizes: _ => length);
        var list = ListFixture.Filled(rows, records);
        Assert.Equal(views, list.ViewCount);
        // The views count as ready even when there are none, as with an empty list or records too
        // short to count.
        Assert.True(list.IsViewsReady);
    }

    [Fact]
    public void The_shortest_record_decides_the_view_count()
    {
        var rows = _f.Rows(Direction.top, 1000, sizes: i => i == 3 ? 50 : 400);
        // The shortest record is 50, so the base is 1000 / 50 = 20 and the extra is 10, although a
        // single record has that length.
        Assert.Equal(20 + 10, ListFixture.Filled(rows, 40).ViewCount);
    }

    [Fact]
    public void Records_added_after_the_views_were_built_add_only_the_missing_views()
    {
        var rows = _f.Rows(Direction.top, 1000);
        // Five records take 500 and fit, so the drags have nothing to scroll. After the list grows
        // to 40 it must have the same 15 views as one filled at once.
        var list = ListFixture.Filled(rows, 5);
        for (int i = 0; i < 40; i++) list.OnDrag(new Vector2(0, -10));
        for (int i = 5; i < 40; i++) rows.AddItem(i);
        rows.Run(Dt);
        Assert.Equal(15, list.ViewCount);
        AssertViewsConsistent(list);
    }

    [Fact]
    public void Cached_positions_match_the_positions_summed_from_the_first_record()
    {
        // The fixed seed makes a failure repeatable.
        var rng = new Random(5);
        foreach (var dir in new[] { Direction.top, Direction.bottom, Direction.left, Direction.right })
        {
            float sign = BaseChildSystem<int, RowItem>.GetSizeDirection(dir);
            float half = rng.Next(100, 900) / 2f, gap = rng.Next(0, 30) * 0.5f;
            var cache = new ItemPosCache();
            cache.Reset(sign, half, gap);
            var lengths = new List<float>();
            for (int step = 0; step < 300; step++)
            {
                float l = (float)(rng.NextDouble() * 300);
                cache.Append(l);
                lengths.Add(l);
                // Probes run from −2 to two past the last index, so positions outside the records
                // are compared too. Probing between appends checks that the cache goes on
                // correctly after it has been read.
                int probe = rng.Next(-2, lengths.Count + 3);
                // The floats are compared without a tolerance, so the cache must add up the
                // lengths in the same order as Summed does.
                Assert.Equal(Summed(lengths, probe, sign, half, gap), cache.Get(probe));
            }
        }
    }

    // the layout rule itself: P(0) = d·(half − L0/2), P(i) = P(i−1) − d·(gap + L(i−1)/2 + L(i)/2)
    private static float Summed(List<float> l, int index, float d, float half, float gap)
    {
        float L(int j) => j >= 0 && j < l.Count ? l[j] : 0;
        // Records outside the list count as length 0. With half = 500 and a first record of 100,
        // index 0 gives d · 450, while a negative index takes off no record length and gives d ·
        // 500.
        float p = d * (half - L(Math.Max(index, 0) == 0 && index < 0 ? -1 : 0) / 2);
        for (int i = 1; i <= index; i++) p -= d * (gap + L(i - 1) / 2 + L(i) / 2);
        return p;
    }

    [Fact]
    public void Views_always_show_one_unbroken_run_of_records_placed_by_the_layout()
    {
        // The lengths vary from 80 to 199, so a view must take on a new size whenever it moves to
        // another record.
        var rows = _f.Rows(Direction.top, 1000, sizes: i => 80 + (i * 37) % 120);
        var list = ListFixture.Filled(rows, 200);
        var rng = new Random(11);
        for (int step = 0; step < 400; step++)
        {
            // Steps run from −200 to 300, so the list goes both ways but gets further down on
            // average.
            float d = (float)(rng.NextDouble() * 500 - 200);
            list.OnDrag(new Vector2(0, d));
            // Letting go at every 25th step brings coasting into the mix as well.
            if (step % 25 == 24) list.OnEndDrag();
            rows.Run(Dt);
            AssertViewsConsistent(list);
        }
    }

    /// <summary>
    /// Needs at least one view, and a top list with a viewport 1000 high, because it reads Y and
    /// compares with ±500.
    /// </summary>
    private static void AssertViewsConsistent(BaseChildSystem<int, RowItem> list)
    {
        var shown = new List<int>();
        for (int k = 0; k < list.ViewCount; k++)
        {
            var v = list.GetView(k);
            shown.Add(v.index);
            Assert.Equal(v.index, v.item.Index);
            Assert.Equal(list.GetItemPos(v.index) + list.ScrollVal, v.rec_tr.AnchoredPosition.Y);
        }
        // Views are reused, so their order says nothing about the order of records. After sorting,
        // each index must follow the one before it, which rules out both gaps and doubles.
        shown.Sort();
        for (int i = 1; i < shown.Count; i++) Assert.Equal(shown[i - 1] + 1, shown[i]);
        // the viewport (±500) is covered: the first view starts at or above its top, the last ends at or below its bottom
        var first = list.GetView(IndexOf(list, shown[0]));
        var last = list.GetView(IndexOf(list, shown[^1]));
        // The edge is checked only when there are records beyond it. At either end of the list,
        // empty space is allowed.
        if (shown[0] > 0) Assert.True(first.pos + first.size / 2 >= 500 - 0.01f, $"gap at the top: {first.pos}");
        if (shown[^1] < list.RecordCount - 1) Assert.True(last.pos - last.size / 2 <= -500 + 0.01f, $"gap at the bottom: {last.pos}");
    }

    /// <summary>
    /// The views are not in record order, so the one showing a record has to be searched for. The
    /// caller passes indexes it has just read from views, so −1 doesn't come up there.
    /// </summary>
    private static int IndexOf(BaseChildSystem<int, RowItem> list, int index)
    {
        for (int k = 0; k < list.ViewCount; k++)
            if (list.GetView(k).index == index) return k;
        return -1;
    }

    [Fact]
    public void A_drag_step_is_capped_at_a_quarter_and_a_top_list_has_no_elastic_edge()
    {
        var list = ListFixture.Filled(_f.Rows(Direction.top, 1000, lastic: 300), 30);
        list.OnDrag(new Vector2(0, 900));
        // A quarter of the 1000 viewport is 250, and the rest of the 900 is lost.
        Assert.Equal(250, list.ScrollVal);
        list.OnDrag(new Vector2(0, -200));
        list.OnDrag(new Vector2(0, -200));
        // From 250 the two steps would reach −150. The list stops at 0 in spite of its allowance
        // of 300.
        Assert.Equal(0, list.ScrollVal);
        for (int i = 0; i < 20; i++) list.OnDrag(new Vector2(0, 250));
        Assert.Equal(3000 - 1000, list.ScrollVal);
        list.OnEndDrag();
        Assert.False(list.IsLasticMoving);
    }

    [Fact]
    public void Fewer_records_than_views_stay_on_their_records_while_dragged()
    {
        var list = ListFixture.Filled(_f.Rows(Direction.top, 1000), 12);
        // Twelve records leave only 200 to scroll, and each has its own view. Long pulls both ways
        // must not send a view on to a record that doesn't exist.
        for (int i = 0; i < 12; i++) list.OnDrag(new Vector2(0, 100));
        for (int i = 0; i < 30; i++) list.OnDrag(new Vector2(0, -60));
        var shown = Enumerable.Range(0, list.ViewCount).Select(k => list.GetView(k).index).OrderBy(x => x);
        Assert.Equal(Enumerable.Range(0, 12), shown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_short_or_empty_list_does_not_scroll(int records)
    {
        var list = ListFixture.Filled(_f.Rows(Direction.bottom, 1000, lastic: 200), records);
        list.OnDrag(new Vector2(0, 100));
        list.OnDrag(new Vector2(0, 100));
        list.OnEndDrag();
        // With no records, index 0 is itself out of range, so this also tests a scroll to a
        // missing record.
        list.ScrollTo(0, 0, 0);
        list.Run(Dt);
        Assert.Equal(0, list.ScrollVal);
        Assert.Equal(0, list.Velocity);
        Assert.False(list.IsLasticMoving);
    }

    [Theory]
    [InlineData(1f, 0f)]        // pulled past the start: back to 0
    [InlineData(-1f, -2000f)]   // pulled past the end: back to −R
    public void A_bottom_list_pulled_past_either_edge_springs_back_in_a_quarter_second(float sign, float edge)
    {
        var list = ListFixture.Filled(_f.Rows(Direction.bottom, 1000, lastic: 200), 30);
        // through the range first when needed, then past the edge in damped steps
        for (int i = 0; i < 100 && sign * (list.ScrollVal - edge) < 150; i++) list.OnDrag(new Vector2(0, sign * 50));
        Assert.True(sign * (list.ScrollVal - edge) > 0.1f, $"not past the edge: {list.ScrollVal}");
        Assert.True(sign * (list.ScrollVal - edge) <= 200);
        // LasticVal holds the scroll value itself and not the distance past the edge, so at the
        // far edge it lies below −2000.
        Assert.Equal(list.ScrollVal, list.LasticVal);
        list.OnEndDrag();
        Assert.True(list.IsLasticMoving);
        // A quarter of a second is 15 frames. The return must still run after 14, and the 16th
        // allows for rounding.
        for (int i = 0; i < 14; i++) list.Run(Dt);
        Assert.True(list.IsLasticMoving);
        list.Run(Dt);
        list.Run(Dt);
        Assert.False(list.IsLasticMoving);
        Assert.Equal(edge, list.ScrollVal);
        Assert.Equal(0, list.LasticVal);
    }

    [Fact]
    public void Pulling_past_an_edge_is_damped_and_ends_at_the_allowance()
    {
        var list = ListFixture.Filled(_f.Rows(Direction.bottom, 1000, lastic: 200), 30);
        list.OnDrag(new Vector2(0, 100));
        Assert.Equal(100, list.ScrollVal);
        list.OnDrag(new Vector2(0, 100));
        // The first step starts at the edge and counts in full. The second starts 100 into an
        // allowance of 200, so it is cut by 0.775 · 0.5 and adds 61.25.
        Assert.Equal(100 + 100 * (1 - 0.775f * 0.5f), list.ScrollVal, 3);
        for (int i = 0; i < 50; i++) list.OnDrag(new Vector2(0, 100));
        Assert.Equal(200, list.ScrollVal);
        // dragged back inside within the same drag: no return move
        for (int i = 0; i < 5; i++) list.OnDrag(new Vector2(0, -100));
        list.OnEndDrag();
        Assert.False(list.IsLasticMoving);
    }

    [Theory]
    [InlineData(new float[] { 20, 20, 20, 20 }, 20f)]
    [InlineData(new float[] { 30, 10 }, 15f)]        // mean 20, last 10: halfway
    [InlineData(new float[] { 10, 8 }, 0f)]          // below 9
    [InlineData(new float[] { 40, 40, 2, 2 }, 0f)]   // the finger stopped before release
    [InlineData(new float[] { 40, 2, 2 }, 0f)]
    [InlineData(new float[] { 40, 40, 2 }, 14.66667f)] // only the last step was slow
    public void The_release_speed_is_the_mean_of_the_last_step_and_the_average_step(float[] steps, float expected)
    {
        var list = ListFixture.Filled(_f.Rows(Direction.top, 1000), 100);
        foreach (float s in steps) list.OnDrag(new Vector2(0, s));
        list.OnEndDrag();
        // For 40, 40, 2 the average step is 82 / 3 = 27.33 and the last is 2, which gives 14.67.
        // For 40, 40, 2, 2 the same sum would give 11.5, but two slow steps at the end mean no
        // speed at all.
        Assert.Equal(expected, list.Velocity, 4);
    }

    [Fact]
    public void Inertia_moves_a_step_per_sixtieth_and_slows_by_five_percent_per_step_at_any_frame_rate()
    {
        float Coast(float dt, int frames)
        {
            var rows = _f.Rows(Direction.top, 1000);
            var list = ListFixture.Filled(rows, 400);
            // Filled has already run the list with a sixtieth of a second, so one run with this
            // frame time comes before the first drag.
            list.Run(dt);
            // the finger moves 1200 units per second whatever the frame rate
            for (int i = 0; i < 10; i++)
            {
                list.OnDrag(new Vector2(0, 1200 * dt));
                list.Run(dt);
            }
            float released = list.ScrollVal;
            list.OnEndDrag();
            // Speed is counted per sixtieth of a second. At 30 frames per second each drag step is
            // 40 long but covers two sixtieths, so the result is 20 at both rates.
            Assert.Equal(20, list.Velocity, 3);
            for (int i = 0; i < frames; i++) list.Run(dt);
            return list.ScrollVal - released;
        }
        float at60 = Coast(1f / 60f, 60);
        // Thirty frames of a thirtieth are again one second, so both runs cover the same 60 steps
        // of coasting.
        float at30 = Coast(1f / 30f, 30);
        float expected = 0, v = 20;
        for (int i = 0; i < 60; i++)
        {
            // Each step moves by the current speed and slows it afterwards, so the first step is a
            // full 20. After 60 steps the sum is about 381.6.
            expected += v;
            v *= 0.95f;
        }
        Assert.Equal(expected, at60, 2);
        Assert.Equal(at60, at30, 2);
    }

    [Fact]
    public void Coasting_into_an_edge_stops_there_at_once()
    {
        var rows = _f.Rows(Direction.bottom, 1000, lastic: 200);
        var list = ListFixture.Filled(rows, 30);
        list.OnDrag(new Vector2(0, -150));
        list.OnEndDrag();
        // The touch ends the first movement. The speed of 50 checked below shows that the earlier
        // step of −150 no longer counts in the average.
        rows.OnPointerDown(null!);
        list.OnDrag(new Vector2(0, 50));
        list.OnDrag(new Vector2(0, 50));
        list.OnEndDrag();
        Assert.Equal(50, list.Velocity);
        // The list stands at −50 and coasts by 50, so it reaches the edge at once. It must stop
        // there and not use its allowance of 200.
        for (int i = 0; i < 3; i++) list.Run(Dt);
        Assert.Equal(0, list.ScrollVal);
        Assert.Equal(0, list.Velocity);
        Assert.False(list.IsLasticMoving);
    }

    [Fact]
    public void A_touch_stops_coasting()
    {
        var rows = _f.Rows(Direction.top, 1000);
        var list = ListFixture.Filled(rows, 100);
        list.OnDrag(new Vector2(0, 40));
        list.OnDrag(new Vector2(0, 40));
        list.OnEndDrag();
        Assert.NotEqual(0, list.Velocity);
        rows.OnPointerDown(null!);
        Assert.Equal(0, list.Velocity);
    }

    [Fact]
    public void A_scroll_to_with_no_time_lands_in_the_next_run_and_a_timed_one_moves_linearly()
    {
        var list = ListFixture.Filled(_f.Rows(Direction.top, 1000), 100);
        list.ScrollTo(5, 0, 0);
        Assert.Equal(0, list.ScrollVal);
        list.Run(Dt);
        Assert.Equal(500, list.ScrollVal);
        Assert.False(list.IsScrollMoving);

        list.ScrollTo(15, 0.5f, 0.25f);
        // The delay of 0.25 s is 15 frames, so nothing has moved after 14. After 30 frames half of
        // the 0.5 s move is done, which gives 1000, and after 45 all of it.
        for (int i = 0; i < 14; i++) list.Run(Dt);
        Assert.Equal(500, list.ScrollVal);
        for (int i = 0; i < 16; i++) list.Run(Dt);
        Assert.Equal(1000, list.ScrollVal, 0);
        for (int i = 0; i < 15; i++) list.Run(Dt);
        Assert.Equal(1500, list.ScrollVal, 0);
        // One more frame takes up the rounding, so that the move is surely reported as over.
        list.Run(Dt);
        Assert.False(list.IsScrollMoving);

        // a target beyond the records is clamped at every step
        list.ScrollTo(500, 0, 0);
        list.Run(Dt);
        // A hundred records of 100 less the viewport leave 10000 − 1000 = 9000.
        Assert.Equal(9000, list.ScrollVal);
    }

    [Fact]
    public void A_scroll_to_far_down_a_long_list_shows_the_records_there()
    {
        var rows = _f.Rows(Direction.top, 1000);
        var list = ListFixture.Filled(rows, 10_000);
        // The jump covers 600,000 units in one frame, far more than the 15 views span, so all of
        // them must land on new records together. The jump back tests the same in the other
        // direction.
        list.ScrollTo(6000, 0, 0);
        list.Run(Dt);
        AssertViewsConsistent(list);
        Assert.Contains(6000, Enumerable.Range(0, list.ViewCount).Select(k => list.GetView(k).index));
        list.ScrollTo(40, 0, 0);
        list.Run(Dt);
        AssertViewsConsistent(list);
        Assert.Contains(40, Enumerable.Range(0, list.ViewCount).Select(k => list.GetView(k).index));
    }

    [Fact]
    public void An_action_reaches_only_the_view_showing_its_record()
    {
        var list = ListFixture.Filled(_f.Rows(Direction.top, 1000), 100);
        list.SetAction(3, ViewAction.close_note);
        // Record 90 is far below the 15 views, so its action reaches no row.
        list.SetAction(90, ViewAction.close_note);
        var acted = Enumerable.Range(0, list.ViewCount).Select(list.GetView).Where(v => v.item.Action == ViewAction.close_note).ToList();
        Assert.Single(acted);
        Assert.Equal(3, acted[0].index);
    }

    [Fact]
    public void A_front_without_content_logs_and_stays_inert()
    {
        var front = UiBuild.Object("Bare", _f.Canvas.Transform).AddComponent<TestRows>();
        using var log = new LogCapture();
        front.AddItem(1);
        front.Run(Dt);
        Assert.False(front.Init());
        Assert.Null(front.ChildSystem);
        // AddItem, Run and Init each look for the content and each log the same error, which makes
        // three.
        Assert.Equal(3, log.Errors.Count(e => e == "can't get content for wrap:Bare type:RowItem"));
    }

    [Fact]
    public void Release_without_a_drag_changes_nothing_and_a_blocked_list_ignores_drags()
    {
        var rows = _f.Rows(Direction.top, 1000);
        var list = ListFixture.Filled(rows, 100);
        // A release with no drag before it must not start any movement.
        rows.OnPointerUp(null!);
        Assert.Equal(0, list.ScrollVal);

        rows.interactive = false;
        // The drag handlers get the engine's own pointer, so the list has to ignore a real event
        // and not a null one.
        var e = Crescent.Engine.Render.Presentation.Of(_f.Context).Ui.Pointer;
        rows.OnBeginDrag(e);
        rows.OnDrag(e);
        rows.OnEndDrag(e);
        Assert.Equal(0, list.ScrollVal);
        Assert.Equal(0, list.Velocity);
    }
}
