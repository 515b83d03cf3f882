namespace Crescent.Engine.Platform;

/// <summary>One entry as the platform log kept it; the text keeps any rich-text colour tags.</summary>
public sealed record LogEntry(LogEntryType Type, string Text, Exception? Exception = null);
