/*
 * Renders nested collections as readable text, converts strings to and from Base64, reads hex
 * colours and measures positions along a segment. The ToStringRecursive overloads call one
 * another: the one taking object picks a form by runtime type, and the collection overloads pass
 * their elements back to it. Null entries inside collections are left out. The Base64 pair logs
 * bad input and returns "", whereas ToColor lets parse errors reach its caller.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;

/// <summary>Small shared operations on strings, collections, Base64 and colours.</summary>
public static partial class CommonExtensions
{
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty(this ICollection? collection) => collection == null || collection.Count <= 0;

    public static string KeyPlusVal(object? key, object? val) => key + ": " + val;

    /// <summary>
    /// A null list gives "{}", while a null Hashtable gives "NULL" and a null dictionary "". The
    /// nesting must not contain itself, since nothing stops the recursion.
    /// </summary>
    public static string ToStringRecursive(this IEnumerable<object?>? list)
    {
        if (list == null) return "{}";
        return "{" + string.Join(", ", list.Where(e => e != null).Select(ToStringRecursive)) + "}";
    }

    public static string ToStringRecursive(this IEnumerable<string>? list) => ToStringRecursive(list?.Cast<object?>());

    /// <summary>
    /// The sequence case matches elements of reference types only, because variance excludes value
    /// types; a List&lt;int&gt; falls through to Convert.ToString.
    /// </summary>
    public static string ToStringRecursive(object? value) => value switch
    {
        null => "NULL",
        Hashtable h => ToStringRecursive(h),
        string s => s,
        IEnumerable<object?> e => ToStringRecursive(e),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    public static string ToStringRecursive(this Hashtable? table)
    {
        if (table == null) return "NULL";
        var parts = new List<string>();
        foreach (DictionaryEntry e in table)
            if (e.Value != null) parts.Add(KeyPlusVal(e.Key, ToStringRecursive(e.Value)));
        return "{" + string.Join(", ", parts) + "}";
    }

    public static string ToStringRecursive<K, V>(this IDictionary<K, V>? dic)
    {
        if (dic == null) return "";
        var parts = new List<string>();
        foreach (var (k, v) in dic)
        {
            if (v == null) continue;
            // Inner dictionaries are caught here because the object overload has no case for them.
            // A dictionary with a = 1 and b holding c = 2 gives "{a: 1, b: {c: 2}}".
            parts.Add(KeyPlusVal(k, v is IDictionary inner ? ToStringRecursiveUntyped(inner) : ToStringRecursive(v)));
        }
        return "{" + string.Join(", ", parts) + "}";
    }

    /// <summary>
    /// Enumerating through the non-generic IDictionary yields DictionaryEntry whatever the key and
    /// value types are.
    /// </summary>
    private static string ToStringRecursiveUntyped(IDictionary dic)
    {
        var parts = new List<string>();
        foreach (DictionaryEntry e in dic)
            if (e.Value != null) parts.Add(KeyPlusVal(e.Key, e.Value is IDictionary d ? ToStringRecursiveUntyped(d) : ToStringRecursive(e.Value)));
        return "{" + string.Join(", ", parts) + "}";
    }

    public static string EncodingToBase64(this string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        try
        {
            // The strict encoder throws on a lone surrogate instead of silently writing a
            // replacement character. "Hi" gives "SGk=".
            return Convert.ToBase64String(new UTF8Encoding(false, true).GetBytes(text));
        }
        catch (EncoderFallbackException e)
        {
            EngineLog.Error(string.Format("error encoding string [{0}] error: {1}", text.Length, e.Message));
            return "";
        }
    }

    public static string DecodeFromBase64(this string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        try
        {
            return new UTF8Encoding(false, true).GetString(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            EngineLog.Error(string.Format("error decode string [{0}] error: {1}", text.Length, e.Message));
            return "";
        }
    }

    /// <summary>RRGGBB or RRGGBBAA hex (leading "#" allowed) to red, green, blue, alpha in 0..1.</summary>
    public static Vector4 ToColor(this string? text)
    {
        // No text means opaque white.
        if (string.IsNullOrEmpty(text)) return Vector4.One;
        string hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length == 6) hex += "FF";
        uint v = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Shifts bind tighter than the mask. "#FF8000" becomes FF8000FF and gives about (1, 0.502,
        // 0, 1).
        return new Vector4((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>
    /// Projects value onto the line from a to b without clamping: from (0,0) to (10,0), the point
    /// (5,3) gives 50 / 100 = 0.5. The points must differ, or the division yields NaN.
    /// </summary>
    public static float InverseLerp(Vector2 a, Vector2 b, Vector2 value)
    {
        var ab = b - a;
        return Vector2.Dot(value - a, ab) / Vector2.Dot(ab, ab);
    }
}
