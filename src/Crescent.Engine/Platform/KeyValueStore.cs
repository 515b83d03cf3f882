using System.Globalization;
using System.Text.Json;

namespace Crescent.Engine.Platform;

/// <summary>
/// A small persistent store of ints, floats and texts by key. Changes live in memory until
/// <see cref="Save"/>. A key holds one kind at a time: setting it as another kind replaces it,
/// and reading it as the wrong kind gives the default.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string? _filePath;
    private readonly PlatformLog? _log;
    private int _failedSaves;
    private Dictionary<string, int> _ints = new();
    private Dictionary<string, float> _floats = new();
    private Dictionary<string, string> _strings = new();

    /// <param name="filePath">The backing file; null keeps the store in memory.</param>
    public KeyValueStore(string? filePath = null, PlatformLog? log = null)
    {
        _filePath = filePath;
        _log = log;
        Load();
    }

    public string? FilePath => _filePath;
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        _floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        _strings[key] = value ?? "";
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>Writes the store to its file; false (with an error line) when the file cannot be written.</summary>
    public bool Save()
    {
        SaveCount++;
        if (_filePath is null) return true;
        var floats = _floats.ToDictionary(p => p.Key, p => p.Value.ToString("R", CultureInfo.InvariantCulture));
        var text = JsonSerializer.Serialize(new State(_ints, floats, _strings), Json);
        try
        {
            FileSystem.ReplaceAtomic(_filePath, text);
            if (_failedSaves > 0) _log?.Log($"key-value store [{_filePath}] written again after {_failedSaves} failed saves");
            _failedSaves = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a full disk fails every save: one line a run of failures
            if (_failedSaves++ == 0) _log?.LogError($"key-value store [{_filePath}] not written: {e.Message} (further failures are not logged until a save succeeds)");
            return false;
        }
    }

    private void Load()
    {
        if (_filePath is null || !File.Exists(_filePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(FileSystem.ReadTextCapped(_filePath));
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object");
            // entry by entry: a value of the wrong kind (a null, a text where a number belongs) drops that key only
            int dropped = 0;
            _ints = new();
            _floats = new();
            _strings = new();
            foreach (var (k, v) in Entries(root, "Ints", ref dropped))
                if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) _ints[k] = i;
                else dropped++;
            foreach (var (k, v) in Entries(root, "Floats", ref dropped))
                if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) _floats[k] = f;
                else dropped++;
            foreach (var (k, v) in Entries(root, "Strings", ref dropped))
                if (v.ValueKind == JsonValueKind.String) _strings[k] = v.GetString()!;
                else dropped++;
            if (dropped > 0) _log?.LogError($"key-value store [{_filePath}]: {dropped} unreadable entries dropped");
        }
        catch (Exception e) when (e is JsonException or FileTooLargeException)
        {
            // keep the broken file for inspection; the next save starts a clean one
            var aside = _filePath + ".corrupt";
            try { File.Move(_filePath, aside, overwrite: true); }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException) { aside = "(not moved: " + m.Message + ")"; }
            _log?.LogError($"key-value store [{_filePath}] unreadable, moved to [{aside}]: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.LogError($"key-value store [{_filePath}] not read: {e.Message}");
        }
    }

    private static List<(string Key, JsonElement Value)> Entries(JsonElement root, string name, ref int dropped)
    {
        var entries = new List<(string, JsonElement)>();
        if (!root.TryGetProperty(name, out var table) || table.ValueKind == JsonValueKind.Null) return entries;
        if (table.ValueKind != JsonValueKind.Object)
        {
            dropped++;
            return entries;
        }
        foreach (var p in table.EnumerateObject()) entries.Add((p.Name, p.Value.Clone()));
        return entries;
    }

    private sealed record State(Dictionary<string, int>? Ints, Dictionary<string, string>? Floats, Dictionary<string, string>? Strings);
}
