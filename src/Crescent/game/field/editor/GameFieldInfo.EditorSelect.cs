/*
 * Passes the editor's selection calls on to the selection object, so callers can work through the
 * field model alone. Nothing is stored or checked here: arguments go through as given and results
 * come back as selection returns them. The selected list is fetched from selection at each read of
 * select_card_arr, so there is no second copy here to keep in step.
 */
using System.Numerics;

// The editor's selection, its frames and the selection rectangle (EditorSelection).
public partial class GameFieldInfo
{
    /// <summary>The selection (read-only: it changes through the selection operations).</summary>
    public cPoolInfo<Cell> select_card_arr => selection.GetSelectedCards();

    /// <summary>
    /// The four internal forwards can be called only from within the assembly; the public ones
    /// below are open to other assemblies too.
    /// </summary>
    internal SelectType SelectionFrameType() => selection.FrameType();
    internal void RedrawFrame(Cell card) => selection.RedrawFrame(card);
    /// <summary>
    /// The caller's comparer sets the order, so do not rely on an index into select_card_arr across
    /// this call.
    /// </summary>
    internal void SortSelectedCards(IComparer<Cell> order) => selection.SortSelected(order);
    internal void ForgetSelectedCard(int id) => selection.Forget(id);

    public void SetSingleSelectCard(int id) => selection.SetSingleSelectCard(id);
    public void AddSingleSelectCard(int id) => selection.AddSingleSelectCard(id);
    public void RemoveSingleSelectCard(int id) => selection.RemoveSingleSelectCard(id);
    public void RemoveSelectedCard(Cell card) => selection.RemoveSelectedCard(card);
    /// <summary>
    /// The id array itself is handed on, not a copy.
    /// </summary>
    public void AddSelectCard(int[] ids) => selection.AddSelectCard(ids);
    public void ClearCardSelected() => selection.ClearCardSelected();
    public void AddSelectCardWithView(int id) => selection.AddSelectCardWithView(id);
    public CardSelectView AddSelectCardView(Cell card, SelectType type) => selection.AddSelectCardView(card, type);
    public CardSelectView AddTopSelectCardView(Cell card, SelectType type) => selection.AddTopSelectCardView(card, type);
    public void SetSingleSelectCardView(int id) => selection.SetSingleSelectCardView(id);
    public void AddSingleSelectCardView(int id) => selection.AddSingleSelectCardView(id);
    public void ShowSelected() => selection.ShowSelected();
    public void SetSelectedDepthChange() => selection.SetSelectedDepthChange();
    /// <summary>
    /// The corner values share one type and go by position, so swapped arguments would still
    /// compile; keep the order in step with selection.
    /// </summary>
    public void AddSelectBoxView(float ulx, float uly, float drx, float dry) => selection.AddSelectBoxView(ulx, uly, drx, dry);
    /// <summary>
    /// top_depth comes last and is an int, which converts silently to float, so a misplaced depth
    /// would compile as a coordinate.
    /// </summary>
    public void AddSelectBoxPosView(float x1, float y1, float x2, float y2, int top_depth) => selection.AddSelectBoxPosView(x1, y1, x2, y2, top_depth);
    public void ClearBoxSelectView() => selection.ClearBoxSelectView();
    public void AddSelectedMoveTop() => selection.AddSelectedMoveTop();
    public bool IsSelectedCard(int id) => selection.IsSelectedCard(id);
    public bool IsSelectedCard(Cell card) => selection.IsSelectedCard(card);
    public bool IsSelectedCard() => selection.IsSelectedCard();
    public bool IsSingleCardSelected() => selection.IsSingleCardSelected();
    public bool IsMultiplyCardSelected() => selection.IsMultiplyCardSelected();
    /// <summary>
    /// Makes the same call as select_card_arr, so the two are interchangeable.
    /// </summary>
    public cPoolInfo<Cell> GetSelectedCards() => selection.GetSelectedCards();
    public bool IsTopSelectedCard() => selection.IsTopSelectedCard();
    public bool IsSelectedMoveTopCard(Cell card) => selection.IsSelectedMoveTopCard(card);
    public bool IsPoolCardExists(Cell card, cPoolInfo<Cell> list) => selection.IsPoolCardExists(card, list);
    public bool IsCardExists(Cell card, Cell[] array) => selection.IsCardExists(card, array);
    public cPoolInfo<Cell> GetIntersectCardsSelected(Cell card) => selection.GetIntersectCardsSelected(card);
    /// <summary>
    /// The flag and the coordinate come back together; test the flag before using the coordinate.
    /// </summary>
    public bool GetSelecetdVertCoord(out float y) => selection.GetSelecetdVertCoord(out y);
    public bool GetSelecetdHorCoord(out float x) => selection.GetSelecetdHorCoord(out x);
    public void GetSelectedCardsMinMaxPoint(out Vector2 min, out Vector2 max) => selection.GetSelectedCardsMinMaxPoint(out min, out max);
    public Vector2 GetSelectedCardsCenterPos() => selection.GetSelectedCardsCenterPos();
}
