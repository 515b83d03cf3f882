using System.Text.Json;

/// <summary>
/// The cipher's pass phrase and salt, kept in "Config/cipher.json" beside the content. Every build
/// that reads the same files must ship the same values.
/// </summary>
public static class CipherConfig
{
    public const string FileName = "Config/cipher.json";

    /// <summary>
    /// Reads the configuration; a missing or malformed file is an error the game cannot save past. Each field is
    /// checked on its own and the message names the file and the fields at fault, never their values.
    /// </summary>
    public static FileCipher Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        using var doc = JsonDocument.Parse(Crescent.Engine.Platform.FileSystem.ReadTextCapped(path));
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("cipher configuration is not an object: " + path);
        string? pass = Field(root, "pass", 14, out string? passProblem);
        string? salt = Field(root, "salt", 10, out string? saltProblem);
        if (passProblem != null || saltProblem != null)
            throw new InvalidDataException(string.Format("cipher configuration {0}: {1}", path,
                string.Join(", ", new[] { passProblem, saltProblem }.Where(p => p != null))));
        return new FileCipher(pass!, salt!);
    }

    private static string? Field(JsonElement root, string name, int length, out string? problem)
    {
        problem = null;
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            problem = string.Format("\"{0}\" is missing", name);
        else if (value.ValueKind != JsonValueKind.String)
            problem = string.Format("\"{0}\" is not a text", name);
        else if (value.GetString()!.Length != length)
            problem = string.Format("\"{0}\" must hold {1} characters", name, length);
        return problem == null ? value.GetString() : null;
    }
}
