using Clipper2Lib;

// Overlap areas by polygon clipping, for the spacing checks.
public partial class GameFieldInfo
{
    /// <summary>
    /// The smallest overlap area with the overlapping cards on the layers just below and above the card;
    /// −1 when there is none.
    /// </summary>
    public float GetCardClipArea(Cell card)
    {
        GetNeighbourLayers(card, editor.clip_layer_pool, out int below, out int above);
        double min = double.MaxValue;
        bool any = false;
        foreach (var other in editor.clip_layer_pool)
        {
            if (other.card_id == card.card_id || (other.depth != below && other.depth != above)) continue;
            min = Math.Min(min, GetOverlapArea(card, other));
            any = true;
        }
        return any ? (float)min : -1;
    }

    /// <summary>Area of the intersection of two card outlines.</summary>
    public static double GetOverlapArea(Cell a, Cell b)
    {
        var solution = Clipper.Intersect(new PathsD { Outline(a) }, new PathsD { Outline(b) }, FillRule.NonZero, 4);
        return Math.Abs(Clipper.Area(solution));
    }

    private static PathD Outline(Cell c) =>
    [
        new PointD(c.up_left.X, c.up_left.Y),
        new PointD(c.up_right.X, c.up_right.Y),
        new PointD(c.low_right.X, c.low_right.Y),
        new PointD(c.low_left.X, c.low_left.Y),
    ];
}
