/*
 * Changes to a card follow one path here: write the position or angle, rebuild the corners from
 * it, append a view record, then let the model settle depths and face-up states. The order matters
 * because the selection outline and its frames are read from the corners, not from the centre.
 * Copying and mirroring build on the same steps: copies replace the selection, the selection is
 * shifted or reflected, and a final move by zero settles depths and marks the field as changed.
 * Snapshots are requested before and after, and one is recorded only while a change is pending.
 */
using System.Numerics;

/// <summary>
/// The editor's operations that place cards: moving, turning, exact placing and centring, copying, mirroring and
/// deleting the selection, and the positions the editor asks for.
/// Invariant: it keeps nothing of its own; every card it moves or turns gets its corners again (but for the plain
/// position set of <see cref="SetNewCardPos"/>), and the selection, depths and history change only through the
/// model's operations.
/// </summary>
internal sealed class EditorPlacement(GameFieldInfo f)
{
    public static readonly Vector2 NewCardPos = new(-865, 0);

    /// <summary>
    /// A missing card gives (0, 0), which a caller cannot tell from a card that really lies at the
    /// origin.
    /// </summary>
    public Vector2 GetCardPos(int id) => f.GetCard(id) is { } c ? new Vector2(c.x, c.y) : Vector2.Zero;

    public float GetCardAngle(int id) => f.GetCard(id)?.angle ?? 0;

    public Vector2 GetNewCardPos() => NewCardPos;

    /// <summary>
    /// The corners still describe the old place afterwards, so a caller that needs them must run
    /// InitCornerPoints itself. The group turn does so through SetNewCardAngle right after this
    /// call, and the centring does so just before it.
    /// </summary>
    public void SetNewCardPos(int id, float x, float y)
    {
        var card = f.GetCard(id);
        if (card == null) return;
        card.x = x;
        card.y = y;
        f.ViewCardPos(card);
        f.editor.MarkChanged();
    }

