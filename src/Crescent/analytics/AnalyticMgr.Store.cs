/*
 * Queues purchase, store, offer and piggy-bank events. The positional methods hand their arguments
 * to Act, so adding, dropping or reordering one shifts the keys a reader has to use. Offers 3 and
 * 4 instead write named, typed fields into the request's custom-field list, which
 * SendD2DCustomEvent turns into event parameters. Methods that return the map give out the live
 * map of the queued request: it must not be kept, because Recycle clears it and a later event
 * reuses it.
 */
namespace Kit.Utilites;

// store, offers and payments: the surface of a store this build does not open
public partial class AnalyticMgr
{
    /// <summary>
    /// Price, currency, product and transaction go under their own purchase keys, so the item
    /// series starts at the signature: item_value is the signature, item1_value the receipt and
    /// item2_value the test flag.
    /// </summary>
    public Dictionary<AnalyticParam, object?> InAppPurchase(double val, string currency, string productId, string transactionId,
        string signature, string receipt, bool is_test)
    {
        var map = CreateAnalyticAct(AnalyticEventType.in_app_purcahse);
        map[AnalyticParam.purchase_value] = val;
        map[AnalyticParam.purchase_currency] = currency;
        map[AnalyticParam.purchase_product_id] = productId;
        map[AnalyticParam.purchase_transaction_id] = transactionId;
        map[AnalyticParam.item_value] = signature;
        map[AnalyticParam.item1_value] = receipt;
        map[AnalyticParam.item2_value] = is_test;
        return map;
    }

    /// <summary>
    /// Ten values fill item_value to item9_value, ending with user_category.
    /// </summary>
    public void D2DOpenStore(int location, int placement, int level, int level_tle, string Source_Type_General, string Source_Type_Detailed,
        int coins_balance, int taro_part, int star_balance, int user_category) =>
        Act(AnalyticEventType.d2d_open_store, location, placement, level, level_tle, Source_Type_General, Source_Type_Detailed,
            coins_balance, taro_part, star_balance, user_category);

    /// <summary>
    /// IAP_ID takes item4_value, so each value after it sits one key later than in D2DOpenStore:
    /// coins_balance is item7_value here and item6_value there.
    /// </summary>
    public void D2DIAPAction(int location, int placement, int level, int level_tle, string IAP_ID, string Source_Type_General,
        string Source_Type_Detailed, int coins_balance, int taro_part, int star_balance, int user_category) =>
        Act(AnalyticEventType.d2d_iap_action, location, placement, level, level_tle, IAP_ID, Source_Type_General, Source_Type_Detailed,
            coins_balance, taro_part, star_balance, user_category);

    public void D2DPayments(int location, int placement, string iap_id, int number, int user_type) =>
        Act(AnalyticEventType.d2d_payments, location, placement, iap_id, number, user_type);

    /// <summary>
    /// The same event type is used whatever the offer does; the action text at item3_value tells
    /// the cases apart.
    /// </summary>
    public void D2DOffer(int location, int placement, string id, string action, int coins_balance) =>
        Act(AnalyticEventType.offer, location, placement, id, action, coins_balance);

    /// <summary>
    /// The constant 1 occupies item3_value, so pb_start_coins begins at item4_value. Removing it
    /// would move the seven values after it back by one key.
    /// </summary>
    public void D2DPiggiBankBuy(int location, int placement, int player_coins, int pb_start_coins, int pb_end_coins, int day_duration,
        int pb_coins, int last_chance, int user_category, int puggi_full) =>
        Act(AnalyticEventType.d2d_pb_buy, location, placement, player_coins, 1, pb_start_coins, pb_end_coins, day_duration, pb_coins,
            last_chance, user_category, puggi_full);

    /// <summary>
    /// Holds the same constant at item3_value, so the keys agree with D2DPiggiBankBuy up to
    /// pb_coins at item7_value. After that they part: item8_value is user_category here and
    /// last_chance there.
    /// </summary>
    public void D2DPiggiBankOpen(int location, int placement, int player_coins, int pb_start_coins, int pb_end_coins, int day_duration,
        int pb_coins, int user_category) =>
        Act(AnalyticEventType.d2d_pb_open, location, placement, player_coins, 1, pb_start_coins, pb_end_coins, day_duration, pb_coins,
            user_category);

    /// <summary>
    /// Thirteen values run up to item12_value, with tier_id at item3_value.
    /// </summary>
    public void D2DOffer2Buy(int location, int placement, int player_coins, int tier_id, string user_type, int tier_type, int variant,
        string discount_type, int discount, int tier1_coins, int tier2_coins, double usd1, double usd2) =>
        Act(AnalyticEventType.d2d_offer2_buy, location, placement, player_coins, tier_id, user_type, tier_type, variant, discount_type,
            discount, tier1_coins, tier2_coins, usd1, usd2);

