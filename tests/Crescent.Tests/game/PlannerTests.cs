/*
 * Checks how a model plans the lengths of its card runs and how it draws the random numbers it
 * needs for that. Most tests fill chain_length by hand on a bare model, call one planning method
 * and compare the entries that result; others build a whole level under a set config and read the
 * plan it ends with. Draws are checked by stepping a second generator from the same state and
 * working out the value in plain arithmetic. The generator's state counts as much as the values,
 * since one draw too many or too few shifts what follows.
 */
using Crescent.Engine.Ecs;
using static FieldFixture;

[Collection(GlobalStateCollection.Name)] // silences CDebug's log level while it runs, which parallel tests that read the log would lose
public class PlannerTests
{
    /// <summary>
    /// Both kinds of draw take one generator step and keep its low 31 bits. Integers divide by
    /// 2^31, so the range 3 to 17 gives 3 to 16; floats divide by 2^31 − 1, so the highest bits
    /// give a quotient of 1 and the upper bound itself can come out.
    /// </summary>
    [Fact]
    public void DrawsFollowTheConventionsOneStepEach()
    {
        var field = Model(99);
        var twin = new XorShiftRandom(99);
        var start = field.random.State;
        // The twin starts from the state the model holds now, so draws made while the model was
        // built cannot set the two apart.
        twin.State = start;
        for (int i = 0; i < 200; i++)
        {
            uint bits = twin.NextUInt() & 0x7FFFFFFF;
            int expected = 3 + (int)Math.Floor(bits / 2147483648.0 * (17 - 3));
            Assert.Equal(expected, field.RandomInt(3, 17));
            bits = twin.NextUInt() & 0x7FFFFFFF;
            float f = 0.4f + (0.5f - 0.4f) * (float)(bits / 2147483647.0);
            Assert.Equal(f, field.RandomFloat(0.4f, 0.5f));
        }
        var state = field.random.State;
        // An empty or reversed range returns its first bound and leaves the generator untouched:
        // (9, 2) gives 9.
        Assert.Equal(5, field.RandomInt(5, 5));
        Assert.Equal(9, field.RandomInt(9, 2));
        Assert.Equal(state, field.random.State);
    }

    /// <summary>
    /// The limit shows when one more card would complete the combo: with 3 cards a run of 2 gives
    /// true and a run of 1 false. With star_limit 1 and no star earned, a run of 7 gives false
    /// although it is one short of the 8-card combo.
    /// </summary>
    [Theory]
    // no combo configuration: the three default star combos of 3, 5 and 8 cards, the first current
    [InlineData(false, 0, 2, true)]
    [InlineData(false, 0, 1, false)]
    [InlineData(true, 0, 2, true)]
    // fewer stars earned than the limit
    [InlineData(false, 1, 7, false)]
    public void TheNextStarLimitHoldsOnceTheStarsAreEarnedAndTheRunReachesTheCombo(bool configured, int star_limit, int run, bool limit)
    {
        var config = PlayPolicy.DefaultConfig();
        config.star_limit = star_limit;
        if (configured) config.combo_len = [new() { type = ComboType.star, card_count = 3 }];
        var field = Play(ReserveLevels.Get(0), 1, config);
        Assert.Equal(limit, field.IsComboNextStarLimit(run));
    }

