/*
 * Gives the level editor one surface on the field: every member is a single forward, and the state
 * stays with the part that does the work. The parts are editor (history), selection, depths,
 * placement, card_edits and editor_views. Selection is what ties them together, since copying,
 * mirroring, lifting and deleting act on the cards selected at that moment, and a copy makes its
 * new cards the selection for whatever is called next. The internal members are hooks for the
 * field's other parts, such as dropping a removed card from a list.
 */
using System.Numerics;

// The level editor's operations on the field, each kept by the part that owns its state.
public partial class GameFieldInfo
{
    // Snapshots of the edited level (undo and redo) and the edit-action log (EditorHistory).
    public void AddEditorUndo() => editor.AddEditorUndo();
    /// <summary>
    /// Steps through the snapshots AddEditorUndo takes, so an edit made without a snapshot has no
    /// step of its own to return to.
    /// </summary>
    public void EditorUndo() => editor.EditorUndo();
    public void EditorRedo() => editor.EditorRedo();
    public EditActionInfo CardToEditAction(Cell card, EditActionInfo info) => editor.CardToEditAction(card, info);
    public void AddEditAction(EditAct type, Cell card) => editor.AddEditAction(type, card);

    // The editor's selection, its frames and the selection rectangle (EditorSelection).

    /// <summary>The selection (read-only: it changes through the selection operations).</summary>
    public cPoolInfo<Cell> select_card_arr => selection.GetSelectedCards();

    /// <summary>
    /// The frame kind for the whole selection. The mirror operations ask for it once and draw all
    /// their new frames with it.
    /// </summary>
    internal SelectType SelectionFrameType() => selection.FrameType();
    internal void RedrawFrame(Cell card) => selection.RedrawFrame(card);
    /// <summary>
    /// The order of the selection matters when cards are lifted: depths are settled card by card in
    /// that order, so the sort has to come before the depth check.
    /// </summary>
    internal void SortSelectedCards(IComparer<Cell> order) => selection.SortSelected(order);
    /// <summary>
    /// Needed when a card is removed: its record is reused by the next new card, so a list still
    /// holding it would silently point at a different card.
    /// </summary>
    internal void ForgetSelectedCard(int id) => selection.Forget(id);

    public void SetSingleSelectCard(int id) => selection.SetSingleSelectCard(id);
    public void AddSingleSelectCard(int id) => selection.AddSingleSelectCard(id);
    public void RemoveSingleSelectCard(int id) => selection.RemoveSingleSelectCard(id);
    public void RemoveSelectedCard(Cell card) => selection.RemoveSelectedCard(card);
    public void AddSelectCard(int[] ids) => selection.AddSelectCard(ids);
    public void ClearCardSelected() => selection.ClearCardSelected();
    public void AddSelectCardWithView(int id) => selection.AddSelectCardWithView(id);
    /// <summary>
    /// Adds a frame and leaves clearing to the caller: copying and mirroring empty the
    /// CardSelectView table first, or the frames of the earlier selection or position would stay
    /// beside the new ones.
    /// </summary>
    public CardSelectView AddSelectCardView(Cell card, SelectType type) => selection.AddSelectCardView(card, type);
    public CardSelectView AddTopSelectCardView(Cell card, SelectType type) => selection.AddTopSelectCardView(card, type);
    public void SetSingleSelectCardView(int id) => selection.SetSingleSelectCardView(id);
    public void AddSingleSelectCardView(int id) => selection.AddSingleSelectCardView(id);
    public void ShowSelected() => selection.ShowSelected();
    public void SetSelectedDepthChange() => selection.SetSelectedDepthChange();
    /// <summary>
    /// Two opposite corners, upper left and then lower right, in a row of four floats: the compiler
    /// won't notice a swapped pair.
    /// </summary>
    public void AddSelectBoxView(float ulx, float uly, float drx, float dry) => selection.AddSelectBoxView(ulx, uly, drx, dry);
    public void AddSelectBoxPosView(float x1, float y1, float x2, float y2, int top_depth) => selection.AddSelectBoxPosView(x1, y1, x2, y2, top_depth);
    public void ClearBoxSelectView() => selection.ClearBoxSelectView();
    /// <summary>
    /// Comes before SetNewCardDeltaPosHover when a fresh copy is placed; keep the two in that
    /// order.
    /// </summary>
    public void AddSelectedMoveTop() => selection.AddSelectedMoveTop();
    public bool IsSelectedCard(int id) => selection.IsSelectedCard(id);
    public bool IsSelectedCard(Cell card) => selection.IsSelectedCard(card);
    public bool IsSelectedCard() => selection.IsSelectedCard();
    public bool IsSingleCardSelected() => selection.IsSingleCardSelected();
    public bool IsMultiplyCardSelected() => selection.IsMultiplyCardSelected();
    /// <summary>
    /// Returns the very same list as select_card_arr, not a separate result, so the read-only rule
    /// there holds here too: a change made by hand would leave the frames out of step.
    /// </summary>
    public cPoolInfo<Cell> GetSelectedCards() => selection.GetSelectedCards();
    public bool IsTopSelectedCard() => selection.IsTopSelectedCard();
    public bool IsSelectedMoveTopCard(Cell card) => selection.IsSelectedMoveTopCard(card);
    /// <summary>
    /// Looks in the list the caller hands in, not in the selection; the next method does the same
    /// for an array.
    /// </summary>
    public bool IsPoolCardExists(Cell card, cPoolInfo<Cell> list) => selection.IsPoolCardExists(card, list);
    public bool IsCardExists(Cell card, Cell[] array) => selection.IsCardExists(card, array);
    public cPoolInfo<Cell> GetIntersectCardsSelected(Cell card) => selection.GetIntersectCardsSelected(card);
    /// <summary>
    /// The coordinate is always assigned, whatever the result, so test the bool before using y.
    /// </summary>
    public bool GetSelecetdVertCoord(out float y) => selection.GetSelecetdVertCoord(out y);
    public bool GetSelecetdHorCoord(out float x) => selection.GetSelecetdHorCoord(out x);
    /// <summary>
    /// Needs at least one selected card to mean anything; RotateByVertical returns early on an
    /// empty selection before it takes min.Y as its mirror line.
    /// </summary>
    public void GetSelectedCardsMinMaxPoint(out Vector2 min, out Vector2 max) => selection.GetSelectedCardsMinMaxPoint(out min, out max);
    public Vector2 GetSelectedCardsCenterPos() => selection.GetSelectedCardsCenterPos();

