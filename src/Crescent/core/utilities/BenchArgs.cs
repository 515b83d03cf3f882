using System.Globalization;

/// <summary>
/// A benchmark's flags, declared once and read the same way for every benchmark: "--help" prints the usage and
/// the help lines and ends the run with 0; a flag it does not know, or a value that is missing, does not parse
/// or is out of range, prints one line and the usage on the error stream and ends the run with 2.
/// </summary>
public sealed class BenchArgs
{
    private readonly string _name;
    private readonly string _usage;
    private readonly string[] _help;
    private readonly List<(string Flag, Func<string, bool>? Value, Action? Switch, string Wants)> _flags = [];

    /// <param name="name">The benchmark's name, as after "bench".</param>
    /// <param name="usage">Its usage line.</param>
    /// <param name="help">The lines "--help" prints after the usage.</param>
    public BenchArgs(string name, string usage, params string[] help)
    {
        _name = name;
        _usage = usage;
        _help = help;
    }

    /// <summary>A flag without a value.</summary>
    public BenchArgs Switch(string flag, Action set)
    {
        _flags.Add((flag, null, set, ""));
        return this;
    }

    /// <summary>A flag with a whole number in [min, max] (digits only).</summary>
    public BenchArgs Int(string flag, Action<int> set, int min = 1, int max = int.MaxValue) =>
        Value(flag, s =>
        {
            if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min || n > max) return false;
            set(n);
            return true;
        }, max == int.MaxValue ? $"a whole number from {min}" : $"a whole number from {min} to {max}");

    /// <summary>A flag with a seed: any unsigned 32-bit number.</summary>
    public BenchArgs Seed(string flag, Action<uint> set) =>
        Value(flag, s =>
        {
            if (!uint.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out uint n)) return false;
            set(n);
            return true;
        }, "an unsigned whole number");

    /// <summary>A flag with any text.</summary>
    public BenchArgs Text(string flag, Action<string> set) =>
        Value(flag, s =>
        {
            set(s);
            return true;
        }, "a value");

    /// <summary>A flag with a value that <paramref name="parse"/> reads; false when the value is not one it takes.</summary>
    public BenchArgs Value(string flag, Func<string, bool> parse, string wants)
    {
        _flags.Add((flag, parse, null, wants));
        return this;
    }

    /// <summary>Reads the flags in order; null when the benchmark should run, else the exit code.</summary>
    public int? Parse(string[] args, TextWriter output, TextWriter error)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                output.WriteLine(_usage);
                foreach (var line in _help) output.WriteLine(line);
                return 0;
            }
            int f = _flags.FindIndex(x => x.Flag == arg);
            if (f < 0) return Fail(error, $"unknown argument \"{arg}\"");
            var (_, value, on, wants) = _flags[f];
            if (on != null)
            {
                on();
                continue;
            }
            if (i + 1 >= args.Length) return Fail(error, $"{arg} needs {wants}");
            if (!value!(args[++i])) return Fail(error, $"{arg} needs {wants}, not \"{args[i]}\"");
        }
        return null;
    }

    private int Fail(TextWriter error, string problem)
    {
        error.WriteLine($"crescent: bench {_name}: {problem}");
        error.WriteLine(_usage);
        return 2;
    }
}
