// The run search asks for a card's rank neighbours at every step. While one search runs the cards do
// not change, so the candidates are sorted by rank once, keeping card-list order within each rank.
public partial class GameFieldInfo
{
    private int chain_scope_depth;
    private Cell?[] chain_rank_cells = [];
    private int[] chain_rank_slots = [];
    private int[] chain_rank_counts = [];
    private int chain_rank_width;

    /// <summary>Starts a search (or joins the one running); pair with <see cref="EndChainScope"/>.</summary>
    private void BeginChainScope()
    {
        if (chain_scope_depth++ > 0) return;
        int ranks = cardorder.Length;
        int n = cardarr.Count;
        if (chain_rank_counts.Length < ranks) chain_rank_counts = new int[ranks];
        if (chain_rank_width < n || chain_rank_cells.Length < ranks * chain_rank_width)
        {
            chain_rank_width = Math.Max(n, 8);
            chain_rank_cells = new Cell?[ranks * chain_rank_width];
            chain_rank_slots = new int[ranks * chain_rank_width];
        }
        Array.Clear(chain_rank_counts);
        for (int i = 0; i < n; i++)
        {
            var c = cardarr[i]!;
            if (!IsChainCandidate(c)) continue;
            int r = RankIndex(c.card);
            int at = r * chain_rank_width + chain_rank_counts[r]++;
            chain_rank_cells[at] = c;
            chain_rank_slots[at] = i;
        }
    }

    private void EndChainScope() => chain_scope_depth--;

    /// <summary><see cref="GetNeighborCards"/> from the sorted candidates: the two ranks merged back into card-list order.</summary>
    private void AddScopedNeighbours(cPoolInfo<Cell> result, Cell check_card, CardType prev, CardType next)
    {
        int a = RankIndex(prev), b = RankIndex(next);
        if (a == b) b = -1;
        int ia = 0, ib = 0;
        int na = a < 0 ? 0 : chain_rank_counts[a], nb = b < 0 ? 0 : chain_rank_counts[b];
        int baseA = a * chain_rank_width, baseB = b * chain_rank_width;
        while (ia < na || ib < nb)
        {
            int at;
            if (ib >= nb || (ia < na && chain_rank_slots[baseA + ia] < chain_rank_slots[baseB + ib])) at = baseA + ia++;
            else at = baseB + ib++;
            var c = chain_rank_cells[at]!;
            if (c.card_id != check_card.card_id) result.AddItem(c);
        }
    }
}
