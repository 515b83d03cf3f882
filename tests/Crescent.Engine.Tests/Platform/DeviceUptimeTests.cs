/*
 * Checks that DeviceUptime reads its source afresh on each call, and that without a source it
 * follows Environment.TickCount64.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class DeviceUptimeTests
{
    [Fact]
    public void Uptime_reads_the_injected_source_in_milliseconds_and_seconds()
    {
        long ms = 2500;
        var uptime = new DeviceUptime(() => ms);
        Assert.Equal(2500, uptime.ElapsedRealtime());
        Assert.Equal(2.5, uptime.Seconds, 9);

        ms = 3500;
        Assert.Equal(3.5, uptime.Seconds, 9);

        // The fixed value is in milliseconds and overrides the source, which still says 3500.
        uptime.SetFixed(40_000);
        Assert.Equal(40.0, uptime.Seconds, 9);
    }

    [Fact]
    public void Default_uptime_is_the_system_tick_count()
    {
        var uptime = new DeviceUptime();
        // Reading the system counter on both sides brackets the result, so no tolerance is needed.
        long before = Environment.TickCount64;
        long read = uptime.ElapsedRealtime();
        long after = Environment.TickCount64;
        Assert.InRange(read, before, after);
    }
}
