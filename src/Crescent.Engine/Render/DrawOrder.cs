using System.Runtime.InteropServices;

namespace Crescent.Engine.Render;

/// <summary>
/// The items of one frame's walk, stably sorted by a key (walk order breaks ties). Answers the sorted order
/// of the walk just finished. Invariant: <see cref="Sorted"/> is the stable sort of the last walk that
/// differed from its predecessor, and it is sorted again only when a walk yields other items, the same
/// items in another order, or an item whose key changed; a frame whose tree and keys stayed put reuses it.
/// </summary>
public sealed class DrawOrder<T> where T : class
{
    private readonly Func<T, double> _key;
    private readonly List<T> _walk = new();
    private readonly List<(T Item, double Key)> _last = new();
    private readonly List<(T Item, int Index, double Key)> _sorted = new();
    private readonly List<T> _sortedItems = new();
    private static readonly Comparison<(T Item, int Index, double Key)> ByKey = (a, b) =>
        a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index);

    public DrawOrder(Func<T, double> key) => _key = key;

    /// <summary>How many times the order was sorted (for tests and benchmarks).</summary>
    public int SortCount { get; private set; }

    public int Count => _walk.Count;

    /// <summary>The last walk's items in drawing order.</summary>
    public List<T> Sorted => _sortedItems;

    public void BeginWalk() => _walk.Clear();

    public void Add(T item) => _walk.Add(item);

    public void EndWalk()
    {
        if (SameAsLast()) return;
        _last.Clear();
        _sorted.Clear();
        for (int i = 0; i < _walk.Count; i++)
        {
            double key = _key(_walk[i]);
            _last.Add((_walk[i], key));
            _sorted.Add((_walk[i], i, key));
        }
        CollectionsMarshal.AsSpan(_sorted).Sort(ByKey);
        _sortedItems.Clear();
        foreach (var s in _sorted) _sortedItems.Add(s.Item);
        SortCount++;
    }

    private bool SameAsLast()
    {
        if (_walk.Count != _last.Count || SortCount == 0) return false;
        for (int i = 0; i < _walk.Count; i++)
        {
            var (item, key) = _last[i];
            if (!ReferenceEquals(item, _walk[i]) || _key(item) != key) return false;
        }
        return true;
    }
}
