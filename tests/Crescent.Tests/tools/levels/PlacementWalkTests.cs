using Kit.Utilites;
using static ProgressTables;

/// <summary>The report's walk of the placement tables against the game's own level choice, on the same small tables.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class PlacementWalkTests
{
    [Fact]
    public void The_walk_gives_the_levels_the_game_gives_a_player_who_wins_every_level_through_a_type_list_running_out_and_an_unknown_type()
    {
        string[] stages = ["L001", "L002"];
        var tables = new Dictionary<string, CSVPlacementData[]>
        {
            // ice has two levels: the third ice row wraps to the first without advancing, the next takes it again
            ["L001"] = [Named(1, 7), Typed(2, "ice"), Typed(3, "ice"), Typed(4, "ice")],
            // a type without levels falls back to regular; a named regular level does not move regular's count
            ["L002"] = [Typed(1, "ice"), Typed(2, "boss"), Typed(3, ""), Named(4, 9), Typed(5, "ice")],
        };
        (int id, string type)[] levels = [(7, "regular"), (8, "ice"), (9, "tutorial"), (10, "ice"), (11, "regular"), (12, "regular")];

        using var dir = new TempDir();
        Directory.CreateDirectory(Path.Combine(dir.Path, "Stage"));
        File.WriteAllText(Path.Combine(dir.Path, "Stage", "_Stages.csv"), "bundle_name,level_table,ambience,reward\n" + string.Join("\n", stages.Select(s => $"Loc,{s},a,100")));
        foreach (var (name, rows) in tables)
            File.WriteAllText(Path.Combine(dir.Path, "Stage", name + ".csv"), "id,extra_count,parent_placement,level_name,level_name_tips,level_type,combo_len,star_limit,jackpot,coins,chips,cardplus,wild,crescent\n"
                + string.Join("\n", rows.Select(r => $"{r.id},0,0,{r.level_name},0,{r.level_type},,3,0,0,0,0,0,0")));
        File.WriteAllText(Path.Combine(dir.Path, "LevelsTotal.csv"), "id,field_info,card_info,tips\n" + string.Join("\n", levels.Select(l => $"{l.id},{l.type},,")));
        var walk = PlacementWalk.Walk(dir.Path);

        using var h = new DataHarness();
        Stages(h, stages);
        foreach (var (name, rows) in tables) Placement(h, name, rows);
        Levels(h, levels);
        StageLevels(h, 1);
        var game = new List<(int, int, int)>();
        for (int i = 0; i < walk.Count; i++)
        {
            var info = StartAndWin(h);
            game.Add((info.loc_level_index, info.level_table_id, info.level_num));
            if (h.Data.IsEndPlacementSwitchToNext()) h.Data.SetPlayerPlayLoc(h.Data.GetPlayerLoc() + 1);
        }

        Assert.Equal([7, 8, 10, 8, 8, 7, 11, 9, 10], walk.Select(s => s.Level));
        Assert.Equal(game, walk.Select(s => (s.Location, s.Row, s.Level)));
        Assert.Equal([false, true, true, true, true, true, true, false, true], walk.Select(s => s.ByType));
    }
}
