using System.Reflection;
using System.Runtime.InteropServices;

namespace Crescent.Engine.Platform;

/// <summary>
/// Where the application keeps its files and what it knows about itself. The persistent folder
/// comes from an explicit data-dir value, else $XDG_DATA_HOME/crescent, else ~/.local/share/crescent,
/// and is created the first time someone asks for it. The content root comes from CRESCENT_CONTENT,
/// else the nearest "content" folder above the application's base folder.
/// URLs are never opened on the desktop: they are logged and remembered.
/// </summary>
public sealed class AppEnvironment
{
    public const string FolderName = "crescent";
    public const string ContentVariable = "CRESCENT_CONTENT";

    private readonly Func<string, string?> _getEnv;
    private readonly string? _dataDir;
    private readonly string _baseDir;
    private readonly List<string> _openedUrls = new();
    private string? _persistent;
    private string? _contentRoot;

    /// <param name="dataDir">The value of --data-dir, when given.</param>
    /// <param name="getEnv">Environment lookup; tests pass their own.</param>
    /// <param name="baseDir">Where the search for the content folder starts.</param>
    public AppEnvironment(string? dataDir = null, Func<string, string?>? getEnv = null, string? baseDir = null, PlatformLog? log = null)
    {
        _dataDir = string.IsNullOrWhiteSpace(dataDir) ? null : dataDir;
        _getEnv = getEnv ?? Environment.GetEnvironmentVariable;
        _baseDir = baseDir ?? AppContext.BaseDirectory;
        Log = log;
        SystemLanguage = SystemLanguageReader.Read(_getEnv);
        Version = DefaultVersion();
    }

    public PlatformLog? Log { get; set; }

    public string PersistentDataPath
    {
        get
        {
            _persistent ??= Path.GetFullPath(ResolvePersistentPath());
            Directory.CreateDirectory(_persistent);
            return _persistent;
        }
    }

    public string ContentRoot
    {
        get => _contentRoot ??= Path.GetFullPath(ResolveContentRoot());
        set => _contentRoot = Path.GetFullPath(value);
    }

    /// <summary>The application's data folder: the content root itself.</summary>
    public string DataPath => ContentRoot;

    public string StreamingAssetsPath => Path.Combine(ContentRoot, "StreamingAssets");

    public string PlatformName { get; set; } = DefaultPlatformName();
    public string ProductName { get; set; } = "Crescent";
    public string Version { get; set; }
    public string Identifier { get; set; } = "app.crescent.game";
    public SystemLanguage SystemLanguage { get; set; }

    /// <summary>The desktop has no radio to ask; the game only reads this for its support text.</summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.NotReachable;

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void OpenUrl(string url)
    {
        _openedUrls.Add(url);
        Log?.Log($"OpenURL: {url}");
    }

    private string ResolvePersistentPath()
    {
        if (_dataDir is not null) return _dataDir;
        var xdg = _getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = _getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    private string ResolveContentRoot()
    {
        var fromEnv = _getEnv(ContentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv;
        for (var dir = new DirectoryInfo(_baseDir); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(_baseDir, "content");
    }

    // the game's assemblies share one version (the build's), so this one's serves also under a test host
    private static string DefaultVersion() => VersionOf(typeof(AppEnvironment).Assembly);

    /// <summary>An assembly's version as major.minor.build.</summary>
    public static string VersionOf(Assembly assembly)
    {
        var v = assembly.GetName().Version;
        return v is null ? "0.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }

    private static string DefaultPlatformName()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return "WindowsPlayer";
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return "OSXPlayer";
        return "LinuxPlayer";
    }
}
