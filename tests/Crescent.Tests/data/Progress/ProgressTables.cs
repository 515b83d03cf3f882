/*
 * Builds the small tables the progress tests run on and the start and win steps they share.
 * Stages, Placement, Levels and the other helpers each register one table under the path the data
 * manager reads; Road combines them into a full setup and has to run before Start or StartAndWin
 * are expected to follow it. Start returns the level it booked, so that the caller can judge the
 * result.
 */
using Kit.Utilites;

/// <summary>Small configuration tables registered straight into the data manager.</summary>
internal static class ProgressTables
{
    public static CSVPlacementData Named(int id, int level) => new() { id = id, level_name = level };

    public static CSVPlacementData Typed(int id, string type) => new() { id = id, level_type = type };

    /// <summary>
    /// Rewards rise with the position: two tables give Loc01 with 100 and Loc02 with 200.
    /// </summary>
    public static void Stages(DataHarness h, params string[] tables) =>
        h.Data.AddCSVTable(DataMgr.StagesPath, tables.Select((t, i) => new CSVStageData { bundle_name = "Loc0" + (i + 1), level_table = t, reward = 100 * (i + 1) }).ToArray());

    /// <summary>
    /// The table name has to equal a level_table given to Stages, or the stage has no rows to
    /// follow.
    /// </summary>
    public static void Placement(DataHarness h, string table, params CSVPlacementData[] rows) =>
        h.Data.AddCSVTable("Tables/Stage/" + table, rows);

    public static void EndPlacement(DataHarness h, params CSVPlacementData[] rows) => h.Data.AddCSVTable(DataMgr.EndPlacementPath, rows);

    public static void Levels(DataHarness h, params (int id, string type)[] levels) =>
        h.Data.AddCSVTable(DataMgr.LevelsTotalPath, levels.Select(l => new CSVLevelsTotalData { id = l.id, field_info = l.type }).ToArray());

    public static void Consts(DataHarness h, params (ConstType id, int amount)[] values) =>
        h.Data.AddCSVTable(DataMgr.ConstPath, values.Select(v => new CSVConstData { id = v.id, amount = v.amount }).ToArray());

    /// <summary>
    /// Price and reward derive from the first level: 5 gives a cost of 50 and a reward of 5.
    /// </summary>
    public static void StageLevels(DataHarness h, params int[] firstLevels) =>
        h.Data.AddCSVTable(DataMgr.StageLevelsPath, firstLevels.Select(l => new CSVStageLevelData { gs_level = l, cost_level = 10 * l, reward_level = l }).ToArray());

    /// <summary>Two locations of three steps each, an end placement, typed level lists.</summary>
    public static void Road(DataHarness h)
    {
        Stages(h, "L001", "L002");
        Placement(h, "L001", Named(1, 12), Typed(2, "ice"), new CSVPlacementData { id = 3, level_type = "regular" });
        Placement(h, "L002", Named(4, 20), Typed(5, "ice"), Typed(6, "bomb"));
        EndPlacement(h, new CSVPlacementData { id = 90, parent_placement = 0, level_type = "regular" },
            new CSVPlacementData { id = 91, parent_placement = 1, level_type = "ice" });
        // The hundreds digit marks the type, so a level number in an assertion shows which list it
        // was drawn from.
        Levels(h, (101, "ice"), (102, "ice"), (201, "regular"), (202, "regular"), (301, "bomb"));
        StageLevels(h, 1, 5, 9);
        Consts(h, (ConstType.slotMachineButtonChips, 20), (ConstType.levelBalance1extra0, 10), (ConstType.levelBalance2extra0, 4),
            (ConstType.levelBalance1extra1, 6), (ConstType.levelBalance2extra1, 3));
    }

    /// <summary>What the level flow does at a level start, then a win of that level.</summary>
    public static LevelInfo StartAndWin(DataHarness h)
    {
        var info = Start(h);
        h.Data.OnWinLevel();
        // Only levels that advance the road move the index; others leave the player at the same
        // step.
        if (info.change_level_index) h.Data.AddPlayerLevelIndex();
        return info;
    }

    public static LevelInfo Start(DataHarness h)
    {
        // Taken before the counters below move, so the returned info describes the level being
        // started.
        var info = h.Data.GetPlayerLevelInfo();
        if (info.change_level_type_index) h.Data.AddPlayerLevelTypeIndex(info.level_num);
        h.Data.AddPlayerExtraIndex();
        h.Data.AddPlayerTotalStartCount();
        h.Data.AddPlayerLevelStartCount();
        return info;
    }
}
