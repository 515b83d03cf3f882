using System.Text;

namespace Crescent.Desktop;

/// <summary>
/// Standard output or error, set up on the first write: the console's own set-up (its encoding and the
/// terminal) takes longer than the rest of the start before the window opens, and most runs never write.
/// </summary>
public sealed class ConsoleWriter : TextWriter
{
    private readonly bool _error;

    private ConsoleWriter(bool error) => _error = error;

    public static readonly ConsoleWriter Out = new(false);
    public static readonly ConsoleWriter Error = new(true);

    private TextWriter Target => _error ? Console.Error : Console.Out;

    /// <summary>Sets both streams up now (called from a worker while the window opens).</summary>
    public static void Warm()
    {
        _ = Console.Out;
        _ = Console.Error;
    }

    public override Encoding Encoding => Target.Encoding;
    public override void Write(char value) => Target.Write(value);
    public override void Write(string? value) => Target.Write(value);
    public override void Write(char[] buffer, int index, int count) => Target.Write(buffer, index, count);
    public override void Write(ReadOnlySpan<char> buffer) => Target.Write(buffer);
    public override void WriteLine() => Target.WriteLine();
    public override void WriteLine(string? value) => Target.WriteLine(value);
    public override void WriteLine(ReadOnlySpan<char> buffer) => Target.WriteLine(buffer);
    public override void Flush() => Target.Flush();
}
