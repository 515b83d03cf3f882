/*
 * Turns each analytics call into one line of JSON and appends it to a log file. The base class
 * funnels the public calls into Write, which takes the time from the clock, has ToJsonLine build
 * the text and appends the bytes. ToJsonLine and its helpers are static and touch neither the file
 * nor the instance, so the format can be checked without writing anything. The only state that
 * changes after construction is the flag that limits failure messages.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// A developer's view of the analytics traffic: every call becomes one JSON line appended to
/// "analytics.jsonl" in the persistent folder. A write that fails is logged once per run and the
/// game goes on. It is a developer's tool, not a service: it starts without a key or secret.
/// </summary>
public sealed class LocalFileAnalyticsSdk : AnalyticsSdkBase
{
    public const string FileName = "analytics.jsonl";

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    private readonly string _path;
    /// <summary>
    /// The clock can be replaced, which makes the time in each line predictable. Without one, the
    /// current UTC time is used.
    /// </summary>
    private readonly Func<DateTime> _now;
    private bool _failureLogged;

    public LocalFileAnalyticsSdk(string folder, Func<DateTime>? now = null)
    {
        _path = Path.Combine(folder, FileName);
        _now = now ?? (() => DateTime.UtcNow);
    }

    public string FilePath => _path;

    /// <summary>
    /// Accepts even empty credentials. AnalyticProcessing sends nothing to a service whose
    /// Initialize returned false, so without this override a run with no key would log no events.
    /// </summary>
    protected override bool AcceptCredentials(string appKey, string appSecret) => true;

    /// <summary>
    /// Only I/O and access failures are swallowed here; any other exception, such as one raised
    /// while building the line, reaches the caller.
    /// </summary>
    protected override void Write(AnalyticsSdkCall call)
    {
        try
        {
            // never through a link: a link at the log's name would carry the lines out of the data folder
            Crescent.Engine.Platform.FileAppend.Append(_path, Utf8NoBom.GetBytes(ToJsonLine(call, _now()) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The flag is never reset, so later failures stay silent. Each call still tries to
            // append, so lines resume if the file becomes writable again.
            if (_failureLogged) return;
            _failureLogged = true;
            EngineLog.Error("analytics log cannot be written: " + e.Message);
        }
    }

    /// <summary>
    /// LevelUp(5) gives {"time":"...","call":"LevelUp","args":[5]}. The name is left out when null,
    /// and the line break is added by Write, not here.
    /// </summary>
    public static string ToJsonLine(AnalyticsSdkCall call, DateTime time)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes on disposal. This inner block must therefore
        // close before the stream is read below, or the text would be cut short.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            // ToUniversalTime treats a time of unspecified kind as local. The final Z is literal
            // text in the format, so it is only true because of this conversion.
            w.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("call", call.Method);
            if (call.Name != null) w.WriteString("name", call.Name);
            // A custom event gets its "params" array even when it is empty; other calls leave
            // "args" out when they have none.
            if (call.Method == "CustomEvent")
            {
                w.WriteStartArray("params");
                foreach (var p in call.Params)
                {
                    w.WriteStartObject();
                    w.WriteString("name", p.Name);
                    w.WriteString("kind", p.Kind.ToString().ToLowerInvariant());
                    w.WritePropertyName("value");
                    WriteValue(w, p.Value);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            else if (call.Args.Count > 0)
            {
                w.WriteStartArray("args");
                foreach (var a in call.Args) WriteValue(w, a);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// A boxed enum does not match the int case, so it is written by name:
    /// AnalyticsAccrualType.purchased becomes "purchased", not 1.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case int i: w.WriteNumberValue(i); break;
            case uint u: w.WriteNumberValue(u); break;
            case long l: w.WriteNumberValue(l); break;
            // JSON has no NaN or infinity and the writer throws on them. The guards here and on
            // double let such values fall to the default case, which writes them as text, for
            // example "NaN".
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case AnalyticsProgressionParams p: WriteProgression(w, p); break;
            // Matches only maps whose values are typed as object, because KeyValuePair is a struct
            // and does not convert between value types. Values are written recursively, so maps
            // may nest.
            case IEnumerable<KeyValuePair<string, object?>> map:
                w.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    w.WritePropertyName(k);
                    WriteValue(w, v);
                }
                w.WriteEndObject();
                break;
            default: w.WriteStringValue(string.Format(CultureInfo.InvariantCulture, "{0}", value)); break;
        }
    }

    /// <summary>
    /// Unset values are omitted, but both count maps are always present: a difficulty of 2 alone
    /// gives {"difficulty":2,"spent":{},"earned":{}}.
    /// </summary>
    private static void WriteProgression(Utf8JsonWriter w, AnalyticsProgressionParams p)
    {
        w.WriteStartObject();
        if (p.Difficulty is int d) w.WriteNumber("difficulty", d);
        if (p.Duration is long t) w.WriteNumber("duration", t);
        if (p.Success is bool s) w.WriteBoolean("success", s);
        WriteCounts(w, "spent", p.Spent);
        WriteCounts(w, "earned", p.Earned);
        w.WriteEndObject();
    }

    private static void WriteCounts(Utf8JsonWriter w, string name, Dictionary<string, int> counts)
    {
        w.WriteStartObject(name);
        foreach (var (k, v) in counts) w.WriteNumber(k, v);
        w.WriteEndObject();
    }
}
