using System;
using Kit.Utilites;

/// <summary>
/// What the reels stop on for a spin's reward: a top reward shows three equal symbols, a low reward one or
/// two coin symbols among plain ones, no reward never three equal.
/// </summary>
public static class SlotOutcome
{
    /// <summary>The symbols used on reels that carry no reward.</summary>
    public static readonly SlotType[] NoRewardTypes = [SlotType.free, SlotType.plus, SlotType.undo, SlotType.wild];

    /// <summary>The symbol of a top reward (1..6), or null.</summary>
    public static SlotType? TopSymbol(SlotRewardType reward) => reward switch
    {
        SlotRewardType.coins1 => SlotType.coins,
        SlotRewardType.coins2 => SlotType.coins_many,
        SlotRewardType.undo => SlotType.undo,
        SlotRewardType.plus => SlotType.plus,
        SlotRewardType.free => SlotType.free,
        SlotRewardType.wild => SlotType.wild,
        _ => null,
    };

    /// <summary>The coin symbol and how many reels carry it for a low reward (7..10), or null.</summary>
    public static (SlotType symbol, int count)? LowSymbol(SlotRewardType reward) => reward switch
    {
        SlotRewardType.coins1_1 => (SlotType.coins, 1),
        SlotRewardType.coins1_2 => (SlotType.coins, 2),
        SlotRewardType.coins2_1 => (SlotType.coins_many, 1),
        SlotRewardType.coins2_2 => (SlotType.coins_many, 2),
        _ => null,
    };

    /// <summary>A uniformly chosen plain symbol other than <paramref name="exclude"/>; undo when none is left.</summary>
    public static SlotType GetNotMatchSlot(SlotType exclude, Func<int, int> random)
    {
        Span<SlotType> left = stackalloc SlotType[NoRewardTypes.Length];
        int n = 0;
        foreach (var t in NoRewardTypes)
            if (t != exclude) left[n++] = t;
        return n == 0 ? SlotType.undo : left[random(n)];
    }

    /// <summary>
    /// Fills the three reel targets for the reward; <paramref name="random"/>(n) is uniform in [0, n).
    /// Returns whether a top reward ends with the slow third-reel stop.
    /// </summary>
    public static bool Decide(SlotRewardType reward, Span<SlotType> reels, Func<int, int> random)
    {
        if (TopSymbol(reward) is { } top)
        {
            reels[0] = reels[1] = reels[2] = top;
            return random(100) >= 40;
        }
        for (int i = 0; i < 3; i++) reels[i] = NoRewardTypes[random(NoRewardTypes.Length)];
        if (LowSymbol(reward) is { } low)
        {
            Span<int> free = [0, 1, 2];
            int left = 3;
            for (int k = 0; k < low.count; k++)
            {
                int pick = random(left);
                reels[free[pick]] = low.symbol;
                free[pick] = free[left - 1];
                left--;
            }
            return false;
        }
        if (reels[0] == reels[1] && reels[1] == reels[2])
        {
            int r = random(100);
            int at = r <= 29 ? 0 : r <= 59 ? 1 : 2;
            reels[at] = GetNotMatchSlot(reels[at], random);
        }
        return false;
    }

    /// <summary>An idle machine shows three plain symbols, never three equal.</summary>
    public static void Idle(Span<SlotType> reels, Func<int, int> random)
    {
        for (int i = 0; i < 3; i++) reels[i] = NoRewardTypes[random(NoRewardTypes.Length)];
        if (reels[0] == reels[1] && reels[1] == reels[2]) reels[0] = GetNotMatchSlot(reels[0], random);
    }
}
