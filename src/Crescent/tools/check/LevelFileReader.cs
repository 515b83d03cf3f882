using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Finds and reads level files for the tools: save envelopes (compressed or not) or bare level records.</summary>
public static class LevelFileReader
{
    private static readonly Regex LevelIdPattern = new("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant);

    /// <summary>True for a name made only of file-name characters, so it cannot leave its folder.</summary>
    public static bool IsSafeLevelId(string? id) => id != null && LevelIdPattern.IsMatch(id);

    /// <summary>The default levels folder: the shipped content's "Levels".</summary>
    public static string DefaultLevelsFolder() =>
        Path.Combine(Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot(), "Levels");

    /// <summary>
    /// "reserve:N" names a built-in layout; an existing file is read as it is; a level number or id is
    /// looked up as "{id}.json" (or "{id}" with another extension) in the levels folder. Null path with an error text when nothing fits.
    /// </summary>
    public static string? ResolvePath(string argument, string levelsFolder, out string error)
    {
        error = "";
        if (argument.StartsWith("reserve:", StringComparison.Ordinal)) return argument;
        if (File.Exists(argument)) return argument;
        string id = int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0
            ? LevelFiles.GetLevelName(number)
            : argument;
        if (!IsSafeLevelId(id))
        {
            error = "level id may hold only letters, digits, '_' and '-': " + argument;
            return null;
        }
        string json = Path.Combine(levelsFolder, id + ".json");
        if (File.Exists(json) || !Directory.Exists(levelsFolder)) return json;
        // shipped content is addressed without extension: take whichever file carries the name
        var other = Directory.GetFiles(levelsFolder, id + ".*");
        Array.Sort(other, StringComparer.Ordinal);
        return other.Length > 0 && !other[0].EndsWith(".meta", StringComparison.Ordinal) ? other[0] : json;
    }

    /// <summary>The name a report uses for a level argument: the file name without extension.</summary>
    public static string LevelName(string path) =>
        path.StartsWith("reserve:", StringComparison.Ordinal) ? path : Path.GetFileNameWithoutExtension(path);

    /// <summary>Reads a level; on failure the record is null and the error says why.</summary>
    public static GameWrapData? Load(string path, out string error)
    {
        error = "";
        if (path.StartsWith("reserve:", StringComparison.Ordinal))
        {
            if (int.TryParse(path.AsSpan(8), NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < ReserveLevels.Count)
                return ReserveLevels.Get(index);
            error = "no reserve layout " + path[8..];
            return null;
        }
        string text;
        try
        {
            text = Crescent.Engine.Platform.FileSystem.ReadTextCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
        return Parse(text, path, out error);
    }

    public static GameWrapData? Parse(string text, string source, out string error)
    {
        error = "";
        string json = text;
        var envelope = SaveEnvelope.TryParse(text);
        if (envelope != null)
        {
            try
            {
                json = SaveEnvelope.Unpack(envelope, null, decrypt: false);
            }
            catch (Exception e) when (SaveEnvelope.IsDataError(e))
            {
                error = e.Message;
                return null;
            }
        }
        var record = LevelJson.Parse(json, source);
        if (record == null) error = "not a level record";
        return record;
    }
}
