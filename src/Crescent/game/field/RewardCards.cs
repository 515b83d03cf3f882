/// <summary>
/// The hidden rewards of a level's start: the jackpot, wild and plus cards and the coin modifiers laid under
/// covered field cards.
/// Invariant: a reward goes only onto a field card off the hand with no modifier, no suit and a blank or plain rank
/// that no tip names; a spread draw takes no two cards that overlap one depth apart.
/// </summary>
internal sealed class RewardCards
{
    private readonly GameFieldInfo f;

    public RewardCards(GameFieldInfo f) => this.f = f;

    private readonly sPoolInfo<CardType> reward_list = new();
    /// <summary>
    /// Reused result of GetDownDepthInfo: the next call empties and refills it, so a caller reads
    /// it before asking again.
    /// </summary>
    private readonly sPoolInfo<GameFieldInfo.CardDownDepthInfo> card_down_depth_artr = new();

    /// <summary>Forgets the last level's covered cards.</summary>
    public void Clear() => card_down_depth_artr.Clear();

    /// <summary>
    /// Checked before any covers are counted, so a card that already carries a modifier or suit, or
    /// that a tip names, never reaches the draw.
    /// </summary>
    private bool IsRewardEligible(Cell c)
        => c.place == StartCardPlace.field && !f.IsHandCard(c) && c.modifier == CardModifier.none && c.suit == SuitType.none
        && (c.card == CardType.none || CardKinds.IsPlainRank(c.card)) && !f.IsCardTips(c.card_id);

