/*
 * Tests the schedule of the limited event and the talisman rewards tied to it. The schedule row
 * gives the window, while the player's record holds the run: its start, progress and completion
 * flag. GetTLETime joins the two, and besides returning the seconds left it can reset the record
 * or mark it complete, so a query changes state and the order of calls matters. Talisman amounts
 * depend on the talisman level and on the row for the player's location.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, CDebug's log level, DataMgr's file cipher
public sealed class EventsTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 6, 1);
    /// <summary>
    /// The schedule's last day is 7 June and counts in full, so the window closes at the midnight
    /// that follows it.
    /// </summary>
    private static readonly DateTime Stop = new(2024, 6, 8);
    private readonly MetaFixture _f = new();

    public EventsTests() => Schedule("24_06_01", "24_06_07");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Swaps in a one-row schedule, which lets a test replace the one set by the constructor.
    /// </summary>
    private void Schedule(string? start, string? stop) =>
        _f.Table(DataMgr.TLEDatePath, new CSVTLESchedule { tle_type = TLEType.tle, date_start = start, date_stop = stop });

    /// <summary>
    /// Storing the scheduled start beforehand keeps the next query from treating the schedule as
    /// changed and resetting the run.
    /// </summary>
    private PlayerTLEInfo RunStarted()
    {
        var r = _f.Data.GetPlayerTLEInfo(TLEType.tle);
        r.start_time = MetaFixture.Local(Start);
        return r;
    }

    /// <summary>
    /// The start is exclusive: at midnight exactly nothing is left, and one second later 604799
    /// seconds are. The stop also gives zero but marks the run complete, which being early does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("2024-06-07 23:59:59", 1, false)]
    [InlineData("2024-06-08 00:00:00", 0, true)]
    [InlineData("2024-06-09 10:00:00", 0, true)]
    [InlineData("2024-06-01 00:00:00", 0, false)]
    [InlineData("2024-06-01 00:00:01", 7 * 86400 - 1, false)]
    [InlineData("2024-05-20 08:00:00", 0, false)]
    public void TheWindowRunsFromTheFirstDayToMidnightAfterTheLast(string now, int left, bool complete)
    {
        var r = RunStarted();
        _f.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(left, _f.Data.GetTLETime(TLEType.tle, out int start, out int stop));
        // Both bounds are reported even when the event is closed, so callers can show the dates.
        Assert.Equal(MetaFixture.Local(Start), start);
        Assert.Equal(MetaFixture.Local(Stop), stop);
        Assert.Equal(complete, r.is_complete);
    }

    [Fact]
    public void ACompleteRunStaysOverEvenWhenTheClockGoesBack()
    {
        var r = RunStarted();
        // Completion is kept in the record, so a clock set back into the window cannot reopen the
        // run.
        r.is_complete = true;
        _f.Now = new DateTime(2024, 6, 3);
        Assert.Equal(0, _f.Data.GetTLETime(TLEType.tle));
        Assert.True(r.is_complete);
    }

    [Fact]
    public void AChangedStartBeginsANewRunOnTheSameRecordAndTheNextQueryTestsTheWindow()
    {
        // Start 123 differs from the schedule, and the other fields get non-default values so that
        // the reset of each can be seen.
        var r = _f.Data.GetPlayerTLEInfo(TLEType.tle);
        (r.start_time, r.play_level_index, r.is_complete, r.level_extra_count) = (123, 5, true, 2);
        (r.last_time_talisman, r.talisman_level, r.is_talisman_upgrade_reward) = (99, 3, true);
        _f.Now = new DateTime(2024, 5, 31, 0, 0, 0);
        // The query that resets the run returns the time to the stop without testing the start:
        // eight days, although the event begins only tomorrow. The second query below applies the
        // window and returns 0.
        Assert.Equal(MetaFixture.Local(Stop) - MetaFixture.Local(new DateTime(2024, 5, 31)), _f.Data.GetTLETime(TLEType.tle));
        // The record is reset in place, so references held elsewhere stay valid.
        Assert.Same(r, Assert.Single(_f.Data.GetDataTable<PlayerTLEInfo>()));
        Assert.Equal(MetaFixture.Local(Start), r.start_time);
        Assert.Equal((0, false, 0, 0, 0, false), (r.play_level_index, r.is_complete, r.level_extra_count, r.last_time_talisman, r.talisman_level, r.is_talisman_upgrade_reward));
        Assert.Equal(0, _f.Data.GetTLETime(TLEType.tle));
    }

    /// <summary>
    /// Covers a wrong separator, month 13, an empty text and a null.
    /// </summary>
    [Theory]
    [InlineData("24-06-01", "24_06_07")]
    [InlineData("24_06_01", "24_13_07")]
    [InlineData("", "24_06_07")]
    [InlineData("24_06_01", null)]
    public void AScheduleDateThatDoesNotParseIsNoScheduleAndIsLogged(string? start, string? stop)
    {
        Schedule(start, stop);
        var r = RunStarted();
        r.play_level_index = 4;
        _f.Now = new DateTime(2024, 6, 3);
        using var log = new LogCapture();
        Assert.Equal(0, _f.Data.GetTLETime(TLEType.tle, out int s, out int e));
        Assert.Equal((0, 0), (s, e));
        // An unreadable schedule must not pass for a changed start, which would wipe the player's
        // progress.
        Assert.Equal(4, r.play_level_index);
        Assert.True(log.HasError("tle schedule date error"));
    }

    [Fact]
    public void TheTimeLeftIsAskedWithoutAllocating()
    {
        RunStarted();
        _f.Now = new DateTime(2024, 6, 7, 12, 0, 0);
        // The first call takes any one-time cost, such as JIT compilation, out of the measurement;
        // the second must allocate nothing.
        int left = _f.Data.GetTLETime(TLEType.tle);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int again = _f.Data.GetTLETime(TLEType.tle);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((12 * 3600, left, 0L), (left, again, bytes));
    }

    [Fact]
    public void WithoutAScheduleRowTheEventIsClosedAndNoRecordIsMade()
    {
        _f.Table<CSVTLESchedule>(DataMgr.TLEDatePath);
        // With no row to follow, the query ends before it would create a player record.
        Assert.Equal(0, _f.Data.GetTLETime(TLEType.tle));
        Assert.Empty(_f.Data.GetDataTable<PlayerTLEInfo>());
    }

    /// <summary>
    /// Each amount grows by the row index, so a result ending in 1 came from the second row.
    /// </summary>
    private void Talisman(int rows = 2)
    {
        var list = new List<CSVTLETalismanData>();
        for (int i = 0; i < rows; i++)
            list.Add(new CSVTLETalismanData
            {
                coins_upgrade1 = 10 + i, coins_upgrade2 = 20 + i, coins_upgrade3 = 30 + i, coins_upgrade4 = 40 + i,
                coins_reward1 = 100 + i, coins_reward2 = 150 + i, coins_reward3 = 200 + i, coins_reward4 = 250 + i,
                delay = 600 + i,
            });
        _f.Table(DataMgr.TLETalismanPath, list.ToArray());
    }

    /// <summary>
    /// The delta is the gain over level 1, not over the level before: at level 3 it is 200 - 100 =
    /// 100. Levels outside 1 to 4 give zeros.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 10, 100, 0)]
    [InlineData(2, 20, 150, 50)]
    [InlineData(3, 30, 200, 100)]
    [InlineData(4, 40, 250, 150)]
    [InlineData(5, 0, 0, 0)]
    public void TalismanRewardsFollowItsLevel(int level, int upgrade, int free, int delta)
    {
        Talisman();
        _f.Data.SetTLETalismanLevel(TLEType.tle, level);
        Assert.Equal(upgrade, _f.Data.GetTLETalismanUbgradeReward(TLEType.tle));
        Assert.Equal(free, _f.Data.GetTLETalismanFreeCoins(TLEType.tle));
        Assert.Equal(delta, _f.Data.GetTLETalismanUbgradeDelta(TLEType.tle));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 101)]
    [InlineData(7, 101)]
    public void TheTalismanRowIsThePlayersLocationOrTheLastRow(int location, int reward1)
    {
        Talisman();
        _f.Data.GetPlayerGeneralInfo().play_location = location;
        // This overload takes the level as an argument, so the player's stored talisman level
        // plays no part.
        Assert.Equal(reward1, _f.Data.GetTLETalismanFreeCoins(1, TLEType.tle));
    }

    [Fact]
    public void WithoutTalismanRowsRewardsAreZeroAndTheWaitIsAnHour()
    {
        _f.Data.SetTLETalismanLevel(TLEType.tle, 2);
        Assert.False(_f.Data.GetTLETalismanInfo(out var row));
        Assert.Null(row);
        Assert.Equal((0, 0, 0), (_f.Data.GetTLETalismanUbgradeReward(TLEType.tle), _f.Data.GetTLETalismanFreeCoins(TLEType.tle), _f.Data.GetTLETalismanUbgradeDelta(TLEType.tle)));
        // The wait falls back to 3600 seconds, not to zero, so missing data does not make the
        // talisman collectable at once.
        Assert.Equal(3600, _f.Data.GetTLETalismanTimeDelay(TLEType.tle));
    }

    [Fact]
    public void TheTalismanCanBeCollectedAtOnceAfterANewRunAndWaitsItsDelayAfterACollection()
    {
        Talisman(1);
        // No collection time is stored yet, so there is nothing to wait for.
        Assert.Equal(0, _f.Data.GetTLETalismanTimeDelay(TLEType.tle));
        _f.Data.SetTLELastTimeTalisman(TLEType.tle);
        // Right after a collection the wait reads 599, one second under the row's delay of 600.
        Assert.Equal(599, _f.Data.GetTLETalismanTimeDelay(TLEType.tle));
        _f.Now = new DateTime(2024, 6, 1, 12, 10, 0);
        Assert.Equal(0, _f.Data.GetTLETalismanTimeDelay(TLEType.tle));
    }

    [Fact]
    public void EventLevelsCompleteAtTheEndOfTheListAndMarkTheirTalismanLevels()
    {
        _f.Table(DataMgr.TLELevelsPath, new CSVTLELevelData { talisman = 0 }, new CSVTLELevelData { talisman = 1 });
        Assert.False(_f.Data.IsTLE1TalismanLevelUp(0));
        Assert.True(_f.Data.IsTLE1TalismanLevelUp(1));
        // An index past the last row is answered with false, not an exception.
        Assert.False(_f.Data.IsTLE1TalismanLevelUp(2));
        Assert.False(_f.Data.IsTLE1Complete(TLEType.tle));
        // The index counts from zero, so 2 means that both rows have been played.
        _f.Data.GetPlayerTLEInfo(TLEType.tle).play_level_index = 2;
        Assert.True(_f.Data.IsTLE1Complete(TLEType.tle));
        Assert.Equal(2, _f.Data.GetTLEPlayIndex(TLEType.tle));
    }
}
