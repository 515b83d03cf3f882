/// <summary>
/// A growable list of references to objects that live elsewhere, grown 8 slots at a time.
/// Clearing only resets the count.
/// </summary>
public class cPoolInfo<T> where T : class
{
    private T?[] arr;
    private int _count;
    private readonly int addcount;

    public cPoolInfo() : this(0) { }

    public cPoolInfo(int capacity)
    {
        arr = new T?[capacity];
        addcount = 8;
    }

    public int Count => _count;

    /// <summary>Bumped by every change, so a reader can cache what it derives from the list.</summary>
    public int Version { get; private set; }

    /// <summary>Length of the backing array.</summary>
    public int Capacity => arr.Length;

    public T? this[int index] => GetItem(index);

    /// <summary>Makes room for at least <paramref name="capacity"/> references, so adding up to that many grows nothing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > arr.Length) Array.Resize(ref arr, capacity);
    }

    public void AddItem(T? item)
    {
        Version++;
        if (_count >= arr.Length) Array.Resize(ref arr, arr.Length + addcount);
        arr[_count] = item;
        _count++;
    }

    public void RemoveItem(int index)
    {
        if (index < 0 || index >= _count) return;
        Version++;
        Array.Copy(arr, index + 1, arr, index, arr.Length - 1 - index);
        arr[^1] = null;
        _count--;
    }

    public T? GetItem(int index)
    {
        if ((uint)index < (uint)_count) return arr[index];
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index >= _count ? null : arr[index];
    }

    /// <summary>Index of that very object among the references in use, or -1.</summary>
    public int GetIndex(T? item)
    {
        for (int i = 0; i < _count; i++)
            if (ReferenceEquals(arr[i], item)) return i;
        return -1;
    }

    public void SetItem(int index, T? item)
    {
        if ((uint)index >= (uint)arr.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"capacity is {arr.Length}");
        Version++;
        arr[index] = item;
    }

    public void Clear()
    {
        Version++;
        _count = 0;
    }

    public void Sort(IComparer<T?> comparer)
    {
        Version++;
        Array.Sort(arr, 0, _count, comparer);
    }

    public void Sort(Comparison<T?> comparison)
    {
        Version++;
        arr.AsSpan(0, _count).Sort(comparison);
    }
}