    /// <summary>The field cards of the first depth above the card that overlap it.</summary>
    public cPoolInfo<Cell> GetIntersectCardsNextDepth(Cell card)
    {
        // The list is taken from the field's card pool; the caller recycles it when done.
        var list = f.card_pool.Get();
        list.Clear();
        int depth = int.MinValue;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            // Only lower depths are skipped, so an overlapping card at the card's own depth counts
            // as well.
            if (c.card_id == card.card_id || c.place != StartCardPlace.field || c.depth < card.depth) continue;
            // The first overlapping card in list order fixes the depth, and cards at another depth
            // are passed over from then on; int.MinValue means none is fixed yet.
            if (depth != int.MinValue && c.depth != depth) continue;
            if (!f.Intersects(card, c)) continue;
            depth = c.depth;
            list.AddItem(c);
        }
        GameFieldInfo.StableSort(list, f.sort_depth_up);
        return list;
    }

    /// <summary>Every eligible covered card with the number of cards covering it.</summary>
    public sPoolInfo<GameFieldInfo.CardDownDepthInfo> GetDownDepthInfo(out int max_down_depth)
    {
        card_down_depth_artr.Clear();
        // Stays at -1 when no eligible card is covered; otherwise it is at least 1, as cards with
        // no cover are not stored.
        max_down_depth = -1;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (!IsRewardEligible(c)) continue;
            var cover = GetIntersectCardsNextDepth(c);
            int n = cover.Count;
            f.card_pool.Recycle(cover);
            if (n == 0) continue;
            card_down_depth_artr.AddItem(new GameFieldInfo.CardDownDepthInfo { down_depth = n, card = c });
            max_down_depth = Math.Max(max_down_depth, n);
        }
        return card_down_depth_artr;
    }

    /// <summary>The deeply covered cards, short of the very deepest.</summary>
    public cPoolInfo<Cell> GetLostRewardsCardPool()
    {
        // Here a is the largest cover count found, not a card's own depth.
        var info = GetDownDepthInfo(out int a);
        var pool = f.card_pool.Get();
        pool.Clear();
        // With a at 1 there is no shallower level to choose, so all covered cards go in; at -1 the
        // pool comes back empty.
        if (a <= 1)
        {
            for (int i = 0; i < info.Count; i++) pool.AddItem(info[i].card);
            return pool;
        }
        // With a = 4 this takes the cards under three others, then those under two if at most two
        // were found, then those under one. With a = 2 the later steps look for 0 and -1 covers
        // and add nothing.
        AddWithDepth(pool, info, a - 1);
        if (pool.Count <= 2) AddWithDepth(pool, info, a - 2);
        if (pool.Count <= 2) AddWithDepth(pool, info, a - 3);
        return pool;
    }

    private static void AddWithDepth(cPoolInfo<Cell> pool, sPoolInfo<GameFieldInfo.CardDownDepthInfo> info, int depth)
    {
        for (int i = 0; i < info.Count; i++)
            if (info[i].down_depth == depth) pool.AddItem(info[i].card);
    }

    public cPoolInfo<Cell> GetLostRewardsCardPoolAll()
    {
        var info = GetDownDepthInfo(out _);
        var pool = f.card_pool.Get();
        pool.Clear();
        for (int i = 0; i < info.Count; i++) pool.AddItem(info[i].card);
        return pool;
    }

    /// <summary>Drops the cards that overlap the card one depth above or below it.</summary>
    public void ClearIntersectCardsLostRewards(cPoolInfo<Cell> pool, Cell card)
    {
        // Runs backwards so that a removal does not disturb the indexes still to visit.
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var c = pool[i]!;
            // Subtracting as long keeps the difference of two extreme depths from overflowing.
            if (Math.Abs((long)c.depth - card.depth) == 1 && f.Intersects(card, c)) pool.RemoveItem(i);
        }
    }

    /// <summary>
    /// Draws from the preferred pool first, then makes up to six passes over all covered cards:
    /// passes 0 to 2 keep the picks spread, 3 to 5 drop that rule. The result can still be shorter
    /// than count, and the caller recycles it.
    /// </summary>
    public cPoolInfo<Cell> GetLostRewardsRandomCard(int count)
    {
        var chosen = f.card_pool.Get();
        chosen.Clear();
        var pool = GetLostRewardsCardPool();
        DrawRewards(pool, chosen, count, true);
        f.card_pool.Recycle(pool);
        for (int pass = 0; pass <= 5 && chosen.Count < count; pass++)
        {
            bool spread = pass <= 2;
            pool = GetLostRewardsCardPoolAll();
            // Nothing is written to the chosen cards until the caller gets them, so they are still
            // eligible and a fresh pool lists them again.
            for (int i = pool.Count - 1; i >= 0; i--)
                if (f.IsCardExists(pool[i]!, chosen)) pool.RemoveItem(i);
            // The fresh pool also holds neighbours of earlier picks, so they are cleared again
            // before the draw.
            if (spread)
                for (int k = 0; k < chosen.Count; k++) ClearIntersectCardsLostRewards(pool, chosen[k]!);
            DrawRewards(pool, chosen, count, spread);
            f.card_pool.Recycle(pool);
        }
        return chosen;
    }

    /// <summary>
    /// The count is the target for chosen as a whole, including cards from earlier draws. Each pick
    /// leaves the pool, so the loop ends even when the target is out of reach.
    /// </summary>
    private void DrawRewards(cPoolInfo<Cell> pool, cPoolInfo<Cell> chosen, int count, bool spread)
    {
        while (pool.Count > 0 && chosen.Count < count)
        {
            int i = f.RandomInt(0, pool.Count);
            var c = pool[i]!;
            pool.RemoveItem(i);
            if (spread) ClearIntersectCardsLostRewards(pool, c);
            chosen.AddItem(c);
        }
    }

    /// <summary>Hides the configured jackpot, wild and plus cards under covered field cards.</summary>
    public void PrepareRewardCard()
    {
        // The order decides who loses out when too few cards are found: the jackpot is placed
        // first, then wilds, then plus cards. With one jackpot, one wild and two plus cards but
        // three chosen cards, the last plus card is not laid.
        reward_list.Clear();
        switch (f.jackpot_size)
        {
            case 3: reward_list.AddItem(CardType.jackpot_3); break;
            case 2: reward_list.AddItem(CardType.jackpot_2); break;
            case 1: reward_list.AddItem(CardType.jackpot_1); break;
        }
        for (int i = 0; i < f.wild_count; i++) reward_list.AddItem(CardType.wild);
        for (int i = 0; i < f.plus_count; i++) reward_list.AddItem(CardType.plus_2);
        if (reward_list.Count == 0) return;
        var chosen = GetLostRewardsRandomCard(reward_list.Count);
        for (int i = 0; i < chosen.Count; i++)
        {
            chosen[i]!.card = reward_list[i];
            chosen[i]!.suit = SuitType.none;
        }
        f.card_pool.Recycle(chosen);
    }

    public void PrepareRewardMod() => PrepareRewardMod(CardModifier.coins, f.coins_count);

    /// <summary>
    /// Marks up to addnum random cards. Each leaves the pool once marked, so none is marked twice,
    /// and a pool that runs out ends the loop early.
    /// </summary>
    public void PrepareRewardMod(CardModifier modifier, int addnum)
    {
        if (addnum <= 0) return;
        var pool = GetLostRewardsRandomCardCoins();
        int changed = 0;
        while (pool.Count > 0 && changed < addnum)
        {
            int i = f.RandomInt(0, pool.Count);
            pool[i]!.modifier = modifier;
            pool.RemoveItem(i);
            changed++;
        }
        f.card_pool.Recycle(pool);
    }

    /// <summary>
    /// Covers are not counted here, so an uncovered field card can be picked too. The caller
    /// recycles the list.
    /// </summary>
    public cPoolInfo<Cell> GetLostRewardsRandomCardCoins()
    {
        var pool = f.card_pool.Get();
        pool.Clear();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place == StartCardPlace.field && c.modifier == CardModifier.none
                && (c.card == CardType.none || CardKinds.IsPlainRank(c.card)) && !f.IsCardTips(c.card_id))
                pool.AddItem(c);
        }
        return pool;
    }
}
