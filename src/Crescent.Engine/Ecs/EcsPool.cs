/*
 * Stores one component type's values in an array indexed by entity id, beside flags telling which
 * slots are in use; the untyped base lets the world remove, resize and inspect components of types
 * it does not know.
 */
namespace Crescent.Engine.Ecs;

internal abstract class EcsPool
{
    public readonly int TypeIndex;
    protected EcsPool(int typeIndex) => TypeIndex = typeIndex;
    public abstract bool Has(int id);
    public abstract void Remove(int id);
    public abstract void Resize(int capacity);
    public abstract object? GetBoxed(int id);
}

/// <summary>Component storage indexed by entity id; values are updated in place through refs.</summary>
internal sealed class EcsPool<T> : EcsPool where T : struct
{
    private T[] _items;
    private bool[] _has;

    public EcsPool(int typeIndex, int capacity) : base(typeIndex)
    {
        _items = new T[capacity];
        _has = new bool[capacity];
    }

    public override bool Has(int id) => _has[id];

    public ref T Add(int id)
    {
        _items[id] = default;
        _has[id] = true;
        return ref _items[id];
    }

    /// <summary>
    /// Does not test presence: an id without the component yields its default slot.
    /// </summary>
    public ref T Get(int id) => ref _items[id];

    public override void Remove(int id)
    {
        _has[id] = false;
        _items[id] = default;
    }

    public override void Resize(int capacity)
    {
        // Growing replaces the array, so writes through a ref taken earlier no longer reach the
        // pool.
        Array.Resize(ref _items, capacity);
        Array.Resize(ref _has, capacity);
    }

    public override object? GetBoxed(int id) => _has[id] ? _items[id] : null;
}
