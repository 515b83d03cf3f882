// Depth rules of the editor: a card lies one layer above the highest lower card it overlaps.
public partial class GameFieldInfo
{
    /// <summary>Drops a card to one above the highest lower card it overlaps, or to 0.</summary>
    public void CheckCardDepth(Cell card)
    {
        var below = GetPrewIntersectCard(card);
        if (below == null) card.depth = 0;
        else if (card.depth - below.depth >= 2) card.depth = below.depth + 1;
    }

    /// <summary>Compacts every stack from the bottom up.</summary>
    public void CheckAllCardDepth()
    {
        SortCardsByDepth();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place == StartCardPlace.field && c.depth < 0) ModelLog.Error(string.Format("card depth <0 id={0}", c.card_id));
            if (IsEnabledFieldCard(c) && c.depth != 0) CheckCardDepth(c);
        }
        ViewAllCardPos();
    }

    /// <summary>Raises every card overlapping a field card on its own layer, and so on upward.</summary>
    public void CheckCardDepthRecursive(Cell card)
    {
        if (card.place != StartCardPlace.field) return;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var o = cardarr[i]!;
            if (o.card_id == card.card_id || o.depth != card.depth || !Intersects(card, o)) continue;
            o.depth += 1;
            ViewCardPos(o);
            CheckCardDepthRecursive(o);
        }
    }

    public void SetCardDepthDown()
    {
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            if (c.depth == 0) continue;
            c.depth -= 1;
            CheckCardDepthRecursive(c);
            AddSelectCardPosView(c);
        }
        CheckAllCardDepth();
        ChackAllCardsUpView();
        editor.field_changed = true;
    }

    /// <summary>Puts each selected card one above the next higher card it overlaps.</summary>
    public void SetCardDepthUp()
    {
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            int up = GetIntersectCardsUpDepth(c);
            if (up >= 0) c.depth = up + 1;
            CheckCardDepthRecursive(c);
            ViewCardPos(c);
            AddSelectCardPosView(c);
        }
        CheckAllCardDepth();
        ChackAllCardsUpView();
        ViewAllCardPos();
        editor.field_changed = true;
    }

    /// <summary>Shows the layers up to the given depth only (−1 shows all); the hidden layers return on top in their own order.</summary>
    public void SetSelectedDepth(int num)
    {
        editor.selected_depth = num;
        CheckAllCardDepth();
        int top = GetTotalTopDepth();
        for (int i = 0; i < disabled_depth_card_arr.Count; i++) disabled_depth_card_arr[i]!.depth += top + 1;
        disabled_depth_card_arr.Clear();
        CheckAllCardDepth();
        select_card_arr.Clear();
        ClearViewTable<CardSelectView>();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            bool hidden = editor.selected_depth >= 0 && c.depth > editor.selected_depth;
            AddView<CardDisabledDepthView>(c.card_id).is_desabled = hidden;
            if (hidden) disabled_depth_card_arr.AddItem(c);
        }
        ChackAllCardsUpView();
    }
}
