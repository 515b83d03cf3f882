using System.Runtime.CompilerServices;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

// committed bytes are the whole process's: no other test may allocate while they are read
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessMemoryCollection
{
    public const string Name = "Process memory";
}

[Collection(ProcessMemoryCollection.Name)]
public class HeapCompactionTests
{
    private const int Bytes = 32 << 20;

    // filled, so its pages are really committed; made apart, so no local of the test keeps it alive
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Fill(byte[]?[] holder)
    {
        holder[0] = new byte[Bytes];
        Array.Fill(holder[0]!, (byte)1);
    }

    [Fact]
    public void A_large_array_let_go_of_while_loading_is_handed_back_to_the_system_at_once()
    {
        HeapCompaction.ForgetLoading();
        var holder = new byte[]?[1];
        Fill(holder);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        long held = GC.GetGCMemoryInfo().TotalCommittedBytes;
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        holder[0] = null;
        HeapCompaction.LetGo(Bytes);

        var after = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(after.Index > blocking, "no full collection ran");
        Assert.True(after.Compacted);
        long handedBack = held - GC.GetGCMemoryInfo().TotalCommittedBytes;
        Assert.True(handedBack >= Bytes * 3L / 4, $"{handedBack >> 20} MB of the {Bytes >> 20} MB array handed back");
    }
}
