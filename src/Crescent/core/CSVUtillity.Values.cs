/*
 * Converts loosely typed values to numbers, flags, vectors and dates, and writes an array of
 * objects as CSV text. The object conversions go through ObjectToStr, so a value is written and
 * parsed in the same game culture; the bool and vector readers build on the number readers.
 * Numeric text that can't be parsed becomes zero instead of raising an error. GetFileCSVString
 * reflects the fields once and lets CellText produce each cell.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

public static partial class CSVUtillity
{
    private static readonly char[] VectorSeparators = ['(', ',', ' ', ')'];

    public static string ObjectToStr(object? value) => value == null ? "" : string.Format(GameNumberFormat.Culture, "{0}", value);

    /// <summary>
    /// Works on the text form, so 3.7 gives 0, not 3, as does a number outside the int range.
    /// </summary>
    public static int ObjectToInt(object? value) =>
        int.TryParse(ObjectToStr(value), NumberStyles.Integer, GameNumberFormat.Culture, out int v) ? v : 0;

    public static float ObjectToFloat(object? value) =>
        float.TryParse(ObjectToStr(value), NumberStyles.Float | NumberStyles.AllowThousands, GameNumberFormat.Culture, out float v) ? v : 0f;

    public static double ObjectToDouble(object? value) =>
        double.TryParse(ObjectToStr(value), NumberStyles.Float | NumberStyles.AllowThousands, GameNumberFormat.Culture, out double v) ? v : 0d;

    /// <summary>
    /// Text other than true or false is read as an integer: "1" is true, while "2", "yes" and empty
    /// text are false.
    /// </summary>
    public static bool ObjectToBool(object? value)
    {
        string s = ObjectToStr(value).Trim();
        if (s.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (s.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        return ObjectToInt(s) == 1;
    }

    /// <summary>
    /// "(1, 2, 3)" splits into "1", "2" and "3"; parts beyond the third are ignored, and a part
    /// that is no number becomes 0.
    /// </summary>
    public static Vector3 ObjectToVector3(object? value)
    {
        var parts = ObjectToStr(value).Split(VectorSeparators, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3) return Vector3.Zero;
        return new Vector3(ObjectToFloat(parts[0]), ObjectToFloat(parts[1]), ObjectToFloat(parts[2]));
    }

    public static Vector2 ObjectToVector2(object? value)
    {
        var parts = ObjectToStr(value).Split(VectorSeparators, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) return Vector2.Zero;
        return new Vector2(ObjectToFloat(parts[0]), ObjectToFloat(parts[1]));
    }

    /// <summary>
    /// Has no fallback value: empty or unreadable text makes Parse throw a FormatException.
    /// </summary>
    public static DateTime ObjectToDateTime(object? value) =>
        value is DateTime dt ? dt : DateTime.Parse(ObjectToStr(value), GameNumberFormat.Culture);

    public static int BoolToInt(bool flag) => flag ? 1 : 0;

    public static bool IntToBool(int number) => number == 1;

    /// <summary>Writes rows as CSV: a header of field names, strings quoted, lines joined by CR LF.</summary>
    public static string GetFileCSVString<T>(T[] rows)
    {
        // Header and cells use this one array, which keeps the columns aligned.
        var fields = typeof(T).GetFields(FieldFlags);
        var sb = new StringBuilder();
        sb.Append(string.Join(",", fields.Select(f => f.Name)));
        sb.Append("\r\n");
        for (int r = 0; r < rows.Length; r++)
        {
            if (r > 0) sb.Append("\r\n");
            for (int i = 0; i < fields.Length; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append(CellText(fields[i], rows[r]));
            }
        }
        return sb.ToString();
    }

    private static string CellText(FieldInfo field, object? row)
    {
        object? value = row == null ? null : field.GetValue(row);
        // The declared field type decides the quoting, so a string held in an object field is
        // written bare.
        if (field.FieldType == typeof(string)) return value == null ? "" : "\"" + value + "\"";
        return ObjectToStr(value);
    }
}
