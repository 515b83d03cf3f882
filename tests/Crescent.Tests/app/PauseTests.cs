/*
 * Checks what a pause, a resume and a shutdown do to the local notifications and the external data
 * file, on a desktop platform that writes into a temporary folder. Tests set due times relative to
 * a clock fixed at 11:00 on 10 June 2024, then either send the notifications straight through the
 * root object or drive the scene graph's pause signal. The outcome is read from the platform's
 * scheduled list or from the files. Platform and clock are process-wide statics, so the
 * constructor replaces them before it builds the world.
 */
using System.Text.Json;
using Crescent.Engine.Platform;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level, DataMgr's file cipher
public sealed class PauseTests : RootFixture
{
    private static readonly DateTime Now = new(2024, 6, 10, 11, 0, 0);
    private readonly TempDir _desktopDir = new();
    private readonly PlatformServices _desktop;
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the
    /// clock.
    /// </summary>
    private readonly Func<DateTime> _oldNow = GlobalUtilites.Now;
    private readonly DataMgr _data;
    private readonly WorldMgr _root;

    /// <summary>
    /// The base constructor has already installed its own test platform; this one swaps in the
    /// desktop platform before Init, which already talks to the current platform's notifications.
    /// </summary>
    public PauseTests()
    {
        _desktop = PlatformServices.CreateDesktop(_desktopDir.Path);
        PlatformServices.Current = _desktop;
        DataMgr.UseCipherForTests(DataHarness.TestCipher);
        GlobalUtilites.Now = () => Now;
        WorldMgr.Init();
        _root = WorldMgr.Instance!;
        _data = WorldModelLocator.GetModelInstance<DataMgr>()!;
        _data.canLocalSaveData = true;
        // A pause schedules nothing while this is false, so it is set by hand here.
        _data.config_data_ready = true;
        _data.canLocalSaveExternalData = true;
    }

    /// <summary>
    /// The clock goes back first, and the desktop folder is removed only after the desktop platform
    /// and the base fixture's engine are disposed.
    /// </summary>
    public override void Dispose()
    {
        GlobalUtilites.Now = _oldNow;
        _desktop.Dispose();
        base.Dispose();
        _desktopDir.Dispose();
    }

    private void FreeCoinsIn(int seconds) => _data.GetPlayerFreeCoinsInfo().open_local_time = GlobalUtilites.ToUnix(Now) + seconds;

    /// <summary>An event running until the 15th whose talisman is due in the given seconds.</summary>
    private void TalismanIn(int seconds, string stop = "24_06_14")
    {
        // The stop date counts as a whole day: with 24_06_14 the event ends at midnight at the
        // start of the 15th.
        _data.AddCSVTable(DataMgr.TLEDatePath, new[] { new CSVTLESchedule { tle_type = TLEType.tle, date_start = "24_06_01", date_stop = stop } });
        _data.AddCSVTable(DataMgr.TLETalismanPath, new[] { new CSVTLETalismanData { delay = 1000 } });
        var r = _data.GetPlayerTLEInfo(TLEType.tle);
        r.start_time = GlobalUtilites.ToUnix(new DateTime(2024, 6, 1));
        // The talisman is due at its last time plus the delay of 1000 s, so 7200 gives now + 6200
        // + 1000, which is 13:00.
        r.last_time_talisman = GlobalUtilites.ToUnix(Now) + seconds - 1000;
    }

    /// <summary>
    /// Flushes the world first so that freshly added analytic records show up in the filter, then
    /// picks the source of each start_game event.
    /// </summary>
    private string[] StartSources()
    {
        var world = WorldMgr.GetWorld()!;
        world.Flush();
        var filter = world.Filter<SenderAnalyticComponent>();
        return Enumerable.Range(0, filter.Count).Select(i => filter.Get<SenderAnalyticComponent>(i))
            .Where(r => r.type == AnalyticEventType.start_game).Select(r => (string)r.param![AnalyticParam.Start_From]!).ToArray();
    }

    private string[] Keys() => _desktop.Notifications.Scheduled.Select(n => n.Data).ToArray();

