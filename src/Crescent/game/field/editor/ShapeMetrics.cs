using System.Globalization;

/// <summary>
/// Shape figures of a layout that need no play: the field cards, the groups of overlapping cards, the layers a
/// card touches just above and below it, and the mechanics the level uses; with the names of the block report.
/// Invariant: it keeps nothing between calls and changes no card; the mechanics refill the model's shared scratch
/// list (the start-place query).
/// </summary>
internal sealed class ShapeMetrics(GameFieldInfo f)
{
    /// <summary>Ids of the field cards, in card-list order.</summary>
    public int[] GetFieldCards()
    {
        var ids = new List<int>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (f.IsFieldCard(c) && !ids.Contains(c.card_id)) ids.Add(c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>Kinds that leave the field by themselves once face up.</summary>
    public static bool IsOrvexSelfUp(CardType type) => type is CardType.wild or CardType.jackpot or CardType.plus
        or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3
        or CardType.plus_5 or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9;

    internal static bool IsOrvexPair(CardType type) => type is CardType.sun or CardType.moon;

    internal static CardType OtherPair(CardType type) => type == CardType.sun ? CardType.moon : CardType.sun;

    public Cell[][] GetCardGroups()
    {
        var groups = new List<List<Cell>>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field || GetGroupCardIndex(groups, c.card_id) >= 0) continue;
            groups.Add([]);
            int index = groups.Count - 1;
            AddToGroup(groups, index, c);
            AddToGroupRecursive(groups, index, GetIntersectCardsNewPool(c));
        }
        var result = new Cell[groups.Count][];
        for (int i = 0; i < groups.Count; i++) result[i] = groups[i].ToArray();
        return result;
    }

    public int GetGroupCardIndex(List<List<Cell>> groups, int id)
    {
        for (int g = 0; g < groups.Count; g++)
            foreach (var c in groups[g])
                if (c.card_id == id) return g;
        return -1;
    }

    public void AddToGroup(List<List<Cell>> groups, int index, Cell card) => groups[index].Add(card);

    /// <summary>Every other card overlapping the card, in a list of its own (the scratch list stays free).</summary>
    public List<Cell> GetIntersectCardsNewPool(Cell card)
    {
        var list = new List<Cell>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var other = f.cardarr[i]!;
            if (other.card_id != card.card_id && f.Intersects(card, other)) list.Add(other);
        }
        return list;
    }

    public void AddToGroupRecursive(List<List<Cell>> groups, int index, List<Cell> list)
    {
        foreach (var c in list)
        {
            if (GetGroupCardIndex(groups, c.card_id) >= 0) continue;
            AddToGroup(groups, index, c);
            AddToGroupRecursive(groups, index, GetIntersectCardsNewPool(c));
        }
    }

    public int GetCardGroupsCount(Cell[][] groups)
    {
        int n = 0;
        foreach (var g in groups) if (g.Length > 1) n++;
        return n;
    }

    public int GetCardSingleGroupsCount(Cell[][] groups)
    {
        int n = 0;
        foreach (var g in groups) if (g.Length == 1) n++;
        return n;
    }

    /// <summary>Distinct depths of each group of more than one card, in group order.</summary>
    public sPoolInfo<int> GetGroupDepth(Cell[][] groups)
    {
        var result = new sPoolInfo<int>();
        var depths = new HashSet<int>();
        foreach (var g in groups)
        {
            if (g.Length <= 1) continue;
            depths.Clear();
            foreach (var c in g) depths.Add(c.depth);
            result.AddItem(depths.Count);
        }
        return result;
    }

    /// <summary>The mechanics tags of the cards that started on the field, sorted.</summary>
    public List<string> GetMechanics(out int plus_card_count)
    {
        plus_card_count = 0;
        var pool = f.GetOriginalCardPool(StartCardPlace.field);
        var cards = new List<Cell>(pool.Count);
        for (int i = 0; i < pool.Count; i++) cards.Add(pool[i]!);
        cards.Sort((a, b) => b.depth.CompareTo(a.depth));
        var tags = new List<string>();
        foreach (var c in cards)
        {
            if (c.place != StartCardPlace.field) continue;
            string? kind = c.card switch
            {
                CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3 => "jackpot",
                CardType.sun or CardType.moon => "pair",
                CardType.suit => "suit",
                CardType.plus or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.plus_5
                    or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9 => "plus",
                _ => null,
            };
            if (kind == "plus") plus_card_count++;
            AddTag(tags, kind);
            if (c.changer == CardChanger.surprice) AddTag(tags, "surprice");
            AddTag(tags, ModifierTable.Get(c.modifier).EditorTag);
        }
        tags.Sort(NameOrder);
        return tags;
    }

    private static void AddTag(List<string> list, string? tag)
    {
        if (tag != null && !list.Contains(tag)) list.Add(tag);
    }

    public List<GameFieldInfo.CardConnection> GetCardConnectios()
    {
        var list = new List<GameFieldInfo.CardConnection>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place != StartCardPlace.field || IsOrvexSelfUp(c.card) || IsOrvexPair(c.card)) continue;
            list.Add(new GameFieldInfo.CardConnection { card = c, top_connections = GetTopConnection(c), bottom_connections = GetBottomConnection(c) });
        }
        return list;
    }

    /// <summary>The overlapping cards on the nearest layer above.</summary>
    public Cell[] GetTopConnection(Cell card) => GetLayerConnection(card, up: true);

    /// <summary>The overlapping cards on the nearest layer below.</summary>
    public Cell[] GetBottomConnection(Cell card) => GetLayerConnection(card, up: false);

    private Cell[] GetLayerConnection(Cell card, bool up)
    {
        var overlapping = GetIntersectCardsNewPool(card);
        int best = up ? int.MaxValue : int.MinValue;
        foreach (var o in overlapping)
        {
            if (up && o.depth > card.depth) best = Math.Min(best, o.depth);
            if (!up && o.depth < card.depth) best = Math.Max(best, o.depth);
        }
        return overlapping.FindAll(o => o.depth == best).ToArray();
    }

    public int GetConnection(List<GameFieldInfo.CardConnection> list, Cell card)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].card!.card_id == card.card_id) return i;
        return -1;
    }

    internal static string LineName(int length) => "Линия " + length.ToString(CultureInfo.InvariantCulture).PadLeft(2);

    internal static string BlockName(int count) => "Блок 1-" + count.ToString(CultureInfo.InvariantCulture);

    internal static string TotalKey(string name) => name + " Количество";

    /// <summary>
    /// The alphabetical order of the mechanic tags, the block and line names and their totals: by code point, which
    /// for every name these lists hold is the invariant culture's order, with no collation tables to load.
    /// </summary>
    internal static readonly StringComparer NameOrder = StringComparer.Ordinal;
}
