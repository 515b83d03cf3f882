using System.Globalization;

/// <summary>One run of a time-limited event: first and last day written "yy_MM_dd".</summary>
public class CSVTLESchedule
{
    public TLEType tle_type;
    public string? date_start;
    public string? date_stop;

    public const string DateFormat = "yy_MM_dd";

    /// <summary>Midnight of the first day; false when the text is not a date.</summary>
    public bool TryGetStart(out DateTime start) => TryParseDay(date_start, out start);

    /// <summary>Midnight after the last day.</summary>
    public bool TryGetEnd(out DateTime end)
    {
        bool ok = TryParseDay(date_stop, out end);
        if (ok) end = end.AddDays(1);
        return ok;
    }

    private static bool TryParseDay(string? text, out DateTime day) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
