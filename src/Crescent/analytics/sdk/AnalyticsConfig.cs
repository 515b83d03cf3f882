using Crescent.Engine.Platform;

/// <summary>
/// How the analytics service is set up for this run. The application key and secret are
/// configuration, never part of the code: they come from CRESCENT_ANALYTICS_KEY and
/// CRESCENT_ANALYTICS_SECRET; only a real service needs them. CRESCENT_ANALYTICS_LOG=1 (a developer
/// option) writes every call to the local log file, with or without them; otherwise the calls go nowhere.
/// </summary>
public sealed class AnalyticsConfig
{
    public const string KeyVariable = "CRESCENT_ANALYTICS_KEY";
    public const string SecretVariable = "CRESCENT_ANALYTICS_SECRET";
    public const string LogVariable = "CRESCENT_ANALYTICS_LOG";

    public string AppKey { get; init; } = "";
    public string AppSecret { get; init; } = "";
    public bool LocalLog { get; init; }

    /// <summary>Settings in place of the environment's. Set by the boot from its settings.</summary>
    public static AnalyticsConfig? Override => Run.Override;

    /// <summary>This run's analytics set-up, in place of the environment's where given.</summary>
    public sealed class RunOptions
    {
        public AnalyticsConfig? Override;
        public IAnalyticsSdk? SdkOverride;
    }

    public static RunOptions Run => RunState<RunOptions>.Current;

    public static AnalyticsConfig Current => Override ?? FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>A service handed to the dispatch the game builds, such as a recording one in a test. Set by the boot from its settings.</summary>
    public static IAnalyticsSdk? SdkOverride => Run.SdkOverride;

    public static AnalyticsConfig FromEnvironment(Func<string, string?> getEnv) => new()
    {
        AppKey = getEnv(KeyVariable)?.Trim() ?? "",
        AppSecret = getEnv(SecretVariable)?.Trim() ?? "",
        LocalLog = IsOn(getEnv(LogVariable)),
    };

    /// <summary>The service's key form: 32 hexadecimal digits in groups of 8, 4, 4, 4 and 12.</summary>
    public static bool IsValidKey(string? key)
    {
        if (key is null || key.Length != 36) return false;
        for (int i = 0; i < key.Length; i++)
        {
            bool dash = i is 8 or 13 or 18 or 23;
            if (dash ? key[i] != '-' : !Uri.IsHexDigit(key[i])) return false;
        }
        return true;
    }

    /// <summary>The service's secret form: 32 ASCII letters and digits.</summary>
    public static bool IsValidSecret(string? secret) =>
        secret is { Length: 32 } && secret.All(char.IsAsciiLetterOrDigit);

    /// <summary>The service for this run: the local log file when asked for, else one that keeps nothing.</summary>
    public IAnalyticsSdk CreateSdk()
    {
        if (SdkOverride != null) return SdkOverride;
        if (LocalLog && PlatformServices.HasCurrent)
            return new LocalFileAnalyticsSdk(PlatformServices.Current.Environment.PersistentDataPath);
        return new OfflineAnalyticsSdk();
    }

    private static bool IsOn(string? value) =>
        value is not null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));

    // the secret never reaches a log line through this object
    public override string ToString() => $"AnalyticsConfig(key set={AppKey.Length > 0}, secret set={AppSecret.Length > 0}, local log={LocalLog})";
}
