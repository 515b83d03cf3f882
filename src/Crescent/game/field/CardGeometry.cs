using System.Numerics;
using static GameFieldInfo;

/// <summary>
/// The geometry of the cards on the field: overlap of rotated card rectangles (touching edges count), points in a
/// card, distances between cards, and the top card over a card.
/// Invariant: it keeps only scratch (the corner distances and the distance pool), which holds nothing between calls;
/// every answer is worked out from the cards' stored corners and the model's card list as they stand.
/// </summary>
internal sealed class CardGeometry
{
    private readonly GameFieldInfo model;
    private readonly float[] distance = new float[16];
    private readonly sPoolInfo<float> card_distance_pool = new();

    public CardGeometry(GameFieldInfo model) => this.model = model;

    public bool Intersects(Cell card, Cell other)
        => Intersects(card, other.up_left, other.up_right, other.low_left, other.low_right);

    /// <summary>Separating axes of two rotated rectangles; touching edges count as overlap.</summary>
    public bool Intersects(Cell card, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr)
        => Intersects(card.up_left, card.up_right, card.low_left, card.low_right, ul, ur, ll, lr);

    /// <summary>The overlap test on corners alone: a (upper left, upper right, lower left, lower right), then b.</summary>
    public static bool Intersects(Vector2 aul, Vector2 aur, Vector2 all, Vector2 alr, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr)
    {
        if (BoxesApart(aul, aur, all, alr, ul, ur, ll, lr)) return false;
        return AxisCollision(aul, aur, all, alr, ul, ur, ll, lr, aur - aul)
            && AxisCollision(aul, aur, all, alr, ul, ur, ll, lr, aur - alr)
            && AxisCollision(aul, aur, all, alr, ul, ur, ll, lr, ul - ll)
            && AxisCollision(aul, aur, all, alr, ul, ur, ll, lr, ul - ur);
    }

    /// <summary>
    /// The corner boxes lie clearly apart, so no axis test could find an overlap. The gap asked for
    /// is far above the rounding of the axis tests, which then give the same answer.
    /// </summary>
    private static bool BoxesApart(Vector2 aul, Vector2 aur, Vector2 all, Vector2 alr, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr)
    {
        float aMinX = MathF.Min(MathF.Min(aul.X, aur.X), MathF.Min(all.X, alr.X));
        float aMaxX = MathF.Max(MathF.Max(aul.X, aur.X), MathF.Max(all.X, alr.X));
        float aMinY = MathF.Min(MathF.Min(aul.Y, aur.Y), MathF.Min(all.Y, alr.Y));
        float aMaxY = MathF.Max(MathF.Max(aul.Y, aur.Y), MathF.Max(all.Y, alr.Y));
        float bMinX = MathF.Min(MathF.Min(ul.X, ur.X), MathF.Min(ll.X, lr.X));
        float bMaxX = MathF.Max(MathF.Max(ul.X, ur.X), MathF.Max(ll.X, lr.X));
        float bMinY = MathF.Min(MathF.Min(ul.Y, ur.Y), MathF.Min(ll.Y, lr.Y));
        float bMaxY = MathF.Max(MathF.Max(ul.Y, ur.Y), MathF.Max(ll.Y, lr.Y));
        float scale = MathF.Max(MathF.Max(MathF.Abs(aMinX), MathF.Abs(aMaxX)), MathF.Max(MathF.Abs(aMinY), MathF.Abs(aMaxY)));
        scale = MathF.Max(scale, MathF.Max(MathF.Max(MathF.Abs(bMinX), MathF.Abs(bMaxX)), MathF.Max(MathF.Abs(bMinY), MathF.Abs(bMaxY))));
        float gap = 1e-3f + scale * 1e-4f;
        // written so that a NaN anywhere reads as "not apart" and leaves the answer to the axis tests
        return aMaxX + gap < bMinX || bMaxX + gap < aMinX || aMaxY + gap < bMinY || bMaxY + gap < aMinY;
    }

    public bool IsAxisCollision(Cell card, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr, Vector2 axis)
        => AxisCollision(card.up_left, card.up_right, card.low_left, card.low_right, ul, ur, ll, lr, axis);

    private static bool AxisCollision(Vector2 bul, Vector2 bur, Vector2 bll, Vector2 blr, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr, Vector2 axis)
    {
        float a0 = Project(ul, axis), a1 = Project(ur, axis), a2 = Project(ll, axis), a3 = Project(lr, axis);
        float b0 = Project(bul, axis), b1 = Project(bur, axis), b2 = Project(bll, axis), b3 = Project(blr, axis);
        float minA = MathF.Min(MathF.Min(a0, a1), MathF.Min(a2, a3)), maxA = MathF.Max(MathF.Max(a0, a1), MathF.Max(a2, a3));
        float minB = MathF.Min(MathF.Min(b0, b1), MathF.Min(b2, b3)), maxB = MathF.Max(MathF.Max(b0, b1), MathF.Max(b2, b3));
        return (minB <= maxA && maxA <= maxB) || (minA <= maxB && maxA >= maxB);
    }

