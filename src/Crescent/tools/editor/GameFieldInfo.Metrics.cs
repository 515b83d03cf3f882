/*
 * Works out figures that describe a level's shape: groups of overlapping cards, layers of play,
 * mechanics tags and the links between cards on neighbouring layers. Groups and links rest on
 * GetIntersectCardsNewPool, which finds overlaps by scanning the card list. The layer figures come
 * from a play-out in which GetOrvexDepthParam counts the face-up cards, has RemoveOrvexUpCards
 * lift them, and repeats. That play-out changes hand_card_arr and the cards' state, while the
 * group, mechanics and connection methods build new lists and leave the cards as they are.
 */
using System.Globalization;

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

    /// <summary>
    /// Gives sun for anything that is not sun, so the kind must first be tested with IsOrvexPair,
    /// as RemoveOrvexUpCards does.
    /// </summary>
    private static CardType OtherPair(CardType type) => type == CardType.sun ? CardType.moon : CardType.sun;

    // groups

    public Cell[][] GetCardGroups()
    {
        // Finds the connected sets of overlapping cards. A field card not yet in a group starts
        // one, and whatever it reaches through overlaps joins it: if A overlaps B and B overlaps
        // C, all three form one group even when A and C do not touch. The place is tested for the
        // starting card; the others join by overlap alone.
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

    /// <summary>
    /// Index of the group holding the card id, or -1. The group search uses it as its "already
    /// visited" test.
    /// </summary>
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

    /// <summary>
    /// Walks the overlaps depth first. A card is added before its own neighbours are visited, so
    /// two cards overlapping each other do not recurse forever. Each call needs its own list,
    /// because the outer loop is still going through the one it was given.
    /// </summary>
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
        // Single cards get no entry, so positions here do not match those in groups. A group with
        // depths 1, 1, 2 and 3 gives 3.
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

    // layers of play

    public void GetOrvexDepthParam(out int open_card_count, out int open_second_card_count,
        out int before_end_depth_card_count, out int max_depth_card_count)
    {
        // Counts of face-up cards at the first, second, next-to-last and last layer; -1 stays
        // where there is no such layer.
        open_card_count = open_second_card_count = before_end_depth_card_count = max_depth_card_count = -1;
        int n = GetFieldCardCount();
        // The first layer is counted before anything is lifted, so counts has at least one entry;
        // an empty field gives 0 for it, not -1.
        var counts = new List<int> { GetOrvexDepthUpCardCount() };
        int steps = 0;
        while (GetFieldCardCount() > 0)
        {
            RemoveOrvexUpCards();
            int c = GetOrvexDepthUpCardCount();
            // No face-up card left means the field is empty or the rest is stuck; either way there
            // is no further layer to count.
            if (c <= 0) break;
            counts.Add(c);
            if (++steps > n + 1) ModelLog.Error("GetOrvexDepthParam while error");
        }
        open_card_count = counts[0];
        if (counts.Count >= 2) open_second_card_count = counts[1];
        // Three layers fill "before end" with the third and leave the last at -1. Layers of 5, 4,
        // 3, 2 and 1 cards give 5, 4, 2 and 1.
        if (counts.Count == 3) before_end_depth_card_count = counts[2];
        else if (counts.Count > 3)
        {
            before_end_depth_card_count = counts[^2];
            max_depth_card_count = counts[^1];
        }
    }

    public int GetOrvexDepthUpCardCount()
    {
        int n = 0;
        for (int i = 0; i < cardarr.Count; i++)
            if (cardarr[i]!.is_up && IsFieldCard(cardarr[i]!)) n++;
        return n;
    }

    /// <summary>One layer of play: the face-up cards leave, then whatever clears itself follows.</summary>
    public void RemoveOrvexUpCards()
    {
        // The layer is collected before any card is moved, so that lifting one cannot affect which
        // others belong to it.
        var lifted = new List<Cell>();
        for (int i = 0; i < cardarr.Count; i++)
            if (cardarr[i]!.is_up && IsFieldCard(cardarr[i]!)) lifted.Add(cardarr[i]!);
        // Joining hand_card_arr is what takes a card off the field here; its place is not changed.
        // The loops rely on IsFieldCard turning false for it.
        foreach (var c in lifted) hand_card_arr.AddItem(c);

        bool changed = true;
        while (changed)
        {
            // Repeats until a pass turns nothing up and clears nothing. If a wild lies between two
            // cards, lifting the top one turns the wild up, the wild leaves by itself, and the
            // next pass turns up the bottom card, which stays for the next layer.
            changed = RecomputeFieldUp() > 0;
            for (int i = 0; i < cardarr.Count; i++)
            {
                var c = cardarr[i]!;
                if (!c.is_up || !IsFieldCard(c)) continue;
                if (IsOrvexSelfUp(c.card))
                {
                    hand_card_arr.AddItem(c);
                    changed = true;
                }
                else if (IsOrvexPair(c.card) && TakePair(c))
                {
                    changed = true;
                }
            }
        }
    }

    private int RecomputeFieldUp()
    {
        var list = CheckFieldCardsUp();
        // The count is read before the list goes back to the pool, where it may be reused.
        int n = list.Count;
        card_pool.Recycle(list);
        return n;
    }

    /// <summary>Pairs a face-up sun or moon with the nearest idle partner; both leave the field.</summary>
    private bool TakePair(Cell card)
    {
        var partner = GetCardPair(OtherPair(card.card), card.x, card.y);
        if (partner == null) return false;
        // Both cards are marked as busy so that the idle-partner search passes over them from now
        // on.
        card.wait_act = true;
        partner.wait_act = true;
        hand_card_arr.AddItem(card);
        // A partner already in the hand stack is not added a second time.
        if (!IsHandCard(partner)) hand_card_arr.AddItem(partner);
        return true;
    }

    // mechanics

    /// <summary>The mechanics tags of the cards that started on the field, sorted.</summary>
    public List<string> GetMechanics(out int plus_card_count)
    {
        plus_card_count = 0;
        var pool = GetOriginalCardPool(StartCardPlace.field);
        var cards = new List<Cell>(pool.Count);
        // Copied so that sorting does not reorder the pool.
        for (int i = 0; i < pool.Count; i++) cards.Add(pool[i]!);
        cards.Sort((a, b) => b.depth.CompareTo(a.depth));
        var tags = new List<string>();
        foreach (var c in cards)
        {
            if (c.place != StartCardPlace.field) continue;
            // The plain jackpot and wild kinds give no tag. One card can add up to three tags: its
            // kind, the changer and the modifier.
            string? kind = c.card switch
            {
                CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3 => "jackpot",
                CardType.sun or CardType.moon => "pair",
                CardType.suit => "suit",
                CardType.plus or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.plus_5
                    or CardType.plus_6 or CardType.plus_7 or CardType.plus_8 or CardType.plus_9 => "plus",
                _ => null,
            };
            // Counts cards, not tags: two plus_3 cards make 2 here but a single "plus" tag.
            if (kind == "plus") plus_card_count++;
            AddTag(tags, kind);
            if (c.changer == CardChanger.surprice) AddTag(tags, "surprice");
            AddTag(tags, c.modifier switch
            {
                CardModifier.ice => "ice",
                CardModifier.coins => "coins",
                CardModifier.c_up or CardModifier.c_down => "race",
                CardModifier.color_ice_black or CardModifier.color_ice_red or CardModifier.color_ice => "block_color",
                CardModifier.bomb_9 or CardModifier.bomb_8 or CardModifier.bomb_7 => "bomb",
                CardModifier.chips => "chips",
                CardModifier.curtain => "curtain",
                CardModifier.bsuit => "block_suit",
                _ => null,
            });
        }
        tags.Sort(StringComparer.InvariantCulture);
        return tags;
    }

    private static void AddTag(List<string> list, string? tag)
    {
        if (tag != null && !list.Contains(tag)) list.Add(tag);
    }

    // connections

    public List<CardConnection> GetCardConnectios()
    {
        var list = new List<CardConnection>();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            // Cards that clear themselves and sun or moon cards get no entry of their own, yet
            // they can still appear among another card's connections.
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
        // The start value lies beyond any ordinary depth, so with no overlapping card on the
        // wanted side nothing matches and the result is empty. For a card at depth 3 overlapped at
        // 4, 4 and 6, up gives both cards at 4.
        int best = up ? int.MaxValue : int.MinValue;
        foreach (var o in overlapping)
        {
            if (up && o.depth > card.depth) best = Math.Min(best, o.depth);
            if (!up && o.depth < card.depth) best = Math.Max(best, o.depth);
        }
        return overlapping.FindAll(o => o.depth == best).ToArray();
    }

    /// <summary>
    /// Position of the card's entry, matched by id, or -1 when it has none; entries must have their
    /// card set.
    /// </summary>
    public int GetConnection(List<CardConnection> list, Cell card)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].card!.card_id == card.card_id) return i;
        return -1;
    }

    /// <summary>
    /// The number is padded to two characters, so 5 gives "Линия  5" with two spaces and 12 gives
    /// "Линия 12"; the padding is part of the name when it is used as a key.
    /// </summary>
    internal static string LineName(int length) => "Линия " + length.ToString(CultureInfo.InvariantCulture).PadLeft(2);

    internal static string BlockName(int count) => "Блок 1-" + count.ToString(CultureInfo.InvariantCulture);

    internal static string TotalKey(string name) => name + " Количество";
}
