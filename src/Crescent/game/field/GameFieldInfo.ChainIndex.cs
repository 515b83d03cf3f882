// The run search and the deal ask for a card's rank neighbours and for rank counts again and again.
// While a read scope is open the cards are only read, so the face-up field cards of the
// plain ranks are sorted by rank once, keeping card-list order within each rank.
public partial class GameFieldInfo
{
    private int read_scope_depth;
    private Cell?[] chain_rank_cells = [];
    private int[] chain_rank_slots = [];
    private int[] chain_rank_counts = [];
    private int chain_rank_width;
    private Cell?[] chain_order = [];
    private int[] chain_order_slots = [];
    private int chain_order_count;
    // face-up field cards of the other kinds (not plain ranks, not blank)
    private int chain_other_up;
    // bumped whenever the sorted candidates change, so answers derived from them can be kept meanwhile
    private int scope_generation;
    private int max_ready_generation = -1;
    private int max_ready_length;

    /// <summary>Opens a read-only stretch (or joins the one open) until the handle is disposed.</summary>
    internal ReadScopeHandle ReadScope()
    {
        BeginReadScope();
        return new ReadScopeHandle(this);
    }

    internal readonly ref struct ReadScopeHandle(GameFieldInfo field)
    {
        public void Dispose() => field.EndReadScope();
    }

    private void BeginReadScope()
    {
        if (read_scope_depth++ > 0) return;
        // the cards as the last scope left them: its sorted candidates still hold
        if (IsFresh(read_scope_stamp) || TakeLaidCardFromScope())
        {
            // answers kept by generation may rest on cards outside the candidates: any write starts a new one
            if (read_scope_value != cell_clock.Value || read_scope_stamp.hand != read_scope_hand_version) NewScopeGeneration();
            return;
        }
        BuildReadScope();
    }

    private CardStamp read_scope_stamp = NoStamp;
    private int read_scope_hand_count;
    private int read_scope_value = -1;
    private int read_scope_hand_version = -1;

    private void NewScopeGeneration()
    {
        scope_generation++;
        read_scope_value = cell_clock.Value;
        read_scope_hand_version = hand_card_arr.Version;
    }

    /// <summary>The common change since the last scope, one card laid on the hand and nothing else: that card alone leaves the candidates.</summary>
    private bool TakeLaidCardFromScope()
    {
        int n = hand_card_arr.Count;
        if (read_scope_stamp.clock != cell_clock.Scoped || read_scope_stamp.list != cardarr.Version
            || hand_card_arr.Version != read_scope_stamp.hand + 1 || n != read_scope_hand_count + 1) return false;
        var card = hand_card_arr[n - 1]!;
        // hand membership goes by id: with an id shared in the list, other cards would leave too
        if (SlotOfCard(card) < 0) return false;
        int r = RankIndex(card.card);
        if (r >= 0 && RemoveScoped(r, card) >= 0 && !RemoveFromOrder(card)) return false;
        // a card of another kind was counted while it lay face up on the field
        if (r < 0 && card.card != CardType.none && card.is_up && card.place == StartCardPlace.field) chain_other_up--;
        read_scope_stamp.hand = hand_card_arr.Version;
        read_scope_hand_count = n;
        return true;
    }

    private bool RemoveFromOrder(Cell card)
    {
        int at = 0;
        while (at < chain_order_count && !ReferenceEquals(chain_order[at], card)) at++;
        if (at == chain_order_count) return false;
        chain_order_count--;
        RemoveOrderAt(at);
        chain_order[chain_order_count] = null;
        return true;
    }

    /// <summary>Closes the gap at the place in the ordered candidates (the count already lowered), one card at a time.</summary>
    private void RemoveOrderAt(int at)
    {
        var order = chain_order;
        var slots = chain_order_slots;
        for (int i = at; i < chain_order_count; i++)
        {
            order[i] = order[i + 1];
            slots[i] = slots[i + 1];
        }
    }

    private void BuildReadScope()
    {
        NewScopeGeneration();
        MarkAllRanksChanged();
        read_scope_stamp = StampNow();
        read_scope_hand_count = hand_card_arr.Count;
        int ranks = cardorder.Length;
        int n = cardarr.Count;
        if (chain_rank_counts.Length < ranks) chain_rank_counts = new int[ranks];
        if (chain_rank_width < n || chain_rank_cells.Length < ranks * chain_rank_width)
        {
            chain_rank_width = Math.Max(n, Math.Max(8, chain_rank_width * 2));
            chain_rank_cells = new Cell?[ranks * chain_rank_width];
            chain_rank_slots = new int[ranks * chain_rank_width];
        }
        if (chain_order.Length < n)
        {
            chain_order = new Cell?[Math.Max(n, Math.Max(8, chain_order.Length * 2))];
            chain_order_slots = new int[chain_order.Length];
        }
        chain_order_count = 0;
        chain_other_up = 0;
        chain_rank_counts.AsSpan().Clear();
        var live = cardarr.Live;
        for (int i = 0; i < live.Length; i++)
        {
            // IsChainCandidate, with the rank looked up once
            var c = live[i];
            if (!c.is_up || c.place != StartCardPlace.field) continue;
            int r = RankIndex(c.card);
            if (r < 0)
            {
                if (c.card != CardType.none && !IsHandCard(c)) chain_other_up++;
                continue;
            }
            if (IsHandCard(c)) continue;
            chain_order_slots[chain_order_count] = i;
            chain_order[chain_order_count++] = c;
            int at = r * chain_rank_width + chain_rank_counts[r]++;
            chain_rank_cells[at] = c;
            chain_rank_slots[at] = i;
        }
    }

