/*
 * Checks what AnalyticMgr computes and stores before anything is dispatched: its name, number and
 * interval lookups, and the requests its operations queue. The request tests build an
 * AnalyticsHarness but never run a frame, so no dispatch removes what was queued. They call
 * World.Flush before reading Pending or Request, which look through the world's entity filter. A
 * map returned by an operation is inspected directly, without a flush.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world)
public sealed class AnalyticMgrTests
{
    /// <summary>
    /// The texts are joined and then parsed, so a minus sign works only in front: {-1, 2} gives
    /// "-12", while {1, -2} gives "1-2" and falls back to 0. {21474, 83648} gives 2147483648, one
    /// above int.MaxValue, and also ends as 0 instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 3, 4, 5 }, 345)]
    [InlineData(new[] { 12, 3 }, 123)]
    [InlineData(new[] { -1, 2 }, -12)]
    [InlineData(new[] { 1, -2 }, 0)]
    [InlineData(new[] { 2147483647 }, 2147483647)]
    [InlineData(new[] { 21474, 83648 }, 0)]
    [InlineData(new[] { 3, 4, 5, 6, 7, 8, 3, 4, 5, 6 }, 0)]
    public void Orvex_number_joins_the_decimal_texts_and_gives_0_when_they_are_no_32_bit_number(int[] combo, int expected) =>
        Assert.Equal(expected, AnalyticMgr.GetOrvexInt(combo));

    [Theory]
    [InlineData(PlayerItemType.wild, "WildCard", "WildCard")]
    [InlineData(PlayerItemType.undo, "Undo", "Undo")]
    [InlineData(PlayerItemType.free, "Free_Ticket", "Free_Ticket")]
    [InlineData(PlayerItemType.extra, "Extra_5_Cards", "Extra_5_Cards")]
    [InlineData(PlayerItemType.coins, "Coins", "other")]
    [InlineData(PlayerItemType.star, "star", "other")]
    [InlineData((PlayerItemType)77, "77", "other")]
    public void Item_and_booster_names(PlayerItemType item, string itemName, string bonusName)
    {
        Assert.Equal(itemName, AnalyticMgr.GetItemName(item));
        Assert.Equal(bonusName, AnalyticMgr.GetBonusName(item));
        // The bonus check is tied to the enum's numbers 1 to 4, so renumbering PlayerItemType can
        // break this line even when the names still match.
        Assert.Equal((int)item is >= 1 and <= 4, AnalyticMgr.IsAnalyticBonus(item));
    }

    /// <summary>
    /// An unknown, differently cased or null name gives 1, not 0, because 0 is BEATRIX's own
    /// number.
    /// </summary>
    [Theory]
    [InlineData("BEATRIX", 0)]
    [InlineData("REDSWAN", 5)]
    [InlineData("BENKING", 6)]
    [InlineData("beatrix", 1)]
    [InlineData(null, 1)]
    public void Client_numbers_match_the_name_exactly(string? name, int id) => Assert.Equal(id, AnalyticMgr.GetPersId(name));

    /// <summary>
    /// Here the fallback is 0, for a name in the wrong case as well as for null.
    /// </summary>
    [Theory]
    [InlineData("salontable2", 1)]
    [InlineData("salonaquarium", 9)]
    [InlineData("SalonLamp", 0)]
    [InlineData(null, 0)]
    public void Decor_numbers_match_the_name_exactly(string? name, int id) => Assert.Equal(id, AnalyticMgr.GetDecoreId(name));

    [Theory]
    [InlineData(PlayerItemType.cups, "Cups")]
    [InlineData(PlayerItemType.wands, "Wands")]
    [InlineData(PlayerItemType.sword, "Swords")]
    [InlineData(PlayerItemType.pentacles, "Pentacles")]
    [InlineData(PlayerItemType.coins, "None")]
    public void Perk_names(PlayerItemType perk, string name) => Assert.Equal(name, AnalyticMgr.GetPerkName(perk));

    /// <summary>
    /// Upper bounds are inclusive: 100 is still 51_100 and 101 starts 101_200. Negative values take
    /// the lowest label, and the last label of each scale is open, so 1000 is already 501_Infinity
    /// on the small scale but 101_1000 on the big one.
    /// </summary>
    [Theory]
    [InlineData(-3, "0_5", "0_100")]
    [InlineData(5, "0_5", "0_100")]
    [InlineData(11, "11_20", "0_100")]
    [InlineData(100, "51_100", "0_100")]
    [InlineData(101, "101_200", "101_1000")]
    [InlineData(501, "501_Infinity", "101_1000")]
    [InlineData(1000, "501_Infinity", "101_1000")]
    [InlineData(20000, "501_Infinity", "5001_20000")]
    [InlineData(20001, "501_Infinity", "20001_Infinity")]
    public void Interval_labels(int value, string small, string big)
    {
        Assert.Equal(small, new AnalyticMgr(new Crescent.Engine.Ecs.EcsWorld()).GetSmallInterval(value));
        Assert.Equal(big, new AnalyticMgr(new Crescent.Engine.Ecs.EcsWorld()).GetBigInterval(value));
    }

    [Fact]
    public void A_lost_level_stores_twenty_values_like_a_won_one_with_0_as_the_last()
    {
        using var h = new AnalyticsHarness();
        h.Analytics.LevelLose(1, 2, 3, 1, 0, [3, 4], 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        h.World.Flush();
        var map = h.Request().param!;
        Assert.Equal(20, map.Count);
        // Comparing sequences pins the order as well as the set of keys, so the slots must be
        // filled from Slot(0) to Slot(19).
        Assert.Equal(Enumerable.Range(0, 20).Select(AnalyticMgr.Slot), map.Keys);
        Assert.Equal(0, map[AnalyticParam.item19_value]);
        // The list [3, 4] is stored as one joined number, the form GetOrvexInt produces.
        Assert.Equal(34, map[AnalyticParam.item4_value]);
        Assert.Equal("lose", map[AnalyticParam.item5_value]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Guarded_operations_queue_nothing_for_an_amount_of_0_or_less(int amount)
    {
        using var h = new AnalyticsHarness();
        var a = h.Analytics;
        a.D2DCoinsGet(1, 1, 1, 0, 1, "Gift", "Gift_Slots", "none", amount, 0);
        a.D2DCoinsSpend(1, 1, 1, 0, 1, 0, "Enter", "Play", amount, 0);
        a.D2DBonusGet(1, 1, 1, PlayerItemType.wild, "Slots", "none", amount, 1, 0);
        a.D2DBonusSpend(1, 1, 1, 0, 1, PlayerItemType.wild, amount, 0);
        a.D2DChipsGet(1, 1, "Free_chips", "none", amount, 1, 0);
        h.World.Flush();
        Assert.Equal(0, h.Pending);
        // These four queue a request even for 0 and negative amounts. The check for 0 above comes
        // first, so the 4 below counts them alone.
        a.D2DChipsSpend(1, 1, PlayerItemType.chips, 1, 0, 0, PlayerItemType.none, amount);
        a.D2DStarsSpend(1, 1, 1, 1, amount, 0);
        a.D2DMoonGet(1, 1, amount, 0);
        a.D2DMoonSpend(1, 1, 1, amount, 0);
        h.World.Flush();
        Assert.Equal(4, h.Pending);
    }

    /// <summary>
    /// A place counts as top up to and including 50. Place 0 is where the two flags differ: true
    /// for the player, false for the team.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, true, false)]
    [InlineData(50u, 50u, true, true)]
    [InlineData(51u, 51u, false, false)]
    public void Leaderboard_flags_count_a_player_place_of_0_as_in_the_top_but_not_a_team_place(uint player, uint team, bool playerIn, bool teamIn)
    {
        using var h = new AnalyticsHarness();
        h.Data.PlayerTop = player;
        h.Data.TeamTop = team;
        var map = h.Analytics.D2DLeaderBoardOpen("Global");
        Assert.Equal(["Global", player, playerIn, team, teamIn], map.Values);
        Assert.False(map.ContainsKey(AnalyticParam.item5_value));
    }

    /// <summary>
    /// "_x" has its underscore at index 0 and so stores an empty text, while a text without an
    /// underscore is kept whole.
    /// </summary>
    [Theory]
    [InlineData("notify1001_daily_3", "notify1001")]
    [InlineData("notify1001", "notify1001")]
    [InlineData("_x", "")]
    public void Start_from_a_notification_keeps_the_text_before_the_first_underscore(string data, string stored)
    {
        using var h = new AnalyticsHarness();
        Assert.Equal(stored, h.Analytics.StartFrom(data)[AnalyticParam.Start_From]);
    }

    [Fact]
    public void The_start_notification_is_kept_and_cleared_without_a_request()
    {
        using var h = new AnalyticsHarness();
        h.Analytics.SetD2DStartNotification("notify1001_x");
        Assert.Equal("notify1001_x", h.Analytics.d2d_start_notification);
        h.Analytics.D2DNotification();
        Assert.Equal("", h.Analytics.d2d_start_notification);
        h.World.Flush();
        Assert.Equal(0, h.Pending);
    }

    [Fact]
    public void The_custom_field_offers_leave_the_map_empty_and_fill_the_field_list_in_order()
    {
        using var h = new AnalyticsHarness();
        h.Analytics.D2DOffer4(1, 2, 3, "Buy", "new", 4, 2.5);
        h.World.Flush();
        var act = h.Request();
        // The offer's values travel in custom_field_pool, each with a type name, so the map that
        // comes with the request stays empty but is not null.
        Assert.Empty(act.param!);
        Assert.Equal(["Location int", "Placement int", "Coins_balance int", "Action string", "User_type string", "Variant int", "Usd double"],
            act.custom_field_pool!.GetArray().Select(f => f.name + " " + f.type));
        Assert.Equal(50, h.Analytics.top_items_count);
    }
}
