using System.Numerics;
using System.Runtime.Intrinsics;

/// <summary>
/// The bot's play of a level: one move per step through the model's own tap, the card chosen by weight, with
/// how it plays (spending nothing, waiting for panel taps, tapping through the screen's pointer) and what its
/// moves measured for the tools: the run lengths at each draw and at the clearing move, the cards turned face up
/// before each field move, the ranks seen twice after each move, and on a drawn model the last choice's weights.
/// Invariant: the measures grow only by the bot's own steps, one entry per move of their kind, and are emptied
/// with the model's per-level reset; a step allocates nothing and decides from the model's current state alone.
/// </summary>
internal sealed class BotLevelPlay(GameFieldInfo f)
{
    internal const int MaxDeckDraws = 101;
    internal const float TapViewTime = 0.5f, TapWaitTime = 1.2f;

    private readonly sPoolInfo<int> real_chain_length = new();
    private readonly sPoolInfo<int> same_card_pool = new();
    private readonly sPoolInfo<int> up_card_count_length = new();
    private readonly lPoolInfo<GameFieldInfo.BotCardWeigth> bot_weigth_arr = new();
    private bool no_boosters, panel_taps;
    private Func<Cell, bool, bool>? pointer_tap;

    public sPoolInfo<int> RealChainLength => real_chain_length;
    public sPoolInfo<int> SameCardPool => same_card_pool;
    public sPoolInfo<int> UpCardCountLength => up_card_count_length;
    public lPoolInfo<GameFieldInfo.BotCardWeigth> Weights => bot_weigth_arr;
    public bool HasPointerTap => pointer_tap != null;

    public void SetNoBoosters(bool on) => no_boosters = on;

    public void SetPanelTaps(bool on) => panel_taps = on;

    public void SetPointerTap(Func<Cell, bool, bool>? tap) => pointer_tap = tap;

    /// <summary>The per-level reset: the measures start empty.</summary>
    public void Reset()
    {
        real_chain_length.Clear();
        same_card_pool.Clear();
        up_card_count_length.Clear();
    }

    public BotResult OnBotCardTap()
    {
        if (f.bot_no_editor_view) f.ClearViewTables();
        else if (f.IsCompleteViewExists() || f.IsTipsActWait() || f.bot_tap_wait_table.Count > 0) return BotResult.wait_field_active;

        if (!f.IsGameFieldCardExists()) return BotResult.game_complete;

        var step = GetBotTipsStep();
        if (step != null && (step.cls.Length == 0 || step.dc == 1 || step.gcb != (int)TipsGCBtnType.none))
        {
            if (panel_taps && step.dc != 1 && step.gcb != (int)TipsGCBtnType.none) return BotResult.wait_field_active;
            // on screen the step is passed as a player passes it, by a tap on the field: the tip takes the tap
            // and nothing is drawn
            if (pointer_tap != null && (step.dc == 1 || !f.IsCardTapTips()) && f.GetTopDeckCard() is { } top)
                return pointer_tap(top, true) ? BotResult.default_tips_click : BotResult.wait_field_active;
            f.ShowNextTips(1);
            return BotResult.default_tips_click;
        }

        var tap = GetBotTapCard();

        if (!no_boosters && IsBotBombAlarm())
        {
            f.AddWildCard();
            if (!f.bot_no_editor_view) f.AddView<BotTapWait>(-1).tmmove = TapWaitTime;
            return BotResult.card_bomb_wild_click;
        }

        if (tap != null && pointer_tap != null)
        {
            if (!pointer_tap(tap, false)) return BotResult.wait_field_active;
            CreateBotTapView(tap, new Vector2(tap.x, tap.y));
            return BotResult.card_field_click;
        }

        if (tap != null)
        {
            var pos = new Vector2(tap.x, tap.y);
            up_card_count_length.AddItem(f.up_card_count);
            f.ClearUpCardCount();
            f.OnCardTap(tap.card_id);
            CreateBotTapView(tap, pos);
            if (!f.IsGameFieldCardExists()) real_chain_length.AddItem(f.user_real_chain_count);
            GetSameUpCardCount(out int same, out _);
            same_card_pool.AddItem(same);
            return BotResult.card_field_click;
        }

        // only looked up when no field card is played; nothing before this changes the deck
        var deck = f.GetTopDeckCard();
        if (deck != null && pointer_tap != null)
        {
            if (!pointer_tap(deck, true)) return BotResult.wait_field_active;
            CreateBotTapView(deck, new Vector2(deck.x, deck.y));
            return BotResult.card_deck_click;
        }
        if (deck != null)
        {
            real_chain_length.AddItem(f.user_real_chain_count);
            var pos = new Vector2(deck.x, deck.y);
            f.OnCardTap(deck.card_id);
            CreateBotTapView(deck, pos);
            GetSameUpCardCount(out int same, out _);
            same_card_pool.AddItem(same);
            return BotResult.card_deck_click;
        }

        if (no_boosters || f.used_deck_card_count >= MaxDeckDraws) return BotResult.tap_count_error;

        f.AddExtraCards(5);
        f.AddLevelUseExtra(1);
        return BotResult.card_extra_click;
    }

