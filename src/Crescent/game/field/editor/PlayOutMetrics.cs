/*
 * Measures a card layout by emptying it on the live model in two ways, and by reading its overlap
 * graph in a third. The depth figures come from lifting whole face-up layers and counting what
 * shows after each one. The block report instead plays one card at a time and names each move by
 * the number of cards it uncovers. Both rely on the same cycle: add a card to the hand stack,
 * refresh the face-up flags, then look at what the refresh returned. The graph classification
 * plays nothing and only follows the top and bottom connections.
 */
using System.Globalization;

/// <summary>
/// Shape figures found by playing the layout out on the model itself: how many cards each layer of play turns
/// face up, and what each played card uncovers (blocks and lines), with the block classification from the overlap
/// graph alone.
/// Invariant: it keeps nothing between calls; the play-outs move cards into the hand stack, mark pairs busy and
/// refresh the face-up flags, nothing else, so a model they played is fit for further measures of the cards left,
/// not for play, until it is built again.
/// </summary>
internal sealed class PlayOutMetrics(GameFieldInfo f)
{
    /// <summary>
    /// Each output stays -1 when the play-out has too few layers to fill it. Layer counts 5, 4, 3
    /// give open 5, second 4, before-end 3 and max -1; counts 5, 4, 3, 2 give before-end 3 and max
    /// 2.
    /// </summary>
    public void GetOrvexDepthParam(out int open_card_count, out int open_second_card_count,
        out int before_end_depth_card_count, out int max_depth_card_count)
    {
        open_card_count = open_second_card_count = before_end_depth_card_count = max_depth_card_count = -1;
        int n = f.GetFieldCardCount();
        var counts = new List<int> { GetOrvexDepthUpCardCount() };
        int steps = 0;
        while (f.HasFieldCard())
        {
            RemoveOrvexUpCards();
            int c = GetOrvexDepthUpCardCount();
            // Stops when the field is empty or its remaining cards are all covered, so no zero
            // layer is recorded.
            if (c <= 0) break;
            counts.Add(c);
            if (++steps > n + 1) ModelLog.Error("GetOrvexDepthParam while error");
        }
        open_card_count = counts[0];
        if (counts.Count >= 2) open_second_card_count = counts[1];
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
        foreach (var c in f.cardarr.Live)
            if (c.is_up && f.IsFieldCard(c)) n++;
        return n;
    }

    /// <summary>One layer of play: the face-up cards leave, then whatever clears itself follows.</summary>
    public void RemoveOrvexUpCards()
    {
        // The layer is fixed before any card moves, so cards uncovered later belong to the next
        // layer.
        var lifted = new List<Cell>();
        for (int i = 0; i < f.cardarr.Count; i++)
            if (f.cardarr[i]!.is_up && f.IsFieldCard(f.cardarr[i]!)) lifted.Add(f.cardarr[i]!);
        foreach (var c in lifted) f.hand_card_arr.AddItem(c);

        bool changed = true;
        while (changed)
        {
            // Flags are refreshed only here, so a card lifted in the scan below shows its effect
            // on the next pass. The loop ends after a pass that neither reports a change nor lifts
            // a card.
            changed = RecomputeFieldUp() > 0;
            for (int i = 0; i < f.cardarr.Count; i++)
            {
                var c = f.cardarr[i]!;
                if (!c.is_up || !f.IsFieldCard(c)) continue;
                if (ShapeMetrics.IsOrvexSelfUp(c.card))
                {
                    f.hand_card_arr.AddItem(c);
                    changed = true;
                }
                else if (ShapeMetrics.IsOrvexPair(c.card) && TakePair(c))
                {
                    changed = true;
                }
            }
        }
    }

    /// <summary>
    /// The count is read before the list goes back to the pool, because a recycled list may be
    /// reused.
    /// </summary>
    private int RecomputeFieldUp()
    {
        var list = f.CheckFieldCardsUp();
        int n = list.Count;
        f.card_pool.Recycle(list);
        return n;
    }

    /// <summary>Pairs a face-up sun or moon with the nearest idle partner; both leave the field.</summary>
    private bool TakePair(Cell card)
    {
        var partner = f.GetCardPair(ShapeMetrics.OtherPair(card.card), card.x, card.y);
        if (partner == null) return false;
        // Both cards are marked busy before either one moves.
        card.wait_act = true;
        partner.wait_act = true;
        f.hand_card_arr.AddItem(card);
        // A partner already in the hand stack is not added a second time.
        if (!f.IsHandCard(partner)) f.hand_card_arr.AddItem(partner);
        return true;
    }

