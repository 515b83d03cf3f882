using System.Diagnostics;

namespace Crescent.Engine.Diagnostics;

/// <summary>The benchmarks' warm-up: rounds of the measured work until two successive rounds agree.</summary>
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

    public static bool Agree(double a, double b) => !double.IsNaN(a) && Math.Abs(a - b) <= Agreement * Math.Max(a, b);
}
