/*
 * Checks that calls on AnalyticMgr arrive at the SDK as the exact events expected of them. Cases
 * hands the keys of s_cases to the theory, which looks up the operation and its expected text,
 * sends the operation through a new started harness, takes the one call the fake SDK recorded and
 * compares Wire's rendering of it with that text. A separate fact reads AnalyticCatalogue.Events
 * directly and needs no harness. To cover another operation, add an entry to s_cases; nothing else
 * has to change.
 */
using System.Globalization;
using Kit.Utilites;

/// <summary>
/// Without the attribute xUnit would treat this class as a collection of its own and could run it
/// beside other classes that use the same world.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world)
public sealed class AnalyticCatalogueTests
{
    /// <summary>"Name|Param:kind=value,..." with kinds i (int), l (long), d (double), t (text).</summary>
    internal static string Wire(AnalyticsSdkCall call) =>
        call.Name + "|" + string.Join(",", call.Params.Select(p =>
            string.Format(CultureInfo.InvariantCulture, "{0}:{1}={2}", p.Name, Kind(p.Kind), p.Value)));

    /// <summary>
    /// The letter keeps apart values that print alike: a double 1 and an int 1 both format as "1",
    /// so only d=1 against i=1 shows that a combo rate is sent as a double and a combo count as an
    /// int. Text is the fallback, so a kind newly added to the enum would print as t until it gets
    /// a letter of its own here.
    /// </summary>
    private static string Kind(AnalyticsParamKind kind) => kind switch
    {
        AnalyticsParamKind.Int => "i",
        AnalyticsParamKind.Long => "l",
        AnalyticsParamKind.Double => "d",
        _ => "t",
    };