    private void EndReadScope() => read_scope_depth--;

    /// <summary>Gives the card a rank; while a read scope is open the sorted candidates follow it.</summary>
    private void SetCardRank(Cell card, CardType rank)
    {
        var old = card.card;
        bool fresh = read_scope_depth > 0 && IsFresh(read_scope_stamp) && read_scope_value == cell_clock.Value;
        card.card = rank;
        if (read_scope_depth == 0 || old == rank) return;
        scope_generation++;
        UpdateScopedRank(card, old, rank);
        // the candidates follow this write; any other write since the build leaves them stale
        if (fresh)
        {
            read_scope_stamp = StampNow();
            read_scope_value = cell_clock.Value;
        }
    }

    private void UpdateScopedRank(Cell card, CardType old, CardType rank)
    {
        if (!card.is_up || card.place != StartCardPlace.field || IsHandCard(card)) return;
        int from = RankIndex(old), to = RankIndex(rank);
        if (from < 0 && old != CardType.none) chain_other_up--;
        if (to < 0 && rank != CardType.none) chain_other_up++;
        if (from == to) return;
        int slot = from >= 0 ? RemoveScoped(from, card) : CardSlot(card);
        if (slot < 0)
        {
            BuildReadScope();
            return;
        }
        if (to >= 0)
        {
            MarkRankChanged(to);
            int start = to * chain_rank_width, count = chain_rank_counts[to]++;
            int at = count;
            while (at > 0 && chain_rank_slots[start + at - 1] > slot)
            {
                chain_rank_cells[start + at] = chain_rank_cells[start + at - 1];
                chain_rank_slots[start + at] = chain_rank_slots[start + at - 1];
                at--;
            }
            chain_rank_cells[start + at] = card;
            chain_rank_slots[start + at] = slot;
        }
        if (from >= 0 && to >= 0) return;
        if (to >= 0)
        {
            int at = chain_order_count++;
            while (at > 0 && chain_order_slots[at - 1] > slot)
            {
                chain_order[at] = chain_order[at - 1];
                chain_order_slots[at] = chain_order_slots[at - 1];
                at--;
            }
            chain_order[at] = card;
            chain_order_slots[at] = slot;
        }
        else
        {
            int at = 0;
            while (at < chain_order_count && !ReferenceEquals(chain_order[at], card)) at++;
            if (at == chain_order_count)
            {
                BuildReadScope();
                return;
            }
            chain_order_count--;
            RemoveOrderAt(at);
            chain_order[chain_order_count] = null;
        }
    }

    /// <summary>Takes the card out of its rank's sorted candidates; its card-list slot, or -1 when it was not there.</summary>
    private int RemoveScoped(int rank, Cell card)
    {
        int start = rank * chain_rank_width, count = chain_rank_counts[rank];
        for (int k = 0; k < count; k++)
        {
            if (!ReferenceEquals(chain_rank_cells[start + k], card)) continue;
            int slot = chain_rank_slots[start + k];
            MarkRankChanged(rank);
            // a rank holds a few cards: moving them one by one beats a block copy's call
            for (int i = start + k, end = start + count - 1; i < end; i++)
            {
                chain_rank_cells[i] = chain_rank_cells[i + 1];
                chain_rank_slots[i] = chain_rank_slots[i + 1];
            }
            chain_rank_counts[rank] = count - 1;
            chain_rank_cells[start + count - 1] = null;
            return slot;
        }
        return -1;
    }

    private int CardSlot(Cell card)
    {
        int known = SlotOfCard(card);
        if (known >= 0) return known;
        for (int i = 0; i < cardarr.Count; i++)
            if (ReferenceEquals(cardarr[i], card)) return i;
        return -1;
    }

    /// <summary>Face-up field cards of a plain rank while a read scope runs; -1 for other types or outside a scope.</summary>
    private int ScopedUpCount(CardType type)
    {
        if (read_scope_depth == 0) return -1;
        int r = RankIndex(type);
        return r < 0 ? -1 : chain_rank_counts[r];
    }

    /// <summary><see cref="GetNeighborCards"/> from the sorted candidates: the two ranks merged back into card-list order.</summary>
    private void AddScopedNeighbours(cPoolInfo<Cell> result, Cell check_card, CardType prev, CardType next)
    {
        int a = RankIndex(prev), b = RankIndex(next);
        if (a == b) b = -1;
        int ia = 0, ib = 0;
        int na = a < 0 ? 0 : chain_rank_counts[a], nb = b < 0 ? 0 : chain_rank_counts[b];
        int baseA = a * chain_rank_width, baseB = b * chain_rank_width;
        while (ia < na || ib < nb)
        {
            int at;
            if (ib >= nb || (ia < na && chain_rank_slots[baseA + ia] < chain_rank_slots[baseB + ib])) at = baseA + ia++;
            else at = baseB + ib++;
            var c = chain_rank_cells[at]!;
            if (c.card_id != check_card.card_id) result.AddItem(c);
        }
    }
}
