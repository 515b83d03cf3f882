using Crescent.Engine.Diagnostics;

public class WarmUpTests
{
    [Theory]
    // the first two rounds already agree
    [InlineData(new[] { 10.0, 10.4, 99.0 }, 2)]
    // slow rounds settle: 30 -> 20 -> 12 -> 10 -> 10.3 (10 and 10.3 agree)
    [InlineData(new[] { 30.0, 20.0, 12.0, 10.0, 10.3, 99.0 }, 5)]
    // 5 % of the larger of the two: 10 against 10.6 does not agree, 10.6 against 10.9 does
    [InlineData(new[] { 10.0, 10.6, 10.9 }, 3)]
    public void Rounds_run_until_two_successive_agree_within_five_percent(double[] times, int expected)
    {
        int i = 0;
        Assert.Equal(expected, WarmUp.UntilSteady(() => times[i++]));
        Assert.Equal(expected, i);
    }

    [Fact]
    public void A_measure_that_never_settles_stops_at_the_cap()
    {
        int i = 0;
        Assert.Equal(7, WarmUp.UntilSteady(() => ++i % 2 == 0 ? 1.0 : 2.0, maxRounds: 7));
    }

    [Theory]
    // agreeing rounds while the compiler still works do not end it: rounds 2-4 agree but compile,
    // round 5 compiles nothing and agrees with round 4
    [InlineData(new[] { 30.0, 10.0, 10.1, 10.2, 10.1, 99.0 }, new[] { 5, 3, 2, 1, 0, 0 }, 5)]
    // the minimum holds even when the first rounds already agree and compile nothing
    [InlineData(new[] { 10.0, 10.0, 10.0, 10.0, 10.0, 10.0, 99.0 }, new[] { 0, 0, 0, 0, 0, 0, 0 }, 5)]
    // settled code that does not agree yet goes on: round 6 agrees with 5 and compiles nothing
    [InlineData(new[] { 10.0, 10.0, 10.0, 10.0, 20.0, 20.5, 99.0 }, new[] { 1, 1, 1, 1, 0, 0, 0 }, 6)]
    public void A_compiled_warm_up_ends_once_a_round_compiles_nothing_and_agrees_after_the_minimum(double[] times, int[] compiled, int expected)
    {
        int i = 0;
        long count = 0;
        int ran = WarmUp.UntilCompiled(() =>
        {
            count += compiled[i];
            return times[i++];
        }, compiledMethods: () => count);
        Assert.Equal(expected, ran);
        Assert.Equal(expected, i);
    }

    [Fact]
    public void A_compiled_warm_up_that_never_settles_stops_at_the_cap()
    {
        long count = 0;
        Assert.Equal(9, WarmUp.UntilCompiled(() => { count++; return 1.0; }, maxRounds: 9, compiledMethods: () => count));
    }
}
