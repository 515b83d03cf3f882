using System.Numerics;

/// <summary>
/// The editor's selection: the selected cards, in the order each operation gives, and those of them that
/// overlapped no other card when the drag began (they float on top of what they are dragged onto); with the
/// selection's frames and the selection rectangle, which live in the model's view tables.
/// Invariant: the selection holds cards of the model's card list only: it is emptied with each field build, and a
/// card the editor deletes leaves it and the float-on-top list at once; the float-on-top list holds the cards that
/// were selected and overlapped nothing when it was last taken (a field build leaves it as it was).
/// </summary>
internal sealed class EditorSelection(GameFieldInfo f)
{
    private readonly cPoolInfo<Cell> select_card_arr = new();
    private readonly cPoolInfo<Cell> select_movetop_card_arr = new();

    /// <summary>A card the editor deleted leaves the float-on-top list (the selection itself is emptied after).</summary>
    public void Forget(int id) => EditorPlacement.RemoveById(select_movetop_card_arr, id);

    /// <summary>Orders the selection, keeping the list order among equal cards.</summary>
    public void SortSelected(IComparer<Cell> order) => GameFieldInfo.StableSort(select_card_arr, order);

    public SelectType FrameType() => select_card_arr.Count > 1 ? SelectType.multiply : SelectType.single;

    public void SetSingleSelectCard(int id)
    {
        select_card_arr.Clear();
        AddSingleSelectCard(id);
    }

    public void AddSingleSelectCard(int id)
    {
        var card = f.GetCard(id);
        if (card != null) select_card_arr.AddItem(card);
    }

    public void RemoveSingleSelectCard(int id)
    {
        for (int i = select_card_arr.Count - 1; i >= 0; i--)
            if (select_card_arr[i]!.card_id == id) select_card_arr.RemoveItem(i);
    }

    public void RemoveSelectedCard(Cell card) => RemoveSingleSelectCard(card.card_id);

    public void AddSelectCard(int[] ids)
    {
        foreach (int id in ids)
        {
            var card = f.GetCard(id);
            if (card != null && !IsSelectedCard(id)) select_card_arr.AddItem(card);
        }
    }

    public void ClearCardSelected() => select_card_arr.Clear();

    /// <summary>Toggles a shown field card in the selection.</summary>
    public void AddSelectCardWithView(int id)
    {
        var card = f.GetCard(id);
        if (card == null || !f.IsEnabledFieldCard(card)) return;
        if (IsSelectedCard(id))
        {
            RemoveSingleSelectCard(id);
            f.RemoveView<CardSelectView>(id);
            f.CheckCardDepth(card);
        }
        else
        {
            select_card_arr.AddItem(card);
            if (!f.IsViewExists<CardSelectView>(id)) AddSelectCardView(card, SelectType.multiply);
        }
        f.ViewCardPos(card);
    }

    public CardSelectView AddSelectCardView(Cell card, SelectType type) => AddFrame(card, type, card.depth, false);

    public CardSelectView AddTopSelectCardView(Cell card, SelectType type) => AddFrame(card, type, f.GetTotalTopDepth() + 10, true);

    private CardSelectView AddFrame(Cell card, SelectType type, int depth, bool top)
    {
        var view = f.AddView<CardSelectView>(card.card_id);
        view.select_type = type;
        view.up_left_corner = card.up_left;
        view.up_right_corner = card.up_right;
        view.down_right_corner = card.low_right;
        view.down_left_corner = card.low_left;
        view.x = card.x;
        view.y = card.y;
        view.angle = card.angle;
        view.depth = depth;
        view.is_top = top;
        return view;
    }

    /// <summary>Draws a card's frame again, in the kind the selection size calls for.</summary>
    public void RedrawFrame(Cell card)
    {
        f.RemoveView<CardSelectView>(card.card_id);
        AddSelectCardView(card, FrameType());
    }

    public void SetSingleSelectCardView(int id)
    {
        f.ClearViewTable<CardSelectView>();
        AddSingleSelectCardView(id);
    }

    public void AddSingleSelectCardView(int id)
    {
        var card = f.GetCard(id);
        if (card != null) AddSelectCardView(card, SelectType.single);
    }

    public void ShowSelected()
    {
        f.ClearViewTable<CardSelectView>();
        var type = FrameType();
        for (int i = 0; i < select_card_arr.Count; i++) AddSelectCardView(select_card_arr[i]!, type);
    }

