namespace Crescent.Engine.Platform;

/// <summary>
/// Time since the machine booted. The default source is the system's millisecond tick count;
/// tests set a fixed value or their own source.
/// </summary>
public sealed class DeviceUptime
{
    private Func<long> _source;

    public DeviceUptime(Func<long>? millisecondsSinceBoot = null)
    {
        _source = millisecondsSinceBoot ?? (() => Environment.TickCount64);
    }

    /// <summary>Milliseconds since boot.</summary>
    public long ElapsedRealtime() => _source();

    public double Seconds => ElapsedRealtime() * 0.001;

    public void SetSource(Func<long> millisecondsSinceBoot) =>
        _source = millisecondsSinceBoot ?? throw new ArgumentNullException(nameof(millisecondsSinceBoot));

    public void SetFixed(long milliseconds) => _source = () => milliseconds;
}
