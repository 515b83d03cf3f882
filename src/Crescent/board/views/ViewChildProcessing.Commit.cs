/*
 * Finishes a won or lost level once its rewards are counted: it opens what a win unlocks and
 * reports the result to analytics. CommitWinRest raises the event talisman for an event level or
 * runs WinUnlocks for an ordinary one, activates a dialogue and then sends its reports, while
 * CommitLoseRest only reports. Both end with the two combo rate reports, which set zero start
 * counts in the game record to 1 before dividing. The unlocks do not depend on analytics, so they
 * take effect even when no analytics model is found.
 */
using Kit.Utilites;

// The rest of a level's result: the feature unlocks a win brings, the level's analytics and the combo rates.
public partial class ViewChildProcessing
{
    /// <summary>
    /// Ids of custom tips. SlotTipStart is marked complete just before SlotTip is raised.
    /// </summary>
    public const int SlotTipStart = 6, SlotTip = 7, EventTip = 15;
    /// <summary>
    /// The level at which RaiseTalisman stops.
    /// </summary>
    public const int MaxTalismanLevel = 4;

    /// <summary>A won event level raises the event talisman one step while it is 3 or less, so it never passes 4.</summary>
    public static void RaiseTalisman(DataMgr d, int placementIndex)
    {
        // Only placements the data manager names for a level-up count; any other win leaves the
        // talisman alone.
        if (!d.IsTLE1TalismanLevelUp(placementIndex)) return;
        int level = d.GetTLETalismanLevel(TLEType.tle);
        if (level >= MaxTalismanLevel) return;
        d.SetTLETalismanLevel(TLEType.tle, level + 1);
        // Marked only when the level really rose: a win at level 3 gives level 4 and the mark, a
        // win at level 4 gives neither.
        d.SetTLETalismanUpgaredReward(TLEType.tle, true);
    }

    /// <summary>After the rewards of a win: unlocks, dialogues and the win's analytics.</summary>
    private void CommitWinRest(ref GameComponent g, int stars, int chips, int coins, int cups, int wands, int sword, int pentacles,
        int crescents, int cards_all, int cards_to_extra)
    {
        // The data manager must be there by now; it is used without a null check.
        var d = dataMgr!;
        var info = g.level_info;
        // An event win skips WinUnlocks altogether, so it brings no slot machine, tip or free
        // coins.
        if (g.showtype == GameType.tle) RaiseTalisman(d, info.placement_index);
        else WinUnlocks(d, info);
        if (d.GetDialogAfterLevelComplete(info.level_num, out var dialog)) d.SetDialogActive(dialog);
        // Looked up on first need and kept in the field, which the combo rate reports below then
        // read.
        var a = analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>();
        if (a == null) return;
        a.D2DLevelUp(d.GetPlayerWin());
        // The location index counts from 0 and is reported from 1, so index 0 goes out as 1.
        int location = info.loc_level_index + 1, placement = info.level_table_id, level = info.level_num;
        bool tle = g.showtype == GameType.tle;
        // Ordinary levels report event level 0, which cannot clash with an event's, as those start
        // at 1 for placement index 0.
        int eventLevel = tle ? info.placement_index + 1 : 0;
        string source = tle ? "TLE" : "Reward_level";
        int bet = g.play_level_xbt;
        // The balances are read after the unlocks above, and the caller must have credited the
        // rewards first if they are to be included.
        int heldCoins = d.GetPlayerItemCount(PlayerItemType.coins);
        // Ordinary and premium chips are reported as one sum.
        int heldChips = d.GetPlayerItemCount(PlayerItemType.chips) + d.GetPlayerItemCount(PlayerItemType.chips_premium);
        if (tle)
            a.TLELevelWin(location, placement, eventLevel, info.extra_count, g.used_wild, g.used_undo, g.used_extra, coins, heldCoins, chips, heldChips);
        else
            a.LevelWin(location, placement, level, bet, info.extra_count, MatchMgr.GetComboLength(info.combo_len), g.used_wild, g.used_undo,
                g.used_extra, coins, heldCoins, stars, d.GetPlayerStarTarotDelta(), chips, heldChips, info.level_plan + 1, cards_all,
                cards_to_extra, d.GetPlayerItemCount(PlayerItemType.crescent));
        // A result of 0 or less means that this level completes no tutorial step.
        int step = a.GetTutotialIdGameTaskComplete(level);
        if (step > 0) a.Tutorial(step);
        a.D2DChipsGet(location, placement, source, "none", chips, bet, heldChips);
        // all five, zero amounts included
        (string detail, int amount)[] parts =
        [
            ("Reward_Win", g.coins_level_win_earned), ("Reward_Jackpot", g.coins_combo_jackpot_earned), ("Reward_Coins_on_Cards", g.coins_card_earned),
            ("Reward_Coins_Matching", g.coins_combo_progress_earned), ("Reward_AddCards", g.coins_deck_card_earned),
        ];
        foreach (var (detail, amount) in parts)
            a.D2DCoinsGet(location, placement, level, eventLevel, bet, source, detail, "none", amount, heldCoins);
        // Unlike the coin parts, moons and perks are reported only when at least one was won.
        if (crescents >= 1) a.D2DMoonGet(location, placement, crescents, d.GetPlayerItemCount(PlayerItemType.crescent));
        if (cups >= 1) a.PerksGet(location, placement, PlayerItemType.cups, cups);
        if (wands >= 1) a.PerksGet(location, placement, PlayerItemType.wands, wands);
        if (sword >= 1) a.PerksGet(location, placement, PlayerItemType.sword, sword);
        if (pentacles >= 1) a.PerksGet(location, placement, PlayerItemType.pentacles, pentacles);
        // g is passed by ref, so the start counts that these calls raise from 0 to 1 stay raised
        // in the game record.
        SendComboRate(ref g);
        SendComboWillRate(ref g);
    }

