namespace Crescent.Engine.Platform;

/// <summary>A file over <see cref="FileSystem.MaxReadBytes"/>: refused whole, never read in part.</summary>
public sealed class FileTooLargeException(string path, long length, bool atLeast)
    : IOException($"file [{path}] is {(atLeast ? "over " : "")}{length} bytes, over the read limit of {FileSystem.MaxReadBytes}: not read")
{
    public string Path { get; } = path;
}
