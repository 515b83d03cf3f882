/*
 * Follows the level's sound records through a dealt board's view system and counts the components
 * posted into an EcsWorld. The test owns that world and hands it over in a SoundMgr before the
 * first Run. Nothing consumes the components there, so a count is the total posted so far and a
 * repeated post would show as 2. The combo statistics are checked without a board, by calling
 * ComboCounters.Raise on a bare GameComponent.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>The level's sound and statistics records as the view system hands them on.</summary>
public sealed class SoundAnalyticRunnerTests
{
    private static int Count<T>(EcsWorld world, Func<T, bool> match) where T : struct
    {
        // Flush comes first so that the filter sees what was posted since the last count.
        world.Flush();
        var f = world.Filter<T>();
        int n = 0;
        for (int i = 0; i < f.Count; i++) if (match(f.Get<T>(i))) n++;
        return n;
    }

    [Fact]
    public void A_sound_record_plays_once_in_the_frame_its_wait_runs_out()
    {
        using var b = new DealtBoard();
        var world = new EcsWorld();
        b.View.soundMgr = new SoundMgr(world);
        var now = b.Model.AddView<SoundEventView>(-1);
        now.name = WwiseName.taro_card_fold;
        var later = b.Model.AddView<SoundEventView>(-1);
        later.name = WwiseName.taro_card_stars;
        later.tmwait = 0.1f;
        int Played(WwiseName n) => Count<WwiseComponent>(world, c => c.name == n);

        b.Run(1, 1f / 60f);
        Assert.Equal((1, 0), (Played(WwiseName.taro_card_fold), Played(WwiseName.taro_card_stars)));
        // Five frames in all are 0.083 s, short of the 0.1 s wait, and seven are 0.117 s. The
        // sixth sits on the edge, where rounding decides, so it isn't checked.
        b.Run(4, 1f / 60f);
        Assert.Equal((1, 0), (Played(WwiseName.taro_card_fold), Played(WwiseName.taro_card_stars)));
        b.Run(2, 1f / 60f);
        Assert.Equal((1, 1), (Played(WwiseName.taro_card_fold), Played(WwiseName.taro_card_stars)));
        b.Run(30, 1f / 60f);
        Assert.Equal((1, 1), (Played(WwiseName.taro_card_fold), Played(WwiseName.taro_card_stars)));
    }

    [Fact]
    public void A_loop_starts_after_its_wait_and_posts_its_stop_event_when_the_records_are_cleared()
    {
        using var b = new DealtBoard();
        var world = new EcsWorld();
        b.View.soundMgr = new SoundMgr(world);
        var loop = b.Model.AddView<SoundLoopEventView>(-1);
        loop.start_name = WwiseName.bomb_tick_after_1_loop;
        loop.stop_name = WwiseName.taro_card_untap;
        loop.tmwait = 0.05f;
        int Posted(WwiseName n) => Count<WwiseLoopComponent>(world, c => c.name == n);

        b.Run(2, 1f / 60f);
        Assert.Equal(0, Posted(WwiseName.bomb_tick_after_1_loop));
        b.Run(3, 1f / 60f);
        Assert.Equal(1, Posted(WwiseName.bomb_tick_after_1_loop));
        Assert.NotEqual(0u, loop.event_id);
        b.Run(10, 1f / 60f);
        Assert.Equal(1, Posted(WwiseName.bomb_tick_after_1_loop));
        Assert.Equal(0, Posted(WwiseName.taro_card_untap));
        // Clearing the tables must post the stop event by itself, with no further Run; the record
        // that knows stop_name is gone afterwards.
        b.Model.ClearViewTables();
        Assert.Equal(1, Posted(WwiseName.taro_card_untap));
    }

    /// <summary>
    /// Ordered by combo length, so length n sits at index n - 3. The numbers are copied, so call it
    /// after Raise.
    /// </summary>
    private static (int Start, int Complete, int Wild)[] Counters(GameComponent gs) =>
    [
        (gs.combo_3_start, gs.combo_3_complete, gs.combo_3_wild_complete), (gs.combo_4_start, gs.combo_4_complete, gs.combo_4_wild_complete),
        (gs.combo_5_start, gs.combo_5_complete, gs.combo_5_wild_complete), (gs.combo_6_start, gs.combo_6_complete, gs.combo_6_wild_complete),
        (gs.combo_7_start, gs.combo_7_complete, gs.combo_7_wild_complete), (gs.combo_8_start, gs.combo_8_complete, gs.combo_8_wild_complete),
    ];

    /// <summary>
    /// Lengths 3 to 8 count as started, and as complete once step reaches combo (9 of 8 will do).
    /// The wild counter also needs completion: 4, 1, 3 has wild cards but raises only the start.
    /// Combos 2 and 9 lie outside; their length of 0 matches no n, so all counters must stay 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 3, 1, 1, 0)]
    [InlineData(5, 2, 0, 5, 1, 0, 0)]
    [InlineData(6, 6, 1, 6, 1, 1, 1)]
    [InlineData(8, 9, 2, 8, 1, 1, 1)]
    [InlineData(4, 1, 3, 4, 1, 0, 0)]
    [InlineData(9, 9, 0, 0, 0, 0, 0)]
    [InlineData(2, 2, 1, 0, 0, 0, 0)]
    public void A_combo_raises_the_counters_of_its_length_only(int combo, int step, int wild, int length, int start, int complete, int wildComplete)
    {
        var gs = new GameComponent();
        ComboCounters.Raise(ref gs, combo, step, wild);
        var all = Counters(gs);
        for (int n = 3; n <= 8; n++)
            Assert.Equal(n == length ? (start, complete, wildComplete) : (0, 0, 0), all[n - 3]);
    }
}
