using Kit.Utilites;

/// <summary>
/// A cache of reusable objects, each with an in-use flag. Objects enter only through
/// <see cref="Recycle(T)"/> and never leave.
/// </summary>
public class PoolCache<T> where T : class, new()
{
    public struct Info
    {
        public T? item;
        public bool used;
    }

    private Info[] _items;

    /// <summary>A positive capacity makes that many empty entries; each gets its object the first time it is handed out.</summary>
    public PoolCache(int capacity) => _items = new Info[capacity];

    /// <summary>The first free cached object, or a new uncached one when none is free.</summary>
    public T Get() => GetNotUsed(out T? item) ? item! : new T();

    // every entry at or past this one is free
    private int _high;

    public bool GetNotUsed(out T? item)
    {
        var items = _items;
        for (int i = 0; i < items.Length; i++)
        {
            ref Info info = ref items[i];
            if (info.used) continue;
            info.item ??= new T();
            info.used = true;
            if (i >= _high) _high = i + 1;
            item = info.item;
            return true;
        }
        item = null;
        return false;
    }

    public void Recycle(T? item)
    {
        if (item == null)
        {
            CDebug.LogFormat("PoolCache Recycle item is null type={0}", typeof(T).Name);
            return;
        }
        if (BackUsed(item)) return;
        _items = ArrayTool.AddToArray(_items, new Info { item = item, used = false });
    }

    /// <summary>
    /// Gives every empty entry its object now instead of the first time it is handed out, and lets
    /// <paramref name="prepare"/> size each cached object (free or not) for what it will hold.
    /// </summary>
    public void Fill(Action<T>? prepare = null)
    {
        for (int i = 0; i < _items.Length; i++)
        {
            var item = _items[i].item ??= new T();
            prepare?.Invoke(item);
        }
    }

    /// <summary>Frees every cached object at once.</summary>
    public void Recycle()
    {
        var items = _items;
        for (int i = 0; i < _high; i++) items[i].used = false;
        _high = 0;
    }

    public bool BackUsed(T item)
    {
        for (int i = 0; i < _items.Length; i++)
        {
            if (!ReferenceEquals(_items[i].item, item)) continue;
            _items[i].used = false;
            return true;
        }
        return false;
    }

    public int GetPoolLength() => _items.Length;

    public int GetItemsLength() => _items.Length;

    /// <summary>The entry's object; the result is its in-use flag.</summary>
    public bool GetPoolItem(int index, out T? item)
    {
        item = _items[index].item;
        return _items[index].used;
    }
}
