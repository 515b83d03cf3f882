/*
 * Lets the editor move, turn, copy, mirror and delete cards through the field, with placement
 * doing the work and holding the state. Some methods name a card by id or Cell; the others act on
 * the current selection, which a copy replaces with its new cards.
 */
using System.Numerics;

// Moving, turning, copying, mirroring and deleting cards in the editor (EditorPlacement).
public partial class GameFieldInfo
{
    public Vector2 GetCardPos(int id) => placement.GetCardPos(id);
    public float GetCardAngle(int id) => placement.GetCardAngle(id);
    public Vector2 GetNewCardPos() => placement.GetNewCardPos();
    public void SetNewCardPos(int id, float x, float y) => placement.SetNewCardPos(id, x, y);
    /// <summary>
    /// The offset applies to the selection; the overload below takes one given card instead.
    /// </summary>
    public void SetNewCardDeltaPosHover(float dx, float dy) => placement.SetNewCardDeltaPosHover(dx, dy);
    public void SetNewCardDeltaPosHover(Cell card, float dx, float dy) => placement.SetNewCardDeltaPosHover(card, dx, dy);
    public void SetNewCardAngle(Cell card, float angle) => placement.SetNewCardAngle(card, angle);
    public void SetNewCardDeltaAngle(Cell card, float delta) => placement.SetNewCardDeltaAngle(card, delta);
    public void SetNewCardDeltaAngle(int id, float delta) => placement.SetNewCardDeltaAngle(id, delta);
    public void SetSelectedSingleCardDeltaAngle(float delta) => placement.SetSelectedSingleCardDeltaAngle(delta);
    public void SetSelectedCardDeltaAngle(float delta) => placement.SetSelectedCardDeltaAngle(delta);
    /// <summary>
    /// Sets position, angle and depth in one call, all as final values and not as changes.
    /// </summary>
    public void SetEditCardPos(int id, float x, float y, float angle, int depth) => placement.SetEditCardPos(id, x, y, angle, depth);
    public void SetAllCardCenter() => placement.SetAllCardCenter();
    public void CopySelected(float dx, float dy) => placement.CopySelected(dx, dy);
    public void CopySelected() => placement.CopySelected();
    public void CopySelectedLocal() => placement.CopySelectedLocal();
    /// <summary>
    /// Raises the selected cards by one common amount, so their order among themselves holds.
    /// </summary>
    public void AppSelectedCards() => placement.AppSelectedCards();
    public void RotateByHorizont() => placement.RotateByHorizont();
    public void RotateByHorizontNocopy() => placement.RotateByHorizontNocopy();
    public void RotateByVerticalCenter() => placement.RotateByVerticalCenter();
    public void RotateByVerticalCenterNoCopy() => placement.RotateByVerticalCenterNoCopy();
    /// <summary>
    /// The argument is the snap step; the gap left below the source cards is two of them, so 10
    /// gives 20.
    /// </summary>
    public void RotateByVertical(float discretness) => placement.RotateByVertical(discretness);
    public void RemoveSelectedCards() => placement.RemoveSelectedCards();
}
