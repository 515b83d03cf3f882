/*
 * Builds the analytics events for application start, windows, errors, settings, login, the user
 * profile and the attribution milestones. Events take one of two routes: Act receives the type
 * with a positional list of values, while CreateAnalyticAct returns a map that the method fills by
 * key or hands back as it is. Methods that return the map let the caller go on using it; the void
 * ones drop it. The profile event reads playerData, and the notification methods share
 * d2d_start_notification.
 */
namespace Kit.Utilites;

// application events and attribution milestones
public partial class AnalyticMgr
{
    public Dictionary<AnalyticParam, object?> InitAnalytics() => CreateAnalyticAct(AnalyticEventType.init);

    public Dictionary<AnalyticParam, object?> WindowOpen(string wndname)
    {
        // The name is added after CreateAnalyticAct has returned, so that call cannot see it; only
        // code that reads the map later can. The key has to stay item_name, which the window_open
        // entry in AnalyticDormant lists.
        var map = CreateAnalyticAct(AnalyticEventType.window_open);
        map[AnalyticParam.item_name] = wndname;
        return map;
    }

    public void AppError(string msg) => Act(AnalyticEventType.app_error, msg);

    /// <summary>Keeps only what comes before the first "_" of the notification's data.</summary>
    public Dictionary<AnalyticParam, object?> StartFrom(string data)
    {
        var map = CreateAnalyticAct(AnalyticEventType.start_game);
        // Null is treated as empty text, so the event still carries Start_From, the key that the
        // start_game check lists.
        data ??= "";
        int cut = data.IndexOf('_');
        // "push_12_a" gives "push", "push" stays whole because IndexOf returns -1, and "_a" gives
        // an empty string because the cut is at 0.
        map[AnalyticParam.Start_From] = cut >= 0 ? data[..cut] : data;
        return map;
    }

    /// <summary>
    /// The values travel without names, so their order is the contract with whatever reads the
    /// event. Location and placement are both int, and swapping them would still compile.
    /// </summary>
    public void D2DSettings(int location, int placement, string type, string action) =>
        Act(AnalyticEventType.settings, location, placement, type, action);

    public Dictionary<AnalyticParam, object?> LoginFB(int location, int placement, string source_type) =>
        Act(AnalyticEventType.LoginFB, location, placement, source_type);

    public Dictionary<AnalyticParam, object?> RateUs(string action) => Act(AnalyticEventType.rateus, action);

    /// <summary>The player's balances and totals as the service's user data, read when the save is made.</summary>
    public Dictionary<AnalyticParam, object?> D2DSetUserProfile()
    {
        var map = CreateAnalyticAct(AnalyticEventType.d2d_set_user_profile);
        var d = playerData;
        // Without player data the event is still created and returned, but with none of the
        // balance keys below, so a reader must cope with their absence.
        if (d == null) return map;
        map[AnalyticParam.Coins_Balance] = d.GetPlayerItemCount(PlayerItemType.coins);
        map[AnalyticParam.Chips_balance] = d.GetPlayerTotalChipsCount();
        map[AnalyticParam.Stars_balance] = d.GetPlayerStarTarotDelta();
        map[AnalyticParam.Coins_get] = d.GetPlayerItemTotalGet(PlayerItemType.coins);
        map[AnalyticParam.Coins_spend] = d.GetPlayerItemTotalSpend(PlayerItemType.coins);
        // Sums the standard and premium chips received, so 30 standard and 5 premium give 35. The
        // premium kind is a separate item type and would be missed if only chips were read.
        map[AnalyticParam.Chips_get] = d.GetPlayerItemTotalGet(PlayerItemType.chips) + d.GetPlayerItemTotalGet(PlayerItemType.chips_premium);
        map[AnalyticParam.Stars_get] = d.GetPlayerItemTotalGet(PlayerItemType.star);
        map[AnalyticParam.Played_Levels] = d.GetPlayerTotalStartCount();
        map[AnalyticParam.Win_levels] = d.GetPlayerWin();
        map[AnalyticParam.Lose_levels] = d.GetPlayerLose();
        map[AnalyticParam.Wild_spend] = d.GetPlayerItemTotalSpend(PlayerItemType.wild);
        map[AnalyticParam.Undo_spend] = d.GetPlayerItemTotalSpend(PlayerItemType.undo);
        map[AnalyticParam.Extra_spend] = d.GetPlayerItemTotalSpend(PlayerItemType.extra);
        map[AnalyticParam.Test_group] = d.GetPlayerTestGroup();
        // These last four are what the player holds now, while the Wild_spend, Undo_spend and
        // Extra_spend keys above are running totals of use; do not mix the two groups.
        map[AnalyticParam.WildCard] = d.GetPlayerItemCount(PlayerItemType.wild);
        map[AnalyticParam.Undo] = d.GetPlayerItemCount(PlayerItemType.undo);
        map[AnalyticParam.Extra_5_Cards] = d.GetPlayerItemCount(PlayerItemType.extra);
        map[AnalyticParam.Free_Ticket] = d.GetPlayerItemCount(PlayerItemType.free);
        return map;
    }

