using Kit.Utilites;

/// <summary>The card model's log lines. Callers on the move path test <see cref="On"/> first so a silent log formats nothing.</summary>
internal static class ModelLog
{
    public static bool On => CDebug.GetLogLevel() < LogLevel.level3;

    public static void Error(string message) => CDebug.Log(LogColor.red, LogLevel.level2, message);

    public static void Trace(string message) => CDebug.Log(message);

    public static void EngineError(string message) => EngineLog.Error(message);
}
