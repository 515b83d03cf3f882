/*
 * Tests two bots that play levels in bulk and write CSV reports. LocationsLevelsCheckHelper plays
 * each placement a given number of times, while LocationCheckHelper walks one player through the
 * locations, choosing levels and buying tarot cards. Whole runs use Folder, which writes level
 * files and tables to a scratch directory and reads the reports back. Tests of level choice use
 * Choice and Next instead, which set the configuration in memory and step the player by hand
 * without playing anything.
 */
using static FieldFixture;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public class SimulatorTests
{
    /// <summary>
    /// Folder writes this same level under each number it is given, so reports tell the levels
    /// apart by number and not by how they play.
    /// </summary>
    private static GameWrapData Small() => Level(Card(1, -300, 100), Card(2, 300, 100), Hand(3), Deck(4), Deck(5));

    /// <summary>Level files and tables in a scratch folder; stages and placements are given per test.</summary>
    private sealed class Folder : IDisposable
    {
        public readonly TempDir Dir = new();
        public string Levels => Path.Combine(Dir.Path, "Levels");
        public string Tables => Path.Combine(Dir.Path, "Tables");
        public string Reports => Path.Combine(Dir.Path, "reports");

        public Folder(params int[] levels)
        {
            // Level and Table write with File.WriteAllText, which does not create folders, so
            // these must exist first. The report folder is left for the run to create.
            Directory.CreateDirectory(Levels);
            Directory.CreateDirectory(Path.Combine(Tables, "Stage"));
            foreach (int n in levels) Level(n, Small());
        }

        public Folder Level(int number, GameWrapData level)
        {
            // The level's JSON goes into the dt field of a LocalSaveData, which is then serialized
            // itself; the loader expects that envelope.
            File.WriteAllText(Path.Combine(Levels, LevelFiles.GetLevelName(number) + ".json"), new LocalSaveData { dt = LevelJson.ToJson(level) }.ToJson());
            return this;
        }

        public Folder Table(string name, params string[] lines)
        {
            File.WriteAllText(Path.Combine(Tables, name + ".csv"), string.Join("\r\n", lines));
            return this;
        }

        /// <summary>Placement rows "level_name,level_type" of one stage table.</summary>
        public Folder Placements(string table, params string[] rows) =>
            Table("Stage/" + table, ["id,extra_count,level_name,level_type,combo_len,star_limit", .. rows.Select((r, i) => $"{i + 1},0,{r},,3")]);

        /// <summary>
        /// Index 0 is a line ahead of the header, index 1 is the header and rows start at 2. No
        /// line break ends the file, so a length of 3 means one row.
        /// </summary>
        public string[] Report(string name) => File.ReadAllText(Path.Combine(Reports, "Bot", name)).Split("\r\n");

        public void Dispose() => Dir.Dispose();
    }

    /// <summary>
    /// The 31 for 3 of 10 is what rounding up gives in single precision: 0.3f times 100 lands just
    /// above 30, while 0.7f times 100 comes out at 70. An empty deck gives 0 instead of dividing by
    /// zero. With extras the field counts: 1 of 4 left is 25.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, 0, 0, 31)]
    [InlineData(0, 1, 2, 0, 0, 50)]
    [InlineData(0, 7, 10, 0, 0, 70)]
    [InlineData(0, 5, 0, 0, 0, 0)]
    [InlineData(2, 9, 10, 1, 4, 25)]
    public void TheFillPercentIsTheDeckLeftWithoutExtrasAndTheFieldLeftWithThemRoundedUp(int extras, int deckLeft, int deck, int fieldLeft, int field, int percent)
    {
        var summary = new LocationsLevelsCheckHelper.LevelResult
        {
            start_extra_count = extras, result_card_deck_count = deckLeft, start_card_deck_count = deck,
            result_card_field_count = fieldLeft, start_card_field_count = field,
        };
        Assert.Equal(percent, LocationsLevelsCheckHelper.GetFillPercent(summary));
    }

    [Fact]
    public void ThePlacementWalkPlaysEveryPlacementOnceWithTheExtraTableAndWrapsATypeList()
    {
        // L001: two "bomb" placements over one bomb level, then a fixed level; L002 has no placements; Extra has two rows
        using var f = new Folder(1, 4, 5, 6);
        // Overwrites level 5 with a version that has a bomb card, making it the one level that the
        // two "bomb" placements can draw.
        f.Level(5, Level(Card(1, -300, 100, mod: CardModifier.bomb_9), Card(2, 300, 100), Hand(3), Deck(4), Deck(5)));
        f.Table("Stage/_Stages", "bundle_name,level_table", "Loc01,L001", "Loc02,L002")
            .Placements("L001", "0,bomb", "0,bomb", "6,regular")
            .Table("Stage/L002", "id,level_name")
            .Table("Stage/Extra", "id,cycle,extra_count,fuu", "1,false,2,7", "2,false,3,0");
        var sim = new LocationsLevelsCheckHelper(f.Levels, f.Tables, f.Reports, f.Tables);
        Assert.Equal("", sim.PrepareFailure);
        sim.StartBotThread(3);

        var lines = f.Report("bot_location_line_extra.csv");
        Assert.Equal(LocationsLevelsCheckHelper.ReportHeader, lines[1]);
        var rows = lines.Skip(2).Select(l => l.Split(',')).ToArray();
        // location, placement, level: the bomb list wraps to its first row; the empty stage plays one regular level
        Assert.Equal(["1,1,5", "1,2,5", "1,3,6", "2,1,1"], rows.Select(r => string.Join(",", r.Take(3))));
        // The Extra table's rows are matched to placements in order: the first two get extra
        // counts 2 and 3, with 7 and 0 in the next column. Placements past the table's end get 0.
        Assert.Equal(["2", "3", "0", "0"], rows.Select(r => r[4]));
        Assert.Equal(["7", "0", "0", "0"], rows.Select(r => r[5]));
        Assert.Equal("100", rows[2][6]);
        // Three planned placements times 3 plays make 9; the fourth report row, for the stage
        // without placements, brings the plays actually made to 12.
        Assert.Equal(9, sim.GetTotalThreadCount()); // the stage without rows is not planned, but plays
        Assert.Equal(12, sim.GetCurrentThreadCount());
        // each placement averages only its own plays, also when two placements play one level
        Assert.All(sim.level_result, i => Assert.Equal(3, i.results.Count));
    }

    [Fact]
    public void APlacementWalkEndsAtALevelThatDoesNotLoadAndKeepsTheLinesBeforeIt()
    {
        using var f = new Folder(1);
        // Level 9 has no file, so the second placement cannot load.
        f.Table("Stage/_Stages", "bundle_name,level_table", "Loc01,L001").Placements("L001", "1,regular", "9,regular");
        var sim = new LocationsLevelsCheckHelper(f.Levels, f.Tables, f.Reports, f.Tables);
        sim.StartBotThread(1);
        Assert.True(sim.IsStopped);
        // Three lines are the two leading ones and the row of the placement that was played before
        // the stop.
        Assert.Equal(3, f.Report("bot_location_line_extra.csv").Length);
    }

    /// <summary>
    /// Fills in the stage, placement and level lists directly, so level choice can be tested
    /// without tables. The single stage L001 and the main_path of the placement table must name the
    /// same table. The fixed seed keeps choices repeatable.
    /// </summary>
    private static LocationCheckHelper Choice(CSVPlacementData[] placements, params CSVLevelsTotalData[] types)
    {
        var sim = new LocationCheckHelper("", "", "", "", seed: 1);
        sim.config_data.stages = [new CSVStageData { level_table = "L001" }];
        sim.config_data.csvlevels = [new CSVStageLevelData()];
        sim.config_data.csvlevels_total = types;
        sim.location_table = [new LocationCheckHelper.LocationLevelsConfigData { main_path = "Tables/Stage/L001", data = placements }];
        return sim;
    }

    /// <summary>
    /// Does the bookkeeping that GetPlayerLevelNumber leaves to its caller: advance the player,
    /// advance the list of the chosen level's type when asked to, and mark a shown tutorial as
    /// seen. Leaving a step out would make the next choice start from stale state.
    /// </summary>
    private static int Next(LocationCheckHelper sim)
    {
        var info = sim.GetPlayerLevelNumber();
        sim.player_data.play_level_index++;
        // The chosen id leads to its row, and the row's field_info names the list to advance. The
        // list entry must already exist by now, or the null result would throw.
        if (info.change_level_type_index) sim.level_index.Find(e => e.level_type == Array.Find(sim.config_data.csvlevels_total, r => r.id == info.level_num)!.field_info)!.index++;
        if (info.tips_field_modifier > 1) sim.SetLevelTipsComplete((GameFieldModifier)info.tips_field_modifier);
        return info.level_num;
    }

    [Fact]
    public void AFixedPlacementIsPlayedOnTheFirstPassOnlyAndTypeListsWrapWithARepeat()
    {
        var sim = Choice(
            [new() { level_type = "regular" }, new() { level_name = 9 }, new() { level_type = "regular" }],
            new() { id = 20, field_info = "regular" }, new() { id = 21, field_info = "regular" });
        // first pass 20, 9, 21; then only the two free rows; the list wraps: 20 once at the wrap and once after it
        Assert.Equal([20, 9, 21, 20, 20, 21, 20], Enumerable.Range(0, 7).Select(_ => Next(sim)));
        // The seven choices split into passes of 3, 2 and 2, because the fixed row drops out after
        // the first, so the player has wrapped twice.
        Assert.Equal(2, sim.player_data.play_level_cycle);
    }

    [Fact]
    public void AMechanicsTutorialComesBeforeTheFirstLevelOfItsType()
    {
        // The type joins two mechanics, and each has its own tutorial row. The tle_bomb row
        // carries the bomb tip as well, yet must not be picked as a tutorial.
        var sim = Choice(
            [new() { level_type = "ice_bomb" }, new() { level_type = "ice_bomb" }, new() { level_type = "ice_bomb" }],
            new() { id = 30, field_info = "tutorial_ice", tips = GameFieldModifier.ice },
            new() { id = 31, field_info = "tutorial_bomb", tips = GameFieldModifier.bomb },
            new() { id = 40, field_info = "tle_bomb", tips = GameFieldModifier.bomb },
            new() { id = 32, field_info = "ice_bomb" });
        var first = sim.GetPlayerLevelNumber();
        // A tutorial overrides the placement: its type becomes "tutorial", with a star limit of
        // 100 and no extras.
        Assert.Equal((30, "tutorial", 100, 0, true), (first.level_num, first.level_type, first.star_limit, first.extra_count, first.is_tutorial_level));
        // Stepped by hand because the first choice was inspected directly. With ice marked as
        // seen, the bomb tutorial 31 follows, and then the ordinary level 32.
        sim.player_data.play_level_index++;
        sim.SetLevelTipsComplete(GameFieldModifier.ice);
        Assert.Equal([31, 32], Enumerable.Range(0, 2).Select(_ => Next(sim)));
    }

    [Fact]
    public void TheFirstRegularLevelWithoutExtrasIsPlayedWithTheHighPlan()
    {
        // Both conditions are in place here: the placement grants no extras, and this is the
        // player's first level.
        var sim = Choice([new() { level_type = "regular", extra_count = 0 }], new CSVLevelsTotalData { id = 20, field_info = "regular" });
        Assert.Equal((int)LevelCounterPlan.heigth_no_extra, sim.GetLevelInfo().level_plan);
    }

    [Fact]
    public void TheLocationWalkSkipsALocationWithoutTarotCostsAndLeavesOneThatPaysNoStars()
    {
        // levels 1 and 2 give no stars (no combos): location 2 can never buy its card and is left after the cap
        using var f = new Folder(1, 2);
        // The first TarotInfo row costs nothing, so Loc01 has no card to buy and is skipped
        // without a play. The second asks 1 for a single card, which keeps the bot at Loc02.
        f.Table("Stage/_Stages", "bundle_name,level_table", "Loc01,L001", "Loc02,L002")
            .Table("Stage/_Levels", "gs_level,cost_level", "1,100", "9,100")
            .Table("TarotInfo", "id,cost_1,cost_2,cost_3,cost_4,cost_5", ",0,0,0,0,0", ",1,0,0,0,0")
            .Table("Const", "id,amount", "costPileCard,10")
            .Table("LevelsTotal", "id,field_info,card_info,tips", "1,regular,,", "2,regular,,")
            .Placements("L001", "1,regular").Placements("L002", "2,regular");
        using var log = new LogCapture();
        var sim = new LocationCheckHelper(f.Levels, f.Tables, f.Reports, f.Tables, seed: 1);
        Assert.Equal("", sim.StartBotThread(1));
        // Locations count from zero: the log calls Loc02 location 1, and 2 means that the walk has
        // moved past both.
        Assert.Equal(2, sim.player_data.play_location);
        Assert.Equal(LocationCheckHelper.MaxLevelsPerLocation, sim.result.Count);
        Assert.All(sim.result, r => Assert.Equal((2, 0, "L002"), (r.level_id, r.level_cost_coins, r.placemant_table)));
        Assert.True(log.HasError("location 1 bought 0 of 1 tarot cards in 1000 levels"));
        var lines = f.Report("bot_location.csv");
        Assert.Equal(LocationCheckHelper.ReportHeader, lines[1]);
        Assert.StartsWith("L002,1,2,0,0,0,0,0,0,0,", lines[2]);
        // The cap gives 1000 rows, plus the line ahead of the header and the header itself.
        Assert.Equal(1002, lines.Length);
    }

    [Theory]
    [InlineData("sim-locations", 0, "--help")]
    [InlineData("sim-placements", 0, "-h")]
    [InlineData("sim-locations", 2, "--plays", "0")]
    [InlineData("sim-placements", 2, "--what")]
    public void TheSimulatorCommandsPrintTheirHelpAndRefuseBadFlags(string tool, int code, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        Func<string[], TextWriter, TextWriter, string, int> run = tool == "sim-locations" ? SimTools.SimLocations : SimTools.SimPlacements;
        Assert.Equal(code, run(args, o, e, Path.GetTempPath()));
        // Requested help goes to the output with code 0, while a bad flag sends the same usage
        // text to the error stream with code 2.
        Assert.StartsWith("usage: crescent tool " + tool, code == 0 ? o.ToString() : e.ToString());
    }

    [Fact]
    public void ThePlacementCommandWritesItsReportFromTheGivenFolders()
    {
        using var f = new Folder(1);
        f.Table("Stage/_Stages", "bundle_name,level_table", "Loc01,L001").Placements("L001", "1,regular");
        var o = new StringWriter();
        Assert.Equal(0, SimTools.SimPlacements(["--plays", "2", "--levels", f.Levels, "--tables", f.Tables], o, new StringWriter(), f.Reports));
        Assert.Contains("1 placements played, 2 plays each", o.ToString());
        // The two plays are averaged into one row, so the report has three lines, not four.
        Assert.Equal(3, f.Report("bot_location_line_extra.csv").Length);
    }
}
