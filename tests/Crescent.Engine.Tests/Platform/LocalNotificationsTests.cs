/*
 * Checks how LocalNotifications hands out ids, cancels reminders, and keeps channels and reminders
 * in a JSON file. Registering, scheduling and cancelling reach the file without a separate save
 * call, so the tests open a second instance on the same path to see what was kept. Problems with
 * the file or the channel go to the log and do not stop scheduling.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class LocalNotificationsTests
{
    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications");

    /// <summary>
    /// Builds a reminder whose Data is the key, an underscore and the time in the sortable "s"
    /// format, so tests can tell reminders apart by Data alone. Id is left unset because Schedule
    /// assigns it.
    /// </summary>
    private static LocalNotification Reminder(string key, DateTime at) => new()
    {
        ChannelId = "channel_id",
        Title = key + "title",
        Text = key,
        SmallIcon = "icon_0",
        LargeIcon = "icon_1",
        Color = new NotificationColor(3 / 255f, 152 / 255f, 1f, 1f),
        FireTime = at,
        Data = $"{key}_{at:s}",
    };

    [Fact]
    public void Schedule_gives_ids_from_one_and_cancel_removes_one_or_all()
    {
        var n = new LocalNotifications();
        n.RegisterChannel(Channel);
        var at = new DateTime(2024, 5, 2, 9, 0, 0);

        int a = n.Schedule(Reminder("push3", at));
        int b = n.Schedule(Reminder("push2", at.AddHours(1)));
        int c = n.Schedule(Reminder("notify1001", at.AddHours(2)));
        Assert.Equal([1, 2, 3], new[] { a, b, c });
        Assert.Equal(["push3_2024-05-02T09:00:00", "push2_2024-05-02T10:00:00", "notify1001_2024-05-02T11:00:00"],
            n.Scheduled.Select(x => x.Data));

        Assert.True(n.Cancel(b));
        // The id is already gone, so a second cancel reports false and changes nothing.
        Assert.False(n.Cancel(b));
        Assert.Equal([a, c], n.Scheduled.Select(x => x.Id));

        n.CancelAll();
        Assert.Empty(n.Scheduled);
        Assert.Equal(1, n.CancelAllCount);
        // Ids are not reused: three were handed out, and CancelAll empties the set without
        // resetting the counter, so the next is 4.
        Assert.Equal(4, n.Schedule(Reminder("push3", at)));
    }

    [Fact]
    public void Scheduling_on_an_unregistered_channel_warns_but_still_schedules()
    {
        var log = new PlatformLog();
        var n = new LocalNotifications(log: log);
        // No channel was registered, which costs a warning but not the reminder.
        n.Schedule(Reminder("push3", DateTime.Today));
        Assert.Single(n.Scheduled);
        Assert.Contains(log.Records, e => e.Type == LogEntryType.Warning);
    }

    [Fact]
    public void File_keeps_channels_and_scheduled_set_across_instances()
    {
        using var tmp = new TempFolder();
        var file = tmp.File(LocalNotifications.FileName);
        var at = new DateTime(2024, 5, 2, 9, 0, 0, DateTimeKind.Local);
        var first = new LocalNotifications(file);
        first.RegisterChannel(Channel);
        first.Schedule(Reminder("push3", at));
        first.Schedule(Reminder("push2", at.AddMinutes(30)));
        first.Cancel(1);

        var second = new LocalNotifications(file);
        Assert.Equal(Channel, Assert.Single(second.Channels));
        var kept = Assert.Single(second.Scheduled);
        // Value equality compares the whole reminder, colour and time included, so this one check
        // covers the round trip through the file. The id is added by hand because Schedule gave
        // this one 2.
        Assert.Equal(Reminder("push2", at.AddMinutes(30)) with { Id = 2 }, kept);
        // The counter is stored as well: 1 was cancelled and 2 remains, and the next id is 3.
        Assert.Equal(3, second.Schedule(Reminder("push3", at)));

        second.CancelAll();
        Assert.Empty(new LocalNotifications(file).Scheduled);
    }

    [Fact]
    public void Unreadable_file_starts_empty_with_an_error_line()
    {
        using var tmp = new TempFolder();
        var file = tmp.File(LocalNotifications.FileName);
        File.WriteAllText(file, "{ not json");
        var log = new PlatformLog();

        var n = new LocalNotifications(file, log);

        Assert.Empty(n.Scheduled);
        Assert.Contains(log.Records, e => e.Type == LogEntryType.Error);
        // Nothing could be read, the counter included, so ids start from 1 again.
        Assert.Equal(1, n.Schedule(Reminder("push3", DateTime.Today)));
    }

    private const string GoodChannel = """{"Id":"channel_id","Name":"Default Channel","Description":"d"}""";
    /// <summary>
    /// Has Id 4, which matters for the next id expected below, and no Color, so a reminder without
    /// a colour must still be readable.
    /// </summary>
    private const string GoodReminder = """{"Id":4,"ChannelId":"channel_id","Title":"t","Text":"x","SmallIcon":"i","LargeIcon":"j","FireTime":"2024-05-02T09:00:00","Data":"push3"}""";

    // entries that cannot be read are dropped one by one: the readable ones stay, and the file is written back without them
    [Theory]
    [InlineData("""{"NextId":5,"Channels":[null],"Scheduled":[null]}""", 0, 0, true)]
    [InlineData("""{"NextId":5,"Channels":[null,GC],"Scheduled":[GR,null,7,"x",[]]}""", 1, 1, true)]
    [InlineData("""{"NextId":"x","Channels":[{"Id":null,"Name":"n","Description":"d"},GC],"Scheduled":[{"Id":"one"},GR]}""", 1, 1, true)]
    [InlineData("""{"NextId":5,"Channels":null,"Scheduled":[GR]}""", 0, 1, false)]
    [InlineData("""{"NextId":5,"Channels":5,"Scheduled":[GR]}""", 0, 1, true)]
    [InlineData("""[GR]""", 0, 0, true)]
    public void Unreadable_entries_are_dropped_and_the_rest_kept(string text, int channels, int scheduled, bool logged)
    {
        using var tmp = new TempFolder();
        var file = tmp.File(LocalNotifications.FileName);
        // GC and GR in the rows expand to the good channel and the good reminder, which keeps the
        // rows short.
        File.WriteAllText(file, text.Replace("GC", GoodChannel).Replace("GR", GoodReminder));
        var log = new PlatformLog();

        var n = new LocalNotifications(file, log);

        Assert.Equal(channels, n.Channels.Count(c => c.Id == "channel_id"));
        Assert.Equal(scheduled, n.Scheduled.Count(r => r.Data == "push3"));
        Assert.Equal(logged, log.Records.Any(e => e.Type == LogEntryType.Error));
        // In the rows with an object the next id is 5, either read from NextId or, where that is
        // "x", one above the kept reminder's Id 4. The row with a bare array yields nothing, so it
        // starts at 1.
        Assert.Equal(text.StartsWith('{') ? 5 : 1, n.Schedule(Reminder("push2", DateTime.Today)));
        // Cancelling makes the store write the file again, so the next check sees its own output
        // and not the text of the row.
        n.CancelAll();
        Assert.DoesNotContain("null", File.ReadAllText(file));
        Assert.Empty(new LocalNotifications(file).Scheduled);
    }

    [Fact]
    public void Opened_data_is_what_the_starter_set()
    {
        var n = new LocalNotifications();
        Assert.Null(n.OpenedData);
        n.OpenedData = "push3_2024-05-02T09:00:00";
        Assert.Equal("push3_2024-05-02T09:00:00", n.OpenedData);
    }

    [Fact]
    public void Unwritable_file_does_not_stop_scheduling()
    {
        using var tmp = new TempFolder();
        // The folder part of the path is a plain file, so each write fails; the reminder must
        // still get its id and stay in memory.
        File.WriteAllText(tmp.File("blocker"), "");
        var log = new PlatformLog();
        var n = new LocalNotifications(tmp.File("blocker", LocalNotifications.FileName), log);

        n.RegisterChannel(Channel);
        Assert.Equal(1, n.Schedule(Reminder("push3", DateTime.Today)));
        Assert.Single(n.Scheduled);
        Assert.Contains(log.Records, e => e.Type == LogEntryType.Error);
    }
}