    /// <summary>Switches the selection's frames between top frames and normal ones.</summary>
    public void SetSelectedDepthChange()
    {
        bool top = IsTopSelectedCard();
        var type = FrameType();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            if (!f.IsFieldCard(c)) continue;
            f.RemoveView<CardSelectView>(c.card_id);
            if (top) AddSelectCardView(c, type);
            else AddTopSelectCardView(c, type);
        }
    }

    public void AddSelectBoxView(float ulx, float uly, float drx, float dry)
    {
        select_card_arr.Clear();
        f.ClearViewTable<CardSelectView>();
        ClearBoxSelectView();
        var box = f.AddView<BoxSelectView>(-1);
        box.up_left_corner = new Vector2(ulx, uly);
        box.up_right_corner = new Vector2(drx, uly);
        box.down_rigth_corner = new Vector2(drx, dry);
        box.down_left_corner = new Vector2(ulx, dry);
    }

    /// <summary>Resizes the selection rectangle and selects exactly the shown field cards it touches.</summary>
    public void AddSelectBoxPosView(float x1, float y1, float x2, float y2, int top_depth)
    {
        if (x1 > x2 && (y1 > y2 || y1 < y2)) (x1, x2) = (x2, x1);
        if (y1 < y2 && x1 != x2) (y1, y2) = (y2, y1);
        var box = f.AddView<BoxSelectPosView>(-1);
        box.up_left_corner = new Vector2(x1, y1);
        box.up_right_corner = new Vector2(x2, y1);
        box.down_rigth_corner = new Vector2(x2, y2);
        box.down_left_corner = new Vector2(x1, y2);
        Vector2 ul = new(x1, y1), ur = new(x2, y1), ll = new(x1, y2), lr = new(x2, y2);
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (!f.IsEnabledFieldCard(c)) continue;
            bool inside = f.Intersects(c, ul, ur, ll, lr);
            bool selected = IsSelectedCard(c);
            if (inside && !selected)
            {
                select_card_arr.AddItem(c);
                if (!f.IsViewExists<CardSelectView>(c.card_id)) AddSelectCardView(c, SelectType.multiply);
                f.ViewCardPos(c);
            }
            else if (!inside && selected)
            {
                RemoveSelectedCard(c);
                f.RemoveView<CardSelectView>(c.card_id);
                f.CheckCardDepth(c);
                f.ViewCardPos(c);
            }
        }
        GameFieldInfo.StableSort(select_card_arr, f.sort_depth_up);
    }

    public void ClearBoxSelectView()
    {
        f.ClearViewTable<BoxSelectView>();
        f.ClearViewTable<BoxSelectPosView>();
    }

    /// <summary>The selected cards that overlap nothing float on top of whatever they are dragged onto.</summary>
    public void AddSelectedMoveTop()
    {
        select_movetop_card_arr.Clear();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            bool free = true;
            for (int j = 0; j < f.cardarr.Count && free; j++)
                if (f.cardarr[j]!.card_id != c.card_id && f.Intersects(c, f.cardarr[j]!)) free = false;
            if (free) select_movetop_card_arr.AddItem(c);
        }
    }

    public bool IsSelectedCard(int id)
    {
        for (int i = 0; i < select_card_arr.Count; i++)
            if (select_card_arr[i]!.card_id == id) return true;
        return false;
    }

    public bool IsSelectedCard(Cell card) => IsSelectedCard(card.card_id);

    public bool IsSelectedCard() => select_card_arr.Count > 0;

    public bool IsSingleCardSelected() => select_card_arr.Count == 1;

    public bool IsMultiplyCardSelected() => select_card_arr.Count > 1;

    public cPoolInfo<Cell> GetSelectedCards() => select_card_arr;

    public bool IsTopSelectedCard()
    {
        var frames = f.GetViewTable<CardSelectView>();
        for (int i = 0; i < frames.Count; i++)
            if (frames[i]!.is_top) return true;
        return false;
    }

    public bool IsSelectedMoveTopCard(Cell card) => IsPoolCardExists(card, select_movetop_card_arr);

    public bool IsPoolCardExists(Cell card, cPoolInfo<Cell> list) => f.IsCardExists(card, list);

    public bool IsCardExists(Cell card, Cell[] array)
    {
        foreach (var c in array)
            if (c.card_id == card.card_id) return true;
        return false;
    }

    /// <summary>The selected cards overlapping the card, in the shared scratch list.</summary>
    public cPoolInfo<Cell> GetIntersectCardsSelected(Cell card)
    {
        f.tmp_card_arr.Clear();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var o = select_card_arr[i]!;
            if (o.card_id != card.card_id && f.Intersects(card, o)) f.tmp_card_arr.AddItem(o);
        }
        return f.tmp_card_arr;
    }

    public bool GetSelecetdVertCoord(out float y) => GetSelectedSharedCoord(vertical: true, out y);

    public bool GetSelecetdHorCoord(out float x) => GetSelectedSharedCoord(vertical: false, out x);

    private bool GetSelectedSharedCoord(bool vertical, out float value)
    {
        value = 0;
        if (select_card_arr.Count < 2) return false;
        float first = vertical ? select_card_arr[0]!.y : select_card_arr[0]!.x;
        for (int i = 1; i < select_card_arr.Count; i++)
            if (!Approximately(first, vertical ? select_card_arr[i]!.y : select_card_arr[i]!.x)) return false;
        value = first;
        return true;
    }

    internal static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public void GetSelectedCardsMinMaxPoint(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            var lo = Vector2.Min(Vector2.Min(c.up_left, c.up_right), Vector2.Min(c.low_left, c.low_right));
            var hi = Vector2.Max(Vector2.Max(c.up_left, c.up_right), Vector2.Max(c.low_left, c.low_right));
            min = i == 0 ? lo : Vector2.Min(min, lo);
            max = i == 0 ? hi : Vector2.Max(max, hi);
        }
    }

    public Vector2 GetSelectedCardsCenterPos()
    {
        GetSelectedCardsMinMaxPoint(out var min, out var max);
        return (min + max) / 2;
    }
}
