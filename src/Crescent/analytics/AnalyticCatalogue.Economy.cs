/*
 * Declares the currency, salon, store and social events of the catalogue as rows of wire names,
 * kinds and required keys. Each method only adds entries to the map it is given. No parameter here
 * names a source, so each reads the series key of its place in the row: position 0 is item_value,
 * position 1 is item1_value. The groups of a row are joined in order and serve only to write runs
 * of one kind together. Inserting or moving a name therefore shifts the key of those after it, and
 * the code that fills the request must shift with it.
 */
using static Kit.Utilites.AnalyticEventType;
using Kit.Utilites;

public static partial class AnalyticCatalogue
{
    private static void AddCurrencies(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> m)
    {
        // Positions run on across the three groups: five ints take 0 to 4, the texts 5 to 7, then
        // Amount reads 8 and Coins_balance 9.
        Add(m, d2d_coins_get, "OnD2DCoinsGet", "Coins_Get",
            Ints("Location", "Placement", "Level_id", "Level_TLE", "xBet"),
            [T("Source_Type_General"), T("Source_Type_Detailed"), T("IAP_ID")], Ints("Amount", "Coins_balance"));
        // Same length as the row above, but positions 5 to 7 mean other things: 7 is
        // Spend_Type_Detailed here and IAP_ID there.
        Add(m, d2d_coins_spend, "OnD2DCoinsSpend", "Coins_Spend",
            Ints("Location", "Placement", "Level_id", "Level_TLE", "xBet"),
            [T("Game_type"), T("Spend_Type_General"), T("Spend_Type_Detailed")], Ints("Amount", "Coins_balance"));
        Add(m, d2d_bonus_get, "OnD2DBonusGet", "Booster_Get",
            Ints("Location", "Placement", "Level_id"), [T("Booster_Type"), T("Source_Type")],
            Ints("Amount", "xBet", "Boosters_balance"), [T("IAP_ID")]);
        // The order differs from the get event: here xBet is at 5 and Amount at 6, there Amount is
        // at 5 and xBet at 6. Both rows keep Boosters_balance at 7.
        Add(m, d2d_bonus_spend, "OnD2DBonusSpend", "Booster_Spend",
            Ints("Location", "Placement", "Level_id", "Level_TLE"), [T("Booster_Type")], Ints("xBet", "Amount", "Boosters_balance"));
        Add(m, d2d_chips_get, "OnD2DChipsGet", "Chips_Get",
            Ints("Location", "Placement"), [T("Source_Type_General")], Ints("Amount", "xBet", "Chips_balance"), [T("IAP")]);
        // Amount comes last, at position 7, behind the reward text, whereas the get event has it
        // at 3.
        Add(m, d2d_chips_spent, "OnD2DChipsSpent", "Chips_Spend",
            Ints("Location", "Placement"), [T("Chips_type")], Ints("xBet", "Chips_start", "Chips_balance"), [T("Reward_type")],
            Ints("Amount"));
        Add(m, d2d_stars_spent, "OnD2DStarsSpent", "Stars_Spend",
            Ints("Location", "Placement", "Taro", "Taro_part", "Amount", "Stars_Balance"));
        Add(m, d2d_time_spent, "OnD2DTimerSpent", "Time_spend", Ints("Location", "Placement"), [T("Source_type")], Ints("Amount"));
        Add(m, d2d_dailybonus_get, "OnD2DDailyBonusGet", "Daily_bonus",
            Ints("Location", "Placement", "Day_number", "Coins"), [T("Booster_type")], Ints("Booster_amount", "Coins_balance"));
        // SeriesTo counts positions from 0, so 3 asks for four keys, one for each of the four
        // parameters.
        Add(m, d2d_resource_get, "OnD2DResourceGet", "Resource_Get", SeriesTo(3),
            [T("Resource_Type")], Ints("Level", "Amount", "Player_Resources"));
        Add(m, d2d_resource_spend, "OnD2DResourceSpend", "Resource_Spend", SeriesTo(3),
            [T("Resource_Type")], Ints("Level", "Amount", "Player_Resources"));
        // Only the first two keys are required, so Player_Coins at position 2 is not among those
        // that must be found. The blank at the end of "Passed_levels " is part of the wire name;
        // trimming it would give the service a different parameter.
        Add(m, free_coins, "OnFreeCoins", "FreeCoins", SeriesTo(1), Ints("Passed_levels ", "Level", "Player_Coins"));
        Add(m, chest_star_get_star, "OnD2DChestStarGetStar", "Chest_Stars_Get_Stars", SeriesTo(2),
            Ints("Level", "Stars_get", "Stars_chest_count"));
        Add(m, chest_star_open, "OnD2DChestStarOpen", "Chest_Stars_Open", SeriesTo(1), Ints("Level", "Level_ready_to_open"));
        Add(m, chest_level_open, "OnD2DChestLevelOpen", "Chest_Level_Open", SeriesTo(1), Ints("Level", "Level_ready_to_open"));
    }

