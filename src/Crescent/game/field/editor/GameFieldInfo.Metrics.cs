// Shape figures of a level. The play-out measures move cards into the hand stack:
// afterwards the model must be rebuilt before it is played.
public partial class GameFieldInfo
{
    /// <summary>Ids of the field cards, in card-list order.</summary>
    public int[] GetFieldCards()
    {
        var ids = new List<int>();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (IsFieldCard(c) && !ids.Contains(c.card_id)) ids.Add(c.card_id);
        }
        return ids.ToArray();
    }

    /// <summary>Kinds that leave the field by themselves once face up.</summary>
    public static bool IsOrvexSelfUp(CardType type) => type is CardType.wild or CardType.jackpot or CardType.plus
        or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3
        or CardType.plus_5 or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9;

    private static bool IsOrvexPair(CardType type) => type is CardType.sun or CardType.moon;

    private static CardType OtherPair(CardType type) => type == CardType.sun ? CardType.moon : CardType.sun;

    public Cell[][] GetCardGroups()
    {
        var groups = new List<List<Cell>>();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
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
        for (int i = 0; i < cardarr.Count; i++)
        {
            var other = cardarr[i]!;
            if (other.card_id != card.card_id && Intersects(card, other)) list.Add(other);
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
}
