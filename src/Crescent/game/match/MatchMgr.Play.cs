/*
 * Serves the running level, which is the first record in _startFilter. Taps are mapped from world
 * to field coordinates, and booster uses are counted by item and by source; those counts also pick
 * the next undo and extra price. Earnings are read from the field and multiplied by the bet on the
 * way out. Methods that need a running level give zero or null, or do nothing, when there is none.
 */
using System.Numerics;

public partial class MatchMgr
{
    /// <summary>
    /// Converts the point first, because the field looks cards up in its own coordinates. Null
    /// without a field.
    /// </summary>
    public Cell? GetTapCard(float x, float y, float z)
    {
        var field = GetFieldInfo();
        if (field == null) return null;
        var p = WorldToFieldPos(x, y, z);
        return field.GetTopCard(p.X, p.Y);
    }

    /// <summary>
    /// Undoes the field's position and scale on each axis: x 130 with the field at 100 and scale 2
    /// gives 15. Rotation is not taken into account.
    /// </summary>
    public Vector2 WorldToFieldPos(float x, float y, float z)
    {
        if (_startFilter.Count == 0) return Vector2.Zero;
        var tr = _startFilter.Get<GameComponent>(0).fieldtr;
        // Until the field has a transform, world coordinates are taken as field coordinates.
        if (tr == null) return new Vector2(x, y);
        var pos = tr.Position;
        var scale = tr.LocalScale;
        return new Vector2(scale.X == 0 ? 0 : (x - pos.X) / scale.X, scale.Y == 0 ? 0 : (y - pos.Y) / scale.Y);
    }

    /// <summary>
    /// Snaps down to the grid: with step 2.5, 6 becomes 5 and -1 becomes -2.5, since floor goes
    /// towards the lower value. A step below 0.0001, zero and negatives included, returns the exact
    /// position.
    /// </summary>
    public Vector2 WorldToFieldDiscrPos(float x, float y, float z, float discr)
    {
        var p = WorldToFieldPos(x, y, z);
        if (discr < 0.0001f) return p;
        return new Vector2(MathF.Floor(p.X / discr) * discr, MathF.Floor(p.Y / discr) * discr);
    }

    /// <summary>
    /// Each call raises the item's total and one of its two source counters. GetBoosterCost picks
    /// the undo and extra price from the total, so ask for the price before counting the use. Other
    /// items are ignored.
    /// </summary>
    public void AddBoosterUse(PlayerItemType item, bool is_bought)
    {
        if (_startFilter.Count == 0) return;
        ref var g = ref _startFilter.Get<GameComponent>(0);
        switch (item)
        {
            case PlayerItemType.wild:
                g.used_wild++;
                if (is_bought) g.used_wild_bought++; else g.used_wild_inv++;
                break;
            case PlayerItemType.undo:
                g.used_undo++;
                if (is_bought) g.used_undo_bought++; else g.used_undo_inv++;
                break;
            case PlayerItemType.free:
                g.used_free++;
                if (is_bought) g.used_free_bought++; else g.used_free_inv++;
                break;
            case PlayerItemType.extra:
                g.used_extra++;
                if (is_bought) g.used_extra_bought++; else g.used_extra_inv++;
                break;
        }
    }

    public int GetBoosterUseCount(PlayerItemType item)
    {
        if (_startFilter.Count == 0) return 0;
        ref var g = ref _startFilter.Get<GameComponent>(0);
        return item switch
        {
            PlayerItemType.wild => g.used_wild,
            PlayerItemType.undo => g.used_undo,
            PlayerItemType.free => g.used_free,
            PlayerItemType.extra => g.used_extra,
            _ => 0,
        };
    }

