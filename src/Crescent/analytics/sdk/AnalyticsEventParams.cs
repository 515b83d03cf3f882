using System.Globalization;

/// <summary>One named, typed parameter of a custom event.</summary>
public readonly record struct AnalyticsParam(string Name, AnalyticsParamKind Kind, long IntValue, double DoubleValue, string? Text)
{
    /// <summary>The value in its own kind, boxed; for logs and assertions.</summary>
    public object? Value => Kind switch
    {
        AnalyticsParamKind.Int => (int)IntValue,
        AnalyticsParamKind.Long => IntValue,
        AnalyticsParamKind.Double => DoubleValue,
        _ => Text,
    };

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}={1}", Name, Value);
}

/// <summary>The parameter set of one custom event, in the order the parameters were added.</summary>
public sealed class AnalyticsEventParams
{
    private readonly List<AnalyticsParam> _items = new();

    public IReadOnlyList<AnalyticsParam> Items => _items;
    public int Count => _items.Count;

    public AnalyticsEventParams AddInt(string name, int value)
    {
        _items.Add(new AnalyticsParam(name, AnalyticsParamKind.Int, value, 0, null));
        return this;
    }

    public AnalyticsEventParams AddLong(string name, long value)
    {
        _items.Add(new AnalyticsParam(name, AnalyticsParamKind.Long, value, 0, null));
        return this;
    }

    public AnalyticsEventParams AddDouble(string name, double value)
    {
        _items.Add(new AnalyticsParam(name, AnalyticsParamKind.Double, 0, value, null));
        return this;
    }

    public AnalyticsEventParams AddString(string name, string? value)
    {
        _items.Add(new AnalyticsParam(name, AnalyticsParamKind.Text, 0, 0, value ?? ""));
        return this;
    }
}
