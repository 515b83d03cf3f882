public partial class GameFieldInfo
{
    private const int MaxSearchRuns = 50;

    /// <summary>A face-up field card of a plain rank: something a run can pass through.</summary>
    private bool IsChainCandidate(Cell c)
        => c.is_up && c.place == StartCardPlace.field && IsDefaultCard(c.card) && !IsHandCard(c);

    public bool IsDefaultCard(CardType type) => RankIndex(type) >= 0;

    private bool IsNeighbourRank(CardType of, CardType type)
    {
        GetNextChainCard(of, out var prev, out var next);
        return type == prev || type == next;
    }

    /// <summary>Candidate cards whose rank neighbours the card's rank, in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetNeighborCards(Cell check_card)
    {
        var result = card_pool.Get();
        result.Clear();
        GetNextChainCard(check_card.card, out var prev, out var next);
        if (read_scope_depth > 0)
        {
            AddScopedNeighbours(result, check_card, prev, next);
            return result;
        }
        foreach (var c in cardarr.Live)
        {
            if ((c.card == prev || c.card == next) && c.card_id != check_card.card_id && IsChainCandidate(c)) result.AddItem(c);
        }
        return result;
    }

    /// <summary>The longest ready run from the card (the card included), in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetReadyChainsCard(Cell check_card)
    {
        using var scope = ReadScope();
        return ReadyChainsCard(check_card);
    }

    /// <summary>Every run the search finds from the card, the card's own first, in a list lent from the run cache.</summary>
    private lPoolInfo<cPoolInfo<Cell>> SearchRuns(Cell check_card)
    {
        var runs = card_pool_pool.Get();
        runs.Clear();
        var first = runs.AddItem();
        first.Clear();
        first.AddItem(check_card);
        SearchChain(check_card, first, runs);
        return runs;
    }

    /// <summary>The first of the longest runs.</summary>
    private static cPoolInfo<Cell> LongestRun(lPoolInfo<cPoolInfo<Cell>> runs)
    {
        var best = runs[0]!;
        for (int i = 1; i < runs.Count; i++)
            if (runs[i]!.Count > best.Count) best = runs[i]!;
        return best;
    }

    private int BestRunLength(Cell check_card)
    {
        var runs = SearchRuns(check_card);
        int n = LongestRun(runs).Count;
        card_pool_pool.Recycle(runs);
        return n;
    }

    private cPoolInfo<Cell> ReadyChainsCard(Cell check_card)
    {
        var runs = SearchRuns(check_card);
        var best = LongestRun(runs);
        var result = card_pool.Get();
        result.Clear();
        for (int i = 0; i < best.Count; i++) result.AddItem(best[i]);
        card_pool_pool.Recycle(runs);
        return result;
    }

    public int GetReadyChainsLength(Cell check_card)
    {
        using var scope = ReadScope();
        return BestRunLength(check_card);
    }

    private void SearchChain(Cell card, cPoolInfo<Cell> run, lPoolInfo<cPoolInfo<Cell>> runs)
    {
        if (runs.Count > MaxSearchRuns) return;
        int prefix = run.Count;
        var neighbours = GetNeighborCards(card);
        bool first = true;
        for (int i = 0; i < neighbours.Count; i++)
        {
            var n = neighbours[i]!;
            if (IndexIn(run, prefix, n) >= 0 || !IsChainCandidate(n) || IsDuplicateRun(n, run, prefix, runs)) continue;
            if (first)
            {
                first = false;
                run.AddItem(n);
                SearchChain(n, run, runs);
                continue;
            }
            var branch = runs.AddItem();
            branch.Clear();
            for (int k = 0; k < prefix; k++) branch.AddItem(run[k]);
            branch.AddItem(n);
            SearchChain(n, branch, runs);
        }
        card_pool.Recycle(neighbours);
    }

    private static int IndexIn(cPoolInfo<Cell> run, int length, Cell card)
    {
        for (int i = 0; i < length; i++)
            if (run[i]!.card_id == card.card_id) return i;
        return -1;
    }

    /// <summary>Another run already follows the same rank sequence: exploring this branch again adds nothing.</summary>
    private static bool IsDuplicateRun(Cell n, cPoolInfo<Cell> own, int k, lPoolInfo<cPoolInfo<Cell>> runs)
    {
        for (int r = 0; r < runs.Count; r++)
        {
            var other = runs[r]!;
            if (ReferenceEquals(other, own) || other.Count < k + 1) continue;
            int same = 0;
            for (int p = 0; p < k; p++)
                if (other[p]!.card == own[p]!.card) same++;
            if (other[k]!.card == n.card) same++;
            if (same >= k) return true;
        }
        return false;
    }

    /// <summary>Every candidate card's longest run, in a list lent from the run cache.</summary>
    public lPoolInfo<cPoolInfo<Cell>> GetAllChain()
    {
        using var scope = ReadScope();
        var all = card_pool_pool.Get();
        all.Clear();
        for (int i = 0; i < chain_order_count; i++)
        {
            var c = chain_order[i]!;
            var run = ReadyChainsCard(c);
            if (run.Count >= 1)
            {
                var entry = all.AddItem();
                entry.Clear();
                for (int k = 0; k < run.Count; k++) entry.AddItem(run[k]);
            }
            card_pool.Recycle(run);
        }
        return all;
    }

    public int GetMaxReadyChainLength()
    {
        // the longest of GetAllChain's runs, without copying them out
        using var scope = ReadScope();
        if (max_ready_generation == scope_generation) return max_ready_length;
        int max = 0;
        for (int i = 0; i < chain_order_count; i++) max = Math.Max(max, BestRunLength(chain_order[i]!));
        max_ready_generation = scope_generation;
        max_ready_length = max;
        return max;
    }

    /// <summary>Field cards that could go onto the given hand card (shared scratch list).</summary>
    public cPoolInfo<Cell> GetNextChainCard(Cell hand_card)
    {
        tmp_card_arr.Clear();
        foreach (var c in cardarr.Live)
        {
            if (!c.is_up || !c.is_open || c.place == StartCardPlace.add_deck || IsHandCard(c)) continue;
            if (IsPutCard(c, hand_card)) tmp_card_arr.AddItem(c);
        }
        return tmp_card_arr;
    }

    public bool IsForHandCardExists()
    {
        var hand = GetUpHandCard();
        if (hand == null) return false;
        if (hand.card == CardType.wild) return true;
        foreach (var c in cardarr.Live)
        {
            if (c.is_up && c.card != CardType.none && IsFieldCard(c) && IsNeighbourRank(hand.card, c.card)) return true;
        }
        return false;
    }

    public bool IsHandWild()
    {
        var hand = GetUpHandCard();
        if (hand == null)
        {
            ModelLog.EngineError("IsHandWild: up card is null");
            return false;
        }
        return hand.card == CardType.wild;
    }

    public void RemoveFromHand(Cell card)
    {
        for (int i = hand_card_arr.Count - 1; i >= 0; i--)
            if (hand_card_arr[i]!.card_id == card.card_id) hand_card_arr.RemoveItem(i);
    }
}
