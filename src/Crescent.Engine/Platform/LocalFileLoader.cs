namespace Crescent.Engine.Platform;

/// <summary>
/// Starts reads of local files on the thread pool. Takes a plain path or a "file://" address
/// (with two or three slashes); remembers each address asked for.
/// </summary>
public sealed class LocalFileLoader
{
    private readonly List<string> _requested = new();
    private readonly object _gate = new();

    public IReadOnlyList<string> Requested
    {
        get { lock (_gate) return _requested.ToArray(); }
    }

    public LocalFileRequest Load(string address)
    {
        lock (_gate) _requested.Add(address);
        var path = ToPath(address);
        var request = new LocalFileRequest(address, path ?? "");
        if (path is null)
        {
            request.Finish([], $"not a local file address: {address}");
            return request;
        }
        request.Completion = Task.Run(() =>
        {
            try
            {
                request.Finish(FileSystem.ReadBytesCapped(path), null);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                request.Finish([], $"file not found: {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                request.Finish([], e.Message);
            }
        });
        return request;
    }

    /// <summary>The file path of an address, or null when it names no local file.</summary>
    public static string? ToPath(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            var rest = Uri.UnescapeDataString(address[5..].TrimStart('/'));
            // "file:///C:/x" names a drive path, not "/C:/x"
            return rest.Length > 1 && rest[1] == ':' ? rest : "/" + rest;
        }
        if (address.Contains("://", StringComparison.Ordinal)) return null;
        return address;
    }
}
