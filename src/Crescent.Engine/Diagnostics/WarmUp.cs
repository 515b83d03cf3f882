using System.Diagnostics;

namespace Crescent.Engine.Diagnostics;

/// <summary>The benchmarks' warm-up: rounds of the measured work until two successive rounds agree (and, for
/// <see cref="UntilCompiled(Func{double}, int, int, Func{long})"/>, until the runtime compiles nothing more).</summary>
public static class WarmUp
{
    public const double Agreement = 0.05;
    public const int MaxRounds = 30;

    /// <summary>Runs the round until two successive rounds' times agree within 5 % (at most <see cref="MaxRounds"/>); returns how many ran.</summary>
    public static int UntilSteady(Action round, int maxRounds = MaxRounds)
    {
        var watch = new Stopwatch();
        return UntilSteady(() =>
        {
            watch.Restart();
            round();
            return watch.Elapsed.TotalSeconds;
        }, maxRounds);
    }

    /// <summary>Runs the round, which gives its own measure (a time or a median), until two successive measures agree within 5 %.</summary>
    public static int UntilSteady(Func<double> round, int maxRounds = MaxRounds)
    {
        double last = double.NaN;
        int rounds = 0;
        while (rounds < maxRounds)
        {
            double now = round();
            rounds++;
            if (Agree(last, now)) break;
            last = now;
        }
        return rounds;
    }

    /// <summary>Rounds a warm-up that waits for the final code runs at least.</summary>
    public const int MinCompiledRounds = 5;

    /// <summary>
    /// Runs the round until the runtime's compiled code is final: at least <paramref name="minRounds"/> rounds,
    /// then until a round compiles no method (the tiered compiler has replaced what it will) and its measure
    /// agrees with the round before within 5 % (at most <paramref name="maxRounds"/>); returns how many ran.
    /// Two rounds can agree while methods still move to their optimised tier, which is why agreement alone is
    /// not enough. <paramref name="compiledMethods"/> counts the methods compiled so far (the runtime's count
    /// unless a test gives one).
    /// </summary>
    public static int UntilCompiled(Func<double> round, int minRounds = MinCompiledRounds, int maxRounds = MaxRounds, Func<long>? compiledMethods = null)
    {
        compiledMethods ??= () => System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
        double last = double.NaN;
        int rounds = 0;
        while (rounds < maxRounds)
        {
            long before = compiledMethods();
            double now = round();
            rounds++;
            bool settled = compiledMethods() == before;
            if (rounds >= minRounds && settled && Agree(last, now)) break;
            last = now;
        }
        return rounds;
    }

    /// <summary>As <see cref="UntilCompiled(Func{double}, int, int, Func{long})"/>, measuring each round's time.</summary>
    public static int UntilCompiled(Action round, int minRounds = MinCompiledRounds, int maxRounds = MaxRounds)
    {
        var watch = new Stopwatch();
        return UntilCompiled(() =>
        {
            watch.Restart();
            round();
            return watch.Elapsed.TotalSeconds;
        }, minRounds, maxRounds);
    }

    public static bool Agree(double a, double b) => !double.IsNaN(a) && Math.Abs(a - b) <= Agreement * Math.Max(a, b);
}
