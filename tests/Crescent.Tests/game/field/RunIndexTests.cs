using Crescent.Engine.Ecs;
using Kit.Utilites;

// The longest runs are kept between searches while the candidates stay as they were. After every bot
// step of whole plays, and after rank writes straight on a card, each kept run length must equal the
// one a plain search over the card list gives.
[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class RunIndexTests : IDisposable
{
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public RunIndexTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void KeptRunsMatchPlainSearchesThroughWholePlays(int layout, bool dressed)
    {
        var level = dressed ? PlayFingerprintTests.Dressed(layout) : ReserveLevels.Get(layout);
        var field = new GameFieldInfo(new XorShiftRandom(11));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(level, FieldMode.play);
        for (int step = 0; step < BotRunner.MaxSteps; step++)
        {
            field.OnUpdate(0);
            var result = field.OnBotCardTap();
            AssertRunsMatch(field, $"step {step}");
            if (result is BotResult.game_complete or BotResult.tap_count_error) break;
        }
    }

    // a blank face-up card's trial ranks are looked ahead instead of written: every answer with the look-ahead
    // must be the one the plain search gives with the rank written, with the memo warmed by the field as it is
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void LookAheadRanksAnswerAsTheirWritesThroughWholePlays(int layout, bool dressed)
    {
        var level = dressed ? PlayFingerprintTests.Dressed(layout) : ReserveLevels.Get(layout);
        var field = new GameFieldInfo(new XorShiftRandom(7));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(level, FieldMode.play);
        int looked = 0;
        for (int step = 0; step < BotRunner.MaxSteps; step++)
        {
            field.OnUpdate(0);
            var result = field.OnBotCardTap();
            if (result is BotResult.game_complete or BotResult.tap_count_error) break;
            var list = field.cardarr;
            for (int i = step % 3; i < list.Count; i += 3)
            {
                var c = list[i]!;
                if (!c.is_up || !field.IsFieldCard(c) || !field.IsDefaultCard(c.card)) continue;
                AssertLookAheadMatches(field, c, $"step {step}, card {i}");
                looked++;
            }
            AssertRunsMatch(field, $"step {step}");
        }
        Assert.True(looked > 20, $"{looked} cards looked ahead: too few for the case");
    }

    private static void AssertLookAheadMatches(GameFieldInfo field, Cell card, string at)
    {
        var saved = card.card;
        card.card = CardType.none;
        var hand = field.GetUpHandCard();
        foreach (var rank in new[] { CardType.c_a, CardType.c_2, CardType.c_5, CardType.c_9, CardType.c_k, saved })
        {
            card.card = rank;
            int max = 0, up = 0;
            foreach (var c in field.cardarr.Live)
            {
                if (!c.is_up || !field.IsFieldCard(c) || !field.IsDefaultCard(c.card)) continue;
                up++;
                max = Math.Max(max, PlainLongest(field, c));
            }
            int fromHand = hand == null ? 0 : PlainLongest(field, hand);
            card.card = CardType.none;
            using var scope = field.ReadScope();
            // kept runs of the field as it stands, for the look-ahead to take or pass over
            field.GetMaxReadyChainLength();
            if (hand != null) field.GetReadyChainsLength(hand);
            int slot = field.LookAheadSlot(card);
            Assert.True(slot >= 0, $"{at}: no look-ahead");
            field.LookAhead(card, slot, rank);
            for (int length = 1; length <= up + 2; length++)
                Assert.True((max >= length) == field.LookAheadHasRunOf(length), $"{at} as {rank}: a run of {length}");
            if (hand != null)
            {
                Assert.True(fromHand == field.LookAheadRunLength(hand), $"{at} as {rank}: run from the hand");
                Assert.True(fromHand <= field.LookAheadRunBound(hand), $"{at} as {rank}: bound of the run from the hand");
            }
            field.EndLookAhead();
        }
        card.card = saved;
    }

    [Fact]
    public void KeptRunsFollowRankWritesMadeOutsideTheModel()
    {
        var field = new GameFieldInfo(new XorShiftRandom(4));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(ReserveLevels.Get(3), FieldMode.play);
        AssertRunsMatch(field, "start");
        var list = field.cardarr;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i]!;
            if (!c.is_up || !field.IsFieldCard(c)) continue;
            var saved = c.card;
            foreach (var rank in new[] { CardType.c_5, CardType.c_6, CardType.wild, saved })
            {
                c.card = rank;
                AssertRunsMatch(field, $"card {i} as {rank}");
            }
        }
    }

    // every field card face up, taking the ranks in turn: a run that just fills its stretch of neighbouring
    // ranks, the same across the cycle's end, a longer stretch after a shorter one, lone ranks only; each
    // length is asked of a fresh field, before any run is kept, so the bound and the searches answer it
    [Theory]
    [InlineData(new[] { CardType.c_5, CardType.c_6, CardType.c_7 }, new[] { CardType.c_10, CardType.c_k, CardType.c_2 })]
    [InlineData(new[] { CardType.c_k, CardType.c_a, CardType.c_2 }, new[] { CardType.c_6, CardType.c_9 })]
    [InlineData(new[] { CardType.c_9, CardType.c_10 }, new[] { CardType.c_2, CardType.c_3, CardType.c_4 })]
    [InlineData(new[] { CardType.c_3 }, new[] { CardType.c_8, CardType.c_3, CardType.c_j })]
    public void RunLengthsHoldForRankStretches(CardType[] first, CardType[] rest)
    {
        var field = Dealt(first, rest, out int up);
        int max = 0;
        foreach (var c in field.cardarr.Live)
            if (c.is_up && field.IsFieldCard(c) && field.IsDefaultCard(c.card)) max = Math.Max(max, PlainLongest(field, c));
        for (int length = 1; length <= up + 2; length++)
            Assert.True((max >= length) == Dealt(first, rest, out _).HasReadyRunOf(length), $"a run of {length}");
        AssertRunsMatch(field, string.Join(",", first));
    }

    private static GameFieldInfo Dealt(CardType[] first, CardType[] rest, out int up)
    {
        var field = new GameFieldInfo(new XorShiftRandom(4));
        field.SetConfig(LevelCheckConfig.Bot());
        field.CreateField(ReserveLevels.Get(3), FieldMode.play);
        var list = field.cardarr;
        up = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i]!;
            if (!field.IsFieldCard(c)) continue;
            // face up whether covered or not: the runs read the face-up flags, not the overlaps
            c.is_up = true;
            c.card = up < first.Length ? first[up] : rest[(up - first.Length) % rest.Length];
            up++;
        }
        Assert.True(up > first.Length + rest.Length, $"{up} face-up field cards: too few for the case");
        return field;
    }

    private static void AssertRunsMatch(GameFieldInfo field, string at)
    {
        var list = field.cardarr;
        int max = 0, up = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i]!;
            if (!c.is_up || !field.IsFieldCard(c)) continue;
            up++;
            int expected = PlainLongest(field, c);
            Assert.True(expected == field.GetReadyChainsLength(c), $"{at}: run from card {i}");
            if (field.IsDefaultCard(c.card)) max = Math.Max(max, expected);
        }
        var hand = field.GetUpHandCard();
        if (hand != null) Assert.True(PlainLongest(field, hand) == field.GetReadyChainsLength(hand), at + ": run from the hand");
        // asked before the longest run is kept, so the bounds and the searches answer; lengths up to past
        // the face-up count, the longest a run could be
        for (int length = 1; length <= Math.Max(max, up) + 2; length++)
            Assert.True((max >= length) == field.HasReadyRunOf(length), $"{at}: a run of {length}");
        Assert.True(max == field.GetMaxReadyChainLength(), at + ": longest run");
    }

    // the search as the rules give it: neighbours by a scan of the card list, one run per branch
    internal static int PlainLongest(GameFieldInfo field, Cell root)
    {
        var runs = new List<List<Cell>> { new() { root } };
        Search(field, root, runs[0], runs);
        int best = 0;
        foreach (var run in runs) best = Math.Max(best, run.Count);
        return best;
    }

    private static void Search(GameFieldInfo field, Cell card, List<Cell> run, List<List<Cell>> runs)
    {
        if (runs.Count > 50) return;
        int prefix = run.Count;
        var lent = field.GetNeighborCards(card);
        var neighbours = new List<Cell>();
        for (int i = 0; i < lent.Count; i++) neighbours.Add(lent[i]!);
        field.card_pool.Recycle(lent);
        bool first = true;
        foreach (var n in neighbours)
        {
            if (run.Take(prefix).Any(c => c.card_id == n.card_id) || IsDuplicate(n, run, prefix, runs)) continue;
            if (first)
            {
                first = false;
                run.Add(n);
                Search(field, n, run, runs);
                continue;
            }
            var branch = run.Take(prefix).ToList();
            branch.Add(n);
            runs.Add(branch);
            Search(field, n, branch, runs);
        }
    }

    private static bool IsDuplicate(Cell n, List<Cell> own, int k, List<List<Cell>> runs)
    {
        foreach (var other in runs)
        {
            if (ReferenceEquals(other, own) || other.Count < k + 1) continue;
            int same = other[k].card == n.card ? 1 : 0;
            for (int p = 0; p < k; p++)
                if (other[p].card == own[p].card) same++;
            if (same >= k) return true;
        }
        return false;
    }
}
