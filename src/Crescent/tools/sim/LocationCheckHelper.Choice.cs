/*
 * Chooses the simulated player's next level from player_data, level_index, level_tips and
 * player_level_counter, and moves the counters that decide when a harder plan is due.
 * GetPlayerLevelNumber wraps GetLevelInfo, which finds the placement row and then tries a fixed
 * level, an unfinished tutorial and the type's own position in that order, with ChoosePlan run for
 * ordinary levels. Each path ends in Finish, which records the choice and the advance or reset it
 * calls for. Resets are applied in GetPlayerLevelNumber, while advances are just flagged.
 * OnLevelCounter moves the counters that ChoosePlan reads on the next choice.
 */
using System.Globalization;
using Kit.Utilites;

/// <summary>
/// The simulator's level choice on its own progress: placements in table order, fixed levels, tutorials
/// first, a position per level type, and the balance plans that pick harder levels in windows of wins.
/// </summary>
public sealed partial class LocationCheckHelper
{
    private const string Regular = "regular", Tutorial = "tutorial";

    /// <summary>The next level, with the placement and type resets it asks for applied to the progress.</summary>
    public LevelInfo GetPlayerLevelNumber()
    {
        // The returned info already describes the position after a reset, so the progress is
        // brought into line with it here. With 10 placements, index 10 in cycle 0 yields placement
        // 0 of cycle 1, and the progress then becomes index 0, cycle 1.
        var info = GetLevelInfo();
        if (info.reset_level_index)
        {
            player_data.play_level_index = 0;
            player_data.play_level_cycle++;
        }
        if (info.reset_level_type_index)
        {
            var entry = level_index.Find(e => e.level_type == info.level_type);
            if (entry != null) entry.index = 0;
        }
        return info;
    }

