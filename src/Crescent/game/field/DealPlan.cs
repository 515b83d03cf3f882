using static GameFieldInfo;

/// <summary>
/// The deal of one level: the plan of run lengths made once at the start (the model's <c>chain_length</c>, entry 0
/// the current run, each draw moving on) and the ranks and suits the hidden cards get as they turn face up or are
/// drawn, steered by the plan, the dealt counts and the face-up ranks of the read scope.
/// Invariant: the ranks the balanced draw picks from are those dealt least within the first weight limit some rank
/// meets, kept while the dealt counts' version is the one they were worked out at (a rank dealt once more leaves
/// them only past the limit); the snapshot of ready runs and the scratch buffers hold nothing between calls but
/// their room; the lock suits are those of the last gathering.
/// </summary>
internal sealed class DealPlan
{
    private readonly GameFieldInfo model;

    public DealPlan(GameFieldInfo model) => this.model = model;

    /// <summary>The open suit locks' suits as the last gathering found them.</summary>
    public sPoolInfo<SuitType> BlockSuits => tmp_block_suit;

    private bool HasTips => model.originaltipsdata.Length > 0;

    public void CreateGamePlan()
    {
        if (model.fuu > 14)
        {
            float share = model.fuu >= 50 ? 0.5f : model.fuu / 100f;
            if (model.total_level_extra > 0) CreateGamePlanExtra(share);
            else CreateGamePlanNoExtra(share);
            return;
        }
        CreateMainGamePlan();
    }

    private void ResetPlan()
    {
        model.chain_length.Clear();
        model.tmp_chain_length.Clear();
        model.prepared_chain_card.Clear();
    }

    private void AppendTimes(int count, int value)
    {
        for (int i = 0; i < count; i++) model.tmp_chain_length.AddItem(value);
    }

    /// <summary>Cuts the remaining field share into up to n runs; returns how many runs were made.</summary>
    private int AppendPieces(int share, int n)
    {
        if (share < 1) return 0;
        int p = Math.Max(share / n, 3);
        int made = 0;
        for (int turn = 1; turn <= n && share >= 1; turn++)
        {
            int b = model.RandomInt(p - 1, p + 1);
            int piece = turn == n ? share : Math.Min(b, share);
            model.tmp_chain_length.AddItem(piece);
            made++;
            share -= piece;
        }
        return made;
    }

    /// <summary>The field cards' counts the opening plans read, from one walk over the cards.</summary>
    private readonly record struct PlanCounts(int Ice, int Black, int Red, int Colour, int SuitLocks, int PlusWild)
    {
        /// <summary>Cards a block takes to break: every ice card, half the black or red colour ice, a quarter of the colour ice.</summary>
        public int Block => Ice + CeilF(Black * 0.5f) + CeilF(Red * 0.5f) + CeilF(Colour * 0.25f);
    }

