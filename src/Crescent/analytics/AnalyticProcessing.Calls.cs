/*
 * Turns queued requests into calls on the analytics service. Each handler checks that the map or
 * field list is there, checks its required keys where it has any, and passes the readiness gate
 * before touching _sdk. Values are read by position, so the keys here must match the order in
 * which the AnalyticMgr methods store them. Offers 3 and 4 are sent as custom events, with
 * FieldParams building the parameters from the typed field list.
 */
using System.Globalization;
using Kit.Utilites;
using static Kit.Utilites.AnalyticParam;

// requests that become the service's own calls rather than custom events
public partial class AnalyticProcessing
{
    /// <summary>Step 1 is preceded by the service's start marker (-1), step 34 followed by its finish marker (-2).</summary>
    private void OnTutorial(ref SenderAnalyticComponent act)
    {
        if (!HasParams("OnTutorial", ref act, out var param) || !IsParamExists("OnTutorial", param, item_id)) return;
        int step = GetParamInt(param, item_id);
        // GetParamInt gives 0 for a value it cannot read, so the step test stops that case as well
        // as a real 0.
        if (!IsAnalyticReady(AnalyticType.dev2dev) || step <= 0) return;
        if (step == 1) _sdk!.Tutorial(-1);
        _sdk!.Tutorial(step);
        // The finish marker belongs to step 34, while the facade queues tutorial_complete at step
        // 32. They are two separate signals, and changing one does not move the other.
        if (step == 34) _sdk.Tutorial(-2);
    }

    private void D2DLevelUp(ref SenderAnalyticComponent act)
    {
        // Requires tests only that the key is present. A value that cannot be converted is logged
        // by GetParamInt and read as 0.
        if (!HasParams("D2DLevelUp", ref act, out var param) || !Requires("D2DLevelUp", param, item_value)) return;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        _sdk!.LevelUp(GetParamInt(param, item_value));
    }

    private void D2DCurrencyAccural(ref SenderAnalyticComponent act)
    {
        const string handler = "D2DCurrencyAccural";
        if (!HasParams(handler, ref act, out var param) || !Requires(handler, param, item_value, item1_value, item2_value)) return;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        // The accrual type may be stored as a number or as an enum member. GetParamInt turns
        // either into an int, and the cast back does not check that the number is a defined
        // member.
        _sdk!.CurrencyAccrual(GetParamInt(param, item_value), GetParamStr(param, item1_value), (AnalyticsAccrualType)GetParamInt(param, item2_value));
    }

    private void D2DStartProgressionEvent(ref SenderAnalyticComponent act)
    {
        const string handler = "D2DStartProgressionEvent";
        if (!HasParams(handler, ref act, out var param) || !Requires(handler, param, item_value, item1_value)) return;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        // The indexer throws on a missing key, so Requires has to run first. A stored value of
        // another type becomes null through "as", and the call is still made.
        _sdk!.StartProgressionEvent(GetParamStr(param, item_value), param[item1_value] as AnalyticsProgressionParams);
    }

    private void D2DEndProgressionEvent(ref SenderAnalyticComponent act)
    {
        const string handler = "D2DEndProgressionEvent";
        if (!HasParams(handler, ref act, out var param) || !Requires(handler, param, item_value, item1_value)) return;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        // Uses the same layout as the start event: the name at item_value and the parameter object
        // at item1_value.
        _sdk!.EndProgressionEvent(GetParamStr(param, item_value), param[item1_value] as AnalyticsProgressionParams);
    }

    /// <summary>One user-data entry per stored value, keyed by the value's key name.</summary>
    private void D2DUserProfile(ref SenderAnalyticComponent act)
    {
        if (!HasParams("D2DUserProfile", ref act, out var param)) return;
        // The service gets a new dictionary with text keys, separate from the request's map, which
        // is cleared and reused once the request is removed.
        var data = new Dictionary<string, object?>(param.Count);
        foreach (var (key, value) in param) data[key.ToString()] = value;
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        _sdk!.SetActiveUserData(data);
    }

