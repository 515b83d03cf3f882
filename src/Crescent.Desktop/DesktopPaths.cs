namespace Crescent.Desktop;

/// <summary>Where the shipped content and the player's persistent folder are.</summary>
public static class DesktopPaths
{
    /// <summary>$CRESCENT_CONTENT, else the nearest "content" folder above the program.</summary>
    public static string ContentRoot()
    {
        var env = Environment.GetEnvironmentVariable("CRESCENT_CONTENT");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>--data-dir, else $XDG_DATA_HOME/crescent, else ~/.local/share/crescent.</summary>
    public static string DataDir(string? flag)
    {
        if (!string.IsNullOrEmpty(flag)) return Path.GetFullPath(flag);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "crescent");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "crescent");
    }
}