    private PlanCounts CountForPlan()
    {
        int ice = 0, black = 0, red = 0, colour = 0, locks = 0, plus = 0;
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            if (!model.IsFieldCard(c)) continue;
            switch (c.modifier)
            {
                case CardModifier.ice: ice++; break;
                case CardModifier.color_ice_black: black++; break;
                case CardModifier.color_ice_red: red++; break;
                case CardModifier.color_ice: colour++; break;
                case CardModifier.bsuit:
                    if (c.modifier_suit != SuitType.disabled) locks++;
                    if (c.modifier_suit_1 != SuitType.disabled) locks++;
                    if (c.modifier_suit_2 != SuitType.disabled) locks++;
                    if (c.modifier_suit_3 != SuitType.disabled) locks++;
                    break;
            }
            plus += c.card == CardType.wild ? 3 : GetPlusCardCount(c.card);
        }
        return new PlanCounts(ice, black, red, colour, locks, plus);
    }

    public int GetBlockCardCount() => CountForPlan().Block;

    /// <summary>Cards the field's plus and wild cards stand for in the plan.</summary>
    public int GetFieldPlusWildCardPlan() => CountForPlan().PlusWild;

    public void CreateMainGamePlan()
    {
        ResetPlan();
        int F = model.original_field_card_count, D = model.original_deck_card_count;
        var counts = CountForPlan();
        int B = counts.Block, S = counts.SuitLocks;
        int r = model.RandomInt(0, 2);
        int c = B > 0 ? B / 2 + S + r + 3 : S + r + 1;
        int n = model.RandomInt(5, 7);
        int u = model.RandomInt(1, 4);
        if (model.total_level_extra >= 1 && !HasTips) c = -model.RandomInt(3, 5);
        int W = counts.PlusWild;
        int G = D < F ? D + W - c - n - 1 : F;
        int Z = CeilF(model.RandomFloat(0.4f, 0.5f) * G) - 1;
        int O1 = CeilF(MathF.Max(0, model.RandomFloat(0.3f, 0.4f)) * G) - 1;

        int k = 0, c0 = 0, c1 = 0, c2 = 0;
        if (model.star_limit > 0 && model.combo_enabled && model.combo_config.Length > 0)
        {
            k = Math.Min(model.star_limit, 3);
            c0 = k > 0 && model.combo_arr.Count > 0 ? model.combo_arr[0]!.card_count : 0;
            c1 = k > 1 && model.combo_arr.Count > 1 ? model.combo_arr[1]!.card_count : 0;
            c2 = k > 2 && model.combo_arr.Count > 2 ? model.combo_arr[2]!.card_count : 0;
            model.tmp_chain_length.AddItem(c0);
            model.tmp_chain_length.AddItem(c1);
            model.tmp_chain_length.AddItem(c2);
        }
        int L = 0, h = 0;
        if (model.RandomInt(0, 100) < 5)
        {
            L = model.RandomInt(7, 9);
            model.tmp_chain_length.AddItem(L);
            h = 1;
        }
        AppendTimes(O1, 1);
        AppendTimes(Z, 0);
        int O = F - L - O1 - u - c0 - c1 - c2;
        int P0 = D - 1 - (c + n + Z + O1 + k + h);
        P0 -= AppendPieces(O, n);
        AppendTimes(P0, 0);
        CorrectChainWithBlockCards(model.tmp_chain_length, B);
        CorrectChainWithBlockCards(model.tmp_chain_length, B);
        RandomizeMaxChain(model.tmp_chain_length);
        model.chain_length.AddItem(u);
        CheckMaxChainLength();
    }

    public void CreateGamePlanExtra(float potion)
    {
        ResetPlan();
        int F = model.original_field_card_count, D = model.original_deck_card_count;
        int W = GetFieldPlusWildCardPlan();
        int n = model.RandomInt(3, 5);
        int u = model.RandomInt(1, 3);
        float m = model.RandomFloat(0.5f, 0.6f);
        int O1 = CeilF(MathF.Max(0, 1 - m) * (D + W)) - 1;
        AppendTimes(O1, 1);
        int Z = CeilF(m * (D + W)) - 1;
        AppendTimes(Z, 0);
        int O = F + u - CeilF(F * potion) - O1;
        int P0 = D + W - Z - O1 - 1;
        P0 -= AppendPieces(O, n);
        AppendTimes(P0, 0);
        RandomizeMaxChain(model.tmp_chain_length);
        model.chain_length.AddItem(u);
        CheckMaxChainLength();
    }

    public void CreateGamePlanNoExtra(float potion)
    {
        ResetPlan();
        int F = model.original_field_card_count, D = model.original_deck_card_count;
        var counts = CountForPlan();
        int B = counts.Block, W = counts.PlusWild;
        int X = CeilF(D * potion);
        int n = model.RandomInt(3, 5);
        int e1 = model.RandomInt(1, 3), e2 = model.RandomInt(3, 5), e3 = model.RandomInt(1, 5), e4 = model.RandomInt(2, 4);
        float z = model.RandomFloat(0.4f, 0.5f), o = model.RandomFloat(0.3f, 0.4f);
        int U = W + D - X;
        int O1 = CeilF(MathF.Max(0, o) * U) - 1;
        int Z = CeilF(z * U) - 1;
        AppendTimes(O1, 1);
        AppendTimes(Z, 0);
        int O = F + e1 - O1;
        int P0 = U + W - n - 1 - Z - O1;
        P0 -= AppendPieces(O, n);
        AppendTimes(P0, 0);
        CorrectChainWithBlockCards(model.tmp_chain_length, B);
        RandomizeMaxChain(model.tmp_chain_length);
        model.chain_length.AddItem(e1);
        model.chain_length.AddItem(e2);
        model.chain_length.AddItem(e3);
        model.chain_length.AddItem(e4);
        CheckMaxChainLength();
    }

    /// <summary>Lengthens long runs first, then any run, by one per blocked card.</summary>
    public void CorrectChainWithBlockCards(sPoolInfo<int> list, int block_count)
    {
        if (block_count <= 0) return;
        int made = 0;
        for (int pass = 1; pass <= 5; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (pass < 5 && list[i] < 3) continue;
                list[i] = list[i] + 1;
                if (++made == block_count) return;
            }
        }
    }

    public void RandomizeMaxChain(sPoolInfo<int> list)
    {
        while (list.Count > 0)
        {
            int i = model.RandomInt(0, list.Count);
            model.chain_length.AddItem(list[i]);
            list.RemoveItem(i);
        }
    }

    public int GetMaxChainLength(out int length)
    {
        int index = -1;
        length = 0;
        for (int i = 0; i < model.chain_length.Count; i++)
        {
            if (model.chain_length[i] <= 1 || model.chain_length[i] <= length) continue;
            index = i;
            length = model.chain_length[i];
        }
        return index;
    }

    /// <summary>Keeps the longest run off the end of the plan and breaks up long stretches of empty runs.</summary>
    public void CheckMaxChainLength()
    {
        int F = model.original_field_card_count;
        int i = GetMaxChainLength(out int len);
        if (i >= 0 && i > F - i + 6)
        {
            int j = model.RandomInt(0, len);
            model.chain_length.RemoveItem(i);
            // a draw past the end puts the run last instead of losing it
            model.chain_length.InsertItem(Math.Min(j, model.chain_length.Count), len);
        }
        BreakLongEmptyStretches(i);
    }

    /// <summary>
    /// After five runs of at most one card in a row, the next one trades places with the last run of three or
    /// more before the plan's last (of two or more when there is none), apart from slot <paramref name="kept"/>,
    /// and becomes a run of three when there is neither.
    /// </summary>
    private void BreakLongEmptyStretches(int kept)
    {
        // where the searches for the last long run, and the last of two or more, go on from: slots above them
        // were looked at and found shorter, and only the stretch's own slot, below every later search, and the
        // picked one, which turns short, change
        int last3 = model.chain_length.Count - 2, last2 = last3;
        int run = 0;
        for (int k = 0; k < model.chain_length.Count; k++)
        {
            if (model.chain_length[k] > 1)
            {
                run = 0;
                continue;
            }
            if (++run <= 5) continue;
            int pick = -1;
            for (; last3 >= k && pick < 0; last3--)
                if (last3 != kept && model.chain_length[last3] >= 3) pick = last3;
            for (; pick < 0 && last2 >= k; last2--)
                if (last2 != kept && model.chain_length[last2] >= 2) pick = last2;
            if (pick >= 0) (model.chain_length[k], model.chain_length[pick]) = (model.chain_length[pick], model.chain_length[k]);
            else model.chain_length[k] = 3;
            run = 0;
        }
    }

    public void ClearZeroChain()
    {
        for (int i = model.chain_length.Count - 1; i >= 0; i--)
            if (model.chain_length[i] == 0) model.chain_length.RemoveItem(i);
    }

    public void AddRandomChainInGame()
    {
        if (model.chain_length.Count == 0) CreateLastChainFromZero();
    }

    /// <summary>The closing plan once the first plan is used up.</summary>
    public void CreateLastChainFromZero()
    {
        model.chain_length.Clear();
        model.tmp_chain_length.Clear();
        int f = model.GetFieldCardCount(), d = model.GetDeckCardCount();
        if (d <= 1)
        {
            model.chain_length.AddItem(d);
            return;
        }
        if (f >= d)
        {
            int q = f / d;
            for (int i = 0; i < d - 1; i++) model.tmp_chain_length.AddItem(i < 2 ? q + 1 : q);
            model.tmp_chain_length.InsertItem(0, 1);
            RandomizeMaxChain(model.tmp_chain_length);
            return;
        }
        for (int i = 0; i < Math.Max(0, d - f - 2); i++) model.tmp_chain_length.AddItem(model.RandomInt(0, 2));
        model.tmp_chain_length.AddItem(model.RandomInt(0, 2) + 2);
        model.tmp_chain_length.AddItem(1);
        RandomizeMaxChain(model.tmp_chain_length);
        model.chain_length.AddItem(1);
    }

    /// <summary>Ranks and suits of the cards that are face up at the start.</summary>
    public void InitCardChain()
    {
        Cell? card;
        // only the dealt cards' ranks and suits are written meanwhile: the read scope follows each rank
        // instead of sorting the candidates again for the next card
        using (model.ReadScope())
        {
            model.empty_ups.Reset();
            while ((card = model.EmptyUpsByScan ? GetNextEmptyUpCard() : model.empty_ups.Pick()) != null)
            {
                int ready = ReadyNotLooked;
                if (IsComboNextStarLimit(ref ready))
                {
                    MoveChainRandomUp();
                    card.card = GetFieldAndHandBreakCardType();
                }
                else if (IsChainCard())
                {
                    card.card = GetRandomNextChainCardField();
                    model.user_chain_card_count += 1;
                }
                else
                {
                    card.card = GetFieldAndHandBreakCardType();
                }
                if (card.suit == SuitType.none) card.suit = GetRandomSuitType(card.card);
                AddChainCardCount(card.card);
                model.empty_ups.Dealt(card);
            }
        }
        var hand = model.GetUpHandCard();
        if (hand != null && hand.card == CardType.none)
            hand.card = IsChainCard() ? GetRandomNextChainCardField() : GetFieldAndHandBreakCardType();
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            if (!c.is_up) continue;
            if (c.suit == SuitType.none) c.suit = GetRandomSuitType(c.card);
            model.SetRandomModSuitCard(c, 0);
        }
    }

    public Cell? GetNextEmptyUpCard()
    {
        var found = model.card_pool.Get();
        found.Clear();
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            if (model.IsEmptyUp(c)) found.AddItem(c);
        }
        Cell? pick = found.Count switch
        {
            0 => null,
            1 => found[0],
            _ => found[model.RandomInt(0, found.Count)],
        };
        model.card_pool.Recycle(found);
        return pick;
    }

    public bool IsChainCard()
    {
        if (model.total_level_extra > 0)
        {
            if (model.is_plus_5_chain)
            {
                model.user_chain_card_count = 0;
                model.is_plus_5_chain = false;
                switch (model.user_plus_5_level_count)
                {
                    case 2:
                        model.chain_length.AddItem(model.RandomInt(1, 3));
                        break;
                    case 1:
                        if (model.RandomInt(0, 100) >= 50) return false;
                        model.chain_length.AddItem(1);
                        break;
                    default:
                        model.chain_length.AddItem(model.RandomInt(2, 4));
                        break;
                }
                int zeros = model.RandomInt(0, 3);
                for (int i = 0; i < zeros; i++) model.chain_length.AddItem(0);
            }
            else
            {
                int field = model.GetFieldCardCount();
                if (field < 2 || model.HasReadyRunOf(field - 1)) return false;
            }
        }
        return model.user_chain_card_count < model.GetChainLength();
    }

    public int GetNotZeroChainLength()
    {
        if (model.chain_length.Count == 0) return -1;
        if (model.chain_length.Count == 1) return 3;
        for (int i = 1; i < model.chain_length.Count; i++)
        {
            int v = model.chain_length[i];
            if (v >= 2) return i < v ? v : -1;
        }
        return model.chain_length.Count < 4 ? 3 : -1;
    }

    /// <summary>Cuts the current run short and moves its remainder to a random later run.</summary>
    public void MoveChainRandomUp()
    {
        if (model.chain_length.Count == 0 || model.user_chain_card_count >= model.chain_length[0]) return;
        int rest = model.chain_length[0] - model.user_chain_card_count;
        int i = model.RandomInt(0, model.chain_length.Count);
        model.chain_length[i] = model.chain_length[i] + rest;
        model.chain_length[0] = model.user_chain_card_count;
    }

    public bool IsComboNextStarLimit(int max_chain_length) => IsComboNextStarLimit(ref max_chain_length);

    public bool IsComboStarLimit(int max_chain_length) => IsComboStarLimit(ref max_chain_length);

    // the longest ready run, looked for by ReadyRun only when a test gets that far: most answers are known before
    private const int ReadyNotLooked = int.MinValue;

    private int ReadyRun(ref int ready) => ready != ReadyNotLooked ? ready : ready = model.GetMaxReadyChainLength();

    private bool IsComboNextStarLimit(ref int ready)
    {
        if (model.user_star_count < model.star_limit || HasTips || model.combo_arr.Count == 0) return false;
        // a level without a combo configuration has the three default star combos
        var combo = model.GetComboInfo();
        return ReadyRun(ref ready) >= combo.card_count - 1;
    }

    private bool IsComboStarLimit(ref int ready)
    {
        if (HasTips || model.combo_config.Length == 0) return false;
        var combo = model.GetComboInfo();
        return model.user_star_count > model.star_limit
            && ReadyRun(ref ready) + model.user_combo_card_count >= combo.card_count - 1;
    }

    public void AddChainCardCount(CardType type)
    {
        if (!model.card_count_dict.TryGetValue(type, out int n)) return;
        bool kept = random_card_version == model.card_count_dict.Version;
        model.card_count_dict[type] = n + 1;
        if (kept) KeepRandomCardRanks(type, n);
    }

    public void AddChainCardType(CardType type)
        => model.chain_card_type[type] = model.chain_card_type.TryGetValue(type, out int n) ? n + 1 : 1;

    public int[] GetRealChainLength() => model.real_chain_length.GetArray();

    public int[] GetRealUpCardCount() => model.up_card_count_length.GetArray();

    public int[] GetSameCardCount() => model.same_card_pool.GetArray();

    // ranks and suits of the cards that turn face up

    private static readonly int[] WeightLimits = [1, 2, 3, 6, 10];
    private readonly sPoolInfo<SuitType> tmp_block_suit = new();
    // scratch of the deal's rank walks; fields rather than stack buffers, so these methods tier up with the rest
    private int[] dealt_scratch = new int[16];
    private CardType[] break_rank_scratch = new CardType[48];
    private int[] break_count_scratch = new int[3];
    private int[] reach_scratch = new int[16];

    private sPoolInfo<CardType> LendTypes()
    {
        var list = model.card_type_pool.Get();
        list.Clear();
        return list;
    }

    /// <summary>A rank dealt least so far, so the field stays varied.</summary>
    public CardType GetRandomCard()
    {
        if (random_card_version != model.card_count_dict.Version) PrepareRandomCard();
        int n = random_card_count;
        return n < 0 ? model.cardorder[model.RandomInt(0, model.cardorder.Length)] : random_card_ranks[model.RandomInt(0, n)];
    }

    // the ranks the draw picks from, in rank order, kept while the dealt counts stay as they are
    private int random_card_version = -1, random_card_count, random_card_limit;
    private CardType[] random_card_ranks = new CardType[16];

    /// <summary>The ranks dealt at most the first limit that some rank is dealt at most; none (-1) when no limit is met.</summary>
    private void PrepareRandomCard()
    {
        var dealt = RunBuffers.Scratch(ref dealt_scratch, model.cardorder.Length);
        int least = int.MaxValue;
        for (int r = 0; r < model.cardorder.Length; r++)
        {
            int n = dealt[r] = model.card_count_dict[model.cardorder[r]];
            if (n < least) least = n;
        }
        random_card_count = -1;
        foreach (int limit in WeightLimits)
        {
            if (least > limit) continue;
            var ranks = RunBuffers.Scratch(ref random_card_ranks, model.cardorder.Length);
            int count = 0;
            for (int r = 0; r < dealt.Length; r++)
                if (dealt[r] <= limit) ranks[count++] = model.cardorder[r];
            random_card_count = count;
            random_card_limit = limit;
            break;
        }
        random_card_version = model.card_count_dict.Version;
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
        random_card_version = model.card_count_dict.Version;
    }

    /// <summary>The rank itself unless five copies already show; then up to five balanced redraws.</summary>
    public CardType GetUniqueUpCardType(CardType check_type)
    {
        using var scope = model.ReadScope();
        if (model.GetUpCardCount(check_type) < 5) return check_type;
        CardType pick = check_type;
        for (int i = 0; i < 5; i++)
        {
            pick = GetRandomCard();
            if (model.GetUpCardCount(pick) < 5) return pick;
        }
        return pick;
    }

    private CardType BalancedLimited() => GetUniqueUpCardType(GetRandomCard());

    /// <summary>Ranks dealt at most the limit; the list is lent from the rank cache.</summary>
    public sPoolInfo<CardType> GetCardPoolWeigthLimit(int top_limit_val)
    {
        var list = LendTypes();
        foreach (var rank in model.cardorder)
            if (model.card_count_dict[rank] <= top_limit_val) list.AddItem(rank);
        return list;
    }

    /// <summary>Ranks that neighbour no face-up field card; the list is lent from the rank cache.</summary>
    public sPoolInfo<CardType> GetFieldBreakTapePool()
    {
        int struck = StruckRanks();
        var pool = LendTypes();
        for (int r = 0; r < model.cardorder.Length; r++)
            if ((struck & (1 << r)) == 0) pool.AddItem(model.cardorder[r]);
        return pool;
    }

    /// <summary>The ranks (a bit per place in the rank cycle) that neighbour a face-up field card.</summary>
    private int StruckRanks()
    {
        int n = model.cardorder.Length;
        int struck = 0;
        if (model.rank_scope.Open)
        {
            // each rank that holds a candidate strikes its two neighbours: the ranks turned one place each way
            int held = model.rank_scope.Occupied, all = (1 << n) - 1;
            struck = ((held << 1) | (held >> (n - 1))) & all;
            struck |= ((held >> 1) | ((held & 1) << (n - 1))) & all;
            // another kind of card counts as the first rank
            if (model.rank_scope.OtherUp > 0) struck |= 1 << (n - 1) | 1 << (n == 1 ? 0 : 1);
            return struck;
        }
        foreach (var c in model.cardarr.Live)
        {
            if (!c.is_up || c.card == CardType.none || !model.IsFieldCard(c)) continue;
            model.Rule.NeighbourRanks(c.card, out var prev, out var next);
            struck |= 1 << model.Rule.RankIndex(prev);
            struck |= 1 << model.Rule.RankIndex(next);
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
        var hand = model.GetUpHandCard();
        var handRank = CardType.none;
        if (hand != null)
        {
            handRank = hand.card;
            model.Rule.NeighbourRanks(handRank, out var prev, out var next);
            struck |= 1 << model.Rule.RankIndex(prev);
            struck |= 1 << model.Rule.RankIndex(next);
        }
        int width = model.cardorder.Length;
        int zero = 0, one = 0, two = 0, dropUp = -1;
        // the ranks left, lowest first
        for (int free = ~struck & ((1 << width) - 1); free != 0; free &= free - 1)
        {
            int r = System.Numerics.BitOperations.TrailingZeroCount(free);
            var rank = model.cardorder[r];
            // GetUpCardCount, from the read scope's rank counts when one is open
            int count = model.rank_scope.Open
                ? model.rank_scope.Counts[r] + (hand != null && handRank == rank ? 1 : 0)
                : model.GetUpCardCount(rank);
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
        using var scope = model.ReadScope();
        int width = model.cardorder.Length;
        var byUp = RunBuffers.Scratch(ref break_rank_scratch, 3 * width);
        var counts = RunBuffers.Scratch(ref break_count_scratch, 3);
        HandBreakRanksByUp(byUp, counts, model.last_card_up);
        int zero = counts[0], one = counts[1];
        if (zero + one + counts[2] == 0) return BalancedLimited();
        if (zero > 0) return byUp[model.RandomInt(0, zero)];
        var balanced = GetRandomCard();
        return one > 0 ? byUp[width + model.RandomInt(0, one)] : GetUniqueUpCardType(balanced);
    }

    /// <summary>A rank for a drawn deck card that fits nothing in play and differs from the previous hand card.</summary>
    public CardType GetFieldAndHandBreakCardTypeForHand()
    {
        using var scope = model.ReadScope();
        int width = model.cardorder.Length;
        var byUp = RunBuffers.Scratch(ref break_rank_scratch, 3 * width);
        var counts = RunBuffers.Scratch(ref break_count_scratch, 3);
        HandBreakRanksByUp(byUp, counts, model.GetPrewHandCard(out var prew) ? prew!.card : CardType.none);
        for (int wanted = 0; wanted <= 2; wanted++)
        {
            int k = counts[wanted];
            if (k > 0) return byUp[wanted * width + model.RandomInt(0, k)];
        }
        return BalancedLimited();
    }

    /// <summary>A rank that extends the longest ready run at either end.</summary>
    public CardType GetRandomNextChainCardField()
    {
        using var scope = model.ReadScope();
        var r = GetRandomCard();
        // the first of the longest runs among every candidate's longest run (GetAllChain's): its end cards
        int longest = -1;
        Cell? head = null, tail = null;
        for (int i = 0; i < model.rank_scope.OrderCount; i++)
        {
            int length = model.Runs.LongestRun(model.rank_scope.Order[i]!, out var cells, out int at);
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
            model.card_type_pool.Recycle(candidates);
        }
        return GetUniqueUpCardType(r);
    }

    private void AddNeighbours(sPoolInfo<CardType> list, CardType rank)
    {
        model.Rule.NeighbourRanks(rank, out var prev, out var next);
        list.AddItem(next);
        list.AddItem(prev);
    }

    /// <summary>A rank that continues the run from the hand card within the planned rest; none when no rank fits.</summary>
    public CardType GetRandomNextChainCardField(Cell check_card, int chain_length, int user_count)
    {
        var hand = model.GetUpHandCard();
        if (hand == null) return CardType.none;
        // one read scope for the hand's run and the trial ranks: the candidates follow the trial card
        using var scope = model.ReadScope();
        int runCount = model.Runs.LongestRunEnd(hand, out var last);
        if (runCount == 0) return CardType.none;
        int rest = Math.Max(0, chain_length - user_count);
        if (rest <= 0 || rest < runCount - 1) return CardType.none;

        var saved = check_card.card;
        var candidates = LendTypes();
        model.Rule.NeighbourRanks(last, out var prev, out var next);
        int fieldCount = model.GetFieldCardCount();
        // a blank card's trial ranks are looked ahead rather than written
        int slot = model.LookAheadSlot(check_card);
        for (int t = 0; t < 2; t++)
        {
            var rank = t == 0 ? next : prev;
            if (slot >= 0) model.LookAhead(check_card, slot, rank);
            else check_card.card = rank;
            // past the hand a run holds distinct candidates: when that many would pass, no search is needed
            int most = model.rank_scope.OrderCount + (slot >= 0 ? 1 : 0);
            bool fits = rest >= most && (model.total_level_extra <= 0 || most < fieldCount - 2);
            if (!fits)
            {
                // the test only gets easier as the run gets shorter: a bound that passes spares the search
                int bound = slot >= 0 ? model.LookAheadRunBound(hand) : int.MaxValue;
                fits = rest >= bound - 1 && (model.total_level_extra <= 0 || bound - 1 < fieldCount - 2);
                if (!fits)
                {
                    int length = slot >= 0 ? model.LookAheadRunLength(hand) : model.GetReadyChainsLength(hand);
                    fits = rest >= length - 1 && (model.total_level_extra <= 0 || length - 1 < fieldCount - 2);
                }
            }
            if (fits) candidates.AddItem(rank);
        }
        if (slot >= 0) model.EndLookAhead();
        else check_card.card = saved;
        CardType result = CardType.none;
        if (candidates.Count > 0)
        {
            var c = GetMinChainCard(candidates);
            if (model.GetUpCardCount(c) > 2) c = GetMinFildCountCard(candidates);
            result = GetUniqueUpCardType(c);
        }
        model.card_type_pool.Recycle(candidates);
        return result;
    }

    /// <summary>A rank that starts or extends a side run no longer than the limit, away from the hand card.</summary>
    public CardType GetRandomLimitChainCardField(Cell check_card, int next_chain_length)
    {
        using var scope = model.ReadScope();
        var fallback = GetFieldAndHandBreakCardType();
        var hand = model.GetUpHandCard();
        var handRank = hand?.card ?? CardType.none;
        var saved = check_card.card;
        var candidates = LendTypes();
        // every candidate's longest run as the field stands (what GetAllChain lists)
        int trialBase = SnapshotReadyRuns();
        bool tried = false;
        // the runs are read with their cards' ranks as they stand: a card on a run carries every trial rank in turn
        bool eager = model.Runs.IsChainCandidate(check_card);
        // a blank card's trial ranks are looked ahead rather than written
        int slot = model.LookAheadSlot(check_card);
        // the field differs between tries by the trial rank alone: each rank's answer is worked out once
        // (1 when a run reaches the limit, 0 when none does)
        var reaches = RunBuffers.Scratch(ref reach_scratch, model.cardorder.Length);
        reaches.Fill(-1);
        // the hand's neighbours: a run next to the hand is passed over, and a rank next to it is no candidate
        var handPrev = CardType.none;
        var handNext = CardType.none;
        if (hand != null) model.Rule.NeighbourRanks(handRank, out handPrev, out handNext);
        for (int r = 0; r < trialBase; r++)
        {
            int count = trial_lengths[r], at = r * trial_width;
            if (count < 1 || count > next_chain_length || SnapshotRunTouches(at, count, hand, handPrev, handNext)) continue;
            // each end's neighbours, the next rank first
            model.Rule.NeighbourRanks(trial_run_cells[at]!.card, out var headPrev, out var headNext);
            var tailPrev = CardType.none;
            var tailNext = CardType.none;
            if (count >= 2) model.Rule.NeighbourRanks(trial_run_cells[at + count - 1]!.card, out tailPrev, out tailNext);
            for (int t = 0, tries = count >= 2 ? 4 : 2; t < tries; t++)
            {
                var rank = t switch { 0 => headNext, 1 => headPrev, 2 => tailNext, _ => tailPrev };
                // a look-ahead has no effect to keep: a rank next to the hand goes from the candidates anyway
                if (slot >= 0 && hand != null && (rank == handPrev || rank == handNext)) continue;
                int k = model.Rule.RankIndex(rank);
                bool reached;
                if (k >= 0 && reaches[k] >= 0)
                {
                    if (eager) check_card.card = rank;
                    reached = reaches[k] == 1;
                }
                else if (slot >= 0)
                {
                    model.LookAhead(check_card, slot, rank);
                    reached = model.LookAheadHasRunOf(next_chain_length);
                    model.EndLookAhead();
                }
                else
                {
                    // otherwise only a search needs the card to carry the trial rank; the runs whose
                    // search read neither the old nor the trial rank are kept from the field as it stood
                    check_card.card = rank;
                    tried = true;
                    reached = model.HasReadyRunOf(next_chain_length);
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
            if (model.GetUpCardCount(c) > 1) c = GetMinFildCountCard(candidates);
            result = GetUniqueUpCardType(c);
        }
        model.card_type_pool.Recycle(candidates);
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
        int n = model.rank_scope.OrderCount;
        int width = n + 1;
        if (trial_lengths.Length < n || width > trial_width)
        {
            int size = Math.Max(n, Math.Max(32, trial_lengths.Length));
            trial_width = Math.Max(width, trial_width);
            trial_lengths = new int[size];
            trial_run_cells = new Cell?[size * trial_width];
        }
        var order = model.rank_scope.Order;
        for (int i = 0; i < n; i++) trial_lengths[i] = model.Runs.CopyLongestRun(order[i]!, trial_run_cells, i * trial_width);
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
        using var scope = model.ReadScope();
        if (list.Count == 0) return CardType.none;
        // each entry's count once; the draw picks among the entries at the fewest, in list order
        var up = RunBuffers.Scratch(ref min_count_scratch, list.Count);
        int min = int.MaxValue, ties = 0;
        // GetUpCardCount, with the hand card taken once and a plain rank's count straight from the scope
        var hand = model.GetUpHandCard();
        for (int i = 0; i < list.Count; i++)
        {
            var rank = list[i];
            int r = model.Rule.RankIndex(rank);
            int n = r >= 0 ? model.rank_scope.Counts[r] : model.GetUpCardNoHandCount(rank);
            if (hand != null && hand.card == rank) n++;
            up[i] = n;
            if (n < min)
            {
                min = n;
                ties = 1;
            }
            else if (n == min) ties++;
        }
        int pick = ties > 1 ? model.RandomInt(0, ties) : 0;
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
            if (!model.chain_card_type.TryGetValue(rank, out int used))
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
        using var scope = model.ReadScope();
        int plan = model.GetChainLength();
        int used = model.user_chain_card_count;
        // the trial ranks below put every card back: the longest ready run is the same whenever it is looked for
        int ready = ReadyNotLooked;
        if (IsComboStarLimit(ref ready))
        {
            MoveChainRandomUp();
            up_card.card = GetFieldAndHandBreakCardType();
            model.chain_card_type.Clear();
        }
        else if (IsChainCard() && !IsBombMod(up_card.modifier))
        {
            var a = GetRandomNextChainCardField(up_card, plan, used);
            if (a == CardType.none)
            {
                int n = GetNotZeroChainLength() - 1;
                int d = model.RandomInt(0, 100);
                a = n <= 0 || d > 64 || n < ReadyRun(ref ready) || IsComboStarLimit(n)
                    ? GetFieldAndHandBreakCardType()
                    : GetRandomLimitChainCardField(up_card, n);
            }
            up_card.card = a;
            model.user_chain_card_count += 1;
            model.prepared_chain_card.AddItem(up_card);
            AddChainCardType(a);
        }
        else
        {
            int n = GetNotZeroChainLength() - 1;
            if (n <= 0 || n < ReadyRun(ref ready) || IsComboNextStarLimit(ref ready))
            {
                up_card.card = GetFieldAndHandBreakCardType();
                model.chain_card_type.Clear();
            }
            else
            {
                var rank = GetRandomLimitChainCardField(up_card, n);
                if (model.GetUpCardNoHandCount(rank) > 0) rank = GetFieldAndHandBreakCardType();
                up_card.card = rank;
                AddChainCardType(rank);
            }
        }
        AddChainCardCount(up_card.card);
    }

    // suits

    public SuitType GetRandomSuitType() => model.suitarr[model.RandomInt(0, model.suitarr.Length)];

    /// <summary>Suits not yet shown by a visible card of the rank (scratch suit list).</summary>
    public sPoolInfo<SuitType> GetFreeCardSuit(CardType rank)
    {
        model.tmp_card_suit.Clear();
        model.tmp_card_suit.AddItem(SuitType.heart);
        model.tmp_card_suit.AddItem(SuitType.diamonds);
        model.tmp_card_suit.AddItem(SuitType.clubs);
        model.tmp_card_suit.AddItem(SuitType.spades);
        foreach (var c in model.cardarr.Live)
        {
            if (!c.is_up || c.card != rank) continue;
            if (!model.IsHandCard(c) || model.GetHandDepth(c) < 3) RemovePoolSuit(c.suit);
        }
        return model.tmp_card_suit;
    }

    public void RemovePoolSuit(SuitType suit)
    {
        for (int i = model.tmp_card_suit.Count - 1; i >= 0; i--)
            if (model.tmp_card_suit[i] == suit) model.tmp_card_suit.RemoveItem(i);
    }

    public int GetPoolSuitIndex(SuitType suit)
    {
        for (int i = model.tmp_card_suit.Count - 1; i >= 0; i--)
            if (model.tmp_card_suit[i] == suit) return i;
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
        foreach (var c in model.cardarr.Live)
        {
            if (c.modifier != CardModifier.bsuit || !c.is_up || !c.is_open || !model.IsFieldCard(c)) continue;
            AddBlockSuits(c);
        }
        suit = SuitType.none;
        if (tmp_block_suit.Count == 0) return false;
        suit = tmp_block_suit[model.RandomInt(0, tmp_block_suit.Count)];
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
        var block = tmp_block_suit[model.RandomInt(0, tmp_block_suit.Count)];
        SuitType result;
        if (model.suit_cur_block_count < model.suit_set_block_count)
        {
            result = SuitForCard(rank, shown, counts);
        }
        else
        {
            model.suit_set_block_count = model.suit_block_wait_next + model.RandomInt(0, 3);
            result = model.GetUpCardCount(block) > 1 ? SuitForCard(rank, shown, counts) : block;
        }
        if (model.suit_cur_block_count >= model.suit_block_wait_next) model.suit_block_wait_next += 3;
        model.suit_cur_block_count += 1;
        return result;
    }

    /// <summary><see cref="TryGetRandomSuitBlock"/>'s lock suits (without the draw), the suits a visible card of the
    /// rank shows as in <see cref="GetFreeCardSuit"/> (a mask by suit value) and the rank's face-up field cards per suit.</summary>
    internal void GatherSuits(CardType rank, out int shown, out SuitCounts counts)
    {
        tmp_block_suit.Clear();
        shown = 0;
        counts = default;
        int r = model.Rule.RankIndex(rank);
        // the kept indexes answer for a plain rank while ids are unique, the hand is marked by id and an open
        // read scope still holds
        if (r < 0 || !model.IdSlots.Unique || !model.Marks.Exact || (model.rank_scope.Open && !model.rank_scope.IsFresh))
        {
            GatherSuitsByScan(rank, ref shown, ref counts);
            return;
        }
        using var scope = model.ReadScope();
        var live = model.cardarr.Live;
        if (model.ModKinds.BlockSuits)
        {
            var field = model.FieldBits();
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
        int start = r * model.rank_scope.Width, count = model.rank_scope.Counts[r];
        for (int i = 0; i < count; i++)
        {
            var c = model.rank_scope.Cells[start + i]!;
            if ((uint)c.suit <= (uint)SuitType.disabled) shown |= 1 << (int)c.suit;
            counts.Add(c.suit);
        }
        // face-up cards of the rank in the deck or elsewhere off the hand
        var offUps = model.Places.OffFieldUp();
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
        int n = model.hand_card_arr.Count;
        for (int i = Math.Max(0, n - 3); i < n; i++)
        {
            var c = model.GetCard(model.hand_card_arr[i]!.card_id);
            if (c != null && c.is_up && c.card == rank && (uint)c.suit <= (uint)SuitType.disabled) shown |= 1 << (int)c.suit;
        }
    }

    internal void GatherSuitsByScan(CardType rank, ref int shown, ref SuitCounts counts)
    {
        foreach (var c in model.cardarr.Live)
        {
            // both tests at once, without a branch each: few cards pass either
            bool up = c.is_up;
            if (up & (c.modifier == CardModifier.bsuit) && c.is_open && model.IsFieldCard(c))
            {
                AddBlockSuits(c);
            }
            if (!(up & (c.card == rank))) continue;
            bool hand = model.IsHandCard(c);
            if ((uint)c.suit <= (uint)SuitType.disabled && (!hand || model.GetHandDepth(c) < 3)) shown |= 1 << (int)c.suit;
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
            int k = model.RandomInt(0, free);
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
        var hand = model.GetUpHandCard();
        for (int i = 0; i < model.suitarr.Length; i++)
        {
            int n = counts.Of(suit);
            if (hand != null && hand.card == rank && hand.suit == suit) n++;
            if (n <= 1) break;
            suit = model.suitarr[i];
        }
        return suit;
    }

    private static readonly SuitType[] FreeSuitOrder = [SuitType.heart, SuitType.diamonds, SuitType.clubs, SuitType.spades];
}
