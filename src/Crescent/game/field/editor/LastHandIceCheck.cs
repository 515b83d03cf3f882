/// <summary>
/// Can the ice take the last hand card while the deck is empty and the iced cards stay on the field?
///
/// Every hand card comes from the starting hand, the deck, a played field card, or a bonus card that adds
/// deck cards; every ice break uses one up. Hand and deck run dry together exactly when the breaks made
/// so far equal the starting hand and deck plus the cards played. So the layout can reach that state when,
/// for some set of cards cleared from the field, the breaks on the cards it lays open, minus the cards the
/// clearing puts on the hand, reach the starting hand plus the deck. The deal is taken to be kind (every
/// rank and suit fits), so the check finds every layout where it can happen.
///
/// The best set is a maximum-weight closure (a cleared card needs its covers cleared; breaking a card
/// needs them too), found as a minimum cut.
/// Invariant: it keeps nothing between calls and only reads the field.
/// </summary>
internal sealed class LastHandIceCheck(GameFieldInfo f)
{
    /// <summary>
    /// The ice cards whose breaks can use up the starting hand and the whole deck; empty when the
    /// layout cannot get there.
    /// </summary>
    public int[] GetLastHandIceError()
    {
        int supply = 0;
        var field = new List<Cell>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (c.place is StartCardPlace.hand or StartCardPlace.add_deck) supply++;
            else if (c.place == StartCardPlace.field) field.Add(c);
        }
        if (supply == 0) return [];

        int n = field.Count;
        var covers = new List<int>[n];
        for (int i = 0; i < n; i++)
        {
            covers[i] = [];
            for (int j = 0; j < n; j++)
                if (i != j && field[j].depth >= field[i].depth && f.Intersects(field[i], field[j])) covers[i].Add(j);
        }

        // cards that can lie open at some point: every cover can be cleared (covers of one depth never are)
        var open = new bool[n];
        for (bool grew = true; grew;)
        {
            grew = false;
            for (int i = 0; i < n; i++)
            {
                if (open[i]) continue;
                bool free = true;
                foreach (int j in covers[i])
                    if (!open[j] || !IsClearable(field[j])) { free = false; break; }
                if (free) open[i] = grew = true;
            }
        }

        int totalBreaks = 0;
        for (int i = 0; i < n; i++)
            if (open[i]) totalBreaks += IceBreaks(field[i]);
        if (totalBreaks < supply) return [];

        // nodes: 0 source, 1 sink, 2 + 2i clearing card i, 3 + 2i breaking card i
        int size = 2 + 2 * n;
        const int Unlimited = int.MaxValue / 2;
        var cap = new int[size, size];
        for (int i = 0; i < n; i++)
        {
            if (!open[i]) continue;
            int clear = 2 + 2 * i, brk = 3 + 2 * i;
            int breaks = IceBreaks(field[i]);
            if (breaks > 0)
            {
                cap[0, brk] = breaks;
                foreach (int j in covers[i]) cap[brk, 2 + 2 * j] = Unlimited;
            }
            if (!IsClearable(field[i])) continue;
            cap[clear, 1] = HandCardsWhenCleared(field[i]);
            foreach (int j in covers[i]) cap[clear, 2 + 2 * j] = Unlimited;
            if (breaks > 0) cap[clear, brk] = Unlimited;
        }
        int cut = MinCut(cap, size, out bool[] chosen);
        if (totalBreaks - cut < supply) return [];

        var ids = new List<int>();
        for (int i = 0; i < n; i++)
            if (chosen[3 + 2 * i] && IceBreaks(field[i]) > 0) ids.Add(field[i].card_id);
        return ids.ToArray();
    }

    /// <summary>Hand cards a card can use up while it stays on the field.</summary>
    private int IceBreaks(Cell card)
        => f.IsBlockCard(card.modifier) ? 1 : card.modifier == CardModifier.bsuit ? f.GetSuitIceCount(card) : 0;

    /// <summary>A suit ice without a live slot takes no hand card, so it never leaves the field.</summary>
    private bool IsClearable(Cell card) => card.modifier != CardModifier.bsuit || f.GetSuitIceCount(card) > 0;

    /// <summary>Cards a cleared card adds to hand and deck: one when played, what a bonus card brings when collected.</summary>
    private int HandCardsWhenCleared(Cell card)
    {
        if (!f.IsNotTapCard(card.card)) return 1;
        return card.card == CardType.wild ? 1 : GameFieldInfo.GetPlusCardCount(card.card);
    }

    /// <summary>Minimum source-sink cut by augmenting shortest paths; <paramref name="source_side"/> is the source's side of it.</summary>
    private static int MinCut(int[,] cap, int size, out bool[] source_side)
    {
        int flow = 0;
        var parent = new int[size];
        var queue = new Queue<int>();
        while (true)
        {
            Array.Fill(parent, -1);
            parent[0] = 0;
            queue.Clear();
            queue.Enqueue(0);
            while (queue.Count > 0 && parent[1] < 0)
            {
                int u = queue.Dequeue();
                for (int v = 0; v < size; v++)
                    if (parent[v] < 0 && cap[u, v] > 0)
                    {
                        parent[v] = u;
                        queue.Enqueue(v);
                    }
            }
            if (parent[1] < 0) break;
            int push = int.MaxValue;
            for (int v = 1; v != 0; v = parent[v]) push = Math.Min(push, cap[parent[v], v]);
            for (int v = 1; v != 0; v = parent[v])
            {
                cap[parent[v], v] -= push;
                cap[v, parent[v]] += push;
            }
            flow += push;
        }
        source_side = new bool[size];
        for (int v = 0; v < size; v++) source_side[v] = parent[v] >= 0;
        return flow;
    }
}