    private static void AddSalon(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> m)
    {
        // Thirteen ints at positions 0 to 12, with no text among them.
        Add(m, seance_start, "D2DSeanceStart", "Seance_start",
            Ints("Location", "Placement", "Hero", "Seance_number", "Reputation", "Seance_reputation", "Salon_level", "Cups",
                "Pentacles", "Swords", "Wands", "Moons", "Money"));
        // Moons and Money stay at 11 and 12 as in the start event, but Salon_level moves from 6 to
        // 4 and Reputation from 4 to 8, so the two rows cannot share one filling routine.
        Add(m, seance_end, "D2DSeanceEnd", "Seance_end",
            Ints("Location", "Placement", "Hero", "Seance_number", "Salon_level"), [T("Perk_used")],
            Ints("Perk_amount", "Reputation_get", "Reputation", "Answers", "Timespend", "Moons", "Money", "Money_balance"));
        Add(m, seance_answers, "D2DSeanceAnswer", "Seance_answers",
            Ints("Location", "Placement", "Hero", "Seance_number", "Salon_level", "Question_number", "Question_answer"),
            [T("Perk_used")], Ints("Perk_amount", "Perk_balance"));
        Add(m, salon_level, "D2DSalonLevel", "Salon_level", Ints("Location", "Placement", "Seance_number", "Decor"));
        Add(m, view_card, "D2DSalonViewCard", "View_card",
            Ints("Location", "Placement", "Hero", "Seance_number", "Salon_level"), [T("Card_name")]);
        Add(m, perks_get, "D2DPerksGet", "Perks_get", Ints("Location", "Placement"), [T("Type")], Ints("Amount"));
        Add(m, blitz_start, "D2DBlitzStart", "Blitz_start", Ints("Location", "Placement", "Blitz_number", "Moons"));
        // Seance_number sits at 2, which pushes Blitz_number to 3 and Moons to 4, one place later
        // than in the start event.
        Add(m, blitz_end, "D2DBlitzEnd", "Blitz_end",
            Ints("Location", "Placement", "Seance_number", "Blitz_number", "Moons", "Moons_spend", "Answer1", "Answer2", "Answer3", "Reward"));
        Add(m, moon_get, "D2DMoonGet", "Moons_get", Ints("Location", "Placement", "Amount", "Moons"));
        // Blitz_number takes position 2, so Amount and Moons are at 3 and 4 here but at 2 and 3 in
        // the get event.
        Add(m, moon_spend, "D2DMoonSpend", "Moons_spend", Ints("Location", "Placement", "Blitz_number", "Amount", "Moons"));
    }

