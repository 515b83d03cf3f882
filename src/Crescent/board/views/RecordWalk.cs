/// <summary>
/// The runners' walk over a view table, from its last record to its first: the indexes from the count the table had
/// when the walk began down to 0, passing over an index at or past the table's end (a step may hand back records;
/// one that hands back an earlier record shifts the record it is at down, to be met again, as with an index loop).
/// A struct, so a walk allocates nothing.
/// </summary>
public struct RecordWalk<T> where T : BaseView, new()
{
    private readonly lPoolInfoView<T> _table;
    private int _index;

    public RecordWalk(lPoolInfoView<T> table)
    {
        _table = table;
        _index = table.Count;
    }

    /// <summary>The index of the record met last.</summary>
    public readonly int Index => _index;

    public bool Next(out T record)
    {
        while (--_index >= 0)
        {
            if (_index >= _table.Count) continue;
            record = _table[_index]!;
            return true;
        }
        record = null!;
        return false;
    }
}

public static class RecordWalk
{
    public static RecordWalk<T> Of<T>(lPoolInfoView<T> table) where T : BaseView, new() => new(table);
}
