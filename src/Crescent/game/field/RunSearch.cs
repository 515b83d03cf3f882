/// <summary>
/// The ready runs: from a card, the longest chain of face-up field cards of plain ranks (the read scope's
/// candidates), each a rank neighbour of the one before, and the answers built on them.
/// Invariant: a run kept in the memo stands while the card's rank and the ranks its search read are unchanged
/// (<see cref="RunMemo"/>, by the scope's generation); the longest run of all is kept for the generation it was
/// found in; a look-ahead (<see cref="LookAhead"/> … <see cref="EndLookAhead"/>) takes one blank card as carrying
/// a rank without writing it, and nothing found under it is kept.
/// </summary>
internal sealed class RunSearch
{
    private readonly GameFieldInfo f;
    private readonly RankScope rank_scope;
    private readonly MoveRule rule;
    private readonly CardType[] cardorder;

    public RunSearch(GameFieldInfo f, RankScope rank_scope, MoveRule rule, CardType[] cardorder)
    {
        this.f = f;
        this.rank_scope = rank_scope;
        this.rule = rule;
        this.cardorder = cardorder;
    }

    private const int MaxSearchRuns = 50;

    /// <summary>A face-up field card of a plain rank: something a run can pass through.</summary>
    public bool IsChainCandidate(Cell c)
        => c.is_up && c.place == StartCardPlace.field && rule.IsDefaultCard(c.card) && !f.IsHandCard(c);

    /// <summary>Candidate cards whose rank neighbours the card's rank, in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetNeighborCards(Cell check_card)
    {
        var result = f.card_pool.Get();
        result.Clear();
        rule.GetNextChainCard(check_card.card, out var prev, out var next);
        if (rank_scope.Open)
        {
            rank_scope.AddNeighbours(result, check_card, prev, next);
            return result;
        }
        foreach (var c in f.cardarr.Live)
        {
            if ((c.card == prev || c.card == next) && c.card_id != check_card.card_id && IsChainCandidate(c)) result.AddItem(c);
        }
        return result;
    }

    /// <summary>The longest ready run from the card (the card included), in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetReadyChainsCard(Cell check_card)
    {
        using var scope = f.ReadScope();
        return ReadyChainsCard(check_card);
    }

    // the run search's buffers (RunBuffers)
    private readonly RunBuffers search = new();

    public RunBuffers Buffers => search;

    /// <summary>Every run the search finds from the card, the card's own first; returns the first of the longest.</summary>
    public int SearchLongest(Cell check_card)
    {
        using var scope = f.ReadScope();
        // a run holds distinct cards: the root and candidates
        search.Start(rank_scope.OrderCount + 1, MaxSearchRuns + 16);
        int first = search.NewRun();
        search.Push(first, check_card, RankOf(check_card));
        SearchChain(check_card, first);
        return search.Longest();
    }

    private void SearchChain(Cell card, int run)
    {
        if (search.Count > MaxSearchRuns) return;
        int prefix = search.Length(run);
        // the neighbours straight from the sorted candidates, which stay as they are during the search
        // GetNextChainCard's neighbours by their place in the rank cycle
        int ranks = cardorder.Length, i = Math.Max(rule.RankIndex(RankOf(card)), 0);
        int a = i == 0 ? ranks - 1 : i - 1, b = i + 1 == ranks ? 0 : i + 1;
        if (a == b) b = -1;
        search.Ranks |= 1 << a;
        if (b >= 0) search.Ranks |= 1 << b;
        int na = rank_scope.Counts[a], nb = b < 0 ? 0 : rank_scope.Counts[b];
        int baseA = a * rank_scope.Width, baseB = b * rank_scope.Width;
        int ia = 0, ib = 0;
        // the card of a look-ahead rank joins that rank's cards at its list slot
        bool ahead = look_card != null && (a == look_to || b == look_to);
        bool first = true;
        while (ia < na || ib < nb || ahead)
        {
            Cell n;
            if (ahead && (ia >= na || look_slot < rank_scope.Slots[baseA + ia]) && (ib >= nb || look_slot < rank_scope.Slots[baseB + ib]))
            {
                ahead = false;
                n = look_card!;
            }
            else
            {
                int at;
                if (ib >= nb || (ia < na && rank_scope.Slots[baseA + ia] < rank_scope.Slots[baseB + ib])) at = baseA + ia++;
                else at = baseB + ib++;
                n = rank_scope.Cells[at]!;
            }
            if (n.card_id == card.card_id) continue;
            var rank = RankOf(n);
            // the sorted candidates hold chain candidates only
            if (search.InRun(run, prefix, n.card_id) || search.IsDuplicate(rank, run, prefix)) continue;
            if (first)
            {
                first = false;
                search.Push(run, n, rank);
                SearchChain(n, run);
                continue;
            }
            int branch = search.Branch(run, prefix);
            search.Push(branch, n, rank);
            SearchChain(n, branch);
        }
    }

