namespace Crescent.Engine.Platform;

/// <summary>
/// The platform log. Entries less severe than <see cref="Filter"/> are dropped before
/// anyone sees them. Kept entries go to listeners, to a bounded record for tests and tools,
/// and to stderr only when <see cref="WriteToStderr"/> is on. Worker threads write here too,
/// so everything goes through one lock.
/// </summary>
public sealed class PlatformLog
{
    private readonly object _gate = new();
    private readonly Queue<LogEntry> _records = new();
    private int _dropped;

    public PlatformLog(int recordCapacity = 1024)
    {
        RecordCapacity = Math.Max(0, recordCapacity);
    }

    /// <summary>The least severe kind that still gets through; <see cref="LogEntryType.Exception"/> keeps only exception reports.</summary>
    public LogEntryType Filter { get; set; } = LogEntryType.Log;

    public bool WriteToStderr { get; set; }

    /// <summary>Where stderr lines go; the process's stderr unless replaced.</summary>
    public TextWriter? StderrWriter { get; set; }

    /// <summary>How many kept entries <see cref="Records"/> remembers; older ones fall off.</summary>
    public int RecordCapacity { get; }

    /// <summary>Called for every kept entry, on the thread that wrote it.</summary>
    public event Action<LogEntry>? EntryWritten;

    public int DroppedCount
    {
        get { lock (_gate) return _dropped; }
    }

    public IReadOnlyList<LogEntry> Records
    {
        get { lock (_gate) return _records.ToArray(); }
    }

    public void Log(string text) => Write(LogEntryType.Log, text);
    public void LogWarning(string text) => Write(LogEntryType.Warning, text);
    public void LogError(string text) => Write(LogEntryType.Error, text);

    public void LogFormat(LogEntryType type, string format, params object?[] args) =>
        Write(type, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogEntryType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception);
    }

    public bool IsKept(LogEntryType type) => type >= Filter;

    public void Write(LogEntryType type, string text, Exception? exception = null)
    {
        LogEntry entry;
        Action<LogEntry>? listeners;
        lock (_gate)
        {
            if (!IsKept(type))
            {
                _dropped++;
                return;
            }
            entry = new LogEntry(type, text ?? string.Empty, exception);
            if (RecordCapacity > 0)
            {
                if (_records.Count == RecordCapacity) _records.Dequeue();
                _records.Enqueue(entry);
            }
            listeners = EntryWritten;
            if (WriteToStderr) (StderrWriter ?? Console.Error).WriteLine(Format(entry));
        }
        listeners?.Invoke(entry);
    }

    public void ClearRecords()
    {
        lock (_gate)
        {
            _records.Clear();
            _dropped = 0;
        }
    }

    private static string Format(LogEntry e) => e.Type switch
    {
        LogEntryType.Log => e.Text,
        LogEntryType.Exception when e.Exception is not null => $"[exception] {e.Exception}",
        _ => $"[{e.Type.ToString().ToLowerInvariant()}] {e.Text}",
    };
}