    /// <summary>
    /// Leaves positions and counters alone, but can add missing entries to level_index and
    /// level_tips through GetTypeEntry and TryTutorialFirst.
    /// </summary>
    public LevelInfo GetLevelInfo()
    {
        int location = player_data.play_location;
        int p = player_data.play_level_index;
        int c = player_data.play_level_cycle;
        var info = new LevelInfo { level_type = Regular, level_plan = (int)LevelCounterPlan.main };
        if (location >= 0 && location < config_data.csvlevels.Length)
        {
            var s = config_data.csvlevels[location];
            info.reward_level = s.reward_level;
            info.coins_jackpot_1 = s.jackpot_1;
            info.coins_jackpot_2 = s.jackpot_2;
            info.coins_jackpot_3 = s.jackpot_3;
            info.coins_card_modifier = s.coins_card;
            info.cost_level = s.cost_level;
            info.card_extra1 = s.card_extra1;
            info.card_extra2 = s.card_extra2;
            info.card_extra3 = s.card_extra3;
            info.wild = s.wild;
            info.undo1 = s.undo1;
            info.undo2 = s.undo2;
            info.undo3 = s.undo3;
        }
        string path = location >= 0 && location < config_data.stages.Length ? SimPlay.StagePathPrefix + config_data.stages[location].level_table : "";
        var placements = Array.Find(location_table, t => t.main_path == path)?.data;
        if (placements == null)
        {
            // The choice goes on after this error with an empty list, which leads to the Regular
            // type, a star limit of 3 and combos of 4, 5 and 6.
            EngineLog.Error(string.Format("can't find csv location dtat path={0}", path));
            placements = [];
        }
        // Fixed levels belong to the first cycle, so from cycle 1 on the index counts within the
        // filtered list. Ten rows with three fixed ones run 0 to 9 in cycle 0 and 0 to 6
        // afterwards.
        if (c > 0) placements = WithoutFixed(placements);
        int[] combos;
        bool advanceType = false, resetType = false;
        if (placements.Length == 0)
        {
            info.star_limit = 3;
            combos = [4, 5, 6];
        }
        else
        {
            if (p >= placements.Length)
            {
                // Cycle 0 has not been filtered above, so the wrap into cycle 1 filters here.
                // WithoutFixed does not empty a filled list, which keeps index 0 valid below.
                if (c == 0) placements = WithoutFixed(placements);
                c = player_data.play_level_cycle + 1;
                p = 0;
                info.reset_level_index = true;
            }
            var row = placements[p];
            info.level_type = string.IsNullOrEmpty(row.level_type) ? Regular : row.level_type;
            combos = SimPlay.GetComboLengths(row);
            // Floored at zero: a row with 2 extras and a level_extra_count of 3 gives 0, not −1.
            info.extra_count = Math.Max(0, row.extra_count - player_data.level_extra_count);
            info.TakePlacementValues(row);
            if (row.level_name > 0)
            {
                // A fixed level bypasses tutorials, type positions and balance plans. Advance
                // stays false because no level of the type was used up.
                info.level_num = row.level_name;
                SetTutorialValues(ref info);
                return Finish(info, location, p, c, path, combos, placements.Length, advance: false, resetType: false);
            }
        }
        // The tutorial takes the place of the type's level, whose position stays put, so that
        // level is still next in line once the tutorial is complete.
        if (TryTutorialFirst(info.level_type, out var tipsRow, out var mechanic))
        {
            info.level_num = tipsRow.id;
            info.level_type = Tutorial;
            info.tips_field_modifier = (int)mechanic;
            info.extra_count = 0;
            SetTutorialValues(ref info);
            return Finish(info, location, p, c, path, combos, placements.Length, advance: false, resetType: false);
        }
        var entry = GetTypeEntry(info.level_type);
        var rows = TypeRows(info.level_type);
        if (rows.Length == 0)
        {
            // A type without rows borrows the Regular levels. The entry must be switched along
            // with the rows, since an index has meaning just within its own type's list.
            info.level_type = Regular;
            entry = GetTypeEntry(Regular);
            rows = TypeRows(Regular);
        }
        if (rows.Length == 0)
        {
            info.level_num = 1;
            advanceType = true;
        }
        else if (entry.index < 0 || entry.index >= rows.Length)
        {
            // An index outside the list, such as 5 with five rows, takes the first row and asks
            // for a reset in place of an advance.
            info.level_num = rows[0].id;
            resetType = true;
        }
        else
        {
            info.level_num = rows[entry.index].id;
            advanceType = true;
        }
        if (info.level_type.Contains(Tutorial, StringComparison.Ordinal))
        {
            SetTutorialValues(ref info);
            advanceType = false;
        }
        else info.level_plan = (int)ChoosePlan(ref info);
        return Finish(info, location, p, c, path, combos, placements.Length, advanceType, resetType);
    }

    private static CSVPlacementData[] WithoutFixed(CSVPlacementData[] rows)
    {
        // If all rows are fixed, the full list comes back, so such a location repeats its fixed
        // levels in later cycles.
        var free = Array.FindAll(rows, r => r.level_name == 0);
        return free.Length > 0 ? free : rows;
    }

    private static void SetTutorialValues(ref LevelInfo info)
    {
        // These values overwrite what the placement row supplied, so the call has to come after
        // TakePlacementValues.
        info.star_limit = 100;
        info.jackpot_size = info.coins_count = info.plus_count = info.wild_count = 0;
        info.level_plan = (int)LevelCounterPlan.main;
        info.is_tutorial_level = true;
    }

