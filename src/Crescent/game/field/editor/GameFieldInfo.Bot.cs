using System.Numerics;
using System.Runtime.Intrinsics;

// The one bot of the game: a move per call, through the same tap a player's touch uses.
public partial class GameFieldInfo
{
    public const int BotMaxDeckDraws = 101;
    public const float BotTapViewTime = 0.5f, BotTapWaitTime = 1.2f;

    /// <summary>The bot spends nothing: no wild card against a bomb, and an empty deck ends its play instead of extra cards.</summary>
    public bool bot_no_boosters;

    /// <summary>The game's bot run taps the level panel's buttons: a tip step on a panel button waits for that tap.</summary>
    public bool bot_panel_taps;

    /// <summary>
    /// The game's bot run taps its card on the screen: given the card (and whether it is the deck's), true once the
    /// pointer's tap is under way; false keeps the bot waiting. Unset, the bot taps the model itself.
    /// </summary>
    public Func<Cell, bool, bool>? bot_pointer_tap;

    public BotResult OnBotCardTap()
    {
        if (bot_no_editor_view) ClearViewTables();
        else if (IsCompleteViewExists() || IsTipsActWait() || bot_tap_wait_table.Count > 0) return BotResult.wait_field_active;

        if (!IsGameFieldCardExists()) return BotResult.game_complete;

        var step = GetBotTipsStep();
        if (step != null && (step.cls.Length == 0 || step.dc == 1 || step.gcb != (int)TipsGCBtnType.none))
        {
            if (bot_panel_taps && step.dc != 1 && step.gcb != (int)TipsGCBtnType.none) return BotResult.wait_field_active;
            // on screen the step is passed as a player passes it, by a tap on the field: the tip takes the tap
            // and nothing is drawn
            if (bot_pointer_tap != null && (step.dc == 1 || !IsCardTapTips()) && GetTopDeckCard() is { } top)
                return bot_pointer_tap(top, true) ? BotResult.default_tips_click : BotResult.wait_field_active;
            ShowNextTips(1);
            return BotResult.default_tips_click;
        }

        var tap = GetBotTapCard();

        if (!bot_no_boosters && IsBotBombAlarm())
        {
            AddWildCard();
            if (!bot_no_editor_view) AddView<BotTapWait>(-1).tmmove = BotTapWaitTime;
            return BotResult.card_bomb_wild_click;
        }

        if (tap != null && bot_pointer_tap != null)
        {
            if (!bot_pointer_tap(tap, false)) return BotResult.wait_field_active;
            CreateBotTapView(tap, new Vector2(tap.x, tap.y));
            return BotResult.card_field_click;
        }

        if (tap != null)
        {
            var pos = new Vector2(tap.x, tap.y);
            up_card_count_length.AddItem(up_card_count);
            up_card_count = 0;
            OnCardTap(tap.card_id);
            CreateBotTapView(tap, pos);
            if (!IsGameFieldCardExists()) real_chain_length.AddItem(user_real_chain_count);
            GetSameUpCardCount(out int same, out _);
            same_card_pool.AddItem(same);
            return BotResult.card_field_click;
        }

        // only looked up when no field card is played; nothing before this changes the deck
        var deck = GetTopDeckCard();
        if (deck != null && bot_pointer_tap != null)
        {
            if (!bot_pointer_tap(deck, true)) return BotResult.wait_field_active;
            CreateBotTapView(deck, new Vector2(deck.x, deck.y));
            return BotResult.card_deck_click;
        }
        if (deck != null)
        {
            real_chain_length.AddItem(user_real_chain_count);
            var pos = new Vector2(deck.x, deck.y);
            OnCardTap(deck.card_id);
            CreateBotTapView(deck, pos);
            GetSameUpCardCount(out int same, out _);
            same_card_pool.AddItem(same);
            return BotResult.card_deck_click;
        }

        if (bot_no_boosters || used_deck_card_count >= BotMaxDeckDraws) return BotResult.tap_count_error;

        AddExtraCards(5);
        total_level_extra = Math.Max(total_level_extra - 1, 0);
        return BotResult.card_extra_click;
    }

    /// <summary>The current tutorial step while one is still to be passed.</summary>
    private GameTipsWrapData? GetBotTipsStep()
        => user_tips_index >= 0 && user_tips_index < originaltipsdata.Length ? originaltipsdata[user_tips_index] : null;

