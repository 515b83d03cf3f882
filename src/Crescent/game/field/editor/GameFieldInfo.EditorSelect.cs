using System.Numerics;

// The editor's selection and its frames.
public partial class GameFieldInfo
{
    private SelectType FrameType() => select_card_arr.Count > 1 ? SelectType.multiply : SelectType.single;

    public void SetSingleSelectCard(int id)
    {
        select_card_arr.Clear();
        AddSingleSelectCard(id);
    }

    public void AddSingleSelectCard(int id)
    {
        var card = GetCard(id);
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
            var card = GetCard(id);
            if (card != null && !IsSelectedCard(id)) select_card_arr.AddItem(card);
        }
    }

    public void ClearCardSelected() => select_card_arr.Clear();

    /// <summary>Toggles a shown field card in the selection.</summary>
    public void AddSelectCardWithView(int id)
    {
        var card = GetCard(id);
        if (card == null || !IsEnabledFieldCard(card)) return;
        if (IsSelectedCard(id))
        {
            RemoveSingleSelectCard(id);
            RemoveView<CardSelectView>(id);
            CheckCardDepth(card);
        }
        else
        {
            select_card_arr.AddItem(card);
            if (!IsViewExists<CardSelectView>(id)) AddSelectCardView(card, SelectType.multiply);
        }
        ViewCardPos(card);
    }

    public CardSelectView AddSelectCardView(Cell card, SelectType type) => AddFrame(card, type, card.depth, false);

    public CardSelectView AddTopSelectCardView(Cell card, SelectType type) => AddFrame(card, type, GetTotalTopDepth() + 10, true);

    private CardSelectView AddFrame(Cell card, SelectType type, int depth, bool top)
    {
        var view = AddView<CardSelectView>(card.card_id);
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
    private void RedrawFrame(Cell card)
    {
        RemoveView<CardSelectView>(card.card_id);
        AddSelectCardView(card, FrameType());
    }

    public void SetSingleSelectCardView(int id)
    {
        ClearViewTable<CardSelectView>();
        AddSingleSelectCardView(id);
    }

    public void AddSingleSelectCardView(int id)
    {
        var card = GetCard(id);
        if (card != null) AddSelectCardView(card, SelectType.single);
    }

    public void ShowSelected()
    {
        ClearViewTable<CardSelectView>();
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
            if (!IsFieldCard(c)) continue;
            RemoveView<CardSelectView>(c.card_id);
            if (top) AddSelectCardView(c, type);
            else AddTopSelectCardView(c, type);
        }
    }

    public void AddSelectBoxView(float ulx, float uly, float drx, float dry)
    {
        select_card_arr.Clear();
        ClearViewTable<CardSelectView>();
        ClearBoxSelectView();
        var box = AddView<BoxSelectView>(-1);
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
        var box = AddView<BoxSelectPosView>(-1);
        box.up_left_corner = new Vector2(x1, y1);
        box.up_right_corner = new Vector2(x2, y1);
        box.down_rigth_corner = new Vector2(x2, y2);
        box.down_left_corner = new Vector2(x1, y2);
        Vector2 ul = new(x1, y1), ur = new(x2, y1), ll = new(x1, y2), lr = new(x2, y2);
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!IsEnabledFieldCard(c)) continue;
            bool inside = Intersects(c, ul, ur, ll, lr);
            bool selected = IsSelectedCard(c);
            if (inside && !selected)
            {
                select_card_arr.AddItem(c);
                if (!IsViewExists<CardSelectView>(c.card_id)) AddSelectCardView(c, SelectType.multiply);
                ViewCardPos(c);
            }
            else if (!inside && selected)
            {
                RemoveSelectedCard(c);
                RemoveView<CardSelectView>(c.card_id);
                CheckCardDepth(c);
                ViewCardPos(c);
            }
        }
        StableSort(select_card_arr, sort_depth_up);
    }

    public void ClearBoxSelectView()
    {
        ClearViewTable<BoxSelectView>();
        ClearViewTable<BoxSelectPosView>();
    }

    /// <summary>The selected cards that overlap nothing float on top of whatever they are dragged onto.</summary>
    public void AddSelectedMoveTop()
    {
        select_movetop_card_arr.Clear();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            bool free = true;
            for (int j = 0; j < cardarr.Count && free; j++)
                if (cardarr[j]!.card_id != c.card_id && Intersects(c, cardarr[j]!)) free = false;
            if (free) select_movetop_card_arr.AddItem(c);
        }
    }
}
