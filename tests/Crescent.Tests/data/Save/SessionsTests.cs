/*
 * Checks how sessions are numbered and timed, and how that state lives in a statistics file apart
 * from the player save. The time comes from GlobalUtilites.Now, which the constructor points at a
 * field that tests move with At. A typical test loads the statistics file, saves at one time,
 * moves the clock and prepares the session again; the length of the gap decides whether the number
 * goes up. Loading has to come before saving or resuming, since both are refused until the file
 * was read.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level, DataMgr's file cipher
public sealed class SessionsTests : IDisposable
{
    private static readonly DateTime Origin = new(1970, 1, 1);
    private DateTime _clock = Origin.AddSeconds(1000);

    /// <summary>
    /// The lambda reads the field on every call, so moving _clock later changes the time without
    /// setting Now again.
    /// </summary>
    public SessionsTests() => GlobalUtilites.Now = () => _clock;

    /// <summary>
    /// Now is static, so the real clock is put back for tests that run afterwards.
    /// </summary>
    public void Dispose() => GlobalUtilites.Now = () => DateTime.Now;

    private void At(int seconds) => _clock = Origin.AddSeconds(seconds);

    private static void LoadExternal(DataHarness h)
    {
        h.Data.StartLoadExternalData();
        Assert.True(h.FrameUntil(() => h.Data.canLocalSaveExternalData));
    }

    /// <summary>
    /// The pause is saved at 1000. A resume at 1300 is exactly 300 seconds later and stays in
    /// session 1; 1301 is one second over and starts session 2.
    /// </summary>
    [Theory]
    [InlineData(1300, 1u)]
    [InlineData(1301, 2u)]
    public void ResumeMoreThanFiveMinutesAfterThePauseStartsANewSession(int resumeAt, uint expected)
    {
        using var h = new DataHarness();
        At(500);
        LoadExternal(h);
        Assert.Equal(1u, h.Data.GetSessionInfo().number);
        At(1000);
        h.Data.SaveExternalLocalData();

        At(resumeAt);
        h.Data.PrepareSessionAfterPause();

        Assert.Equal(expected, h.Data.GetSessionInfo().number);
        Assert.Equal(expected, h.Data.sessioniter);
        // The total is 1000 - 500 = 500, the time up to the pause; the 300 seconds paused are not
        // added. A new session starts from 0.
        Assert.Equal(expected == 1u ? 500 : 0, h.Data.GetSessionInfo().time_total);
    }

    [Fact]
    public void StatisticsFileCarriesTheSessionAcrossRuns()
    {
        string path;
        string file;
        using (var first = new DataHarness())
        {
            At(100);
            LoadExternal(first);
            At(160);
            first.Data.SaveExternalLocalData();
            path = first.Data.GetExternalDataPath();
            // The file is read right after the save with no frame in between, so this save writes
            // before it returns, unlike the player save.
            file = File.ReadAllText(path);
            Assert.False(File.Exists(path + LocalFileStore.TempExt));
        }
        var envelope = new LocalSaveData();
        envelope.FromJson(file);
        Assert.Equal((0u, 0, 1), (envelope.si, envelope.cmp, envelope.en));
        Assert.Contains("\"num\":1", DataHarness.TestCipher.Decrypt(envelope.dt));

        using var h = new DataHarness();
        File.WriteAllText(h.Data.GetExternalDataPath(), file);
        // The last save was at 160, so a start at 200 is only 40 seconds later and continues
        // session 1 in the new run. The 600 below is more than 300 seconds past both times and
        // gives session 2.
        At(200);
        LoadExternal(h);
        Assert.Equal(1u, h.Data.GetSessionInfo().number);
        At(600);
        h.Data.PrepareSession();
        Assert.Equal(2u, h.Data.GetSessionInfo().number);
        Assert.False(File.Exists(FileUtility.GetBackupPath(h.Data.GetExternalDataPath())));
    }

    [Fact]
    public void SaveBeforeTheFileWasReadIsRefused()
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        h.Data.SaveExternalLocalData();
        h.Data.PrepareSessionAfterPause();
        Assert.Contains(log.All, l => l.Contains("save external data problem: not load yet"));
        Assert.False(File.Exists(h.Data.GetExternalDataPath()));
        // The number stays 0, which means that no session has begun; the first successful load
        // makes it 1.
        Assert.Equal(0u, h.Data.GetSessionInfo().number);
    }

    [Fact]
    public void MissingFileStartsSessionOneAndTheSaveCarriesItsNumber()
    {
        using var h = new DataHarness();
        // The statistics are loaded before the player save, so session 1 exists when SaveData
        // records the number. The three wins open the save gate.
        LoadExternal(h);
        PlayerSaveTests.LoadPlayer(h);
        for (int i = 0; i < 3; i++) h.Data.OnWinLevel();
        PlayerSaveTests.SaveAndWait(h, h.Data.SaveData);
        Assert.Equal(1u, h.Data.GetPlayerSessionNumber());
    }

    /// <summary>
    /// Normally the result is the difference, 9 - 4 = 5. A session that starts at level 1 counts
    /// that level too, so 1 to 5 gives 5 and not 4, but it stays 0 while nothing was played.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(1, 1, 0)]
    [InlineData(4, 9, 5)]
    public void SessionLevelsCountFromOneInTheFirstSession(int atStart, int now, int levels) =>
        Assert.Equal(levels, DataMgr.SessionLevels(atStart, now));

    [Fact]
    public void DailyPlayTimeIsDueTomorrowAtTheFirstStartsTimeOfDay()
    {
        using var h = new DataHarness();
        _clock = new DateTime(2026, 3, 10, 15, 0, 0);
        // Only the time of day of the first start matters: 09:30 on 1 March makes the next due
        // time 09:30 on the day after the current 10 March.
        h.Data.GetPlayerGeneralInfo().appstarttime = GlobalUtilites.ToUnix(new DateTime(2026, 3, 1, 9, 30, 0));
        h.Data.InitAFSession();
        var r = h.Data.GetSessionInfo();
        Assert.Equal(GlobalUtilites.ToUnix(new DateTime(2026, 3, 11, 9, 30, 0)), r.af_next_session_time);
        Assert.Equal(0, r.af_time_sum);

        // Half an hour past the due time, so sending clears the sum of 40 and moves the due time
        // on by a day to 12 March, 09:30.
        _clock = new DateTime(2026, 3, 11, 10, 0, 0);
        r.af_time_sum = 40;
        h.Data.SendAFSession();
        Assert.Equal(0, r.af_time_sum);
        Assert.Equal(GlobalUtilites.ToUnix(new DateTime(2026, 3, 12, 9, 30, 0)), r.af_next_session_time);
    }

    [Fact]
    public void TakingAServerSessionNumberRestartsTheSession()
    {
        using var h = new DataHarness();
        LoadExternal(h);
        At(5000);
        h.Data.SetSessionInter(7);
        // Taking number 7 sets both the start and the close time to now and clears the total, so
        // no time of the old session is counted in the new one.
        Assert.Equal((7u, 5000, 5000, 0), (h.Data.GetSessionInfo().number, h.Data.GetSessionInfo().time_start, h.Data.GetSessionInfo().time_close, h.Data.GetSessionInfo().time_total));
        Assert.True(File.Exists(h.Data.GetExternalDataPath()));
    }
}
