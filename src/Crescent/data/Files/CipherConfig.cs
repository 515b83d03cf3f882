using System.Text.Json;

/// <summary>
/// The cipher's pass phrase and salt, kept in "Config/cipher.json" beside the content. Every build
/// that reads the same files must ship the same values.
/// </summary>
public static class CipherConfig
{
    public const string FileName = "Config/cipher.json";

    private sealed class Values
    {
        public string pass { get; set; } = "";
        public string salt { get; set; } = "";
    }

    /// <summary>Reads the configuration; a missing or malformed file is an error the game cannot run past.</summary>
    public static FileCipher Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        var values = JsonSerializer.Deserialize<Values>(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path))
                     ?? throw new InvalidDataException("cipher configuration is empty: " + path);
        if (values.pass.Length != 14 || values.salt.Length != 10)
            throw new InvalidDataException("cipher configuration must hold a 14-character pass phrase and a 10-character salt: " + path);
        return new FileCipher(values.pass, values.salt);
    }
}
