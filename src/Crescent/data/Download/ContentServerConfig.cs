using System.Text.Json;

/// <summary>The content server's base address, read from "Config/content_server.json" beside the content.</summary>
public static class ContentServerConfig
{
    public const string FileName = "Config/content_server.json";

    /// <summary>
    /// Applies the configured address; a missing file keeps the built-in placeholder, and so does a broken one
    /// (not an object, no "server" text, an address that is not absolute), with one line naming the file and the fault.
    /// </summary>
    public static void Apply(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path));
            var root = doc.RootElement;
            string? problem = null;
            if (root.ValueKind != JsonValueKind.Object) problem = "the file holds no object";
            else if (!root.TryGetProperty("server", out var server) || server.ValueKind == JsonValueKind.Null) problem = "\"server\" is missing";
            else if (server.ValueKind != JsonValueKind.String) problem = "\"server\" is not a text";
            else if (!Uri.TryCreate(server.GetString(), UriKind.Absolute, out _)) problem = "\"server\" is not an absolute address";
            else Kit.Utilites.DownloadContentHelper.SetServerBase(server.GetString()!);
            if (problem != null) EngineLog.Error(string.Format("content server configuration {0}: {1}; the built-in address is used", path, problem));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Error("content server configuration is broken: " + e.Message);
        }
    }
}
