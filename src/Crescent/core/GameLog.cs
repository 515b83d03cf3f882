/// <summary>
/// Gateway from game code to the platform log: information and error lines that must show
/// even when the debug log is silenced. Safe to call from worker threads.
/// </summary>
public static class GameLog
{
    private static readonly object s_lock = new();

    /// <summary>Receives every line (error flag, text); tests and the host attach here.</summary>
    public static event Action<bool, string>? Line;

    public static void Info(string text) => Write(false, text);

    public static void Error(string text) => Write(true, text);

    private static void Write(bool error, string text)
    {
        Action<bool, string>? line;
        lock (s_lock) line = Line;
        line?.Invoke(error, text);
    }
}
