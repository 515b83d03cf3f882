using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Crescent.Desktop.Tests;

/// <summary>
/// One signal's row of a theory, skipped with its reason when this process was started with that signal
/// ignored (as under nohup): the ignored disposition passes to the program, which then never sees the signal.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SignalRowAttribute : DataAttribute
{
    private readonly string _signal;

    public SignalRowAttribute(string signal)
    {
        _signal = signal;
        if (IgnoredHere(signal))
            Skip = $"SIG{signal} is ignored in this test run (started under nohup or the like), so the program cannot receive it";
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[_signal]];

    /// <summary>Whether the signal's bit is set in this process's ignored set (Linux: SigIgn in /proc/self/status).</summary>
    public static bool IgnoredHere(string signal) => Number(signal) is int n && IgnoredMask() is ulong mask && (mask & (1UL << (n - 1))) != 0;

    private static int? Number(string signal) => signal switch
    {
        "HUP" => 1,
        "INT" => 2,
        "TERM" => 15,
        _ => null,
    };

    private static ulong? IgnoredMask()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("SigIgn:", StringComparison.Ordinal)
                    && ulong.TryParse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong mask))
                    return mask;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