    private static void AddStore(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> m)
    {
        Add(m, d2d_open_store, "OnD2DOpenStore", "Shop_Open",
            Ints("Location", "Placement", "Level_id", "Level_TLE"), [T("Source_Type_General"), T("Source_Type_Detailed")],
            Ints("Coins_balance", "Taro_part", "Stars_balance", "User_type"));
        // IAP_ID comes in at position 4, so what follows is one place later than in the open
        // event: User_type is at 10 instead of 9.
        Add(m, d2d_iap_action, "OnIAPAction", "Shop_Buy",
            Ints("Location", "Placement", "Level_id", "Level_TLE"), [T("IAP_ID"), T("Source_Type_General"), T("Source_Type_Detailed")],
            Ints("Coins_balance", "Taro_part", "Stars_balance", "User_type"));
        Add(m, d2d_payments, "OnD2DPayments", "Payments", Ints("Location", "Placement"), [T("IAP_ID")], Ints("Number", "User_type"));
        Add(m, offer, "OnD2DOffer", "Offer", Ints("Location", "Placement"), [T("ID"), T("Action")], Ints("Coins_balance"));
        // Last_chance at position 8 moves User_type to 9; in the open event, which lacks it,
        // User_type is at 8.
        Add(m, d2d_pb_buy, "OnD2DPiggiBankBuy", "Piggy_Bank_Buy",
            Ints("Location", "Placement", "Coins_balance", "Piggy_id", "Start_coins", "End_coins", "Duration", "Coins", "Last_chance",
                "User_type", "PiggyFull"));
        Add(m, d2d_pb_open, "OnD2DPiggiBankOpen", "Piggy_Bank_Open",
            Ints("Location", "Placement", "Coins_balance", "Piggy_id", "Start_coins", "End_coins", "Duration", "Coins", "User_type"));
        // User_type is a text in the two double offer events but an int in the other store events
        // that carry it, so the value must be supplied in the matching form.
        Add(m, d2d_offer2_buy, "OnD2DOffer2Buy", "Double_Offer_Buy",
            Ints("Location", "Placement", "Coins_balance", "Tier"), [T("User_type")], Ints("Tier_type", "Variant"),
            [T("Discount_type")], Ints("Discount", "Tier1_coins", "Tier2_coins"), Doubles("Usd1", "Usd2"));
        // Without Tier at position 3 the rest moves up by one: Usd1 and Usd2 read 11 and 12 in the
        // buy event, 10 and 11 here.
        Add(m, d2d_offer2_open, "OnD2DOffer2Open", "Double_Offer_View",
            Ints("Location", "Placement", "Coins_balance"), [T("User_type")], Ints("Tier_type", "Variant"),
            [T("Discount_type")], Ints("Discount", "Tier1_coins", "Tier2_coins"), Doubles("Usd1", "Usd2"));
        // Add only reads its groups and builds a new parameter array for each event, so both
        // entries can use this one.
        P[] payment = [T("payment_id"), T("product_id"), T("player_gpg_id")];
        Add(m, xsolla_payment_deffered, "D2DXSollaPaymentDeffered", "YoomoneyPaymentDeferred", payment);
        // the error type shares the deferred handler, so it goes out under the deferred name
        Add(m, xsolla_payment_error, "D2DXSollaPaymentDeffered", "YoomoneyPaymentDeferred", payment);
    }

    private static void AddSocial(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> m)
    {
        // Places and team ids are longs while the level is an int; the kinds alternate here, so
        // the row is written as one mixed group.
        Add(m, d2d_team_action, "D2DTeamAction", "Team_Action",
            [T("Action_Type"), T("Notification"), I("Level"), T("Team_Status"), L("Leaderboard_Place"), T("Leaderboard_Show"), L("Team_ID")]);
        Add(m, d2d_social_try_connect, "D2DSocialTryConnect", "Team_Action", [T("Social_Network"), I("Level")]);
        Add(m, d2d_social_connect_success, "D2DSocialConnectSuccess", "Social_Connect_Success",
            [T("Social_Network"), I("Level"), I("Social_friends_play")]);
        Add(m, d2d_social_invite, "D2DSocialInvite", "Social_Invite", [T("Social_Network"), I("Level"), I("Social_friends_play")]);
        // Six parameters at positions 0 to 5, and SeriesTo(5) requires all of them.
        Add(m, d2d_cup_get, "OnD2DCupGet", "Cup_Get", SeriesTo(5),
            Ints("Amount", "Cup_Balance", "Level"), [T("Team_status"), L("Leaderboard_place"), T("Leaderboard_show")]);
        Add(m, d2d_leaderboard_open, "OnD2DLeaderboardOpen", "Leaderboard_Open", SeriesTo(5),
            [T("Type"), L("Leaderboard_player_place"), T("Leaderboard_player_show"), L("Leaderboard_team_place"),
                T("Leaderboard_team_show"), L("Team_ID")]);
        Add(m, d2d_questBoard_action, "OnD2DQuestBoard", "QuestBoard_Action", SeriesTo(2),
            [T("Action_Type"), T("Quest_ID")], Ints("Player_Score"));
    }
}