    /// <summary>The price of the booster's next use at the level's bet; 0 without a running level.</summary>
    public int GetBoosterCost(PlayerItemType type)
    {
        if (_startFilter.Count == 0 || dataMgr == null)
        {
            ModelLog.Trace("MatchMgr GetBoosterCost: no running level");
            return 0;
        }
        ref var g = ref _startFilter.Get<GameComponent>(0);
        // Undo and extra step through three prices: no use yet takes the first, one use the
        // second, two or more the third. Inventory uses count towards the step as well as bought
        // ones. Wild has a single price.
        int price = type switch
        {
            PlayerItemType.wild => dataMgr.GetLevelWildCost(),
            PlayerItemType.undo => g.used_undo switch { 0 => dataMgr.GetLevelUndo_1_Cost(), 1 => dataMgr.GetLevelUndo_2_Cost(), _ => dataMgr.GetLevelUndo_3_Cost() },
            PlayerItemType.extra => g.used_extra switch { 0 => dataMgr.GetLevelExtra_1_Cost(), 1 => dataMgr.GetLevelExtra_2_Cost(), _ => dataMgr.GetLevelExtra_3_Cost() },
            _ => 0,
        };
        // Any bet from 2 up multiplies the price: 100 at bet 4 costs 400, while bet 0 or 1 leaves
        // it at 100.
        return g.play_level_xbt >= 2 ? price * g.play_level_xbt : price;
    }

    /// <summary>
    /// Adds to the total that both progression events report as spent coins.
    /// </summary>
    public void AddGameCoinsSpent(int coins)
    {
        if (_startFilter.Count > 0) _startFilter.Get<GameComponent>(0).coins_spent += coins;
    }

    /// <summary>
    /// Ends up in the analytics of a won level as WildCard_temp.
    /// </summary>
    public void AddGameWildcardCombo(int count)
    {
        if (_startFilter.Count > 0) _startFilter.Get<GameComponent>(0).wildcard_earned += count;
    }

    public void AddGameDeckCardCombo(int count)
    {
        if (_startFilter.Count > 0) _startFilter.Get<GameComponent>(0).pluscard_earned += count;
    }

    /// <summary>The level's bet as it multiplies what the level earns: 2 or 4, anything else plays as 1.</summary>
    public static int BetFactor(int xbt) => xbt is 2 or 4 ? xbt : 1;

    /// <summary>
    /// Applies the bet to one earning: 30 at bet 4 gives 120.
    /// </summary>
    private int BetTimes(int value)
    {
        if (_startFilter.Count == 0) return 0;
        return value * BetFactor(_startFilter.Get<GameComponent>(0).play_level_xbt);
    }

    /// <summary>
    /// These getters share one path: the field's raw counter, or 0 without a field, times the bet.
    /// The field's own counters stay without the bet, so do not multiply a result again.
    /// </summary>
    public int GetUserGameCoins() => BetTimes(GetFieldInfo()?.user_coins_count ?? 0);
    public int GetUserGameStars() => BetTimes(GetFieldInfo()?.user_star_count ?? 0);
    public int GetUserGameCups() => BetTimes(GetFieldInfo()?.user_cups_count ?? 0);
    public int GetUserGameWands() => BetTimes(GetFieldInfo()?.user_wands_count ?? 0);
    public int GetUserGameSword() => BetTimes(GetFieldInfo()?.user_sword_count ?? 0);
    public int GetUserGamePentacles() => BetTimes(GetFieldInfo()?.user_pentacles_count ?? 0);
    public int GetLevelCoinsReward() => BetTimes(GetFieldInfo()?.coins_level_reward ?? 0);

    /// <summary>The coins a lost level pays back: a tenth of its cost at the bet.</summary>
    public int GetCoinsOnLoseLevel()
    {
        if (_startFilter.Count == 0) return 0;
        ref var g = ref _startFilter.Get<GameComponent>(0);
        // Uses its own list of bets, so a change to BetFactor does not reach the payback.
        int m = g.play_level_xbt is 2 or 3 or 4 ? g.play_level_xbt : 1;
        // Rounds up, so a cost of 55 at bet 1 gives 5.5 and pays 6, and any positive cost pays at
        // least 1.
        return (int)MathF.Ceiling(0.1f * g.level_info.cost_level * m);
    }
}
