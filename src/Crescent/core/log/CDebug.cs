using System.Diagnostics;
using System.Globalization;

namespace Kit.Utilites;

/// <summary>
/// The game's diagnostic log. Lines are gated by level, optionally prefixed with the time since
/// start and the level, optionally wrapped in a colour tag, and written to the engine log.
/// </summary>
public static class CDebug
{
    public static readonly IReadOnlyDictionary<LogColor, string> colorDic = new Dictionary<LogColor, string>
    {
        [LogColor.none] = "#8F8F8FFF",
        [LogColor.aqua] = "#00ffffff",
        [LogColor.black] = "#000000ff",
        [LogColor.blue] = "#0000ffff",
        [LogColor.brown] = "#a52a2aff",
        [LogColor.cyan] = "#00ffffff",
        [LogColor.darkblue] = "#0000a0ff",
        [LogColor.fuchsia] = "#ff00ffff",
        [LogColor.green] = "#008000ff",
        [LogColor.grey] = "#808080ff",
        [LogColor.lightblue] = "#add8e6ff",
        [LogColor.lime] = "#00ff00ff",
        [LogColor.magenta] = "#ff00ffff",
        [LogColor.maroon] = "#800000ff",
        [LogColor.navy] = "#000080ff",
        [LogColor.olive] = "#808000ff",
        [LogColor.orange] = "#ffa500ff",
        [LogColor.purple] = "#800080ff",
        [LogColor.red] = "#ff0000ff",
        [LogColor.silver] = "#c0c0c0ff",
        [LogColor.teal] = "#008080ff",
        [LogColor.white] = "#ffffffff",
        [LogColor.yellow] = "#ffff00ff",
    };

    private static readonly Stopwatch s_sinceStart = Stopwatch.StartNew();

    private static LogLevel loglevel = LogLevel.level0;
    private static bool show_time = true;
    private static bool show_level;
    private static bool show_color = true;

    /// <summary>Real seconds since the application started; the root object points it at the frame clock (<see cref="UseClock"/>).</summary>
    public static Func<double> RealTime { get; set; } = () => s_sinceStart.Elapsed.TotalSeconds;

    private static double s_lastShown;

    /// <summary>
    /// Moves the time prefix to another clock without going back: the new clock goes on from the last time
    /// shown. The clock is read from any thread that logs, so it is captured, never looked up per thread.
    /// </summary>
    public static void UseClock(Func<double> clock)
    {
        double offset = Math.Max(0, s_lastShown - clock());
        RealTime = offset == 0 ? clock : () => clock() + offset;
    }

    public static void SetLogLevel(LogLevel level) => loglevel = level;
    public static LogLevel GetLogLevel() => loglevel;
    public static void ShowTime(bool show) => show_time = show;
    public static void ShowLevel(bool show) => show_level = show;
    public static void ShowColor(bool show) => show_color = show;

    public static void Log(string message) => Log(LogColor.none, LogLevel.level0, message);
    public static void Log(LogLevel level, string message) => Log(LogColor.none, level, message);
    public static void Log(LogColor color, string message) => Log(color, LogLevel.level0, message);

    public static void Log(LogColor color, LogLevel level, string message)
    {
        // level3 as the minimum silences the log just like nolog
        if (loglevel > LogLevel.level2 || level < loglevel) return;
        string line;
        if (show_time)
        {
            double now = RealTime();
            s_lastShown = now;
            string time = FormatTime(now);
            line = show_level
                ? string.Format(CultureInfo.InvariantCulture, "[{0}][{1}]{2}", time, (int)level, message)
                : string.Format(CultureInfo.InvariantCulture, "[{0}]{1}", time, message);
        }
        else if (show_level) line = string.Format(CultureInfo.InvariantCulture, "[{0}]{1}", (int)level, message);
        else line = message;

        if (show_color && color != LogColor.none)
            line = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", colorDic[color], line);
        EngineLog.Log(line);
    }

    public static void LogFormat(string format, params object?[] args) =>
        Log(LogColor.none, LogLevel.level0, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogFormat(LogLevel level, string format, params object?[] args) =>
        Log(LogColor.none, level, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogFormat(LogColor color, string format, params object?[] args) =>
        Log(color, LogLevel.level0, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogFormat(LogColor color, LogLevel level, string format, params object?[] args) =>
        Log(color, level, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>Minutes (not wrapped into hours), seconds and milliseconds: 75.25 gives 1:15.250.</summary>
    internal static string FormatTime(double seconds)
    {
        long minutes = (long)Math.Floor(seconds / 60);
        long secs = (long)Math.Floor(seconds) % 60;
        long millis = (long)Math.Floor((seconds * 1000) % 1000);
        return string.Format(CultureInfo.InvariantCulture, "{0:#0}:{1:00}.{2:000}", minutes, secs, millis);
    }
}