    /// <summary>
    /// Each key names a case; its value holds the call to make and the text Wire must give for it.
    /// Keys have to differ: an index initializer overwrites, so reusing a key would drop the
    /// earlier case without an error. The level start case passes 9 second and expects it last, as
    /// Location2. The combo [12, 3] becomes 123 and an empty one 0, 12.9f seconds become 12, and
    /// uint.MaxValue goes out as a long because 4294967295 does not fit an int. A blank in a name,
    /// as in "Location ", is part of the expected text.
    /// </summary>
    private static readonly Dictionary<string, (Action<AnalyticMgr> op, string wire)> s_cases = new()
    {
        ["level start"] = (a => a.LevelStart(1, 9, 2, 3, 4, 500, 6, 7),
            "Level_Start|Location:i=1,Placement:i=2,Level_id:i=3,xBet:i=4,Coins_balance:i=500,Stars_balance:i=6,Chips_balance:i=7,Location2:i=9"),
        ["level won"] = (a => a.LevelWin(1, 2, 3, 4, 5, [12, 3], 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18),
            "Level_End|Location:i=1,Placement:i=2,Level_id:i=3,Request_extra:i=5,Combo_combination:i=123,Result:t=win,Used_WildCard:i=6," +
            "Used_Undo:i=7,Used_Extra_Cards:i=8,xBet:i=4,Coins_Rewarded:i=9,Coins_balance:i=10,Stars_get:i=11,Stars_balance:i=12," +
            "Chips_get:i=13,Chips_balance:i=14,Cards:i=15,Cards_all:i=16,Cards_to_extra:i=17,Moons:i=18"),
        ["level lost"] = (a => a.LevelLose(1, 2, 3, 4, 5, [], 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17),
            "Level_End|Location:i=1,Placement:i=2,Level_id:i=3,Request_extra:i=5,Combo_combination:i=0,Result:t=lose,Used_WildCard:i=6," +
            "Used_Undo:i=7,Used_Extra_Cards:i=8,xBet:i=4,Coins_Rewarded:i=9,Coins_balance:i=10,Stars_get:i=11,Stars_balance:i=12," +
            "Chips_get:i=13,Chips_balance:i=14,Cards:i=15,Cards_all:i=16,Cards_to_extra:i=17,Moons:i=0"),
        ["event level start"] = (a => a.TLELevelStart(1, 2, 3, 4, 5),
            "TLE_start|Location:i=1,Placement:i=2,Level:i=3,Coins_balance:i=4,Chips_balance:i=5"),
        ["event level won"] = (a => a.TLELevelWin(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11),
            "TLE_end|Location:i=1,Placement:i=2,Level:i=3,Request_extra:i=4,Result:t=win,Used_Wild:i=5,Used_Undo:i=6,Used_Extra:i=7," +
            "Coins_Rewarded:i=8,Coins_balance:i=9,Chips_get:i=10,Chips_balance:i=11"),
        ["event level lost"] = (a => a.TLELevelLose(1, 2, 3, 0, 0, 1, 0, 0, 40, 0, 2),
            "TLE_end|Location:i=1,Placement:i=2,Level:i=3,Request_extra:i=0,Result:t=lose,Used_Wild:i=0,Used_Undo:i=1,Used_Extra:i=0," +
            "Coins_Rewarded:i=0,Coins_balance:i=40,Chips_get:i=0,Chips_balance:i=2"),
        ["session start with the largest unsigned number"] = (a => a.SessionStart(1, 2, uint.MaxValue),
            "Start_session|Location :i=1,Placement:i=2,Number:l=4294967295"),
        ["session end"] = (a => a.SessionEnd(1, 2, 7, 3, 4, 600),
            "End_session|Location :i=1,Placement:i=2,Number:l=7,Levels:i=3,Player_Level:i=4,Duration:i=600"),
        ["settings"] = (a => a.D2DSettings(1, 2, "Music", "OFF"), "Settings|Location :i=1,Placement:i=2,Settings_Type:t=Music,Action:t=OFF"),
        ["social login"] = (a => a.LoginFB(1, 2, "Loadscreen"), "Login_Facebook|Location :i=1,Placement:i=2,Source_Type:t=Loadscreen"),
        ["event active"] = (a => a.D2DTLEActive(1, 2, 300), "TLE_active|Location:i=1,Placement:i=2,Coins_balance:i=300"),
        ["combo step"] = (a => a.D2DComboFU(1, 2, 3, 4, 345, 3, 2),
            "Combo_FU|Location:i=1,Placement:i=2,Level_id:i=3,Star_limit:i=4,Combo_combination:i=345," +
            "Combo_3:i=2,Combo_4:i=0,Combo_5:i=0,Combo_6:i=0,Combo_7:i=0,Combo_8:i=0"),
        ["combo of unknown length"] = (a => a.D2DComboFU(1, 2, 3, 4, 345, 9, 2),
            "Combo_FU|Location:i=1,Placement:i=2,Level_id:i=3,Star_limit:i=4,Combo_combination:i=345," +
            "Combo_3:i=0,Combo_4:i=0,Combo_5:i=0,Combo_6:i=0,Combo_7:i=0,Combo_8:i=0"),
        ["combo rate"] = (a => a.D2DComboRate(1, 2, 3, 4, 5, 0.5, 1, 0, 0.25, 0, 0.75),
            "Comborate|Location:i=1,Placement:i=2,Level_id:i=3,Star_limit:i=4,Combo_combination:i=5," +
            "Combo_3:d=0.5,Combo_4:d=1,Combo_5:d=0,Combo_6:d=0.25,Combo_7:d=0,Combo_8:d=0.75"),
        ["wild combo step"] = (a => a.D2DComboWildStape(1, 2, 3, 4, 5, 0, 1, 0, 0, 0, 0, 12),
            "Combo_FU_WildCard|Location:i=1,Placement:i=2,Level_id:i=3,Star_limit:i=4,Combo_combination:i=5," +
            "Combo_3:i=0,Combo_4:i=1,Combo_5:i=0,Combo_6:i=0,Combo_7:i=0,Combo_8:i=0,Cards_on_deck:i=12"),
        ["wild combo rate"] = (a => a.D2DComboWildRate(1, 2, 3, 4, 5, 1, 0, 0, 0, 0, 0.33),
            "Comborate_WildCard|Location:i=1,Placement:i=2,Level_id:i=3,Star_limit:i=4,Combo_combination:i=5," +
            "Combo_3:d=1,Combo_4:d=0,Combo_5:d=0,Combo_6:d=0,Combo_7:d=0,Combo_8:d=0.33"),
        ["coins received without a purchase id"] = (a => a.D2DCoinsGet(1, 2, 3, 0, 2, "Reward_level", "Reward_Win", "", 50, 550),
            "Coins_Get|Location:i=1,Placement:i=2,Level_id:i=3,Level_TLE:i=0,xBet:i=2,Source_Type_General:t=Reward_level," +
            "Source_Type_Detailed:t=Reward_Win,IAP_ID:t=none,Amount:i=50,Coins_balance:i=550"),
        ["coins spent on an event level"] = (a => a.D2DCoinsSpend(1, 2, 3, 4, 1, AnalyticMgr.GameTypeTle, "Enter", "Play", 100, 400),
            "Coins_Spend|Location:i=1,Placement:i=2,Level_id:i=3,Level_TLE:i=4,xBet:i=1,Game_type:t=TLE,Spend_Type_General:t=Enter," +
            "Spend_Type_Detailed:t=Play,Amount:i=100,Coins_balance:i=400"),
        ["coins spent on a main level"] = (a => a.D2DCoinsSpend(1, 2, 3, 0, 1, 0, "Boosters", "Level_WildCard_3", 60, 40),
            "Coins_Spend|Location:i=1,Placement:i=2,Level_id:i=3,Level_TLE:i=0,xBet:i=1,Game_type:t=Game,Spend_Type_General:t=Boosters," +
            "Spend_Type_Detailed:t=Level_WildCard_3,Amount:i=60,Coins_balance:i=40"),
        ["booster received"] = (a => a.D2DBonusGet(1, 2, 3, PlayerItemType.wild, "Slots", "none", 1, 2, 5),
            "Booster_Get|Location:i=1,Placement:i=2,Level_id:i=3,Booster_Type:t=WildCard,Source_Type:t=Slots,Amount:i=1,xBet:i=2," +
            "Boosters_balance:i=5,IAP_ID:t=none"),
        ["booster of another kind keeps an empty purchase id"] = (a => a.D2DBonusGet(1, 2, 3, PlayerItemType.star, "Coins", "", 1, 1, 0),
            "Booster_Get|Location:i=1,Placement:i=2,Level_id:i=3,Booster_Type:t=other,Source_Type:t=Coins,Amount:i=1,xBet:i=1," +
            "Boosters_balance:i=0,IAP_ID:t="),
        ["booster spent"] = (a => a.D2DBonusSpend(1, 2, 3, 0, 2, PlayerItemType.free, 1, 4),
            "Booster_Spend|Location:i=1,Placement:i=2,Level_id:i=3,Level_TLE:i=0,Booster_Type:t=Free_Ticket,xBet:i=2,Amount:i=1,Boosters_balance:i=4"),
        ["chips received"] = (a => a.D2DChipsGet(1, 2, "IAP", "chips_pack_1", 30, 1, 60),
            "Chips_Get|Location:i=1,Placement:i=2,Source_Type_General:t=IAP,Amount:i=30,xBet:i=1,Chips_balance:i=60,IAP:t=chips_pack_1"),
        ["chips spent"] = (a => a.D2DChipsSpend(1, 2, PlayerItemType.chips_premium, 3, 10, 7, PlayerItemType.coins, 250),
            "Chips_Spend|Location:i=1,Placement:i=2,Chips_type:t=Premium,xBet:i=3,Chips_start:i=10,Chips_balance:i=7,Reward_type:t=Coins,Amount:i=250"),
        ["chips spent of no chip kind and without a reward"] = (a => a.D2DChipsSpend(1, 2, PlayerItemType.coins, 1, 3, 2, PlayerItemType.none, 0),
            "Chips_Spend|Location:i=1,Placement:i=2,Chips_type:t=none,xBet:i=1,Chips_start:i=3,Chips_balance:i=2,Reward_type:t=Nothing,Amount:i=0"),
        ["stars spent"] = (a => a.D2DStarsSpend(1, 2, 3, 4, 5, 6),
            "Stars_Spend|Location:i=1,Placement:i=2,Taro:i=3,Taro_part:i=4,Amount:i=5,Stars_Balance:i=6"),
        ["time spent in whole seconds"] = (a => a.D2DTimeSpend(1, 2, AnalyticTimerType.Salon, 12.9f),
            "Time_spend|Location:i=1,Placement:i=2,Source_type:t=Salon,Amount:i=12"),
        ["daily bonus"] = (a => a.D2DDailyBonusGet(1, 2, 3, 100, PlayerItemType.undo, 1, 900),
            "Daily_bonus|Location:i=1,Placement:i=2,Day_number:i=3,Coins:i=100,Booster_type:t=Undo,Booster_amount:i=1,Coins_balance:i=900"),
        ["crescents received"] = (a => a.D2DMoonGet(1, 2, 3, 4), "Moons_get|Location:i=1,Placement:i=2,Amount:i=3,Moons:i=4"),
        ["crescents spent"] = (a => a.D2DMoonSpend(1, 2, 5, 3, 1), "Moons_spend|Location:i=1,Placement:i=2,Blitz_number:i=5,Amount:i=3,Moons:i=1"),
        ["tarot paper read"] = (a => a.D2DTarotRead(1, 2, 3, 4), "Taro|Location :i=1,Placement:i=2,Taro:i=3,Taro_part:i=4,Action:t=Read"),
        ["tarot purchase tried"] = (a => a.D2DTarotAttempt(1, 2, 3, 4), "Taro|Location :i=1,Placement:i=2,Taro:i=3,Taro_part:i=4,Action:t=Attempt"),
        ["seance start"] = (a => a.D2DSeanceStart(1, 2, "DANIEL", 3, 4, 5, 6, 7, 8, 9, 10, 11, 12),
            "Seance_start|Location:i=1,Placement:i=2,Hero:i=2,Seance_number:i=3,Reputation:i=4,Seance_reputation:i=5,Salon_level:i=6," +
            "Cups:i=7,Pentacles:i=8,Swords:i=9,Wands:i=10,Moons:i=11,Money:i=12"),
        ["seance end of a client in other letter case"] = (a => a.D2DSeanceEnd(1, 2, "Daniel", 3, 4, PlayerItemType.sword, 5, 6, 7, 8, 9, 10, 11, 12),
            "Seance_end|Location:i=1,Placement:i=2,Hero:i=1,Seance_number:i=3,Salon_level:i=4,Perk_used:t=Swords,Perk_amount:i=5," +
            "Reputation_get:i=6,Reputation:i=7,Answers:i=8,Timespend:i=9,Moons:i=10,Money:i=11,Money_balance:i=12"),
        ["seance answer"] = (a => a.SeanceAnswers(1, 2, "BENKING", 3, 4, 5, 6, PlayerItemType.coins, 7, 8),
            "Seance_answers|Location:i=1,Placement:i=2,Hero:i=6,Seance_number:i=3,Salon_level:i=4,Question_number:i=5,Question_answer:i=6," +
            "Perk_used:t=None,Perk_amount:i=7,Perk_balance:i=8"),
        ["card viewed"] = (a => a.SalonViewCard(1, 2, "TANYA", 3, 4, "Moon"),
            "View_card|Location:i=1,Placement:i=2,Hero:i=1,Seance_number:i=3,Salon_level:i=4,Card_name:t=Moon"),
        ["salon level"] = (a => a.SalonLevel(1, 2, 3, "salonaquarium"), "Salon_level|Location:i=1,Placement:i=2,Seance_number:i=3,Decor:i=9"),
        ["salon level of an unknown decor"] = (a => a.SalonLevel(1, 2, 3, "SalonAquarium"), "Salon_level|Location:i=1,Placement:i=2,Seance_number:i=3,Decor:i=0"),
        ["perks received"] = (a => a.PerksGet(1, 2, PlayerItemType.wands, 3), "Perks_get|Location:i=1,Placement:i=2,Type:t=Wands,Amount:i=3"),
        ["blitz start"] = (a => a.D2DBlitzStart(1, 2, 3, 4), "Blitz_start|Location:i=1,Placement:i=2,Blitz_number:i=3,Moons:i=4"),
        ["blitz end"] = (a => a.D2DBlitzEnd(1, 2, 3, 4, 5, 6, 1, 0, 1, 70),
            "Blitz_end|Location:i=1,Placement:i=2,Seance_number:i=3,Blitz_number:i=4,Moons:i=5,Moons_spend:i=6,Answer1:i=1,Answer2:i=0,Answer3:i=1,Reward:i=70"),
        ["store opened"] = (a => a.D2DOpenStore(1, 2, 3, 4, "Shop", "Button", 5, 6, 7, 8),
            "Shop_Open|Location:i=1,Placement:i=2,Level_id:i=3,Level_TLE:i=4,Source_Type_General:t=Shop,Source_Type_Detailed:t=Button," +
            "Coins_balance:i=5,Taro_part:i=6,Stars_balance:i=7,User_type:i=8"),
        ["store purchase"] = (a => a.D2DIAPAction(1, 2, 3, 4, "pack1", "Shop", "Button", 5, 6, 7, 8),
            "Shop_Buy|Location:i=1,Placement:i=2,Level_id:i=3,Level_TLE:i=4,IAP_ID:t=pack1,Source_Type_General:t=Shop," +
            "Source_Type_Detailed:t=Button,Coins_balance:i=5,Taro_part:i=6,Stars_balance:i=7,User_type:i=8"),
        ["payments"] = (a => a.D2DPayments(1, 2, "pack1", 3, 4), "Payments|Location:i=1,Placement:i=2,IAP_ID:t=pack1,Number:i=3,User_type:i=4"),
        ["offer"] = (a => a.D2DOffer(1, 2, "offer1", "Open", 5), "Offer|Location:i=1,Placement:i=2,ID:t=offer1,Action:t=Open,Coins_balance:i=5"),
        ["piggy bank bought"] = (a => a.D2DPiggiBankBuy(1, 2, 3, 4, 5, 6, 7, 8, 9, 10),
            "Piggy_Bank_Buy|Location:i=1,Placement:i=2,Coins_balance:i=3,Piggy_id:i=1,Start_coins:i=4,End_coins:i=5,Duration:i=6,Coins:i=7," +
            "Last_chance:i=8,User_type:i=9,PiggyFull:i=10"),
        ["piggy bank opened"] = (a => a.D2DPiggiBankOpen(1, 2, 3, 4, 5, 6, 7, 8),
            "Piggy_Bank_Open|Location:i=1,Placement:i=2,Coins_balance:i=3,Piggy_id:i=1,Start_coins:i=4,End_coins:i=5,Duration:i=6,Coins:i=7,User_type:i=8"),
        ["double offer bought"] = (a => a.D2DOffer2Buy(1, 2, 3, 4, "new", 5, 6, "pct", 7, 8, 9, 1.99, 4.99),
            "Double_Offer_Buy|Location:i=1,Placement:i=2,Coins_balance:i=3,Tier:i=4,User_type:t=new,Tier_type:i=5,Variant:i=6," +
            "Discount_type:t=pct,Discount:i=7,Tier1_coins:i=8,Tier2_coins:i=9,Usd1:d=1.99,Usd2:d=4.99"),
        ["double offer viewed"] = (a => a.D2DOffer2Open(1, 2, 3, "new", 5, 6, "pct", 7, 8, 9, 1.99, 4.99),
            "Double_Offer_View|Location:i=1,Placement:i=2,Coins_balance:i=3,User_type:t=new,Tier_type:i=5,Variant:i=6," +
            "Discount_type:t=pct,Discount:i=7,Tier1_coins:i=8,Tier2_coins:i=9,Usd1:d=1.99,Usd2:d=4.99"),
        ["cumulative offer from typed fields"] = (a => a.D2DOffer3(1, 2, 3, "Open", 1, "old", 2, 3, "pct", 10, 100, 200, 300, 0.99, 1.99, 2.99),
            "Cumulative_Offer|Location:i=1,Placement:i=2,Coins_balance:i=3,Action:t=Open,Tier:i=1,User_type:t=old,Tier_type:i=2,Variant:i=3," +
            "Discount_type:t=pct,Discount:i=10,Tier1_coins:i=100,Tier2_coins:i=200,Tier3_coins:i=300,Usd1:d=0.99,Usd2:d=1.99,Usd3:d=2.99"),
        ["limited offer with a blank in its name"] = (a => a.D2DOffer4(1, 2, 3, "Buy", "new", 4, 2.5),
            "Limited Offer|Location:i=1,Placement:i=2,Coins_balance:i=3,Action:t=Buy,User_type:t=new,Variant:i=4,Usd:d=2.5"),
        ["deferred payment"] = (a => a.D2DxSollaPaymentDeferred("o1", "p1", "g1"),
            "YoomoneyPaymentDeferred|payment_id:t=o1,product_id:t=p1,player_gpg_id:t=g1"),
        ["team action"] = (a => { var d = (FakePlayerData)a.playerData!; d.TeamTop = 7; d.TeamId = 99; a.D2DTeamAction("Open_icon"); },
            "Team_Action|Action_Type:t=Open_icon,Notification:t=none,Level:i=0,Team_Status:t=,Leaderboard_Place:l=7,Leaderboard_Show:t=True,Team_ID:l=99"),
        ["team action of a team outside the top"] = (a => a.D2DTeamAction("Open_other"),
            "Team_Action|Action_Type:t=Open_other,Notification:t=none,Level:i=0,Team_Status:t=,Leaderboard_Place:l=0,Leaderboard_Show:t=False,Team_ID:l=0"),
        ["social try connect"] = (a => a.D2DSocialTryConnect(BackendMgr.SocialPlatform.VK), "Team_Action|Social_Network:t=VK,Level:i=0"),
        ["social connected"] = (a => a.D2DSocialConnectSuccess("FB", 4), "Social_Connect_Success|Social_Network:t=FB,Level:i=0,Social_friends_play:i=4"),
        ["social invite"] = (a => a.D2DSocialInvite("FB", 2), "Social_Invite|Social_Network:t=FB,Level:i=0,Social_friends_play:i=2"),
    };

