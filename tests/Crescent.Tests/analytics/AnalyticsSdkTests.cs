/*
 * Checks how AnalyticsConfig validates credentials, reads its settings and chooses an SDK. With
 * LocalLog set, CreateSdk gives the file logger; without it, the offline SDK that writes nothing;
 * and a run override wins over both. Tests that go through CreateSdk to the log first point the
 * static PlatformServices.Current at a temporary folder, since the log is expected there. Two
 * further tests build the logger directly on a folder to see how it fails.
 */
using System.Text.Json;
using Crescent.Engine.Platform;
using Kit.Utilites;

public sealed class AnalyticsSdkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, so the services one
    /// test installs do not stay for the next.
    /// </summary>
    public void Dispose() => PlatformServices.Current = null!;

    /// <summary>
    /// A key is hex digits in groups of 8-4-4-4-12, in either case. The fifth row has the right
    /// length of 36 and four hyphens, but the last hyphen is misplaced, so counting alone would let
    /// it pass.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsHarness.Key, true)]
    [InlineData("0F8FAD5B-D9CB-469F-A165-70867728950E", true)]
    [InlineData("0f8fad5bd9cb469fa16570867728950e", false)]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950g", false)]
    [InlineData("0f8fad5b-d9cb-469f-a16570867728950e-", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Key_form(string? key, bool valid) => Assert.Equal(valid, AnalyticsConfig.IsValidKey(key));

    /// <summary>
    /// A secret is exactly 32 ASCII letters or digits: the rows with 31 and 33 characters fail on
    /// length, and the two with 32 fail on the underscore and on é, which a Unicode letter test
    /// would accept.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsHarness.Secret, true)]
    [InlineData("a1B2c3D4e5F6g7H8i9J0k1L2m3N4o5P", false)]
    [InlineData("a1B2c3D4e5F6g7H8i9J0k1L2m3N4o5P6Q", false)]
    [InlineData("a1B2c3D4e5F6g7H8i9J0k1L2m3N4o5P_", false)]
    [InlineData("a1B2c3D4e5F6g7H8i9J0k1L2m3N4o5Pé", false)]
    public void Secret_form(string secret, bool valid) => Assert.Equal(valid, AnalyticsConfig.IsValidSecret(secret));

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("0", false)]
    [InlineData(null, false)]
    public void The_local_log_is_a_developer_option_of_the_environment(string? value, bool on)
    {
        // The spaces around the key are there so that the AppKey check below proves the value is
        // trimmed.
        var env = new Dictionary<string, string?>
        {
            [AnalyticsConfig.KeyVariable] = " " + AnalyticsHarness.Key + " ",
            [AnalyticsConfig.SecretVariable] = AnalyticsHarness.Secret,
            [AnalyticsConfig.LogVariable] = value,
        };
        // The lookup is passed in as a delegate, so the test needs no change to the real process
        // environment; a missing name gives null.
        var config = AnalyticsConfig.FromEnvironment(n => env.GetValueOrDefault(n));
        Assert.Equal(on, config.LocalLog);
        Assert.Equal(AnalyticsHarness.Key, config.AppKey);
        // A config may end up in a message through ToString, so the secret must not be part of
        // that text.
        Assert.DoesNotContain(AnalyticsHarness.Secret, config.ToString());
    }

    [Fact]
    public void The_local_log_records_every_call_without_credentials()
    {
        using var dir = new TempDir();
        PlatformServices.Current = PlatformServices.CreateForTests(dir.Path);
        var sdk = new AnalyticsConfig { LocalLog = true }.CreateSdk();
        Assert.True(sdk.Initialize("", ""));
        sdk.CustomEvent("Start_session", new AnalyticsEventParams());
        string text = File.ReadAllText(Path.Combine(dir.Path, LocalFileAnalyticsSdk.FileName));
        Assert.Contains("Start_session", text);
    }

    [Fact]
    public void The_local_log_appends_one_json_line_per_call_and_never_the_credentials()
    {
        using var dir = new TempDir();
        PlatformServices.Current = PlatformServices.CreateForTests(dir.Path);
        var config = new AnalyticsConfig { AppKey = AnalyticsHarness.Key, AppSecret = AnalyticsHarness.Secret, LocalLog = true };
        var sdk = Assert.IsType<LocalFileAnalyticsSdk>(config.CreateSdk());
        Assert.True(sdk.Initialize(config.AppKey, config.AppSecret));
        // Each value has a purpose: the trailing space in the name must survive, uint.MaxValue
        // does not fit an int, and the quote in the string needs JSON escaping.
        sdk.CustomEvent("Start_session", new AnalyticsEventParams().AddInt("Location ", 1).AddLong("Number", uint.MaxValue).AddDouble("Rate", 0.5).AddString("Src", "a\"b"));
        sdk.Tutorial(-1);
        sdk.SetActiveUserData(new Dictionary<string, object?> { ["Coins_Balance"] = 5 });
        sdk.StartProgressionEvent("0", new AnalyticsProgressionParams { Difficulty = 3, Spent = { ["Coins"] = 10 } });

        string text = File.ReadAllText(Path.Combine(dir.Path, LocalFileAnalyticsSdk.FileName));
        Assert.DoesNotContain(AnalyticsHarness.Key, text);
        Assert.DoesNotContain(AnalyticsHarness.Secret, text);
        // Each line is parsed by itself, so a record broken over two lines would throw here.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["Initialize", "CustomEvent", "Tutorial", "SetActiveUserData", "StartProgressionEvent"], lines.Select(l => l.GetProperty("call").GetString()));
        var ev = lines[1];
        Assert.Equal("Start_session", ev.GetProperty("name").GetString());
        var p = ev.GetProperty("params").EnumerateArray().ToList();
        // Strings are read unescaped and numbers as raw text, so the long is compared digit by
        // digit as it stands in the file.
        Assert.Equal(["Location |int|1", "Number|long|4294967295", "Rate|double|0.5", "Src|text|a\"b"],
            p.Select(x => x.GetProperty("name").GetString() + "|" + x.GetProperty("kind").GetString() + "|" +
                (x.GetProperty("value").ValueKind == JsonValueKind.String ? x.GetProperty("value").GetString() : x.GetProperty("value").GetRawText())));
        Assert.Equal(-1, lines[2].GetProperty("args")[0].GetInt32());
        Assert.Equal(5, lines[3].GetProperty("args")[0].GetProperty("Coins_Balance").GetInt32());
        Assert.Equal(10, lines[4].GetProperty("args")[0].GetProperty("spent").GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void Without_the_developer_option_nothing_is_written()
    {
        using var dir = new TempDir();
        PlatformServices.Current = PlatformServices.CreateForTests(dir.Path);
        var sdk = new AnalyticsConfig { AppKey = AnalyticsHarness.Key, AppSecret = AnalyticsHarness.Secret }.CreateSdk();
        Assert.IsType<OfflineAnalyticsSdk>(sdk);
        sdk.Initialize(AnalyticsHarness.Key, AnalyticsHarness.Secret);
        sdk.LevelUp(3);
        // Only the log's file type is looked for, so other files in the folder would not matter.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.jsonl"));
    }

    [Fact]
    public void A_local_log_that_cannot_be_written_is_reported_once_and_the_calls_go_on()
    {
        using var dir = new TempDir();
        // The folder and its parent do not exist, so each write fails.
        var sdk = new LocalFileAnalyticsSdk(Path.Combine(dir.Path, "missing", "folder"));
        using var log = EngineLog.Capture();
        sdk.LevelUp(1);
        sdk.LevelUp(2);
        // A single error after two calls shows that the first failure is reported and the second
        // call neither throws nor repeats it.
        Assert.Single(log.Texts(EngineLogType.Error));
    }

    /// <summary>
    /// With no target present the link dangles, and a plain append would create the file it points
    /// to; with a target, the append would change it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_file_that_is_a_link_is_not_written_through(bool targetExists)
    {
        using var dir = new TempDir();
        string elsewhere = dir.File("elsewhere.txt");
        if (targetExists) File.WriteAllText(elsewhere, "keep me");
        string data = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, LocalFileAnalyticsSdk.FileName), elsewhere);
        var sdk = new LocalFileAnalyticsSdk(data);
        using var log = EngineLog.Capture();
        sdk.LevelUp(1);
        sdk.LevelUp(2);
        // Null stands for a file that does not exist, so the second case checks that nothing was
        // created.
        Assert.Equal(targetExists ? "keep me" : null, File.Exists(elsewhere) ? File.ReadAllText(elsewhere) : null);
        Assert.Contains("is a link", Assert.Single(log.Texts(EngineLogType.Error)));
    }

    [Fact]
    public void Whole_game_tests_can_hand_the_game_a_recording_service()
    {
        var recording = new RecordingAnalyticsSdk();
        // LocalLog is on in the config, so getting the recorder back proves the override comes
        // first. It is cleared in finally, or later tests would receive it too.
        AnalyticsConfig.Run.SdkOverride = recording;
        try { Assert.Same(recording, new AnalyticsConfig { LocalLog = true }.CreateSdk()); }
        finally { AnalyticsConfig.Run.SdkOverride = null; }
    }
}