    // A look-ahead rank (LookAhead): the searches take the card as carrying that rank, as if it were written
    private Cell? look_card;
    private CardType look_rank;
    private int look_to = -1, look_slot;
    private int[] unkept_scratch = new int[32];

    public CardType RankOf(Cell c) => ReferenceEquals(c, look_card) ? look_rank : c.card;

    /// <summary>Whether a rank written on the card would only add it to that rank's candidates: a face-up field
    /// card off the hand, still blank, at a known list slot (returned); -1 when a look-ahead cannot stand in for the write.</summary>
    internal int LookAheadSlot(Cell card)
    {
        if (!rank_scope.Open || card.card != CardType.none || !card.is_up || card.place != StartCardPlace.field || f.IsHandCard(card)) return -1;
        if ((uint)card.card_id >= RunMemo.Limit) return -1;
        return rank_scope.CardSlot(card);
    }

    /// <summary>
    /// The searches take the blank card at the list slot (<see cref="LookAheadSlot"/>) as a candidate of the plain
    /// rank, as the rank's write would make it, while the sorted candidates and the run memo stay as the cards are:
    /// a kept run stands for the look-ahead only when its search did not read that rank, the one place the blank
    /// card would join (see <see cref="LookAheadKept"/>), and what the searches find is not kept.
    /// <see cref="EndLookAhead"/> ends it.
    /// </summary>
    internal void LookAhead(Cell card, int slot, CardType rank)
    {
        look_card = card;
        look_rank = rank;
        look_to = rule.RankIndex(rank);
        look_slot = slot;
    }

    internal void EndLookAhead()
    {
        look_card = null;
        look_to = -1;
    }

    /// <summary>The memo slot of the card's longest run when it holds with the look-ahead rank as well, or -1.</summary>
    private int LookAheadKept(Cell check_card)
    {
        int slot = KeptRun(check_card);
        return slot >= 0 && (run_memo.ReadRanks(slot) & (1 << look_to)) == 0 ? slot : -1;
    }

    /// <summary>The longest run's length from the card with the look-ahead rank in place.</summary>
    internal int LookAheadRunLength(Cell check_card)
    {
        int slot = ReferenceEquals(check_card, look_card) ? -1 : LookAheadKept(check_card);
        if (slot >= 0) return run_memo.Length(slot);
        int best = SearchLongest(check_card);
        return search.Length(best);
    }

    /// <summary><see cref="HasReadyRunOf"/> with the look-ahead rank in place: the card is one more candidate.</summary>
    internal bool LookAheadHasRunOf(int length)
    {
        if (length <= 0) return true;
        int count = rank_scope.OrderCount + 1;
        if (length > count) return false;
        // the candidates without a kept run, in candidate order, for the searches below
        var unkept = RunBuffers.Scratch(ref unkept_scratch, rank_scope.OrderCount);
        int searched = 0;
        for (int i = 0; i < rank_scope.OrderCount; i++)
        {
            int slot = LookAheadKept(rank_scope.Order[i]!);
            if (slot < 0) unkept[searched++] = i;
            else if (run_memo.Length(slot) >= length) return true;
        }
        // the runs the look-ahead can change lie in its rank's stretch: when that holds too few cards, only
        // candidates outside it without a kept run are left to search
        int reach = LookAheadStretch(look_to, out int stretch);
        bool short_stretch = reach < length;
        if (!short_stretch && search.Length(SearchLongest(look_card!)) >= length) return true;
        for (int j = 0; j < searched; j++)
        {
            var c = rank_scope.Order[unkept[j]]!;
            if (short_stretch && (stretch & (1 << Math.Max(rule.RankIndex(c.card), 0))) != 0) continue;
            if (search.Length(SearchLongest(c)) >= length) return true;
        }
        return false;
    }

