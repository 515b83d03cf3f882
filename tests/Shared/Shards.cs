using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Crescent.Testing;

/// <summary>
/// xunit's own framework, except that with CRESCENT_TEST_SHARD=K/N set only the K-th of N shares of the test
/// classes runs. scripts/test runs the shares in separate processes at once, so process-wide state stays
/// per process while a serial collection's classes still run one by one inside each. Unset, everything runs.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    public const string Variable = "CRESCENT_TEST_SHARD";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, source, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            var shard = Shard.FromEnvironment();
            var cases = shard == null ? testCases : shard.Value.Select(testCases.ToList(), ClassSeconds.Load(typeof(Executor).Assembly));
            base.RunTestCases(cases, executionMessageSink, executionOptions);
        }
    }
}

/// <summary>The K-th (1-based) of N shares of an assembly's test classes.</summary>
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

    /// <summary>
    /// Whole classes are dealt out, so a class's tests stay in one process. Classes of serial collections and
    /// the rest are dealt separately, longest first onto the share with the least time so far. The estimates
    /// and the order are the same in every process, so the shares never overlap and together hold every class.
    /// </summary>
    public IEnumerable<IXunitTestCase> Select(IReadOnlyList<IXunitTestCase> testCases, ClassSeconds seconds)
    {
        int mine = Index - 1;
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in testCases.GroupBy(t => IsSerial(t.TestMethod.TestClass.TestCollection)))
        {
            var load = new double[Count];
            var classes = group.GroupBy(t => t.TestMethod.TestClass.Class.Name)
                .Select(c => (Name: c.Key, Seconds: seconds.Estimate(c.Key, c.Count())))
                .OrderByDescending(c => c.Seconds).ThenBy(c => c.Name, StringComparer.Ordinal);
            foreach (var (className, estimate) in classes)
            {
                int least = 0;
                for (int i = 1; i < Count; i++) if (load[i] < load[least]) least = i;
                load[least] += estimate;
                if (least == mine) keep.Add(className);
            }
        }
        return testCases.Where(t => keep.Contains(t.TestMethod.TestClass.Class.Name));
    }

    private static bool IsSerial(ITestCollection collection) =>
        collection.CollectionDefinition?.GetCustomAttributes(typeof(Xunit.CollectionDefinitionAttribute).AssemblyQualifiedName!)
            .Any(a => a.GetNamedArgument<bool>(nameof(Xunit.CollectionDefinitionAttribute.DisableParallelization))) == true;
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
