/*
 * Builds the GameFieldInfo.Config a field is set up with, for regular, event and editor levels.
 * Regular and event levels start from BaseConfig, which joins the game's constants with the
 * level's rewards, then set the feature flags and let FromLevel copy the level's cards, combos and
 * plan. The editor fills its own config, with the boosters on and jackpots from the data manager.
 * Without a data manager the constants fall back to 0 and no tarot suits are given.
 */
using Kit.Utilites;

public partial class MatchMgr
{
    /// <summary>
    /// Wilds are enabled only once the wild tip is complete, and undo tips stay off while the undo
    /// tip is active.
    /// </summary>
    private const int WildTipId = 1014, UndoTipId = 1011;

    private int Const(ConstType type) => dataMgr?.GetConstVal(type) ?? 0;

    /// <summary>The configuration of a regular level: levels 1 and 2, level 3, and every later level differ.</summary>
    public GameFieldInfo.Config GetGameConfig(LevelInfo level)
    {
        bool wildTip = dataMgr?.IsCustomTipsComplete(WildTipId) ?? false;
        CDebug.LogFormat("wild problem:  GetGameConfig 1014 ={0} ", wildTip);
        bool undoTipActive = dataMgr?.IsCustomTipsActive(UndoTipId) ?? false;
        var config = BaseConfig(level);
        config.fuu = level.fuu;
        // Levels 1 and 2 leave before the feature flags and before FromLevel, so they get neither
        // combos nor boosters from here, nor the level's own bonus cards and plan.
        if (level.level_num is 1 or 2)
        {
            config.combo_len = [];
            return config;
        }
        config.combo_enabled = true;
        config.undo_enabled = true;
        config.undo_tips_enabled = !undoTipActive;
        // Level 3 gets undo and two fixed star combos, of 4 and then 5 cards. It returns before
        // FromLevel, which would replace them with the level's own list.
        if (level.level_num == 3)
        {
            config.undo_tips_enabled_infinity = true;
            config.combo_len = [Star(4), Star(5)];
            return config;
        }
        config.wild_enabled = wildTip;
        config.extra_enabled = true;
        config.perk_proportion_arr = GetPerks();
        // Overwrites combo_len and the bonus card counts, but leaves the flags and the tarot suits
        // set above.
        FromLevel(ref config, level);
        return config;
    }

    /// <summary>Event levels: the later-level column without tarot suits.</summary>
    public GameFieldInfo.Config GetTLEGameConfig(LevelInfo level)
    {
        // The level number plays no part here, so an event level numbered 1 gets the same features
        // as any other.
        var config = BaseConfig(level);
        config.combo_enabled = true;
        config.undo_enabled = true;
        config.undo_tips_enabled = !(dataMgr?.IsCustomTipsActive(UndoTipId) ?? false);
        config.wild_enabled = dataMgr?.IsCustomTipsComplete(WildTipId) ?? false;
        config.extra_enabled = true;
        FromLevel(ref config, level);
        return config;
    }

    /// <summary>
    /// Takes prices and jackpots from the data manager, not from the level, so a bare LevelInfo
    /// with a number and combos is enough to start the editor.
    /// </summary>
    public GameFieldInfo.Config GetEditorGameConfig(LevelInfo level)
    {
        var config = new GameFieldInfo.Config
        {
            score_card = Const(ConstType.costPileCard),
            coins_card = Const(ConstType.costPileCard),
            score_add_card = Const(ConstType.costPileCardAdd),
            coins_add_card = Const(ConstType.costPileCardAdd),
            coins_deck_card = Const(ConstType.costSavedCard),
            coins_deck_card_add = Const(ConstType.costSavedCardAdd),
            coins_combo_add_gold_200 = Const(ConstType.combo10Coins),
            coins_combo_jackpot_gold = dataMgr?.GetLevelJackpot_1_Cost() ?? 0,
            coins_jackpot_1 = dataMgr?.GetLevelJackpot_1_Cost() ?? 0,
            coins_jackpot_2 = dataMgr?.GetLevelJackpot_2_Cost() ?? 0,
            coins_jackpot_3 = dataMgr?.GetLevelJackpot_3_Cost() ?? 0,
            coins_modifier = 10,
            coins_level_reward = 0,
            perk_proportion_arr = [],
            combo_enabled = true,
            wild_enabled = true,
            undo_enabled = true,
            extra_enabled = true,
            total_level_extra = level.extra_count,
            start_index = 2,
        };
        FromLevel(ref config, level);
        // Pinned after the level's values are in, so the editor plays with both at 0 whatever the
        // level holds.
        config.diff = 0;
        config.fuu = 0;
        return config;
    }

