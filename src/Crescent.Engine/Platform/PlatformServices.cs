namespace Crescent.Engine.Platform;

/// <summary>
/// One instance of every platform stand-in. The desktop builds it once at start and sets
/// <see cref="Current"/>; tests build their own over a temporary folder.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    // each thread (each test) may set its own; worker threads fall back to the process default
    [ThreadStatic] private static PlatformServices? t_current;
    private static PlatformServices? s_process;

    public PlatformServices(AppEnvironment environment, PlatformLog log, LocalNotifications notifications,
        KeyValueStore prefs, DeviceUptime? uptime = null, DeviceInfo? device = null, Haptics? haptics = null,
        FileSystem? files = null, HttpService? http = null, LocalFileLoader? localFiles = null)
    {
        Environment = environment;
        Log = log;
        Notifications = notifications;
        Prefs = prefs;
        Uptime = uptime ?? new DeviceUptime();
        Device = device ?? new DeviceInfo();
        Haptics = haptics ?? new Haptics();
        Files = files ?? new FileSystem();
        Http = http ?? new HttpService { Log = log };
        LocalFiles = localFiles ?? new LocalFileLoader();
    }

    /// <summary>The services the running program uses; the desktop sets it at start.</summary>
    public static PlatformServices Current
    {
        get => t_current ?? s_process ?? throw new InvalidOperationException("platform services are not set up");
        set => t_current = value;
    }

    public static bool HasCurrent => (t_current ?? s_process) is not null;

    /// <summary>Sets the services every thread sees unless it set its own.</summary>
    public static void SetProcessDefault(PlatformServices? services) => s_process = services;

    public AppEnvironment Environment { get; }
    public PlatformLog Log { get; }
    public LocalNotifications Notifications { get; }
    public KeyValueStore Prefs { get; }
    public DeviceUptime Uptime { get; }
    public DeviceInfo Device { get; }
    public Haptics Haptics { get; }
    public FileSystem Files { get; }
    public HttpService Http { get; }
    public LocalFileLoader LocalFiles { get; }

    /// <summary>The desktop set: notifications and the key-value store live in the persistent folder.</summary>
    public static PlatformServices CreateDesktop(string? dataDir = null, bool logToStderr = false)
    {
        var log = new PlatformLog { WriteToStderr = logToStderr };
        var env = new AppEnvironment(dataDir, log: log);
        var folder = env.PersistentDataPath;
        return new PlatformServices(env, log,
            new LocalNotifications(Path.Combine(folder, LocalNotifications.FileName), log),
            new KeyValueStore(Path.Combine(folder, KeyValueStore.FileName), log));
    }

    /// <summary>A set for tests: persistent folder as given, notifications in memory, a fixed uptime.</summary>
    public static PlatformServices CreateForTests(string persistentFolder, string? contentRoot = null)
    {
        var log = new PlatformLog();
        var env = new AppEnvironment(persistentFolder, getEnv: _ => null, log: log);
        if (contentRoot is not null) env.ContentRoot = contentRoot;
        var uptime = new DeviceUptime();
        uptime.SetFixed(0);
        return new PlatformServices(env, log, new LocalNotifications(null, log),
            new KeyValueStore(Path.Combine(env.PersistentDataPath, KeyValueStore.FileName), log), uptime);
    }

    public void Dispose() => Http.Dispose();
}