    /// <summary>
    /// Opens what the player's progress allows after an ordinary win. The main panel may be
    /// missing; its refreshes are then skipped while the progress is still saved.
    /// </summary>
    private void WinUnlocks(DataMgr d, LevelInfo info)
    {
        // Applies to every win from level 3 on, so the call is repeated with each later win.
        if (info.level_num >= 3) d.SetFreeCoinsStarted();
        var panel = wndMgr?.GetWindowObj<MainPanel>();
        int playerLevel = d.GetPlayerWinLevel();
        int first = d.GetFistSlotMachineLevel();
        int next = d.GetNextSlotMachineLevel();
        CDebug.LogFormat("chips problem: new_level_win={0} next_slot_level={1}", playerLevel, next);
        // A negative next level means there is no slot machine to wait for. If it is 5 and the
        // player stands at 7, the reward level saved below is 7.
        if (next >= 0 && playerLevel >= next)
        {
            if (d.CheckPlayerChipsByLevel()) panel?.CheckTipsObjectActive();
            d.SetSlotRewardLevel(playerLevel);
            d.SetSlotBuy(0);
        }
        // Repeats with each win until the tip is complete. The earlier tip is closed first, and
        // the panel is refreshed after the new one is active so that it can show it.
        if (playerLevel >= first && !d.IsCustomTipsComplete(SlotTip))
        {
            d.SetCustomTipsComplete(SlotTipStart);
            wndMgr?.AddCustomTips(SlotTip);
            d.SetCustomTipsActive(SlotTip);
            panel?.CheckTipsObjectActive();
            panel?.SetPlayerLevelText();
        }
        // Asks for level 7 or later and an event with time left; an event that has run out brings
        // no tip.
        if (info.level_num > 6 && !d.IsCustomTipsComplete(EventTip) && d.GetTLETime(TLEType.tle) > 0)
        {
            wndMgr?.AddCustomTips(EventTip);
            d.SetCustomTipsActive(EventTip);
            panel?.CheckTipsObjectActive();
        }
        var a = analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>();
        // Matches the exact count, so 10 sends a report and 11 sends none.
        switch (d.GetPlayerMainLocWin())
        {
            case 32: a?.AppsFlyerLevel32Win(); break;
            case 18: a?.AppsFlyerLevel18Win(); break;
            case 10: a?.AppsFlyerLevel10Win(); break;
        }
    }

