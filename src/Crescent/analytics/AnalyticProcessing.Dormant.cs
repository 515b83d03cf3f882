/*
 * Handles the request types whose outcome is a log line or a parameter check. Dispatch reaches
 * OnMilestone and OnCheckOnly through the AnalyticDormant tables and calls the session, location,
 * card, purchase, orientation and no-moves handlers from its switch. Those handlers build no
 * event. They differ in how they treat a missing value: some read it as 0 and still write their
 * line, others require the key and stop.
 */
using Kit.Utilites;
using static Kit.Utilites.AnalyticParam;

// handlers that log or check and never reach a service
public partial class AnalyticProcessing
{
    private void OnMilestone(AnalyticMilestone milestone)
    {
        // A milestone without a log line is valid and prints nothing.
        if (milestone.LogLine != null) CDebug.Log(milestone.LogLine);
        if (!IsAnalyticReady(AnalyticType.appsflyer)) return;
    }

    /// <summary>
    /// Reports just the first missing key of the check and then stops; a request with every key
    /// present passes without a log line.
    /// </summary>
    private void OnCheckOnly(AnalyticCheck check, ref SenderAnalyticComponent act)
    {
        if (!HasParams(check.Handler, ref act, out var param)) return;
        foreach (var key in check.Keys)
        {
            if (param.ContainsKey(key)) continue;
            // OwnMessage only selects the wording of the error. IsParamExists is called for the
            // message it logs, and its result is ignored because the key is already known to be
            // missing.
            if (check.OwnMessage) EngineLog.Error($"[analytic] {check.Handler} no parameter [{key}]");
            else IsParamExists(check.Handler, param, key);
            return;
        }
    }

    private void OnSessionDuration(ref SenderAnalyticComponent act)
    {
        if (!HasParams("OnSessionDuration", ref act, out var param)) return;
        // The key is not required first: when it is missing, GetParamInt logs an error, seconds
        // becomes 0 and the line below is still written for 0.
        int seconds = GetParamInt(param, item_value);
        CDebug.LogFormat("Analytic: AppsFlyer_FB OnSessionDuration time={0}, event:[{1}]", seconds, AnalyticDormant.SessionDurationEvent(seconds));
        if (!IsAnalyticReady(AnalyticType.appsflyer)) return;
    }

    private void OnLocComplete(ref SenderAnalyticComponent act)
    {
        if (!HasParams("OnLocComplete", ref act, out var param)) return;
        int loc = GetParamInt(param, item_value);
        // Location 5 gives the event text af_complete_loc_5, and a missing value gives
        // af_complete_loc_0.
        CDebug.LogFormat("Analytic: AppsFlyer_FB OnLocComplete time={0}, event:[{1}]", loc, string.Format(System.Globalization.CultureInfo.InvariantCulture, "af_complete_loc_{0}", loc));
        if (!IsAnalyticReady(AnalyticType.appsflyer)) return;
    }

    private void OnOpenTaro(ref SenderAnalyticComponent act)
    {
        if (!HasParams("OnOpenTaro", ref act, out var param)) return;
        // Card and piece are read independently, so a request lacking both logs two errors and
        // then prints 0 for each.
        int card = GetParamInt(param, item_value);
        int piece = GetParamInt(param, item1_value);
        CDebug.LogFormat("Analytic: AppsFlyer_FB OnOpenTaro card_num={0}, piece_num:[{1}]", card, piece);
        if (!IsAnalyticReady(AnalyticType.appsflyer)) return;
    }

    private void MRGSAddPurchase(ref SenderAnalyticComponent act)
    {
        // The map is discarded because only its presence matters here; the purchase values inside
        // are not looked at.
        if (!HasParams("MRGSAddPurchase", ref act, out _)) return;
        if (GetState(AnalyticType.mrgs) != AnalyticInitState.init) return;
    }

    private void OnScreenOrient(ref SenderAnalyticComponent act)
    {
        // Both keys are required before the log line, with item_name tested first. If both are
        // missing, the error names item_name alone.
        if (!HasParams("OnScreenOrient", ref act, out var param) || !Requires("OnScreenOrient", param, item_name, item_value)) return;
        CDebug.LogFormat("Analytic: OnScreenOrient item_name={0}, item_value={1}", GetParamStr(param, item_name), GetParamStr(param, item_value));
    }

    private void OnNoMoves(ref SenderAnalyticComponent act)
    {
        // level_name is read as text, so it may be stored as a number or a string.
        if (!HasParams("OnNoMoves", ref act, out var param) || !Requires("OnNoMoves", param, level_name)) return;
        CDebug.LogFormat("Analytic: OnNoMoves level_name={0}", GetParamStr(param, level_name));
    }

    internal void OnRateUs(ref SenderAnalyticComponent act)
    {
        if (!HasParams("OnRateUs", ref act, out var param) || !IsParamExists("OnRateUs", param, item_value)) return;
        CDebug.LogFormat("Analytic: OnRateUs item_value={0}", GetParamStr(param, item_value));
    }

    /// <summary>Unreached: the error type goes to the deferred-payment handler.</summary>
    internal void D2DXSollaPaymentError(ref SenderAnalyticComponent act)
    {
        if (!HasParams("D2DXSollaPaymentError", ref act, out var param)) return;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        var set = new AnalyticsEventParams()
            .AddInt("payment_id", GetParamInt(param, item_value))
            .AddString("product_id", GetParamStr(param, item1_value))
            .AddString("player_gpg_id", GetParamStr(param, item2_value));
        _sdk!.CustomEvent("YoomoneyPaymentError", set);
    }
}
