/*
 * Plays a short game against the data manager without any scene and compares the resulting
 * progress with the save file. Script keeps the level being played in Current, so StartLevel has
 * to run before Win or Lose, which read its price, reward and flags. The test loses once, wins
 * three times across one location, moves to the next and then loses again. Tables come from
 * ProgressTables.Road, and the file is read back with PlayerSaveTests.
 */
using System.Text.Json;
using Kit.Utilites;
using static ProgressTables;

/// <summary>
/// A headless run of the progress rules the way the level flow books them: starts with their entry
/// price, losses with their refund, wins with their rewards, a location switch and the save gate.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class PlayerSessionScriptTests
{
    private sealed class Script(DataHarness h)
    {
        public LevelInfo Current;

        public void StartLevel(int bet = 1)
        {
            Current = Start(h);
            // The bet is stored because Lose reads it back through GetXbt to work out the refund.
            h.Data.SetXbt(bet);
            h.Data.RemovePlayerItem(PlayerItemType.coins, Current.cost_level * bet, false, true);
            h.Data.SaveData();
        }

        public void Win(int stars, int crescents = 0)
        {
            // Has to be tested before OnWinLevel: the third win ends core gameplay, so a later
            // check would already run the level counter for that win.
            if (!h.Data.IsCoreGameplay() && !Current.is_tutorial_level) h.Data.OnLevelCounter(Current);
            h.Data.ResetPlayerLevelStartCount();
            h.Data.AddPlayerItem(PlayerItemType.star, stars, true, false, true);
            h.Data.AddPlayerItem(PlayerItemType.coins, Current.reward_level, true, false, false);
            h.Data.AddPlayerItem(PlayerItemType.crescent, crescents, true, false, true);
            h.Data.OnWinLevel();
            if (Current.change_level_index) h.Data.AddPlayerLevelIndex();
            if (Current.tips_field_modifier > 1) h.Data.SetLevelTipsComplete((GameFieldModifier)Current.tips_field_modifier);
            // The second condition keeps the player in the last location, where there is no next
            // one to move to.
            if (h.Data.IsEndPlacementSwitchToNext() && h.Data.GetPlayerLoc() + 1 < h.Data.GetLocationCount())
            {
                // Read before the location changes, so that it belongs to the location just
                // finished: 100 for the first stage, not the 200 of the second.
                int reward = h.Data.GetLocationCompleteRewad();
                h.Data.SetPlayerPlayLoc(h.Data.GetPlayerLoc() + 1);
                h.Data.AddPlayerItem(PlayerItemType.coins, reward, true, false, true);
            }
            h.Data.SaveData();
        }

        public void Lose()
        {
            if (!h.Data.IsCoreGameplay() && !Current.is_tutorial_level) h.Data.OnLevelCounter(Current);
            h.Data.OnLoseLevel();
            // A tenth of the stake, rounded up by the added 9: a price of 10 at bet 1 gives 19 /
            // 10 = 1, and at bet 3 gives 39 / 10 = 3.
            int refund = (Current.cost_level * h.Data.GetXbt() + 9) / 10;
            h.Data.AddPlayerItem(PlayerItemType.coins, refund, true, false, false);
            h.Data.SaveData();
        }
    }

    [Fact]
    public void WinsAndLossesThroughPlacementsAndALocationSwitchReachTheSaveFile()
    {
        using var h = new DataHarness();
        Road(h);
        // Returns the lower bound in place of a random draw, which makes the counter values at the
        // end predictable.
        h.Data.CounterRandom = (a, _) => a;
        PlayerSaveTests.LoadPlayer(h);
        h.Data.AddPlayerItem(PlayerItemType.coins, 1000, false, false, false);
        var script = new Script(h);
        string path = h.Data.GetDataLocalPath();

        script.StartLevel();
        Assert.Equal(12, script.Current.level_num);
        Assert.Equal(10, script.Current.cost_level);
        script.Lose();
        Assert.Equal(1000 - 10 + 1, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        script.StartLevel(bet: 3);
        // A loss does not advance the road, so level 12 comes again and its start count reaches 2.
        Assert.Equal(12, script.Current.level_num);
        Assert.Equal(2, h.Data.GetPlayerLevelStartCount());
        script.Win(stars: 2);
        Assert.Equal(0, h.Data.GetPlayerLevelStartCount());

        script.StartLevel();
        Assert.Equal(101, script.Current.level_num);
        script.Win(stars: 3, crescents: 1);
        // Two wins are not enough to open the save gate: frames run on and no file may appear. The
        // third win below lets it through.
        for (int i = 0; i < 20 && !File.Exists(path); i++) h.Frame();
        Assert.False(File.Exists(path));

        script.StartLevel();
        Assert.Equal(201, script.Current.level_num);
        script.Win(stars: 1);

        Assert.Equal(1, h.Data.GetPlayerLoc());
        Assert.Equal((0, 0), (h.Data.GetPlayerPlacementIndex(), h.Data.GetPlayerGeneralInfo().placement_cycle));
        Assert.Equal(6, h.Data.GetPlayerItemCount(PlayerItemType.star));
        Assert.Equal(1, h.Data.GetPlayerItemCount(PlayerItemType.crescent));
        // Start, loss refund, a triple-priced start, three rewards of 1, two more starts and the
        // location reward of 100 add up to 1044.
        int coins = 1000 - 10 + 1 - 30 + 1 - 10 + 1 - 10 + 1 + 100;
        Assert.Equal(coins, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal((3, 1, 3, 4), (h.Data.GetPlayerWin(), h.Data.GetPlayerLose(), h.Data.GetPlayerWinLevel(), h.Data.GetPlayerTotalStartCount()));
        // Still 0, because the three wins were all booked while core gameplay lasted.
        Assert.Equal(0, h.Data.GetPlayerLevelCounter().next_count_b1_e0);

        Assert.True(h.FrameUntil(() => h.Count(EventMsgType.LocalSaveComplete) > 0));
        var (envelope, payload) = PlayerSaveTests.ReadPlayerFile(path);
        Assert.Equal((1u, 0, 1), (envelope.si, envelope.cmp, envelope.en));
        var root = payload.RootElement;
        Assert.Equal(3, root.GetProperty("v").GetInt32());
        Assert.Equal(1, root.GetProperty("pg")[0].GetProperty("cl").GetInt32());
        Assert.Equal(3, root.GetProperty("pg")[0].GetProperty("pl").GetInt32());
        Assert.Equal(coins, ItemCount(root, PlayerItemType.coins));
        Assert.Equal(6, ItemCount(root, PlayerItemType.star));
        // Starting the one ice level moved that type's index from 0 to 1.
        Assert.Equal(1, root.GetProperty("pli").EnumerateArray().Single(e => e.GetProperty("lt").GetString() == "ice").GetProperty("i").GetInt32());
        Assert.Equal(1, root.GetProperty("ps")[0].GetProperty("los").GetInt32());

        script.StartLevel();
        Assert.Equal(20, script.Current.level_num);
        script.Lose();
        // First result booked after core gameplay, so the counters are now drawn; with the lower
        // bound they equal the levelBalance constants 10 and 4.
        Assert.Equal((10, 4), (h.Data.GetPlayerLevelCounter().next_count_b1_e0, h.Data.GetPlayerLevelCounter().next_count_b2_e0));
        Assert.Equal(1, h.Data.GetPlayerLevelUsedExtra());
    }

    /// <summary>
    /// Single throws if the saved list lacks the type or holds it twice, so duplicates fail the
    /// test too.
    /// </summary>
    private static int ItemCount(JsonElement root, PlayerItemType type) =>
        root.GetProperty("pi").EnumerateArray().Single(e => e.GetProperty("pt").GetInt32() == (int)type).GetProperty("c").GetInt32();
}