    public void D2DNotification()
    {
        // Null and empty are treated alike, so a second call changes nothing until
        // SetD2DStartNotification stores a new text.
        if (!string.IsNullOrEmpty(d2d_start_notification)) d2d_start_notification = "";
    }

    public void SetD2DStartNotification(string notification) => d2d_start_notification = notification;

    /// <summary>
    /// Passes the raw time on; the bucket names come from AnalyticDormant.SessionDurationEvent,
    /// which expects seconds.
    /// </summary>
    public void AFSessionDuration(int time) => Act(AnalyticEventType.session_duration, time);

    public void AFLocComplete(int loc_num) => Act(AnalyticEventType.complete_loc, loc_num);

    public void AFTaroOpen(int card_num, int piece_num) => Act(AnalyticEventType.ореn_taro, card_num, piece_num);

    /// <summary>
    /// This and the milestone methods below carry no values of their own: the event type alone
    /// identifies the milestone, and each type has an entry in the AnalyticDormant milestone table.
    /// </summary>
    public void AppsFlyerAdCounterRewarded() => CreateAnalyticAct(AnalyticEventType.ad_counter_rewarded);

    public void AppsFlyerAdCounterInterstitial() => CreateAnalyticAct(AnalyticEventType.ad_counter_interstitial);

    public void AppsFlyerLevel10Win() => CreateAnalyticAct(AnalyticEventType.af_complete_level_10);

    public void AppsFlyerLevel18Win() => CreateAnalyticAct(AnalyticEventType.af_complete_level_18);

    public void AppsFlyerLevel32Win() => CreateAnalyticAct(AnalyticEventType.af_complete_level_32);

    public Dictionary<AnalyticParam, object?> AppFistStart() => CreateAnalyticAct(AnalyticEventType.fiststart);

    public Dictionary<AnalyticParam, object?> SlotFistSpin() => CreateAnalyticAct(AnalyticEventType.fist_spin);

    public Dictionary<AnalyticParam, object?> WildFistBuy() => CreateAnalyticAct(AnalyticEventType.wild_fist_buy);

    public Dictionary<AnalyticParam, object?> UndoFistBuy() => CreateAnalyticAct(AnalyticEventType.undo_fist_buy);

    public Dictionary<AnalyticParam, object?> ExtraFistBuy() => CreateAnalyticAct(AnalyticEventType.extra_fist_buy);

    public Dictionary<AnalyticParam, object?> TutorialStart() => CreateAnalyticAct(AnalyticEventType.tutorial_start);

    public Dictionary<AnalyticParam, object?> TutorialComplete() => CreateAnalyticAct(AnalyticEventType.tutorial_complete);

    public Dictionary<AnalyticParam, object?> ThirdLevelWon() => CreateAnalyticAct(AnalyticEventType.third_level_won);
}
