/// <summary>
/// The read scope: while it is open the cards are mostly read, so the face-up field cards of the plain ranks
/// are kept sorted by rank (card-list order within a rank, with their list slots), in card-list order, and
/// the face-up field cards of the other kinds (not blank) counted; the hand's cards are left out.
/// Invariant: the candidates hold while the stamp is fresh (the cards' scoped clock, the list's version and
/// the hand's version as they were built or last followed). A rank written while the scope is open comes
/// here through the card's setter (<see cref="Write"/>) and the candidates follow it; one card laid on the
/// hand only takes that card out; anything else rebuilds them when a scope opens. The generation ticks
/// whenever the candidates or any card changed, so answers kept by generation (the longest run) hold
/// while it stands. The ranks that hold a candidate (<see cref="Occupied"/>) follow the counts.
/// </summary>
internal sealed class RankScope(GameFieldInfo f, MoveRule rule)
{
    private int depth;
    private Cell?[] cells = [];
    private int[] slots = [];
    private int[] counts = [];
    private int width;
    private Cell?[] order = [];
    private int[] order_slots = [];
    private int order_count;
    private int other_up;
    private int generation;
    // bit r set exactly when counts[r] > 0: every change of a count goes through Build, UpdateRank or RemoveScoped
    private int occupied;

    public bool Open => depth > 0;

    /// <summary>Whether no write since the last build or followed write has left the candidates behind.</summary>
    public bool IsFresh => f.IsFresh(stamp);

    /// <summary>Rank r's cards start at r × <see cref="Width"/>; <see cref="Slots"/> holds their list slots alongside.</summary>
    public Cell?[] Cells => cells;
    public int[] Slots => slots;
    public int[] Counts => counts;
    public int Width => width;

    /// <summary>The candidates in card-list order.</summary>
    public Cell?[] Order => order;
    public int OrderCount => order_count;

    /// <summary>Face-up field cards of the other kinds (not plain ranks, not blank).</summary>
    public int OtherUp => other_up;

    /// <summary>The ranks that hold a candidate, a bit per place in the rank cycle.</summary>
    public int Occupied => occupied;

    public int Generation => generation;

    /// <summary>Opens a read-only stretch (or joins the one open) until the handle is disposed.</summary>
    public ReadScopeHandle Enter()
    {
        Begin();
        return new ReadScopeHandle(this);
    }

    public void Begin()
    {
        if (depth++ > 0) return;
        // the cards as the last scope left them: its sorted candidates still hold
        if (f.IsFresh(stamp) || TakeLaidCard())
        {
            // answers kept by generation may rest on cards outside the candidates: any write starts a new one
            if (value != f.cell_clock.Value || stamp.hand != hand_version) NewGeneration();
            return;
        }
        Build();
    }

    private CardStamp stamp = CardStamp.None;
    private int hand_count;
    private int value = -1;
    private int hand_version = -1;

    private void NewGeneration()
    {
        generation++;
        value = f.cell_clock.Value;
        hand_version = f.hand_card_arr.Version;
    }

    /// <summary>The common change since the last scope, one card laid on the hand and nothing else: that card alone leaves the candidates.</summary>
    private bool TakeLaidCard()
    {
        int n = f.hand_card_arr.Count;
        if (stamp.clock != f.cell_clock.Scoped || stamp.list != f.cardarr.Version
            || f.hand_card_arr.Version != stamp.hand + 1 || n != hand_count + 1) return false;
        var card = f.hand_card_arr[n - 1]!;
        // hand membership goes by id: with an id shared in the list, other cards would leave too
        if (f.SlotOfCard(card) < 0) return false;
        int r = rule.RankIndex(card.card);
        if (r >= 0 && RemoveScoped(r, card) >= 0 && !RemoveFromOrder(card)) return false;
        // a card of another kind was counted while it lay face up on the field
        if (r < 0 && card.card != CardType.none && card.is_up && card.place == StartCardPlace.field) other_up--;
        stamp.hand = f.hand_card_arr.Version;
        hand_count = n;
        return true;
    }

