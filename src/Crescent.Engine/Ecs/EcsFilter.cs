namespace Crescent.Engine.Ecs;

/// <summary>
/// Entities that have every included component and none of the excluded ones, in the order they joined.
/// Membership changes become visible when the world flushes its pending changes.
/// </summary>
public sealed class EcsFilter
{
    private readonly EcsWorld _world;
    internal readonly int[] Include;
    internal readonly int[] Exclude;
    private int[] _entities = new int[16];
    private bool[] _member;
    private int _count;

    internal EcsFilter(EcsWorld world, int[] include, int[] exclude, int capacity)
    {
        _world = world;
        Include = include;
        Exclude = exclude;
        _member = new bool[capacity];
    }

    public EcsWorld World => _world;
    public int Count => _count;
    public bool IsEmpty => _count == 0;

    /// <summary>The entity at position <paramref name="index"/> (0 is the one that joined first).</summary>
    public EcsEntity GetEntity(int index) => _world.EntityAt(_entities[index]);

    public int GetEntityId(int index) => _entities[index];

    /// <summary>The entity that joined first, or a null entity when the filter is empty.</summary>
    public EcsEntity First() => _count == 0 ? default : GetEntity(0);

    public ref T Get<T>(int index) where T : struct => ref _world.Pool<T>().Get(_entities[index]);

    public bool Contains(EcsEntity e) => e.World == _world && e.Id < _member.Length && _member[e.Id] && _world.IsAlive(e);

    internal bool Matches(int id)
    {
        foreach (var t in Include)
            if (!_world.PoolAt(t).Has(id)) return false;
        foreach (var t in Exclude)
            if (_world.PoolAt(t).Has(id)) return false;
        return true;
    }

    internal void Resize(int capacity) => Array.Resize(ref _member, capacity);

    internal void Refresh(int id, bool alive)
    {
        bool wants = alive && Matches(id);
        if (wants == _member[id]) return;
        _member[id] = wants;
        if (wants)
        {
            if (_count == _entities.Length) Array.Resize(ref _entities, _count * 2);
            _entities[_count++] = id;
            return;
        }
        int at = Array.IndexOf(_entities, id, 0, _count);
        // shift the rest down so join order is kept
        Array.Copy(_entities, at + 1, _entities, at, _count - at - 1);
        _count--;
    }

    internal bool SameAs(ReadOnlySpan<int> include, ReadOnlySpan<int> exclude) =>
        Include.AsSpan().SequenceEqual(include) && Exclude.AsSpan().SequenceEqual(exclude);

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks indexes from the last entity to the first, so removals while walking are safe.</summary>
    public struct Enumerator
    {
        private int _index;
        internal Enumerator(EcsFilter f) => _index = f._count;
        public readonly int Current => _index;
        public bool MoveNext() => --_index >= 0;
    }
}
