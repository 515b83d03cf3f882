/*
 * Tests the helpers that reach the device through PlatformServices.Current, namely uptime and
 * notifications. The constructor installs a test instance on a temporary folder and Dispose takes
 * it away again. xUnit builds a new object for each test, so they don't share services.
 */
using Crescent.Engine.Platform;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites, LocalizationUtility, CDebug's log level
public class DeviceUtilitiesTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly PlatformServices _services;

    public DeviceUtilitiesTests()
    {
        _services = PlatformServices.CreateForTests(_dir.Path);
        PlatformServices.Current = _services;
    }

    public void Dispose()
    {
        // Current is cleared before the services are disposed, and the folder goes last, because
        // the services were created on it.
        PlatformServices.Current = null!;
        _services.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// 2.5 s gives 2 and 3.5 s gives 4: a half goes to the even second.
    /// </summary>
    [Theory]
    [InlineData(2500, 2)]
    [InlineData(3500, 4)]
    [InlineData(0, 0)]
    public void UptimeRoundsHalvesToEven(long ms, int seconds)
    {
        _services.Uptime.SetFixed(ms);
        Assert.Equal(seconds, SystemUptime.GetDeviceUptime());
    }

    [Fact]
    public void NotificationCarriesTitleKeyAndSortableDate()
    {
        // Called for its effect on the shared dictionary: push3 then supplies the text and
        // push3title the title.
        LocalizationUtility.GetSingleLangDictonary("EN", "KEY,EN\r\nLanguageName,English\r\npush3,Come back\r\npush3title,Crescent\r\n");
        var date = new DateTime(2024, 5, 2, 9, 0, 0);
        GlobalUtilites.SendNotification("push3", date);
        var n = Assert.Single(_services.Notifications.Scheduled);
        Assert.Equal(("Crescent", "Come back", "push3_2024-05-02T09:00:00"), (n.Title, n.Text, n.Data));
        Assert.Equal(GlobalUtilites.ChannelId, n.ChannelId);
        Assert.Equal(date, n.FireTime);
        GlobalUtilites.ClearNotifications();
        Assert.Empty(_services.Notifications.Scheduled);
    }

    [Fact]
    public void OpeningNotificationIsReportedOnce()
    {
        // A start counts as new once per data string; asking again gives false until the data
        // changes.
        _services.Notifications.OpenedData = "push2_2024-05-02T09:00:00";
        Assert.True(GlobalUtilites.IsNewStartNotification());
        Assert.False(GlobalUtilites.IsNewStartNotification());
        _services.Notifications.OpenedData = "push3_2024-05-03T09:00:00";
        Assert.True(GlobalUtilites.IsNewStartNotification());
    }
}
