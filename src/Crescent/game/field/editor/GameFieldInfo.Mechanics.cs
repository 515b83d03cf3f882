using System.Globalization;

// The mechanics a layout uses and how its cards block each other.
public partial class GameFieldInfo
{
    /// <summary>The mechanics tags of the cards that started on the field, sorted.</summary>
    public List<string> GetMechanics(out int plus_card_count)
    {
        plus_card_count = 0;
        var pool = GetOriginalCardPool(StartCardPlace.field);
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

    public List<CardConnection> GetCardConnectios()
    {
        var list = new List<CardConnection>();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (c.place != StartCardPlace.field || IsOrvexSelfUp(c.card) || IsOrvexPair(c.card)) continue;
            list.Add(new CardConnection { card = c, top_connections = GetTopConnection(c), bottom_connections = GetBottomConnection(c) });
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

    public int GetConnection(List<CardConnection> list, Cell card)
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