    /// <summary>A tutorial level for the first mechanic of the type whose tutorial is not won yet, when the level-type table has one.</summary>
    private bool TryTutorialFirst(string type, out CSVLevelsTotalData row, out GameFieldModifier mechanic)
    {
        row = new CSVLevelsTotalData();
        mechanic = GameFieldModifier.regular;
        // These two types name no mechanic to teach, so they go straight on to their own level
        // rows.
        if (type is Regular or Tutorial) return false;
        foreach (var part in type.Split('_'))
        {
            // Enum.TryParse also accepts numbers, so the digit test stops a part such as "3" from
            // being read as a mechanic, and IsDefined turns away values outside the enum, such as
            // "-1".
            if (part.Length == 0 || char.IsDigit(part[0]) || !Enum.TryParse(part, ignoreCase: false, out GameFieldModifier m) || !Enum.IsDefined(m)) continue;
            var tips = level_tips.Find(t => t.field_modifier == m);
            // The entry is stored even if no tutorial row is found below. Until its complete flag
            // is set, the same mechanic is offered again on each choice.
            if (tips == null) level_tips.Add(tips = new PlayerLevelTipsInfo { field_modifier = m });
            if (tips.complete) continue;
            var found = Array.Find(config_data.csvlevels_total, r => r.tips == m && !(r.field_info ?? "").Contains("tle", StringComparison.Ordinal));
            // Without a usable row for this mechanic, the next part of the type name gets its
            // chance.
            if (found == null) continue;
            row = found;
            mechanic = m;
            return true;
        }
        return false;
    }

    private PlayerLevelIndexInfo GetTypeEntry(string type)
    {
        var entry = level_index.Find(e => e.level_type == type);
        // A new entry goes into the shared list before it is returned, so later changes to its
        // index are kept.
        if (entry == null) level_index.Add(entry = new PlayerLevelIndexInfo { level_type = type });
        return entry;
    }

    /// <summary>
    /// Table order decides play order: a type's index points into this filtered array, so adding or
    /// moving rows of a type shifts which level an existing index means.
    /// </summary>
    private CSVLevelsTotalData[] TypeRows(string type) => Array.FindAll(config_data.csvlevels_total, r => r.field_info == type);

    private LevelCounterPlan ChoosePlan(ref LevelInfo info)
    {
        var k = player_level_counter;
        if (info.extra_count > 0)
        {
            // The high plan is tested first and wins when both are due. The medium one is not
            // lost, because Step holds its count until it has been played.
            if (k.current_count_b2_e1 == k.next_count_start_b2_e1) return LevelCounterPlan.heigth_extra;
            return k.current_count_b1_e1 == k.next_count_start_b1_e1 ? LevelCounterPlan.medium_extra : LevelCounterPlan.main;
        }
        info.extra_count = 0;
        if (k.current_count_b2_e0 == k.next_count_start_b2_e0) return LevelCounterPlan.heigth_no_extra;
        return k.current_count_b1_e0 == k.next_count_start_b1_e0 ? LevelCounterPlan.medium_no_extra : LevelCounterPlan.main;
    }

    private static LevelInfo Finish(LevelInfo info, int location, int p, int c, string path, int[] combos, int placements, bool advance, bool resetType)
    {
        // Location, placement and cycle come from the caller's locals, which may already be
        // wrapped, and not from player_data.
        info.loc_level_index = location;
        info.placement_index = p;
        info.placement_cycle = c;
        info.level_table = path;
        info.combo_len = SimPlay.ToCombos(combos);
        info.analytic_combo_len = AnalyticMgr.GetOrvexInt(combos);
        info.level_data_length = placements;
        info.change_level_type_index = advance;
        info.reset_level_type_index = resetType;
        return info;
    }

    // Balance plans: windows of counted wins; in each window one level comes at a random win count.

    private ref int Current(LevelCounterPlan plan)
    {
        // Returns a reference into player_level_counter, so ++ or an assignment by the caller
        // changes the stored count. The default case also catches main, which has no counter of
        // its own, so callers must keep main out.
        var k = player_level_counter;
        switch (plan)
        {
            case LevelCounterPlan.medium_no_extra: return ref k.current_count_b1_e0;
            case LevelCounterPlan.heigth_no_extra: return ref k.current_count_b2_e0;
            case LevelCounterPlan.medium_extra: return ref k.current_count_b1_e1;
            default: return ref k.current_count_b2_e1;
        }
    }