    // Depth rules of the editor and its depth filter (EditorDepths).

    /// <summary>The field cards the depth filter hides (read-only: the filter changes through <see cref="SetSelectedDepth"/>).</summary>
    public cPoolInfo<Cell> disabled_depth_card_arr => depths.HiddenCards;

    /// <summary>The depth filter: the highest depth still shown; −1 shows every layer.</summary>
    public int selected_depth => depths.SelectedDepth;

    /// <summary>
    /// Lifting the selection skips cards for which this is false, so a layer hidden by the filter
    /// has no say in the new depths.
    /// </summary>
    internal bool IsEnabledFieldCard(Cell card) => depths.IsEnabledFieldCard(card);
    /// <summary>
    /// The depth filter's counterpart of ForgetSelectedCard: a removed card must leave the hidden
    /// list too, before its record serves a new card.
    /// </summary>
    internal void ForgetDepthCard(int id) => depths.Forget(id);

    public void CheckCardDepth(Cell card) => depths.CheckCardDepth(card);
    public void CheckAllCardDepth() => depths.CheckAllCardDepth();
    /// <summary>
    /// Called for the selected cards one after another once their depths have been raised and the
    /// selection sorted.
    /// </summary>
    public void CheckCardDepthRecursive(Cell card) => depths.CheckCardDepthRecursive(card);
    public void SetCardDepthDown() => depths.SetCardDepthDown();
    public void SetCardDepthUp() => depths.SetCardDepthUp();
    /// <summary>
    /// The way to change selected_depth and disabled_depth_card_arr together; both are get-only
    /// here, so the filter value and the cards it hides can't be set apart from each other.
    /// </summary>
    public void SetSelectedDepth(int num) => depths.SetSelectedDepth(num);
    public int GetTotalTopDepth() => depths.GetTotalTopDepth();
    public bool IsDisabledDepthCard(Cell card) => depths.IsDisabledDepthCard(card);
    /// <summary>
    /// Can return null, so a caller has to handle the case of no such card.
    /// </summary>
    public Cell? GetTopIntersectCardExceptPool(Cell card, cPoolInfo<Cell> pool) => depths.GetTopIntersectCardExceptPool(card, pool);
    public int GetIntersectCardsUpDepth(Cell card) => depths.GetIntersectCardsUpDepth(card);
    public Cell? GetPrewIntersectCard(Cell card) => depths.GetPrewIntersectCard(card);
    public int[] GetDepthNumArr() => depths.GetDepthNumArr();
    public int GetDepthNumberToVal(int num) => depths.GetDepthNumberToVal(num);