    /// <summary>
    /// Shared by both line walks, with different outcomes: the played walk fails the whole report,
    /// while the graph walk logs and returns this number.
    /// </summary>
    internal const int MaxLineSteps = 101;

    /// <summary>
    /// A pass that can play nothing leaves the field unchanged, so a blocked layout ends here with
    /// the error text.
    /// </summary>
    private const int MaxBlockPasses = 200;

    /// <summary>
    /// Names and keys keep each value once, in first-seen order, while totals count every
    /// occurrence. Two moves that each uncover three cards leave one key "B3" and a total of 2.
    /// </summary>
    private sealed class BlockTally
    {
        public readonly List<string> names = [];
        public readonly List<string> keys = [];
        public readonly Dictionary<string, int> totals = new();

        public void Add(string key, string name)
        {
            if (!keys.Contains(key)) keys.Add(key);
            if (!names.Contains(name)) names.Add(name);
            string total = ShapeMetrics.TotalKey(name);
            totals[total] = totals.GetValueOrDefault(total) + 1;
        }
    }

    /// <summary>Plays the field out greedily; empty text on success, else the error text.</summary>
    public string GetBlocksByUpCard(out string[] names, out Dictionary<string, int> totals, out string[] keys)
    {
        // The outputs are filled even on an error, with whatever was tallied before the play-out
        // stopped.
        var tally = new BlockTally();
        string result = PlayOutBlocks(tally);
        names = tally.names.ToArray();
        keys = tally.keys.ToArray();
        totals = tally.totals;
        return result;
    }

    private string PlayOutBlocks(BlockTally tally)
    {
        // Taken before the first move, so the connections describe the starting layout throughout
        // the play-out.
        var connections = f.GetCardConnectios();
        foreach (var entry in connections)
            if (entry.top_connections.Length == 0 && entry.bottom_connections.Length == 0)
                tally.Add("S", " Одиночные открытые карты");

        int passes = 0;
        while (f.GetFieldCardCount() >= 1)
        {
            if (passes++ >= MaxBlockPasses) return "GetBlocksByUpCard total error";
            // Flags are refreshed after every move, so a card uncovered further along the list is
            // played in this same pass and an earlier one waits for the next.
            for (int i = 0; i < f.cardarr.Count; i++)
            {
                var c = f.cardarr[i]!;
                if (!c.is_up || !f.IsFieldCard(c)) continue;
                if (ShapeMetrics.IsOrvexSelfUp(c.card))
                {
                    f.hand_card_arr.AddItem(c);
                    RecomputeFieldUp();
                    continue;
                }
                if (ShapeMetrics.IsOrvexPair(c.card) && TakePair(c))
                {
                    RecomputeFieldUp();
                    continue;
                }
                // A sun or moon without a partner also reaches this call and is played as an
                // ordinary card.
                if (!PlayBlockCard(c, connections, tally)) return "GetBlocksByUpCard line error";
            }
        }
        return "";
    }

    /// <summary>Plays one ordinary card and records what it uncovered; false when a line ran away.</summary>
    private bool PlayBlockCard(Cell card, List<GameFieldInfo.CardConnection> connections, BlockTally tally)
    {
        f.hand_card_arr.AddItem(card);
        var changed = f.CheckFieldCardsUp();
        int count = 0;
        Cell? single = null;
        for (int j = 0; j < changed.Count; j++)
        {
            var u = changed[j]!;
            // Cards that leave by themselves or in pairs do not add to the block's size.
            if (ShapeMetrics.IsOrvexSelfUp(u.card) || ShapeMetrics.IsOrvexPair(u.card)) continue;
            count++;
            single = u;
        }
        f.card_pool.Recycle(changed);

        if (count >= 2)
        {
            tally.Add("B" + count.ToString(CultureInfo.InvariantCulture), ShapeMetrics.BlockName(count));
            return true;
        }
        if (count == 1)
        {
            // The played card is the first of the line. If A uncovers B, B uncovers only C and C
            // uncovers nothing, the length is 3. A step that uncovers several cards also ends the
            // line.
            int length = 1, steps = 0;
            while (single != null)
            {
                if (++steps > MaxLineSteps) return false;
                length++;
                f.hand_card_arr.AddItem(single);
                var next = f.CheckFieldCardsUp();
                single = next.Count == 1 ? next[0] : null;
                f.card_pool.Recycle(next);
            }
            tally.Add("L", ShapeMetrics.LineName(length));
            return true;
        }
        // Nothing countable was uncovered, yet the card had one beneath it, for instance one still
        // covered by a neighbour. Cards with nothing below add no entry here, so the single cards
        // tallied at the start are not counted twice.
        int at = f.GetConnection(connections, card);
        if (at >= 0 && connections[at].bottom_connections.Length > 0) tally.Add("B0", ShapeMetrics.BlockName(0));
        return true;
    }

