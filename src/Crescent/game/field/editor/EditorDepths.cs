using System.Numerics;

/// <summary>
/// The editor's depth rules (a card lies one layer above the highest lower card it overlaps) and its depth
/// filter: the highest depth still shown (−1 shows every layer) and the field cards the filter hides.
/// Invariant: the hidden list holds field cards of the current build only, those the filter hid when it was last
/// set (none while it shows every layer): a field build empties it and a card the editor deletes leaves it at once;
/// the filter's depth outlives builds.
/// </summary>
internal sealed class EditorDepths(GameFieldInfo f)
{
    private readonly cPoolInfo<Cell> disabled_depth_card_arr = new();
    private int selected_depth = -1;

    public cPoolInfo<Cell> HiddenCards => disabled_depth_card_arr;
    public int SelectedDepth => selected_depth;

    /// <summary>A field build shows every card again; the filter's depth stays.</summary>
    public void ClearHidden() => disabled_depth_card_arr.Clear();

    /// <summary>A card the editor deleted leaves the hidden list.</summary>
    public void Forget(int id) => EditorPlacement.RemoveById(disabled_depth_card_arr, id);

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
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place == StartCardPlace.field && c.depth < 0) ModelLog.Error(string.Format("card depth <0 id={0}", c.card_id));
            if (IsEnabledFieldCard(c) && c.depth != 0) CheckCardDepth(c);
        }
        f.ViewAllCardPos();
    }

    /// <summary>Raises every card overlapping a field card on its own layer, and so on upward.</summary>
    public void CheckCardDepthRecursive(Cell card)
    {
        if (card.place != StartCardPlace.field) return;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var o = f.cardarr[i]!;
            if (o.card_id == card.card_id || o.depth != card.depth || !f.Intersects(card, o)) continue;
            o.depth += 1;
            f.ViewCardPos(o);
            CheckCardDepthRecursive(o);
        }
    }

    public void SetCardDepthDown()
    {
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            if (c.depth == 0) continue;
            c.depth -= 1;
            CheckCardDepthRecursive(c);
            f.AddSelectCardPosView(c);
        }
        CheckAllCardDepth();
        f.ChackAllCardsUpView();
        f.editor.MarkChanged();
    }

    /// <summary>Puts each selected card one above the next higher card it overlaps.</summary>
    public void SetCardDepthUp()
    {
        for (int i = 0; i < f.select_card_arr.Count; i++)
        {
            var c = f.select_card_arr[i]!;
            int up = GetIntersectCardsUpDepth(c);
            if (up >= 0) c.depth = up + 1;
            CheckCardDepthRecursive(c);
            f.ViewCardPos(c);
            f.AddSelectCardPosView(c);
        }
        CheckAllCardDepth();
        f.ChackAllCardsUpView();
        f.ViewAllCardPos();
        f.editor.MarkChanged();
    }

    /// <summary>Shows the layers up to the given depth only (−1 shows all); the hidden layers return on top in their own order.</summary>
    public void SetSelectedDepth(int num)
    {
        selected_depth = num;
        CheckAllCardDepth();
        int top = GetTotalTopDepth();
        for (int i = 0; i < disabled_depth_card_arr.Count; i++) disabled_depth_card_arr[i]!.depth += top + 1;
        disabled_depth_card_arr.Clear();
        CheckAllCardDepth();
        f.ClearCardSelected();
        f.ClearViewTable<CardSelectView>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field) continue;
            bool hidden = selected_depth >= 0 && c.depth > selected_depth;
            f.AddView<CardDisabledDepthView>(c.card_id).is_desabled = hidden;
            if (hidden) disabled_depth_card_arr.AddItem(c);
        }
        f.ChackAllCardsUpView();
    }

    /// <summary>The highest depth among the shown field cards; −1 when there is none.</summary>
    public int GetTotalTopDepth()
    {
        int top = -1;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (f.IsFieldCard(c) && !IsDisabledDepthCard(c)) top = Math.Max(top, c.depth);
        }
        return top;
    }

    public bool IsDisabledDepthCard(Cell card) => f.IsPoolCardExists(card, disabled_depth_card_arr);

    public bool IsEnabledFieldCard(Cell card) => f.IsFieldCard(card) && !IsDisabledDepthCard(card);

    public Cell? GetTopIntersectCardExceptPool(Cell card, cPoolInfo<Cell> pool)
    {
        Cell? top = null;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var o = f.cardarr[i]!;
            if (o.card_id == card.card_id || !IsEnabledFieldCard(o) || f.IsPoolCardExists(o, pool) || !f.Intersects(card, o)) continue;
            if (top == null || o.depth > top.depth) top = o;
        }
        return top;
    }

    /// <summary>The nearest depth above the card among every card overlapping it; −1 when none.</summary>
    public int GetIntersectCardsUpDepth(Cell card)
    {
        int best = -1;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var o = f.cardarr[i]!;
            if (o.card_id == card.card_id || o.depth <= card.depth || !f.Intersects(card, o)) continue;
            if (best < 0 || o.depth < best) best = o.depth;
        }
        return best;
    }

    /// <summary>The highest shown field card below the card that overlaps it.</summary>
    public Cell? GetPrewIntersectCard(Cell card)
    {
        Cell? best = null;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var o = f.cardarr[i]!;
            if (o.card_id == card.card_id || !IsEnabledFieldCard(o) || !f.Intersects(card, o)) continue;
            if (o.depth == card.depth)
            {
                ModelLog.Error(string.Format("intersect card depth ident check_card={0}, card={1}", card.card_id, o.card_id));
                continue;
            }
            if (o.depth < card.depth && (best == null || o.depth > best.depth)) best = o;
        }
        return best;
    }

    /// <summary>0 … k−1 for the k distinct depths of the field-place cards.</summary>
    public int[] GetDepthNumArr()
    {
        SortCardsByDepth();
        var depths = new HashSet<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
            if (f.cardarr[i]!.place == StartCardPlace.field) depths.Add(f.cardarr[i]!.depth);
        var result = new int[depths.Count];
        for (int i = 0; i < result.Length; i++) result[i] = i;
        return result;
    }

    public int GetDepthNumberToVal(int num) => num >= 0 && num < GetDepthNumArr().Length ? num : -1;

    /// <summary>Orders the card list by ascending depth, keeping the list order among equal depths.</summary>
    private void SortCardsByDepth()
    {
        for (int i = 1; i < f.cardarr.Count; i++)
        {
            var item = f.cardarr[i]!;
            int j = i - 1;
            while (j >= 0 && f.cardarr[j]!.depth > item.depth)
            {
                f.cardarr.SetItem(j + 1, f.cardarr[j]!);
                j--;
            }
            f.cardarr.SetItem(j + 1, item);
        }
    }
}
