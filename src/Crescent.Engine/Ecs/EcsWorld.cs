/*
 * Hands out entity ids, keeps each component type in its own pool and queues the ids whose filter
 * membership may have changed. Creating or destroying an entity and adding or deleting a component
 * take effect at once and mark the id dirty. Flush then re-tests each dirty id against the
 * filters, and only after that frees destroyed ids for reuse. Pools, filters and per-id arrays
 * share one capacity and grow together when a new entity needs room.
 */
namespace Crescent.Engine.Ecs;

/// <summary>
/// A world of entities and component pools. Component values change at once; filter membership,
/// entity creation and destruction become visible to filters at the next <see cref="Flush"/>.
/// </summary>
public sealed class EcsWorld
{
    private static int s_typeCount;
    /// <summary>
    /// Numbers a component type on first use, from 0, for the whole process; the interlocked
    /// increment keeps numbers distinct when several threads meet new types at once.
    /// </summary>
    private static class TypeIndex<T> { public static readonly int Value = Interlocked.Increment(ref s_typeCount) - 1; }

    private EcsPool?[] _pools = new EcsPool?[32];
    private readonly List<EcsPool> _poolList = new();
    private int[] _gens;
    private bool[] _alive;
    private int _entityCount;
    private int[] _recycled = new int[16];
    private int _recycledCount;
    /// <summary>
    /// Ids destroyed since the last Flush, kept apart from _recycled so that none is handed out
    /// again while filters still list its old entity.
    /// </summary>
    private int[] _pendingFree = new int[16];
    private int _pendingFreeCount;
    private int[] _dirty = new int[64];
    private bool[] _isDirty;
    private int _dirtyCount;
    private readonly List<EcsFilter> _filters = new();
    private int _capacity;

    public EcsWorld(int capacity = 256)
    {
        _capacity = capacity;
        _gens = new int[capacity];
        _alive = new bool[capacity];
        _isDirty = new bool[capacity];
    }

    public int AliveCount { get; private set; }

    public EcsEntity NewEntity()
    {
        int id;
        if (_recycledCount > 0) id = _recycled[--_recycledCount];
        else
        {
            if (_entityCount == _capacity) Grow();
            id = _entityCount++;
        }
        _alive[id] = true;
        // Outdates older handles: when id 5 is reused its generation goes from 1 to 2, so a handle
        // (5, 1) is no longer alive.
        _gens[id]++;
        AliveCount++;
        MarkDirty(id);
        return new EcsEntity(this, id, _gens[id]);
    }

    public bool IsAlive(EcsEntity e) => e.World == this && e.Id < _entityCount && _alive[e.Id] && _gens[e.Id] == e.Gen;

    internal EcsEntity EntityAt(int id) => new(this, id, _gens[id]);

    public void Destroy(EcsEntity e)
    {
        if (!IsAlive(e)) return;
        int id = e.Id;
        // Components vanish now but filters keep the id until Flush, so a walk under way can still
        // meet the dead entity.
        foreach (var p in _poolList)
            if (p.Has(id)) p.Remove(id);
        _alive[id] = false;
        AliveCount--;
        MarkDirty(id);
        if (_pendingFreeCount == _pendingFree.Length) Array.Resize(ref _pendingFree, _pendingFreeCount * 2);
        _pendingFree[_pendingFreeCount++] = id;
    }

    public ref T Add<T>(EcsEntity e) where T : struct
    {
        CheckAlive(e);
        var pool = Pool<T>();
        // An existing component comes back with its value untouched, and as membership cannot
        // change the id is not marked.
        if (pool.Has(e.Id)) return ref pool.Get(e.Id);
        MarkDirty(e.Id);
        return ref pool.Add(e.Id);
    }

    public ref T Replace<T>(EcsEntity e, in T value) where T : struct
    {
        ref var slot = ref Add<T>(e);
        slot = value;
        return ref slot;
    }

    public ref T Get<T>(EcsEntity e) where T : struct
    {
        CheckAlive(e);
        var pool = Pool<T>();
        if (!pool.Has(e.Id)) throw new InvalidOperationException($"{e} has no {typeof(T).Name}");
        return ref pool.Get(e.Id);
    }

    public bool Has<T>(EcsEntity e) where T : struct => IsAlive(e) && Pool<T>().Has(e.Id);

    public void Del<T>(EcsEntity e) where T : struct
    {
        if (!IsAlive(e)) return;
        var pool = Pool<T>();
        if (!pool.Has(e.Id)) return;
        pool.Remove(e.Id);
        MarkDirty(e.Id);
    }

