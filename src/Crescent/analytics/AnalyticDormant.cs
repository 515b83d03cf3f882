/*
 * Keeps two fixed tables that describe analytics handlers by event type, and a helper that turns a
 * play time in seconds into a bucket name. One table pairs an event with a handler name and an
 * optional log line, the other with the parameter keys that its handler checks for. Both are built
 * once, when the class is first used, and are reached through the lookup methods or the two
 * collections. Handler names are plain strings here: this code looks them up but invokes nothing.
 */
using Kit.Utilites;
using static Kit.Utilites.AnalyticEventType;
using static Kit.Utilites.AnalyticParam;

/// <summary>An attribution milestone: its handler and the line it logs (none for some).</summary>
public sealed record AnalyticMilestone(AnalyticEventType Type, string Handler, string? LogLine);

/// <summary>A handler that only checks its keys. The older ones write their own message for a missing key.</summary>
public sealed record AnalyticCheck(AnalyticEventType Type, string Handler, AnalyticParam[] Keys, bool OwnMessage);

/// <summary>The handlers that reach no service: the never-started attribution provider and the checks of older kinds.</summary>
public static class AnalyticDormant
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so an event type may appear only once; a duplicate
    /// would surface as a type initialization failure on first use of the class, not at the line
    /// that added it. The log texts are literals, not built from the handler name: fiststart has
    /// handler "OnFistStart" but logs "FistStart". A null line means there is nothing to log, so
    /// readers must test for it.
    /// </summary>
    private static readonly Dictionary<AnalyticEventType, AnalyticMilestone> s_milestones = new AnalyticMilestone[]
    {
        new(fiststart, "OnFistStart", "Analytic: AppsFlyer_FB: FistStart"),
        new(fist_spin, "OnSlotFistSpin", "Analytic: AppsFlyer_FB: OnSlotFistSpin"),
        new(wild_fist_buy, "OnWildFistBuy", "Analytic: AppsFlyer_FB: OnWildFistBuy"),
        new(undo_fist_buy, "OnUndoFistBuy", "Analytic: AppsFlyer_FB: OnUndoFistBuy"),
        new(extra_fist_buy, "OnExtraFistBuy", null),
        new(tutorial_start, "OnTutorialStart", "Analytic: AppsFlyer_FB: TutorialStart"),
        new(tutorial_complete, "OnTutorialComplete", "Analytic: AppsFlyer_FB: TutorialComplete"),
        new(third_level_won, "OnThirdLevelWon", "Analytic: AppsFlyer_FB: FistLevelWon"),
        new(easyway_complete, "OnEasyWayComplete", "Analytic: AppsFlyer_FB: EasyWayComplete"),
        new(hardway_complete, "OnHardWayComplete", "Analytic: AppsFlyer_FB: HardWayComplete"),
        new(ad_counter_rewarded, "OnADCounterRewarded", "Analytic: AppsFlyer_FB OnADCounterRewarded [ad_counter_rewarded]"),
        new(ad_counter_interstitial, "OnADCounterInterstitial", null),
        new(af_complete_level_10, "OnAppsFlyerLevel10Win", null),
        new(af_complete_level_18, "OnAppsFlyerLevel18Win", null),
        new(af_complete_level_32, "OnAppsFlyerLevel32Win", null),
    }.ToDictionary(m => m.Type);

    /// <summary>
    /// The keys must match what the AnalyticMgr methods put in their maps. LevelProgress, for
    /// instance, fills item_id and item1_value to item3_value, the four keys listed here for
    /// levelprogress, so a key renamed on one side has to be renamed on the other. As in the
    /// milestone table, a repeated event type makes the static initialization throw.
    /// </summary>
    private static readonly Dictionary<AnalyticEventType, AnalyticCheck> s_checks = new AnalyticCheck[]
    {
        new(in_app_purcahse, "OnInAppPurchase", [purchase_value, purchase_currency, purchase_product_id, purchase_transaction_id], true),
        new(view_item, "OnViewItem", [item_id, item_location_id], true),
        new(spend_virtual_currency, "OnSpendVirtualCurrency", [item_name, virtual_currency_name, item_value], true),
        new(spend_virtual_currency_am, "OnSpendAppMetrica", [item_name], true),
        new(earn_virtual_currency, "OnEarnedVirtualCurrency", [virtual_currency_name, item_value], true),
        new(earn_virtual_currency_am, "OnEarnedAppMetrica", [item_name, virtual_currency_name, item_value], true),
        new(buy_tier_am, "OnBuyTierAppMetrica", [item_value, item1_value, item2_value], true),
        new(buy_bundle_am, "OnBuyBundleAppMetrica", [item_value, item1_value, item2_value], true),
        new(buy_offer_am, "OnBuyOfferAppMetrica", [item_value, item1_value, item2_value], true),
        new(task_side_start, "OnTaskSideStart", [item_value, item1_value], true),
        new(task_side_complete, "OnTaskSideComplete", [item_value, item1_value], true),
        new(levelprogress, "OnLevelProgress", [item_id, item1_value, item2_value, item3_value], false),
        new(progresspay, "OnProgressPay", [item_id, item_value], false),
        new(progrescrosslink, "OnProgressCrossLink", [item_id], false),
        new(progresswealth, "OnProgressWealth",
            [item_id, item1_value, item2_value, item3_value, item4_value, item5_value, item6_value, item7_value, item8_value], false),
        new(selectpers, "OnSelectPers", [location_index, item_name], false),
        new(window_open, "OnWindowOpen", [item_name], false),
        new(treasures_win, "OnTrasuresWin", [location_name], false),
        new(view_store, "OnViewStore", [location_name, item_name, item_value], false),
        new(start_game, "OnStartGame", [Start_From], false),
        new(xscolla_pay, "OnXSollaPay", [item_name, item_value], false),
        new(app_error, "OnAppError", [item_value], false),
    }.ToDictionary(c => c.Type);

    /// <summary>
    /// A view over the table's values, not a copy; take no meaning from its order, since a
    /// Dictionary promises none.
    /// </summary>
    public static IReadOnlyCollection<AnalyticMilestone> Milestones => s_milestones.Values;
    public static IReadOnlyCollection<AnalyticCheck> Checks => s_checks.Values;

    /// <summary>
    /// On false the out value is null although its type is not nullable, because the "!" only
    /// silences the compiler. Use it only after a true result.
    /// </summary>
    public static bool TryGetMilestone(AnalyticEventType type, out AnalyticMilestone milestone) => s_milestones.TryGetValue(type, out milestone!);

    /// <summary>
    /// Has the same contract as TryGetMilestone: check is null when the type has no entry.
    /// </summary>
    public static bool TryGetCheck(AnalyticEventType type, out AnalyticCheck check) => s_checks.TryGetValue(type, out check!);

    /// <summary>The attribution bucket of a day's play time: 1 minute or less is "1m", more than 20 minutes "20+m".</summary>
    public static string SessionDurationEvent(int seconds)
    {
        // Dividing by 60f keeps the fraction, which decides the bucket just past a limit: 120
        // seconds is 2.0 and gives "2m", while 121 is about 2.02 and gives "5m". Integer division
        // would put both in "2m".
        float minutes = seconds / 60f;
        if (minutes > 1 && minutes <= 2) return "af_session_duration_2m";
        if (minutes > 2 && minutes <= 5) return "af_session_duration_5m";
        if (minutes > 5 && minutes <= 10) return "af_session_duration_10m";
        if (minutes > 10 && minutes <= 20) return "af_session_duration_20m";
        if (minutes > 20) return "af_session_duration_20+m";
        // Reached for 60 seconds or less, including zero and negative input.
        return "af_session_duration_1m";
    }
}
