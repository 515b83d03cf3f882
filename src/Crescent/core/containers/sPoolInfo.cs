using System.Text;

/// <summary>
/// A growable list stored inline in one array, grown 16 slots at a time and never shrunk.
/// Meant for value records updated in place through <see cref="GetByRefItem"/>.
/// Slots past the count hold the default value (unless <see cref="SetItem"/> put something there).
/// Every slot from <c>_high</c> on holds the default value, unless a slot was lent by reference: then the
/// whole array counts. Removals move only the slots below it, which leaves the array as moving all would.
/// </summary>
public class sPoolInfo<T>
{
    private T[] arr;
    private int _count;
    private int _high;
    private bool _lent;
    private readonly int addcount;

    public sPoolInfo() : this(0) { }

    public sPoolInfo(int capacity)
    {
        arr = new T[capacity];
        addcount = 16;
    }

    public int Count => _count;

    /// <summary>Makes room for at least <paramref name="capacity"/> items now, so that filling the list that far does not grow it.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > arr.Length) Array.Resize(ref arr, capacity);
    }

    /// <summary>Length of the backing array.</summary>
    public int Capacity => arr.Length;

    public T this[int index]
    {
        get => GetItem(index);
        set => SetItem(index, value);
    }

    public void AddItem(T value)
    {
        if (_count >= arr.Length) Grow();
        arr[_count] = value;
        _count++;
        if (_count > _high) _high = _count;
    }

    public void UpdateItem(int index, T value)
    {
        if (index < 0 || index >= _count) return;
        arr[index] = value;
    }

    public void InsertItem(int index, T value)
    {
        if (index < 0) return;
        if (_count == 0)
        {
            AddItem(value);
            return;
        }
        if (index > _count) return;
        if (_count >= arr.Length) Grow();
        // the whole tail moves, spare slots included, so values stored past the count travel along
        Array.Copy(arr, index, arr, index + 1, arr.Length - 1 - index);
        arr[index] = value;
        _count++;
        _high = Math.Min(arr.Length, _high + 1);
    }

    public void RemoveItem(int index)
    {
        if (index < 0 || index >= _count) return;
        // past the high slot every value is the default already: moving those would change nothing
        int end = _lent ? arr.Length : _high;
        int tail = end - 1 - index;
        if (tail <= 32)
            for (int i = index; i < end - 1; i++) arr[i] = arr[i + 1];
        else
            Array.Copy(arr, index + 1, arr, index, tail);
        arr[end - 1] = default!;
        if (!_lent) _high = end - 1;
        _count--;
    }

    public T GetItem(int index)
    {
        if ((uint)index < (uint)_count) return arr[index];
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return default!;
    }

    /// <summary>A reference to the slot, valid until the list next grows. Checked against the capacity only.</summary>
    public ref T GetByRefItem(int index)
    {
        CheckSlot(index);
        _lent = true;
        return ref arr[index];
    }

    /// <summary>Stores into any slot below the capacity; the count does not change.</summary>
    public void SetItem(int index, T value)
    {
        CheckSlot(index);
        arr[index] = value;
        if (index >= _high) _high = index + 1;
    }

    public void Clear()
    {
        if (_count == 0) return;
        var live = arr.AsSpan(0, _count);
        // the short lists of a move are cleared in place, the long ones as a block
        if (live.Length <= 8)
            for (int i = 0; i < live.Length; i++) live[i] = default!;
        else
            live.Clear();
        // with nothing stored past the count, no slot holds a value any more
        if (_high <= _count) _high = 0;
        _count = 0;
    }

    public void Sort(IComparer<T> comparer) => Array.Sort(arr, 0, _count, comparer);

    public void Sort(Comparison<T> comparison) => arr.AsSpan(0, _count).Sort(comparison);

    public string GetString()
    {
        if (_count == 0) return string.Empty;
        var sb = new StringBuilder();
        for (int i = 0; i < _count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(arr[i]);
        }
        return sb.ToString();
    }

    public T[] GetArray()
    {
        var copy = new T[_count];
        Array.Copy(arr, copy, _count);
        return copy;
    }

    private void Grow() => Array.Resize(ref arr, arr.Length + addcount);

    private void CheckSlot(int index)
    {
        if ((uint)index >= (uint)arr.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"capacity is {arr.Length}");
    }
}
