/*
 * Answers the level editor's questions about selection, depth and overlap by scanning the field's
 * card lists from start to end. The selection queries read select_card_arr, the depth and overlap
 * ones mostly read cardarr, and cards are matched by card_id. An overlap search tests each
 * candidate with Intersects and then keeps the highest or nearest depth. GetIntersectCardsSelected
 * answers through tmp_card_arr, so its result lasts only until that list is refilled.
 * GetDepthNumArr, and through it GetDepthNumberToVal, sorts cardarr in place, so an index into
 * cardarr must not be kept across those calls.
 */
using System.Numerics;

// What the level editor asks of the field: selection, depths and overlaps.
public partial class GameFieldInfo
{
    public static readonly Vector2 NewCardPos = new(-865, 0);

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

    /// <summary>
    /// An unknown id gives (0, 0), which a card lying at the origin gives too, so the result alone
    /// does not tell whether the card exists.
    /// </summary>
    public Vector2 GetCardPos(int id) => GetCard(id) is { } c ? new Vector2(c.x, c.y) : Vector2.Zero;

    public float GetCardAngle(int id) => GetCard(id)?.angle ?? 0;

    public Vector2 GetNewCardPos() => NewCardPos;

    /// <summary>The highest depth among the shown field cards; −1 when there is none.</summary>
    public int GetTotalTopDepth()
    {
        int top = -1;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            // Cards with disabled depth do not count: with shown cards at 3, 5 and a disabled one
            // at 7 the result is 5.
            if (IsFieldCard(c) && !IsDisabledDepthCard(c)) top = Math.Max(top, c.depth);
        }
        return top;
    }

    /// <summary>
    /// Reads the frame records, not the selected cards: one CardSelectView with is_top set is
    /// enough.
    /// </summary>
    public bool IsTopSelectedCard()
    {
        var frames = GetViewTable<CardSelectView>();
        for (int i = 0; i < frames.Count; i++)
            if (frames[i]!.is_top) return true;
        return false;
    }

    public bool IsDisabledDepthCard(Cell card) => IsPoolCardExists(card, disabled_depth_card_arr);

    public bool IsSelectedMoveTopCard(Cell card) => IsPoolCardExists(card, select_movetop_card_arr);

    public bool IsPoolCardExists(Cell card, cPoolInfo<Cell> list) => IsCardExists(card, list);

    public bool IsCardExists(Cell card, Cell[] array)
    {
        foreach (var c in array)
            if (c.card_id == card.card_id) return true;
        return false;
    }

    private bool IsEnabledFieldCard(Cell card) => IsFieldCard(card) && !IsDisabledDepthCard(card);

    /// <summary>
    /// The result is the highest overlapping card outside the pool, whether it lies above or below
    /// the given card. On equal depth the earlier one in cardarr stays, because only a greater
    /// depth replaces it.
    /// </summary>
    public Cell? GetTopIntersectCardExceptPool(Cell card, cPoolInfo<Cell> pool)
    {
        Cell? top = null;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var o = cardarr[i]!;
            if (o.card_id == card.card_id || !IsEnabledFieldCard(o) || IsPoolCardExists(o, pool) || !Intersects(card, o)) continue;
            if (top == null || o.depth > top.depth) top = o;
        }
        return top;
    }

    /// <summary>The selected cards overlapping the card, in the shared scratch list.</summary>
    public cPoolInfo<Cell> GetIntersectCardsSelected(Cell card)
    {
        tmp_card_arr.Clear();
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var o = select_card_arr[i]!;
            if (o.card_id != card.card_id && Intersects(card, o)) tmp_card_arr.AddItem(o);
        }
        return tmp_card_arr;
    }

    /// <summary>The nearest depth above the card among every card overlapping it; −1 when none.</summary>
    public int GetIntersectCardsUpDepth(Cell card)
    {
        // A negative best means that nothing is found yet. For a card at depth 4 with overlaps at
        // 9, 6 and 2, the 2 is skipped, 9 is taken and 6 then replaces it. Cards off the field or
        // with disabled depth count here as well.
        int best = -1;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var o = cardarr[i]!;
            if (o.card_id == card.card_id || o.depth <= card.depth || !Intersects(card, o)) continue;
            if (best < 0 || o.depth < best) best = o.depth;
        }
        return best;
    }

    /// <summary>The highest shown field card below the card that overlaps it.</summary>
    public Cell? GetPrewIntersectCard(Cell card)
    {
        Cell? best = null;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var o = cardarr[i]!;
            if (o.card_id == card.card_id || !IsEnabledFieldCard(o) || !Intersects(card, o)) continue;
            // Two overlapping cards of one depth have no order between them, so the pair is logged
            // and passed over, and the search goes on with the other cards.
            if (o.depth == card.depth)
            {
                ModelLog.Error(string.Format("intersect card depth ident check_card={0}, card={1}", card.card_id, o.card_id));
                continue;
            }
            if (o.depth < card.depth && (best == null || o.depth > best.depth)) best = o;
        }
        return best;
    }

    public bool GetSelecetdVertCoord(out float y) => GetSelectedSharedCoord(vertical: true, out y);

    public bool GetSelecetdHorCoord(out float x) => GetSelectedSharedCoord(vertical: false, out x);

    /// <summary>
    /// Compares y when vertical is set, else x, each time against the first card, so small
    /// differences cannot add up along the list. With fewer than two cards, or one that differs, it
    /// returns false and value stays 0.
    /// </summary>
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

    /// <summary>
    /// The tolerance grows with the numbers: near 500 it is 0.0005, so 500 and 500.0003 match but
    /// 500 and 500.001 do not. The tiny floor lets 0 match 0, which the strict comparison would
    /// otherwise refuse.
    /// </summary>
    internal static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public void GetSelectedCardsMinMaxPoint(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        for (int i = 0; i < select_card_arr.Count; i++)
        {
            var c = select_card_arr[i]!;
            // Any corner of a turned card can be the outermost one, so all four go into the box.
            var lo = Vector2.Min(Vector2.Min(c.up_left, c.up_right), Vector2.Min(c.low_left, c.low_right));
            var hi = Vector2.Max(Vector2.Max(c.up_left, c.up_right), Vector2.Max(c.low_left, c.low_right));
            // The first card sets the box outright; merging it with the starting zero would
            // stretch the box to the origin. An empty selection leaves both points at zero.
            min = i == 0 ? lo : Vector2.Min(min, lo);
            max = i == 0 ? hi : Vector2.Max(max, hi);
        }
    }

    /// <summary>
    /// This is the middle of the bounding box, not the average of the cards: x spans 0–100, 10–110
    /// and 300–400 give 200.
    /// </summary>
    public Vector2 GetSelectedCardsCenterPos()
    {
        GetSelectedCardsMinMaxPoint(out var min, out var max);
        return (min + max) / 2;
    }

    /// <summary>0 … k−1 for the k distinct depths of the field-place cards.</summary>
    public int[] GetDepthNumArr()
    {
        // The result depends only on the number of distinct depths (2, 5, 5, 9 give 0, 1, 2); what
        // the sort leaves behind is the new order of cardarr.
        SortCardsByDepth();
        var depths = new HashSet<int>();
        for (int i = 0; i < cardarr.Count; i++)
            if (cardarr[i]!.place == StartCardPlace.field) depths.Add(cardarr[i]!.depth);
        var result = new int[depths.Count];
        for (int i = 0; i < result.Length; i++) result[i] = i;
        return result;
    }

    /// <summary>
    /// A valid number comes back as itself, not as a card depth. Each call with a non-negative
    /// number rebuilds the array and sorts cardarr again.
    /// </summary>
    public int GetDepthNumberToVal(int num) => num >= 0 && num < GetDepthNumArr().Length ? num : -1;

    /// <summary>Orders the card list by ascending depth, keeping the list order among equal depths.</summary>
    private void SortCardsByDepth()
    {
        for (int i = 1; i < cardarr.Count; i++)
        {
            var item = cardarr[i]!;
            int j = i - 1;
            // Insertion sort: item is held aside because the first shift overwrites its slot, and
            // larger depths move up one place until its position is free.
            while (j >= 0 && cardarr[j]!.depth > item.depth)
            {
                cardarr.SetItem(j + 1, cardarr[j]!);
                j--;
            }
            cardarr.SetItem(j + 1, item);
        }
    }
}
