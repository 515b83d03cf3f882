/// <summary>An X by Y grid of recycled instances, stored line after line in one recycling list.</summary>
public class dPoolInfo<T> : IdPool where T : class, new()
{
    private readonly lPoolInfo<T> _dataarray = new();
    private readonly sPoolInfo<int> _columnindexes = new(10);

    public dPoolInfo() { }

    public dPoolInfo(int x, int y) => Resize(x, y);

    public virtual int Y { get; set; }
    public virtual int X { get; set; }
    public virtual bool Changed { get; set; }

    /// <summary>All cells, line after line.</summary>
    public lPoolInfo<T> Cells => _dataarray;

    public T? this[int x, int y] => GetItem(x, y);

    /// <summary>Reuses the instances already made; their old contents stay.</summary>
    public virtual void Resize(int x, int y)
    {
        X = x;
        Y = y;
        _dataarray.Resize(x * y);
        CalculateColumnIndexes();
    }

    public void CalculateColumnIndexes()
    {
        _columnindexes.Clear();
        for (int y = 0; y < Y; y++) _columnindexes.AddItem(y * X);
    }

    /// <summary>Coordinates are not tested here: a line past the grid reads as the first line.</summary>
    public T? GetItem(int x, int y) => _dataarray.GetItem(x + _columnindexes.GetItem(y));

    public void SetItem(int x, int y, T item) => _dataarray.SetItem(x + _columnindexes.GetItem(y), item);

    /// <summary>Swaps two cells; returns what now stands at the source and at the target.</summary>
    public (T? AtSource, T? AtTarget) MoveItems(int fromx, int fromy, int tox, int toy)
    {
        if (!Inside(fromx, fromy) || !Inside(tox, toy)) return (null, null);
        T a = GetItem(fromx, fromy)!;
        T b = GetItem(tox, toy)!;
        SetItem(fromx, fromy, b);
        SetItem(tox, toy, a);
        return (b, a);
    }

    private bool Inside(int x, int y) => x >= 0 && x < X && y >= 0 && y < Y;
}
