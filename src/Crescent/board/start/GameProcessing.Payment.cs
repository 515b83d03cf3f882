/*
 * Settles what a level start costs, as the checkhappy state of StepShowGame. It takes free tickets
 * and coins through dataMgr, notes the amounts in the request's used_free and coins_spent, and
 * picks the next state. PrepareLevel passes those two amounts on and Abandon refunds from them, so
 * they have to follow every charge made here.
 */
using Kit.Utilites;

public sealed partial class GameProcessing
{
    /// <summary>The entry: free tickets first, the rest of the bet in coins; the free-coins window when coins are short.</summary>
    private bool CheckPayment(ref ShowGameComponent r)
    {
        if (!r.checklife || r.play_level_xbt <= 0)
        {
            r.coins_spent = 0;
            r.used_free = 0;
            r.state = ShowGameState.hidegamepanel;
            return true;
        }
        // False leaves the state at checkhappy, so the same check runs again next frame.
        if (dataMgr == null) return false;
        int free = dataMgr.GetPlayerItemCount(PlayerItemType.free);
        int coins = dataMgr.GetPlayerItemCount(PlayerItemType.coins);
        int price = dataMgr.GetLevelCost(true);
        bool tle = r.showtype == GameType.tle;
        var info = tle ? dataMgr.GetTLELevelInfo() : dataMgr.GetLevelInfo();
        if (!tle) analyticMgr?.Tutorial(analyticMgr.GetTutotialIdGameBeginStart(info.level_num));
        int location = info.loc_level_index + 1;
        int placement = info.level_table_id;
        int level = info.level_num;
        int tleLevel = tle ? info.placement_index + 1 : 0;
        r.coins_spent = 0;
        r.used_free = 0;
        int n = r.play_level_xbt;
        if (free >= n || r.is_xbt_tutor)
        {
            r.used_free = n;
            // The tutorial notes n tickets as used but takes none, which is why Abandon skips the
            // ticket refund when is_xbt_tutor is set.
            if (r.is_xbt_tutor)
            {
                r.state = ShowGameState.hidegamepanel;
                return true;
            }
            dataMgr.RemovePlayerItem(PlayerItemType.free, n, true, true);
        }
        else
        {
            // With n = 5, free = 2 and price = 100, coins cover 3 units and cost is 300. The
            // shortage test comes before both removals, so a refused entry takes nothing.
            int cost = (n - free) * price;
            if (coins < cost)
            {
                LaterWindows.Create(wndMgr, FreeCoinsClass, WndType.window);
                r.state = ShowGameState.closehappy;
                return true;
            }
            if (free > 0)
            {
                dataMgr.RemovePlayerItem(PlayerItemType.free, free, true, true);
                r.used_free = free;
            }
            dataMgr.RemovePlayerItem(PlayerItemType.coins, cost, true, true);
            r.coins_spent = cost;
            analyticMgr?.D2DCoinsSpend(location, placement, level, tleLevel, n, (int)r.showtype, "Enter", "Play", cost,
                dataMgr.GetPlayerItemCount(PlayerItemType.coins));
        }
        analyticMgr?.D2DBonusSpend(location, placement, level, tleLevel, n, PlayerItemType.free, r.used_free,
            dataMgr.GetPlayerItemCount(PlayerItemType.free));
        r.state = ShowGameState.hidegamepanel;
        return true;
    }
}