    private static float Project(Vector2 p, Vector2 axis)
    {
        float k = (axis.X * p.X + axis.Y * p.Y) / (axis.X * axis.X + axis.Y * axis.Y);
        return axis.X * axis.X * k + axis.Y * axis.Y * k;
    }

    /// <summary>Every other card overlapping the card, in the shared scratch list.</summary>
    public cPoolInfo<Cell> GetIntersectCards(Cell card)
    {
        model.tmp_card_arr.Clear();
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var other = model.cardarr[i]!;
            if (other.card_id != card.card_id && Intersects(card, other)) model.tmp_card_arr.AddItem(other);
        }
        return model.tmp_card_arr;
    }

    public int GetCardIndex(cPoolInfo<Cell> list, Cell card)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i]!.card_id == card.card_id) return i;
        return -1;
    }

    public bool PointInRectangle(Cell card, float x, float y)
    {
        var ul = Cell.UpperLeftCorner(model.card_width_half, model.card_heigth_half, card.x, card.y, card.angle);
        var ur = Cell.UpperRightCorner(model.card_width_half, model.card_heigth_half, card.x, card.y, card.angle);
        var ll = Cell.LowerLeftCorner(model.card_width_half, model.card_heigth_half, card.x, card.y, card.angle);
        var lr = Cell.LowerRightCorner(model.card_width_half, model.card_heigth_half, card.x, card.y, card.angle);
        var p = new Vector2(x, y);
        return PointInTriangle(ul, ur, lr, p) || PointInTriangle(ll, lr, ul, p);
    }

    public static bool PointInTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        Vector2 a = C - A, b = B - A, q = P - A;
        float aa = Vector2.Dot(a, a), ab = Vector2.Dot(a, b), aq = Vector2.Dot(a, q);
        float bb = Vector2.Dot(b, b), bq = Vector2.Dot(b, q);
        float inv = 1 / (aa * bb - ab * ab);
        float u = (bb * aq - ab * bq) * inv;
        float v = (aa * bq - ab * aq) * inv;
        return u >= 0 && v >= 0 && u + v < 1;
    }

    /// <summary>Smallest distance from the card's corners to the other card's edges.</summary>
    public float Distance(Cell card, Cell other)
    {
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            var p = c switch { 0 => card.up_left, 1 => card.up_right, 2 => card.low_left, _ => card.low_right };
            distance[k++] = SegmentDistance(other.up_left, other.up_right, p);
            distance[k++] = SegmentDistance(other.up_right, other.low_right, p);
            distance[k++] = SegmentDistance(other.low_left, other.low_right, p);
            distance[k++] = SegmentDistance(other.up_left, other.low_left, p);
        }
        float min = distance[0];
        for (int i = 1; i < 16; i++) min = MathF.Min(min, distance[i]);
        return min;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    public float GetCardMinDistance(Cell card)
    {
        card_distance_pool.Clear();
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var other = model.cardarr[i]!;
            if (other.card_id == card.card_id || Math.Abs((long)other.depth - card.depth) > 1) continue;
            if (other.place != StartCardPlace.field || Intersects(card, other)) continue;
            card_distance_pool.AddItem(Distance(card, other));
        }
        return MinOfPool();
    }

    private float MinOfPool()
    {
        if (card_distance_pool.Count == 0) return -1;
        float min = card_distance_pool[0];
        for (int i = 1; i < card_distance_pool.Count; i++) min = MathF.Min(min, card_distance_pool[i]);
        return min;
    }

    public Cell? GetTopIntersectCard(Cell card)
    {
        Cell? top = null;
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var other = model.cardarr[i]!;
            if (other.card_id == card.card_id || !model.IsFieldCard(other) || model.IsDepthDisabled(other)) continue;
            if (!Intersects(card, other)) continue;
            if (top == null || other.depth > top.depth) top = other;
        }
        return top;
    }

    public bool IsCardDepthTop(Cell card)
    {
        switch (card.place)
        {
            case StartCardPlace.field:
                var top = GetTopIntersectCard(card);
                return top == null || top.depth < card.depth;
            case StartCardPlace.add_deck:
                return model.IsHandCard(card);
            case StartCardPlace.hand:
                return true;
            default:
                return false;
        }
    }
}