    /// <summary>
    /// The first jackpot is used twice, as coins_jackpot_1 and as the combo jackpot. The feature
    /// flags are left to the caller, and the empty arrays mean a config that skips FromLevel still
    /// has no null list.
    /// </summary>
    private GameFieldInfo.Config BaseConfig(LevelInfo level) => new()
    {
        score_card = Const(ConstType.costPileCard),
        coins_card = Const(ConstType.costPileCard),
        score_add_card = Const(ConstType.costPileCardAdd),
        coins_add_card = Const(ConstType.costPileCardAdd),
        coins_deck_card = Const(ConstType.costSavedCard),
        coins_deck_card_add = Const(ConstType.costSavedCardAdd),
        coins_modifier = level.coins_card_modifier,
        coins_level_reward = level.reward_level,
        coins_combo_add_gold_200 = Const(ConstType.combo10Coins),
        coins_combo_jackpot_gold = level.coins_jackpot_1,
        coins_jackpot_1 = level.coins_jackpot_1,
        coins_jackpot_2 = level.coins_jackpot_2,
        coins_jackpot_3 = level.coins_jackpot_3,
        perk_proportion_arr = [],
        total_level_extra = level.extra_count,
        combo_len = [],
    };

    /// <summary>The level's own values (bonus cards, star limit, combos, plan) on a config.</summary>
    internal static void FromLevel(ref GameFieldInfo.Config config, LevelInfo level)
    {
        // Writes through the ref into the caller's config. Anything the caller wants to differ
        // from the level must be set after this call.
        config.jackpot_size = level.jackpot_size;
        config.coins_count = level.coins_count;
        config.wild_count = level.wild_count;
        config.plus_count = level.plus_count;
        config.chips_count = level.chips_count;
        config.star_limit = level.star_limit;
        config.combo_len = level.combo_len ?? [];
        config.level_plan = level.level_plan;
    }

    private static ComboInfoConfig Star(int count) => new() { type = ComboType.star, card_count = count };

    /// <summary>
    /// Makes a new array on each call, so a caller can change its copy without touching another
    /// level's.
    /// </summary>
    public static ComboInfoConfig[] GetEditDefaultCombo() => [Star(4), Star(5)];

    /// <summary>
    /// Turns [4, 5] into a star combo of 4 cards and one of 5. Lengths carry no type, so every
    /// entry becomes a star combo; the array must not be null.
    /// </summary>
    public static ComboInfoConfig[] GetComboInfo(int[] lengths) => Array.ConvertAll(lengths, Star);

    /// <summary>
    /// Keeps only the card counts, in order. The combo type is lost, so passing the result to
    /// GetComboInfo brings every combo back as a star.
    /// </summary>
    public static int[] GetComboLength(ComboInfoConfig[]? combos) => combos == null ? [] : Array.ConvertAll(combos, c => c.card_count);

    /// <summary>The tarot suits of the next seance, least first; none before the fourth win or after the last seance.</summary>
    public GameFieldInfo.Config.PerkInfo[] GetPerks()
    {
        if (dataMgr == null || dataMgr.GetPlayerWin() < 4 || dataMgr.IsPlayerSalonSeanceComplete()) return [];
        if (!dataMgr.TryGetNextSalonSeanceData(out var row) || row == null) return [];
        GameFieldInfo.Config.PerkInfo[] perks =
        [
            new() { mod = CardModifier.cups, proportion = row.cups },
            new() { mod = CardModifier.wands, proportion = row.wands },
            new() { mod = CardModifier.sword, proportion = row.swords },
            new() { mod = CardModifier.pentacles, proportion = row.pentacles },
        ];
        // Sorts ascending: cups 40, wands 10, swords 30, pentacles 20 come out as wands,
        // pentacles, swords, cups. Array.Sort is not stable, so suits with equal proportions have
        // no fixed order.
        Array.Sort(perks, (a, b) => a.proportion.CompareTo(b.proportion));
        return perks;
    }
}
