using System.Text.Json;

/// <summary>Reads and writes the bare level record; the save-envelope loader wraps this.</summary>
public static class LevelJson
{
    public const int MaxCards = 300;

    // Bounds a card must keep for the model's sums and id tables to stay in range.
    public const int MinCardId = 1, MaxCardId = 65_535;
    public const int MaxDepth = 10_000;
    public const float MaxCoordinate = 100_000;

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
        if (!InRange(data.cw) || !InRange(data.ch) || !InRange(data.cs))
        {
            ModelLog.Error("level " + source + ": card or camera size outside ±" + MaxCoordinate);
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
            if (cell.id < MinCardId || cell.id > MaxCardId)
            {
                ModelLog.Error("level " + source + ": card id " + cell.id + " outside " + MinCardId + ".." + MaxCardId);
                return false;
            }
            if (cell.d < -MaxDepth || cell.d > MaxDepth)
            {
                ModelLog.Error("level " + source + ": card " + cell.id + " depth " + cell.d + " outside ±" + MaxDepth);
                return false;
            }
            if (!InRange(cell.x) || !InRange(cell.y))
            {
                ModelLog.Error("level " + source + ": card " + cell.id + " position outside ±" + MaxCoordinate);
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

    // NaN and the infinities are outside too
    private static bool InRange(float v) => Math.Abs(v) <= MaxCoordinate;

    // a record without tutorial steps is written with an empty list ("tarr" is a key only: quotes inside texts are escaped)
    public static string ToJson(GameWrapData data) => JsonSerializer.Serialize(data, Options).Replace("\"tarr\":null", "\"tarr\":[]");
}
