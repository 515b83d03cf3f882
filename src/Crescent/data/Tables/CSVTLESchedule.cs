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

    /// <summary>
    /// The day of <see cref="DateFormat"/> text, read digit by digit: what the exact invariant parse accepts and gives
    /// (two digits each, the century from the invariant calendar), without that parse's culture comparer, whose
    /// collation tables would stay loaded for the whole run for this one table.
    /// </summary>
    private static bool TryParseDay(string? text, out DateTime day)
    {
        day = default;
        if (text is not { Length: 8 } || text[2] != '_' || text[5] != '_') return false;
        if (!TwoDigits(text, 0, out int yy) || !TwoDigits(text, 3, out int month) || !TwoDigits(text, 6, out int dd)) return false;
        int year = CultureInfo.InvariantCulture.Calendar.ToFourDigitYear(yy);
        if (month < 1 || month > 12 || dd < 1 || dd > DateTime.DaysInMonth(year, month)) return false;
        day = new DateTime(year, month, dd);
        return true;
    }

    private static bool TwoDigits(string text, int at, out int value)
    {
        char a = text[at], b = text[at + 1];
        value = (a - '0') * 10 + (b - '0');
        return char.IsAsciiDigit(a) && char.IsAsciiDigit(b);
    }
}
