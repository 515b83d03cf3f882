/*
 * Checks PoolCache, which keeps entries that pair an object with an in-use flag. Get hands out a
 * free entry's object or makes a new one, and Recycle or BackUsed frees it again. GetPoolItem
 * reports the flag as its result, true while the object is handed out, and the tests read it to
 * see state that Get alone would hide. The log test sits in its own class because it changes
 * process-wide logging settings.
 */
using Kit.Utilites;

public class PoolCacheTests
{
    private sealed class Temp { }

    [Fact]
    public void Only_recycled_objects_are_cached_and_handed_out_again()
    {
        var cache = new PoolCache<Temp>(0);
        var o = cache.Get();
        // With capacity 0 the new object gets no entry; the cache learns of it only when it is
        // recycled.
        Assert.Equal(0, cache.GetPoolLength());
        cache.Recycle(o);
        Assert.Equal(1, cache.GetItemsLength());
        Assert.False(cache.GetPoolItem(0, out var item));
        Assert.Same(o, item);
        Assert.Same(o, cache.Get());
        Assert.True(cache.GetPoolItem(0, out _));
        // The single entry is in use, so a new object is made, and the length stays 1 because that
        // object was not recycled.
        var other = cache.Get();
        Assert.NotSame(o, other);
        Assert.Equal(1, cache.GetPoolLength());
    }

    [Fact]
    public void Recycling_twice_keeps_one_free_entry()
    {
        var cache = new PoolCache<Temp>(0);
        var o = new Temp();
        cache.Recycle(o);
        // The second call must find the existing entry; a duplicate would let two callers receive
        // the same object.
        cache.Recycle(o);
        Assert.Equal(1, cache.GetPoolLength());
        Assert.False(cache.GetPoolItem(0, out _));
    }

    [Fact]
    public void Recycle_all_frees_every_object_and_Get_hands_them_out_in_entry_order()
    {
        var cache = new PoolCache<Temp>(0);
        var objs = new[] { new Temp(), new Temp(), new Temp() };
        foreach (var o in objs) cache.Recycle(o);
        foreach (var _ in objs) cache.Get();
        Assert.False(cache.GetNotUsed(out _));
        // Without an argument, Recycle frees all the entries at once and keeps their order.
        cache.Recycle();
        Assert.Equal(objs, new[] { cache.Get(), cache.Get(), cache.Get() });
        // objects taken back one by one and handed out again are freed by the next recycle as well
        cache.BackUsed(objs[0]);
        cache.BackUsed(objs[2]);
        // Entries 0 and 2 are free at this point, and the lower one is handed out first.
        Assert.Same(objs[0], cache.Get());
        cache.Recycle();
        for (int i = 0; i < objs.Length; i++) Assert.False(cache.GetPoolItem(i, out _));
        Assert.Same(objs[0], cache.Get());
        cache.Recycle();
        Assert.Equal(objs, new[] { cache.Get(), cache.Get(), cache.Get() });
    }

    [Fact]
    public void BackUsed_frees_only_cached_objects()
    {
        var cache = new PoolCache<Temp>(0);
        var o = new Temp();
        cache.Recycle(o);
        cache.Get();
        Assert.True(cache.BackUsed(o));
        // An object the cache has not seen is refused, not added, which is how BackUsed differs
        // from Recycle.
        Assert.False(cache.BackUsed(new Temp()));
        Assert.False(cache.GetPoolItem(0, out _));
    }

    [Fact]
    public void Entries_made_by_a_positive_capacity_get_their_object_when_first_handed_out()
    {
        var cache = new PoolCache<Temp>(2);
        var a = cache.Get();
        // The constructor made two entries without objects, and Get filled the first. Recycling
        // then returns the same object instead of filling the second.
        Assert.True(cache.GetPoolItem(0, out var held));
        Assert.Same(a, held);
        cache.Recycle();
        Assert.Same(a, cache.Get());
        Assert.Equal(2, cache.GetPoolLength());
    }
}

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public class PoolCacheLogTests
{
    private sealed class Scratch { }

    [Fact]
    public void Recycling_nothing_logs_and_changes_nothing()
    {
        CDebug.SetLogLevel(LogLevel.level0);
        // The time is switched off so the logged text can be compared exactly, and switched on
        // again in the finally block even when an assertion fails.
        CDebug.ShowTime(false);
        try
        {
            using var log = EngineLog.Capture();
            var cache = new PoolCache<Scratch>(0);
            cache.Recycle(null);
            Assert.Equal(0, cache.GetPoolLength());
            Assert.Equal(["PoolCache Recycle item is null type=Scratch"], log.Texts(EngineLogType.Log));
        }
        finally { CDebug.ShowTime(true); }
    }
}
