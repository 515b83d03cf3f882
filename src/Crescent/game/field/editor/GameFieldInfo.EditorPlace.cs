using System.Numerics;

// Moving and turning cards in the editor.
public partial class GameFieldInfo
{
    public void SetNewCardPos(int id, float x, float y)
    {
        var card = GetCard(id);
        if (card == null) return;
        card.x = x;
        card.y = y;
        ViewCardPos(card);
        editor.field_changed = true;
    }

    /// <summary>Drags the selection; a card that touched nothing lands on top of what it is dragged onto.</summary>
    public void SetNewCardDeltaPosHover(float dx, float dy)
    {
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            if (!IsFieldCard(c)) continue;
            SetNewCardDeltaPosHover(c, dx, dy);
            int under = IsSelectedMoveTopCard(c) ? GetHighestOverlapDepth(c) : -1;
            if (under >= 0) c.depth = under + 1;
            else CheckCardDepthRecursive(c);
            AddSelectCardPosView(c);
        }
        ChackAllCardsUpView();
    }

    private int GetHighestOverlapDepth(Cell card)
    {
        int top = -1;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var o = cardarr[i]!;
            if (o.card_id != card.card_id && IsEnabledFieldCard(o) && Intersects(card, o)) top = Math.Max(top, o.depth);
        }
        return top;
    }

    public void SetNewCardDeltaPosHover(Cell card, float dx, float dy)
    {
        card.x += dx;
        card.y += dy;
        card.InitCornerPoints(card_width_half, card_heigth_half);
        ViewCardPos(card);
        editor.field_changed = true;
    }

    public void SetNewCardAngle(Cell card, float angle)
    {
        card.angle = angle;
        card.InitCornerPoints(card_width_half, card_heigth_half);
        ViewCardPos(card);
    }

    public void SetNewCardDeltaAngle(Cell card, float delta)
    {
        SetNewCardAngle(card, card.angle + delta);
        editor.field_changed = true;
    }

    public void SetNewCardDeltaAngle(int id, float delta)
    {
        var card = GetCard(id);
        if (card != null) SetNewCardDeltaAngle(card, delta);
    }

    /// <summary>Turns each selected card about its own centre.</summary>
    public void SetSelectedSingleCardDeltaAngle(float delta)
    {
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            if (!IsFieldCard(c)) continue;
            SetNewCardDeltaAngle(c, delta);
            RedrawFrame(c);
            CheckCardDepthRecursive(c);
        }
        ChackAllCardsUpView();
    }

    /// <summary>Turns the selection about its centre; a card past a quarter turn flips by a half turn to stay upright.</summary>
    public void SetSelectedCardDeltaAngle(float delta)
    {
        if (select_card_arr.Count == 0) return;
        var centre = GetSelectedCardsCenterPos();
        float rad = delta * Cell.DegToRad, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            float rx = c.x - centre.X, ry = c.y - centre.Y;
            float x = centre.X + rx * cos - ry * sin;
            float y = centre.Y + rx * sin + ry * cos;
            SetNewCardPos(c.card_id, x, y);
            SetNewCardAngle(c, Upright(c.angle + delta));
            RedrawFrame(c);
            CheckCardDepthRecursive(c);
        }
        ChackAllCardsUpView();
        editor.field_changed = true;
    }

    internal static float Upright(float angle)
    {
        float n = ReduceAngle(angle);
        if (n > 90) return ReduceAngle(angle + 180);
        if (n < -90) return ReduceAngle(angle - 180);
        return angle;
    }

    /// <summary>Places a field card exactly, then settles the depths around it.</summary>
    public void SetEditCardPos(int id, float x, float y, float angle, int depth)
    {
        var card = GetCard(id);
        if (card == null || !IsFieldCard(card)) return;
        card.x = x;
        card.y = y;
        card.angle = angle;
        card.depth = depth;
        card.InitCornerPoints(card_width_half, card_heigth_half);
        CheckCardDepthRecursive(card);
        ViewCardPos(card);
        AddSelectCardPosView(card);
        ChackAllCardsUpView();
        CheckAllCardDepth();
        editor.field_changed = true;
    }

    /// <summary>Moves the layout so that its outline is centred in the playable field.</summary>
    public void SetAllCardCenter()
    {
        bool any = false;
        Vector2 min = Vector2.Zero, max = Vector2.Zero;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            var lo = Vector2.Min(Vector2.Min(c.up_left, c.up_right), Vector2.Min(c.low_left, c.low_right));
            var hi = Vector2.Max(Vector2.Max(c.up_left, c.up_right), Vector2.Max(c.low_left, c.low_right));
            min = any ? Vector2.Min(min, lo) : lo;
            max = any ? Vector2.Max(max, hi) : hi;
            any = true;
        }
        if (!any) return;
        var offset = (min + max) / 2 - GetFieldCenter();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            c.x -= offset.X;
            c.y -= offset.Y;
            c.InitCornerPoints(card_width_half, card_heigth_half);
            SetNewCardPos(c.card_id, c.x, c.y);
            RemoveView<CardSelectView>(c.card_id);
            CheckCardDepthRecursive(c);
        }
        ChackAllCardsUpView();
    }
}
