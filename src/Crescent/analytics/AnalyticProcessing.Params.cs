/*
 * Reads typed values out of a request's map for the handlers. Each typed reader looks the key up
 * with TryFind, returns the value directly when it already has the right kind, and otherwise goes
 * through Convert. None of the outcomes tells the caller that a default was used, so a handler
 * that must not send one checks the key with IsParamExists beforehand.
 */
using System.Globalization;
using Kit.Utilites;

// readers of a request's values: a missing or unreadable value logs an error and reads as the kind's default
public partial class AnalyticProcessing
{
    public int GetParamInt(Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        if (!TryFind(param, key, out object? value)) return 0;
        switch (value)
        {
            case int i: return i;
            // A boxed enum does not match the int case above. The System prefix is needed because
            // plain Convert means the private method of this class.
            case Enum e: return System.Convert.ToInt32(e, CultureInfo.InvariantCulture);
            default: return Convert<int>(value, key, "int");
        }
    }

    public uint GetParamUInt(Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        if (!TryFind(param, key, out object? value)) return 0;
        // A stored int 50 converts to 50; -1 overflows, is logged and reads as 0.
        return value is uint u ? u : Convert<uint>(value, key, "uint");
    }

    public double GetParamDb(Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        if (!TryFind(param, key, out object? value)) return 0;
        return value is double d ? d : Convert<double>(value, key, "double");
    }

    public float GetParamFt(Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        if (!TryFind(param, key, out object? value)) return 0;
        return value is float f ? f : Convert<float>(value, key, "float");
    }

    public bool GetParamBool(Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        if (!TryFind(param, key, out object? value)) return false;
        // A number converts to true unless it is 0. The text "True" converts too, while "yes" is
        // logged and reads as false.
        return value is bool b ? b : Convert<bool>(value, key, "bool");
    }

    /// <summary>The value as "{0}" formats it with the invariant number format; none gives the empty text.</summary>
    public string GetParamStr(Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        // A stored null also gives empty text but without an error; only a missing key is logged.
        if (!TryFind(param, key, out object? value)) return "";
        return string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }

    /// <summary>
    /// A missing key gives a boxed int 0, while a stored null is returned as null.
    /// </summary>
    public object? GetParamVal(Dictionary<AnalyticParam, object?> param, AnalyticParam key) =>
        TryFind(param, key, out object? value) ? value : 0;

    public bool IsParamExists(string handler, Dictionary<AnalyticParam, object?> param, AnalyticParam key)
    {
        // Tests presence only, so a key holding null passes. The handler name serves just the log
        // text.
        if (param.ContainsKey(key)) return true;
        EngineLog.Error($"[analytic] {handler} parameter is {key} null");
        return false;
    }

    private static bool TryFind(Dictionary<AnalyticParam, object?> param, AnalyticParam key, out object? value)
    {
        // A key holding null counts as found; the number and bool readers then fail in Convert,
        // which logs "null" as the type.
        if (param.TryGetValue(key, out value)) return true;
        EngineLog.Error($"Analytic: can't find param {key}");
        return false;
    }

    // a value stored in another kind than its handler reads is converted when it fits, else read as the default
    private static T Convert<T>(object? value, AnalyticParam key, string kind) where T : struct
    {
        try
        {
            // Fractions are rounded, not cut: a double 2.6 read as int gives 3. A null value, or
            // one that is not IConvertible, skips this and reaches the error below, as do the
            // three caught failures.
            if (value is IConvertible c) return (T)c.ToType(typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
        }
        EngineLog.Error($"Analytic: param {key} is not {kind}: {value?.GetType().Name ?? "null"}");
        return default;
    }
}
