using Crescent.Engine.Platform;

/// <summary>
/// Gateway from game code to the platform log: information and error lines that must show
/// even when the debug log is silenced. Safe to call from worker threads.
/// </summary>
public static class GameLog
{
    /// <summary>Also receives every line (error flag, text), on the writing thread; tests attach here.</summary>
    public static event Action<bool, string>? Line;

    public static void Info(string text) => Write(false, text);

    public static void Error(string text) => Write(true, text);

    private static void Write(bool error, string text)
    {
        if (PlatformServices.HasCurrent)
        {
            var log = PlatformServices.Current.Log;
            if (error) log.LogError(text);
            else log.Log(text);
        }
        Line?.Invoke(error, text);
    }
}
