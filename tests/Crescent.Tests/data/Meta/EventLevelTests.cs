/*
 * Checks how a LevelInfo is put together for a limited event level. The constructor fills four
 * tables: event levels, the overall level list, map extras and stage prices. At moves the player's
 * event index and builds the info from them, choosing between a tips variant and the regular
 * level. The numbers differ between tables so that an assertion shows which one a value came from.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, CDebug's log level, DataMgr's file cipher
public sealed class EventLevelTests : IDisposable
{
    private readonly MetaFixture _f = new();

    public EventLevelTests()
    {
        // The three rows are a level with a tips variant, one without (0), and one whose id 77 is
        // missing from the overall list below.
        _f.Table(DataMgr.TLELevelsPath,
            new CSVTLELevelData { id = 1, extra_count = 3, level_name = 40, level_name_tips = 41 },
            new CSVTLELevelData { id = 2, extra_count = 3, level_name = 50, level_name_tips = 0 },
            new CSVTLELevelData { id = 3, extra_count = 3, level_name = 77, level_name_tips = 78 });
        _f.Table(DataMgr.LevelsTotalPath,
            new CSVLevelsTotalData { id = 40, field_info = "ice_bomb" },
            new CSVLevelsTotalData { id = 50, field_info = "ice" });
        _f.Table(DataMgr.ExtraPath, new CSVExtra { id = 9, extra_count = 2, fuu = 1 });
        _f.Table(DataMgr.StageLevelsPath, new CSVStageLevelData { gs_level = 0, jackpot_1 = 11, jackpot_2 = 12, jackpot_3 = 13, cost_level = 300, coins_card = 7, undo2 = 5, reward_level = 40 });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds a new info on each call, so a test can change tips or used extras and simply ask
    /// again.
    /// </summary>
    private LevelInfo At(int index)
    {
        _f.Data.GetPlayerTLEInfo(TLEType.tle).play_level_index = index;
        return _f.Data.GetTLELevelInfo();
    }

    [Fact]
    public void ALevelWithOpenTipsPlaysItsTipsVariantWithTheExtrasLeft()
    {
        _f.Data.SetTLEPlayUsedExtra(1, TLEType.tle);
        var info = At(0);
        // The event row allows 3 extras and one is used, which leaves 2; extra_id -1 shows that no
        // map extras row applies.
        Assert.Equal((41, 2, -1, 0, true), (info.level_num, info.extra_count, info.extra_id, info.fuu, info.is_tutorial_level));
        _f.Data.SetTLEPlayUsedExtra(5, TLEType.tle);
        // Using more than the row allows leaves zero, never a negative count.
        Assert.Equal(0, At(0).extra_count);
    }

    [Fact]
    public void ALevelWithTipsDoneOrNoTipsVariantPlaysRegularlyWithTheMapExtras()
    {
        // The first level's field_info is ice_bomb, so both tips are closed before it is expected
        // to play as regular level 40.
        _f.Data.SetLevelTipsComplete(GameFieldModifier.ice);
        _f.Data.SetLevelTipsComplete(GameFieldModifier.bomb);
        var done = At(0);
        Assert.Equal((40, 2, 9, 1, false), (done.level_num, done.extra_count, done.extra_id, done.fuu, done.is_tutorial_level));
        // Tips for ice are open again, but the second level has no variant to switch to and still
        // plays as 50.
        _f.Data.GetLevelTipsTips(GameFieldModifier.ice).complete = false;
        Assert.Equal(50, At(1).level_num);
        Assert.False(At(1).is_tutorial_level);
    }

    [Fact]
    public void TheEventLevelCarriesTheStagePricesAndTheEventTable()
    {
        _f.Data.GetPlayerGeneralInfo().play_location = 2;
        var info = At(1);
        Assert.Equal(DataMgr.TLELevelsPath, info.level_table);
        Assert.Equal((2, 1, 1, 100, ""), (info.loc_level_index, info.placement_index, info.game_type, info.star_limit, info.level_type));
        // Prices come from the stage levels row, with coins_card arriving as coins_card_modifier.
        Assert.Equal((11, 12, 13, 300, 7, 5, 40), (info.coins_jackpot_1, info.coins_jackpot_2, info.coins_jackpot_3, info.cost_level, info.coins_card_modifier, info.undo2, info.reward_level));
        Assert.Empty(info.combo_len);
        Assert.True(info.change_level_index && info.change_level_type_index);
        Assert.False(info.reset_level_index || info.reset_level_type_index);
    }

    /// <summary>
    /// Index 2 finds its event row but not id 77 in the overall list: it keeps that number and
    /// ignores its tips variant 78. Index 3 is past the three rows and gives level 0. Both are
    /// logged and use map extras row 9.
    /// </summary>
    [Theory]
    [InlineData(2, "LTE can't get level from total id=77", 77)]
    [InlineData(3, "LTE play level index=3, table=3", 0)]
    public void ALevelMissingFromTheListsIsLoggedAndPlayedWithMapExtras(int index, string error, int level)
    {
        using var log = new LogCapture();
        var info = At(index);
        Assert.True(log.HasError(error));
        Assert.Equal((level, 9, false), (info.level_num, info.extra_id, info.is_tutorial_level));
    }
}
