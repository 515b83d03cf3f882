/*
 * Checks that Haptics both records each pulse and raises PulsePlayed for it, and that DeviceInfo
 * gives usable values on a desktop. Nothing has to vibrate: the record and the event are the
 * results.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class HapticsAndDeviceTests
{
    [Fact]
    public void Every_pulse_is_recorded_in_order_and_heard_by_listeners()
    {
        var haptics = new Haptics();
        var heard = new List<HapticPreset>();
        haptics.PulsePlayed += heard.Add;
        // Success appears twice, so dropping repeats would fail as surely as changing the order.
        HapticPreset[] all = [HapticPreset.Success, HapticPreset.Selection, HapticPreset.Failure, HapticPreset.RigidImpact, HapticPreset.SoftImpact, HapticPreset.Success];
        foreach (var p in all) haptics.Play(p);
        Assert.Equal(all, haptics.Played);
        Assert.Equal(all, heard);
    }

    [Fact]
    public void Device_reports_desktop_values()
    {
        var device = new DeviceInfo();
        Assert.False(string.IsNullOrWhiteSpace(device.DeviceModel));
        Assert.False(string.IsNullOrWhiteSpace(device.OperatingSystem));
        Assert.True(device.SystemMemorySize > 0);
        Assert.True(device.SupportsTextureFormat(TextureFormat.DXT5));
        Assert.False(device.SupportsTextureFormat(TextureFormat.ASTC_4x4));
        // An explicit setting overrides the built-in answer, which was true for DXT5 just above.
        device.SetTextureFormatSupport(TextureFormat.DXT5, false);
        Assert.False(device.SupportsTextureFormat(TextureFormat.DXT5));
    }
}
