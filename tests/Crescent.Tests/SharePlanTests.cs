using Crescent.Testing;

/// <summary>How scripts/test deals a suite's tests to its processes.</summary>
public sealed class SharePlanTests
{
    /// <summary>Classes named "S…" run one at a time, the others in parallel; a "F…" class has a fixture and stays whole.</summary>
    private static List<SharePlan.Test> Suite(params (string Class, int Tests)[] classes) =>
        classes.SelectMany(c => Enumerable.Range(0, c.Tests)
            .Select(i => new SharePlan.Test(c.Class, c.Class + "." + i, c.Class.Contains('S'), !c.Class.StartsWith('F')))).ToList();

    private static ClassSeconds Seconds(string table) => ClassSeconds.Parse(new StringReader(table));

    [Theory]
    // all in parallel: one process on all the cores
    [InlineData("100 P1\n100 P2", 6, 8, 1, 8)]
    // mostly parallel: the serial part fits beside what the parallel part takes on 8 cores (400 / 8 = 50 s)
    [InlineData("40 S1\n200 P1\n200 P2", 6, 8, 1, 8)]
    // beside a long parallel part (800 / 8 = 100 s): as many shares as bring the serial part down to its time
    [InlineData("200 S1\n200 S2\n800 P1", 6, 8, 4, 2)]
    // only serial: the most the script allows
    [InlineData("300 S1\n300 S2", 6, 8, 6, 2)]
    // a whole class of a fixture is the shortest unit: shares past it shorten nothing
    [InlineData("300 FS1\n10 S2", 6, 8, 2, 4)]
    public void A_suite_takes_the_shares_its_serial_part_needs(string table, int most, int cores, int shares, int threads)
    {
        var suite = Suite(("S1", 10), ("S2", 10), ("FS1", 10), ("P1", 10), ("P2", 10));
        var named = table.Split('\n').Select(l => l.Split(' ')[1]).ToHashSet();
        suite = suite.Where(t => named.Contains(t.Class)).ToList();
        var plan = SharePlan.Make(suite, Seconds("* 0\n" + table), most, cores);
        Assert.Equal((shares, threads), (plan.Shares, plan.Threads));
    }

    [Fact]
    public void Every_test_has_one_share_the_loads_are_even_and_a_class_with_a_fixture_stays_in_one()
    {
        var suite = Suite(("S1", 12), ("S2", 3), ("FS3", 4), ("P1", 20), ("P2", 5));
        var plan = SharePlan.Make(suite, Seconds("* 1\n120 S1\n30 S2\n40 FS3\n60 P1\n10 P2"), 4, 4);
        Assert.Equal(4, plan.Shares);
        var dealt = Enumerable.Range(1, plan.Shares).SelectMany(k => plan.Select(suite, k)).ToList();
        Assert.Equal(suite.Count, dealt.Count);
        Assert.Equal(suite.ToHashSet(), dealt.ToHashSet());
        Assert.Empty(plan.Select(suite, plan.Shares + 1));
        Assert.Single(suite.Select((t, i) => (t, i)).Where(p => p.t.Class == "FS3").Select(p => plan.ShareOf(p.i)).Distinct());
        // the long serial class is dealt test by test: 190 serial seconds over 4 shares, 47.5 each at best
        var serial = Enumerable.Range(1, 4).Select(k => plan.Load(k).Serial).ToList();
        Assert.Equal(190, serial.Sum(), 3);
        Assert.InRange(serial.Max(), 40, 50);
    }

    [Fact]
    public void The_same_suite_gives_the_same_plan_in_every_process()
    {
        var suite = Suite(("S1", 7), ("S2", 9), ("P1", 11));
        var table = Seconds("* 2\n70 S1\n45 S2");
        var one = SharePlan.Make(suite, table, 5, 6);
        var other = SharePlan.Make(suite.ToList(), table, 5, 6);
        Assert.Equal(Enumerable.Range(0, suite.Count).Select(one.ShareOf), Enumerable.Range(0, suite.Count).Select(other.ShareOf));
    }
}
