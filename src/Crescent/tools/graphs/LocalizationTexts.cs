/// <summary>The localisation table read for the tools: every language's text of every key, without the game's global state.</summary>
public sealed class LocalizationTexts
{
    private readonly Dictionary<string, Dictionary<string, string>> _byLang = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Languages => _byLang.Keys;

    public static LocalizationTexts Parse(string csv)
    {
        var table = new LocalizationTexts();
        var rows = CSVUtillity.Parse(csv);
        if (rows.Count == 0) return table;
        var header = rows[0];
        for (int c = 1; c < header.Count; c++) table._byLang[header[c]] = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in rows.Skip(1))
            for (int c = 1; c < row.Count && c < header.Count; c++)
                table._byLang[header[c]][row[0]] = row[c];
        return table;
    }

    public static LocalizationTexts Load(string contentRoot) =>
        Parse(Crescent.Engine.Platform.FileSystem.ReadTextCapped(Path.Combine(contentRoot, "Localization", "Localization.csv")));

    /// <summary>The key's text in the language, or none when the key has no text there.</summary>
    public string? Get(string lang, string key) =>
        _byLang.TryGetValue(lang, out var texts) && texts.TryGetValue(key, out var text) && text.Length > 0 ? text : null;
}
