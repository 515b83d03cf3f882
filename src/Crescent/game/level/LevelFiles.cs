using System.Globalization;

/// <summary>Level names and resource paths.</summary>
public static class LevelFiles
{
    public static string GetLevelName(int number) => "gl_" + number.ToString("D4", CultureInfo.InvariantCulture);

    public static string GetLevelPath(int number) => string.Format(CultureInfo.InvariantCulture, "Levels/{0}", GetLevelName(number));

    /// <summary>The number in a name like gl_0042; −1 when there is none (gl_0000 included).</summary>
    public static int GetLevelIndexByName(string? file_name)
    {
        if (string.IsNullOrEmpty(file_name)) return -1;
        int at = file_name.IndexOf("gl_", StringComparison.Ordinal);
        if (at < 0) return -1;
        int start = file_name.IndexOf('_') + 1;
        int end = file_name.IndexOf('_', start);
        string digits = (end < 0 ? file_name[start..] : file_name[start..end]).TrimStart('0');
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }

    /// <summary>One of the reserve layouts, picked by the caller's random source.</summary>
    public static GameWrapData GetReservLevelData(Random random) => ReserveLevels.Get(random.Next(0, ReserveLevels.Count));
}
