namespace Crescent.Desktop;

/// <summary>
/// Whether a folder or a file path given on the command line can be written, asked before the run starts, so a
/// bad one is refused with a line instead of failing (or crashing) after the run. Nothing is left behind: a
/// folder that does not exist yet is not made, and the probe file of a writable folder is gone when it closes.
/// </summary>
public static class PathCheck
{
    /// <summary>Why no folder can be used at <paramref name="dir"/> (made if missing); null when one can.</summary>
    public static string? FolderProblem(string dir)
    {
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return "it is not a valid path"; }
        if (File.Exists(full)) return $"{full} is a file";
        return Writable(full);
    }

    /// <summary>Why no file can be written at <paramref name="path"/> (its folders made if missing); null when one can.</summary>
    public static string? FileProblem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return "it is not a valid path"; }
        if (Directory.Exists(full)) return $"{full} is a folder";
        if (full.EndsWith(Path.DirectorySeparatorChar)) return $"{full} names a folder, not a file";
        string? parent = Path.GetDirectoryName(full);
        if (parent == null) return $"{full} has no folder";
        return Writable(parent);
    }

    /// <summary>The nearest folder that exists at or above <paramref name="full"/> must be a folder that takes a new file.</summary>
    private static string? Writable(string full)
    {
        string? at = full;
        while (at != null && !Directory.Exists(at))
        {
            if (File.Exists(at)) return $"{at} is a file";
            at = Path.GetDirectoryName(at);
        }
        if (at == null) return $"no folder above {full} exists";
        string probe = Path.Combine(at, $".crescent-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is UnauthorizedAccessException ? $"{at} takes no new file (no permission)" : $"{at} takes no new file";
        }
    }
}
