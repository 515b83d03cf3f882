/*
 * Holds the schedule's date reading to the framework's exact invariant parse, which supplies the
 * expected result for each text.
 */
using System.Globalization;

public class TLEScheduleTests
{
    /// <summary>
    /// Covers both sides of the two-digit year's 49/50 boundary, leap days, days and months out of
    /// range, wrong lengths, stray spaces and signs, and digits outside ASCII.
    /// </summary>
    public static TheoryData<string?> Texts() => new()
    {
        "24_06_01", "00_01_01", "49_12_31", "50_01_01", "99_12_31", "24_02_29", "23_02_29", "24_04_31", "24_13_01",
        "24_00_10", "24_01_00", "24_1_01", "2024_06_01", " 24_06_01", "24_06_01 ", "24-06-01", "24_06_0a", "2a_06_01",
        "24_06_-1", "+4_06_01", "24_06_\u0661\u0662", "", null,
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ADayIsReadAsTheExactInvariantParseReadsIt(string? text)
    {
        bool expected = DateTime.TryParseExact(text, CSVTLESchedule.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day);
        var row = new CSVTLESchedule { date_start = text, date_stop = text };

        Assert.Equal(expected, row.TryGetStart(out var start));
        Assert.Equal(expected, row.TryGetEnd(out var end));
        if (!expected) return;
        Assert.Equal(day, start);
        // The stop day counts in full, so the end is the following midnight: a stop of 24_06_01
        // ends as 2 June begins.
        Assert.Equal(day.AddDays(1), end);
        Assert.Equal(DateTimeKind.Unspecified, start.Kind);
    }
}
