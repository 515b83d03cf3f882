using System.Numerics;

// Card geometry, worked out by CardGeometry; the face-up pass over it
public partial class GameFieldInfo
{
    public bool Intersects(Cell card, Cell other) => geometry.Intersects(card, other);
    public bool Intersects(Cell card, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr)
        => geometry.Intersects(card, ul, ur, ll, lr);
    public bool IsAxisCollision(Cell card, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr, Vector2 axis)
        => geometry.IsAxisCollision(card, ul, ur, ll, lr, axis);
    public cPoolInfo<Cell> GetIntersectCards(Cell card) => geometry.GetIntersectCards(card);
    public int GetCardIndex(cPoolInfo<Cell> list, Cell card) => geometry.GetCardIndex(list, card);
    public bool PointInRectangle(Cell card, float x, float y) => geometry.PointInRectangle(card, x, y);
    public static bool PointInTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
        => CardGeometry.PointInTriangle(A, B, C, P);
    public float Distance(Cell card, Cell other) => geometry.Distance(card, other);
    public float GetCardMinDistance(Cell card) => geometry.GetCardMinDistance(card);
    public Cell? GetTopIntersectCard(Cell card) => geometry.GetTopIntersectCard(card);
    public bool IsCardDepthTop(Cell card) => geometry.IsCardDepthTop(card);

    /// <summary>The smallest overlap area with the cards on the adjacent layers; −1 when there are none.</summary>
    public float GetCardIntersectArea(Cell card) => GetCardClipArea(card);

    /// <summary>Recomputes the field cards' face-up flags; the changed ones come in a lent list.</summary>
    public cPoolInfo<Cell> CheckFieldCardsUp()
    {
        var changed = card_pool.Get();
        changed.Clear();
        SyncOverlaps();
        FieldCardsUpFromTable(changed);
        return changed;
    }

    public cPoolInfo<Cell> GetAllCardsUp()
    {
        var changed = card_pool.Get();
        changed.Clear();
        SyncOverlaps();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            bool up = IsCardDepthTopAt(i, c);
            if (up != c.is_up) changed.AddItem(c);
            c.is_up = up;
        }
        return changed;
    }

    /// <summary>
    /// <see cref="GetAllCardsUp"/> for its count alone: the field cards (in the hand aside) go through the
    /// face-up pass, whose answer is the top-card test's, and so leave it primed for the first move; the
    /// other cards are answered as there. Neither part reads a face-up flag, so the order makes no difference.
    /// </summary>
    public void CheckAllCardsUp()
    {
        var changed = card_pool.Get();
        changed.Clear();
        SyncOverlaps();
        FieldCardsUpFromTable(changed);
        var fields = FieldBits();
        for (int i = 0; i < cardarr.Count; i++)
        {
            if ((i >> 6) < fields.Length && (fields[i >> 6] & (1UL << i)) != 0) continue;
            var c = cardarr[i]!;
            bool up = IsCardDepthTopAt(i, c);
            if (up != c.is_up) changed.AddItem(c);
            c.is_up = up;
        }
        up_card_count = changed.Count;
        card_pool.Recycle(changed);
    }

    /// <summary>The bot counts the cards each tap turns face up from none.</summary>
    internal void ClearUpCardCount() => up_card_count = 0;

    public void CheckAllCardsOpen()
    {
        foreach (var c in cardarr.Live)
            if (c.modifier != CardModifier.curtain) c.is_open = true;
    }}
