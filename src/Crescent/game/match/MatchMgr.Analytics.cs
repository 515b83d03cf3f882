/*
 * Reports a level's start and end to analytics as progression events filled from the counters on
 * the game record. The start also sends a level-start event, in one shape for regular games and
 * another for every other show type. Both methods do nothing without an analytics manager. The end
 * report also reads the running level through GetUserGameCoins, so it must run while that record
 * and its field still exist.
 */
using Kit.Utilites;

public partial class MatchMgr
{
    public void SendAnalyticOnStart(ref GameComponent game)
    {
        if (analyticMgr == null) return;
        var info = game.level_info;
        int coins = dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? 0;
        int chips = dataMgr?.GetPlayerTotalChipsCount() ?? 0;
        if (game.showtype == GameType.game)
        {
            int stars = dataMgr?.GetPlayerStarTarotDelta() ?? 0;
            // Indexes go out one higher than stored: loc_level_index 0 is reported as 1.
            analyticMgr.LevelStart(info.loc_level_index + 1, info.end_placement_loc_index + 1, info.level_table_id, info.level_num,
                game.play_level_xbt, coins, stars, chips);
        }
        else
        {
            analyticMgr.TLELevelStart(info.loc_level_index + 1, info.level_table_id, info.placement_index + 1, coins, chips);
        }
        var p = new AnalyticsProgressionParams { Difficulty = game.play_level_cost };
        // Lists what was already paid to get into the level; the boosters used during play follow
        // in the end event.
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.free)] = game.used_free;
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.coins)] = game.coins_spent;
        analyticMgr.D2DStartProgressionEvent(p);
    }

    public void SendAnalyticOnEnd(ref GameComponent game, ExitGameResult result)
    {
        if (analyticMgr == null) return;
        // Duration rounds up, so 12.1 elapsed is sent as 13.
        var p = new AnalyticsProgressionParams
        {
            Difficulty = game.play_level_cost,
            Duration = (long)Math.Ceiling(CDebug.RealTime() - game.tmStart),
            Success = result == ExitGameResult.win,
        };
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.coins)] = game.coins_spent;
        // Item names carry only uses from the inventory; bought uses have their own keys below, so
        // no use is counted twice.
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.extra)] = game.used_extra_inv;
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.undo)] = game.used_undo_inv;
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.wild)] = game.used_wild_inv;
        p.Spent[AnalyticMgr.GetItemName(PlayerItemType.free)] = 0;
        p.Spent["WildCard_bought"] = game.used_wild_bought;
        p.Spent["Undo_bought"] = game.used_undo_bought;
        p.Spent["Extra_5_Cards_bought"] = game.used_extra_bought;
        if (result == ExitGameResult.win)
        {
            // Comes with the bet already applied, unlike the coin parts below, which are sent as
            // the record holds them.
            p.Earned[AnalyticMgr.GetItemName(PlayerItemType.coins)] = GetUserGameCoins();
            p.Earned["Coins_Combo_Reward"] = game.coins_combo_earned;
            p.Earned["Coins_Combo_Progress"] = game.coins_combo_progress_earned;
            p.Earned["Coins_Comj_Jackpot"] = game.coins_combo_jackpot_earned;
            p.Earned["Coins_from_Card"] = game.coins_card_earned;
            p.Earned["Coins_from_Stars"] = game.coins_stars_earned;
            p.Earned["WildCard_temp"] = game.wildcard_earned;
            p.Earned["Extra Cards_temp"] = game.pluscard_earned;
            p.Earned["Stars"] = game.fieldinfo?.user_star_count ?? 0;
        }
        analyticMgr.D2DEndProgressionEvent(game.play_level_num, p);
    }
}