    private void D2DRealPayment(ref SenderAnalyticComponent act)
    {
        const string handler = "D2DRealPayment";
        if (!HasParams(handler, ref act, out var param) || !Requires(handler, param, item_value, item1_value, item2_value, item3_value)) return;
        // The values are read before the gate, so one of the wrong kind is logged even while the
        // service is not ready.
        string id = GetParamStr(param, item_value);
        float price = GetParamFt(param, item1_value);
        string name = GetParamStr(param, item2_value);
        string currency = GetParamStr(param, item3_value);
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        _sdk!.RealPayment(id, price, name, currency);
    }

    /// <summary>
    /// Dispatch sends d2d_hard_buy here. The keys follow the argument order of D2DHardBuy, with the
    /// amount at item2_value and the price at item3_value.
    /// </summary>
    private void D2DInAppPurchase(ref SenderAnalyticComponent act)
    {
        const string handler = "D2DInAppPurchase";
        if (!HasParams(handler, ref act, out var param) ||
            !Requires(handler, param, item_value, item1_value, item2_value, item3_value, item4_value)) return;
        string id = GetParamStr(param, item_value);
        string type = GetParamStr(param, item1_value);
        int amount = GetParamInt(param, item2_value);
        int price = GetParamInt(param, item3_value);
        string currency = GetParamStr(param, item4_value);
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        CDebug.Log("Analytic: User Profile");
        _sdk!.InAppPurchase(id, type, amount, price, currency);
    }

    /// <summary>
    /// Empty text means the type has no custom-field event, and SendD2DCustomEvent then logs and
    /// stops. A new type of this sort needs a name here and a case in Dispatch.
    /// </summary>
    public static string GetEventName(AnalyticEventType type) => type switch
    {
        AnalyticEventType.d2d_offer3 => "Cumulative_Offer",
        AnalyticEventType.d2d_offer4 => "Limited Offer",
        _ => "",
    };

    /// <summary>A custom event from the request's typed field list; a field of the wrong kind is left out.</summary>
    public void SendD2DCustomEvent(ref SenderAnalyticComponent act)
    {
        // A request made by NewRequest has a list until Recycle takes it back, and an empty list
        // passes this test.
        if (act.custom_field_pool == null)
        {
            EngineLog.Error($"[analytic] SendD2DCustomEvent parameter is null event={act.type}");
            return;
        }
        string name = GetEventName(act.type);
        if (name.Length == 0)
        {
            EngineLog.Error($"[analytic] SendD2DCustomEvent event name is emty event={act.type}");
            return;
        }
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        _sdk!.CustomEvent(name, FieldParams(act.custom_field_pool));
    }

    /// <summary>The earlier form of the custom-field event, always under the cumulative offer's name.</summary>
    internal void OnD2DOffer3(ref SenderAnalyticComponent act)
    {
        if (act.custom_field_pool == null)
        {
            EngineLog.Error($"[analytic] OnD2DOffer3 parameter is null event={act.type}");
            return;
        }
        if (!IsAnalyticReady(AnalyticType.dev2dev)) return;
        _sdk!.CustomEvent("Cumulative_Offer", FieldParams(act.custom_field_pool));
    }

    private static AnalyticsEventParams FieldParams(sPoolInfo<SenderAnalyticComponent.FieldInfo> fields)
    {
        var set = new AnalyticsEventParams();
        for (int i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            switch (field.type)
            {
                // The guarded cases must stay above the plain labels. A field marked "int" that
                // holds 5L fails the guard, falls to those labels and is logged, while the
                // remaining fields are still added.
                case "int" when field.value is int v: set.AddInt(field.name, v); break;
                case "double" when field.value is double d: set.AddDouble(field.name, d); break;
                case "int":
                case "double":
                    EngineLog.Error("analytic error OnD2DOffer3, field=" + field.name + " error=" + KindError(field));
                    break;
                // Any other type text ends here, not just "string". A null value becomes empty
                // text, and 1.5 is written with a point whatever the system culture.
                default: set.AddString(field.name, string.Format(CultureInfo.InvariantCulture, "{0}", field.value)); break;
            }
        }
        return set;
    }

    /// <summary>
    /// Meant for a field whose kind guard has failed: a long under "int" gives "value is Int64, not
    /// int".
    /// </summary>
    private static string KindError(SenderAnalyticComponent.FieldInfo field) =>
        field.value == null ? "value is missing" : $"value is {field.value.GetType().Name}, not {field.type}";
}
