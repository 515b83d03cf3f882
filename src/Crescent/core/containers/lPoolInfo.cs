/// <summary>
/// A list of instances it creates itself, three at a time. Removed instances stay behind the live
/// part and are handed out again, with their old field values, by a later <see cref="AddItem"/>.
/// </summary>
public class lPoolInfo<T> : lPoolCount, IlPool where T : class, new()
{
    private T[] arr = [];
    private readonly int addcount = 3;

    public lPoolInfo() { }

    public lPoolInfo(int count) => Resize(count);

    /// <summary>Bumped by every change of the live part, so a reader can cache what it derives from the list.</summary>
    public int Version { get; private set; }

    /// <summary>Called once for every instance the list creates.</summary>
    public Action<T>? Created { get; set; }

    /// <summary>Length of the backing array: live and spare instances.</summary>
    public int Capacity => arr.Length;

    /// <summary>Set by whoever fills the list; the consumer skips the list while false and clears it after a pass.</summary>
    public bool Changed { get; set; }

    public T? this[int index] => GetItem(index);

    /// <summary>The live instances, for a read pass that neither adds nor removes.</summary>
    public ReadOnlySpan<T> Live => new(arr, 0, _count);

    public T AddItem()
    {
        T item = _count < arr.Length ? arr[_count] : AddNew();
        _count++;
        Version++;
        return item;
    }

    /// <summary>Extends the array by a batch of new instances and returns the first of them.</summary>
    public T AddNew()
    {
        int n = arr.Length;
        var item = new T();
        Array.Resize(ref arr, n + addcount);
        arr[n] = item;
        for (int i = n + 1; i < arr.Length; i++) arr[i] = new T();
        if (Created != null)
            for (int i = n; i < arr.Length; i++) Created(arr[i]);
        return item;
    }

    /// <summary>
    /// Makes sure the list holds at least <paramref name="capacity"/> instances, adding new spares after the
    /// existing ones, as growing would: what is handed out next is the same, only made up front.
    /// </summary>
    public void Reserve(int capacity)
    {
        int n = arr.Length;
        if (capacity <= n) return;
        Array.Resize(ref arr, capacity);
        for (int i = n; i < capacity; i++) arr[i] = new T();
        if (Created != null)
            for (int i = n; i < capacity; i++) Created(arr[i]);
    }

    public void RemoveItem(int index)
    {
        if (index < 0 || index >= _count) return;
        Version++;
        T item = arr[index];
        Array.Copy(arr, index + 1, arr, index, arr.Length - 1 - index);
        arr[^1] = item;
        _count--;
    }

    public void RemoveItem(T item)
    {
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(arr[i], item))
            {
                RemoveItem(i);
                return;
            }
        }
    }

    public T? GetItem(int index) => (uint)index < (uint)_count ? arr[index] : GetItemOutside(index);

    // kept apart so that the common path stays small enough to inline
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private T? GetItemOutside(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        EngineLog.Error($"lPoolInfo index error index={index}, T={typeof(T).Name} count={_count}");
        return null;
    }

    public void SetItem(int index, T item)
    {
        if ((uint)index >= (uint)arr.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"capacity is {arr.Length}");
        if (index >= _count) EngineLog.Error($"lPoolInfo SetItem error index={index}, t={typeof(T).Name}");
        Version++;
        arr[index] = item;
    }

    public void Resize(int count)
    {
        Clear();
        for (int i = 0; i < count; i++) AddItem();
    }

    /// <summary>
    /// Releases every live instance as removing them one by one from the last would:
    /// the spares come first, then the released instances in reverse.
    /// </summary>
    public void Clear()
    {
        if (_count == 0) return;
        Version++;
        Array.Reverse(arr);
        Array.Reverse(arr, 0, arr.Length - _count);
        _count = 0;
    }

    public void Sort(IComparer<T> comparer)
    {
        Version++;
        Array.Sort(arr, 0, _count, comparer);
    }

    public void Sort(Comparison<T> comparison)
    {
        Version++;
        arr.AsSpan(0, _count).Sort(comparison);
    }

    public T[] FindAll(Predicate<T> match)
    {
        var found = new List<T>();
        for (int i = 0; i < _count; i++)
            if (match(arr[i])) found.Add(arr[i]);
        return found.ToArray();
    }
}

/// <summary>The live count of a recycling list, readable without knowing its item type.</summary>
public abstract class lPoolCount
{
    private protected int _count;

    public int Count => _count;
}
