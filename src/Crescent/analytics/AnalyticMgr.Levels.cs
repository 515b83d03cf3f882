/*
 * Reports the course of play: level starts and ends, sessions, progression and combo statistics.
 * Most methods arrange their arguments into the positional list that Act takes, while
 * LevelProgress and ProgressPay fill a map by key and return it. Wins and losses share one event
 * type and are told apart by a result text inside the list, so both must keep the same number and
 * order of values. No ranges are checked here; numbers go out as the caller gave them.
 */
namespace Kit.Utilites;

// levels, play sessions, progression and combos
public partial class AnalyticMgr
{
    /// <summary>
    /// The second parameter, location2, is sent last, after the player's chips. Keep it there,
    /// since readers of a positional list depend on each value's place.
    /// </summary>
    public void LevelStart(int location, int location2, int placement, int level, int xbt, int player_coins, int player_stars, int player_chips) =>
        Act(AnalyticEventType.levelstart, location, placement, level, xbt, player_coins, player_stars, player_chips, location2);

    /// <summary>
    /// The list does not follow the parameters: xbt moves behind the used boosters, and the "win"
    /// text sits right after the combo number. GetOrvexInt packs the combo array into one int, so
    /// 3, 4, 5 is sent as 345, and an empty or overlong array as 0.
    /// </summary>
    public void LevelWin(int location, int placement, int level, int xbt, int request_extra, int[] combo, int used_wild, int used_undo,
        int used_extra, int coins_reward, int player_coins, int stars_reward, int player_stars, int chips_reward, int player_chips,
        int cards, int cards_all, int cards_to_extra, int moons) =>
        Act(AnalyticEventType.levelend, location, placement, level, request_extra, GetOrvexInt(combo), "win", used_wild, used_undo,
            used_extra, xbt, coins_reward, player_coins, stars_reward, player_stars, chips_reward, player_chips, cards, cards_all,
            cards_to_extra, moons);

    /// <summary>Same shape as a win: "lose" as the result and 0 in the crescents' place.</summary>
    public void LevelLose(int location, int placement, int level, int xbt, int request_extra, int[] combo, int used_wild, int used_undo,
        int used_extra, int coins_reward, int player_coins, int stars_reward, int player_stars, int chips_reward, int player_chips,
        int cards, int cards_all, int cards_to_extra) =>
        Act(AnalyticEventType.levelend, location, placement, level, request_extra, GetOrvexInt(combo), "lose", used_wild, used_undo,
            used_extra, xbt, coins_reward, player_coins, stars_reward, player_stars, chips_reward, player_chips, cards, cards_all,
            cards_to_extra, 0);

    public void TLELevelStart(int location, int placement, int level, int player_coins, int player_chips) =>
        Act(AnalyticEventType.tle_levelstart, location, placement, level, player_coins, player_chips);

    /// <summary>
    /// Shares TLELevelEnd with the loss, so the order of the values is written once and the two
    /// results cannot drift apart.
    /// </summary>
    public void TLELevelWin(int location, int placement, int level, int request_extra, int used_wild, int used_undo, int used_extra,
        int coins_reward, int player_coins, int chips_reward, int player_chips) =>
        TLELevelEnd("win", location, placement, level, request_extra, used_wild, used_undo, used_extra, coins_reward, player_coins, chips_reward, player_chips);

    public void TLELevelLose(int location, int placement, int level, int request_extra, int used_wild, int used_undo, int used_extra,
        int coins_reward, int player_coins, int chips_reward, int player_chips) =>
        TLELevelEnd("lose", location, placement, level, request_extra, used_wild, used_undo, used_extra, coins_reward, player_coins, chips_reward, player_chips);

    /// <summary>
    /// The result comes first as a parameter but is sent fifth, after request_extra. With ten int
    /// parameters in a row the compiler cannot catch a swapped pair, so compare both callers when
    /// changing the signature.
    /// </summary>
    private void TLELevelEnd(string result, int location, int placement, int level, int request_extra, int used_wild, int used_undo,
        int used_extra, int coins_reward, int player_coins, int chips_reward, int player_chips) =>
        Act(AnalyticEventType.tle_levelend, location, placement, level, request_extra, result, used_wild, used_undo, used_extra,
            coins_reward, player_coins, chips_reward, player_chips);