    /// <summary>All components of an entity, boxed; for debugging tools only.</summary>
    public List<object> GetComponents(EcsEntity e)
    {
        var list = new List<object>();
        if (!IsAlive(e)) return list;
        foreach (var p in _poolList)
            if (p.GetBoxed(e.Id) is { } o) list.Add(o);
        return list;
    }

    // the type indexes go on the stack: asking for a filter that exists allocates nothing
    public EcsFilter Filter<T1>() where T1 : struct => GetFilter([Idx<T1>()], []);
    public EcsFilter Filter<T1, T2>() where T1 : struct where T2 : struct => GetFilter([Idx<T1>(), Idx<T2>()], []);
    public EcsFilter Filter<T1, T2, T3>() where T1 : struct where T2 : struct where T3 : struct =>
        GetFilter([Idx<T1>(), Idx<T2>(), Idx<T3>()], []);
    public EcsFilter FilterExclude<T1, TEx>() where T1 : struct where TEx : struct => GetFilter([Idx<T1>()], [Idx<TEx>()]);
    public EcsFilter FilterExclude<T1, T2, TEx>() where T1 : struct where T2 : struct where TEx : struct =>
        GetFilter([Idx<T1>(), Idx<T2>()], [Idx<TEx>()]);

    /// <summary>
    /// Goes through Pool so that the pool exists before a filter asks PoolAt for it, which does not
    /// create one.
    /// </summary>
    private int Idx<T>() where T : struct => Pool<T>().TypeIndex;

    private EcsFilter GetFilter(ReadOnlySpan<int> include, ReadOnlySpan<int> exclude)
    {
        // Order counts in the comparison: asking for A, B and for B, A makes two filters.
        foreach (var f in _filters)
            if (f.SameAs(include, exclude)) return f;
        var filter = new EcsFilter(this, include.ToArray(), exclude.ToArray(), _capacity);
        _filters.Add(filter);
        // a new filter sees the flushed state of the world at once, in id order
        for (int id = 0; id < _entityCount; id++)
            if (_alive[id] && !_isDirty[id]) filter.Refresh(id, true);
        return filter;
    }

    /// <summary>Applies pending changes: filters gain and lose entities in the order the changes happened.</summary>
    public void Flush()
    {
        for (int i = 0; i < _dirtyCount; i++)
        {
            int id = _dirty[i];
            _isDirty[id] = false;
            bool alive = _alive[id];
            foreach (var f in _filters) f.Refresh(id, alive);
        }
        _dirtyCount = 0;
        // Runs after the filters have dropped these ids; _recycled is a stack, so the id freed
        // last is reused first.
        for (int i = 0; i < _pendingFreeCount; i++)
        {
            if (_recycledCount == _recycled.Length) Array.Resize(ref _recycled, _recycledCount * 2);
            _recycled[_recycledCount++] = _pendingFree[i];
        }
        _pendingFreeCount = 0;
    }

    internal EcsPool<T> Pool<T>() where T : struct
    {
        int index = TypeIndex<T>.Value;
        // Type numbers are process-wide, so one may lie far past this world's array: index 100
        // with 32 slots grows it to max(101, 64) = 101.
        if (index >= _pools.Length) Array.Resize(ref _pools, Math.Max(index + 1, _pools.Length * 2));
        if (_pools[index] is EcsPool<T> pool) return pool;
        pool = new EcsPool<T>(index, _capacity);
        _pools[index] = pool;
        _poolList.Add(pool);
        return pool;
    }

    internal EcsPool PoolAt(int typeIndex) => _pools[typeIndex]!;

    private void MarkDirty(int id)
    {
        // One entry per id is enough because Flush reads the state as it then stands: a component
        // added and deleted in between changes no filter.
        if (_isDirty[id]) return;
        _isDirty[id] = true;
        if (_dirtyCount == _dirty.Length) Array.Resize(ref _dirty, _dirtyCount * 2);
        _dirty[_dirtyCount++] = id;
    }

    private void CheckAlive(EcsEntity e)
    {
        if (!IsAlive(e)) throw new InvalidOperationException($"{e} is not alive");
    }

    private void Grow()
    {
        // Doubles, as from 256 to 512; whatever is indexed by entity id must be resized here, or
        // the next new id falls outside it.
        _capacity *= 2;
        Array.Resize(ref _gens, _capacity);
        Array.Resize(ref _alive, _capacity);
        Array.Resize(ref _isDirty, _capacity);
        foreach (var p in _poolList) p.Resize(_capacity);
        foreach (var f in _filters) f.Resize(_capacity);
    }
}
