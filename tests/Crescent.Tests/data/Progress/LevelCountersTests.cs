/*
 * Checks the counters that decide when a level of a special plan is due, and the tips shown to the
 * player. There are counters for two strengths, b1 and b2, each kept apart for levels without
 * extras (e0) and with them (e1). A counter runs through stretches whose lengths come from the
 * constants, and one level within a stretch is drawn as due through CounterRandom, which tests
 * replace to make the draw predictable. OnLevelCounter moves the counters on for one level, and
 * IsLevelCounter tells whether a plan is due.
 */
using Kit.Utilites;
using static ProgressTables;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class LevelCountersTests
{
    /// <summary>
    /// The stretch lengths differ, 10 and 4 without extras and 6 and 3 with them, so a mixed-up
    /// counter shows. The caller owns the harness and has to dispose it.
    /// </summary>
    private static DataHarness WithConsts()
    {
        var h = new DataHarness();
        Consts(h, (ConstType.levelBalance1extra0, 10), (ConstType.levelBalance2extra0, 4),
            (ConstType.levelBalance1extra1, 6), (ConstType.levelBalance2extra1, 3), (ConstType.slotMachineButtonChips, 20));
        return h;
    }

    /// <summary>
    /// A new counter has a stretch of length 0, which the first call closes at once. It opens the
    /// next one, drawing from (0, 10) for b1 and then (0, 4) for b2, while the count itself stays
    /// 0. The level has no extras, so the e1 counters are left alone.
    /// </summary>
    [Fact]
    public void FirstCountClosesTheEmptyStretchAndDrawsTheDueLevel()
    {
        using var h = WithConsts();
        var draws = new List<(int, int)>();
        h.Data.CounterRandom = (a, b) => { draws.Add((a, b)); return b - 1; };

        h.Data.OnLevelCounter(new LevelInfo());

        var c = h.Data.GetPlayerLevelCounter();
        Assert.Equal((0, 10, 9), (c.current_count_b1_e0, c.next_count_b1_e0, c.next_count_start_b1_e0));
        Assert.Equal((0, 4, 3), (c.current_count_b2_e0, c.next_count_b2_e0, c.next_count_start_b2_e0));
        Assert.Equal([(0, 10), (0, 4)], draws);
        Assert.Equal(0, c.current_count_b1_e1);
    }

    /// <summary>
    /// The first call only opens the stretch 0 to 3. Three more bring the count to 3, and that same
    /// call opens 3 to 6 and draws its due level, 3. The count runs on and does not restart. Any
    /// positive extra_count uses the same counters.
    /// </summary>
    [Fact]
    public void StretchRollsOverOnTheCheckOfTheSameCall()
    {
        using var h = WithConsts();
        h.Data.CounterRandom = (a, _) => a;
        h.Data.OnLevelCounter(new LevelInfo { extra_count = 2 });
        for (int i = 0; i < 3; i++) h.Data.OnLevelCounter(new LevelInfo { extra_count = 1 });
        var c = h.Data.GetPlayerLevelCounter();
        Assert.Equal((3, 6), (c.current_count_b2_e1, c.next_count_b2_e1));
        Assert.Equal((3, 6, 3), (c.current_count_b2_e1, c.next_count_b2_e1, c.next_count_start_b2_e1));
        Assert.Equal((3, 6), (c.current_count_b1_e1, c.next_count_b1_e1));
    }

    [Fact]
    public void APlanDueHoldsTheOtherStrengthBack()
    {
        using var h = WithConsts();
        // Draws the level after the start of the stretch, so both strengths fall due at a count of
        // 1.
        h.Data.CounterRandom = (a, _) => a + 1;
        h.Data.OnLevelCounter(new LevelInfo());
        Assert.False(h.Data.IsLevelCounter(LevelCounterPlan.medium_no_extra));

        h.Data.OnLevelCounter(new LevelInfo { level_plan = (int)LevelCounterPlan.heigth_no_extra });
        Assert.True(h.Data.IsLevelCounter(LevelCounterPlan.heigth_no_extra));
        Assert.True(h.Data.IsLevelCounter(LevelCounterPlan.medium_no_extra));

        // Both plans are due, but the level played is the heigth one. Its counter goes on to 2
        // while the other stays at 1, so the medium plan remains due for a later level and is not
        // lost.
        h.Data.OnLevelCounter(new LevelInfo { level_plan = (int)LevelCounterPlan.heigth_no_extra });
        var c = h.Data.GetPlayerLevelCounter();
        Assert.Equal(2, c.current_count_b2_e0);
        Assert.Equal(1, c.current_count_b1_e0);
    }

    /// <summary>
    /// The main plan has no counter, so adding and checking it must change nothing, and it is never
    /// due.
    /// </summary>
    [Fact]
    public void MainPlanHasNoCounters()
    {
        using var h = WithConsts();
        h.Data.AddLevelCounter(LevelCounterPlan.main);
        h.Data.CheckLevelCounter(LevelCounterPlan.main);
        Assert.False(h.Data.IsLevelCounter(LevelCounterPlan.main));
        var c = h.Data.GetPlayerLevelCounter();
        Assert.Equal(0, c.cb1e0 + c.cb2e0 + c.cb1e1 + c.cb2e1 + c.nb1ce0 + c.nb2ce0 + c.ncb1e1 + c.ncb2e1);
    }

    /// <summary>
    /// A type is split at its underscores, and pieces whose tip is done are left out: with ice
    /// complete, "ice_bomb" leaves bomb. Unknown ids and unknown pieces give an empty list.
    /// </summary>
    [Fact]
    public void LevelTipsAreFoundByTheTypesPieces()
    {
        using var h = WithConsts();
        h.Data.AddCSVTable(DataMgr.LevelsTotalPath, new[]
        {
            new CSVLevelsTotalData { id = 40, field_info = "ice_bomb" },
            new CSVLevelsTotalData { id = 42, field_info = "tle_bomb", tips = GameFieldModifier.bomb },
            new CSVLevelsTotalData { id = 43, field_info = "bomb", tips = GameFieldModifier.bomb },
        });
        h.Data.SetLevelTipsComplete(GameFieldModifier.ice);

        Assert.True(h.Data.IsTipsLevelExists("ice_bomb", out var m));
        Assert.Equal(GameFieldModifier.bomb, m);
        Assert.Equal([GameFieldModifier.bomb], h.Data.GetTipsLevel(40));
        Assert.Empty(h.Data.GetTipsLevel(999));
        Assert.Empty(h.Data.GetTipsLevel("junk_7"));
        Assert.True(h.Data.GetTipsLevelNum("ice_bomb", out int level, out var tip));
        // Row 42 carries the bomb tip too, but its field also has tle; the answer is row 43, whose
        // field is bomb alone.
        Assert.Equal((43, GameFieldModifier.bomb), (level, tip));
        Assert.False(h.Data.GetTipsLevelNum("regular", out _, out _));
    }

    /// <summary>
    /// Completing 6 does not clear the last active tip, because 7 has replaced it; completing 7
    /// sets it to 0. The last setter marks 9 active without making it the last active one.
    /// </summary>
    [Fact]
    public void CustomTipsKeepTheLastActivatedUntilItCompletes()
    {
        using var h = WithConsts();
        h.Data.SetCustomTipsActive(6);
        h.Data.SetCustomTipsActive(7);
        h.Data.SetCustomTipsComplete(6);
        Assert.Equal(7, h.Data.GetCustomTipsLastActiveId());
        h.Data.SetCustomTipsComplete(7);
        Assert.Equal(0, h.Data.GetCustomTipsLastActiveId());
        h.Data.SetCustomTipsActiveNoLastActive(9);
        Assert.True(h.Data.IsCustomTipsActive(9));
        Assert.Equal(0, h.Data.GetCustomTipsLastActiveId());
        Assert.False(h.Data.IsCustomTipsComplete(9));
    }

    /// <summary>
    /// Premium chips count towards the full holder here: 15 + 5 reaches the cap of 20. One press of
    /// the button ends the tip, although the holder is still full.
    /// </summary>
    [Fact]
    public void BetTipNeedsAFullChipHolderAndAnUnpressedButton()
    {
        using var h = WithConsts();
        h.Data.AddPlayerItem(PlayerItemType.chips, 15, false, false, false);
        h.Data.AddPlayerItem(PlayerItemType.chips_premium, 5, false, false, false);
        Assert.True(h.Data.IsXbtTips());
        h.Data.SetXbtTipsPressed();
        Assert.False(h.Data.IsXbtTips());
    }
}
