public partial class GameFieldInfo
{
    // new players (fewer than three wins) have no way to give up; a dead end ends the level instead
    private bool out_of_moves_loss;

    public void SetOutOfMovesLoss(bool enable) => out_of_moves_loss = enable;

    public bool IsOutOfMovesLoss() => out_of_moves_loss;

    /// <summary>In the first levels only: an empty deck, nothing playable and no usable booster lose the level.</summary>
    public void CheckOutOfMoves()
    {
        if (!out_of_moves_loss || !HasFieldCard() || IsGameComplete() || IsCardFallExists()) return;
        if (HasDeckCard() || IsFlightPending() || !IsViewTableEmpty<ExtraAddMoveCardView>() || IsTips()) return;
        if (undo_enabled && IsUndoPossible()) return;
        if (wild_enabled || extra_enabled) return;
        var hand = GetUpHandCard();
        foreach (var c in cardarr.Live)
        {
            if (c.is_up && c.is_open && IsFieldCard(c) && IsPutCard(c, hand)) return;
        }
        CreateCardFall();
        MoveHandDeckCardDown();
    }
}
