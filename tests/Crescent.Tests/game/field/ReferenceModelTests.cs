/*
 * Checks GameFieldInfo against Plain, a slow second implementation of the same rules, while random
 * actions are played. RandomPlay creates the field, then repeats Act, an update, settling and
 * clearing the views, and AssertAsPlain, which asks both sides the same questions. Plain works
 * from the card list, the hand and the card sizes on each call and keeps nothing, so a
 * disagreement points to an index that missed a change. The one model answer it builds on is
 * is_up, which AssertAsPlain has compared before any run or break rank is worked out.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;
using System.Numerics;

// The model answers the face-up test, the move rule and the longest ready run from speed indexes.
// A plain model, written from the rules without any cache, must give the same answers after every
// action of random play (taps, draws, undo, the wild card and extra cards) on every shipped level.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class ReferenceModelTests : IDisposable
{
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public ReferenceModelTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        // Ordinal sorting keeps the cases in the same order whatever the culture or the directory
        // listing.
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Root, "Levels"), "gl_*.json").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void TheModelAnswersAsThePlainRulesThroughRandomPlay(string file)
    {
        var level = LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", file), out string error);
        Assert.True(level != null, error);
        // Setting the lowest bit keeps the seed from being zero.
        RandomPlay(level!, (uint)file.GetHashCode(StringComparison.Ordinal) | 1, file);
    }

    [Theory]
    [MemberData(nameof(PlayFingerprintTests.Layouts), MemberType = typeof(PlayFingerprintTests))]
    public void TheModelAnswersAsThePlainRulesOnLayoutsWithEveryModifier(int layout, bool bonus_cards)
    {
        var level = bonus_cards ? PlayFingerprintTests.FullyDressed(layout) : PlayFingerprintTests.Dressed(layout);
        RandomPlay(level, 31 + (uint)layout, "layout " + layout);
    }

    private static void RandomPlay(GameWrapData level, uint seed, string name)
    {
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(PlayPolicy.RulesConfig());
        field.CreateField(level, FieldMode.play);
        field.ClearViewTables();
        // Actions are chosen by a generator of their own, so picking one doesn't use up numbers
        // from the field's deal.
        var random = new Random((int)seed);
        AssertAsPlain(field, name + " start");
        for (int action = 0; action < 400 && !field.IsGameComplete(); action++)
        {
            string what = Act(field, random);
            // The check comes after the update and the settled views, so both sides are compared
            // between actions and not in the middle of one.
            field.OnUpdate(0);
            PlayScript.SettleViews(field);
            if (!field.IsGameComplete()) field.ClearViewTables();
            AssertAsPlain(field, $"{name} action {action} ({what})");
        }
    }

    private static string Act(GameFieldInfo field, Random random)
    {
        // Out of 100 rolls, 55 tap a face-up field card, 7 any card, 20 draw, 9 undo, 5 play the
        // wild card and 4 take extra cards. With no face-up field card the first group falls
        // through to the tap on any card.
        int roll = random.Next(100);
        var cards = field.cardarr;
        if (roll < 55)
        {
            // mostly a face-up field card, played or refused
            var up = new List<Cell>();
            for (int i = 0; i < cards.Count; i++)
                if (cards[i]!.is_up && field.IsFieldCard(cards[i]!)) up.Add(cards[i]!);
            if (up.Count > 0)
            {
                var pick = up[random.Next(up.Count)];
                field.OnCardTap(pick.card_id);
                return "tap " + pick.card_id;
            }
        }
        if (roll < 62)
        {
            // any card at all: covered, in the hand or in the deck
            int id = cards[random.Next(cards.Count)]!.card_id;
            field.OnCardTap(id);
            return "tap any " + id;
        }
        var step = roll switch
        {
            < 82 => new PlayStep(PlayStepKind.draw),
            < 91 => new PlayStep(PlayStepKind.undo),
            < 96 => new PlayStep(PlayStepKind.wild),
            _ => new PlayStep(PlayStepKind.extra),
        };
        bool done = PlayScript.Apply(field, step, out string what);
        // A refused draw turns into taking extra cards when that booster is enabled, so play can
        // go on; what then names the replacement.
        if (!done && step.kind == PlayStepKind.draw && field.IsBoosterPermEnable(PlayerItemType.extra)) PlayScript.Apply(field, new PlayStep(PlayStepKind.extra), out what);
        return what;
    }

    private static void AssertAsPlain(GameFieldInfo field, string at)
    {
        var cards = field.cardarr;
        var hand = field.GetUpHandCard();
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i]!;
            // A card can keep its field place after moving to the hand, so the hand is checked
            // separately; only cards still lying on the field are compared.
            if (c.place == StartCardPlace.field && !Plain.InHand(field, c))
                Assert.True(Plain.IsFaceUp(field, c) == c.is_up, $"{at}: card {c.card_id} face up {c.is_up}");
            Assert.True(Plain.IsPutCard(c, hand) == field.IsPutCard(c, hand), $"{at}: card {c.card_id} {c.card} on the hand");
        }
        // Stays 0 when no card can start a run, and the model's longest run must then be 0 as
        // well.
        int max = 0;
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i]!;
            if (!Plain.IsCandidate(field, c)) continue;
            int length = Plain.LongestRun(field, c);
            max = Math.Max(max, length);
            Assert.True(length == field.GetReadyChainsLength(c), $"{at}: run from card {c.card_id} {c.card}");
        }
        // The start card counts as part of its run, so a hand card that nothing can follow gives
        // 1.
        if (hand != null) Assert.True(Plain.LongestRun(field, hand) == field.GetReadyChainsLength(hand), $"{at}: run from the hand card");
        // the deal's break ranks, from the read scope's counts as the deal reads them
        var expected = Plain.BreakRanks(field);
        using (field.ReadScope())
        {
            var pool = field.GetFieldBreakTapePool();
            var got = new List<CardType>();
            for (int i = 0; i < pool.Count; i++) got.Add(pool[i]);
            // Compares order as well as content: both lists must run from c_2 up to c_a.
            Assert.True(expected.SequenceEqual(got), $"{at}: break ranks {string.Join(",", got)}, plainly {string.Join(",", expected)}");
        }
        Assert.True(max == field.GetMaxReadyChainLength(), $"{at}: longest ready run");
        var deck = new List<Cell>();
        for (int i = 0; i < cards.Count; i++)
            if (cards[i]!.place == StartCardPlace.add_deck && !Plain.InHand(field, cards[i]!)) deck.Add(cards[i]!);
        CardIndexTests.AssertDeckOrder(field, deck, at);
    }

    /// <summary>The rules as they read, with nothing kept between calls.</summary>
    private static class Plain
    {
        /// <summary>
        /// A ring of 13 ranks: neighbours are found modulo 13, so c_a at index 12 stands next to
        /// c_k and c_2.
        /// </summary>
        private static readonly CardType[] Order =
        [
            CardType.c_2, CardType.c_3, CardType.c_4, CardType.c_5, CardType.c_6, CardType.c_7, CardType.c_8,
            CardType.c_9, CardType.c_10, CardType.c_j, CardType.c_q, CardType.c_k, CardType.c_a,
        ];

        private static IEnumerable<Cell?> Cards(GameFieldInfo field)
        {
            for (int i = 0; i < field.cardarr.Count; i++) yield return field.cardarr[i];
        }

        public static bool InHand(GameFieldInfo field, Cell card)
        {
            var hand = field.GetHandArr();
            for (int i = 0; i < hand.Count; i++)
                if (hand[i]!.card_id == card.card_id) return true;
            return false;
        }

        private static bool IsField(GameFieldInfo field, Cell card) => card.place == StartCardPlace.field && !InHand(field, card);

        // corners from the position, angle and the level's half sizes
        private static Vector2[] Corners(GameFieldInfo field, Cell card)
        {
            float w = field.card_width_half, h = field.card_heigth_half;
            float theta = card.angle * 0.017453292f;
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            float x = card.x, y = card.y;
            // The order is left-top, right-top, left-bottom, right-bottom of the unturned card,
            // with y growing upwards; Overlap takes its edges by these indexes.
            return
            [
                new(x - c * w - s * h, y - s * w + c * h),
                new(x + c * w - s * h, y + s * w + c * h),
                new(x - c * w + s * h, y - s * w - c * h),
                new(x + c * w + s * h, y + s * w - c * h),
            ];
        }

        private static bool Overlap(Vector2[] a, Vector2[] b)
        {
            // Separating axis test: two rectangles are apart exactly when their shadows have a gap
            // along an edge direction of one of them, so two directions from each are enough.
            Vector2[] axes = [a[1] - a[0], a[1] - a[3], b[0] - b[2], b[0] - b[1]];
            foreach (var axis in axes)
            {
                float Project(Vector2 p)
                {
                    float k = (axis.X * p.X + axis.Y * p.Y) / (axis.X * axis.X + axis.Y * axis.Y);
                    // Works out to the dot product of axis and point. It is not divided by the
                    // axis length, which does no harm because both cards are measured on the same
                    // axis.
                    return axis.X * axis.X * k + axis.Y * axis.Y * k;
                }
                float minA = b.Min(Project), maxA = b.Max(Project);
                float minB = a.Min(Project), maxB = a.Max(Project);
                // The bounds are inclusive, so touching counts as overlap: 0..4 and 4..8 meet,
                // while 0..4 and 5..8 leave a gap and end the test.
                if (!((minB <= maxA && maxA <= maxB) || (minA <= maxB && maxA >= maxB))) return false;
            }
            return true;
        }

        /// <summary>A field card is face up unless an overlapping field card lies at its depth or above.</summary>
        public static bool IsFaceUp(GameFieldInfo field, Cell card)
        {
            var own = Corners(field, card);
            foreach (var other in Cards(field))
            {
                if (other == null || other.card_id == card.card_id || !IsField(field, other)) continue;
                // Equal depth covers too, so two overlapping cards at the same depth keep each
                // other face down.
                if (other.depth >= card.depth && Overlap(own, Corners(field, other))) return false;
            }
            return true;
        }

        /// <summary>
        /// A type outside the ring gives -1, raised to 0, so a sun is treated as c_2 and has c_a
        /// and c_3 as neighbours.
        /// </summary>
        private static int RankAt(CardType type) => Math.Max(Array.IndexOf(Order, type), 0);

        /// <summary>
        /// Not symmetric: only a is mapped to the first rank, while b must be a ring rank itself to
        /// match.
        /// </summary>
        private static bool Neighbours(CardType a, CardType b)
        {
            int i = RankAt(a);
            return b == Order[(i + 12) % 13] || b == Order[(i + 1) % 13];
        }

        public static bool IsPutCard(Cell card, Cell? hand)
        {
            if (hand == null) return false;
            // Comes before the wild hand test, so these kinds are refused even on a wild card.
            if (card.card >= CardType.wild && card.card <= CardType.plus_9
                && card.card is not (CardType.wild_black or CardType.wild_red or CardType.suit)) return false;
            if (hand.card == CardType.wild) return true;
            bool black = hand.suit is SuitType.spades or SuitType.clubs;
            // These modifiers decide alone, without looking at ranks; cards with any other
            // modifier go on to the suit and rank rules.
            switch (card.modifier)
            {
                case CardModifier.color_ice_black: return black;
                case CardModifier.color_ice_red: return !black;
                case CardModifier.color_ice: return true;
                case CardModifier.bsuit:
                    return hand.suit == card.modifier_suit || hand.suit == card.modifier_suit_1
                        || hand.suit == card.modifier_suit_2 || hand.suit == card.modifier_suit_3;
            }
            if (hand.card == CardType.suit || card.card == CardType.suit) return hand.suit == card.suit;
            // The hand goes first, so a hand card outside the ring acts as c_2, while a played
            // card outside it never matches.
            return Neighbours(hand.card, card.card);
        }

        /// <summary>The ranks that neighbour no face-up field card; a card of another kind stands at the first rank.</summary>
        public static List<CardType> BreakRanks(GameFieldInfo field)
        {
            // A lone face-up c_7 strikes c_6 and c_8 and leaves eleven ranks; with nothing face up
            // all thirteen remain.
            var struck = new HashSet<CardType>();
            foreach (var c in Cards(field))
            {
                if (c == null || !c.is_up || c.card == CardType.none || !IsField(field, c)) continue;
                int i = RankAt(c.card);
                struck.Add(Order[(i + 12) % 13]);
                struck.Add(Order[(i + 1) % 13]);
            }
            return Order.Where(r => !struck.Contains(r)).ToList();
        }

        /// <summary>
        /// Looks the rank up directly and not through RankAt, so other kinds never join a run
        /// although they do strike break ranks.
        /// </summary>
        public static bool IsCandidate(GameFieldInfo field, Cell card)
            => card.is_up && Array.IndexOf(Order, card.card) >= 0 && IsField(field, card);

        public static int LongestRun(GameFieldInfo field, Cell start)
        {
            var runs = new List<List<Cell>> { new() { start } };
            Search(field, start, 0, runs);
            return runs.Max(r => r.Count);
        }

        private static void Search(GameFieldInfo field, Cell card, int run, List<List<Cell>> runs)
        {
            // Checked only on entry: past 50 runs the search goes no deeper, but loops already
            // under way may still add runs. On crowded fields the result therefore depends on the
            // card list's order.
            if (runs.Count > 50) return;
            // A copy, because the first continuation lengthens runs[run] itself, and later
            // branches must start from the run as it was here.
            var prefix = runs[run].ToList();
            bool first = true;
            foreach (var n in Cards(field))
            {
                if (n == null || n.card_id == card.card_id || !IsCandidate(field, n) || !Neighbours(card.card, n.card)) continue;
                if (prefix.Contains(n) || IsDuplicate(runs, run, prefix, n)) continue;
                // The first neighbour extends the run in place and each later one opens a new run.
                // From a 5 with a 6 and a 4 on the field, the runs become 5-6 and 5-4.
                if (first)
                {
                    first = false;
                    runs[run].Add(n);
                    Search(field, n, run, runs);
                    continue;
                }
                runs.Add([.. prefix, n]);
                Search(field, n, runs.Count - 1, runs);
            }
        }

        private static bool IsDuplicate(List<List<Cell>> runs, int own, List<Cell> prefix, Cell n)
        {
            int k = prefix.Count;
            for (int r = 0; r < runs.Count; r++)
            {
                if (r == own || runs[r].Count < k + 1) continue;
                int same = 0;
                for (int i = 0; i < k; i++)
                    if (runs[r][i].card == prefix[i].card) same++;
                if (runs[r][k].card == n.card) same++;
                // Compares ranks, not cards, and lets one of the k + 1 places differ. After runs
                // 5-6 and 5-4, a second 6 following the 5 is skipped: its own run isn't compared,
                // but 5-4 already shares the 5, and one match is enough for k = 1.
                if (same >= k) return true;
            }
            return false;
        }
    }
}