    /// <summary>Drags the selection; a card that touched nothing lands on top of what it is dragged onto.</summary>
    public void SetNewCardDeltaPosHover(float dx, float dy)
    {
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            if (!f.IsFieldCard(c)) continue;
            SetNewCardDeltaPosHover(c, dx, dy);
            // Cards are handled in selection order, so a later card is measured against the new
            // places and depths of the earlier ones. The -1 stands both for a card outside the
            // float-on-top list and for one that now covers nothing; either way the model's
            // recursive check picks the depth.
            int under = f.IsSelectedMoveTopCard(c) ? GetHighestOverlapDepth(c) : -1;
            if (under >= 0) c.depth = under + 1;
            else f.CheckCardDepthRecursive(c);
            // The frame record copies the card's depth and corners, so it has to come after both
            // are final.
            f.AddSelectCardPosView(c);
        }
        f.ChackAllCardsUpView();
    }

    /// <summary>
    /// Depths of other selected cards count too; only the card itself is left out. With overlapped
    /// cards at depths 3 and 7 the result is 7, and the caller puts the card at 8. With no overlap
    /// it is -1.
    /// </summary>
    private int GetHighestOverlapDepth(Cell card)
    {
        int top = -1;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var o = f.cardarr[i]!;
            if (o.card_id != card.card_id && f.IsEnabledFieldCard(o) && f.Intersects(card, o)) top = Math.Max(top, o.depth);
        }
        return top;
    }

    /// <summary>
    /// A move by (0, 0) is not idle: it still rebuilds the corners, appends a position record and
    /// sets the pending flag, and the copy and mirror operations depend on that.
    /// </summary>
    public void SetNewCardDeltaPosHover(Cell card, float dx, float dy)
    {
        card.x += dx;
        card.y += dy;
        card.InitCornerPoints(f.card_width_half, f.card_heigth_half);
        f.ViewCardPos(card);
        f.editor.MarkChanged();
    }

    /// <summary>
    /// Leaves the pending flag alone, so each caller has to mark the change. The angle is stored as
    /// given, without reducing it to one turn.
    /// </summary>
    public void SetNewCardAngle(Cell card, float angle)
    {
        card.angle = angle;
        card.InitCornerPoints(f.card_width_half, f.card_heigth_half);
        f.ViewCardPos(card);
    }

    public void SetNewCardDeltaAngle(Cell card, float delta)
    {
        SetNewCardAngle(card, card.angle + delta);
        f.editor.MarkChanged();
    }

    public void SetNewCardDeltaAngle(int id, float delta)
    {
        var card = f.GetCard(id);
        if (card != null) SetNewCardDeltaAngle(card, delta);
    }

    /// <summary>Turns each selected card about its own centre.</summary>
    public void SetSelectedSingleCardDeltaAngle(float delta)
    {
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            if (!f.IsFieldCard(c)) continue;
            SetNewCardDeltaAngle(c, delta);
            f.RedrawFrame(c);
            f.CheckCardDepthRecursive(c);
        }
        f.ChackAllCardsUpView();
    }

    /// <summary>Turns the selection about its centre; a card past a quarter turn flips by a half turn to stay upright.</summary>
    public void SetSelectedCardDeltaAngle(float delta)
    {
        if (f.select_card_arr.Count == 0) return;
        // Taken once before the loop, since it is computed from the corners of the selected cards
        // and would drift as they turn one by one.
        var centre = f.GetSelectedCardsCenterPos();
        float rad = delta * Cell.DegToRad, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            float rx = c.x - centre.X, ry = c.y - centre.Y;
            // Standard rotation of the offset from the centre. With the centre at (0, 0), a card
            // at (10, 0) and a delta of 90, cos is 0 and sin is 1, so the card goes to (0, 10).
            float x = centre.X + rx * cos - ry * sin;
            float y = centre.Y + rx * sin + ry * cos;
            SetNewCardPos(c.card_id, x, y);
            SetNewCardAngle(c, Upright(c.angle + delta));
            f.RedrawFrame(c);
            f.CheckCardDepthRecursive(c);
        }
        f.ChackAllCardsUpView();
        f.editor.MarkChanged();
    }

    /// <summary>
    /// The reduced angle only decides the case. Between -90 and 90, both included, the angle comes
    /// back as it was given; a reduced value of 100 instead yields the reduced form of angle + 180.
    /// </summary>
    internal static float Upright(float angle)
    {
        float n = LayoutChecks.ReduceAngle(angle);
        if (n > 90) return LayoutChecks.ReduceAngle(angle + 180);
        if (n < -90) return LayoutChecks.ReduceAngle(angle - 180);
        return angle;
    }

    /// <summary>Places a field card exactly, then settles the depths around it.</summary>
    public void SetEditCardPos(int id, float x, float y, float angle, int depth)
    {
        var card = f.GetCard(id);
        if (card == null || !f.IsFieldCard(card)) return;
        card.x = x;
        card.y = y;
        card.angle = angle;
        card.depth = depth;
        card.InitCornerPoints(f.card_width_half, f.card_heigth_half);
        // The requested depth is only a starting value: this check may change it, which is why the
        // card and frame records are appended afterwards.
        f.CheckCardDepthRecursive(card);
        f.ViewCardPos(card);
        f.AddSelectCardPosView(card);
        f.ChackAllCardsUpView();
        f.CheckAllCardDepth();
        f.editor.MarkChanged();
    }

    /// <summary>Moves the layout so that its outline is centred in the playable field.</summary>
    public void SetAllCardCenter()
    {
        // Marks whether the box has been seeded. Without it the box would start at (0, 0) and
        // stretch to the origin even when no card lies there.
        bool any = false;
        Vector2 min = Vector2.Zero, max = Vector2.Zero;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            var lo = Vector2.Min(Vector2.Min(c.up_left, c.up_right), Vector2.Min(c.low_left, c.low_right));
            var hi = Vector2.Max(Vector2.Max(c.up_left, c.up_right), Vector2.Max(c.low_left, c.low_right));
            min = any ? Vector2.Min(min, lo) : lo;
            max = any ? Vector2.Max(max, hi) : hi;
            any = true;
        }
        if (!any) return;
        // Middle of the outline minus the field centre. An outline from x = 100 to 300 with the
        // field centre at 0 gives 200, and each field card then moves by -200.
        var offset = (min + max) / 2 - f.GetFieldCenter();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            c.x -= offset.X;
            c.y -= offset.Y;
            c.InitCornerPoints(f.card_width_half, f.card_heigth_half);
            SetNewCardPos(c.card_id, c.x, c.y);
            // The old frame would stay at the place the card has just left.
            f.RemoveView<CardSelectView>(c.card_id);
            f.CheckCardDepthRecursive(c);
        }
        f.ChackAllCardsUpView();
    }

    /// <summary>Copies the selection by an offset; the copies become the selection.</summary>
    public void CopySelected(float dx, float dy)
    {
        // Records an edit still pending, so that undoing the copy does not take that edit back as
        // well.
        f.AddEditorUndo();
        // Copies gather in the shared scratch list because the selection is still being read.
        // Nothing called before the last loop may refill that list, as GetIntersectCardsSelected
        // does.
        f.tmp_card_arr.Clear();
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var src = f.select_card_arr[i]!;
            var copy = f.AddCard(src.x + dx, src.y + dy, src.angle);
            copy.depth = src.depth;
            copy.modifier = src.modifier;
            copy.modifier_suit = src.modifier_suit;
            copy.modifier_suit_1 = src.modifier_suit_1;
            copy.modifier_suit_2 = src.modifier_suit_2;
            copy.modifier_suit_3 = src.modifier_suit_3;
            copy.suit = src.suit;
            copy.card = src.card;
            copy.changer = src.changer;
            copy.place = src.place;
            copy.is_open = src.is_open;
            copy.is_up = false;
            f.PrepareEditModSuitColor(copy);
            f.PrepareViews(copy);
            f.tmp_card_arr.AddItem(copy);
        }
        f.ClearCardSelected();
        f.ClearViewTable<CardSelectView>();
        // Based on the number of copies, because the selection is filled card by card below and
        // would still count as single at the first one.
        var type = f.tmp_card_arr.Count > 1 ? SelectType.multiply : SelectType.single;
        for (int i = 0; i < f.tmp_card_arr.Count; i++)
        {
            f.AddSingleSelectCard(f.tmp_card_arr[i]!.card_id);
            f.AddSelectCardView(f.tmp_card_arr[i]!, type);
        }
        f.AddEditorUndo();
        f.CreateEditorUpdateInfoView();
    }

    public void CopySelected()
    {
        // The new-card position serves as an offset here: a card at (100, 50) is copied to (-765,
        // 50).
        CopySelected(NewCardPos.X, NewCardPos.Y);
        // Must follow the copying, because it rebuilds the float-on-top list from the current
        // selection, which is now the copies.
        f.AddSelectedMoveTop();
        SetNewCardDeltaPosHover(0, 0);
    }

    /// <summary>The console's copy: a little down and left, lifted above what it covers.</summary>
    public void CopySelectedLocal()
    {
        f.AddEditorUndo();
        CopySelected(-100, -100);
        AppSelectedCards();
        SetNewCardDeltaPosHover(0, 0);
        f.AddEditorUndo();
    }

    /// <summary>Lifts the selection above everything it covers, keeping its own order.</summary>
    public void AppSelectedCards()
    {
        int top = -1;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var o = f.cardarr[i]!;
            if (!f.IsEnabledFieldCard(o) || f.IsSelectedCard(o)) continue;
            for (int k = 0; k < f.select_card_arr.Count; k++)
                if (f.Intersects(f.select_card_arr[k]!, o)) top = Math.Max(top, o.depth);
        }
        // One shift for all keeps the gaps between them. With 7 as the highest covered depth,
        // selected depths 2 and 4 become 10 and 12; with nothing covered, top is -1 and the shift
        // is 0.
        for (int k = 0; k < f.select_card_arr.Count; k++) f.select_card_arr[k]!.depth += top + 1;
        f.SortSelectedCards(f.sort_depth_down);
        for (int k = 0; k < f.select_card_arr.Count; k++) f.CheckCardDepthRecursive(f.select_card_arr[k]!);
    }

    /// <summary>
    /// Reflects about x = 0, not about the field centre as the vertical variants do.
    /// </summary>
    public void RotateByHorizont() => Mirror(copy: true, c => c.x = -c.x);

    public void RotateByHorizontNocopy() => Mirror(copy: false, c => c.x = -c.x);

    public void RotateByVerticalCenter()
    {
        float cy = f.GetFieldCenter().Y;
        // Reflection about the line y = cy: with cy = 50, a card at 80 goes to 20.
        Mirror(copy: true, c => c.y = 2 * cy - c.y);
    }

    public void RotateByVerticalCenterNoCopy()
    {
        float cy = f.GetFieldCenter().Y;
        Mirror(copy: false, c => c.y = 2 * cy - c.y);
    }

    /// <summary>A mirrored copy below the selection's lowest corner, a gap of two snap steps between.</summary>
    public void RotateByVertical(float discretness)
    {
        if (f.select_card_arr.Count == 0) return;
        f.GetSelectedCardsMinMaxPoint(out var min, out _);
        // Read before the copying and kept fixed while the copies move, so all of them reflect
        // about the same line.
        float m = min.Y;
        CopySelected(0, 0);
        f.AddEditorUndo();
        f.ClearViewTable<CardSelectView>();
        // With m = -50, a centre at 0 and a step of 10, the copy goes to -50 - 50 - 20 = -120. A
        // lower edge that touched -50 becomes an upper edge at -70, leaving the gap of 20.
        MirrorEach(c => c.y = m - MathF.Abs(c.y - m) - 2 * discretness);
        f.AddSelectedMoveTop();
        SetNewCardDeltaPosHover(0, 0);
        f.AddEditorUndo();
    }

    private void Mirror(bool copy, Action<Cell> move)
    {
        if (f.select_card_arr.Count == 0) return;
        // From here the selection is the copies, so the originals keep their place.
        if (copy) CopySelected(0, 0);
        f.AddEditorUndo();
        f.ClearViewTable<CardSelectView>();
        MirrorEach(move);
        AppSelectedCards();
        // MirrorEach does not set the pending flag; this zero move does, and the snapshot request
        // after it needs that flag.
        SetNewCardDeltaPosHover(0, 0);
        f.AddEditorUndo();
    }

    private void MirrorEach(Action<Cell> move)
    {
        var type = f.SelectionFrameType();
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            move(c);
            // A mirrored rectangle leans the other way: 30 becomes -30 for either axis.
            c.angle = -c.angle;
            c.InitCornerPoints(f.card_width_half, f.card_heigth_half);
            f.ViewCardPos(c);
            f.AddSelectCardView(c, type);
        }
    }

    /// <summary>Deletes the selected cards with their pending views.</summary>
    public void RemoveSelectedCards()
    {
        // The selection must keep its length during this index loop. ForgetCard only takes the
        // card out of the other lists, and the selection is emptied once the loop is done.
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            f.ClearViews(c.card_id);
            ForgetCard(c);
            f.RemoveCard(c.card_id);
        }
        f.ClearCardSelected();
        f.ClearViewTable<CardSelectView>();
        f.CreateEditorUpdateInfoView();
        // Needed before the snapshot request, which does nothing while no change is pending.
        f.editor.MarkChanged();
        f.AddEditorUndo();
    }

    // a removed card's record is reused by the next new card: no list may keep pointing at it
    private void ForgetCard(Cell card)
    {
        f.ForgetSelectedCard(card.card_id);
        f.ForgetDepthCard(card.card_id);
        RemoveById(f.hand_card_arr, card.card_id);
    }

    /// <summary>
    /// Runs backwards so that a removal does not shift entries still to be checked; duplicates of
    /// the id go too.
    /// </summary>
    internal static void RemoveById(cPoolInfo<Cell> list, int id)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i]!.card_id == id) list.RemoveItem(i);
    }
}