    /// <summary>Block classification from the overlap graph alone, without playing.</summary>
    public void GetBlocksByConnections(out string[] names, out string[] keys)
    {
        var nameList = new List<string>();
        var keyList = new List<string>();
        var list = f.GetCardConnectios();
        // Highest cards come first, so that shapes are entered from their top; cards with nothing
        // above them go in the first pass, and the second takes those still unvisited.
        list.Sort((a, b) => b.card!.depth.CompareTo(a.card!.depth));
        var visited = new HashSet<int>();
        foreach (var entry in list)
            if (entry.top_connections.Length == 0) ClassifyConnection(list, entry, visited, nameList, keyList);
        foreach (var entry in list) ClassifyConnection(list, entry, visited, nameList, keyList);
        // Only the names are sorted, so a name and a key at the same index need not belong
        // together.
        nameList.Sort(ShapeMetrics.NameOrder);
        names = nameList.ToArray();
        keys = keyList.ToArray();
    }

    /// <summary>
    /// Looks for three shapes in turn: one card over several, several over one, and a single-card
    /// chain. Cards absorbed into a shape are marked visited so that they do not start another.
    /// </summary>
    private void ClassifyConnection(List<GameFieldInfo.CardConnection> list, GameFieldInfo.CardConnection entry, HashSet<int> visited,
        List<string> names, List<string> keys)
    {
        if (!visited.Add(entry.card!.card_id)) return;
        var below = entry.bottom_connections;
        if (below.Length > 1)
        {
            foreach (var b in below) visited.Add(b.card_id);
            AddUnique(keys, "B" + below.Length.ToString(CultureInfo.InvariantCulture));
            AddUnique(names, ShapeMetrics.BlockName(below.Length));
            return;
        }
        if (below.Length != 1) return;
        int at = f.GetConnection(list, below[0]);
        if (at < 0) return;
        var lower = list[at];
        // Two cards resting on one give the key "BL(2/1)" and the name ending in "2-1".
        if (lower.top_connections.Length > 1)
        {
            visited.Add(lower.card!.card_id);
            foreach (var t in lower.top_connections) visited.Add(t.card_id);
            string n = lower.top_connections.Length.ToString(CultureInfo.InvariantCulture);
            AddUnique(keys, "BL(" + n + "/1)");
            AddUnique(names, "Блок " + n + "-1");
            return;
        }
        // The walk starts at the lower card, so one is added for the entry itself: A over B over C
        // counts 2 and is named as a line of 3. A count of 0 means the lower card itself branches,
        // and no line is recorded.
        int count = WalkLine(list, lower, visited);
        if (count < 1) return;
        AddUnique(keys, "L");
        AddUnique(names, ShapeMetrics.LineName(count + 1));
    }

    /// <summary>Counts a chain of single cards downward from a card.</summary>
    private static int WalkLine(List<GameFieldInfo.CardConnection> list, GameFieldInfo.CardConnection start, HashSet<int> visited)
    {
        int count = 0, steps = 0;
        var entry = start;
        while (true)
        {
            visited.Add(entry.card!.card_id);
            // The chain's last card has one card above and none below, and it is included in the
            // count. A card that branches either way ends the chain and is left out.
            if (entry.top_connections.Length == 1 && entry.bottom_connections.Length == 0) return count + 1;
            if (entry.top_connections.Length != 1 || entry.bottom_connections.Length != 1) return count;
            count++;
            if (++steps > MaxLineSteps)
            {
                ModelLog.Error("line length error");
                return MaxLineSteps;
            }
            int at = -1;
            for (int i = 0; i < list.Count; i++)
                if (list[i].card!.card_id == entry.bottom_connections[0].card_id) at = i;
            if (at < 0) return count;
            entry = list[at];
        }
    }

    private static void AddUnique(List<string> list, string value)
    {
        if (!list.Contains(value)) list.Add(value);
    }
}