    [Fact]
    public void APauseAndResumeCycleWritesTheSortedNotificationsToTheFileAndClearsThem()
    {
        FreeCoinsIn(3600);
        TalismanIn(7200);
        Context.Scenes.NotifyPause(true);

        Assert.True(File.Exists(_data.GetExternalDataPath()));
        string file = Path.Combine(_desktopDir.Path, LocalNotifications.FileName);
        using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
        {
            var scheduled = doc.RootElement.GetProperty("Scheduled").EnumerateArray().ToArray();
            string[] data = scheduled.Select(n => n.GetProperty("Data").GetString()!).ToArray();
            // Order is by fire time, not by kind: free coins at 11:00 + 3600 s, the talisman at
            // 11:00 + 7200 s, then nine daily reminders.
            Assert.Equal(
                ["push2_2024-06-10T12:00:00", "notify1001_2024-06-10T13:00:00",
                 "push3_2024-06-11T09:00:00", "push3_2024-06-12T09:00:00", "push3_2024-06-13T09:00:00",
                 "push3_2024-06-14T09:00:00", "push3_2024-06-15T09:00:00", "push3_2024-06-16T09:00:00",
                 "push3_2024-06-17T09:00:00", "push3_2024-06-24T09:00:00", "push3_2024-07-01T09:00:00"],
                data);
            Assert.All(scheduled, n => Assert.Equal(GlobalUtilites.ChannelId, n.GetProperty("ChannelId").GetString()));
            // the title is localised when another test of the process has loaded the texts, the key otherwise
            Assert.Equal(LocalizationUtility.Get("push2title"), scheduled[0].GetProperty("Title").GetString());
        }

        // Stands for the player opening the game from a notification; it has to be set before the
        // resume, which reads it.
        _desktop.Notifications.OpenedData = "push3_2024-06-11T09:00:00";
        Context.Scenes.NotifyPause(false);
        using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
            Assert.Empty(doc.RootElement.GetProperty("Scheduled").EnumerateArray());
        Assert.Equal(0, _root.NotificationPool.Count);
        var analytics = WorldModelLocator.GetModelInstance<AnalyticMgr>()!;
        Assert.Equal("push3_2024-06-11T09:00:00", analytics.d2d_start_notification);

        // Emptied so that a second cycle would reveal a stale value. The opened notification
        // counts for one resume only: the field stays empty and there is still a single start
        // event, whose source is the key without its time.
        analytics.d2d_start_notification = "";
        Context.Scenes.NotifyPause(true);
        Context.Scenes.NotifyPause(false);
        Assert.Equal("", analytics.d2d_start_notification);
        Assert.Equal(["push3"], StartSources());
    }

    /// <summary>
    /// The limit is exclusive: 300 s gives no reminder and 301 s does. The other nine entries are
    /// the daily reminders.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void FreeCoinsAreRemindedOnlyWhenMoreThanFiveMinutesAway(int seconds, bool reminded)
    {
        FreeCoinsIn(seconds);
        _root.SendLocalNotification();
        Assert.Equal(reminded, Keys().Any(k => k.StartsWith("push2_", StringComparison.Ordinal)));
        Assert.Equal(reminded ? 10 : 9, Keys().Length);
    }

    /// <summary>
    /// At 07:15 nine o'clock is still ahead, yet the first reminder falls on the next day; the
    /// offsets are days 1 to 7, then 14 and 21.
    /// </summary>
    [Fact]
    public void DailyRemindersComeAtNineOnTheirDaysAlsoWhenPausedBeforeNine()
    {
        GlobalUtilites.Now = () => new DateTime(2024, 6, 10, 7, 15, 0);
        _root.SendLocalNotification();
        var times = _desktop.Notifications.Scheduled.Select(n => n.FireTime).ToArray();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 14, 21], times.Select(t => (t.Date - new DateTime(2024, 6, 10)).Days));
        Assert.All(times, t => Assert.Equal(new TimeSpan(9, 0, 0), t.TimeOfDay));
    }

    /// <summary>
    /// Both limits are exclusive. From 11:00 to midnight is 46,800 s, so an event stopping on the
    /// 10th still reminds at 23:59:59 but not at 00:00:00, and one that stopped on the 9th does not
    /// remind at all.
    /// </summary>
    [Theory]
    [InlineData(301, "24_06_14", true)]
    [InlineData(300, "24_06_14", false)]
    [InlineData(46_799, "24_06_10", true)]
    [InlineData(46_800, "24_06_10", false)]
    [InlineData(7200, "24_06_09", false)]
    public void TheTalismanIsRemindedOnlyWhileTheEventRunsPastFiveMinutesAndBeforeItsEnd(int seconds, string stop, bool reminded)
    {
        TalismanIn(seconds, stop);
        _root.SendLocalNotification();
        Assert.Equal(reminded, Keys().Any(k => k.StartsWith("notify1001_", StringComparison.Ordinal)));
    }

    [Fact]
    public void NothingIsScheduledWhenNotificationsAreOffOrTheDataIsNotReady()
    {
        _data.SetLocalNotificationEnable(false);
        _root.SendLocalNotification();
        Assert.Empty(Keys());
        // Switched on again so that the second empty result can come only from the data not being
        // ready.
        _data.SetLocalNotificationEnable(true);
        _data.config_data_ready = false;
        Context.Scenes.NotifyPause(true);
        Assert.Empty(Keys());
    }

    /// <summary>
    /// Deleting the file after the optional pause shows whether the shutdown writes it again: it
    /// does so only when no pause came before. The nine reminders are there in both cases, neither
    /// doubled nor cleared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheGameSchedulesLikeAPauseOnceAndWritesTheStatistics(bool minimisedFirst)
    {
        if (minimisedFirst) Context.Scenes.NotifyPause(true);
        File.Delete(_data.GetExternalDataPath());
        Context.Shutdown();
        Assert.Equal(!minimisedFirst, File.Exists(_data.GetExternalDataPath()));
        Assert.Equal(9, Keys().Length);
    }

    /// <summary>
    /// Two pauses in a row leave nine entries, not eighteen.
    /// </summary>
    [Fact]
    public void ASecondPauseWithoutAResumeReplacesTheSetInsteadOfDoublingIt()
    {
        Context.Scenes.NotifyPause(true);
        Context.Scenes.NotifyPause(true);
        Assert.Equal(9, Keys().Length);
    }
}