    /// <summary>
    /// The bits fill up to 31 binary digits and a double holds 53, so spans below 2^22 keep the
    /// product exact, while above that rounding can show.
    /// </summary>
    [Theory]
    // spans up to the widest, across the one where the product of the bits and the span outgrows a double
    [InlineData(0, 1)]
    [InlineData(-7, 6)]
    [InlineData(0, (1 << 22) - 1)]
    [InlineData(0, 1 << 22)]
    [InlineData(5, (1 << 22) + 5)]
    [InlineData(0, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntDrawsAreTheFloorOfTheBitsTimesTheSpan(int a, int b)
    {
        var field = Model(17);
        var twin = new XorShiftRandom(17);
        twin.State = field.random.State;
        for (int i = 0; i < 5000; i++)
        {
            uint bits = twin.NextUInt() & 0x7FFFFFFF;
            int expected = a + (int)Math.Floor(bits / 2147483648.0 * ((long)b - a));
            Assert.Equal(expected, field.RandomInt(a, b));
        }
    }

    /// <summary>
    /// The span is 4294967293, so bits × span / 2^31 is 1431655766 − 2147483649 / 2147483648, about
    /// 1431655764.9999999995. The double rounds this to 1431655765 before the floor, where exact
    /// integer arithmetic would give 1431655764. Any integer shortcut for the draw has to reproduce
    /// that.
    /// </summary>
    [Fact]
    public void AWideIntDrawRoundsAsTheDoubleProductDoes()
    {
        // bits whose product with a span of 2^32 − 3 lies just under a whole number, which the double rounds up to
        const uint bits = 715827883;
        var field = Model(1);
        field.random.State = (StateGiving(bits), 0, 0, 0);
        Assert.Equal(int.MinValue + 1431655765, field.RandomInt(int.MinValue, int.MaxValue - 2));
    }

    /// <summary>The first word of a state whose next draw is the value when the other words are 0.</summary>
    private static uint StateGiving(uint value)
    {
        // the draw is t ^ (t >> 8) with t = x ^ (x << 11): undo each
        uint t = value ^ (value >> 8) ^ (value >> 16) ^ (value >> 24);
        // The inverse stops at the shift by 22 because the next one, by 33, would push all bits
        // out of the 32.
        return t ^ (t << 11) ^ (t << 22);
    }

    [Fact]
    public void IntDrawsNeverReachTheUpperBound()
    {
        var field = Model(3);
        var seen = new HashSet<int>();
        // Two thousand draws are plenty to meet four values, so a missing one points to the
        // mapping and not to luck.
        for (int i = 0; i < 2000; i++) seen.Add(field.RandomInt(0, 4));
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, seen);
    }

    [Fact]
    public void TheSameGeneratorStateGivesTheSameDealMoveForMove()
    {
        string Run(uint seed)
        {
            var output = new StringWriter();
            ModelPlayTool.Run("reserve:3", seed, output);
            return output.ToString();
        }
        // The whole text of a play is compared, so one differing move shows; the second assertion
        // rules out an output that ignores the seed.
        Assert.Equal(Run(11), Run(11));
        Assert.NotEqual(Run(11), Run(12));
    }

    [Fact]
    public void ASetStateReplaysTheDealOnAReusedModel()
    {
        var field = Model(4);
        var state = field.random.State;
        string Deal()
        {
            // The state goes back before CreateField, so that whatever the build draws is replayed
            // along with the moves.
            field.random.State = state;
            field.CreateField(ReserveLevels.Get(1), FieldMode.play);
            var ranks = new List<string>();
            for (int move = 0; move < 30 && !field.IsGameComplete(); move++)
            {
                int tap = PlayPolicy.ChooseTap(field);
                if (tap < 0) break;
                field.OnCardTap(tap);
                var hand = field.GetUpHandCard()!;
                ranks.Add($"{hand.card_id}:{hand.card}:{hand.suit}");
            }
            // What is left of the plan is compared too, so equal cards dealt under a different
            // plan still fail.
            return string.Join(",", ranks) + "|" + string.Join(",", field.chain_length.GetArray());
        }
        Assert.Equal(Deal(), Deal());
    }

    /// <summary>
    /// At 15, 50 and 80 the plan must end in the four ranges below, while at 14 it only has to hold
    /// something. The kinds share and half merely label the case and get the same checks.
    /// </summary>
    [Theory]
    [InlineData(14, "main")]
    [InlineData(15, "share")]
    [InlineData(50, "half")]
    [InlineData(80, "half")]
    public void FuuChoosesThePlan(int fuu, string kind)
    {
        var config = PlayPolicy.DefaultConfig();
        config.fuu = fuu;
        // out of reach, so the initial deal never cuts a run short and the plan stays as built
        config.star_limit = 99;
        var field = Play(ReserveLevels.Get(0), 1, config);
        Assert.True(field.chain_length.Count > 0);
        // the no-extra plans end with their four fixed entries: 1–2, 3–4, 1–4, 2–3
        var plan = field.chain_length.GetArray();
        if (kind == "main") return;
        var tail = plan[^4..];
        Assert.InRange(tail[0], 1, 2);
        Assert.InRange(tail[1], 3, 4);
        Assert.InRange(tail[2], 1, 4);
        Assert.InRange(tail[3], 2, 3);
    }

    /// <summary>
    /// Twelve field cards over four deck cards give four lengths that add up to 12. They are sorted
    /// before comparing because their order is not part of the rule.
    /// </summary>
    [Fact]
    public void TheClosingPlanSplitsTheFieldOverTheDeck()
    {
        var cards = new List<CellData> { Hand(100) };
        for (int i = 0; i < 12; i++) cards.Add(Card(i + 1, -900 + i * 160, 0, 0));
        for (int i = 0; i < 4; i++) cards.Add(Deck(50 + i));
        var field = Play(Level(cards.ToArray()));
        field.CreateLastChainFromZero();
        Assert.Equal(new[] { 1, 3, 4, 4 }, field.chain_length.GetArray().OrderBy(v => v));
    }

    /// <summary>
    /// Two field cards against six deck cards give five entries, the last a 1. Of the other four
    /// exactly one is 2 or 3, the rest are at most 1 and at least one is 1; where they stand is
    /// left free.
    /// </summary>
    [Fact]
    public void TheClosingPlanWithMoreDeckThanFieldEndsInOne()
    {
        var cards = new List<CellData> { Hand(100), Card(1, -600, 0), Card(2, 600, 0) };
        for (int i = 0; i < 6; i++) cards.Add(Deck(50 + i));
        var field = Play(Level(cards.ToArray()));
        field.CreateLastChainFromZero();
        var plan = field.chain_length.GetArray();
        Assert.Equal(5, plan.Length);
        Assert.Equal(1, plan[^1]);
        var rest = plan[..^1];
        Assert.Single(rest, v => v >= 2);
        Assert.InRange(rest.Single(v => v >= 2), 2, 3);
        Assert.Equal(3, rest.Count(v => v <= 1));
        Assert.Contains(1, rest);
    }

    /// <summary>
    /// Each block card adds one to some run, so the sum grows by the number of blocks. Runs of 3 or
    /// more take them in turn from the front, starting over while blocks remain: {3, 2, 3} with 3
    /// blocks ends as 5, 2, 4. Without such a run, as in {1, 0, 2}, the entries are lengthened from
    /// the front whatever their length.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 4 }, 0, new[] { 1, 0, 4 })]
    [InlineData(new[] { 1, 3, 4 }, 1, new[] { 1, 4, 4 })]
    [InlineData(new[] { 1, 3, 4 }, 3, new[] { 1, 5, 5 })]
    [InlineData(new[] { 1, 0, 2 }, 2, new[] { 2, 1, 2 })]
    [InlineData(new[] { 2, 2 }, 2, new[] { 3, 3 })]
    [InlineData(new[] { 3, 2, 3 }, 3, new[] { 5, 2, 4 })]
    public void BlockCorrectionLengthensLongRunsFirst(int[] plan, int blocks, int[] expected)
    {
        var field = Model();
        var list = new sPoolInfo<int>();
        foreach (int v in plan) list.AddItem(v);
        field.CorrectChainWithBlockCards(list, blocks);
        Assert.Equal(expected, list.GetArray());
    }

    /// <summary>
    /// A result of −1 stands for no useful length. A result of 3 need not be in the plan: {0} and
    /// {0, 1, 1} give it, while {0, 1, 1, 1} and the empty plan give −1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 0 }, 3)]
    [InlineData(new[] { 0, 1, 3 }, 3)]
    [InlineData(new[] { 0, 2 }, 2)]
    [InlineData(new[] { 0, 0, 2 }, -1)]
    [InlineData(new[] { 0, 1, 1 }, 3)]
    [InlineData(new[] { 0, 1, 1, 1 }, -1)]
    public void TheNextUsefulRunLength(int[] plan, int expected)
    {
        var field = Model();
        foreach (int v in plan) field.chain_length.AddItem(v);
        Assert.Equal(expected, field.GetNotZeroChainLength());
    }

    /// <summary>
    /// The sixth entry of 1 or less in a row is replaced. In the first case the 3 changes places
    /// with it, as the 5 is the longest run and is passed over. With nothing to borrow a new 3 is
    /// written there, and five short entries in a row are left alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 3, 5, 1 }, new[] { 0, 0, 0, 0, 0, 3, 0, 0, 5, 1 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 4, 1 }, new[] { 0, 0, 0, 0, 0, 3, 0, 4, 1 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 1 }, new[] { 0, 0, 0, 0, 0, 3, 0, 1 })]
    [InlineData(new[] { 1, 0, 1, 0, 1, 2 }, new[] { 1, 0, 1, 0, 1, 2 })]
    public void LongStretchesOfEmptyRunsAreBrokenUp(int[] plan, int[] expected)
    {
        var field = Model();
        // With 100 field cards the longest run is never too late, so only the breaking of
        // stretches shows.
        field.original_field_card_count = 100;
        foreach (int v in plan) field.chain_length.AddItem(v);
        field.CheckMaxChainLength();
        Assert.Equal(expected, field.chain_length.GetArray());
    }

    /// <summary>
    /// The 6 stands at index 5 and moves when 5 &gt; fieldCards − 5 + 6: with 4 field cards 5 &gt;
    /// 5 fails, with 3 cards 5 &gt; 4 holds.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void TheLongestRunMovesOnlyWhenItSitsTooLate(int fieldCards, bool stays)
    {
        var field = Model(8);
        field.original_field_card_count = fieldCards;
        int[] plan = [1, 1, 1, 1, 1, 6];
        foreach (int v in plan) field.chain_length.AddItem(v);
        var before = field.random.State;
        field.CheckMaxChainLength();
        Assert.Equal(plan.OrderBy(v => v), field.chain_length.GetArray().OrderBy(v => v));
        // The drawn place may be the one the run came from, so the generator's state, not the
        // plan, tells whether a move was made.
        Assert.Equal(stays, before == field.random.State);
        if (stays) Assert.Equal(plan, field.chain_length.GetArray());
    }

    /// <summary>
    /// The new place is drawn from 0 to 7, but only four entries remain once the 8 is taken out, so
    /// a place past the end has to be cut back to the end.
    /// </summary>
    [Fact]
    public void AMovedLongRunIsNeverLostFromAShortPlan()
    {
        for (uint seed = 1; seed < 40; seed++)
        {
            var field = Model(seed);
            field.original_field_card_count = 0;
            foreach (int v in new[] { 1, 1, 1, 1, 8 }) field.chain_length.AddItem(v);
            field.CheckMaxChainLength();
            Assert.Equal(new[] { 1, 1, 1, 1, 8 }, field.chain_length.GetArray().OrderBy(v => v));
        }
    }

    /// <summary>
    /// The front entry asks for 4 cards and 1 was played, so the draw counts 3 as lost and drops
    /// the entry, which brings the 2 to the front.
    /// </summary>
    [Fact]
    public void ADrawUsesUpTheCurrentRunAndCountsWhatWasLost()
    {
        var field = Play(ReserveLevels.Get(0), 6);
        field.chain_length.Clear();
        foreach (int v in new[] { 4, 2, 0 }) field.chain_length.AddItem(v);
        field.user_chain_card_count = 1;
        field.OnCardTap(field.GetTopDeckCard()!.card_id);
        Assert.Equal(3, field.lost_user_chain_card_count);
        Assert.Equal(2, field.chain_length[0]);
    }

    // the plan's random order: each draw picks among the lengths left, in their order; longer lists than the
    // scratch space kept for it at first, and lengths appended to a plan that holds some already
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(17, 0)]
    [InlineData(64, 2)]
    [InlineData(200, 1)]
    public void TheRandomPlanOrderDrawsAmongTheLengthsLeft(int count, int planned)
    {
        var field = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(11));
        var reference = new Crescent.Engine.Ecs.XorShiftRandom(11);
        var left = new List<int>();
        var expected = new List<int>();
        for (int i = 0; i < planned; i++)
        {
            field.chain_length.AddItem(-i);
            expected.Add(-i);
        }
        for (int i = 0; i < count; i++)
        {
            // The lengths differ from one another (0, 3, 6, 4, 7, then the same pattern plus 5),
            // so picking a wrong one cannot go unnoticed.
            field.tmp_chain_length.AddItem(i * 7 % 5 + i);
            left.Add(i * 7 % 5 + i);
        }
        // This model draws from reference itself, so its picks move the state that is compared at
        // the end.
        var model = new GameFieldInfo(reference);
        while (left.Count > 0)
        {
            int i = model.RandomInt(0, left.Count);
            expected.Add(left[i]);
            left.RemoveAt(i);
        }
        field.RandomizeMaxChain(field.tmp_chain_length);
        Assert.Equal(0, field.tmp_chain_length.Count);
        Assert.Equal(expected, Enumerable.Range(0, field.chain_length.Count).Select(i => field.chain_length[i]));
        Assert.Equal(reference.State, field.random.State);
    }

    // the plan's long stretches of empty runs broken up, against the plain rule: each stretch searches the whole
    // plan from its end; plans of every mix of short and long runs, with and without the longest run moved
    [Fact]
    public void LongEmptyStretchesBreakAsTheSearchFromThePlansEndSays()
    {
        var gen = new Crescent.Engine.Ecs.XorShiftRandom(3);
        for (int trial = 0; trial < 3000; trial++)
        {
            int count = gen.Range(0, 90);
            int longShare = gen.Range(0, 40);
            var plan = new List<int>();
            for (int i = 0; i < count; i++)
            {
                int roll = gen.Range(0, 100);
                plan.Add(roll < longShare ? gen.Range(2, 6) : gen.Range(0, 2));
            }
            int fieldCount = gen.Range(0, 60);
            uint seed = (uint)trial + 1;
            var field = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(seed)) { original_field_card_count = fieldCount };
            foreach (int v in plan) field.chain_length.AddItem(v);
            field.CheckMaxChainLength();
            // The plain rule gets a fresh model of the same seed, so the draw for a moved run
            // comes out alike on both sides.
            var expected = PlainMaxChainCheck(plan, fieldCount, new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(seed)));
            Assert.Equal(expected, Enumerable.Range(0, field.chain_length.Count).Select(i => field.chain_length[i]));
        }
    }

    /// <summary>
    /// Gives the plan CheckMaxChainLength must arrive at, working on a copy; draws only lends its
    /// RandomInt, which is asked once at most.
    /// </summary>
    private static List<int> PlainMaxChainCheck(List<int> plan, int fieldCount, GameFieldInfo draws)
    {
        var v = new List<int>(plan);
        int i = -1, len = 0;
        for (int j = 0; j < v.Count; j++)
        {
            // Only a strictly longer run takes over, so the first of equals counts; with no entry
            // above 1, i stays −1 and nothing moves.
            if (v[j] <= 1 || v[j] <= len) continue;
            i = j;
            len = v[j];
        }
        // A run at index 10 moves with 12 field cards, as 10 > 8, and stays with 14, as 10 > 10
        // fails.
        if (i >= 0 && i > fieldCount - i + 6)
        {
            int j = draws.RandomInt(0, len);
            v.RemoveAt(i);
            v.Insert(Math.Min(j, v.Count), len);
        }
        int run = 0;
        for (int k = 0; k < v.Count; k++)
        {
            if (v[k] > 1)
            {
                run = 0;
                continue;
            }
            if (++run <= 5) continue;
            int pick = -1;
            // The search runs back from the last entry but one and skips the index i found before
            // any move. It wants a run of 3 or more, and only if there is none does the second
            // pass accept a 2.
            for (int m = v.Count - 2; m >= k && pick < 0; m--)
                if (m != i && v[m] >= 3) pick = m;
            for (int m = v.Count - 2; m >= k && pick < 0; m--)
                if (m != i && v[m] >= 2) pick = m;
            // A swap keeps the plan's sum and sends the short entry to a later place, where it is
            // counted when k arrives; writing a 3 raises the sum.
            if (pick >= 0) (v[k], v[pick]) = (v[pick], v[k]);
            else v[k] = 3;
            run = 0;
        }
        return v;
    }
}
