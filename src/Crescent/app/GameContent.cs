using Crescent.Engine.Platform;

/// <summary>
/// Whether the content folder can start the game: without its main table nothing loads, and a game left
/// on its loading window would only write errors and files, so the program and every tool that boots the
/// game refuse the run before it begins, with one message and exit code.
/// </summary>
public static class GameContent
{
    /// <summary>The exit code of a run refused for want of content.</summary>
    public const int MissingExitCode = 1;

    /// <summary>What is wrong with the folder (the run's own when none is given), in one line for the player; null when the game can start from it.</summary>
    public static string? Problem(string? contentRoot = null)
    {
        contentRoot ??= new AppEnvironment().ContentRoot;
        string reason;
        if (!Directory.Exists(contentRoot)) reason = "the folder does not exist";
        else
        {
            string table = Path.Combine(contentRoot, Kit.Utilites.DataMgr.MainTablePath);
            string? folder = Path.GetDirectoryName(table);
            if (folder != null && Directory.Exists(folder) && Directory.EnumerateFiles(folder, Path.GetFileName(table) + ".*").Any()) return null;
            reason = $"it has no {Kit.Utilites.DataMgr.MainTablePath} table";
        }
        return $"crescent: no game content in {contentRoot} ({reason}); set {AppEnvironment.ContentVariable} to the game's content folder";
    }

    /// <summary>Writes the problem and gives the exit code when the content cannot start the game; null when it can.</summary>
    public static int? Refuse(TextWriter error, string? contentRoot = null)
    {
        if (Problem(contentRoot) is not { } problem) return null;
        error.WriteLine(problem);
        return MissingExitCode;
    }
}
