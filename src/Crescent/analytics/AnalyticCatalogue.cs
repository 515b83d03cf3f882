/*
 * Maps each analytics request type to the event that goes out for it: wire name, handler name,
 * required keys and typed parameters. The whole table is built once, when the class is first used,
 * by a chain of methods that each add the rows of one subject to the same dictionary. Rows are
 * written with short factory helpers, and a single Add turns them into entries by giving a source
 * key to each parameter that names none. After that the table is only read.
 */
using Kit.Utilites;
using static Kit.Utilites.AnalyticEventType;

/// <summary>One parameter of a custom event: its wire name, its kind, and where the request keeps it.</summary>
public readonly record struct AnalyticWireParam(string Name, AnalyticsParamKind Kind, AnalyticParam Source);

/// <summary>A custom event of the catalogue: its handler, its wire name, the keys it must find, its parameters in order.</summary>
public sealed record AnalyticCatalogueEvent(
    AnalyticEventType Type, string Handler, string EventName, AnalyticParam[] Requires, AnalyticWireParam[] Params);

/// <summary>
/// Every custom event the dispatch sends: request type in, wire name and typed parameters out.
/// Names go to the service exactly as written, trailing blanks and letter case included.
/// </summary>
public static partial class AnalyticCatalogue
{
    /// <summary>
    /// Built during type initialisation, so an exception in any row, such as a type added twice,
    /// surfaces as a TypeInitializationException at first use and leaves the class unusable.
    /// </summary>
    private static readonly Dictionary<AnalyticEventType, AnalyticCatalogueEvent> s_events = Build();

    public static IReadOnlyCollection<AnalyticCatalogueEvent> Events => s_events.Values;

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: when the result is false, entry is null
    /// and must not be used.
    /// </summary>
    public static bool TryGet(AnalyticEventType type, out AnalyticCatalogueEvent entry) => s_events.TryGetValue(type, out entry!);

    // a parameter without a source of its own takes the next place of the series item_value, item1_value, ...
    private readonly record struct P(string Name, AnalyticsParamKind Kind, AnalyticParam Source = AnalyticParam.none);

    /// <summary>
    /// Only int and text parameters can name a source of their own; longs and doubles take their
    /// key from the series.
    /// </summary>
    private static P I(string name, AnalyticParam source = AnalyticParam.none) => new(name, AnalyticsParamKind.Int, source);
    private static P L(string name) => new(name, AnalyticsParamKind.Long);
    private static P D(string name) => new(name, AnalyticsParamKind.Double);
    private static P T(string name, AnalyticParam source = AnalyticParam.none) => new(name, AnalyticsParamKind.Text, source);

    /// <summary>
    /// The lambda is needed because a method with an optional parameter cannot be passed as a
    /// one-argument delegate; D has none and can be passed directly.
    /// </summary>
    private static P[] Ints(params string[] names) => names.Select(n => I(n)).ToArray();
    private static P[] Doubles(params string[] names) => names.Select(D).ToArray();

    /// <summary>item_value up to the series key of the given position.</summary>
    private static AnalyticParam[] SeriesTo(int lastPosition) =>
        Enumerable.Range(0, lastPosition + 1).Select(AnalyticMgr.Slot).ToArray();

    /// <summary>
    /// Joins the groups into one parameter list and stores it under its type. The required keys are
    /// kept as given and are not worked out from the parameters, so a row that changes its
    /// parameters must have its requirements changed by hand.
    /// </summary>
    private static void Add(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> map, AnalyticEventType type, string handler,
        string name, AnalyticParam[] requires, params P[][] groups)
    {
        var list = new List<AnalyticWireParam>();
        int position = 0;
        // The position goes up only when a series key is handed out, and it is not reset between
        // groups. A parameter with its own source uses up no place: of three parameters where the
        // second names a source, the first reads item_value and the third item1_value.
        foreach (var group in groups)
            foreach (var p in group)
                list.Add(new AnalyticWireParam(p.Name, p.Kind, p.Source != AnalyticParam.none ? p.Source : AnalyticMgr.Slot(position++)));
        // Throws on a type that is already present, so a type can have only one row across all the
        // methods.
        map.Add(type, new AnalyticCatalogueEvent(type, handler, name, requires, list.ToArray()));
    }

    /// <summary>
    /// For events without required keys. The compiler picks this overload when the argument after
    /// the name holds parameters rather than AnalyticParam keys.
    /// </summary>
    private static void Add(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> map, AnalyticEventType type, string handler,
        string name, params P[][] groups) => Add(map, type, handler, name, [], groups);

    private static Dictionary<AnalyticEventType, AnalyticCatalogueEvent> Build()
    {
        var m = new Dictionary<AnalyticEventType, AnalyticCatalogueEvent>();
        AddLevels(m);
        AddSessions(m);
        AddCurrencies(m);
        AddSalon(m);
        AddStore(m);
        AddSocial(m);
        return m;
    }