    private ref int Start(LevelCounterPlan plan)
    {
        var k = player_level_counter;
        switch (plan)
        {
            case LevelCounterPlan.medium_no_extra: return ref k.next_count_start_b1_e0;
            case LevelCounterPlan.heigth_no_extra: return ref k.next_count_start_b2_e0;
            case LevelCounterPlan.medium_extra: return ref k.next_count_start_b1_e1;
            default: return ref k.next_count_start_b2_e1;
        }
    }

    private ref int End(LevelCounterPlan plan)
    {
        var k = player_level_counter;
        switch (plan)
        {
            case LevelCounterPlan.medium_no_extra: return ref k.next_count_b1_e0;
            case LevelCounterPlan.heigth_no_extra: return ref k.next_count_b2_e0;
            case LevelCounterPlan.medium_extra: return ref k.next_count_b1_e1;
            default: return ref k.next_count_b2_e1;
        }
    }

    public void AddLevelCounter(LevelCounterPlan plan)
    {
        if (plan != LevelCounterPlan.main) Current(plan)++;
    }

    /// <summary>
    /// Without the main test, main would be compared through the default case and report the state
    /// of heigth_extra.
    /// </summary>
    public bool IsLevelCounter(LevelCounterPlan plan) => plan != LevelCounterPlan.main && Current(plan) == Start(plan);

    private void OnLevelCounter(LevelCounterPlan plan, bool extras)
    {
        // Just the pair matching the extras flag moves; the other pair keeps its counts and
        // windows.
        var medium = extras ? LevelCounterPlan.medium_extra : LevelCounterPlan.medium_no_extra;
        var high = extras ? LevelCounterPlan.heigth_extra : LevelCounterPlan.heigth_no_extra;
        if (plan == high) Step(high, medium);
        else if (plan == medium) Step(medium, high);
        else
        {
            // Any plan outside the chosen pair, main included, counts towards both of its windows.
            Current(medium)++;
            Current(high)++;
            CheckLevelCounter(medium);
            CheckLevelCounter(high);
        }
    }

    private void Step(LevelCounterPlan played, LevelCounterPlan other)
    {
        Current(played)++;
        CheckLevelCounter(played);
        // A plan that is already due waits. If medium stands at 4 with its start at 4 and a high
        // level is played, medium stays at 4 and can come next; counting on to 5 would pass the
        // equality test and skip it for this window.
        if (Current(other) == Start(other)) return;
        Current(other)++;
        CheckLevelCounter(other);
    }

    private void CheckLevelCounter(LevelCounterPlan plan)
    {
        ref int end = ref End(plan);
        if (Current(plan) < end) return;
        // Copied before the end is overwritten through the reference, because the old end is where
        // the new window begins.
        int s = end;
        int window = GetConstVal(plan switch
        {
            LevelCounterPlan.medium_no_extra => ConstType.levelBalance1extra0,
            LevelCounterPlan.heigth_no_extra => ConstType.levelBalance2extra0,
            LevelCounterPlan.medium_extra => ConstType.levelBalance1extra1,
            _ => ConstType.levelBalance2extra1,
        });
        Current(plan) = s;
        end = s + window;
        // Keeping 31 bits and dividing by 2 to the 31st gives a value from 0 up to but not
        // including 1, so the start stays below the new end.
        double r = (random.NextUInt() & 0x7FFFFFFF) / 2147483648.0;
        // With an old end of 10, a window of 5 and r = 0.5, the count is 10, the end 15 and the
        // start 10 + 2 = 12. A window of 0 puts all three on 10, which makes the plan due again at
        // once.
        Start(plan) = window <= 0 ? s : s + (int)(r * window);
    }

    /// <summary>Level counters as text, for the progress line.</summary>
    public string DescribeProgress() => string.Format(CultureInfo.InvariantCulture, "location {0}, tarot {1}, stars {2:F1}, levels {3}",
        player_data.play_location + 1, player_data.taro_count, player_data.stars, result.Count);
}
