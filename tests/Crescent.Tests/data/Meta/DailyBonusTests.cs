/*
 * Checks when the daily bonus is due, how the streak counter moves, and how reward texts become
 * item and count arrays. The fixture's clock is fixed at one morning, and days are compared as
 * whole local day numbers, not as elapsed hours. Rewards can be parsed from a text or picked by
 * track day and player location, and the second way is checked against the first.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, DataMgr's file cipher
public sealed class DailyBonusTests : IDisposable
{
    private static readonly DateTime Today = new(2024, 6, 10, 8, 30, 0);
    private readonly MetaFixture _f = new();

    public DailyBonusTests() => _f.Now = Today;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Yields the same day number that dailybonusday stores, so tests can write that field
    /// directly.
    /// </summary>
    private static int Day(DateTime d) => GlobalUtilites.GetTotalDays(MetaFixture.Local(d));

    /// <summary>
    /// Both the start day and the last bonus day must lie before today. A start today, a bonus
    /// already taken today and a start in the future each give false.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(-1, -1, true)]
    [InlineData(-1, 0, false)]
    [InlineData(-3, -2, true)]
    [InlineData(1, -5, false)]
    public void TheBonusIsDueOncePerDayButNotOnTheFirstStartDay(int startDaysAgo, int lastBonusDaysAgo, bool due)
    {
        var g = _f.Data.GetPlayerGeneralInfo();
        // Today is 8:30, so taking off one hour stays on the same calendar day.
        g.appstarttime = MetaFixture.Local(Today.AddDays(startDaysAgo).AddHours(-1));
        g.dailybonusday = Day(Today.AddDays(lastBonusDaysAgo));
        Assert.Equal(due, _f.Data.IsDailyBonus());
    }

    [Fact]
    public void AFirstStartTodayGetsNoBonusEvenWithoutAnyTaken()
    {
        // The last bonus day keeps its default here, so the refusal comes from the start day
        // alone.
        _f.Data.GetPlayerGeneralInfo().appstarttime = MetaFixture.Local(Today.Date);
        Assert.False(_f.Data.IsDailyBonus());
    }

    /// <summary>
    /// After a gap the count drops to the last full multiple of seven: 13 becomes 7 and gives day
    /// 8, 14 stays and gives day 15, and 6 becomes 0 and gives day 1. Without a gap, 5 simply leads
    /// to day 6.
    /// </summary>
    [Theory]
    [InlineData(1, true, 5, 6)]
    [InlineData(2, false, 13, 8)]
    [InlineData(2, false, 14, 15)]
    [InlineData(9, false, 6, 1)]
    public void ConsecutiveDaysMoveOnAndAGapFallsBackToTheWeeksFirstDay(int daysSinceLast, bool nextDay, int count, int trackDay)
    {
        var g = _f.Data.GetPlayerGeneralInfo();
        g.dailybonusday = Day(Today) - daysSinceLast;
        g.dailybonuscount = count;
        Assert.Equal(nextDay, _f.Data.IsDailyBonusNexDay());
        int day = nextDay ? _f.Data.GetDailyBonusCount() + 1 : _f.Data.ResetDailyBonusCountToLastWeek() + 1;
        Assert.Equal(trackDay, day);
    }

    [Fact]
    public void TakingTheBonusShiftsTheUptimeAndServerStamps()
    {
        var g = _f.Data.GetPlayerGeneralInfo();
        (g.dbct, g.dbsct) = (70, 80);
        _f.Uptime = 4000;
        _f.Data.SetDailyBonusDay(Day(Today));
        // The current stamps 70 and 80 move into the previous pair before dbct takes the uptime
        // and dbsct ends at 0; writing the new values first would lose the old ones.
        Assert.Equal((Day(Today), 70, 80, 4000, 0), (g.dbd, g.dbcc, g.dbscc, g.dbct, g.dbsct));
    }

    /// <summary>
    /// Empty parts are dropped before pairing, so ",coins,,500," still gives one pair. A last name
    /// without a count is ignored, and null acts like an empty text.
    /// </summary>
    [Theory]
    [InlineData("coins,500,wild,1", new[] { PlayerItemType.coins, PlayerItemType.wild }, new[] { 500, 1 })]
    [InlineData("coins,500,wild", new[] { PlayerItemType.coins }, new[] { 500 })]
    [InlineData(",coins,,500,", new[] { PlayerItemType.coins }, new[] { 500 })]
    [InlineData("", new PlayerItemType[0], new int[0])]
    [InlineData(null, new PlayerItemType[0], new int[0])]
    public void RewardTextsArePairsOfItemNameAndCount(string? text, PlayerItemType[] types, int[] values)
    {
        _f.Data.GetDailyBonusRewardData(text, out var t, out var v);
        Assert.Equal(types, t);
        Assert.Equal(values, v);
    }

    [Fact]
    public void ACountThatIsNotANumberCountsZeroWithALogLine()
    {
        using var log = new LogCapture();
        _f.Data.GetDailyBonusRewardData("coins,x", out var t, out var v);
        Assert.Equal([PlayerItemType.coins], t);
        // The pair is kept with a count of zero, so both arrays stay the same length.
        Assert.Equal([0], v);
        Assert.Single(log.Errors, "can't parse to int str=x");
    }

    /// <summary>
    /// Names match by exact case, and a bare number is refused although enum parsing would normally
    /// accept it. The count is skipped along with its name, so the following pair stays aligned.
    /// </summary>
    [Theory]
    [InlineData("Coins,5,star,2")]
    [InlineData("gold,5,star,2")]
    [InlineData("7,5,star,2")]
    public void AnUnknownItemNameIsSkippedWithALogLine(string text)
    {
        using var log = new LogCapture();
        _f.Data.GetDailyBonusRewardData(text, out var t, out var v);
        Assert.Equal([PlayerItemType.star], t);
        Assert.Equal([2], v);
        Assert.True(log.HasError("daily bonus reward has an unknown item name=" + text.Split(',')[0]));
    }

    /// <summary>
    /// Cells exist for days 1 to 28; 0 and 29 both give day 1. Location 5 is past the two rows and
    /// uses the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "coins,1")]
    [InlineData(1, 1, "coins,1")]
    [InlineData(29, 1, "coins,1")]
    [InlineData(2, 1, "coins,2")]
    [InlineData(28, 1, "coins,28")]
    [InlineData(28, 0, "wild,28")]
    [InlineData(3, 5, "coins,3")]
    public void TheTrackDayPicksItsCellInTheLocationsRow(int day, int location, string expected)
    {
        CSVDailyBonusData Row(string item)
        {
            var row = new CSVDailyBonusData();
            // Each cell's count equals its day, so the parsed reward reveals which column was
            // picked.
            for (int d = 1; d <= 28; d++) typeof(CSVDailyBonusData).GetField("reward" + d)!.SetValue(row, item + "," + d);
            return row;
        }
        _f.Table("Tables/DailyBonus", Row("wild"), Row("coins"));
        _f.Data.GetPlayerGeneralInfo().play_location = location;
        _f.Data.GetDailyBonusRewardData(day, out var t, out var v);
        _f.Data.GetDailyBonusRewardData(expected, out var et, out var ev);
        Assert.Equal(et, t);
        Assert.Equal(ev, v);
    }

    [Fact]
    public void AnEmptyTableGivesNoRewards()
    {
        // The fixture has no bonus rows here, and the out arrays come back empty, not null.
        _f.Data.GetDailyBonusRewardData(3, out var t, out var v);
        Assert.Empty(t);
        Assert.Empty(v);
    }
}
