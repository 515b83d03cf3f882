using Kit.Utilites;

/// <summary>Silences the game's log for a tool run, as the game itself runs, and restores it afterwards.</summary>
public readonly struct QuietLog : IDisposable
{
    private readonly LogLevel saved;

    private QuietLog(LogLevel saved) => this.saved = saved;

    public static QuietLog Start()
    {
        var q = new QuietLog(CDebug.GetLogLevel());
        CDebug.SetLogLevel(LogLevel.nolog);
        return q;
    }

    public void Dispose() => CDebug.SetLogLevel(saved);
}
