/*
 * Picks one language from environment lookups that the caller passes in as a function. Read stops
 * at the first variable that is not blank and hands its first entry to FromLocale, which strips
 * the string down to a language code and looks it up in a fixed table. When no variable is set the
 * result is English, while a code the table lacks gives Unknown, so callers can tell the two cases
 * apart.
 */
namespace Crescent.Engine.Platform;

/// <summary>
/// Reads the desktop's language from the usual locale variables, in the order gettext
/// uses them (LANGUAGE, LC_ALL, LC_MESSAGES, LANG), and maps the code to a <see cref="SystemLanguage"/>.
/// </summary>
public static class SystemLanguageReader
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// Keys match in any case, so "RU" finds "ru". The older codes "iw" and "in" give the same
    /// values as "he" and "id". "zh" has no entry because FromLocale settles it by region before
    /// the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage Read(Func<string, string?> getEnv)
    {
        foreach (var name in Variables)
        {
            var value = getEnv(name);
            // The first variable that is not blank decides alone: if its code maps to Unknown, the
            // later ones are not tried.
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may list several, best first
            return FromLocale(value.Split(':')[0]);
        }
        return SystemLanguage.English;
    }

    /// <summary>Maps "ru_RU.UTF-8", "zh_TW", "pt-BR" and the like. The neutral C/POSIX locale counts as English.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var s = locale.Trim();
        // Encoding and modifier go first, so "C.UTF-8" becomes "C" in time for the neutral check
        // below, and "sr_RS@latin" becomes "sr_RS".
        int cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        if (s.Length == 0 || s is "C" or "POSIX") return SystemLanguage.English;
        var parts = s.Split('_', '-');
        var lang = parts[0];
        if (lang.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            if (parts.Length < 2) return SystemLanguage.Chinese;
            // Only the second part counts: "zh-Hant-TW" is Traditional through HANT, and "zh_CN"
            // falls to Simplified.
            return parts[1].ToUpperInvariant() switch
            {
                "TW" or "HK" or "MO" or "HANT" => SystemLanguage.ChineseTraditional,
                _ => SystemLanguage.ChineseSimplified,
            };
        }
        return ByCode.TryGetValue(lang, out var l) ? l : SystemLanguage.Unknown;
    }
}
