using Kit.Utilites;

[Collection(GlobalStateCollection.Name)]
public class ContentProgressTests
{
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
        for (int start = 0; start < LevelDesign.LevelCount + 40; start++)
        {
            var info = data.GetPlayerLevelInfo();
            if (info.change_level_type_index) data.AddPlayerLevelTypeIndex(info.level_num);
            data.AddPlayerExtraIndex();
            Assert.Equal(info.level_num <= LevelDesign.EasyLevels && start < LevelDesign.EasyLevels, info.is_tutorial_level);
            played.Add(info.level_num);
            locations.Add(data.GetPlayerLoc());
            data.AddPlayerLevelIndex();
            data.GetPlayerGeneralInfo().pl += 1;
            if (data.IsEndPlacementSwitchToNext() && data.IsPlayerNextLocExists()) data.SetPlayerPlayLoc(data.GetPlayerLoc() + 1);
        }

        Assert.Equal(Enumerable.Range(1, LevelDesign.LevelCount), played.Take(LevelDesign.LevelCount));
        Assert.Equal(Enumerable.Range(0, 5), locations.Distinct());
        Assert.All(played.Skip(LevelDesign.LevelCount), n => Assert.InRange(n, LevelDesign.EasyLevels + 1, LevelDesign.LevelCount));
        Assert.True(data.IsEndLocationsCycle());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Prices_rewards_and_timed_features_read_sensible_values_from_the_shipped_rows()
    {
        using var log = new LogCapture();
        using var h = Loaded();
        var data = h.Data;
        var info = data.GetPlayerLevelInfo();
        Assert.True(info.cost_level > 0 && info.reward_level > info.cost_level);
        Assert.True(info.card_extra1 < info.card_extra2 && info.card_extra2 < info.card_extra3);
        for (int day = 1; day <= 28; day++)
        {
            data.GetDailyBonusRewardData(day, out var types, out var values);
            Assert.Contains(PlayerItemType.coins, types);
            Assert.All(values, v => Assert.True(v > 0));
        }
        data.SetRandomStartSlotIndex();
        Assert.NotEqual(SlotRewardType.none, data.GetSlotReward(1));
        Assert.True(data.GetFistSlotMachineLevel() > LevelDesign.EasyLevels);
        Assert.True(data.GetConstVal(ConstType.slotMachineButtonChips) > 0);
        Assert.True(data.GetConstVal(ConstType.freeCoinsButtonSeconds) >= 3600);
        var tle = data.GetTLELevelInfo();
        Assert.InRange(tle.level_num, 1, LevelDesign.LevelCount);
        Assert.Empty(log.Errors);
    }
}
