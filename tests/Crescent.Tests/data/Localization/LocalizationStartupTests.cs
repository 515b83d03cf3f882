/*
 * Checks which language is picked at startup and that NewLocalizationReady arrives even when the
 * table is unusable. The harness writes the CSV before it builds the systems; Start then sets the
 * languages, reports the settings as loaded and runs frames until the message comes.
 */
using Crescent.Engine.Platform;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites, LocalizationUtility, CDebug's log level, DataMgr's file cipher
public class LocalizationStartupTests
{
    /// <summary>
    /// The languages must be set before OnLoadSettings, which sets off the choice. A null
    /// settingsLang leaves the stored setting as it is.
    /// </summary>
    private static void Start(DataHarness h, SystemLanguage system, string? settingsLang)
    {
        h.Platform.Environment.SystemLanguage = system;
        if (settingsLang != null) h.Data.settings.selectedLang = settingsLang;
        h.Data.OnLoadSettings(null, 0, false);
        Assert.True(h.RunUntil(EventMsgType.NewLocalizationReady));
    }

    /// <summary>
    /// A language in the settings outranks the system's: English with RU gives RU. Without one,
    /// French falls back to EN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, null, "EN", "Hello")]
    [InlineData(SystemLanguage.Russian, null, "RU", "Привет")]
    [InlineData(SystemLanguage.English, "RU", "RU", "Привет")]
    public void StartupLanguageIsRussianOrEnglish(SystemLanguage system, string? settings, string lang, string hello)
    {
        using var h = new DataHarness(x => x.WriteContent("Localization/Localization.csv", StartupTests.Localization));
        Start(h, system, settings);
        Assert.Equal(lang, LocalizationUtility.GetSelectedLang());
        Assert.Equal(hello, LocalizationUtility.Get("hello"));
    }

    [Fact]
    public void LanguageMissingFromTheTableFallsBackToEnglish()
    {
        // The table has no RU column, so the chosen RU cannot be served.
        using var h = new DataHarness(x => x.WriteContent("Localization/Localization.csv", "KEY,EN\r\nLanguageName,English\r\nhello,Hello\r\n"));
        Start(h, SystemLanguage.English, "RU");
        Assert.Equal("EN", LocalizationUtility.GetSelectedLang());
        Assert.Equal("Hello", LocalizationUtility.Get("hello"));
    }

    [Fact]
    public void BrokenTableStillAnnouncesAndKeysComeBack()
    {
        // With KEY in second place the table is refused, and lookups return the key itself.
        using var h = new DataHarness(x => x.WriteContent("Localization/Localization.csv", "EN,KEY\r\nhello,Hello\r\n"));
        using var log = new LogCapture();
        Start(h, SystemLanguage.English, null);
        Assert.True(log.HasError("loc problem: [Localization] KEY column must be fist from left"));
        Assert.Equal("hello", LocalizationUtility.Get("hello"));
    }
}
