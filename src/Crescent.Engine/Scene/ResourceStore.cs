using Crescent.Engine.Platform;

namespace Crescent.Engine.Scene;

/// <summary>
/// Assets by resource path ("Tables/Main_Table", "Windows/Prefabs/WndMain"): object templates
/// registered in code, else files under the content root with any extension. Loaded assets
/// are cached until unloaded; a missing path gives none.
/// </summary>
public sealed class ResourceStore
{
    public const string ContentEnvVar = "CRESCENT_CONTENT";

    private static readonly string[] PreferredExtensions = [".txt", ".csv", ".json", ".bytes"];

    private readonly EngineContext _context;
    private readonly Dictionary<string, Func<SceneObject>> _templates = new();
    private readonly Dictionary<string, EngineObject> _cache = new();
    private string? _contentRoot;

    internal ResourceStore(EngineContext context) => _context = context;

    /// <summary>
    /// The folder content files are read from: the app environment's content root when platform
    /// services are set up, else found the same way. Settable (tests point it at a fixture folder).
    /// </summary>
    public string ContentRoot
    {
        get => _contentRoot ??= PlatformServices.HasCurrent ? PlatformServices.Current.Environment.ContentRoot : FindDefaultContentRoot();
        set
        {
            _contentRoot = value;
            _cache.Clear();
        }
    }

    /// <summary>$CRESCENT_CONTENT, else the first "content" folder found upward from the program's folder.</summary>
    public static string FindDefaultContentRoot(Func<string, string?>? getEnv = null, string? baseDir = null)
    {
        var env = (getEnv ?? Environment.GetEnvironmentVariable)(ContentEnvVar);
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        baseDir ??= AppContext.BaseDirectory;
        for (var dir = new DirectoryInfo(baseDir); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(baseDir, "content");
    }

    /// <summary>Registers code that builds the template at this path; it runs on first load.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _templates[path] = builder;
        if (_cache.Remove(path, out var old) && old is SceneObject so) _context.Scenes.DestroyNow(so);
    }

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    public EngineObject? Load(string path)
    {
        if (_cache.TryGetValue(path, out var cached))
        {
            if (!cached.IsDestroyed) return cached;
            _cache.Remove(path);
        }
        var asset = LoadUncached(path);
        if (asset != null) _cache[path] = asset;
        return asset;
    }

    public T? Load<T>(string path) where T : EngineObject => Load(path) as T;

    /// <summary>Loads in a later frame; the request's asset is none when the path is missing.</summary>
    public ResourceRequest LoadAsync(string path)
    {
        var request = new ResourceRequest { Path = path };
        request.Work = () => request.Asset = Load(path);
        return _context.Async.Add(request, _context.Clock.FrameCount);
    }

    /// <summary>Forgets the cached asset of a path; a template object is destroyed, to be built again on the next load.</summary>
    public bool Unload(string path)
    {
        if (!_cache.Remove(path, out var asset)) return false;
        if (asset is SceneObject so) _context.Scenes.DestroyNow(so);
        return true;
    }

    public bool UnloadAsset(EngineObject asset)
    {
        foreach (var (path, cached) in _cache)
            if (ReferenceEquals(cached, asset)) return Unload(path);
        return false;
    }

    private EngineObject? LoadUncached(string path)
    {
        if (_templates.TryGetValue(path, out var builder))
        {
            try { return _context.Scenes.BuildDetached(builder); }
            catch (Exception e)
            {
                EngineContext.Report(e);
                return null;
            }
        }
        var file = ResolveFile(path);
        if (file == null) return null;
        try
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(file), Platform.FileSystem.ReadBytesCapped(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineContext.Warn($"Resource '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file for a path without extension; paths that would leave the content root give none.</summary>
    internal string? ResolveFile(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\')) return null;
        foreach (var part in path.Split('/'))
            if (part is "" or "." or "..") return null;
        var full = Path.GetFullPath(Path.Combine(ContentRoot, path));
        var dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir)) return null;
        var name = Path.GetFileName(full);
        string? any = null;
        foreach (var file in Directory.EnumerateFiles(dir, name + ".*"))
        {
            if (Path.GetFileNameWithoutExtension(file) != name) continue;
            var ext = Path.GetExtension(file);
            if (Array.IndexOf(PreferredExtensions, ext) >= 0) return file;
            any ??= file;
        }
        if (any == null && !Path.HasExtension(name) && File.Exists(full)) any = full;
        return any;
    }
}

public sealed class ResourceRequest : AsyncOperation
{
    public string Path { get; internal init; } = "";
    public EngineObject? Asset { get; internal set; }
}
