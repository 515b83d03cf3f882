using System.Text.Json;

/// <summary>The content server's base address, read from "Config/content_server.json" beside the content.</summary>
public static class ContentServerConfig
{
    public const string FileName = "Config/content_server.json";

    private sealed class Values
    {
        public string server { get; set; } = "";
    }

    /// <summary>Applies the configured address; a missing or refused one keeps the built-in placeholder.</summary>
    public static void Apply(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path)) return;
        try
        {
            var values = JsonSerializer.Deserialize<Values>(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path));
            if (!string.IsNullOrEmpty(values?.server)) Kit.Utilites.DownloadContentHelper.SetServerBase(values.server);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Error("content server configuration is broken: " + e.Message);
        }
    }
}
