/// <summary>Kinds of entry in the engine's own log, from least to most severe.</summary>
public enum EngineLogType { Log, Warning, Error, Exception }

/// <summary>
/// The game's door to the engine log. Start-up points <see cref="Sink"/> at the platform log;
/// until then entries go to the console. Tests capture entries per async flow.
/// </summary>
public static class EngineLog
{
    private static readonly AsyncLocal<List<(EngineLogType Type, string Text)>?> s_capture = new();

    /// <summary>Receives every entry that passes the filter; null writes to the console.</summary>
    public static Action<EngineLogType, string>? Sink { get; set; }

    /// <summary>Entries less severe than this are dropped.</summary>
    public static EngineLogType Filter { get; set; } = EngineLogType.Log;

    public static void Log(string text) => Write(EngineLogType.Log, text);
    public static void Warning(string text) => Write(EngineLogType.Warning, text);
    public static void Error(string text) => Write(EngineLogType.Error, text);
    public static void Exception(Exception e) => Write(EngineLogType.Exception, e.ToString());

    public static void Write(EngineLogType type, string text)
    {
        s_capture.Value?.Add((type, text));
        if (type < Filter) return;
        if (Sink is { } sink) sink(type, text);
        else if (type == EngineLogType.Log) Console.WriteLine(text);
        else Console.Error.WriteLine(text);
    }

    /// <summary>Records every entry written from the calling flow (and threads it starts) until disposed.</summary>
    internal static LogCapture Capture() => new(s_capture);

    internal sealed class LogCapture : IDisposable
    {
        private readonly AsyncLocal<List<(EngineLogType Type, string Text)>?> _slot;
        private readonly List<(EngineLogType Type, string Text)>? _previous;

        public LogCapture(AsyncLocal<List<(EngineLogType Type, string Text)>?> slot)
        {
            _slot = slot;
            _previous = slot.Value;
            slot.Value = Entries;
        }

        public List<(EngineLogType Type, string Text)> Entries { get; } = new();

        public IEnumerable<string> Texts(EngineLogType type) => Entries.Where(e => e.Type == type).Select(e => e.Text);

        public void Dispose() => _slot.Value = _previous;
    }
}
