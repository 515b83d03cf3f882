public partial class GameFieldInfo
{
    private static readonly int[] WeightLimits = [1, 2, 3, 6, 10];
    internal readonly sPoolInfo<SuitType> tmp_block_suit = new();
    // scratch of the deal's rank walks; fields rather than stack buffers, so these methods tier up with the rest
    private int[] dealt_scratch = new int[16];
    private CardType[] break_rank_scratch = new CardType[48];
    private int[] break_count_scratch = new int[3];
    private int[] reach_scratch = new int[16];

    private static Span<T> Scratch<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[length];
        return buffer.AsSpan(0, length);
    }

    private sPoolInfo<CardType> LendTypes()
    {
        var list = card_type_pool.Get();
        list.Clear();
        return list;
    }

    /// <summary>A rank dealt least so far, so the field stays varied.</summary>
    public CardType GetRandomCard()
    {
        if (random_card_version != card_count_dict.Version) PrepareRandomCard();
        int n = random_card_count;
        return n < 0 ? cardorder[RandomInt(0, cardorder.Length)] : random_card_ranks[RandomInt(0, n)];
    }

    // the ranks the draw picks from, in rank order, kept while the dealt counts stay as they are
    private int random_card_version = -1, random_card_count, random_card_limit;
    private CardType[] random_card_ranks = new CardType[16];

    /// <summary>The ranks dealt at most the first limit that some rank is dealt at most; none (-1) when no limit is met.</summary>
    private void PrepareRandomCard()
    {
        var dealt = Scratch(ref dealt_scratch, cardorder.Length);
        int least = int.MaxValue;
        for (int r = 0; r < cardorder.Length; r++)
        {
            int n = dealt[r] = card_count_dict[cardorder[r]];
            if (n < least) least = n;
        }
        random_card_count = -1;
        foreach (int limit in WeightLimits)
        {
            if (least > limit) continue;
            var ranks = Scratch(ref random_card_ranks, cardorder.Length);
            int count = 0;
            for (int r = 0; r < dealt.Length; r++)
                if (dealt[r] <= limit) ranks[count++] = cardorder[r];
            random_card_count = count;
            random_card_limit = limit;
            break;
        }
        random_card_version = card_count_dict.Version;
    }

    /// <summary>
    /// The draw's ranks after one rank was dealt once more: the limit holds while some rank stays within it,
    /// so the rank only leaves the ranks when it passes the limit. When it was the last of them, the next draw
    /// works them out again.
    /// </summary>
    private void KeepRandomCardRanks(CardType rank, int was)
    {
        if (random_card_count >= 0 && was == random_card_limit)
        {
            var ranks = random_card_ranks;
            int k = 0;
            for (int i = 0; i < random_card_count; i++)
                if (ranks[i] != rank) ranks[k++] = ranks[i];
            if (k == random_card_count || k == 0) return;
            random_card_count = k;
        }
        random_card_version = card_count_dict.Version;
    }

    /// <summary>The rank itself unless five copies already show; then up to five balanced redraws.</summary>
    public CardType GetUniqueUpCardType(CardType check_type)
    {
        using var scope = ReadScope();
        if (GetUpCardCount(check_type) < 5) return check_type;
        CardType pick = check_type;
        for (int i = 0; i < 5; i++)
        {
            pick = GetRandomCard();
            if (GetUpCardCount(pick) < 5) return pick;
        }
        return pick;
    }

    private CardType BalancedLimited() => GetUniqueUpCardType(GetRandomCard());

    /// <summary>Ranks dealt at most the limit; the list is lent from the rank cache.</summary>
    public sPoolInfo<CardType> GetCardPoolWeigthLimit(int top_limit_val)
    {
        var list = LendTypes();
        foreach (var rank in cardorder)
            if (card_count_dict[rank] <= top_limit_val) list.AddItem(rank);
        return list;
    }

    /// <summary>Ranks that neighbour no face-up field card; the list is lent from the rank cache.</summary>
    public sPoolInfo<CardType> GetFieldBreakTapePool()
    {
        int struck = StruckRanks();
        var pool = LendTypes();
        for (int r = 0; r < cardorder.Length; r++)
            if ((struck & (1 << r)) == 0) pool.AddItem(cardorder[r]);
        return pool;
    }

    /// <summary>The ranks (a bit per place in the rank cycle) that neighbour a face-up field card.</summary>
    private int StruckRanks()
    {
        int n = cardorder.Length;
        int struck = 0;
        if (rank_scope.Open)
        {
            // each rank that holds a candidate strikes its two neighbours: the ranks turned one place each way
            int held = rank_scope.Occupied, all = (1 << n) - 1;
            struck = ((held << 1) | (held >> (n - 1))) & all;
            struck |= ((held >> 1) | ((held & 1) << (n - 1))) & all;
            // another kind of card counts as the first rank
            if (rank_scope.OtherUp > 0) struck |= 1 << (n - 1) | 1 << (n == 1 ? 0 : 1);
            return struck;
        }
        foreach (var c in cardarr.Live)
        {
            if (!c.is_up || c.card == CardType.none || !IsFieldCard(c)) continue;
            NeighbourRanks(c.card, out var prev, out var next);
            struck |= 1 << RankIndex(prev);
            struck |= 1 << RankIndex(next);
        }
        return struck;
    }

    /// <summary>
    /// The ranks that neighbour neither a face-up field card nor the hand card and show at most twice, split by
    /// their face-up count: those showing c times go in rank order from c * cardorder.Length on, and counts[c]
    /// says how many. The dropped rank is left out unless it is the only such rank.
    /// </summary>
    private void HandBreakRanksByUp(Span<CardType> byUp, Span<int> counts, CardType drop)
    {
        int struck = StruckRanks();
        var hand = GetUpHandCard();
        var handRank = CardType.none;
        if (hand != null)
        {
            handRank = hand.card;
            NeighbourRanks(handRank, out var prev, out var next);
            struck |= 1 << RankIndex(prev);
            struck |= 1 << RankIndex(next);
        }
        int width = cardorder.Length;
        int zero = 0, one = 0, two = 0, dropUp = -1;
        // the ranks left, lowest first
        for (int free = ~struck & ((1 << width) - 1); free != 0; free &= free - 1)
        {
            int r = System.Numerics.BitOperations.TrailingZeroCount(free);
            var rank = cardorder[r];
            // GetUpCardCount, from the read scope's rank counts when one is open
            int count = rank_scope.Open
                ? rank_scope.Counts[r] + (hand != null && handRank == rank ? 1 : 0)
                : GetUpCardCount(rank);
            if (count > 2) continue;
            if (rank == drop) dropUp = count;
            else if (count == 0) byUp[zero++] = rank;
            else if (count == 1) byUp[width + one++] = rank;
            else byUp[2 * width + two++] = rank;
        }
        if (dropUp >= 0 && zero + one + two == 0)
        {
            byUp[dropUp * width] = drop;
            if (dropUp == 0) zero = 1;
            else if (dropUp == 1) one = 1;
            else two = 1;
        }
        counts[0] = zero;
        counts[1] = one;
        counts[2] = two;
    }

    /// <summary>A rank for a field card that fits nothing in play.</summary>
    public CardType GetFieldAndHandBreakCardType()
    {
        using var scope = ReadScope();
        int width = cardorder.Length;
        var byUp = Scratch(ref break_rank_scratch, 3 * width);
        var counts = Scratch(ref break_count_scratch, 3);
        HandBreakRanksByUp(byUp, counts, last_card_up);
        int zero = counts[0], one = counts[1];
        if (zero + one + counts[2] == 0) return BalancedLimited();
        if (zero > 0) return byUp[RandomInt(0, zero)];
        var balanced = GetRandomCard();
        return one > 0 ? byUp[width + RandomInt(0, one)] : GetUniqueUpCardType(balanced);
    }

    /// <summary>A rank for a drawn deck card that fits nothing in play and differs from the previous hand card.</summary>
    public CardType GetFieldAndHandBreakCardTypeForHand()
    {
        using var scope = ReadScope();
        int width = cardorder.Length;
        var byUp = Scratch(ref break_rank_scratch, 3 * width);
        var counts = Scratch(ref break_count_scratch, 3);
        HandBreakRanksByUp(byUp, counts, GetPrewHandCard(out var prew) ? prew!.card : CardType.none);
        for (int wanted = 0; wanted <= 2; wanted++)
        {
            int k = counts[wanted];
            if (k > 0) return byUp[wanted * width + RandomInt(0, k)];
        }
        return BalancedLimited();
    }

    /// <summary>A rank that extends the longest ready run at either end.</summary>
    public CardType GetRandomNextChainCardField()
    {
        using var scope = ReadScope();
        var r = GetRandomCard();
        // the first of the longest runs among every candidate's longest run (GetAllChain's): its end cards
        int longest = -1;
        Cell? head = null, tail = null;
        for (int i = 0; i < rank_scope.OrderCount; i++)
        {
            int length = LongestRun(rank_scope.Order[i]!, out var cells, out int at);
            if (longest >= 0 && length <= longest) continue;
            longest = length;
            head = cells[at];
            tail = cells[at + length - 1];
        }
        if (longest >= 1)
        {
            var candidates = LendTypes();
            AddNeighbours(candidates, head!.card);
            if (longest >= 2) AddNeighbours(candidates, tail!.card);
            r = GetMinFildCountCard(candidates);
            card_type_pool.Recycle(candidates);
        }
        return GetUniqueUpCardType(r);
    }

    private void AddNeighbours(sPoolInfo<CardType> list, CardType rank)
    {
        NeighbourRanks(rank, out var prev, out var next);
        list.AddItem(next);
        list.AddItem(prev);
    }

    /// <summary>A rank that continues the run from the hand card within the planned rest; none when no rank fits.</summary>
    public CardType GetRandomNextChainCardField(Cell check_card, int chain_length, int user_count)
    {
        var hand = GetUpHandCard();
        if (hand == null) return CardType.none;
        // one read scope for the hand's run and the trial ranks: the candidates follow the trial card
        using var scope = ReadScope();
        int runCount = LongestRunEnd(hand, out var last);
        if (runCount == 0) return CardType.none;
        int rest = Math.Max(0, chain_length - user_count);
        if (rest <= 0 || rest < runCount - 1) return CardType.none;

        var saved = check_card.card;
        var candidates = LendTypes();
        NeighbourRanks(last, out var prev, out var next);
        int fieldCount = GetFieldCardCount();
        // a blank card's trial ranks are looked ahead rather than written
        int slot = LookAheadSlot(check_card);
        for (int t = 0; t < 2; t++)
        {
            var rank = t == 0 ? next : prev;
            if (slot >= 0) LookAhead(check_card, slot, rank);
            else check_card.card = rank;
            // past the hand a run holds distinct candidates: when that many would pass, no search is needed
            int most = rank_scope.OrderCount + (slot >= 0 ? 1 : 0);
            bool fits = rest >= most && (total_level_extra <= 0 || most < fieldCount - 2);
            if (!fits)
            {
                // the test only gets easier as the run gets shorter: a bound that passes spares the search
                int bound = slot >= 0 ? LookAheadRunBound(hand) : int.MaxValue;
                fits = rest >= bound - 1 && (total_level_extra <= 0 || bound - 1 < fieldCount - 2);
                if (!fits)
                {
                    int length = slot >= 0 ? LookAheadRunLength(hand) : GetReadyChainsLength(hand);
                    fits = rest >= length - 1 && (total_level_extra <= 0 || length - 1 < fieldCount - 2);
                }
            }
            if (fits) candidates.AddItem(rank);
        }
        if (slot >= 0) EndLookAhead();
        else check_card.card = saved;
        CardType result = CardType.none;
        if (candidates.Count > 0)
        {
            var c = GetMinChainCard(candidates);
            if (GetUpCardCount(c) > 2) c = GetMinFildCountCard(candidates);
            result = GetUniqueUpCardType(c);
        }
        card_type_pool.Recycle(candidates);
        return result;
    }

    /// <summary>A rank that starts or extends a side run no longer than the limit, away from the hand card.</summary>
    public CardType GetRandomLimitChainCardField(Cell check_card, int next_chain_length)
    {
        using var scope = ReadScope();
        var fallback = GetFieldAndHandBreakCardType();
        var hand = GetUpHandCard();
        var handRank = hand?.card ?? CardType.none;
        var saved = check_card.card;
        var candidates = LendTypes();
        // every candidate's longest run as the field stands (what GetAllChain lists)
        int trialBase = SnapshotReadyRuns();
        bool tried = false;
        // the runs are read with their cards' ranks as they stand: a card on a run carries every trial rank in turn
        bool eager = IsChainCandidate(check_card);
        // a blank card's trial ranks are looked ahead rather than written
        int slot = LookAheadSlot(check_card);
        // the field differs between tries by the trial rank alone: each rank's answer is worked out once
        // (1 when a run reaches the limit, 0 when none does)
        var reaches = Scratch(ref reach_scratch, cardorder.Length);
        reaches.Fill(-1);
        // the hand's neighbours: a run next to the hand is passed over, and a rank next to it is no candidate
        var handPrev = CardType.none;
        var handNext = CardType.none;
        if (hand != null) NeighbourRanks(handRank, out handPrev, out handNext);
        for (int r = 0; r < trialBase; r++)
        {
            int count = trial_lengths[r], at = r * trial_width;
            if (count < 1 || count > next_chain_length || SnapshotRunTouches(at, count, hand, handPrev, handNext)) continue;
            // each end's neighbours, the next rank first
            NeighbourRanks(trial_run_cells[at]!.card, out var headPrev, out var headNext);
            var tailPrev = CardType.none;
            var tailNext = CardType.none;
            if (count >= 2) NeighbourRanks(trial_run_cells[at + count - 1]!.card, out tailPrev, out tailNext);
            for (int t = 0, tries = count >= 2 ? 4 : 2; t < tries; t++)
            {
                var rank = t switch { 0 => headNext, 1 => headPrev, 2 => tailNext, _ => tailPrev };
                // a look-ahead has no effect to keep: a rank next to the hand goes from the candidates anyway
                if (slot >= 0 && hand != null && (rank == handPrev || rank == handNext)) continue;
                int k = RankIndex(rank);
                bool reached;
                if (k >= 0 && reaches[k] >= 0)
                {
                    if (eager) check_card.card = rank;
                    reached = reaches[k] == 1;
                }
                else if (slot >= 0)
                {
                    LookAhead(check_card, slot, rank);
                    reached = LookAheadHasRunOf(next_chain_length);
                    EndLookAhead();
                }
                else
                {
                    // otherwise only a search needs the card to carry the trial rank; the runs whose
                    // search read neither the old nor the trial rank are kept from the field as it stood
                    check_card.card = rank;
                    tried = true;
                    reached = HasReadyRunOf(next_chain_length);
                }
                if (k >= 0) reaches[k] = reached ? 1 : 0;
                if (!reached) candidates.AddItem(rank);
            }
        }
        if (hand != null)
            for (int i = candidates.Count - 1; i >= 0; i--)
                if (candidates[i] == handPrev || candidates[i] == handNext) candidates.RemoveItem(i);
        if (tried || eager) check_card.card = saved;
        CardType result = fallback;
        if (candidates.Count > 0)
        {
            var c = GetMinChainCard(candidates);
            if (GetUpCardCount(c) > 1) c = GetMinFildCountCard(candidates);
            result = GetUniqueUpCardType(c);
        }
        card_type_pool.Recycle(candidates);
        return result;
    }

    // every candidate's longest run as the field stood before a card's trial ranks: run i holds
    // trial_lengths[i] cards from i * trial_width on
    private int[] trial_lengths = [];
    private Cell?[] trial_run_cells = [];
    private int trial_width;

    /// <summary>Every candidate's longest run as the field stands, in candidate order; returns how many.</summary>
    private int SnapshotReadyRuns()
    {
        int n = rank_scope.OrderCount;
        int width = n + 1;
        if (trial_lengths.Length < n || width > trial_width)
        {
            int size = Math.Max(n, Math.Max(32, trial_lengths.Length));
            trial_width = Math.Max(width, trial_width);
            trial_lengths = new int[size];
            trial_run_cells = new Cell?[size * trial_width];
        }
        for (int i = 0; i < n; i++)
        {
            var c = rank_scope.Order[i]!;
            int slot = MemoRun(c);
            if (slot >= 0)
            {
                trial_lengths[i] = run_memo.Length(slot);
                RunBuffers.CopyCells(run_memo.Cells, slot * run_memo.Width, trial_run_cells, i * trial_width, run_memo.Length(slot));
            }
            else
            {
                int best = SearchLongest(c);
                trial_lengths[i] = search.Length(best);
                RunBuffers.CopyCells(search.Cells, best * search.Width, trial_run_cells, i * trial_width, search.Length(best));
            }
        }
        return n;
    }

    /// <summary>Whether a card of the snapshot's run has one of the hand's neighbour ranks.</summary>
    private bool SnapshotRunTouches(int at, int count, Cell? hand, CardType prev, CardType next)
    {
        if (hand == null) return false;
        for (int i = 0; i < count; i++)
        {
            var rank = trial_run_cells[at + i]!.card;
            if (rank == prev || rank == next) return true;
        }
        return false;
    }

    /// <summary>Of the list, a rank with the fewest face-up copies.</summary>
    public CardType GetMinFildCountCard(sPoolInfo<CardType> list)
    {
        using var scope = ReadScope();
        if (list.Count == 0) return CardType.none;
        // each entry's count once; the draw picks among the entries at the fewest, in list order
        var up = Scratch(ref min_count_scratch, list.Count);
        int min = int.MaxValue, ties = 0;
        // GetUpCardCount, with the hand card taken once and a plain rank's count straight from the scope
        var hand = GetUpHandCard();
        for (int i = 0; i < list.Count; i++)
        {
            var rank = list[i];
            int r = RankIndex(rank);
            int n = r >= 0 ? rank_scope.Counts[r] : GetUpCardNoHandCount(rank);
            if (hand != null && hand.card == rank) n++;
            up[i] = n;
            if (n < min)
            {
                min = n;
                ties = 1;
            }
            else if (n == min) ties++;
        }
        int pick = ties > 1 ? RandomInt(0, ties) : 0;
        for (int i = 0; i < list.Count; i++)
            if (up[i] == min && pick-- == 0) return list[i];
        return CardType.none;
    }

    private int[] min_count_scratch = new int[16];

    /// <summary>Of the list, the rank used least in the current limited run.</summary>
    public CardType GetMinChainCard(sPoolInfo<CardType> list)
    {
        var choice = CardType.none;
        int count = 0;
        bool seen = false;
        for (int i = 0; i < list.Count; i++)
        {
            var rank = list[i];
            if (!chain_card_type.TryGetValue(rank, out int used))
            {
                choice = rank;
                count = 0;
                continue;
            }
            if (!seen || used < count)
            {
                choice = rank;
                count = used;
            }
            seen = true;
        }
        return choice;
    }

    /// <summary>The rank of a field card that has just turned face up.</summary>
    public void CreateCardType(Cell up_card)
    {
        // the cards only get read here, but for the new card's own rank
        using var scope = ReadScope();
        int plan = GetChainLength();
        int used = user_chain_card_count;
        // the trial ranks below put every card back: the longest ready run is the same whenever it is looked for
        int ready = ReadyNotLooked;
        if (IsComboStarLimit(ref ready))
        {
            MoveChainRandomUp();
            up_card.card = GetFieldAndHandBreakCardType();
            chain_card_type.Clear();
        }
        else if (IsChainCard() && !IsBombMod(up_card.modifier))
        {
            var a = GetRandomNextChainCardField(up_card, plan, used);
            if (a == CardType.none)
            {
                int n = GetNotZeroChainLength() - 1;
                int d = RandomInt(0, 100);
                a = n <= 0 || d > 64 || n < ReadyRun(ref ready) || IsComboStarLimit(n)
                    ? GetFieldAndHandBreakCardType()
                    : GetRandomLimitChainCardField(up_card, n);
            }
            up_card.card = a;
            user_chain_card_count += 1;
            prepared_chain_card.AddItem(up_card);
            AddChainCardType(a);
        }
        else
        {
            int n = GetNotZeroChainLength() - 1;
            if (n <= 0 || n < ReadyRun(ref ready) || IsComboNextStarLimit(ref ready))
            {
                up_card.card = GetFieldAndHandBreakCardType();
                chain_card_type.Clear();
            }
            else
            {
                var rank = GetRandomLimitChainCardField(up_card, n);
                if (GetUpCardNoHandCount(rank) > 0) rank = GetFieldAndHandBreakCardType();
                up_card.card = rank;
                AddChainCardType(rank);
            }
        }
        AddChainCardCount(up_card.card);
    }

    // suits

    public SuitType GetRandomSuitType() => suitarr[RandomInt(0, suitarr.Length)];

    /// <summary>Suits not yet shown by a visible card of the rank (scratch suit list).</summary>
    public sPoolInfo<SuitType> GetFreeCardSuit(CardType rank)
    {
        tmp_card_suit.Clear();
        tmp_card_suit.AddItem(SuitType.heart);
        tmp_card_suit.AddItem(SuitType.diamonds);
        tmp_card_suit.AddItem(SuitType.clubs);
        tmp_card_suit.AddItem(SuitType.spades);
        foreach (var c in cardarr.Live)
        {
            if (!c.is_up || c.card != rank) continue;
            if (!IsHandCard(c) || GetHandDepth(c) < 3) RemovePoolSuit(c.suit);
        }
        return tmp_card_suit;
    }

    public void RemovePoolSuit(SuitType suit)
    {
        for (int i = tmp_card_suit.Count - 1; i >= 0; i--)
            if (tmp_card_suit[i] == suit) tmp_card_suit.RemoveItem(i);
    }

    public int GetPoolSuitIndex(SuitType suit)
    {
        for (int i = tmp_card_suit.Count - 1; i >= 0; i--)
            if (tmp_card_suit[i] == suit) return i;
        return -1;
    }

    /// <summary>A suit no visible card of the rank shows, steered away from suits two face-up cards of the rank have.</summary>
    public SuitType GetRandomSuitTypeForCard(CardType rank)
    {
        GatherSuits(rank, out int shown, out var counts);
        return SuitForCard(rank, shown, counts);
    }

    public bool TryGetRandomSuitBlock(out SuitType suit)
    {
        tmp_block_suit.Clear();
        foreach (var c in cardarr.Live)
        {
            if (c.modifier != CardModifier.bsuit || !c.is_up || !c.is_open || !IsFieldCard(c)) continue;
            AddBlockSuits(c);
        }
        suit = SuitType.none;
        if (tmp_block_suit.Count == 0) return false;
        suit = tmp_block_suit[RandomInt(0, tmp_block_suit.Count)];
        return true;
    }

    private void AddBlockSuits(Cell c)
    {
        AddBlockSuit(c.modifier_suit);
        AddBlockSuit(c.modifier_suit_1);
        AddBlockSuit(c.modifier_suit_2);
        AddBlockSuit(c.modifier_suit_3);
    }

    private void AddBlockSuit(SuitType suit)
    {
        if (suit is SuitType.none or SuitType.disabled) return;
        for (int i = 0; i < tmp_block_suit.Count; i++)
            if (tmp_block_suit[i] == suit) return;
        tmp_block_suit.AddItem(suit);
    }

    /// <summary>The suit of a dealt card; an open suit ice now and then steers one of its lock suits in.</summary>
    public SuitType GetRandomSuitType(CardType rank)
    {
        // nothing changes the cards meanwhile: one pass gathers the lock suits and the rank's suits
        GatherSuits(rank, out int shown, out var counts);
        if (tmp_block_suit.Count == 0) return SuitForCard(rank, shown, counts);
        var block = tmp_block_suit[RandomInt(0, tmp_block_suit.Count)];
        SuitType result;
        if (suit_cur_block_count < suit_set_block_count)
        {
            result = SuitForCard(rank, shown, counts);
        }
        else
        {
            suit_set_block_count = suit_block_wait_next + RandomInt(0, 3);
            result = GetUpCardCount(block) > 1 ? SuitForCard(rank, shown, counts) : block;
        }
        if (suit_cur_block_count >= suit_block_wait_next) suit_block_wait_next += 3;
        suit_cur_block_count += 1;
        return result;
    }

    /// <summary>Face-up field cards of one rank per suit, by suit value.</summary>
    internal struct SuitCounts
    {
        public int none, heart, diamonds, spades, clubs, disabled;

        public void Add(SuitType suit)
        {
            switch (suit)
            {
                case SuitType.heart: heart++; break;
                case SuitType.diamonds: diamonds++; break;
                case SuitType.spades: spades++; break;
                case SuitType.clubs: clubs++; break;
                case SuitType.none: none++; break;
                case SuitType.disabled: disabled++; break;
            }
        }

        public readonly int Of(SuitType suit) => suit switch
        {
            SuitType.heart => heart,
            SuitType.diamonds => diamonds,
            SuitType.spades => spades,
            SuitType.clubs => clubs,
            SuitType.none => none,
            SuitType.disabled => disabled,
            _ => 0,
        };
    }

    /// <summary><see cref="TryGetRandomSuitBlock"/>'s lock suits (without the draw), the suits a visible card of the
    /// rank shows as in <see cref="GetFreeCardSuit"/> (a mask by suit value) and the rank's face-up field cards per suit.</summary>
    internal void GatherSuits(CardType rank, out int shown, out SuitCounts counts)
    {
        tmp_block_suit.Clear();
        shown = 0;
        counts = default;
        int r = RankIndex(rank);
        // the kept indexes answer for a plain rank while ids are unique, the hand is marked by id and an open
        // read scope still holds
        if (r < 0 || !IdsUnique() || !HandMarksExact() || (rank_scope.Open && !rank_scope.IsFresh))
        {
            GatherSuitsByScan(rank, ref shown, ref counts);
            return;
        }
        using var scope = ReadScope();
        var live = cardarr.Live;
        if (HasBlockSuitMods())
        {
            var field = FieldBits();
            for (int w = 0; w < field.Length; w++)
            {
                ulong bits = field[w];
                while (bits != 0)
                {
                    var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                    bits &= bits - 1;
                    if (!c.is_up || c.modifier != CardModifier.bsuit || !c.is_open) continue;
                    AddBlockSuits(c);
                }
            }
        }
        // the rank's face-up field cards are the scope's
        int start = r * rank_scope.Width, count = rank_scope.Counts[r];
        for (int i = 0; i < count; i++)
        {
            var c = rank_scope.Cells[start + i]!;
            if ((uint)c.suit <= (uint)SuitType.disabled) shown |= 1 << (int)c.suit;
            counts.Add(c.suit);
        }
        // face-up cards of the rank in the deck or elsewhere off the hand
        var offUps = OffFieldUpBits();
        for (int w = 0; w < offUps.Length; w++)
        {
            ulong bits = offUps[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (c.card == rank && (uint)c.suit <= (uint)SuitType.disabled) shown |= 1 << (int)c.suit;
            }
        }
        // the hand shows its top three cards
        int n = hand_card_arr.Count;
        for (int i = Math.Max(0, n - 3); i < n; i++)
        {
            var c = GetCard(hand_card_arr[i]!.card_id);
            if (c != null && c.is_up && c.card == rank && (uint)c.suit <= (uint)SuitType.disabled) shown |= 1 << (int)c.suit;
        }
    }

    internal void GatherSuitsByScan(CardType rank, ref int shown, ref SuitCounts counts)
    {
        foreach (var c in cardarr.Live)
        {
            // both tests at once, without a branch each: few cards pass either
            bool up = c.is_up;
            if (up & (c.modifier == CardModifier.bsuit) && c.is_open && IsFieldCard(c))
            {
                AddBlockSuits(c);
            }
            if (!(up & (c.card == rank))) continue;
            bool hand = IsHandCard(c);
            if ((uint)c.suit <= (uint)SuitType.disabled && (!hand || GetHandDepth(c) < 3)) shown |= 1 << (int)c.suit;
            if (!hand && c.place == StartCardPlace.field && rank != CardType.none) counts.Add(c.suit);
        }
    }

    /// <summary>The suit for a card of the rank from what <see cref="GatherSuits"/> found: a free suit at random (any suit
    /// when none is free), then the first of the suits in order while two face-up cards of the rank have it.</summary>
    private SuitType SuitForCard(CardType rank, int shown, in SuitCounts counts)
    {
        // the free suits in their order, counted and then the drawn one picked, without a list
        int free = 0;
        foreach (var s in FreeSuitOrder)
            if ((shown & (1 << (int)s)) == 0) free++;
        SuitType suit;
        if (free > 0)
        {
            int k = RandomInt(0, free);
            suit = SuitType.none;
            foreach (var s in FreeSuitOrder)
            {
                if ((shown & (1 << (int)s)) != 0) continue;
                if (k-- == 0)
                {
                    suit = s;
                    break;
                }
            }
        }
        else suit = GetRandomSuitType();
        var hand = GetUpHandCard();
        for (int i = 0; i < suitarr.Length; i++)
        {
            int n = counts.Of(suit);
            if (hand != null && hand.card == rank && hand.suit == suit) n++;
            if (n <= 1) break;
            suit = suitarr[i];
        }
        return suit;
    }

    private static readonly SuitType[] FreeSuitOrder = [SuitType.heart, SuitType.diamonds, SuitType.clubs, SuitType.spades];
}
