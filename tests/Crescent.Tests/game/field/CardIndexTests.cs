/*
 * Compares the answers a GameFieldInfo keeps between calls with answers worked out afresh from its
 * card list. AssertMatchesScan does the comparing and is called after each bot step of whole plays
 * and after direct writes to single cards, which the kept answers must notice as well. Cards are
 * compared by reference, so the right object is required and not just an equal one.
 * ScanSameUpCount, ScanBombAlarm and AssertDeckOrder hold the plain rules for single questions; a
 * change to a rule in the model has to be made there too.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

// The model keeps look-ups and counts between scans while its cards are unchanged. After every bot step
// of whole plays each kept answer must equal the one a full scan of the card list gives.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class CardIndexTests : IDisposable
{
    /// <summary>
    /// The log level is global to the process. It is read before the constructor silences it and
    /// put back by Dispose, and xUnit creates and disposes one instance per test case.
    /// </summary>
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public CardIndexTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    [Theory]
    [MemberData(nameof(PlayFingerprintTests.Layouts), MemberType = typeof(PlayFingerprintTests))]
    public void KeptAnswersMatchFullScansThroughWholePlays(int layout, bool dressed)
    {
        var level = dressed ? PlayFingerprintTests.Dressed(layout) : ReserveLevels.Get(layout);
        // a headless model answers some questions by other paths than a drawn one
        foreach (var (seed, headless) in new[] { (2u, false), (99u, false), (2u, true), (99u, true) })
        {
            var field = new GameFieldInfo(new XorShiftRandom(seed)) { Headless = headless };
            field.SetConfig(LevelCheckConfig.Bot());
            field.CreateField(level, FieldMode.play);
            for (int step = 0; step < BotRunner.MaxSteps; step++)
            {
                field.OnUpdate(0);
                var result = field.OnBotCardTap();
                // The comparison comes before the break, so the position in which a play ends is
                // checked as well.
                AssertMatchesScan(field, $"layout {layout} seed {seed} headless {headless} step {step}");
                if (result is BotResult.game_complete or BotResult.tap_count_error) break;
            }
        }
    }

    /// <summary>
    /// Turns some cards over by hand, then lets CheckAllCardsUp and GetAllCardsUp repair the same
    /// flags. Both must leave equal flags, and up_card_count must equal the number of cards
    /// GetAllCardsUp reports as changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayFingerprintTests.Layouts), MemberType = typeof(PlayFingerprintTests))]
    public void TheFaceUpCountAtTheStartAgreesWithTheTopCardTest(int layout, bool dressed)
    {
        var level = dressed ? PlayFingerprintTests.Dressed(layout) : ReserveLevels.Get(layout);
        foreach (int steps in new[] { 0, 7, 25 })
        {
            // a model that played levels before starts from the overlap table and face-up pass they left
            var field = new GameFieldInfo(new XorShiftRandom(11));
            field.SetConfig(LevelCheckConfig.Bot());
            field.CreateField(level, FieldMode.play);
            field.CreateField(level, FieldMode.play);
            for (int step = 0; step < steps; step++)
            {
                field.OnUpdate(0);
                if (field.OnBotCardTap() is BotResult.game_complete or BotResult.tap_count_error) break;
            }
            var cards = field.cardarr;
            // flags a pass must put right: every third card turned over
            var scrambled = new bool[cards.Count];
            for (int i = 0; i < cards.Count; i++) scrambled[i] = cards[i]!.is_up ^ (i % 3 == 0);
            for (int i = 0; i < cards.Count; i++) cards[i]!.is_up = scrambled[i];
            field.CheckAllCardsUp();
            int count = field.up_card_count;
            var flags = Enumerable.Range(0, cards.Count).Select(i => cards[i]!.is_up).ToArray();
            // The first pass has already repaired the flags, so the scrambled ones are put back to
            // give the second the same start.
            for (int i = 0; i < cards.Count; i++) cards[i]!.is_up = scrambled[i];
            var changed = field.GetAllCardsUp();
            Assert.True(count == changed.Count, $"layout {layout} after {steps} steps: {count} turned, the full test turns {changed.Count}");
            Assert.Equal(Enumerable.Range(0, cards.Count).Select(i => cards[i]!.is_up), flags);
        }
    }

    /// <summary>
    /// Nothing tells the model of these writes, as they go straight to the card's members. Each is
    /// followed by a comparison, so a kept answer that misses one is caught with the card and the
    /// kind of write named.
    /// </summary>
    [Fact]
    public void KeptAnswersFollowWritesMadeOutsideTheModel()
    {
        var field = new GameFieldInfo(new XorShiftRandom(5));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(ReserveLevels.Get(0), FieldMode.play);
        AssertMatchesScan(field, "start");
        var live = field.cardarr;
        // place, rank, face-up and modifier writes, each straight on a card
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i]!;
            if (field.IsDeckCard(c))
            {
                // Turning the depth round moves the card within the deck, so both the kept order
                // and the top card may have to change.
                c.depth = 1000 - c.depth;
                AssertMatchesScan(field, "deck depth " + i);
                c.card = CardType.c_7;
                c.is_up = !c.is_up;
                AssertMatchesScan(field, "deck face-up " + i);
                continue;
            }
            if (c.place != StartCardPlace.field) continue;
            // The card leaves the field for another place and comes back, which the field count
            // and the list of bot candidates must follow both ways.
            c.place = StartCardPlace.add_deck;
            AssertMatchesScan(field, "place " + i);
            c.place = StartCardPlace.field;
            c.is_up = !c.is_up;
            c.card = CardType.c_7;
            AssertMatchesScan(field, "rank " + i);
            c.depth += 50;
            AssertMatchesScan(field, "depth " + i);
            c.modifier = CardModifier.bomb_9;
            // Only the bomb alarm is compared here; the modifier is then cleared so that this card
            // cannot raise the alarm when the next one is tested.
            Assert.True(field.IsBotBombAlarm() == ScanBombAlarm(field), "bomb " + i);
            c.modifier = CardModifier.none;
        }
        // Removing the first card shifts the list, so look-ups by id that rest on positions would
        // go wrong if they were kept.
        field.RemoveCard(live[0]!.card_id);
        AssertMatchesScan(field, "removed");
        field.AddCard(500, 0, 0, 0).place = StartCardPlace.hand;
        AssertMatchesScan(field, "added");
    }

    /// <summary>
    /// ViewNoChainCard returns true when it finds a playable card, although its name reads the
    /// other way round. The steps show that such a card must be both is_up and is_open and need not
    /// be on the field.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShakeBeforeADrawFindsAPlayableCardOfAnyPlace(bool headless)
    {
        var field = new GameFieldInfo(new XorShiftRandom(5)) { Headless = headless };
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(ReserveLevels.Get(0), FieldMode.play);
        var hand = field.GetUpHandCard()!;
        // The last result, next, is a rank that plays on the hand; it is given below to the cards
        // that should be found.
        field.GetNextChainCard(hand.card, out _, out var next);
        var live = field.cardarr;
        Cell? shown = null;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i]!;
            if (!c.is_up || !field.IsFieldCard(c)) continue;
            // the hand's own rank never plays on it
            c.card = hand.card;
            shown ??= c;
        }
        Assert.False(field.ViewNoChainCard(hand), "nothing plays");
        var other = field.GetTopDeckCard()!;
        // In this place the card counts neither as a deck nor as a hand card, both of which the
        // search passes over.
        other.place = StartCardPlace.combo;
        other.card = next;
        other.is_open = true;
        Assert.False(field.ViewNoChainCard(hand), "a face-down card of another place");
        other.is_up = true;
        AssertMatchesScan(field, "face-up card of another place");
        Assert.True(field.ViewNoChainCard(hand), "a face-up card of another place");
        // With is_open off the card stops counting even though it is still face up.
        other.is_open = false;
        Assert.False(field.ViewNoChainCard(hand), "a closed card of another place");
        Assert.NotNull(shown);
        // One card on the field becomes playable while the other one stays closed, so this answer
        // comes from the field card alone.
        shown!.card = next;
        AssertMatchesScan(field, "face-up field card");
        Assert.True(field.ViewNoChainCard(hand), "a face-up field card");
    }

    [Fact]
    public void TheDeckOrderFollowsDepthsMadeEqual()
    {
        var field = new GameFieldInfo(new XorShiftRandom(5));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(ReserveLevels.Get(0), FieldMode.play);
        var arr = field.GetDeckArr();
        Assert.True(arr.Count >= 2, "a deck of two cards at least");
        // The two cards are held apart from the deck list, so the writes below reach the same
        // cards whatever becomes of that list.
        var deck = new[] { arr[0]!, arr[1]! };
        // the later card of the list lies above, then both lie at one depth: the list order decides
        deck[0].depth = 100;
        deck[1].depth = 200;
        AssertMatchesScan(field, "apart");
        // At equal depth the card earlier in the list comes first, so deck[0] now precedes
        // deck[1], which lay above it at 200 against 100.
        deck[0].depth = 200;
        AssertMatchesScan(field, "level");
        deck[1].depth = 100;
        AssertMatchesScan(field, "swapped");
    }

    /// <summary>
    /// Fails with the given position text at the first kept answer that differs from a scan. It is
    /// not a pure reader: the face-up pass may rewrite is_up on the cards and the suit checks use
    /// the model's tmp_block_suit, so the calling test goes on with the state this leaves.
    /// </summary>
    private static void AssertMatchesScan(GameFieldInfo field, string at)
    {
        var list = field.cardarr;
        Cell? initHand = null, topDeck = null;
        int fieldCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i]!;
            initHand ??= c.place == StartCardPlace.hand ? c : null;
            if (field.IsFieldCard(c)) fieldCount++;
            // The strict comparison keeps the earlier card at equal depth, in line with the stable
            // sort used for the deck order.
            if (field.IsDeckCard(c) && (topDeck == null || c.depth > topDeck.depth)) topDeck = c;
        }
        var deckCards = new List<Cell>();
        for (int i = 0; i < list.Count; i++)
            if (field.IsDeckCard(list[i]!)) deckCards.Add(list[i]!);
        var kept = field.GetDeckArr();
        Assert.True(deckCards.Count == kept.Count, at + ": deck size");
        for (int i = 0; i < deckCards.Count; i++) Assert.True(ReferenceEquals(deckCards[i], kept[i]), at + ": deck card " + i);
        Assert.True(deckCards.Count == field.GetDeckCardCount(), at + ": deck count");
        AssertDeckOrder(field, deckCards, at);
        Assert.True(ReferenceEquals(topDeck, field.GetTopDeckCard()), at + ": top deck card");
        Assert.True((topDeck != null) == field.HasDeckCard(), at + ": any deck card");
        Assert.True(ReferenceEquals(initHand, field.GetInitHandCard()), at + ": first hand card");
        Assert.True(fieldCount == field.GetFieldCardCount(), at + ": field count");
        Assert.True((fieldCount > 0) == field.HasFieldCard(), at + ": any field card");
        // The range starts below the usual ids and runs past the card count, so look-ups of absent
        // ids, which must give null, are covered too. If two cards shared an id, the first in the
        // list would be expected.
        for (int id = -1; id <= list.Count + 60; id++)
        {
            Cell? first = null;
            for (int i = 0; i < list.Count && first == null; i++)
                if (list[i]!.card_id == id) first = list[i];
            Assert.True(ReferenceEquals(first, field.GetCard(id)), at + ": card " + id);
        }
        var hand = field.GetHandArr();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i]!;
            int place = hand.GetIndex(c);
            // Place 0 is the answer both for the first card of the hand and for a card that is not
            // in it.
            Assert.True((place < 0 ? 0 : place) == field.GetCardHandDepth(c), at + ": hand place " + i);
            // This depth counts from the top: in a hand of three the top card has 0 and the bottom
            // one 2, while a card not in the hand gives −1.
            int depth = -1;
            for (int k = hand.Count - 1; k >= 0 && depth < 0; k--)
                if (hand[k]!.card_id == c.card_id) depth = hand.Count - 1 - k;
            Assert.True(depth == field.GetHandDepth(c), at + ": hand depth " + i);
        }
        var top = field.GetUpHandCard();
        if (top != null)
        {
            bool playable = false;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i]!;
                // Cards of any place but deck and hand count here, while the bot's candidates
                // further down are limited to the field.
                if (c.is_up && c.is_open && !field.IsDeckCard(c) && !field.IsHandCard(c) && field.IsPutCard(c, top)) playable = true;
            }
            Assert.True(playable == field.ViewNoChainCard(top), at + ": playable card");
            var expected = new List<Cell>();
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i]!;
                if (c.is_up && c.is_open && field.IsFieldCard(c) && field.IsPutCard(c, top)) expected.Add(c);
            }
            // outside a read scope, and inside one as the bot asks
            for (int inScope = 0; inScope < 2; inScope++)
            {
                // The list comes from the model's pool and has to be given back after use; it is
                // still read here once the scope has been closed.
                cPoolInfo<Cell> pool;
                if (inScope == 0) pool = field.GetBotPutCardPool();
                else
                {
                    using var scope = field.ReadScope();
                    pool = field.GetBotPutCardPool();
                }
                Assert.True(expected.Count == pool.Count, at + ": bot candidates");
                for (int i = 0; i < expected.Count; i++) Assert.True(ReferenceEquals(expected[i], pool[i]), at + ": bot candidate " + i);
                field.card_pool.Recycle(pool);
            }
        }
        // the face-up pass over the kept overlap table against the full geometric test
        var up = new bool[list.Count];
        // The geometric answers are taken before the pass, so the flags it writes cannot influence
        // what is expected.
        for (int i = 0; i < list.Count; i++) up[i] = field.IsCardDepthTop(list[i]!);
        // Only the flags matter here, so the list the pass returns goes straight back to the pool.
        field.card_pool.Recycle(field.CheckFieldCardsUp());
        for (int i = 0; i < list.Count; i++)
            if (field.IsFieldCard(list[i]!)) Assert.True(up[i] == list[i]!.is_up, at + ": face-up " + i);
        // the suits a dealt card of each rank would be chosen from
        foreach (var rank in field.cardorder)
        {
            // The lock suits come back through the shared tmp_block_suit and not as a result, so
            // they are copied out and the list emptied before the scan fills it again.
            field.GatherSuits(rank, out int shown, out var counts);
            var locks = new List<SuitType>();
            for (int i = 0; i < field.tmp_block_suit.Count; i++) locks.Add(field.tmp_block_suit[i]);
            field.tmp_block_suit.Clear();
            int scanShown = 0;
            GameFieldInfo.SuitCounts scanCounts = default;
            field.GatherSuitsByScan(rank, ref scanShown, ref scanCounts);
            Assert.True(shown == scanShown && counts.Equals(scanCounts), at + ": suits of " + rank);
            Assert.True(locks.Count == field.tmp_block_suit.Count, at + ": lock suits of " + rank);
            for (int i = 0; i < locks.Count; i++) Assert.True(locks[i] == field.tmp_block_suit[i], at + ": lock suit " + i);
        }
        ScanSameUpCount(field, out int same, out int diff);
        field.GetSameUpCardCount(out int keptSame, out int keptDiff);
        Assert.True(same == keptSame && diff == keptDiff, at + ": same-rank counts");
    }

    /// <summary>The kept deck order against the deck cards in list order sorted by depth, highest first (a stable sort).</summary>
    internal static void AssertDeckOrder(GameFieldInfo field, List<Cell> deckInListOrder, string at)
    {
        // LINQ's descending sort is stable, so cards of equal depth keep their list order, which
        // is the tie rule the kept order has to follow.
        var expected = deckInListOrder.OrderByDescending(c => c.depth).ToList();
        var kept = field.DeckSortedDown().ToArray();
        Assert.True(expected.Count == kept.Length, $"{at}: deck order size {kept.Length}, {expected.Count} deck cards");
        for (int i = 0; i < expected.Count; i++) Assert.True(ReferenceEquals(expected[i], kept[i]), at + ": deck order " + i);
    }

    /// <summary>
    /// Counts ranks, not cards: same is the number of ranks seen at least twice among the top hand
    /// card and the face-up field cards, diff the number seen once. A 5 in the hand over a 5, two
    /// 9s and a king gives same 2 and diff 1. Without a hand card both are 0.
    /// </summary>
    private static void ScanSameUpCount(GameFieldInfo field, out int same, out int diff)
    {
        same = diff = 0;
        var hand = field.GetUpHandCard();
        if (hand == null) return;
        var counts = new int[(int)CardType.plus_9 + 1];
        if (CardKinds.IsKnown(hand.card)) counts[(int)hand.card]++;
        for (int i = 0; i < field.cardarr.Count; i++)
        {
            var c = field.cardarr[i]!;
            if (c.is_up && CardKinds.IsPlainRank(c.card) && field.IsFieldCard(c)) counts[(int)c.card]++;
        }
        foreach (int n in counts)
        {
            if (n >= 2) same++;
            else if (n == 1) diff++;
        }
    }

    /// <summary>
    /// A wild on the hand silences the alarm; a missing hand card does not. Otherwise one face-up
    /// field bomb with fewer than 2 counts left is enough: a start of 9 raises it at mod_count 8,
    /// where 1 is left, but not at 7. A start of 0 or less marks a card without a bomb.
    /// </summary>
    private static bool ScanBombAlarm(GameFieldInfo field)
    {
        var hand = field.GetUpHandCard();
        if (hand != null && hand.card == CardType.wild) return false;
        for (int i = 0; i < field.cardarr.Count; i++)
        {
            var c = field.cardarr[i]!;
            int start = GameFieldInfo.GetBombModCoint(c.modifier);
            if (start > 0 && c.is_up && field.IsFieldCard(c) && start - c.mod_count < 2) return true;
        }
        return false;
    }
}