    /// <summary>
    /// The candidates, the look-ahead card among them, of the stretch of neighbouring ranks that holds the rank
    /// (taken as held): a run passes only from a rank to its neighbour, so no run through the stretch is longer.
    /// The stretch's ranks come out a bit each.
    /// </summary>
    private int LookAheadStretch(int rank, out int ranks)
    {
        int n = cardorder.Length;
        var counts = rank_scope.Counts;
        int total = counts[rank] + (rank == look_to ? 1 : 0);
        ranks = 1 << rank;
        int k = 1;
        for (; k < n; k++)
        {
            int q = rank + k >= n ? rank + k - n : rank + k;
            int held = counts[q] + (q == look_to ? 1 : 0);
            if (held == 0) break;
            total += held;
            ranks |= 1 << q;
        }
        if (k == n) return total;
        // down to the empty rank the walk up stopped at, at the latest
        for (int j = 1; ; j++)
        {
            int q = rank - j < 0 ? rank - j + n : rank - j;
            int held = counts[q] + (q == look_to ? 1 : 0);
            if (held == 0) break;
            total += held;
            ranks |= 1 << q;
        }
        return total;
    }

    /// <summary>The most cards a run from the card could hold with the look-ahead rank in place (the card and its
    /// rank's stretch); past the candidates when the card's rank is not a plain one.</summary>
    internal int LookAheadRunBound(Cell check_card)
    {
        int r = rule.RankIndex(RankOf(check_card));
        if (r < 0) return rank_scope.OrderCount + 2;
        int within = LookAheadStretch(r, out _);
        // a candidate's own rank is counted in its stretch already
        return ReferenceEquals(check_card, look_card) || IsChainCandidate(check_card) ? within : within + 1;
    }

    // The longest run from a card is kept per card id (RunMemo) while its rank and the candidates it read stay.
    private readonly RunMemo run_memo = new();

    public RunMemo Memo => run_memo;

    public void MarkRankChanged(int rank) => run_memo.MarkRankChanged(rank, cardorder.Length);

    public void MarkAllRanksChanged() => run_memo.MarkAllRanksChanged(cardorder.Length);

    /// <summary>The memo slot that holds the card's longest run now, or -1 when it would take a search.</summary>
    public int KeptRun(Cell check_card) => run_memo.Kept(check_card, rank_scope.Generation);

    /// <summary>The memo slot that holds the card's longest run now, searched when missing; -1 for ids past the limit.</summary>
    public int MemoRun(Cell check_card)
    {
        // a look-ahead's runs are not the cards' own
        if ((uint)check_card.card_id >= RunMemo.Limit || look_card != null) return -1;
        int kept = KeptRun(check_card);
        if (kept >= 0) return kept;
        int best = SearchLongest(check_card);
        return run_memo.Store(check_card, rank_scope.Generation, search.Cells, best * search.Width, search.Length(best), search.Ranks);
    }

    public int BestRunLength(Cell check_card)
    {
        int slot = MemoRun(check_card);
        if (slot >= 0) return run_memo.Length(slot);
        // the search may resize its buffers: read them after it
        int best = SearchLongest(check_card);
        return search.Length(best);
    }

    /// <summary>The card's longest ready run, kept or searched, copied into the array from the offset; returns its length.</summary>
    public int CopyLongestRun(Cell c, Cell?[] into, int at)
    {
        int slot = MemoRun(c);
        if (slot >= 0)
        {
            RunBuffers.CopyCells(run_memo.Cells, slot * run_memo.Width, into, at, run_memo.Length(slot));
            return run_memo.Length(slot);
        }
        int best = SearchLongest(c);
        RunBuffers.CopyCells(search.Cells, best * search.Width, into, at, search.Length(best));
        return search.Length(best);
    }

