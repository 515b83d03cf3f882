// Copying, mirroring and deleting the editor's selection.
public partial class GameFieldInfo
{
    /// <summary>Copies the selection by an offset; the copies become the selection.</summary>
    public void CopySelected(float dx, float dy)
    {
        // One snapshot before the change and one after it, so undo can return to the level without
        // the copies and redo can bring them back.
        AddEditorUndo();
        // The copies gather in a shared scratch list because the loop still walks the selection.
        // Nothing called inside the loop may use that list.
        tmp_card_arr.Clear();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var src = select_card_arr[i]!;
            // With an offset of -100, -100 a card at (100, 50) gets its copy at (0, -50). AddCard
            // takes only position and angle, so the other fields follow by hand, and a new Cell
            // field that should survive a copy must be added here.
            var copy = AddCard(src.x + dx, src.y + dy, src.angle);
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
            // Not taken from the source, unlike is_open: a copy starts as not up.
            copy.is_up = false;
            // Stays below the assignments above, so the views are prepared from the copied
            // modifier, suits and card.
            PrepareEditModSuitColor(copy);
            PrepareViews(copy);
            tmp_card_arr.AddItem(copy);
        }
        // Drops the source cards and their frames before the copies go in; otherwise a mirror that
        // follows would move the sources as well.
        select_card_arr.Clear();
        ClearViewTable<CardSelectView>();
        var type = tmp_card_arr.Count > 1 ? SelectType.multiply : SelectType.single;
        for (int i = 0; i < tmp_card_arr.Count; i++)
        {
            select_card_arr.AddItem(tmp_card_arr[i]);
            AddSelectCardView(tmp_card_arr[i]!, type);
        }
        AddEditorUndo();
        CreateEditorUpdateInfoView();
    }

    public void CopySelected()
    {
        // NewCardPos serves as an offset here, not as a target: with (5, 5) a card at (10, 20) is
        // copied to (15, 25).
        CopySelected(NewCardPos.X, NewCardPos.Y);
        AddSelectedMoveTop();
        SetNewCardDeltaPosHover(0, 0);
    }

    /// <summary>The console's copy: a little down and left, lifted above what it covers.</summary>
    public void CopySelectedLocal()
    {
        AddEditorUndo();
        CopySelected(-100, -100);
        AppSelectedCards();
        SetNewCardDeltaPosHover(0, 0);
        AddEditorUndo();
    }

    /// <summary>Lifts the selection above everything it covers, keeping its own order.</summary>
    public void AppSelectedCards()
    {
        // Starts at -1 so that a selection covering nothing is raised by top + 1 = 0 and keeps its
        // depths. Over a card at depth 4, selected depths 2 and 3 are raised by 5 to 7 and 8, so
        // their distance stays.
        int top = -1;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var o = cardarr[i]!;
            if (!IsEnabledFieldCard(o) || IsSelectedCard(o)) continue;
            for (int k = 0; k < select_card_arr.Count; k++)
                if (Intersects(select_card_arr[k]!, o)) top = Math.Max(top, o.depth);
        }
        for (int k = 0; k < select_card_arr.Count; k++) select_card_arr[k]!.depth += top + 1;
        // The depth check below goes card by card, so the order is fixed first; the stable sort
        // leaves cards of equal depth as they were.
        StableSort(select_card_arr, sort_depth_down);
        for (int k = 0; k < select_card_arr.Count; k++) CheckCardDepthRecursive(select_card_arr[k]!);
    }

    /// <summary>
    /// Mirrors across x = 0: a card at 120 lands at -120.
    /// </summary>
    public void RotateByHorizont() => Mirror(copy: true, c => c.x = -c.x);

    public void RotateByHorizontNocopy() => Mirror(copy: false, c => c.x = -c.x);

    public void RotateByVerticalCenter()
    {
        // Read once before any copy is added, so all cards turn about the same line: with cy = 50,
        // y = 80 becomes 20.
        float cy = GetFieldCenter().Y;
        Mirror(copy: true, c => c.y = 2 * cy - c.y);
    }

    public void RotateByVerticalCenterNoCopy()
    {
        float cy = GetFieldCenter().Y;
        Mirror(copy: false, c => c.y = 2 * cy - c.y);
    }

    /// <summary>A mirrored copy below the selection's lowest corner, a gap of two snap steps between.</summary>
    public void RotateByVertical(float discretness)
    {
        if (select_card_arr.Count == 0) return;
        GetSelectedCardsMinMaxPoint(out var min, out _);
        // Taken from the source cards before copying. With m = 100 and a step of 10, a card at y =
        // 160 goes to 100 - 60 - 20 = 20.
        float m = min.Y;
        CopySelected(0, 0);
        AddEditorUndo();
        ClearViewTable<CardSelectView>();
        MirrorEach(c => c.y = m - MathF.Abs(c.y - m) - 2 * discretness);
        AddSelectedMoveTop();
        SetNewCardDeltaPosHover(0, 0);
        AddEditorUndo();
    }

    private void Mirror(bool copy, Action<Cell> move)
    {
        if (select_card_arr.Count == 0) return;
        // After this the selection is the copies, so the steps below move those and the source
        // cards stay put.
        if (copy) CopySelected(0, 0);
        AddEditorUndo();
        ClearViewTable<CardSelectView>();
        MirrorEach(move);
        AppSelectedCards();
        SetNewCardDeltaPosHover(0, 0);
        AddEditorUndo();
    }

    private void MirrorEach(Action<Cell> move)
    {
        // Asked once, before the loop, since the number of selected cards doesn't change in it.
        var type = FrameType();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            move(c);
            // A mirror image leans the other way, so 15 becomes -15.
            c.angle = -c.angle;
            // The corners depend on position and angle, so they are rebuilt after both have
            // changed; overlap tests would otherwise use the old outline.
            c.InitCornerPoints(card_width_half, card_heigth_half);
            ViewCardPos(c);
            AddSelectCardView(c, type);
        }
    }

    /// <summary>Deletes the selected cards with their pending views.</summary>
    public void RemoveSelectedCards()
    {
        // The selection is emptied only after the loop, which still walks it. Views and list
        // entries go while the card still has its id, the card itself last.
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            ClearViews(c.card_id);
            ForgetCard(c);
            RemoveCard(c.card_id);
        }
        select_card_arr.Clear();
        ClearViewTable<CardSelectView>();
        CreateEditorUpdateInfoView();
        editor.field_changed = true;
        AddEditorUndo();
    }

    // a removed card's record is reused by the next new card: no list may keep pointing at it
    private void ForgetCard(Cell card)
    {
        RemoveById(select_movetop_card_arr, card.card_id);
        RemoveById(disabled_depth_card_arr, card.card_id);
        RemoveById(hand_card_arr, card.card_id);
    }

    private static void RemoveById(cPoolInfo<Cell> list, int id)
    {
        // Runs from the end so a removal can't make the loop miss an entry, and goes on after a
        // match, so duplicates go too.
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i]!.card_id == id) list.RemoveItem(i);
    }
}
