/*
 * Routes one queued request to its handler by type. Dispatch tries the switch first, then the
 * catalogue, milestone and check tables, and stops at the first match. Catalogue types share
 * SendCatalogueEvent, which builds the event from the table entry alone, so such an event is
 * changed in the table and not in code. HasParams and Requires are the entry checks used by
 * handlers throughout the class.
 */
using Kit.Utilites;
using static Kit.Utilites.AnalyticEventType;

// the dispatch table: every type the facade can queue has a defined outcome
public partial class AnalyticProcessing
{
    private void Dispatch(ref SenderAnalyticComponent act)
    {
        switch (act.type)
        {
            case init: InitDev2Dev(); return;
            case tutorial: OnTutorial(ref act); return;
            case d2d_levelup: D2DLevelUp(ref act); return;
            case d2d_currency_accrual: D2DCurrencyAccural(ref act); return;
            case d2d_start_progression_event: D2DStartProgressionEvent(ref act); return;
            case d2d_end_progression_event: D2DEndProgressionEvent(ref act); return;
            case d2d_set_user_profile: D2DUserProfile(ref act); return;
            case d2d_real_payment: D2DRealPayment(ref act); return;
            case d2d_hard_buy: D2DInAppPurchase(ref act); return;
            // Both offers share a handler because it looks up the event name from the type.
            case d2d_offer3:
            case d2d_offer4: SendD2DCustomEvent(ref act); return;
            case mrgs_purchase: MRGSAddPurchase(ref act); return;
            case session_duration: OnSessionDuration(ref act); return;
            case complete_loc: OnLocComplete(ref act); return;
            case ореn_taro: OnOpenTaro(ref act); return;
            case screen_orient: OnScreenOrient(ref act); return;
            case nomoves: OnNoMoves(ref act); return;
        }
        // A type with a case above has already returned, so a table entry for it would have no
        // effect. Among the tables the catalogue wins over a milestone, and a milestone over a
        // check.
        if (AnalyticCatalogue.TryGet(act.type, out var entry)) SendCatalogueEvent(entry, ref act);
        else if (AnalyticDormant.TryGetMilestone(act.type, out var milestone)) OnMilestone(milestone);
        else if (AnalyticDormant.TryGetCheck(act.type, out var check)) OnCheckOnly(check, ref act);
        // none, rateus, undo_fu and unknown values have no handler: the request is only removed
    }

    /// <summary>The handler pattern: the map, the required keys in order, the gate, then one custom event.</summary>
    private void SendCatalogueEvent(AnalyticCatalogueEvent entry, ref SenderAnalyticComponent act)
    {
        if (!HasParams(entry.Handler, ref act, out var param)) return;
        // The first missing key is logged and drops the whole event, so no event goes out without
        // a required key.
        foreach (var key in entry.Requires)
            if (!IsParamExists(entry.Handler, param, key)) return;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        var set = new AnalyticsEventParams();
        foreach (var p in entry.Params)
        {
            switch (p.Kind)
            {
                case AnalyticsParamKind.Int: set.AddInt(p.Name, GetParamInt(param, p.Source)); break;
                // Long parameters are read as uint: a stored int 7 is sent as 7, while -1 does not
                // fit, is logged and is sent as 0.
                case AnalyticsParamKind.Long: set.AddLong(p.Name, GetParamUInt(param, p.Source)); break;
                case AnalyticsParamKind.Double: set.AddDouble(p.Name, GetParamDb(param, p.Source)); break;
                // Text accepts a value of any kind, so a stored bool arrives as "True" or "False".
                default: set.AddString(p.Name, GetParamStr(param, p.Source)); break;
            }
        }
        if (act.type == d2d_pb_buy) CDebug.Log("Send Piggy_Bank_Buy D2D event");
        _sdk!.CustomEvent(entry.EventName, set);
    }

    /// <summary>
    /// On false the out map is null, so callers must test the result before using it.
    /// </summary>
    private static bool HasParams(string handler, ref SenderAnalyticComponent act, out Dictionary<AnalyticParam, object?> param)
    {
        param = act.param!;
        if (act.param != null) return true;
        EngineLog.Error("[analytic] " + handler + " parameter is null");
        return false;
    }

    /// <summary>
    /// Stops at the first missing key, so a request logs at most one error here, and the order of
    /// the keys decides which.
    /// </summary>
    private bool Requires(string handler, Dictionary<AnalyticParam, object?> param, params AnalyticParam[] keys)
    {
        foreach (var key in keys)
            if (!IsParamExists(handler, param, key)) return false;
        return true;
    }
}
