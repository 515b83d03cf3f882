using Crescent.Engine.Backend;
using Kit.Utilites;

/// <summary>What drives a run: the desktop program, a developer tool, a benchmark or a test.</summary>
public enum RunMode
{
    Program,
    Tool,
    Bench,
    Test,
}

/// <summary>How the engine's clock advances in a run.</summary>
public enum RunClock
{
    /// <summary>As the engine was made (a headless engine steps evenly, a window's follows the frames).</summary>
    AsMade,

    /// <summary>An even 1/60 s step per frame: a scripted run repeats frame for frame.</summary>
    Fixed,

    /// <summary>The wall clock, whatever the frames take.</summary>
    Wall,
}

/// <summary>
/// Everything a run of the game is booted with: its folders, clock, backend and mode, and the game's own
/// settings that a run (or a test) may change from their defaults. <see cref="GameApp.Boot"/> applies them all
/// in one place, and <see cref="GameApp.Reset"/> puts the defaults back, so no run leaves one behind for the next.
/// </summary>
public sealed record GameSettings
{
    public static GameSettings Default { get; } = new();

    public RunMode Mode { get; init; } = RunMode.Program;

    /// <summary>The persistent folder (--data-dir); null: the platform's default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The content folder; null: CRESCENT_CONTENT or the nearest "content" folder.</summary>
    public string? ContentDir { get; init; }

    /// <summary>What the engine draws through and reads input from; null: a headless backend that only counts.</summary>
    public IBackend? Backend { get; init; }

    public RunClock Clock { get; init; } = RunClock.AsMade;
    public float TimeScale { get; init; } = 1f;

    /// <summary>The engine's random seed; null leaves the engine's own.</summary>
    public uint? Seed { get; init; }

    /// <summary>The card model's seed; null draws it from the engine's random.</summary>
    public uint? ModelSeed { get; init; }

    /// <summary>Starts at "Splash" (the program's start) or at "MainScene" alone.</summary>
    public bool WithSplash { get; init; } = true;

    /// <summary>Keeps the game's logs open instead of silencing them at start (--log).</summary>
    public bool Log { get; init; }

    /// <summary>The in-game bot plays every level (--bot).</summary>
    public bool Bot { get; init; }

    /// <summary>Where the bot writes its lines; null: the error stream.</summary>
    public TextWriter? BotOut { get; init; }

    /// <summary>The developer's debug GUI is on from the start (--dev); only the program installs the GUI.</summary>
    public bool Developer { get; init; }

    /// <summary>What the full-screen switch drives; null: a record of what was asked.</summary>
    public IScreenModeHost? Screen { get; init; }

    /// <summary>A window the idle map opens once (tool window NAME).</summary>
    public string? DeveloperWindow { get; init; }

    /// <summary>The idle map enters the developer's event (tool event).</summary>
    public bool DeveloperEvent { get; init; }

    /// <summary>Seconds a level's start waits for its data.</summary>
    public float LevelStartTimeout { get; init; } = 30f;

    /// <summary>Seconds the loading window waits for a stage before it shows the wait-error panel.</summary>
    public float LoadingWaitTimeout { get; init; } = 90f;

    /// <summary>Seconds a location may take to load before its wait is reported.</summary>
    public float LocationLoadTimeout { get; init; } = 60f;

    /// <summary>Seconds the quit waits for the save to report.</summary>
    public float QuitSaveTimeout { get; init; } = GameQuit.DefaultSaveTimeout;

    /// <summary>How long closing the data system waits for the file queue.</summary>
    public TimeSpan ShutdownDrainTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Where the country lookup asks; empty hosts are never asked.</summary>
    public CountryLookupSettings CountryHosts { get; init; } = new();

    /// <summary>The analytics service's settings; null: read from the environment.</summary>
    public AnalyticsConfig? Analytics { get; init; }

    /// <summary>The analytics service itself; null: the one the settings name.</summary>
    public IAnalyticsSdk? AnalyticsSdk { get; init; }

    /// <summary>The page that hosts the game (the social layer's start parameters); empty: none.</summary>
    public string HostPageUrl { get; init; } = "";

    /// <summary>The game's local date and time; null: the system's.</summary>
    public Func<DateTime>? LocalNow { get; init; }

    /// <summary>What ending the run means on this platform; null: the quit is only marked, for the frame loop to see.</summary>
    public Action? QuitHandler { get; init; }
}
