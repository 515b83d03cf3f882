// The run search (RunSearch) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly RunSearch runs;

    private RunMemo run_memo => runs.Memo;
    private RunBuffers search => runs.Buffers;
    private bool IsChainCandidate(Cell c) => runs.IsChainCandidate(c);
    private int SearchLongest(Cell check_card) => runs.SearchLongest(check_card);
    internal void MarkRankChanged(int rank) => runs.MarkRankChanged(rank);
    internal void MarkAllRanksChanged() => runs.MarkAllRanksChanged();
    private int MemoRun(Cell check_card) => runs.MemoRun(check_card);
    private int LongestRun(Cell check_card, out Cell?[] cells, out int at) => runs.LongestRun(check_card, out cells, out at);
    private int LongestRunEnd(Cell check_card, out CardType last) => runs.LongestRunEnd(check_card, out last);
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
