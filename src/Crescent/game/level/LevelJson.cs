using System.Text.Json;

/// <summary>Reads and writes the bare level record; the save-envelope loader wraps this.</summary>
public static class LevelJson
{
    public const int MaxCards = 300;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The level record of a JSON text, or null (logged) when it is unreadable or unsafe to play.</summary>
    public static GameWrapData? Parse(string? json, string source)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            ModelLog.Error("level " + source + ": empty text");
            return null;
        }
        GameWrapData? data;
        try
        {
            data = JsonSerializer.Deserialize<GameWrapData>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            ModelLog.Error("level " + source + ": cannot parse: " + e.Message);
            return null;
        }
        if (data == null)
        {
            ModelLog.Error("level " + source + ": no record");
            return null;
        }
        data.st ??= "";
        data.carr ??= [];
        return Validate(data, source) ? data : null;
    }

    private static bool Validate(GameWrapData data, string source)
    {
        if (data.carr.Length > MaxCards)
        {
            ModelLog.Error("level " + source + ": " + data.carr.Length + " cards, more than " + MaxCards);
            return false;
        }
        var seen = new HashSet<int>();
        foreach (var cell in data.carr)
        {
            if (cell == null)
            {
                ModelLog.Error("level " + source + ": empty card entry");
                return false;
            }
            if (!seen.Add(cell.id))
            {
                ModelLog.Error("level " + source + ": card id " + cell.id + " appears twice");
                return false;
            }
        }
        if (data.tarr != null)
        {
            foreach (var step in data.tarr)
            {
                if (step == null)
                {
                    ModelLog.Error("level " + source + ": empty tutorial step");
                    return false;
                }
                step.lk ??= "";
                step.cls ??= [];
            }
        }
        return true;
    }

    // a record without tutorial steps is written with an empty list ("tarr" is a key only: quotes inside texts are escaped)
    public static string ToJson(GameWrapData data) => JsonSerializer.Serialize(data, Options).Replace("\"tarr\":null", "\"tarr\":[]");
}
