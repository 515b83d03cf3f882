using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// The root object: sets the process-wide options once, owns the world, has the boot (<see cref="IWorldBoot"/>,
/// in app/) create the managers and the ordered system list, and runs that list once per frame. The folders
/// below the boot ask it whether the world is up, for its entity world and for the player's country.
/// </summary>
public class WorldMgr : Singleton<WorldMgr>
{
    /// <summary>Reminders closer than this are not worth a notification.</summary>
    public const int NotificationMinSeconds = 300;

    /// <summary>Days after today that get a 09:00 reminder.</summary>
    public static readonly int[] DailyReminderDays = [1, 2, 3, 4, 5, 6, 7, 14, 21];

    /// <summary>One notification to schedule, at a local date-time.</summary>
    public struct NotifiactionInfo
    {
        public string key;
        public DateTime date;
    }

    /// <summary>Orders notifications by date alone, earliest first.</summary>
    public sealed class SortNotifDate : IComparer<NotifiactionInfo>
    {
        public int Compare(NotifiactionInfo x, NotifiactionInfo y) => x.date.CompareTo(y.date);
    }

    /// <summary>Makes the boot of a root object; the game's boot (app/) sets it before any world is built.</summary>
    public static Func<WorldMgr, IWorldBoot>? BootFactory { get; set; }

    private bool init;
    private EcsWorld? _world;
    private EcsSystems? _systems;
    private IWorldBoot? _boot;
    private string current_country = "";
    private readonly SortNotifDate sort_notif_date = new();
    private readonly sPoolInfo<NotifiactionInfo> notif_pool = new();
    private bool _paused;
    private bool _tickRegistered;

    public static void Init()
    {
        var root = Instance;
        if (root == null || root.init) return;
        var boot = root.Boot;
        if (boot == null)
        {
            EngineLog.Error("WorldMgr: no boot to build the world");
            return;
        }
        // a developer run (the desktop's --log) keeps both logs open instead of silencing them at start
        if (!boot.KeepLogs)
        {
            CDebug.SetLogLevel(LogLevel.nolog);
            EngineLog.SetFilter(EngineLogType.Exception);
        }
        CDebug.ShowColor(false);
        EngineContext.Current.Clock.TargetFrameRate = 60;
        if (PlatformServices.HasCurrent) PlatformServices.Current.Notifications.CancelAll();
        root.CreateWorld(boot);
        root.init = true;
    }

    public static bool IsInit() => Instance?.init ?? false;

    public static EcsWorld? GetWorld() => Instance?._world;

    /// <summary>The running system list, in run order.</summary>
    internal static EcsSystems? GetSystems() => Instance?._systems;

    public static void EnableEnergySave() => EngineContext.Current.Clock.TargetFrameRate = 60;

    private IWorldBoot? Boot => _boot ??= BootFactory?.Invoke(this);

    /// <summary>This root object's entity world, once built.</summary>
    internal EcsWorld? World => _world;

    /// <summary>The notifications gathered for scheduling; the boot's pause hook fills it.</summary>
    internal sPoolInfo<NotifiactionInfo> NotificationPool => notif_pool;

    internal SortNotifDate NotificationOrder => sort_notif_date;

    protected override void Awake()
    {
        // the system list runs in the frame's game stage, after the behaviours' updates
        if (_tickRegistered) return;
        _tickRegistered = true;
        EngineContext.Current.Loop.OnTick(Tick);
    }

    private void Tick()
    {
        if (init && !IsDestroyed) _systems!.Run();
    }

    protected override void OnDestroy()
    {
        _systems?.Destroy();
        base.OnDestroy();
    }

    private void CreateWorld(IWorldBoot boot)
    {
        var clock = EngineContext.Current.Clock;
        CDebug.UseClock(() => clock.RealtimeSinceStartup);
        CDebug.Log("create world singleton");
        _world = new EcsWorld();
        _systems = boot.Build(_world);
        _systems.Init();
        Crescent.Engine.Diagnostics.StartTrace.Mark("systems inited");
    }

    /// <summary>Forgets the root object and the managers so a fresh engine can build the world again.</summary>
    public static void ResetForNewRun()
    {
        ResetForNewEngine();
        WorldModelLocator.Cleanup();
    }

    // the pause hook: the boot closes the play session and schedules the reminders that bring the player back

    /// <summary>Closing the desktop window ends the session like a pause, unless the game is paused already.</summary>
    protected override void OnApplicationQuit()
    {
        if (!_paused) OnApplicationPause(true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!init || _boot == null) return;
        _paused = paused;
        _boot.OnPause(paused);
    }

    public void SendLocalNotification() => Boot?.SendLocalNotification();

    public void SendNotifications() => Boot?.SendNotifications();

    public void ClearNotifications()
    {
        if (PlatformServices.HasCurrent) PlatformServices.Current.Notifications.CancelAll();
    }

    public void SendNotificationTest() => Boot?.SendNotificationTest();

    // the country lookup

    public string GetCountryName() => current_country;

    public void StartCountryQuery()
    {
        if (Boot is { } boot) StartRoutine(boot.CountryQuery(fallback: false));
    }

    public void CheckCountry()
    {
        if (string.IsNullOrEmpty(current_country)) StartCountryQuery();
    }

    public void SetENCountryName() => current_country = "EN";
    public void SetRUCountryName() => current_country = "RU";
    public bool IsYMCountry() => current_country == "RU";

    /// <summary>What the country lookup found: a two-letter code.</summary>
    internal void SetCountryName(string code) => current_country = code;
}
