/*
 * Checks which level the data manager picks next and what its level record carries. A location's
 * placement rows either name a level or give a type, whose own list is walked with a separate
 * index; after the last location an end placement repeats. Every test builds and disposes its own
 * DataHarness, fills tables with the ProgressTables helpers, and then reads a record with
 * GetLevelInfo or goes through a start. Winning and moving the placement index on are separate
 * calls, so a test that skips the StartAndWin helper must make both.
 */
using Kit.Utilites;
using static ProgressTables;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class LevelChoiceTests
{
    /// <summary>
    /// Three wins use up the first location, and the change of location puts the placement index
    /// back to 0. The type index is not put back: the second location gives 102, the level after
    /// 101, and not 101 again.
    /// </summary>
    [Fact]
    public void WinsWalkThePlacementThenTheMapMovesOn()
    {
        using var h = new DataHarness();
        Road(h);
        var levels = new List<int>();
        for (int i = 0; i < 3; i++) levels.Add(StartAndWin(h).level_num);

        Assert.Equal([12, 101, 201], levels);
        Assert.True(h.Data.IsEndPlacementSwitchToNext());
        Assert.True(h.Data.SetPlayerPlayLoc(h.Data.GetPlayerLoc() + 1));
        Assert.Equal((1, 0, 0), (h.Data.GetPlayerLoc(), h.Data.GetPlayerPlacementIndex(), h.Data.GetPlayerGeneralInfo().placement_cycle));
        Assert.Equal([20, 102, 301], Enumerable.Range(0, 3).Select(_ => StartAndWin(h).level_num));
        Assert.Equal(6, h.Data.GetPlayerWinLevel());
    }

    /// <summary>
    /// Level 12 is named by its row, so losing it offers it again. Level 101 came from a type list,
    /// so a loss moves that list on to 102 while the placement row stays. Lost starts count too,
    /// hence four.
    /// </summary>
    [Fact]
    public void LostTypeLevelIsFollowedByTheNextOfItsTypeWhileANamedLevelRepeats()
    {
        using var h = new DataHarness();
        Road(h);
        Assert.Equal(12, Start(h).level_num);
        h.Data.OnLoseLevel();
        Assert.Equal(12, Start(h).level_num);
        h.Data.OnWinLevel();
        h.Data.AddPlayerLevelIndex();
        Assert.Equal(101, Start(h).level_num);
        h.Data.OnLoseLevel();
        Assert.Equal(102, Start(h).level_num);
        Assert.Equal(4, h.Data.GetPlayerTotalStartCount());
    }

    [Fact]
    public void AfterTheLastLocationTheEndPlacementCyclesForEver()
    {
        using var h = new DataHarness();
        Road(h);
        h.Data.SetPlayerPlayLoc(1);
        // These three wins use up the last location's own rows, so what follows comes from the end
        // placement.
        for (int i = 0; i < 3; i++) StartAndWin(h);

        var peek = h.Data.GetLevelInfo();
        Assert.True(peek.reset_level_index);
        Assert.Equal(0, peek.end_placement_loc_index);
        Assert.Equal(90, peek.level_table_id);
        Assert.Equal("Tables/Stage/L001", peek.level_table);
        // There is no further location to switch to, so the finished placement must not ask for a
        // move.
        Assert.False(h.Data.IsEndPlacementSwitchToNext());

        StartAndWin(h);
        // Entering the end placement began cycle 1 at index 0, and the win moved the index to 1.
        Assert.Equal((0 + 1, 1), (h.Data.GetPlayerPlacementIndex(), h.Data.GetPlayerGeneralInfo().placement_cycle));
        var second = StartAndWin(h);
        Assert.Equal(91, second.level_table_id);
        Assert.Equal("Tables/Stage/L002", second.level_table);
        // The end placement has two rows, 90 and 91, so after the second the record points back to
        // 90 and asks for an index reset. After GetPlayerLevelInfo the index is 0 and the cycle 2.
        var wrapped = h.Data.GetLevelInfo();
        Assert.True(wrapped.reset_level_index);
        Assert.Equal(90, wrapped.level_table_id);
        h.Data.GetPlayerLevelInfo();
        Assert.Equal((0, 2), (h.Data.GetPlayerPlacementIndex(), h.Data.GetPlayerGeneralInfo().placement_cycle));
        h.Data.GetStageProgressValues(out int current, out int count);
        // Progress reads as full, 3 of 3, although the placement index is back at 0.
        Assert.Equal((3, 3), (current, count));
    }

    [Fact]
    public void TypeIndexPastItsListWrapsToTheFirstLevelWithoutAdvancing()
    {
        using var h = new DataHarness();
        Road(h);
        // Moves to the second placement row, the one that takes an ice level.
        h.Data.AddPlayerLevelIndex();
        h.Data.GetPlayerLevelIndexInfo("ice");
        for (int i = 0; i < 7; i++) h.Data.AddPlayerLevelIndexInfo("ice");

        var info = Start(h);

        // Seven steps overrun the ice list, so the first level is given and the type index returns
        // to 0. Since change_level_type_index is false, this start does not move the index on, and
        // the next one gives 101 again.
        Assert.Equal(101, info.level_num);
        Assert.True(info.reset_level_type_index);
        Assert.False(info.change_level_type_index);
        Assert.Equal(0, h.Data.GetPlayerLevelIndexInfo("ice"));
        Assert.Equal(101, Start(h).level_num);
    }

    /// <summary>
    /// Only the exact type "tutorial" is a tutorial: its star limit becomes 100 and its coins and
    /// chips 0. The type "ice_tutorial" is treated as regular, so it keeps the row's 7 stars and
    /// its extras, and with no named level it takes 201 from the regular list.
    /// </summary>
    [Theory]
    [InlineData("tutorial", 2, true, "tutorial", 100)]
    [InlineData("ice_tutorial", 0, false, "regular", 7)]
    public void TutorialRowsClearTheirExtras(string type, int level, bool tutorial, string resultType, int stars)
    {
        using var h = new DataHarness();
        Road(h);
        Placement(h, "L001", new CSVPlacementData { id = 1, level_name = level, level_type = type, star_limit = 7, wild = 2, coins = 3, jackpot = 4, cardplus = 5, chips = 6 });

        var info = h.Data.GetLevelInfo();

        Assert.Equal(tutorial, info.is_tutorial_level);
        Assert.Equal(resultType, info.level_type);
        Assert.Equal(stars, info.star_limit);
        Assert.Equal(tutorial ? 0 : 3, info.coins_count);
        Assert.Equal(tutorial ? 0 : 6, info.chips_count);
        if (tutorial) Assert.False(info.change_level_type_index);
        else Assert.Equal(201, info.level_num);
    }

    /// <summary>
    /// An empty cell gives the default 4 and 5. Spaces are trimmed and blank items dropped, but an
    /// item that is no number stays in the list as 0 and logs an error.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 4, 5 }, false)]
    [InlineData("3, 6", new[] { 3, 6 }, false)]
    [InlineData("4, ,5", new[] { 4, 5 }, false)]
    [InlineData("4,a", new[] { 4, 0 }, true)]
    public void ComboLengthsReadTheCell(string? cell, int[] expected, bool error)
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        Assert.Equal(expected, h.Data.GetLevelComboLength(new CSVPlacementData { combo_len = cell }));
        Assert.Equal(error, log.HasError("GMTable combo length error cant parse [" + cell + "]"));
    }

    [Fact]
    public void RecordCarriesRowValuesPricesAndJoinedCombos()
    {
        using var h = new DataHarness();
        Road(h);
        Placement(h, "L001", new CSVPlacementData { id = 7, level_name = 33, combo_len = "4,5", star_limit = 3, jackpot = 2, crescent = 1 });
        h.Data.SetPlayerWinLevel(4);

        var info = h.Data.GetLevelInfo();

        Assert.Equal(33, info.level_num);
        // The combo lengths 4 and 5 are joined as digits, giving 45 and not their sum.
        Assert.Equal(45, info.analytic_combo_len);
        Assert.Equal(50, info.cost_level);
        // A named level has no type list behind it, so the index and the length both repeat its
        // number, 33.
        Assert.Equal((7, 33, 33), (info.level_table_id, info.select_level_index, info.selected_total_data_length));
        // While an ordinary placement is in use the end placement location is -2; it is 0 once the
        // end placement begins.
        Assert.Equal((-2, 0), (info.end_placement_loc_index, info.end_placement_index));
        Assert.True(info.change_level_index);
        Assert.Equal(0, info.level_plan);
    }

    /// <summary>
    /// The offer is the smaller of the row's chips and the room under the cap of 20: with 18 held,
    /// 5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(18, 5, 2)]
    [InlineData(20, 5, 0)]
    [InlineData(0, 5, 5)]
    [InlineData(0, 0, 0)]
    public void LevelChipsFillUpToTheCap(int held, int rowChips, int offered)
    {
        using var h = new DataHarness();
        Consts(h, (ConstType.slotMachineButtonChips, 20));
        h.Data.AddPlayerItem(PlayerItemType.chips, held, false, false, false);
        Assert.Equal(offered, h.Data.GetLevelChipsCount(new CSVPlacementData { chips = rowChips }));
    }

    /// <summary>
    /// The first pass takes rows 1, 2 and 3, then one start with no extra, reported as 0. Later
    /// passes take only the rows marked cycle, 1 and 3, and end with the same empty start. Seven
    /// steps finish two passes, so extra_cycle is 2.
    /// </summary>
    [Fact]
    public void ExtraSequenceRunsOncePlusAnEmptyStartThenOnlyCyclingRows()
    {
        using var h = new DataHarness();
        h.Data.AddCSVTable(DataMgr.ExtraPath, new[]
        {
            new CSVExtra { id = 1, cycle = true, extra_count = 1, fuu = 7 },
            new CSVExtra { id = 2, cycle = false, extra_count = 2 },
            new CSVExtra { id = 3, cycle = true, extra_count = 3 },
        });
        var ids = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            ids.Add(h.Data.GetExtra(out _, out _));
            h.Data.AddPlayerExtraIndex();
        }
        Assert.Equal([1, 2, 3, 0, 1, 3, 0], ids);
        Assert.Equal(2, h.Data.GetPlayerGeneralInfo().extra_cycle);
    }

    [Fact]
    public void LocationsClampAndRefuseNegatives()
    {
        using var h = new DataHarness();
        Road(h);
        h.Data.AddPlayerLevelIndex();
        Assert.False(h.Data.SetPlayerPlayLoc(-1));
        // A location past the end returns false but still moves the player to the last one, 1. The
        // placement index stays at 1, whereas an accepted move sets it to 0. The negative location
        // before it changes nothing.
        Assert.False(h.Data.SetPlayerPlayLoc(2 + 2));
        Assert.Equal(1, h.Data.GetPlayerLoc());
        Assert.Equal(1, h.Data.GetPlayerPlacementIndex());
        Assert.False(h.Data.SetPlayerLoadLoc(9));
        Assert.Equal(1, h.Data.GetPlayerLoadLoc());
        Assert.False(h.Data.IsPlayerNextLocExists());
        Assert.Equal(200, h.Data.GetLocationCompleteRewad());
        // Bundle names count from one, so location 1 is Loc02.
        Assert.Equal("Loc02", h.Data.GetLocationBundleName());
    }

    /// <summary>
    /// The level looked up is one above the stored wins: 4 wins mean level 5, which is where row 5
    /// begins.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(8, 9)]
    [InlineData(0, 1)]
    public void StageLevelRowFollowsThePlayerLevel(int playerLevel, int row)
    {
        using var h = new DataHarness();
        StageLevels(h, 1, 5, 9);
        h.Data.SetPlayerWinLevel(playerLevel);
        Assert.Equal(row, h.Data.GetPlayerLevelData().gs_level);
    }

    /// <summary>
    /// No wins means level 1, below the only row, 5. The search returns -1, which is logged, and
    /// the prices fall back to 1000 and 0.
    /// </summary>
    [Fact]
    public void StageLevelTableNotCoveringThePlayerGivesTheDefaultEntryPrice()
    {
        using var h = new DataHarness();
        StageLevels(h, 5);
        using var log = new LogCapture();
        Assert.Equal(1000, h.Data.GetLevelCost(false));
        Assert.Equal(0, h.Data.GetLevelWildCost());
        Assert.True(log.HasError("can't get player level data player_win_level=1, level array length=1, found index=-1"));
    }

    /// <summary>
    /// With no tables at all the record is still usable: three star combos of 4, 5 and 6 cards, a
    /// star limit of 3 and regular level 1.
    /// </summary>
    [Fact]
    public void NoPlacementRowsStillBuildARegularLevel()
    {
        using var h = new DataHarness();
        var info = h.Data.GetLevelInfo();
        Assert.Equal([4, 5, 6], info.combo_len.Select(c => c.card_count));
        Assert.All(info.combo_len, c => Assert.Equal(ComboType.star, c.type));
        Assert.Equal(3, info.star_limit);
        Assert.Equal(1, info.level_num);
        Assert.Equal("regular", info.level_type);
    }
}
