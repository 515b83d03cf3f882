namespace Crescent.Engine.Platform;

/// <summary>Kinds of platform log entries, from least to most severe.</summary>
public enum LogEntryType
{
    Log = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}

/// <summary>One entry as the platform log kept it; the text keeps any rich-text colour tags.</summary>
public sealed record LogEntry(LogEntryType Type, string Text, Exception? Exception = null);
