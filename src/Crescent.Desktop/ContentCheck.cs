using Crescent.Engine.Platform;

namespace Crescent.Desktop;

/// <summary>
/// Whether the content folder can start the game: without its main table nothing loads, and a game left
/// on its loading window would only write errors and files, so the run is refused before it begins.
/// </summary>
public static class ContentCheck
{
    /// <summary>What is wrong with the folder, in one line for the player; null when the game can start from it.</summary>
    public static string? Problem(string contentRoot)
    {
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
}
