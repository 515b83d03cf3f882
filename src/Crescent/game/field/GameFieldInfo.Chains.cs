// The run search (RunSearch) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly RunSearch runs;

    internal RunSearch Runs => runs;

    /// <summary>
    /// Takes a rank index as RankIndex gives it, not a CardType. The sorted candidates call it
    /// whenever a card enters or leaves that rank, so that the run search learns which rank
    /// differs.
    /// </summary>
    internal void MarkRankChanged(int rank) => runs.MarkRankChanged(rank);
    /// <summary>
    /// Called on a full rebuild of the read scope, where the candidates of any rank may have
    /// changed and marking single ranks would not do.
    /// </summary>
    internal void MarkAllRanksChanged() => runs.MarkAllRanksChanged();
    public cPoolInfo<Cell> GetNeighborCards(Cell check_card) => runs.GetNeighborCards(check_card);
    public cPoolInfo<Cell> GetReadyChainsCard(Cell check_card) => runs.GetReadyChainsCard(check_card);
    internal int LookAheadSlot(Cell card) => runs.LookAheadSlot(card);
    internal void LookAhead(Cell card, int slot, CardType rank) => runs.LookAhead(card, slot, rank);
    internal void EndLookAhead() => runs.EndLookAhead();
    internal int LookAheadRunLength(Cell check_card) => runs.LookAheadRunLength(check_card);
    internal bool LookAheadHasRunOf(int length) => runs.LookAheadHasRunOf(length);
    internal int LookAheadRunBound(Cell check_card) => runs.LookAheadRunBound(check_card);
    public int GetReadyChainsLength(Cell check_card) => runs.GetReadyChainsLength(check_card);
    public lPoolInfo<cPoolInfo<Cell>> GetAllChain() => runs.GetAllChain();
    public int GetMaxReadyChainLength() => runs.GetMaxReadyChainLength();
    internal bool HasReadyRunOf(int length) => runs.HasReadyRunOf(length);
}
