using System.Text;

namespace Crescent.Engine.Platform;

/// <summary>
/// The file operations the game uses. Text is UTF-8: a byte-order mark is skipped on read and
/// never written. Reads share the file with other readers and writers.
/// </summary>
public sealed class FileSystem
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The most bytes read from one save or content file (16 MiB); a larger file is refused with an error.</summary>
    public const long MaxReadBytes = 16L * 1024 * 1024;

    /// <summary>Throws <see cref="IOException"/> naming the file when it is over <see cref="MaxReadBytes"/>.</summary>
    public static void CheckReadSize(string path, long length)
    {
        if (length > MaxReadBytes)
            throw new IOException($"file [{path}] is {length} bytes, over the read limit of {MaxReadBytes}: not read");
    }

    public bool Exists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);

    public string ReadAllText(string path)
    {
        using var stream = OpenShared(path);
        CheckReadSize(path, stream.Length);
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public byte[] ReadAllBytes(string path)
    {
        using var stream = OpenShared(path);
        CheckReadSize(path, stream.Length);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public void WriteAllText(string path, string text)
    {
        EnsureParent(path);
        File.WriteAllText(path, text, Utf8NoBom);
    }

    public void WriteAllBytes(string path, byte[] bytes)
    {
        EnsureParent(path);
        File.WriteAllBytes(path, bytes);
    }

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
    public void WriteAllTextAtomic(string path, string text)
    {
        EnsureParent(path);
        var temp = path + ".tmp";
        File.WriteAllText(temp, text, Utf8NoBom);
        File.Move(temp, path, overwrite: true);
    }

    private static FileStream OpenShared(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    private static void EnsureParent(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
    }
}
