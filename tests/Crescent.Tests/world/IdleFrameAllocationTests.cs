[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class IdleFrameAllocationTests : GameRunFixture
{
    [Fact]
    public void The_idle_map_allocates_nothing_per_frame()
    {
        BootToMap();
        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