    private bool RemoveFromOrder(Cell card)
    {
        int at = 0;
        while (at < order_count && !ReferenceEquals(order[at], card)) at++;
        if (at == order_count) return false;
        order_count--;
        RemoveOrderAt(at);
        order[order_count] = null;
        return true;
    }

    /// <summary>Closes the gap at the place in the ordered candidates (the count already lowered), one card at a time.</summary>
    private void RemoveOrderAt(int at)
    {
        var o = order;
        var s = order_slots;
        for (int i = at; i < order_count; i++)
        {
            o[i] = o[i + 1];
            s[i] = s[i + 1];
        }
    }

    private void Build()
    {
        NewGeneration();
        f.MarkAllRanksChanged();
        stamp = f.StampNow();
        hand_count = f.hand_card_arr.Count;
        int ranks = f.cardorder.Length;
        int n = f.cardarr.Count;
        // padded to whole 128-bit vectors, the pad left at zero, so the counts can be read a vector at a time
        if (counts.Length < ranks) counts = new int[(ranks + 3) & ~3];
        if (width < n || cells.Length < ranks * width)
        {
            width = Math.Max(n, Math.Max(8, width * 2));
            cells = new Cell?[ranks * width];
            slots = new int[ranks * width];
        }
        if (order.Length < n)
        {
            order = new Cell?[Math.Max(n, Math.Max(8, order.Length * 2))];
            order_slots = new int[order.Length];
        }
        order_count = 0;
        other_up = 0;
        counts.AsSpan().Clear();
        occupied = 0;
        var live = f.cardarr.Live;
        for (int i = 0; i < live.Length; i++)
        {
            // IsChainCandidate, with the rank looked up once
            var c = live[i];
            if (!c.is_up || c.place != StartCardPlace.field) continue;
            int r = rule.RankIndex(c.card);
            if (r < 0)
            {
                if (c.card != CardType.none && !f.IsHandCard(c)) other_up++;
                continue;
            }
            if (f.IsHandCard(c)) continue;
            order_slots[order_count] = i;
            order[order_count++] = c;
            int at = r * width + counts[r]++;
            occupied |= 1 << r;
            cells[at] = c;
            slots[at] = i;
        }
    }

    public void End() => depth--;

    /// <summary>The one place a card of the model takes a new rank while a scope is open (the card's rank
    /// setter sends it here): the sorted candidates follow the write.</summary>
    internal void Write(Cell card, CardType rank)
    {
        var old = card.card;
        bool fresh = IsFresh && value == f.cell_clock.Value;
        card.WriteRank(rank);
        generation++;
        UpdateRank(card, old, rank);
        // the candidates follow this write; any other write since the build leaves them stale
        if (fresh)
        {
            stamp = f.StampNow();
            value = f.cell_clock.Value;
        }
    }

    private void UpdateRank(Cell card, CardType old, CardType rank)
    {
        if (!card.is_up || card.place != StartCardPlace.field || f.IsHandCard(card)) return;
        int from = rule.RankIndex(old), to = rule.RankIndex(rank);
        if (from < 0 && old != CardType.none) other_up--;
        if (to < 0 && rank != CardType.none) other_up++;
        if (from == to) return;
        int slot = from >= 0 ? RemoveScoped(from, card) : CardSlot(card);
        if (slot < 0)
        {
            Build();
            return;
        }
        if (to >= 0)
        {
            f.MarkRankChanged(to);
            int start = to * width, count = counts[to]++;
            occupied |= 1 << to;
            int at = count;
            while (at > 0 && slots[start + at - 1] > slot)
            {
                cells[start + at] = cells[start + at - 1];
                slots[start + at] = slots[start + at - 1];
                at--;
            }
            cells[start + at] = card;
            slots[start + at] = slot;
        }
        if (from >= 0 && to >= 0) return;
        if (to >= 0)
        {
            int at = order_count++;
            while (at > 0 && order_slots[at - 1] > slot)
            {
                order[at] = order[at - 1];
                order_slots[at] = order_slots[at - 1];
                at--;
            }
            order[at] = card;
            order_slots[at] = slot;
        }
        else
        {
            int at = 0;
            while (at < order_count && !ReferenceEquals(order[at], card)) at++;
            if (at == order_count)
            {
                Build();
                return;
            }
            order_count--;
            RemoveOrderAt(at);
            order[order_count] = null;
        }
    }

