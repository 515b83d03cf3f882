namespace Crescent.Engine.Platform;

/// <summary>Kinds of platform log entries, from least to most severe.</summary>
public enum LogEntryType
{
    Log = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
