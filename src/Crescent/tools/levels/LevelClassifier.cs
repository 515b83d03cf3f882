/// <summary>The level catalogue row of a level record: its type, the kinds of cards it uses and the mechanic it teaches.</summary>
public static class LevelClassifier
{
    /// <summary>
    /// Folds the many card modifiers into the few kinds the catalogue knows. Rewards count as
    /// tutorial, and a family without a case of its own becomes regular.
    /// </summary>
    public static GameFieldModifier GetFieldModifier(CardModifier modifier) => ModifierTable.Family(modifier) switch
    {
        ModifierFamily.ice => GameFieldModifier.ice,
        ModifierFamily.reward => GameFieldModifier.tutorial,
        ModifierFamily.rank_shift => GameFieldModifier.raice,
        ModifierFamily.colour_ice => GameFieldModifier.bcolor,
        ModifierFamily.bomb => GameFieldModifier.bomb,
        ModifierFamily.curtain => GameFieldModifier.curtain,
        ModifierFamily.suit_ice => GameFieldModifier.bsuit,
        _ => GameFieldModifier.regular,
    };

    /// <summary>
    /// Gathers three duplicate-free lists in one pass over the cards: names for card_info, mods for
    /// field_info and taught for tips. Only a level with steps fills taught; a null or empty tarr
    /// means no tutorial.
    /// </summary>
    public static CSVLevelsTotalData Classify(int number, GameWrapData record, bool eventLevel)
    {
        var names = new List<string>();
        var mods = new List<GameFieldModifier>();
        var taught = new List<GameFieldModifier>();
        bool tutorial = record.tarr is { Length: > 0 };
        if (tutorial)
        {
            AddOnce(names, GameFieldModifier.tutorial.ToString());
            AddOnce(mods, GameFieldModifier.tutorial);
        }
        foreach (var cell in record.carr)
        {
            var type = (CardType)cell.c;
            var modifier = (CardModifier)cell.m;
            var changer = (CardChanger)cell.ch;
            // Plain ranks and codes outside 14 to 32 share the word "prepared"; other types go in
            // by their own name.
            if (type != CardType.none) AddOnce(names, CardKinds.IsPlainRank(type) || cell.c < 14 || cell.c > 32 ? "prepared" : type.ToString());
            if (modifier != CardModifier.none) AddOnce(names, modifier.ToString());
            if (changer != CardChanger.none)
            {
                AddOnce(names, changer.ToString());
                if (changer == CardChanger.surprice)
                {
                    AddOnce(mods, GameFieldModifier.surprice);
                    // A surprise card counts as surprise alone: its type and modifier are already
                    // in names but reach neither mods nor taught.
                    continue;
                }
            }
            var byType = type switch
            {
                CardType.wild => GameFieldModifier.wild,
                CardType.plus or (>= CardType.plus_2 and <= CardType.plus_4) or (>= CardType.plus_5 and <= CardType.plus_9) => GameFieldModifier.plus,
                CardType.sun or CardType.moon => GameFieldModifier.pair,
                CardType.suit => GameFieldModifier.suit,
                _ => GameFieldModifier.regular,
            };
            if (byType != GameFieldModifier.regular)
            {
                AddOnce(mods, byType);
                if (tutorial) AddOnce(taught, byType);
            }
            // Jackpot cards mark the level as tutorial even when it has no steps.
            if (type is >= CardType.jackpot_1 and <= CardType.jackpot_3) AddOnce(mods, GameFieldModifier.tutorial);
            if ((int)modifier is >= 1 and <= 13)
            {
                var m = GetFieldModifier(modifier);
                AddOnce(mods, m);
                // Coins and chips still count in mods but are not a mechanic to teach.
                if (tutorial && modifier is not CardModifier.coins and not CardModifier.chips) AddOnce(taught, m);
            }
        }
        // Sorting makes both texts independent of the order of the cards; names sort by character
        // code, mods by enum value.
        names.Sort(StringComparer.Ordinal);
        mods.Sort();
        if (mods.Count == 0) mods.Add(GameFieldModifier.regular);
        // Logged but not fatal: the row is still made, with regular tips, because tips need
        // exactly one taught mechanic.
        if (taught.Count > 1)
            EngineLog.Error(string.Format("более одной механики на типсовом уровне {0}, [{1}]", number, string.Join(",", taught)));
        // A type text stored in the record wins over the derived one. Without it, mods holding two
        // kinds give both names joined by "_".
        string fieldInfo = !string.IsNullOrEmpty(record.st) ? record.st : string.Join("_", mods);
        return new CSVLevelsTotalData
        {
            id = number,
            field_info = eventLevel ? TLEType.tle + "_" + fieldInfo : fieldInfo,
            card_info = string.Join("_", names),
            tips = eventLevel || taught.Count != 1 ? GameFieldModifier.regular : taught[0],
        };
    }

    /// <summary>The level catalogue as the table file: tips by name, nothing for regular.</summary>
    public static string ToCsv(IEnumerable<CSVLevelsTotalData> rows) =>
        "id,field_info,card_info,tips" + string.Concat(rows.Select(r =>
            "\r\n" + string.Join(",", r.id, r.field_info, r.card_info, r.tips == GameFieldModifier.regular ? "" : r.tips.ToString())));

    /// <summary>
    /// Keeps the order of first appearance, so the first taught mechanic stays at index 0.
    /// </summary>
    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
