using System.Globalization;

/// <summary>The number format of the whole game: invariant, with U+202F as group separator.</summary>
public static class GameNumberFormat
{
    public const string GroupSeparator = "\u202F";

    public static readonly CultureInfo Culture = Create();

    private static CultureInfo Create()
    {
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberGroupSeparator = GroupSeparator;
        c.NumberFormat.CurrencyGroupSeparator = GroupSeparator;
        return CultureInfo.ReadOnly(c);
    }
}