    /// <summary>The loss's analytics after its progress and coins.</summary>
    private void CommitLoseRest(ref GameComponent g, int coins, int cards_all, int cards_to_extra)
    {
        // Nothing is unlocked here. Without an analytics model the method ends before any report,
        // the combo rates included.
        var d = dataMgr!;
        var a = analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>();
        if (a == null) return;
        var info = g.level_info;
        int location = info.loc_level_index + 1, placement = info.level_table_id;
        int heldCoins = d.GetPlayerItemCount(PlayerItemType.coins);
        int heldChips = d.GetPlayerItemCount(PlayerItemType.chips) + d.GetPlayerItemCount(PlayerItemType.chips_premium);
        // An event loss reports its event level in place of the level number and bet. Both reports
        // give 0 for the chips won.
        if (g.showtype == GameType.tle)
            a.TLELevelLose(location, placement, info.placement_index + 1, info.extra_count, g.used_wild, g.used_undo, g.used_extra, coins,
                heldCoins, 0, heldChips);
        else
            a.LevelLose(location, placement, info.level_num, g.play_level_xbt, info.extra_count, MatchMgr.GetComboLength(info.combo_len),
                g.used_wild, g.used_undo, g.used_extra, coins, heldCoins, 0, d.GetPlayerStarTarotDelta(), 0, heldChips, info.level_plan + 1,
                cards_all, cards_to_extra);
        SendComboRate(ref g);
        SendComboWillRate(ref g);
    }

    /// <summary>
    /// Keeps Rate from dividing by zero: a combo length not started counts as one start, so 0
    /// completed gives a rate of 0. It changes the game record, and a second call finds nothing
    /// left to raise.
    /// </summary>
    private static void FloorComboStarts(ref GameComponent g)
    {
        if (g.combo_3_start == 0) g.combo_3_start = 1;
        if (g.combo_4_start == 0) g.combo_4_start = 1;
        if (g.combo_5_start == 0) g.combo_5_start = 1;
        if (g.combo_6_start == 0) g.combo_6_start = 1;
        if (g.combo_7_start == 0) g.combo_7_start = 1;
        if (g.combo_8_start == 0) g.combo_8_start = 1;
    }

    /// <summary>
    /// The cast comes before the division, as whole numbers would cut 1 / 4 down to 0 instead of
    /// 0.25.
    /// </summary>
    private static double Rate(int part, int start) => GlobalUtilites.RoundCorrectToDouble((double)part / start, 2);

    /// <summary>
    /// Reports completed against started combos for the lengths 3 to 8. The start counts are raised
    /// even when there is no analytics model to report to.
    /// </summary>
    public void SendComboRate(ref GameComponent g)
    {
        FloorComboStarts(ref g);
        var info = g.level_info;
        analyticMgr?.D2DComboRate(info.loc_level_index + 1, info.level_table_id, info.level_num, info.star_limit, info.analytic_combo_len,
            Rate(g.combo_3_complete, g.combo_3_start), Rate(g.combo_4_complete, g.combo_4_start), Rate(g.combo_5_complete, g.combo_5_start),
            Rate(g.combo_6_complete, g.combo_6_start), Rate(g.combo_7_complete, g.combo_7_start), Rate(g.combo_8_complete, g.combo_8_start));
    }

    /// <summary>
    /// Counts the combos completed with a wild card against the same starts as SendComboRate, so
    /// the two reports can be compared length by length.
    /// </summary>
    public void SendComboWillRate(ref GameComponent g)
    {
        FloorComboStarts(ref g);
        var info = g.level_info;
        analyticMgr?.D2DComboWildRate(info.loc_level_index + 1, info.level_table_id, info.level_num, info.star_limit, info.analytic_combo_len,
            Rate(g.combo_3_wild_complete, g.combo_3_start), Rate(g.combo_4_wild_complete, g.combo_4_start),
            Rate(g.combo_5_wild_complete, g.combo_5_start), Rate(g.combo_6_wild_complete, g.combo_6_start),
            Rate(g.combo_7_wild_complete, g.combo_7_start), Rate(g.combo_8_wild_complete, g.combo_8_start));
    }
}
