/*
 * Plays the shipped tables through the game's data layer and checks level order, placements,
 * prices and rewards. Loaded copies the content into a harness and waits for the tables; the
 * progress and price tests start from it, while the placement test reads the CSV files directly.
 * PlacementWalk works out the level order from the tables alone, and the progress test holds the
 * levels actually handed out against it. The harness uses the shared world, so a test must dispose
 * it when done.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ContentProgressTests
{
    /// <summary>
    /// The caller owns the harness and must dispose it. Loading runs over several steps, so the
    /// data may be read only after the ready event.
    /// </summary>
    private static DataHarness Loaded()
    {
        var h = new DataHarness(ShippedContent.CopyInto);
        h.Data.StartLoadCSVTables();
        Assert.True(h.RunUntil(EventMsgType.TableCSVReady));
        return h;
    }

    [Fact]
    public void A_new_player_who_wins_every_level_walks_all_levels_in_order_through_every_location_into_the_endless_cycle()
    {
        using var log = new LogCapture();
        using var h = Loaded();
        var data = h.Data;
        var played = new List<int>();
        var locations = new List<int>();
        // Forty starts more than there are levels, so the loop runs on into the endless cycle.
        for (int start = 0; start < LevelDesign.LevelCount + 40; start++)
        {
            var info = data.GetPlayerLevelInfo();
            // The level info is read before any index moves, since the indexes decide which level
            // comes next. The type index moves only when the info asks for it.
            if (info.change_level_type_index) data.AddPlayerLevelTypeIndex(info.level_num);
            data.AddPlayerExtraIndex();
            // Tutorial levels are expected only among the first starts, so an easy level met again
            // later must not be marked as one.
            Assert.Equal(info.level_num <= LevelDesign.EasyLevels && start < LevelDesign.EasyLevels, info.is_tutorial_level);
            played.Add(info.level_num);
            locations.Add(data.GetPlayerLoc());
            data.AddPlayerLevelIndex();
            data.GetPlayerGeneralInfo().pl += 1;
            // The location changes only at the end of its placements and only if another exists;
            // after the last one the player stays there and the endless cycle takes over.
            if (data.IsEndPlacementSwitchToNext() && data.IsPlayerNextLocExists()) data.SetPlayerPlayLoc(data.GetPlayerLoc() + 1);
        }

        // Comparing with 1 to LevelCount in sequence rules out a skipped, repeated or misplaced
        // level.
        Assert.Equal(Enumerable.Range(1, LevelDesign.LevelCount), played.Take(LevelDesign.LevelCount));
        Assert.Equal(played.Take(LevelDesign.LevelCount), PlacementWalk.Walk(ShippedContent.Tables).Select(s => s.Level));
        // Distinct yields values as first met, so this checks the order of the five locations as
        // well as their number.
        Assert.Equal(Enumerable.Range(0, 5), locations.Distinct());
        // The endless cycle must not hand out the easy levels again.
        Assert.All(played.Skip(LevelDesign.LevelCount), n => Assert.InRange(n, LevelDesign.EasyLevels + 1, LevelDesign.LevelCount));
        Assert.True(data.IsEndLocationsCycle());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Placement_rows_name_the_levels_that_must_come_at_their_step_and_take_the_rest_by_type_and_the_endless_table_keeps_named_levels_of_every_later_location()
    {
        var walk = PlacementWalk.Walk(ShippedContent.Tables);
        var catalogue = CSVUtillity.GetCSVArray<CSVLevelsTotalData>(File.ReadAllText(Path.Combine(ShippedContent.Tables, "LevelsTotal.csv")));
        // The level must be in the catalogue, or the lookup fails on null; a missing field_info
        // reads as an empty type.
        string TypeOf(int n) => Array.Find(catalogue, c => c.id == n)!.field_info ?? "";
        var firstOfMechanic = new Dictionary<string, int>();
        // Counting down lets the lowest level write last: a mechanic in levels 7 and 12 is stored
        // as 12, then overwritten with 7.
        for (int n = LevelDesign.LevelCount; n >= 1; n--)
            foreach (var m in LevelDesign.GetMechanics(n)) firstOfMechanic[m] = n;
        // tutorial steps (the wild card's in level 4, the ice tips in 9) and each mechanic's first level
        var mustBeNamed = catalogue.Where(c => (c.field_info ?? "").Contains("tutorial", StringComparison.Ordinal)).Select(c => c.id)
            .Concat(firstOfMechanic.Values).ToHashSet();
        // Guards the set itself: were it to come out empty, the loop below would check nothing.
        Assert.Superset(new HashSet<int> { 1, 2, 3, 4, 9 }, mustBeNamed);
        foreach (var s in walk.Where(s => mustBeNamed.Contains(s.Level))) Assert.False(s.ByType, $"{s.Table} row {s.Row} takes level {s.Level} by type");
        // a type row takes its type's levels from the first on, so a named level's type has no type rows at all
        var namedTypes = walk.Where(s => !s.ByType).Select(s => TypeOf(s.Level)).ToHashSet();
        foreach (var s in walk.Where(s => s.ByType)) Assert.DoesNotContain(TypeOf(s.Level), namedTypes);
        foreach (var location in walk.GroupBy(s => s.Location))
            Assert.True(location.Any(s => s.ByType) && location.Any(s => !s.ByType), $"location {location.Key + 1} does not mix named and type rows");

        var endless = CSVUtillity.GetCSVArray<CSVPlacementData>(File.ReadAllText(Path.Combine(ShippedContent.Tables, "EndPlacement.csv")));
        // Endless rows may use neither an easy level nor one whose type mentions a tutorial.
        Assert.All(endless, r => Assert.True(r.level_name > LevelDesign.EasyLevels && !TypeOf(r.level_name).Contains("tutorial", StringComparison.Ordinal)));
        // Parents 1 to 4 must all have rows and 0 must have none.
        Assert.Equal([1, 2, 3, 4], endless.Select(r => r.parent_placement).Distinct().Order());
        Assert.True(endless.Select(r => TypeOf(r.level_name)).Distinct().Count() >= 8, "the endless table holds too few kinds of level");
    }

    [Fact]
    public void Prices_rewards_and_timed_features_read_sensible_values_from_the_shipped_rows()
    {
        using var log = new LogCapture();
        using var h = Loaded();
        var data = h.Data;
        var info = data.GetPlayerLevelInfo();
        // A win has to pay more than the level costs to enter.
        Assert.True(info.cost_level > 0 && info.reward_level > info.cost_level);
        // The three prices must rise strictly; equal neighbours fail.
        Assert.True(info.card_extra1 < info.card_extra2 && info.card_extra2 < info.card_extra3);
        for (int day = 1; day <= 28; day++)
        {
            // Each of the 28 days must include coins, and no reward on any day may be zero or
            // negative.
            data.GetDailyBonusRewardData(day, out var types, out var values);
            Assert.Contains(PlayerItemType.coins, types);
            Assert.All(values, v => Assert.True(v > 0));
        }
        // The start index is set before a slot reward is asked for.
        data.SetRandomStartSlotIndex();
        Assert.NotEqual(SlotRewardType.none, data.GetSlotReward(1));
        Assert.True(data.GetFistSlotMachineLevel() > LevelDesign.EasyLevels);
        Assert.True(data.GetConstVal(ConstType.slotMachineButtonChips) > 0);
        // 3600 seconds, so the wait is an hour or longer.
        Assert.True(data.GetConstVal(ConstType.freeCoinsButtonSeconds) >= 3600);
        var tle = data.GetTLELevelInfo();
        Assert.InRange(tle.level_num, 1, LevelDesign.LevelCount);
        // Checked last, so errors logged by any of the reads above count too.
        Assert.Empty(log.Errors);
    }
}
