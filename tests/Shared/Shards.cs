using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Crescent.Testing;

/// <summary>
/// xunit's own framework, except that with CRESCENT_TEST_SHARD=K/N set only the K-th share of the tests runs.
/// scripts/test starts N processes at once, so process-wide state stays per process while a serial
/// collection's classes still run one by one inside each. N is an upper bound: every process makes the same
/// <see cref="SharePlan"/> from the suite's collections, and those past the shares it fills run nothing. The
/// classes that run in parallel share CRESCENT_TEST_CORES (the machine's cores unless set) among the shares.
/// With CRESCENT_TEST_PLAN=FILE the plan is written there ("shares M" on its first line). Unset, everything runs.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    public const string Variable = "CRESCENT_TEST_SHARD";
    public const string CoresVariable = "CRESCENT_TEST_CORES";
    public const string PlanVariable = "CRESCENT_TEST_PLAN";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, source, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            var shard = Shard.FromEnvironment();
            if (shard == null)
            {
                base.RunTestCases(testCases, executionMessageSink, executionOptions);
                return;
            }
            var cases = testCases.ToList();
            var plan = SharePlan.Make(cases, ClassSeconds.Load(typeof(Executor).Assembly), shard.Value.Count, Shard.CoresFromEnvironment());
            // scripts/test starts the first share alone and the others once it has told how many the tests fill
            if (Environment.GetEnvironmentVariable(ShardedTestFramework.PlanVariable) is { Length: > 0 } planFile)
            {
                // whole or not at all: the script reads it while this process goes on
                File.WriteAllText(planFile + ".part", string.Format(CultureInfo.InvariantCulture, "shares {0}\n{1}\n", plan.Shares, plan));
                File.Move(planFile + ".part", planFile, overwrite: true);
            }
            executionOptions.SetValue("xunit.execution.MaxParallelThreads", plan.Threads);
            base.RunTestCases(plan.Select(cases, shard.Value.Index), executionMessageSink, executionOptions);
        }
    }
}

/// <summary>The K-th (1-based) of N shares of an assembly's tests.</summary>
public readonly record struct Shard(int Index, int Count)
{
    public static Shard? FromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(ShardedTestFramework.Variable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int k) && int.TryParse(parts[1], out int n) && n >= 1 && k >= 1 && k <= n)
            return new Shard(k, n);
        throw new ArgumentException($"{ShardedTestFramework.Variable}={text}: expected K/N with 1 <= K <= N");
    }

    /// <summary>The cores the suite's shares may use together: CRESCENT_TEST_CORES, else the machine's.</summary>
    public static int CoresFromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(ShardedTestFramework.CoresVariable), out int c) && c >= 1 ? c : Environment.ProcessorCount;
}

/// <summary>
/// How a suite's tests are dealt out to at most N processes. Tests of serial collections run one at a time
/// (after the parallel ones, in each process); the rest run in parallel on the share's threads. More shares
/// only shorten the serial part, so the plan takes as many as bring the serial part per share down to what
/// the parallel part takes anyway (its seconds over the cores) or to its longest unit, and no more: each
/// share costs a test process of its own. A unit is a whole class, so a class's tests stay in one process,
/// except a class longer than a share's due time and without a class fixture, whose tests are dealt one by
/// one. Units go longest first onto the share with the least time so far, serial and parallel apart. The
/// estimates and the order are the same in every process, so the shares never overlap and together hold every test.
/// </summary>
public sealed class SharePlan
{
    /// <summary>One test as the plan sees it: its class, an id unique in the suite, and how its class runs.</summary>
    public readonly record struct Test(string Class, string Id, bool Serial, bool Splits);

    private readonly int[] _shareOf;
    private readonly double[] _serial, _parallel;

    /// <summary>The shares the tests fill; processes past them run nothing.</summary>
    public int Shares { get; }

    /// <summary>The threads each share runs its parallel classes on.</summary>
    public int Threads { get; }

    private SharePlan(int tests, int shares, int threads)
    {
        _shareOf = new int[tests];
        Shares = shares;
        Threads = threads;
        _serial = new double[shares];
        _parallel = new double[shares];
    }

    private sealed record Unit(string Name, double Seconds, int[] Tests);