    /// <summary>The field card the bot would play now, or none.</summary>
    public Cell? GetBotTapCard()
    {
        var step = GetBotTipsStep();
        if (step != null && step.cls.Length > 0) return GetPutCardTips();

        // the weights only read the cards: one read scope serves all of them
        using var scope = ReadScope();
        return BestBotTapCard();
    }

    private Cell? BestBotTapCard()
    {
        // the candidate list is kept for a look at a drawn model; nothing in the game reads it, so a headless model
        // keeps none, and weighs the candidates straight from the read scope when that can give them
        bool list = !Headless;
        var hand = GetUpHandCard();
        if (!list && hand != null)
        {
            var weigh = new BestCandidate(this);
            if (PutCardsFromScope(ref weigh, hand)) return weigh.best;
        }
        var pool = GetBotPutCardPool();
        if (list) bot_weigth_arr.Clear();
        var best = new BestCandidate(this);
        for (int i = 0; i < pool.Count; i++)
        {
            var c = pool[i]!;
            int weight = GetPutCardWeigth(c);
            if (list)
            {
                var entry = bot_weigth_arr.AddItem();
                entry.card = c;
                entry.weigth = weight;
            }
            best.Offer(c, weight);
        }
        card_pool.Recycle(pool);
        return best.best;
    }

    private interface ICandidateSink
    {
        void Take(Cell card);
    }

    private readonly struct CandidateList(cPoolInfo<Cell> pool) : ICandidateSink
    {
        public void Take(Cell card) => pool.AddItem(card);
    }

    /// <summary>The first candidate of the highest weight.</summary>
    private struct BestCandidate(GameFieldInfo f) : ICandidateSink
    {
        public Cell? best;
        private int weight = -1;

        public void Take(Cell card) => Offer(card, f.GetPutCardWeigth(card));

        /// <summary>A card of a known weight: kept when it weighs more than the best so far (a tie keeps the first).</summary>
        public void Offer(Cell card, int w)
        {
            if (w >= 0 && w > weight)
            {
                best = card;
                weight = w;
            }
        }
    }

    /// <summary>The first card of the current step that exists and may be played.</summary>
    public Cell? GetPutCardTips()
    {
        var step = GetBotTipsStep();
        if (step == null) return null;
        foreach (var entry in step.cls)
        {
            var c = entry == null ? null : GetCard(entry.id);
            if (c != null && IsPutCard(c)) return c;
        }
        return null;
    }

    /// <summary>Playable face-up field cards, in card-list order, in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetBotPutCardPool()
    {
        var pool = card_pool.Get();
        pool.Clear();
        var hand = GetUpHandCard();
        var into = new CandidateList(pool);
        if (hand != null && PutCardsFromScope(ref into, hand)) return pool;
        var live = cardarr.Live;
        var fields = FieldBits();
        // face-down field cards are skipped without a look while the last face-up pass still holds
        bool known = TryFaceUpBits(out var ups);
        for (int w = 0; w < fields.Length; w++)
        {
            ulong bits = known && w < ups.Length ? fields[w] & ups[w] : fields[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (c.is_up && c.is_open && IsPutCard(c, hand)) pool.AddItem(c);
            }
        }
        return pool;
    }

    /// <summary>
    /// While a fresh read scope holds the face-up field cards, no face-up card is of another kind and no card
    /// carries a lock that plays by suit or colour, the playable cards are those of the hand's two neighbour ranks:
    /// both ranks' cards, merged back into card-list order.
    /// </summary>
    private bool PutCardsFromScope<T>(ref T sink, Cell hand) where T : struct, ICandidateSink
    {
        if (!rank_scope.Open || !rank_scope.IsFresh || rank_scope.OtherUp != 0 || RankIndex(hand.card) < 0 || HasLockMods())
            return false;
        NeighbourRanks(hand.card, out var prev, out var next);
        int a = RankIndex(prev), b = RankIndex(next);
        int ia = a * rank_scope.Width, ea = ia + rank_scope.Counts[a];
        int ib = b * rank_scope.Width, eb = a == b ? ib : ib + rank_scope.Counts[b];
        while (ia < ea || ib < eb)
        {
            int at = ib >= eb || (ia < ea && rank_scope.Slots[ia] < rank_scope.Slots[ib]) ? ia++ : ib++;
            var c = rank_scope.Cells[at]!;
            if (c.is_open) sink.Take(c);
        }
        return true;
    }

