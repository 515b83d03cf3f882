public partial class GameFieldInfo
{
    private bool HasTips => originaltipsdata.Length > 0;

    public void CreateGamePlan()
    {
        if (fuu > 14)
        {
            float share = fuu >= 50 ? 0.5f : fuu / 100f;
            if (total_level_extra > 0) CreateGamePlanExtra(share);
            else CreateGamePlanNoExtra(share);
            return;
        }
        CreateMainGamePlan();
    }

    private void ResetPlan()
    {
        chain_length.Clear();
        tmp_chain_length.Clear();
        prepared_chain_card.Clear();
    }

    private void AppendTimes(int count, int value)
    {
        for (int i = 0; i < count; i++) tmp_chain_length.AddItem(value);
    }

    /// <summary>Cuts the remaining field share into up to n runs; returns how many runs were made.</summary>
    private int AppendPieces(int share, int n)
    {
        if (share < 1) return 0;
        int p = Math.Max(share / n, 3);
        int made = 0;
        for (int turn = 1; turn <= n && share >= 1; turn++)
        {
            int b = RandomInt(p - 1, p + 1);
            int piece = turn == n ? share : Math.Min(b, share);
            tmp_chain_length.AddItem(piece);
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
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!IsFieldCard(c)) continue;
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
        int F = original_field_card_count, D = original_deck_card_count;
        var counts = CountForPlan();
        int B = counts.Block, S = counts.SuitLocks;
        int r = RandomInt(0, 2);
        int c = B > 0 ? B / 2 + S + r + 3 : S + r + 1;
        int n = RandomInt(5, 7);
        int u = RandomInt(1, 4);
        if (total_level_extra >= 1 && !HasTips) c = -RandomInt(3, 5);
        int W = counts.PlusWild;
        int G = D < F ? D + W - c - n - 1 : F;
        int Z = CeilF(RandomFloat(0.4f, 0.5f) * G) - 1;
        int O1 = CeilF(MathF.Max(0, RandomFloat(0.3f, 0.4f)) * G) - 1;

        int k = 0, c0 = 0, c1 = 0, c2 = 0;
        if (star_limit > 0 && combo_enabled && combo_config.Length > 0)
        {
            k = Math.Min(star_limit, 3);
            c0 = k > 0 && combo_arr.Count > 0 ? combo_arr[0]!.card_count : 0;
            c1 = k > 1 && combo_arr.Count > 1 ? combo_arr[1]!.card_count : 0;
            c2 = k > 2 && combo_arr.Count > 2 ? combo_arr[2]!.card_count : 0;
            tmp_chain_length.AddItem(c0);
            tmp_chain_length.AddItem(c1);
            tmp_chain_length.AddItem(c2);
        }
        int L = 0, h = 0;
        if (RandomInt(0, 100) < 5)
        {
            L = RandomInt(7, 9);
            tmp_chain_length.AddItem(L);
            h = 1;
        }
        AppendTimes(O1, 1);
        AppendTimes(Z, 0);
        int O = F - L - O1 - u - c0 - c1 - c2;
        int P0 = D - 1 - (c + n + Z + O1 + k + h);
        P0 -= AppendPieces(O, n);
        AppendTimes(P0, 0);
        CorrectChainWithBlockCards(tmp_chain_length, B);
        CorrectChainWithBlockCards(tmp_chain_length, B);
        RandomizeMaxChain(tmp_chain_length);
        chain_length.AddItem(u);
        CheckMaxChainLength();
    }

    public void CreateGamePlanExtra(float potion)
    {
        ResetPlan();
        int F = original_field_card_count, D = original_deck_card_count;
        int W = GetFieldPlusWildCardPlan();
        int n = RandomInt(3, 5);
        int u = RandomInt(1, 3);
        float m = RandomFloat(0.5f, 0.6f);
        int O1 = CeilF(MathF.Max(0, 1 - m) * (D + W)) - 1;
        AppendTimes(O1, 1);
        int Z = CeilF(m * (D + W)) - 1;
        AppendTimes(Z, 0);
        int O = F + u - CeilF(F * potion) - O1;
        int P0 = D + W - Z - O1 - 1;
        P0 -= AppendPieces(O, n);
        AppendTimes(P0, 0);
        RandomizeMaxChain(tmp_chain_length);
        chain_length.AddItem(u);
        CheckMaxChainLength();
    }

    public void CreateGamePlanNoExtra(float potion)
    {
        ResetPlan();
        int F = original_field_card_count, D = original_deck_card_count;
        var counts = CountForPlan();
        int B = counts.Block, W = counts.PlusWild;
        int X = CeilF(D * potion);
        int n = RandomInt(3, 5);
        int e1 = RandomInt(1, 3), e2 = RandomInt(3, 5), e3 = RandomInt(1, 5), e4 = RandomInt(2, 4);
        float z = RandomFloat(0.4f, 0.5f), o = RandomFloat(0.3f, 0.4f);
        int U = W + D - X;
        int O1 = CeilF(MathF.Max(0, o) * U) - 1;
        int Z = CeilF(z * U) - 1;
        AppendTimes(O1, 1);
        AppendTimes(Z, 0);
        int O = F + e1 - O1;
        int P0 = U + W - n - 1 - Z - O1;
        P0 -= AppendPieces(O, n);
        AppendTimes(P0, 0);
        CorrectChainWithBlockCards(tmp_chain_length, B);
        RandomizeMaxChain(tmp_chain_length);
        chain_length.AddItem(e1);
        chain_length.AddItem(e2);
        chain_length.AddItem(e3);
        chain_length.AddItem(e4);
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
            int i = RandomInt(0, list.Count);
            chain_length.AddItem(list[i]);
            list.RemoveItem(i);
        }
    }

    public int GetMaxChainLength(out int length)
    {
        int index = -1;
        length = 0;
        for (int i = 0; i < chain_length.Count; i++)
        {
            if (chain_length[i] <= 1 || chain_length[i] <= length) continue;
            index = i;
            length = chain_length[i];
        }
        return index;
    }

    /// <summary>Keeps the longest run off the end of the plan and breaks up long stretches of empty runs.</summary>
    public void CheckMaxChainLength()
    {
        int F = original_field_card_count;
        int i = GetMaxChainLength(out int len);
        if (i >= 0 && i > F - i + 6)
        {
            int j = RandomInt(0, len);
            chain_length.RemoveItem(i);
            // a draw past the end puts the run last instead of losing it
            chain_length.InsertItem(Math.Min(j, chain_length.Count), len);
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
        int last3 = chain_length.Count - 2, last2 = last3;
        int run = 0;
        for (int k = 0; k < chain_length.Count; k++)
        {
            if (chain_length[k] > 1)
            {
                run = 0;
                continue;
            }
            if (++run <= 5) continue;
            int pick = -1;
            for (; last3 >= k && pick < 0; last3--)
                if (last3 != kept && chain_length[last3] >= 3) pick = last3;
            for (; pick < 0 && last2 >= k; last2--)
                if (last2 != kept && chain_length[last2] >= 2) pick = last2;
            if (pick >= 0) (chain_length[k], chain_length[pick]) = (chain_length[pick], chain_length[k]);
            else chain_length[k] = 3;
            run = 0;
        }
    }

    public void ClearZeroChain()
    {
        for (int i = chain_length.Count - 1; i >= 0; i--)
            if (chain_length[i] == 0) chain_length.RemoveItem(i);
    }

    public void AddRandomChainInGame()
    {
        if (chain_length.Count == 0) CreateLastChainFromZero();
    }

    /// <summary>The closing plan once the first plan is used up.</summary>
    public void CreateLastChainFromZero()
    {
        chain_length.Clear();
        tmp_chain_length.Clear();
        int f = GetFieldCardCount(), d = GetDeckCardCount();
        if (d <= 1)
        {
            chain_length.AddItem(d);
            return;
        }
        if (f >= d)
        {
            int q = f / d;
            for (int i = 0; i < d - 1; i++) tmp_chain_length.AddItem(i < 2 ? q + 1 : q);
            tmp_chain_length.InsertItem(0, 1);
            RandomizeMaxChain(tmp_chain_length);
            return;
        }
        for (int i = 0; i < Math.Max(0, d - f - 2); i++) tmp_chain_length.AddItem(RandomInt(0, 2));
        tmp_chain_length.AddItem(RandomInt(0, 2) + 2);
        tmp_chain_length.AddItem(1);
        RandomizeMaxChain(tmp_chain_length);
        chain_length.AddItem(1);
    }

    /// <summary>Ranks and suits of the cards that are face up at the start.</summary>
    public void InitCardChain()
    {
        Cell? card;
        // only the dealt cards' ranks and suits are written meanwhile: the read scope follows each rank
        // instead of sorting the candidates again for the next card
        using (ReadScope())
        {
            empty_ups.Reset();
            while ((card = EmptyUpsByScan ? GetNextEmptyUpCard() : empty_ups.Pick()) != null)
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
                    user_chain_card_count += 1;
                }
                else
                {
                    card.card = GetFieldAndHandBreakCardType();
                }
                if (card.suit == SuitType.none) card.suit = GetRandomSuitType(card.card);
                AddChainCardCount(card.card);
                empty_ups.Dealt(card);
            }
        }
        var hand = GetUpHandCard();
        if (hand != null && hand.card == CardType.none)
            hand.card = IsChainCard() ? GetRandomNextChainCardField() : GetFieldAndHandBreakCardType();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!c.is_up) continue;
            if (c.suit == SuitType.none) c.suit = GetRandomSuitType(c.card);
            SetRandomModSuitCard(c, 0);
        }
    }

    public Cell? GetNextEmptyUpCard()
    {
        var found = card_pool.Get();
        found.Clear();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (IsEmptyUp(c)) found.AddItem(c);
        }
        Cell? pick = found.Count switch
        {
            0 => null,
            1 => found[0],
            _ => found[RandomInt(0, found.Count)],
        };
        card_pool.Recycle(found);
        return pick;
    }

    public bool IsChainCard()
    {
        if (total_level_extra > 0)
        {
            if (is_plus_5_chain)
            {
                user_chain_card_count = 0;
                is_plus_5_chain = false;
                switch (user_plus_5_level_count)
                {
                    case 2:
                        chain_length.AddItem(RandomInt(1, 3));
                        break;
                    case 1:
                        if (RandomInt(0, 100) >= 50) return false;
                        chain_length.AddItem(1);
                        break;
                    default:
                        chain_length.AddItem(RandomInt(2, 4));
                        break;
                }
                int zeros = RandomInt(0, 3);
                for (int i = 0; i < zeros; i++) chain_length.AddItem(0);
            }
            else
            {
                int field = GetFieldCardCount();
                if (field < 2 || HasReadyRunOf(field - 1)) return false;
            }
        }
        return user_chain_card_count < GetChainLength();
    }

    public int GetNotZeroChainLength()
    {
        if (chain_length.Count == 0) return -1;
        if (chain_length.Count == 1) return 3;
        for (int i = 1; i < chain_length.Count; i++)
        {
            int v = chain_length[i];
            if (v >= 2) return i < v ? v : -1;
        }
        return chain_length.Count < 4 ? 3 : -1;
    }

    /// <summary>Cuts the current run short and moves its remainder to a random later run.</summary>
    public void MoveChainRandomUp()
    {
        if (chain_length.Count == 0 || user_chain_card_count >= chain_length[0]) return;
        int rest = chain_length[0] - user_chain_card_count;
        int i = RandomInt(0, chain_length.Count);
        chain_length[i] = chain_length[i] + rest;
        chain_length[0] = user_chain_card_count;
    }

    public bool IsComboNextStarLimit(int max_chain_length) => IsComboNextStarLimit(ref max_chain_length);

    public bool IsComboStarLimit(int max_chain_length) => IsComboStarLimit(ref max_chain_length);

    // the longest ready run, looked for by ReadyRun only when a test gets that far: most answers are known before
    private const int ReadyNotLooked = int.MinValue;

    private int ReadyRun(ref int ready) => ready != ReadyNotLooked ? ready : ready = GetMaxReadyChainLength();

    private bool IsComboNextStarLimit(ref int ready)
    {
        if (user_star_count < star_limit || HasTips || combo_arr.Count == 0) return false;
        // a level without a combo configuration has the three default star combos
        var combo = GetComboInfo();
        return ReadyRun(ref ready) >= combo.card_count - 1;
    }

    private bool IsComboStarLimit(ref int ready)
    {
        if (HasTips || combo_config.Length == 0) return false;
        var combo = GetComboInfo();
        return user_star_count > star_limit
            && ReadyRun(ref ready) + user_combo_card_count >= combo.card_count - 1;
    }

    public void AddChainCardCount(CardType type)
    {
        if (!card_count_dict.TryGetValue(type, out int n)) return;
        bool kept = random_card_version == card_count_dict.Version;
        card_count_dict[type] = n + 1;
        if (kept) KeepRandomCardRanks(type, n);
    }

    public void AddChainCardType(CardType type)
        => chain_card_type[type] = chain_card_type.TryGetValue(type, out int n) ? n + 1 : 1;

    public int[] GetRealChainLength() => real_chain_length.GetArray();

    public int[] GetRealUpCardCount() => up_card_count_length.GetArray();

    public int[] GetSameCardCount() => same_card_pool.GetArray();
}
