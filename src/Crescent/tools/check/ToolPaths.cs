/// <summary>The tools' folder and file flags: one that names nothing is refused in one line before the tool reads or writes.</summary>
public static class ToolPaths
{
    /// <summary>Why the flag's folder (and the folders it must hold) cannot be read; null when it can, or when the flag was not given.</summary>
    public static string? MissingFolder(string flag, string? folder, params string[] inside)
    {
        if (folder == null) return null;
        if (!Directory.Exists(folder)) return $"{flag} {folder}: the folder does not exist";
        foreach (var sub in inside)
            if (!Directory.Exists(Path.Combine(folder, sub))) return $"{flag} {folder}: it has no {sub} folder";
        return null;
    }

    /// <summary>Why the flag's file cannot be read; null when it can, or when the flag was not given.</summary>
    public static string? MissingFile(string flag, string? file) =>
        file == null || File.Exists(file) ? null : $"{flag} {file}: the file does not exist";
}
