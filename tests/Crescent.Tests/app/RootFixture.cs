using Crescent.Engine;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>A fresh headless engine and platform for one test of the root object; undoes the process-wide settings after.</summary>
public class RootFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crescent-core-").FullName;

    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;

    public RootFixture()
    {
        GameApp.Reset();
        Services = PlatformServices.CreateForTests(_folder);
        PlatformServices.Current = Services;
        Context = EngineContext.CreateHeadless();
    }

    public PlatformServices Services { get; }
    public EngineContext Context { get; }

    public virtual void Dispose()
    {
        GameApp.Reset();
        Context.Dispose();
        PlatformServices.Current = null!;
        Services.Dispose();
        RestoreProcessSettings(_culture);
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back the log and culture settings a game run changes for the whole process.</summary>
    public static void RestoreProcessSettings(System.Globalization.CultureInfo culture)
    {
        CDebug.SetLogLevel(LogLevel.level0);
        CDebug.ShowColor(true);
        EngineLog.Filter = EngineLogType.Log;
        System.Globalization.CultureInfo.DefaultThreadCurrentCulture = null;
        System.Globalization.CultureInfo.CurrentCulture = culture;
    }
}