    /// <summary>Takes the card out of its rank's sorted candidates; its card-list slot, or -1 when it was not there.</summary>
    private int RemoveScoped(int rank, Cell card)
    {
        int start = rank * width, count = counts[rank];
        for (int k = 0; k < count; k++)
        {
            if (!ReferenceEquals(cells[start + k], card)) continue;
            int slot = slots[start + k];
            f.MarkRankChanged(rank);
            // a rank holds a few cards: moving them one by one beats a block copy's call
            for (int i = start + k, end = start + count - 1; i < end; i++)
            {
                cells[i] = cells[i + 1];
                slots[i] = slots[i + 1];
            }
            counts[rank] = count - 1;
            if (count == 1) occupied &= ~(1 << rank);
            cells[start + count - 1] = null;
            return slot;
        }
        return -1;
    }

    internal int CardSlot(Cell card)
    {
        int known = f.SlotOfCard(card);
        if (known >= 0) return known;
        for (int i = 0; i < f.cardarr.Count; i++)
            if (ReferenceEquals(f.cardarr[i], card)) return i;
        return -1;
    }

    /// <summary>Face-up field cards of a plain rank while a read scope runs; -1 for other types or outside a scope.</summary>
    public int UpCount(CardType type)
    {
        if (depth == 0) return -1;
        int r = rule.RankIndex(type);
        return r < 0 ? -1 : counts[r];
    }

    /// <summary><see cref="GetNeighborCards"/> from the sorted candidates: the two ranks merged back into card-list order.</summary>
    public void AddNeighbours(cPoolInfo<Cell> result, Cell check_card, CardType prev, CardType next)
    {
        int a = rule.RankIndex(prev), b = rule.RankIndex(next);
        if (a == b) b = -1;
        int ia = 0, ib = 0;
        int na = a < 0 ? 0 : counts[a], nb = b < 0 ? 0 : counts[b];
        int baseA = a * width, baseB = b * width;
        while (ia < na || ib < nb)
        {
            int at;
            if (ib >= nb || (ia < na && slots[baseA + ia] < slots[baseB + ib])) at = baseA + ia++;
            else at = baseB + ib++;
            var c = cells[at]!;
            if (c.card_id != check_card.card_id) result.AddItem(c);
        }
    }

    /// <summary>
    /// While a fresh read scope holds the face-up field cards, no face-up card is of another kind and no card
    /// carries a lock that plays by suit or colour, the playable cards are those of the hand's two neighbour ranks:
    /// both ranks' cards, merged back into card-list order.
    /// </summary>
    public bool PutCards<T>(ref T sink, Cell hand) where T : struct, GameFieldInfo.ICandidateSink
    {
        if (!Open || !IsFresh || other_up != 0 || rule.RankIndex(hand.card) < 0 || f.ModKinds.Locks)
            return false;
        rule.NeighbourRanks(hand.card, out var prev, out var next);
        int a = rule.RankIndex(prev), b = rule.RankIndex(next);
        int ia = a * width, ea = ia + counts[a];
        int ib = b * width, eb = a == b ? ib : ib + counts[b];
        while (ia < ea || ib < eb)
        {
            int at = ib >= eb || (ia < ea && slots[ia] < slots[ib]) ? ia++ : ib++;
            var c = cells[at]!;
            if (c.is_open) sink.Take(c);
        }
        return true;
    }
}
