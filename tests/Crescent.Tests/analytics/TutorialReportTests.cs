/*
 * Covers tutorial reporting in AnalyticMgr in two halves. The table tests check the lookups that
 * turn tip keys, level numbers and dialogue numbers into step ids, where 0 means there is no step.
 * The others send ids through Tutorial and read the queued events back from the world with Queued.
 * Tutorial keeps the highest step reported in TutorialId, and only a higher one is queued.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level
public sealed class TutorialReportTests
{
    /// <summary>
    /// One instance with a world of its own serves all the lookup rows; the tests that queue events
    /// use a fresh harness instead.
    /// </summary>
    private static readonly AnalyticMgr Facade = new(new Crescent.Engine.Ecs.EcsWorld());

    /// <summary>
    /// The match is exact and respects case, so TIPS008 finds nothing. A tip may have only one of
    /// the two steps: tips022 reports on opening and tips023 on closing.
    /// </summary>
    [Theory]
    [InlineData("d5_r1", 14, 0)]
    [InlineData("tips008", 15, 16)]
    [InlineData("tips009", 23, 24)]
    [InlineData("tips010", 25, 26)]
    [InlineData("tips022", 31, 0)]
    [InlineData("tips023", 0, 32)]
    [InlineData("TIPS008", 0, 0)]
    [InlineData(null, 0, 0)]
    public void Tip_keys_map_to_steps_exactly(string? key, int open, int close)
    {
        Assert.Equal(open, AnalyticMgr.GetTutorialIdTipsStart(key));
        Assert.Equal(close, AnalyticMgr.GetTutorialIdTipsClose(key));
    }

    /// <summary>
    /// Level 4 fills the most columns: 27 when created, 28 when won, 29 and 30 when the
    /// level-complete window opens and closes. Numbers outside the table, negative ones included,
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1, 4, 0, 0, 0, 0)]
    [InlineData(2, 9, 6, 0, 0, 0)]
    [InlineData(3, 12, 11, 0, 0, 0)]
    [InlineData(4, 28, 27, 0, 29, 30)]
    [InlineData(5, 0, 0, 0, 0, 0)]
    [InlineData(9, 39, 35, 34, 0, 0)]
    [InlineData(10, 0, 0, 0, 0, 0)]
    public void Played_level_numbers_map_to_steps(int level, int won, int created, int begin, int wndOpen, int wndClose)
    {
        Assert.Equal(won, Facade.GetTutotialIdGameTaskComplete(level));
        Assert.Equal(created, Facade.GetTutotialIdGameTaskStart(level));
        Assert.Equal(begin, Facade.GetTutotialIdGameBeginStart(level));
        Assert.Equal(wndOpen, Facade.GetTutotialIdLevelCompleteStart(level));
        Assert.Equal(wndClose, Facade.GetTutotialIdLevelCompleteWndClose(level));
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 5, 0)]
    [InlineData(2, 10, 0)]
    [InlineData(3, 13, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 21, 22)]
    [InlineData(6, 0, 0)]
    [InlineData(7, 0, 0)]
    [InlineData(8, 33, 0)]
    [InlineData(9, 0, 0)]
    public void Dialogue_balloons_map_to_steps(int dialog, int open, int close)
    {
        Assert.Equal(open, Facade.GetTutorialIdBaloonOpen(dialog));
        Assert.Equal(close, Facade.GetTutorialIdBaloonClose(dialog));
    }

    private static List<(AnalyticEventType type, object? step)> Queued(AnalyticsHarness h)
    {
        // Entities made during the test are flushed first so that the filter counts them.
        h.World.Flush();
        var filter = h.World.Filter<SenderAnalyticComponent>();
        return Enumerable.Range(0, filter.Count)
            .Select(i => filter.Get<SenderAnalyticComponent>(i))
            .Select(r => (r.type, r.param!.GetValueOrDefault(AnalyticParam.item_id)))
            .ToList();
    }

    [Fact]
    public void A_step_is_reported_once_and_a_repeat_only_logs()
    {
        using var h = new AnalyticsHarness();
        // The level is set before the capture because the repeat leaves only a plain log line,
        // which the last assertion needs.
        CDebug.SetLogLevel(LogLevel.level0);
        using var log = EngineLog.Capture();
        h.Analytics.Tutorial(1);
        h.Analytics.Tutorial(1);
        Assert.Equal([(AnalyticEventType.tutorial, (object?)1)], Queued(h));
        Assert.Equal(1, h.Data.TutorialId);
        Assert.Contains(log.Texts(EngineLogType.Log), t => t.Contains("Analytic: Tutorial id 1 alredy send"));
    }

    [Fact]
    public void A_skipped_step_can_never_be_reported_afterwards()
    {
        using var h = new AnalyticsHarness();
        h.Analytics.Tutorial(9);
        // 7 is below the stored 9, so it is dropped although it was never sent.
        h.Analytics.Tutorial(7);
        Assert.Equal([(AnalyticEventType.tutorial, (object?)9)], Queued(h));
        Assert.Equal(9, h.Data.TutorialId);
    }

    [Fact]
    public void Step_32_also_queues_the_tutorial_completion()
    {
        using var h = new AnalyticsHarness();
        h.Analytics.Tutorial(32);
        // The completion event carries no item_id, so its step reads as null.
        Assert.Equal([(AnalyticEventType.tutorial, (object?)32), (AnalyticEventType.tutorial_complete, null)], Queued(h));
    }

    [Fact]
    public void Steps_19_and_20_reported_together_are_both_queued()
    {
        using var h = new AnalyticsHarness();
        // Starts just below the pair, so that each call is exactly one step up and the second must
        // not replace the first in the queue.
        h.Data.TutorialId = 18;
        h.Analytics.Tutorial(19);
        h.Analytics.Tutorial(20);
        Assert.Equal([19, 20], Queued(h).Select(q => (int)q.step!));
    }

    [Fact]
    public void A_step_above_44_logs_an_error_and_is_refused_so_later_steps_still_report()
    {
        using var h = new AnalyticsHarness();
        using var log = EngineLog.Capture();
        h.Analytics.Tutorial(45);
        Assert.Equal(["Analytic: Tutorial id 45 wrong id"], log.Texts(EngineLogType.Error));
        Assert.Empty(Queued(h));
        // Had 45 been stored, 3 would now count as already passed; its arrival shows that a
        // refused id leaves TutorialId alone.
        h.Analytics.Tutorial(3);
        Assert.Equal([3], Queued(h).Select(q => (int)q.step!));
    }

    /// <summary>
    /// The lookups return 0 for no step, so callers can pass their result straight on. Nothing may
    /// be logged either, not even at the level set here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_step_of_0_or_less_does_nothing_at_all(int step)
    {
        using var h = new AnalyticsHarness();
        CDebug.SetLogLevel(LogLevel.level0);
        using var log = EngineLog.Capture();
        h.Analytics.Tutorial(step);
        Assert.Empty(Queued(h));
        Assert.Empty(log.Entries);
        Assert.Equal(0, h.Data.TutorialId);
    }
}
