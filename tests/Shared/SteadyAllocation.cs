/// <summary>
/// Bytes a piece of work allocates on this thread once warm. While parallel tests load the machine, the runtime
/// now and then counts a few KB once on a test's thread, at no fixed point of its work (seen with no collection
/// in the window, and with tiered compilation off). Work that allocates each time it runs shows in every window, so
/// the fewest bytes of a few windows is what the work itself allocates.
/// </summary>
internal static class SteadyAllocation
{
    public static long Fewest(Action window, int windows = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < windows && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
