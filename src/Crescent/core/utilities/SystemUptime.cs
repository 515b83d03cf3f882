using Crescent.Engine.Platform;

/// <summary>Time since the device was switched on; 0 when the platform cannot tell.</summary>
public static class SystemUptime
{
    public static float GetDeviceUptimeFloat() =>
        PlatformServices.HasCurrent ? (float)(PlatformServices.Current.Uptime.ElapsedRealtime() * 0.001) : 0f;

    public static int GetDeviceUptime() => (int)MathF.Round(GetDeviceUptimeFloat(), MidpointRounding.ToEven);
}
