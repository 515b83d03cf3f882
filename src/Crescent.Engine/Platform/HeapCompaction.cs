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
    public const int LargeBytes = 1 << 20;

    private static volatile bool _loaded;

    /// <summary>Back to the loading phase (tests only).</summary>
    internal static void ForgetLoading() => _loaded = false;

    /// <summary>A full collection that compacts the large arrays too; a pause of a few milliseconds, once, where a frame can spare it.</summary>
    public static void AfterLoading()
    {
        _loaded = true;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // the loading's native garbage too; and the call is bound here, not on a frame of play
        NativeLetGo();
    }

    /// <summary>
    /// A step of a screen's set-up is over (a level is made, before its backdrop fades in; its deal has landed,
    /// before play): what the set-up let go of (the previous screen's objects, a backdrop's pixels once in their
    /// texture, the bands of an atlas's first bake) goes back to the system, so the next step's peak does not
    /// stand on it. One full collection that compacts the large arrays and gives back every free region, and the
    /// C heap's free pages: a few milliseconds, twice a level, on frames of its start.
    /// </summary>
    public static void AfterSetUpStep()
    {
        GiveBackAll();
        NativeLetGo();
    }

    /// <summary>
    /// A large array was let go of. While loading, its memory goes back to the system at once: the atlases bake one
    /// after another, and a freed bake left committed would stand under the next one's pixels and texture (a pause
    /// of a few milliseconds, during the loading window). In play, a background collection frees it for reuse.
    /// </summary>
    public static void LetGo(int bytes)
    {
        if (bytes < LargeBytes) return;
        if (_loaded)
        {
            GC.Collect(2, GCCollectionMode.Optimized, blocking: false);
            return;
        }
        GiveBackAll();
    }

    // a full blocking collection that compacts the large arrays too and hands every free region back at once
    private static void GiveBackAll()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// A texture was given back: on a software renderer its pixels were the C heap's, which keeps freed pages
    /// resident under later peaks; glibc's heap hands them back to the system (a fraction of a millisecond, on
    /// the rare frames that release a texture). Elsewhere nothing happens.
    /// </summary>
    public static void NativeLetGo()
    {
        if (!OperatingSystem.IsLinux() || _noTrim) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noTrim = true;
        }
    }

    private static bool _noTrim;

    // glibc's mallopt parameter for the number of C heaps ("arenas")
    private const int ArenaMaxParameter = -8;

    /// <summary>
    /// Called first thing at start, before the program's other threads allocate: glibc gives each thread that
    /// allocates while another holds the C heap an arena of its own, up to eight per core, and an arena keeps the
    /// pages freed into it. The atlas bakes' workers and the runtime's compiler threads would each hold a few of
    /// them (megabytes in all, under the window's other peaks); once this is set no new arena is made, so threads
    /// share the C heap and the arenas the runtime's own threads made before it, a freed chunk is reused on whatever
    /// thread, and a trim hands the rest back. Elsewhere nothing happens.
    /// </summary>
    public static void OneNativeHeap()
    {
        if (!OperatingSystem.IsLinux() || _noTrim) return;
        try
        {
            MallOpt(ArenaMaxParameter, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noTrim = true;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);
}