    public cPoolInfo<Cell> ReadyChainsCard(Cell check_card)
    {
        var result = f.card_pool.Get();
        result.Clear();
        int slot = MemoRun(check_card);
        if (slot >= 0)
        {
            int at = slot * run_memo.Width;
            for (int i = 0; i < run_memo.Length(slot); i++) result.AddItem(run_memo.Cells[at + i]);
            return result;
        }
        int best = SearchLongest(check_card);
        for (int i = 0; i < search.Length(best); i++) result.AddItem(search.Cells[best * search.Width + i]);
        return result;
    }

    /// <summary>Where the card's longest run (<see cref="ReadyChainsCard"/>'s) lies, in the memo or the search buffers; its length.</summary>
    public int LongestRun(Cell check_card, out Cell?[] cells, out int at)
    {
        int slot = MemoRun(check_card);
        if (slot >= 0)
        {
            cells = run_memo.Cells;
            at = slot * run_memo.Width;
            return run_memo.Length(slot);
        }
        int best = SearchLongest(check_card);
        cells = search.Cells;
        at = best * search.Width;
        return search.Length(best);
    }

    /// <summary>The length of the card's longest run and the rank of its last card, without copying it out.</summary>
    public int LongestRunEnd(Cell check_card, out CardType last)
    {
        int length = LongestRun(check_card, out var cells, out int at);
        last = length > 0 ? cells[at + length - 1]!.card : CardType.none;
        return length;
    }

    public int GetReadyChainsLength(Cell check_card)
    {
        using var scope = f.ReadScope();
        return BestRunLength(check_card);
    }

    /// <summary>Every candidate card's longest run, in a list lent from the run cache.</summary>
    public lPoolInfo<cPoolInfo<Cell>> GetAllChain()
    {
        using var scope = f.ReadScope();
        var all = f.card_pool_pool.Get();
        all.Clear();
        for (int i = 0; i < rank_scope.OrderCount; i++)
        {
            var c = rank_scope.Order[i]!;
            int slot = MemoRun(c);
            if (slot < 0)
            {
                var run = ReadyChainsCard(c);
                var copy = all.AddItem();
                copy.Clear();
                for (int k = 0; k < run.Count; k++) copy.AddItem(run[k]);
                f.card_pool.Recycle(run);
                continue;
            }
            var entry = all.AddItem();
            entry.Clear();
            int at = slot * run_memo.Width;
            for (int k = 0; k < run_memo.Length(slot); k++) entry.AddItem(run_memo.Cells[at + k]);
        }
        return all;
    }

    // GetMaxReadyChainLength's answer, kept for the scope generation it was found in
    private GenerationAnswer max_ready = GenerationAnswer.None;

    public int GetMaxReadyChainLength()
    {
        // the longest of GetAllChain's runs, without copying them out
        using var scope = f.ReadScope();
        if (max_ready.TryGet(rank_scope.Generation, out int kept)) return kept;
        int max = 0;
        for (int i = 0; i < rank_scope.OrderCount; i++) max = Math.Max(max, BestRunLength(rank_scope.Order[i]!));
        max_ready.Set(rank_scope.Generation, max);
        return max;
    }

    /// <summary>Whether <see cref="GetMaxReadyChainLength"/> reaches the length: the kept runs are looked at
    /// before any search, and the searches stop at the first run that long.</summary>
    internal bool HasReadyRunOf(int length)
    {
        using var scope = f.ReadScope();
        if (length <= 0) return true;
        // a run holds distinct candidates: none is longer than there are candidates
        if (length > rank_scope.OrderCount) return false;
        if (max_ready.TryGet(rank_scope.Generation, out int kept)) return kept >= length;
        for (int i = 0; i < rank_scope.OrderCount; i++)
        {
            int slot = KeptRun(rank_scope.Order[i]!);
            if (slot >= 0 && run_memo.Length(slot) >= length) return true;
        }
        for (int i = 0; i < rank_scope.OrderCount; i++)
            if (BestRunLength(rank_scope.Order[i]!) >= length) return true;
        return false;
    }
}