    private static void AddLevels(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> m)
    {
        // Location2 stands last, at position 7, apart from Location at 0.
        Add(m, levelstart, "OnLevelStart", "Level_Start",
            Ints("Location", "Placement", "Level_id", "xBet", "Coins_balance", "Stars_balance", "Chips_balance", "Location2"));
        Add(m, tle_levelstart, "OnTLELevelStart", "TLE_start", Ints("Location", "Placement", "Level", "Coins_balance", "Chips_balance"));
        // The longest row, with twenty parameters: Result is at 5 between two runs of ints, and
        // Moons ends the row at 19.
        Add(m, levelend, "OnLevelEnd", "Level_End",
            Ints("Location", "Placement", "Level_id", "Request_extra", "Combo_combination"), [T("Result")],
            Ints("Used_WildCard", "Used_Undo", "Used_Extra_Cards", "xBet", "Coins_Rewarded", "Coins_balance", "Stars_get",
                "Stars_balance", "Chips_get", "Chips_balance", "Cards", "Cards_all", "Cards_to_extra", "Moons"));
        Add(m, tle_levelend, "OnTLELevelEnd", "TLE_end",
            Ints("Location", "Placement", "Level", "Request_extra"), [T("Result")],
            Ints("Used_Wild", "Used_Undo", "Used_Extra", "Coins_Rewarded", "Coins_balance", "Chips_get", "Chips_balance"));
        // Each parameter names its source, so order here decides only the order on the wire and no
        // series position is used. The same eight keys are listed again as required. Used_WildCard
        // is a text here, while the level end event sends it as an int.
        Add(m, levellose, "OnLevelLose", "Level_Lose",
            [AnalyticParam.level_index, AnalyticParam.level_lose_count, AnalyticParam.item_value, AnalyticParam.item1_value,
                AnalyticParam.item2_value, AnalyticParam.level_time, AnalyticParam.coins_earned, AnalyticParam.coins_total],
            [I("Level", AnalyticParam.level_index), I("Attempts", AnalyticParam.level_lose_count),
                T("Used_WildCard", AnalyticParam.item_value), I("Used_Undo", AnalyticParam.item1_value),
                I("Used_Extra_5_Cards", AnalyticParam.item2_value), I("Time_Spend", AnalyticParam.level_time),
                I("Player_Coins_Rewarded", AnalyticParam.coins_earned), I("Player_Coins", AnalyticParam.coins_total)]);
        Add(m, on_play_btn, "OnD2DOnPlayBtnPress", "Play_Button_Press", SeriesTo(1), Ints("Level", "Lives"));

        // The four combo events start with these five parameters at positions 0 to 4, so the combo
        // values always read 5 to 10; a name added here would move them in all four.
        P[] comboHead = Ints("Location", "Placement", "Level_id", "Star_limit", "Combo_combination");
        string[] combos = ["Combo_3", "Combo_4", "Combo_5", "Combo_6", "Combo_7", "Combo_8"];
        Add(m, combo_fu, "OnComboFU", "Combo_FU", comboHead, Ints(combos));
        // The same names as in the row above, but sent as doubles since these are rates.
        Add(m, combo_rate, "OnComboRate", "Comborate", comboHead, Doubles(combos));
        // Cards_on_deck follows the six combo values and reads position 11.
        Add(m, combo_wild_step, "OnComboWildStap", "Combo_FU_WildCard", comboHead, Ints(combos), [I("Cards_on_deck")]);
        Add(m, combo_wild_rate, "OnComboWildRate", "Comborate_WildCard", comboHead, Doubles(combos));
    }

    private static void AddSessions(Dictionary<AnalyticEventType, AnalyticCatalogueEvent> m)
    {
        // these five carry "Location " with a trailing blank, a different wire name from "Location"
        Add(m, d2d_session_start, "OnSessionStart", "Start_session", Ints("Location ", "Placement"), [L("Number")]);
        // Number is a long at position 2, as in the start event, and the three ints follow at 3 to
        // 5.
        Add(m, d2d_session_end, "OnSessionEnd", "End_session", Ints("Location ", "Placement"), [L("Number")],
            Ints("Levels", "Player_Level", "Duration"));
        Add(m, settings, "OnSettings", "Settings", Ints("Location ", "Placement"), [T("Settings_Type"), T("Action")]);
        Add(m, LoginFB, "OnLoginFB", "Login_Facebook", Ints("Location ", "Placement"), [T("Source_Type")]);
        Add(m, taro, "OnTarot", "Taro", Ints("Location ", "Placement", "Taro", "Taro_part"), [T("Action")]);
        // Here "Location" has no trailing blank, unlike the rows above, so the two spellings must
        // not be merged.
        Add(m, d2d_tle_active, "OnD2DTLEActive", "TLE_active", Ints("Location", "Placement", "Coins_balance"));
    }
}