    /// <summary>
    /// The session number is boxed as uint, here and in SessionEnd, so code that unboxes it must
    /// use uint, not int.
    /// </summary>
    public void SessionStart(int location, int placement, uint number) =>
        Act(AnalyticEventType.d2d_session_start, location, placement, number);

    public void SessionEnd(int location, int placement, uint number, int levels, int player_level, int duration) =>
        Act(AnalyticEventType.d2d_session_end, location, placement, number, levels, player_level, duration);

    public void D2DLevelUp(int level) => Act(AnalyticEventType.d2d_levelup, level);

    /// <summary>A start carries 0 where an end carries the level number; the wire name is that number's text.</summary>
    public void D2DStartProgressionEvent(AnalyticsProgressionParams eventParams) =>
        Act(AnalyticEventType.d2d_start_progression_event, 0, eventParams);

    public void D2DEndProgressionEvent(int level_num, AnalyticsProgressionParams eventParams) =>
        Act(AnalyticEventType.d2d_end_progression_event, level_num, eventParams);

    public Dictionary<AnalyticParam, object?> LevelProgress(int tutorialId, int wincount, int losecount, int exitcount)
    {
        var map = CreateAnalyticAct(AnalyticEventType.levelprogress);
        // The generic keys get their meaning only here: item_id is the tutorial id, then wins,
        // losses and exits follow in item1_value to item3_value. The levelprogress check in
        // AnalyticDormant lists these four.
        map[AnalyticParam.item_id] = tutorialId;
        map[AnalyticParam.item1_value] = wincount;
        map[AnalyticParam.item2_value] = losecount;
        map[AnalyticParam.item3_value] = exitcount;
        return map;
    }

    /// <summary>
    /// The count is boxed as a double under item_value, the key that holds a long in the virtual
    /// currency events, so a reader has to know the event type before casting.
    /// </summary>
    public Dictionary<AnalyticParam, object?> ProgressPay(int tutorialId, double count)
    {
        var map = CreateAnalyticAct(AnalyticEventType.progresspay);
        map[AnalyticParam.item_id] = tutorialId;
        map[AnalyticParam.item_value] = count;
        return map;
    }

    /// <summary>The step count goes to the slot of the combo's length (3 to 8); the other five slots hold 0.</summary>
    public void D2DComboFU(int location, int placement, int level_id, int star_limit, int combo_combination, int combo, int step) =>
        Act(AnalyticEventType.combo_fu, location, placement, level_id, star_limit, combo_combination,
            combo == 3 ? step : 0, combo == 4 ? step : 0, combo == 5 ? step : 0,
            combo == 6 ? step : 0, combo == 7 ? step : 0, combo == 8 ? step : 0);

    /// <summary>
    /// Takes the six slots ready-made from the caller, in the slot order of D2DComboFU, but as
    /// doubles. D2DComboWildRate has the same list and differs only in its event type.
    /// </summary>
    public void D2DComboRate(int location, int placement, int level_id, int star_limit, int combo_combination,
        double combo_3, double combo_4, double combo_5, double combo_6, double combo_7, double combo_8) =>
        Act(AnalyticEventType.combo_rate, location, placement, level_id, star_limit, combo_combination,
            combo_3, combo_4, combo_5, combo_6, combo_7, combo_8);

    public void D2DComboWildRate(int location, int placement, int level_id, int star_limit, int combo_combination,
        double combo_3, double combo_4, double combo_5, double combo_6, double combo_7, double combo_8) =>
        Act(AnalyticEventType.combo_wild_rate, location, placement, level_id, star_limit, combo_combination,
            combo_3, combo_4, combo_5, combo_6, combo_7, combo_8);

    /// <summary>
    /// The slots are whole numbers again, and field_card_count follows them as an extra last value
    /// that the other combo events do not have.
    /// </summary>
    public void D2DComboWildStape(int location, int placement, int level_id, int star_limit, int combo_combination,
        int combo_3, int combo_4, int combo_5, int combo_6, int combo_7, int combo_8, int field_card_count) =>
        Act(AnalyticEventType.combo_wild_step, location, placement, level_id, star_limit, combo_combination,
            combo_3, combo_4, combo_5, combo_6, combo_7, combo_8, field_card_count);
}
