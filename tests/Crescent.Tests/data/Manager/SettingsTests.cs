/*
 * Covers loading and saving of player settings, from the in-memory setters to the envelope file on
 * disk. Loaded brings a harness to LoadingSettingsComplete, a setter then changes memory only, and
 * SaveAndWait asks for a write and runs frames until its completion message arrives. Tests then
 * read the file through SaveEnvelope to check the iteration number and payload. A load has to
 * finish before a save is accepted.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites, LocalizationUtility, CDebug's log level, DataMgr's file cipher
public class SettingsTests
{
    /// <summary>
    /// The callback runs after the minimal content is written and before the load starts, which
    /// lets a test plant an existing settings file.
    /// </summary>
    private static DataHarness Loaded(Action<DataHarness>? before = null)
    {
        var h = new DataHarness(x =>
        {
            StartupTests.MinimalContent(x);
            before?.Invoke(x);
        });
        h.Data.StartLoadSettings();
        Assert.True(h.RunUntil(EventMsgType.LoadingSettingsComplete));
        return h;
    }

    private static LocalSaveData ReadEnvelope(DataHarness h, string name) =>
        SaveEnvelope.TryParse(File.ReadAllText(Path.Combine(h.Persistent.Path, name)))!;

    private static void SaveAndWait(DataHarness h)
    {
        // Compares with the earlier count because a previous save may already have posted this
        // message.
        int before = h.Count(EventMsgType.LocalSaveComplete);
        h.Data.SaveSettings();
        Assert.True(h.FrameUntil(() => h.Count(EventMsgType.LocalSaveComplete) != before));
    }

    [Fact]
    public void SavesOnlyWhenAskedAndTheFirstSaveWritesIterationOne()
    {
        using var h = Loaded();
        string path = h.Data.GetSettingsLocalPath();
        h.Data.SetSoundEnable(false);
        // Gives a wrongly triggered automatic save time to reach the disk before its absence is
        // checked.
        for (int i = 0; i < 5; i++) h.Frame();
        Assert.False(File.Exists(path));

        SaveAndWait(h);
        var env = ReadEnvelope(h, "settings.data");
        Assert.Equal(1u, env.si);
        Assert.False(env.encrypted || env.compressed);
        var saved = new SettingsData();
        saved.FromJson(env.dt);
        Assert.False(saved.soundEnable);
        Assert.Contains(h.Messages, m => m.type == EventMsgType.LocalSaveComplete && (string?)m.data == path);
        Assert.True(h.Data.TryGetLastSaveResult(path, out var result) && result.success);
    }

    [Fact]
    public void SaveBeforeTheLoadHasEndedIsIgnored()
    {
        using var h = new DataHarness(StartupTests.MinimalContent);
        // This request is dropped, not queued: no file appears, and the first save after the load
        // still writes iteration 1.
        h.Data.SaveSettings();
        for (int i = 0; i < 5; i++) h.Frame();
        Assert.False(File.Exists(h.Data.GetSettingsLocalPath()));
        h.Data.StartLoadSettings();
        Assert.True(h.RunUntil(EventMsgType.LoadingSettingsComplete));
        SaveAndWait(h);
        Assert.Equal(1u, ReadEnvelope(h, "settings.data").si);
    }

    /// <summary>
    /// The wrap value itself is still written; only the save after it returns to 1.
    /// </summary>
    [Theory]
    [InlineData(DataMgr.SettingsIterationWrap, 1u)]
    [InlineData(DataMgr.SettingsIterationWrap - 1, DataMgr.SettingsIterationWrap)]
    public void IterationWrapsBackToOne(uint stored, uint expected)
    {
        using var h = Loaded(x =>
        {
            Directory.CreateDirectory(x.Persistent.Path);
            File.WriteAllText(Path.Combine(x.Persistent.Path, "settings.data"),
                SaveEnvelope.Pack(new SettingsData { me = 0 }, false, false, stored, null));
        });
        // Music is on after a first start, so false here proves that the planted file was read.
        Assert.False(h.Data.IsMusicEnable());
        SaveAndWait(h);
        Assert.Equal(expected, ReadEnvelope(h, "settings.data").si);
        // The file that was replaced survives as the backup with its old iteration.
        Assert.Equal(stored, ReadEnvelope(h, "settings.bak").si);
    }

    [Fact]
    public void EmailIsStoredAsBase64AndUnsavedChangesAreLostOnRestart()
    {
        using var h = Loaded();
        Assert.Equal("", h.Data.GetEmail());
        h.Data.SetEmail("moon@example.org");
        Assert.Equal("moon@example.org", h.Data.GetEmail());
        SaveAndWait(h);
        string text = File.ReadAllText(h.Data.GetSettingsLocalPath());
        Assert.DoesNotContain("moon@", text);
        // The raw file can be searched because settings are saved neither encrypted nor
        // compressed.
        Assert.Contains("moon@example.org".EncodingToBase64(), text);
    }

    [Fact]
    public void FailedSaveIsReportedAsFailedWithItsPath()
    {
        using var h = Loaded();
        string path = h.Data.GetSettingsLocalPath();
        // A directory occupying the temp file's path makes the write fail without touching the
        // target path.
        Directory.CreateDirectory(path + LocalFileStore.TempExt);
        using var log = new LogCapture();
        SaveAndWait(h);
        // Completion is announced for a failed save as well, so success has to be read from
        // TryGetLastSaveResult.
        Assert.Contains(h.Messages, m => m.type == EventMsgType.LocalSaveComplete && (string?)m.data == path);
        Assert.True(h.Data.TryGetLastSaveResult(path, out var result));
        Assert.False(result.success);
        Assert.Contains(log.Errors, e => e.StartsWith("[SaveFileJobItem] save: path[" + path + "] compressed[False] data=["));
    }

    [Fact]
    public void ShutdownWritesThePendingSave()
    {
        using var h = Loaded();
        string path = h.Data.GetSettingsLocalPath();
        h.Data.SetMusicEnable(false);
        h.Data.SaveSettings();
        h.Frame();
        // One frame after the request the write may still be pending. ShutDown has to finish it
        // before returning, since the file is read straight afterwards.
        h.ShutDown();
        var saved = new SettingsData();
        saved.FromJson(SaveEnvelope.TryParse(File.ReadAllText(path))!.dt);
        Assert.False(saved.musicEnable);
    }
}
