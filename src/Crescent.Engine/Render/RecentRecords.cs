using System.Collections;

namespace Crescent.Engine.Render;

/// <summary>
/// What a player (an animation, the sound engine, the haptics, the headless audio) was asked, for tests and tools that
/// listen: the newest <see cref="Capacity"/> entries at most.
/// The list is sized once, on the first entry, and when it is full the oldest quarter goes, so a player that runs
/// for hours neither grows nor allocates.
/// </summary>
public sealed class RecentRecords<T> : IReadOnlyList<T>
{
    private List<T>? _items;

    public RecentRecords(int capacity = 64)
    {
        if (capacity < 4) throw new ArgumentOutOfRangeException(nameof(capacity), "at least 4 records are kept");
        Capacity = capacity;
    }

    public int Capacity { get; }
    public int Count => _items?.Count ?? 0;

    public T this[int index] => _items is { } items ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T record)
    {
        var items = _items ??= new List<T>(Capacity);
        if (items.Count == Capacity) items.RemoveRange(0, Capacity / 4);
        items.Add(record);
    }

    public void Clear() => _items?.Clear();

    /// <summary>Makes the room for the records now instead of at the first one.</summary>
    public void Reserve() => _items ??= new List<T>(Capacity);

    public IEnumerator<T> GetEnumerator() => (_items ?? (IEnumerable<T>)Array.Empty<T>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
