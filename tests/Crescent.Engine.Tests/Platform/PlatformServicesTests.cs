/*
 * Checks where the two ready-made sets of services keep their data. CreateForTests saves
 * preferences in the given folder but leaves notifications off the disk, while CreateDesktop
 * writes notifications to its folder.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class PlatformServicesTests
{
    [Fact]
    public void Test_set_keeps_its_files_in_the_given_folder_and_notifications_in_memory()
    {
        using var tmp = new TempFolder();
        // The test does not create this subfolder itself, so the saved file also proves that it
        // gets made.
        using var services = PlatformServices.CreateForTests(tmp.File("persist"));

        Assert.Equal(tmp.File("persist"), services.Environment.PersistentDataPath);
        services.Prefs.SetInt("FullScreen", 1);
        services.Prefs.Save();
        services.Notifications.Schedule(new LocalNotification { ChannelId = "channel_id", Data = "push3_x" });

        Assert.True(File.Exists(tmp.File("persist", KeyValueStore.FileName)));
        Assert.False(File.Exists(tmp.File("persist", LocalNotifications.FileName)));
        // The test set's uptime reads exactly zero, so results do not depend on real time.
        Assert.Equal(0, services.Uptime.ElapsedRealtime());
    }

    [Fact]
    public void Desktop_set_writes_notifications_to_the_persistent_folder()
    {
        using var tmp = new TempFolder();
        using var services = PlatformServices.CreateDesktop(tmp.Path);
        services.Notifications.RegisterChannel(new NotificationChannel("channel_id", "Default Channel", "Generic notifications"));
        // Registering a channel is enough to create the file; no reminder is needed.
        Assert.True(File.Exists(tmp.File(LocalNotifications.FileName)));
    }
}
