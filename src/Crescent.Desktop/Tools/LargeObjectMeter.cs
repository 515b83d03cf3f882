using System.Diagnostics.Tracing;

namespace Crescent.Desktop.Tools;

/// <summary>
/// Counts the bytes allocated on the large-object heap by every thread of the process, from the runtime's
/// allocation ticks (one about every 100 KB of a kind, carrying the amount since the last one). The ticks reach
/// the listener a little late, on a thread of the runtime's: <see cref="Settle"/> waits for them.
/// </summary>
public sealed class LargeObjectMeter : EventListener
{
    private const int GcKeyword = 0x1;
    private const uint LargeKind = 1;
    // past the tick's 100 KB, so that each one sets a tick off
    private const int OwnArray = 120_000;
    private long _bytes, _ticks, _own;

    /// <summary>Large-object bytes allocated since the meter started, its own left out.</summary>
    public long Bytes => Interlocked.Read(ref _bytes) - Interlocked.Read(ref _own);

    /// <summary>Allocation ticks of any kind received; none means the runtime sends this listener nothing.</summary>
    public long Ticks => Interlocked.Read(ref _ticks);

    /// <summary>Waits (2 s at most) until a large array of its own comes back as a tick: those before it are in.</summary>
    public void Settle()
    {
        long before = Ticks;
        var deadline = DateTime.UtcNow.AddSeconds(2);
        while (Ticks == before && DateTime.UtcNow < deadline)
        {
            GC.KeepAlive(new byte[OwnArray]);
            Interlocked.Add(ref _own, OwnArray);
            Thread.Sleep(20);
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.Payload == null || e.PayloadNames == null || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true) return;
        Interlocked.Increment(ref _ticks);
        int kind = e.PayloadNames.IndexOf("AllocationKind"), amount = e.PayloadNames.IndexOf("AllocationAmount64");
        if (amount < 0) amount = e.PayloadNames.IndexOf("AllocationAmount");
        if (kind < 0 || amount < 0 || Convert.ToUInt32(e.Payload[kind]) != LargeKind) return;
        Interlocked.Add(ref _bytes, Convert.ToInt64(e.Payload[amount]));
    }
}
