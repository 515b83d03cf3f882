/*
 * Keeps one settings object per run and builds the server's base address from it. The static
 * properties go through Instance, which loads the text resource on first use and falls back to the
 * built-in values when there is no engine context, no such asset or no settings in its JSON.
 * BaseUrl joins the environment's host with the scheme and, outside Production, a port. The
 * setters change the object Instance holds, so a later SetInstance discards what they wrote.
 */
using Crescent.Engine;
using Crescent.Engine.Scene;

/// <summary>
/// Where the game server is and how to talk to it. The values come from the deployment's
/// "BackendSettings" resource; the server addresses, the signing secret, pass phrase and salt have no
/// built-in values. Plain http is used only for a loopback host: any other host gets no address at all.
/// </summary>
public sealed partial class BackendSettings
{
    public const string ResourcePath = "BackendSettings";

    /// <summary>The run's settings, loaded on first use.</summary>
    private sealed class Loaded { public BackendSettings? Settings; }

    /// <summary>
    /// Covers the check and load in Instance and the swap in SetInstance, so two first readers of a
    /// run cannot both load.
    /// </summary>
    private static readonly object s_gate = new();

    private bool _isDebug;
    private bool _isEncrypting;
    private string _version = "1.0.7";
    private SchemeType _scheme = SchemeType.https;
    private EnvironmentType _environment = EnvironmentType.Production;
    private int _timeout = 10;
    private int _lifetime = 1440;
    private string _secret = "";
    private string _cipherPassword = "";
    private string _cipherSalt = "";
    private string _userEditor = "guest";

    private readonly Dictionary<SchemeType, string> schemes = new()
    {
        [SchemeType.http] = "http",
        [SchemeType.https] = "https",
    };

    public static BackendSettings Instance
    {
        get
        {
            var run = RunState<Loaded>.Current;
            lock (s_gate) return run.Settings ??= LoadFromResource();
        }
    }

    /// <summary>Replaces the run's settings (deployment start-up and tests).</summary>
    public static void SetInstance(BackendSettings? settings)
    {
        var run = RunState<Loaded>.Current;
        // Null is allowed: it drops the held object, and the next read of Instance loads the
        // resource again.
        lock (s_gate) run.Settings = settings;
    }

    public static string BaseUrl
    {
        get
        {
            // Read once, so host, scheme and port come from the same object even if SetInstance
            // runs meanwhile.
            var s = Instance;
            string host = s.Host;
            if (host.Length == 0) return "";
            // Over http "localhost" goes on, while a host on another machine ends with the same
            // empty address as a missing host.
            if (s._scheme == SchemeType.http && !IsLoopback(host))
            {
                EngineLog.Error(string.Format("BackendSettings: plain http is refused for [{0}], only a loopback host may use it", host));
                return "";
            }
            if (s._environment == EnvironmentType.Production)
                return string.Format("{0}://{1}/web/", s.SchemeName(), host);
            // Reached only outside Production, whose address carries no added port: https gets
            // 1443 and http gets 1080.
            int port = s._scheme == SchemeType.https ? 1443 : 1080;
            return string.Format("{0}://{1}:{2}/web/", s.SchemeName(), host, port);
        }
    }

    public static int Timeout { get => Instance._timeout; set { if (Instance._timeout != value) Instance._timeout = value; } }
    public static int Lifetime => Instance._lifetime;
    public static string Version => Instance._version;
    public static string SecretKey => Instance._secret;
    public static bool IsEncrypting { get => Instance._isEncrypting; set { if (Instance._isEncrypting != value) Instance._isEncrypting = value; } }
    public static bool IsDebug { get => Instance._isDebug; set { if (Instance._isDebug != value) Instance._isDebug = value; } }
    public static string UserEditor { get => Instance._userEditor; set => Instance._userEditor = value ?? ""; }
    public static SchemeType Scheme { get => Instance._scheme; set { if (Instance._scheme != value) Instance._scheme = value; } }
    public static EnvironmentType Environment { get => Instance._environment; set { if (Instance._environment != value) Instance._environment = value; } }
    public static string SchemeNameText => Instance.SchemeName();

    internal string CipherPassword => _cipherPassword;
    internal string CipherSalt => _cipherSalt;

    /// <summary>
    /// A scheme value without an entry in the map reads as https.
    /// </summary>
    private string SchemeName() => schemes.TryGetValue(_scheme, out var name) ? name : "https";

    /// <summary>
    /// An environment without an entry gives an empty host, which BaseUrl passes on as an empty
    /// address.
    /// </summary>
    private string Host => _hosts.TryGetValue(_environment, out var host) ? host.Trim() : "";

    /// <summary>Whether a host (with or without a port) is this machine.</summary>
    public static bool IsLoopback(string host) =>
        Uri.TryCreate("http://" + host + "/", UriKind.Absolute, out var uri) && uri.IsLoopback;

    /// <summary>
    /// Starts empty, so a plain new BackendSettings has no host for either environment.
    /// </summary>
    private readonly Dictionary<EnvironmentType, string> _hosts = new();

    private static BackendSettings LoadFromResource()
    {
        // Instance keeps whatever is returned here, defaults included, so the resource is not
        // tried again until SetInstance(null).
        if (EngineContext.CurrentOrNull == null) return new BackendSettings();
        if (Resources.Load<TextAsset>(ResourcePath) is not TextAsset asset) return new BackendSettings();
        return FromJson(asset.Text) ?? new BackendSettings();
    }
}