    /// <summary>
    /// There is no tier_id, so everything from user_type on sits one key earlier than in
    /// D2DOffer2Buy: usd2 is item11_value here and item12_value there.
    /// </summary>
    public void D2DOffer2Open(int location, int placement, int player_coins, string user_type, int tier_type, int variant,
        string discount_type, int discount, int tier1_coins, int tier2_coins, double usd1, double usd2) =>
        Act(AnalyticEventType.d2d_offer2_open, location, placement, player_coins, user_type, tier_type, variant, discount_type,
            discount, tier1_coins, tier2_coins, usd1, usd2);

    public void D2DOffer3(int location, int placement, int player_coins, string action, int tier, string user_type, int tier_type,
        int variant, string discount_type, int discount, int tier1_coins, int tier2_coins, int tier3_coins, double usd1, double usd2,
        double usd3)
    {
        // The list already belongs to the queued request, so adding to it is enough and nothing
        // has to be returned or submitted. These names are the parameter names that FieldParams
        // passes on, in this order.
        var fields = CreateAnalyticActPool(AnalyticEventType.d2d_offer3);
        Field(fields, "Location", "int", location);
        Field(fields, "Placement", "int", placement);
        Field(fields, "Coins_balance", "int", player_coins);
        Field(fields, "Action", "string", action);
        Field(fields, "Tier", "int", tier);
        Field(fields, "User_type", "string", user_type);
        Field(fields, "Tier_type", "int", tier_type);
        Field(fields, "Variant", "int", variant);
        Field(fields, "Discount_type", "string", discount_type);
        Field(fields, "Discount", "int", discount);
        Field(fields, "Tier1_coins", "int", tier1_coins);
        Field(fields, "Tier2_coins", "int", tier2_coins);
        Field(fields, "Tier3_coins", "int", tier3_coins);
        Field(fields, "Usd1", "double", usd1);
        Field(fields, "Usd2", "double", usd2);
        Field(fields, "Usd3", "double", usd3);
    }

    /// <summary>
    /// Carries a single price and no tiers. It takes the same route as D2DOffer3, and GetEventName
    /// tells the two apart by request type.
    /// </summary>
    public void D2DOffer4(int location, int placement, int player_coins, string action, string user_type, int variant, double usd)
    {
        var fields = CreateAnalyticActPool(AnalyticEventType.d2d_offer4);
        Field(fields, "Location", "int", location);
        Field(fields, "Placement", "int", placement);
        Field(fields, "Coins_balance", "int", player_coins);
        Field(fields, "Action", "string", action);
        Field(fields, "User_type", "string", user_type);
        Field(fields, "Variant", "int", variant);
        Field(fields, "Usd", "double", usd);
    }

    /// <summary>
    /// The price stays a float, the kind GetParamFt reads at item1_value without a conversion.
    /// </summary>
    public Dictionary<AnalyticParam, object?> D2DRealPayment(string paymentId, float inAppPrice, string inAppName, string inAppCurrencyISOCode) =>
        Act(AnalyticEventType.d2d_real_payment, paymentId, inAppPrice, inAppName, inAppCurrencyISOCode);

    public Dictionary<AnalyticParam, object?> D2DxSollaPaymentDeferred(string order_id, string product_id, string player_gpg_id) =>
        Act(AnalyticEventType.xsolla_payment_deffered, order_id, product_id, player_gpg_id);

    /// <summary>
    /// Seven values fill item_value to item6_value. The handler of this type checks that the map
    /// exists and reads none of them.
    /// </summary>
    public Dictionary<AnalyticParam, object?> MRGSAddPurchase(string sku, double price, string price_string, string currency, string data,
        string signature, string order_id) =>
        Act(AnalyticEventType.mrgs_purchase, sku, price, price_string, currency, data, signature, order_id);

    /// <summary>
    /// D2DInAppPurchase handles this type and requires all five values, item_value to item4_value,
    /// in this order.
    /// </summary>
    public Dictionary<AnalyticParam, object?> D2DHardBuy(string purchaseId, string purchaseType, int purchaseAmount, int purchasePrice,
        string purchaseCurrency) =>
        Act(AnalyticEventType.d2d_hard_buy, purchaseId, purchaseType, purchaseAmount, purchasePrice, purchaseCurrency);

    /// <summary>
    /// The product goes under item_name, so currency is item_value and amount is item1_value.
    /// Through Act the amount would have become item2_value.
    /// </summary>
    public Dictionary<AnalyticParam, object?> XSollaPay(string product_id, string currency, double amount)
    {
        var map = CreateAnalyticAct(AnalyticEventType.xscolla_pay);
        map[AnalyticParam.item_name] = product_id;
        map[AnalyticParam.item_value] = currency;
        map[AnalyticParam.item1_value] = amount;
        return map;
    }

    /// <summary>
    /// FieldParams compares the type text with the boxed kind of the value: "int" needs an int and
    /// "double" needs a double. A long passed as "int" would be logged and left out.
    /// </summary>
    private static void Field(sPoolInfo<SenderAnalyticComponent.FieldInfo> fields, string name, string type, object? value) =>
        fields.AddItem(new SenderAnalyticComponent.FieldInfo(name, type, value));
}
