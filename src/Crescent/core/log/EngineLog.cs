using Crescent.Engine.Platform;

/// <summary>Kinds of entry in the engine's own log, from least to most severe.</summary>
public enum EngineLogType { Log, Warning, Error, Exception }

/// <summary>
/// The game's door to the platform log: entries go to <see cref="Sink"/> when one is set, else to the
/// platform log of the current services, else to the console. Tests capture entries per async flow.
/// </summary>
public static class EngineLog
{
    private static readonly AsyncLocal<List<(EngineLogType Type, string Text)>?> s_capture = new();

    /// <summary>Replaces the platform log as the receiver of every entry.</summary>
    public static Action<EngineLogType, string>? Sink { get; set; }

    /// <summary>Entries less severe than this are dropped when no platform log is there to filter them.</summary>
    public static EngineLogType Filter { get; set; } = EngineLogType.Log;

    /// <summary>Keeps only entries at least this severe, in the platform log and in the console fallback.</summary>
    public static void SetFilter(EngineLogType filter)
    {
        Filter = filter;
        if (PlatformServices.HasCurrent) PlatformServices.Current.Log.Filter = (LogEntryType)filter;
    }

    public static void Log(string text) => Write(EngineLogType.Log, text);
    public static void Warning(string text) => Write(EngineLogType.Warning, text);
    public static void Error(string text) => Write(EngineLogType.Error, text);
    public static void Exception(Exception e) => Write(EngineLogType.Exception, e.ToString(), e);

    public static void Write(EngineLogType type, string text) => Write(type, text, null);

    private static void Write(EngineLogType type, string text, Exception? exception)
    {
        s_capture.Value?.Add((type, text));
        if (Sink is { } sink)
        {
            if (type >= Filter) sink(type, text);
        }
        else if (PlatformServices.HasCurrent)
        {
            var log = PlatformServices.Current.Log;
            if (exception != null) log.LogException(exception);
            else log.Write((LogEntryType)type, text);
        }
        else if (type >= Filter)
        {
            if (type == EngineLogType.Log) Console.WriteLine(text);
            else Console.Error.WriteLine(text);
        }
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