    // Moving, turning, copying, mirroring and deleting cards in the editor (EditorPlacement).
    public Vector2 GetCardPos(int id) => placement.GetCardPos(id);
    public float GetCardAngle(int id) => placement.GetCardAngle(id);
    public Vector2 GetNewCardPos() => placement.GetNewCardPos();
    public void SetNewCardPos(int id, float x, float y) => placement.SetNewCardPos(id, x, y);
    /// <summary>
    /// An offset, not a target. Copy and mirror operations finish with a call of 0, 0, so a
    /// shortcut that skips zero offsets would also drop that last step.
    /// </summary>
    public void SetNewCardDeltaPosHover(float dx, float dy) => placement.SetNewCardDeltaPosHover(dx, dy);
    public void SetNewCardDeltaPosHover(Cell card, float dx, float dy) => placement.SetNewCardDeltaPosHover(card, dx, dy);
    /// <summary>
    /// Takes the angle itself, while the Delta versions below take a change: from 30, passing 10
    /// here means 10, passing it there means 40.
    /// </summary>
    public void SetNewCardAngle(Cell card, float angle) => placement.SetNewCardAngle(card, angle);
    public void SetNewCardDeltaAngle(Cell card, float delta) => placement.SetNewCardDeltaAngle(card, delta);
    public void SetNewCardDeltaAngle(int id, float delta) => placement.SetNewCardDeltaAngle(id, delta);
    public void SetSelectedSingleCardDeltaAngle(float delta) => placement.SetSelectedSingleCardDeltaAngle(delta);
    public void SetSelectedCardDeltaAngle(float delta) => placement.SetSelectedCardDeltaAngle(delta);
    public void SetEditCardPos(int id, float x, float y, float angle, int depth) => placement.SetEditCardPos(id, x, y, angle, depth);
    public void SetAllCardCenter() => placement.SetAllCardCenter();
    /// <summary>
    /// Afterwards the copies are selected, so a move or turn that follows acts on them and leaves
    /// the source cards in place.
    /// </summary>
    public void CopySelected(float dx, float dy) => placement.CopySelected(dx, dy);
    public void CopySelected() => placement.CopySelected();
    public void CopySelectedLocal() => placement.CopySelectedLocal();
    public void AppSelectedCards() => placement.AppSelectedCards();
    /// <summary>
    /// The plain mirrors come in pairs: this one leaves the source cards and mirrors a copy, the
    /// Nocopy one turns the selected cards themselves. RotateByVertical has no such partner and
    /// works on a copy.
    /// </summary>
    public void RotateByHorizont() => placement.RotateByHorizont();
    public void RotateByHorizontNocopy() => placement.RotateByHorizontNocopy();
    public void RotateByVerticalCenter() => placement.RotateByVerticalCenter();
    public void RotateByVerticalCenterNoCopy() => placement.RotateByVerticalCenterNoCopy();
    public void RotateByVertical(float discretness) => placement.RotateByVertical(discretness);
    /// <summary>
    /// Don't keep a Cell taken from the selection across this call: its record may come back as
    /// another card.
    /// </summary>
    public void RemoveSelectedCards() => placement.RemoveSelectedCards();

    // Card edits, the quick win and the combo shortcuts of the editor (EditorCardEdits).
    public void SetEditCardSuit(int id, SuitType suit) => card_edits.SetEditCardSuit(id, suit);
    public void SetEditCardType(int id, CardType card_type) => card_edits.SetEditCardType(id, card_type);
    public void SetEditCardChanger(int id, CardChanger card_changer) => card_edits.SetEditCardChanger(id, card_changer);
    public void SetEditCardMod(int id, CardModifier mod_type) => card_edits.SetEditCardMod(id, mod_type);
    public void SetEditCardModOpen(int id, bool is_open) => card_edits.SetEditCardModOpen(id, is_open);
    /// <summary>
    /// A card carries several modifier suits, and mod_suit_index picks the one to set. It is passed
    /// on here without a range check.
    /// </summary>
    public void SetEditCardModSuit(int id, int mod_suit_index, SuitType suit) => card_edits.SetEditCardModSuit(id, mod_suit_index, suit);
    public void SetEditLevelComplete() => card_edits.SetEditLevelComplete();
    public void EditorCreateCoins200Combo() => card_edits.EditorCreateCoins200Combo();
    public void EditorCreatePlusCardCombo(int card_count) => card_edits.EditorCreatePlusCardCombo(card_count);
    public void EditorCreateWildCardCombo() => card_edits.EditorCreateWildCardCombo();
    public void EditorCreateJackpotCombo() => card_edits.EditorCreateJackpotCombo();

    // View records of the editor (EditorViews).
    public void ViewAllCardPos() => editor_views.ViewAllCardPos();
    public void ChackAllCardsUpView() => editor_views.ChackAllCardsUpView();
    public void AddSelectCardPosView(Cell card) => editor_views.AddSelectCardPosView(card);
    /// <summary>
    /// Four floats in a fixed order, alpha from and to, then the move and wait times; a mix-up
    /// compiles without a word.
    /// </summary>
    public void ViewCardAlpha(int id, float from, float to, float tm_move, float tm_wait) => editor_views.ViewCardAlpha(id, from, to, tm_move, tm_wait);
    /// <summary>
    /// Call it once the card's modifier and modifier suits are set: copying a card does so, and
    /// prepares the card's other views only after it.
    /// </summary>
    public void PrepareEditModSuitColor(Cell card) => editor_views.PrepareEditModSuitColor(card);
    public void CreateModColorView() => editor_views.CreateModColorView();
    public void CreateFieldBoundView() => editor_views.CreateFieldBoundView();
}
