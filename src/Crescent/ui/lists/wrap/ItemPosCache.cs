namespace Kit.WrapContent;

/// <summary>
/// The layout position of every record, before the scroll value is added, so a frame does not sum
/// the lengths of all earlier records for each view.
/// Invariant: <c>pos[i]</c> equals the position summed from the first record with the layout rule
/// P(0) = d·(half − L(0)/2), P(i) = P(i−1) − d·(offset + L(i−1)/2 + L(i)/2), for every i below the count.
/// Records are only appended, and <see cref="Append"/> is the one write: it extends the sums by the
/// same step the rule takes, so the cached value is bit for bit the summed one. <see cref="Reset"/>
/// must follow any change of the direction, half viewport or offset.
/// </summary>
public sealed class ItemPosCache
{
    private readonly sPoolInfo<float> _pos = new(16);
    private float _sign;
    private float _half;
    private float _offset;
    private float _lastSize;

    public int Count => _pos.Count;

    public void Reset(float sign, float contentHalf, float itemOffset)
    {
        _pos.Clear();
        _sign = sign;
        _half = contentHalf;
        _offset = itemOffset;
        _lastSize = 0;
    }

    public void Append(float size)
    {
        float p = _pos.Count == 0
            ? _sign * (_half - size / 2)
            : _pos[_pos.Count - 1] - _sign * (_offset + _lastSize / 2 + size / 2);
        _pos.AddItem(p);
        _lastSize = size;
    }

    /// <summary>The position of record <paramref name="index"/>; indices outside the records count as length 0.</summary>
    public float Get(int index)
    {
        int n = _pos.Count;
        if ((uint)index < (uint)n) return _pos.GetByRefItem(index);
        if (index < 0 || n == 0)
        {
            // no record before: the first slot is laid out as if it had length 0, then the rule goes on
            float p = _sign * (_half - 0f / 2);
            for (int i = 1; i <= index; i++) p -= _sign * (_offset + 0f / 2 + 0f / 2);
            return p;
        }
        float q = _pos.GetByRefItem(n - 1);
        float last = _lastSize;
        for (int i = n; i <= index; i++)
        {
            q -= _sign * (_offset + last / 2 + 0f / 2);
            last = 0;
        }
        return q;
    }
}