    public static SharePlan Make(IReadOnlyList<Test> tests, ClassSeconds seconds, int maxShares, int cores)
    {
        var classes = Enumerable.Range(0, tests.Count).GroupBy(i => tests[i].Class)
            .Select(c => (Name: c.Key, Tests: c.ToArray(), Seconds: seconds.Estimate(c.Key, c.Count()), tests[c.First()].Serial, tests[c.First()].Splits))
            .ToList();
        double serial = classes.Where(c => c.Serial).Sum(c => c.Seconds);
        double parallel = classes.Where(c => !c.Serial).Sum(c => c.Seconds);
        // the shortest a unit can be: a class that splits is as long as its longest test
        double longest = classes.Count == 0 ? 0 : classes.Max(c => c.Splits ? c.Seconds / c.Tests.Length : c.Seconds);
        double floor = Math.Max(Math.Max(parallel / Math.Max(1, cores), longest), 1);
        int shares = Math.Clamp((int)Math.Ceiling(serial / floor), 1, Math.Max(1, maxShares));
        var plan = new SharePlan(tests.Count, shares, Math.Max(2, cores / shares));
        foreach (bool serialGroup in new[] { true, false })
        {
            var group = classes.Where(c => c.Serial == serialGroup).ToList();
            double due = group.Sum(c => c.Seconds) / shares;
            var units = group.SelectMany(c => c.Splits && c.Seconds > due && c.Tests.Length > 1
                    ? c.Tests.Select(t => new Unit(c.Name + "/" + tests[t].Id, c.Seconds / c.Tests.Length, [t]))
                    : [new Unit(c.Name, c.Seconds, c.Tests)])
                .OrderByDescending(u => u.Seconds).ThenBy(u => u.Name, StringComparer.Ordinal);
            var load = serialGroup ? plan._serial : plan._parallel;
            foreach (var unit in units)
            {
                int least = 0;
                for (int i = 1; i < shares; i++) if (load[i] < load[least]) least = i;
                load[least] += unit.Seconds;
                foreach (int t in unit.Tests) plan._shareOf[t] = least;
            }
        }
        return plan;
    }

    /// <summary>The plan of xunit's test cases: serial by their collection's definition, split unless their class has a fixture.</summary>
    public static SharePlan Make(IReadOnlyList<IXunitTestCase> testCases, ClassSeconds seconds, int maxShares, int cores) =>
        Make(testCases.Select(t => new Test(t.TestMethod.TestClass.Class.Name, t.UniqueID, IsSerial(t.TestMethod.TestClass.TestCollection),
            !HasClassFixture(t.TestMethod.TestClass.Class))).ToList(), seconds, maxShares, cores);

    /// <summary>The share (1-based) of the test at that index of the list the plan was made from.</summary>
    public int ShareOf(int test) => _shareOf[test] + 1;

    /// <summary>The tests of the K-th (1-based) share, in their order; none past <see cref="Shares"/>.</summary>
    public IEnumerable<T> Select<T>(IReadOnlyList<T> tests, int index) => tests.Where((_, i) => _shareOf[i] == index - 1);

    /// <summary>The estimated seconds of a share's serial and parallel tests.</summary>
    public (double Serial, double Parallel) Load(int index) => index <= Shares ? (_serial[index - 1], _parallel[index - 1]) : (0, 0);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "the tests fill {0} shares, {1} threads each; estimated seconds (serial+parallel): {2}",
            Shares, Threads, string.Join(", ", Enumerable.Range(1, Shares).Select(k => $"{_serial[k - 1]:0}+{_parallel[k - 1]:0}")));

    private static bool IsSerial(ITestCollection collection) =>
        collection.CollectionDefinition?.GetCustomAttributes(typeof(Xunit.CollectionDefinitionAttribute).AssemblyQualifiedName!)
            .Any(a => a.GetNamedArgument<bool>(nameof(Xunit.CollectionDefinitionAttribute.DisableParallelization))) == true;

    private static bool HasClassFixture(ITypeInfo type) =>
        type.Interfaces.Any(i => i.Name.StartsWith(typeof(Xunit.IClassFixture<>).FullName!, StringComparison.Ordinal));
}

/// <summary>
/// Measured run times of an assembly's test classes, from its embedded "class-seconds.txt": lines of seconds
/// and a class's full name, and a line "* S" giving the seconds per test of a class not listed. Only the
/// dealing of shares reads them: a stale or missing figure makes the shares uneven, never wrong.
/// </summary>
public sealed class ClassSeconds
{
    private readonly Dictionary<string, double> _classes = new(StringComparer.Ordinal);
    private double _perTest = 1;

    public static ClassSeconds Parse(TextReader text)
    {
        var table = new ClassSeconds();
        while (text.ReadLine() is { } line)
        {
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || parts[0].StartsWith('#')) continue;
            bool perTest = parts[0] == "*";
            if (!double.TryParse(perTest ? parts[1] : parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double s)) continue;
            if (perTest) table._perTest = s;
            else table._classes[parts[1]] = s;
        }
        return table;
    }

    public static ClassSeconds Load(Assembly assembly)
    {
        using var stream = assembly.GetManifestResourceStream("class-seconds.txt");
        return stream == null ? new ClassSeconds() : Parse(new StreamReader(stream));
    }

    public double Estimate(string className, int tests) => _classes.TryGetValue(className, out double s) ? s : tests * _perTest;
}
