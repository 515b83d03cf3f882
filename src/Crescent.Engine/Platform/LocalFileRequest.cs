/*
 * Carries one file read from a worker to a poller: Finish stores the result, and until then the
 * getters give empty defaults.
 */
using System.Text;

namespace Crescent.Engine.Platform;

/// <summary>A read of a local file by path or file address, polled like a web request.</summary>
public sealed class LocalFileRequest : IWebRequest
{
    /// <summary>
    /// Volatile, and set last in Finish, so a reader that sees true also sees the bytes and error.
    /// </summary>
    private volatile bool _done;
    private string? _error;
    private byte[] _bytes = [];
    private string? _text;

    internal LocalFileRequest(string url, string path)
    {
        Url = url;
        Path = path;
    }

    public string Url { get; }

    /// <summary>The file the address resolved to.</summary>
    public string Path { get; }

    public bool IsDone => _done;
    public string? Error => _done ? _error : null;
    public byte[] Bytes => _done ? _bytes : [];
    /// <summary>
    /// Decoded on the first read after completion, then cached.
    /// </summary>
    public string Text => _done ? _text ??= DecodeUtf8(_bytes) : "";
    public float Progress => _done ? 1f : 0f;
    public Task Completion { get; internal set; } = Task.CompletedTask;

    internal void Finish(byte[] bytes, string? error)
    {
        _bytes = bytes;
        _error = error;
        _done = true;
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // Drops the three-byte UTF-8 mark, which would otherwise decode to a leading U+FEFF.
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