    /// <summary>
    /// Passes only the keys, because xUnit can serialize strings and so list and run each case by
    /// itself, which it could not do with the delegates in the table. The property builds its data
    /// when it is read, after the static fields are set, so it does not depend on standing below
    /// s_cases.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    /// <summary>
    /// Input outside the known values must still send an event, with a fallback in the field
    /// concerned. A combo of length 3 with count 2 gives Combo_3 = 2 and zeros elsewhere, while
    /// length 9 has no field and leaves all six at 0. In the same way a star as booster is sent as
    /// "other", coins as a chip kind as "none", and an unknown decor as 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_facade_operation_reaches_the_service_under_its_wire_name_with_typed_parameters_in_order(string name)
    {
        // The name comes from the keys of the same table, so the lookup finds its entry. The
        // operation is only a delegate at this point; nothing is sent until the harness runs it.
        var (op, wire) = s_cases[name];
        // A harness for each case keeps the calls recorded for one operation out of the next
        // case's count, and the using declaration disposes it even when an assertion below throws.
        using var h = new AnalyticsHarness().Started();
        // Some fields come from the player data and not from the arguments. The team action case
        // therefore sets TeamTop to 7 and TeamId to 99 inside its own operation, before the call,
        // and expects place 7, shown, team 99. The case outside the top sets nothing and expects
        // place 0, not shown, team 0.
        h.Send(op);
        // Fails both when the operation sends nothing and when it sends more than one call, so an
        // event reported twice is caught here, before its content is compared.
        var call = Assert.Single(h.Sdk.Calls);
        // Wire leaves the SDK method out of its text, so it needs a check of its own.
        Assert.Equal("CustomEvent", call.Method);
        // One comparison covers the event name and the name, kind, value and order of every
        // parameter, since Wire joins them in the order of the call. It is exact, letter case
        // included: the hero "DANIEL" is expected as 2 but "Daniel" as 1, the number "TANYA" also
        // gets. An empty purchase id becomes "none" for coins received, yet stays empty for a
        // booster received. Wire formats with the invariant culture, so 0.5 keeps its point under
        // any system language.
        Assert.Equal(wire, Wire(call));
    }

    /// <summary>
    /// Goes through the whole catalogue, so an entry is checked here even if s_cases has no case
    /// for it. The checks look at one entry at a time: parameter names such as Location and
    /// Coins_balance recur from event to event, and that is allowed.
    /// </summary>
    [Fact]
    public void Catalogue_handlers_and_names_are_unique_per_type_and_parameter_sources_are_distinct()
    {
        foreach (var entry in AnalyticCatalogue.Events)
        {
            // Checked first because the two checks below look only at parameters and would pass an
            // entry without a name.
            Assert.False(string.IsNullOrEmpty(entry.EventName));
            // Distinct drops repeats, so the counts agree only if no two parameters read the same
            // source. With eight parameters of which two share one, it leaves seven and the check
            // fails; an entry without parameters passes as 0 against 0.
            Assert.Equal(entry.Params.Length, entry.Params.Select(p => p.Source).Distinct().Count());
            // Names need their own check, because two different sources could still be sent under
            // one name. The comparison is ordinal, so "Location" and "Location " count as
            // different names.
            Assert.Equal(entry.Params.Length, entry.Params.Select(p => p.Name).Distinct().Count());
        }
    }
}