    /// <summary>The current tutorial step while one is still to be passed.</summary>
    private GameTipsWrapData? GetBotTipsStep()
        => f.user_tips_index >= 0 && f.user_tips_index < f.originaltipsdata.Length ? f.originaltipsdata[f.user_tips_index] : null;

    /// <summary>The field card the bot would play now, or none.</summary>
    public Cell? GetBotTapCard()
    {
        var step = GetBotTipsStep();
        if (step != null && step.cls.Length > 0) return GetPutCardTips();

        // the weights only read the cards: one read scope serves all of them
        using var scope = f.ReadScope();
        return BestBotTapCard();
    }

    private Cell? BestBotTapCard()
    {
        // the candidate list is kept for a look at a drawn model; nothing in the game reads it, so a headless model
        // keeps none, and weighs the candidates straight from the read scope when that can give them
        bool list = !f.Headless;
        var hand = f.GetUpHandCard();
        if (!list && hand != null)
        {
            var weigh = new BestCandidate(this);
            if (f.rank_scope.PutCards(ref weigh, hand)) return weigh.best;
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
        f.card_pool.Recycle(pool);
        return best.best;
    }

    private readonly struct CandidateList(cPoolInfo<Cell> pool) : GameFieldInfo.ICandidateSink
    {
        public void Take(Cell card) => pool.AddItem(card);
    }

    /// <summary>The first candidate of the highest weight.</summary>
    private struct BestCandidate(BotLevelPlay bot) : GameFieldInfo.ICandidateSink
    {
        public Cell? best;
        private int weight = -1;

        public void Take(Cell card) => Offer(card, bot.GetPutCardWeigth(card));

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
            var c = entry == null ? null : f.GetCard(entry.id);
            if (c != null && f.IsPutCard(c)) return c;
        }
        return null;
    }

    /// <summary>Playable face-up field cards, in card-list order, in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetBotPutCardPool()
    {
        var pool = f.card_pool.Get();
        pool.Clear();
        var hand = f.GetUpHandCard();
        var into = new CandidateList(pool);
        if (hand != null && f.rank_scope.PutCards(ref into, hand)) return pool;
        var live = f.cardarr.Live;
        var fields = f.FieldBits();
        // face-down field cards are skipped without a look while the last face-up pass still holds
        bool known = f.TryFaceUpBits(out var ups);
        for (int w = 0; w < fields.Length; w++)
        {
            ulong bits = known && w < ups.Length ? fields[w] & ups[w] : fields[w];
            while (bits != 0)
            {
                var c = live[(w << 6) + BitOperations.TrailingZeroCount(bits)];
                bits &= bits - 1;
                if (c.is_up && c.is_open && f.IsPutCard(c, hand)) pool.AddItem(c);
            }
        }
        return pool;
    }

    public int GetPutCardWeigth(Cell card)
    {
        int r = f.GetReadyChainsLength(card);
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
                return GameFieldInfo.GetBombModCoint(card.modifier) - card.mod_count < 3 ? r + 21 : r + 11;
            default:
                return r + 1;
        }
    }

    /// <summary>A bomb is about to go off and the hand holds no wild card.</summary>
    public bool IsBotBombAlarm()
    {
        var hand = f.GetUpHandCard();
        if ((hand != null && hand.card == CardType.wild) || !f.ModKinds.Bombs) return false;
        foreach (var c in f.cardarr.Live)
        {
            // the modifier first: few cards carry a bomb
            int start = GameFieldInfo.GetBombModCoint(c.modifier);
            if (start <= 0 || !c.is_up || !f.IsFieldCard(c)) continue;
            if (start - c.mod_count < 2) return true;
        }
        return false;
    }

    public void CreateBotTapView(Cell card, Vector2 pos)
    {
        if (f.bot_no_editor_view) return;
        var tap = f.AddView<BotCardTapView>(card.card_id);
        tap.pos = pos;
        tap.tmmove = TapViewTime;
        tap.curtmmove = 0;
        var wait = f.AddView<BotTapWait>(-1);
        wait.tmmove = TapWaitTime;
        wait.curtmmove = 0;
    }

    /// <summary>Ranks seen at least twice, and exactly once, among the face-up field cards and the hand card.</summary>
    public void GetSameUpCardCount(out int same_card, out int diff_card_type)
    {
        same_card = diff_card_type = 0;
        var hand = f.GetUpHandCard();
        if (hand == null) return;
        // the read scope holds the face-up field cards of the plain ranks by rank; the next bot step reuses it
        using var scope = f.ReadScope();
        int handRank = f.Rule.RankIndex(hand.card);
        if (handRank < 0 && CardKinds.IsKnown(hand.card)) diff_card_type++;
        // counted without a branch per rank, four ranks at a time: the counts are too mixed to predict; in locals,
        // since a count kept in an out parameter goes through memory on every rank
        var counts = f.rank_scope.Counts;
        int ranks = f.cardorder.Length, same = 0, single = diff_card_type;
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
}
