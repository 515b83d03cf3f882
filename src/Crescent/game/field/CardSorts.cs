/// <summary>
/// Orders cards by depth or by place, and waiting move views by wait time, for use as sort
/// comparers; none of them tests for null, so a null element throws.
/// </summary>
public sealed class SortCardDepthUp : IComparer<Cell>
{
    public int Compare(Cell? a, Cell? b) => a!.depth.CompareTo(b!.depth);
}

public sealed class SortCardDepthDown : IComparer<Cell>
{
    public int Compare(Cell? a, Cell? b) => b!.depth.CompareTo(a!.depth);
}

public sealed class SortCardPos : IComparer<Cell>
{
    public int Compare(Cell? a, Cell? b)
    {
        int byX = a!.x.CompareTo(b!.x);
        // The operands are swapped, so within one x the larger y comes first: (2, 5) sorts before
        // (2, 3).
        return byX != 0 ? byX : b.y.CompareTo(a.y);
    }
}

public sealed class SortCardOnShow : IComparer<Cell>
{
    public int Compare(Cell? a, Cell? b) => a!.y.CompareTo(b!.y);
}

public sealed class SortCardPosByY : IComparer<Cell>
{
    public int Compare(Cell? a, Cell? b)
    {
        int byY = a!.y.CompareTo(b!.y);
        return byY != 0 ? byY : a.x.CompareTo(b.x);
    }
}

public sealed class SortShowViewCardWaitTime : IComparer<ShowFieldMoveView>
{
    public int Compare(ShowFieldMoveView? a, ShowFieldMoveView? b)
    {
        int byWait = a!.tmwait.CompareTo(b!.tmwait);
        // Equal waits fall back to the target's X, smaller first.
        return byWait != 0 ? byWait : a.to.X.CompareTo(b.to.X);
    }
}
