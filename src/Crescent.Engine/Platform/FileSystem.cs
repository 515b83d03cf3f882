using System.Text;

namespace Crescent.Engine.Platform;

/// <summary>
/// The file operations the game uses. Text is UTF-8: a byte-order mark is skipped on read and
/// never written. Reads share the file with other readers and writers.
/// </summary>
public sealed class FileSystem
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The most bytes read from one file (16 MiB); a larger file is refused with an error.</summary>
    public const long MaxReadBytes = 16L * 1024 * 1024;

    /// <summary>The extension of the temporary file an atomic write goes through.</summary>
    public const string TempExt = ".tmp";

    private static readonly AsyncLocal<Func<Stream, Stream>?> s_writeFault = new();

    /// <summary>
    /// Wraps the stream of every temporary file written in the current logical flow (a test's own thread
    /// and what it awaits), so a failing disk can be imitated without one.
    /// </summary>
    public static Func<Stream, Stream>? WriteFault
    {
        get => s_writeFault.Value;
        set => s_writeFault.Value = value;
    }

    /// <summary>Throws <see cref="FileTooLargeException"/> when <paramref name="length"/> is over <see cref="MaxReadBytes"/>.</summary>
    public static void CheckReadSize(string path, long length)
    {
        if (length > MaxReadBytes) throw new FileTooLargeException(path, length, atLeast: false);
    }

    /// <summary>
    /// The whole file, at most <see cref="MaxReadBytes"/>; a larger one throws <see cref="FileTooLargeException"/>
    /// before its bytes are held. A reported length is not trusted (files of /proc report none, a device or a
    /// growing file has more): the read stops one chunk past the limit whatever the length said.
    /// </summary>
    public static byte[] ReadBytesCapped(string path)
    {
        using var stream = OpenShared(path);
        long known = stream.CanSeek ? stream.Length : 0;
        CheckReadSize(path, known);
        using var copy = new MemoryStream((int)known);
        var chunk = new byte[81920];
        long total = 0;
        int n;
        while ((n = stream.Read(chunk)) > 0)
        {
            total += n;
            if (total > MaxReadBytes) throw new FileTooLargeException(path, MaxReadBytes, atLeast: true);
            copy.Write(chunk, 0, n);
        }
        return copy.Length == copy.Capacity ? copy.GetBuffer() : copy.ToArray();
    }

    /// <summary>The whole file as text (UTF-8 unless a byte-order mark says otherwise), read by <see cref="ReadBytesCapped"/>.</summary>
    public static string ReadTextCapped(string path)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytesCapped(path), writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Writes a temporary file afresh: whatever stands at its path (a stale copy, a link to elsewhere) is
    /// removed and a new file is created exclusively, so the bytes never go through a link. A failed write
    /// throws and leaves no temporary file.
    /// </summary>
    public static void WriteTempExclusive(string temp, ReadOnlySpan<byte> bytes)
    {
        File.Delete(temp);
        var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        var stream = WriteFault?.Invoke(file) ?? file;
        try
        {
            stream.Write(bytes);
            stream.Flush();
            file.Flush(flushToDisk: true);
        }
        catch
        {
            try
            {
                stream.Dispose();
                file.Dispose();
            }
            catch (IOException) { }
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        stream.Dispose();
        file.Dispose();
    }

    /// <summary>Replaces a file through <see cref="WriteTempExclusive"/> and a rename, so a crash or a failed write never leaves half a file.</summary>
    public static void ReplaceAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        EnsureParent(path);
        var temp = path + TempExt;
        WriteTempExclusive(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary><see cref="ReplaceAtomic"/> of UTF-8 text without a byte-order mark.</summary>
    public static void ReplaceAtomic(string path, string text) => ReplaceAtomic(path, Utf8NoBom.GetBytes(text));

    public bool Exists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);

    public string ReadAllText(string path) => ReadTextCapped(path);

    public byte[] ReadAllBytes(string path) => ReadBytesCapped(path);

    /// <summary>Writes through <see cref="ReplaceAtomic"/>: never through a link, never half a file.</summary>
    public void WriteAllText(string path, string text) => ReplaceAtomic(path, text);

    /// <summary>Writes through <see cref="ReplaceAtomic"/>: never through a link, never half a file.</summary>
    public void WriteAllBytes(string path, byte[] bytes) => ReplaceAtomic(path, bytes);

    public void Move(string from, string to, bool overwrite = false)
    {
        EnsureParent(to);
        File.Move(from, to, overwrite);
    }

    /// <summary>Deletes a file; a missing file is not an error.</summary>
    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path, bool recursive = true)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive);
    }

    /// <summary>Files matching a name pattern ("*.csv"), in ordinal order so listings are stable.</summary>
    public string[] GetFiles(string folder, string pattern = "*", bool includeSubfolders = false)
    {
        if (!Directory.Exists(folder)) return [];
        var files = Directory.GetFiles(folder, pattern,
            includeSubfolders ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public string[] GetDirectories(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var dirs = Directory.GetDirectories(folder);
        Array.Sort(dirs, StringComparer.Ordinal);
        return dirs;
    }

    public long FileLength(string path) => new FileInfo(path).Length;

    /// <summary>Writes through a temporary file beside the target, so a crash never leaves half a file.</summary>
    public void WriteAllTextAtomic(string path, string text) => ReplaceAtomic(path, text);

    private static FileStream OpenShared(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    private static void EnsureParent(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
    }
}
