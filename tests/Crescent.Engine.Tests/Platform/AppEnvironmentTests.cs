/*
 * Checks where the application finds its folders, its language and its outgoing links. Environment
 * variables are passed in as a lookup function and folders live under a temporary root, so the
 * results don't depend on the machine running the tests. Each test builds an AppEnvironment from
 * such inputs and reads its properties.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class AppEnvironmentTests
{
    /// <summary>
    /// The first case also sets XDG_DATA_HOME, so it shows that the given folder wins. An empty
    /// variable counts as unset and falls through to the home folder.
    /// </summary>
    [Theory]
    [InlineData("data", "xdg", "data")]
    [InlineData(null, "xdg", "xdg/crescent")]
    [InlineData(null, "", "home/.local/share/crescent")]
    [InlineData(null, "relative", "home/.local/share/crescent")]
    public void Persistent_folder_prefers_data_dir_then_xdg_then_home(string? dataDir, string xdg, string expected)
    {
        using var tmp = new TempFolder();
        var vars = new Dictionary<string, string?>
        {
            // a relative XDG_DATA_HOME must be ignored, as the base-directory rules say
            ["XDG_DATA_HOME"] = xdg is "" or "relative" ? xdg : tmp.File(xdg),
            ["HOME"] = tmp.File("home"),
        };
        // GetValueOrDefault returns null for a name not in the dictionary, just as an unset
        // variable would.
        var env = new AppEnvironment(dataDir is null ? null : tmp.File(dataDir), vars.GetValueOrDefault);
        var want = tmp.File(expected.Split('/'));

        // Building the environment must not touch the disk; only reading the property below
        // creates the folder.
        Assert.False(Directory.Exists(want));
        Assert.Equal(want, env.PersistentDataPath);
        Assert.True(Directory.Exists(want), "the folder is created when first asked for");
    }

    [Fact]
    public void Content_root_comes_from_variable_else_nearest_content_folder_above_base()
    {
        using var tmp = new TempFolder();
        var deep = tmp.File("a", "b", "bin");
        Directory.CreateDirectory(deep);
        Directory.CreateDirectory(tmp.File("a", "content"));

        var found = new AppEnvironment(getEnv: _ => null, baseDir: deep);
        // The search goes up from bin through b to a, the first folder that holds one named
        // content.
        Assert.Equal(tmp.File("a", "content"), found.ContentRoot);
        Assert.Equal(found.ContentRoot, found.DataPath);
        Assert.Equal(Path.Combine(found.ContentRoot, "StreamingAssets"), found.StreamingAssetsPath);

        var fromVar = new AppEnvironment(getEnv: n => n == AppEnvironment.ContentVariable ? tmp.File("elsewhere") : null, baseDir: deep);
        // The folder named by the variable was never created, so the path is taken as given,
        // without a search or a check that it exists.
        Assert.Equal(tmp.File("elsewhere"), fromVar.ContentRoot);

        fromVar.ContentRoot = tmp.File("set");
        // DataPath follows a root set later, even over the variable.
        Assert.Equal(tmp.File("set"), fromVar.DataPath);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after the @ play no part. The region matters for
    /// Chinese, where it decides between traditional and simplified, and the C locale counts as
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void Locale_codes_map_to_system_languages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageReader.FromLocale(locale));

    [Fact]
    public void System_language_follows_gettext_variable_order()
    {
        // LANGUAGE is empty and so is passed over, and LC_ALL then beats LANG, which gives French.
        var vars = new Dictionary<string, string?> { ["LANG"] = "en_GB.UTF-8", ["LC_ALL"] = "fr_FR", ["LANGUAGE"] = "" };
        Assert.Equal(SystemLanguage.French, new AppEnvironment(getEnv: vars.GetValueOrDefault).SystemLanguage);
        // LANGUAGE may hold a list in order of preference; its first entry wins, ahead of LC_ALL.
        vars["LANGUAGE"] = "ru:en";
        Assert.Equal(SystemLanguage.Russian, new AppEnvironment(getEnv: vars.GetValueOrDefault).SystemLanguage);
        // With no variable set the answer is English, not Unknown.
        Assert.Equal(SystemLanguage.English, new AppEnvironment(getEnv: _ => null).SystemLanguage);
    }

    [Fact]
    public void Open_url_is_only_logged_and_remembered()
    {
        var log = new PlatformLog();
        var env = new AppEnvironment(getEnv: _ => null, log: log);
        env.OpenUrl("mailto:help@example.org?subject=Hi%20there");

        // The address is kept exactly as given, with its escapes not decoded.
        Assert.Equal(["mailto:help@example.org?subject=Hi%20there"], env.OpenedUrls);
        Assert.Contains(log.Records, e => e.Text.Contains("mailto:help@example.org", StringComparison.Ordinal));
        Assert.Equal(NetworkReachability.NotReachable, env.InternetReachability);
    }
}
