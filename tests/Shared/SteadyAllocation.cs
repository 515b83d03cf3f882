/// <summary>
/// Bytes a piece of work allocates on this thread once warm. While parallel tests load the machine, the runtime
/// now and then counts a few KB once on a test's thread, at no fixed point of its work (seen with no collection
/// in the window, and with tiered compilation off). Work that allocates each time it runs shows in every window, so
/// the fewest bytes of a few windows is what the work itself allocates.
/// </summary>
internal static class SteadyAllocation
{
    public static long Fewest(Action window, int windows = 3) => FewestCounted(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }, windows);

    /// <summary>The same, for a window that counts its own bytes (around only part of what it runs).</summary>
    public static long FewestCounted(Func<long> window, int windows = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < windows && fewest > 0; i++) fewest = Math.Min(fewest, window());
        return fewest;
    }
}