    public int GetPutCardWeigth(Cell card)
    {
        int r = GetReadyChainsLength(card);
        switch (card.modifier)
        {
            case CardModifier.none:
                return r;
            case CardModifier.ice:
            case CardModifier.c_up:
            case CardModifier.c_down:
                return r + 10;
            case CardModifier.bomb_9:
            case CardModifier.bomb_8:
            case CardModifier.bomb_7:
                return GetBombModCoint(card.modifier) - card.mod_count < 3 ? r + 21 : r + 11;
            default:
                return r + 1;
        }
    }

    /// <summary>A bomb is about to go off and the hand holds no wild card.</summary>
    public bool IsBotBombAlarm()
    {
        var hand = GetUpHandCard();
        if ((hand != null && hand.card == CardType.wild) || !HasBombMods()) return false;
        foreach (var c in cardarr.Live)
        {
            // the modifier first: few cards carry a bomb
            int start = GetBombModCoint(c.modifier);
            if (start <= 0 || !c.is_up || !IsFieldCard(c)) continue;
            if (start - c.mod_count < 2) return true;
        }
        return false;
    }

    public void CreateBotTapView(Cell card, Vector2 pos)
    {
        if (bot_no_editor_view) return;
        var tap = AddView<BotCardTapView>(card.card_id);
        tap.pos = pos;
        tap.tmmove = BotTapViewTime;
        tap.curtmmove = 0;
        var wait = AddView<BotTapWait>(-1);
        wait.tmmove = BotTapWaitTime;
        wait.curtmmove = 0;
    }

    /// <summary>Ranks seen at least twice, and exactly once, among the face-up field cards and the hand card.</summary>
    public void GetSameUpCardCount(out int same_card, out int diff_card_type)
    {
        same_card = diff_card_type = 0;
        var hand = GetUpHandCard();
        if (hand == null) return;
        // the read scope holds the face-up field cards of the plain ranks by rank; the next bot step reuses it
        using var scope = ReadScope();
        int handRank = RankIndex(hand.card);
        if (handRank < 0 && CardKinds.IsKnown(hand.card)) diff_card_type++;
        // counted without a branch per rank, four ranks at a time: the counts are too mixed to predict; in locals,
        // since a count kept in an out parameter goes through memory on every rank
        var counts = rank_scope.Counts;
        int ranks = cardorder.Length, same = 0, single = diff_card_type;
        if (Vector128.IsHardwareAccelerated && counts.Length >= ((ranks + 3) & ~3))
        {
            ref int at = ref System.Runtime.InteropServices.MemoryMarshal.GetArrayDataReference(counts);
            var lane = Vector128.Create(0, 1, 2, 3);
            var handLane = Vector128.Create(handRank);
            var end = Vector128.Create(ranks);
            var one = Vector128<int>.One;
            Vector128<int> sameLanes = Vector128<int>.Zero, singleLanes = Vector128<int>.Zero;
            for (int r = 0; r < ranks; r += 4, lane += Vector128.Create(4))
            {
                // a true comparison is all ones, -1: subtracting it adds one
                var n = (Vector128.LoadUnsafe(ref at, (nuint)r) - Vector128.Equals(lane, handLane))
                    & Vector128.LessThan(lane, end);
                sameLanes -= Vector128.GreaterThan(n, one);
                singleLanes -= Vector128.Equals(n, one);
            }
            same = Vector128.Sum(sameLanes);
            single += Vector128.Sum(singleLanes);
        }
        else
        {
            for (int r = 0; r < ranks; r++)
            {
                int n = counts[r] + (r == handRank ? 1 : 0);
                same += n >= 2 ? 1 : 0;
                single += n == 1 ? 1 : 0;
            }
        }
        same_card = same;
        diff_card_type = single;
    }

    public int GetBotComboCardCount() => bot_combo_card_count;
    public int GetBotComboWildCardCount() => bot_combo_wild_card_count;
    public int GetBotFiledCardCount() => bot_field_card_count;
    public int GetBotFiledWildCardCount() => bot_field_wild_card_count;
}
