using System.Runtime;

namespace Crescent.Engine.Platform;

/// <summary>
/// Hands the loading phase's garbage back before play goes on. Large arrays (an atlas's pixels once uploaded, a
/// table file read whole) live in a part of the managed heap that only a full collection frees; left waiting, the
/// heap grows past them instead of reusing their memory, and every later peak stands on top of them.
/// </summary>
public static class HeapCompaction
{
    /// <summary>Arrays this large or larger are worth a collection of their own once let go of.</summary>
    public const int LargeBytes = 4 << 20;

    /// <summary>A full collection that compacts the large arrays too; a pause of a few milliseconds, once, where a frame can spare it.</summary>
    public static void AfterLoading()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>A large array was let go of: a background collection frees its memory for the next ones to reuse.</summary>
    public static void LetGo(int bytes)
    {
        if (bytes >= LargeBytes) GC.Collect(2, GCCollectionMode.Optimized, blocking: false);
    }
}
