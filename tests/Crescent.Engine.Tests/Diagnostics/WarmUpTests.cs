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
}
