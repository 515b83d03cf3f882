/*
 * Passes the calls that take back a move on to one UndoLog object, the same one that receives the
 * records while the level is played. No state is kept here and no argument is changed on the way,
 * so a change in undo behaviour belongs in the log. The model's constructor creates the log and
 * gives it the model itself, which lets it work on the cards and counters it restores. The steps
 * are separate calls, and nothing here chains them or checks their order.
 */
using System.Numerics;

// The undo booster's take-back, owned by the undo log (UndoLog)
public partial class GameFieldInfo
{
    // an ice break lets a frozen hand card go; the log keeps it to freeze it again on undo
    internal UndoLog UndoPart => undo;

    public bool IsUndoPossible() => undo.IsUndoPossible();
    public void CardPlayUndo() => undo.CardPlayUndo();
    /// <summary>
    /// The result can be null, so test it before reading any card data from it.
    /// </summary>
    public CellData? GetOriginalCardData(int card_id) => undo.GetOriginalCardData(card_id);
    public void UndoDestroyCardInfo() => undo.UndoDestroyCardInfo();
    public void UndoCardInfo() => undo.UndoCardInfo();
    public void MoveCardToHandUndo(Cell card, Vector2 from, float time) => undo.MoveCardToHandUndo(card, from, time);
    public void MoveDeckCardToHandUndo(Cell card, float time) => undo.MoveDeckCardToHandUndo(card, time);
    public void ClearCardMoveUndo(int depth, int card_id) => undo.ClearCardMoveUndo(depth, card_id);
    public void RemoveDeckUndoMove(Cell card, int depth) => undo.RemoveDeckUndoMove(card, depth);
    public void UndoModInfo() => undo.UndoModInfo();
    public void MoveCardModUndo(Cell card, float wait, float time) => undo.MoveCardModUndo(card, wait, time);
    public void UndoComboPointInfo() => undo.UndoComboPointInfo();
    /// <summary>
    /// Both lists are passed on with no copy made here, so refilling a shared scratch list after
    /// the call can also change what the receiver sees.
    /// </summary>
    public void CreateViewNextComboUndo(ComboInfo next, sPoolInfo<SuitType> suits, sPoolInfo<CardModifier> mods, float wait)
        => undo.CreateViewNextComboUndo(next, suits, mods, wait);
    public void ClearNextComboUndo(int combo_count, int point_count)
        => undo.ClearNextComboUndo(combo_count, point_count);
    public void UndoPlusCardInfo() => undo.UndoPlusCardInfo();
    public void ViewCardPos(Cell card) => undo.ViewCardPos(card);
    public void MoveDestroyCardFromDeckOnUndo(Cell card, float time) => undo.MoveDestroyCardFromDeckOnUndo(card, time);
    public void UndoWildCardInfo() => undo.UndoWildCardInfo();
    public void UndoCoins() => undo.UndoCoins();
    public void UndoStar() => undo.UndoStar();
    public void UndoChips() => undo.UndoChips();
    public void CreateComboChipsUndoWnd(Cell card, float to_x, float to_y, float delay)
        => undo.CreateComboChipsUndoWnd(card, to_x, to_y, delay);
    public void CreateComboCoinsUndoWnd(Cell card, float to_x, float to_y, float delay)
        => undo.CreateComboCoinsUndoWnd(card, to_x, to_y, delay);
    public void CreateConsoleChipsUndoViewWnd(int value, float wait) => undo.CreateConsoleChipsUndoViewWnd(value, wait);
    public void UndoUserChainCount() => undo.UndoUserChainCount();
    public void UndoUserChainPaln() => undo.UndoUserChainPaln();
    public void MoveDeckAfterUndo() => undo.MoveDeckAfterUndo();
}
