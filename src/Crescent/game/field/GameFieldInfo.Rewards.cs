public partial class GameFieldInfo
{
    private readonly sPoolInfo<CardType> reward_list = new();

    private bool IsRewardEligible(Cell c)
        => c.place == StartCardPlace.field && !IsHandCard(c) && c.modifier == CardModifier.none && c.suit == SuitType.none
        && (c.card == CardType.none || CardKinds.IsPlainRank(c.card)) && !IsCardTips(c.card_id);

    /// <summary>The field cards of the first depth above the card that overlap it.</summary>
    public cPoolInfo<Cell> GetIntersectCardsNextDepth(Cell card)
    {
        var list = card_pool.Get();
        list.Clear();
        int depth = int.MinValue;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.card_id == card.card_id || c.place != StartCardPlace.field || c.depth < card.depth) continue;
            if (depth != int.MinValue && c.depth != depth) continue;
            if (!Intersects(card, c)) continue;
            depth = c.depth;
            list.AddItem(c);
        }
        StableSort(list, sort_depth_up);
        return list;
    }

    /// <summary>Every eligible covered card with the number of cards covering it.</summary>
    public sPoolInfo<CardDownDepthInfo> GetDownDepthInfo(out int max_down_depth)
    {
        card_down_depth_artr.Clear();
        max_down_depth = -1;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!IsRewardEligible(c)) continue;
            var cover = GetIntersectCardsNextDepth(c);
            int n = cover.Count;
            card_pool.Recycle(cover);
            if (n == 0) continue;
            card_down_depth_artr.AddItem(new CardDownDepthInfo { down_depth = n, card = c });
            max_down_depth = Math.Max(max_down_depth, n);
        }
        return card_down_depth_artr;
    }

    /// <summary>The deeply covered cards, short of the very deepest.</summary>
    public cPoolInfo<Cell> GetLostRewardsCardPool()
    {
        var info = GetDownDepthInfo(out int a);
        var pool = card_pool.Get();
        pool.Clear();
        if (a <= 1)
        {
            for (int i = 0; i < info.Count; i++) pool.AddItem(info[i].card);
            return pool;
        }
        AddWithDepth(pool, info, a - 1);
        if (pool.Count <= 2) AddWithDepth(pool, info, a - 2);
        if (pool.Count <= 2) AddWithDepth(pool, info, a - 3);
        return pool;
    }

    private static void AddWithDepth(cPoolInfo<Cell> pool, sPoolInfo<CardDownDepthInfo> info, int depth)
    {
        for (int i = 0; i < info.Count; i++)
            if (info[i].down_depth == depth) pool.AddItem(info[i].card);
    }

    public cPoolInfo<Cell> GetLostRewardsCardPoolAll()
    {
        var info = GetDownDepthInfo(out _);
        var pool = card_pool.Get();
        pool.Clear();
        for (int i = 0; i < info.Count; i++) pool.AddItem(info[i].card);
        return pool;
    }

    /// <summary>Drops the cards that overlap the card one depth above or below it.</summary>
    public void ClearIntersectCardsLostRewards(cPoolInfo<Cell> pool, Cell card)
    {
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var c = pool[i]!;
            if (Math.Abs((long)c.depth - card.depth) == 1 && Intersects(card, c)) pool.RemoveItem(i);
        }
    }

    public cPoolInfo<Cell> GetLostRewardsRandomCard(int count)
    {
        var chosen = card_pool.Get();
        chosen.Clear();
        var pool = GetLostRewardsCardPool();
        DrawRewards(pool, chosen, count, true);
        card_pool.Recycle(pool);
        for (int pass = 0; pass <= 5 && chosen.Count < count; pass++)
        {
            bool spread = pass <= 2;
            pool = GetLostRewardsCardPoolAll();
            for (int i = pool.Count - 1; i >= 0; i--)
                if (IsCardExists(pool[i]!, chosen)) pool.RemoveItem(i);
            if (spread)
                for (int k = 0; k < chosen.Count; k++) ClearIntersectCardsLostRewards(pool, chosen[k]!);
            DrawRewards(pool, chosen, count, spread);
            card_pool.Recycle(pool);
        }
        return chosen;
    }

    private void DrawRewards(cPoolInfo<Cell> pool, cPoolInfo<Cell> chosen, int count, bool spread)
    {
        while (pool.Count > 0 && chosen.Count < count)
        {
            int i = RandomInt(0, pool.Count);
            var c = pool[i]!;
            pool.RemoveItem(i);
            if (spread) ClearIntersectCardsLostRewards(pool, c);
            chosen.AddItem(c);
        }
    }

    /// <summary>Hides the configured jackpot, wild and plus cards under covered field cards.</summary>
    public void PrepareRewardCard()
    {
        reward_list.Clear();
        switch (jackpot_size)
        {
            case 3: reward_list.AddItem(CardType.jackpot_3); break;
            case 2: reward_list.AddItem(CardType.jackpot_2); break;
            case 1: reward_list.AddItem(CardType.jackpot_1); break;
        }
        for (int i = 0; i < wild_count; i++) reward_list.AddItem(CardType.wild);
        for (int i = 0; i < plus_count; i++) reward_list.AddItem(CardType.plus_2);
        if (reward_list.Count == 0) return;
        var chosen = GetLostRewardsRandomCard(reward_list.Count);
        for (int i = 0; i < chosen.Count; i++)
        {
            chosen[i]!.card = reward_list[i];
            chosen[i]!.suit = SuitType.none;
        }
        card_pool.Recycle(chosen);
    }

    public void PrepareRewardMod() => PrepareRewardMod(CardModifier.coins, coins_count);

    public void PrepareRewardMod(CardModifier modifier, int addnum)
    {
        if (addnum <= 0) return;
        var pool = GetLostRewardsRandomCardCoins();
        int changed = 0;
        while (pool.Count > 0 && changed < addnum)
        {
            int i = RandomInt(0, pool.Count);
            pool[i]!.modifier = modifier;
            pool.RemoveItem(i);
            changed++;
        }
        card_pool.Recycle(pool);
    }

    public cPoolInfo<Cell> GetLostRewardsRandomCardCoins()
    {
        var pool = card_pool.Get();
        pool.Clear();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place == StartCardPlace.field && c.modifier == CardModifier.none
                && (c.card == CardType.none || CardKinds.IsPlainRank(c.card)) && !IsCardTips(c.card_id))
                pool.AddItem(c);
        }
        return pool;
    }
}
